/*
 * Measures how long one player's small saves take while another player's costly requests run
 * beside them. Eight senders alternate between a huge body that must be refused and a write of 190
 * keys that must succeed. The main flow saves and times until they are done, then judges the
 * median and the longest wait.
 */
using System.Diagnostics;
using System.Text;

namespace Nubo.Server.Tests.PlayerData;

/// <summary>Every family's writes go through one writer, so that no request may keep it for long.</summary>
public class SharedWriterTests : ServerTest
{
    const int Megabyte = 1024 * 1024;

    [Fact]
    public async Task Another_players_write_is_answered_in_milliseconds_while_hostile_requests_come()
    {
        var (mallory, mia) = (await SignUpAsync("Mallory"), await SignUpAsync("Mia"));
        for (var part = 0; part < 9; part++)
            await mallory.Save($"Part{part}", new string('x', Megabyte - 8));
        // Comes to about 7 million characters, built once as text so that the senders spend no
        // time on serialising it.
        var manyVersions = new StringBuilder("""{"Data":{"FeedData":"x"},"Versions":{""");
        for (var key = 0; key < 600_000; key++)
            manyVersions.Append(key == 0 ? "" : ",").Append($"\"k{key}\":0");
        var (versionsBody, manyKeys) = (manyVersions.Append("}}").ToString(),
            new UpdateUserDataRequest(Enumerable.Range(0, 190).ToDictionary(key => $"Key{key}", _ => (string?)"x")));
        // An untimed first save keeps one-time start-up costs out of the samples.
        await mia.Save("FeedData", "warm");

        var hostile = Task.WhenAll(Enumerable.Range(0, 8).Select(async sender =>
        {
            for (var round = 0; round < 2; round++)
            {
                Assert.Equal(ErrorCode.InvalidRequest, await Player.RefusalIn(await mallory.Post("/api/UpdateUserData", versionsBody)));
                Assert.Null(await mallory.Try(manyKeys));
            }
        }));
        List<double> waits = [];
        // Takes at least one sample, even if the senders are already done, and at most 1,000.
        do
        {
            var watch = Stopwatch.StartNew();
            await mia.Save("FeedData", $"note {waits.Count}");
            waits.Add(watch.Elapsed.TotalMilliseconds);
        }
        while (!hostile.IsCompleted && waits.Count < 1000);
        // Brings up a failed assertion from the senders, without which good times would prove
        // nothing.
        await hostile;

        waits.Sort();
        Assert.InRange(waits[waits.Count / 2], 0, 50);
        Assert.InRange(waits[^1], 0, 2000);
    }
}
