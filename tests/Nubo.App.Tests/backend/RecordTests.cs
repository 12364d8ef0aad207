/*
 * Checks how account, routine, group and family records are written, read back and edited, from
 * the exact JSON to the place where a secret ends up. Tests that need preferences, protected
 * storage or the data cache put up a Device first and keep it to the end, since Prefs,
 * StoredAccount and Account are then called without being handed one. Most of them plant a stored
 * text or record, call a single entry point, and compare both the result and what is left in
 * storage.
 */
using Nubo.App.NuboUtil;

namespace Nubo.App.Tests;

public class RecordTests
{
    [Fact]
    public void Records_keep_their_stored_form()
    {
        // Only the type and one task are set, so the other values in the expected text are
        // defaults, such as AlarmTime -1 and PauseCount 3. A renamed, reordered or added property
        // fails here.
        var routine = new RoutineData { RoutineType = ERoutineType.Evening };
        routine.TaskDataList.Add(new() { TaskName = "Bath", TaskType = "Hygiene" });
        var group = new GroupData { GroupName = "Parks", GroupEntity = new("7", "group") };

        Assert.Equal(
            """
            {"RoutineType":2,"AlarmTime":-1,"RoutineTitle":"Routine","RoutinePlayTimerSoundType":0,"StartTimeMs":-1,"EndTimeMs":-1,
            "TotalPlayTimeSec":0,"RoutineFinish":false,"PauseCount":3,"TaskDataList":[{"TaskId":0,"TaskName":"Bath","TaskType":"Hygiene",
            "TaskTime":0,"RewardAmount":0,"TaskImageId":-1,"PlayTime":0,"IsFinish":false,"RewardType":0,"FinishType":2}]}
            """.ReplaceLineEndings(""),
            Json.Write(routine));
        Assert.Equal(
            """{"GroupName":"Parks","GroupEntity":{"Id":"7","Type":"group"},"GroupCreatedTime":"","CreatorID":""}""", Json.Write(group));
        Assert.Equal(group.GroupEntity, Json.Read<GroupData>(Json.Write(group)).GroupEntity);
    }

    /// <summary>
    /// A Google account without a token falls back to its email. With a token the label becomes
    /// Google ID but the text stays empty, so the token is not shown. The Email kind ignores both
    /// the token and the Apple ID.
    /// </summary>
    [Theory]
    [InlineData(EMemberType.Guest, "", "", "", "No login Info", "Login to get the ID")]
    [InlineData(EMemberType.Google, "a@b.c", "", "", "Email", "a@b.c")]
    [InlineData(EMemberType.Google, "a@b.c", "token", "", "Google ID", "")]
    [InlineData(EMemberType.Email, "a@b.c", "token", "apple-7", "Email", "a@b.c")]
    [InlineData(EMemberType.UserName, "a@b.c", "token", "apple-7", "Apple ID", "apple-7")]
    public void The_shown_identifier_follows_the_kind_of_account_and_is_never_a_token(
        EMemberType kind, string email, string googleToken, string appleId, string label, string shown)
    {
        using var device = Device.Showing(() => new());
        // The Apple ID comes from the cached profile, not from the AccountData under test, so it
        // has to be set here before the call.
        device.Data.ProfileData.AppleID = appleId;

        var id = new AccountData { MemberType = kind, Email = email, GoogleToken = googleToken }.GetIDByMemberType(out var title);

        Assert.Equal((label, shown), (title, id));
    }

    [Fact]
    public void A_password_found_in_the_clear_moves_to_the_protected_storage()
    {
        using var device = Device.Fresh().Show(() => new());
        Prefs.SetString("AccountData", """{"Email":"a@b.c","Password":"hunter22","MemberType":0}""");

        // Loading has a side effect: it takes the password out of the preferences. The second load
        // below therefore has to find it in the protected storage.
        Assert.Equal("hunter22", StoredAccount.Load().Password);
        Assert.DoesNotContain("hunter22", Prefs.GetString("AccountData"));
        Assert.Equal("hunter22", StoredAccount.Load().Password);

        device.Data.Reset_AccountData();
        Assert.DoesNotContain("hunter22", device.Platform.Secrets.Values);

        // A text cut off in the middle reads as a guest with an empty email instead of throwing.
        Prefs.SetString("AccountData", """{"Email":"a@b.c","Passw""");
        Assert.Equal((EMemberType.Guest, ""), (StoredAccount.Load().MemberType, StoredAccount.Load().Email));
    }

