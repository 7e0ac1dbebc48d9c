using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tovrin.Services.Server;

/// <summary>
/// The local server's own certificate: made on the first start, kept in the data folder readable by the owner only,
/// and made again when it has run out or soon will. It names only the loopback host, and the client trusts it as
/// its one root, so chain, date and host checks stay on.
/// </summary>
public static class ServerCertificate
{
    public const string FileName = "server-cert.pfx";
    public const string HostName = "localhost";
    static readonly TimeSpan Lifetime = TimeSpan.FromDays(365);
    /// <summary>A certificate this close to its end is renewed at start, so it never runs out during play.</summary>
    static readonly TimeSpan RenewBefore = TimeSpan.FromDays(7);
    /// <summary>
    /// The file has no password (the owner-only folder is what guards the key), so a slow key derivation guards
    /// nothing and only delays every start: one round.
    /// </summary>
    static readonly PbeParameters Packing = new(PbeEncryptionAlgorithm.Aes256Cbc, HashAlgorithmName.SHA256, 1);

    /// <summary>The certificate with its private key, loaded or made; <paramref name="now"/> decides renewal.</summary>
    /// <param name="hostName">A further name the certificate must carry, for a server that clients reach by name.</param>
    public static X509Certificate2 LoadOrCreate(string folder, DateTimeOffset now, string? hostName = null)
    {
        string path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            try
            {
                var existing = X509CertificateLoader.LoadPkcs12FromFile(path, null, X509KeyStorageFlags.Exportable);
                if (existing.HasPrivateKey && existing.NotAfter.ToUniversalTime() - RenewBefore > now.UtcDateTime
                    && existing.NotBefore.ToUniversalTime() <= now.UtcDateTime
                    && (hostName == null || existing.MatchesHostname(hostName)))
                    return existing;
                existing.Dispose();
            }
            catch (CryptographicException) { /* unreadable: made again below */ }
        }
        var made = Create(now, hostName);
        Directory.CreateDirectory(folder);
        WriteOwnerOnly(path, made.ExportPkcs12(Packing, null));
        return made;
    }

    /// <summary>The public part alone, for the client's trust store.</summary>
    public static X509Certificate2 PublicPart(X509Certificate2 cert) => X509CertificateLoader.LoadCertificate(cert.RawData);

    /// <summary>Writes the public part as PEM, for clients elsewhere to trust (their GameServerCertificate setting).</summary>
    public static void WritePublicPart(X509Certificate2 cert, string path) => File.WriteAllText(path, cert.ExportCertificatePem());

    static X509Certificate2 Create(DateTimeOffset now, string? hostName)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={HostName}", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName(HostName);
        if (hostName != null && hostName != HostName)
        {
            if (IPAddress.TryParse(hostName, out var ip)) names.AddIpAddress(ip);
            else names.AddDnsName(hostName);
        }
        names.AddIpAddress(IPAddress.Loopback);
        names.AddIpAddress(IPAddress.IPv6Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, true, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature | X509KeyUsageFlags.KeyCertSign, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        var cert = request.CreateSelfSigned(now.AddMinutes(-5), now.Add(Lifetime));
        // Exported and loaded again so that the key can be used by the server's TLS on every platform.
        return X509CertificateLoader.LoadPkcs12(cert.ExportPkcs12(Packing, null), null, X509KeyStorageFlags.Exportable);
    }

    static void WriteOwnerOnly(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        File.Delete(temp);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var fs = new FileStream(temp, options))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}
