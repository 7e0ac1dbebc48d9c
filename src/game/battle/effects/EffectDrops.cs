using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

/// <summary>
/// A drop that springs from a kill: a coin or an item in its own rig. It waits a short random time, so a shower
/// of coins does not move as one, plays its clip once (a hop, a bounce and a glint) and goes back to its pool.
/// </summary>
public abstract class EffectDrop : EffectBase
{
    public const float WaitRandSec = 0.15f;
    protected Node figure = null!;
    protected SkeletonRenderer anim = null!;

    public override void build()
    {
        base.build();
        figure = Node.AddChild(new Node("Figure"));
        anim = figure.Add(new SkeletonRenderer { SortingLayer = "Char" });
    }

    public override void setRenderOrder(int baseOrder)
    {
        base.setRenderOrder(baseOrder);
        anim.SortingOrder = baseOrder;
    }

    protected void start(string rigName, string skin, string clip)
    {
        figure.SetActive(false);
        StartRoutine(coPlay(rigName, skin, clip));
    }

    static SkeletonData? rigOf(string name) =>
        name.Length == 0 ? null : RigLibrary.rigs.TryGetValue(name, out var r) ? r : RigLibrary.load?.Invoke(name);

    System.Collections.IEnumerator coPlay(string rigName, string skin, string clip)
    {
        float wait = Rand.Range(0f, WaitRandSec);
        if (wait > 0) yield return Wait.Seconds(wait);
        var rig = rigOf(rigName);
        if (rig == null)
        {
            Log.Warning($"drop without its rig: {rigName}");
            release();
            yield break;
        }
        figure.SetActive(true);
        if (anim.Data != rig) anim.Initialize(rig);
        if (skin.Length > 0 && rig.FindSkin(skin) != null) anim.SetSkin(skin);
        // A row without a clip plays the rig's own (its first).
        var c = rig.FindAnimation(clip) ?? (rig.Animations.Count > 0 ? rig.Animations[0] : null);
        if (c != null)
        {
            anim.SetAnimation(0, c.Name, false);
            yield return Wait.Seconds(c.Duration);
        }
        release();
    }

    public override void onPut()
    {
        anim.State?.ClearTracks();
        base.onPut();
    }
}

/// <summary>A coin of a kill's gold: the look's own rig when it names one, else the template's.</summary>
public sealed class EffectGold : EffectDrop
{
    public void play(string rig, string ani) => start(rig.Length > 0 ? rig : template.rig, "", ani);
}

/// <summary>A dropped item in its skin.</summary>
public sealed class EffectDropItem : EffectDrop
{
    public void play(string skinName, string ani) => start(template.rig, skinName, ani);
}
