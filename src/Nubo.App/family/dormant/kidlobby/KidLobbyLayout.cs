/*
 * Assembles the children's lobby around one LobbySceneManager. The shell comes first because the
 * screens refer to it, then the family screen, which the home screen needs, and last the shell's
 * array of screens. From then on the shell's ChangeState decides which screen is visible, while
 * the popups and the back button are held by the scene itself.
 */
namespace Nubo.App;

/// <summary>The children's lobby. As in the family lobby, the shell's back button lies above all screens.</summary>
static class KidLobbyLayout
{
    public static Node Scene()
    {
        var shell = new LobbySceneManager { m_PreviousButton = Kit.BackButton().AtTitleBarLeft() };
        var popup = LobbyLayout.Popup();
        var join = KidFamilyLayout.Join(shell, popup);
        var home = Home(shell, join);
        // The shell argument stays null here, and the children's shell is assigned to the page
        // directly afterwards.
        var myPage = MyPageLayout.Build(shell.m_PreviousButton, shell: null);
        myPage.m_LobbySceneManager = shell;

        // In the order of ELobbySceneState: 0 MyLobby, 1 MyPage, 2 JoinFamily, 3 ListFamily. A new
        // screen needs its enum value at the same position.
        shell.m_LobbyStateArray = [home, myPage, join, KidFamilyLayout.Members(shell, join.OnShareNuboButtonClicked)];
        // All screens start hidden, and the shell's OnCreated then shows home. The news popup is
        // created with the home screen but held here, beside the screens, so hiding home doesn't
        // hide it.
        return Kit.Scene(shell.m_LobbyStateArray.Select(screen => screen.Hidden()))
            .Holding(shell.m_PreviousButton, popup, home.m_NewsControlller).With(shell);
    }

    /// <summary>
    /// Takes the family controller because the home screen's family button works through it, which
    /// is why Join is built before this is called.
    /// </summary>
    static MyLobbyController Home(LobbySceneManager shell, KidFamilyController family)
    {
        var home = new MyLobbyController
        {
            m_LobbySceneManager = shell,
            m_KidFamilyController = family,
            m_NewsControlller = NewsLayout.Popup(),
            m_TitleText = Kit.Title().Left().Tint(Theme.White),
            m_InforText = Kit.Bold("Nice to see you!", 40).Lines(2).Tint(Theme.Purple),
            m_TotalStarText = Kit.Label(),
            Avatar = AvatarLayout.View(460),
            m_LevelText = Kit.Label(),
            m_ChangeMode = Kit.IconButton(MaterialIconKind.SwapHorizontal, "Change mode", tone: Tone.Glass).Hidden(),
        };
        var header = Kit.Header(
            Row(
                home.m_TitleText.Grow(),
                home.m_ChangeMode.OnClick(home.OnChangeModeButtonClicked)
                    .OnClick(() => ToastManager.ShowHint("Log in as your child to see their side.")),
                Kit.IconButton(MaterialIconKind.Account, "My page", home.OnMyPageButtonClicked, Tone.Glass)).Gap(16),
            Row(Kit.StarChip(home.m_TotalStarText), Kit.Chip(home.m_LevelText, Tone.Glass, Picture(Icons.Trophy).Size(38))).Gap(16));

        // Grows to take the height left over by the two cards below it, with the avatar centred on
        // the circle.
        var praise = Kit.Card(
            Stack(
                Circle(Tone.Sun.Ground, 420).At(Align.Center),
                home.Avatar.At(Align.Center),
                Picture("Fizzet/Happy").Size(171, 160).At(Align.TopLeft, -8, -16),
                Picture(Mascot.Cheering).Size(213, 200).At(Align.BottomRight, 8)).Grow(),
            home.m_InforText);

        // The column starts at 240 while the header is 380 high, so the praise card overlaps the
        // header by 140. It has to come after the header in the stack to lie on top. At the bottom
        // it ends 32 above the footer.
        return Stack(
            header.Gap(12).Height(380).DockTop(),
            Column(
                    praise.Grow(),
                    Kit.ButtonRow(
                        HomeLayout.FamilyCard().OnClick(home.OnFamilyButtonClicked),
                        HomeLayout.ReportCard().OnClick(home.OnReportButtonClicked)))
                .Gap(24).Inset(Theme.Margin, 240, Theme.Margin, Theme.FooterHeight + 32),
            FooterLayout.Build(FooterGroupControl.EFooterState.Home)).Add(home);
    }
}
