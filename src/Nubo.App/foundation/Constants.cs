/*
 * Collects the fixed texts and numbers by which separate parts of the app must agree: scene names,
 * storage keys, limits, star amounts, default colours and reminder settings. Everything here is
 * const except NOTIFICATION_TITLE, which is read from the settings at each access. The compiler
 * copies a const into the code that uses it, so an assembly built against an old value keeps it
 * until it is rebuilt. Many of the texts are identifiers, so changing one means changing whatever
 * is stored or registered under it as well.
 */
namespace Nubo.App;

/// <summary>Names, limits and amounts that more than one screen relies on.</summary>
public static partial class Constants
{
    // Scenes
    public const string LANEK_START_SCENE = "Lanek.NuboStartScene";
    public const string LANEK_LOADING_SCENE = "Lanek.LoadingScene";
    public const string LANEK_ONBOARD_SCENE = "Lanek.OnboardScene";
    public const string LANEK_LOGIN_SCENE = "Lanek.LoginScene";
    public const string LANEK_SINGUP_SCENE = "Lanek.SignupScene";
    public const string LANEK_LOBBY_SCENE = "Lanek.LobbyScene";
    public const string LANEK_TIMELOBBY_SCENE = "Lanek.TimeLobbyScene";
    public const string LANEK_TIMEPLAY_SCENE = "Lanek.TimePlayScene";
    public const string LANEK_SHOP_SCENE = "Lanek.NewShopScene";
    public const string LANEK_MONEY_SCENE = "Lanek.MoneyScene";
    public const string LANEK_REPORT_SCENE = "Lanek.ReportScene";

    // Keys of user data, group data, statistics, title data and preferences
    public const string PROFILEDATA = "ProfileData";
    /// <summary>
    /// With these keys the text matters and not the constant's name. A constant can be renamed
    /// freely, but a changed text no longer finds what was saved under the old one.
    /// </summary>
    public const string MONEYDATA = "MoneyData";
    public const string STARREWARDDATA = "StarRewardData";
    public const string TOTALSTAR = "TotalStar";
    public const string TIMEROUTINEDATA = "TimeRoutineData";
    public const string TOTALSCORE = "TotalScore";
    public const string GROUPDATA = "GroupData";
    public const string REWARD_SCORE = "RewardScore";
    public const string PARENTDATA = "ParentData";
    public const string LEVEL = "Level";
    public const string KIDWORKDATA = "KidWorkData";
    public const string ACCOUNTMODE = "AccountMode";
    public const string AVATARDATA = "AvatarData";
    public const string LASTLOGIN = "LastLogin";
    public const string EXTRADATA = "ExtraData";
    /// <summary>
    /// The stored text orders its words differently from the constant's name, so a search for saved
    /// data has to use "NewsBonusStar".
    /// </summary>
    public const string NEWSSTARBONUS = "NewsBonusStar";
    public const string TIMEREPORTDATA = "TimeReportData";
    public const string FEEDDATA = "FeedData";

    // Limits
    public const int FEED_LIMIT_NUMBER = 50;
    public const int LIMIT_FAMILY_MEMBER = 10;
    public const int LEADERBOARD_LIMIT_REWARDS = 20;

    // Stars earned, or paid when negative
    public const int FIRST_ROUTINE_SETTING_STAR = 100;
    public const int FIRST_MAKE_MYTASK_STAR = 50;
    public const int COMPLETE_TIME_TUTORIAL_STAR = 100;
    public const int ROUTINE_FINISH_STAR = 10;
    public const int ROUTINE_FINISH_PERFECT_STAR = 23;
    public const int TIME_REPORT_BONUS_STAR = 100;
    /// <summary>
    /// The sign is part of the amount, so these penalties are to be added to a total and not
    /// subtracted: 20 stars and a quit task make 20 + -13 = 7, while subtracting would give 33.
    /// Quitting costs the most, then skipping, then pausing.
    /// </summary>
    public const int QUIT_TASK_STAR = -13;
    public const int SKIP_TASK_STAR = -7;
    public const int PAUSE_TASK_STAR = -5;
    public const int SIGNUP_REWARD_STAR = 150;
    public const int CHANGE_SERVER_REWARD_STAR = 200;
    public const int WELCOME_SHOP_REWARD_STAR = 100;
    /// <summary>
    /// APP_REFERRAL promises this amount as plain text, "500 stars", and does not take it from
    /// here. Change the two together.
    /// </summary>
    public const int REFERAL_REWARD_STAR = 500;
    public const int SKIP_CANSKIP_REWARD_STAR = 10;
    public const int COMPLETE_CANSKIP_REWARD_STAR = 30;
    public const int CANT_SKIP_REWARD_STAR = 40;

