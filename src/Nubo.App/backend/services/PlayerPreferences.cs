namespace Nubo.App;

/// <summary>
/// Preferences that belong to whoever plays, such as the tutorials read and the reminders had: two children on one computer each
/// have their own, and guests share one set of theirs.
/// </summary>
public static class PlayerPreferences
{
    // These preferences were once kept a single time for the computer. What was kept then belongs to who played at the time.
    const string FormerOwnerKey = "PlayerPreferencesFormerOwner";

    /// <summary>The key under which the present player keeps the preference <paramref name="name"/>.</summary>
    public static string Key(string name)
    {
        var key = NuboGeneral.PreferenceKeyOfUser(name);
        if (Prefs.Has(name) && !Prefs.Has(key) && key == $"{name}-{Prefs.GetString(FormerOwnerKey)}")
            Prefs.Rename(name, key);
        return key;
    }

    /// <summary>At start, before a sign-in, notes once who the preferences kept for the computer are for.</summary>
    public static void NoteFormerOwner(string? storedAccountId)
    {
        if (!Prefs.Has(FormerOwnerKey))
            Prefs.SetString(FormerOwnerKey, string.IsNullOrEmpty(storedAccountId) ? "Guest" : storedAccountId);
    }
}
