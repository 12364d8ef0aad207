namespace Nubo.App.MoneyScene;

/// <summary>A popup of the money scene. It lies hidden until it is opened, and then covers those that were open before.</summary>
public abstract class BasePopup : Component
{
    Vector2 mVecOrigin;

    public Signal OnPopupEvent { get; } = new();
    public Signal OnPopdownEvent { get; } = new();

    public virtual void Init()
    {
        mVecOrigin = Node.AnchoredPosition;
        OnPopupEvent.Set(Show);
        OnPopdownEvent.Set(Hide);
        Hide();
    }

    public void OnPressed_Close() => OnPopdownEvent.Invoke();

    public virtual void OnBackKey() => OnPressed_Close();

    /// <summary>Makes a button close the popup and then run the action, in place of what it did before.</summary>
    protected void CloseThen(Button button, Action? action) => button.SetClickEvent(() =>
    {
        OnPopdownEvent.Invoke();
        action?.Invoke();
    });

    void Show()
    {
        Node.MoveToLast();
        (Node.AnchoredPosition, Node.Active) = (Vector2.Zero, true);
    }

    void Hide() => (Node.AnchoredPosition, Node.Active) = (mVecOrigin, false);
}
