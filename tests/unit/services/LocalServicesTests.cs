using System.Text.Json;
using Tovrin.Platform.Services;
using Tovrin.Services;

namespace Tovrin.Tests.Services;

public class LocalServicesTests
{
    [Fact]
    public async Task StartInstallsEverythingAndTheDataFoldersSettingsWin()
    {
        string folder = Tovrin.Headless.ScratchFolders.Make("services");
        try
        {
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), JsonSerializer.Serialize(new { LaunchingAppKey = "OverrideKey12345" }));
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
                Assert.True(queue.WaitForOutstanding(TimeSpan.FromSeconds(10)));
                Assert.Null(got);
                queue.RunPending();
                Assert.Contains("serverTime", got!.Body);
            }
            Assert.Null(OutsideServices.Platform);

            // Another server named in the settings: nothing listens here, and the client trusts only the system's roots.
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), JsonSerializer.Serialize(new { GameServerUrl = "https://127.0.0.1:9/" }));
            await using var remote = await LocalServices.StartAsync(folder, new LocalServicesOptions { SettingsPath = ServicesFixture.SettingsPath, Install = false });
            Assert.Null(remote.Server);
            Assert.Equal("https://127.0.0.1:9", remote.Addresses.GameServerUrl);
        }
        finally { Directory.Delete(folder, true); }
    }
}
