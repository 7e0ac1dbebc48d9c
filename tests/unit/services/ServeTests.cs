/*
 * Starts the shared server in a scratch folder, without ServicesFixture, and uses it as a remote
 * client would. The client trusts only the public certificate found in that folder, signs in,
 * opens a session and makes two more requests. The request log is collected meanwhile, and at the
 * end it must show the routes and statuses but none of the secrets that were sent or received. The
 * test runs once per store.
 */
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services;
using Tovrin.Services.Server;

namespace Tovrin.Tests.Services;

/// <summary>The server on its own, as ./serve starts it: its folder, its certificate for clients elsewhere, its log.</summary>
public class ServeTests
{
    [Theory, MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task ItsCertificateIsForClientsToTrustAndItsLogHoldsNoSecret(string store)
    {
        string folder = Tovrin.Headless.ScratchFolders.Make("serve");
        var (database, schema) = TestStores.For(store);
        // The server adds lines while the test reads them, so both sides lock the list.
        var lines = new List<string>();
        var server = await SharedServer.StartAsync(new SharedServerOptions
        {
            Folder = folder,
            Database = database,
            SettingsPath = ServicesFixture.SettingsPath,
            RequestLog = line => { lock (lines) lines.Add(line); },
        });
        try
        {
            Assert.Equal(store, server.Context.Store.Kind);
            // The certificate file must be readable and writable by its owner alone; Windows is
            // skipped because .NET has no Unix file modes there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, ServerCertificate.FileName)));
            // A client elsewhere trusts the PEM and nothing else, with the normal checks on.
            using var http = new HttpJsonClient(X509CertificateLoader.LoadCertificateFromFile(Path.Combine(folder, SharedServer.PublicCertificateFile)));
            // Without the certificate the connection must fail in the TLS handshake, before any
            // request is handled.
            using var stranger = new HttpJsonClient(null);
            Assert.Equal(HttpFailure.SecureChannel, (await stranger.SendAsync(OutgoingRequest.Get(server.BaseUrl + "/timeSync"))).Failure);

            // Long runs of one letter, which could not turn up in a log line by chance.
            string identity = new('i', 40), device = new('d', 40);
            var signIn = await http.SendAsync(OutgoingRequest.Post(server.BaseUrl + "/platform/login",
                JsonSerializer.Serialize(new { provider = LoginProvider.Guest, identity, device })));
            using var account = JsonDocument.Parse(signIn.Body);
            string user = account.RootElement.GetProperty("userId").GetString()!, token = account.RootElement.GetProperty("token").GetString()!;
            var login = await http.SendAsync(OutgoingRequest.Post(server.BaseUrl + "/login", JsonSerializer.Serialize(new { userId = user, token })));
            string session = JsonDocument.Parse(login.Body).RootElement.GetProperty("sessionId").GetString()!;
            var download = await http.SendAsync(OutgoingRequest.Get(server.BaseUrl + "/secure/objects/download") with
            {
                Headers = new Dictionary<string, string> { ["X-Secret-Session"] = session },
            });
            // The session was accepted and the new account simply has no save; a refused session
            // would give 401.
            Assert.Equal(404, download.Status);
            string appKey = server.Context.LaunchingAppKey;
            Assert.True((await http.SendAsync(OutgoingRequest.Get($"{server.BaseUrl}/launching/apps/{appKey}/configurations?section=client.mail"))).IsSuccess);

            // A request's line is written once its answer has gone out, so the last one may come a moment later.
            string[] logged = [];
            // Waits for the lines of the four requests sent through http, at most about five
            // seconds (500 passes of 10 ms).
            for (int i = 0; i < 500 && logged.Length < 4; i++)
            {
                lock (lines) logged = [.. lines];
                if (logged.Length < 4) await Task.Delay(10);
            }
            Assert.Contains(logged, l => l.Contains("GET /secure/objects/download 404", StringComparison.Ordinal));
            // Not an interpolated string: the log must hold the literal text {appKey} in place of
            // the key.
            Assert.Contains(logged, l => l.Contains("/launching/apps/{appKey}/configurations 200", StringComparison.Ordinal));
            foreach (var secret in new[] { session, token, identity, device, appKey })
                Assert.DoesNotContain(logged, l => l.Contains(secret, StringComparison.Ordinal));
        }
        finally
        {
            // The order matters: the server stops before its store is disposed, and the folder is
            // deleted last, once nothing should hold its files open. The schema is null for a
            // store that needs none.
            await server.DisposeAsync();
            server.Context.Store.Dispose();
            schema?.Dispose();
            SqliteStore.ReleaseAll();
            Directory.Delete(folder, true);
        }
    }
}
