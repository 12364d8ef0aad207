/*
 * Checks when an allowance falls due, that it is paid once on its day, and what the settings form
 * lets through. SetEveryTuesday fills in the form for a payment due today, and Stored reads back
 * the settings that reached the account. Opening the "D-" button on the day itself pays the
 * amount, so the tests open and leave that view before they compare balances.
 */
using System.Globalization;
using Nubo.App.MoneyScene;
using static Nubo.App.Tests.MoneyTest;
using Book = Nubo.App.MoneyScene.DataManager.Data;
using Keeper = Nubo.App.MoneyScene.DataManager;

namespace Nubo.App.Tests;

public class AllowanceTests
{
    /// <summary>
    /// The number in "btnDow_2" follows DayOfWeek, where Sunday is 0 and Tuesday 2.
    /// </summary>
    static Device SetEveryTuesday(Device device) =>
        device.AtHomeWithMoney().Tap("Set allowance").Type("Amount", "5").Tap("Weekly").Tap("btnDow_2").Tap("Save");

    /// <summary>
    /// Reads from the account and not from the book in memory. The field that the chosen repeat
    /// does not use is stored as 0: weekly on Friday gives day 0 and weekday 5.
    /// </summary>
    static (int Repeat, int Day, int Weekday) Stored(Device device) =>
        device.Account.UserData<Book>("MoneyData").Settings is var settings
            ? (settings.AllowanceRepeat, settings.AllowanceDay, settings.AllowanceDow)
            : default;

    /// <summary>
    /// Today itself may be the next allowance day, and a day that the month lacks becomes its last:
    /// the 30th and the 31st both fall on 28 February 2027. The dates rise from row to row, so the
    /// clock moves forwards throughout.
    /// </summary>
    [Fact]
    public void The_next_allowance_day_respects_the_ends_of_weeks_and_months()
    {
        using var mia = Mia().AtHomeWithMoney();
        (string Today, REPEAT Repeat, int Day, string Next)[] cases =
        [
            ("2026-03-14", REPEAT.WEEKLY, (int)DayOfWeek.Monday, "2026-03-16"),
            ("2026-03-16", REPEAT.WEEKLY, (int)DayOfWeek.Sunday, "2026-03-22"),
            ("2026-04-30", REPEAT.WEEKLY, (int)DayOfWeek.Saturday, "2026-05-02"),
            ("2026-12-31", REPEAT.MONTHLY, 15, "2027-01-15"),
            ("2027-01-31", REPEAT.MONTHLY, 30, "2027-02-28"),
            ("2027-02-28", REPEAT.MONTHLY, 31, "2027-02-28"),
        ];

        Assert.All(cases, row =>
        {
            // One number serves both kinds of repeat. For a monthly row the remainder by 7 just
            // keeps the weekday in range.
            Keeper.Instance.SaveMoneySettingData(row.Repeat, row.Day, (DayOfWeek)(row.Day % 7), 5, CURRENCY.NONE);
            mia.Settle().MoveClockTo(DateTime.Parse(row.Today, CultureInfo.InvariantCulture));
            Assert.Equal(row.Next, $"{Keeper.Instance.GetNextAllowance():yyyy-MM-dd}");
        });
    }

    [Fact]
    public void A_weekly_allowance_counts_down_and_is_paid_once_on_its_day_and_never_later()
    {
        using var mia = Mia().AtHomeWithMoney();
        // "btnDow_5" is Friday, 13 March, three days ahead. Saving the form must not pay anything
        // yet.
        mia.Tap("Set allowance").Type("Amount", "7.5").Tap("Weekly").Tap("btnDow_5").Tap("Save");
        Assert.Equal("$0", mia.Tap("D-3").Tap("Back").ShownBalance);
        Assert.Equal(((int)REPEAT.WEEKLY, 0, 5), Stored(mia));

        mia.MoveClock(TimeSpan.FromDays(3)).AtHomeWithMoney().Tap("D-Day").WaitFor("Today's allowance is in your account!").Tap("Back");
        Assert.Equal("$7.5", mia.Tap("D-Day").Tap("Back").ShownBalance);

        // Eight days after the 13th is Saturday the 21st. The Friday between was missed and is not
        // paid afterwards; the next one, the 27th, is six days away.
        Assert.Equal("$7.5", mia.MoveClock(TimeSpan.FromDays(8)).AtHomeWithMoney().Tap("D-6").Tap("Back").ShownBalance);
    }

    [Fact]
    public void The_payout_day_belongs_to_the_account_and_not_to_the_device()
    {
        using var shared = SetEveryTuesday(Mia()).Tap("D-Day").Tap("Back");
        // With the payment deleted, a second one would show at once as $5 on the other device. Leo
        // has not been paid yet and gets his, although the device is the same.
        shared.Tap("+$ 5").Tap("Delete").Confirm("Delete");

        Assert.Equal("$0", shared.SecondDevice(Device.EmptyScene).AtHomeWithMoney().Tap("D-Day").Tap("Back").ShownBalance);

        shared.SignIn(new TestAccount(shared.Household, "Leo").Settled(), Device.EmptyScene);
        Assert.Equal("$5", SetEveryTuesday(shared).Tap("D-Day").Tap("Back").ShownBalance);
    }

    [Fact]
    public void Save_needs_an_amount_and_a_change_and_stores_what_is_shown()
    {
        using var mia = Mia().AtHomeWithMoney().Tap("Set allowance");
        var save = mia.Get<AllowanceView>().btnSave;
        Assert.False(save.Interactable);

        // Monthly on day 1 is preset, and 1 April is 22 days away.
        mia.Type("Amount", "20").Tap("Save").WaitFor("D-22");
        Assert.Equal(((int)REPEAT.MONTHLY, 1, 0), Stored(mia));

        // Leaving without saving drops the switch to weekly. The form opens as it was stored, and
        // with no change there is nothing to save.
        mia.Tap("D-22").Tap("Weekly").Tap("Back").Tap("D-22").WaitFor("Every month on day");
        Assert.False(save.Interactable);
        // The changed day alone is not enough while the amount is empty. With 20 typed in, the
        // 15th is five days away.
        mia.Tap("Day of the month").Pick("Day", "15").Tap("OK").Type("Amount", "");
        Assert.False(save.Interactable);
        mia.Type("20").Tap("Save").WaitFor("D-5");
    }
}