    // Routine backgrounds: the preference that holds the child's choice, and the colour without one
    public const string MORNING_BACKGROUNDCOLOR = "MorningBackgroundColor";
    public const string AFTERNOON_BACKGROUNDCOLOR = "AfternoonBackgroundColor";
    public const string EVENING_BACKGROUNDCOLOR = "EveningBackgroundColor";
    /// <summary>
    /// A default is the colour itself, as "#RRGGBB" text, whereas MORNING_BACKGROUNDCOLOR is the
    /// key to look up. Being text, it must be parsed before it can be used like the Color values of
    /// the palette.
    /// </summary>
    public const string MorningBackgroundColor_Default = "#FFCF55";
    public const string AfternoonBackgroundColor_Default = "#A0E3FF";
    public const string EveningBackgroundColor_Default = "#909CFF";

    // Preferences of the store that earlier versions kept on the device
    public const string TEMPDATA_KIDS = "jsonString_Kids";
    /// <summary>
    /// These keys have to match what is already on the devices letter for letter, or the old data
    /// is not found.
    /// </summary>
    public const string TEMPDATA_TASK = "jsonString_Task";
    public const string TEMPDATA_SCHEDULE = "jsonString_Schedule";
    public const string TEMPDATA_STAMP = "jsonString_Stamp";
    public const string LOAD_TEMPDATA = "LoadTempData";

    /// <summary>
    /// Ends in a slash so that a sound's name can follow directly: with "Tick" it gives
    /// "Sounds/Tick".
    /// </summary>
    public const string PATH_SOUND = "Sounds/";

    // Share texts
    public const string APP_NAME_AND_SLOGAN = "Nubo: Routines & Pocket Money. Small habits, big days!";
    public const string APP_REFERRAL = "Your friend has Invited you to Nubo Routine app. Sign up to receive 500 stars!";

    // Reminders
    public static string NOTIFICATION_TITLE => AppSettings.Current.NotificationTitle;
    /// <summary>
    /// Android resource names allow just lower-case letters, digits and underscores, so a new icon
    /// needs a name of that form.
    /// </summary>
    public const string NOTIFICATION_ANDROID_LARGE_ICON = "nubo_notification_large_icon";
    /// <summary>
    /// On the 24-hour clock, and read together with the minute below: 19 and 0 make 19:00, or 7 in
    /// the evening.
    /// </summary>
    public const int NOTIFICATION_ALARM_TIME_HOUR = 19;
    public const int NOTIFICATION_ALARM_TIME_MINUTE = 0;
    /// <summary>
    /// Counted back from the task's time: for a task at 8:00 it gives 7:55.
    /// </summary>
    public const int COMING_TASK_WARNING_TOAST_MINUTES_BEFORE = 5;
    public const string NOTIFICATION_SOUND_UP_COMING_TASK = "UpComingTask";
    public const string NOTIFICATION_SOUND_TIME_OVER_TASK = "TimeOverTask";
    public const string NOTIFICATION_SOUND_LONG_TIME_NOT_USE_APP = "";

    /// <summary>The friendly reminders of days without a routine, one a line. "{name}" stands for the child's name.</summary>
    public const string NOTIFICATION_LONG_TIME_NOT_USE_CONTENTS =
        "How are you, {name}? \r\n" +
        "Anything is possible. Anything can be!\r\n" +
        "I'm believing in you, {name}!\r\n" +
        "Dreams don't work unless you do.\r\n" +
        "It's been a while. What’s new, {name}?\r\n" +
        "Either you run the day or the day runs you\r\n" +
        "I'm bored without you. Busy?\r\n" +
        "You never fail until you stop trying. \r\n" +
        "How's your day going, {name}? \r\n" +
        "Where is my friend, {name}? I miss you!\r\n" +
        "If you can dream it, you can do it!\r\n" +
        "The best way out is always through\r\n" +
        "Setting goals is the first step!\r\n" +
        "Be silly, be honest, be kind, be you, {name}!\r\n" +
        "I'm still waiting for you {name}!";
}
