/*
 * Covers how the local services come up: settings taken from a data folder, installation into the
 * static OutsideServices, and a GameServer whose port is held before it serves.
 * LocalServices.StartAsync is run once with its own server and once pointed at another address.
 * The later server test builds a GameServer directly, to control what happens between ReservePort
 * and StartAsync. Each test works in a scratch folder that is deleted in a finally block.
 */
using System.Net.Sockets;
using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services;
using Tovrin.Services.Server;

namespace Tovrin.Tests.Services;

public class LocalServicesTests
{
    [Fact]
    public async Task StartInstallsEverythingAndTheDataFoldersSettingsWin()
    {
        string folder = Tovrin.Headless.ScratchFolders.Make("services");
        try
        {
            // Names just one setting, and must be written before the start reads it; the file at
            // SettingsPath supplies the rest.
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), JsonSerializer.Serialize(new { LaunchingAppKey = "OverrideKey12345" }));
            // The inner block ends before the folder is used again, because disposing the services
            // is what takes them out of OutsideServices, as checked right after it.
            await using (var services = await LocalServices.StartAsync(folder, new LocalServicesOptions { SettingsPath = ServicesFixture.SettingsPath, Queue = new MainThreadQueue() }))
            {
                Assert.Same(services.Platform, OutsideServices.Platform);
                Assert.Same(services.Http, OutsideServices.Http);
                var addresses = OutsideServices.RequireAddresses();
                Assert.Equal("OverrideKey12345", addresses.LaunchingAppKey);
                Assert.Equal(addresses.GameServerUrl, addresses.LaunchingUrl);
                Assert.StartsWith("https://127.0.0.1:", addresses.GameServerUrl);
                Assert.Matches("^[0-9a-f-]{36}$", addresses.ChatProjectId);
                var notices = await services.Http.SendAsync(OutgoingRequest.Get(
                    $"{addresses.LaunchingUrl}/launching/apps/{addresses.LaunchingAppKey}/configurations?section=client.mail"));
                Assert.True(notices.IsSuccess);

                // The game's way: the answer waits for a frame of the main thread, and a stepped host can wait for it.
                var queue = new MainThreadQueue();
                HttpResult? got = null;
                services.Http.Send(OutgoingRequest.Get(addresses.GameServerUrl + "/timeSync"), r => got = r, queue);
                // WaitForOutstanding returns once the answer has reached the queue, but does not
                // run the callback. That is why got is still null until RunPending.
                Assert.True(queue.WaitForOutstanding(TimeSpan.FromSeconds(10)));
                Assert.Null(got);
                queue.RunPending();
                Assert.Contains("serverTime", got!.Body);
            }
            Assert.Null(OutsideServices.Platform);

            // Another server named in the settings: nothing listens here, and the client trusts only the system's roots.
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), JsonSerializer.Serialize(new { GameServerUrl = "https://127.0.0.1:9/" }));
            // With Install off nothing is put into OutsideServices, so the addresses are read from
            // the returned object.
            await using var remote = await LocalServices.StartAsync(folder, new LocalServicesOptions { SettingsPath = ServicesFixture.SettingsPath, Install = false });
            Assert.Null(remote.Server);
            // The slash at the end of the setting is gone, so paths such as "/timeSync" can be
            // appended without doubling it.
            Assert.Equal("https://127.0.0.1:9", remote.Addresses.GameServerUrl);
        }
        finally { Directory.Delete(folder, true); }
    }

    // The game's start takes the server's port first and lets the server come up behind the login screen.
    [Fact]
    public async Task ARequestSentBeforeTheServerServesWaitsForItAndOneThatCannotStartRefusesIt()
    {
        string folder = Tovrin.Headless.ScratchFolders.Make("serve-later");
        try
        {
            var cert = ServerCertificate.LoadOrCreate(folder, DateTimeOffset.UtcNow);
            using var http = new HttpJsonClient(ServerCertificate.PublicPart(cert));
            using var store = Stores.Open(null, Path.Combine(folder, "server.db"), ServerSchema.Sql);
            await using (var server = new GameServer(SharedServerFixture.Context(store, null), cert))
            {
                // From here on BaseUrl is known and a client can connect, although nothing answers
                // yet.
                server.ReservePort();
                var early = http.SendAsync(OutgoingRequest.Get(server.BaseUrl + "/timeSync"));
                // Gives the request time to fail if the port were refusing connections; still
                // being incomplete means it is waiting.
                await Task.Delay(300);
                Assert.False(early.IsCompleted);
                await server.StartAsync();
                var answer = await early.WaitAsync(TimeSpan.FromSeconds(30));
                Assert.True(answer.IsSuccess, answer.Message);
                Assert.Contains("serverTime", answer.Body);
            }

            // Without its private key the certificate cannot serve: the start fails, and what waited is refused, not left hanging.
            await using var broken = new GameServer(SharedServerFixture.Context(store, null), ServerCertificate.PublicPart(cert));
            broken.ReservePort();
            var waiting = http.SendAsync(OutgoingRequest.Get(broken.BaseUrl + "/timeSync"));
            // The request above was sent before this call, so it is caught by the failing start
            // and must end with a failure inside the ten seconds below.
            await Assert.ThrowsAnyAsync<Exception>(broken.StartAsync);
            var refused = await waiting.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.False(refused.IsSuccess);
            // The failed start also gives up the port, so a new connection is refused at once.
            Assert.Throws<SocketException>(() => new TcpClient().Connect("127.0.0.1", broken.Port));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// A value of the wrong kind leaves the default, 0 or "kr". This covers a fraction, a number
    /// one above the largest int (2147483647), a number in quotes and a number for a text. An
    /// explicit null does count for ChatRegion, and comments and a trailing comma are accepted.
    /// </summary>
    [Theory]
    [InlineData("{\"ResetHour\": 5, \"ChatRegion\": \"jp\"}", 5, "jp")]
    [InlineData("{\"ChatRegion\": null, // a comment\n \"ResetHour\": 3,}", 3, null)]
    [InlineData("{\"ResetHour\": 5.5}", 0, "kr")]
    [InlineData("{\"ResetHour\": 2147483648}", 0, "kr")]
    [InlineData("{\"ResetHour\": \"5\"}", 0, "kr")]
    [InlineData("{\"ChatRegion\": 7}", 0, "kr")]
    public void A_settings_member_of_the_wrong_kind_is_not_taken(string json, int resetHour, string? region)
    {
        string folder = Tovrin.Headless.ScratchFolders.Make("settings");
        try
        {
            string path = Path.Combine(folder, ServiceSettings.FileName);
            File.WriteAllText(path, json);
            var s = ServiceSettings.Load(path, null);
            Assert.Equal((resetHour, region), (s.ResetHour, s.ChatRegion));
        }
        finally { Directory.Delete(folder, true); }
    }
}
