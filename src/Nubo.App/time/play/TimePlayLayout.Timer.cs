/*
 * Lays out the running timer, with its on-time and late looks in one panel, and the break that
 * covers it. Timer has to run before PausePanel, whose component keeps a reference to the timer.
 * The round controls are made by the caller and passed in, because the scene manager needs their
 * parts as well. The helpers further down make the dials, bars, digits and looping motions, and
 * the tutorial pages reuse the dial and the controls.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

// The timer and the pause panel, which put their dial and their digits in the same places.
public static partial class TimePlayLayout
{
    const float DialSize = 500;
    /// <summary>
    /// Measured down from the top edge. Upwards is positive, so At takes it negated, while DockTop
    /// takes such distances as they are.
    /// </summary>
    const float DialTop = 268;
    /// <summary>
    /// Follows from the dial, which ends at 268 + 500 = 768, plus a gap of 4. With DigitsHeight the
    /// digits end at 922, just above the clock row that Timer puts at 924, so a change to one of
    /// these numbers means checking the others.
    /// </summary>
    const float DigitsTop = 772;
    const float DigitsHeight = 150;

    /// <summary>A round button with its caption below.</summary>
    sealed record Control(Node Node, Image Rim, Image Face, Image Icon, Text? Count);

    /// <summary>
    /// Hands the cancel button out unwired, because its handler belongs to the scene manager, which
    /// Build can create only once the timer exists.
    /// </summary>
    static PlayTaskControl_TaskPlay Timer(TimeTutorial tutorial, Node controls, out Button cancel)
    {
        // Several parts share a place and take turns. The time left and the late group both use
        // DigitsTop, and both name bars lie at the same height, the late one without a reward.
        // Cancel and Complete are stacked in one slot, with Complete hidden at first.
        var ground = Box(Theme.Page).Named("Timer").Hidden().Holding(
            Sky(0.8f),
            Dial(Constants.YellowColorType_500, DialSize, out var fill).At(Align.Top, y: -DialTop)
                .Holding(TaskLayout.View(400).As(out var task)),
            MascotScene("Time/OnTime", "Time/OnTimeNubo", out var nubos).As(out var nuboScene),
            MascotScene("Time/OverTime", "Time/OverTimeFizzet", out var fizzets).As(out var fizzetScene),
            NameBar(
                Bold("", 32).Left().Grow().As(out var name),
                Picture(Icons.Star).Size(48).As(out var star),
                Picture(Icons.Coin).Size(48).As(out var coin),
                Bold("", 34).Tint(Theme.Purple).As(out var reward)).As(out var rewardBar),
            Digits(out var time, out var timeEdge).At(Align.Top, y: -DigitsTop).As(out var timeLeft),
            Stack(
                NameBar(Bold("", 32).Grow().As(out var lateName)),
                Picture("Time/Clock").Size(104).At(Align.Top, -290, -DigitsTop - 20).As(out var clock),
                Sticker("Time’s up!", 88, Theme.Purple).Height(DigitsHeight).At(Align.Top, 24, -DigitsTop).As(out var timeUp),
                Digits(out var overTime, out var overTimeEdge).At(Align.Top, y: -DigitsTop).As(out var overTimeGroup)).As(out var late),
            RoutineClockLayout.Build().At(Align.Top, y: -924).As(out var times),
            controls.DockBottom(164),
            Stack(
                    PillButton("", Tone.White).DockBottom().As(out cancel),
                    PrimaryButton("Complete").DockBottom().PopsIn().Hidden().As(out var complete))
                .Height(Theme.ButtonHeight).DockBottom(Theme.Margin, sides: Theme.Margin).As(out var status),
            BackButton().AtTitleBarLeft().As(out var back));

        // The back button goes to both the timer and the tutorial through the chained assignment.
        // Digits come in pairs, text and edge, and the component gets both so that it can keep
        // them alike.
        var timer = ground.Node.Add(new PlayTaskControl_TaskPlay
        {
            m_BackgroundImage = ground,
            m_TaskBackgroundImage = task.Node.Get<Image>(),
            m_BackgroundNuboObjectGroup = nuboScene,
            m_BackgroundFizzetObjectGroup = fizzetScene,
            m_PreviousButton = tutorial.m_PreviousButton = back,
            m_StarContainerBarObject = rewardBar,
            m_StatusButtonGroup = status,
            m_CancelButtonObject = cancel,
            m_CancelButtonText = cancel.Caption,
            m_CompleteButtonObject = complete,
            m_DuringTimeStateObject = timeLeft,
            m_TaskInfomation = task,
            m_FillTimeProgressImage = fill,
            m_TaskNameText = name,
            m_StarImage = star,
            m_MoneyImage = coin,
            m_RewardAmountText = reward,
            m_DuringTimeStateTimeText = time,
            m_DuringTimeStateTimeSubText = timeEdge,
            m_OverTimeTaskName = lateName,
            m_TimeUpText = timeUp,
            m_OnTimeStateObject = late,
            m_OverTimeTextGroupObject = overTimeGroup,
            m_OverTimeText = overTime,
            m_OverTimeSubText = overTimeEdge,
            m_PiecesTimeTextControl = times,
            m_TimePlayTutorial = tutorial,
            // It sways rather than rocks: four turned layers take most of a frame to draw on a large window.
            m_TimerAnimation = task.Layers.Add(Swaying(distance: 8, seconds: 1)),
            m_ClockAnimation = clock.PivotAt(Align.Center).Node.Add(Rocking(degrees: 12, seconds: 0.18f)),
            m_NuboAniamtionArray = nubos,
            m_FizzetAniamtionArray = fizzets,
        });
        complete.OnClick(timer.CompleteTaskPlay);
        return timer;
    }

    static PausePlayTaskControl PausePanel(PlayTaskControl_TaskPlay timer)
    {
        // The star sits at the top edge of the stack and the whole stack turns, which carries the
        // star round the dial once in 12 seconds. Linear easing keeps the speed even, so there is
        // no halt where one turn meets the next.
        var orbit = Stack(Picture(Icons.Star).Size(56).At(Align.Top, y: 4))
            .Add(new TweenAnimation(node => node.RotateTo(-360, 12).From(0).Eased(Ease.Linear)));
        // The tween is a single turn without a loop, so its end is passed on to RepeatAniamtion
        // together with the orbit.
        orbit.Completed.Wire(() => PausePlayTaskControl.RepeatAniamtion(orbit));

        // The digits start 16 lower than the timer's, at 772 + 16 = 788, and end at 938, which
        // leaves 42 before the text at 980.
        var panel = Box(Theme.Purple).Named("Break").Hidden()
            .Holding(
                Sky(0.14f),
                Title("Taking a break").Tint(Theme.White).DockTop(56, sides: Theme.Margin),
                NameBar(Bold("", 32).Grow().As(out var name)),
                Dial(Theme.Pink, DialSize, out var fill).At(Align.Top, y: -DialTop)
                    .Holding(Picture(Mascot.Sleeping).Size(352, 330), orbit),
                Bold("", 120).Tint(Theme.White).Height(DigitsHeight).DockTop(DigitsTop + 16).As(out var time),
                Body("Your timer is waiting for you.\nIt goes on when the break is over.").Tint(Theme.White).DockTop(980),
                PillButton("Resume", Tone.Primary, icon: MaterialIconKind.Play)
                    .DockBottom(Theme.Margin, sides: Theme.Margin).As(out var resume))
            .Node.Add(new PausePlayTaskControl
            {
                m_PauseTimeText = time,
                m_PauseTaskNameText = name,
                m_FillOutImage = fill,
                m_PlayTaskControl = timer,
                m_CircleProcessBarAnimation = orbit,
            });
        resume.OnClick(() => panel.StopPause(true));
        return panel;
    }

    /// <summary>
    /// Two rings of equal diameter and thickness: the violet one is the track, the coloured one
    /// above it is handed out, and its FillAmount shows the progress. A size of 500 gives rings 485
    /// across and 33 thick. Since both use the same factors, the fill covers the track exactly.
    /// </summary>
    static Image Dial(Color color, float size, out Image fill) => Circle(Theme.White, size).Holding(
        Ring(Tone.Violet.Ground, size * 0.97f, size * 0.066f),
        Ring(color, size * 0.97f, size * 0.066f).As(out fill));

    /// <summary>
    /// The timer's two bars and the one on the break panel come from here, so the task name keeps
    /// its place when the look changes.
    /// </summary>
    static Node NameBar(params IEnumerable<Node?> children) => Row(children).Gap(10).Pad(Theme.Margin, 0).Height(Theme.TouchSize)
        .Background(Theme.White, Image.Round, Theme.Shadow).DockTop(152, sides: 88);

    /// <summary>
    /// Returns two lines on top of each other, with the outlined one below so that its edge cannot
    /// cover the digits. Whoever sets one must give the other the same text, or the edge no longer
    /// fits.
    /// </summary>
    static Node Digits(out Text digits, out Text edge)
    {
        (edge, digits) = (Line(), Line());
        edge.Outline = new(Theme.White, 8);
        return Stack(edge, digits).Size(520, DigitsHeight);

        static Text Line()
        {
            var line = Body().FontSize(120).Heavy().Rich().Tint(Theme.White).Size(520, DigitsHeight);
            // A time too long for the width of 520 must stay on one line; a second line would run
            // into the clock row below.
            line.Wrap = false;
            return line;
        }
    }

    /// <summary>A picture that covers the task in the dial, and small mascots that hop around it, each at its own pace.</summary>
    static Node MascotScene(string picture, string mascot, out TweenAnimation[] hops)
    {
        // Offsets from the centre of the dial. Its radius is 250, so x values such as -286 put the
        // mascots around the rim, clear of the picture.
        Vector2[] places = [new(-286, 170), new(290, 140), new(-296, -130), new(280, -180)];
        // The spread builds the array at once, so the hops handed out and the nodes added below
        // are the same objects. Indexes 0 and 3 get size 150, the others 120. The first mascot
        // hops from 170 to 210, taking between 0.8 and 1.5 seconds after a delay of up to one
        // second, which keeps the four out of step.
        hops = [.. places.Select((place, i) => Picture(mascot).Size(i % 3 == 0 ? 150 : 120).At(Align.Center, place.X, place.Y)
            .Rotated(place.X < 0 ? 10 : -10).Node
            .Add(new TweenAnimation(node => node.MoveYTo(place.Y + 40, 0.8f + 0.7f * node.Game.Random.NextSingle()).From(place.Y)
                .Delayed(node.Game.Random.NextSingle()).Eased(Ease.InOutSine).Looped(kind: LoopKind.BackAndForth))))];
        // The circle of 416 fits inside the ring, whose inner width is 485 - 2 * 33 = 419, so the
        // progress stays visible around the scene.
        return Stack(Circle(Theme.White, 416).Holding(Picture(picture).Size(384, 320).At(Align.Center, -8, 8).PopsIn()))
            .Holding(hops.Select(hop => hop.Node)).Size(DialSize).At(Align.Top, y: -DialTop).Hidden();
    }

    /// <summary>
    /// Swings to both sides of upright: 12 degrees means from -12 to 12, and the seconds are for
    /// one way.
    /// </summary>
    static TweenAnimation Rocking(float degrees, float seconds) =>
        new(node => node.RotateTo(degrees, seconds).From(-degrees).Eased(Ease.InOutSine).Looped(kind: LoopKind.BackAndForth));

    /// <summary>
    /// Moves about x = 0, so it suits a node that rests there; a distance of 8 covers 16 in one
    /// pass.
    /// </summary>
    static TweenAnimation Swaying(float distance, float seconds) =>
        new(node => node.MoveXTo(distance, seconds).From(-distance).Eased(Ease.InOutSine).Looped(kind: LoopKind.BackAndForth));

    static Node Controls(params Control[] controls) => Row(controls.Select(control => control.Node)).Gap(48).AlignItems(Align.Center);

    /// <summary>
    /// These methods build new nodes on every call. Build makes one set for the timer and wires it,
    /// and the tutorial makes its own, which only illustrates.
    /// </summary>
    static Control SoundControl() => RoundControl("Sound", MaterialIconKind.MusicNote);
    /// <summary>
    /// Shows the full number until SetPauseButton writes what is left. Sound and Skip pass no
    /// count, so their Count is null.
    /// </summary>
    static Control PauseControl() => RoundControl("Pause", MaterialIconKind.Pause, Bold($"{RoutineData.PausesPerRoutine}", 24));
    static Control SkipControl() => RoundControl("Skip", MaterialIconKind.SkipNext);

    /// <summary>
    /// Returns the parts along with the node because the scene manager recolours the rim, the face
    /// and the badge, and the sound choices get the icon.
    /// </summary>
    static Control RoundControl(string caption, MaterialIconKind kind, Text? count = null) => new(
        Column(
                Circle(Theme.White, 108, Theme.Shadow).Holding(
                    Ring(Constants.BrandColorType_200, 108, 3).As(out var rim),
                    Circle(Constants.BrandColorType_200, 88).Holding(Icon(kind, Deep, 52).As(out var icon)).As(out var face),
                    count is null ? null : Badge(count)),
                Caption(caption).Tint(Theme.Ink))
            .Gap(6).Width(128).Background(Color.Clear),
        rim, face, icon, count);
}
