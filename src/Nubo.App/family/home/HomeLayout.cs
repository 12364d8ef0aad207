/*
 * Builds the lobby's home panel, which has two states: a welcome page and the family home with its
 * header, member tiles, menus, feed and tutorials. Panel is the entry point; it stores the family
 * home's controller in the shell, where other screens and the add-member button find it. Main
 * makes the controller together with the controls it steers, then the menus that call it, and
 * finally lays everything out. The small card and tile builders below return a new node at each
 * call, so the same kind of card can stand in several places.
 */
namespace Nubo.App;

/// <summary>The lobby's home panel: the welcome of the first visit, and the family home.</summary>
public static class HomeLayout
{
    const float TileWidth = 248;
    /// <summary>
    /// Used for the height of the cards and for the space that Main keeps free above the footer, so
    /// the two change together.
    /// </summary>
    const float MenuHeight = 212;

    /// <summary>
    /// Colours behind the avatars, handed out in turn by AvatarTile.
    /// </summary>
    static readonly Tone[] Halos = [Tone.Violet, Tone.Rose, Tone.Sun, Tone.Mint, Tone.Sky];

    /// <summary>Also gives <paramref name="shell"/> its home.</summary>
    public static Node Panel(ParentSceneManager shell)
    {
        var panel = new ParentHomeController { m_PreviousButton = shell.m_PreviousButton };
        // Has to come before the next line, which puts this controller's node into the state list.
        shell.m_ParentMainController = Main(shell);
        // Both states start hidden, and ParentHomeController chooses which one to show. The
        // welcome is at index 0 and the family home at index 1.
        panel.m_ParentHomeStateObjects = [Welcome(panel).Hidden(), shell.m_ParentMainController.Hidden()];
        return Stack(panel.m_ParentHomeStateObjects).With(panel);
    }

    // The tutorials show these too.
    public static Node WorksCard() => MenuCard(MaterialIconKind.Broom, Tone.Violet, "Works", "Chores and rewards");
    public static Node FamilyCard() => MenuCard(MaterialIconKind.AccountGroup, Tone.Rose, "Family", "Members and invites");
    public static Node ChatCard() => MenuCard(MaterialIconKind.Forum, Tone.Sky, "Chat", "Say hello");

    public static Node ScoreChip(Text score) => Kit.Chip(score, Tone.Glass, Picture(Icons.Trophy).Size(38))
        .Holding(Kit.Icon(MaterialIconKind.ChevronRight, Theme.White, 32)).Pad(18, 0, 12, 0);

