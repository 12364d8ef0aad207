namespace Nubo.App.MoneyScene;

/// <summary>One month as six weeks of cells. The mode decides which days can be chosen.</summary>
public sealed class CalendarController : Component
{
    const int Cells = 42;

    public required Func<DayItem> mDayItem;
    public required Node grid;
    public required Text txtDate;
    public required Button btnToday;
    public required Button btnLeft;
    public required Button btnRight;

    readonly List<DayItem> mListDayItem = [];
    readonly List<DayItem> mListUseDayItem = [];
    DateTime mDate;
    DateTime mShowDate;

    /// <summary>The last day on offer for a record, the first for a goal.</summary>
    DateTime mFlagDate;
    CALENDAR mCalendar;

    public DateTime GetDate => mDate;

    bool LooksBack => mCalendar == CALENDAR.TRANSACTION;
    bool LooksAhead => mCalendar is CALENDAR.GOAL or CALENDAR.CHANGE_DATE;

    /// <param name="date">The record's own day; for a goal, the first day that can be chosen, which is tomorrow at the earliest.</param>
    public void Init(CALENDAR mode, DateTime date)
    {
        mCalendar = mode;
        var tomorrow = Clock.Today.AddDays(1);
        mFlagDate = LooksBack ? Clock.Today : LooksAhead && date.Date < tomorrow ? tomorrow : date.Date;
        mDate = LooksBack && date != default && date.Date < mFlagDate ? date.Date : mFlagDate;
        while (mListDayItem.Count < Cells)
            mListDayItem.Add(grid.AddChild(mDayItem().Named($"Day{mListDayItem.Count + 1}")));

        btnToday.SetClickEvent(() =>
        {
            mDate = Clock.Today;
            ShowMonthOf(mFlagDate);
        });
        btnLeft.SetClickEvent(() => ShowMonthOf(mShowDate.AddMonths(-1)));
        btnRight.SetClickEvent(() => ShowMonthOf(mShowDate.AddMonths(1)));
        ShowMonthOf(mDate);
    }

    public void InitItemList()
    {
        mListDayItem.ForEach(cell => cell.BeforeInit());
        mListUseDayItem.Clear();

        var first = mShowDate.AddDays(1 - mShowDate.Day);
        for (var offset = 0; offset < DateTime.DaysInMonth(first.Year, first.Month); offset++)
        {
            var (day, cell) = (first.AddDays(offset), mListDayItem[(int)first.DayOfWeek + offset]);
            cell.Init(day, day.DayOfWeek, () => Choose(day));
            mListUseDayItem.Add(cell);
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        txtDate.Value = $"{mShowDate:MMM yyyy}";
        btnToday.Interactable = mDate != Clock.Today;
        // A goal that fell due today would fail at once, so today is not on offer for one.
        btnToday.Node.Active = !LooksAhead;
        btnLeft.Node.Active = !LooksAhead || mShowDate > mFlagDate;
        btnRight.Node.Active = !LooksBack || mShowDate < mFlagDate;
        mListUseDayItem.ForEach(Draw);
    }

    void Draw(DayItem cell)
    {
        var day = cell.GetDate;
        if (day == Clock.Today)
            cell.TodayItem();
        else
            cell.NotTodayItem();

        if ((LooksBack && day > mFlagDate) || (LooksAhead && day < mFlagDate))
        {
            cell.DisableItem();
            return;
        }
        cell.AbleItem();
        if (day == mDate)
            cell.SelectItem();
        else
            cell.DeselectItem();
    }

    void ShowMonthOf(DateTime day)
    {
        mShowDate = day;
        InitItemList();
    }

    void Choose(DateTime day)
    {
        mDate = day;
        UpdateUI();
    }
}
