/*
 * Builds the node tree of the weekly report: three carousel pages, a week bar over them, page dots
 * below and a popup that explains streaks. Build first creates the views and collects their texts
 * and images through out variables, then hands them to a TimeGraphController, which later fills
 * them in. On the way it stores the controller, money page, carousel, week bar, next button and
 * dots in the host, whose handlers drive the week arrows. The small helpers below make the
 * repeated tiles and leave their values empty until the first week is drawn.
 */
using System.Globalization;
using static Nubo.App.Kit;

namespace Nubo.App;

public static class ReportPagesLayout
{
    /// <summary>The band along the bottom that holds the page dots.</summary>
    public const float DotsHeight = Theme.TouchSize;

    const float PageWidth = 750;
    /// <summary>
    /// The week bar starts 4 from the top and is 80 high, so 96 leaves a gap of 12 below it.
    /// </summary>
    const float WeekBarRoom = 96;
    const float RingSize = 352;

    /// <summary>
    /// The three pages with their week bar and dots, wired to <paramref name="host"/>, which the caller puts on a node. They are as wide
    /// as the screen and scroll when they lack height. The time pages keep <paramref name="bottomRoom"/> free for the host's buttons.
    /// </summary>
    public static Node Build(WeeklyReportPages host, float bottomRoom = 0)
    {
        // The rings lie on top of each other, so their order matters: the on-time ring covers the
        // start of the over-time ring, which covers the start of the full one. In another order
        // the longer arcs would hide the shorter.
        var ring = Stack(
            DoneRing(Theme.Lilac).As(out var notYetRing),
            DoneRing(TimeGraphController.m_RedColor).As(out var overTimeRing),
            DoneRing(TimeGraphController.m_BlueColor).As(out var onTimeRing),
            Column(Bold("", 68).Tint(Theme.Purple).As(out var percent), Caption("Tasks done")).Gap(-8).DockMiddle(y: 4, sides: 52))
            .Size(RingSize);
        // The legend uses the same colours as the rings, which is what ties each value to its arc.
        var firstPage = TimePage(bottomRoom,
            Card(
                Row(ring, Stack(Picture("Time/OnTime").Inset(left: -12, right: -12)).Height(280).Grow()).Gap(16),
                Row(Legend("On time", TimeGraphController.m_BlueColor, out var onTime),
                    Legend("Over time", TimeGraphController.m_RedColor, out var overTime),
                    Legend("Not yet", Theme.Lilac, out var notYet)).Gap(12)).Gap(24),
            Card(Label("Days played").Left(), Row(Weekdays().Select(DayMarker)).Add(new WeekDaysReport()).As(out var days)));

        var secondPage = TimePage(bottomRoom,
            Card(
                Row(Label("Days in a row").Left().Grow(),
                    IconButton(MaterialIconKind.Help, "What is a streak?", tone: Tone.Violet, size: 64).As(out var help)),
                Row(Streak("Time/Streak", "Current streak", out var streak), Streak("Common/Trophy", "Best streak", out var best)))
                .Pad(32, 24, 24, 32),
            Row(Total(MaterialIconKind.CheckCircle, "Tasks done", out var tasks),
                Total(MaterialIconKind.Timer, "Time played", out var time)).Gap(24),
            Card(
                Label("Compared with the week before").Left(),
                Row(Change("Tasks", out var tasksArrow, out var moreTasks), Change("Time", out var timeArrow, out var moreTime)).Gap(12)));

        // The next button is stored in the host while the row is built, because the controller's
        // set-up further down reads its icon from there.
        var weekBar = Row(
                Arrow(MaterialIconKind.ChevronLeft, "Previous week", host.OnPrevButtonClick),
                Row(Label().As(out var firstDate), Label("–").As(out var dash), Label().As(out var lastDate))
                    .Gap(12).AlignItems(Align.Center).Grow(),
                host.m_NextWeekButton = Arrow(MaterialIconKind.ChevronRight, "Next week", host.OnNextButtonClick))
            .Height(80).Background(Theme.Purple, Image.Round).DockTop(4, Theme.Margin);
        weekBar.Get<Image>().Border = new(Theme.Purple.WithAlpha(0.16f), 3);

        // Stays hidden until the help button is clicked. It is created before the controller,
        // which needs its node.
        var popup = CanvasAt(Layer.Popup, Dialog(Mascot.Cheering,
            Heading("What is a streak?"),
            Body("Finish at least one task every day, and your streak grows by one. Miss a day, and it starts again."),
            PrimaryButton("Got it!").As(out var closePopup))).Hidden();

        // The arrow icons are found by position: the bar's first child is the previous button,
        // whose own first child is the icon. Putting anything before either would make
        // ShowCalendar recolour the wrong image or fail to find one.
        var graph = host.m_TimeGraphController = new TimeGraphController
        {
            m_OnTimeText = onTime,
            m_OverTimeText = overTime,
            m_NotYetText = notYet,
            m_TaskDoneText = percent,
            m_CurrentStreakText = streak,
            m_BestStreakText = best,
            m_TaskTotalText = tasks,
            m_TimeTotalText = time,
            m_CompareTaskTotalText = moreTasks,
            m_CompareTimeTotalText = moreTime,
            m_FirstDateText = firstDate,
            m_LastDateText = lastDate,
            m_LineText = dash,
            m_OnTimeGraphImage = onTimeRing,
            m_OverTimeGraphImage = overTimeRing,
            m_NotYetGraphImage = notYetRing,
            m_CompareTaskImage = tasksArrow,
            m_CompareTimeImage = timeArrow,
            m_CalendarImage = weekBar.Get<Image>(),
            m_PrevImage = weekBar.Children[0].Children[0].Get<Image>(),
            m_NextImage = host.m_NextWeekButton.Node.Children[0].Get<Image>(),
            m_IncreaseIcon = Icons.Of(MaterialIconKind.ArrowUpBold),
            m_DecreaseIcon = Icons.Of(MaterialIconKind.ArrowDownBold),
            StreakPopup = popup,
            m_WeekDaysReport = days,
        };
        // Wired only here, since the buttons were made before the controller that handles them.
        help.OnClick(graph.OnStreakQuestionButtonClicked);
        closePopup.OnClick(graph.OnClosePopupButtonClicked);

        // Its detail view is not part of the carousel page but goes on a cover canvas below, so it
        // does not move with the pages.
        var moneyPage = host.m_ReportView = ReportScene.MoneyReportLayout.Page(host);

        // The carousel opens on its middle page.
        var pages = host.m_InfiniteScrollControl = Carousel(
            PageWidth, Stack(moneyPage).Named("ReportPage3"), firstPage.Named("ReportPage1"), secondPage.Named("ReportPage2"));
        pages.m_ScrollFixMoveSpeed = 0.25f;
        // Pages turn by dragging or with the arrows beside the dots, not with the wheel.
        pages.ScrollRect.UsesWheel = false;

        // A fling dies down quickly, so that it turns one page and not several.
        pages.ScrollRect.DecelerationRate = 0.00001f;
        host.m_TimeCalendarGroup = weekBar;
        // A delegate variable, so that it can be combined with the carousel's methods: the sound
        // plays first, then the page moves. The week arrows get the host's handlers alone.
        Action click = NuboGeneral.PlayButtonClickSound;
        // The week bar comes after the pages, so it lies over them and stays put while they move.
        // The controller is attached to this root; the host is not, as that is left to the caller.
        return Stack(
                pages.Inset(bottom: DotsHeight),
                weekBar,
                Row(Arrow(MaterialIconKind.ChevronLeft, "Previous page", click + pages.MoveLeftScrollButton),
                        host.m_DotImageList = Dots(3),
                        Arrow(MaterialIconKind.ChevronRight, "Next page", click + pages.MoveRightScrollButton))
                    .Gap(16).AlignItems(Align.Center).Height(DotsHeight).DockBottom(),
                CanvasAt(Layer.Cover, moneyPage.reportDetailView),
                popup)
            .Named("ReportPages").With(graph);
    }

