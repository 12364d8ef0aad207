/*
 * Drives component hooks from two sources: enlisted components for starts and per-frame updates,
 * and a fresh walk of the stage's roots for focus, quit and pause. Enlist feeds a start queue and,
 * for types that override a frame hook, the update list. RunStarts prunes that list and empties
 * the queue; RunLateUpdates calls it before its own pass.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Nubo.Engine;

/// <summary>Calls the per-frame and app-wide hooks of running components.</summary>
sealed class HookRunner(Game game)
{
    static readonly string[] FrameHooks = ["OnUpdate", "OnFixedUpdate", "OnLateUpdate"];
    static readonly ConcurrentDictionary<Type, bool> WantsFrames = new();

    readonly Queue<Component> starting = new();
    readonly List<Component> updating = [];

    public void Enlist(Component component)
    {
        starting.Enqueue(component);
        // Most components only draw. Leaving them out keeps a still screen almost free.
        if (WantsFrames.GetOrAdd(component.GetType(), OverridesFrameHook) && !updating.Contains(component))
            updating.Add(component);
    }

    public void RunStarts()
    {
        // Stopped components leave the list only here; until then Run skips them.
        updating.RemoveAll(static component => !component.IsRunning);
        // A component enlisted by a Start hook is served in this same loop.
        while (starting.TryDequeue(out var component))
        {
            if (component.IsRunning)
                Game.Guard(component, static c => c.Start());
        }
    }

    public void RunFixedUpdates() => Run(updating, static component => component.FixedUpdate());
    public void RunUpdates() => Run(updating, static component => component.Update());

    public void RunLateUpdates()
    {
        // What was shown during this frame starts before it is first drawn.
        RunStarts();
        Run(updating, static component => component.LateUpdate());
    }

    public void ReportFocus(bool hasFocus) => Broadcast(component => component.ReportFocus(hasFocus));
    public void ReportQuit() => Broadcast(component => component.ReportQuit());

    public void ReportGap(TimeSpan gap)
    {
        game.Frames.Backdate = gap;
        Broadcast(component => component.ReportPause(true));
        game.Frames.Backdate = TimeSpan.Zero;
        Broadcast(component => component.ReportPause(false));
    }

    /// <summary>
    /// Copied to a list first, so hooks can change the tree during the pass.
    /// </summary>
    void Broadcast(Action<Component> hook) => Run([.. game.Stage.Roots.SelectMany(root => root.FindAll<Component>())], hook);

    static void Run(List<Component> components, Action<Component> hook)
    {
        // With a count of 3, a component that a hook enlists lands at index 3 and waits for the
        // next pass.
        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i].IsRunning)
                Game.Guard(components[i], hook);
        }
    }

    /// <summary>
    /// An override's declaring type is the derived class. A name not found gives null, which also
    /// counts as wanting frames.
    /// </summary>
    static bool OverridesFrameHook(Type type) => FrameHooks.Any(name =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component));
}
