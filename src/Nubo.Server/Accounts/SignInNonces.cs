namespace Nubo.Server.Accounts;

/// <summary>
/// The nonces of provider sign-ins under way. Each is taken once; one that is not taken in time is forgotten, as are all of them when
/// the server restarts, which only means that those sign-ins start again.
/// </summary>
sealed class SignInNonces(TimeProvider time)
{
    /// <summary>Time to sign in at the provider, second factor included.</summary>
    static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(15);

    // Anyone may ask for one, so there is a ceiling on what they can make the server remember.
    const int MaxPending = 10_000;

    readonly Dictionary<string, DateTimeOffset> pending = [];

    public string Issue()
    {
        var (nonce, now) = (Tokens.NewSecret(), time.GetUtcNow());
        lock (pending)
        {
            if (pending.Count >= MaxPending)
            {
                foreach (var (old, _) in pending.Where(entry => entry.Value <= now).ToList())
                    pending.Remove(old);
            }
            if (pending.Count >= MaxPending)
                throw new Refusal(ErrorCode.TooManyAttempts, "Too many sign-ins are under way. Try again in a few minutes.");
            pending[nonce] = now + Lifetime;
        }
        return nonce;
    }

    /// <summary>Whether the nonce was given out and is still open. It is not, from now on.</summary>
    public bool TryTake(string? nonce)
    {
        if (nonce is null)
            return false;
        lock (pending)
            return pending.Remove(nonce, out var expires) && expires > time.GetUtcNow();
    }
}
