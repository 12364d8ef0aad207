using System.Globalization;

namespace Nubo.App;

/// <summary>Consecutive days on which a task was finished.</summary>
public sealed class StreakData
{
    public const string DateFormat = "d/MMM/yyyy";

    public int CurrentStreak;
    public int BestStreak;

    /// <summary>The last day counted, in the device's culture; empty before the first.</summary>
    public string LastDate = "";

    public void SetBestStreak() => BestStreak = Math.Max(BestStreak, CurrentStreak);

    /// <summary>
    /// The streak as it stands on <paramref name="today"/>. The count only moves when a day is played, so after a whole day
    /// without play it still holds the streak that ended; that one is over.
    /// </summary>
    public int CurrentStreakOn(DateTime today) =>
        TryReadLastDate(today, out var lastDay) && (today.Date - lastDay.Date).Days > 1 ? 0 : CurrentStreak;

    /// <summary>
    /// Reads the last day counted. Older versions wrote it in the culture's own calendar, whose years can be read as far-off
    /// Gregorian ones too, so of the readings the latest that is not after <paramref name="today"/> is taken.
    /// </summary>
    public bool TryReadLastDate(DateTime today, out DateTime day)
    {
        CultureInfo[] cultures = [CultureInfo.CurrentCulture, CultureInfo.GetCultureInfo("en-US"), DeviceCulture.Native];
        var readings = cultures.Select(culture =>
            DateTime.TryParseExact(LastDate, DateFormat, culture, DateTimeStyles.None, out var read) ? read : (DateTime?)null);
        day = readings.Where(read => read <= today.Date).Max() ?? default;
        return day != default;
    }

    public void ResetStreak() => CurrentStreak = 0;

    public StreakData DeepCopyStreakData() => (StreakData)MemberwiseClone();
}
