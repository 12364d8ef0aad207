/*
 * Fills the views built by ReportPagesLayout with the figures of one week. ShowGraphData writes
 * the totals, rings, streaks and the comparison with the week before, while ShowCalendar writes
 * the dates and colours of the week bar. Neither calls the other, so a change of week needs both.
 * The remaining methods open and close the streak popup, together with its hold on the back key.
 */
namespace Nubo.App;

/// <summary>Draws one week of a time report. Its host chooses the week.</summary>
public sealed class TimeGraphController : Component
{
    /// <summary>
    /// Public because the layout paints the rings and legend with these two colours, which also
    /// mark gain and loss here.
    /// </summary>
    public static readonly Color m_BlueColor = Theme.Purple;
    public static readonly Color m_RedColor = Color.Rgb(0xFF6F61);

    const string DateFormat = "MMM.dd.yyyy";

    static readonly Color m_BlackColor = Color.Rgb(0x68687C);
    static readonly Color PastWeekColor = Color.Rgb(0xF6F6FF);

    public required Text m_OnTimeText;
    public required Text m_OverTimeText;
    public required Text m_NotYetText;
    public required Text m_TaskDoneText;
    public required Text m_CurrentStreakText;
    public required Text m_BestStreakText;
    public required Text m_TaskTotalText;
    public required Text m_TimeTotalText;
    public required Text m_CompareTaskTotalText;
    public required Text m_CompareTimeTotalText;
    public required Text m_FirstDateText;
    public required Text m_LastDateText;
    public required Text m_LineText;
    public required Image m_OnTimeGraphImage;
    public required Image m_OverTimeGraphImage;
    public required Image m_NotYetGraphImage;
    public required Image m_CompareTaskImage;
    public required Image m_CompareTimeImage;
    public required Image m_CalendarImage;
    public required Image m_PrevImage;
    public required Image m_NextImage;
    public required Sprite m_IncreaseIcon;
    public required Sprite m_DecreaseIcon;
    public required Node StreakPopup;
    public required WeekDaysReport m_WeekDaysReport;

    readonly BackKeyHook backKey;

    /// <summary>
    /// Created here because a field initializer cannot refer to an instance method.
    /// </summary>
    public TimeGraphController() => backKey = new(OnClosePopupButtonClicked);

    /// <summary>Hours and rounded minutes, such as "1h 5m". Several durations are each rounded before they are added.</summary>
    public static string TimeText(params int[] seconds)
    {
        // Adding 30 rounds to the nearest minute: 89 seconds give 1, 90 give 2. Rounding each
        // duration first makes a total match the values shown separately: 90 and 90 seconds give 2
        // + 2 = 4 minutes, not 3.
        var minutes = seconds.Sum(duration => (duration + 30) / 60);
        return $"{minutes / 60}h {minutes % 60}m";
    }

    public void ShowGraphData(WeeklyTimeReport week, WeeklyTimeReport pastWeek, TimeReportData reports)
    {
        var done = week.DoneTasks();
        m_OnTimeText.Value = TimeText(week.OnTimeTotal);
        m_OverTimeText.Value = TimeText(week.OverTimeTotal);
        // This total is in minutes, unlike the other two, and TimeText expects seconds.
        m_NotYetText.Value = TimeText(week.NotYetTimeTotal * 60);
        m_TaskDoneText.Value = $"{Share(done) * 100:0}%";
        m_OnTimeGraphImage.FillAmount = Share(week.OnTimeTaskTotal);
        // Filled with all done tasks, not just the late ones, as the on-time ring covers its
        // start. With 10 tasks, 4 on time and 7 done, the fills are 0.4 and 0.7, leaving 0.3
        // visible in red.
        m_OverTimeGraphImage.FillAmount = Share(done);
        m_WeekDaysReport.SetPlayedDayOfWeek(week.PlayedDayOfWeek);

        m_TaskTotalText.Value = $"{done}<color='#E6D6FF'>/{week.TaskTotal}</color>";
        m_TimeTotalText.Value = TimeText(week.OnTimeTotal, week.OverTimeTotal);
        // Streaks are counted as of today, whichever week is on show.
        m_CurrentStreakText.Value = $"{reports.StreakData.CurrentStreakOn(Clock.Today)}<size='30'> Days</size>";
        m_BestStreakText.Value = $"{reports.StreakData.BestStreak}<size='30'> Days</size>";

        var moreTasks = done - pastWeek.DoneTasks();
        var moreSeconds = week.OnTimeTotal + week.OverTimeTotal - pastWeek.OnTimeTotal - pastWeek.OverTimeTotal;
        ShowChange(m_CompareTaskTotalText, m_CompareTaskImage, moreTasks, $"{Math.Abs(moreTasks)}<size='30'> tasks</size>");
        // The sign is dropped because arrow and colour tell the direction.
        ShowChange(m_CompareTimeTotalText, m_CompareTimeImage, moreSeconds, TimeText(Math.Abs(moreSeconds)));

        // A week without tasks gives 0 instead of a division by zero, which would yield NaN.
        float Share(int tasks) => week.TaskTotal > 0 ? (float)tasks / week.TaskTotal : 0;
    }

    public void ShowCalendar(WeekOfYearData week, WeeklyTimeReport currentReport)
    {
        var first = week.FirstDate();
        m_FirstDateText.Value = first.ToString(DateFormat);
        m_LastDateText.Value = first.AddDays(6).ToString(DateFormat);

        var isCurrent = week.CompareWeekOfYearData(currentReport.WeekOfYearData);
        m_CalendarImage.Color = isCurrent ? m_BlueColor : PastWeekColor;
        // These parts lie on the bar, so their colour must change with it: white on the dark
        // current week, dark on the pale others.
        foreach (var part in new Graphic[] { m_FirstDateText, m_LastDateText, m_LineText, m_PrevImage, m_NextImage })
            part.Color = isCurrent ? Theme.White : m_BlackColor;
    }

    public void OnStreakQuestionButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        StreakPopup.Active = true;

        // It covers the screen, wherever the host has put the pages.
        StreakPopup.WorldPosition = Screen.Size / 2;
        // Paired with Restore in OnClosePopupButtonClicked, the handler that the hook was given.
        backKey.Install();
    }

    public void OnClosePopupButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        StreakPopup.Active = false;
        backKey.Restore();
    }

    // No change is neither a gain nor a loss, so it has no arrow and no alarming colour.
    void ShowChange(Text text, Image arrow, int change, string amount)
    {
        text.Value = amount;
        text.Color = arrow.Color = change > 0 ? m_BlueColor : change < 0 ? m_RedColor : m_BlackColor;
        // Zero also picks the down arrow here, but the next line hides it.
        arrow.Sprite = change > 0 ? m_IncreaseIcon : m_DecreaseIcon;
        arrow.Node.Active = change != 0;
    }
}
