namespace Nubo.App;

/// <summary>Borrows the back key for as long as a popup is open.</summary>
public sealed class BackKeyHook(Action onBack)
{
    Action? installed;

    /// <summary>What the key did before it was borrowed.</summary>
    public Action? Previous { get; private set; }

    static Action? Slot
    {
        get => SingletonFunctionManager.Instance.BackButtonAction;
        set => SingletonFunctionManager.Instance.BackButtonAction = value;
    }

    public bool HoldsKey => installed is not null && Slot == installed;

    /// <summary>Installing again while it holds the key keeps the action from before the first time.</summary>
    public void Install()
    {
        if (!HoldsKey)
            installed = NewAction(Previous = Slot);
        Slot = installed;
    }

    /// <summary>Gives the key back, unless another screen or scene has taken it meanwhile.</summary>
    public void Restore()
    {
        if (HoldsKey)
            Slot = Previous;
        installed = null;
    }

    // A panel that opened above the popup may hand the key back after the popup has gone. The press then goes to what came before.
    Action NewAction(Action? previous)
    {
        Action? self = null;
        return self = () => (installed == self ? onBack : Slot = previous)?.Invoke();
    }
}
