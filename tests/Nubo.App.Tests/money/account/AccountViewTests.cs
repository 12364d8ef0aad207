/*
 * Drives the money scene on a simulated device as a child would, by taps and typing, and compares
 * the screen, the stored book and the star count with what the steps should give. A typical test
 * takes Mia(), loads records before AtHomeWithMoney() opens the scene, acts, and then reads Rows,
 * ShownBalance and StarsGained. StarsGained waits for the reward toasts to finish, so it belongs
 * after the actions that it counts. Today is 10 March 2026, and the expected dates and months are
 * reckoned from that day.
 */
using Nubo.App.MoneyScene;
using static Nubo.App.Tests.MoneyTest;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;

namespace Nubo.App.Tests;

public class AccountViewTests
{
    /// <summary>
    /// Joins memo, date and signed cost with bars, so that one string checks a whole row. The query
    /// is lazy and reads the rows again each time it is enumerated.
    /// </summary>
    static IEnumerable<string> Rows(Device device) => device.Get<TransactionController>().Node.FindAll<TransactionItem>()
        .Select(row => $"{row.txtMessage.Value}|{row.txtDate.Value}|{row.txtCost.Value}");

    [Fact]
    public void The_balance_follows_what_is_earned_spent_edited_and_deleted()
    {
        using var mia = Mia().AtHomeWithMoney().WaitFor("No records this month");

        // 100 - 12.5 leaves 87.5. Both records are of today: the later one stands on top in the
        // list, while the feed keeps the order of entry.
        mia.Enter("Earning", "100", "Birthday").Enter("Spending", "12.5", "Toys");
        Assert.Equal("$87.5", mia.ShownBalance);
        Assert.Equal(["Toys|March 10|-$ 12.5", "Birthday|March 10|+$ 100"], Rows(mia));
        Assert.Equal(["Earning $100 on Birthday", "Spending $12.5 on Toys"], mia.Data.FeedData.Data.Select(card => card.Message));
        // The second device starts with an empty scene, so the same figure there shows that the
        // book is kept with the account.
        Assert.Equal("$87.5", mia.SecondDevice(Device.EmptyScene).AtHomeWithMoney().ShownBalance);

        // The first "Toys" opens the row, the second picks the category after the new amount. 100
        // - 120 gives -20.
        mia.Tap("Toys").Tap("Edit").Type("120").Tap("OK").Tap("Toys").Tap("OK").Tap("Save").WaitFor("Complete!").WaitFor("My money");
        Assert.Equal("-$20", mia.Tap("Settings").Back().ShownBalance);

        // Cancel has to leave the record in place, otherwise the second Delete would have nothing
        // to act on.
        mia.Tap("Toys").Tap("Delete").Confirm("Cancel").Tap("Delete").Confirm("Delete");
        Assert.Equal("$100", mia.ShownBalance);
        // The edit has no entry of its own in this sum. It costs stars by taking the balance below
        // zero.
        Assert.Equal(
            StarsFor("Record an Earning transaction", "Record a Spending transaction", "Negative Balance", "Delete a transaction"),
            mia.StarsGained());
    }

    [Fact]
    public void A_saving_moves_its_amount_from_the_balance_to_the_piggy_bank_and_giving_a_goal_back_moves_it_home()
    {
        // 100 - 30 + 30 - 20 leaves 80. The 30 was put in and given back, so the savings view
        // lists just the 20, with a plus where the account shows a minus.
        using var mia = Mia().WithRecords(Earned(100, daysAgo: 2), Saved(30, daysAgo: 1), GivenBack(30), Saved(20, goal: -1)).AtHomeWithMoney();

        Assert.Equal("$80", mia.ShownBalance);
        Assert.Equal(["+$ 100", "+$ 30", "-$ 20", "-$ 30"], Amounts(mia));
        Assert.Equal(["+$ 20"], Amounts(mia.Tap("Savings").Settle()));

        // Ordinal order puts "+" before "-" and does not depend on the culture or on the order of
        // the rows.
        static IEnumerable<string> Amounts(Device device) => Rows(device).Select(row => row.Split('|')[2]).Order(StringComparer.Ordinal);
    }

