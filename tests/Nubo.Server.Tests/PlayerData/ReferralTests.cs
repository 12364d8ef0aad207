/*
 * Checks how a newcomer rewards the friend who invited them: one call credits the friend with 500
 * stars, and a second puts the newcomer's id into the ReferralIDList inside the friend's
 * ExtraData. The server works out both effects itself, so repeated calls and the record text that
 * the newcomer sends don't alter the outcome. A newcomer can reward one friend, and a friend is
 * paid for a limited number of newcomers a day.
 */
namespace Nubo.Server.Tests.PlayerData;

public class ReferralTests : ServerTest
{
    [Fact]
    public async Task A_referral_pays_one_friend_once()
    {
        var (friend, other, mia) = (await SignUpAsync(), await SignUpAsync(), await SignUpAsync());

        // Ids are compared without regard to case, so a lower-case copy of one's own id still
        // counts as oneself.
        Assert.Equal(ErrorCode.CannotReferYourself, await mia.Try(new SetUserCurrencyArguments(mia.Id.ToLowerInvariant(), 500)));
        // Five equal calls race and are all answered without a refusal, yet the friend gets 500
        // and not 2,500.
        await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => mia.Call(new SetUserCurrencyArguments(friend.Id, 500))));
        Assert.Equal(ErrorCode.ReferralAlreadyUsed, await mia.Try(new SetUserCurrencyArguments(other.Id, 500)));
        Assert.Equal((500, 0, 0), (await friend.Stars(), await other.Stars(), await mia.Stars()));

        // An operator's credits aren't held to the once-only rule: 500 + 2 * 2000 = 4500.
        var boss = await SignUpOperatorAsync();
        await boss.Call(new SetUserCurrencyArguments(friend.Id, 2000));
        await boss.Call(new SetUserCurrencyArguments(friend.Id, 2000));
        Assert.Equal(4500, await friend.Stars());
    }

    [Fact]
    public async Task A_friend_is_paid_for_five_referrals_a_day_and_the_code_works_again_the_next()
    {
        var friend = await SignUpAsync();
        var newcomers = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => SignUpAsync($"New {i}")));

        var codes = await Task.WhenAll(newcomers.Select(newcomer => newcomer.Try(new SetUserCurrencyArguments(friend.Id, 500))));

        Assert.Equal(5, codes.Count(code => code is null));
        Assert.Equal(2500, await friend.Stars());
        // Which of the six loses the race is open, so it is found by its code; with any other
        // refusal the index would be -1 and the test would fail here. Being refused doesn't use up
        // the newcomer's one referral, so the same call is paid a day later.
        var late = newcomers[Array.FindIndex(codes, code => code == ErrorCode.TooManyAttempts)];
        Time.Advance(TimeSpan.FromDays(1));
        await late.Call(new SetUserCurrencyArguments(friend.Id, 500));
        Assert.Equal(3000, await friend.Stars());
    }

    [Fact]
    public async Task A_newcomer_writes_the_friends_list_once_however_often_they_ask()
    {
        var (friend, mia) = (await SignUpAsync(), await SignUpAsync());
        await friend.Save("ExtraData", """{"version":1,"list":[]}""");
        await mia.Call(new SetUserCurrencyArguments(friend.Id, 500));
        await mia.Call(new SetSingleUserDataArguments(friend.Id, "ExtraData", "{}"));
        var read = await friend.Send(new GetUserDataRequest(["ExtraData"]));

        // Repeats must leave the record's version alone, or the friend's save below, made on the
        // version read before the loop, would come back as RecordChanged.
        for (var i = 0; i < 20; i++)
            await mia.Call(new SetSingleUserDataArguments(friend.Id, "ExtraData", "{}"));

        Assert.Equal(read.Versions, (await friend.Send(new GetUserDataRequest(["ExtraData"]))).Versions);
        var versions = new Dictionary<string, long>(read.Versions!);
        await friend.Send(new UpdateUserDataRequest(new() { ["ExtraData"] = read.Data["ExtraData"].Value }, Versions: versions));
    }

    [Fact]
    public async Task The_friends_list_gains_one_entry_that_their_own_saves_keep()
    {
        var (friend, mia, tom) = (await SignUpAsync(), await SignUpAsync(), await SignUpAsync());
        await friend.Save("ExtraData", """{"version":7,"list":[{"key":"Days","value":"3"}]}""");

        await ReferAsync(mia);
        await ReferAsync(mia);
        Assert.Equal(Record(7, "3", mia.Id), await friend.Load("ExtraData"));

        // The friend then saves a list without Tom, as a device would that hasn't read his entry
        // yet. The server takes the new version and days from it but keeps his id.
        await ReferAsync(tom);
        await friend.Save("ExtraData", Record(8, "4", mia.Id));
        Assert.Equal(Record(8, "4", $"{mia.Id}|{tom.Id}"), await friend.Load("ExtraData"));
        Assert.Equal(ErrorCode.NotAllowed, await mia.Try(new SetSingleUserDataArguments(friend.Id, "MoneyData", "{}")));

        async Task ReferAsync(Player newcomer)
        {
            await newcomer.Call(new SetUserCurrencyArguments(friend.Id, 500));
            await newcomer.Call(new SetSingleUserDataArguments(friend.Id, "ExtraData", Record(99, "forged", "a|b|c")));
        }

        // The version in this text is a field of the friend's own data, apart from the record
        // version that the server counts.
        static string Record(int version, string days, string referred) =>
            $$"""{"version":{{version}},"list":[{"key":"Days","value":"{{days}}"},{"key":"ReferralIDList","value":"{{referred}}"}]}""";
    }
}
