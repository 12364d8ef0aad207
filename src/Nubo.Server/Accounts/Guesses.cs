namespace Nubo.Server.Accounts;

/// <summary>
/// Limits password guessing. Each address may fail a few times at one password, and many times in all. Beyond a few failures, the
/// guesses at one password from addresses that never signed in to its account are spaced out by a delay that doubles, so that many
/// addresses together guess slowly. The delay never locks anyone out, and neither it nor the failures of an address at other names
/// hold up an address that has signed in to the account lately (<see cref="KnownAddresses"/>): a stranger cannot shut a child out
/// of their own account, from afar or from behind the same router.
/// </summary>
sealed class Guesses(TimeProvider time)
{
    const int FreeFailures = 10;
    const int FirstSweep = 1000;
    static readonly TimeSpan Window = TimeSpan.FromMinutes(15);
    static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(1);
    static readonly TimeSpan MaxDelay = TimeSpan.FromMinutes(5);
    static readonly TimeSpan Forgotten = TimeSpan.FromHours(1);

    readonly Throttle failuresPerPasswordAndAddress = new(FreeFailures, Window, time);
    readonly Throttle failuresPerAddress = new(100, Window, time);
    readonly Dictionary<string, (int Failures, DateTimeOffset Last)> strangersFailures = [];
    int sweepStrangersAt = FirstSweep;

    /// <summary>A sign-in at a name that has no account: a failure of the address.</summary>
    public void AtUnknownName(string address) => failuresPerAddress.Take(address);

    /// <summary>
    /// Takes one guess at a password, identified by its account and hash, so that a new password starts afresh. Refused while the
    /// delay runs, without a look at the password, so that a refusal tells nothing about it. Counted before the password is
    /// checked, so that a burst of parallel guesses cannot slip through.
    /// </summary>
    public Attempt Take(string playerId, string? passwordHash, string address, bool isKnown)
    {
        var password = $"{playerId} {passwordHash}";
        var countsForAddress = failuresPerAddress.TryTake(address);
        if (!countsForAddress && !isKnown)
            throw TooMany();
        if (!isKnown && !TakeStrangersTurn(password))
            throw TooMany();
        if (!failuresPerPasswordAndAddress.TryTake($"{password} {address}"))
        {
            if (!isKnown)
                GiveBackStrangersTurn(password);
            throw TooMany();
        }
        return new(this, password, address, isKnown, countsForAddress);
    }

    public sealed class Attempt(Guesses guesses, string password, string address, bool isKnown, bool countsForAddress)
    {
        /// <summary>Takes back what the attempt counted: it succeeded, or it was not made.</summary>
        public void GiveBack()
        {
            if (countsForAddress)
                guesses.failuresPerAddress.GiveBack(address);
            guesses.failuresPerPasswordAndAddress.GiveBack($"{password} {address}");
            if (!isKnown)
                guesses.GiveBackStrangersTurn(password);
        }
    }

    bool TakeStrangersTurn(string password)
    {
        var now = time.GetUtcNow();
        lock (strangersFailures)
        {
            Sweep(strangersFailures, ref sweepStrangersAt, entry => entry.Last + Forgotten <= now);
            var (failures, last) = strangersFailures.TryGetValue(password, out var open) && open.Last + Forgotten > now ? open : (0, now);
            if (failures >= FreeFailures && now < last + DelayAfter(failures))
                return false;
            strangersFailures[password] = (failures + 1, now);
            return true;
        }
    }

    void GiveBackStrangersTurn(string password)
    {
        lock (strangersFailures)
        {
            if (strangersFailures.TryGetValue(password, out var open) && open.Failures > 0)
                strangersFailures[password] = open with { Failures = open.Failures - 1 };
        }
    }

    static TimeSpan DelayAfter(int failures) =>
        failures - FreeFailures >= 20 ? MaxDelay : TimeSpan.FromTicks(Math.Min(MaxDelay.Ticks, FirstDelay.Ticks << (failures - FreeFailures)));

    static void Sweep<T>(Dictionary<string, T> entries, ref int sweepAt, Func<T, bool> isOld)
    {
        if (entries.Count < sweepAt)
            return;
        foreach (var (key, _) in entries.Where(entry => isOld(entry.Value)).ToList())
            entries.Remove(key);
        sweepAt = Math.Max(FirstSweep, entries.Count * 2);
    }

    static Refusal TooMany() => new(ErrorCode.TooManyAttempts, "Too many attempts. Try again later.");
}
