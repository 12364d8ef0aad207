/*
 * Checks who may see, join, change and delete a family, by sending requests as several players to
 * a test server. Helpers inherited from ServerTest found the families and sign up the players.
 * Where a refusal is expected the tests call Try, which yields an error code, or null when the
 * request went through. The record tests hand the version from one reply to a later write, so the
 * order of those calls decides the result.
 */
namespace Nubo.Server.Tests.Families;

public class FamilyTests : ServerTest
{
    const string NoWorks = """{"WorkList":[]}""";

    /// <summary>
    /// A family's name is matched without regard to case, Ü included, both when it is looked up and
    /// when a new family would take it.
    /// </summary>
    [Fact]
    public async Task Outsiders_find_a_family_by_name_and_can_count_but_not_identify_its_members()
    {
        var family = await FoundFamilyAsync("The Müllers");
        var kid = await family.MakeKid();
        var outsider = await SignUpAsync();

        Assert.Equal(new(family.Key, "The Müllers", Time.GetUtcNow().UtcDateTime), await outsider.Send(new GetGroupRequest("the MÜLLERS")));
        // An outsider gets one entry per member with the id blanked, so the roles can still be
        // counted: one admin, one member.
        Assert.Equal([("admins", ""), ("members", "")], await MembersSeenBy(outsider));
        Assert.Equal([("admins", family.Creator.Id), ("members", kid.Id)], await MembersSeenBy(kid));
        Assert.Equal(ErrorCode.ProfileDoesNotExist, await outsider.Try(new GetGroupRequest("The Millers")));
        Assert.Equal(ErrorCode.GroupNameNotAvailable, await outsider.Try(new CreateGroupRequest("the müllers")));
        Assert.Equal(ErrorCode.GroupNameNotAvailable, await outsider.Try(new CreateGroupRequest(ChatProtocol.TestChannel)));

        async Task<List<(string, string)>> MembersSeenBy(Player viewer) =>
            [.. (await viewer.Send(new ListGroupMembersRequest(family.Key))).Members
                .SelectMany(role => role.Members, (role, key) => (role.RoleId, key.Id))];
    }

