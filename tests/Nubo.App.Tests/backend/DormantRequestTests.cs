/*
 * Sends facade requests straight from the tests and checks that the server acted on them. Answer
 * turns a callback into a return value by sending on the device and waiting for the reply, and
 * Fail ends the test if a request that should succeed is refused. Requests sent without a callback
 * are checked through a later read, so the order of the calls matters.
 */
using System.Text.Json;
using Nubo.Protocol;

namespace Nubo.App.Tests;

/// <summary>The facade's operations that no screen sends.</summary>
public class DormantRequestTests
{
    static PlayfabBase Backend => PlayfabManager.PlayFab;

    [Fact]
    public void Account_requests_reach_the_server()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        var (id, email) = (mia.Account.Id, mia.Account.Email);

        // For an expected refusal the error callback is what Answer waits on, and the success
        // callback is left null.
        Assert.Equal(ErrorCode.AccountNotFound, Answer<ApiError>(mia, refused => Backend.LoginWithGuestID("guest", null, refused)).Code);
        Assert.Equal(ErrorCode.ProviderNotSetUp, Answer<ApiError>(mia, refused => Backend.LinkFacebookAccount("x", null, refused)).Code);
        // No callback reports this rename. The account info read next has to show the new name, so
        // the rename must take effect first.
        Backend.SetDisplayNameExecuteFunction(id, "Mimi", null);
        var info = Answer<GetAccountInfoResult>(mia, done => Backend.GetAccountInfo(email, done, Fail)).AccountInfo;
        Assert.Equal((id, "Mimi"), (info.PlayFabId, info.DisplayName));
        mia.Do(() => Backend.AddUserNamePassword(email, "another one", "mia")).WaitFor("Update UserName or Password False");

        mia.Do(() => Backend.SendCustomAccountRecoveryEmail(email, null, null, Fail)).Settle();
        // Until the mailed link is followed the reset is refused. The same call after
        // FollowMailedLinks goes through, and the sign-in with the new password proves it.
        mia.Do(() => Backend.ResetPasswordExecuteFunction("brand new", null)).WaitFor("RecoveryNotConfirmed");
        mia.Household.FollowMailedLinks();
        Backend.ResetPasswordExecuteFunction("brand new", null);
        Assert.Equal(id, Answer<LoginResult>(mia, done => Backend.LoginWithEmail(email, "brand new", done, Fail)).PlayFabId);
    }

    [Fact]
    public async Task Family_and_operator_requests_reach_the_server()
    {
        using var home = new Household();
        var account = new TestAccount(home, "Mum", parent: true).WithFamily("Parks", new TestAccount(home, "Leo"));
        // The grant is made before the device signs in.
        await home.Server.Operator.GrantAsync(account.Id);
        // CreateDirectory returns the folder it made, so folder and file come from one expression.
        // The file may be empty, because only its address is checked.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(home.Folder, "server", "content")).FullName, "sky.png"), "");
        var mum = home.NewDevice().SignIn(account, Device.EmptyScene);

        Backend.CreateNewRole(mum.Data.GroupData.GroupEntity, null);
        var roles = Answer<ListGroupMembersResult>(mum, done => Backend.GetListGroupMember("Parks", done)).Members;
        // The new role is listed with no members, after the two that already have one each.
        Assert.Equal([("admins", 1), ("members", 1), ("creators", 0)], roles.Select(role => (role.RoleId, role.Members.Count)));

        Backend.AddOrUpdateContactEmail(null, account.Email, null);
        var exported = Answer<ExecuteFunctionResult>(mum, Backend.GetContactEmailsExecuteFunction).FunctionResult;
        // The function result is itself a string of JSON and needs a second deserialisation.
        Assert.Equal([account.Email], JsonSerializer.Deserialize<List<string>>(exported));

        Backend.UpdateStatisticsData("Jumps", 3, null);
        Assert.EndsWith("/content/sky.png", Answer<GetContentDownloadUrlResult>(mum, done => Backend.GetDownloadUrl("sky.png", done)).URL);
        Assert.Equal(3, account.Statistic("Jumps"));
    }

    /// <summary>
    /// Null stands for "no reply yet", which is why T must be a class. The wait ends as soon as the
    /// callback has set the variable.
    /// </summary>
    static T Answer<T>(Device device, Action<Action<T>> send) where T : class
    {
        T? answer = null;
        device.Do(() => send(reply => answer = reply)).WaitUntil(() => answer is not null);
        return answer!;
    }

    static void Fail(ApiError error) => Assert.Fail(error.Message);
}
