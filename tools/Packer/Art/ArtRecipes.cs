using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using Tovrin.Game.Tables;
using Tovrin.Platform.Assets;

namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// Which packages the sources make, in load order: one atlas package per picture group ("art/{group}"), the rigs (the
/// hero in "player", monsters and backgrounds each in their own on-demand package, the rest in "rigs"), the effects,
/// the sounds, and the monster linker.
/// </summary>
public sealed class ArtRecipes(string contentRoot, Problems problems)
{
    public string ArtFolder => Path.Combine(contentRoot, "art");
    public string? SettingsPath { get; init; }

    public List<PackageRecipe> All()
    {
        var list = new List<PackageRecipe>();
        list.AddRange(Pictures());
        list.AddRange(new RigRecipes(contentRoot, Shown, problems).All());
        list.AddRange(new EffectRecipes(contentRoot, Shown, problems).All());
        list.AddRange(new SoundRecipes(contentRoot, Shown, problems).All());
        TemplateRecipes.MergeInto(list, contentRoot, Shown, problems);
        list.Add(Linker());
        return list;
    }

    public string Shown(string path) => Path.GetRelativePath(Path.GetDirectoryName(Path.GetFullPath(contentRoot))!, path).Replace('\\', '/');

    /// <summary>The atlas group of a picture key: its first two folders ("image/item/..." is "image_item"), else its first.</summary>
    public static string GroupOf(string key)
    {
        var parts = key.Split('/');
        return parts.Length >= 3 ? parts[0] + "_" + parts[1] : parts.Length == 2 ? parts[0] : "misc";
    }

    IEnumerable<PackageRecipe> Pictures()
    {
        var sources = ArtSources.Scan(ArtFolder, Shown, problems);
        foreach (var group in sources.GroupBy(s => GroupOf(s.Key)).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var items = group.ToList();
            var recipe = new PackageRecipe("art/" + group.Key, items.SelectMany(s => s.Inputs), (w, p) => FillAtlas(group.Key, items, w, p));
            foreach (var s in items) recipe.Holding(s.Key, ArtBundle.SpriteExtension);
            yield return recipe;
        }
    }

    static void FillAtlas(string group, List<PictureSource> items, AssetPackageWriter writer, Problems problems)
    {
        var baked = new ConcurrentBag<BakedPicture>();
        var found = new ConcurrentQueue<(string File, int Row, string What)>();
        Parallel.ForEach(items, s =>
        {
            if (SvgBaker.Bake(s, (f, r, w) => found.Enqueue((f, r, w))) is { } b) baked.Add(b);
        });
        foreach (var (f, r, w) in found.OrderBy(x => x.File, StringComparer.Ordinal).ThenBy(x => x.Row)) problems.Add(f, r, w);
        var (pages, placements) = AtlasBuilder.Pack(baked);
        var pageKeys = new List<string>();
        for (int i = 0; i < pages.Count; i++)
        {
            string key = $"atlas/{group}_atlas_{i}";
            pageKeys.Add(key);
            writer.Add(ArtBundle.AssetPath(key, ArtBundle.PageExtension), EncodePng(pages[i]));
        }
        foreach (var pl in placements.OrderBy(p => p.Picture.Key, StringComparer.Ordinal))
        {
            var pic = pl.Picture;
            var entry = new SpriteEntry
            {
                page = pageKeys[pl.Page], x = pl.X, y = pl.Y, width = pic.Width, height = pic.Height,
                pivotX = pic.PivotX, pivotY = pic.PivotY,
                left = pic.Slice[0], bottom = pic.Slice[1], right = pic.Slice[2], top = pic.Slice[3],
            };
            writer.Add(ArtBundle.AssetPath(pic.Key, ArtBundle.SpriteExtension), entry.ToBytes());
        }
    }

    public static byte[] EncodePng(AtlasBuilder.Page page) => EncodePng(page.Width, page.Height, page.Rgba);

    public static byte[] EncodePng(int width, int height, byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // The linker maps a monster's template path to another package; every monster here has its own package, so it is
    // empty, but the game reads it at every login and it must exist.
    PackageRecipe Linker()
    {
        string settingsPath = SettingsPath ?? Path.Combine(contentRoot, "client", AppSettings.FileName);
        return new PackageRecipe(ArtBundle.MonsterLinkerPackage, [settingsPath], (w, p) =>
        {
            var settings = AppSettings.Load(settingsPath);
            if (!settings.HasCodecKey) { p.Add(Shown(settingsPath), 0, $"no codec key of {AppSettings.CodecKeyLength} digits"); return; }
            UtilString.generateKey(settings.CodecKey!);
            string json = "{\"keys\":[],\"values\":[]}";
            w.Add(ArtBundle.AssetPath(ArtBundle.MonsterLinkerKey, ".txt"), Encoding.UTF8.GetBytes(UtilString.Compress(json)));
        }).Holding(ArtBundle.MonsterLinkerKey, ".txt");
    }
}
