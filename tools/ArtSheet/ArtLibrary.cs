using Tovrin.Platform.Animation;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tools.ArtSheet;

/// <summary>Everything of the packed art download, read back through the game's decoders: pictures, rigs and effects by key.</summary>
public sealed class ArtLibrary
{
    public SpriteAtlas Sprites { get; } = new("art-sheet");
    public SortedDictionary<string, SkeletonData> Rigs { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, ParticleEffect> Effects { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, Tovrin.Platform.Audio.AudioClip> Sounds { get; } = new(StringComparer.Ordinal);
    public List<string> Failed { get; } = new();
    /// <summary>Pictures that rigs name but the packages lack (the strips draw them magenta).</summary>
    public SortedSet<string> Missing { get; } = new(StringComparer.Ordinal);

    /// <summary>The pictures the contact sheets show: every one unless <see cref="Keep"/> narrowed them.</summary>
    public Func<string, bool> ShowPicture { get; private set; } = _ => true;

    /// <summary>Drops every rig not named with <paramref name="prefix"/>; the sheets show only the pictures under those rigs' folders.</summary>
    public void Keep(string prefix)
    {
        foreach (string name in Rigs.Keys.Where(n => !n.StartsWith(prefix, StringComparison.Ordinal)).ToList()) Rigs.Remove(name);
        ShowPicture = key => key.StartsWith("rig/" + prefix, StringComparison.Ordinal);
    }

    public static ArtLibrary Load(string bundlesFolder)
    {
        var lib = new ArtLibrary();
        var decoders = new ArtDecoders(new PngDecoder());
        using var manifestPackage = AssetPackage.Open(Path.Combine(bundlesFolder, ArtBundle.ManifestPackage));
        var manifest = (BundleManifest)decoders.Decode(manifestPackage, manifestPackage.Find(BundleManifest.Key)!);
        foreach (string name in manifest.packages)
        {
            using var package = AssetPackage.Open(Path.Combine(bundlesFolder, name.Replace('/', Path.DirectorySeparatorChar)));
            foreach (var entry in package.Manifest.entries)
            {
                object asset;
                try { asset = decoders.Decode(package, entry); }
                catch (InvalidDataException e) { lib.Failed.Add($"{name}: {entry.key}: {e.Message}"); continue; }
                switch (asset)
                {
                    case Sprite s: lib.Sprites.Add(entry.key, s); break;
                    case SkeletonData d when entry.key.StartsWith("rig/", StringComparison.Ordinal): lib.Rigs[entry.key["rig/".Length..]] = d; break;
                    case ParticleEffect p: lib.Effects[entry.key] = p; break;
                    case Tovrin.Platform.Audio.AudioClip c: lib.Sounds[entry.key] = c; break;
                }
            }
        }
        return lib;
    }
}
