namespace Nubo.App;

/// <summary>The child's own report: it brings this week up to date, pays the weekly bonus and shares a picture of itself.</summary>
public sealed class TimeReportManager : WeeklyReportPages
{
    const int PercentToCelebrate = 70;

    public required Node m_ButtonGroup;
    public required Button m_PreviousButton;
    public required Node m_CelebrateGroup;
    public required Button m_CelebrateButton;
    public required Text m_CelebrateHint;
    public string m_shareMessage = Constants.APP_NAME_AND_SLOGAN;
    public string m_shareURL = Constants.LINK_NUBO_DOWNLOAD;

    bool m_BCanCelebrate { get => m_CelebrateButton.Interactable; set => m_CelebrateButton.Interactable = value; }

    static DataManager Cache => DataManager.Instance;

    public void OnCelebrateButtonClick()
    {
        if (!m_BCanCelebrate)
            return;
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Time_Report_Celebrate);
        MarkBonus(taken: true);
        // The server pays the bonus once it has the week marked, unless another computer took it first. A week that was refused
        // never reached it and no star was paid, so the week's bonus is still there to take.
        var claim = TimeReportData.BonusClaim(Cache.CurrentWeeklyTimeReport.WeekOfYearData);
        PlayfabManager.PlayFab.ClaimUserDataTitle(Constants.TIMEREPORTDATA, Cache.LoadString_TimeReportData(), claim,
            [Constants.TIME_REPORT_BONUS_STAR], ShowBonus, refused: () => MarkBonus(taken: false));
    }

    static void ShowBonus() => TotalUIController.Instance.StarPopup.ShowStarRewardPopup(
        TotalUIController.EStarRewardSprite.TimeReportBonus, "Proud of you", "You kept your promise!",
        Constants.TIME_REPORT_BONUS_STAR, Color.Rgb(0xFFD738));

    void MarkBonus(bool taken)
    {
        Cache.CurrentWeeklyTimeReport.ReceiveBonus = taken;
        Cache.SaveCurrentWeeklyTimeReport();
        Cache.Save_TimeReportData();
        if (!IsDestroyed)
            OnWeekShown();
    }

    public void OnShareScreenButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Time_Report_Share);
        ShowButtons(false);
        ShareSheet.Open(m_shareMessage, m_shareURL, ShareSheet.Screenshot(), _ => ShowButtons(true));
    }

    protected override void OnCreated()
    {
        TimeReportUpload.Refresh();
        ReadWeek();
    }

    protected override void OnBackInView() => ReadWeek();

    protected override void OnStart()
    {
        m_PreviousButton.SetClickEvent(GoBack);
        SingletonFunctionManager.Instance.BackButtonAction = GoBack;
        ShowThisWeek(Cache.TimeReportData);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        m_CelebrateGroup.Active = !IsPage3;
    }

    protected override void OnWeekShown()
    {
        var (shown, current) = (m_SelectedWeeklyTimeReport, Cache.CurrentWeeklyTimeReport);
        var isThisWeek = shown.WeekOfYearData.CompareWeekOfYearData(current.WeekOfYearData);
        var isEnough = shown.TaskTotal > 0 && shown.DoneTasks() * 100 >= shown.TaskTotal * PercentToCelebrate;
        m_BCanCelebrate = isThisWeek && isEnough && !current.ReceiveBonus;
        m_CelebrateHint.Value =
            !isThisWeek ? "This week is over"
            : current.ReceiveBonus ? "You got your stars for this week. Well done!"
            : isEnough ? $"You did it! {Constants.TIME_REPORT_BONUS_STAR} stars are waiting."
            : $"Finish {PercentToCelebrate}% of your tasks to get {Constants.TIME_REPORT_BONUS_STAR} stars";
    }

    // From the details back to the report, and from the report to the screen that opened it.
    static void GoBack()
    {
        NuboGeneral.PlayButtonClickSound();
        ReportScene.ViewManager.Instance?.BackView();
    }

    // This week's report is worked out from the week, which the other computer may have played since.
    void ReadWeek() => WeekOnServer.Read(() =>
    {
        if (IsDestroyed)
            return;
        TimeReportUpload.Refresh();
        ShowThisWeek(Cache.TimeReportData);
    });

    void ShowButtons(bool shown) => m_ButtonGroup.Active = m_PreviousButton.Node.Active = shown;
}
