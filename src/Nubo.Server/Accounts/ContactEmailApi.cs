using System.Text.Json;
using Nubo.Server.Mail;

namespace Nubo.Server.Accounts;

/// <summary>Contact addresses: setting one, confirming it through a mailed link, and the operators' export.</summary>
sealed class ContactEmailApi(Database database, Mailer mailer, ServerSettings settings, TimeProvider time)
{
    static readonly TimeSpan LinkLifetime = TimeSpan.FromDays(2);

    static readonly LinkPage Page = new(
        Path: "/verify",
        Title: "Confirm your email address",
        Question: "Press the button if you gave this address to Nubo.",
        Button: "Yes, this is my address",
        Done: "Thank you! You can go back to Nubo now.");

    readonly Throttle mailsPerPlayer = new(5, TimeSpan.FromHours(1), time);

    // However many accounts name an address, it gets a few unasked mails a day.
    readonly Throttle mailsPerAddress = new(3, TimeSpan.FromDays(1), time);

    // However many accounts an asker has made, the server mails for it as often as it may ask for recovery mails: a household's
    // sign-ups of a day, each mailed at once, fit in an hour of it.
    readonly Throttle mailsPerAsker = new(30, TimeSpan.FromHours(1), time);

    public void Map(Api api, CloudFunctions functions)
    {
        api.Handle<AddOrUpdateContactEmailRequest, EmptyResult>(SetAsync);
        Page.Map(api.Routes, database, IsOpen, Confirm);

        functions.Read<GetContactEmailsArguments>((call, _) => JsonSerializer.Serialize(Export(call), Wire.Json));
        api.Routes.MapPost(WebFunctions.GetContactEmails, http =>
        {
            AccessCode.Require(http, settings);
            return Api.ReplyAsync(http, api.CallerOf(http).Read(Export));
        });
    }

    public static List<ContactEmail> AddressesOf(Sql db, string playerId) => db.All(
        $"SELECT address, confirmed FROM contact_emails WHERE player_id = {playerId}",
        row => new ContactEmail(row.GetString(0), row.GetBoolean(1) ? EmailVerificationStatus.Confirmed : EmailVerificationStatus.Pending));

    async Task<EmptyResult> SetAsync(Caller caller, AddOrUpdateContactEmailRequest request)
    {
        if (await caller.WriteAsync(call => Store(call, Players.CheckEmail(request.EmailAddress), caller.Address)) is { } link)
        {
            await mailer.SendWithoutWaitingAsync(new(request.EmailAddress, "Confirm your email address for Nubo", $"""
                Welcome to Nubo!

                Please open this link to confirm your email address:

                {mailer.LinkTo(Page, link)}

                If you did not give this address to Nubo, you can ignore this mail.
                """));
        }
        return new();
    }

    /// <summary>Returns the secret of the link to mail, if one is due.</summary>
    string? Store(Call call, string address, string asker)
    {
        call.Db.Run($"DELETE FROM contact_emails WHERE player_id = {call.PlayerId} AND address <> {address} COLLATE NOCASE");
        call.Db.Run($"INSERT OR IGNORE INTO contact_emails (player_id, address) VALUES ({call.PlayerId}, {address})");
        if (call.Db.Any($"SELECT 1 FROM contact_emails WHERE player_id = {call.PlayerId} AND confirmed")
            || !mailsPerPlayer.TryTake(call.PlayerId)
            || !mailsPerAsker.TryTake(asker)
            || !mailsPerAddress.TryTake(Check.Fold(address)))
            return null;

        var link = Tokens.NewSecret();
        call.Db.Run($"""
            UPDATE contact_emails SET link_hash = {Tokens.Hash(link)}, link_expires = {call.Now + LinkLifetime}
            WHERE player_id = {call.PlayerId}
            """);
        return link;
    }

    bool IsOpen(Sql db, byte[] linkHash) =>
        db.Any($"SELECT 1 FROM contact_emails WHERE link_hash = {linkHash} AND link_expires > {time.GetUtcNow()}");

    static void Confirm(Sql db, byte[] linkHash) =>
        db.Run($"UPDATE contact_emails SET confirmed = 1, link_hash = NULL WHERE link_hash = {linkHash}");

    static List<string> Export(Call call)
    {
        call.RequireOperator();
        return call.Db.Texts($"SELECT DISTINCT address FROM contact_emails ORDER BY address");
    }
}
