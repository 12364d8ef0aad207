/*
 * Checks the weekly report: its figures, the 100-star bonus for a week with at least 70% of its
 * tasks done, and the stepping between weeks. Most tests fill the current week with
 * WithPlayedMorning, open the page through OnReport and then read its texts or the balance on the
 * server. Tests that need a later day move the clock and open the report again. Those about New
 * Year build their own Household, because the start date and the culture decide where a week
 * begins. The bonus belongs to the week and not to the device, so several tests celebrate twice
 * and expect one payment.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

public sealed class TimeReportTests
{
    [Theory]
    [InlineData("1h 0m", 3599)]
    [InlineData("1h 0m", 3629)]
    [InlineData("1h 1m", 3630)]
    [InlineData("9h 11m", 26_820, 6240)]
    public void Durations_are_rounded_to_minutes_that_carry_into_hours(string text, params int[] seconds) =>
        Assert.Equal(text, TimeGraphController.TimeText(seconds));

    [Fact]
    public void The_report_shows_the_week_and_pays_its_bonus_once()
    {
        using var mia = Mia().WithPlayedMorning(onTime: 5, overTime: 2, open: 3).OnRoutineBoard();

        mia.Tap("Report").WaitForScene(Constants.LANEK_REPORT_SCENE);
        // 5 + 2 of 10 tasks are done, and a late one counts as done: 70%. The next page adds up
        // the two times, 31 + 9 = 40 minutes.
        AssertShows(mia, "Mar.08.2026", "Mar.14.2026", "70%", "0h 31m", "0h 9m", "0h 15m");
        AssertShows(mia.Drag(new Vector2(900, 1200), new Vector2(200, 1200)).Wait(2), "7/10", "0h 40m", "1 Days", "7 tasks");

        mia.Tap("Celebrate").WaitFor("Proud of you").WaitUntilGone("Proud of you").Tap("Celebrate");
        // The second device starts after the first has settled, and its tap must not add another
        // 100 to the balance.
        using var other = mia.Settle().SecondDevice(Constants.LANEK_REPORT_SCENE).Tap("Celebrate").Settle().Wait(5);
        Assert.Equal(100, other.StarsOnServer);
    }

    [Fact]
    public void A_celebration_that_cannot_reach_the_server_pays_once_it_can_and_is_not_offered_again()
    {
        using var mia = OnReport(Mia().WithPlayedMorning(onTime: 7, overTime: 0, open: 3));

        mia.Network.IsOffline = true;
        mia.Tap("Celebrate").WaitFor("Proud of you").WaitUntilGone("Proud of you").Settle();
        mia.Network.IsOffline = false;

        // Signing in again opens the report from the account's data; a second tap must find the
        // bonus already taken.
        mia.SignIn(mia.Account, Constants.LANEK_REPORT_SCENE).Tap("Celebrate").Settle().Wait(5);
        Assert.Equal(100, mia.StarsOnServer);
        Assert.True(mia.Account.UserData<TimeReportData>(Constants.TIMEREPORTDATA).WeeklyTimeReportList.Single().ReceiveBonus);
    }

    [Fact]
    public void A_report_back_in_view_shows_a_task_played_on_the_other_computer_and_offers_the_bonus_it_earned()
    {
        using var phone = Mia().WithPlayedMorning(onTime: 6, overTime: 0, open: 4).WithTimeTutorialsRead();
        using var laptop = OnReport(phone.SecondDevice(Device.EmptyScene));
        // 6 of 10 is 60%, so the button is either out of sight or can't be pressed.
        Assert.False(laptop.Sees("Celebrate") && laptop.Get<TimeReportManager>().m_CelebrateButton.Interactable);
        laptop.SetFocus(false);

        // Task indexes start at zero, so 6 is the first of the open tasks. Completing it makes 7
        // of 10, just enough for the bonus.
        phone.Previewing(task: 6).CompleteAfter(20).WaitFor("+ 3");
        laptop.SetFocus(true).Settle();

        AssertShows(laptop, "70%");
        Assert.True(laptop.Get<TimeReportManager>().m_CelebrateButton.Interactable);
    }

    // Both computers show the week ready to celebrate; the laptop celebrates after the phone, online or while it can't reach the server.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_weekly_bonus_celebrated_on_two_computers_is_paid_once(bool offline)
    {
        using var phone = OnReport(Mia().WithPlayedMorning(onTime: 7, overTime: 0, open: 3));
        // The laptop opens its report before the phone celebrates, so it still holds the week as
        // unpaid when its own turn comes.
        using var laptop = phone.SecondDevice(Constants.LANEK_REPORT_SCENE).Settle();

        phone.Tap("Celebrate").WaitFor("Proud of you").WaitUntilGone("Proud of you").Settle();
        laptop.Network.IsOffline = offline;
        laptop.Tap("Celebrate").Settle().Wait(5);
        laptop.Network.IsOffline = false;
        // Leaves time for what the laptop kept back while offline to reach the server before the
        // balances are compared.
        laptop.Wait(25).Settle();

        Assert.Equal(100, phone.StarsOnServer);
        Assert.Equal((100, 100), (phone.Data.TotalStar, laptop.Data.TotalStar));
        var onServer = phone.Account.UserData<TimeReportData>(Constants.TIMEREPORTDATA);
        Assert.True(onServer.ReportOfWeek(phone.Read(WeekOfYearData.Current))!.ReceiveBonus);
    }

    [Theory]
    [InlineData(1, "1 Days")]
    [InlineData(2, "0 Days")]
    public void A_streak_with_a_day_missed_since_is_over(int daysLater, string current)
    {
        using var mia = OnReport(Mia().WithPlayedMorning(onTime: 1, overTime: 0, open: 0));

        // The report was opened from the empty scene, not from one of the app's screens, and Back
        // then leads to the money scene.
        mia.Tap("Back").WaitForScene(Constants.LANEK_MONEY_SCENE).MoveClock(TimeSpan.FromDays(daysLater));
        OnReport(mia).Tap("Next page").Wait(1);

        var graph = mia.Get<TimeGraphController>();
        Assert.Equal((current, "1 Days"), (graph.m_CurrentStreakText.PlainText, graph.m_BestStreakText.PlainText));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 4)]
    public void Less_than_seventy_percent_is_not_celebrated(int done, int open)
    {
        using var mia = OnReport(Mia().WithPlayedMorning(done, 0, open));

        Assert.Equal(0, mia.Tap("Celebrate").Settle().Wait(5).StarsOnServer);
        // Multiplying by 10 gives the percentage because the cases have either ten tasks or none.
        AssertShows(mia, $"{done * 10}%");
    }

    [Fact]
    public void A_new_week_starts_at_nothing_and_the_last_one_can_only_be_looked_at()
    {
        using var mia = OnReport(Mia().WithPlayedMorning(onTime: 4, overTime: 0, open: 0));

        mia.Tap("Back").WaitForScene(Constants.LANEK_MONEY_SCENE).MoveClock(TimeSpan.FromDays(7));
        AssertShows(OnReport(mia), "Mar.15.2026", "0%");
        // Last week stands at 4 of 4 and was never celebrated, yet the tap pays nothing: the
        // balance is still 0 at the end.
        AssertShows(mia.Tap("Previous week").Tap("Celebrate").Settle(), "Mar.08.2026", "100%");
        // The comparison is with the week before: 0 tasks now against 4 then is 4 fewer, and 4 × 4
        // minutes is 16 minutes less, hence the red arrow.
        AssertShows(mia.Tap("Next week").Tap("Next page").Wait(1), "0/4", "4 tasks", "0h 16m");

        Assert.Equal(TimeGraphController.m_RedColor, mia.Get<TimeGraphController>().m_CompareTaskImage.Color);
        Assert.Equal(0, mia.StarsOnServer);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void New_Year_in_the_middle_of_a_week_keeps_the_week_played_so_far(string culture)
    {
        // 31 December 2026 is a Thursday. Its week runs to 2 January when it starts on Sunday
        // (en-US) and to 3 January when it starts on Monday (de-DE), so the next day changes the
        // year but not the week.
        using var household = new Household(start: new DateTime(2026, 12, 31, 7, 0, 0), culture: culture);
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene, household: household)
            .WithPlayedMorning(onTime: 4, overTime: 0, open: 0);

        mia.Open(Constants.LANEK_LOBBY_SCENE).Settle().MoveClock(TimeSpan.FromDays(1));
        AssertShows(mia.Open(Constants.LANEK_REPORT_SCENE).Settle(), "100%", "0h 16m");
    }

    [Theory]
    [InlineData("en-US", 2026, 12, 31)]
    [InlineData("de-DE", 2026, 12, 31)]
    [InlineData("en-US", 2026, 12, 24)]
    public void The_weekly_bonus_is_paid_once_a_week_even_when_New_Year_splits_it(string culture, int year, int month, int day)
    {
        var start = new DateTime(year, month, day, 7, 0, 0);
        using var household = new Household(start: start, culture: culture);
        using var mia = Device.SignedIn("Mia", stars: 0, scene: Device.EmptyScene, household: household)
            .WithPlayedMorning(onTime: 4, overTime: 0, open: 0);

        OnReport(mia).Tap("Celebrate").WaitFor("Proud of you").WaitUntilGone("Proud of you").Settle();
        Assert.Equal(100, mia.StarsOnServer);

        // On 1 January it is still the same week; a week later it is the next one, which pays again.
        var sameWeek = start.Month == 12 && start.Day >= 26;
        mia.Tap("Back").WaitForScene(Constants.LANEK_MONEY_SCENE).MoveClock(TimeSpan.FromDays(sameWeek ? 1 : 7));
        // A new week starts at 0%, so it needs tasks of its own before it can pay.
        if (!sameWeek)
            mia.WithPlayedMorning(onTime: 4, overTime: 0, open: 0);
        OnReport(mia).Tap("Celebrate").Settle().Wait(5);
        Assert.Equal(sameWeek ? 100 : 200, mia.StarsOnServer);
        if (sameWeek)
            AssertShows(mia, "You got your stars for this week. Well done!");

        // The week before is a week earlier, not the other half of the same week.
        var firstDay = start.Date.AddDays(-((start.DayOfWeek - household.Culture.DateTimeFormat.FirstDayOfWeek + 7) % 7));
        // From 31 December in en-US the week began on Sunday the 27th, so the one before shows the
        // 20th. From the 24th the clock is already a week further, and the previous week is the
        // one the test started in, which also began on the 20th.
        var previous = (sameWeek ? firstDay.AddDays(-7) : firstDay).ToString("MMM.dd.yyyy", household.Culture);
        AssertShows(mia.Tap("Previous week"), previous);
    }

    [Theory]
    [InlineData("en-US", "2027-01-05", "2027-01-03", "2026-12-27", "2026-12-20")]
    [InlineData("en-US", "2028-12-31", "2028-12-31", "2028-12-24")]
    [InlineData("de-DE", "2027-01-02", "2026-12-28", "2026-12-21")]
    [InlineData("de-DE", "2027-01-05", "2027-01-04", "2026-12-28", "2026-12-21")]
    public void Weeks_step_over_New_Year_and_back_to_the_present(string culture, string today, params string[] firstDates)
    {
        using var household = new Household(start: DateTime.Parse(today), culture: culture);
        using var guest = household.NewDevice().Launch(Constants.LANEK_REPORT_SCENE);
        // First days of the weeks, from the present one backwards, written as the report shows
        // them in that culture.
        string[] texts = [.. firstDates.Select(date => DateTime.Parse(date).ToString("MMM.dd.yyyy", household.Culture))];

        // Each round checks a week and then steps back, so the loop ends one week before the
        // oldest date. The first step forward below therefore lands on that oldest date again.
        foreach (var text in texts)
            guest.WaitFor(text).Tap("Previous week");
        foreach (var text in texts.Reverse())
            AssertShows(guest.Tap("Next week"), text);

        // The present week is the last one that can be reached.
        Assert.False(guest.Get<TimeReportManager>().m_NextWeekButton.Interactable);
    }

    [Fact]
    public void A_week_that_an_older_version_stored_in_two_halves_shows_as_one()
    {
        using var household = new Household(start: new DateTime(2027, 1, 5, 7, 0, 0), culture: "en-US");
        using var guest = household.NewDevice().Launch(Constants.LANEK_REPORT_SCENE).Do(() =>
        {
            // Four minutes, or 240 seconds, for each task done. Both halves carry the same total
            // of 10 tasks.
            static WeeklyTimeReport Half(int year, int week, int done, bool bonus, params DayOfWeek[] days) => new()
            {
                OnTimeTotal = done * 240,
                OnTimeTaskTotal = done,
                TaskTotal = 10,
                ReceiveBonus = bonus,
                WeekOfYearData = new() { Year = year, WeekOfYear = week },
                PlayedDayOfWeek = [.. days],
            };
            var cache = DataManager.Instance;
            // Week 53 of 2026 and week 1 of 2027 are the two ends of the week from 27 December to
            // 2 January.
            cache.TimeReportData.WeeklyTimeReportList.AddRange(
                [Half(2026, 53, 4, true, DayOfWeek.Sunday, DayOfWeek.Monday), Half(2027, 1, 3, false, DayOfWeek.Friday)]);
            cache.Save_TimeReportData();
        });

        // Done tasks and times are added, but the 10 tasks count once: 4 + 3 of 10 is 70%, where a
        // total of 20 would give 35%. The time is 7 × 4 = 28 minutes.
        AssertShows(OnReport(guest).Tap("Previous week"), "Dec.27.2026", "70%", "0h 28m", "This week is over");
        // One more step back reaches an empty week, not the second half of the one just shown.
        AssertShows(guest.Tap("Previous week"), "Dec.20.2026", "0%");
    }

    [Fact]
    public void An_unchanged_week_has_no_arrows_and_a_past_week_is_over_though_its_bonus_was_paid()
    {
        using var mia = OnReport(Mia().WithPlayedMorning(onTime: 4, overTime: 0, open: 0));
        mia.Tap("Celebrate").WaitFor("Proud of you").WaitUntilGone("Proud of you");

        // The same four tasks are played a week later, so both differences are zero and neither
        // arrow has a direction to show.
        mia.Tap("Back").WaitForScene(Constants.LANEK_MONEY_SCENE).MoveClock(TimeSpan.FromDays(7)).WithPlayedMorning(4, 0, 0);
        OnReport(mia).Tap("Next page").Wait(1);
        var graph = mia.Get<TimeGraphController>();
        Assert.Equal((false, false), (graph.m_CompareTaskImage.Node.Active, graph.m_CompareTimeImage.Node.Active));
        AssertShows(mia, "0h 0m");

        AssertShows(mia.Tap("Previous week"), "This week is over");
        // This week has nothing played before it to match its four tasks, so the arrow returns.
        Assert.True(graph.m_CompareTaskImage.Node.Active);
    }

    [Fact]
    public void The_loading_circle_stays_up_over_the_scene_switch_until_the_reports_upload_is_answered()
    {
        using var mia = Mia().WithPlayedMorning(onTime: 1, overTime: 0, open: 0).OnRoutineBoard();
        // With the upload held back, the circle has to outlast the switch to the report scene; it
        // goes only once the answer is let through.
        mia.Network.Hold(Wire.PathOf(typeof(UpdateUserDataRequest)));

        mia.Tap("Report").WaitUntil(() => mia.SceneName == Constants.LANEK_REPORT_SCENE).Wait(2);
        Assert.True(mia.Read(() => TotalUIController.Instance.Circle.IsWaiting));

        mia.Network.Release();
        Assert.False(mia.Settle().Wait(1).Read(() => TotalUIController.Instance.Circle.Node.Active));
    }

    [Theory]
    [InlineData(Constants.LANEK_LOBBY_SCENE)]
    [InlineData(Constants.LANEK_TIMELOBBY_SCENE)]
    [InlineData(Constants.LANEK_MONEY_SCENE)]
    public void Back_leads_to_the_screen_that_opened_the_report(string opener)
    {
        using var mia = Mia().WithTimeTutorialsRead().AtHomeWithMoney().Open(opener).Settle();

        mia.Tap("Report").WaitForScene(Constants.LANEK_REPORT_SCENE).Tap("Back").WaitForScene(opener);
    }

    [Fact]
    public void The_money_page_has_no_week_bar_and_its_graph_keeps_swipes_for_itself()
    {
        using var mia = OnReport(Mia());
        var report = mia.Get<TimeReportManager>();

        // A fling to the right from the opening page leads straight to the third page.
        mia.Drag(new Vector2(100, 1200), new Vector2(900, 1200), fling: true).Wait(2);
        Assert.True(report.IsPage3);
        Assert.False(mia.Sees("Previous week") || mia.Sees("Celebrate"));

        // The graph lies at this height and takes the swipe itself. The same movement at a height
        // of 400, off the graph, turns the page.
        mia.Drag(new Vector2(1050, 1200), new Vector2(100, 1200)).Wait(1);
        Assert.True(report.IsPage3);
        mia.Drag(new Vector2(1050, 400), new Vector2(100, 400)).WaitFor("Celebrate");
    }

    [Fact]
    public void The_buttons_stay_out_of_the_shared_picture_and_come_back()
    {
        using var mia = OnReport(Mia()).Tap("Share");

        Assert.StartsWith(Constants.APP_NAME_AND_SLOGAN, mia.Get<ShareSheet>().Message);
        Assert.False(mia.Get<TimeReportManager>().m_ButtonGroup.Active);
        // Back closes the share sheet first, and the report's own buttons are shown again.
        mia.Back().WaitFor("Celebrate").WaitFor("Back");
    }

    /// <summary>
    /// Starts at 0 stars, so the balance is exactly what the report has paid.
    /// </summary>
    static Device Mia() => Device.SignedIn("Mia", stars: 0, scene: Device.EmptyScene);

    static Device OnReport(Device device) => device.Open(Constants.LANEK_REPORT_SCENE).Settle();

    /// <summary>
    /// Compares whole texts, so "0h 9m" is not found inside a longer one.
    /// </summary>
    static void AssertShows(Device device, params string[] texts) => Assert.All(texts, text => Assert.Contains(text, device.Texts));
}