    [Fact]
    public void A_negative_balance_reads_on_a_dark_plate_that_goes_when_it_is_paid_back()
    {
        using var mia = Mia().WithRecords(Spent(1234567.5f)).AtHomeWithMoney();
        (Color Ink, Color Ground, float Width, float HeaderWidth) Figure() => mia.Read(() =>
        {
            var amount = mia.Get<BalanceView>().mTextItem;
            return (amount.txtMoney.Color, amount.imgPlate!.Color, amount.imgPlate.Node.Width, amount.imgPlate.Node.Parent!.Width);
        });

        var negative = Figure();
        // 4.5:1 is the usual minimum contrast for text of normal size.
        Assert.True(Contrast(negative.Ink, negative.Ground) >= 4.5f, $"{Contrast(negative.Ink, negative.Ground):0.0}:1");
        Assert.True(negative.Width <= negative.HeaderWidth);

        mia.Enter("Earning", "1234570", "Birthday");
        var paidBack = Figure();
        // 1,234,570 - 1,234,567.5 leaves 2.5. The plate is hidden by an alpha of 0 and not
        // removed, so its width can still be measured.
        Assert.Equal(("$2.5", Color.White, 0f), (mia.ShownBalance, paidBack.Ink, paidBack.Ground.A));
        Assert.True(paidBack.Width < paidBack.HeaderWidth / 2, "The plate hugs the figure.");
    }

    [Theory]
    [InlineData(CURRENCY.SwissFranc, 1, "-CHF98,765,317.5")]
    [InlineData(CURRENCY.SwissFranc, 40, "-CHF3,950,612,700")]
    public void The_largest_balance_stays_below_its_caption_and_within_the_header(CURRENCY currency, int records, string shown)
    {
        // One earning of 114.5 per record gives the expected figures: 98,765,432 - 114.5 =
        // 98,765,317.5, and forty times that is 3,950,612,700. A float holds 98,765,432 exactly
        // because it is a multiple of 8.
        using var mia = Mia().WithRecords([.. Enumerable.Repeat(Spent(98765432), records), Earned(114.5f * records)]);
        mia.Do(() => Book.Instance.SaveCurrency(currency)).AtHomeWithMoney();

        var (caption, plate, header) = mia.Read(() =>
        {
            var figure = mia.Get<BalanceView>().mTextItem.imgPlate!.Node;
            // Single fails unless exactly one label with this text is shown, so the caption cannot
            // be mistaken for a hidden one.
            var label = Scenes.FindAll<Text>().Single(text => text.Value == "My money" && text.Node.IsShown).Node;
            return (label.WorldRect, figure.WorldRect, figure.Parent!.WorldRect);
        });
        Assert.Equal(shown, mia.ShownBalance);
        // Y grows upwards: the lower edge of the caption must not lie below the upper edge of the
        // plate.
        Assert.True(caption.Min.Y >= plate.Max.Y, $"The plate reaches up to {plate.Max.Y}, the caption down to {caption.Min.Y}.");
        Assert.True(plate.Min.X >= header.Min.X && plate.Max.X <= header.Max.X);
    }

    [Fact]
    public void A_siblings_visit_does_not_bring_a_second_penalty()
    {
        using var shared = Mia().AtHomeWithMoney().Enter("Spending", "3", "Toys");
        // The account is kept for signing in again later, and the stars already include the
        // penalty for falling to -3.
        var (mia, stars) = (shared.Account, shared.StarsGained());

        shared.SignIn(new TestAccount(shared.Household, "Leo").Settled(), Device.EmptyScene).AtHomeWithMoney();

        Assert.Equal(stars, shared.SignIn(mia, Device.EmptyScene).AtHomeWithMoney().StarsGained());
    }

    /// <summary>
    /// The balance runs -3, 2, -2, -3, 7, -3. It passes from zero or more to below zero twice, at 2
    /// to -2 and at 7 to -3. The step from -2 to -3 starts below zero and costs nothing more, nor
    /// does the -3 that the book opens with.
    /// </summary>
    [Fact]
    public void Each_drop_below_zero_costs_its_stars_once_and_a_book_that_starts_below_zero_none()
    {
        using var mia = Mia().WithRecords(Spent(3)).AtHomeWithMoney();

        foreach (var (kind, amount, category) in new[]
        {
            ("Earning", "5", "Birthday"), ("Spending", "4", "Toys"), ("Spending", "1", "Toys"),
            ("Earning", "10", "Birthday"), ("Spending", "10", "Toys"),
        })
            mia.Enter(kind, amount, category);

        Assert.Equal(("-$3", StarsFor("Record an Earning transaction", "Record an Earning transaction", "Record a Spending transaction",
            "Record a Spending transaction", "Record a Spending transaction", "Negative Balance", "Negative Balance")),
            (mia.ShownBalance, mia.StarsGained()));
    }

