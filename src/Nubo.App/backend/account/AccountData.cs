namespace Nubo.App;

/// <summary>Who is signed in on this device, and with what they can be signed in again.</summary>
public sealed class AccountData
{
    public string Email = "";
    public string UserName = "";
    public string Password = "";
    public string DisplayName = "";
    public string PlayfabID = "";
    public string FacebookToken = "";
    public string GoogleToken = "";
    public string AppleToken = "";
    public EMemberType MemberType = EMemberType.Guest;

    /// <summary>The token of whichever provider <see cref="MemberType"/> names.</summary>
    internal ref string ProviderToken =>
        ref MemberType == EMemberType.Google ? ref GoogleToken : ref MemberType == EMemberType.Apple ? ref AppleToken : ref FacebookToken;

    /// <summary>The identifier for the profile page, with its label. A token earns its label but is never shown.</summary>
    public string GetIDByMemberType(out string title)
    {
        var profile = DataManager.Instance.ProfileData;
        (EMemberType Kind, string Label, string Source, string Shown)[] sources =
        [
            (EMemberType.Facebook, "Facebook ID", profile.FacebookID, profile.FacebookID),
            (EMemberType.Facebook, "Facebook ID", FacebookToken, ""),
            (EMemberType.Apple, "Apple ID", profile.AppleID, profile.AppleID),
            (EMemberType.Apple, "Apple ID", AppleToken, ""),
            (EMemberType.Google, "Google ID", GoogleToken, ""),
            (EMemberType.Email, "Email", Email, Email),
            (EMemberType.UserName, "ID", UserName, UserName),
        ];
        var choices = sources
            .Where(source => !string.IsNullOrEmpty(source.Source))
            .OrderByDescending(source => source.Kind == MemberType)
            .Select(source => (source.Label, source.Shown));

        (title, var id) = choices.FirstOrDefault(
            string.IsNullOrEmpty(PlayfabID) ? ("No login Info", "Login to get the ID") : ("Playfab ID", PlayfabID));
        return id;
    }

    /// <summary>Back to a guest. The object stays the same, since screens hold on to it.</summary>
    public void ResetAccountData()
    {
        Email = UserName = Password = DisplayName = PlayfabID = FacebookToken = GoogleToken = AppleToken = "";
        MemberType = EMemberType.Guest;
    }

    /// <summary>The copy that may be written in the clear.</summary>
    public AccountData WithoutCredentials() =>
        new() { Email = Email, UserName = UserName, DisplayName = DisplayName, PlayfabID = PlayfabID, MemberType = MemberType };
}
