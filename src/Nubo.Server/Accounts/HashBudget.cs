namespace Nubo.Server.Accounts;

/// <summary>
/// How many passwords an account, or an address, may have the server hash or check, beyond the attempts that
/// <see cref="Registrations"/> and <see cref="Guesses"/> count. A hash keeps a core busy for a while, and the cores serve every family,
/// so each is counted before it is made, whether what follows succeeds or not.
/// </summary>
sealed class HashBudget(TimeProvider time)
{
    /// <summary>
    /// Far beyond what the devices of a family sign in and what a parent sets, and more than the sign-ins that an account keeps, yet
    /// one hash in seven seconds on average: about a hundredth of a core.
    /// </summary>
    public const int PerAccount = 120;

    /// <summary>The parents of a few families behind one router, setting their kids' passwords, or resetting their own.</summary>
    public const int PerAddress = 100;

    static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    readonly Throttle perAccount = new(PerAccount, Window, time);
    readonly Throttle perAddress = new(PerAddress, Window, time);

    /// <summary>Counts one hash for the account, and for the address unless it is null.</summary>
    public void Take(string playerId, string? address)
    {
        if (!TryTake(playerId, address))
            throw new Refusal(ErrorCode.TooManyAttempts, "Too many attempts. Try again later.");
    }

    public bool TryTake(string playerId, string? address)
    {
        if (!perAccount.TryTake(playerId))
            return false;
        if (address is null || perAddress.TryTake(address))
            return true;
        perAccount.GiveBack(playerId);
        return false;
    }

    /// <summary>Takes back a hash that turned out to count elsewhere.</summary>
    public void GiveBack(string playerId, string? address)
    {
        perAccount.GiveBack(playerId);
        if (address is not null)
            perAddress.GiveBack(address);
    }
}
