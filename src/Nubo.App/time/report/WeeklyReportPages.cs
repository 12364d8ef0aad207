namespace Nubo.App;

/// <summary>
/// Base of the screens that show someone's reports: two pages on a week of routines and one on money, with a bar that steps through
/// the weeks. <see cref="ReportPagesLayout.Build"/> lays it out.
/// </summary>
public abstract class WeeklyReportPages : Component
{
    public Node m_TimeCalendarGroup = null!;
    public Button m_NextWeekButton = null!;
    public InfiniteScrollControl m_InfiniteScrollControl = null!;
    public TimeGraphController m_TimeGraphController = null!;
    public PageDots m_DotImageList = null!;
    public ReportScene.ReportView m_ReportView = null!;

    protected WeeklyTimeReport m_SelectedWeeklyTimeReport = new();

    readonly WeeklyTimeReport m_EmptyWeeklyTimeReport = new();

    // Going forward retraces the steps back, which ends at this week however the calendar numbers the weeks around New Year.
    readonly Stack<WeekOfYearData> laterWeeks = [];
    TimeReportData m_TimeReportData = new();
    WeeklyTimeReport m_CurrentWeeklyTimeReport = new();
    WeekOfYearData m_SelectedWeekOfYear = new();

    public enum EReportPage { TimeReportPage1, TimeReportPage2, MoneyReportPage }

    public bool IsPage3 => CurrentPage == EReportPage.MoneyReportPage;

    EReportPage CurrentPage => m_InfiniteScrollControl.GetCurrentContentItem().Name switch
    {
        "ReportPage1" => EReportPage.TimeReportPage1,
        "ReportPage2" => EReportPage.TimeReportPage2,
        _ => EReportPage.MoneyReportPage,
    };

    ScrollView m_ScrollRect => m_InfiniteScrollControl.ScrollRect;
    WeekOfYearData m_PastWeekOfYear => m_SelectedWeekOfYear.Previous();

    public void OnPrevButtonClick()
    {
        NuboGeneral.PlayButtonClickSound();
        laterWeeks.Push(m_SelectedWeekOfYear);
        ShowWeek(m_PastWeekOfYear);
    }

    public void OnNextButtonClick()
    {
        NuboGeneral.PlayButtonClickSound();
        if (laterWeeks.TryPop(out var week))
            ShowWeek(week);
    }

    /// <summary>A copy of this week's report; all zero when none is stored.</summary>
    public WeeklyTimeReport GetCurrentWeeklyTimeReport() => ReportOf(WeekOfYearData.Current());

    /// <summary>The same for the week before the one that is shown.</summary>
    public WeeklyTimeReport GetPastWeeklyTimeReport() => ReportOf(m_PastWeekOfYear);

    /// <summary>Starts over with someone's reports, on the present week.</summary>
    protected void ShowThisWeek(TimeReportData reports)
    {
        m_TimeReportData = reports.DeepCopyTimeReportData();
        m_CurrentWeeklyTimeReport = GetCurrentWeeklyTimeReport();
        laterWeeks.Clear();
        ShowWeek(m_CurrentWeeklyTimeReport.WeekOfYearData);
    }

    protected virtual void OnWeekShown() { }

    protected override void OnUpdate()
    {
        m_DotImageList.Index = (int)CurrentPage;
        m_TimeCalendarGroup.Active = !IsPage3;

        // A swipe that brings the money page in must run out, although the pointer is over the graph by then.
        var isMoving = m_ScrollRect.IsDragging || m_ScrollRect.Velocity != Vector2.Zero;
        m_ScrollRect.Enabled = isMoving || !IsPage3 || !m_ReportView.IsInGraph(Game.Input.PointerPosition.Y);
    }

    void ShowWeek(WeekOfYearData week)
    {
        m_SelectedWeekOfYear = week;
        m_SelectedWeeklyTimeReport = ReportOf(week);
        m_NextWeekButton.Interactable = laterWeeks.Count > 0;
        m_TimeGraphController.ShowGraphData(m_SelectedWeeklyTimeReport, GetPastWeeklyTimeReport(), m_TimeReportData);
        m_TimeGraphController.ShowCalendar(week, m_CurrentWeeklyTimeReport);
        OnWeekShown();
    }

    WeeklyTimeReport ReportOf(WeekOfYearData week)
    {
        var stored = m_TimeReportData.ReportOfWeek(week);
        var copy = (stored ?? m_EmptyWeeklyTimeReport).DeepCopyWeeklyTimeReport();
        copy.WeekOfYearData = week;
        return copy;
    }
}