    [Fact]
    public void The_older_identity_reads_its_kind_by_name_or_number_and_keeps_its_token_out_of_the_preferences()
    {
        using var device = Device.Showing(() => new());
        // Two instances, so whatever read returns has come through storage and not through fields
        // that saved filled.
        var (saved, read) = (new Account(), new Account());
        saved.SetGoogleToken("mia@example.org", "secret");
        saved.SetPlayfabID("MIA");
        saved.SaveAccount();

        Assert.Equal((EMemberType.Google, "secret", "MIA"), (read.GetAccount(), read.GoogleToken, read.PlayfabID));
        Assert.Equal("", Prefs.GetString("google_token"));
        // "2" is read as a number, while a number or name without a member, such as "17" or
        // "Wizard", falls back to Guest.
        Assert.Equal([EMemberType.Google, EMemberType.Guest, EMemberType.Guest], new[] { "2", "17", "Wizard" }.Select(KindOf));

        saved.Reset();
        Assert.Equal((EMemberType.Guest, ""), (read.GetAccount(), read.PlayfabID));
        Assert.Empty(device.Platform.Secrets);

        Prefs.SetString("member_type", "Email");
        Prefs.SetString("email_password", "from long ago");
        read.GetAccount();
        Assert.Equal((false, "from long ago"), (Prefs.Has("email_password"), Assert.Single(device.Platform.Secrets.Values)));

        EMemberType KindOf(string stored)
        {
            Prefs.SetString("member_type", stored);
            return read.GetAccount();
        }
    }

    [Fact]
    public void Works_are_edited_everywhere_and_members_removed_everywhere()
    {
        using var device = Device.Showing(() => new());
        // Mia stands in the list twice, so removing her must take out both entries to leave the
        // single "leo" expected below.
        var work = new KidWork { WorkName = "Dishes", KidList = ["mia", "leo", "mia"] };
        var family = device.Data.ParentData;
        family.MyWorkList = [work];
        family.KidDataList = [.. new[] { "mia", "leo" }.Select(id => new KidData { KidAccountData = { KidPlayfabID = id } })];
        // Leo holds a deep copy, so an edit has to reach two separate objects.
        device.Data.AssignKidWork("leo", work.DeepCopyKidWork());

        device.Data.RemoveKidData("mia");
        var edited = work.DeepCopyKidWork();
        // The copy now has another name than the stored works, so EditMyWork cannot match them by
        // name.
        edited.WorkName = "Laundry";
        device.Data.EditMyWork(edited);

        var leosWork = Assert.Single(family.KidDataList).KidWorkList.WorkList[0];
        Assert.All([work, leosWork], each => Assert.Equal(("Laundry", "leo"), (each.WorkName, Assert.Single(each.KidList))));
    }

    /// <summary>
    /// A dot anywhere will do, even before the @ or right after it. Refused are a missing dot, a
    /// dot or @ at the end, an @ at the start and a second @.
    /// </summary>
    [Theory]
    [InlineData("mia@example.org", true)]
    [InlineData("mia.p@localhost", true)]
    [InlineData("mia@.org", true)]
    [InlineData("mia@localhost", false)]
    [InlineData("mia@example.", false)]
    [InlineData("mia.p@", false)]
    [InlineData("@example.org", false)]
    [InlineData("mia@@example.org", false)]
    public void Addresses_are_checked_loosely(string address, bool accepted) => Assert.Equal(accepted, Util.VerifyEmailAddress(address));
}
