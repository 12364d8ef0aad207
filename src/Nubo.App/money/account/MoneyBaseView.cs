using static Nubo.App.MoneyScene.MoneyMascot;

namespace Nubo.App.MoneyScene;

/// <summary>What the account and savings views share: a list of records, and a look at the active goal whenever they come on top.</summary>
public abstract class MoneyBaseView : BaseView
{
    /// <summary>Shown in place of an empty list.</summary>
    public required Node mEmpty;
    public required TextItem mTextItem;
    public required TransactionManager mTransactionManager;
    public required TransactionController mTransactionController;

    protected DateTime mDate = Clock.Today;

    protected static DataManager Book => DataManager.Instance;
    protected static PopupManager Popups => PopupManager.Instance;

    static string? ChildsName => App.DataManager.Instance.ProfileData.DisplayName;

    /// <summary>Tells that an ended goal's savings are back in the account, and offers to go there.</summary>
    public static void PopMovedSavings(BaseView from) => Popups.PopShortNotice(
        "Moved your Savings\nto your Account", "Saving has been\nmoved to account.", "Check it out!", "Later", Pose("RunWind"),
        () => from.PushView(VIEWS.ACCOUNT), () => from.PushView(VIEWS.SAVING), false);

    public virtual void UpdateUI() { }

    public void ShowTransactionList(List<TransactionData> _list)
    {
        mTransactionController.ShowList(_list);
        if (!mTransactionManager.GetIsEditMode)
            mTransactionController.SetContentUpper();
        else if (MoneyPrefs.Take(MoneyPrefs.IsTransactionEdit))
            mTransactionController.SetContentFocus(mTransactionManager.GetTransactionData);
    }

    public void HideTransactionList() => mTransactionController.HideList();

    /// <summary>Offers more time for a goal whose day has come before its target.</summary>
    public void CheckGoal()
    {
        if (!Book.GetIsSetGoal || Book.IsGoalReached || Book.GetCurrentGoalData().GetEndDate() > Clock.Today)
            return;
        Popups.PopShortNotice(
            "Goal D-Day", "You're short of your goal,\nbut I'll give you another chance!\nDo you want to keep the same goal or quit?",
            "Keep it", "Stop", Pose("SweatLying"), OfferNewDate, StopAtOnce, false);
    }

    public void CheckYouMadeIt()
    {
        if (!Book.IsGoalReached)
            return;
        var goal = Book.GetCurrentGoalData();
        Popups.PopShortNotice(
            "You made it!", "You reached your goal!\nSavings will be moved to your Account.\nLet's check it out!", "OK!", Pose("TKD"), () =>
            {
                // The reward goes with the end of the goal, which happens once, on whichever computer comes first.
                var end = Book.GoalEndName;
                var endedHere = FinishGoal();
                if (endedHere)
                    ScoreSystem.Record("Achieve the Saving Goal", PayoutReason.GoalEnd(end, "Achieve the Saving Goal"));
                PopMovedSavings(this);
                if (endedHere)
                    FeedManager.Instance.AnnounceFinishedGoal(ChildsName, goal);
            });
        Analytics.LogEvent(AnalysisTag.Money_Savings_AchievetheGoal, "OverMoney", Amounts.Round(Book.GetGoalMoney - goal.GetMoney()));
    }

    protected override void Init(ViewManager _manager, VIEWS _view)
    {
        base.Init(_manager, _view);
        mTransactionController.Init(OnViewEvent.Invoke, _is_report_scene: false);
        // The goal may have ended on another computer, or reached its target there: the checks look at the server's book. They
        // come also when a view opened at once above this one, as a feed card's does.
        OnViewEvent.Add(() => Book.ReadServerBook(changed =>
        {
            if (changed)
                Redraw();
            CheckGoal();
            CheckYouMadeIt();
        }));
    }

    /// <summary>Shows the book again after another computer changed it.</summary>
    protected virtual void Redraw() => UpdateUI();

    /// <summary>Shows the records, or <see cref="mEmpty"/> when there are none.</summary>
    protected void ShowRecords(List<TransactionData> records)
    {
        mEmpty.Active = records.Count == 0;
        if (mEmpty.Active)
            HideTransactionList();
        else
            ShowTransactionList(records);
    }

    // More time is asked once for each due day, on whichever computer, and costs its stars once.
    void OfferNewDate()
    {
        var reason = PayoutReason.GoalEnd(Book.GoalEndName, $"More time {Book.GetCurrentGoalData().endDate}");
        Popups.PopShortNotice(
            "Make a new plan!", "I’ll give you more time.\nChange your due date\nand keep it up!", "Change the date", "Stop", Pose("RunWind"),
            () => Popups.PopCalendar(CALENDAR.CHANGE_DATE, Clock.Today.AddDays(1), MoveDueDate, reason), StopOnSecondThought, false);
    }

    void MoveDueDate(DateTime day)
    {
        var goal = Book.GetCurrentGoalData();
        goal.SetEndDate(day);
        Book.EditSavingData(goal, recordScoreSystem: false);
        // A feed card may have opened the goal view above this one, and that must not keep the old day.
        PeekView()?.OnViewEvent.Invoke();
    }

    void StopAtOnce()
    {
        var (title, end) = (Book.GetCurrentGoalData().title, Book.GoalEndName);
        if (!FinishGoal())
        {
            PopMovedSavings(this);
            return;
        }
        Popups.PopResultFail(
            () =>
            {
                PopMovedSavings(this);
                FeedManager.Instance.SetFailTheGoal(ChildsName, $"Failed to complete the Saving Goal\n: {title}", end);
            },
            Pose("FizzetHi"), PayoutReason.GoalEnd(end, "Fail"));
    }

    void StopOnSecondThought()
    {
        var end = Book.GoalEndName;
        if (!FinishGoal())
        {
            PopMovedSavings(this);
            return;
        }
        Popups.PopResultFail(() => PopMovedSavings(this), Pose("FizzetHi"), PayoutReason.GoalEnd(end, "Fail"));
        ScoreSystem.Record("Stop the Goal", PayoutReason.GoalEnd(end, "Stop the Goal"));
    }

    /// <summary>False when another computer had ended the goal already: what comes with its end is not due here.</summary>
    bool FinishGoal()
    {
        var endedHere = Book.FinishGoal();
        UpdateUI();
        return endedHere;
    }
}
