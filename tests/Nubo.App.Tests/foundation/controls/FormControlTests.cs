/*
 * Tries single form controls, each in a small scene of its own: a checked text field, a switch,
 * the birthday wheels and a group of buttons that Back can close. Most tests do a short series of
 * actions and compare the list of reports that the control gave, so both the number and the order
 * of the callbacks count. The week-of-month test needs no device.
 */
namespace Nubo.App.Tests;

public class FormControlTests
{
    [Fact]
    public void A_field_is_valid_only_while_its_text_passes_and_never_when_emptied()
    {
        using var device = Device.Showing(() => Kit.Scene(Ui.Column(Kit.CheckedField("Name", "Too short", "Looks good"))));
        var field = device.Get<InputFieldControl>();
        // A text is valid from three letters on. The hook notes the field's validity after each
        // change.
        List<bool> heard = [];
        (field.VerifyAction, field.AfterWriteAction) = (text => text.Length > 2, () => heard.Add(field.BCheckConfrim));

        device.Type("Name", "Mi").WaitFor("Too short").Type("a").WaitFor("Looks good");
        // An error set from outside makes the field invalid until the next change, when "Mia!" is
        // judged afresh. Emptying it makes it invalid too, but without a message: just the label
        // is left on the screen.
        device.Do(() => field.SetErrorState("Taken")).WaitFor("Taken").Type("!").Type("Name", "");

        Assert.Equal([false, true, false, true, false], heard);
        Assert.Equal(["Name"], device.Texts);
    }

    [Fact]
    public void A_switch_reports_at_once_and_ignores_only_on_when_it_is_on()
    {
        using var device = Device.Showing(() => Kit.Scene(Kit.Switch("Sound")));
        var toggle = device.Get<ToggleButton>();
        List<bool> heard = [];
        toggle.onAfterSet = heard.Add;

        // The switch begins on, so Set(true) is not reported. Set(false) is reported although the
        // tap has already turned it off, which makes two false entries.
        device.Do(() => toggle.Set(true)).Tap("Sound").Wait(0.3).Do(() => toggle.Set(false)).Tap("Sound");
        Assert.Equal([false, false, true], heard);
        // The last tap has been reported as true, but IsOn changes after the knob has moved,
        // within the next 0.3 seconds.
        Assert.False(toggle.IsOn);

        device.Wait(0.3);
        Assert.True(toggle.IsOn);

        // The last word holds, even before the knob has begun to move.
        toggle.Set(false);
        toggle.Set(true);
        Assert.True(device.Wait(0.3).Read(() => toggle.IsOn));
    }

    /// <summary>
    /// February 2015 has 28 days, so the 31st becomes 3 March; 2016 is a leap year and keeps the
    /// 29th. Today, 5 March 2024, is still allowed. The day after it is refused: the date chosen
    /// before is given instead, or null if there was none.
    /// </summary>
    [Theory]
    [InlineData(2015, 2, 31, null, "2015-03-03")]
    [InlineData(2016, 2, 29, null, "2016-02-29")]
    [InlineData(2024, 3, 5, null, "2024-03-05")]
    [InlineData(2024, 3, 6, "2010-07-08", "2010-07-08")]
    [InlineData(2024, 3, 6, null, null)]
    public void A_birthday_rolls_over_and_is_never_in_the_future(int year, int month, int day, string? before, string? expected)
    {
        using var device = Device.Launched().MoveClockTo(new(2024, 3, 5, 9, 0, 0)).Show(() => Kit.Scene(DateOfBirthLayout.Picker()));
        var picker = device.Get<DateOfBrithControl>();
        picker.SelectDate = before is null ? default : DateTime.Parse(before);

        device.Pick("Year wheel", $"{year}").Pick("Month wheel", $"{month}").Pick("Day wheel", $"{day}");

        Assert.Equal(expected, picker.GetSelectDateTimeAndEndControl()?.ToString("yyyy-MM-dd"));
    }

    [Fact]
    public void The_birthday_wheels_open_five_years_back_or_on_the_stored_date()
    {
        using var device = Device.Launched().MoveClockTo(new(2024, 3, 5, 9, 0, 0)).Show(() => Kit.Scene(DateOfBirthLayout.Picker()));
        var picker = device.Get<DateOfBrithControl>();
        Assert.Equal(default, picker.SelectDate);
        // Without a stored date the wheels stand five years before the clock's 5 March 2024, while
        // SelectDate itself stays unset.
        Assert.Equal(new DateTime(2019, 3, 5), picker.GetSelectDateTimeAndEndControl());

        picker.SelectDate = new(1988, 12, 30);
        picker.StartSequence(picker.SetTime_CRT());
        // Turning the year wheel must leave the stored month and day, 30 December, as they were.
        device.Tap("1986");

        Assert.Equal(new DateTime(1986, 12, 30), picker.GetSelectDateTimeAndEndControl());
        device.Do(picker.StartControl).WaitFor("1986").Back().WaitUntilGone("1986");
    }

    /// <summary>
    /// 1 June 2020 is a Monday, so week 1 begins there and lasts to Sunday the 7th. 1 July 2020 is
    /// a Wednesday; the days before the first Monday, the 6th, count as week 0.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 1)]
    [InlineData(6, 7, 1)]
    [InlineData(7, 1, 0)]
    [InlineData(7, 6, 1)]
    public void The_week_of_the_month_counts_its_Mondays(int month, int day, int week) =>
        Assert.Equal(week, new DateTime(2020, month, day).GetWeekOfMonth());

    [Fact]
    public void Back_closes_a_button_group_and_returns_to_the_screen_also_after_a_reopening()
    {
        var screenBacks = 0;
        using var device = Device.Showing(() =>
        {
            var column = Ui.Column(Kit.QuietButton("Song"), Kit.QuietButton("Mute")).Hidden();
            return Kit.Scene(column.With(new ShowButtonGroupControl { m_VerticalLayoutGroup = column.Get<VerticalGroup>() }));
        });
        var group = Scenes.Find<ShowButtonGroupControl>(includeHidden: true)!;
        // The action for Back is shared by the whole app. The group takes it over while it is open
        // and has to give the screen's action back when it closes.
        SingletonFunctionManager.Instance.BackButtonAction = () => screenBacks++;

        // Opening, closing directly and opening again checks that the second opening still
        // remembers the screen's action and not one of the group's own.
        group.SetActiveShowButtonGroup(true, isSound: false);
        group.CloseShowButtonGroupDirect(isSound: false);
        group.SetActiveShowButtonGroup(true, isSound: false);
        Assert.Equal(20, device.Wait(0.2).Read(() => group.m_VerticalLayoutGroup.Spacing));

        device.Back().Wait(0.2);
        // The first Back folds the group, to a spacing of -95, and does not reach the screen; the
        // next one does.
        Assert.Equal((false, -95, 0), (group.Node.Active, group.m_VerticalLayoutGroup.Spacing, screenBacks));
        Assert.Equal(1, device.Back().Read(() => screenBacks));

        group.SetActiveShowButtonGroup(true, isSound: false);
        // Closed by a call and not by Back, the group must give up the Back action at once,
        // without waiting for its movement to end.
        group.SetActiveShowButtonGroup(false, isSound: false);
        Assert.Equal(2, device.Back().Read(() => screenBacks));
    }
}
