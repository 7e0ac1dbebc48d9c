/*
 * Runs HttpJsonClient against real TLS servers on loopback, to check which certificates it accepts
 * and how each failure is classified. MakeRoot and MakeLeaf build a certificate authority and a
 * server certificate in memory, Serve answers one connection with that certificate, and Request
 * builds a call to the port Serve returned. The client gets its root through its constructor, so
 * the tests don't add one to the machine's certificate store. Tests await the served task as well
 * as the result, so a server error that Serve doesn't swallow fails the test.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tovrin.Platform.Services;

namespace Tovrin.Tests.Platform.Services;

public class HttpJsonClientTests
{
    static X509Certificate2 MakeRoot(string name)
    {
        var req = new CertificateRequest($"CN={name}", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        // Marks the certificate as an authority with no path length limit.
        // CertificateRequest.Create in MakeLeaf throws for an issuer without this extension.
        req.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        req.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true));
        return req.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-2), DateTimeOffset.UtcNow.AddDays(30));
    }

    static X509Certificate2 MakeLeaf(X509Certificate2 root, bool forThisHost = true, bool expired = false)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var req = new CertificateRequest("CN=game server", key, HashAlgorithmName.SHA256);
        var san = new SubjectAlternativeNameBuilder();
        if (forThisHost) san.AddIpAddress(IPAddress.Loopback); else san.AddDnsName("other.example");
        req.CertificateExtensions.Add(san.Build());
        req.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        var now = DateTimeOffset.UtcNow;
        // The leaf's period must lie inside the root's, or Create throws. The expired one starts
        // two days back like the root, but is computed later and so never starts before it, and
        // ended an hour ago.
        var (from, to) = expired ? (now.AddDays(-2), now.AddHours(-1)) : (now.AddDays(-1), now.AddDays(10));
        using var signed = req.Create(root, from, to, RandomNumberGenerator.GetBytes(8));
        // Create returns the certificate without its private key, so the key is joined on here.
        // The round trip through PFX is needed because TLS on Windows can't use a key that exists
        // only in memory.
        return X509CertificateLoader.LoadPkcs12(signed.CopyWithPrivateKey(key).Export(X509ContentType.Pfx), null);
    }

    // A one-request HTTPS server that echoes the body and the session header back.
    static (int port, Task served) Serve(X509Certificate2 certificate, int status = 200)
    {
        // Port 0 lets the system pick a free port. The listener is started before the method
        // returns, so a client may connect at once, even if the task hasn't reached its accept
        // yet.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var served = Task.Run(async () =>
        {
            // A client that refuses the certificate breaks the connection, which surfaces here as
            // an IO or authentication exception. Both are swallowed so that the refusal tests can
            // await the task; other exceptions still fault it.
            try
            {
                using var tcp = await listener.AcceptTcpClientAsync();
                using var ssl = new SslStream(tcp.GetStream());
                await ssl.AuthenticateAsServerAsync(certificate);
                var head = new StringBuilder();
                // The head is read one byte at a time so that reading stops right after the blank
                // line and takes nothing from the body.
                var one = new byte[1];
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await ssl.ReadAsync(one) == 1) head.Append((char)one[0]);
                var lines = head.ToString().Split("\r\n");
                // The 15 skipped characters are the header name and its colon. Without the header
                // the length is 0 and the body is empty.
                int length = lines.Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)).Select(l => int.Parse(l[15..].Trim())).FirstOrDefault();
                var session = lines.FirstOrDefault(l => l.StartsWith("X-Secret-Session:", StringComparison.OrdinalIgnoreCase))?[17..].Trim() ?? "";
                var body = new byte[length];
                for (int read = 0; read < length;) read += await ssl.ReadAsync(body.AsMemory(read));
                var answer = Encoding.UTF8.GetBytes(session + "|" + Encoding.UTF8.GetString(body));
                await ssl.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {answer.Length}\r\nConnection: close\r\n\r\n"));
                await ssl.WriteAsync(answer);
            }
            catch (Exception e) when (e is IOException or System.Security.Authentication.AuthenticationException) { }
            finally { listener.Stop(); }
        });
        return (port, served);
    }

    /// <summary>
    /// The body has a Korean character on purpose: it is 14 characters but 16 bytes in UTF-8, so a
    /// length counted in characters would cut it short.
    /// </summary>
    static OutgoingRequest Request(int port) => OutgoingRequest.Post($"https://127.0.0.1:{port}/login", "{\"userId\":\"가\"}") with
    {
        Headers = new Dictionary<string, string> { ["X-Secret-Session"] = "s1" },
        Timeout = TimeSpan.FromSeconds(10),
    };

    [Fact]
    public async Task AServerUnderTheGivenRootIsTrustedAndTheBodyGoesBothWays()
    {
        using var root = MakeRoot("tovrin test root");
        var (port, served) = Serve(MakeLeaf(root));
        using var client = new HttpJsonClient(root);
        var result = await client.SendAsync(Request(port));
        await served;
        Assert.True(result.IsSuccess, result.Message);
        // The server puts the session header before the bar and the body after it, so one
        // comparison covers the header, the request body and the decoding of the answer.
        Assert.Equal("s1|{\"userId\":\"가\"}", result.Body);
    }

    public static TheoryData<string> Refusals => new() { "other root", "other host", "expired", "no root given" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task CertificatesOutsideTheRootOrForAnotherHostOrExpiredAreRefused(string what)
    {
        using var root = MakeRoot("tovrin test root");
        using var stranger = MakeRoot("stranger");
        // Each case breaks one thing only. "no root given" takes the default arm and serves a good
        // leaf, so there the refusal comes from the null root passed to the client.
        var leaf = what switch
        {
            "other root" => MakeLeaf(stranger),
            "other host" => MakeLeaf(root, forThisHost: false),
            "expired" => MakeLeaf(root, expired: true),
            _ => MakeLeaf(root),
        };
        var (port, served) = Serve(leaf);
        using var client = new HttpJsonClient(what == "no root given" ? null : root);
        var result = await client.SendAsync(Request(port));
        await served;
        Assert.False(result.IsSuccess);
        Assert.Equal(HttpFailure.SecureChannel, result.Failure);
    }

    [Fact]
    public async Task ErrorStatusRefusedConnectionAndAVetoingExtraCheckAreFailures()
    {
        using var root = MakeRoot("tovrin test root");
        var (port, served) = Serve(MakeLeaf(root), status: 503);
        using var client = new HttpJsonClient(root);
        var result = await client.SendAsync(Request(port));
        await served;
        Assert.Equal((503, HttpFailure.HttpStatus), (result.Status, result.Failure));

        // Binding and releasing a port yields a number nobody listens on, so the connection is
        // refused before any TLS starts.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int free = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        Assert.Equal(HttpFailure.ConnectionRefused, (await client.SendAsync(Request(free))).Failure);

        (port, served) = Serve(MakeLeaf(root));
        // The leaf is valid under this root, so the extra check returning false is the one reason
        // left to refuse it.
        using var picky = new HttpJsonClient(root, extraCheck: _ => false);
        Assert.Equal(HttpFailure.SecureChannel, (await picky.SendAsync(Request(port))).Failure);
        await served;
    }
}
