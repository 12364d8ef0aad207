/*
 * Exercises the version check on a player's records: a write names the version it was made on, and
 * the server answers RecordChanged when that isn't the current one. Version 0 stands for a key not
 * written yet, and writes and removals count up from there. The tests read a version with
 * GetUserDataRequest, hand it back through Write and look at the code from Try, where null means
 * accepted. Expected numbers count the writes made before them, so the order of steps matters.
 */
namespace Nubo.Server.Tests.PlayerData;

/// <summary>A record's versions are the server's: a client names one that it was given, and what they keep of removed keys is bounded.</summary>
public class RecordVersionTests : ServerTest
{
    const int Megabyte = 1024 * 1024;

    [Fact]
    public async Task A_version_the_server_never_gave_is_refused_and_nothing_a_member_stores_keeps_the_admin_from_acting()
    {
        var family = await FoundFamilyAsync();
        var (mia, tom) = (await family.MakeKid(), await family.MakeKid());
        await family.Creator.Call(Works($"/{mia.Id}/{tom.Id}", "/dishes/bins"));

        foreach (var kid in new[] { mia, tom })
        {
            // The admin's call left KidWorkData at version 1. Numbers far beyond that or below 0
            // are an invalid request, while 2 is answered as a conflict, which a client can settle
            // by reading again.
            foreach (var madeOn in new[] { long.MaxValue - 1, (1L << 40) + 1, -1 })
                Assert.Equal(ErrorCode.InvalidRequest, await kid.Try(Write("KidWorkData", "mine", madeOn)));
            Assert.Equal(ErrorCode.RecordChanged, await kid.Try(Write("KidWorkData", "mine", 2)));
            Assert.Equal(ErrorCode.RecordChanged, await kid.Try(Write("FeedData", "feed", 1)));
            Assert.Null(await kid.Try(Write("FeedData", "feed", 0)));
            Assert.Null(await kid.Try(Write("KidWorkData", "mine", 1)));

            // All the room that a player has of their own: 10 MB in 200 keys, their profile and feed among them.
            for (var part = 0; part < 10; part++)
                await kid.Save($"Part{part}", new string('x', Megabyte - 100));
            // Ten parts of 1,048,476 characters leave 1,000 under 10 MB, and these 188 one-letter
            // values come out of that.
            await kid.Send(new UpdateUserDataRequest(Enumerable.Range(0, 188).ToDictionary(i => $"Key{i}", _ => (string?)"x")));
        }

        // Mia has fewer than 1,000 characters left, so her new value gets through only if the
        // admin's write isn't held to her own limit.
        await family.Creator.Call(Works($"/{mia.Id}/{tom.Id}", $"/{new string('w', 1000)}/laundry"));
        Assert.Equal("laundry", await tom.Load("KidWorkData"));
        await family.Creator.Send(new RemoveMembersRequest(family.Key, [mia.Key]));
        Assert.Equal(ErrorCode.NotAllowed, await mia.Try(new GetSharedGroupDataRequest(family.Name, ["ParentData"])));
        await family.Creator.Send(new DeleteGroupRequest(family.Key));
        Assert.Empty((await tom.Send(new ListMembershipRequest())).Groups);
        // Leaving the family, by removal or by its deletion, resets KidWorkData to an empty list
        // even when the player's room is full.
        Assert.Equal(("""{"WorkList":[]}""", """{"WorkList":[]}"""), (await mia.Load("KidWorkData"), await tom.Load("KidWorkData")));
    }

    [Fact]
    public async Task Removed_keys_leave_a_bounded_trace_that_still_tells_a_recent_removal()
    {
        var mia = await SignUpAsync();
        await mia.Save("MoneyData1", "part");
        await mia.Send(new UpdateUserDataRequest(KeysToRemove: ["MoneyData1"], Versions: new() { ["MoneyData1"] = 1 }));
        // The save made version 1 and the removal counted as the next, so a write based on 1 is a
        // conflict although the key is gone.
        Assert.Equal(ErrorCode.RecordChanged, await mia.Try(Write("MoneyData1", "made before the removal", 1)));
        var known = (await mia.Send(new GetUserDataRequest())).Versions!["MoneyData1"];

        // Five rounds remove 2,000 keys, half of them never written, and at most 200 versions may
        // remain.
        for (var round = 0; round < 5; round++)
        {
            var keys = Enumerable.Range(0, 200).Select(i => $"Junk{round}.{i}").ToList();
            await mia.Send(new UpdateUserDataRequest(keys.ToDictionary(key => key, _ => (string?)"x")));
            await mia.Send(new UpdateUserDataRequest(KeysToRemove: keys));
            await mia.Send(new UpdateUserDataRequest(KeysToRemove: keys.ConvertAll(key => key + " never written")));
        }
        Assert.Equal(ErrorCode.InvalidRequest, await mia.Try(new UpdateUserDataRequest(KeysToRemove: [new string('k', 101)])));
        var versions = (await mia.Send(new GetUserDataRequest())).Versions!;
        Assert.InRange(versions.Count, 1, 200);
        Assert.Contains("Junk4.199 never written", versions.Keys);

        // A device that knew the version of a key whose removal was forgotten since still writes it, and goes on from there.
        Assert.Null(await mia.Try(Write("MoneyData1", "again", known)));
        var written = (await mia.Send(new GetUserDataRequest(["MoneyData1"]))).Data["MoneyData1"].Version;
        // Counting must not start over at 1 once a trace is dropped, or an old number would come
        // to name different content.
        Assert.True(written > known);
        Assert.Null(await mia.Try(Write("MoneyData1", "and again", written)));
        Assert.Equal("and again", await mia.Load("MoneyData1"));
    }

    [Fact]
    public async Task A_device_that_knows_a_newer_version_than_a_restored_server_is_told_to_merge_and_its_write_goes_through()
    {
        var mia = await SignUpAsync();
        await mia.Save("MoneyData1", "before the backup");
        var restore = BackUp();
        // The backup holds version 1; this write makes 2, which the device remembers and the
        // restored server doesn't have.
        await mia.Send(Write("MoneyData1", "after the backup", 1));
        var known = (await mia.Send(new GetUserDataRequest(["MoneyData1"]))).Data["MoneyData1"].Version;

        await restore();
        Assert.Equal(ErrorCode.RecordChanged, await mia.Try(Write("MoneyData1", "merged", known)));
        var read = (await mia.Send(new GetUserDataRequest(["MoneyData1"]))).Data["MoneyData1"];
        Assert.Equal(("before the backup", 1L), (read.Value, read.Version));
        // Versions names what the server holds now, 1, and KnownVersions what the device had seen,
        // 2. The server counts on from the larger, so the record becomes 3.
        Assert.Null(await mia.Try(Write("MoneyData1", "merged", read.Version) with { KnownVersions = new() { ["MoneyData1"] = known } }));
        Assert.Equal("merged", await mia.Load("MoneyData1"));

        // Past the version that the device knew, which another device may know of the copy from before the restore.
        Assert.Equal(known + 1, (await mia.Send(new GetUserDataRequest(["MoneyData1"]))).Data["MoneyData1"].Version);
    }

    /// <summary>
    /// Writes one key on the claim that its version is madeOn; 0 claims that it was never written.
    /// </summary>
    static UpdateUserDataRequest Write(string key, string value, long madeOn) =>
        new(new() { [key] = value }, Versions: new() { [key] = madeOn });

    /// <summary>
    /// Both strings are lists with a slash before each item, matched by position: the first value
    /// goes to the first player.
    /// </summary>
    static SetUserDataTitleArguments Works(string players, string values) => new(players, "KidWorkData", values);
}
