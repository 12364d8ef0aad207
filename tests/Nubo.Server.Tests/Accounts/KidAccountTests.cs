/*
 * Checks who holds a kid account: its maker at first, then the admins of the family it is in. Each
 * test founds households through the ServerTest helpers, acts as their players, and compares the
 * refusal codes, where null means that the request went through. The tests also cover how long the
 * kid's password can be read back and the limits on making kids and setting passwords. Limits are
 * counted per address, chosen with From, and expire by the test clock, which moves only through
 * Time.Advance.
 */
using System.Diagnostics;
using Nubo.Server.Accounts;

namespace Nubo.Server.Tests;

public class KidAccountTests : ServerTest
{
    const string NewPassword = "a new secret";

    [Fact]
    public async Task A_parent_who_leaves_the_family_no_longer_holds_the_kid_and_its_family_can_give_it_a_password()
    {
        var family = await FoundFamilyAsync();
        var dad = await family.Admit(await SignUpAsync("Dad"), asAdmin: true);
        // Dad stands in as the creator here so that he is the kid's maker, which is the hold that
        // must end when he leaves.
        var kid = await (family with { Creator = dad }).MakeKid("mia.lee");
        await family.Remove(dad);

        // The password change must stay last: the creator's round below leaves it out with [..^1],
        // so that the kid still has Household.KidPassword when that is read back.
        object[] acts =
        [
            new SetDisplayNameArguments(kid.Id, "Bo"),
            new UpdateUserProfileArguments(kid.Id, "Bo", """{"DisplayName":"Bo"}"""),
            new GetUserCurrencyArguments(kid.Id),
            new GetKidPasswordRequest(kid.Id),
            new SetKidPasswordRequest(kid.Id, "dad's own one"),
        ];
        Assert.All(await Task.WhenAll(acts.Select(act => dad.Try(OnTheWire(act)))), refusal => Assert.Equal(ErrorCode.NotAllowed, refusal));
        Assert.All(await Task.WhenAll(acts[..^1].Select(act => family.Creator.Try(OnTheWire(act)))), Assert.Null);
        Assert.Equal(Household.KidPassword, (await family.Creator.Send(new GetKidPasswordRequest(kid.Id))).Password);

        await family.Creator.Send(new SetKidPasswordRequest(kid.Id, NewPassword));
        // A new password ends the kid's session, so the kid has to sign in again before it can act
        // further down.
        Assert.Equal(ErrorCode.NotSignedIn, await kid.Try(new GetUserInventoryRequest()));
        Assert.Equal(ErrorCode.InvalidEmailOrPassword, await Anonymous.Try(new LoginWithPlayFabRequest("mia.lee", Household.KidPassword)));
        kid = await Anonymous.SignIn(new LoginWithPlayFabRequest("mia.lee", NewPassword));
        Assert.Equal(NewPassword, (await family.Creator.Send(new GetKidPasswordRequest(kid.Id))).Password);

        // Once the kid has been in a family, its maker's hold is gone: out of every family, nobody holds it.
        await family.Remove(kid);
        Assert.Equal(ErrorCode.NotAllowed, await dad.Try(new GetUserCurrencyArguments(kid.Id)));
        Assert.Equal(ErrorCode.NotAllowed, await family.Creator.Try(new GetUserCurrencyArguments(kid.Id)));
        // Dad may not regain the kid by pulling it into a group of his own, and the refused
        // attempt must leave no membership behind.
        var dads = await dad.Send(new CreateGroupRequest("Dad's own"));
        Assert.Equal(
            ErrorCode.NotAllowed, await dad.Try(ExecuteEntityCloudScriptRequest.For(new AddMemberToGroupArguments(dads.Group, kid.Key))));
        Assert.Empty((await kid.Send(new ListMembershipRequest(kid.Key))).Groups);
        var other = await FoundFamilyAsync();
        await other.Admit(kid);
        Assert.Equal(ErrorCode.NotAllowed, await dad.Try(new SetDisplayNameArguments(kid.Id, "Bo")));
        Assert.Null(await other.Creator.Try(new SetDisplayNameArguments(kid.Id, "Bo")));
    }

    [Fact]
    public async Task A_kids_password_outlives_its_removal_and_the_deletion_of_its_family()
    {
        var family = await FoundFamilyAsync();
        var kid = await family.MakeKid();

        await family.Remove(kid);
        await family.Admit(kid);
        Assert.Equal(Household.KidPassword, (await family.Creator.Send(new GetKidPasswordRequest(kid.Id))).Password);

        // Deleting the family leaves the kid without one, yet the password is readable again once
        // the same creator admits it to a new group.
        await family.Creator.Send(new DeleteGroupRequest(family.Key));
        var again = await family.Creator.Send(new CreateGroupRequest("Lees again"));
        await new Household(again.GroupName, again.Group, family.Creator).Admit(kid);
        Assert.Equal(Household.KidPassword, (await family.Creator.Send(new GetKidPasswordRequest(kid.Id))).Password);
    }

