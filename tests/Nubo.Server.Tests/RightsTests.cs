/*
 * Checks who may send which request to the server and what the others are told. One table pairs
 * each kind of request with the callers who have the right to it; the rights test runs the whole
 * table once per kind of caller, and another test fails when a request type has no row. SetUpAsync
 * builds a family, an applicant and a caller for each row, so rows can run side by side without
 * disturbing one another. OnTheWire turns what a row gives into something that can be posted. The
 * same rows supply the bodies for the hostile values, and a separate test covers which saved keys
 * others see.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using static Nubo.Server.Tests.RightsTests.Who;

namespace Nubo.Server.Tests;

/// <summary>
/// The limit is raised in the constructor because Settings is read when InitializeAsync starts the
/// server, which xUnit calls after construction. Each row signs up two or three players, the
/// creator, the applicant and often the caller, all against that one limit.
/// </summary>
public class RightsTests : ServerTest
{
    // Every row of the table signs up a family of its own, all from this one address.
    public RightsTests() => Settings["Nubo:RegistrationsPerAddress"] = "10000";

    /// <summary>
    /// Single bits are the callers that SetUpAsync can build, and the combinations fill a row's
    /// Allowed. Admins is 16 + 32 = 48, Members is 56, Outsiders is 2 + 4 + 64 = 70 and SignedIn is
    /// 126. A new caller needs a free power of two, a place in the right combinations and an
    /// InlineData line, and also an arm in SetUpAsync, where it would otherwise be admitted as an
    /// admin.
    /// </summary>
    [Flags]
    public enum Who
    {
        /// <summary>
        /// For a request that is refused to every caller: each caller has a nonzero bit, and
        /// HasFlag finds none of them in 0.
        /// </summary>
        Nobody = 0,
        /// <summary>
        /// Sends no token, so a row that leaves it out expects NotSignedIn whatever its Otherwise
        /// says.
        /// </summary>
        Visitor = 1,
        Stranger = 2,
        /// <summary>
        /// Has applied to the scene's family without being accepted. It is the same player as the
        /// scene's Applicant, so rows that ask about that player are asking about the caller
        /// itself.
        /// </summary>
        Applicant = 4,
        Kid = 8,
        Admin = 16,
        Creator = 32,
        /// <summary>
        /// Was admitted as an admin and then taken out, which shows that no right outlives the
        /// membership.
        /// </summary>
        Removed = 64,

        Admins = Admin | Creator,
        Members = Admins | Kid,
        Outsiders = Stranger | Applicant | Removed,
        SignedIn = Members | Outsiders,
        Anyone = SignedIn | Visitor,
    }

    /// <summary>A family as each cell of the table finds it. <c>Sibling</c> is a kid account made by the creator.</summary>
    sealed record Scene(Household Family, Player Sibling, Player Applicant, Player Me)
    {
        public EntityKey Group => Family.Key;
        public string Name => Family.Name;
    }

    /// <summary>Those who have the right get <c>Outcome</c>, which is success unless the request needs more than a right.</summary>
    sealed record Row(Who Allowed, Func<Scene, object> Request, ErrorCode? Outcome = null, ErrorCode Otherwise = ErrorCode.NotAllowed);

    /// <summary>
    /// A request type may have several rows, since the right can depend on whom it concerns: admins
    /// may set the password of Sibling, but nobody may set that of Applicant. Requests are built by
    /// functions because their ids and keys exist only once a scene has been set up.
    /// </summary>
    static readonly Row[] Table =
    [
        new(Anyone, s => new RegisterPlayFabUserRequest(Password, Username: s.Sibling.Id)),
        new(Anyone, s => new LoginWithEmailAddressRequest(s.Applicant.Email, Password)),
        new(Anyone, _ => new LoginWithPlayFabRequest("nobody", Password), ErrorCode.AccountNotFound),
        new(Anyone, _ => new LoginWithCustomIDRequest("guest"), ErrorCode.AccountNotFound),
        new(Anyone, _ => new LoginWithGoogleAccountRequest("token"), ErrorCode.ProviderNotSetUp),
        new(Anyone, _ => new LoginWithFacebookRequest("token"), ErrorCode.ProviderNotSetUp),
        new(Anyone, _ => new LoginWithAppleRequest("token"), ErrorCode.ProviderNotSetUp),
        new(Anyone, s => new SendAccountRecoveryEmailRequest(s.Applicant.Email)),
        new(Anyone, _ => new BeginProviderSignInRequest(), ErrorCode.ProviderNotSetUp),
        new(SignedIn, _ => new LogoutRequest()),
        new(SignedIn, _ => new LinkFacebookAccountRequest("token"), ErrorCode.ProviderNotSetUp),
        new(SignedIn, _ => new AddUsernamePasswordRequest("new@example.com", Password, "new"), ErrorCode.AccountAlreadyLinked),
        new(SignedIn, _ => new ResetPasswordArguments("new password"), ErrorCode.RecoveryNotConfirmed),
        new(SignedIn, _ => new AddOrUpdateContactEmailRequest("me@example.com")),
        new(SignedIn, _ => new UpdateUserTitleDisplayNameRequest("Name")),
        new(SignedIn, s => new GetPlayerProfileRequest(s.Sibling.Id)),
        new(Applicant, s => new GetAccountInfoRequest(s.Applicant.Email)),
        new(Members, s => new GetProfileRequest(s.Sibling.Key)),
        new(Admins | Applicant, s => new GetProfileRequest(s.Applicant.Key)),
        new(Admins, s => new GetKidPasswordRequest(s.Sibling.Id)),
        new(Admins, s => new SetKidPasswordRequest(s.Sibling.Id, "new password")),
        new(Nobody, s => new SetKidPasswordRequest(s.Applicant.Id, "new password")),
        new(Admins, s => new CreateAccountArguments(s.Sibling.Id, Password, "Tom", "{}")),
        new(Admins, s => new SetDisplayNameArguments(s.Sibling.Id, "Name")),
        new(Admins, s => new UpdateUserProfileArguments(s.Sibling.Id, "Name", "{}")),
        new(Applicant, s => new UpdateUserProfileArguments(s.Applicant.Id, "Name", "{}")),
        new(Nobody, _ => new GetContactEmailsArguments()),

        new(SignedIn, s => new GetUserDataRequest(PlayFabId: s.Sibling.Id)),
        new(SignedIn, s => new GetUserDataTitleArguments(s.Sibling.Id, "ProfileData")),
        new(SignedIn, _ => new UpdateUserDataRequest(new() { ["Key"] = "value" })),
        new(Admins, s => new SetUserDataTitleArguments($"/{s.Sibling.Id}", "KidWorkData", "/{}")),
        new(Nobody, s => new SetUserDataTitleArguments($"/{s.Sibling.Id}", "MoneyData", "/{}")),
        new(Nobody, s => new SetUserDataTitleArguments($"/{s.Applicant.Id}", "KidWorkData", "/{}")),
        new(Nobody, s => new SetSingleUserDataArguments(s.Sibling.Id, "ExtraData", "{}")),

        new(SignedIn, _ => new GetUserInventoryRequest()),
        new(SignedIn, _ => new AddUserVirtualCurrencyRequest("ST", 5)),
        new(SignedIn, _ => new SubtractUserVirtualCurrencyRequest("ST", 5)),
        new(Admins, s => new GetUserCurrencyArguments(s.Sibling.Id)),
        new(SignedIn, s => new SetUserCurrencyArguments(s.Sibling.Id, 500)),
        new(Nobody, s => new SetUserCurrencyArguments(s.Sibling.Id, 2000)),
        new(SignedIn, _ => new GetPlayerStatisticsRequest()),
        new(SignedIn, _ => new UpdatePlayerStatisticsRequest([new("Level", 2)])),
        new(SignedIn, _ => new AddPlayerScoreRequest(5)),
        new(SignedIn, _ => new GetLeaderboardRequest("TotalScore")),
        new(SignedIn, _ => new GetLeaderboardAroundPlayerRequest("TotalScore")),
        new(SignedIn, _ => new GetTitleDataRequest()),
        new(SignedIn, _ => new GetTitleNewsRequest()),
        new(SignedIn, _ => new GetContentDownloadUrlRequest("../nubo.db"), ErrorCode.ContentNotFound),

        new(Outsiders, s => new CreateGroupRequest($"New {s.Name}"), Otherwise: ErrorCode.AlreadyInAFamily),
        new(Outsiders, s => new ApplyToGroupRequest(s.Group), Otherwise: ErrorCode.AlreadyInAFamily),
        new(SignedIn, s => new GetGroupRequest(s.Name)),
        new(SignedIn, s => new ListGroupMembersRequest(s.Group)),
        new(Creator, s => new ListMembershipRequest(s.Family.Creator.Key)),
        new(Applicant, s => new ListMembershipOpportunitiesRequest(s.Applicant.Key)),
        new(Admins, s => new ListGroupApplicationsRequest(s.Group)),
        new(Admins, s => new AcceptGroupApplicationRequest(s.Group, s.Applicant.Key)),
        new(Admins | Applicant, s => new RemoveGroupApplicationRequest(s.Group, s.Applicant.Key)),
        new(Admins, s => new CreateRoleRequest(s.Group, "creators", "Creators")),
        new(Admins, s => new ChangeMemberRoleRequest(s.Group, [s.Sibling.Key], "members", "admins")),
        new(Admins, s => new ChangeMemberRoleRequest(s.Group, [s.Family.Creator.Key], "admins", "members"), ErrorCode.CreatorMustStay),
        new(Admins, s => new RemoveMembersRequest(s.Group, [s.Sibling.Key])),
        new(Admins, s => new RemoveMembersRequest(s.Group, [s.Family.Creator.Key]), ErrorCode.CreatorMustStay),
        new(Admins, s => ExecuteEntityCloudScriptRequest.For(new AddMemberToGroupArguments(s.Group, s.Sibling.Key))),
        new(Nobody, s => new AddMemberToGroupArguments(s.Group, s.Applicant.Key)),
        new(Creator, s => new DeleteGroupRequest(s.Group)),

        new(Admins, s => new CreateSharedGroupRequest(s.Name)),
        new(Members, s => new GetSharedGroupDataRequest(s.Name)),
        new(Admins, s => new UpdateSharedGroupDataRequest(s.Name, new() { ["ParentData"] = "{}" }, 0)),
        new(Admins, s => new AddSharedGroupMembersRequest(s.Name, [s.Sibling.Id])),
        new(Admins, s => new RemoveSharedGroupMembersRequest(s.Name, [s.Applicant.Id])),
        new(Nobody, s => new DeleteSharedGroupArguments(s.Name)),
    ];

    [Theory]
    [InlineData(Visitor)]
    [InlineData(Stranger)]
    [InlineData(Applicant)]
    [InlineData(Kid)]
    [InlineData(Admin)]
    [InlineData(Creator)]
    [InlineData(Removed)]
    public async Task Each_request_is_open_to_exactly_those_it_is_meant_for(Who who)
    {
        // Rows run at the same time and give back a text for each mismatch instead of asserting,
        // so one run reports all wrong rows and not just the first.
        var faults = await Task.WhenAll(Table.Select(async row =>
        {
            var scene = await SetUpAsync(who);
            var request = row.Request(scene);
            // An allowed caller expects Outcome, where null means success. For CreateGroupRequest,
            // allowed to Outsiders (70), a Stranger (2) shares a bit and expects success, a Kid
            // (8) shares none and expects AlreadyInAFamily, and a Visitor expects NotSignedIn.
            var expected = row.Allowed.HasFlag(who) ? row.Outcome : who == Visitor ? ErrorCode.NotSignedIn : row.Otherwise;
            var actual = await scene.Me.Try(OnTheWire(request));
            return actual == expected
                ? null
                : $"{request}: expected {expected?.ToString() ?? "success"}, got {actual?.ToString() ?? "success"}";
        }));

        // OfType drops the nulls of the rows that matched, so a failure lists just the faulty
        // ones.
        Assert.Empty(faults.OfType<string>());
    }

    [Fact]
    public async Task No_hostile_value_in_any_request_makes_the_server_fail()
    {
        // Each entry is a piece of JSON put in place of a value: wrong types, the largest int, a
        // number far beyond it, an escaped NUL, a lone surrogate, quoting and format characters,
        // and a string of 5000 two-byte letters.
        string[] hostile =
        [
            "null", "true", "-1", "2147483647", "1e99", "[]", "[null]", "{}", """{"a":null}""",
            "\"\"", "\"/\"", @"""\u0000""", @"""\udc00""", "\"'; -- {0} %\"", "\"a.b.c\"", $"\"{new string('é', 5000)}\"",
        ];

        await Task.WhenAll(Table.Select(async row =>
        {
            // Rows open to exactly the Outsiders are sent by a Stranger, because a creator would
            // be turned away with AlreadyInAFamily before the values mattered. The other rows go
            // out as the creator, even where the creator has no right.
            var scene = await SetUpAsync(row.Allowed == Outsiders ? Stranger : Creator);
            var request = OnTheWire(row.Request(scene));
            // Serialized as object so that the request's runtime type decides which properties are
            // written.
            var body = JsonSerializer.Serialize<object>(request, Wire.Json);
            // Finds a string, a run of digits or a boolean directly after a colon or an opening
            // bracket. Property names follow a brace or comma and are left alone; in a list, only
            // the first element is replaced.
            foreach (Match value in Regex.Matches(body, """(?<=[:\[])("[^"]*"|\d+|true|false)"""))
            {
                foreach (var other in hostile)
                {
                    // Each change starts from the untouched body, so the match's index stays right
                    // and one value at a time is hostile.
                    var changed = body.Remove(value.Index, value.Length).Insert(value.Index, other);
                    // The result is dropped because success and refusal are both fine here. The
                    // check lies in RefusalIn, which fails on a status outside 400 to 499 unless
                    // it is a success. For that reason it does not matter what earlier bodies did
                    // to the scene.
                    await Player.RefusalIn(await scene.Me.Post(Wire.PathOf(request.GetType()), changed));
                }
            }
        }));
    }

    [Fact]
    public async Task The_table_leaves_no_request_out()
    {
        // Nothing is sent from this scene; it only lets the row functions build their requests so
        // that the types can be read.
        var scene = await SetUpAsync(Visitor);
        var declared = typeof(IRequest).Assembly.GetTypes()
            .Where(type => type.IsClass && (type.IsAssignableTo(typeof(IRequest)) || type.IsAssignableTo(typeof(IFunctionArguments))));

        // Except leaves the declared types that no row builds. ExecuteFunctionRequest is the one
        // expected, as OnTheWire wraps function arguments in it and so sends it for many rows. A
        // new request or function type fails here until it has a row.
        Assert.Equal([typeof(ExecuteFunctionRequest)], declared.Except(Table.Select(row => row.Request(scene).GetType())));
    }

    [Theory]
    [InlineData(Stranger, "", "")]
    [InlineData(Removed, "", "")]
    [InlineData(Kid, "AvatarData MoneyData MoneyData2 ProfileData TimeReportData", "")]
    [InlineData(Admin, "AvatarData MoneyData MoneyData2 ProfileData TimeReportData", "AvatarData ProfileData")]
    public async Task Others_see_only_the_keys_that_concern_them(Who who, string ofMember, string ofApplicant)
    {
        // The caller reads data of two owners: Sibling, a member of the family, and Applicant, who
        // is not yet one.
        var scene = await SetUpAsync(who);
        string[] keys =
            ["AvatarData", "ExtraData", "MoneyData", "MoneyData2", "MoneyDataX", "ProfileData", "TimeReportData", "TimeRoutineData"];

        Assert.Equal(ofMember, await VisibleKeysOf(scene.Sibling));
        Assert.Equal(ofApplicant, await VisibleKeysOf(scene.Applicant));
        // A hidden key reads as an empty text through the function call, not as an error, whereas
        // an unknown player id is refused.
        Assert.Equal("", await scene.Me.Call(new GetUserDataTitleArguments(scene.Sibling.Id, "ExtraData")));
        Assert.Equal(ErrorCode.AccountNotFound, await scene.Me.Try(new GetUserDataRequest(PlayFabId: "0000000000000000")));

        // Save marks its keys as public, so one that is missing from the result was held back for
        // its name or its owner. MoneyData1 is saved as private and must stay out even though
        // MoneyData2, a name of the same pattern, is shown to members. Sorting makes the result
        // comparable with the expected list.
        async Task<string> VisibleKeysOf(Player owner)
        {
            await Task.WhenAll(keys.Select(key => owner.Save(key, "value")));
            await owner.Send(new UpdateUserDataRequest(new() { ["MoneyData1"] = "value" }, UserDataPermission.Private));
            return string.Join(' ', (await scene.Me.Send(new GetUserDataRequest(PlayFabId: owner.Id))).Data.Keys.Order());
        }
    }

    /// <summary>
    /// Function arguments are no requests themselves and travel inside an ExecuteFunctionRequest; a
    /// value that is already a request passes unchanged.
    /// </summary>
    static IRequest OnTheWire(object request) => request as IRequest ?? ExecuteFunctionRequest.For((IFunctionArguments)request);

    /// <summary>
    /// The order matters: the application is sent before the caller is chosen, so that an Applicant
    /// has one pending, and a Removed caller is admitted before being removed.
    /// </summary>
    async Task<Scene> SetUpAsync(Who who)
    {
        var family = await FoundFamilyAsync();
        var applicant = await SignUpAsync();
        await applicant.Send(new ApplyToGroupRequest(family.Key));
        // Admin and Removed both take the last arm and join as admins; the step after the switch
        // then removes the latter.
        var me = who switch
        {
            Visitor => Anonymous,
            Stranger => await SignUpAsync(),
            Applicant => applicant,
            Kid => await family.Admit(await SignUpAsync()),
            Creator => family.Creator,
            _ => await family.Admit(await SignUpAsync(), asAdmin: true),
        };
        if (who == Removed)
            await family.Remove(me);
        // The sibling is made for every scene and is never the caller, so a Kid's rows concern
        // another kid's account.
        return new(family, await family.MakeKid(), applicant, me);
    }
}
