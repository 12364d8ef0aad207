using System.Net.Sockets;
using MailKit;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Nubo.Server.Mail;

sealed record Letter(string To, string Subject, string Text);

/// <summary>Sends mail by SMTP when that is set up, and otherwise leaves it in the outbox folder.</summary>
sealed class Mailer(MailSettings settings, string outbox, Func<Uri> publicAddress, TimeProvider time, ILogger log)
{
    static readonly TimeSpan SmtpTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Built from the server's own address, never from a request's Host header, which the sender chooses.</summary>
    public Uri LinkTo(LinkPage page, string secret) => new(publicAddress(), $"{page.Path.TrimStart('/')}/{secret}");

    /// <summary>For mail that nothing may depend on: does not wait for a mail server.</summary>
    public Task SendWithoutWaitingAsync(Letter letter)
    {
        var sending = TrySendAsync(letter);
        return settings.Host is null ? sending : Task.CompletedTask;
    }

    public async Task<bool> TrySendAsync(Letter letter)
    {
        if (!Addresses.IsMailable(letter.To))
        {
            log.LogWarning("The mail \"{Subject}\" was not sent: its address cannot be mailed", letter.Subject);
            return false;
        }
        try
        {
            using var message = new MimeMessage
            {
                From = { MailboxAddress.Parse(settings.From) },
                To = { new MailboxAddress("", letter.To) },
                Subject = letter.Subject,
                Date = time.GetLocalNow(),
                Body = new TextPart { Text = letter.Text },
            };
            if (settings.Host is { } host)
                await SendBySmtpAsync(host, message);
            else
                SaveToOutbox(message);
            return true;
        }
        catch (Exception failure)
        {
            log.LogWarning("The mail \"{Subject}\" was not sent: {Reason}", letter.Subject, ReasonOf(failure));
            return false;
        }
    }

    // Mail servers name the recipient, or the account that signs in to them, in what they answer; so only the kind of failure is told.
    static string ReasonOf(Exception failure) => failure switch
    {
        SmtpCommandException refused => $"the mail server answered {(int)refused.StatusCode} {refused.StatusCode}",
        SocketException socket => $"{socket.SocketErrorCode}",
        OperationCanceledException => "the mail server did not answer in time",
        _ => failure.GetType().Name,
    };

    async Task SendBySmtpAsync(string host, MimeMessage message)
    {
        using var timeout = new CancellationTokenSource(SmtpTimeout);
        using var smtp = new SmtpClient();
        var security = !settings.Tls ? SecureSocketOptions.None
            : settings.Port == 465 ? SecureSocketOptions.SslOnConnect
            : SecureSocketOptions.StartTls;
        await smtp.ConnectAsync(host, settings.Port, security, timeout.Token);
        if (settings.User is { } user)
            await smtp.AuthenticateAsync(user, settings.Password ?? "", timeout.Token);
        await smtp.SendAsync(message, timeout.Token);
        await smtp.DisconnectAsync(quit: true, timeout.Token);
    }

    void SaveToOutbox(MimeMessage message)
    {
        PrivateFiles.CreateFolder(outbox);
        var path = Path.Combine(outbox, FormattableString.Invariant($"{message.Date:yyyyMMdd-HHmmss}-{Guid.CreateVersion7():N}.eml"));
        PrivateFiles.Create(path, file => message.WriteTo(file));
        log.LogInformation("No mail server is set up, so the mail \"{Subject}\" is in {Path}", message.Subject, path);
    }
}
