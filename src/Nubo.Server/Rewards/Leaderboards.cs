namespace Nubo.Server.Rewards;

/// <summary>Player statistics and the boards ranked by them.</summary>
static class Leaderboards
{
    const int MaxStatisticsPerPlayer = 25;
    const int MaxPageSize = 100;

    public static void Map(Api api, TimeZoneInfo zone, Ranks ranks)
    {
        api.Read<GetPlayerStatisticsRequest, GetPlayerStatisticsResult>(
            (call, _) => new(StatisticsOf(call), MonthTurn.NextAfter(call.Now, zone)));
        api.Write<UpdatePlayerStatisticsRequest>((call, request) => Update(call, request, ranks));
        api.Read<GetLeaderboardRequest, GetLeaderboardResult>((call, request) => new(Page(
            call.Db,
            request.StatisticName,
            Check.Range(request.StartPosition, 0, int.MaxValue, "StartPosition"),
            Check.Range(request.MaxResultsCount, 1, MaxPageSize, "MaxResultsCount"))));
        api.Read<GetLeaderboardAroundPlayerRequest, GetLeaderboardResult>((call, request) => new(
            Around(call, ranks, request.StatisticName, Check.Range(request.MaxResultsCount, 1, MaxPageSize, "MaxResultsCount"))));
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

    static List<PlayerLeaderboardEntry> Around(Call call, Ranks ranks, string statistic, int count)
    {
        var own = call.Db.First(
            $"""
            SELECT display_name, value, reached
            FROM statistics JOIN players ON id = player_id
            WHERE player_id = {call.PlayerId} AND name = {statistic}
            """,
            row => ((string Name, Place Place)?)(row.GetString(0), new Place(row.GetInt32(1), row.GetInt64(2))));
        if (own is not var (name, place))
            return [];
        var position = ranks.PositionOf(call.Db, statistic, place) ?? PositionOf(call.Db, statistic, place);
        return count == 1
            ? [new(name, call.PlayerId, position, place.Value)]
            : Page(call.Db, statistic, Math.Max(0, position - count / 2), count);
    }

    /// <summary>Counts the players ahead one by one: for when the ranks in memory don't match what this read sees.</summary>
    static int PositionOf(Sql db, string statistic, Place place) => (int)db.Number($"""
        SELECT (SELECT count(*) FROM statistics WHERE name = {statistic} AND value > {place.Value})
            + (SELECT count(*) FROM statistics WHERE name = {statistic} AND value = {place.Value} AND reached < {place.Reached})
        """);

    static void Update(Call call, UpdatePlayerStatisticsRequest request, Ranks ranks)
    {
        var from = Ranks.VersionOf(call.Db);
        List<Ranks.Change> changes = [];
        foreach (var (name, value) in Check.Items(request.Statistics))
        {
            var before = call.Db.First(
                $"SELECT value, reached FROM statistics WHERE player_id = {call.PlayerId} AND name = {name}",
                row => (Place?)new Place(row.GetInt32(0), row.GetInt64(1)));

            // Sending the same value again must not cost the player their place among equals.
            if (before?.Value == value)
                continue;
            var reached = call.Db.Number(
                $"""
                REPLACE INTO statistics (player_id, name, value)
                VALUES ({call.PlayerId}, {Check.Key(name)}, {Check.Range(value, 0, StatisticNames.MaxValue, "A statistic")})
                RETURNING reached
                """);
            changes.Add(new(name, before, new(value, reached)));
        }
        if (call.Db.Number($"SELECT count(*) FROM statistics WHERE player_id = {call.PlayerId}") > MaxStatisticsPerPlayer)
            throw new Refusal(ErrorCode.StorageFull, $"A player may have {MaxStatisticsPerPlayer} statistics at most.");
        if (changes.Count > 0)
            ranks.Expect(call.Db, from, changes);
    }
}
