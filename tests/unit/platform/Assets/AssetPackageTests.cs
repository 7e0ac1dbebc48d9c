/*
 * Covers asset packages from writing to loading: AssetPackageWriter turns paths into keys and
 * writes a zip with a manifest, AssetPackage reads it back, and AssetBulkLoad decodes the entries
 * over several engine frames. Pack builds a small package, and Tamper swaps one entry's bytes to
 * give the reader damaged input. Damage shows at two moments: a broken archive or manifest is
 * refused by Open, while an entry that does not fit the manifest is refused by ReadBytes and
 * leaves its neighbours readable.
 */
using System.IO.Compression;
using System.Text;
using Tovrin.Platform;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Graphics;
using Tovrin.Tests.Platform.Storage;

namespace Tovrin.Tests.Platform.Assets;

public class AssetPackageTests
{
    const string Root = "Assets/Game/Bundle";

    /// <summary>
    /// The root is matched without regard to case, and only the last extension goes:
    /// "bgm.area_01.wav" keeps ".area_01". A dot in a folder name, as in "v1.2", does not count. A
    /// name that starts with a dot is cut as an extension after a slash, but kept when it is the
    /// whole path.
    /// </summary>
    [Theory]
    [InlineData("Assets/Game/Bundle/Image/Item/Bg/bg_01.png", "image/item/bg/bg_01")]
    [InlineData("assets/game/bundle/sound/bgm.area_01.wav", "sound/bgm.area_01")]
    [InlineData("Other/.hidden", "other/")]
    [InlineData(".profile", ".profile")]
    [InlineData("Assets/Game/Bundle/prefabs/monster_linker", "prefabs/monster_linker")]
    [InlineData("Assets/Game/Bundle/effect/v1.2/spark", "effect/v1.2/spark")]
    public void KeysAreLowerCasedPathsWithoutRootAndExtension(string path, string key) =>
        Assert.Equal(key, AssetKeys.FromPath(path, Root));

    static byte[] Pack(params (string path, string text)[] files)
    {
        var w = new AssetPackageWriter("tovrin_bundle_ui", "7", Root);
        foreach (var (path, text) in files) w.Add(path, Encoding.UTF8.GetBytes(text));
        return w.ToBytes();
    }

    [Fact]
    public void WrittenPackageOpensWithItsKeysAndBytes()
    {
        var bytes = Pack(("Assets/Game/Bundle/Text/intro.txt", "안녕"), ("Assets/Game/Bundle/Data/a.json", "{}"));
        using var p = AssetPackage.Open(new MemoryStream(bytes), "ui");
        Assert.Equal("7", p.Version);
        // Keys come in the order the files were added, not sorted.
        Assert.Equal(["text/intro", "data/a"], p.Keys);
        Assert.True(p.Contains("Text/Intro"));
        Assert.Equal("안녕", Encoding.UTF8.GetString(p.ReadBytes("text/intro")));
        Assert.Throws<KeyNotFoundException>(() => p.ReadBytes("text/none"));

        // Two files whose keys differ only by case or extension cannot share a package.
        var w = new AssetPackageWriter("x", "1", Root);
        w.Add("a/b.txt", []);
        Assert.Throws<ArgumentException>(() => w.Add("A/B.png", []));
    }

    // Rebuilds the archive with one entry's bytes replaced and the manifest left as it was.
    static byte[] Tamper(byte[] package, string entryPath, byte[] replacement)
    {
        // The entry path must equal the stored name exactly, which is lower-cased; a path that
        // matches nothing yields an unchanged copy.
        using var src = new ZipArchive(new MemoryStream(package), ZipArchiveMode.Read);
        using var ms = new MemoryStream();
        // The using ends before ToArray, because a zip archive writes its directory only when it
        // is disposed.
        using (var dst = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var e in src.Entries)
            {
                // Closed on each turn of the loop: an archive in Create mode allows just one open
                // entry at a time.
                using var o = dst.CreateEntry(e.FullName).Open();
                if (e.FullName == entryPath) o.Write(replacement);
                else e.Open().CopyTo(o);
            }
        return ms.ToArray();
    }

    /// <summary>
    /// "bad!" has four bytes like "good", so only the hash can tell them apart; the other two
    /// differ in length as well.
    /// </summary>
    [Theory]
    [InlineData("bad!")]
    [InlineData("bad")]
    [InlineData("bad!!")]
    public void AnEntryThatDoesNotMatchItsHashOrLengthIsRefused(string replacement)
    {
        var bytes = Tamper(Pack(("Assets/Game/Bundle/t/a.txt", "good"), ("Assets/Game/Bundle/t/b.txt", "fine")),
            "assets/game/bundle/t/a.txt", Encoding.UTF8.GetBytes(replacement));
        using var p = AssetPackage.Open(new MemoryStream(bytes), "ui");
        Assert.Throws<AssetPackageException>(() => p.ReadBytes("t/a"));
        Assert.Equal("fine", Encoding.UTF8.GetString(p.ReadBytes("t/b")));
    }

