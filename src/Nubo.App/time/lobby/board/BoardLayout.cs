/*
 * Builds the node tree of the routine board and wires it to the lobby. Page stores the ring, the
 * card factory, the arrows and the pass button in the lobby's fields, through which the lobby can
 * reach them later. RoutineCard, run through that factory, joins a TaskList and an Invitation that
 * share one focus spot, 568 units below the card's top (ListTop 316 + Lead 252). Changing either
 * value moves the glow, the list and the invitation together.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

public static class BoardLayout
{
    const float ListTop = 316;
    const float AddButtonSize = 112;

    /// <summary>From the top of the list to the focus spot: room for one small card and its name.</summary>
    static readonly float Lead = 8 + PointSizeScrollViewControl.m_SmallSize.Y + PointSizeScrollViewControl.Spacing;

    static readonly float FocusSize = PointSizeScrollViewControl.m_BigSize.Y;

    public static Node Page(TimeLobbySceneManager lobby)
    {
        // The ring comes first: the arrows below bind to its methods, and RoutineCard reads it
        // back from the lobby's field.
        var ring = lobby.m_InfinityScrollControl = Carousel(pageWidth: 750);
        (ring.m_ScrollFixMoveSpeed, ring.ScrollRect.DecelerationRate) = (0.28f, 0.002f);
        lobby.m_RoutineControlParent = ring.ScrollRect.Content;
        // A factory, not a card: each call builds a new card with its own list and scroller.
        lobby.m_RoutineControlObject = () => RoutineCard(lobby);
        lobby.m_Arrows =
        [
            Arrow(MaterialIconKind.ChevronLeft, "Earlier routine", ring.MoveLeftScrollButton).At(Align.Left, 0, -60),
            Arrow(MaterialIconKind.ChevronRight, "Later routine", ring.MoveRightScrollButton).At(Align.Right, 0, -60),
        ];
        lobby.m_PassTaskButton = IconButton(MaterialIconKind.CheckBold, "Pass task", lobby.OnPassTaskButtonClicked, size: 96);

        return Stack(
                ring,
                WeekStrip(lobby).DockTop(32, Theme.Margin),
                IconButton(MaterialIconKind.ChartBar, "Report", lobby.OnTimeReportButtonClick, size: 96)
                    .At(Align.BottomLeft, Theme.Margin, Theme.FooterHeight + 32),
                Column(lobby.m_PassTaskButton.Hidden(), IconButton(MaterialIconKind.Pencil, "Edit", lobby.SetEditStateButton, size: 96))
                    .Gap(24).At(Align.BottomRight, -Theme.Margin, Theme.FooterHeight + 32))
            .Holding(lobby.m_Arrows).Named("Board");
    }

    public static PassTaskControl PassTaskBox(TimeLobbySceneManager lobby)
    {
        // The box is made before the dialog because the buttons bind to its methods; it joins the
        // dialog's node at the end.
        var box = new PassTaskControl { m_TimeLobbySceneManager = lobby };
        return Dialog(Mascot.Thinking,
                Heading("Already done?"),
                Body("Mark this task as finished without the timer. It earns no stars."),
                ButtonRow(QuietButton("No", box.OnNoButtonClicked), PrimaryButton("Yes", box.OnYesButtonClicked)))
            .Hidden().Add(box);
    }

    /// <summary>A weekday's round button with its initial, and a hidden ring around it.</summary>
    public static Image Day(DayOfWeek day, out Text letter, out Image border, float size = 80) =>
        Circle(Theme.White, size).Named(day.ToString()).Holding(
            letter = Label(day.ToString()[..1]),
            border = Ring(Theme.Purple, size + 16, 5).Hidden());

    static Node WeekStrip(TimeLobbySceneManager lobby)
    {
        // One toggle per weekday in enum order, so Sunday comes first. The spread into an array
        // runs the query once; a lazy query would build a second set of discs when the row below
        // reads it, and the lobby would hold toggles that are not on screen.
        var days = lobby.m_WeekDaysList.m_MainDateToggleControl = [.. Enum.GetValues<DayOfWeek>().Select(day =>
        {
            var disc = Day(day, out var letter, out var border);
            var toggle = disc.Node.Add(new MainDateToggleControl
            {
                m_TimeLobbySceneManager = lobby,
                m_DayOfWeek = day,
                m_BackgroundImage = disc,
                m_BorderImage = border,
                m_DateText = letter,
            });
            return toggle.OnClick(toggle.OnMainToggleClicked);
        })];
        return Row(days.Select(day => day.Node)).Gap(16).AlignItems(Align.Center).Named("Week");
    }

    /// <summary>
    /// Adding the delegates makes one action that plays the sound first and then turns the ring.
    /// </summary>
    static Button Arrow(MaterialIconKind icon, string name, Action turn) =>
        IconButton(icon, name, NuboGeneral.PlayButtonClickSound + turn, new(Color.Clear, Theme.Ink), size: 120);

    static TimeLobbyObjectControl RoutineCard(TimeLobbySceneManager lobby)
    {
        // The glow is 48 wider than the focused card, so it starts 24 higher to stay centred on
        // it: 24 - 316 - 252 = -544, against -568 for the card.
        var glow = Circle(Theme.White.WithAlpha(0.25f), FocusSize + 48).At(Align.Top, y: 24 - ListTop - Lead);
        var scroller = TaskList(lobby, glow);
        var ground = Box(Color.Rgb(0xFFCF55)).Holding(
            Picture().As(out var sky),
            glow,
            Title().DockTop(122, Theme.Margin).As(out var type),
            Body().Tint(Theme.Ink).Lines(1).DockTop(194, Theme.Margin).As(out var title),
            RoutineClockLayout.Build().At(Align.Top, y: -244).As(out var times),
            Chip("No time set yet", Tone.White, MaterialIconKind.Alarm).At(Align.Top, y: -244).As(out var notSet),
            scroller.ScrollRect.Inset(top: ListTop, bottom: Theme.FooterHeight),
            Invitation(lobby, scroller).As(out var invitation));
        sky.KeepsAspect = false;

        // Scroller and card control need each other. The scroller was built first, so its link
        // back is filled in here; until then its Cards cannot be read.
        return scroller.m_TimeLobbyObjectControl = ground.Node
            .With(new CommonObjectGroupControl { m_InfiniteScrollControl = lobby.m_InfinityScrollControl })
            .Add(new TimeLobbyObjectControl
            {
                m_BackgroundImage = ground,
                m_SkyImage = sky,
                m_RoutineTypeText = type,
                m_RoutineTitleText = title,
                m_CenterAddTaskButton = invitation,
                m_NotSetTimeGroup = notSet,
                m_RoutinePiecesTimeTextControl = times,
                m_PointSizeScrollViewControl = scroller,
            });
    }

    // The content ends just where its last card sits in the focus spot.
    static PointSizeScrollViewControl TaskList(TimeLobbySceneManager lobby, Node glow)
    {
        // The screen height in units of a 750-wide page, less all that lies outside or above the
        // end of the focus spot. The content can then scroll by the list's height less 320, which
        // leaves the last card, enlarged, exactly in the spot. Leaving out a term would stop the
        // list short of its last card or let it run past.
        var below = Screen.Height * 750f / Screen.Width - Theme.FooterHeight - ListTop - Lead - FocusSize;
        var content = Column(
            Stack(Picture(Mascot.Waving).Height(208).At(Align.Center, y: 8)).Height(Lead),
            Column().Named("Tasks").As(out var list),
            Stack().Height(below).As(out var tail));
        var scroll = Scroll(content);
        scroll.DecelerationRate = 0.01f;

        var scroller = content.Add(new PointSizeScrollViewControl
        {
            m_ScrollRect = scroll,
            m_VerticalLayoutGroup = list.Get<VerticalGroup>(),
            m_MaskObject = glow,
            m_InfiniteScrollControl = lobby.m_InfinityScrollControl,
        });
        // Every movement of the list, by finger, momentum or snap, passes through this call, which
        // chooses the enlarged card.
        scroll.Scrolled.Wire(_ => scroller.SetContentChildObjectSize());
        // The add button hangs in the tail, 120 below the last card, so it scrolls along with the
        // tasks.
        tail.Holding(AddsTasks(IconButton(MaterialIconKind.Plus, "Add task", size: AddButtonSize), lobby, scroller).At(Align.Top, y: -120));
        return scroller;
    }

    /// <summary>
    /// Shown in place of an empty list. It is laid out from the card's top, not the list's, so
    /// ListTop and Lead are added by hand: the white circle lands on the focus spot at 568 and the
    /// text starts at 568 + 320 + 32 = 920.
    /// </summary>
    static Node Invitation(TimeLobbySceneManager lobby, PointSizeScrollViewControl scroller) => Stack(
        Picture(Mascot.Happy).Height(240).At(Align.Top, y: 190 - ListTop - Lead),
        AddsTasks(
            Circle(Theme.White, FocusSize, Theme.Shadow).Named("Add task")
                .Holding(Circle(Theme.Pink, 176).Holding(Icon(MaterialIconKind.PlusThick, Theme.White, 104))), lobby, scroller)
            .At(Align.Top, y: -ListTop - Lead),
        Column(Heading("Add your first task"), Body("Tap the plus and pick what to do.").Tint(Theme.Ink))
            .DockTop(ListTop + Lead + FocusSize + 32, Theme.Margin));

    /// <summary>
    /// Puts the relay on the button's own node, so that a drag starting there still reaches the
    /// list, and a click during a drag adds nothing.
    /// </summary>
    static T AddsTasks<T>(T button, TimeLobbySceneManager lobby, PointSizeScrollViewControl scroller) where T : IHasNode
    {
        var control = new TimeLobbyObjectAddButtonControl { m_TimeLobbySceneManager = lobby, m_PointSizeScrollViewControl = scroller };
        return button.With(control).OnClick(control.AddStateButton);
    }
}
