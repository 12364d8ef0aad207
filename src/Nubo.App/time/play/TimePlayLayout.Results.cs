/*
 * Builds the panels that follow the timer: a finished task, a finished routine and stars lost. The
 * builders lay out a ground, take the parts that change through out variables, and add to the
 * ground a component that holds those parts. The events are wired last, since their handlers are
 * methods of that component. Build then lists the components in m_TaskPlayArray, and
 * TimePlaySceneManager.SetState shows one of them by the number of its state.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

// The screens on which stars are won and lost.
public static partial class TimePlayLayout
{
    /// <summary>
    /// Title and praise start empty, and the component gets three pairs of colour and sprite,
    /// because this one panel serves three outcomes: a task, work paid in stars and work paid in
    /// money.
    /// </summary>
    static FinishTaskControl_TaskPlay FinishTask()
    {
        var count = StarRewardLayout.Count();
        var ground = StarRewardLayout.Stage(out var picture).Named("TaskFinished").Holding(
            Sticker("", 112, Theme.Purple).DockMiddle(y: -150).PopsIn().As(out var title),
            Bold("", 48).Tint(Deep).DockMiddle(y: -300).As(out var praise),
            count.Entrance.At(Align.Center, y: -350));
        var screen = ground.Node.Add(new FinishTaskControl_TaskPlay(count)
        {
            backgroundImage = ground,
            m_BGColor_Task = Color.Rgb(0xFFCF55),
            m_BGColor_Work_Star = Color.Rgb(0xA0E3FF),
            m_BGColor_Work_Money = Color.Rgb(0x8FE8C4),
            m_TitleText = title,
            m_MainImage = picture,
            m_Sprite_Task = Resources.Sprite("Time/FinishTask"),
            m_Sprite_Work_Star = Resources.Sprite("Time/FinishWorkStar"),
            m_Sprite_Work_Money = Resources.Sprite("Time/FinishWorkMoney"),
            m_FinishTaskInforText = praise,
        });
        // Tied to the start of the entrance, not its end, so the points begin to rise as the
        // counter comes in.
        count.Entrance.Started.Wire(screen.IncreaseStarPoint);
        return screen;
    }

    static FinishRoutineControl_TaskPlay FinishRoutine()
    {
        var count = StarRewardLayout.Count();
        var ground = StarRewardLayout.Stage(out var picture).Named("RoutineFinished").Holding(
            Sticker("You did it!", 104, Theme.Purple).DockMiddle(y: -110).PopsIn(),
            Bold("", 40).Tint(Deep).DockMiddle(y: -220, sides: Theme.Margin).As(out var praise),
            count.Entrance.At(Align.Center, y: -380),
            PrimaryButton("Hooray!").DockBottom(Theme.Margin, sides: Theme.Margin).As(out var leave));
        // The routine has a single look, so its sprite is set once here rather than handed to the
        // component as in FinishTask.
        picture.Sprite = Resources.Sprite("Time/FinishRoutine");
        var screen = ground.Node.Add(new FinishRoutineControl_TaskPlay(count) { m_BackgroundImage = ground, m_FinishRoutineText = praise });
        count.Entrance.Started.Wire(screen.IncreaseRoutineBonus);
        leave.OnClick(screen.BackToTimeLobby);
        return screen;
    }

    /// <summary>
    /// Takes the pause panel because the component holds a reference to it, so that panel must be
    /// built before this one.
    /// </summary>
    static FailRoutine_TaskPlay Fail(Node pausePanel)
    {
        // The whole star and the broken one have the same size and place, so one can take over
        // from the other without a jump. The amount is two texts on top of each other, outline and
        // cost, which need the same string.
        var screen = Box(Deep).Named("StarsLost").Hidden()
            .Holding(
                Sky(0.08f),
                Picture(Sunburst.Picture).Tint(Theme.White.WithAlpha(0.25f)).Size(900).At(Align.Center, y: 140).As(out var rays),
                Stack(Picture("Time/StarLeft"), Picture("Time/StarRight")).Size(440).At(Align.Center, y: 140).As(out var whole),
                Stack(Half("Time/StarLeft", -1), Half("Time/StarRight", 1)).Size(440).At(Align.Center, y: 140).As(out var broken),
                Stack(Sticker("", 168, Theme.White).As(out var outline), Bold("", 168).Tint(Theme.Pink).As(out var cost))
                    .Size(480, 240).At(Align.Center).As(out var count),
                Stack(
                    Circle(Theme.Lilac, 560).Holding(Picture("Time/Fail").Size(504, 420).At(Align.Center, y: 50))
                        .At(Align.Center, y: 200).PopsIn(),
                    Title("Oh no!").FontSize(88).Tint(Theme.White).DockMiddle(y: -180),
                    Body("Fizzet ran off with some stars.\nFinish a task to win them back!")
                        .FontSize(34).Tint(Theme.White).DockMiddle(y: -310),
                    PrimaryButton("OK").DockBottom(Theme.Margin, sides: Theme.Margin).As(out var ok)).FadesIn().As(out var message))
            .Node.Add(new FailRoutine_TaskPlay
            {
                m_UIGroupObject = message,
                m_StarCountText = cost,
                m_StarCountOutLine = outline,
                m_BrokenStarObject = broken,
                m_StarCountObject = count,
                m_StarEffectImageObject = rays,
                m_PasuePanelObject = pausePanel,
                m_StarGroupAnimation = whole.Add(new TweenAnimation(node =>
                    node.RotateTo(6, 0.1f).From(-6).Eased(Ease.InOutSine).Looped(6, LoopKind.BackAndForth))),
                m_StarCountAnimation = count.Add(new TweenAnimation(node => node.MoveYTo(-280, 1.5f).From(-140))),
            });
        // The six loops give the rocking an end, and that end calls DecreaseStar; an endless loop
        // would never get there. The price itself has been booked by TimePlaySceneManager.Fail
        // before this panel shows.
        screen.m_StarGroupAnimation.Completed.Wire(screen.DecreaseStar);
        ok.OnClick(screen.OnOKbuttonClicked);
        return screen;

        // The side is -1 for the left half and 1 for the right, which mirrors the motion: the left
        // half goes to (-56, -24) and turns to 14 degrees, the right one to (56, -24) and -14.
        // Move and turn run together for 0.4 seconds.
        static Image Half(string picture, int side) => Picture(picture).With(new TweenAnimation(node => Tween.Chain(node)
            .Then(node.MoveTo(new(side * 56, -24), 0.4f).From(Vector2.Zero).Eased(Ease.OutBack))
            .Also(node.RotateTo(side * -14, 0.4f).From(0)))
        { PlaysWhenShown = true });
    }
}
