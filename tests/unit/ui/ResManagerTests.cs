/*
 * Tests how ResManager loads asset packages from a bundle folder on disk. The constructor points
 * the cache at a scratch folder, and Package, Manifest and Linker write small packages into it.
 * ReadManifest gets the package paths from loadBundelConfig, loadBundleLst then loads them, and
 * load finds an asset by its key. Both loaders are enumerators and work only while MoveNext is
 * called. ResManager is static, so Dispose initialises it again for the tests that follow.
 */
using System.Text;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Storage;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.UI;

public class ResManagerTests : IDisposable
{
    const string Root = "assets/tovringamecontents/resourcesbundle/";
    readonly string cache = Tovrin.Headless.ScratchFolders.New("res");
    readonly string bundles;

    public ResManagerTests()
    {
        Folders.Cache = new DataFolder(cache);
        bundles = Path.Combine(cache, ResManager.BundleFolder);
        Directory.CreateDirectory(Path.Combine(bundles, "prefabs/monsters"));
        UtilString.generateKey(TempPackage.TestKey);
        ResManager.init();
    }

    public void Dispose()
    {
        ResManager.init();
        // The loaded packages' pictures and the kit's stay registered; other tests draw by the same keys.
        TestWorld.Reset();
        // A file that is still open makes the delete fail; the scratch folder is then left behind
        // rather than failing the test.
        try { Directory.Delete(cache, true); } catch (IOException) { }
    }

    void Package(string name, params (string path, string text)[] files)
    {
        var w = new AssetPackageWriter(name, "1", ArtBundle.ContentRoot);
        foreach (var (path, text) in files) w.Add(path, Encoding.UTF8.GetBytes(text));
        var file = Path.Combine(bundles, name);
        // A package name may contain folders, as "prefabs/monster_linker" does, so the parent
        // folder has to exist before the write.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        w.Write(file);
    }

    /// <summary>
    /// The manifest is itself a package with one asset, the list of package names. Its bytes are
    /// turned into text only because Package takes text and encodes it again.
    /// </summary>
    void Manifest(params string[] packages) =>
        Package(ArtBundle.ManifestPackage, (ArtBundle.AssetPath(BundleManifest.Key, ArtBundle.ManifestExtension),
            Encoding.UTF8.GetString(new BundleManifest { packages = packages.ToList() }.ToBytes())));

    /// <summary>
    /// Keys and values pair up by index: "Prefabs/Monsters/Slime" leads to
    /// "prefabs/monsters/slime_a".
    /// </summary>
    void Linker() => Package("prefabs/monster_linker",
        (Root + "prefabs/monsters/_prefab_linker.txt", UtilString.toCompressStr(new MonsterPrefabNameLinker { keys = ["Prefabs/Monsters/Slime"], values = ["prefabs/monsters/slime_a"] })));

    static List<string>? ReadManifest()
    {
        // Starts as an empty list, so a null result can only mean that the loader passed null to
        // its callback.
        List<string>? got = [];
        var run = ResManager.loadBundelConfig(p => got = p);
        while (run.MoveNext()) { }
        return got;
    }

    /// <summary>
    /// Only the part after the last dot is cut, so "bgm.forest.wav" keeps "bgm.forest", and a name
    /// that merely starts with a dot stays whole.
    /// </summary>
    [Theory]
    [InlineData("Assets/TovrinGameContents/ResourcesBundle/Image/Item/Bg/bg_01.png", "image/item/bg/bg_01")]
    [InlineData(".hidden", ".hidden")]
    [InlineData("assets/tovringamecontents/resourcesbundle/sound/bgm.forest.wav", "sound/bgm.forest")]
    public void KeysAreLowerCasePathsWithoutRootOrExtension(string path, string key) => Assert.Equal(key, ResManager.KeyOf(path));

