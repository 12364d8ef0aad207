namespace Nubo.Server.Accounts;

static class Passwords
{
    /// <summary>
    /// Gives a player a new password, by whichever way it changes: a reset, or an admin who sets a kid's. Whoever knew the old one may
    /// have signed in with it, so every sign-in of the player ends, on all devices.
    /// </summary>
    public static void Change(Sql db, string playerId, string passwordHash)
    {
        db.Run($"UPDATE players SET password_hash = {passwordHash} WHERE id = {playerId}");
        Sessions.EndAll(db, playerId);
    }
}
