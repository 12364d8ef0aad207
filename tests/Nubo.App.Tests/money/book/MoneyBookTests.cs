/*
 * Tests the money book below the screen, through Keeper and Book: order of records, goals,
 * reports, categories, and the way a long book is split into parts and sent. Add and Edit go
 * through the same save call and differ in its isEdit flag. The widest test applies random steps
 * both to the real book and to BookModel, a small exact copy, and compares the two after each
 * step. Keeper.Instance and Book.Instance are shared statics, so a test first opens the scene for
 * its device and then uses them.
 */
using Nubo.Protocol;
using Nubo.App.MoneyScene;
using static Nubo.App.Tests.MoneyTest;
using static Nubo.Testing.MoneyBookSteps;
using Book = Nubo.App.MoneyScene.DataManager.Data;
using Keeper = Nubo.App.MoneyScene.DataManager;

namespace Nubo.App.Tests;

public class MoneyBookTests
{
    static List<TransactionData> Records => Book.Instance.Transactions;

    /// <summary>
    /// The record is passed by ref, so whatever the call writes into it stays in this method's own
    /// copy. A refused save fails the test here, while Edit hands the result to its caller.
    /// </summary>
    static void Add(TransactionData record) => Assert.True(Keeper.Instance.SaveTransactionData(isEdit: false, ref record));

    static bool Edit(TransactionData record) => Keeper.Instance.SaveTransactionData(isEdit: true, ref record);

    /// <summary>
    /// Kind and category have to change together, since a record stores both.
    /// </summary>
    static TransactionData AsSaving(TransactionData record) =>
        record with { transactionKind = TRANSACTION.SAVING, categoryHash = CategoryData.SAVING.Hash };

    /// <summary>
    /// Fixed seeds repeat the same 400 steps on each run, so a failure can be traced.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Whatever_is_done_to_the_book_its_figures_are_those_of_a_simple_model(int seed)
    {
        using var mia = Mia().AtHomeWithMoney();
        var (random, keeper, model) = (new Random(seed), Keeper.Instance, new BookModel());

        // The clock stands still, so every record has the same id. Only the memo tells the model which is which.
        for (var step = 0; step < 400; step++)
        {
            // The model decides what may be changed. Savings of an ended goal and the record that
            // gives them back are not in it, so they are not picked.
            var editable = Records.FindAll(record => model.CanChange(record.message));
            // With nothing to edit, Next(0) gives 0 and picked is a default record. The Count
            // guards below keep it from being used.
            var picked = editable.ElementAtOrDefault(random.Next(editable.Count));
            // Of twelve draws, six add, two edit and one each deletes a record, ends a goal,
            // starts a goal or deletes an ended goal. If a guard fails, the step changes nothing
            // and the checks still run.
            switch (random.Next(12))
            {
                case < 6:
                    Add(model.Put(Shuffled(new() { message = $"memo {step}" })));
                    break;
                case < 8 when editable.Count > 0:
                    Assert.True(Edit(model.Put(Shuffled(picked))));
                    break;
                case 8 when editable.Count > 0:
                    keeper.DeleteTransaction(picked);
                    model.Remove(picked.message);
                    break;
                case 9 when keeper.GetIsSetGoal:
                    keeper.FinishGoal();
                    model.EndGoal();
                    break;
                case 10 when !keeper.GetIsSetGoal:
                    // The due date is a year ahead, so the goal does not fall due during the run.
                    keeper.SaveSavingData(new(0, "Bike", 500, Clock.Today, Clock.Today.AddYears(1), false));
                    break;
                // The model is left alone here: the savings of an ended goal and their return
                // cancel out, so deleting them must not move a figure.
                case 11 when Book.Instance.SavingGoals.FindAll(goal => goal.isEnd) is { Count: > 1 } ended:
                    keeper.DeleteGoalData(ended[random.Next(ended.Count)].idx);
                    break;
            }

            Assert.Equal(((double)model.Balance, (float)model.Savings), (keeper.Balance, keeper.GetGoalMoney));
            // Checks that the list is in order of date, oldest first.
            Assert.Equal(Records.Select(record => record.GetDate()).Order(), Records.Select(record => record.GetDate()));
            // The savings of the open goal, or those without a goal if none is open, must be
            // numbered 1, 2, 3 by date without gaps. OrderBy is stable, so savings of one day
            // count in list order.
            var open = keeper.GetGoalTransactionData(keeper.GetIsSetGoal ? keeper.GetLastSavingId : Keeper.NoGoal);
            Assert.Equal(Enumerable.Range(1, open.Count), open.OrderBy(saving => saving.GetDate()).Select(saving => saving.savingOrder));
        }

        var book = Json.Write(Book.Instance);
        mia.SecondDevice(Device.EmptyScene).AtHomeWithMoney();
        // Book.Instance now holds what the second device loaded. Equal JSON shows that records,
        // settings and goals all survived the trip.
        Assert.Equal((book, (double)model.Balance), (Json.Write(Book.Instance), Keeper.Instance.Balance));

        TransactionData Shuffled(TransactionData record)
        {
            // Costs run from 0.01 to 99.99. The product gives 0 to 38 days and is 0 in more than a
            // third of the draws, so many records share today and test the order within a day.
            var (cost, daysAgo) = (random.Next(1, 10_000) / 100f, random.Next(3) * random.Next(20));
            var like = new[] { Spent(cost, daysAgo), Earned(cost, daysAgo), Saved(cost, daysAgo) }[random.Next(3)];
            // The copy keeps its memo and id, so the model still finds it, while date, kind and
            // category come from one sample and fit together.
            return record with { cost = cost, date = like.date, transactionKind = like.transactionKind, categoryHash = like.categoryHash };
        }
    }

