/*
 * Reads time and zone through the game that is current on this thread, and so throws when there is
 * none.
 */
namespace Nubo.Engine;

/// <summary>The wall clock and time zone of the current game.</summary>
public static class Clock
{
    public static DateTime UtcNow => Game.Current.Options.Clock.GetUtcNow().UtcDateTime - Game.Current.Frames.Backdate;
    public static DateTime Now => ToLocal(UtcNow);
    public static DateTime Today => Now.Date;
    public static TimeZoneInfo Zone => Game.Current.Options.Clock.LocalTimeZone;

    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone);

    /// <summary>
    /// The kind is cleared so that the offset is looked up for a time in the game's zone, not one
    /// converted from the machine's.
    /// </summary>
    public static DateTime ToUtc(DateTime local) =>
        DateTime.SpecifyKind(local - Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)), DateTimeKind.Utc);
}
