namespace Nubo.Engine;

/// <summary>
/// A tween that a layout authors and a controller plays, as often as it likes:
/// <c>new TweenAnimation(node =&gt; node.ScaleTo(1, 0.25f).From(0.8f).Eased(Ease.OutBack))</c>.
/// </summary>
public sealed class TweenAnimation(Func<Node, Tween> author) : Component
{
    Tween? tween;

    public string Id { get; init; } = "";

    /// <summary>Plays from the start each time the node is shown, and rests while it is hidden.</summary>
    public bool PlaysWhenShown { get; init; }

    public Signal Started { get; } = new();
    public Signal PassCompleted { get; } = new();
    public Signal Completed { get; } = new();

    /// <summary>Starts, or goes on after a pause. A finished animation starts over.</summary>
    public void Play()
    {
        if (tween is { IsDone: true })
            tween.Rewind();
        (tween ??= Build()).Play();
    }

    public void Pause() => tween?.Pause();

    /// <summary>Shows the start values and waits.</summary>
    public void Rewind() => (tween ??= Build()).Rewind();

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Stops and forgets the tween. The next play authors it afresh, from the values of that moment.</summary>
    public void Kill(bool complete = false)
    {
        var killed = tween;
        tween = null;
        killed?.Kill(complete);
    }

    /// <summary>Authors the tween afresh and leaves it waiting.</summary>
    public void Rebuild()
    {
        Kill();
        Rewind();
    }

    protected override void OnShown()
    {
        if (PlaysWhenShown)
            Restart();
    }

    protected override void OnHidden()
    {
        if (PlaysWhenShown)
            Pause();
    }

    protected override void OnDestroyed() => Kill();

    Tween Build() => author(Node).OnStart(Started.Invoke).OnPassComplete(PassCompleted.Invoke).OnComplete(Completed.Invoke);
}
