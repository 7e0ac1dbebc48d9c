/*
 * Checks which addresses App.OpenUrl passes on to the installed services object, and how a dBm
 * reading maps to a signal level.
 */
using Tovrin.Platform.Device;

namespace Tovrin.Tests.Platform.Device;

public class AppServicesTests
{
    [Theory]
    [InlineData("https://forum.example/board/3", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/path", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opens)
    {
        var services = new HeadlessAppServices();
        App.Services = services;
        if (opens) App.OpenUrl(url);
        else Assert.Throws<ArgumentException>(() => App.OpenUrl(url));
        // A refused address must also leave nothing recorded, so opening first and throwing
        // afterwards would fail here.
        Assert.Equal(opens ? 1 : 0, services.OpenedUrls.Count);
    }

    /// <summary>
    /// Rows sit on both sides of each step: -78 gives 0, -77 gives 1, -56 still 1, -55 gives 2.
    /// </summary>
    [Theory]
    [InlineData(-120, 0)]
    [InlineData(-100, 0)]
    [InlineData(-78, 0)]
    [InlineData(-77, 1)]
    [InlineData(-56, 1)]
    [InlineData(-55, 2)]
    [InlineData(-30, 2)]
    public void WifiStrengthFallsIntoThreeLevels(int dbm, int level) => Assert.Equal(level, WifiSignal.Level(dbm));
}
