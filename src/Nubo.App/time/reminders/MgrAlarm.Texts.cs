/*
 * Words the notifications that SetNotifications schedules. GetBodyText serves the routine
 * reminders, and GetTextNotificationEveryDay the weekdays without one. The latter keeps its turn
 * in Prefs, so each call moves the rotation on, even one whose result is dropped.
 */
using System.Text.RegularExpressions;

namespace Nubo.App;

public sealed partial class MgrAlarm
{
    public const string BodyTextLongTimeNotUseNotificationCurIndexKey = nameof(BodyTextLongTimeNotUseNotificationCurIndexKey);
    const int LinesPerTask = 5;

    /// <summary>
    /// Line endings are unified first, so that no text keeps a stray carriage return.
    /// </summary>
    static readonly string[] bodyTextsLongTimeNotUseNotification =
        Constants.NOTIFICATION_LONG_TIME_NOT_USE_CONTENTS.ReplaceLineEndings("\n").Split('\n');

    static string ChildName => DataManager.HavingInstance && DataManager.Instance is var cache
        ? cache.ProfileData.DisplayName.IsValid() ? cache.ProfileData.DisplayName : cache.AccountData.UserName
        : "";

    public string GetBodyText(int taskId, ERoutineType eRoutineType, string taskName)
    {
        // The id is tested first, so the routine's type decides only for a negative id.
        var line = eRoutineType switch
        {
            _ when taskId >= 0 => NuboLocalization.GetText($"Alarm_{taskId}_Start_{Game.Random.Next(LinesPerTask)}"),
            ERoutineType.Morning => "Let's start morning routine!",
            ERoutineType.Afternoon => "Let's start afternoon routine!",
            _ => "Let's start evening routine!",
        };
        // An empty localized line falls back to the task's own name.
        return (ChildName.IsValid() ? ChildName + ", " : "") + (line.IsValid() ? line : $"It's time: {taskName}!");
    }

    /// <summary>Fills in the name; without one, such as for a guest, the text goes without it and the comma before it.</summary>
    static string WithName(string text, string? name) =>
        name.IsValid() ? text.Replace("{name}", name) : Regex.Replace(text, @",?\s*\{name\}", "");

    /// <summary>The next of the friendly texts, which take turns.</summary>
    public string GetTextNotificationEveryDay()
    {
        var texts = bodyTextsLongTimeNotUseNotification;
        // The clamp keeps a stored index usable when the list has become shorter. With 3 texts, a
        // stored 7 gives index 2, and the next turn is 0.
        var index = Math.Clamp(Prefs.GetInt(BodyTextLongTimeNotUseNotificationCurIndexKey), 0, texts.Length - 1);
        Prefs.SetInt(BodyTextLongTimeNotUseNotificationCurIndexKey, (index + 1) % texts.Length);
        return WithName(texts[index], NuboGeneral.SafeDisplayName);
    }
}
