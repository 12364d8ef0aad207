namespace Nubo.App;

/// <summary>The account between runs: the record in a preference, its credentials in the protected storage.</summary>
static class StoredAccount
{
    const string Key = "AccountData";

    /// <summary>Renews the token of an account that signs in through a provider.</summary>
    public static string RefreshToken
    {
        get => Credentials.Get($"{Key}.{nameof(RefreshToken)}");
        set => Credentials.Set($"{Key}.{nameof(RefreshToken)}", value);
    }

    /// <summary>
    /// The latest sign-in of an account that signs in through a provider. The next run names it, as the token that the provider renews
    /// is only taken with it.
    /// </summary>
    public static string? ProviderSession
    {
        get => Credentials.Get($"{Key}.{nameof(ProviderSession)}") is { Length: > 0 } token ? token : null;
        set => Credentials.Set($"{Key}.{nameof(ProviderSession)}", value);
    }

    /// <summary>Whether the protected storage still holds what an account signs in with, as it does until a log-out.</summary>
    public static bool HasCredentials =>
        new[] { nameof(RefreshToken), nameof(AccountData.Password), nameof(AccountData.FacebookToken), nameof(AccountData.GoogleToken),
            nameof(AccountData.AppleToken) }.Any(name => Credentials.Get($"{Key}.{name}").Length > 0);

    public static void Save(AccountData account)
    {
        if (account.MemberType == EMemberType.Guest)
            (RefreshToken, ProviderSession) = ("", null);
        Credentials.Set($"{Key}.{nameof(account.Password)}", account.Password);
        Credentials.Set($"{Key}.{nameof(account.FacebookToken)}", account.FacebookToken);
        Credentials.Set($"{Key}.{nameof(account.GoogleToken)}", account.GoogleToken);
        Credentials.Set($"{Key}.{nameof(account.AppleToken)}", account.AppleToken);
        Prefs.SetString(Key, Json.Write(account.WithoutCredentials()));
    }

    public static AccountData Load()
    {
        var text = Prefs.GetString(Key);
        if (Utilities.SafeJsonDeserialize<AccountData>(text) is not { } account)
        {
            // Not kept aside like the other records, as it may hold a password; without it the user signs in again.
            if (text.Length > 0)
                Log.Warning("The stored account could not be read. Nobody is signed in.");
            return new();
        }

        var foundInTheClear = false;
        account.Password = Credential(nameof(account.Password), account.Password);
        account.FacebookToken = Credential(nameof(account.FacebookToken), account.FacebookToken);
        account.GoogleToken = Credential(nameof(account.GoogleToken), account.GoogleToken);
        account.AppleToken = Credential(nameof(account.AppleToken), account.AppleToken);
        if (foundInTheClear)
            Save(account);
        return account;

        string Credential(string name, string inPreference)
        {
            if (string.IsNullOrEmpty(inPreference))
                return Credentials.Get($"{Key}.{name}");
            foundInTheClear = true;
            return inPreference;
        }
    }
}
