/*
 * Checks SkeletonController, which starts, queues, speeds up and pauses the animations of a
 * SkeletonView. ShowingHead puts such a view on a simulated device and wraps it in a controller;
 * the tests then compare track entries or let time pass with Wait. Pausing and resuming are static
 * calls that reach controllers by their tag.
 */
namespace Nubo.App.Tests;

public class SkeletonControllerTests
{
    const string Idle = "00 Idle1", Wave = "01 Greeting1";

    [Fact]
    public void An_animation_is_neither_restarted_nor_queued_twice_unless_asked()
    {
        using var device = ShowingHead(out var head);

        Assert.True(head.Play(Idle, resetIfCurrent: false));
        var entry = head.CurrentTrack;
        Assert.False(head.Play(Idle, resetIfCurrent: false));
        Assert.Same(entry, head.CurrentTrack);
        // The result tells whether the animation changed, not whether it started anew: this
        // returns false, yet the track is replaced.
        Assert.False(head.PlayLoop(Idle, resetIfCurrent: true));
        Assert.NotSame(entry, head.CurrentTrack);

        head.Add(Wave);
        head.AddLoop(Wave);
        // The second request for Wave does not queue another entry; the one waiting becomes a
        // loop.
        Assert.True(head.CurrentTrack!.Next is { Loop: true, Next: null });
        Assert.Equal(Wave, device.Wait(4).Read(() => head.Current));
    }

    [Fact]
    public void Speed_and_end_data_apply_to_what_starts_and_pausing_holds_it()
    {
        using var device = ShowingHead(out var head);
        var speeds = head.GetDefaultTimescaleDurations()!;
        // Playing Wave in 1.2 seconds needs double speed, as checked below. Both tables must be
        // set before the animation starts, because they apply at that moment.
        speeds[Wave].Duration = 1.2f;
        (head.TimescaleOnStartData, head.AnimationEndData) = (speeds, new() { [Wave] = 1 });
        var completions = 0;

        head.PlayWithCompleteAction(Wave, () => completions++, resetIfCurrent: true);
        SkeletonController.PauseAll(SKELETON_TAG.NONE);
        device.Wait(1);
        // Paused before any time passes, the animation is still at 0 after a second, while its
        // timescale still reads 2.
        Assert.Equal((2, 0, 0), (head.CurrentTimescale, head.CurrentAnimationPercent, completions));

        SkeletonController.ResumeAll(SKELETON_TAG.NONE);
        // The full animation would need 1.2 seconds. It completes within 0.6 because the end data
        // stops it at 1, which double speed reaches after half a second.
        device.Wait(0.6);
        Assert.Equal(1, completions);
    }

    static Device ShowingHead(out SkeletonController head)
    {
        var device = Device.Showing(() => Kit.Scene(new Node().Add(new SkeletonView { Data = SkeletonView.Load("avatar/Head") })));
        head = new(device.Get<SkeletonView>(), SKELETON_TAG.NONE);
        return device;
    }
}
