/*
 * Checks the mails for password recovery and contact addresses, from the request to the link's
 * effect. A recovery request returns a ticket to the asker and mails a link; posting to the link
 * approves that ticket, and only then does the reset accept it. Mails normally land as files in
 * the server's outbox folder, which tests empty through TakeMailedLink or by deleting it before
 * they count again. The two SMTP tests play the mail server themselves on a loopback port. Limits
 * run on the test clock and differ by sender address, recipient and account.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Nubo.Server.Storage;

namespace Nubo.Server.Tests.Accounts;

public class MailTests : ServerTest
{
    /// <summary>
    /// The number in the reset function's reply when the ticket is missing, not approved, already
    /// used, expired or for another account.
    /// </summary>
    const int NotConfirmed = 1327;

    [Fact]
    public async Task A_reset_needs_the_ticket_that_the_mailed_link_approved_and_works_once()
    {
        var (mia, tom) = (await SignUpAsync(), await SignUpAsync());
        // Both asks are for mia, but only the owner's link gets confirmed below, so the intruder's
        // ticket must stay worthless although it names the same account.
        var (intruder, _) = await AskForResetAsync(mia);
        var (owner, link) = await AskForResetAsync(mia);

        // Opening the link only shows a page with a button. It approves nothing, as the refused
        // reset after it shows, so a mail scanner that fetches links cannot confirm one.
        Assert.Contains("<button>", await Player.Http.GetStringAsync(link));
        Assert.Equal(NotConfirmed, await ResetAsync(owner, mia.Email, "too early"));
        Assert.Equal(HttpStatusCode.OK, await ConfirmAsync(link));
        // A link works for one confirmation; the second finds it gone.
        Assert.Equal(HttpStatusCode.Gone, await ConfirmAsync(link));
        Assert.Equal(NotConfirmed, await ResetAsync(Anonymous, mia.Email, "no ticket"));
        Assert.Equal(NotConfirmed, await ResetAsync(intruder, mia.Email, "other ticket"));
        Assert.Equal(NotConfirmed, await ResetAsync(owner, tom.Email, "other account"));
        // Refused passwords leave the ticket usable, since the valid reset below still succeeds
        // with it.
        Assert.Equal((int)ErrorCode.InvalidPassword, await ResetAsync(owner, mia.Email, "short"));
        // The body quotes its strings with apostrophes, so an unescaped one ends the password
        // early and makes the request malformed.
        Assert.Equal((int)ErrorCode.InvalidRequest, await ResetAsync(owner, mia.Email, "it's not escaped"));
        // Once unescaped, the password is it's \ "new" é, the text that the last login below uses.
        Assert.Null(await ResetAsync(owner, mia.Email, """it\'s \\ "new" é"""));
        Assert.Equal(NotConfirmed, await ResetAsync(owner, mia.Email, "a second time"));

        // The reset also ended the session that mia had from signing up.
        Assert.Equal(ErrorCode.NotSignedIn, await mia.Try(new GetUserDataRequest()));
        Assert.Equal(ErrorCode.InvalidEmailOrPassword, await Anonymous.Try(new LoginWithEmailAddressRequest(mia.Email, Password)));
        Assert.Null(await Anonymous.Try(new LoginWithEmailAddressRequest(mia.Email, """it's \ "new" é""")));
    }

    [Fact]
    public async Task The_reset_function_takes_the_same_proof_and_the_new_password_works_however_often_the_old_was_guessed()
    {
        var mia = await SignUpAsync();
        // Ten wrong guesses come first, so that any hold they put on logins would also show in the
        // login with the new password.
        for (var i = 0; i < 10; i++)
            await Anonymous.Try(new LoginWithEmailAddressRequest(mia.Email, $"guess {i}"));
        var (asker, link) = await AskForResetAsync(mia);
        await ConfirmAsync(link);

        // The call goes out in mia's own session but carries the ticket that the anonymous asker
        // received and the link approved.
        await (mia with { ResetTicket = asker.ResetTicket }).Call(new ResetPasswordArguments("brand new"));

        Assert.Null(await Anonymous.Try(new LoginWithEmailAddressRequest(mia.Email, "brand new")));
    }

    [Fact]
    public async Task Made_up_links_are_answered_without_a_write_and_a_mailed_one_still_works()
    {
        var commits = 0;
        // The disk hook serves as a counter here: each step before a commit adds one. Interlocked
        // is used because the server may commit on other threads.
        DiskFaults = step => Interlocked.Add(ref commits, step == DiskStep.BeforeCommit ? 1 : 0);
        await RestartAsync();
        var mia = await SignUpAsync();
        var (owner, link) = await AskForResetAsync(mia);
        // Taken after the sign-up and the recovery request, whose own commits must not be counted
        // against the guesses.
        var before = Volatile.Read(ref commits);

        // A hundred rounds over two pages make 200 posts with random identifiers, none of which
        // was ever mailed.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 100).SelectMany(i => new[] { "recover", "verify" }.Select(async page =>
            (await Player.Http.PostAsync($"{Server.Address}{page}/{Guid.NewGuid():N}", null)).StatusCode)));

        Assert.All(guesses, status => Assert.Equal(HttpStatusCode.Gone, status));
        Assert.Equal(before, Volatile.Read(ref commits));
        Assert.Equal(HttpStatusCode.OK, await ConfirmAsync(link));
        Assert.Null(await ResetAsync(owner, mia.Email, "chosen at home"));
    }

    [Fact]
    public async Task Recovery_mails_are_throttled_and_expire()
    {
        var mia = await SignUpAsync();
        // This first ticket is approved at once, so that the test can show that approval expires
        // too, not only an unused link.
        var (approved, link) = await AskForResetAsync(mia);
        await ConfirmAsync(link);
        // With the first one these make five asks, and the sixth is refused. The variable ends up
        // holding the newest link, which is never confirmed in time.
        for (var i = 0; i < 4; i++)
            (_, link) = await AskForResetAsync(mia);
        Assert.Equal(ErrorCode.TooManyAttempts, await Anonymous.Try(new SendAccountRecoveryEmailRequest(mia.Email)));

        Time.Advance(TimeSpan.FromHours(1));

        Assert.Equal(HttpStatusCode.Gone, await ConfirmAsync(link));
        Assert.Equal(NotConfirmed, await ResetAsync(approved, mia.Email, "too late"));
        // The hour has also freed the limit; the helper would fail here if no mail were sent.
        await AskForResetAsync(mia);
    }

    [Fact]
    public async Task A_stranger_can_neither_use_up_the_owners_reset_mails_nor_tell_known_addresses_from_unknown()
    {
        var mia = await SignUpAsync();
        var stranger = Anonymous.From(7);
        // The stranger uses up its five asks for mia. Each mail is taken out of the outbox, so
        // that the owner's ask below finds only its own.
        for (var i = 0; i < 5; i++)
        {
            await stranger.Send(new SendAccountRecoveryEmailRequest(mia.Email));
            TakeMailedLink();
        }
        Assert.Equal(ErrorCode.TooManyAttempts, await stranger.Try(new SendAccountRecoveryEmailRequest(mia.Email)));

        // The owner asks from another address than the stranger, so the stranger's spent limit
        // does not stop her.
        var (owner, link) = await AskForResetAsync(mia);
        await ConfirmAsync(link);
        Assert.Null(await ResetAsync(owner, mia.Email, "chosen at home"));

        // Strangers together may send mia a few mails again in the next hour.
        Time.Advance(TimeSpan.FromHours(1));
        // Both asks must look alike from outside: each is answered with a ticket of the same
        // length.
        var unknown = await stranger.From(8).Send(new SendAccountRecoveryEmailRequest("nobody@example.com"));
        var known = await stranger.From(8).Send(new SendAccountRecoveryEmailRequest(mia.Email));
        Assert.Equal(known.Ticket.Length, unknown.Ticket.Length);
        var mails = Directory.GetFiles(Server.OutboxFolder).Select(File.ReadAllText).ToList();
        // The unknown address gets a mail as well, but only the known one's contains a recovery
        // link.
        Assert.Equal(2, mails.Count);
        Assert.Single(mails, mail => mail.Contains("/recover/"));
        Directory.Delete(Server.OutboxFolder, recursive: true);
        // The ticket for an unknown address fails with the same code as any unapproved one, so it
        // gives nothing away either.
        Assert.Equal(NotConfirmed, await ResetAsync(stranger with { ResetTicket = unknown.Ticket }, "nobody@example.com", "guessed"));
        // Two asks have already come from address 8, so these 28 bring it to thirty. The next is
        // refused although its recipient is new, which shows that the sender is being counted.
        for (var i = 0; i < 28; i++)
            await stranger.From(8).Try(new SendAccountRecoveryEmailRequest($"nobody{i}@example.com"));
        Assert.Equal(ErrorCode.TooManyAttempts, await stranger.From(8).Try(new SendAccountRecoveryEmailRequest("last@example.com")));
    }

    [Fact]
    public async Task Many_askers_together_send_an_address_a_few_mails_and_its_owner_still_gets_one_from_home()
    {
        var mia = await SignUpAsync();
        // Eight senders at addresses 10 to 17, each staying within the five asks that one sender
        // has for a recipient.
        var askers = Enumerable.Range(10, 8).Select(Anonymous.From).ToList();

        // The unknown address goes through the same round, because a different count would tell it
        // apart from a known one.
        foreach (var address in new[] { mia.Email, "nobody@example.com" })
        {
            var answers = await Task.WhenAll(askers.SelectMany(asker =>
                Enumerable.Range(0, 5).Select(_ => asker.Try(new SendAccountRecoveryEmailRequest(address)))));
            // Of 8 × 5 = 40 asks, five get through and 35 are refused, so the limit holds for the
            // recipient across all senders.
            Assert.Equal(5, answers.Count(code => code is null));
            Assert.Equal(35, answers.Count(code => code == ErrorCode.TooManyAttempts));
            Assert.Equal(5, Directory.GetFiles(Server.OutboxFolder).Length);
            Directory.Delete(Server.OutboxFolder, recursive: true);
        }

        // The ask comes from the players' usual address, which mia signed up from, and passes
        // although the strangers have used up their share.
        var (owner, link) = await AskForResetAsync(mia);
        await ConfirmAsync(link);
        Assert.Null(await ResetAsync(owner, mia.Email, "chosen at home"));
    }

    [Fact]
    public async Task Strangers_asking_every_hour_send_an_address_ten_recovery_mails_a_day_and_its_owner_still_gets_one_from_home()
    {
        var mia = await SignUpAsync();
        var askers = Enumerable.Range(10, 8).Select(Anonymous.From).ToList();

        foreach (var address in new[] { mia.Email, "nobody@example.com" })
        {
            // Eight asks an hour for 24 hours make 192. Five an hour would already reach ten in
            // the second hour, and the daily limit stops the rest.
            for (var hour = 0; hour < 24; hour++)
            {
                await Task.WhenAll(askers.Select(asker => asker.Try(new SendAccountRecoveryEmailRequest(address))));
                Time.Advance(TimeSpan.FromHours(1));
            }
            Assert.Equal(10, Directory.GetFiles(Server.OutboxFolder).Length);
            // Emptied so that the next address is counted from zero and the owner's link is the
            // only mail at the end.
            Directory.Delete(Server.OutboxFolder, recursive: true);
        }

        var (owner, link) = await AskForResetAsync(mia);
        await ConfirmAsync(link);
        Assert.Null(await ResetAsync(owner, mia.Email, "chosen at home"));
    }

    [Fact]
    public async Task Registration_and_contact_mail_take_only_addresses_that_mail_can_reach()
    {
        // Beside plain misspellings these hold a line break that would begin another mail header,
        // lists of several addresses, and display names. The last three are too long: 65
        // characters before the @ where 64 are allowed, a domain of 308 characters, and a label of
        // 64 where 63 are allowed.
        string[] malformed =
        [
            "plain", "@example.com", "mia@", "mia@example", "mia@@example.com", "mia@tom@example.com", "mia.@example.com",
            ".mia@example.com", "mi..a@example.com", "mia@example..com", "mia@.example.com", "mia@example.com.", "mia@-example.com",
            "mia@example-.com", "mia@exa_mple.com", "mia@example.123", "mia@[127.0.0.1]", "mia@127.0.0.1", "\"mia\"@example.com",
            "mia(home)@example.com", "Mia <mia@example.com>", "<mia@example.com>", "mia@example.com>", "mia,tom@example.com",
            "mia;tom@example.com", "mia tom@example.com", " mia@example.com", "mia@example.com\r\nBcc: all@example.com",
            "mia\u0000@example.com", "mia@exam ple.com", "mia@example.com,tom@example.com", "mia:x@example.com",
            "mia\\@example.com", "@tom@example.com", new string('m', 65) + "@example.com",
            "mia@" + string.Join('.', Enumerable.Repeat(new string('e', 60), 5)) + ".com", "mia@" + new string('e', 64) + ".com",
        ];
        // Valid though unusual: an apostrophe and a plus sign, capitals and an underscore before
        // the @, and international domains both as written and in their ASCII form.
        string[] wellFormed = ["o'brien+nubo@example.co.uk", "MIA_2@sub.example.com", "jörg@bücher.de", "x@xn--bcher-kva.de"];
        var mia = await SignUpAsync();

        foreach (var address in malformed)
        {
            Assert.Equal(ErrorCode.InvalidEmailAddress, await Anonymous.Try(new RegisterPlayFabUserRequest(Password, address)));
            Assert.Equal(ErrorCode.InvalidEmailAddress, await mia.Try(new AddOrUpdateContactEmailRequest(address)));
        }
        // The outbox folder may not exist yet, which also means that nothing was sent.
        Assert.Empty(Directory.Exists(Server.OutboxFolder) ? Directory.GetFiles(Server.OutboxFolder) : []);
        foreach (var address in wellFormed)
        {
            Assert.Null(await Anonymous.Try(new RegisterPlayFabUserRequest(Password, address)));
            await mia.Send(new AddOrUpdateContactEmailRequest(address));
            // Fails if no mail went out, and clears the outbox for the next address.
            TakeMailedLink();
        }
    }

    [Fact]
    public async Task A_contact_address_is_confirmed_by_its_link_and_shown_only_to_its_owner_and_operators()
    {
        // The code contains characters with a meaning in a query string, so the export address
        // below carries it escaped: a plain + would be read as a space.
        Settings["Nubo:WebFunctionCode"] = "a+b=";
        await RestartAsync();
        var (mia, boss) = (await SignUpAsync(), await SignUpOperatorAsync());
        await mia.Send(new AddOrUpdateContactEmailRequest("old@example.com"));
        var oldLink = TakeMailedLink();
        await mia.Send(new AddOrUpdateContactEmailRequest("mia@example.com"));

        // Naming a new contact address makes the link to the former one void, so it cannot confirm
        // anything any more.
        Assert.Equal(HttpStatusCode.Gone, await ConfirmAsync(oldLink));
        Assert.Equal([new("mia@example.com", EmailVerificationStatus.Pending)], await ContactsSeenBy(mia));
        await ConfirmAsync(TakeMailedLink());
        Assert.Equal([new("mia@example.com", EmailVerificationStatus.Confirmed)], await ContactsSeenBy(mia));
        // Another player may ask for the same profile but gets an empty list, not an error.
        Assert.Empty(await ContactsSeenBy(await SignUpAsync()));

        // The export needs both the code and an operator's session. The lines below leave out one
        // at a time: the code, the operator's rights, then the session.
        const string export = WebFunctions.GetContactEmails + "?code=a%2Bb%3D";
        Assert.Equal("""["mia@example.com"]""", await (await boss.Post(export, "{}")).Content.ReadAsStringAsync());
        Assert.Equal(ErrorCode.NotAllowed, await Player.RefusalIn(await boss.Post(WebFunctions.GetContactEmails, "{}")));
        Assert.Equal(ErrorCode.NotAllowed, await Player.RefusalIn(await mia.Post(export, "{}")));
        Assert.Equal(ErrorCode.NotSignedIn, await Player.RefusalIn(await Anonymous.Post(export, "{}")));

        // Asks for mia's profile whoever the viewer is, so that only the viewer's rights change
        // the result.
        async Task<IReadOnlyList<ContactEmail>> ContactsSeenBy(Player viewer) =>
            (await viewer.Send(new GetPlayerProfileRequest(mia.Id, new(ShowContactEmailAddresses: true))))
            .PlayerProfile.ContactEmailAddresses;
    }

    [Fact]
    public async Task An_address_that_nobody_confirmed_gets_three_mails_a_day_however_many_accounts_name_it()
    {
        var accounts = await Task.WhenAll(Enumerable.Range(0, 5).Select(i => SignUpAsync($"P{i}")));

        // Five accounts name the same address, but only three mails reach it. The two requests
        // beyond that are accepted all the same, without a mail.
        foreach (var account in accounts)
            await account.Send(new AddOrUpdateContactEmailRequest("Victim@example.com"));
        await accounts[0].Send(new AddOrUpdateContactEmailRequest("p0@example.com"));

        // Three mails to the shared address and one to p0's own, which shows that the limit
        // belongs to the recipient and does not block the account.
        Assert.Equal(4, Directory.GetFiles(Server.OutboxFolder).Length);
        Directory.Delete(Server.OutboxFolder, recursive: true);
        Time.Advance(TimeSpan.FromDays(1));
        await accounts[4].Send(new AddOrUpdateContactEmailRequest("victim@example.com"));
        Assert.Contains("victim@example.com", File.ReadAllText(Assert.Single(Directory.GetFiles(Server.OutboxFolder))));
    }

    [Fact]
    public async Task Accounts_made_at_one_address_send_thirty_contact_mails_an_hour_from_it_and_others_still_theirs()
    {
        // The accounts keep address 7 after signing in, so all their later requests are counted
        // there.
        var made = await Task.WhenAll(Enumerable.Range(0, 7).Select(i =>
            Anonymous.From(7).SignIn(new RegisterPlayFabUserRequest(Password, $"made{i}@example.com"))));
        var mum = await SignUpAsync("Mum");

        // Seven accounts with five mails each ask for 35, each to a different recipient, so the
        // limit per recipient cannot be what stops them.
        await Task.WhenAll(made.Select(async (account, i) =>
        {
            for (var j = 0; j < 5; j++)
                await account.Send(new AddOrUpdateContactEmailRequest($"victim{i}-{j}@example.com"));
        }));
        await mum.Send(new AddOrUpdateContactEmailRequest("mum@example.com"));

        var mails = Directory.GetFiles(Server.OutboxFolder).Select(File.ReadAllText).ToList();
        // Thirty of the 35 from address 7, and mum's from her own address.
        Assert.Equal(31, mails.Count);
        Assert.Single(mails, mail => mail.Contains("mum@example.com"));
        Directory.Delete(Server.OutboxFolder, recursive: true);
        Time.Advance(TimeSpan.FromHours(1));
        await made[0].Send(new AddOrUpdateContactEmailRequest("later@example.com"));
        TakeMailedLink();
    }

    [Fact]
    public async Task Mail_goes_by_smtp_and_only_recovery_minds_when_that_is_down()
    {
        // Port 0 lets the system choose a free port, which is then handed to the server as its
        // mail port.
        using var smtp = new TcpListener(IPAddress.Loopback, 0);
        smtp.Start();
        (Settings["Nubo:Mail:Host"], Settings["Nubo:Mail:Port"]) = ("127.0.0.1", $"{((IPEndPoint)smtp.LocalEndpoint).Port}");
        (Settings["Nubo:Mail:Tls"], Settings["Nubo:PublicUrl"]) = ("false", "https://example.com/nubo");
        await RestartAsync();
        var mia = await SignUpAsync();

        // Started before the request, because the server waits for the mail server's answers
        // before it replies. The task can be awaited twice, as its result is kept.
        var received = ReceiveMailAsync(smtp);
        await Anonymous.Send(new SendAccountRecoveryEmailRequest(mia.Email));
        Assert.Contains($"RCPT TO:<{mia.Email}>", await received);
        Assert.Contains("https://example.com/nubo/recover/", await received);

        // With nothing listening any more, recovery reports the failure, while the contact address
        // is saved and answered as usual.
        smtp.Stop();
        Assert.Equal(ErrorCode.MailNotSent, await Anonymous.Try(new SendAccountRecoveryEmailRequest(mia.Email)));
        Assert.Null(await mia.Try(new AddOrUpdateContactEmailRequest(mia.Email)));
    }

    [Fact]
    public async Task The_log_names_no_address_password_ticket_link_or_code()
    {
        using var smtp = new TcpListener(IPAddress.Loopback, 0);
        smtp.Start();
        (Settings["Nubo:Mail:Host"], Settings["Nubo:Mail:Port"]) = ("127.0.0.1", $"{((IPEndPoint)smtp.LocalEndpoint).Port}");
        (Settings["Nubo:Mail:Tls"], Settings["Nubo:WebFunctionCode"]) = ("false", "a+b=");
        await RestartAsync();
        var mia = await SignUpAsync();

        // The refusal repeats the recipient's address, so copying the mail server's answer into
        // the log would give the address away.
        var refused = ReceiveMailAsync(smtp, refuses: true);
        Assert.Equal(ErrorCode.MailNotSent, await Anonymous.Try(new SendAccountRecoveryEmailRequest(mia.Email)));
        // The first connection has to be over before the next receiver starts to listen for its
        // own.
        await refused;
        var received = ReceiveMailAsync(smtp);
        var ticket = (await Anonymous.Send(new SendAccountRecoveryEmailRequest(mia.Email))).Ticket;
        // The mail arrives as raw text, so the link is taken as everything from http up to the
        // next white space.
        var link = new Uri(System.Text.RegularExpressions.Regex.Match(await received, @"https?://\S+").Value);
        await ConfirmAsync(link);
        // This puts the code, the ticket, the address and the new password into one request, each
        // of which must stay out of the log.
        var reset = await (Anonymous with { ResetTicket = ticket }).Post(
            WebFunctions.ForgotPassword + "?code=a%2Bb%3D", $"{{'contactEmail': '{mia.Email}','newPassword': 'brand new'}}");
        Assert.Null(JsonNode.Parse(await reset.Content.ReadAsStringAsync())!["error"]);
        var again = await Anonymous.SignIn(new LoginWithEmailAddressRequest(mia.Email, "brand new"));
        received = ReceiveMailAsync(smtp, refuses: true);
        await again.Send(new AddOrUpdateContactEmailRequest("contact@example.com"));
        await received;
        await Anonymous.Try(new LoginWithEmailAddressRequest(mia.Email, "a wrong guess"));

        // The contact mail goes without the request waiting for it.
        for (var waited = 0; waited < 100 && Log.Split("was not sent").Length < 3; waited++)
            await Task.Delay(50);
        // Splitting into three pieces means that the text occurs twice: once for the refused
        // recovery mail and once for the refused contact mail. The loop above waits about five
        // seconds at most.
        Assert.Equal(3, Log.Split("was not sent").Length);
        // The link's last segment is the part that would let a reader of the log confirm it. The
        // log must have both failures by now, or this check would pass too early.
        string[] secrets = [mia.Email, "contact@example.com", Password, "brand new", "a wrong guess", ticket, link.Segments[^1], "a+b=", again.Token!];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, Log));
    }

    /// <summary>
    /// Asks without a session, so the returned asker can prove itself only by its ticket. The link
    /// is taken from the outbox, which must hold the mail of this request.
    /// </summary>
    async Task<(Player Asker, Uri Link)> AskForResetAsync(Player account)
    {
        var ticket = (await Anonymous.Send(new SendAccountRecoveryEmailRequest(account.Email))).Ticket;
        return (Anonymous with { ResetTicket = ticket }, TakeMailedLink());
    }

    /// <summary>
    /// Posts as the page's button does; a GET would not confirm.
    /// </summary>
    static async Task<HttpStatusCode> ConfirmAsync(Uri link) => (await Player.Http.PostAsync(link, null)).StatusCode;

    /// <summary>
    /// The password is put into the body as given, so callers must escape it themselves. Failures
    /// also come with status 200, and their number is in error.error; null means that the password
    /// was changed.
    /// </summary>
    static async Task<int?> ResetAsync(Player sender, string email, string escapedPassword)
    {
        var reply = await sender.Post(WebFunctions.ForgotPassword, $"{{'contactEmail': '{email}','newPassword': '{escapedPassword}'}}");
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return (int?)JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["error"]?["error"];
    }

    /// <summary>Plays a mail server for one connection and returns all that it was told. One that refuses names the recipient.</summary>
    static async Task<string> ReceiveMailAsync(TcpListener listener, bool refuses = false)
    {
        using var client = await listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        using var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        await writer.WriteLineAsync("220 ready");
        var (heard, inMessage) = ("", false);
        // Ends at QUIT or when the client closes the connection. QUIT itself is neither recorded
        // nor answered.
        while (await reader.ReadLineAsync() is { } line and not "QUIT")
        {
            heard += line + "\n";
            // Lines of the message are recorded without an answer until the lone dot that ends it;
            // replying to each would put the conversation out of step.
            if (inMessage && line != ".")
                continue;
            // Turns true only for DATA, and false again at the closing dot, which therefore gets
            // "250 ok".
            inMessage = line == "DATA";
            if (refuses && line.StartsWith("RCPT TO:", StringComparison.Ordinal))
                await writer.WriteLineAsync($"550 5.1.1 {line[8..]}: Recipient address rejected: User unknown");
            else
                await writer.WriteLineAsync(inMessage ? "354 go on" : "250 ok");
        }
        return heard;
    }
}
