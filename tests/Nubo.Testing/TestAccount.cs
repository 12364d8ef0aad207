using System.Net.Http.Json;
using Nubo.App.Vantrel;
using Nubo.Protocol;

namespace Nubo.Testing;

/// <summary>A real account on the test's server, with a line of its own to set it up and to see what the server holds.</summary>
public sealed class TestAccount
{
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    readonly Household household;
    readonly string password;
    string? token;

    /// <summary>Registers an account with a profile. Every one-time reward is still to come; see <see cref="Settled"/>.</summary>
    public TestAccount(Household household, string name, int stars = 0, bool parent = false, EGenderType gender = EGenderType.Female)
    {
        (this.household, password) = (household, Device.UsualPassword);
        Email = EmailOf(name);
        Profile = new()
        {
            DisplayName = name,
            BirthDay = parent ? "1988/09/21" : "2017/06/15",
            Gender = gender,
            AccountMode = parent ? EAccountModeType.ParentAccount : EAccountModeType.KidAccount,
        };

        var signIn = Send(new RegisterPlayFabUserRequest(Password, Email));
        (Id, token) = (signIn.PlayFabId, signIn.Token);
        Send(new UpdateUserTitleDisplayNameRequest(name));
        With(Constants.PROFILEDATA, Profile);
        for (var left = stars; left > 0; left -= Currencies.MostStarsPerReward)
            Send(new AddUserVirtualCurrencyRequest(Currencies.Stars, Math.Min(left, Currencies.MostStarsPerReward)));
    }

    /// <summary>A line to an account that a device has signed up.</summary>
    internal TestAccount(Household household, AccountData stored, ProfileData profile)
    {
        (this.household, Email, Profile, password) = (household, stored.Email, profile, stored.Password);
        var signIn = Send(new LoginWithEmailAddressRequest(Email, stored.Password));
        (Id, token) = (signIn.PlayFabId, signIn.Token);
    }

    public string Id { get; }
    public string Email { get; }
    public string Password => Device.UsualPassword;
    public ProfileData Profile { get; }
    public EntityKey Entity => EntityKey.Player(Id);

    /// <summary>A settled account also skips the lobby's welcome and tutorial, on whichever device it signs in.</summary>
    public bool IsSettled { get; private set; }

    public int Stars => Send(new GetUserInventoryRequest()).VirtualCurrency[Currencies.Stars];

    public static string EmailOf(string name) => $"{string.Concat(name.Where(char.IsAsciiLetterOrDigit)).ToLowerInvariant()}@example.org";

    /// <summary>"TotalScore", "RewardScore" or "Level"; null when it was never sent.</summary>
    public int? Statistic(string name) =>
        Send(new GetPlayerStatisticsRequest()).Statistics.FirstOrDefault(statistic => statistic.StatisticName == name)?.Value;

    public string? UserData(string key) => Send(new GetUserDataRequest([key])).Data.GetValueOrDefault(key)?.Value;

    public T UserData<T>(string key) => Json.Read<T>(UserData(key) ?? throw new KeyNotFoundException($"The server has no \"{key}\"."));

    /// <summary>The record of the family that this account belongs to.</summary>
    public ParentData Family => Json.Read<ParentData>(
        Send(new GetSharedGroupDataRequest(Send(new ListMembershipRequest()).Groups[0].GroupName)).Data[Constants.PARENTDATA].Value);

    /// <summary>Stores a text, or a record as JSON, in the user data. Null removes the key.</summary>
    public TestAccount With(string key, object? value)
    {
        var text = value is null or string ? (string?)value : Json.Write(value);
        Send(new UpdateUserDataRequest(new() { [key] = text }, UserDataPermission.Public));
        return this;
    }

    public TestAccount WithStatistic(string name, int value)
    {
        Send(new UpdatePlayerStatisticsRequest([new(name, value)]));
        return this;
    }

    /// <summary>Has had its welcome and first-time rewards and today's daily bonus, so that no gift changes its stars unasked.</summary>
    public TestAccount Settled()
    {
        IsSettled = true;
        var extra = new ExtraDataManager.Data { version = 1 };
        extra.SetData("DailyBonusLastDayClaimed", household.Clock.GetLocalNow().DateTime.GetShortDateStringWithFormatDayMonthClearly());
        extra.SetData("DailyBonusClaimedDayCount", "1");
        return With(Constants.EXTRADATA, extra).With(Constants.STARREWARDDATA, new StarReward
        {
            WelcomeStar = true,
            WelcomeShop = true,
            FirstRoutineSetting = true,
            FirstMakeMyTask = true,
            TimeTaskTutorial = true,
        });
    }

    /// <summary>Makes this account the creator of a family with these members, parents among them as admins.</summary>
    public TestAccount WithFamily(string name, params TestAccount[] members)
    {
        var group = Send(new CreateGroupRequest(name)).Group;
        foreach (var member in members)
        {
            member.Send(new ApplyToGroupRequest(group));
            Send(new AcceptGroupApplicationRequest(group, member.Entity));
            if (member.Profile.AccountMode == EAccountModeType.ParentAccount)
                Send(new ChangeMemberRoleRequest(group, [member.Entity], GroupRoles.Members, GroupRoles.Admins));
        }

        var created = household.Clock.GetLocalNow().ToString("yyyy/MM/dd", household.Culture);
        var records = new Dictionary<string, string?>
        {
            [Constants.GROUPDATA] = Json.Write(
                new GroupData { GroupName = name, GroupEntity = group, GroupCreatedTime = created, CreatorID = Id }),
            [Constants.PARENTDATA] = Json.Write(new ParentData { KidDataList = [.. members.Prepend(this).Select(AsMember)] }),
        };
        Send(new UpdateSharedGroupDataRequest(name, records, Send(new GetSharedGroupDataRequest(name)).Version));
        return this;

        static KidData AsMember(TestAccount account) => new()
        {
            KidAccountData = new() { KidPlayfabID = account.Id, KidDisplayName = account.Profile.DisplayName },
            KidProfileData = account.Profile,
        };
    }

    /// <summary>
    /// Sends any request as this account, past the devices' networks. A refusal throws. A sign-in of its own that has lapsed while the
    /// test turned the calendar is made anew.
    /// </summary>
    public TReply Send<TReply>(IRequest<TReply> request) => Task.Run(async () =>
    {
        using var response = await Post(request);
        if (response.StatusCode == System.Net.HttpStatusCode.Unauthorized && token is not null)
        {
            using var signIn = await Post(new LoginWithEmailAddressRequest(Email, password), signedIn: false);
            if (signIn.IsSuccessStatusCode)
            {
                token = (await signIn.Content.ReadFromJsonAsync<LoginResult>(Wire.Json))!.Token;
                using var again = await Post(request);
                return await ReplyOf<TReply>(request, again);
            }
        }
        return await ReplyOf<TReply>(request, response);
    }).GetAwaiter().GetResult();

    Task<HttpResponseMessage> Post(IRequest request, bool signedIn = true)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, new Uri(household.ServerAddress, Wire.PathOf(request.GetType())));
        message.Content = JsonContent.Create(request, request.GetType(), options: Wire.Json);
        message.Headers.Authorization = token is null || !signedIn ? null : new("Bearer", token);
        return Http.SendAsync(message);
    }

    static async Task<TReply> ReplyOf<TReply>(IRequest request, HttpResponseMessage response) => response.IsSuccessStatusCode
        ? (await response.Content.ReadFromJsonAsync<TReply>(Wire.Json))!
        : throw new InvalidOperationException($"{request.GetType().Name} was refused: {await response.Content.ReadAsStringAsync()}");
}
