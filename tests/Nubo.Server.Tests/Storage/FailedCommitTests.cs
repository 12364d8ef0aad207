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
        await disk.Reopening;

        using (var meanwhile = await mia.Post(new AddUserVirtualCurrencyRequest(Currencies.Stars, 100)))
            Assert.Equal(HttpStatusCode.ServiceUnavailable, meanwhile.StatusCode);
        Assert.False(paying.IsCompleted);

        disk.Release();
        using var reply = await paying;
        Assert.Equal(landed ? HttpStatusCode.OK : HttpStatusCode.ServiceUnavailable, reply.StatusCode);
        Assert.Equal(landed ? 16 : 11, (await mia.Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, 1))).Balance);

        await RestartAsync();
        Assert.Equal(landed ? 16 : 11, await mia.Stars());
        Assert.Contains(TakeErrors(), error => error.Contains("A commit failed", StringComparison.Ordinal));
    }
}
