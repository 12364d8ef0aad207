/*
 * Turns a current database back into an older layout and checks that the restarted server upgrades
 * it without losing its meaning. The data is first made through ordinary requests, then SQL
 * scripts undo the newer tables, columns and indexes and set user_version to 5, and RestartAsync
 * opens the result. The requests after it check the remembered request id and the highest possible
 * record version.
 */
using Microsoft.Data.Sqlite;

namespace Nubo.Server.Tests.Storage;

/// <summary>A database that an older server wrote is taken up with what it holds.</summary>
public class OlderDatabaseTests : ServerTest
{
    [Fact]
    public async Task Ids_applied_before_still_get_their_answer_and_versions_that_clients_chose_no_longer_block_the_family()
    {
        var family = await FoundFamilyAsync();
        var kid = await family.MakeKid();
        var (mum, works) = (family.Creator, new SetUserDataTitleArguments($"/{kid.Id}", "KidWorkData", "/dishes"));
        await mum.Call(works);
        await kid.Save("FeedData", "feed");
        await kid.Send(new UpdateUserDataRequest(KeysToRemove: ["FeedData"]));

        // As the server kept them before: ids by the kind of reply, and any version that a client named.
        Run(
            """
            ALTER TABLE record_versions DROP COLUMN removed;
            DROP TABLE forgotten_versions;
            DROP TABLE applied_requests;
            CREATE TABLE applied_requests (
                player_id TEXT NOT NULL REFERENCES players,
                request_id TEXT NOT NULL,
                applied INTEGER NOT NULL,
                reply TEXT NOT NULL,
                PRIMARY KEY (player_id, request_id)
            ) STRICT, WITHOUT ROWID;
            CREATE INDEX applied_requests_by_time ON applied_requests (applied);
            DROP TABLE known_addresses;
            DROP INDEX players_by_maker;
            DROP TABLE paid_reasons;
            ALTER TABLE former_members DROP COLUMN departure;
            PRAGMA user_version = 5;
            """,
            $"""
            UPDATE record_versions SET version = 9223372036854775807 WHERE player_id = '{kid.Id}' AND key = 'KidWorkData';
            INSERT INTO applied_requests VALUES ('{kid.Id}', 'EmptyResult:old', {Time.GetUtcNow().ToUnixTimeSeconds()}, '{"{}"}');
            """);
        await RestartAsync();

        // The id is already on record for this kid, so the save is answered as done but not
        // applied, and FeedData stays absent.
        await (kid with { RequestId = "old" }).Save("FeedData", "sent again");
        Assert.Null(await kid.Load("FeedData"));
        // The key was removed before the upgrade, yet a write based on version 1 must still count
        // as stale.
        Assert.Equal(ErrorCode.RecordChanged, await kid.Try(
            new UpdateUserDataRequest(new() { ["FeedData"] = "stale" }, Versions: new() { ["FeedData"] = 1 })));
        // The stored version is the largest 64-bit integer, which leaves no room to add one; this
        // write and the removals after it must still succeed.
        await mum.Call(works with { DataValueList = "/bins" });
        await mum.Send(new RemoveMembersRequest(family.Key, [kid.Key]));
        await mum.Send(new DeleteGroupRequest(family.Key));
        Assert.Equal("""{"WorkList":[]}""", await kid.Load("KidWorkData"));
    }

    /// <summary>
    /// Opens the file beside the running server. Without pooling, the connection lets go of the
    /// file as soon as it is disposed.
    /// </summary>
    void Run(params string[] scripts)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "nubo.db")};Pooling=False");
        db.Open();
        foreach (var script in scripts)
        {
            using var command = new SqliteCommand(script, db);
            command.ExecuteNonQuery();
        }
    }
}
