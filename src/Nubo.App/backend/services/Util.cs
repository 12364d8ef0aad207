using System.Security.Cryptography;
using System.Text;

namespace Nubo.App.NuboUtil;

/// <summary>Small helpers of the app.</summary>
public static class Util
{
    // All our requests share one kind of entity key, so converting is copying.
    public static EntityKey ConvertClientToGroupModels(EntityKey entityKey) => entityKey with { };
    public static EntityKey ConvertToProfilesModels(EntityKey entityKey) => entityKey with { };
    public static EntityKey ConvertToAuthenticationModels(EntityKey entityKey) => entityKey with { };

    /// <summary>A loose check, for forms: a name, one "@", a domain that doesn't end in a dot, and a dot somewhere.</summary>
    public static bool VerifyEmailAddress(string? address) =>
        address?.Split('@') is [{ Length: > 0 }, [.., not '.']] && address.Contains('.');

    public static bool VerifyConfirmPassWord(string? password, string? confirmPassword) => password == confirmPassword;

    /// <summary>Today's weekday, from Monday 0 to Sunday 6.</summary>
    public static int GetDayOfWeekInt() => ((int)Clock.Now.DayOfWeek + 6) % 7;

    public static string GetDayOfWeekString(int dayInt) =>
        (dayInt is >= 1 and <= 6 ? (DayOfWeek)((dayInt + 1) % 7) : DayOfWeek.Monday).ToString();

    /// <summary>A salted SHA-256 digest in hexadecimal. Far too quick to protect a password.</summary>
    public static string encryptSHA(string message) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(AppSettings.Current.HashSalt + message)));

    /// <summary>The path of an item's picture, in the folder named by what stands before the first "_".</summary>
    public static string ContainFolderPath(string name)
    {
        if (name.Split('_') is [var kind, _, ..])
            return $"{(kind == "hairband" ? "hat" : kind)}/{name}";
        Log.Info("FolderPath Error : " + name);
        return name;
    }

    public static int GetAgeByYear(int year) => Clock.Now.Year - year;

    /// <summary>The <see cref="ERoutineType"/> of the present hour, as a number.</summary>
    public static int GetTimeSlotType() => Clock.Now.Hour switch { < 12 => 0, < 18 => 1, _ => 2 };

    /// <summary>The usual minute of the day for the selected routine.</summary>
    public static int GetScheduleStandardTime() => RoutineData.DefaultAlarmTime(World.Instance.RoutineType);

    public static string GetLogEventName(string? name) => name is null ? "_empty" : "_" + name.Replace(" ", "");

    public static Color HexToColor(string hex) => Utilities.HexToColor(hex);

    public static bool IsListIntData(List<int> list, int data) => list.Contains(data);

    /// <summary>Adds a number that the list lacks, and sorts the list.</summary>
    public static void AddListIntData(List<int> list, int data)
    {
        if (list.Contains(data))
            return;
        list.Add(data);
        list.Sort();
    }
}
