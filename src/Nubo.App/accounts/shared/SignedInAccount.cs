namespace Nubo.App;

static class SignedInAccount
{
    /// <summary>Whether the stored record names an account that the backend knows.</summary>
    public static bool IsStored => DataManager.Instance.AccountData is { PlayfabID.Length: > 0, MemberType: not EMemberType.Guest };

    public static bool IsFromProvider =>
        IsStored && DataManager.Instance.AccountData.MemberType is EMemberType.Google or EMemberType.Facebook or EMemberType.Apple;

    /// <summary>Makes a successful sign-in the device's account, and returns its key for the load chain.</summary>
    public static EntityKey Store(LoginResult result, EMemberType memberType, Action<AccountData> fillIn)
    {
        // Going back through the wizard can lead to a second account, which must not inherit the first one's stars and rewards.
        if (IsStored)
            NuboGeneral.ForgetUser();

        var account = DataManager.Instance.AccountData;
        (account.PlayfabID, account.MemberType) = (result.PlayFabId, memberType);
        fillIn(account);
        DataManager.Instance.Save_AccountData();
        return PlayfabManager.PlayFab.m_EntityKey = Util.ConvertClientToGroupModels(result.EntityToken.Entity);
    }
}
