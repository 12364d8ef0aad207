namespace Nubo.App;

/// <summary>
/// Flags and short lists that screens keep per account, in a preference and in the user data. Where the two copies differ,
/// the one with the higher version wins.
/// </summary>
public static class ExtraDataManager
{
    public const string TRUE = "true";
    public const string FALSE = "false";

    static readonly PerGame<Data?> data = new();

    /// <summary>The value of a key, or null.</summary>
    public static string? GetData(string key) => CheckAndLoad().GetData(key);

    /// <summary>Every value of a key: where two computers both set it, the merge of their copies can keep both.</summary>
    public static IEnumerable<string> GetAllData(string key) =>
        CheckAndLoad().list.Where(entry => entry.key == key).Select(entry => entry.value);

    public static bool GetData_IsTrue(string key) => GetData(key) == TRUE;

    /// <summary>Sets a key; an empty value removes it. A change that is not saved now goes along with the next save.</summary>
    public static void SetData(string key, string? value, bool saveToServer)
    {
        CheckAndLoad().SetData(key, value);
        if (saveToServer)
            Save();
    }

    public static void SetData_True(string key, bool saveToServer) => SetData(key, TRUE, saveToServer);

    public static void SetData_False(string key, bool saveToServer) => SetData(key, FALSE, saveToServer);

    public static void Save()
    {
        if (data.Value is not { } record)
            return;
        record.IncreaseVersion();
        var text = Json.Write(record);
        Prefs.SetString(PreferenceKey(), text);
        NuboGeneral.SaveServer(Constants.EXTRADATA, text);
    }

    /// <summary>
    /// Saves a change that gives a one-time or once-a-day reward of <paramref name="stars"/> (a part for each reward that it gives, each
    /// paid as a credit of its own), marked by <paramref name="key"/> at its new value: the stars are paid once the server has the
    /// change, and not when it held the key at that value already, given on another computer. <paramref name="given"/> runs when the
    /// reward is this computer's, to show it; without a sign-in, at once.
    /// </summary>
    public static void SaveClaiming(string key, IEnumerable<int> stars, Action given)
    {
        var record = CheckAndLoad();
        record.IncreaseVersion();
        var text = Json.Write(record);
        Prefs.SetString(PreferenceKey(), text);
        if (NuboGeneral.IsLoggedIn && PlayfabManager.HasFacade)
            PlayfabManager.PlayFab.ClaimUserDataTitle(Constants.EXTRADATA, text, ClaimOf(key), stars, given);
        else
            given();
    }

    /// <summary>The name of the claim that <see cref="SaveClaiming"/> makes of the key at its present value.</summary>
    public static string ClaimOf(string key) => $"{key}={GetData(key)}";

    /// <summary>Whether a stored copy holds the key of a claim at the claim's value: its reward was given.</summary>
    public static bool Holds(string? text, string claim)
    {
        var at = claim.IndexOf('=');
        return at > 0 && Utilities.SafeJsonDeserialize<Data>(text)?.GetData(claim[..at]) is { } value && value == claim[(at + 1)..];
    }

    /// <summary>Forgets the record, so that the next use loads that of whoever is signed in then.</summary>
    public static void LogOut() => LoadAgain();

    /// <summary>Loads the record afresh at its next use, once a sign-in has brought the server's copy to join the device's with.</summary>
    public static void LoadAgain() => data.Value = null;

    /// <summary>Takes up a copy merged with another device's newer one; the next use reads it.</summary>
    public static void TakeUp(string? merged)
    {
        if (merged is null)
            return;
        Prefs.SetString(PreferenceKey(), merged);
        data.Value = null;
    }

    static Data CheckAndLoad()
    {
        if (data.Value is { } loaded)
            return loaded;

        var server = Utilities.SafeJsonDeserialize<Data>(NuboGeneral.GetServerDataByKey(Constants.EXTRADATA));
        var local = Utilities.SafeJsonDeserialize<Data>(Prefs.GetString(PreferenceKey()));
        var (chosen, save, reason) = (server, local) switch
        {
            (null, null) => (new Data(), false, "Extra Data: Force create new data!"),
            (null, _) => (local, true, $"Extra Data: Force use local data! Local version: {local.version}"),
            (_, null) => (server, true, $"Extra Data: Force use server data! Server version: {server.version}"),
            _ when server.version > local.version =>
                (server, true, $"Extra Data: Use server data! Server version: {server.version}, local version: {local.version}"),
            _ when server.version < local.version =>
                (local, true, $"Extra Data: Use local data! Server version: {server.version}, local version: {local.version}"),
            // A friend's referral changes the server's copy without raising its version.
            _ => (server, false, $"Extra Data: Synced Data! Same version: {server.version}"),
        };
        if (Cheat.Get("log extra data version"))
            Log.Info(reason);

        data.Value = chosen;
        // Before the sign-in has brought the server's copy, the device's own may lack a reward given on another computer: it is
        // written only once the sign-in has loaded the record again.
        if (save && NuboGeneral.lastServerData is not null)
            Save();
        return chosen;
    }

    static string PreferenceKey() => NuboGeneral.PreferenceKeyOfUser(Constants.EXTRADATA);

    public sealed class Data : VersionFileBase
    {
        public List<KeyValue> list = [];

        public string? GetData(string key) => string.IsNullOrEmpty(key) ? null : list.Find(entry => entry.key == key)?.value;

        public void SetData(string key, string? value)
        {
            if (string.IsNullOrEmpty(value))
                list.RemoveAll(entry => entry.key == key);
            else if (list.Find(entry => entry.key == key) is { } existing)
                existing.value = value;
            else
                list.Add(new() { key = key, value = value });
        }
    }

    public sealed class KeyValue
    {
        public string key = "";
        public string value = "";
    }
}
