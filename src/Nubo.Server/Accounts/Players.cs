using Nubo.Server.Families;

namespace Nubo.Server.Accounts;

/// <summary>The rules for accounts and their names.</summary>
static class Players
{
    public static Refusal NotFound => new(ErrorCode.AccountNotFound, "There is no such account.");

    public static string Create(Sql db, DateTimeOffset now, string? makerId = null)
    {
        var id = Tokens.NewId();
        db.Run($"INSERT INTO players (id, maker_id, created) VALUES ({id}, {makerId}, {now})");
        return id;
    }

    public static void SetCredentials(Sql db, string id, string? email, string? username, string passwordHash)
    {
        RequireFree(db, email, username);
        db.Run($"""
            UPDATE players
            SET email = {email}, email_key = {KeyOf(email)}, username = {username}, username_key = {KeyOf(username)},
                password_hash = {passwordHash}
            WHERE id = {id}
            """);

        static string? KeyOf(string? name) => name is null ? null : Check.Fold(name);
    }

    /// <summary>Refuses names that are malformed or taken: before a password is hashed for them, and again when they are stored.</summary>
    public static void RequireFree(Sql db, string? email, string? username)
    {
        if (email is not null && FindByEmail(db, CheckEmail(email)) is not null)
            throw new Refusal(ErrorCode.EmailAddressNotAvailable, "That e-mail address already has an account.");
        if (username is not null && FindByUsername(db, CheckUsername(username)) is not null)
            throw new Refusal(ErrorCode.UsernameNotAvailable, "That user name is taken.");
    }

    /// <summary>Ids are typed in as referral codes, so their case does not matter. Returns the id as it is stored.</summary>
    public static string? Find(Sql db, string id) => db.Text($"SELECT id FROM players WHERE id = {id.ToUpperInvariant()}");

    public static string Require(Sql db, string id) => Find(db, id) ?? throw NotFound;

    public static string? FindByEmail(Sql db, string email) => db.Text($"SELECT id FROM players WHERE email_key = {Check.Fold(email)}");

    public static string? FindByUsername(Sql db, string username) =>
        db.Text($"SELECT id FROM players WHERE username_key = {Check.Fold(username)}");

    public static bool WasMadeBy(Sql db, string id, string makerId) =>
        db.Any($"SELECT 1 FROM players WHERE id = {id} AND maker_id = {makerId}");

    /// <summary>An account that a parent made for a child.</summary>
    public static bool IsKid(Sql db, string id) => db.Any($"SELECT 1 FROM players WHERE id = {id} AND maker_id IS NOT NULL");

    /// <summary>
    /// Whether the caller holds a kid account: they are an admin of the family that it is in now, or they made it and it has never
    /// been in a family. A parent who leaves the family holds it no more, nor regains it when the family lets the kid go.
    /// </summary>
    public static bool Holds(Sql db, string callerId, string kidId) => Family.Of(db, kidId) is { } family
        ? family.HasAdmin(callerId) && IsKid(db, kidId)
        : WasMadeBy(db, kidId, callerId) && !db.Any($"SELECT 1 FROM former_members WHERE player_id = {kidId}");

    /// <summary>The one test of whether a caller may act for an account: it is their own, or a kid account that they hold.</summary>
    public static string RequireOwnOrHeld(Call call, string playerId)
    {
        var id = Require(call.Db, playerId);
        return id == call.PlayerId || Holds(call.Db, call.PlayerId, id)
            ? id
            : throw Refusal.NotAllowed("Only the account itself or the admins of its family may do this.");
    }

    public static string? PasswordHashOf(Sql db, string id) => db.Text($"SELECT password_hash FROM players WHERE id = {id}");

    public static string UsernameOf(Sql db, string id) => db.Text($"SELECT username FROM players WHERE id = {id}") ?? "";

    public static string DisplayNameOf(Sql db, string id) => db.Text($"SELECT display_name FROM players WHERE id = {id}") ?? "";

    public static void SetDisplayName(Sql db, string id, string name)
    {
        Check.Line(name, 1, 50, "A display name", ErrorCode.InvalidDisplayName);
        db.Run($"UPDATE players SET display_name = {name} WHERE id = {id}");
    }

    public static string CheckEmail(string email) => Mail.Addresses.Check(email);

    static string CheckUsername(string username) => LooksLikeEmail(Check.Line(username, 3, 20, "A user name", ErrorCode.InvalidUsername))
        ? throw new Refusal(ErrorCode.InvalidUsername, "A user name must not look like an e-mail address.")
        : username;

    // The same test by which the sign-in form tells an address from a user name.
    static bool LooksLikeEmail(string text) => text.Contains('.') && text.Split('@') is [[_, ..], [.., not '.']];
}