    [Fact]
    public async Task Kid_accounts_count_against_their_makers_address_and_their_familys_room_before_they_join()
    {
        // The limit is set before the restart, so that the server comes up with it.
        Settings["Nubo:RegistrationsPerAddress"] = "4";
        await RestartAsync();
        var family = await FoundFamilyAsync();
        var made = 0;

        // The creator's own sign-up took one of the home's four.
        Assert.Equal([null, null, null, ErrorCode.TooManyAttempts], await MakeKidsAsync(family.Creator, 4));
        Assert.Equal([null, null, null, null, ErrorCode.TooManyAttempts], await MakeKidsAsync(family.Creator.From(2), 5));
        // Three and four kids were made before, so these two bring the family to nine kids and its
        // creator: ten, which is full although no kid has joined yet.
        Assert.Equal([null, null, ErrorCode.FamilyIsFull], await MakeKidsAsync(family.Creator.From(3), 3));

        var mia = await family.Creator.From(3).SignIn(new LoginWithPlayFabRequest("kid1", Household.KidPassword));
        // Joining turns a reserved place into a taken one, so the count stays at ten and dad still
        // finds no room.
        await family.Creator.Send(ExecuteEntityCloudScriptRequest.For(new AddMemberToGroupArguments(family.Key, mia.Key)));
        var dad = await Anonymous.From(4).SignIn(new RegisterPlayFabUserRequest(Password, "dad@example.com"));
        await dad.Send(new ApplyToGroupRequest(family.Key));
        Assert.Equal(ErrorCode.FamilyIsFull, await family.Creator.Try(new AcceptGroupApplicationRequest(family.Key, dad.Key)));
        // After a day the address may make accounts again, so the refusal now comes from the
        // family's room, not from TooManyAttempts.
        Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal([ErrorCode.FamilyIsFull], await MakeKidsAsync(family.Creator, 1));

        // Works one request at a time so that the refusals come back in order. The shared counter
        // also rises on refused attempts, so no username is tried twice.
        async Task<ErrorCode?[]> MakeKidsAsync(Player admin, int count)
        {
            List<ErrorCode?> refusals = [];
            for (var i = 0; i < count; i++)
                refusals.Add(await admin.Try(new CreateAccountArguments($"kid{++made}", Household.KidPassword, "Mia", "{}")));
            return [.. refusals];
        }
    }

    [Fact]
    public async Task Setting_kids_passwords_is_limited_per_account_and_address_while_the_family_goes_on()
    {
        var family = await FoundFamilyAsync();
        var dad = await family.Admit(await SignUpAsync("Dad"), asAdmin: true);
        var kid = await family.MakeKid("mia.lee");
        var neighbours = new List<Household>();
        for (var i = 0; i < 4; i++)
            neighbours.Add(await FoundFamilyAsync());
        var neighboursKids = await Task.WhenAll(neighbours.Select(neighbour => neighbour.MakeKid()));

        // Dad alternates between addresses 2 and 3, so the ten refusals can only come from the
        // limit on his account.
        var byDad = await Task.WhenAll(Enumerable.Range(0, HashBudget.PerAccount + 10)
            .Select(i => dad.From(2 + i % 2).Try(new SetKidPasswordRequest(kid.Id, $"dad's {i}"))));
        // Four creators with thirty attempts each make 120 from one address. Twenty refusals leave
        // 100, which HashBudget.PerAddress has to equal for the check below to hold.
        var fromNextDoor = await Task.WhenAll(neighbours.Zip(neighboursKids).SelectMany(pair => Enumerable.Range(0, 30)
            .Select(i => pair.First.Creator.From(8).Try(new SetKidPasswordRequest(pair.Second.Id, $"neighbour's {i}")))));

        Assert.Equal((HashBudget.PerAccount, 10), Outcomes(byDad));
        Assert.Equal((HashBudget.PerAddress, 20), Outcomes(fromNextDoor));
        // The family's creator has used up neither limit, so the kid can still be given a password
        // while dad is held back.
        await family.Creator.Send(new SetKidPasswordRequest(kid.Id, NewPassword));
        Assert.Null(await Anonymous.Try(new LoginWithPlayFabRequest("mia.lee", NewPassword)));
        Time.Advance(TimeSpan.FromMinutes(15));
        Assert.Null(await dad.Try(new SetKidPasswordRequest(kid.Id, "dad's own one")));

        // Requests run at once, so only totals are compared, not which ones were refused. Any
        // other error code counts in neither number and makes the comparison fail.
        static (int Set, int Refused) Outcomes(ErrorCode?[] refusals) =>
            (refusals.Count(refusal => refusal is null), refusals.Count(refusal => refusal == ErrorCode.TooManyAttempts));
    }

    [Fact]
    public async Task A_creation_sent_again_takes_up_the_kid_without_a_hash()
    {
        // So many rounds make one hash outweigh the rest of a request, which lets elapsed time
        // show whether a hash was computed.
        PasswordRounds = 1_000_000;
        await RestartAsync();
        var family = await FoundFamilyAsync();
        var mia = new CreateAccountArguments("mia.lee", Household.KidPassword, "Mia", """{"DisplayName":"Mia"}""");
        var watch = Stopwatch.StartNew();
        var made = await family.Creator.Call(mia);
        var oneHash = watch.Elapsed;

        watch.Restart();
        List<string> again = [];
        for (var i = 0; i < 25; i++)
            again.Add(await family.Creator.Call(mia));

        // Twenty-five hashes would take twenty-five times as long; a busy machine may slow the replies themselves.
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, oneHash);
        Assert.All(again, reply => Assert.Equal(made, reply));
        // A repeat is recognised only with the same password; with another one the username simply
        // counts as taken.
        Assert.Equal(ErrorCode.UsernameNotAvailable, await family.Creator.Try(mia with { Password = "another secret" }));
    }

    /// <summary>
    /// Requests go as they are, and function arguments are wrapped in an ExecuteFunctionRequest. An
    /// object that is neither fails on the cast.
    /// </summary>
    static IRequest OnTheWire(object request) => request as IRequest ?? ExecuteFunctionRequest.For((IFunctionArguments)request);
}