    /// <summary>
    /// The creator takes the first of ten places, so of twelve applicants nine are accepted and
    /// three refused.
    /// </summary>
    [Fact]
    public async Task Anyone_may_apply_but_only_ten_get_in()
    {
        var family = await FoundFamilyAsync();
        var applicants = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => SignUpAsync()));
        await Task.WhenAll(applicants.Select(player => player.Send(new ApplyToGroupRequest(family.Key))));

        // The acceptances run at the same time, so which three fail is open. Their number is
        // checked, and OfType drops the nulls of those that succeeded.
        var answers = await Task.WhenAll(
            applicants.Select(player => family.Creator.Try(new AcceptGroupApplicationRequest(family.Key, player.Key))));

        Assert.Equal([ErrorCode.FamilyIsFull, ErrorCode.FamilyIsFull, ErrorCode.FamilyIsFull], answers.OfType<ErrorCode>());
        Assert.Null(await (await SignUpAsync()).Try(new ApplyToGroupRequest(family.Key)));
        // The three refused applications stay on the list, and the late applicant's makes four.
        Assert.Equal(4, (await family.Creator.Send(new ListGroupApplicationsRequest(family.Key))).Applications.Count);
        Assert.Equal(ErrorCode.FamilyIsFull, await family.Creator.Try(new CreateAccountArguments("tom", Password, "Tom", "{}")));
    }

    [Fact]
    public async Task A_player_who_applies_everywhere_holds_the_latest_ten_applications_and_others_still_get_in()
    {
        // The limit is raised before the restart so that the server reads it when it starts again;
        // thirty families and two more players follow.
        Settings["Nubo:RegistrationsPerAddress"] = "100";
        await RestartAsync();
        var families = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => FoundFamilyAsync()));
        var (spammer, mia) = (await SignUpAsync(), await SignUpAsync());

        // Sent one after another, because the order decides which ten are kept: of families 0 to
        // 29, those from 20 on.
        foreach (var family in families)
            await spammer.Send(new ApplyToGroupRequest(family.Key));
        await mia.Send(new ApplyToGroupRequest(families[0].Key));

        var held = (await spammer.Send(new ListMembershipOpportunitiesRequest())).Applications.Select(application => application.Group);
        Assert.Equal(families[20..].Select(family => family.Key), held);
        Assert.Equal([mia.Key], (await families[0].Creator.Send(new ListGroupApplicationsRequest(families[0].Key))).Applications
            .Select(application => application.Entity));
        await families[0].Creator.Send(new AcceptGroupApplicationRequest(families[0].Key, mia.Key));
    }

    [Fact]
    public async Task Joining_one_family_ends_the_applications_to_others()
    {
        var (first, second, mia) = (await FoundFamilyAsync(), await FoundFamilyAsync(), await SignUpAsync());
        await mia.Send(new ApplyToGroupRequest(second.Key));

        await first.Admit(mia);

        Assert.Equal(first.Name, Assert.Single((await mia.Send(new ListMembershipRequest())).Groups).GroupName);
        Assert.Empty((await mia.Send(new ListMembershipOpportunitiesRequest())).Applications);
        Assert.Equal(ErrorCode.ApplicationNotFound, await second.Creator.Try(new AcceptGroupApplicationRequest(second.Key, mia.Key)));
    }

    /// <summary>
    /// Each reply carries the record's version, and a write names the version it is based on. Mum's
    /// first write moves the record past the version dad read, so his write is refused until he
    /// reads again.
    /// </summary>
    [Fact]
    public async Task A_write_based_on_an_outdated_read_is_refused()
    {
        var family = await FoundFamilyAsync();
        var (mum, dad) = (family.Creator, await family.Admit(await SignUpAsync(), asAdmin: true));
        var read = new GetSharedGroupDataRequest(family.Name, ["ParentData"]);
        var seenByDad = (await dad.Send(read)).Version;
        var seenByMum = (await mum.Send(Write("mum's", 0))).Version;

        Assert.Equal(ErrorCode.FamilyDataChanged, await dad.Try(Write("dad's", seenByDad)));
        await mum.Send(Write("mum's again", seenByMum));
        var fresh = await dad.Send(read);
        Assert.Equal("mum's again", fresh.Data["ParentData"].Value);
        Assert.Null(await dad.Try(Write("both", fresh.Version)));

        UpdateSharedGroupDataRequest Write(string text, long version) => new(family.Name, new() { ["ParentData"] = text }, version);
    }

    [Fact]
    public async Task A_kids_password_never_reaches_the_shared_record_or_a_later_family()
    {
        var (family, later) = (await FoundFamilyAsync(), await FoundFamilyAsync());
        var kid = await family.MakeKid();
        // The first password decodes to a"b\, so a search for the next quote would end inside it
        // and leave a part of it in the record.
        const string record = """[{"KidPassword":"a\"b\\","KidDisplayName":"Mia"},{"KidPassword":"","KidDisplayName":"Mum"}]""";
        await family.Creator.Send(new UpdateSharedGroupDataRequest(family.Name, new() { ["ParentData"] = record }, 0));

        Assert.Equal(
            """[{"KidPassword":"","KidDisplayName":"Mia"},{"KidPassword":"","KidDisplayName":"Mum"}]""",
            (await kid.Send(new GetSharedGroupDataRequest(family.Name))).Data["ParentData"].Value);

        // Once the kid has changed families, neither creator can get the password: the new one is
        // given nothing, the former one is refused.
        await family.Remove(kid);
        await later.Admit(kid);
        Assert.Equal("", (await later.Creator.Send(new GetKidPasswordRequest(kid.Id))).Password);
        Assert.Equal(ErrorCode.NotAllowed, await family.Creator.Try(new GetKidPasswordRequest(kid.Id)));
    }

    [Fact]
    public async Task Works_go_to_all_listed_members_or_to_none_and_pass_over_those_who_left()
    {
        var family = await FoundFamilyAsync();
        var (mia, tom, gone, stranger) = (await family.MakeKid(), await family.MakeKid(), await family.MakeKid(), await SignUpAsync());
        await family.Remove(gone);

        await family.Creator.Call(new SetUserDataTitleArguments("", "KidWorkData", ""));
        // Ids and works are matched by position. The one who left is passed over together with the
        // second work, so tom still gets the third.
        await family.Creator.Call(new SetUserDataTitleArguments($"/{mia.Id}/{gone.Id}/{tom.Id}", "KidWorkData", "/one/two/three"));
        // The stranger was never in the family, so the whole request is refused and mia keeps
        // "one" rather than getting "x".
        var withStranger = await family.Creator.Try(new SetUserDataTitleArguments($"/{mia.Id}/{stranger.Id}", "KidWorkData", "/x/y"));
        // The slash inside the work makes two works for one id, and lists of unequal length are
        // refused.
        var withSlash = await family.Creator.Try(new SetUserDataTitleArguments($"/{mia.Id}", "KidWorkData", "/wash/dry"));

        Assert.Equal((ErrorCode.NotAllowed, ErrorCode.InvalidRequest), (withStranger, withSlash));
        var works = await Task.WhenAll(mia.Load("KidWorkData"), gone.Load("KidWorkData"), tom.Load("KidWorkData"));
        Assert.Equal(("one", null, "three"), (works[0], works[1], works[2]));
    }

    [Fact]
    public async Task Each_members_works_follow_the_family_record_and_a_list_sent_from_an_older_record_changes_nothing()
    {
        var family = await FoundFamilyAsync();
        var (mia, tom, stranger) = (await family.MakeKid(), await family.MakeKid(), await SignUpAsync());
        const string dishes = """{ "WorkList": [{"WorkID":1000,"WorkName":"Dishes"}] }""";

        // The record hands out its works: mia gets the dishes, tom's empty list stores nothing for
        // him, and the stranger gets nothing although the record names that player.
        var first = await Write(0, (mia, dishes), (tom, NoWorks), (stranger, dishes));
        Assert.Equal((dishes, null, null), await WorksOf(mia, tom, stranger));

        await Write(first, (mia, NoWorks), (tom, dishes));
        // This list still gives the dishes to mia, as the first record did. It changes nothing,
        // because the second record has given them to tom.
        await family.Creator.Call(new SetUserDataTitleArguments($"/{mia.Id}/{tom.Id}", "KidWorkData", $"/{dishes}/{NoWorks}"));
        Assert.Equal((NoWorks, dishes, null), await WorksOf(mia, tom, stranger));

        // Puts each member's works into a record as raw JSON, sends it as based on the given
        // version, and returns the new version for the next write.
        async Task<long> Write(long version, params (Player Member, string Works)[] members)
        {
            var entries = members.Select(entry =>
                $$"""{"KidAccountData":{"KidPlayfabID":"{{entry.Member.Id}}"},"KidWorkList":{{entry.Works}}}""");
            var record = $$"""{"KidDataList":[{{string.Join(',', entries)}}],"MyWorkList":[]}""";
            var write = new UpdateSharedGroupDataRequest(family.Name, new() { ["ParentData"] = record }, version);
            return (await family.Creator.Send(write)).Version;
        }

        static async Task<(string?, string?, string?)> WorksOf(Player a, Player b, Player c) =>
            (await a.Load("KidWorkData"), await b.Load("KidWorkData"), await c.Load("KidWorkData"));
    }

    /// <summary>
    /// After a deletion the former creator still sends clean-up requests that go by name. They have
    /// to succeed, yet by then the name belongs to another family, which mia has joined.
    /// </summary>
    [Fact]
    public async Task The_requests_after_a_deletion_succeed_and_spare_a_newer_family_of_that_name()
    {
        var old = await FoundFamilyAsync("Smiths");
        var (mia, tom) = (await old.MakeKid(), await old.MakeKid());
        await old.Creator.Send(new UpdateSharedGroupDataRequest("Smiths", new() { ["GroupData"] = "old record" }, 0));
        await old.Creator.Call(new SetUserDataTitleArguments($"/{tom.Id}", "KidWorkData", "/old works"));
        await old.Creator.Send(new DeleteGroupRequest(old.Key));

        var newer = await FoundFamilyAsync("Smiths");
        await newer.Admit(mia);
        await newer.Creator.Send(new UpdateSharedGroupDataRequest("Smiths", new() { ["ParentData"] = "new record" }, 0));
        await newer.Creator.Call(new SetUserDataTitleArguments($"/{mia.Id}", "KidWorkData", "/new works"));
        await old.Creator.Send(new RemoveSharedGroupMembersRequest("Smiths", [mia.Id]));
        await old.Creator.Call(new DeleteSharedGroupArguments("Smiths"));
        // Tom's works are reset, as he has joined no other family, but mia belongs to the newer
        // one and keeps hers.
        await old.Creator.Call(
            new SetUserDataTitleArguments($"/{old.Creator.Id}/{mia.Id}/{tom.Id}", "KidWorkData", $"/{NoWorks}/{NoWorks}/{NoWorks}"));

        Assert.Equal(["ParentData"], (await mia.Send(new GetSharedGroupDataRequest("Smiths"))).Data.Keys);
        Assert.Equal(("new works", NoWorks), (await mia.Load("KidWorkData"), await tom.Load("KidWorkData")));
        Assert.Empty((await tom.Send(new ListMembershipRequest())).Groups);
        Assert.DoesNotContain("old record", DumpDatabase());
    }

    [Fact]
    public async Task Families_made_and_deleted_without_end_leave_a_bounded_trace_and_the_requests_after_the_last_still_succeed()
    {
        var first = await FoundFamilyAsync("Smiths");
        var (mum, kid) = (first.Creator, await first.MakeKid());
        await mum.Send(new DeleteGroupRequest(first.Key));
        for (var i = 0; i < 300; i++)
        {
            var family = await mum.Send(new CreateGroupRequest("Smiths"));
            await mum.Send(new DeleteGroupRequest(family.Group));
        }

        // At least one row shows that deletions do leave a trace, so an empty table does not pass;
        // 30 is far below the 301 deletions made.
        Assert.InRange(FormerMemberships(), 1, 30);
        await mum.Send(new RemoveSharedGroupMembersRequest("Smiths", [mum.Id]));
        await mum.Call(new DeleteSharedGroupArguments("Smiths"));

        // A kid who has left a family is held by its maker no more.
        var last = await mum.Send(new CreateGroupRequest("Smiths"));
        Assert.Equal(ErrorCode.NotAllowed, await mum.Try(new AddMemberToGroupArguments(last.Group, kid.Key)));
    }

    /// <summary>
    /// Reads the server's database file over a connection of its own. Pooling is off so that
    /// disposing the connection closes the file. SQLite gives the count as a 64-bit integer, so the
    /// boxed result has to be unboxed as long.
    /// </summary>
    long FormerMemberships()
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(Folder, "nubo.db")};Pooling=False");
        db.Open();
        using var count = new Microsoft.Data.Sqlite.SqliteCommand("SELECT count(*) FROM former_members", db);
        return (long)count.ExecuteScalar()!;
    }
}
