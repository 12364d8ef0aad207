using static Nubo.App.CommonScene.Constants;

namespace Nubo.App.MoneyScene;

/// <summary>The savings and the active goal's progress, above a page of records for each goal.</summary>
public sealed class SavingView : MoneyBaseView
{
    public const string dateFormat1 = "{0:MMM.dd.yy} ~ {1:MMM.dd.yy}";
    const string dayFormat = "{0:MMM.dd.yy}";

    public required Text txtTitle;
    public required Text txtAmount;

    /// <summary>What is still missing.</summary>
    public required Text txtMoney;
    public required Text txtCurrency;
    public required Node progress;
    public required Button btnBalance;
    public required Button btnSettings;
    public required Button btnGoal;
    public required Button btnGift;
    public required CalendarButton btnCalendar;
    public required GoalBarItem mGoalBarItem;
    public required GoalBarItem mGoalBarItemInPopup;

    /// <summary>The number of the goal whose page is shown.</summary>
    int mIdx = -1;

    /// <summary>The last page: the active goal's or, one beyond the last goal, that of the savings without a goal.</summary>
    int mLimitIdx => Book.GetLastSavingId + (Book.GetIsSetGoal ? 0 : 1);

    static IEnumerable<int> GoalNumbers => DataManager.Data.Instance.SavingGoals.Select(goal => goal.idx);

    public override void Init(ViewManager _manager)
    {
        Init(_manager, VIEWS.SAVING);
        btnBalance.SetClickEvent(() => SetMainView(VIEWS.ACCOUNT));
        btnSettings.SetClickEvent(() => PushView(VIEWS.SETTINGS, AnalysisTag.Money_Setting));
        btnGoal.SetClickEvent(() => PushView(VIEWS.GOAL, AnalysisTag.Money_Setting_Goal));
        btnGift.SetClickEvent(Popups.PopSavingGoal);
        mGoalBarItem.Init(() => PushView(VIEWS.GOAL));
        mGoalBarItemInPopup.Init(null);
        mTextItem.Init(Theme.White);
        btnCalendar.Init(
            "", M_YELLOW,
            () => TurnTo(GoalNumbers.Where(number => number < mIdx).DefaultIfEmpty(mIdx).Max()),
            () => TurnTo(GoalNumbers.Where(number => number > mIdx).DefaultIfEmpty(mLimitIdx).Min()));
        OnViewEvent.Add(() => TurnTo(mLimitIdx));
    }

    // A goal that ended on another computer moves the last page on.
    protected override void Redraw() => TurnTo(mLimitIdx);

    public override void UpdateUI()
    {
        mTextItem.SetMoney(Book.GetGoalMoney);
        (progress.Active, btnGoal.Node.Active) = (Book.GetIsSetGoal, !Book.GetIsSetGoal);
        if (Book.GetIsSetGoal)
            ShowProgress(Amounts.Exact(Book.GetGoalMoney), Amounts.Exact(Book.GetCurrentGoalData().GetMoney()));

        var isLastPage = mIdx == mLimitIdx;
        btnCalendar.SetPresent(isLastPage, Tone.Gold);
        btnCalendar.btnPrev.Interactable = GoalNumbers.Any(number => number < mIdx);
        btnCalendar.btnFwrd.Interactable = !isLastPage;
        if (isLastPage && !Book.GetIsSetGoal)
        {
            // These savings run from the first of them to today; with none before today, today is all there is.
            var (since, today) = (Book.GetFirstSavingTransaction.GetDate().Date, Clock.Today);
            var period = since < today ? string.Format(dateFormat1, since, today) : string.Format(dayFormat, today);
            ShowPage(DataManager.NoGoal, "Transaction", period);
            return;
        }
        var goal = Book.GetSavingData(mIdx);
        ShowPage(mIdx, goal.title, string.Format(dateFormat1, goal.GetStartDate(), goal.GetEndDate()));
    }

    void TurnTo(int page)
    {
        mIdx = page;
        UpdateUI();
    }

    void ShowProgress(double saved, double target)
    {
        (txtAmount.Value, txtCurrency.Value) = (Amounts.Symbol + Amounts.Show(target), Amounts.Symbol);
        txtMoney.Value = Amounts.Show(target > 0 ? target - saved : 0);

        var fraction = saved > 0 && target > 0 ? (float)(saved / target) : 0;
        mGoalBarItem.SetBarAmount(fraction);
        mGoalBarItemInPopup.SetBarAmount(fraction);
    }

    void ShowPage(int goalIdx, string title, string period)
    {
        txtTitle.Value = title;
        btnCalendar.SetText(period);
        ShowRecords(Book.GetGoalTransactionData(goalIdx));
    }
}
