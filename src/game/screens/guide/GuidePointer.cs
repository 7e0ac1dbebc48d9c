using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// The pointer the guide shows: a tapping hand from the art packages, over a ring that pulses on the button. Before
/// the art is loaded the ring alone marks the place.
/// </summary>
public static class GuidePointer
{
    public const string Hand = "hand", RigKey = "rig/guide_hand", VisualName = "Visual";
    const float HandScale = 1.3f, Side = 200, RingSide = 150, RingGrow = 1.25f, RingTime = 0.5f;

    internal static void Register() =>
        UIEffects.Register(UIGuideQuest.EffectFolder + Hand, Template);

    static Node Template()
    {
        var ring = Kit.Picture(out var ringImage, KitSprites.CellSelect, "Ring").Size(RingSide, RingSide).Place(new(0.5f, 0.5f));
        ringImage.RaycastTarget = false;
        ringImage.Color = UiTheme.GoldLight;
        var figure = Kit.Box("Hand").Fill();
        var anim = figure.Add(new SkeletonGraphic { UnitsPerRigUnit = SkeletonGraphic.DefaultUnitsPerRigUnit * HandScale });
        var visual = Kit.Box(VisualName, ring, figure).Fill();
        var root = Kit.Box("GuidePointer", visual).Size(Side, Side).Place(new(0.5f, 0.5f));
        root.Add(new UIEffectQuestGuide { anim = anim });
        root.Add(new RingPulse { ring = ring });
        return root;
    }

    /// <summary>
    /// Puts the hand on a pointer once its rig is loaded (the art comes after the main display is built). The hand
    /// brings its own ring; the kit's ring stands in only until then.
    /// </summary>
    public static void Dress(UIEffectQuestGuide pointer)
    {
        if (pointer.anim.Data != null || !ResManager.assetMap.TryGetValue(RigKey, out var asset) || asset is not SkeletonData rig) return;
        pointer.anim.Initialize(rig);
        pointer.Node.FindDeep("Ring")?.SetActive(false);
        // A pointer already playing takes up its clip on the hand at once.
        if (pointer.aniName.Length > 0 && !pointer.isRest) pointer.te = pointer.anim.SetAnimation(0, pointer.aniName, true);
    }

    /// <summary>Keeps the ring breathing while the pointer is shown.</summary>
    sealed class RingPulse : Component
    {
        public Node ring = null!;

        protected override void OnEnable()
        {
            ring.KillTweens();
            ring.LocalScale = Vector3.One;
            ring.ScaleTo(RingGrow, RingTime).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }

        protected override void OnDisable() => ring.KillTweens();
    }
}
