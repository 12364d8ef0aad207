/*
 * Checks the order in which nodes, components, scenes and sequences come to life, run and end.
 * Small components write each hook they receive into Events, and TakeEvents returns that list as
 * one line and empties it, so each assertion covers what happened since the last. Show also runs a
 * frame, which is why several tests clear Events, or expect updates, straight after it. Failing
 * hooks and listeners are included to check that an exception stays with its source.
 */
using System.Collections;

namespace Nubo.Engine.Tests;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void A_subtree_is_created_before_it_is_shown_and_only_once()
    {
        var panel = new Node("a", new Node("b").With(new Probe(Events))).With(new Probe(Events)).Hidden();
        Show(panel);
        Assert.Equal("", TakeEvents());

        // Hooks run inside the setter, parents before children, and the whole subtree is created
        // before any of it is shown. Start waits for the next frame.
        panel.Active = true;
        Assert.Equal("a.created b.created a.shown b.shown", TakeEvents());
        Step();
        Assert.Equal("a.start b.start a.update b.update", TakeEvents());

        panel.Active = false;
        panel.Active = true;
        Step();
        // Showing the nodes again repeats neither created nor start.
        Assert.Equal("a.hidden b.hidden a.shown b.shown a.update b.update", TakeEvents());
    }

    [Fact]
    public void Loading_a_scene_hides_and_destroys_the_old_one_but_not_what_was_moved_out()
    {
        var (lost, saved) = (new Node("lost").With(new Probe(Events)), new Node("saved"));
        Show(lost, saved);
        // Moving the node under a kept one takes it out of the scene, so the load does not destroy
        // it.
        saved.SetParent(Scenes.Keep(new Node("pool")));
        Scenes.Register("next", () => new Node("new").With(new Probe(Events)));
        Events.Clear();

        var load = Scenes.Load("next");
        Step();

        Assert.Equal("lost.hidden lost.destroyed new.created new.shown new.start new.update", TakeEvents());
        Assert.True(load.IsDone && saved.IsAlive() && !lost.IsAlive());
        // A destroyed node can no longer take children: saved must stay in the pool.
        lost.Active = true;
        saved.SetParent(lost);
        Assert.Equal("pool", saved.Parent?.Name);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        Show(new Node("bad").With(new Probe(Events) { Fails = true }), new Node("good").With(new Probe(Events)));

        Assert.Contains("good.update", Events);
        // RemoveAll counts the expected exceptions and takes them out of the log in one go.
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Level == LogLevel.Exception));
    }

    [Fact]
    public void A_failing_listener_or_layout_hook_spoils_neither_the_next_scene_nor_its_layout()
    {
        var last = new Node("last");
        Scenes.Register("next", () => Ui.Stack(Ui.Stack().With(new FailingLayout()), Ui.Column(last.Height(40))));
        Scenes.Unloaded.Add(() => throw new InvalidOperationException());
        Scenes.Load("next");
        Step();

        last.Height = 60;
        // This is the stack with the failing hook, a sibling of the column that holds last.
        // Invalidating it makes the hook throw in the same pass that has to apply the new height.
        last.Parent!.Parent!.Children[0].InvalidateLayout();
        Step();

        Assert.True(last.IsShown);
        // The position is the node's centre and y grows upwards, so a node 60 high at the top lies
        // 30 below the edge. With the old height of 40 it would be 20.
        Assert.Equal(Screen.Height - 30, last.WorldPosition.Y);
        Assert.NotEqual(0, Logged.RemoveAll(entry => entry.Level == LogLevel.Exception));
    }

    [Fact]
    public void What_a_late_callback_adds_to_a_destroyed_node_is_destroyed_too()
    {
        var gone = Show();
        gone.Destroy();
        Step();

        var (row, probe) = (gone.AddChild(new Node("row")), gone.Add(new Probe(Events)));
        // An endless tween would never finish by itself, so IsDone shows that it was ended along
        // with the row.
        var spin = row.RotateTo(360, 1).Looped();
        Run(0.1);

        Assert.True(row.IsDestroyed && probe.IsDestroyed && spin.IsDone);
        Assert.Empty(Events);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_ends_for_good_when_hidden()
    {
        // The probe gets a list of its own, which keeps its hooks out of Events.
        var owner = Show().Add(new Probe([]));
        var sequence = owner.StartSequence(Outer());
        Assert.Equal("begin", TakeEvents());

        // Stops one frame short of the one-second wait. The next Step ends Inner, resumes Outer in
        // the same frame and reaches that frame's end, hence three entries at once.
        Run(1 - Frame);
        Assert.Equal("", TakeEvents());
        Step();
        Assert.Equal("inner outer drawn", TakeEvents());

        owner.Node.Active = false;
        // Starting on a hidden owner does not even run the part before the first wait, so "begin"
        // is missing, and showing the owner again revives neither sequence.
        owner.StartSequence(Outer());
        owner.Node.Active = true;
        Run(2);
        Assert.Equal("", TakeEvents());
        Assert.True(sequence.IsDone);

        IEnumerator Outer()
        {
            Events.Add("begin");
            yield return Inner();
            Events.Add("outer");
            yield return Wait.EndOfFrame;
            Events.Add("drawn");
            yield return null;
            Events.Add("too late");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(1);
            Events.Add("inner");
        }
    }

    [Fact]
    public void A_frame_runs_replies_input_hooks_animation_layout_drawing_and_clean_up_in_that_order()
    {
        Game.Dispose();
        Game = new(new()
        {
            DataFolder = Folder,
            Platform = PlatformServices.InMemory(Platform),
            Log = Logged.Add,
            WriteFile = (path, text) => Events.Add($"{Path.GetFileNameWithoutExtension(path)}.written"),
        });
        var (target, doomed) = (new Node("target").Size(200), new Node("doomed").With(new Ending(Events)));
        Show(target, doomed);
        Events.Clear();

        // Added after Show has run its frame, so that OnStart falls into the frame under test.
        var order = target.Add(new FrameOrder(Events));
        // Runs to the first yield at once, which leaves "sequence" for the coming frame.
        order.StartSequence(Steps());
        target.RotateTo(90, 1).OnStart(() => Events.Add("tween"));
        // Destruction waits for the end of the frame, so hidden and destroyed come after drawing.
        doomed.Destroy();
        Prefs.SetInt("stars", 1);
        Game.Input.PressPointer(target.WorldRect.Center);
        // Posted last but expected first: the engine's order counts, not the order of these calls.
        Game.Post(() => Events.Add("reply"));
        Game.Step(Frame, () => Events.Add("draw"));

        Assert.Equal(
            "reply input start fixed update sequence tween late layout draw end-of-frame hidden destroyed preferences.written",
            TakeEvents());

        IEnumerator Steps()
        {
            yield return null;
            Events.Add("sequence");
            yield return Wait.EndOfFrame;
            Events.Add("end-of-frame");
        }
    }

    [Fact]
    public void A_long_frame_counts_a_third_of_a_second_and_a_long_gap_is_a_pause_and_a_resume_and_no_frame_time()
    {
        Show(new Node("a").With(new Probe(Events)));
        Step(seconds: 1.5);
        Assert.Equal(1 / 3f, Time.Delta, precision: 5);
        var before = Time.Elapsed;
        Events.Clear();

        Step(seconds: 600);

        // The pause hook still sees the clock from before the gap, 07:00, and the resume hook sees
        // it 600 seconds later. The update still runs, but Elapsed stands still.
        Assert.Equal("a.paused@07:00 a.resumed@07:10 a.update", TakeEvents());
        Assert.Equal(before, Time.Elapsed);
    }

    sealed class Ending(List<string> events) : Component
    {
        protected override void OnHidden() => events.Add("hidden");
        protected override void OnDestroyed() => events.Add("destroyed");
    }

    sealed class FrameOrder(List<string> events) : Component, IPressHandler
    {
        bool fixedSeen;

        public void OnPointerDown(PointerEvent e) => events.Add("input");
        public void OnPointerUp(PointerEvent e) { }

        protected override void OnStart() => events.Add("start");

        protected override void OnFixedUpdate()
        {
            // Several fixed updates may fall into one frame; only the first is noted, so the
            // expected line does not depend on their number.
            if (!fixedSeen)
                events.Add("fixed");
            fixedSeen = true;
        }

        protected override void OnUpdate()
        {
            events.Add("update");
            // Asks for a layout pass in this very frame, without which OnLayout might have nothing
            // to do.
            Node.InvalidateLayout();
        }

        protected override void OnLateUpdate() => events.Add("late");
        protected override void OnLayout() => events.Add("layout");
    }

    sealed class FailingLayout : Component
    {
        protected override void OnLayout() => throw new InvalidOperationException();
    }

    sealed class Probe(List<string> events) : Component
    {
        public bool Fails { get; init; }

        protected override void OnCreated() => Note("created");
        protected override void OnShown() => Note("shown");
        protected override void OnStart() => Note("start");
        /// <summary>
        /// The throw comes before Note is called, so a failing probe leaves no update entry.
        /// </summary>
        protected override void OnUpdate() => Note(Fails ? throw new InvalidOperationException() : "update");
        protected override void OnHidden() => Note("hidden");
        protected override void OnDestroyed() => Note("destroyed");
        /// <summary>
        /// The escaped colon keeps the separator a colon in every culture.
        /// </summary>
        protected override void OnAppPause(bool paused) => Note($"{(paused ? "paused" : "resumed")}@{Clock.Now:HH\\:mm}");

        void Note(string hook) => events.Add($"{Node.Name}.{hook}");
    }
}