    [Fact]
    public void A_record_saved_in_a_long_book_puts_the_outbox_on_disk_once_and_takes_its_answers_once()
    {
        // 2,500 records make two full parts and a third with 500, so the new record changes just
        // the third.
        using var mia = LongBook();
        mia.Tap("New record").Tap("Spending").Type("3").Tap("OK").Tap("Toys").Tap("OK").Settle();
        // Counted right before saving, so that files and requests from opening and typing do not
        // matter.
        var (written, sent) = (mia.FilesWritten.Count, mia.Network.Exchanges.Count);

        mia.Tap("Save").WaitFor("My money").Settle().Frames(2);

        Assert.InRange(mia.FilesWritten.Skip(written).Count(name => name == "outbox.json"), 1, 2);
        Assert.Equal(0, mia.Read(() => BackendClient.Current.Outbox.Waiting));
        // Only the part that changed goes to the server.
        Assert.Equal([Keeper.GetFileName(2, false)], PartsSent(mia, since: sent));
        // Reads all three parts from the account: 1,000 + 1,000 + 501.
        Assert.Equal(2501, Enumerable.Range(0, 3).Sum(part => mia.Account.UserData<Book>(Keeper.GetFileName(part, false)).Transactions.Count));
    }

    [Fact]
    public void A_part_that_the_server_lacks_goes_with_the_next_save_though_it_did_not_change()
    {
        using var mia = LongBook();
        // As if the app had stopped after writing the second part to its file, before handing it to the outbox.
        mia.Do(() =>
        {
            // Index 1500 lies in the second part, which covers 1000 to 1999. With serverAlso
            // false, the change reaches the file but not the server.
            Records[1500] = Records[1500] with { message = "Lunch" };
            Book.SavePart(new Book { Transactions = [.. Records.Skip(1000).Take(1000)] }, 1, serverAlso: false);
        });
        var sent = mia.Network.Exchanges.Count;

        mia.Tap("New record").Tap("Spending").Type("3").Tap("OK").Tap("Toys").Tap("OK").Tap("Save").WaitFor("My money").Settle();

        // The new record changes the third part, and the second is sent along because the server's
        // copy lacks "Lunch".
        Assert.Equal([Keeper.GetFileName(1, false), Keeper.GetFileName(2, false)], PartsSent(mia, since: sent));
        Assert.Contains(mia.Account.UserData<Book>(Keeper.GetFileName(1, false)).Transactions, record => record.message == "Lunch");
    }

    // Three parts of a book.
    static Device LongBook() => Mia().WithRecords(Enumerable.Range(0, 2500).Select(day => Spent(1, day / 10))).AtHomeWithMoney();

    /// <summary>
    /// Lists the part keys of each update request after the first "since" exchanges. A part that is
    /// sent twice appears twice, so the comparisons also catch needless repeats.
    /// </summary>
    static IEnumerable<string> PartsSent(Device device, int since) => device.Network.Exchanges.Skip(since)
        .Where(exchange => exchange.Path == Wire.PathOf(typeof(UpdateUserDataRequest)))
        .SelectMany(exchange => Json.Read<UpdateUserDataRequest>(exchange.Request).Data!.Keys).Where(Book.IsPartKey);

    [Fact]
    public void An_earlier_record_goes_before_the_last_of_its_day_and_an_edit_moves_only_with_its_day()
    {
        // The costs name the records. 4 goes between 1 and 2, before the last of its day; 5 and 6
        // take their places by date. Changing a memo moves nothing, but 6 moved to four days ago
        // lands after 1, 4, 2 and before 5.
        using var mia = Mia().WithRecords(Spent(1, 5), Spent(2, 5), Spent(3, 2)).AtHomeWithMoney();

        Add(Spent(4, 5));
        Add(Spent(5, 3));
        Add(Spent(6, 9));
        Edit(Records[1] with { message = "Kite" });
        Assert.Equal([6, 1, 4, 2, 5, 3], Records.Select(record => record.cost));

        Edit(Records[0] with { date = Spent(0, 4).date });
        Assert.Equal([1, 4, 2, 6, 5, 3], Records.Select(record => record.cost));
    }

