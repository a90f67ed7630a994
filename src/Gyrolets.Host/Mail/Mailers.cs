using System.Globalization;
using System.Text;
using MailKit.Net.Smtp;
using MailKit.Security;
using Microsoft.Extensions.Logging;
using MimeKit;

namespace Gyrolets.Host;

public interface IMailer
{
    void Send(string to, string subject, string text);
}

/// <param name="Server"><c>smtp://user@host:587</c> (STARTTLS) or <c>smtps://user@host:465</c>.</param>
public sealed record SmtpOptions(Uri Server, string From, string? Password = null)
{
    public override string ToString() => Server.Authority;
}

internal sealed class SmtpMailer(SmtpOptions options, ILogger log) : IMailer
{
    private const int SubmissionPort = 587;
    private const int ImplicitTlsPort = 465;

    // Shorter than a client's patience, so that the player hears of the failure.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public void Send(string to, string subject, string text)
    {
        var server = options.Server;
        var (security, usualPort) = server.Scheme == "smtps"
            ? (SecureSocketOptions.SslOnConnect, ImplicitTlsPort)
            : (server.IsLoopback ? SecureSocketOptions.None : SecureSocketOptions.StartTls, SubmissionPort);
        try
        {
            using var deadline = new CancellationTokenSource(Timeout);
            using var client = new SmtpClient();
            client.Connect(server.IdnHost, server.Port > 0 ? server.Port : usualPort, security, deadline.Token);
            if (server.UserInfo.Length > 0)
                client.Authenticate(Uri.UnescapeDataString(server.UserInfo), options.Password ?? "", deadline.Token);

            using var mail = Letter.Write(options.From, to, subject, text, DateTimeOffset.Now);
            client.Send(mail, deadline.Token);
            client.Disconnect(quit: true, deadline.Token);
        }
        catch (Exception exception)
        {
            log.LogError("Mail through {Server} failed: {Reason}", server.Authority, exception.Message);
            throw new Refusal(FailureKind.Internal, "The mail could not be sent.");
        }
    }
}

/// <summary>
/// Leaves mail as .eml files for the operator to open or pass on. A mail is kept only as long as its link works, since
/// the link is in it in clear.
/// </summary>
/// <param name="keepFor">How long a mail is kept.</param>
internal sealed class OutboxMailer(string folder, TimeProvider time, TimeSpan keepFor, ILogger log) : IMailer
{
    private const int MaxMails = 1000;
    private const string Stamp = "yyyyMMdd-HHmmss";

    private readonly Lock gate = new();

    public void Send(string to, string subject, string text)
    {
        var now = time.GetUtcNow();
        using var mail = Letter.Write("noreply@gyrolets.invalid", to, subject, text, now);
        using var content = new MemoryStream();
        mail.WriteTo(content);
        lock (gate)
        {
            var path = Enumerable.Range(1, int.MaxValue - 1)
                .Select(number => Path.Combine(folder, $"{now.ToString(Stamp, CultureInfo.InvariantCulture)}-{number:000}.eml"))
                .First(candidate => !File.Exists(candidate));
            SafeFile.Write(path, content.ToArray());
            log.LogInformation("No mail server is configured; a mail is waiting in {Path}", path);

            var keptSince = (now - keepFor).ToString(Stamp, CultureInfo.InvariantCulture);
            foreach (var old in Directory.GetFiles(folder, "*.eml").OrderDescending()
                .Where((mail, newer) => newer >= MaxMails || string.CompareOrdinal(Path.GetFileName(mail), keptSince) < 0))
                File.Delete(old);
        }
    }
}

internal static class Letter
{
    public static MimeMessage Write(string from, string to, string subject, string text, DateTimeOffset date)
    {
        // Not quoted-printable, which would break the link over two lines for whoever reads the file in an editor.
        var body = new TextPart("plain") { ContentTransferEncoding = ContentEncoding.SevenBit };
        body.SetText(Encoding.UTF8, text);
        var mail = new MimeMessage { Subject = subject, Date = date, Body = body };
        mail.From.Add(new MailboxAddress("Gyrolets", from));
        mail.To.Add(new MailboxAddress("", to));
        return mail;
    }
}
