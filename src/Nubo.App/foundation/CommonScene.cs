/*
 * Holds the fixed values that the money screens share: preference keys, star amounts and colours.
 * It keeps no changing state; the colours are created once, when the class is first used. The keys
 * name stored entries, so their text has to stay stable even if a constant is renamed.
 */
namespace Nubo.App;

public static class CommonScene
{
    /// <summary>Preference keys and colours of the money screens.</summary>
    public static class Constants
    {
        /// <summary>
        /// The stored text has a single r. Another spelling would point to a different entry, and a
        /// currency saved under this key would no longer be found.
        /// </summary>
        public const string KEY_CURRENCY = "key_curency";
        /// <summary>
        /// The allowance keys carry no "key_" prefix, so a search for that prefix does not cover
        /// them.
        /// </summary>
        public const string ALLOWANCE_REPEAT = "allowance_repeat";
        public const string ALLOWANCE_MONTHLY_DAY = "allowance_monthly_day";
        public const string ALLOWANCE_WEEKLY_DOW = "allowance_weekly_dow";
        public const string ALLOWANCE_AMOUNT = "allowance_amount";
        public const string ALLOWANCE_LAST_DATE = "allowance_last_date";
        public const string KEY_APP_FIRST_PLAY = "key_app_first_play";
        public const string KEY_SAVING_TUTORIAL_PLAY = "key_saving_tutorial_play";
        public const string KEY_FIRST_TIME_SPENDING = "key_first_time_spending";
        public const string KEY_FIRST_TIME_EARNING = "key_first_time_earning";
        public const string KEY_FIRST_TIME_SAVING = "key_first_time_saving";
        public const string KEY_FIRST_TIME_GOAL = "key_first_time_goal";
        public const string KEY_MONEY_FIRST_VIEW_SAVING = "key_money_first_view_saving";
        public const string KEY_FEED_SAVING_GOAL = "key_feed_saving_goal";
        public const string KEY_FEED_PARENT_ALLOWANCE = "key_feed_parent_allowance";
        public const string KEY_FEED_MONEY_RECORD_TODAY = "key_feed_money_record_today";

        public const int STAR_TUTORIAL = 250;
        public const int STAR_ = 0;

        public static readonly Color M_WHITE = Color.Rgb(0xFFFFFF);
        public static readonly Color M_PURPLE = Color.Rgb(0x6526E9);
        public static readonly Color M_LIGHT_PURPLE = Color.Rgb(0xF8F5FF);
        public static readonly Color M_RED = Color.Rgb(0xFF2388);
        public static readonly Color M_YELLOW = Color.Rgb(0xFFC431);
        /// <summary>
        /// Same value as M_RED but a separate constant, so either can change without the other.
        /// M_INACTIVE and M_LIGHT_PURPLE are such a pair too, as are M_SAVING_DOT and M_YELLOW.
        /// </summary>
        public static readonly Color M_D_DAY = Color.Rgb(0xFF2388);
        public static readonly Color M_INACTIVE = Color.Rgb(0xF8F5FF);
        public static readonly Color M_INACTIVE_BUTTON = Color.Rgb(0xE6D6FF);
        public static readonly Color M_SPENDING_DOT = Color.Rgb(0xFF3636);
        public static readonly Color M_EARNING_DOT = Color.Rgb(0x7C3EFF);
        public static readonly Color M_SAVING_DOT = Color.Rgb(0xFFC431);

        // Chart colours of the six largest categories, by rank
        public static readonly IReadOnlyList<Color> mSpendingColor = Ranks(0xF8BA00, 0xFF9300, 0xFF5400, 0xEE220C, 0xB51700, 0x890F00);
        public static readonly IReadOnlyList<Color> mEarningColor = Ranks(0x56C1FF, 0x00A2FF, 0x0076BA, 0x004D80, 0x003462, 0x001837);
        public static readonly IReadOnlyList<Color> mSavingColor = Ranks(0x61D836, 0x007B76, 0x1DB100, 0x16E7CF, 0x017100, 0x00A89D);

        /// <summary>
        /// Keeps the order of the codes, so the first becomes index 0, the largest category. With
        /// six codes the last valid index is 5, and a seventh rank would be out of range.
        /// </summary>
        static Color[] Ranks(params int[] codes) => [.. codes.Select(Color.Rgb)];
    }
}
