/*
 * Checks what tweens leave behind on a node: final values, loops, kills and replayed chains. Each
 * test starts tweens on a shown or hidden node, lets Run carry them past the moment of interest,
 * then compares the node's position or rotation and the callbacks collected in Events.
 */
namespace Nubo.Engine.Tests;

public class TweenTests : EngineTest
{
    [Fact]
    public void A_tween_lands_exactly_while_hidden_and_dies_with_its_target()
    {
        Node hidden = new Node().Hidden(), doomed = new();
        Show(hidden, doomed);
        // OutBack overshoots before settling, so the exact comparison with 0.7 requires the last
        // step to set the target itself. Delay and duration end at 0.35 s, well within the run.
        hidden.MoveXTo(0.7f, 0.25f).Eased(Ease.OutBack).Delayed(0.1f).OnComplete(() => Events.Add("landed"));
        doomed.MoveXTo(1, 0.25f).OnComplete(() => Events.Add("too late"));

        doomed.Destroy();
        Run(1);

        Assert.Equal((0.7f, "landed"), (hidden.AnchoredPosition.X, TakeEvents()));
    }

    [Theory]
    [InlineData(LoopKind.Restart, 1.2, 2)]
    [InlineData(LoopKind.BackAndForth, 1.2, 8)]
    [InlineData(LoopKind.Restart, 5, 10)]
    [InlineData(LoopKind.BackAndForth, 5, 0)]
    public void Loops_restart_or_turn_round(LoopKind kind, double seconds, float expected)
    {
        var node = Show();
        // The 2 counts passes in all. At 1.2 s the second pass is 0.2 in, giving 2 after a restart
        // or 8 on the way back; by 5 s both passes are over, leaving 10 or 0.
        node.RotateTo(10, 1).Eased(Ease.Linear).Looped(2, kind);

        Run(seconds);

        Assert.Equal(expected, node.Rotation, precision: 2);
    }

    [Fact]
    public void A_loop_that_its_own_callback_kills_stays_at_the_end_of_that_pass()
    {
        var node = Show();
        var loop = node.RotateTo(90, 0.25f).Looped();
        loop.OnPassComplete(() => loop.Kill());

        Run(1);

        // Still 90, so the kill inside the callback came before the next pass could set the node
        // back to 0.
        Assert.Equal(90, node.Rotation);
    }

    [Fact]
    public void Killing_completes_only_when_asked_to()
    {
        var node = Show();
        node.MoveXTo(5, 1).OnComplete(() => Events.Add("x"));
        node.KillTweens();
        node.MoveYTo(7, 1).OnComplete(() => Events.Add("y"));
        // Completing jumps to 7 and raises the callback without a frame; the plain kill above left
        // x at 0 and raised nothing.
        node.KillTweens(complete: true);
        Run(2);

        Assert.Equal((0, 7, "y"), (node.AnchoredPosition.X, node.AnchoredPosition.Y, TakeEvents()));
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void An_authored_chain_rewinds_to_its_start_and_raises_its_events_once_per_play()
    {
        var animation = Show().Add(new TweenAnimation(node => Tween.Chain(node)
            .Then(node.MoveXTo(10, 0.5f))
            .Then(Tween.After(node, 0, () => Events.Add("middle")))
            .Then(node.MoveXTo(30, 0.5f)).Also(node.MoveYTo(5, 0.1f))));
        animation.Completed.Wire(() => Events.Add("done"));

        for (var play = 0; play < 2; play++)
        {
            animation.Play();
            Run(0.5);
            Assert.Equal(10, animation.Node.AnchoredPosition.X, precision: 2);
            Run(1);
            Assert.Equal((30, 5, "middle done"), (animation.Node.AnchoredPosition.X, animation.Node.AnchoredPosition.Y, TakeEvents()));

            animation.Rewind();
            // A rewound animation must stay at rest, so running on may not move the node or add an
            // event to the next play.
            Run(1);
            Assert.Equal(default, animation.Node.AnchoredPosition);
        }
    }
}
