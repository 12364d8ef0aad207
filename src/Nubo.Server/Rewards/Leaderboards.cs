/*
 * Reads and writes players' statistics and keeps the ranks in memory in step with them. A write
 * notes the statistics version, passes each value through Set, which lists the real changes, and
 * ends in Settle, which checks the bound per player and hands the list to Ranks.Expect. The
 * version must be read before the first Set, because Ranks applies a list only if its boards stand
 * at that version. Pages come straight from the database, while a player's own position comes from
 * Ranks when its boards match the read.
 */
namespace Nubo.Server.Rewards;

/// <summary>Player statistics and the boards ranked by them.</summary>
static class Leaderboards
{
    const int MaxStatisticsPerPlayer = 25;
    const int MaxPageSize = 100;

    // Score paid for a reason is noted apart from stars paid for the same one.
    const string ScoreReasons = "Score";

    public static void Map(Api api, TimeZoneInfo zone, Ranks ranks)
    {
        api.Read<GetPlayerStatisticsRequest, GetPlayerStatisticsResult>(
            (call, _) => new(StatisticsOf(call), MonthTurn.NextAfter(call.Now, zone)));
        api.Write<UpdatePlayerStatisticsRequest>((call, request) => Update(call, request, ranks));
        api.Write<AddPlayerScoreRequest, AddPlayerScoreResult>((call, request) => AddScore(call, request, ranks, zone));
        api.Read<GetLeaderboardRequest, GetLeaderboardResult>((call, request) => new(Page(
            call.Db,
            request.StatisticName,
            Check.Range(request.StartPosition, 0, int.MaxValue, "StartPosition"),
            Check.Range(request.MaxResultsCount, 1, MaxPageSize, "MaxResultsCount"))));
        api.Read<GetLeaderboardAroundPlayerRequest, GetLeaderboardResult>((call, request) => new(
            Around(call, ranks, request.StatisticName, Check.Range(request.MaxResultsCount, 1, MaxPageSize, "MaxResultsCount"))));
    }

    /// <summary>
    /// The inner query cuts out the page before names are joined to it. The outer query sorts again
    /// because a join promises no order, and position++ numbers the rows as they arrive: a start of
    /// 40 gives 40, 41 and so on.
    /// </summary>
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
        // A player without a value for this statistic has no place, so the list is empty.
        if (own is not var (name, place))
            return [];
        var position = ranks.PositionOf(call.Db, statistic, place) ?? PositionOf(call.Db, statistic, place);
        // Puts the player mid-page: position 10 with a count of 5 starts at 8 and covers 8 to 12,
        // while position 1 starts at 0. Near the board's end the page is shorter, as the start
        // isn't moved back. A count of 1 needs no second query.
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
            Set(call, name, Check.Range(value, 0, StatisticNames.MaxValue, "A statistic"), changes);
        Settle(call, ranks, from, changes);
    }

    // Two computers of one player each earn score: the server adds what each earned, rather than keep the total that either knew.
    static AddPlayerScoreResult AddScore(Call call, AddPlayerScoreRequest request, Ranks ranks, TimeZoneInfo zone)
    {
        var amount = Check.Range(request.Amount, -StatisticNames.MaxValue, StatisticNames.MostScorePerReward, "The amount");
        PaidReasons.Check(request.Reason);
        // The reason is noted before any score changes, so a repeat returns here with the present
        // statistics. A request without a reason is added each time it comes.
        if (request.Reason is { } reason && !PaidReasons.TakeFirst(call, ScoreReasons, reason))
            return new(StatisticsOf(call), MonthTurn.NextAfter(call.Now, zone), AlreadyPaid: true);

        var from = Ranks.VersionOf(call.Db);
        List<Ranks.Change> changes = [];
        // An amount of 0 leaves the monthly board alone, but still gives a player without a total
        // one of 0.
        string[] names = amount == 0 ? [StatisticNames.TotalScore] : [StatisticNames.TotalScore, StatisticNames.RewardScore];
        foreach (var name in names)
        {
            // Summed as long, so that it can't overflow before the check. Each board stops at 0 by
            // itself: -50 turns a total of 100 into 50 and a monthly 30 into 0.
            var value = (long)(ValueOf(call, name)?.Value ?? 0) + amount;
            if (value > StatisticNames.MaxValue)
                throw Refusal.NotAllowed($"A score may reach {StatisticNames.MaxValue} at most.");
            Set(call, name, (int)Math.Max(0, value), changes);
        }
        Settle(call, ranks, from, changes);
        return new(StatisticsOf(call), MonthTurn.NextAfter(call.Now, zone));
    }

    /// <summary>
    /// Null means no row yet, which Set must tell from a stored 0: the first 0 is still written.
    /// </summary>
    static Place? ValueOf(Call call, string name) => call.Db.First(
        $"SELECT value, reached FROM statistics WHERE player_id = {call.PlayerId} AND name = {name}",
        row => (Place?)new Place(row.GetInt32(0), row.GetInt64(1)));

    static void Set(Call call, string name, int value, List<Ranks.Change> changes)
    {
        var before = ValueOf(call, name);

        // Sending the same value again must not cost the player their place among equals.
        if (before?.Value == value)
            return;
        // The statement doesn't name reached, so the database fills it in for the new row. Ranks
        // sorts by it and needs the exact number to find this place again.
        var reached = call.Db.Number(
            $"""
            REPLACE INTO statistics (player_id, name, value)
            VALUES ({call.PlayerId}, {Check.Key(name)}, {value})
            RETURNING reached
            """);
        changes.Add(new(name, before, new(value, reached)));
    }

    /// <summary>
    /// Runs after the writes, so the count includes names just added: 25 pass, a 26th is refused.
    /// Without changes the version hasn't moved, and Ranks has nothing to wait for.
    /// </summary>
    static void Settle(Call call, Ranks ranks, long from, List<Ranks.Change> changes)
    {
        if (call.Db.Number($"SELECT count(*) FROM statistics WHERE player_id = {call.PlayerId}") > MaxStatisticsPerPlayer)
            throw new Refusal(ErrorCode.StorageFull, $"A player may have {MaxStatisticsPerPlayer} statistics at most.");
        if (changes.Count > 0)
            ranks.Expect(call.Db, from, changes);
    }
}
