namespace Nubo.App;

/// <remarks>
/// The server ends a sign-in when the password is reset elsewhere, or when the player has signed in on too many devices since.
/// Whoever listens to <see cref="SignInEnded"/> then takes over: the first refusal raises it, and the refusals of everything else
/// sent in that sign-in's name reach nobody. The player's own writes of records, stars and statistics wait in the outbox, and go out
/// first when the same player signs in again, before anything can read the server's older copy.
/// </remarks>
public sealed partial class BackendClient
{
    // Nothing else tells an app left open, say on a lobby, that a parent has given its kid a new password elsewhere.
    static readonly TimeSpan SignInCheckEvery = TimeSpan.FromSeconds(30);

    double nextSignInCheck;

    /// <summary>
    /// Raised on the main thread, once, when the server has refused a request because it ended the present sign-in. By then nobody
    /// is signed in. Without a listener, such refusals reach their callers like any other.
    /// </summary>
    public event Action? SignInEnded;

    /// <summary>
    /// Asks the server whether the sign-in still holds once the line has been quiet for a while, with the smallest read of the
    /// player's own; an ended one is then taken as any refusal for it is. The line calls it once a frame.
    /// </summary>
    internal void CheckSignIn()
    {
        if (!IsSignedIn || !lastExchange.IsCompleted || undelivered.Count > 0)
        {
            nextSignInCheck = Time.RealElapsed + SignInCheckEvery.TotalSeconds;
            return;
        }
        if (Time.RealElapsed < nextSignInCheck)
            return;
        nextSignInCheck = Time.RealElapsed + SignInCheckEvery.TotalSeconds;
        Send(new GetAccountInfoRequest(), null, _ => { });
    }

    // A refusal for want of a sign-in, of a request sent in the name of one: the present sign-in, which ends now, or one ended before.
    bool IsEndOf(string? inNameOf, ApiError error)
    {
        if (inNameOf is null || error.Code != ErrorCode.NotSignedIn || SignInEnded is null)
            return false;
        if (inNameOf == Token)
        {
            Log.Info("The server has ended the sign-in.");
            (endedToken, Token, Entity) = (Token, null, null);
            SignInEnded();
        }
        return inNameOf == endedToken;
    }
}
