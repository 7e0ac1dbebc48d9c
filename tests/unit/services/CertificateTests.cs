/*
 * Checks the server certificate from two sides. One test sends real HTTPS requests to a running
 * fixture server from clients that trust different roots; the other calls LoadOrCreate on a
 * scratch folder with chosen points in time and looks at the file it leaves.
 */
using System.Security.Cryptography.X509Certificates;
using Tovrin.Platform.Services;
using Tovrin.Services.Server;

namespace Tovrin.Tests.Services;

public class CertificateTests
{
    [Fact]
    public async Task OnlyTheServersOwnCertificateIsTrusted()
    {
        await using var f = await ServicesFixture.Start();
        Assert.True((await f.Get("/timeSync")).IsSuccess);

        // Made without a root certificate, this client accepts only what the system trusts, so the
        // handshake fails and the answer carries a failure kind.
        using var systemRoots = new HttpJsonClient();
        var plain = await systemRoots.SendAsync(OutgoingRequest.Get(f.Url + "/timeSync"));
        Assert.Equal(HttpFailure.SecureChannel, plain.Failure);

        string other = Tovrin.Headless.ScratchFolders.Make("cert");
        using var stranger = ServerCertificate.PublicPart(ServerCertificate.LoadOrCreate(other, DateTimeOffset.UtcNow));
        using var wrongRoot = new HttpJsonClient(stranger);
        var wrong = await wrongRoot.SendAsync(OutgoingRequest.Get(f.Url + "/timeSync"));
        Assert.Equal(HttpFailure.SecureChannel, wrong.Failure);
        Directory.Delete(other, true);
    }

    [Fact]
    public void TheCertificateIsOwnerOnlyKeptAndRenewedBeforeItRunsOut()
    {
        string folder = Tovrin.Headless.ScratchFolders.Make("cert");
        try
        {
            var now = DateTimeOffset.UtcNow;
            using var first = ServerCertificate.LoadOrCreate(folder, now);
            string path = Path.Combine(folder, ServerCertificate.FileName);
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

            using var again = ServerCertificate.LoadOrCreate(folder, now.AddDays(30));
            Assert.Equal(first.Thumbprint, again.Thumbprint);

            // Day 30 gave the same thumbprint, day 360 must give a new one. Its end lies past day
            // 700, which is more than 340 days after the renewal.
            using var renewed = ServerCertificate.LoadOrCreate(folder, now.AddDays(360));
            Assert.NotEqual(first.Thumbprint, renewed.Thumbprint);
            Assert.True(renewed.NotAfter.ToUniversalTime() > now.AddDays(700).UtcDateTime);
            Assert.True(renewed.HasPrivateKey);
            // Reading the file back, with no password, shows the renewal also replaced what is on
            // disk.
            using var stored = X509CertificateLoader.LoadPkcs12FromFile(path, null);
            Assert.Equal(renewed.Thumbprint, stored.Thumbprint);
        }
        finally { Directory.Delete(folder, true); }
    }
}
