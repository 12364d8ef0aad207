/*
 * Holds one identity in memory and moves it to and from storage, with plain values in Prefs and
 * secrets in Credentials. GetAccount loads the member type and then the identifier and secret of
 * that type; SaveAccount writes the same pair back. The methods that set a sign-in change memory
 * alone and need SaveAccount after them, while SetPlayfabID, SetGuestId and SetAccessToken store
 * at once. On a new object GetAccount has to come first, as SaveAccount also writes the Playfab ID
 * and display name, even when they are empty.
 */
namespace Nubo.App;

/// <summary>The older form of the identity, kept as one preference per value.</summary>
public sealed class Account
{
    EMemberType memberType = EMemberType.Guest;
    string email = "", displayName = "", username = "", facebookID = "", appleID = "", password = "";
    string m_facebookToken = "", m_googleToken = "", m_appleToken = "", m_accessToken = "", m_playfabID = "";
    string guestId = "";

    public string FacebookToken => m_facebookToken;
    public string GoogleToken => m_googleToken;
    public string AppleToken => m_appleToken;
    public string AccessToken => m_accessToken;
    public string PlayfabID => m_playfabID;

    public EMemberType GetAccount()
    {
        // The type is stored by name, so text that matches no member reads as Guest. TryParse also
        // accepts numbers: "42" parses, and it is IsDefined that turns it away.
        memberType = Enum.TryParse(Prefs.GetString("member_type", "Guest"), out EMemberType stored) && Enum.IsDefined(stored)
            ? stored
            : EMemberType.Guest;
        m_playfabID = GetPlayfabID();
        displayName = Prefs.GetString("display_name");
        // Fields of the other types keep what they held. The keys here must match those in
        // SaveAccount.
        switch (memberType)
        {
            case EMemberType.Email:
                (email, password) = (Prefs.GetString("email"), Secret("email_password"));
                break;
            case EMemberType.Facebook:
                (facebookID, m_facebookToken) = (Prefs.GetString("facebookID"), Secret("facebook_token"));
                break;
            case EMemberType.Google:
                (email, m_googleToken) = (Prefs.GetString("email"), Secret("google_token"));
                break;
            case EMemberType.Apple:
                (appleID, m_appleToken) = (Prefs.GetString("appleID"), Secret("apple_token"));
                break;
            case EMemberType.UserName:
                (username, password) = (Prefs.GetString("username"), Secret("email_password"));
                break;
            default:
                guestId = GetGuestId();
                break;
        }
        return memberType;
    }

    public string GetPlayfabID() => Prefs.GetString("playfab_ID");

    public string GetGuestId() => Prefs.GetString("guest_id");

    /// <summary>
    /// Reads the storage and leaves the AccessToken property as it is; that one returns what
    /// SetAccessToken put in memory.
    /// </summary>
    public string GetAccessToken() => Secret("access_token");

    public void SetEmail(string email, string password) => (memberType, this.email, this.password) = (EMemberType.Email, email, password);

    public void SetUsername(string username, string password) =>
        (memberType, this.username, this.password) = (EMemberType.UserName, username, password);

    public void SetFacebookToken(string facebookID, string facebookToken) =>
        (memberType, this.facebookID, m_facebookToken) = (EMemberType.Facebook, facebookID, facebookToken);

    public void SetGoogleToken(string email, string googleToken) =>
        (memberType, this.email, m_googleToken) = (EMemberType.Google, email, googleToken);

    public void SetAppleToken(string email, string appleID, string appleToken) =>
        (memberType, this.email, this.appleID, m_appleToken) = (EMemberType.Apple, email, appleID, appleToken);

    public void SetPlayfabID(string id) => Prefs.SetString("playfab_ID", m_playfabID = id);

    public void SetGuestId(string id) => Prefs.SetString("guest_id", guestId = id);

    public void SetAccessToken(string token) => Credentials.Set("access_token", m_accessToken = token);

    public void Reset()
    {
        memberType = EMemberType.Guest;
        email = username = facebookID = appleID = m_facebookToken = m_googleToken = m_playfabID = guestId = "";
        // SaveAccount writes a single secret, which for a guest is email_password, so the provider
        // tokens have to be removed here.
        foreach (var key in new[] { "facebook_token", "google_token", "apple_token" })
            Credentials.Set(key, null);
        SaveAccount();
    }

    public void SaveAccount()
    {
        Prefs.SetString("member_type", memberType.ToString());
        Prefs.SetString("playfab_ID", m_playfabID);
        Prefs.SetString("display_name", displayName);
        // Email and UserName share email_password. The guest arm pairs that key with an empty
        // secret, which Credentials.Set passes on as null, so saving a guest also drops a stored
        // password. Entries under keys that are not chosen stay as they are.
        var (idKey, id, secretKey, secret) = memberType switch
        {
            EMemberType.Email => ("email", email, "email_password", password),
            EMemberType.Facebook => ("facebookID", facebookID, "facebook_token", m_facebookToken),
            EMemberType.Google => ("email", email, "google_token", m_googleToken),
            EMemberType.Apple => ("appleID", appleID, "apple_token", m_appleToken),
            EMemberType.UserName => ("username", username, "email_password", password),
            _ => ("guest_id", guestId, "email_password", ""),
        };
        Prefs.SetString(idKey, id);
        Credentials.Set(secretKey, secret);
    }

    // Old installations kept their secrets among the preferences. One found there moves to the protected storage.
    static string Secret(string key)
    {
        // A protected copy wins, and the preference is then not read.
        if (Credentials.Get(key) is { Length: > 0 } secret)
            return secret;
        secret = Prefs.GetString(key);
        if (secret.Length > 0)
        {
            // Stored before the preference is deleted, so a stop between the two steps does not
            // lose the secret.
            Credentials.Set(key, secret);
            Prefs.Delete(key);
        }
        return secret;
    }
}
