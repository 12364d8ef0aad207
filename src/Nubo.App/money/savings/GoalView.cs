/*
 * Edits one savings goal: a title, an amount and a due day, which comes from the calendar or from
 * a quick period. Open copies the current goal, or a blank one, into mSavingData and the fields;
 * that copy then stays unchanged as the state to compare with. Each choice of a due day goes
 * through SetEnd, which redraws the periods, the dates and the save button. Save writes a changed
 * goal at once but a new one only after the promise, and Break ends the goal after its own popup.
 */
namespace Nubo.App.MoneyScene;

/// <summary>Sets, changes or breaks the savings goal.</summary>
public sealed class GoalView : BaseView
{
    static readonly int[] QuickPeriods = [1, 2, 3, 6, 9, 12];

    public required Text txtStartDate;
    public required Text txtEndDate;
    public required Text txtAlready;
    public required Text txtCurrency;

    /// <summary>The frame of the title, once that has been filled in.</summary>
    public required Image imgRect;
    public required Button btnEndDate;
    public required Func<QuickDateItem> btnMonths;
    public required Node periods;
    public required Button btnSave;
    public required Button btnBreakTheSaving;
    public required InputField mInputTitle;
    public required AmountField mInputAmount;
    public required Node mOption;
    public required MoneyTutorial m_MoneySetGoalTutorial;

    /// <summary>
    /// Filled once in Init, in the order of QuickPeriods.
    /// </summary>
    readonly List<QuickDateItem> mlistButton = [];

    /// <summary>The goal as it was when the view opened; without one, a blank that runs from the first saving to today.</summary>
    SavingData mSavingData;
    /// <summary>
    /// The due day being edited; the stored one stays in mSavingData.
    /// </summary>
    DateTime mEndDate;

    /// <summary>The quick period chosen, or 0.</summary>
    int mCurrentMonths;
    /// <summary>
    /// True once a day was picked in the calendar, which makes every quick period available until
    /// the view is reopened or saved.
    /// </summary>
    bool isCalenderClick;

    static DataManager Book => DataManager.Instance;
    static PopupManager Popups => PopupManager.Instance;

    /// <summary>The first due day that the calendar offers.</summary>
    static DateTime mFlagDate => Clock.Today.AddDays(1);

    string mTitle => mInputTitle.Value;
    float mMoney => mInputAmount.Amount;
    /// <summary>
    /// Taken from the copy of the goal, so Open has to run before anything that shows or reckons
    /// dates.
    /// </summary>
    DateTime mStartDate => mSavingData.GetStartDate();

    public override void Init(ViewManager _manager)
    {
        Init(_manager, VIEWS.GOAL);
        foreach (var (i, months) in QuickPeriods.Index())
        {
            mlistButton.Add(periods.AddChild(btnMonths().Named($"btnMonths{i}")));
            // Counts from the goal's start, not from today: a goal begun on 10 January with 3
            // months ends on 10 April. The start is read at the press, so it belongs to the goal
            // open by then.
            mlistButton[i].Init(months, () => SetEnd(mStartDate.AddMonths(months), months));
        }

        mInputTitle.Changed.Add(_ => UpdateSaveButton());
        mInputTitle.EditEnded.Add(_ => imgRect.Sprite = Resources.Sprite("Money/UI/GoalRectComplete"));
        mInputAmount.Changed.Add(_ => UpdateSaveButton());
        btnEndDate.SetClickEvent(() => Popups.PopCalendar(CALENDAR.GOAL, mFlagDate, day =>
        {
            isCalenderClick = true;
            // 0 matches no quick period, so the highlight goes out.
            SetEnd(day, months: 0);
        }));
        btnSave.SetClickEvent(Save);
        btnBreakTheSaving.SetClickEvent(() => Popups.PopBreakThis(Break));
        OnViewEvent.Add(Open);
        // The goal may have changed or ended on another computer.
        OnViewEvent.Add(() => Book.ReadServerBook(changed =>
        {
            // The answer may come after the view was left, hence the check. Opening again replaces
            // what has been typed by the book's goal.
            if (changed && Node.Active)
                Open();
        }));
    }

