/*
 * Covers how the avatar record is loaded, merged, cleaned and converted between genders. A record
 * exists both on the server and in the local preferences; tests plant one or both, sign in so that
 * they are compared, and read what the account holds afterwards. NewShopUserData is static, so it
 * outlives a single sign-in and has to be reset by LogOut.
 */
using static Nubo.App.NewShopManager;

namespace Nubo.App.Tests;

public class AvatarRecordTests
{
    /// <summary>
    /// The two copies wear different tops, so the top that remains shows which copy won.
    /// </summary>
    const int ServerTop = 2, LocalTop = 3;

    /// <summary>
    /// The winner is written back one version higher: 5 against 7 ends as 8. On a tie the server's
    /// copy stands and nothing is saved, so 3 remains 3. A null stands for a copy that is damaged
    /// on the server or empty locally, and it loses to the other.
    /// </summary>
    [Theory]
    [InlineData(5, 7, LocalTop, 8)]
    [InlineData(7, 5, ServerTop, 8)]
    [InlineData(3, 3, ServerTop, 3)]
    [InlineData(4, null, ServerTop, 5)]
    [InlineData(null, 4, LocalTop, 5)]
    public void The_newer_copy_wins_and_replaces_the_other(int? server, int? local, int top, int versionAfter)
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        mia.Account.With("AvatarData", server is null ? "{damaged" : Record(server.Value, ServerTop));
        Prefs.SetString(NewShopUserData.PlayerPrefKey, local is null ? "" : Record(local.Value, LocalTop));

        mia.SignIn(mia.Account, Device.EmptyScene);

        Assert.Equal(top, NewShopUserData.GetIDCharacterPart(Types.Top));
        var stored = mia.Account.UserData<NewShopUserData.Data>("AvatarData");
        Assert.Equal((versionAfter, top), (stored.version, stored.character.GetIDCharacterPart(Types.Top)));
    }

    [Fact]
    public void What_the_catalogue_does_not_know_is_dropped()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        mia.Account.With("AvatarData", """
            {"version":4,"items":[null,{"type":6,"ids":[1]},{"type":9,"ids":[99,2]},{"type":12,"ids":null}],
             "character":{"parts":[null,{"type":9,"id":2},{"type":8,"id":99}],"isOnePieceCloth":true}}
            """);

        mia.SignIn(mia.Account, Device.EmptyScene).Do(NewShopUserData.CheckAndLoad);

        var stored = mia.Account.UserData("AvatarData");
        // Dropping entries counts as a change, so version 4 becomes 5. Of the ids 99 and 2 the
        // known one stays, and the missing 1 is added after it.
        Assert.StartsWith("""{"version":5,"items":[{"type":9,"ids":[2,1]},{"type":0,"ids":[2]}""", stored);
        Assert.EndsWith("\"isOnePieceCloth\":false}}", stored);
        Assert.DoesNotContain("99", stored);
    }

    [Fact]
    public void The_second_user_of_a_run_gets_the_default_items_too()
    {
        using var leo = Device.SignedIn("Leo", scene: Device.EmptyScene, gender: EGenderType.Male);
        CheckAndLoadData();
        NewShopUserData.LogOut();

        Assert.All(GetDefaultCharacter(EGenderType.Male).parts, part =>
        {
            // Exactly one id is expected, so a default that is missing or was added twice fails.
            Assert.Equal([part.id], NewShopUserData.GetIdsBoughtItemOfType(part.type));
            Assert.Equal(part.id, NewShopUserData.GetIDCharacterPart(part.type));
        });
    }

    [Fact]
    public void Changing_gender_swaps_the_default_face_and_hair_and_keeps_the_rest()
    {
        using var mia = Device.SignedIn("Mia", scene: Device.EmptyScene);
        NewShopUserData.SetBought(GetItemShopData(Types.HairStyle, 5));
        NewShopUserData.SetBought(GetItemShopData(Types.FaceStyle, 1));

        NewShopUserData.ConvertGender();

        var stored = mia.Account.UserData<NewShopUserData.Data>("AvatarData");
        Assert.True(stored.character.Equals(GetDefaultCharacter(EGenderType.Male)));
        // The new default takes the old one's place, while the bought 5 stays. Face 1 was bought
        // and is also the new default, so it must be listed once.
        Assert.Equal([1, 5], stored.GetIdsBoughtItemOfType(Types.HairStyle));
        Assert.Equal([1], stored.GetIdsBoughtItemOfType(Types.FaceStyle));
        Assert.Equal(EGenderType.Male, mia.Account.UserData<ProfileData>("ProfileData").Gender);
    }

    static string Record(int version, int top)
    {
        // The default character is copied because its top is changed below, which must not alter
        // the default for other callers.
        var record = new NewShopUserData.Data { version = version, character = GetDefaultCharacter(EGenderType.Female).Copy() };
        record.character.parts.ForEach(part => record.SetBought(GetItemShopData(part.type, part.id)!));
        record.character.SetIDCharacterPart(Types.Top, top);
        return Json.Write(record);
    }
}
