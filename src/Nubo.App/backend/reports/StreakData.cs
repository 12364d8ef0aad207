using System.Globalization;

namespace Nubo.App;

/// <summary>Consecutive days on which a task was finished.</summary>
public sealed class StreakData
{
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

    /// <summary>Reads the last day counted, also as older versions wrote it under a culture with a calendar of its own.</summary>
    public bool TryReadLastDate(DateTime today, out DateTime day)
    {
        day = DeviceCulture.ReadPastDay(LastDate, today, Utilities.DatePattern, CultureInfo.GetCultureInfo("en-US")) ?? default;
        return day != default;
    }

    public void ResetStreak() => CurrentStreak = 0;

    public StreakData DeepCopyStreakData() => (StreakData)MemberwiseClone();
}
