/*
 * Checks the build cache against a scratch folder on disk. The constructor points the static
 * BuildCache.Store at that folder, and Dispose clears the store and deletes the folder, so a test
 * never reads what another one kept. The page tests go through ArtPage.Kept with Paint as the
 * maker, whose counter tells a repaint from a read. The music and text tests call
 * BuildCache.GetOrMake directly, each with its own source bytes, maker, writer and reader.
 */
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Headless;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Storage;

namespace Tovrin.Tests.UI;

// A second start reads back the pictures and music the first one made; a kept copy from another build or source,
// or one that does not read whole, is made again and never taken.
public sealed class BuildCacheTests : IDisposable
{
    readonly string root = ScratchFolders.Make("made");
    /// <summary>
    /// Counts the runs of Paint in one test; a Kept call answered from the folder leaves it as it
    /// was.
    /// </summary>
    int painted;

    public BuildCacheTests() => BuildCache.Store = new DataFolder(root);

    public void Dispose()
    {
        // The store is static and outlives this instance, so it is cleared before its folder goes;
        // otherwise later code would still hold a cache on a deleted folder.
        BuildCache.Store = null;
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The second sprite carries a border with four different sides, so a reader that drops or
    /// swaps them is caught by the comparison below.
    /// </summary>
    ArtPage Paint()
    {
        painted++;
        var page = new ArtPage(64, 64, "small");
        var a = new Painter(20, 12);
        a.Fill(Shapes.Circle(10, 6, 5), Color.White);
        page.Add("a", a);
        var b = new Painter(50, 30);
        b.Fill(Shapes.RoundRect(2, 2, 48, 28, 4), new Color(0.2f, 0.6f, 0.9f, 1));
        page.Add("b", b, new Border4(4, 5, 6, 7));
        return page.Finish();
    }

    [Fact]
    public void A_page_is_painted_once_and_read_back_whole()
    {
        var first = ArtPage.Kept("small", Paint);
        var second = ArtPage.Kept("small", Paint);
        Assert.Equal(1, painted);
        // Two separate objects show that the second page was read from the folder, not handed back
        // from memory, which gives the comparisons after it their meaning.
        Assert.NotSame(first, second);
        Assert.Equal(first.Texture.Pixels, second.Texture.Pixels);
        // Read back, it is still finished, so the renderer may let its pixels go as it did the first time.
        Assert.True(second.Texture.Fixed);
        Assert.Equal(first.Sprites.Keys.Order(), second.Sprites.Keys.Order());
        foreach (var key in first.Sprites.Keys)
        {
            first.Sprites.TryGetSprite(key, out var was);
            second.Sprites.TryGetSprite(key, out var now);
            Assert.Equal((was.U0, was.V0, was.U1, was.V1, was.PixelWidth, was.PixelHeight, was.Border),
                (now.U0, now.V0, now.U1, now.V1, now.PixelWidth, now.PixelHeight, now.Border));
            // A sprite read back must point into its own page's texture, not the first page's.
            Assert.Same(second.Texture, now.Texture);
        }
    }

    /// <summary>
    /// The number is the offset of the byte to spoil in the kept file; a negative one cuts the
    /// file's end off instead. The words serve only as the failure message.
    /// </summary>
    public static TheoryData<string, int> Damage => new()
    {
        { "another build", 4 },  // inside the build stamp
        { "another source", 40 }, // inside the source's hash
        { "a changed length", 68 },
        { "cut short", -1 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_copy_from_elsewhere_or_damaged_is_made_again_and_kept_anew(string what, int at)
    {
        var made = ArtPage.Kept("small", Paint);
        string path = Path.Combine(root, BuildCache.FolderName, "small.page");
        var bytes = File.ReadAllBytes(path);
        // The XOR with a value other than zero is certain to change the byte, whatever it held.
        if (at < 0) bytes = bytes[..(bytes.Length - 100)];
        else bytes[at] ^= 0x5a;
        File.WriteAllBytes(path, bytes);

        // The first Kept painted once and the refused copy makes it two. The third call must leave
        // it at two, which shows that the new copy replaced the damaged one on disk.
        var again = ArtPage.Kept("small", Paint);
        Assert.True(painted == 2, what);
        Assert.Equal(made.Texture.Pixels, again.Texture.Pixels);
        ArtPage.Kept("small", Paint);
        Assert.Equal(2, painted);
    }

    [Fact]
    public void Music_reads_back_as_it_was_rendered()
    {
        // Two channels of 3000 frames, 6000 values in all.
        var samples = new float[2 * 3000];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.01f) * 0.5f;
        var clip = new Tovrin.Platform.Audio.AudioClip("tune", 22050, 2, samples).Compress();
        // The first call returns the very clip its maker gave. The second maker throws, so that
        // call can pass only by reading the file; both must give the same name and source bytes.
        Assert.Same(clip, BuildCache.GetOrMake("tune.music", [7], () => clip, BuiltInSounds.Write, r => BuiltInSounds.Read(r, "tune")));
        var back = BuildCache.GetOrMake("tune.music", [7], () => throw new InvalidOperationException("made twice"), BuiltInSounds.Write, r => BuiltInSounds.Read(r, "tune"));
        Assert.NotSame(clip, back);
        Assert.Equal((clip.SampleRate, clip.Channels, clip.Frames), (back!.SampleRate, back.Channels, back.Frames));
        Assert.Equal(clip.Blocks.ToArray(), back.Blocks.ToArray());
    }

    [Fact]
    public void What_is_made_from_a_source_is_made_again_when_the_source_changes()
    {
        int made = 0;
        string? Make() { made++; return "made " + made; }
        // The counter is part of the text, so the result itself tells which run made it: the same
        // bytes twice give "made 1" both times, and one changed byte gives "made 2".
        string? Get(byte[] source) => BuildCache.GetOrMake("text", source, Make, (s, w) => w.Write(s), r => r.ReadString());
        Assert.Equal("made 1", Get([1, 2, 3]));
        Assert.Equal("made 1", Get([1, 2, 3]));
        Assert.Equal("made 2", Get([1, 2, 4]));
        // Nothing made is nothing kept: it is tried again the next time.
        Assert.Null(BuildCache.GetOrMake<string>("none", [], () => null, (s, w) => w.Write(s), r => r.ReadString()));
        Assert.False(File.Exists(Path.Combine(root, BuildCache.FolderName, "none")));
    }
}
