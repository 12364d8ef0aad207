namespace Nubo.Engine;

/// <summary>
/// The top of something drawn. It covers the screen and scales its units to it, even inside another canvas.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The screen's size in this canvas's units.</summary>
    public Vector2 ReferenceSize { get; init; } = new(750, 1334);

    /// <summary>Higher is drawn later and hit first.</summary>
    public int SortOrder { get; set => Repaint(ref field, value); }

    /// <summary>
    /// Whether all that is drawn before this canvas is kept as one picture while the canvas shows anything, for effects that play
    /// over a screen that stands still meanwhile. A change behind draws the part of the picture that it touches again.
    /// </summary>
    public bool KeepsPictureBehind { get; init; }

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float MatchHeight
    {
        get;
        set
        {
            if (Repaint(ref field, value) && IsRunning)
                CoverScreen();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => float.Lerp(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y, MatchHeight);

    protected override void OnAttached() => CoverScreen();

    protected override void OnShown()
    {
        CoverScreen();
        Game.Renderer.Add(this);
    }

    protected override void OnHidden() => Game.Renderer.Remove(this);

    // The parent of an inner canvas need not lie in the middle of the screen.
    protected override void OnLayout()
    {
        if (Node.Parent?.FindInParents<Canvas>() is not null)
            Node.WorldPosition = Screen.Size / 2;
    }

    void CoverScreen()
    {
        var scale = ScaleFactor / (Node.Parent?.FindInParents<Canvas>()?.ScaleFactor ?? 1);
        Node.AnchorMin = Node.AnchorMax = new(0.5f);
        Node.Size = Screen.Size / ScaleFactor;
        Node.Scale = new(scale);
    }
}
