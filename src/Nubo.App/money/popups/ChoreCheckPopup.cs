namespace Nubo.App.MoneyScene;

/// <summary>Tells of a chore payment that waits to be taken.</summary>
public sealed class ChoreCheckPopup : BasePopup
{
    public required Text txtMessage;
    public required Button btn1;
    public required Button btn2;

    public void Popup(int amount, Action? action1, Action? action2)
    {
        txtMessage.Value = $"Your parents sent you {Amounts.Symbol}{amount} for Chore";
        CloseThen(btn1, action1);
        CloseThen(btn2, action2);
        OnPopupEvent.Invoke();
    }
}
