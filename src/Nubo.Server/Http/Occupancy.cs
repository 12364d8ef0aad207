namespace Nubo.Server.Http;

/// <summary>Counts what each key holds open at once, such as connections, and lets it hold so many.</summary>
sealed class Occupancy(int limit)
{
    readonly Dictionary<string, int> open = [];

    /// <summary>Counts one more, unless the key holds as many as it may. Pair it with <see cref="Leave"/>.</summary>
    public bool TryEnter(string key)
    {
        lock (open)
        {
            var count = open.GetValueOrDefault(key);
            if (count >= limit)
                return false;
            open[key] = count + 1;
            return true;
        }
    }

    public void Leave(string key)
    {
        lock (open)
        {
            if (open.GetValueOrDefault(key) <= 1)
                open.Remove(key);
            else
                open[key]--;
        }
    }
}