    /// <summary>
    /// Taken as floats and widened to double, 0.7 - 0.1 - 0.6 gives about -0.00000004. Such a
    /// remainder must neither show as a minus nor bring the penalty. The amount ".6" also checks
    /// typing without a leading zero.
    /// </summary>
    [Fact]
    public void Cents_that_cancel_out_are_no_negative_balance()
    {
        using var mia = Mia().WithRecords(Earned(0.7f), Spent(0.1f)).AtHomeWithMoney().Enter("Spending", ".6", "Toys");

        Assert.Equal(("$0", StarsFor("Record a Spending transaction")), (mia.ShownBalance, mia.StarsGained()));
    }

    [Fact]
    public void A_guest_stores_nothing()
    {
        using var guest = Device.Showing(() => new Node()).AtHomeWithMoney();

        guest.Enter("Earning", "5", "Birthday").Tap("Not now");
        // The first Back returns to the allowance view, the second to the account, where the
        // button still reads "Set allowance" because nothing was kept.
        guest.Tap("Set allowance").Type("Amount", "5").Tap("Save").Back().WaitFor("Every month on day").Back().WaitFor("Set allowance");

        Assert.Equal("$0", guest.ShownBalance);
        Assert.Empty(Directory.GetFiles(guest.DataFolder, "MoneyData*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Rows_show_one_month_with_the_signs_of_their_view_and_open_one_at_a_time()
    {
        // Counted back from 10 March, the records fall on 26 February and on 1, 5 and 9 March. The
        // row of the unknown category has an empty text, a memo is shown as written, and a saving
        // is named by its order, here "Saving3".
        using var mia = Mia().WithGoal("Bike", 90, dueInDays: 30).WithRecords(
            Earned(30, daysAgo: 12), Spent(1, 9, category: "Unheard of"), Spent(2, 5, memo: "Dishes[chore]"), Saved(10, 1, order: 3));
        mia.AtHomeWithMoney();
        Assert.Equal(["Saving3|March 09|-$ 10", "Dishes[chore]|March 05|-$ 2", "|March 01|-$ 1"], Rows(mia));
        // A chore that is already in the book offers no "Check", unlike a pending one.
        Assert.False(mia.Sees("Check"));

        // Opening the second row has to close the first, so just the middle edit button is active.
        mia.Tap("March 09").Tap("March 05");
        Assert.Equal([false, true, false], Scenes.FindAll<TransactionItem>().Select(row => row.btnEdit.Node.Active));

        Assert.Equal(["Birthday|February 26|+$ 30"], Rows(mia.Tap("Earlier").WaitFor("Feb.2026")));
        // The account is showing February at this point, yet the savings view lists the saving of
        // March.
        Assert.Equal(["Saving3|March 09|+$ 10"], Rows(mia.Tap("Savings")));
    }

    /// <summary>
    /// A small first letter leaves the memo whole, a capital allows 15 characters and a Korean
    /// letter 9. The cake counts as one character although it takes two UTF-16 units: "Birthday
    /// cake " has 14, so one cake still fits and is not split in half.
    /// </summary>
    [Theory]
    [InlineData("a memo in small letters stays whole", "a memo in small letters stays whole")]
    [InlineData("A memo with a capital is cut", "A memo with a c")]
    [InlineData("가나다라마바사아자차카", "가나다라마바사아자")]
    [InlineData("Birthday cake 🎂🎂", "Birthday cake 🎂")]
    public void Memos_are_cut_by_their_first_letter(string memo, string shown) => Assert.Equal(shown, TransactionItem.Shorten(memo));

    [Fact]
    public void A_long_list_scrolls_to_its_end_and_comes_back_to_an_edited_row()
    {
        using var mia = Mia().WithRecords(Enumerable.Range(1, 60).Select(n => Earned(n, memo: $"Gift {n}"))).AtHomeWithMoney();

        // The wheel is turned over a row that must be in view, so each name and number of notches
        // depends on where the turn before it ended.
        mia.TurnWheel("Gift 59", notches: 12).TurnWheel("Gift 46", notches: 12).Tap("Gift 33").Tap("Edit").Type("7").Tap("OK");
        mia.Tap("Birthday").Tap("OK").Tap("Save").WaitFor("My money");
        // Gift 60 to Gift 34 stand above Gift 33 in the list. Finding Gift 33 as the first gift
        // text shows that the list came back to the edited row and not to its top.
        Assert.Equal(["Gift 33", "March 10", "+$ 7"], mia.Texts.SkipWhile(text => !text.StartsWith("Gift")).Take(3));

        Assert.True(mia.TurnWheel("Gift 32", notches: 14).TurnWheel("Gift 18", notches: 14).TurnWheel("Gift 5", notches: 9).Sees("+$ 1"));
        Assert.Equal(60, Rows(mia).Count());
    }

    [Fact]
    public void The_record_after_the_thousandth_makes_a_second_part_and_deleting_it_removes_that()
    {
        using var mia = Mia().WithRecords(Enumerable.Repeat(Earned(1, daysAgo: 40), 1000)).AtHomeWithMoney();

        // A part holds 1,000 records, so number 1,001 opens "MoneyData1". Deleting it must remove
        // that part from the account as well, not leave it there empty.
        Assert.NotNull(mia.Enter("Spending", "3", "Toys").Account.UserData("MoneyData1"));
        Assert.Null(mia.Tap("Toys").Tap("Delete").Confirm("Delete").Account.UserData("MoneyData1"));
        Assert.Equal("$1,000", mia.ShownBalance);
    }

    [Fact]
    public void A_pending_chore_payment_joins_the_book_when_it_is_checked()
    {
        using var mia = Mia();
        // The list of pending chores is static and is filled before the scene opens. Its amount
        // does not count until "Check" is confirmed, and the record then loses the "[chore]" tail
        // of its memo.
        BalanceView.ChoreList.Add(Earned(50, category: "Chores", memo: "Dishes[chore]"));
        Assert.Equal("$0", mia.AtHomeWithMoney().ShownBalance);

        mia.Tap("Check").Confirm("Take it").WaitFor("You Earned").WaitFor("My money");

        Assert.Equal(("$50", "Dishes", 10), (mia.ShownBalance, Book.Instance.Transactions.Single().message, mia.StarsGained()));
        Assert.Equal(["Dishes|March 10|+$ 50"], Rows(mia));
    }

    [Fact]
    public void Each_tutorial_shows_until_it_has_been_read()
    {
        // Leaving after the first "Next" does not count as reading, so the tutorial starts again
        // on the next visit. The account and the savings view each have their own.
        using var mia = Mia().Open(Constants.LANEK_MONEY_SCENE).Tap("Next").Open(Constants.LANEK_MONEY_SCENE);

        mia.WaitFor("Your money").Tap("Next").Tap("Next").Tap("Got it!");
        mia.Tap("Savings").WaitFor("Your piggy bank").Tap("Next").Tap("Next").Tap("Got it!");

        Assert.False(mia.Open(Constants.LANEK_MONEY_SCENE).Tap("Savings").Wait(0.5).Sees("Next"));
    }

    [Theory]
    [InlineData("key_feed_saving_goal", VIEWS.GOAL, VIEWS.ACCOUNT)]
    [InlineData("key_feed_parent_allowance", VIEWS.ALLOWANCE, VIEWS.ACCOUNT)]
    [InlineData("key_money_first_view_saving key_feed_money_record_today", VIEWS.AMOUNT, VIEWS.SAVING)]
    public void The_feed_chooses_the_first_views_for_one_visit(string keys, VIEWS first, VIEWS main)
    {
        using var mia = Mia();
        // The flags are used up by the first visit: Back leads to the main view they chose, and
        // the next visit opens the account again. The third case sets two flags, one for the main
        // view and one for the amount view before it.
        Array.ForEach(keys.Split(' '), key => Prefs.SetInt(key, 1));

        Assert.Equal(first, OnlyView(mia.AtHomeWithMoney()));
        Assert.Equal(main, OnlyView(mia.Back()));
        Assert.Equal(VIEWS.ACCOUNT, OnlyView(mia.AtHomeWithMoney()));

        static VIEWS OnlyView(Device device) => device.Read(() => Scenes.FindAll<BaseView>().Single().GetView);
    }
}
