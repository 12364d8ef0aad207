namespace Nubo.App;

/// <summary>Keeps one of its buttons lit. See <see cref="Kit.Tabs"/>.</summary>
public sealed class Tabs : Component
{
    public required IReadOnlyList<Button> Buttons { get; init; }
    public required Tone Chosen { get; init; }
    public required Tone Resting { get; init; }

    /// <summary>Raised by a click, not by setting <see cref="Index"/>.</summary>
    public Signal<int> Clicked { get; } = new();

    public int Index
    {
        get;
        set
        {
            field = value;
            foreach (var (i, button) in Buttons.Index())
                button.Recolor(i == value ? Chosen : Resting);
        }
    }

    protected override void OnAttached()
    {
        Index = 0;
        foreach (var (i, button) in Buttons.Index())
            button.Clicked.Wire(() => Clicked.Invoke(Index = i));
    }
}
