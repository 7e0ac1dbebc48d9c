/*
 * Places a touch area and a pointer on one point of the stage and reports the next row when the
 * area is tapped. onOpen sizes the area and picks the pointer, either a guide effect or the
 * built-in ring and arrow, and onClose undoes whichever was started. The stage moves the root node
 * to the figure before it calls setData.
 */
using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

/// <summary>
/// A pointer over a figure on the stage: only a tap on it goes on. Its touch area grows with the row's radius; the
/// pointer is the guide's effect of the row's name when there is one, else the story's own ring and hand.
/// </summary>
public sealed class SC_PopupIndicator : SC_Popup
{
    public const string TouchName = "StoryIndicator", GuideFolder = "Guide/";
    public const float BaseSize = 120, Pulse = 1.2f, PulseSeconds = 0.6f, ArrowRise = 24;
    public Node touchArea = null!;
    public Node pointer = null!, arrow = null!;
    UIEffectQuestGuide? indicator;

    /// <summary>
    /// Without an animation hideAni hides at once, so the node is already destroyed when onBtn
    /// reports.
    /// </summary>
    public SC_PopupIndicator() => aniType = AniType.None;

    public override void onOpen()
    {
        // A radius of zero or less counts as 1, which keeps the area tappable. Radius 2 gives 240
        // units a side; the pointer is a sibling and keeps its size.
        float radius = Math.Max(1, info.touch_slot_radius);
        touchArea.LocalScale = new Vector3(radius, radius, radius);
        if (info.indicate_prefab_name.Length > 0)
            indicator = UIEffects.getObj<UIEffectQuestGuide>(GuideFolder + info.indicate_prefab_name, Node);
        // No name in the row and no effect found both end in the built-in pointer.
        if (indicator != null)
        {
            pointer.SetActive(false);
            indicator.Node.LocalPosition = Vector3.Zero;
            if (info.indicate_animation_name.Length > 0) indicator.playForEvtScenario(info.indicate_animation_name);
        }
        else
        {
            pointer.ScaleTo(Pulse, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
            arrow.MoveLocalY(arrow.LocalPosition.Y + ArrowRise, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public override void onClose()
    {
        // These loops have no end of their own, and hide() kills tweens on aniTarget, which is the
        // root and not these two nodes.
        Tween.Kill(pointer);
        Tween.Kill(arrow);
        indicator?.release();
        indicator = null;
    }

    public void onBtn()
    {
        hideAni();
        report(0);
    }

    public static Node Template()
    {
        var p = new SC_PopupIndicator();
        var root = Kit.Box("StoryPopupIndicator").Size(0, 0);
        p.touchArea = Kit.Box(TouchName).Size(BaseSize, BaseSize).Place(new(0.5f, 0.5f));
        // Almost invisible, yet it gives the button a surface to be hit on.
        p.touchArea.Add(new Image { Color = UiTheme.Ink.WithAlpha(0.001f) });
        p.touchArea.Add<Button>().OnClick.AddListener(p.onBtn);
        p.pointer = Kit.Picture(out var ring, KitSprites.Glow, "Pointer").Size(BaseSize * 1.6f, BaseSize * 1.6f).Place(new(0.5f, 0.5f));
        ring.Color = UiTheme.GoldLight;
        // The ring is drawn over the touch area and would otherwise take its taps.
        ring.RaycastTarget = false;
        var arrow = Kit.Text("▼", TextStyle.Title, HAlign.Center, "Arrow").Size(90, 90).Place(new(0.5f, 1), new(0, 70));
        arrow.Get<Label>()!.Color = UiTheme.GoldLight;
        p.arrow = arrow;
        p.pointer.AddChild(arrow);
        p.aniTarget = root;
        root.With(p.touchArea, p.pointer);
        root.Add(p);
        return root;
    }
}