    /// <summary>
    /// The insets apply to the scroll area and not to its content, so cards scroll between the week
    /// bar and the host's buttons rather than beneath them.
    /// </summary>
    static Node TimePage(float bottomRoom, params IEnumerable<Node> cards) =>
        Stack(Scroll(Column(cards).Gap(24).Pad(Theme.Margin, 12, Theme.Margin, 24)).Inset(top: WeekBarRoom, bottom: bottomRoom));

    static Button Arrow(MaterialIconKind icon, string name, Action onClick) => IconButton(icon, name, onClick, Tone.Plain);

    /// <summary>
    /// One size for the three rings, so that they cover each other exactly.
    /// </summary>
    static Image DoneRing(Color color) => Ring(color, RingSize, 48);

    static Node Legend(string name, Color color, out Text value) => Tile(
        Row(Circle(color, 22), Caption(name).Lines(1)).Gap(8).AlignItems(Align.Center),
        value = Bold("", 34));

    /// <summary>
    /// The picture starts without a sprite; ShowChange picks one or hides the node. The value is
    /// rich text because the task count comes with a size tag.
    /// </summary>
    static Node Change(string name, out Image arrow, out Text value) => Tile(
        Caption(name),
        Row(arrow = Picture().Size(48), value = Bold("", 48).Rich()).Gap(4).AlignItems(Align.Center));

