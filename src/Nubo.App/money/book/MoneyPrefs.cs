namespace Nubo.App.MoneyScene;

/// <summary>Preference keys through which the money screens and the feed talk to one another.</summary>
public static class MoneyPrefs
{
    /// <summary>Present from the save of an edit until the list has scrolled to its row.</summary>
    public const string IsTransactionEdit = "IsTransactionEdit";

    public const string NextAllowanceDay = "key_allowance_d_day";
    public static string NoRecordSince => PlayerPreferences.Key("key_money_record_3days");

    /// <summary>Present while a negative balance has already had its penalty. A sibling's visit must not take it away.</summary>
    public static string CheckMinusOnce => NuboGeneral.PreferenceKeyOfUser("CheckMinusOnce");

    /// <summary>Whether the key was present. It is gone afterwards.</summary>
    public static bool Take(string key)
    {
        var present = Prefs.Has(key);
        Prefs.Delete(key);
        return present;
    }
}
