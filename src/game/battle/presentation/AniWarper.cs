using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Particles;

namespace Tovrin.Game.Battle;

/// <summary>
/// The animations of a battle object, started and stopped alike: each reports its length in seconds and the list
/// answers with the longest. A list with an entry it cannot play is not valid as a whole.
/// </summary>
public sealed class AniWarper
{
    sealed record Part(AniEntry entry, ParticleEmitter? emitter, SkeletonRenderer? skeleton, CustomParticleCulling? culling);

    readonly List<Part> parts = new();

    /// <summary>Effect settings the art packages hold, by key, for entries that name an effect.</summary>
    public static readonly Dictionary<string, ParticleEffect> effectAssets = new(StringComparer.Ordinal);

    /// <summary>
    /// Builds the wrappers of the template's entries under the object's node (once per object). With
    /// <paramref name="cull"/> its particle effects pause and go undrawn while out of the camera's view.
    /// </summary>
    public void build(Node owner, List<AniEntry> entries, bool cull = false)
    {
        if (parts.Count > 0 || entries.Count == 0) return;
        foreach (var e in entries)
        {
            ParticleEmitter? emitter = null;
            CustomParticleCulling? culling = null;
            var fx = e.particles ?? (e.effect.Length > 0 ? effectAssets.GetValueOrDefault(e.effect) : null);
            if (e.kind == "particles" && fx != null)
            {
                var n = owner.AddChild(new Node("fx"));
                emitter = n.Add(new ParticleEmitter { PlayOnEnable = false });
                fx.Apply(emitter);
                // A particle effect that names no picture draws soft dots.
                if (emitter.SpriteKey == null && emitter.Sprite == null) emitter.SpriteKey = BattleArt.SoftDot;
                if (cull) culling = n.Add(new CustomParticleCulling { target = emitter, cullingRadius = emitter.CullingRadius });
                n.SetActive(false);
            }
            parts.Add(new Part(e, emitter, e.kind == "skeleton" ? owner.Get<SkeletonRenderer>() : null, culling));
        }
    }

    public bool valid() => parts.Count > 0 && parts.All(p => p.entry.kind switch
    {
        "particles" => p.emitter != null,
        "skeleton" => p.skeleton?.Data?.FindAnimation(p.entry.clip) != null,
        _ => true,
    });

    public void init()
    {
        foreach (var p in parts) p.emitter?.Node.SetActive(false);
    }

    /// <summary>Starts every part; the length of the longest.</summary>
    public float play(float speed)
    {
        float len = 0;
        foreach (var p in parts)
        {
            float l = p.entry.seconds;
            if (p.emitter != null)
            {
                p.emitter.Node.SetActive(true);
                p.emitter.Restart();
                p.culling?.refresh();
                l = MathF.Max(l, p.emitter.Duration);
            }
            else if (p.entry.kind == "sound")
            {
                if (p.entry.sound.Length > 0) BattleHooks.playEffect?.Invoke(p.entry.sound);
            }
            else if (p.skeleton?.Data?.FindAnimation(p.entry.clip) is { } clip)
            {
                p.skeleton.SetAnimation(0, p.entry.clip, p.entry.forceLoop);
                l = MathF.Max(l, clip.Duration);
            }
            len = MathF.Max(len, l);
        }
        return len;
    }

    public void stop()
    {
        foreach (var p in parts) p.emitter?.Stop();
    }

    /// <summary>Moves the particle parts to a local offset (hit sparks land at a random spot).</summary>
    public void moveTo(System.Numerics.Vector3 local)
    {
        foreach (var p in parts) if (p.emitter != null) p.emitter.Node.LocalPosition = local;
    }

    public void setOrder(int order)
    {
        foreach (var p in parts) if (p.emitter != null) p.emitter.SortingOrder = order;
    }
}