    [Fact]
    public void ABrokenArchiveOrManifestIsRefusedAtOpen()
    {
        Assert.Throws<AssetPackageException>(() => AssetPackage.Open(new MemoryStream([1, 2, 3]), "junk"));
        // A readable manifest that lists a file the archive does not hold.
        var noFile = Tamper(Pack(("t/a.txt", "x")), "manifest.json",
            Encoding.UTF8.GetBytes("{\"format\":1,\"entries\":[{\"key\":\"t/z\",\"path\":\"t/z.txt\",\"size\":1,\"sha256\":\"" + new string('0', 64) + "\"}]}"));
        Assert.Throws<AssetPackageException>(() => AssetPackage.Open(new MemoryStream(noFile), "ui"));
        var badJson = Tamper(Pack(("t/a.txt", "x")), "manifest.json", Encoding.UTF8.GetBytes("{\"entries\":[{"));
        Assert.Throws<AssetPackageException>(() => AssetPackage.Open(new MemoryStream(badJson), "ui"));
    }

    sealed class FakeImages : IImageDecoder
    {
        /// <summary>
        /// Carries the first byte of the data into the red channel, so a test can tell which file a
        /// texture came from without real PNG data.
        /// </summary>
        public Texture Decode(ReadOnlySpan<byte> png, string name) => new(1, 1, [png[0], 0, 0, 255], name);
    }

    /// <summary>
    /// Exists only to start the load as a routine on a node.
    /// </summary>
    sealed class Host : Component { }

    [Fact]
    public void BulkLoadSpreadsOverFramesReportsProgressAndSkipsABadAsset()
    {
        using var tmp = new TempFolder();
        var w = new AssetPackageWriter("tovrin_bundle_ui", "1", Root);
        // Each image is 100 bytes, its index first and then 99 zeros.
        for (int i = 0; i < 10; i++) w.Add($"{Root}/img/p{i}.png", [(byte)i, .. new byte[99]]);
        w.Add($"{Root}/text/t.txt", Encoding.UTF8.GetBytes("글"));
        w.Add($"{Root}/sound/effect/hit.wav", Tovrin.Platform.Audio.WavFile.Encode(Tovrin.Platform.Audio.AudioClip.Silent("x", 0.25f)));
        var path = Path.Combine(tmp.Folder.Root, "ui.pkg");
        // The replacement has the same length as p3 but starts with 0 instead of 3, so the hash is
        // what gives it away.
        File.WriteAllBytes(path, Tamper(w.ToBytes(), "assets/game/bundle/img/p3.png", new byte[100]));

        using var package = AssetPackage.Open(tmp.Folder, "ui.pkg");
        var engine = new Engine();
        var host = new Node("host");
        engine.PersistentRoot.AddChild(host);
        // The filter leaves out the text entry. Of the eleven entries that remain p3 fails, which
        // gives the ten loaded ones checked below.
        var load = new AssetBulkLoad([package], new AssetDecoders(new FakeImages()), e => !e.key.StartsWith("text/", StringComparison.Ordinal))
        { BytesPerFrame = 250 };
        var seen = new List<float>();
        host.Add<Host>().StartRoutine(load.Run(seen.Add));
        int frames = 0;
        // The limit of 100 frames keeps a load that never finishes from hanging the run.
        while (!load.IsDone && frames < 100) { engine.Frame(0.016f); frames++; }
        engine.Shutdown();

        Assert.True(load.IsDone);
        // The images alone make 1000 bytes, four times the 250 allowed per frame, and the sound
        // comes on top.
        Assert.InRange(frames, 4, 6);
        Assert.Equal(10, load.Loaded.Count);
        var clip = Assert.IsType<Tovrin.Platform.Audio.AudioClip>(load.Loaded["sound/effect/hit"]);
        Assert.Equal(("hit", 0.25f), (clip.Name, clip.Length));
        Assert.Equal(["img/p3"], load.Failed);
        Assert.Equal((byte)7, ((Texture)load.Loaded["img/p7"]).Pixels[0]);
        Assert.Equal(1f, seen[^1]);
        // Equal to its own sorted copy, so the progress never went back.
        Assert.Equal(seen.Order(), seen);
    }
}
