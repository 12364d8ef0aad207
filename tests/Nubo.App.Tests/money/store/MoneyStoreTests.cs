/*
 * Guards the stored form of the money book: its category hashes, amount formats, split into parts,
 * recovery from damage and separation from a member's book. Tests change the static Book.Instance,
 * call SaveAll and inspect the account's MoneyData entries or the files on disk. Signing in
 * reloads the book, so a test that plants data does so on the account first and signs in again.
 */
using Nubo.App.MoneyScene;
using Book = Nubo.App.MoneyScene.DataManager.Data;
using Keeper = Nubo.App.MoneyScene.DataManager;

namespace Nubo.App.Tests;

public class MoneyStoreTests
{
    static Device Mia() => Device.SignedIn("Mia", scene: Device.EmptyScene);

    static TransactionData Earning(float cost) =>
        new(Clock.Now, Clock.Today, cost, "", CategoryData.ALLOWANCE.Hash, TRANSACTION.EARNING, 0, -1);

    /// <summary>
    /// Costs run from 1 to the number of records, so a later check can tell both order and gaps
    /// from the costs alone.
    /// </summary>
    static void Earn(int records)
    {
        Book.Instance.Transactions.AddRange(Enumerable.Range(1, records).Select(cost => Earning(cost)));
        Book.Instance.SaveAll();
    }

    /// <summary>
    /// Records store this hash instead of the category's title, so a changed result would cut
    /// existing records off from their categories. string.GetHashCode can't replace it, because
    /// .NET seeds that per process.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("ABC", 1099313834)]
    [InlineData("Break this Goal", 150237902)]
    [InlineData("Saving", -2057552736)]
    [InlineData("Allowance", 1360867464)]
    public void Category_hashes_are_those_in_stored_records(string? title, int hash) => Assert.Equal(hash, CategoryData.CalcHash(title));

    [Theory]
    [InlineData("12.5", 12.5f)]
    [InlineData("12,5", 12.5f)]
    [InlineData("", 0)]
    [InlineData("NaN", 0)]
    public void Amount_texts_read_with_either_decimal_mark(string text, float amount) => Assert.Equal(amount, Amounts.Parse(text));

    /// <summary>
    /// The float sum 0.1f + 2.1f falls just short of 2.2f. The second expression is slightly below
    /// zero, and plain rounding would make it negative zero, which prints as "-0".
    /// </summary>
    [Fact]
    public void Sums_are_whole_cents() => Assert.Equal((2.2f, "0"), (Amounts.Round(0.1f + 2.1f), $"{Amounts.Round(0.7f - 0.1f - 0.6f)}"));

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ko-KR")]
    public void A_part_written_on_another_device_reads_right_and_is_written_back_as_it_was(string culture)
    {
        var (toys, hamsters) = (CategoryData.CalcHash("Toys"), CategoryData.CalcHash("Hamsters"));
        // One record a line, as another device would have stored them; the file itself has no line breaks.
        var part = $$"""
            {"Settings":{"AllowanceRepeat":2,"AllowanceDay":0,"AllowanceDow":3,"AllowanceMoney":"7,5","Currency":2},
            "SavingGoals":[{"idx":0,"title":"Bike","money":"80.25","startDate":"1/Mar/2026","endDate":"1/Jun/2026","isEnd":false}],
            "Categories":[{"spriteID":26,"transaction":1,"title":"Hamsters","display":""}],
            "Transactions":[
            {"id":"오후 3:04:05","date":"2/Mar/2026","cost":12.5,"message":"Kite",
            "categoryHash":{{toys}},"transactionKind":1,"goalIdx":0,"savingOrder":0},
            {"id":"3:04:05 PM","date":"3/Mar/2026","cost":4,"message":"",
            "categoryHash":{{hamsters}},"transactionKind":1,"goalIdx":0,"savingOrder":0},
            {"id":"9:00:00 AM","date":"4/Mar/2026","cost":30,"message":"",
            "categoryHash":-2057552736,"transactionKind":3,"goalIdx":0,"savingOrder":1},
            {"id":"9:00:01 AM","date":"5/Mar/2026","cost":100,"message":"",
            "categoryHash":1360867464,"transactionKind":2,"goalIdx":0,"savingOrder":-1}]}
            """.ReplaceLineEndings("");
        using var home = new Household(culture: culture);
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene, household: home);
        // The part has to be on the account before this second sign-in, which is what loads it.
        mia.SignIn(mia.Account.With("MoneyData", part), Device.EmptyScene).AtHomeWithMoney();

