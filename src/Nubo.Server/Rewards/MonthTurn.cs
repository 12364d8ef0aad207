using System.Globalization;
using System.Text.Json;
using Nubo.Server.Title;

namespace Nubo.Server.Rewards;

/// <summary>
/// Closes a month: stores the top 20 of both boards as title data, pays their places and zeroes the monthly score. All of it happens in
/// one transaction with the note of which month is open, so it is safe to repeat. Months follow the server's time zone.
/// </summary>
sealed class MonthTurn(Database database, TimeProvider time)
{

    int checkedMonth;

    public static DateTimeOffset NextAfter(DateTimeOffset now, TimeZoneInfo zone)
    {
        var today = TimeZoneInfo.ConvertTime(now, zone);
        var first = new DateTime(today.Year, today.Month, 1).AddMonths(1);
        return new(first, zone.GetUtcOffset(first));
    }

    /// <summary>Cheap enough to run before every request, so that no score is ever counted to the wrong month.</summary>
    public Task CatchUpAsync() => MonthNumber(time.GetLocalNow()) == checkedMonth ? Task.CompletedTask : RunAsync();

    /// <summary>False when the open month has not ended yet. Notes the present month as the open one when none is.</summary>
    public async Task<bool> RunAsync()
    {
        var now = time.GetLocalNow();
        var turned = await database.WriteAsync(db => Turn(db, now)).ConfigureAwait(false);
        checkedMonth = MonthNumber(now);
        return turned;
    }

    /// <summary>Notes the present month as the open one, unless one is open already.</summary>
    public Task OpenFirstMonthAsync() => database.WriteAsync(db => OpenFirstMonth(db, MonthNumber(time.GetLocalNow())));

    static void OpenFirstMonth(Sql db, int month) =>
        db.Run($"INSERT OR IGNORE INTO counters (name, value) VALUES ('open_month', {month})");

    static bool Turn(Sql db, DateTimeOffset now)
    {
        var month = MonthNumber(now);
        OpenFirstMonth(db, month);
        if (db.Run($"UPDATE counters SET value = {month} WHERE name = 'open_month' AND value < {month}") == 0)
            return false;

        var lastDay = now.AddDays(-now.Day).ToString("d/MMM/yyyy", CultureInfo.InvariantCulture);
        CloseBoard(db, StatisticNames.TotalScore, "RewardLeaderboard_Global", lastDay);
        CloseBoard(db, StatisticNames.RewardScore, "RewardLeaderboard_Monthly", lastDay);
        db.Run($"UPDATE statistics SET value = 0 WHERE name = {StatisticNames.RewardScore} AND value <> 0");
        return true;
    }

    static void CloseBoard(Sql db, string statistic, string titleKey, string date)
    {
        var ranks = Leaderboards.Page(db, statistic, 0, MonthPrizes.Stars.Count).FindAll(entry => entry.StatValue > 0);
        TitleStore.Set(db, titleKey, JsonSerializer.Serialize(new { date, ranks }, Wire.Json));
        foreach (var entry in ranks)
            Stars.Add(db, entry.PlayFabId, MonthPrizes.For(entry.Position));
    }

    static int MonthNumber(DateTimeOffset day) => day.Year * 12 + day.Month - 1;
}
