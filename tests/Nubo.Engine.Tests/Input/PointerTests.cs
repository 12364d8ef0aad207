/*
 * Checks how presses, clicks, drags and the wheel reach nodes and scrolling lists. Input goes
 * through Click and Drag, which step the game, or straight to Game.Input where the timing matters.
 * Handlers write words into Events, and TakeEvents returns and empties them, so each check sees
 * what happened since the last one. Positions have y upwards: dragging up moves a list on towards
 * its end.
 */
using System.Numerics;
using static Nubo.Engine.Ui;

namespace Nubo.Engine.Tests;

public class PointerTests : EngineTest
{
    static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void Events_bubble_from_the_topmost_hit_in_their_order()
    {
        // The box is the topmost hit but has no handler, so the events have to climb to the
        // recorder on the stack around it.
        Show(Stack(Box(Color.Black)).With(new Recorder(Events)));

        Drag(Middle, Middle + new Vector2(0, 20));

        // Six moves of 3.3 pixels give two drags, as the first ones are too short to begin one.
        // The click still comes, between up and end, since no list took the drag.
        Assert.Equal("down begin drag drag up click end", TakeEvents());
    }

    [Fact]
    public void A_list_that_takes_the_drag_cancels_the_click_and_a_cover_stops_both()
    {
        var list = Scroll(Column(new Node().Height(5000).OnClick(() => Events.Add("click"))));
        Show(list);

        Click(Middle);
        Drag(Middle, Middle + new Vector2(0, 300));
        Assert.Equal("click", TakeEvents());

        // Even a fully clear box takes the pointer; its higher SortOrder puts it above the list.
        Scenes.Keep(Box(Color.Clear).With(new Canvas { SortOrder = 1 }));
        Click(Middle);
        Assert.Equal("", TakeEvents());
    }

    [Fact]
    public void The_second_click_of_a_double_click_stays_out_of_what_replaced_a_screen_that_its_first_closed()
    {
        var (cover, hidden) = (new Node(), new Node());
        // Later children lie on top: cover, then hidden, then the plain stack.
        Show(Stack(
            Stack().OnClick(() => Events.Add("under")),
            hidden.OnClick(() =>
            {
                hidden.Active = false;
                Events.Add("hidden");
            }),
            cover.OnClick(() =>
            {
                cover.Destroy();
                Events.Add("cover");
            })));

        // The first click destroys the cover, and the second must not fall through to hidden,
        // which now lies on top.
        DoubleClick();
        Assert.Equal("cover", TakeEvents());

        // A screen that only hid itself may hand the second click on, as to a field that it showed.
        DoubleClick();
        Assert.Equal("hidden under", TakeEvents());

        void DoubleClick()
        {
            Game.Input.PressPointer(Middle);
            Game.Input.ReleasePointer(Middle);
            // Lets the first click take effect before the second press looks for what is under the
            // pointer.
            Step();
            Game.Input.PressPointer(Middle, clickCount: 2);
            Game.Input.ReleasePointer(Middle);
            Step();
        }
    }

    [Fact]
    public void A_button_may_be_rebound_during_its_click_and_keeps_its_wired_listener()
    {
        var button = Stack().OnClick(() => Events.Add("wired")).Get<Button>();
        // The first click logs just "wired", as a listener added during a click waits for the next
        // one. Clear leaves the listener from OnClick in place, so the second click logs "wired
        // second"; the third finds the button disabled.
        button.Clicked.Add(() =>
        {
            button.Clicked.Clear();
            button.Clicked.Add(() => Events.Add("second"));
        });
        Show(button);

        Click(Middle);
        Click(Middle);
        button.Interactable = false;
        Click(Middle);

        Assert.Equal("wired wired second", TakeEvents());
    }

    [Fact]
    public void A_list_coasts_after_a_fling_springs_back_from_its_end_and_follows_the_wheel()
    {
        var list = Scroll(Column(new Node().Height(6000)));
        Show(list);

        Drag(Middle, Middle - new Vector2(0, 400), release: false);
        // Pulled 400 pixels past its start and still held, the list follows by less than the
        // pointer moved.
        Assert.InRange(list.Content.AnchoredPosition.Y, -300, -50);
        Game.Input.ReleasePointer(Middle);
        Run(2);
        Assert.Equal((1, Vector2.Zero), (list.VerticalPosition, list.Velocity));

        Game.Input.TurnWheel(new(0, -2));
        Run(1);
        // Two notches of the wheel come to 220 pixels, 110 each.
        Assert.Equal(220, list.Content.AnchoredPosition.Y, precision: 2);

        Drag(Middle, Middle + new Vector2(0, 300));
        var atRelease = list.Content.AnchoredPosition.Y;
        Run(5);
        // It must coast at least 200 pixels further, yet stop before its end at 6000 - 1920 =
        // 4080, so that friction and not the end brings it to rest.
        Assert.InRange(list.Content.AnchoredPosition.Y, atRelease + 200, 4000);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void A_sideways_strip_leaves_upward_drags_to_the_list_around_it()
    {
        // Tall enough to stay under the pointer after the first drag has scrolled the list, so
        // both drags start on the strip.
        var strip = ScrollSideways(Row(new Node().Size(5000, 100))).Height(4000);
        var list = Scroll(Column(strip));
        Show(list);

        Drag(Middle, Middle + new Vector2(-20, 300));
        Assert.Equal((true, 0), (list.VerticalPosition < 1, strip.HorizontalPosition));

        Drag(Middle, Middle + new Vector2(-300, 20));
        Assert.True(strip.HorizontalPosition > 0);
    }

    /// <summary>
    /// Writes to the list it is given, the test's Events, so TakeEvents shows the order of the
    /// calls.
    /// </summary>
    sealed class Recorder(List<string> events) : Component, IPressHandler, IClickHandler, IDragHandler
    {
        public void OnPointerDown(PointerEvent e) => events.Add("down");
        public void OnPointerUp(PointerEvent e) => events.Add("up");
        public void OnPointerClick(PointerEvent e) => events.Add("click");
        public void OnBeginDrag(PointerEvent e) => events.Add("begin");
        public void OnDrag(PointerEvent e) => events.Add("drag");
        public void OnEndDrag(PointerEvent e) => events.Add("end");
    }
}