        var keeper = Keeper.Instance;
        Assert.Equal((7.5f, DayOfWeek.Wednesday, "₩"), (keeper.AllowanceMoney, keeper.AllowanceDow, Amounts.Symbol));
        // The balance is 100 earned, less 12.5 and 4 spent and 30 saved: 53.5.
        Assert.Equal((80.25f, 30f, 53.5), (keeper.GetCurrentGoalData().GetMoney(), keeper.GetGoalMoney, keeper.Balance));
        Assert.Equal(
            ["Toys", "Hamsters", "Saving", "Allowance"],
            Book.Instance.Transactions.Select(record => record.GetCategoryData().title));

        Book.Instance.SaveAll();
        // Text must match exactly, so saving may not rewrite "7,5", the ids or the dates in the
        // device's own culture.
        Assert.Equal(part, mia.Account.UserData("MoneyData"));
    }

    [Fact]
    public void The_book_is_split_every_thousand_records_and_follows_the_user()
    {
        using var mia = Mia();
        Book.Instance.SavingGoals.Add(new(0, "Bike", 99.5f, Clock.Today, Clock.Today.AddDays(30), false));
        Book.Instance.SaveCurrency(CURRENCY.Euro);
        // One record more than a part holds, so the last goes to MoneyData1. Settings and goals
        // belong to the first part; later parts carry defaults.
        Earn(1001);
        Assert.StartsWith(
            """{"Settings":{"AllowanceRepeat":0,"AllowanceDay":0,"AllowanceDow":0,"AllowanceMoney":"","Currency":0},"SavingGoals":[],""",
            mia.Account.UserData("MoneyData1"));

        // This record lives in the second part alone, so the save must notice a change there as
        // well.
        Book.Instance.Transactions[1000] = Book.Instance.Transactions[1000] with { savingOrder = 7 };
        Book.Instance.SaveAll();

        var tablet = mia.SecondDevice(Device.EmptyScene);
        // Book.Instance is fetched again because the tablet's sign-in has loaded its own copy from
        // the server.
        var book = Book.Instance;
        Assert.Equal(7, book.Transactions[1000].savingOrder);
        Assert.Equal(Enumerable.Range(1, 1001), book.Transactions.Select(record => (int)record.cost));
        Assert.Equal((CURRENCY.Euro, 99.5f, "9/Apr/2026"), (book.Currency, book.SavingGoals[0].GetMoney(), book.SavingGoals[0].endDate));

        // Back at 1000 records, one part is enough. The second must go from both server and disk,
        // or its old record would come back with the next load.
        book.Transactions.RemoveAt(0);
        book.SaveAll();
        Assert.Null(tablet.Account.UserData("MoneyData1"));
        Assert.Equal(["MoneyData.json"], Directory.GetFiles(DataManager.FilePath + "/MoneyData").Select(Path.GetFileName));

        NuboGeneral.LogOut();
        Assert.Empty(Book.Instance.Transactions);
    }

    [Fact]
    public void An_unreadable_part_outlives_the_save_that_replaces_it()
    {
        using var mia = Mia();
        var secondPart = new Book { Transactions = [Earning(7)] };
        // The first part is cut off in mid-record while the second is sound, so loading should
        // still yield the 7.
        mia.SignIn(mia.Account.With("MoneyData", "{\"Transactions\":[{").With("MoneyData1", secondPart), Device.EmptyScene);

        Earn(1);
        mia.SignIn(mia.Account, Device.EmptyScene);

        Assert.Equal([7f, 1f], Book.Instance.Transactions.Select(record => record.cost));
        // The damaged text is kept in a file beside the MoneyData folder, which GetFiles doesn't
        // list.
        Assert.Equal("{\"Transactions\":[{", File.ReadAllText(Assert.Single(Directory.GetFiles(DataManager.FilePath, "MoneyData*"))));
    }

    [Fact]
    public void A_members_book_is_never_saved_as_the_users_own()
    {
        using var mum = Mia();
        Earn(2);

        // While KidData is set, Book.Instance is the member's book, so the SaveAll below must
        // write nothing to the user's account. ForgetKidData brings the user's own book back.
        Book.KidData = [Json.Write(new Book { Transactions = [Earning(50)] })];
        Assert.Equal(50, Assert.Single(Book.Instance.Transactions).cost);
        Book.Instance.SaveAll();
        Book.ForgetKidData();

        Assert.Equal(2, Book.Instance.Transactions.Count);
        Assert.Equal(2, mum.Account.UserData<Book>("MoneyData").Transactions.Count);
    }
}
