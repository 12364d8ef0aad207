namespace Nubo.Server.Tests.PlayerData;

/// <summary>A client may send a write again when it never saw the answer, and may write a record that another device changed.</summary>
public class WriteOnceTests : ServerTest
{
    [Fact]
    public async Task A_write_sent_again_under_its_id_is_applied_once_and_gets_the_first_answer()
    {
        var (mia, ben) = (await SignUpAsync("Mia"), await SignUpAsync("Ben"));
        var credit = new AddUserVirtualCurrencyRequest(Currencies.Stars, 10);

        var first = await (mia with { RequestId = "credit-1" }).Send(credit);
        await mia.Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, 5));
        var again = await (mia with { RequestId = "credit-1" }).Send(credit);
        await (ben with { RequestId = "credit-1" }).Send(credit);

        Assert.Equal((10, 10, 15, 10), (first.Balance, again.Balance, await mia.Stars(), await ben.Stars()));

        // Long after, the id is forgotten and the same id is a new write. A read on the way keeps the sign-in in use.
        Time.Advance(TimeSpan.FromDays(Wire.RequestIdDays / 2));
        Assert.Equal(15, await mia.Stars());
        Time.Advance(TimeSpan.FromDays(Wire.RequestIdDays / 2 + 1));
        await (mia with { RequestId = "other" }).Send(credit);
        await (mia with { RequestId = "credit-1" }).Send(credit);
        Assert.Equal(35, await mia.Stars());
    }

    [Fact]
    public async Task A_refused_write_changes_nothing_and_may_be_tried_again_under_its_id()
    {
        var mia = await SignUpAsync();
        await mia.Save("MoneyData", "book");
        var stale = new UpdateUserDataRequest(new() { ["MoneyData"] = "stale", ["TimeReportData"] = "report" }, Versions: new() { ["MoneyData"] = 0 });

        Assert.Equal(ErrorCode.RecordChanged, await (mia with { RequestId = "w" }).Try(stale));
        Assert.Equal(("book", null), (await mia.Load("MoneyData"), await mia.Load("TimeReportData")));

        await (mia with { RequestId = "w" }).Send(stale with { Versions = new() { ["MoneyData"] = 1 } });
        Assert.Equal(("stale", "report"), (await mia.Load("MoneyData"), await mia.Load("TimeReportData")));
    }

    [Fact]
    public async Task Each_write_of_a_key_moves_its_version_on_and_a_removal_too()
    {
        var mia = await SignUpAsync();
        async Task<long?> VersionOf(string key) =>
            (await mia.Send(new GetUserDataRequest([key]))).Data.GetValueOrDefault(key)?.Version;

        await mia.Save("FeedData", "a");
        await mia.Send(new UpdateUserDataRequest(new() { ["FeedData"] = "b" }, Versions: new() { ["FeedData"] = 1 }));
        Assert.Equal(2, await VersionOf("FeedData"));

        await mia.Send(new UpdateUserDataRequest(KeysToRemove: ["FeedData"]));
        var madeBeforeTheRemoval = new UpdateUserDataRequest(new() { ["FeedData"] = "c" }, Versions: new() { ["FeedData"] = 2 });
        Assert.Equal(ErrorCode.RecordChanged, await mia.Try(madeBeforeTheRemoval));
        await mia.Send(madeBeforeTheRemoval with { Versions = new() { ["FeedData"] = 3 } });
        Assert.Equal(("c", 4L), (await mia.Load("FeedData"), await VersionOf("FeedData")));
    }
}
