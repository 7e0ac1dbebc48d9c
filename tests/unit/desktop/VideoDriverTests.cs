using Tovrin.Desktop.Sdl;

namespace Tovrin.Tests.Desktop;

// Wayland is skipped only where its library could reach no compositor, so a real Wayland session keeps it.
public class VideoDriverTests
{
    [Theory]
    [InlineData(null, null, null, null, "x11")]                              // a virtual screen with no session
    [InlineData("/run/user/1000", null, null, null, "x11")]                  // an X session: no compositor's socket
    [InlineData("/run/user/1000", null, null, "/run/user/1000/wayland-0", null)]
    [InlineData("/run/user/1000", "wayland-1", null, "/run/user/1000/wayland-0", "x11")]
    [InlineData("/run/user/1000", "wayland-1", null, "/run/user/1000/wayland-1", null)]
    [InlineData(null, "/tmp/compositor", null, "/tmp/compositor", null)]      // a socket named by its path
    [InlineData("relative", null, null, "relative/wayland-0", "x11")]        // the library refuses a relative folder
    [InlineData(null, null, "5", null, null)]                                // a socket handed over by number
    public void WaylandIsSkippedOnlyWhereNoCompositorCanAnswer(string? runtime, string? display, string? socket, string? present, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = runtime, ["WAYLAND_DISPLAY"] = display, ["WAYLAND_SOCKET"] = socket };
        Assert.Equal(expected, VideoDriver.Choice(n => env.GetValueOrDefault(n), p => p == present));
    }
}
