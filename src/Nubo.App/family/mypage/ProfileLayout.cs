/*
 * Builds the profile page: first the control with its texts, inputs and pictures, then the nodes
 * whose buttons call the control's methods, and last the stack of form and sheets. The control's
 * own parts are placed in the form, so what its methods write appears there directly. Page must
 * set m_NewsLetterInputGo and m_RelationshipGo before it calls Form, which reads them.
 */
namespace Nubo.App;

static class ProfileLayout
{
    public static MyPageProfileGroupControl Page(MyPageController myPage, ParentMainController? home)
    {
        // Initializers run from top to bottom: the two GenderButton calls must stand before the
        // lines that use boy and girl.
        var page = new MyPageProfileGroupControl
        {
            m_BackButton = myPage.m_PreviousButton,
            m_MyPageController = myPage,
            m_ParentMainController = home,
            m_UserNameTitleText = FieldTitle(),
            m_UserNameInput = Kit.Field("Your nickname", MaterialIconKind.Account, limit: 20),
            m_NewsLetterInputTxt = FieldTitle(),
            m_NewsLetterInput = Kit.Field("Your email", MaterialIconKind.Email, limit: 254),
            m_TitleId = Kit.Caption().Left(),
            m_Id = Kit.Bold("", 26).Lines(2).Left(),
            m_BirthText = Kit.Body(),
            m_RelationshipTxtGo = Kit.Body(),
            m_GenderButtonImage_Boy = GenderButton("Boy", out var boy),
            m_GenderButtonImage_Girl = GenderButton("Girl", out var girl),
            m_GenderText_Boy = boy,
            m_GenderText_Girl = girl,
            m_GenderBGSprite_Fill = Resources.Sprite("Family/ChoiceFill"),
            m_GenderBGSprite_Empty = Resources.Sprite("Family/ChoiceEmpty"),
            m_GenderTextActiveColor = Theme.Purple,
            m_RelationshipSelectedColor_Active = Theme.Lilac,
            m_RelationshipSelectedColor_Inactive = Theme.Page,
            m_DateOfBrithControl = DateOfBirthLayout.Picker(),
            m_ThisPageNewShopCharacterController = AvatarLayout.Tappable(248),
        };
        page.m_NewsLetterInputGo = Column(page.m_NewsLetterInputTxt, page.m_NewsLetterInput).Gap(8);
        // Choice takes an Action, so this picks the overload without a parameter, the one that
        // opens the sheet.
        page.m_RelationshipGo =
            Choice("Relationship", MaterialIconKind.AccountHeart, page.m_RelationshipTxtGo, page.OnRelationshipButtonClicked);
        // Each enum name is both the caption and the argument, so it matches the text that
        // OnRelationshipButtonClicked marks and saving parses.
        page.m_RelationshipSelectorGo = ChoiceSheet.Build(
            "Who are you to the kids?",
            Enum.GetNames<ERelationshipType>().Select(name => (name, (Action)(() => page.OnRelationshipButtonClicked(name)))),
            page.OnOkayRelationshipButtonClicked);
        // The first argument presses the page's back button, whose handler from
        // OnBirthButtonClicked closes the sheet while it is open. The sheet starts hidden, and
        // OnBirthButtonClicked activates it.
        page.m_SetBirthGo = Kit.Sheet(
            myPage.m_PreviousButton.Clicked.Invoke,
            Kit.Heading("When is your birthday?"),
            page.m_DateOfBrithControl,
            Kit.PrimaryButton("OK", page.OnSetBirthOkeButtonClicked)).Hidden();

        // Add returns the control it attaches, and that is what the caller gets.
        return Stack(Form(page), page.m_SetBirthGo, page.m_RelationshipSelectorGo).Add(page);
    }

    /// <summary>
    /// Both the newsletter and the relationship node are placed; OnShown activates one of them by
    /// account type.
    /// </summary>
    static Node Form(MyPageProfileGroupControl page) => Kit.Page(
        Kit.TitleBar(Kit.Title("Profile")),
        Row(
            Circle(Tone.Violet.Ground, 232).Holding(page.m_ThisPageNewShopCharacterController.At(Align.Bottom, y: 4)),
            Column(
                page.m_TitleId,
                page.m_Id,
                Space(16),
                Kit.PillButton("Dress up", Tone.Quiet, page.OnAvatarButtonClicked, MaterialIconKind.TshirtCrew)
                    .Height(Theme.TouchSize)).Grow())
            .Gap(28).Pad(28, 32).Background(Theme.White, Theme.CardRadius, Theme.Shadow),
        Column(page.m_UserNameTitleText, page.m_UserNameInput).Gap(8),
        Kit.Labelled("My character", Row(
            page.m_GenderButtonImage_Girl.OnClick(() => page.OnGenderButtonClicked(boy: false)),
            page.m_GenderButtonImage_Boy.OnClick(() => page.OnGenderButtonClicked(boy: true))).Gap(16)),
        Choice("Birthday", MaterialIconKind.CakeVariant, page.m_BirthText, page.OnBirthButtonClicked),
        page.m_NewsLetterInputGo,
        page.m_RelationshipGo,
        Spacer(),
        Kit.PrimaryButton("Save", page.OnSaveButtonClicked));

    static Text FieldTitle() => Kit.Bold("", 26).Left().Rich();

    /// <summary>
    /// Hands out the caption because ShowGender recolours it apart from the picture, whose sprite
    /// shows the choice.
    /// </summary>
    static Image GenderButton(string name, out Text caption) => Picture().Size(327, Theme.ButtonHeight).Holding(
        Picture($"Signup/{name}Selected").Size(76).At(Align.Left, 10),
        Kit.Bold(name, 34).Inset(left: 48).As(out caption));

    // Looks like a field, and opens a sheet.
    static Node Choice(string name, MaterialIconKind icon, Text value, Action onClick)
    {
        // The caller's own Text goes into the box, so a new caption from the control shows without
        // a rebuild.
        var box = Row(
                Kit.Icon(icon, Theme.Purple, 40),
                value.Left().Lines(1).Tint(Theme.Ink).Grow(),
                Kit.Icon(MaterialIconKind.ChevronDown, Theme.Purple))
            .Gap(20).Pad(28, 0).Height(Theme.ButtonHeight).Background(Theme.White, 28);
        box.Get<Image>().Border = new(Theme.Lilac, 3);
        return Kit.Labelled(name, box).OnClick(onClick);
    }
}
