using static Nubo.App.AccountLayout;
using static Nubo.App.ShareAccountController;

namespace Nubo.App;

public static class KidAccountLayout
{
    const int Steps = 4;

    public static CreateKidAccountController Wizard(ParentSceneManager shell)
    {
        var name = Kit.CheckedField(
            "Child's name", "Use 3 to 20 characters.", "What a nice name!", MaterialIconKind.EmoticonHappy, limit: 40);
        var username = Kit.CheckedField("Username", "Use 3 to 20 characters.", icon: MaterialIconKind.Account, limit: 40);
        var (password, confirm) = (PasswordField(), ConfirmField());
        var wizard = new CreateKidAccountController
        {
            m_ParentSceneManager = shell,
            m_PreviousButton = shell.m_PreviousButton,
            m_ShareAccountController = Credentials(shell, family: null),
            m_UserNameInputFieldControl = name,
            m_DateOfBirthControl = DateOfBirthLayout.Picker(),
            m_GenderPicker = GenderPicker.Build(),
            m_UsernameInputField = username,
            m_PasswordInputField = password,
            m_ConfirmPasswordInputField = confirm,
            m_ContinueNameButton = Kit.PrimaryButton("Continue").Submits(name),
            m_ContinueGenderButton = Kit.PrimaryButton("Continue"),
            m_CreateAccountButton = Kit.PrimaryButton("Create account").Submits(username, password, confirm),
        };
        wizard.m_GenderPicker.GirlClicked.Wire(wizard.OnGirlButtonClicked);
        wizard.m_GenderPicker.BoyClicked.Wire(wizard.OnBoyButtonClicked);
        wizard.m_CreateKidProfileStates =
        [
            Step(0, Illustration(Mascot.Waving, 400), "What's your child's name?", "This is what the family sees.",
                name, wizard.m_ContinueNameButton.OnClick(wizard.OnContinueKidNameButtonClicked)),
            Step(1, Illustration(Resources.Sprite("Signup/Welcome"), 210), "When is the birthday?", "Nubo brings a gift on that day.",
                Kit.Card(wizard.m_DateOfBirthControl.Height(448)).Pad(16, 24, 16, 8),
                Kit.PrimaryButton("Continue", wizard.OnContinueBirthdayButtonClicked)),
            Step(2, Illustration(Mascot.Thinking, 230), "A girl or a boy?", "Your child can dress up the avatar later.",
                wizard.m_GenderPicker, wizard.m_ContinueGenderButton.OnClick(wizard.OnContinueGenderButtonClicked)),
            Step(3, Illustration(Mascot.Lock, 230), "Choose the log-in", "Pick something your child can remember.",
                Column(username, password, confirm).Gap(8), wizard.m_CreateAccountButton.OnClick(wizard.OnCreateKidAccountButtonClicked)),
            wizard.m_ShareAccountController.Hidden(),
        ];
        return Stack(wizard.m_CreateKidProfileStates).Add(wizard);
    }

    /// <summary>The credential screen, for the family screen or, without one, for the end of the wizard.</summary>
    public static ShareAccountController Credentials(ParentSceneManager shell, FamilyAccountController? family)
    {
        var account = new ShareAccountController
        {
            m_ParentSceneManager = shell,
            m_FamilyAccountController = family,
            m_ShareAccountState = family is null ? EShareAccountState.CreateKidAccount : EShareAccountState.FamilyAccount,
            m_DisplayNameText = Kit.Title().Tint(Theme.Purple),
            m_UserNameText = Kit.Bold("", 36),
            m_PassWordText = Kit.Bold("", 36).Lines(4),
            m_CharacterController = AvatarLayout.View(360),
        };
        account.m_ButtonGroup = Row(
            Kit.PillButton("Share", Tone.Quiet, account.OnShareAccountButtonClicked, MaterialIconKind.ShareVariant).Grow(),
            Kit.PrimaryButton("Done", account.OnDoneButtonClicked).Grow()).Gap(24).Pad(0, 32, 0, 8);
        return Page(Kit.Title(family is null ? "All set!" : "Kid account"),
            Stack(Circle(Tone.Sun.Ground, 380).At(Align.Center), account.m_CharacterController.At(Align.Center))
                .MinSize(height: 380).Grow(),
            account.m_DisplayNameText,
            Kit.Body("Tap Log in, choose Kid and type these."),
            Space(8),
            Kit.Card(
                Credential(MaterialIconKind.Account, Tone.Violet, "Username", account.m_UserNameText),
                Kit.Divider(),
                Credential(MaterialIconKind.KeyVariant, Tone.Sun, "Password", account.m_PassWordText)),
            account.m_ButtonGroup).Add(account);
    }

    static Node Credential(MaterialIconKind icon, Tone tone, string name, Text value) =>
        Row(Kit.IconTile(icon, tone), Column(Kit.Caption(name).Left(), value.Left()).Grow()).Gap(24);

    static Node Step(int index, Node picture, string question, string note, Node answer, Button next)
    {
        var dots = Kit.Dots(Steps);
        dots.Index = index;
        return Page(Kit.Title("Kid account"), dots, picture, Kit.Heading(question), Kit.Body(note), Space(8), answer, Space(8), next)
            .Hidden();
    }
}
