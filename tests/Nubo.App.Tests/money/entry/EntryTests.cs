/*
 * Types records, edits, goals and categories into the money book as a child would, then compares
 * the screen with the book on the server. Nearly every test starts from Mia's money home and walks
 * the steps of an entry: amount, category, day and memo, then Save. OnServer settles the device
 * before it reads, so pending changes aren't missed. Much of the checking is about what must not
 * be stored: a step left by the back key, a refused key, or an edit whose record is gone.
 */
using Nubo.App.MoneyScene;
using static Nubo.App.Tests.MoneyTest;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

public class EntryTests
{
    static Device Mia() => Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene).AtHomeWithMoney();

    static Book OnServer(Device device) => device.Settle().Account.UserData<Book>("MoneyData");

    static TRANSACTION Kind(Device device) => device.Get<TransactionManager>().GetTransactionKind();

    /// <summary>
    /// Aggregate feeds the pad one key at a time from an empty text, and a refused key leaves the
    /// text as it was. In "1.2.3" the second point is dropped, giving 1.23. The eighth 9 is refused
    /// although 50000000 also has eight digits, so the limit depends on the value as well as the
    /// length. The point counts towards the length: "1234567." is full.
    /// </summary>
    [Theory]
    [InlineData(".5", "0.5")]
    [InlineData("007", "7")]
    [InlineData("1.2.3", "1.23")]
    [InlineData("123456789", "12345678")]
    [InlineData("1234567.8", "1234567.")]
    [InlineData("-1e3", "13")]
    [InlineData("1.239", "1.23")]
    [InlineData("99999999", "9999999")]
    [InlineData("50000000", "50000000")]
    public void The_pad_takes_only_keys_that_make_an_amount(string keys, string text) =>
        Assert.Equal(text, keys.Aggregate("", NumberPad.Append));

    [Fact]
    public void Large_amounts_are_stored_and_summed_as_they_were_typed()
    {
        using var mia = Mia().Enter("Earning", "999999.9", "Prizes").Enter("Earning", "99999.99", "Family").Enter("Saving", "200000.1");

        // 999999.9 + 99999.99 - 200000.1 = 899999.79. A float can't hold 999999.9 exactly (the
        // nearest is 999999.875), so the sum has to go by the amounts as typed.
        Assert.Equal("$899,999.79", mia.WaitFor("+$ 999999.9").ShownBalance);
        Assert.Contains("\"cost\":999999.9,", mia.Account.UserData("MoneyData"));

        mia.Tap("Savings").WaitFor("$200,000.1").Tap("Set a goal").Confirm("Okay, I got it");
        // The extra 9 would be an eighth digit and is refused, so the goal stays at 9999999. What
        // is left to save is 9999999 - 200000.1 = 9799998.9.
        mia.Type("Name your goal", "Castle").Type("Amount", "9999999").Type("9").Tap("Save").Confirm("I promise!").WaitFor("9799998.9");
        Assert.Equal("9999999", OnServer(mia).SavingGoals[0].money);

        mia.Enter("Saving", "999999.9").Enter("Saving", "0.07").Tap("Goal bar").Tap("Break this Goal").Confirm("Break it");
        // Breaking the goal returns all three savings, so only the earnings count: 999999.9 +
        // 99999.99 = 1099999.89.
        Assert.Equal("$1,099,999.89", mia.Confirm("Check it out!").ShownBalance);
    }

    [Fact]
    public void The_back_key_closes_what_lies_on_top_and_decides_nothing()
    {
        using var mia = Mia().Enter("Earning", "5", "Prizes");

        // The toast of that record's reward lies over the back button.
        mia.Tap("New record").Back().WaitFor("My money");
        mia.Tap("Prizes").Tap("Delete").Back().WaitUntilGone("Cancel");
        mia.Tap("Edit").Type("9").Tap("OK").Tap("Prizes").Tap("OK").Tap("Calendar").Back().WaitUntilGone("Mar 2026");
        mia.Back().WaitFor("Where did it come from?").Back().Back().WaitFor("Quit").Back().WaitUntilGone("Quit").WaitFor("+$9");
        mia.Back().Confirm("Leave").Back().WaitForScene(Constants.LANEK_LOBBY_SCENE);

        // The 9 typed in the edit was never saved, so the record keeps its 5.
        Assert.Equal(5, Assert.Single(OnServer(mia).Transactions).cost);
    }

    [Fact]
    public void Editing_a_record_opens_the_calendar_on_the_records_own_day()
    {
        using var mia = Mia().Enter("Earning", "5", "Prizes").MoveClock(TimeSpan.FromDays(3));

        // The clock has moved on to 13 March, so "March 10" can only come from the record.
        // Confirming the calendar untouched must keep it.
        mia.Tap("Prizes").Tap("Edit").Tap("OK").Tap("Prizes").Tap("OK").WaitFor("March 10").Tap("Calendar").Tap("OK").WaitFor("March 10");
        mia.Tap("Save").Settle();

        Assert.Equal("10/Mar/2026", Assert.Single(OnServer(mia).Transactions).date);
    }

    [Fact]
    public void A_button_that_is_not_ready_says_what_is_missing()
    {
        using var mia = Mia();

        mia.Tap("New record").Tap("OK").WaitFor("Type how much first").WaitUntilGone("Type how much first");
        // The first OK leaves the amount step; the second is pressed among the categories with
        // none chosen.
        mia.Type("3").Tap("OK").Tap("OK").WaitFor("Tap a category first");
    }

    [Fact]
    public void A_record_keeps_what_was_entered_while_the_child_moves_between_its_steps()
    {
        using var mia = Mia();

        // The 7 survives the trip to the categories and back. The comma is taken as a decimal
        // point, so the keys make 72.55, and Backspace leaves 72.5.
        mia.Tap("New record").Tap(".").Tap("Erase").Tap("7").Tap("OK").Tap("Back").Type("2,55").Press(Key.Backspace).WaitFor("-$72.5");
        mia.Press(Key.Enter).Tap("Toys").Tap("OK").WaitFor("Today, March 10").Type("Write a memo", "Kite");
        mia.Tap("Calendar").Tap("4");
        // Days to come can't be chosen: they look quieter than the others, but still read.
        var (later, earlier) = mia.Read(() =>
        {
            // Cells without a number only pad the month's grid, so they're left out.
            var days = mia.Get<CalendarController>().Node.FindAll<DayItem>().Where(day => day.txtDay.Value != "").ToList();
            return (days.Single(day => day.txtDay.Value == "11"), days.Single(day => day.txtDay.Value == "9"));
        });
        Assert.True(Contrast(later.txtDay.Color, later.imgBg.Color) >= 3, $"{Contrast(later.txtDay.Color, later.imgBg.Color):0.0}:1");
        Assert.True(Contrast(later.txtDay.Color, later.imgBg.Color) < Contrast(earlier.txtDay.Color, earlier.imgBg.Color));
        // Tapping the 11th, a day to come, changes nothing: the 4th chosen before it stays.
        mia.Tap("11").Tap("OK").WaitFor("March 04");
        mia.Tap("-$72.5").Tap("Earning").Tap("OK");
        // Changing the kind from spending to earning drops the chosen category, so another has to
        // be picked.
        Assert.False(mia.Sees("Toys"));
        mia.Tap("OK").Tap("Birthday").Tap("OK").Tap("Save").WaitFor("My money");

        var record = Assert.Single(OnServer(mia).Transactions);
        Assert.Equal(
            (TRANSACTION.EARNING, 72.5f, "4/Mar/2026", "Kite", CategoryData.CalcHash("Birthday")),
            (record.transactionKind, record.cost, record.date, record.message, record.categoryHash));
    }

    [Fact]
    public void The_first_entry_of_an_account_is_an_earning_and_the_keyboard_waits_for_its_notice()
    {
        using var mia = Mia().Enter("Spending", "4", "Toys");
        // Clears the note of a first earning, so an account that already has a record is treated
        // as new.
        mia.Do(() => ExtraDataManager.SetData("WroteFirstEarning", null, saveToServer: false));

        // An edit is no first entry: its record stays a spending.
        mia.Tap("Toys").Tap("Edit").WaitFor("-$4").Tap("Back").Confirm("Leave");
        // The 5 typed while the notice is open must not reach the pad, hence +$0 after it. The
        // next new record opens as a spending again.
        mia.Tap("New record").WaitFor("Let’s write account amount").Type("5").Confirm("OK").WaitFor("+$0");
        mia.Tap("Back").Tap("New record").WaitFor("-$0");
    }

    [Fact]
    public void Less_than_a_cent_goes_nowhere_and_leaving_an_amount_asks_first()
    {
        using var mia = Mia();

        // The third decimal is refused, which leaves 0.00, and neither OK nor Enter gets past the
        // amount. Backspace and 9 then make 0.09.
        mia.Tap("New record").Type(".001").Tap("OK").Press(Key.Enter).WaitFor("-$0.00");
        mia.Press(Key.Backspace).Type("9").Tap("Back").Confirm("Stay").WaitFor("-$0.09").Tap("Back").Confirm("Leave");

        mia.WaitFor("No records this month").Tap("New record").Type("3").WaitFor("-$3");
    }

    [Fact]
    public void Swipes_step_from_the_kind_shown_and_a_saving_skips_the_categories_both_ways()
    {
        using var mia = Mia();
        mia.Tap("Savings").Tap("New record").Type("5");

        (float Right, TRANSACTION Then)[] swipes =
            [(200, TRANSACTION.SAVING), (-40, TRANSACTION.SAVING), (-200, TRANSACTION.EARNING), (200, TRANSACTION.SAVING)];
        // Each swipe starts from the kind the one before it left. Saving is the last kind to the
        // right, so a further swipe stays there, and 40 is too short to count.
        foreach (var (right, then) in swipes)
            Assert.Equal(then, Kind(mia.Drag(new Vector2(540, 1300), new(540 + right, 1300))));

        mia.Tap("OK").WaitFor("When was it?").Tap("Back").WaitFor("Amount").Tap("OK").Tap("Saving").WaitFor("Amount");
        mia.Tap("OK").Tap("Save").WaitFor("Saving1");
    }

    [Fact]
    public void An_edit_starts_the_pad_empty_and_shows_the_currency_of_the_book()
    {
        using var mia = Mia();
        mia.Tap("Settings").Tap("Currency").Tap("€ Euro").Tap("OK").Tap("Back").Enter("Earning", "45", "Prizes");

        // Typing 6 must give €6; a pad that started with the old amount would show €456.
        mia.Tap("Prizes").Tap("Edit").WaitFor("+€45").Type("6").Tap("OK").WaitFor("+€6").Tap("Prizes").Tap("OK").WaitFor("+€6");
        mia.Tap("Save").WaitFor("Complete!").WaitFor("My money", seconds: 3);

        Assert.Equal(6, Assert.Single(OnServer(mia).Transactions).cost);
    }

    [Fact]
    public void Own_categories_need_a_free_title_and_take_their_records_with_them()
    {
        using var mia = Mia().Enter("Earning", "50", "Prizes");
        // The title is compared without its outer spaces and regardless of case, so " toys "
        // collides with "Toys".
        mia.Tap("New record").Type("8").Tap("OK").MakeCategory(" toys ").WaitFor("Duplicate category").Tap("OK");
        // The $8 record under the new category takes the balance from $50 to $42.
        mia.Type("Category name", "Stickers").Tap("Save").MakeCategory("Slime").Tap("Stickers").Tap("OK").Tap("Save").WaitFor("$42");

        // Index 1 is the second own category, "Slime", which has no records.
        mia.Tap("New record").Type("1").Tap("OK").Tap("My categories").Confirm("Delete").Tap("Delete category", index: 1);
        Assert.Equal("Stickers", Assert.Single(OnServer(mia).Categories).title);
        mia.Tap("Delete category").Confirm("Continue").Confirm("Cancel");
        Assert.Equal(2, OnServer(mia).Transactions.Count);
        mia.Tap("Delete category").Confirm("Continue").Confirm("Delete").WaitFor("What was it for?");

        // Deleting "Stickers" took its $8 record away, so the balance is $50 again.
        mia.Tap("Close").Confirm("Leave").WaitFor("$50");
        Assert.Empty(OnServer(mia).Categories);
        Assert.Single(OnServer(mia).Transactions);
    }

    [Fact]
    public void An_edit_whose_record_went_with_its_category_is_not_called_complete()
    {
        using var mia = Mia();
        mia.Tap("New record").Type("8").Tap("OK").MakeCategory("Slime").Tap("Slime").Tap("OK").Tap("Save");

        mia.Tap("Slime").Tap("Edit").Tap("OK").Tap("My categories").Confirm("Delete");
        // The edit is still open when its record disappears with the category. Saving must neither
        // report success nor write the record anew.
        mia.Tap("Delete category").Confirm("Continue").Confirm("Delete").Tap("Toys").Tap("OK").Tap("Save");

        Assert.False(mia.Wait(0.5).Sees("Complete!"));
        Assert.Empty(OnServer(mia).Transactions);
    }
}