    public void UpdateUI()
    {
        foreach (var period in mlistButton)
        {
            // A quick period may not end before the stored due day: from 1 January to 1 April, 1
            // and 2 months are disabled while 3 and more stay open. For a new goal that day is
            // today.
            if (isCalenderClick || mStartDate.AddMonths(period.mMonths) >= mSavingData.GetEndDate())
                period.AbleItem();
            else
                period.DisableItem();

            if (period.mMonths == mCurrentMonths)
                period.SelectItem();
            else
                period.DeSelectItem();
        }
        txtStartDate.Value = $"{mStartDate:MMM.dd.yy}";
        // For a new goal, a due day before the start is replaced by an invitation to the calendar.
        txtEndDate.Value = !Book.GetIsSetGoal && mEndDate < mStartDate ? "Calendar" : $"{mEndDate:MMM.dd.yy}";
        UpdateSaveButton();
    }

    /// <summary>
    /// Needs a title, an amount above zero and at least one difference from the stored goal. The
    /// stored amount is rounded for the comparison, so that digits beyond the rounding do not count
    /// as a change.
    /// </summary>
    public void UpdateSaveButton() => btnSave.Interactable = !string.IsNullOrWhiteSpace(mTitle) && mMoney > 0
        && (mTitle, mMoney, mEndDate) != (mSavingData.title, Amounts.Round(mSavingData.GetMoney()), mSavingData.GetEndDate());

    void Open()
    {
        var hasGoal = mOption.Active = Book.GetIsSetGoal;
        // The blank starts on the day of the first saving, so savings made before there was a goal
        // fall within it.
        mSavingData = hasGoal
            ? Book.GetCurrentGoalData()
            : new(0, "", 0, Book.GetFirstSavingTransaction.GetDate(), Clock.Today, isEnd: false);
        (mInputTitle.Value, imgRect.Sprite, isCalenderClick) = (mSavingData.title, null, false);
        mInputAmount.Amount = mSavingData.GetMoney();
        txtCurrency.Value = Amounts.Symbol;
        txtAlready.Value = $"You already have {Amounts.Symbol}{Amounts.Show(Book.GetGoalMoney)} saved";
        // Must come after the copy and the fields are set, because SetEnd redraws from them. A new
        // goal begins with tomorrow as its due day.
        SetEnd(hasGoal ? mSavingData.GetEndDate() : mFlagDate, months: 0);

        // Savings recorded without a goal will count towards the new one, which the user is told
        // before setting the amount.
        if (!hasGoal && Book.GetGoalTransactionData(DataManager.NoGoal).Count > 0)
        {
            Popups.PopShortNotice(
                "You already have\na savings record!", "The savings you recorded will\nbe included in this goal.", "Okay, I got it",
                MoneyMascot.Pose("NuboAboveMoney"), null);
        }
    }

    void SetEnd(DateTime day, int months)
    {
        (mEndDate, mCurrentMonths) = (day, months);
        UpdateUI();
    }

    void Save()
    {
        if (!DataManager.RequireSignIn())
            return;
        isCalenderClick = false;
        // An amount equal to the savings is refused as well: with 100 saved, 100 is too little.
        if (mMoney <= Book.GetGoalMoney)
        {
            Popups.PopShortNotice(
                "Raise your goal!", "Your goal amount must be over\nthan your current savings.", "Okay", MoneyMascot.Pose("Cheer"), null);
            return;
        }

        // Keeps the index and start of the opened goal; only title, amount and due day come from
        // the fields.
        var goal = new SavingData(mSavingData.idx, mTitle, mMoney, mStartDate, mEndDate, isEnd: false);
        if (Book.GetIsSetGoal)
        {
            Book.EditSavingData(goal, recordScoreSystem: true);
            BackView();
            return;
        }
        // Nothing is stored until the promise is given; the goal is then saved before the savings
        // view opens.
        Popups.PopPromise(() =>
        {
            Book.SaveSavingData(goal);
            PushView(VIEWS.SAVING);
            m_MoneySetGoalTutorial.ShowUnlessSeen();
        });
        Analytics.LogEvent(AnalysisTag.Money_Setting_Goal, "Money", mMoney);
    }

    void Break()
    {
        // Read before FinishGoal, since the name belongs to the goal that is about to end.
        var end = Book.GoalEndName;
        MoneyBaseView.PopMovedSavings(this);
        // Another computer may have ended the goal already: its penalty was taken there.
        if (Book.FinishGoal())
            ScoreSystem.Record("Break the Saving Goal", PayoutReason.GoalEnd(end, "Break the Saving Goal"));
    }
}
