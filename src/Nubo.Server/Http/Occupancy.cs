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

    /// <summary>As <see cref="TryEnter"/>, leaving again when the result is disposed of; null when the key holds as many as it may.</summary>
    public IDisposable? TryHold(string key) => TryEnter(key) ? new Held(() => Leave(key)) : null;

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

/// <summary>What is held until it is disposed of, once however often that happens.</summary>
sealed class Held(Action leave) : IDisposable
{
    int left;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref left, 1) == 0)
            leave();
    }
}