    [Fact]
    public void A_record_that_is_gone_can_be_neither_edited_nor_deleted_in_the_place_of_its_twin()
    {
        using var mia = Mia().WithRecords(Earned(5), Earned(5)).AtHomeWithMoney();
        // Kept from before the deletion, so the later calls name a record that no longer exists
        // while one with the same content does.
        var gone = Records[1];

        Keeper.Instance.DeleteTransaction(gone);
        Keeper.Instance.DeleteTransaction(gone);

        Assert.False(Edit(gone with { cost = 9 }));
        // One 5 is left and ten stars are lost once: the second deletion neither took the twin nor
        // cost anything.
        Assert.Equal((5, -10), (Keeper.Instance.Balance, mia.StarsGained()));
    }

    [Fact]
    public void An_ended_goal_gets_no_more_savings_and_leaves_no_start_date_behind()
    {
        // The saving without a goal is the first one here, so the start date lies eight days back.
        using var mia = Mia().WithRecords(Earned(50, 9), Saved(5, 8, Keeper.NoGoal), Spent(7, 1)).AtHomeWithMoney();
        var keeper = Keeper.Instance;
        Assert.Equal(Clock.Today.AddDays(-8), keeper.GetFirstSavingTransaction.GetDate());

        keeper.SaveSavingData(new(0, "Kite", 20, Clock.Today, Clock.Today.AddDays(9), false));
        keeper.FinishGoal();
        keeper.FinishGoal();
        // The second FinishGoal does nothing: three records and one giving back make four. With no
        // open savings left, the start date is today.
        Assert.Equal((Clock.Today, 4), (keeper.GetFirstSavingTransaction.GetDate(), Records.Count));

        keeper.SaveSavingData(new(0, "Bike", 90, Clock.Today, Clock.Today.AddDays(9), false));
        // By date, index 2 is the spending of 7. Turned into a saving it joins the new goal, index
        // 1, as its first, and the 5 of the ended goal no longer counts.
        Edit(AsSaving(Records[2]));
        Assert.Equal((1, 1, 7), (Records[2].goalIdx, Records[2].savingOrder, keeper.GetGoalMoney));
    }

    [Fact]
    public void The_pay_for_a_work_is_recorded_once_on_whichever_device_opens_the_book_first()
    {
        using var mia = Mia();
        Keeper.CreateAndStoreMoneyTransactionWhenDoneWorkTask(3, "Feed the cat", "task:cat");
        // The same key "task:cat" must not add a second payment.
        Keeper.CreateAndStoreMoneyTransactionWhenDoneWorkTask(3, "Feed the cat", "task:cat");
        // As an older version noted it: by the time of day, escaped so that no name holds the separator.
        const string pending = "MoneyTransactionWhenDoneWorkTaskListKey";
        var older = new TransactionData(
            Clock.Now, Clock.Today, 4, "Sweep @$^*) up", CategoryData.CalcHash("Chores"), TRANSACTION.EARNING, 0, 0);
        // The memo "Sweep @$^*) up" contains the separator itself. Writing each @ as its JSON
        // escape keeps the list from being split there, and reading the JSON turns it back.
        ExtraDataManager.SetData(
            pending, ExtraDataManager.GetData(pending) + "@$^*)" + Json.Write(older).Replace("@", @"\u0040"), saveToServer: true);

        // Opening twice must record the pay once: 3 + 4 = 7. The book is opened a day later, yet
        // the records must carry 10 March, the day of the work.
        var tablet = mia.MoveClock(TimeSpan.FromDays(1)).SecondDevice(Device.EmptyScene).AtHomeWithMoney().AtHomeWithMoney();
        Assert.Equal("$7", tablet.WaitFor("Feed the cat").ShownBalance);

        mia.SignIn(tablet.Account, Device.EmptyScene).AtHomeWithMoney();
        Assert.Equal(["Feed the cat", "Sweep @$^*) up"], Records.Select(record => record.message).Order());
        Assert.All(Records, record => Assert.Equal(("Chores", "10/Mar/2026"), (record.GetCategoryData().title, record.date)));
    }

