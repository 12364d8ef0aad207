namespace Nubo.App.MoneyScene;

/// <summary>Asks for a promise before a goal begins.</summary>
public sealed class PromisePopup : BasePopup
{
    public required Button btnPromise;
    public required Button btnAgain;

    public void Popup(Action? onPromise)
    {
        CloseThen(btnPromise, onPromise);
        CloseThen(btnAgain, null);
        OnPopupEvent.Invoke();
    }
}
