/*
 * Covers the two protections of a write: a request id, under which a repeat gets the first answer
 * instead of being applied again, and a record version, which refuses a write made on outdated
 * data. Tests give a player an id with a copy of the record, mia with { RequestId = ... }, and the
 * plain player sends without that id. Results are read back through the API, except for the number
 * of stored ids, which is counted in the server's database file.
 */
using Microsoft.Data.Sqlite;

namespace Nubo.Server.Tests.PlayerData;

/// <summary>A client may send a write again when it never saw the answer, and may write a record that another device changed.</summary>
public class WriteOnceTests : ServerTest
{
    [Fact]
    public async Task A_write_sent_again_under_its_id_is_applied_once_and_gets_the_first_answer()
    {
        var (mia, ben) = (await SignUpAsync("Mia"), await SignUpAsync("Ben"));
        var credit = new AddUserVirtualCurrencyRequest(Currencies.Stars, 10);

        // The repeat returns the balance of its first run, 10, although the player has 15 by then.
        // Ben's equal id is separate, since ids are kept per player.
        var first = await (mia with { RequestId = "credit-1" }).Send(credit);
        await mia.Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, 5));
        var again = await (mia with { RequestId = "credit-1" }).Send(credit);
        await (ben with { RequestId = "credit-1" }).Send(credit);

        Assert.Equal((10, 10, 15, 10), (first.Balance, again.Balance, await mia.Stars(), await ben.Stars()));

        // Long after, the id is forgotten and the same id is a new write. A read on the way keeps the sign-in in use.
        Time.Advance(TimeSpan.FromDays(Wire.RequestIdDays / 2));
        Assert.Equal(15, await mia.Stars());
        // The two steps together reach at least RequestIdDays after the first use of credit-1.
        // Both writes below then count: 15 + 10 + 10 = 35.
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
        // Only MoneyData names a version, and 0 is wrong because the save made it 1.
        // TimeReportData must stay unwritten as well: a request is applied whole or not at all.
        var stale = new UpdateUserDataRequest(new() { ["MoneyData"] = "stale", ["TimeReportData"] = "report" }, Versions: new() { ["MoneyData"] = 0 });

        Assert.Equal(ErrorCode.RecordChanged, await (mia with { RequestId = "w" }).Try(stale));
        Assert.Equal(("book", null), (await mia.Load("MoneyData"), await mia.Load("TimeReportData")));

        // The refusal didn't tie the id to the first attempt, so the same id may carry the
        // corrected version.
        await (mia with { RequestId = "w" }).Send(stale with { Versions = new() { ["MoneyData"] = 1 } });
        Assert.Equal(("stale", "report"), (await mia.Load("MoneyData"), await mia.Load("TimeReportData")));
    }

    [Fact]
    public async Task Each_write_of_a_key_moves_its_version_on_and_a_removal_too()
    {
        var mia = await SignUpAsync();
        // Gives null for a key that has no value now, as after a removal.
        async Task<long?> VersionOf(string key) =>
            (await mia.Send(new GetUserDataRequest([key]))).Data.GetValueOrDefault(key)?.Version;

        await mia.Save("FeedData", "a");
        await mia.Send(new UpdateUserDataRequest(new() { ["FeedData"] = "b" }, Versions: new() { ["FeedData"] = 1 }));
        Assert.Equal(2, await VersionOf("FeedData"));

        // A removal that names no version isn't checked, but still moves the count: a is 1, b is
        // 2, the removal 3 and c 4.
        await mia.Send(new UpdateUserDataRequest(KeysToRemove: ["FeedData"]));
        var madeBeforeTheRemoval = new UpdateUserDataRequest(new() { ["FeedData"] = "c" }, Versions: new() { ["FeedData"] = 2 });
        Assert.Equal(ErrorCode.RecordChanged, await mia.Try(madeBeforeTheRemoval));
        await mia.Send(madeBeforeTheRemoval with { Versions = new() { ["FeedData"] = 3 } });
        Assert.Equal(("c", 4L), (await mia.Load("FeedData"), await VersionOf("FeedData")));
    }

    [Fact]
    public async Task An_id_belongs_to_its_request_and_a_different_request_under_it_is_refused()
    {
        var family = await FoundFamilyAsync();
        var kid = await family.MakeKid();
        var mum = family.Creator with { RequestId = "w-1" };
        var works = new SetUserDataTitleArguments($"/{kid.Id}", "KidWorkData", "/dishes");

        // Four different kinds of request share one id and all take effect, so an id is held
        // against requests of the same kind and not against whatever the player sends.
        await mum.Call(new SetDisplayNameArguments(kid.Id, "Mia"));
        await mum.Call(works);
        await mum.Score("TotalScore", 5);
        await mum.Save("FeedData", "feed");
        Assert.Equal(("dishes", "feed"), (await kid.Load("KidWorkData"), await family.Creator.Load("FeedData")));
        Assert.Equal(5, (await mum.Send(new GetPlayerStatisticsRequest())).Statistics.Single(s => s.StatisticName == "TotalScore").Value);

        // The same request again gets the first answer, also when the outbox names the versions that it knows by then.
        await mum.Call(works);
        // Versions aren't part of what makes two requests the same: an outbox may fill them in
        // between two attempts. Value and permission are, as the list below shows.
        await mum.Send(new UpdateUserDataRequest(new() { ["FeedData"] = "feed" }, UserDataPermission.Public, Versions: new() { ["FeedData"] = 1 }));
        // Still version 1, so the repeated call wrote nothing.
        Assert.Equal(1, (await kid.Send(new GetUserDataRequest(["KidWorkData"]))).Data["KidWorkData"].Version);

        // Each differs from what was sent under w-1 in one respect or two: other values, empty
        // lists, another text, another permission. Answering them with the first result would hide
        // that they were never applied.
        IRequest[] others =
        [
            ExecuteFunctionRequest.For(works with { DataValueList = "/laundry" }),
            ExecuteFunctionRequest.For(works with { UserPlayFabIdList = "", DataValueList = "" }),
            new UpdateUserDataRequest(new() { ["FeedData"] = "other" }, UserDataPermission.Public),
            new UpdateUserDataRequest(new() { ["FeedData"] = "feed" }, UserDataPermission.Private),
        ];
        await Assert.AllAsync(others, async request => Assert.Equal(ErrorCode.InvalidRequest, await mum.Try(request)));
        Assert.Equal(("dishes", "feed"), (await kid.Load("KidWorkData"), await family.Creator.Load("FeedData")));
    }

    [Fact]
    public async Task A_player_keeps_a_bounded_number_of_ids_and_a_recent_one_still_gets_its_first_answer()
    {
        var mia = await SignUpAsync();
        var star = new AddUserVirtualCurrencyRequest(Currencies.Stars, 1);
        // Goes past the limit of 1,000 ids with writes that may land in any order.
        await Parallel.ForEachAsync(Enumerable.Range(0, 1100), new ParallelOptions { MaxDegreeOfParallelism = 16 },
            async (n, _) => await (mia with { RequestId = $"bulk-{n}" }).Send(star));
        // Sent one at a time, so that the answer to recent-0 is known: 1,100 stars plus its own
        // makes 1,101.
        for (var n = 0; n < 10; n++)
            await (mia with { RequestId = $"recent-{n}" }).Send(star);

        // A forgotten id would be applied anew and give 1,111 here.
        Assert.Equal(1101, (await (mia with { RequestId = "recent-0" }).Send(star)).Balance);
        Assert.Equal(1110, await mia.Stars());
        Assert.InRange(IdsKeptFor(mia), 1, 1000);
    }

    /// <summary>
    /// Counts the rows straight from the database, as the number of kept ids doesn't show in an
    /// answer. Pooling is off so that disposing of the connection really closes the file and leaves
    /// no handle on it.
    /// </summary>
    long IdsKeptFor(Player player)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "nubo.db")};Pooling=False");
        db.Open();
        using var count = new SqliteCommand("SELECT count(*) FROM applied_requests WHERE player_id = $player", db);
        count.Parameters.AddWithValue("$player", player.Id);
        return (long)count.ExecuteScalar()!;
    }
}
