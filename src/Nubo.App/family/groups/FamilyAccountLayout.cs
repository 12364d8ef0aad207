/*
 * Builds the family screen and the cards for its rows. Build makes the controller first, since the
 * buttons and the credentials page refer to it, then fills in its pages and adds it to the stack
 * that holds them. MemberRow and RequestRow are handed over as factories, which the controller's
 * row pools call when they need a row. Both get their shape from PersonCard and attach their own
 * row controller to the card.
 */
namespace Nubo.App;

public static class FamilyAccountLayout
{
    const float PortraitSize = 120;

    public static FamilyAccountController Build(ParentSceneManager shell, ShareFamilyController invite)
    {
        var family = new FamilyAccountController
        {
            m_ParentSceneManager = shell,
            m_ParentPopupController = shell.m_ParentPopupController,
            m_PreviousButton = shell.m_PreviousButton,
            m_ShareFamilyController = invite,
            m_FamilyNameText = Kit.Title().Tint(Theme.White).Truncated(),
            m_MemberNumber = Kit.Bold("", 26),
            m_DeleteGroupButton = Kit.LinkButton("Delete this family", color: Tone.Rose.Ink),
            m_MemberPrefab = MemberRow,
            m_MemberRequestPrefab = RequestRow,
            m_MemberList = Section("Our family"),
            m_RequestList = Section("Who wants to join"),
            MaxMemberObjectPools = Constants.LIMIT_FAMILY_MEMBER,
        };
        // Made after the controller because it takes the controller itself as an argument.
        family.m_ShareAccountController = KidAccountLayout.Credentials(shell, family);

        var members = ListPage(
            Kit.TitleBar(family.m_FamilyNameText,
                action: Kit.IconButton(MaterialIconKind.Forum, "Chat", family.OnGroupChatButtonClicked)),
            Kit.Chip(family.m_MemberNumber, Tone.Glass, Kit.Icon(MaterialIconKind.AccountGroup, Theme.White, 34)),
            Kit.ScrollBody(
                    family.m_RequestList, family.m_MemberList, family.m_DeleteGroupButton.OnClick(family.OnDeleteGroupButtonClicked)),
            Kit.PillButton("Invite", Tone.Primary, family.OnInviteFamilyButtonClicked, MaterialIconKind.AccountPlus));

        // The order must match EFamilyAccount: member list 0, account details 1.
        family.m_FamilyAccountStates = [members, family.m_ShareAccountController.Hidden()];
        return Stack(family.m_FamilyAccountStates).Add(family);
    }

    /// <summary>
    /// Puts the title bar, a band with the chip and the mascot, and the sheet with the list and its
    /// action one below the other. The mascot is 135 high and the band only 104, so the picture is
    /// taller than its band.
    /// </summary>
    public static Node ListPage(Node titleBar, Node chip, Node list, Button action) => Stack(AccountLayout.Sky(), Column(
        titleBar,
        Stack(
            chip.At(Align.Top, y: 12),
            Picture(Mascot.PaleWaving).Size(144, 135).At(Align.BottomRight, -56, -14)).Height(104),
        AccountLayout.Sheet(list, action).Gap(32).Pad(Theme.Margin, 32, Theme.Margin, Theme.Margin)));

    /// <summary>A heading, under which the rows are added.</summary>
    public static Node Section(string heading) => Column(Kit.Bold(heading, 34).Left()).Gap(16);

    public static MemberObjectController MemberRow()
    {
        // Both grounds lie stacked behind the portrait, and the row controller receives both.
        var (manager, player) = (Box(Tone.Violet.Ground), Box(Tone.Rose.Ground));
        var detail = Kit.IconButton(MaterialIconKind.KeyVariant, "Account details", tone: Tone.Sun);
        var remove = Kit.IconButton(MaterialIconKind.AccountRemove, "Remove member", tone: Tone.Rose);
        var card = PersonCard(Stack(manager, player), out var avatar, out var name, out var role, detail, remove);
        return card.Add(new MemberObjectController
        {
            m_InformButton = card.Add(new Button()),
            m_DetailButton = detail,
            m_RemoveButton = remove,
            m_DisplayNameText = name,
            m_InforText = role,
            m_ManagerBackground = manager,
            m_PlayerBackground = player,
            m_CharacterController = avatar,
        });
    }

    static RequestObjectController RequestRow()
    {
        var refuse = Kit.IconButton(MaterialIconKind.Close, "Refuse", tone: Tone.Violet);
        var allow = Kit.IconButton(MaterialIconKind.CheckBold, "Allow", tone: Tone.Accent);
        var card = PersonCard(Box(Tone.Sun.Ground), out var avatar, out var name, out var role, refuse, allow);
        // Relies on the card having an Image, so PersonCard must keep giving it one.
        card.Get<Image>().Border = new(Theme.Yellow, 4);
        return card.Add(new RequestObjectController
        {
            m_AllowButton = allow,
            m_DeleteButton = refuse,
            m_DisplayNameText = name,
            m_InforText = role,
            m_CharacterController = avatar,
        });
    }

    /// <summary>
    /// The avatar is laid out at 200 in a square of 120 and aligned to the top, so clipping leaves
    /// its upper part as the portrait. The out parameters hand the inner parts to the caller, which
    /// needs them for its row controller.
    /// </summary>
    static Node PersonCard(Node ground, out NewShopCharacterController avatar, out Text name, out Text role, params Node[] buttons) => Row(
            Stack(ground, AvatarLayout.Still(200).At(Align.Top, y: 2).As(out avatar)).Size(PortraitSize).Clipped(Theme.CardRadius),
            Column(Kit.Bold("", 34).Left().Truncated().As(out name), Kit.Bold("", 26).Left().Tint(Theme.Muted).As(out role))
                .Pad(8, 0, 0, 0).Grow())
        .Holding(buttons).Gap(16).Pad(16, 16, 24, 16).Background(Theme.White, Theme.CardRadius, Theme.Shadow);
}
