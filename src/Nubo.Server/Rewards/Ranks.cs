namespace Nubo.Server.Rewards;

/// <summary>
/// Each board in memory, in rank order, because SQLite counts the players ahead of someone one by one. A board is an exact copy of
/// the statistics at <c>version</c>, a counter that the database raises with every change of them, whoever makes it. The server's own
/// changes are applied once they are committed; any other change, such as a month turned by a subcommand, makes the boards load again.
/// </summary>
sealed class Ranks
{
    readonly Lock gate = new();
    readonly Dictionary<string, List<Place>> boards = [];
    long version = -1;

    // Writes that have changed statistics and are not committed yet. While one is, a newer version may be the server's own.
    int unsettled;

    public static long VersionOf(Sql db) => db.Number($"SELECT value FROM counters WHERE name = 'statistics_version'");

    /// <summary>The 0-based position of a place on the board, or null when this read is better left to the database.</summary>
    public int? PositionOf(Sql db, string statistic, Place place)
    {
        var seen = VersionOf(db);
        lock (gate)
        {
            if (version < seen && unsettled == 0)
                Reset(seen);
            if (!boards.TryGetValue(statistic, out var board))
            {
                // Only the reader's own snapshot is known to match the version.
                if (version != seen)
                    return null;
                boards[statistic] = board = Load(db, statistic);
            }
            if (version < seen)
                return null;
            var index = board.BinarySearch(place);
            return index >= 0 ? index : ~index;
        }
    }

    /// <summary>Inside the write that has made these changes, after them.</summary>
    public void Expect(Sql db, long from, List<Change> changes)
    {
        var to = VersionOf(db);
        lock (gate)
            unsettled++;
        db.WhenSettled(isCommitted =>
        {
            lock (gate)
            {
                unsettled--;
                if (!isCommitted)
                    return;
                if (version != from)
                {
                    Reset(-1);
                    return;
                }
                foreach (var (statistic, before, after) in changes)
                {
                    if (boards.GetValueOrDefault(statistic) is not { } board)
                        continue;
                    if (before is { } earlier && board.BinarySearch(earlier) is >= 0 and var old)
                        board.RemoveAt(old);
                    var index = board.BinarySearch(after);
                    board.Insert(index >= 0 ? index : ~index, after);
                }
                version = to;
            }
        });
    }

    void Reset(long newVersion)
    {
        boards.Clear();
        version = newVersion;
    }

    static List<Place> Load(Sql db, string statistic) => db.All(
        $"SELECT value, reached FROM statistics WHERE name = {statistic} ORDER BY value DESC, reached",
        row => new Place(row.GetInt32(0), row.GetInt64(1)));

    public sealed record Change(string Statistic, Place? Before, Place After);
}

/// <summary>A player's value of a statistic, and when they reached it. The higher value comes first, then the earlier.</summary>
readonly record struct Place(int Value, long Reached) : IComparable<Place>
{
    public int CompareTo(Place other) => Value != other.Value ? other.Value.CompareTo(Value) : Reached.CompareTo(other.Reached);
}
