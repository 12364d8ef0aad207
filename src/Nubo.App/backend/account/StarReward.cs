using System.Reflection;

namespace Nubo.App;

/// <summary>Which of the one-time star rewards an account has been given.</summary>
public sealed class StarReward
{
    static readonly FieldInfo[] Flags = typeof(StarReward).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public bool FirstRoutineSetting;
    public bool FirstMakeMyTask;
    public bool WelcomeStar;
    public bool FirstSharingAvatar;
    public bool FirstSavingAvatar;
    public bool ReadingNews;
    public bool TimeTaskTutorial;
    public bool WelcomeShop;

    /// <summary>
    /// Merges a write of the flags into another device's newer copy: a reward given on either stays given. When this write gives none
    /// that the copy lacks, the copy stands as it is, and the write has nothing to add.
    /// </summary>
    public static string? Merge(string? older, string? theirs, string? ours)
    {
        var (mine, other) = (Utilities.SafeJsonDeserialize<StarReward>(ours), Utilities.SafeJsonDeserialize<StarReward>(theirs));
        if (mine is null || other is null)
            return ours ?? theirs;
        if (!Flags.Any(flag => IsSet(flag, mine) && !IsSet(flag, other)))
            return theirs;
        foreach (var flag in Flags.Where(flag => IsSet(flag, other)))
            flag.SetValue(mine, true);
        return Json.Write(mine);
    }

    /// <summary>Whether a stored copy of the flags has the one named <paramref name="flag"/> set: that reward was given.</summary>
    public static bool Holds(string? text, string flag) =>
        Utilities.SafeJsonDeserialize<StarReward>(text) is { } reward && Flags.FirstOrDefault(field => field.Name == flag) is { } named
        && IsSet(named, reward);

    /// <summary>Sets or clears the flag named <paramref name="flag"/>.</summary>
    public void Set(string flag, bool given) => Flags.Single(field => field.Name == flag).SetValue(this, given);

    static bool IsSet(FieldInfo flag, StarReward reward) => (bool)flag.GetValue(reward)!;
}