    static ParentMainController Main(ParentSceneManager shell)
    {
        // The viewer's own tile is in the grid from the start and also serves the controller as
        // m_AvatarPrefab. Further tiles are made through NewTile, which is AvatarTile itself.
        var tiles = Grid(2, 0, 20, AvatarTile(0).As(out var ownTile), NuboTile(out var addMember)).Pad(Theme.Margin, 0);
        tiles.Get<GridGroup>().CellSize = new(TileWidth, 0);

        // The add-member handler goes through the shell because home can't be named inside its own
        // initializer. The field is read at the click, when Panel has long stored the controller
        // there.
        var home = new ParentMainController
        {
            m_ParentSceneManager = shell,
            m_ParentPopupController = shell.m_ParentPopupController,
            m_PreviousButton = shell.m_PreviousButton,
            m_TitleText = Kit.Title().Left().Tint(Theme.White),
            m_TotalStarText = Kit.Label(),
            m_ScoreText = Kit.Label(),
            m_AvatarPrefab = ownTile,
            m_AvatarParentTrans = tiles,
            m_GridLayoutGroup = tiles.Get<GridGroup>(),
            m_ViewPortRectTransform = ScrollSideways(tiles).Named("Members"),
            m_AddMemberButton = addMember.OnClick(() => shell.m_ParentMainController.OnAddMemberButtonClicked()),
            NewTile = AvatarTile,
            m_PlayTutorial = LobbyTutorialLayout.Play(shell.m_PreviousButton),
            m_ManageTutorial = LobbyTutorialLayout.Manage(shell.m_PreviousButton),
        };
        // The menus call methods of home, so they are set after it. Parents get four cards in two
        // rows.
        home.m_ParentButtonList = Menu(
            Kit.ButtonRow(WorksCard().OnClick(home.OnWorkButtonClicked), FamilyCard().OnClick(home.OnFamilyButtonClicked)),
            Kit.ButtonRow(ChatCard().OnClick(home.OnChatButtonClicked), ReportCard().OnClick(home.OnReportButtonClick)));
        // Children have no Works card; their second row holds a wide Report card with a picture in
        // the free space. Both menus have two rows and so need the same height.
        home.m_KidButtonList = Menu(
            Kit.ButtonRow(FamilyCard().OnClick(home.OnFamilyButtonClicked), ChatCard().OnClick(home.OnChatButtonClicked)),
            Kit.ButtonRow(ReportCard().OnClick(home.OnReportButtonClick)
                .Holding(Picture("Image/Feed/NuboStudy").Size(228, 190).At(Align.Right, -32).Floating())));

        // Built ahead of the stack because its button belongs in the header, while the feed itself
        // is placed further down.
        var feed = NuboFeed.FeedLayout.Build();
        // The strip of members ends just above the menu. Two rows of 212 and a gap of 24 make 448,
        // and the menu sits 32 above the footer, so its top is at 480; the inset of 2 * 212 + 64 =
        // 488 leaves 8 between them.
        return Stack(
            Header(home, feed.btnUp),
            home.m_ViewPortRectTransform.Inset(top: 240, bottom: Theme.FooterHeight + 2 * MenuHeight + 64),
            home.m_ParentButtonList,
            home.m_KidButtonList,
            FooterLayout.Build(FooterGroupControl.EFooterState.Home),
            feed,
            home.m_PlayTutorial,
            home.m_ManageTutorial).Add(home);
    }

    static Node Header(ParentMainController home, Node feedButton) => Kit.Header(
            Row(
                home.m_TitleText.Grow(),
                feedButton,
                Kit.IconButton(MaterialIconKind.Account, "My page", home.OnMyPageButtonClicked, Tone.Glass)).Gap(16),
            Row(
                Kit.StarChip(home.m_TotalStarText),
                ScoreChip(home.m_ScoreText).Named("Leaderboard").OnClick(() => OpenLeaderboard(home))).Gap(16))
        .Gap(12).Height(380).DockTop();

    // A guest has no rank, and is asked to sign up as on the way to my page.
    static void OpenLeaderboard(ParentMainController home)
    {
        if (NuboGeneral.IsLoggedIn)
            home.GoToLeaderBoardDirectly();
        else
            home.OnMyPageButtonClicked();
    }

    /// <summary>
    /// The distance of 32 and the gap of 24 are part of the sum behind the member strip's inset in
    /// Main; change them together.
    /// </summary>
    static Node Menu(params Node[] rows) => Column(rows).Gap(24).DockBottom(Theme.FooterHeight + 32, Theme.Margin);

    public static Node ReportCard() => MenuCard(MaterialIconKind.ChartDonut, Tone.Mint, "Report", "Time and money");

    /// <summary>
    /// The height is fixed and the detail is kept to one line, so a longer text can't push the rows
    /// apart.
    /// </summary>
    static Node MenuCard(MaterialIconKind icon, Tone tone, string name, string detail) =>
        Column(Kit.IconTile(icon, tone, 84), Space(12), Kit.Bold(name, 34).Left(), Kit.Caption(detail).Left().Lines(1))
            .Pad(28, 0, 16, 0).AlignItems(Align.Left).Height(MenuHeight).Background(Theme.White, Theme.CardRadius, Theme.Shadow);

