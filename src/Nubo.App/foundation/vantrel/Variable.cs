namespace Nubo.App.Vantrel;

/// <summary>A value that reports its changes, to a handler that may take several frames to catch up with one.</summary>
public sealed class Variable<T>
{
    readonly Func<T, bool>? onChanged;
    readonly Action? onBeforeChange;
    T _Value = default!;
    Sequence? updateCRT;

    /// <summary>The component that runs the repeated calls.</summary>
    public Component? mono;

    /// <summary><paramref name="onChanged"/> is called after each change, and then every frame until it answers true.</summary>
    public Variable(Func<T, bool> onChanged, Component? mono) => (this.onChanged, this.mono) = (onChanged, mono);

    public Variable(Action onBeforeChange) => this.onBeforeChange = onBeforeChange;

    public T Value
    {
        get => _Value;
        set
        {
            onBeforeChange.SafeCall();
            _Value = value;
            if (onChanged is null || onChanged(value) || updateCRT is { IsDone: false })
                return;
            if (mono.IsAlive())
                updateCRT = mono.StartSequence(Repeat(onChanged));
            else
                Log.Error("[Variable] mono is null! Pls assign it in the construcor or via 'mono'!");
        }
    }

    IEnumerator Repeat(Func<T, bool> hasCaughtUp)
    {
        while (!hasCaughtUp(_Value))
            yield return null;
        updateCRT = null;
    }
}
