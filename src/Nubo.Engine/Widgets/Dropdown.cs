namespace Nubo.Engine;

/// <summary>Shows one of several options. A click unfolds the others; a choice, Escape or a press elsewhere folds them away.</summary>
public sealed class Dropdown : Component, IKeyboardTarget
{
    int chosen;

    public required IReadOnlyList<string> Options { get; init; }
    public required Text Caption { get; init; }

    /// <summary>A column somewhere under this node. It is filled with the options and shown while the dropdown is open.</summary>
    public required Node List { get; init; }

    public required Func<string, Node> OptionTemplate { get; init; }

    /// <summary>Raised whenever the index becomes a different one, by a click or by code.</summary>
    public Signal<int> Changed { get; } = new();

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            chosen = Math.Clamp(value, 0, Options.Count - 1);
            Caption.Value = Options[chosen];
            if (chosen != before)
                Changed.Invoke(chosen);
        }
    }

    void IKeyboardTarget.OnFocusGained() => List.Active = true;
    void IKeyboardTarget.OnFocusLost() => List.Active = false;
    void IKeyboardTarget.OnText(string text) { }
    void IKeyboardTarget.OnComposition(string text) { }

    void IKeyboardTarget.OnKey(KeyEvent e)
    {
        if (e.Key is Key.Up or Key.Down)
            Value += e.Key == Key.Up ? -1 : 1;
        else if (e.Key is Key.Enter or Key.Space)
            Game.Input.Focus = null;
    }

    protected override void OnAttached()
    {
        Caption.Value = Options[chosen];
        List.Hidden().Holding(Options.Select((option, index) => OptionTemplate(option).OnClick(() => Choose(index))));
        Node.OnClick(() => Game.Input.Focus = List.Active ? null : this);
    }

    void Choose(int index)
    {
        Game.Input.Focus = null;
        Value = index;
    }
}
