namespace Nubo.Engine;

/// <summary>
/// An event of a widget. A layout <see cref="Wire"/>s its listeners for good; code may <see cref="Add"/> and <see cref="Clear"/> its own,
/// also while the event is being raised.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    TListener? wired;
    TListener? added;

    protected TListener? Listeners => (TListener?)Delegate.Combine(wired, added);

    public void Wire(TListener? listener) => wired = (TListener?)Delegate.Combine(wired, listener);
    public void Add(TListener? listener) => added = (TListener?)Delegate.Combine(added, listener);
    public void Remove(TListener? listener) => added = (TListener?)Delegate.Remove(added, listener);

    /// <summary>Removes every listener but the wired ones.</summary>
    public void Clear() => added = null;

    /// <summary>Makes <paramref name="listener"/> the only one besides the wired ones.</summary>
    public void Set(TListener? listener) => added = listener;
}

public sealed class Signal : SignalBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}
