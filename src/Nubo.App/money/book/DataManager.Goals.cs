namespace Nubo.App.MoneyScene;

// Savings goals. Only the goal with the highest number can be active.
public sealed partial class DataManager
{
    int mLastSavingId = NoGoal;
    bool mIsSetGoal;

    public int GetLastSavingId => mLastSavingId;

    /// <summary>Whether a goal is active.</summary>
    public bool GetIsSetGoal => mIsSetGoal;

    public bool IsGoalReached => mIsSetGoal && mGoalMoney >= Amounts.Round(GetCurrentGoalData().GetMoney());

    int ActiveGoalIdx => mIsSetGoal ? mLastSavingId : NoGoal;

    static List<SavingData> Goals => Book.SavingGoals;

    public void SetLastSavingId()
    {
        mLastSavingId = Goals.Select(goal => goal.idx).DefaultIfEmpty(NoGoal).Max();
        CLog.SLog("Set > mLastSavingId : {0}", mLastSavingId);
        SetIsSetGoal();
    }

    public void AddLastSavingId() => CLog.SLog("Add > mLastSavingId : {0}", ++mLastSavingId);

    public void SetIsSetGoal() => mIsSetGoal = Goals.Count > 0 && !GetCurrentGoalData().isEnd;

    /// <summary>The latest goal, ended or not; an empty record when there is none.</summary>
    public SavingData GetCurrentGoalData() => Goals.Find(goal => goal.idx == mLastSavingId);

    public SavingData GetSavingData(int idx) =>
        Goals.Count == 0 ? new(0, "", 0, Clock.Today, Clock.Today, isEnd: false) : Goals.FindLast(goal => goal.idx == idx);

    /// <summary>Starts a goal. The savings made while there was none join it.</summary>
    public void SaveSavingData(SavingData goal)
    {
        AddLastSavingId();
        Goals.Add(goal with { idx = mLastSavingId });
        for (var i = 0; i < Records.Count; i++)
        {
            if (Records[i].goalIdx == NoGoal)
                Records[i] = Records[i] with { goalIdx = mLastSavingId };
        }
        Commit();
        ScoreSystem.Record("Set the Saving Goal");
    }

    /// <summary>Replaces the active goal.</summary>
    public void EditSavingData(SavingData goal, bool recordScoreSystem)
    {
        var position = SavingData.TryAndGetSavingDataIndexInListFromSavingGoalIndex(mLastSavingId);
        if (position < 0)
            throw new InvalidOperationException("There is no goal to edit.");
        Goals[position] = goal;
        Commit();
        if (recordScoreSystem)
            ScoreSystem.Record("Edit the Saving Goal");
    }

    /// <summary>
    /// The name of the latest goal's end, which its rewards and penalties are paid by (<see cref="PayoutReason.GoalEnd"/>): each
    /// computer that ends the goal names it alike.
    /// </summary>
    public string GoalEndName => TransactionData.GoalEndName(GetCurrentGoalData());

    /// <summary>
    /// Records that the active goal's savings go back to the account. False when that was not stored, or when the book holds that
    /// record already, from this or another computer.
    /// </summary>
    public bool BreakTheSaving()
    {
        var record = new TransactionData(
            Clock.Now, Clock.Today, mGoalMoney, "", CategoryData.BREAK_THE_SAVING.Hash, TRANSACTION.SAVING, mLastSavingId, -1)
        { id = GoalEndName };
        return SaveTransactionData(isEdit: false, ref record);
    }

    /// <summary>
    /// Ends the active goal today and gives its savings back to the account. False when there was none to end, or when another
    /// computer had given them back already: then nothing comes back here, and the goal's rewards and penalties are not due again.
    /// </summary>
    public bool FinishGoal()
    {
        if (!mIsSetGoal)
            return false;
        var givenBackElsewhere = IsRecorded(new() { id = GoalEndName });
        if (!givenBackElsewhere && !BreakTheSaving())
            return false;
        ResetSavingMessageCount();
        var goal = GetCurrentGoalData() with { isEnd = true };
        goal.SetEndDate(Clock.Today);
        EditSavingData(goal, recordScoreSystem: false);
        return !givenBackElsewhere;
    }

    /// <summary>
    /// Deletes a goal with all its savings, for the price of one deletion, which a computer that deletes it too, before it learns of
    /// this, does not take again.
    /// </summary>
    public void DeleteGoalData(int goalIdx)
    {
        var position = SavingData.TryAndGetSavingDataIndexInListFromSavingGoalIndex(goalIdx);
        if (position < 0)
            return;
        var end = TransactionData.GoalEndName(Goals[position]);
        Goals.RemoveAll(goal => goal.idx == goalIdx);
        Records.RemoveAll(record => record.IsSavingOf(goalIdx));
        Commit();
        ScoreSystem.Record("Delete the Break Saving record", PayoutReason.GoalEnd(end, "Delete the Break Saving record"));
    }
}
