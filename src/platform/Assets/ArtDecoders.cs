using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Assets;

/// <summary>
/// The decoders of the art download: atlas pages (".png") become textures, sprite entries (".sprite") become
/// <see cref="Sprite"/>s on a page decoded earlier through the same decoders, rigs (".rig") become SkeletonData,
/// effects (".particles") <see cref="ParticleEffect"/>, the manifest (".bundles") a <see cref="BundleManifest"/>,
/// sounds (".wav") clips and texts strings. Use one instance for a whole load, since sprites find their pages in it.
/// </summary>
public sealed class ArtDecoders
{
    readonly Dictionary<string, Texture> pages = new(StringComparer.Ordinal);

    public ArtDecoders(IImageDecoder? images)
    {
        Decoders = new AssetDecoders(images);
        if (images != null)
            Decoders.Register(ArtBundle.PageExtension, (key, b) => pages[key] = images.Decode(b, key));
        Decoders.Register(ArtBundle.SpriteExtension, (key, b) =>
        {
            var entry = SpriteEntry.FromBytes(b);
            if (!pages.TryGetValue(entry.page, out var page))
                throw new InvalidDataException($"sprite {key}: its page {entry.page} is not loaded");
            return entry.ToSprite(page, key);
        });
        Decoders.Register(ArtBundle.RigExtension, (key, b) => RigAsset.Read(b, key));
        Decoders.Register(ArtBundle.ParticlesExtension, (key, b) => ParticleEffect.FromBytes(b, key));
        Decoders.Register(ArtBundle.ManifestExtension, (_, b) => BundleManifest.FromBytes(b));
    }

    public AssetDecoders Decoders { get; }

    /// <summary>The atlas pages decoded so far, by key.</summary>
    public IReadOnlyDictionary<string, Texture> Pages => pages;

    public object Decode(AssetPackage package, AssetEntry entry) => Decoders.Decode(entry, package.ReadBytes(entry.key));
}
