/*
 * Tests what keeps a sign-in alive and what ends it: logging out, lying unused, or a password
 * reset. A Player carries the token of one sign-in, so the tests sign one account in several times
 * and check which tokens still work. Try gives the error code of a refusal, or null when the
 * request was answered. Days pass by moving the server's clock with Time.Advance.
 */
using Nubo.Server.Storage;

namespace Nubo.Server.Tests.Accounts;

public class SessionTests : ServerTest
{
    static readonly TimeSpan Lifetime = TimeSpan.FromDays(90);

    [Fact]
    public async Task Writes_without_a_current_sign_in_are_refused_before_they_queue_for_the_writer()
    {
        var commits = 0;
        // Adds 1 at a commit and 0 at other steps, atomically, as commits need not happen on the
        // test's thread.
        DiskFaults = step => Interlocked.Add(ref commits, step == DiskStep.BeforeCommit ? 1 : 0);
        await RestartAsync();
        var mia = await SignUpAsync();
        await mia.Send(new LogoutRequest());
        // Logging out is a write too, so the count is taken after it. From here mia holds a token
        // that has ended.
        var before = Volatile.Read(ref commits);
        IRequest[] writes =
        [
            new UpdateUserDataRequest(new() { ["Key"] = "value" }), new CreateGroupRequest("Strangers"), new LogoutRequest(),
            new AddUserVirtualCurrencyRequest(Currencies.Stars, 5), new UpdateUserTitleDisplayNameRequest("Stranger"),
        ];

        for (var round = 0; round < 40; round++)
        {
            // Five writes by three strangers (no token, a made-up one, an ended one) make 15
            // requests at once, 600 over the 40 rounds.
            var refusals = await Task.WhenAll(writes.SelectMany(write =>
                new[] { Anonymous, Anonymous with { Token = "made up" }, mia }.Select(stranger => stranger.Try(write))));
            Assert.All(refusals, refusal => Assert.Equal(ErrorCode.NotSignedIn, refusal));
        }

        Assert.Equal(before, Volatile.Read(ref commits));
        var again = await Anonymous.SignIn(new LoginWithEmailAddressRequest(mia.Email, Password));
        await again.Save("Key", "value");
        Assert.Equal("value", await again.Load("Key"));
    }

    [Fact]
    public async Task A_sign_in_in_use_lasts_and_one_left_unused_ends()
    {
        var phone = await SignUpAsync();
        var (reader, forgotten) = (await SignInAgainAsync(phone), await SignInAgainAsync(phone));
        var other = await SignUpAsync();

        // Five steps of 60 days: one is shorter than the lifetime of 90, two together are longer,
        // so both the write and the mere read have to renew their sign-in.
        for (var day = 0; day < 300; day += 60)
        {
            Time.Advance(TimeSpan.FromDays(60));
            await phone.Save("Day", $"{day}");
            Assert.Equal($"{day}", await reader.Load("Day"));

            // The writes are done in order, so once another's is done, the renewal that the read asked for is too.
            await other.Save("Day", $"{day}");
        }

        Assert.Equal(ErrorCode.NotSignedIn, await forgotten.Try(new GetUserDataRequest()));
        Time.Advance(Lifetime - TimeSpan.FromMinutes(1));
        Assert.Null(await reader.Try(new GetUserDataRequest()));
        // Even counted from the read just made, a full lifetime has now passed, and a sign-in is
        // over at exactly that moment.
        Time.Advance(Lifetime);
        Assert.Equal(ErrorCode.NotSignedIn, await reader.Try(new GetUserDataRequest()));
        Assert.Equal(ErrorCode.NotSignedIn, await phone.Try(new GetUserDataRequest()));
        Assert.Null(await (await SignInAgainAsync(phone)).Try(new GetUserDataRequest()));
    }

    [Fact]
    public async Task A_password_reset_ends_the_sign_ins_of_every_device_and_the_new_password_works()
    {
        var phone = await SignUpAsync();
        var laptop = await SignInAgainAsync(phone);
        var ticket = (await Anonymous.Send(new SendAccountRecoveryEmailRequest(phone.Email))).Ticket;
        await Player.Http.PostAsync(TakeMailedLink(), null);

        // The ticket goes on a copy, so phone keeps its old token for the checks below.
        await (phone with { ResetTicket = ticket }).Call(new ResetPasswordArguments("brand new"));

        Assert.Equal(ErrorCode.NotSignedIn, await phone.Try(new GetUserDataRequest()));
        Assert.Equal(ErrorCode.NotSignedIn, await laptop.Try(new GetUserDataRequest()));
        var again = await Anonymous.SignIn(new LoginWithEmailAddressRequest(phone.Email, "brand new"));
        Assert.Null(await again.Try(new GetUserDataRequest()));
    }

    Task<Player> SignInAgainAsync(Player player) => Anonymous.SignIn(new LoginWithEmailAddressRequest(player.Email, Password));
}
