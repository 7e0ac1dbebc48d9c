/*
 * Packs a temporary content tree with the art packer, then opens the written packages and checks
 * what comes back out of them. A test usually writes extra source files through the fixture, calls
 * Pack, looks at the problem lines, and only then opens packages by name and decodes their
 * entries. LoadAll decodes a whole package into a dictionary by key, while Pixel and Raw read
 * single pixels from a decoded texture. The codec key is shared by the process, so the class sits
 * in a named collection that keeps it from running beside other tests of that collection.
 */
using Tovrin.Platform.Animation;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Tools.Art;

// Packing writes the monster linker with the codec, whose key is process-wide.
[Collection("Config")]
public sealed class ArtPackerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so files that one test writes or
    /// breaks never reach the next one. Dispose runs after each test and hands the clean-up to the
    /// fixture.
    /// </summary>
    readonly ArtFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Decodes the manifest entries eagerly, so one that cannot be decoded fails the calling test
    /// here. ToDictionary throws on a repeated key, which makes this a check that keys are unique
    /// within the package as well.
    /// </summary>
    static Dictionary<string, object> LoadAll(AssetPackage package)
    {
        var decoders = new ArtDecoders(new PngDecoder());
        return package.Manifest.entries.ToDictionary(e => e.key, e => decoders.Decode(package, e));
    }

    [Fact]
    public void AFamilyBakesIntoAnAtlasAndItsSpritesReadBackWithPivotBorderAndExtrudedEdges()
    {
        // The white square covers columns and rows 2 to 5 of an 8 by 8 picture, leaving a
        // transparent rim two pixels wide. The pixel checks on ui/kit/white further down rely on
        // these numbers.
        fixture.Write("art/ui/kit/white.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect x="2" y="2" width="4" height="4" fill="#ffffff"/></svg>""");
        var (packer, problems) = fixture.Pack();
        Assert.Empty(problems.Lines);

        using var gems = fixture.Open(packer, "art/image_gem");
        var assets = LoadAll(gems);
        // Both gems must come back as sprites on the very same texture object, which shows that
        // the family was baked into one atlas and that the atlas was decoded once for the two of
        // them.
        var red = Assert.IsType<Sprite>(assets["image/gem/gem_red"]);
        var blue = Assert.IsType<Sprite>(assets["image/gem/gem_blue"]);
        Assert.Contains("_atlas", red.Texture.Name);
        Assert.Same(red.Texture, blue.Texture);
        Assert.Equal((64, 64), (red.PixelWidth, red.PixelHeight));

        // The facet below the middle carries each item's own "mid" colour.
        var (r, g, b, a) = Pixel(red, 40, 36);
        // The limits are loose on purpose of range, not exact values: they tell red from blue
        // while leaving room for shading and edge smoothing. The measured colour goes into the
        // message so that a failure can be read without a debugger.
        Assert.True(r > 150 && g < 80 && b < 90 && a == 255, $"red gem facet is {r},{g},{b},{a}");
        (r, g, b, _) = Pixel(blue, 40, 36);
        Assert.True(b > 150 && r < 80, $"blue gem facet is {r},{g},{b}");

        // The padding copies the edge, so a filtered read just outside the rectangle sees the picture's own border.
        var t = red.Texture;
        // U0 and V0 are fractions of the texture, so multiplying by its size and rounding gives
        // the sprite's first pixel column and row.
        int x0 = (int)Math.Round(red.U0 * t.Width), y0 = (int)Math.Round(red.V0 * t.Height);
        // Walks down the left edge and compares the first column of the picture with the column
        // two pixels to its left, which lies in the padding. Equal values show that the edge is
        // extruded at least that far.
        for (int row = 0; row < red.PixelHeight; row++)
            Assert.Equal(Raw(t, x0, y0 + row), Raw(t, x0 - 2, y0 + row));

        using var kit = fixture.Open(packer, "art/ui_kit");
        var kitAssets = LoadAll(kit);
        var panel = Assert.IsType<Sprite>(kitAssets["ui/kit/panel"]);
        Assert.Equal(new Border4(20, 20, 20, 20), panel.Border);
        // Transparent pixels around a shape carry its colour, so linear filtering draws no dark fringe.
        var white = Assert.IsType<Sprite>(kitAssets["ui/kit/white"]);
        // Column 1 lies just outside the square, which starts at column 2: alpha must be 0 while
        // the colour is still white. Column 3 is inside, so it is white and opaque.
        Assert.Equal((255, 255, 255, 0), Pixel(white, 1, 3));
        Assert.Equal((255, 255, 255, 255), Pixel(white, 3, 3));

        using var rig = fixture.Open(packer, "art/rig_blob");
        var body = Assert.IsType<Sprite>(LoadAll(rig)["rig/blob/body"]);
        Assert.Equal((0.5f, 0.05f), (body.PivotX, body.PivotY));
    }

    /// <summary>
    /// Takes coordinates relative to the sprite and returns its four channel bytes. With the sprite
    /// at (10, 20) on a texture 256 wide, (40, 36) becomes pixel (50, 56), and the index is (56 *
    /// 256 + 50) * 4 = 57544.
    /// </summary>
    static (int, int, int, int) Pixel(Sprite s, int x, int y)
    {
        int px = (int)Math.Round(s.U0 * s.Texture.Width) + x, py = (int)Math.Round(s.V0 * s.Texture.Height) + y;
        int i = (py * s.Texture.Width + px) * 4;
        var p = s.Texture.Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>
    /// Takes coordinates on the whole texture, unlike Pixel, so it can read the padding outside a
    /// sprite. The four channel bytes are joined into one number, so a single comparison covers
    /// colour and alpha.
    /// </summary>
    static uint Raw(Texture t, int x, int y) => BitConverter.ToUInt32(t.Pixels, (y * t.Width + x) * 4);

    [Fact]
    public void TheBundleListsEveryPackageAndTheLinkerAndAMonsterRigIsItsOwnPackage()
    {
        var (packer, problems) = fixture.Pack();
        Assert.Empty(problems.Lines);

        using var manifestPackage = AssetPackage.Open("file://" + packer.PackagePath(ArtBundle.ManifestPackage));
        var manifest = Assert.IsType<BundleManifest>(LoadAll(manifestPackage)[BundleManifest.Key]);
        // A listed name without a file would send a reader of the manifest to a package that does
        // not exist; the name is passed as the message to show which one.
        foreach (string name in manifest.packages) Assert.True(File.Exists(packer.PackagePath(name)), name);
        Assert.Contains(ArtBundle.MonsterLinkerPackage, manifest.packages);
        Assert.Contains("effects", manifest.packages);

        using var linker = fixture.Open(packer, ArtBundle.MonsterLinkerPackage);
        var linkerEntry = Assert.Single(linker.Manifest.entries);
        Assert.Equal(ArtBundle.AssetPath(ArtBundle.MonsterLinkerKey, ".txt"), linkerEntry.path);
        // The key must be set before Decompress, because the codec keeps it as process-wide state.
        // It is read from the client settings in the fixture's own content, so the text is read
        // with the key those settings give.
        UtilString.generateKey(AppSettings.Load(Path.Combine(fixture.Content, "client", AppSettings.FileName)).CodecKey!);
        // No picture is decoded from the linker package, so the decoders are built without a PNG
        // decoder. The linker must unpack to a JSON object with two empty lists.
        Assert.Equal("""{"keys":[],"values":[]}""", UtilString.Decompress((string)new ArtDecoders(null).Decode(linker, linkerEntry)));

        string monster = "prefabs/monsters/mon_blob";
        Assert.True(ArtBundle.IsOnDemand(monster));
        using var package = fixture.Open(packer, monster);
        // The name is asked for in capitals although the package is named in lower case, so the
        // lookup has to ignore case.
        var entry = ArtBundle.FindNamed(package, "MON_BLOB");
        Assert.NotNull(entry);
        // The rig must survive the round trip with what it takes from its sources: the hit event
        // in the attack clip, a skin, and a bone that labels hang from.
        var data = Assert.IsType<SkeletonData>(new ArtDecoders(null).Decode(package, entry));
        Assert.Contains(data.FindAnimation("attack")!.Events, e => e.Name == "atk");
        Assert.NotNull(data.FindSkin("blob_red"));
        Assert.NotNull(data.FindBone("ui_bone_text_1"));
    }

    [Fact]
    public void ABrokenRigOrEffectIsReportedByFileAndMemberAndNotPacked()
    {
        // Three separate faults: a slot tied to a bone that does not exist, a rig extending an
        // unknown plan, and a lifetime with three numbers. One Pack call has to report them all,
        // so the first must not stop the run.
        fixture.Write("rigs/mon_broken.json", """{ "extends": "blob", "slots": [ { "name": "hat", "bone": "nohead" } ] }""");
        fixture.Write("rigs/mon_lost.json", """{ "extends": "nosuchplan" }""");
        fixture.Write("effects/bad.json", """{ "lifetime": [1, 2, 3] }""");
        var (packer, problems) = fixture.Pack();
        Assert.Contains(problems.Lines, l => l.StartsWith("content/rigs/mon_broken.json:0:", StringComparison.Ordinal) && l.Contains("nohead"));
        Assert.Contains(problems.Lines, l => l.StartsWith("content/rigs/mon_lost.json:0:", StringComparison.Ordinal) && l.Contains("nosuchplan"));
        Assert.Contains(problems.Lines, l => l.StartsWith("content/effects/bad.json:0:", StringComparison.Ordinal) && l.Contains("lifetime"));
        // The package of the broken rig can still be opened; it is its manifest that holds no
        // entries.
        using var broken = fixture.Open(packer, "prefabs/monsters/mon_broken");
        Assert.Empty(broken.Manifest.entries);
    }

    [Fact]
    public void AnUnchangedPackIsSkippedAndOneChangedPictureRemakesOnlyItsPackage()
    {
        var (first, problems) = fixture.Pack();
        Assert.Empty(problems.Lines);
        // On a fresh fixture there is nothing to reuse, so the number of packages written equals
        // the number of recipes.
        Assert.Equal(first.Recipes.Count, first.Written);
        // Write times are kept from the first pack, so that a later run can be shown to have left
        // the other files untouched instead of rewriting them with equal content.
        var stamps = first.Recipes.ToDictionary(r => r.Name, r => File.GetLastWriteTimeUtc(first.PackagePath(r.Name)));

        var (again, _) = fixture.Pack();
        Assert.Equal(0, again.Written);
        Assert.Equal(first.Recipes.Count, again.Skipped);

        // Changes one colour in the gem family's source. That family feeds art/image_gem alone, so
        // exactly one package is due to be written again.
        fixture.Write("art/image/gem/gems.family.json", File.ReadAllText(Path.Combine(fixture.Content, "art/image/gem/gems.family.json")).Replace("#c8323f", "#d04050"));
        var (changed, _) = fixture.Pack();
        Assert.Equal(1, changed.Written);
        foreach (var r in changed.Recipes.Where(r => r.Name != "art/image_gem"))
            Assert.Equal(stamps[r.Name], File.GetLastWriteTimeUtc(changed.PackagePath(r.Name)));
    }

    [Fact]
    public void AssetsThatWouldShareAKeyAreRefused()
    {
        // A picture and an effect whose paths differ only in their extension.
        fixture.Write("art/effects/sparkle.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8"/></svg>""");
        // The file name has capitals in it, and the report must be filed against this picture
        // itself.
        fixture.Write("art/image/gem/Gem_Odd.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""");
        var (_, problems) = fixture.Pack();
        Assert.Contains(problems.Lines, l => l.Contains("share the key effects/sparkle", StringComparison.Ordinal));
        Assert.Contains(problems.Lines, l => l.StartsWith("content/art/image/gem/Gem_Odd.svg:0:", StringComparison.Ordinal));
    }

    [Fact]
    public void PicturesOutsideTheContractAreReportedByFileAndLeftOut()
    {
        // The space before the closing quotes is part of the text: it separates the last attribute
        // from the width, height or viewBox that a case appends.
        const string Head = """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" """;
        var cases = new (string Name, string Svg, string Says)[]
        {
            ("text", Head + """width="8" height="8">""" + "\n<text>A</text></svg>", "content/art/ui/bad/text.svg:2: <text> is not allowed"),
            ("remote", Head + """width="8" height="8"><use xlink:href="other.svg#a"/></svg>""", "refers outside the file"),
            ("nosize", Head + """viewBox="0 0 8 8"/>""", "needs a width and height"),
            ("slice", Head + """width="8" height="8" data-slice="6 0 6 0"/>""", "data-slice must be four px borders"),
            ("broken", Head + """width="8" height="8"><rect></svg>""", "not well-formed"),
        };
        foreach (var c in cases) fixture.Write($"art/ui/bad/{c.Name}.svg", c.Svg);
        var (packer, problems) = fixture.Pack();
        foreach (var c in cases)
            Assert.Contains(problems.Lines, l => l.StartsWith($"content/art/ui/bad/{c.Name}.svg:", StringComparison.Ordinal) && l.Contains(c.Says, StringComparison.Ordinal));
        // The folder art/ui/bad becomes the package art/ui_bad. None of its pictures is
        // acceptable, so the package opens with an empty manifest.
        using var bad = fixture.Open(packer, "art/ui_bad");
        Assert.Empty(bad.Manifest.entries);
    }

    [Fact]
    public void TheBulkLoadOfTheListedPackagesLeavesOutTheOnDemandOnesAndDecodesEverySprite()
    {
        var (packer, problems) = fixture.Pack();
        Assert.Empty(problems.Lines);
        var decoders = new ArtDecoders(new PngDecoder());
        using var manifestPackage = fixture.Open(packer, ArtBundle.ManifestPackage);
        var manifest = (BundleManifest)decoders.Decode(manifestPackage, manifestPackage.Find(BundleManifest.Key)!);
        // ToList opens the packages once, here. Without it the query would run again on a second
        // pass and open new packages that the finally block would not match up with those loaded.
        var packages = manifest.packages.Where(p => !ArtBundle.IsOnDemand(p)).Select(p => fixture.Open(packer, p)).ToList();
        try
        {
            // The small byte budget per frame makes the load yield several times; a large one
            // could finish it at once and leave the spreading untested.
            var load = new AssetBulkLoad(packages, decoders.Decoders) { BytesPerFrame = 1024 };
            var routine = load.Run();
            int frames = 0;
            while (routine.MoveNext()) frames++;
            Assert.Empty(load.Failed);
            Assert.True(frames > 1, "the load spreads over frames");
            Assert.IsType<Sprite>(load.Loaded["image/gem/gem_green"]);
            Assert.IsType<ParticleEffect>(load.Loaded["effects/sparkle"]);
            Assert.IsType<Tovrin.Platform.Audio.AudioClip>(load.Loaded["sound/effect/blip"]);
            Assert.IsType<string>(load.Loaded[ArtBundle.MonsterLinkerKey]);
            // The last two checks cover keys from on-demand packages, a monster rig and a piece of
            // music, which were filtered out above and so must not appear among the loaded assets.
            Assert.DoesNotContain("rig/mon_blob", load.Loaded.Keys);
            Assert.DoesNotContain("sound/bgm/bgm_sample", load.Loaded.Keys);
        }
        finally { foreach (var p in packages) p.Dispose(); }
    }
}
