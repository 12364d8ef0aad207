/*
 * Drives a signed-in device through the ways a request can end and counts the answers its sender
 * gets. The theory sets up the network for the chosen ending, sends one read, brings about the
 * ending while the read is held back if need be, then releases the network and compares the
 * collected answers. The two facts after it do the same for a write whose first reply is spoilt,
 * and for a held read whose user logs out before it comes back.
 */
using Nubo.Protocol;

namespace Nubo.App.Tests;

/// <summary>Whoever sends a request is told exactly once how it ended, however it ended.</summary>
public class CallbackTests
{
    [Theory]
    [InlineData("answered", "success")]
    [InlineData("refused", nameof(ErrorCode.AccountNotFound))]
    [InlineData("no connection", nameof(ErrorCode.ServiceUnavailable))]
    [InlineData("reply lost", nameof(ErrorCode.ServiceUnavailable))]
    [InlineData("logged out", "dropped")]
    [InlineData("sign-in ended", "dropped")]
    public void Each_request_is_answered_once(string ending, string answer)
    {
        // Nothing but the request under test adds to this list, so its final content is the full
        // record of callbacks.
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        var answers = new List<string>();
        // Asking for the data of a player id that no account has makes the server itself refuse,
        // without touching the network.
        IRequest<GetUserDataResult> read = ending == "refused" ? new GetUserDataRequest(["ProfileData"], "NOBODY") : new GetUserDataRequest();
        mia.Network.IsOffline = ending == "no connection";
        // A lone brace is not valid JSON, so the server has handled the request but the device
        // cannot read the reply. Null goes back for the other paths.
        if (ending == "reply lost")
            mia.Network.Rewrites = exchange => exchange.Path.EndsWith("GetUserData", StringComparison.Ordinal) ? "{" : null;
        // The read must still be in flight when the sign-in ends, so it is held until Release
        // below.
        if (ending is "logged out" or "sign-in ended")
            mia.Network.Hold("GetUserData");

        mia.Do(() => BackendClient.Current.Send(read, _ => answers.Add("success"),
            error => answers.Add(error == BackendClient.Dropped ? "dropped" : error.Name))).Wait(1);
        if (ending == "logged out")
            mia.Do(() => PlayfabManager.PlayFab.LogOut());
        if (ending == "sign-in ended")
        {
            // The account signs in a hundred more times while the read is held, which is how this
            // case brings the device's own sign-in to an end.
            for (var other = 0; other < 100; other++)
                mia.Account.Send(new LoginWithEmailAddressRequest(mia.Account.Email, mia.Account.Password));
        }
        mia.Network.Release();
        // This wait gives a late reply or a repeated attempt time to arrive, so that a second
        // callback would show up in the list.
        mia.Wait(20);

        // Comparing with a one-element list fails on a missing answer as well as on a double one.
        Assert.Equal([answer], answers);
    }

    [Fact]
    public void A_write_that_waits_is_answered_once_and_applied_once_when_it_goes_through()
    {
        using var mia = Device.SignedIn("Mia", stars: 100, scene: Device.EmptyScene);
        var answers = new List<string>();
        var lostOnce = 0;
        // The counter moves on only for matching paths, because && stops early. The first currency
        // reply is spoilt and the later ones pass.
        mia.Network.Rewrites = exchange =>
            exchange.Path.EndsWith("AddUserVirtualCurrency", StringComparison.Ordinal) && lostOnce++ == 0 ? "{" : null;

        mia.Do(() => BackendClient.Current.Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, 5), reply => answers.Add($"{reply.Balance}"),
            error => answers.Add(error.Name))).Wait(60);

        // The repeat that goes through later must not call the success callback, which would have
        // added a balance to the list.
        Assert.Equal([nameof(ErrorCode.ServiceUnavailable)], answers);
        // 100 + 5 = 105. A repeat that was applied again would give 110.
        Assert.Equal(105, mia.StarsOnServer);
        Assert.Equal(0, mia.Read(() => BackendClient.Current.Outbox.Waiting));
    }

    [Fact]
    public void Last_months_boards_read_for_someone_who_logged_out_leave_no_circle_turning_for_the_next()
    {
        using var mia = Device.Fresh();
        var leo = new TestAccount(mia.Household, "Leo").Settled();
        // The title data that the lobby asks for is held, so the request is still open when Mia
        // logs out.
        mia.SignIn(new TestAccount(mia.Household, "Mia").Settled(), Device.EmptyScene).Network.Hold("GetTitleData");
        mia.Open(Constants.LANEK_LOBBY_SCENE).Wait(1);

        // Logging out comes before the release, so the reply arrives when its user is already
        // gone.
        mia.Do(NuboGeneral.LogOut).Network.Release();
        mia.Settle().Open(Constants.LANEK_LOGIN_SCENE).LogIn(leo);
        mia.Tap("Leaderboard").Wait(25);

        Assert.False(mia.Read(() => TotalUIController.Instance.Circle.Node.Active));
        Assert.True(mia.Sees("Nobody here yet"));
    }
}
