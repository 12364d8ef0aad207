namespace Nubo.Server.Accounts;

/// <summary>
/// How many accounts one address makes, by signing up or as a parent making a kid's, and how often an address or an account may be
/// refused names or a password. Each refusal is checked before a password is hashed, so it costs little; the limit keeps it so.
/// </summary>
sealed class Registrations(ServerSettings settings, TimeProvider time)
{
    static readonly TimeSpan RefusalWindow = TimeSpan.FromMinutes(15);

    readonly Throttle accountsPerAddress = new(settings.RegistrationsPerAddress, TimeSpan.FromDays(1), time);

    // As many as the failed sign-ins of an address, which try names as well.
    readonly Throttle refusedPerAddress = new(100, RefusalWindow, time);
    readonly Throttle refusedPerPlayer = new(10, RefusalWindow, time);

    /// <summary>
    /// Runs an attempt to make an account or give one credentials, which counts as refused unless it succeeds. Counted before, so
    /// that a burst of parallel ones cannot slip through.
    /// </summary>
    public async Task<T> AttemptAsync<T>(string address, string? playerId, Func<Task<T>> attempt)
    {
        refusedPerAddress.Take(address);
        if (playerId is not null && !refusedPerPlayer.TryTake(playerId))
            throw new Refusal(ErrorCode.TooManyAttempts, "Too many attempts. Try again later.");
        var result = await attempt();
        refusedPerAddress.GiveBack(address);
        if (playerId is not null)
            refusedPerPlayer.GiveBack(playerId);
        return result;
    }

    /// <summary>
    /// Makes one account, once its names and password have passed their checks. A refusal by the write takes the count back: only
    /// accounts made count, so that a mistyped form costs the family nothing.
    /// </summary>
    public async Task<T> MakeAsync<T>(string address, Func<Task<T>> make)
    {
        accountsPerAddress.Take(address);
        try
        {
            return await make();
        }
        catch (Refusal)
        {
            accountsPerAddress.GiveBack(address);
            throw;
        }
    }
}
