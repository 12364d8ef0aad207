/*
 * Checks that a distrusted certificate gets its own message, apart from the one for a lost
 * connection. The first test runs a sign-up against a real HTTPS endpoint with a self-signed
 * certificate, while the second only switches flags on the device's network and restarts the app
 * under each.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Nubo.App.Tests;

/// <summary>A family's own server behind HTTPS, with a certificate that this computer has not been told to trust.</summary>
public sealed class ServerCertificateTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so each test has its own folder, which Dispose deletes
    /// with the certificate in it.
    /// </summary>
    readonly string certificate = Path.Combine(Directory.CreateTempSubdirectory("nubo-certificate-").FullName, "nubo.pfx");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(certificate)!, recursive: true);

    [Fact]
    public void A_parent_signing_up_is_told_that_the_servers_certificate_is_not_trusted()
    {
        using var ana = Device.Fresh(ServingHttps()).Launch(Constants.LANEK_SINGUP_SCENE);

        ana.Register("ana@example.org").WaitFor("Server not trusted");

        Assert.True(ana.Sees("docs/server.md"));
        Assert.False(ana.Sees("Internet Connection"));
        Assert.Contains(ana.LogLines, line => line.Message.Contains("The remote certificate is invalid"));
        ana.Tap("OK").WaitFor("Create account");
    }

    [Fact]
    public void A_signed_in_computer_that_stops_trusting_the_server_says_so_and_the_lost_connection_keeps_its_message()
    {
        using var mia = Device.SignedIn("Mia");
        mia.Network.IsUntrusted = true;

        mia.Do(() => PlayfabManager.PlayFab.GetUserData(mia.Account.Entity)).WaitFor("Server not trusted").Tap("OK");
        mia.Restart().WaitFor("Server not trusted");
        // While the app runs, the message can be closed with OK; at the start it stays without
        // that button.
        Assert.False(mia.Sees("OK"));

        (mia.Network.IsUntrusted, mia.Network.IsOffline) = (false, true);
        mia.Restart().WaitFor("Check your internet connection!");
        Assert.False(mia.Sees("Server not trusted"));
    }

    Household ServingHttps()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // The certificate names the loopback address used in the URL below, so it is refused for
        // its unknown issuer and not for a wrong name.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var selfSigned = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllBytes(certificate, selfSigned.Export(X509ContentType.Pfx));
        // Port 0 lets the system pick a free port, so parallel runs do not collide.
        return new(serverSettings: new()
        {
            ["Kestrel:Endpoints:Https:Url"] = "https://127.0.0.1:0",
            ["Kestrel:Endpoints:Https:Certificate:Path"] = certificate,
        });
    }
}
