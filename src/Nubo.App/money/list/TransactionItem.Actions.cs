/*
 * Handles presses on a row: opening and closing it, editing, deleting, and collecting a chore
 * payment. Deleting and collecting wait for a popup's callback, then change the book through
 * DataManager and refresh the views. A pending chore lives in BalanceView.ChoreList until Collect
 * moves it into the transactions.
 */
namespace Nubo.App.MoneyScene;

// What the buttons of a row do.
public sealed partial class TransactionItem
{
    /// <summary>
    /// Only shown in the popups; the sum that is booked is the payment record's own cost.
    /// </summary>
    const int ChoreAmount = 50;
    const int ChoreStars = 10;

    public void OnPressed_Row()
    {
        // An ended goal has given back exactly what was saved, so its savings stay as they are.
        if (IsSaving && DataManager.Instance.GetSavingData(mTransactionData.goalIdx).isEnd)
        {
            ToastManager.ShowHint("This goal is over, so its savings stay as they are.");
            return;
        }
        if (IsOpen)
        {
            DeselectItem();
            return;
        }
        // Must come before SelectItem: in TransactionController's list this closes all open rows,
        // and would close this one too.
        mButtonAction?.Invoke();
        SelectItem();
    }

    public void OnPressed_Edit()
    {
        Node.FindInParents<TransactionManager>()?.SetEditMode(mTransactionData);
        mViewManager?.PushView(VIEWS.AMOUNT);
    }

    public void OnPressed_Delete()
    {
        // Held locally, so that the answer applies to the record asked about even if Init gives
        // the row another one meanwhile.
        var record = mTransactionData;
        var question = "Are you sure you want to delete this?\n" + (record.IsBreakTheSaving
            ? "If you delete this, You will\ndelete your goal and lose <color='Purple'>10 stars.</color>"
            : "You will lose <color='Purple'>10 stars.</color>");
        PopupManager.Instance.PopShortNotice(
            "Delete", question, "Delete", "Cancel", Resources.Sprite("Money/Nubo/Surpise"), Delete, null, false);

        void Delete()
        {
            // Deleting the record that broke a goal goes through the goal's number and deletes the
            // goal.
            if (record.IsBreakTheSaving)
                DataManager.Instance.DeleteGoalData(record.goalIdx);
            else
                DataManager.Instance.DeleteTransaction(record);
            mUpdateAction?.Invoke();
        }
    }

    public void OnPressed_CheckChore()
    {
        var (payment, popups) = (mTransactionData, PopupManager.Instance);
        popups.PopChoreCheckPopup(ChoreAmount, Celebrate, null);

        void Celebrate() => popups.PopResult1(
            "You Earned", "+", $"{ChoreAmount}", "You are amazing!", ChoreStars, Theme.Yellow, null, () => Collect(payment));
    }

    static void Collect(TransactionData payment)
    {
        // Searches with the chore mark still in the message, as the pending list holds it. If the
        // payment is no longer there, the throw comes before anything is booked.
        var position = BalanceView.ChoreList.FindIndex(payment.Equals);
        if (position < 0)
            throw new InvalidOperationException("BalanceView.ChoreList.FindIndex");
        BalanceView.ChoreList.RemoveAt(position);
        // The mark is cut off here, so the booked record keeps only the memo itself.
        DataManager.Data.Instance.Transactions.Add(WithoutChoreMark(payment));
        DataManager.Data.Instance.SaveAll();
        DataManager.Instance.SetTransactionData();
        BalanceView.Instance?.UpdateUI();
    }
}
