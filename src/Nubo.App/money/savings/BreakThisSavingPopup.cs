namespace Nubo.App.MoneyScene;

/// <summary>Asks before a goal is given up.</summary>
public sealed class BreakThisSavingPopup : BasePopup
{
    public required Button btnBreak;
    public required Button btnKeepIt;

    public void Popup(Action? onBreak)
    {
        CloseThen(btnBreak, onBreak);
        CloseThen(btnKeepIt, null);
        OnPopupEvent.Invoke();
    }
}
