namespace Nubo.Server.Tests;

public class KidAccountTests : ServerTest
{
    const string NewPassword = "a new secret";

    [Fact]
    public async Task A_parent_who_leaves_the_family_no_longer_holds_the_kid_and_its_family_can_give_it_a_password()
    {
        var family = await FoundFamilyAsync();
        var dad = await family.Admit(await SignUpAsync("Dad"), asAdmin: true);
        var kid = await (family with { Creator = dad }).MakeKid("mia.lee");
        await family.Remove(dad);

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
        Assert.Equal(ErrorCode.NotSignedIn, await kid.Try(new GetUserInventoryRequest()));
        Assert.Equal(ErrorCode.InvalidEmailOrPassword, await Anonymous.Try(new LoginWithPlayFabRequest("mia.lee", Household.KidPassword)));
        kid = await Anonymous.SignIn(new LoginWithPlayFabRequest("mia.lee", NewPassword));
        Assert.Equal(NewPassword, (await family.Creator.Send(new GetKidPasswordRequest(kid.Id))).Password);

        // Once the kid has been in a family, its maker's hold is gone: out of every family, nobody holds it.
        await family.Remove(kid);
        Assert.Equal(ErrorCode.NotAllowed, await dad.Try(new GetUserCurrencyArguments(kid.Id)));
        Assert.Equal(ErrorCode.NotAllowed, await family.Creator.Try(new GetUserCurrencyArguments(kid.Id)));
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

        await family.Creator.Send(new DeleteGroupRequest(family.Key));
        var again = await family.Creator.Send(new CreateGroupRequest("Lees again"));
        await new Household(again.GroupName, again.Group, family.Creator).Admit(kid);
        Assert.Equal(Household.KidPassword, (await family.Creator.Send(new GetKidPasswordRequest(kid.Id))).Password);
    }

    [Fact]
    public async Task Kid_accounts_count_against_their_makers_address_and_their_familys_room_before_they_join()
    {
        Settings["Nubo:RegistrationsPerAddress"] = "4";
        await RestartAsync();
        var family = await FoundFamilyAsync();
        var made = 0;

        // The creator's own sign-up took one of the home's four.
        Assert.Equal([null, null, null, ErrorCode.TooManyAttempts], await MakeKidsAsync(family.Creator, 4));
        Assert.Equal([null, null, null, null, ErrorCode.TooManyAttempts], await MakeKidsAsync(family.Creator.From(2), 5));
        Assert.Equal([null, null, ErrorCode.FamilyIsFull], await MakeKidsAsync(family.Creator.From(3), 3));

        var mia = await family.Creator.From(3).SignIn(new LoginWithPlayFabRequest("kid1", Household.KidPassword));
        await family.Creator.Send(ExecuteEntityCloudScriptRequest.For(new AddMemberToGroupArguments(family.Key, mia.Key)));
        var dad = await Anonymous.From(4).SignIn(new RegisterPlayFabUserRequest(Password, "dad@example.com"));
        await dad.Send(new ApplyToGroupRequest(family.Key));
        Assert.Equal(ErrorCode.FamilyIsFull, await family.Creator.Try(new AcceptGroupApplicationRequest(family.Key, dad.Key)));
        Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal([ErrorCode.FamilyIsFull], await MakeKidsAsync(family.Creator, 1));

        async Task<ErrorCode?[]> MakeKidsAsync(Player admin, int count)
        {
            List<ErrorCode?> refusals = [];
            for (var i = 0; i < count; i++)
                refusals.Add(await admin.Try(new CreateAccountArguments($"kid{++made}", Household.KidPassword, "Mia", "{}")));
            return [.. refusals];
        }
    }

    static IRequest OnTheWire(object request) => request as IRequest ?? ExecuteFunctionRequest.For((IFunctionArguments)request);
}
