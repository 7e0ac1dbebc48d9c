using Tovrin.Platform.Animation;
using Tovrin.Tools.Packer;
using Tovrin.Tools.Packer.Art;

namespace Tovrin.Tools.Check;

/// <summary>What the art sources provide, read from content/ the way the packer reads it: picture keys, rigs (with their
/// bones, clips, events and skins) and sounds. A broken rig counts as present here; the packer reports what is wrong with it.</summary>
public sealed class ArtKeysInventory
{
    public HashSet<string> Pictures { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, SkeletonData?> Rigs { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Music { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Effects { get; } = new(StringComparer.Ordinal);
    /// <summary>The picture each particle effect names ("" for none), by its source file.</summary>
    public List<(string File, string Sprite)> EffectSprites { get; } = new();

    public static ArtKeysInventory Read(string contentRoot)
    {
        var inv = new ArtKeysInventory();
        var ignored = new Problems();
        string Shown(string p) => p;
        foreach (var p in ArtSources.Scan(Path.Combine(contentRoot, "art"), Shown, ignored)) inv.Pictures.Add(p.Key);
        var rigs = new RigRecipes(contentRoot, Shown, ignored);
        foreach (string file in rigs.RigFiles())
        {
            string name = Path.GetFileNameWithoutExtension(file);
            SkeletonData? data = null;
            if (rigs.Flatten(file) is { } json)
                try { data = RigReader.Read(json, name); }
                catch (FormatException) { }
            inv.Rigs[name] = data;
        }
        string effects = Path.Combine(contentRoot, "effects");
        if (Directory.Exists(effects))
            foreach (string file in Directory.GetFiles(effects, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                try
                {
                    var e = Tovrin.Platform.Assets.ParticleEffect.FromBytes(File.ReadAllBytes(file), file);
                    inv.EffectSprites.Add(("content/effects/" + Path.GetRelativePath(effects, file).Replace('\\', '/'), e.sprite));
                }
                catch (InvalidDataException) { }
            }
        var sound = new SoundRecipes(contentRoot, Shown, ignored);
        foreach (var name in sound.Names(SoundRecipes.MusicFolder)) inv.Music.Add(name);
        foreach (var name in sound.Names(SoundRecipes.EffectFolder)) inv.Effects.Add(name);
        return inv;
    }
}
