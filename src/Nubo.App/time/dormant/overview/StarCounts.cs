/*
 * Holds star counts: one total for a month, and morning, afternoon and evening counts for each day
 * of a week.
 */
namespace Nubo.App;

/// <summary>The stars of a month. Nothing stores it, nor the week's.</summary>
public sealed class DataStarInfo_Month
{
    public int year = 2018;
    public int month = 4;
    public int countStar;
}

public sealed class DataStarInfo_Week
{
    public int year = 2018;
    public int month = 4;
    public int weekOfMonth = 1;
    /// <summary>
    /// DayOfWeek counts from Sunday as 0, so index 3 is Wednesday.
    /// </summary>
    public DayStarCountInfomation[] dayInfomationArray = [.. Enum.GetValues<DayOfWeek>().Select(_ => new DayStarCountInfomation())];
}

public sealed class DayStarCountInfomation
{
    public int morningStarCount;
    public int afternoonStarCount;
    public int eveningStarCount;
}