    /// <summary>
    /// The colours repeat after five tiles: place 6 gives 6 % 5 = 1, which is Rose. The place must
    /// not be negative, as it is used as an index. The name plate is text, background and button in
    /// one, so the controller gets all three from the same node, and the arrow starts hidden.
    /// </summary>
    static ParentAvatarPrefabController AvatarTile(int place) => Tile(
            Halos[place % Halos.Length],
            AvatarLayout.View(324).As(out var avatar),
            NamePlate("Me", Theme.Purple).As(out var plate)
                .Holding(Kit.Icon(MaterialIconKind.ChevronRight, Theme.White, 28).Hidden().As(out var arrow)))
        .Add(new ParentAvatarPrefabController
        {
            m_NameText = plate.Get<Text>(),
            m_CharacterController = avatar,
            m_Button = plate.Add(new Button { Reacts = false }),
            m_ButtonImage = plate.Get<Image>(),
            m_ButtonArrowGo = arrow,
            m_ButtonParentColor = Theme.Purple,
            m_ButtonKidColor = Theme.Pink,
        });

    // Nubo belongs to every family. For parents the button that invites someone takes that place.
    static Node NuboTile(out Button addMember)
    {
        var plus = Circle(Theme.Pink, 64).Holding(Kit.Icon(MaterialIconKind.Plus, Theme.White, 44));
        // This tile is laid over the Nubo tile and fills the same cell, so hiding it uncovers
        // Nubo. It has no shadow of its own, because the one beneath already casts it.
        addMember = Tile(
                Tone.Violet,
                Picture(Mascot.Letter).Size(224, 210).Holding(plus.At(Align.TopRight, -12, 24)),
                NamePlate("Add member", Theme.Lilac, Theme.Purple), shadow: false)
            .Add(new Button { Reacts = false });
        return Tile(Tone.Sun, Picture(Mascot.Waving).Size(224, 210), NamePlate("Nubo", Theme.Lilac, Theme.Purple)).Holding(addMember);
    }

    // The card stops short of its cell, which leaves room for its shadow inside the scrolling strip.
    static Node Tile(Tone halo, Node figure, Node plate, bool shadow = true) => Stack(
        Box(Theme.White, Theme.CardRadius, shadow ? Theme.Shadow : null).Inset(bottom: 24).Holding(
            Circle(halo.Ground, 208).At(Align.Center, y: 28),
            figure.At(Align.Center, y: 36),
            plate.DockBottom(22, 20)));

    /// <summary>
    /// Without an ink the name is white. Long names are cut off, which keeps the plate at its fixed
    /// height.
    /// </summary>
    static Node NamePlate(string name, Color ground, Color? ink = null) =>
        Row(Kit.Bold(name, 26).Truncated().Tint(ink ?? Theme.White).Grow()).Pad(14, 0).Height(56).Background(ground, Image.Round);

    /// <summary>
    /// The picture is 460 high but stands on the bottom of a box of only 230, so its upper half
    /// rises into the header, which leaves 200 free at its foot for that. These three numbers
    /// belong together.
    /// </summary>
    static Node Welcome(ParentHomeController panel) => Column(
        Kit.Header(
            Space(24),
            Kit.Title("Welcome home!").Tint(Theme.White),
            Kit.Body("Good habits grow best together.").Tint(Theme.White),
            Space(200)),
        Column(
            Stack(Picture("Family/FirstOpen").Size(640, 460).At(Align.Bottom)).Height(230),
            Kit.Card(
                Promise(MaterialIconKind.ClockOutline, Tone.Violet, "Time", "Play your routines and earn stars"),
                Promise(MaterialIconKind.PiggyBank, Tone.Sun, "Money", "Save up for what you wish for"),
                Promise(MaterialIconKind.AccountGroup, Tone.Rose, "Family", "Share chores and cheer each other on")).Gap(4).Pad(32, 24),
            Spacer(),
            Kit.PrimaryButton("Let’s go!", panel.OnStartButtonClicked)).Gap(24).Pad(Theme.Margin).Grow());

    static Node Promise(MaterialIconKind icon, Tone tone, string name, string detail) =>
        Kit.ListRow(Kit.IconTile(icon, tone), Kit.Label(name), Kit.Caption(detail));
}
