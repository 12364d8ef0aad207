namespace Nubo.App.MoneyScene;

/// <summary>A view that works on the record being entered.</summary>
public abstract class EntryView : BaseView
{
    public required TransactionManager mTransactionManager;

    protected static PopupManager Popups => PopupManager.Instance;

    protected TRANSACTION Kind => mTransactionManager.GetTransactionKind();

    /// <summary>Asks before an entry in progress is dropped. False when there is none.</summary>
    protected bool AskToQuit()
    {
        if (!mTransactionManager.CheckProgressingTransaction)
            return false;
        Popups.PopShortNotice(
            "Quit", "Are you sure you want to\nleave without saving?", "Stay", "Leave", MoneyMascot.Pose("Surpirse"), null, GoMainView);
        return true;
    }
}
