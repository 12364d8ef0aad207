/*
 * Builds the node tree of the per-kid panel and wires it to its controllers. Tabs creates the
 * KidListController first, because the tab buttons, the header and the selector need its methods
 * as click handlers, and then sets the fields that could not exist until the panel did. Each tab
 * builder makes the views, captures those that change through out variables, and hands them to the
 * controller it adds to the node. Nothing is filled with data here: KidListController does that
 * when the panel is shown or a tab is chosen.
 */
using static Nubo.App.KidRewardController;
using static Nubo.App.Kit;

namespace Nubo.App;

/// <summary>The per-kid panel: a member's name and four tabs, above the tab that is showing.</summary>
public static class KidLayout
{
    /// <summary>
    /// Tab content is inset by this much so that it starts below the header, which docks to the top
    /// at the same height. The report tab starts 20 lower, at 276.
    /// </summary>
    public const float HeaderHeight = 256;

    /// <summary>Gives <paramref name="shell"/> its panel, and returns the four tabs, which hang inside it.</summary>
    public static Node[] Tabs(ParentSceneManager shell)
    {
        // The name starts empty, and Select in the panel fills it. The pool calls
        // m_MemberNamePrefab once for each row it lacks, so MemberRow must return a new row at
        // each call.
        var panel = new KidListController
        {
            m_ParentSceneManager = shell,
            m_DisplayNameText = Bold("", 40).Tint(Theme.White),
            m_MemberNamePrefab = MemberRow,
            m_MemberNameList = Card().Gap(0).Pad(32, 16).DockTop(Theme.TitleBarHeight - 8, 96),
            AloneNote = TitleBar(Title("Just you so far").Tint(Theme.White)).DockTop(),
        };
        // The order must match EKidState, since ActiveKidState lights the button whose index
        // equals the state: Works is 0, Allowance 1, Reward 2 and Report 3. A swapped pair would
        // underline the wrong caption.
        panel.ButtonList =
        [
            Tab("Works", panel.OnWorkButtonClicked),
            Tab("Allowance", panel.OnAllowanceButtonClicked),
            Tab("Reward", panel.OnRewardButtonClicked),
            Tab("Report", panel.OnReportButtonClicked),
        ];
        // The name text must stay a direct child of this row. When nobody else is in the family,
        // Select hides the text's parent, and with it the chevron and the click area, and shows
        // AloneNote instead.
        var header = TabbedHeader(
            Row(panel.m_DisplayNameText.Grow(), Icon(MaterialIconKind.ChevronDown, Theme.White)).Gap(8).Pad(40, 0, 24, 0)
                .Height(Theme.TouchSize).Background(Theme.Glass, Image.Round).At(Align.Top, y: -Theme.Margin).Hug(maxWidth: 460)
                .Named("Choose a member").OnClick(panel.OnNameListButtonClicked),
            panel.ButtonList).Holding(panel.AloneNote);

        // The nodes are returned in the order of the captions above. The assignments inside the
        // list also give the panel its controllers, which RefreshTab uses without a null check, so
        // they have to be in place before the panel is first shown.
        Node[] tabs =
        [
            WorksLayout.Tab(shell, panel, header),
            panel.m_KidAllowanceController = AllowanceTab().Inset(top: HeaderHeight),
            panel.m_KidRewardController = RewardTab().Inset(top: HeaderHeight),
            panel.m_KidReportController = ReportTab().Inset(top: HeaderHeight + 20),
        ];
        // The selector stays hidden until the name is pressed. The panel is added last, once its
        // buttons, controllers and selector have been set.
        shell.m_KidListController = Stack(tabs).Holding(header, panel.m_MemberList = Selector(panel).Hidden()).Add(panel);
        return tabs;
    }

    /// <summary>A purple top with a title above a row of tabs.</summary>
    public static Node TabbedHeader(Node title, params KidButtonState[] tabs) => Stack(
            Box(Theme.Purple, 56).Inset(top: -56),
            Cloud(150, 0.1f).At(Align.TopRight, 16, -40),
            title,
            Row(tabs.Select(tab => tab.Node)).DockBottom(16, 24))
        .Height(HeaderHeight).DockTop();

    /// <summary>
    /// The caption and the line below it are captured as they are built, so that KidButtonState can
    /// recolour the one and hide the other. Each tab grows, so the tabs share the width of their
    /// row.
    /// </summary>
    public static KidButtonState Tab(string name, Action onClick) =>
        Stack(Bold(name, 28).As(out var caption), Box(Theme.White, Image.Round).Size(64, 8).At(Align.Bottom, y: 4).As(out var line))
            .Height(Theme.TouchSize).Grow().OnClick(onClick).Add(new KidButtonState { ButtonText = caption, ButtonLine = line });