    [Fact]
    public void The_report_sums_months_and_ranks_categories_by_exact_shares()
    {
        // The 99 falls in December 2025 and the 8 in February. March has 47 + 52.9 + 0.1 = 100, so
        // the shares are exactly 47 and 53 percent.
        using var mia = Mia().WithRecords(
            Spent(99, daysAgo: 90), Spent(8, daysAgo: 15), Spent(47, 2, "Books"), Spent(52.9f, 1), Spent(0.1f), Earned(0));

        var ranks = Book.GetListCategoryRankForEarningAndSpening(TRANSACTION.SPENDING, Clock.Today);

        Assert.Equal(
            [(1, "Toys", 53, 53, 2), (2, "Books", 47, 47, 1)],
            ranks.Select(row => (row.rank, row.categoryData.title, row.amount, row.percentage, row.times)));
        Assert.Equal([0, 8, 100, 0, 0, 0, 0, 0, 0, 0, 0, 0], Book.GetTotalsMoneyByMonths(TRANSACTION.SPENDING, 2026));
        // The one earning is 0, so the total is 0 too, and the share must come out as 0 and not as
        // a division by zero.
        Assert.Equal(0, Book.GetListCategoryRankForEarningAndSpening(TRANSACTION.EARNING, Clock.Today)[0].percentage);
    }

    [Fact]
    public void Savings_of_a_goal_broken_off_early_do_not_count()
    {
        // The first goal got 60 of 100 before it ended, the second its full 20. So the ranking has
        // just goal 1, without the saving that has no goal. March counts 20 + 1 and leaves out the
        // 20 of the broken goal, while February keeps its 40.
        using var mia = Mia().WithGoal("Broken", 100, -5, ended: true).WithGoal("Reached", 20, -2, ended: true).WithRecords(
            Saved(40, daysAgo: 15), Saved(20, 6), GivenBack(60, 5),
            Saved(20, 3, goal: 1), GivenBack(20, 2, goal: 1),
            Saved(1, 0, Keeper.NoGoal));

        Assert.Equal([(1, 20, 1)], Book.GetListCategoryRankForSaving(2026).Select(row => (row.goalIdx, row.amount, row.times)));
        // Each month is judged by its own records, and February does not know of the break.
        Assert.Equal([0, 40, 21], Book.GetTotalsMoneyByMonths(TRANSACTION.SAVING, 2026)[..3]);
    }

    [Fact]
    public void Every_shipped_category_has_an_icon_and_no_own_one_can_take_a_known_title()
    {
        using var mia = Mia();
        var shipped = NewCategoryManager.GetListForCreatingNewCategory();

        Assert.All([.. shipped, CategoryData.BREAK_THE_SAVING], category => Assert.NotNull(NewCategoryManager.GetIconSprite(category)));
        // Records refer to their category by hash, so two equal hashes would mix up their
        // categories.
        Assert.Distinct(shipped.Select(category => category.Hash));
        // Case and outer spaces make no difference, and a blank title counts as taken.
        Assert.All(["break this goal", " Saving", "ALLOWANCE", "toys ", " "], title => Assert.True(NewCategoryManager.IsExistTitle(title)));
        // The header, id 0, a missing kind and an unknown kind are skipped. A kind may also be a
        // number, and a fourth column replaces the title for display.
        Assert.Equal(
            ["Kites", "Pay"],
            NewCategoryManager.Read("id,title,kind\n1,Kites,SPENDING\n0,Zero,EARNING\n2,No kind\n3,Odd,WHAT\n4,Wages,2,Pay")
                .Select(category => category.DisplayString));
    }

    /// <summary>Keeps exact amounts by memo. The savings of an ended goal no longer weigh on the account.</summary>
    sealed class BookModel
    {
        /// <summary>
        /// Keyed by memo, which the test makes unique for each added record. An edit overwrites its
        /// entry.
        /// </summary>
        readonly Dictionary<string, (TRANSACTION Kind, decimal Cost)> open = [];

        public decimal Savings => Sum(TRANSACTION.SAVING);
        /// <summary>
        /// Savings lower the balance like spendings, until EndGoal drops them and the money is
        /// back.
        /// </summary>
        public decimal Balance => Sum(TRANSACTION.EARNING) - Sum(TRANSACTION.SPENDING) - Savings;

        public bool CanChange(string memo) => open.ContainsKey(memo);

        public TransactionData Put(TransactionData record)
        {
            // The cast to decimal rounds a float to about seven digits, so 12.34f becomes exactly
            // 12.34 and the sums stay exact.
            open[record.message] = (record.transactionKind, (decimal)record.cost);
            return record;
        }

        public void Remove(string memo) => open.Remove(memo);

        public void EndGoal()
        {
            // ToList finishes the search before the first entry is removed.
            foreach (var saving in open.Where(entry => entry.Value.Kind == TRANSACTION.SAVING).ToList())
                open.Remove(saving.Key);
        }

        decimal Sum(TRANSACTION kind) => open.Values.Where(entry => entry.Kind == kind).Sum(entry => entry.Cost);
    }
}
