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
        NuboGeneral.TryParseExact(LastDate, DateFormat, out var lastDay) && (today.Date - lastDay.Date).Days > 1 ? 0 : CurrentStreak;

    public void ResetStreak() => CurrentStreak = 0;

    public StreakData DeepCopyStreakData() => (StreakData)MemberwiseClone();
}
