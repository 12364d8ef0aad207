using System.Globalization;

namespace Nubo.App;

/// <summary>The calendar behind the week bar.</summary>
public static class ReportWeeks
{
    extension(WeekOfYearData week)
    {
        /// <summary>The week that begins seven days earlier: the last year's half of a week that New Year splits is not another week.</summary>
        public WeekOfYearData Previous()
        {
            WeekOfYearData before = week.WeekOfYear <= 1 ? new() { Year = week.Year - 1, WeekOfYear = 53 }
                : week.IsLeftOverFromLastYear() ? new() { Year = week.Year - 1, WeekOfYear = week.WeekOfYear }
                : new() { Year = week.Year, WeekOfYear = week.WeekOfYear - 1 };
            return before.IsSameWeekAs(week) ? before.Previous() : before;
        }

        /// <summary>Whether both name the same seven days, as the two halves of a week that New Year splits do.</summary>
        public bool IsSameWeekAs(WeekOfYearData other) =>
            week.CompareWeekOfYearData(other) || week.EndsTheWeekOf(other) || other.EndsTheWeekOf(week);

        // The days before New Year are week `week` of the old year, the days after it week `later` of the new one.
        bool EndsTheWeekOf(WeekOfYearData later)
        {
            if (week.Year <= 0 || later.Year != week.Year + 1)
                return false;
            var newYear = new DateTime(later.Year, 1, 1);
            return newYear.DayOfWeek != CultureInfo.CurrentCulture.DateTimeFormat.FirstDayOfWeek
                && WeekOfYearData.Of(newYear.AddDays(-1)).CompareWeekOfYearData(week) && WeekOfYearData.Of(newYear).CompareWeekOfYearData(later);
        }

        /// <summary>A week 53 that the year does not have begins where week 52 ends.</summary>
        public DateTime FirstDate()
        {
            var newYear = new DateTime(week.Year > 0 ? week.Year : Clock.Today.Year, 1, 1);
            var start = newYear.AddDays(-((newYear.DayOfWeek - CultureInfo.CurrentCulture.DateTimeFormat.FirstDayOfWeek + 7) % 7));
            if (week.IsLeftOverFromLastYear())
                return start;
            return start.AddDays(7 * (week.WeekOfYear - (WeekOfYearData.Of(newYear).WeekOfYear == 1 ? 1 : 0)));
        }

        // In some calendars the first days of January still count as week 52 or 53, and are stored so under the new year.
        bool IsLeftOverFromLastYear() =>
            week.WeekOfYear >= 52 && Clock.Today.Month == 1 && week.CompareWeekOfYearData(WeekOfYearData.Current());
    }
}