    static Node Tile(params IEnumerable<Node> lines) => Column(lines).Pad(8, 24).Background(Theme.Page, 28).Grow();

    /// <summary>
    /// The value must be rich text, since the word "Days" is set smaller by a tag inside it.
    /// </summary>
    static Node Streak(string picture, string name, out Text value) => Row(
        Picture(picture).Size(84, 100),
        Column((value = Bold("", 56).Rich()).Left(), Caption(name).Left()).Gap(-4).Grow()).Gap(16).Grow();

    /// <summary>
    /// Rich text again: the number of done tasks is followed by the week's total in a paler colour.
    /// </summary>
    static Node Total(MaterialIconKind icon, string name, out Text value) => Column(
            Cloud(104).At(Align.TopRight, -16, -20),
            Icon(icon, Theme.Yellow, 56),
            (value = Bold("", 56).Rich()).Tint(Theme.White),
            Caption(name).Tint(Theme.White))
        .Pad(16, 44).Background(Theme.Purple, Theme.CardRadius, Theme.Shadow).Grow();

    /// <summary>
    /// Starts with the culture's first weekday and wraps after Saturday. For a Monday start the
    /// range is 1 to 7, and 7 % 7 = 0 puts Sunday last.
    /// </summary>
    static IEnumerable<DayOfWeek> Weekdays() =>
        Enumerable.Range((int)CultureInfo.CurrentCulture.DateTimeFormat.FirstDayOfWeek, 7).Select(day => (DayOfWeek)(day % 7));

    /// <summary>
    /// The letter comes from the enum's name and so is English in every culture; Tuesday and
    /// Thursday both show T. The toggle control receives the day, by which markers can be told
    /// apart.
    /// </summary>
    static Node DayMarker(DayOfWeek day)
    {
        var border = Box(Color.Clear, Image.Round);
        border.Border = new(Theme.Lilac, 4);
        var disc = Circle(Theme.White, 76).Holding(border, Bold($"{day}"[..1], 28).As(out var letter));
        return Stack(disc).Height(76).Grow().Named($"{day}").With(new ReportDayToggleControl
        {
            m_DayOfWeek = day,
            m_ButtonBackgroundImage = disc,
            m_DateText = letter,
            m_BorderImage = border,
            m_ActiveColor = Theme.Pink,
            m_DisableColor = Theme.Muted,
        });
    }
}
