namespace Nubo.Server.Rewards;

/// <summary>Player statistics and the boards ranked by them.</summary>
static class Leaderboards
{
    const int MaxStatisticsPerPlayer = 25;
    const int MaxPageSize = 100;

    public static void Map(Api api, TimeZoneInfo zone)
    {
        api.Read<GetPlayerStatisticsRequest, GetPlayerStatisticsResult>(
            (call, _) => new(StatisticsOf(call), MonthTurn.NextAfter(call.Now, zone)));
        api.Write<UpdatePlayerStatisticsRequest>(Update);
        api.Read<GetLeaderboardRequest, GetLeaderboardResult>((call, request) => new(Page(
            call.Db,
            request.StatisticName,
            Check.Range(request.StartPosition, 0, int.MaxValue, "StartPosition"),
            Check.Range(request.MaxResultsCount, 1, MaxPageSize, "MaxResultsCount"))));
        api.Read<GetLeaderboardAroundPlayerRequest, GetLeaderboardResult>((call, request) => new(
            Around(call, request.StatisticName, Check.Range(request.MaxResultsCount, 1, MaxPageSize, "MaxResultsCount"))));
    }

    public static List<PlayerLeaderboardEntry> Page(Sql db, string statistic, int start, int count)
    {
        var position = start;
        return db.All(
            $"""
            SELECT display_name, player_id, value
            FROM (SELECT * FROM statistics WHERE name = {statistic} ORDER BY value DESC, reached LIMIT {count} OFFSET {start})
            JOIN players ON id = player_id
            ORDER BY value DESC, reached
            """,
            row => new PlayerLeaderboardEntry(row.GetString(0), row.GetString(1), position++, row.GetInt32(2)));
    }

    static List<StatisticValue> StatisticsOf(Call call) => call.Db.All(
        $"SELECT name, value FROM statistics WHERE player_id = {call.PlayerId} ORDER BY name",
        row => new StatisticValue(row.GetString(0), row.GetInt32(1)));

    static List<PlayerLeaderboardEntry> Around(Call call, string statistic, int count)
    {
        var own = call.Db.First(
            $"""
            SELECT display_name, value,
                (SELECT count(*) FROM statistics WHERE name = own.name AND value > own.value)
                + (SELECT count(*) FROM statistics WHERE name = own.name AND value = own.value AND reached < own.reached)
            FROM statistics own JOIN players ON id = player_id
            WHERE player_id = {call.PlayerId} AND name = {statistic}
            """,
            row => new PlayerLeaderboardEntry(row.GetString(0), call.PlayerId, row.GetInt32(2), row.GetInt32(1)));
        return own is null ? []
            : count == 1 ? [own]
            : Page(call.Db, statistic, Math.Max(0, own.Position - count / 2), count);
    }

    static void Update(Call call, UpdatePlayerStatisticsRequest request)
    {
        foreach (var (name, value) in Check.Items(request.Statistics))
        {
            // Sending the same value again must not cost the player their place among equals.
            if (!call.Db.Any($"SELECT 1 FROM statistics WHERE player_id = {call.PlayerId} AND name = {name} AND value = {value}"))
                call.Db.Run($"REPLACE INTO statistics (player_id, name, value) VALUES ({call.PlayerId}, {Check.Key(name)}, {value})");
        }
        if (call.Db.Number($"SELECT count(*) FROM statistics WHERE player_id = {call.PlayerId}") > MaxStatisticsPerPlayer)
            throw new Refusal(ErrorCode.StorageFull, $"A player may have {MaxStatisticsPerPlayer} statistics at most.");
    }
}