    [Fact]
    public void TheBulkLoadSkipsTheOnDemandFoldersAndKeepsTheFirstOfTwoEqualKeys()
    {
        Linker();
        // Five names go in and four come out: the one that climbs out of the bundle folder is
        // refused with an error.
        Manifest("ui", "texts", "prefabs/monsters/slime_a", "prefabs/monster_linker", "../../escape");
        Package("ui", (Root + "texts/hello.txt", "안녕"));
        // hello.json and the hello.txt in "ui" share the key texts/hello, as the extension is not
        // part of it. "ui" is listed first, so its text wins and the second is logged.
        Package("texts", (Root + "texts/hello.json", "\"둘째\""), (Root + "texts/bye.txt", "잘 가"));
        using var log = new LogCapture();
        var paths = ReadManifest();
        Assert.NotNull(paths);
        Assert.Equal(4, paths!.Count);
        Assert.Contains(log.Errors, e => e.StartsWith("bundle name refused", StringComparison.Ordinal));
        var progress = new List<float>();
        var run = ResManager.loadBundleLst(paths, progress.Add);
        while (run.MoveNext()) { }
        Assert.Equal("안녕", ResManager.load<string>("Texts/Hello"));
        Assert.Equal("잘 가", ResManager.load<string>("texts/bye"));
        Assert.Contains("overwarp asset name: texts/hello", log.Errors);
        // Of the four paths, the slime package is left for loading on demand, so three are counted
        // and progress moves in thirds.
        Assert.Equal([0f, 1 / 3f, 2 / 3f, 1f], progress);
        Assert.Null(ResManager.load<string>("prefabs/monsters/slime_a"));
        Assert.Contains("Invalid asset path: prefabs/monsters/slime_a", log.Errors);
        // Unlike asset keys, the linker's keys keep their upper case.
        Assert.Equal("prefabs/monsters/slime_a", ResManager.assetMonLinkerMap["Prefabs/Monsters/Slime"]);
    }

    [Theory]
    // A stopped clock (the headless host's) never gives up a frame inside a package; one that moves 20 ms a look gives
    // one up after every second asset, when 40 ms have passed; then one frame waits for the picture decodes, and the
    // last is the end of the load.
    [InlineData(0, 2)]
    [InlineData(20, 4)]
    public void TheBulkLoadGivesUpFramesByItsSliceClock(int msPerLook, int frames)
    {
        Linker();
        Manifest("texts");
        Package("texts", (Root + "texts/a.txt", "가"), (Root + "texts/b.txt", "나"), (Root + "texts/c.txt", "다"), (Root + "texts/d.txt", "라"));
        var paths = ReadManifest()!;
        long now = 0;
        // Turns milliseconds into Stopwatch ticks, the unit of the real slice clock.
        long step = System.Diagnostics.Stopwatch.Frequency * msPerLook / 1000;
        // Each look moves the clock on by one step, so the result depends on the number of looks
        // and not on the machine's speed.
        ResManager.sliceClock = () => now += step;
        try
        {
            int yielded = 0;
            var run = ResManager.loadBundleLst(paths, _ => { });
            while (run.MoveNext()) yielded++;
            // At 20 ms a look, four texts give up 4 / 2 = 2 frames, and the two closing ones make
            // 4. At 0 ms only the closing two remain.
            Assert.Equal(frames, yielded);
            Assert.Equal("라", ResManager.load<string>("texts/d"));
        }
        finally { ResManager.sliceClock = System.Diagnostics.Stopwatch.GetTimestamp; }
    }

    [Fact]
    public void AMissingManifestOrLinkerFailsTheLoad()
    {
        using var log = new LogCapture();
        // Three states in turn: no manifest gives null, a manifest without the linker still gives
        // null, and both together give the one listed path. The "ui" package is never written, as
        // reading the manifest does not need it.
        Assert.Null(ReadManifest());
        Manifest("ui");
        Assert.Null(ReadManifest());
        Linker();
        Assert.Single(ReadManifest()!);
    }

    [Fact]
    public void ALookupOfAnotherKindGivesNoneQuietly()
    {
        ResManager.Register("Prefabs/Popup/Quiet", () => new Tovrin.Platform.Node());
        using var log = new LogCapture();
        // The key exists but holds a prefab, so asking for a string gives null without the error
        // that an unknown key logs.
        Assert.Null(ResManager.load<string>("prefabs/popup/quiet"));
        Assert.NotNull(ResManager.loadPrefab("PREFABS/popup/QUIET"));
        Assert.Empty(log.Errors);
    }
}
