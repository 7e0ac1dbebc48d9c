/*
 * Decodes up to three PNG pages from the game's packages with both decoders and requires equal
 * sizes and pixels.
 */
using Tovrin.Desktop.Glyphs;
using Tovrin.Platform.Assets;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Desktop;

public class ImageDecoderTests
{
    // The native decoder must give the very pixels the managed reader gives, channel order and alpha included.
    [Fact]
    public void TheNativeDecoderReadsThePackedPagesLikeTheManagedOne()
    {
        // Pages is lazy, so packages are opened only until three pages are found.
        var pngs = Directory.GetFiles(GameFixture.Packages, "*", SearchOption.AllDirectories)
            .SelectMany(Pages).Take(3).ToList();
        Assert.NotEmpty(pngs);
        foreach (var (name, bytes) in pngs)
        {
            var managed = new PngDecoder().Decode(bytes, name);
            var native = new SkiaImageDecoder().Decode(bytes, name);
            Assert.Equal((managed.Width, managed.Height), (native.Width, native.Height));
            Assert.True(managed.Pixels.AsSpan().SequenceEqual(native.Pixels), name);
        }
    }

    static IEnumerable<(string, byte[])> Pages(string file)
    {
        AssetPackage package;
        // Files that fail to open with an IOException contribute no pages; the NotEmpty check
        // catches the case where none does.
        try { package = AssetPackage.Open(file); }
        catch (IOException) { yield break; }
        // The package stays open between yields and is disposed when the enumeration ends, even if
        // Take stops early.
        using (package)
            foreach (var entry in package.Manifest.entries.Where(e => e.path.EndsWith(".png", StringComparison.Ordinal)).ToList())
                yield return (entry.key, package.ReadBytes(entry.key));
    }
}
