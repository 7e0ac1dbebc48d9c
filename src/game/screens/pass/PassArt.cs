/*
 * Keeps the pass screen's picture paths in one place, among them the track banners and the gauge
 * marker its layout uses.
 */
namespace Tovrin.Game.Screens.Pass;

/// <summary>The pass screen's own pictures (content/art/image/pass).</summary>
public static class PassArt
{
    public const string Received = "image/pass/received", Lock = "image/pass/lock", Marker = "image/pass/marker",
        FreeBanner = "image/pass/banner_free", PremiumBanner = "image/pass/banner_premium";
}
