using System.Globalization;

namespace Nubo.App;

/// <summary>The calendar behind the week bar.</summary>
public static class ReportWeeks
{
    extension(WeekOfYearData week)
    {
        public WeekOfYearData Previous() =>
            week.WeekOfYear <= 1 ? new() { Year = week.Year - 1, WeekOfYear = 53 }
            : week.IsLeftOverFromLastYear() ? new() { Year = week.Year - 1, WeekOfYear = week.WeekOfYear }
            : new() { Year = week.Year, WeekOfYear = week.WeekOfYear - 1 };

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
