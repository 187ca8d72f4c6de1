/*
 * Post builds a plain-text message on a pool thread and hands it to Send when SmtpHost is set,
 * otherwise to Keep. Callers learn nothing of the outcome: an exception from either ends in Post's
 * catch, which logs it unless DiskFull.Told returns true.
 */
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Orvane.Server;

/// <summary>Sends mail by SMTP, or writes it to the outbox folder when no mail server is set.</summary>
internal sealed class Mailer(ServerSettings settings, DiskFull disk, ILogger<Mailer> log)
{
    /// <summary>Sends in the background, so that how long a request takes says nothing about an address.</summary>
    public void Post(string address, string subject, string text) => Task.Run(async () =>
    {
        try
        {
            using var mail = new MimeMessage { Subject = subject, Body = new TextPart("plain") { Text = text } };
            mail.From.Add(new MailboxAddress("Gildmoor", settings.MailFrom));
            // Parse throws on a malformed address, so such a mail is logged as failed before any
            // connection opens.
            mail.To.Add(MailboxAddress.Parse(address));
            // Awaited here so that the mail isn't disposed while still being written, and failures
            // reach the catch.
            await (settings.SmtpHost is { } host ? Send(mail, host) : Keep(mail));
        }
        catch (Exception error)
        {
            if (!disk.Told(error))
            {
                var through = settings.SmtpHost is { } host ? $" through {host}:{settings.SmtpPort}" : "";
                log.LogError("A mail could not be sent{Through}: {Reason}", through, ClientLog.Quote(error.Message, ClientLog.ShownOfError));
            }
        }
    });

    private async Task Send(MimeMessage mail, string host)
    {
        using var smtp = new SmtpClient();
        // Port 465 speaks TLS from the first byte. Elsewhere, a login requires STARTTLS, so the
        // password never crosses unencrypted; without one, plain text is accepted if the server
        // offers nothing better.
        var security = settings.SmtpPort == 465 ? SecureSocketOptions.SslOnConnect
            : settings.SmtpUser is null ? SecureSocketOptions.StartTlsWhenAvailable : SecureSocketOptions.StartTls;
        await smtp.ConnectAsync(host, settings.SmtpPort, security);
        if (settings.SmtpUser is { } user)
        {
            await smtp.AuthenticateAsync(user, settings.SmtpPassword ?? "");
        }

        await smtp.SendAsync(mail);
        await smtp.DisconnectAsync(quit: true);
    }

    private async Task Keep(MimeMessage mail)
    {
        var file = Path.Combine(OwnerOnly.Folder(Path.Combine(settings.DataFolder, "outbox")).FullName, $"{Guid.CreateVersion7():N}");
        await using (var written = OwnerOnly.Create(file))
        {
            await mail.WriteToAsync(written);
        }

        // Renamed only once written and closed, so an .eml file is always whole.
        File.Move(file, $"{file}.eml");
    }
}
