namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    static string DayMark => Clock.Today.ToShortDateString();

    static string HourMark => $"{DayMark} {Clock.Now.Hour}h";

    public static bool GetPlayerPrefsBool(string key, bool defaultValue = false) => Prefs.GetInt(key, defaultValue.ToInt()) == 1;

    public static void SetPlayerPrefsBool(string key, bool defaultValue) => Prefs.SetInt(key, defaultValue.ToInt());

    /// <summary>Whether the key was marked today. With <paramref name="setToday"/>, only the first call of a day answers false.</summary>
    public static bool WasPrefToday(string key, bool setToday) => WasMarked(key, DayMark, setToday);

    /// <summary>The same for each hour of the clock.</summary>
    public static bool WasPrefToday_Hour(string key, bool setToday) => WasMarked(key, HourMark, setToday);

    public static void SetPrefToday(string key) => Prefs.SetString(key, DayMark);

    public static void SetPrefToday_Hour(string key) => Prefs.SetString(key, HourMark);

    static bool WasMarked(string key, string mark, bool setMark)
    {
        var wasMarked = Prefs.GetString(key) == mark;
        if (!wasMarked && setMark)
            Prefs.SetString(key, mark);
        return wasMarked;
    }
}
