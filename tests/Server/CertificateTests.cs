using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Orvane.Protocol;

namespace Orvane.Server.Tests;

public class CertificateTests
{
    // A server behind a certificate of its own making is reached, and refused by the client; one that is down is not reached at all.
    // The player is told which, since only the first is mended on the player's side, by trusting the certificate.
    [Theory]
    [InlineData(true, AccountErrorCode.UntrustedCertificate)]
    [InlineData(false, AccountErrorCode.ServiceUnavailable)]
    public async Task AServerWhoseCertificateIsNotTrustedIsToldApartFromOneThatCannotBeReached(bool listening, AccountErrorCode code)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var certificate = SelfSigned();
        var serving = listening ? Serve(listener, certificate) : Task.CompletedTask;
        if (!listening) listener.Stop();

        using var client = new AccountClient(new Uri($"https://127.0.0.1:{port}"));
        var reply = await client.LogIn(new("ann", null, "secret-word"));

        Assert.Equal(code, reply.Error?.Code);
        listener.Stop();
        await serving;
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    private static async Task Serve(TcpListener listener, X509Certificate2 certificate)
    {
        try
        {
            using var socket = await listener.AcceptTcpClientAsync();
            await using var tls = new SslStream(socket.GetStream());
            await tls.AuthenticateAsServerAsync(certificate);
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException or System.Security.Authentication.AuthenticationException)
        {
            // The client ends the handshake as soon as it has seen the certificate.
        }
    }
}
