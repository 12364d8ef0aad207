namespace Nubo.Server.Http;

/// <summary>Allows each key so many attempts in a window of time that opens with its first one.</summary>
sealed class Throttle(int limit, TimeSpan window, TimeProvider time)
{
    const int FirstSweep = 1000;

    readonly Dictionary<string, (int Count, DateTimeOffset Until)> attempts = [];
    int sweepAt = FirstSweep;

    /// <summary>Counts an attempt before it is made, so that a burst of parallel ones cannot slip through.</summary>
    public bool TryTake(string key)
    {
        var now = time.GetUtcNow();
        lock (attempts)
        {
            if (attempts.Count >= sweepAt)
                Sweep(now);
            var (count, until) = attempts.TryGetValue(key, out var open) && open.Until > now ? open : (0, now + window);
            if (count >= limit)
                return false;
            attempts[key] = (count + 1, until);
            return true;
        }
    }

    public void Take(string key)
    {
        if (!TryTake(key))
            throw new Refusal(ErrorCode.TooManyAttempts, "Too many attempts. Try again later.");
    }

    /// <summary>Takes back one attempt that turned out well.</summary>
    public void GiveBack(string key)
    {
        lock (attempts)
        {
            if (attempts.TryGetValue(key, out var open) && open.Count > 0)
                attempts[key] = (open.Count - 1, open.Until);
        }
    }

    void Sweep(DateTimeOffset now)
    {
        foreach (var (key, _) in attempts.Where(entry => entry.Value.Until <= now).ToList())
            attempts.Remove(key);
        sweepAt = Math.Max(FirstSweep, attempts.Count * 2);
    }
}
