using System.Text.RegularExpressions;
using Nubo.Server.Mail;

namespace Nubo.Server.Accounts;

/// <summary>
/// Password reset. It takes two secrets: the ticket, which only the device that asked holds, and the mailed link, with which the
/// address's owner approves that ticket.
/// </summary>
sealed partial class RecoveryApi(
    Database database, PasswordHasher hasher, HashBudget hashes, Mailer mailer, ServerSettings settings, TimeProvider time)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    static readonly LinkPage Page = new(
        Path: "/recover",
        Title: "Reset your password",
        Question: "Press the button only if you have just asked Nubo for a new password yourself.",
        Button: "Yes, that was me",
        Done: "Now go back to Nubo and choose your new password.");

    // However many ask, an address gets a few mails an hour. Only an asker that has signed in to its account lately gets more, so
    // that strangers' requests cannot use up the owner's.
    readonly Throttle mailsPerAddress = new(5, Lifetime, time);

    // And a few a day, so that strangers who ask every hour do not flood its inbox: an owner away from home asks again a few times.
    readonly Throttle mailsPerAddressAndDay = new(10, TimeSpan.FromDays(1), time);
    readonly Throttle mailsPerAddressAndAsker = new(5, Lifetime, time);
    readonly Throttle requestsPerAsker = new(30, Lifetime, time);

    public void Map(Api api, CloudFunctions functions)
    {
        api.Handle<SendAccountRecoveryEmailRequest, SendAccountRecoveryEmailResult>(SendMailAsync);
        Page.Map(api.Routes, database, IsOpen, Approve);
        api.Routes.MapPost(WebFunctions.ForgotPassword, http => ForgotPasswordAsync(http, api));
        functions.Handle<ResetPasswordArguments>(async (caller, arguments) =>
        {
            await ResetAsync(caller.RequireSignIn(), caller, arguments.NewPassword);
            return "";
        });
    }

    /// <summary>
    /// Answers the same whether the address has an account or not, and mails it either way, so that the app's "sent" stays true and
    /// the answer tells nobody which addresses have accounts. A ticket for an address without one is never approved.
    /// </summary>
    async Task<SendAccountRecoveryEmailResult> SendMailAsync(Caller caller, SendAccountRecoveryEmailRequest request)
    {
        var address = Addresses.Check(request.Email);
        requestsPerAsker.Take(caller.Address);
        mailsPerAddressAndAsker.Take($"{Check.Fold(address)} {caller.Address}");
        var isOwner = database.Read(db =>
            Players.FindByEmail(db, address) is { } owner && KnownAddresses.Has(db, owner, caller.Address, time.GetUtcNow()));
        if (!isOwner && !(mailsPerAddress.TryTake(Check.Fold(address)) && mailsPerAddressAndDay.TryTake(Check.Fold(address))))
            throw new Refusal(ErrorCode.TooManyAttempts, "Too many attempts. Try again later.");

        var (ticket, link, now) = (Tokens.NewSecret(), Tokens.NewSecret(), time.GetUtcNow());
        var known = await database.WriteAsync(db =>
        {
            db.Run($"DELETE FROM recoveries WHERE expires <= {now}");
            if (Players.FindByEmail(db, address) is not { } id)
                return null;
            db.Run($"""
                INSERT INTO recoveries (ticket_hash, link_hash, player_id, expires)
                VALUES ({Tokens.Hash(ticket)}, {Tokens.Hash(link)}, {id}, {now + Lifetime})
                """);
            return db.Text($"SELECT email FROM players WHERE id = {id}")!;
        });
        var sent = await mailer.TrySendAsync(known is null ? NoAccountLetter(address) : ResetLetter(known, link));
        return sent ? new(ticket) : throw new Refusal(ErrorCode.MailNotSent, "The mail could not be sent. Try again later.");
    }

    Letter ResetLetter(string address, string link) => new(address, "Reset your Nubo password", $"""
        Somebody asked for a new password for your Nubo account.

        If that was you, open this link within an hour and press the button. Then choose the new password in Nubo.

        {mailer.LinkTo(Page, link)}

        If it was not you, ignore this mail. Your password stays as it is.
        """);

    static Letter NoAccountLetter(string address) => new(address, "Reset your Nubo password", """
        Somebody asked for a new password for a Nubo account with this address, but no account has it.

        If that was you, you may have signed up with another address, or with a user name.

        If it was not you, ignore this mail.
        """);

    bool IsOpen(Sql db, byte[] linkHash) =>
        db.Any($"SELECT 1 FROM recoveries WHERE link_hash = {linkHash} AND expires > {time.GetUtcNow()}");

    static void Approve(Sql db, byte[] linkHash) =>
        db.Run($"UPDATE recoveries SET approved = 1, link_hash = NULL WHERE link_hash = {linkHash}");

    // The app takes any status but 200 for a lost connection, so refusals travel in the body.
    async Task ForgotPasswordAsync(HttpContext http, Api api)
    {
        var caller = api.CallerOf(http);
        try
        {
            AccessCode.Require(http, settings);
            using var room = api.RoomForBody(http, caller);
            using var reader = new StreamReader(http.Request.Body);
            var body = QuotedBody().Match(await reader.ReadToEndAsync());
            if (!body.Success)
                throw Refusal.Invalid("The body must be {'contactEmail': '…','newPassword': '…'}.");
            var id = database.Read(db => Players.FindByEmail(db, Unescape(body.Groups["email"]))) ?? throw NotConfirmed();
            await ResetAsync(id, caller, Unescape(body.Groups["password"]));
            await Api.ReplyAsync(http, new EmptyResult());
        }
        catch (Refusal refusal)
        {
            await Api.ReplyAsync(http, new { error = new { error = refusal.Code, message = refusal.Message } });
        }

        static string Unescape(Group value) => Escape().Replace(value.Value, "$1");
    }

    async Task ResetAsync(string playerId, Caller caller, string password)
    {
        var ticket = caller.ResetTicket;

        // Checked before the hashing too, so that a caller without a ticket costs nothing.
        if (!database.Read(IsApproved))
            throw NotConfirmed();
        PasswordHasher.Check(password);
        hashes.Take(playerId, caller.Address);
        var hash = hasher.Hash(password);
        await database.WriteAsync(db =>
        {
            if (!IsApproved(db))
                throw NotConfirmed();
            Passwords.Change(db, playerId, hash);
            db.Run($"DELETE FROM recoveries WHERE player_id = {playerId}");
        });

        bool IsApproved(Sql db) => db.Any($"""
            SELECT 1 FROM recoveries
            WHERE ticket_hash = {Tokens.Hash(ticket)} AND player_id = {playerId} AND approved AND expires > {time.GetUtcNow()}
            """);
    }

    static Refusal NotConfirmed() => new(ErrorCode.RecoveryNotConfirmed, "Confirm the link in the latest recovery mail first.");

    [GeneratedRegex("""
        \A \{ \s* 'contactEmail': \s* '(?<email>    (?> [^'\\] | \\. ){0,2000} )' \s* ,
              \s* 'newPassword':  \s* '(?<password> (?> [^'\\] | \\. ){0,2000} )' \s* \} \s* \z
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.Singleline)]
    private static partial Regex QuotedBody();

    [GeneratedRegex(@"\\(.)", RegexOptions.Singleline)]
    private static partial Regex Escape();
}
