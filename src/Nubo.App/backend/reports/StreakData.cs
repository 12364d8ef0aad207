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

    public void ResetStreak() => CurrentStreak = 0;

    public StreakData DeepCopyStreakData() => (StreakData)MemberwiseClone();
}