    /// <summary>The head of a member's avatar, for the front of a row.</summary>
    public static Node Face(out NewShopCharacterController avatar) =>
        Stack(Box(Tone.Violet.Ground), AvatarLayout.Still(144).At(Align.Top, y: 4).As(out avatar)).Size(80).Clipped(24);

    // On a canvas of its own, so that it covers the scene's back button too.
    static Node Selector(KidListController panel) =>
        CanvasAt(Layer.Popup, Backdrop(panel.OnBackButtonClicked).FadesIn(), panel.m_MemberNameList.PopsIn());

    /// <summary>
    /// Makes an empty row, which SetMemberInformation fills and may fill again for another member.
    /// The button is added within the initializer, so the controller already holds it when
    /// OnCreated attaches the click event.
    /// </summary>
    static MemberNameObjectController MemberRow(KidListController panel) =>
        ListRow(Face(out var face), Bold("", 34).Truncated().As(out var name)).As(out var row).Add(new MemberNameObjectController
        {
            m_MemberNameButton = row.Add(new Button()),
            m_MemberNameText = name,
            m_Face = face,
            m_KidListController = panel,
        });

    /// <summary>
    /// The card and the empty state lie in one stack, and ShowKidAllowance activates one of them:
    /// an amount of 0 shows the empty state, and an amount above 0 shows the card.
    /// </summary>
    static KidAllowanceController AllowanceTab() => Stack(
            Column(
                Card(
                    Picture("Image/Feed/NuboAllowance").Height(300),
                    Bold("", 96).Tint(Theme.Purple).As(out var amount),
                    Divider(),
                    Fact(MaterialIconKind.Repeat, Tone.Violet, "How often", out var repeat),
                    Fact(MaterialIconKind.CalendarStar, Tone.Sun, "Payday", out var day)).Gap(12).Pad(40, 40, 40, 24),
                Body("Your child sets the allowance in their own money book.")).Gap(32).Pad(Theme.Margin).As(out var allowance),
            EmptyState(Resources.Sprite("Money/Nubo/Earning"), "No allowance yet", "Set one together, in your child’s own money book.")
                .DockMiddle(y: 80, sides: 60).As(out var none))
        .Add(new KidAllowanceController
        {
            m_AllowanceGroup = allowance,
            m_NoAllowanceInfor = none,
            m_AmountText = amount,
            m_RepeatText = repeat,
            m_DayText = day,
        });

    /// <summary>
    /// The label is assigned to the out parameter and placed at the end of the row in one
    /// expression, so the caller holds the very text that is on screen.
    /// </summary>
    static Node Fact(MaterialIconKind icon, Tone tone, string name, out Text value) =>
        ListRow(IconTile(icon, tone), Label(name), trailing: value = Label().Tint(Theme.Purple));

    /// <summary>
    /// The form's limits come from the constants of KidRewardController, so the hints and the
    /// checks change together.
    /// </summary>
    static KidRewardController RewardTab()
    {
        // Created before the column, which places its fields and uses its click handler.
        var reward = new KidRewardController
        {
            m_StarTotalText = Label(),
            m_MessageInputField = Field(new InputField { Multiline = true, Alignment = Align.TopLeft }, "Say what went well").Height(200),
            m_RewardInputField = Field("Stars to give", MaterialIconKind.Star, InputMode.Integer),
            m_SendButton = PrimaryButton("Send"),
        };
        // The notice at the top matches what OnSendButtonClick does, which is to show a hint and
        // nothing more. If sending is ever added, both texts must change with it.
        return Column(
                Row(
                        Picture(Mascot.Thinking).Size(160, 150),
                        Column(
                            Label("This tab sends nothing").Left(),
                            Hint("No stars or message reach your child. To give stars, add a work.")).Gap(4).Grow())
                    .Gap(16).Pad(16, 12, 32, 12).Background(Tone.Sun.Ground, Theme.CardRadius),
                Card(
                    Row(Label("My stars").Left().Grow(), StarChip(reward.m_StarTotalText, Tone.Violet)),
                    Divider(),
                    Labelled("Message", reward.m_MessageInputField, Hint($"Up to {MaxMessageLength} letters")),
                    Labelled("Stars", reward.m_RewardInputField, Hint($"{MinAmount} to {MaxAmount}"))),
                Spacer(),
                reward.m_SendButton.OnClick(reward.OnSendButtonClick))
            .Gap(24).Pad(Theme.Margin, 32, Theme.Margin, Theme.Margin).Add(reward);
    }

    /// <summary>
    /// The report controller goes to the page builder first and is then added to the node that the
    /// builder returns, so both work on the same instance.
    /// </summary>
    static KidReportController ReportTab()
    {
        var report = new KidReportController();
        return ReportPagesLayout.Build(report).Add(report);
    }
}
