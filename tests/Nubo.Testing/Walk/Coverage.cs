using System.Collections.Concurrent;

namespace Nubo.Testing;

/// <summary>Where walks have been, and which buttons they pressed of all that their scenes hold. Walks may share one side by side.</summary>
public sealed class Coverage
{
    readonly ConcurrentDictionary<string, int> steps = [];
    readonly ConcurrentDictionary<string, string> buttons = [];
    readonly ConcurrentDictionary<string, bool> pressed = [];

    public IReadOnlyDictionary<string, int> StepsByScene => steps;

    /// <summary>The names of the buttons that were built, shown or not.</summary>
    public IEnumerable<string> Buttons => buttons.Values.Distinct();

    public IEnumerable<string> NeverPressed => Buttons.Except(pressed.Keys.Select(buttons.GetValueOrDefault).OfType<string>()).Order();

    internal void CountStep(string scene) => steps.AddOrUpdate(scene, 1, (_, count) => count + 1);

    internal void CountPress(Control control)
    {
        pressed[control.Key] = true;
        if (control.Node.Find<Button>() is not null)
            buttons.TryAdd(control.Key, control.ToString());
    }

    internal void Survey()
    {
        foreach (var button in Scenes.FindAll<Button>(includeHidden: true))
            buttons.GetOrAdd(Control.KeyOf(button.Node), _ => Control.Describe(button.Node));
    }
}
