/*
 * Builds the nodes of task pictures and of the pooled card. View and Disc put a view's picture
 * layers on a white circle. Card makes the parts first, hands them to the component's fields, and
 * only then hangs in the picture and connects the taps, because these need the finished component.
 * Most marks start hidden, and the component turns them on as its state asks.
 */
using static Nubo.App.Kit;

namespace Nubo.App;

public static class TaskLayout
{
    /// <summary>A task's picture on a white disc. Wire a name or reward icons to the returned view where they are wanted.</summary>
    public static TaskInfomation_P View(float diameter, Shadow? shadow = null) => Disc(new TaskInfomation_P(), diameter, shadow);

    /// <summary>Puts a view on a white disc, which becomes its node.</summary>
    public static T Disc<T>(T view, float diameter, Shadow? shadow = null) where T : TaskInfomation_P =>
        Circle(Theme.White, diameter, shadow).Named("Task").Holding(view.Layers).Node.Add(view);

    /// <summary>The card of the pool.</summary>
    public static TaskControl_TaskInfomation Card()
    {
        // The name is tied to the bottom centre of the card by its own top edge, so it hangs below
        // the disc and a taller box grows downwards. The plate is a separate node inside, so it
        // can be narrower than the box.
        var name = Stack(
            Stack(Label().Tint(Theme.White).As(out var nameText)).Background(Theme.Purple, Image.Round)
                .At(Align.Top).As(out var plate));
        (name.AnchorMin, name.AnchorMax, name.Pivot) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 1));

        // It sways rather than turns: a page of turned pictures takes several times as long to draw.
        var wiggle = new TweenAnimation(node => node.MoveXTo(3, 0.35f).From(-3).Eased(Ease.InOutSine).Looped(kind: LoopKind.BackAndForth));
        // The card carries both timer buttons, the big one for the board and the small one for the
        // edit page. The component switches between them and writes the minutes into both.
        var big = MinutesButton(height: 68, fontSize: 30);
        var small = MinutesButton(height: 44, fontSize: 24);
        // The order matters: the shadow lies under the disc, and the marks lie over it. The sway
        // is on the disc alone, so the name, the marks and the buttons stay still while it moves.
        var content = Stack(
            Box(Theme.Ink.WithAlpha(0.12f), Image.Round).Inset(top: 10, bottom: -10).Hidden().As(out var shadow),
            Box(Theme.White, Image.Round).With(wiggle).As(out var disc),
            OnRim(Picture(Icons.Star).Size(52), 0.1f, 0.86f).Hidden().As(out var star),
            OnRim(Picture(Icons.Coin).Size(52), 0.1f, 0.86f).Hidden().As(out var coin),
            OnRim(Circle(Theme.White, 56).Holding(Icon(MaterialIconKind.CheckBold, Theme.Pink, 36)), 0.87f, 0.85f).Hidden()
                .As(out var check),
            OnRim(Circle(Theme.Pink, 100).Holding(Icon(MaterialIconKind.Play, Theme.White, 68)), 0.9f, 0.18f).Named("Play").Hidden()
                .As(out var play),
            name,
            OnRim(big.Node.Hug(), 0.08f, 0.17f).Hidden(),
            OnRim(small.Node.Hug(), 0.5f, 0).Hidden(),
            OnRim(Stack(Cross().As(out var cross)).Size(72), 1, 0.92f).Named("Delete").Hidden().As(out var delete));
        // A sibling of the content and not a part of it, so the empty place can show while
        // everything else of the card is hidden.
        var blank = Box(Theme.Glass, Image.Round).Hidden();

        // Add returns the component here, not the node, which the lines below rely on. The card
        // starts hidden at 132 units until the pool has a task for it.
        var card = Stack(blank, content).Size(TaskControl_TaskInfomation.m_SmallSize.X).Hidden().Add(new TaskControl_TaskInfomation
        {
            m_TaskNameText = nameText,
            m_StarImage = star,
            m_MoneyImage = coin,
            m_BackgroundShadowObject = shadow,
            m_BackgroundImage = disc,
            m_TaskNameRectTransform = name,
            m_NamePlate = plate.Get<Image>(),
            m_ClockRoutineListImage = big.Clock,
            m_ClockRoutineListText = big.Unit,
            m_ClockRoutineListBGImage = big.Node.Get<Image>(),
            m_ClockEditImage = small.Clock,
            m_ClockEditText = small.Unit,
            m_ClockEditBGImage = small.Node.Get<Image>(),
            m_FinishCheckObject = check,
            m_InvisibleObjectGroup = content,
            m_VisibleBlankSpaceObject = blank,
            m_DeleteButtonObject = delete,
            m_DeleteButtonImage = cross,
            m_TimerButtonBigType = big.Node,
            m_TimerButtonSmallType = small.Node,
            m_RoutineListTaskTimeText = big.Minutes,
            m_EditListTasktimerText = small.Minutes,
            m_PlayIconObject = play,
            m_TweeningAnimation = wiggle,
        });
        // The component makes its layers in its constructor, so they can be hung in only now. On
        // the disc, the picture sways along with it.
        disc.Holding(card.Layers);
        // Both sizes lead to the same handler, so the card behaves alike in either state.
        big.Node.OnClick(card.EditTimerButton);
        small.Node.OnClick(card.EditTimerButton);
        delete.OnClick(card.DeleteButton);
        return card.OnClick(card.TaskClick);
    }

    /// <summary>The mark that takes a task out of its routine.</summary>
    public static Image Cross() => Circle(Theme.White, 48, Theme.Shadow).Holding(Icon(MaterialIconKind.CloseThick, Theme.Ink, 26));

    /// <summary>
    /// Returns the parts along with the button, because the card recolours them one by one. The
    /// measures follow from the arguments: height 68 and font 30 give a clock of 34 and side
    /// paddings of 17 and about 22.7. The minutes stay empty until SetTaskTimeText.
    /// </summary>
    static (Node Node, Image Clock, Text Minutes, Text Unit) MinutesButton(float height, float fontSize) => (
        Row(Icon(MaterialIconKind.TimerOutline, Theme.Purple, fontSize + 4).As(out var clock),
                Bold("", fontSize).As(out var minutes),
                Bold("min", fontSize).As(out var unit))
            .Gap(6).Pad(height / 4, 0, height / 3, 0).Height(height).Named("Minutes").Background(Theme.White, Image.Round, Theme.Shadow),
        clock, minutes, unit);

    // By shares of the disc, so that it stays on the rim at every size.
    static T OnRim<T>(T subject, float x, float y) where T : IHasNode
    {
        // Equal anchors pin the subject to one point, measured from the bottom left. The play icon
        // at 0.9 and 0.18 sits at about 119 and 24 on a card of 132, and moves outwards as the
        // card grows.
        subject.Node.AnchorMin = subject.Node.AnchorMax = new(x, y);
        return subject;
    }
}
