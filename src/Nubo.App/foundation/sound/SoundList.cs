namespace Nubo.App;

/// <summary>The names of the clips in <c>content/sounds</c>, apart from the routines' music.</summary>
public static class SoundList
{
    public const string DEFAULT_BUTTON = "Button_2";
    public const string STAR_1 = "Star_1";
    public const string LOGO = "Logo";
    public const string TIMER_CLOCK_TYPE_1 = "Timer_1";
    public const string TIMER_CLOCK_TYPE_2 = "Timer_4";
    public const string ONTIME_ALARM_3S = "On_Time_Alarm_3s";
    public const string SUCCESS_SOUND = "Success_Sound";
    public const string FAILED_SOUND = "Failed_Sound";
    public const string CHEER = "Yah";
    public const string BROKEN_STAR = "Broken_Star";
    public const string ONTIME_BGM = "Countdown_20s";
    public const string COUNTDOWN_10S_TYPE_1 = "Countdown_10s_Type2";
    public const string SONG_1 = "Song 1";
    public const string SONG_2 = "Song 2";
    public const string SONG_3 = "Song 3";
    public const string SONG_4 = "Song 4";

    /// <summary>Stands in for a song when the music is off.</summary>
    public const string NO_SONG = "None";
}
