/*
 * Lets a commit fail before or after it reached the disk, and checks that the client is told what
 * the disk really holds. FaultyDisk is handed to the server through DiskFaults in the constructor,
 * ahead of the start. Tests arm it only after signing up, since the next commit takes the fault.
 * The server then reopens its database, which blocks until Release is called or the wait runs out.
 */
using System.Net;
using Nubo.Server.Storage;

namespace Nubo.Server.Tests.Storage;

public class FailedCommitTests : ServerTest
{
    readonly FaultyDisk disk = new();

    public FailedCommitTests() => DiskFaults = disk.At;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_write_whose_commit_failed_is_answered_by_what_the_disk_holds(bool landed)
    {
        var mia = await SignUpAsync();
        await mia.Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, 10));

        disk.FailNext(landed ? DiskStep.AfterCommit : DiskStep.BeforeCommit);
        var paying = mia.Post(new AddUserVirtualCurrencyRequest(Currencies.Stars, 5));
        // Waits until the reopening is held, so that the next write surely arrives in between.
        await disk.Reopening;

        using (var meanwhile = await mia.Post(new AddUserVirtualCurrencyRequest(Currencies.Stars, 100)))
            Assert.Equal(HttpStatusCode.ServiceUnavailable, meanwhile.StatusCode);
        Assert.False(paying.IsCompleted);

        disk.Release();
        using var reply = await paying;
        Assert.Equal(landed ? HttpStatusCode.OK : HttpStatusCode.ServiceUnavailable, reply.StatusCode);
        // 10 + 5 + 1 = 16 if the failed write landed, 10 + 1 = 11 if not; the refused 100 never
        // counts.
        Assert.Equal(landed ? 16 : 11, (await mia.Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, 1))).Balance);

        await RestartAsync();
        Assert.Equal(landed ? 16 : 11, await mia.Stars());
        Assert.Contains(TakeErrors(), error => error.Contains("A commit failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_month_turn_whose_commit_failed_as_the_server_started_is_settled_and_the_server_starts(bool landed)
    {
        var mia = await SignUpAsync();
        await mia.Score(StatisticNames.RewardScore, 5);
        await Server.DisposeAsync();
        // From 15 January to 1 February, so the month turns while the server is down.
        Time.Advance(TimeSpan.FromDays(17));

        disk.FailNext(landed ? DiskStep.AfterCommit : DiskStep.BeforeCommit);
        // Released beforehand, because RestartAsync waits for the start and nothing could release
        // the disk meanwhile.
        disk.Release();
        await RestartAsync();

        // Not on disk, the turn is made with the next request, and paid once either way.
        Assert.Equal(2000, await mia.Stars());
        await RestartAsync();
        Assert.Equal(2000, await mia.Stars());
        Assert.Contains(TakeErrors(), error => error.Contains("A commit failed", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Writes_are_refused_for_as_long_as_the_database_cannot_be_opened_again()
    {
        var mia = await SignUpAsync();
        disk.FailNext(DiskStep.AfterCommit);
        // The first reopening brings the counter from 1 to 0 and fails; the second brings it to -1
        // and succeeds.
        disk.FailReopening(times: 1);
        disk.Release();

        var paying = mia.Post(new AddUserVirtualCurrencyRequest(Currencies.Stars, 5));
        await disk.ReopeningFailed;
        using (var meanwhile = await mia.Post(new AddUserVirtualCurrencyRequest(Currencies.Stars, 100)))
            Assert.Equal(HttpStatusCode.ServiceUnavailable, meanwhile.StatusCode);

        using var reply = await paying;
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal(5, await mia.Stars());
        Assert.Contains(TakeErrors(), error => error.Contains("could not be opened again", StringComparison.Ordinal));
    }
}
