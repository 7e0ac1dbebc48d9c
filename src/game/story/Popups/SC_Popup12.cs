using Tovrin.Game.Battle;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using System.Numerics;

namespace Tovrin.Game.Story;

/// <summary>
/// An area's title over the whole stage: the name over a coloured sub-line, opening as the battle's banner does and
/// staying until a tap, when it fades out.
/// </summary>
public sealed class SC_Popup12 : SC_Popup
{
    public const string TapName = "StoryBanner";
    public const string DefaultColor = "#ffffff";
    public AreaTitle areaTitle = null!;

    public SC_Popup12() => aniType = AniType.Custom;

    /// <summary>The tap cue, as the story's own steps show it: without it the title looked like a screen that hangs.</summary>
    public Node tapCue = null!;
    Tween? cueBob;

    public override void onOpen()
    {
        cueBob?.Kill();
        cueBob = tapCue.MoveLocalY(cueRest.Y + EventScenario.TouchBob, EventScenario.TouchBobSeconds).SetLoops(-1, LoopType.Yoyo);
        var color = Color.TryParseHtml(info.event_popup_12.Length > 0 ? info.event_popup_12 : DefaultColor, out var c) ? c : Color.White;
        areaTitle.play(SC_MainText.getString(info.event_text1_no), SC_MainText.getString(info.event_text2_no), color, AreaTitle.AniType.Show);
    }

    public override void onClose()
    {
        cueBob?.Kill();
        cueBob = null;
        tapCue.LocalPosition = cueRest;
    }

    Vector3 cueRest;

    public override void customAniShow() { }

    public override void customAniHide() => areaTitle.fadeoutEffect(hide);

    public void onBtn()
    {
        hideAni();
        report(0);
    }

    public static Node Template()
    {
        var p = new SC_Popup12();
        var root = Kit.Box("StoryPopup12").Fill();
        p.areaTitle = AreaBanner.Build(root, "Banner", touches: true);
        var n = p.areaTitle.Node;
        var labels = n.FindDeep("Labels")!;
        n.Name = TapName;
        n.Add<Tovrin.Platform.UI.Button>().OnClick.AddListener(p.onBtn);
        p.aniTarget = labels;
        // The cue stands in the ribbon's corner: at the screen's corner it floated over the scene by itself.
        p.tapCue = Kit.Text("▼", TextStyle.Heading, HAlign.Center, "TapCue").Size(60, 60).Place(new(1, 0), new(30, -10), new(1, 0));
        p.tapCue.Get<Label>()!.Color = UiTheme.GoldLight;
        p.tapCue.Get<Label>()!.RaycastTarget = false;
        labels.AddChild(p.tapCue);
        p.cueRest = p.tapCue.LocalPosition;
        root.Add(p);
        return root;
    }
}
