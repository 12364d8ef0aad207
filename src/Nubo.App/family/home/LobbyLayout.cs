/*
 * Builds the lobby's node tree and wires its controllers together. The shell comes first, because
 * the builders take it and the home's builder gives it its m_ParentMainController; the home's
 * links to the other screens are filled in after that. The finished screens go into the shell's
 * state array, from which ParentSceneManager shows one by its index.
 */
namespace Nubo.App;

/// <summary>
/// The lobby scene. Each screen fills it and leaves the left of its title bar free for the shell's back button,
/// which lies above them all.
/// </summary>
public static class LobbyLayout
{
    public static Node Scene()
    {
        var shell = new ParentSceneManager { m_PreviousButton = Kit.BackButton().AtTitleBarLeft(), m_ParentPopupController = Popup() };
        var homePanel = HomeLayout.Panel(shell);
        var home = shell.m_ParentMainController;
        home.m_NewsControlller = NewsLayout.Popup();

        Node joinFamily = home.m_JoinFamilyController = JoinFamilyLayout.Build(shell);
        Node createFamily = NewFamilyLayout.Create(shell);
        Node createKidAccount = KidAccountLayout.Wizard(shell);
        var shareFamily = NewFamilyLayout.Invite(shell);
        Node familyAccount = FamilyAccountLayout.Build(shell, shareFamily);

        Node myPage = home.m_MyPageController = MyPageLayout.Build(shell.m_PreviousButton, shell);

        Node chat = ChatLayout.Build();

        var kidTabs = KidLayout.Tabs(shell);

        // The order is that of EParentSceneState, not of building: familyAccount is 4 and
        // shareFamily 5, though the invite screen is built first because the account screen takes
        // it.
        Node[] screens = [homePanel, joinFamily, createFamily, createKidAccount, familyAccount, shareFamily, myPage, chat];
        // The kid tabs follow the eight screens, so the first of them has index 8, which is
        // KidWork. All start hidden until the shell's ChangeState shows one.
        shell.m_ParentStates = [.. screens.Concat(kidTabs).Select(panel => panel.Hidden())];
        return Kit.Scene(screens)
            .Holding(shell.m_KidListController.Hidden(), shell.m_PreviousButton, shell.m_ParentPopupController, home.m_NewsControlller)
            .With(shell);
    }

    /// <summary>The question popup, hidden.</summary>
    public static ParentPopupController Popup() => Kit.Dialog(Kit.DialogCard(
            Picture().Size(288, 270).As(out var mascot),
            Kit.Heading().As(out var title),
            Kit.Body().Rich().As(out var message),
            Column(Kit.PrimaryButton("").As(out var up), Kit.QuietButton("").As(out var down)).Gap(16).Pad(0, 16, 0, 0)))
        .Hidden()
        .Add(new ParentPopupController
        {
            m_NuboImage = mascot,
            m_NuboSpriteArray = OverlayLayout.Pictures<ParentPopupController.EInformationPopupSprite>("Mascot"),
            m_TitleText = title,
            m_InforText = message,
            m_UpButton = up,
            m_DownButton = down,
            m_UpButtonText = up.Caption,
            m_DownButtonText = down.Caption,
        });
}
