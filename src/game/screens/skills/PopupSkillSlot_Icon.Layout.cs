using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Skills;

// A list cell's tree: the skill picture with its level, highlight, red dot and the corner for the first reward,
// and the book gauge under it.
public sealed partial class PopupSkillSlot_Icon
{
    public const float Width = 150, Height = 196, IconSize = 140;
    const float RewardSize = 76, LevelInset = 8, GaugeGlow = -8;

    internal static Node Template()
    {
        var c = new PopupSkillSlot_Icon();
        var root = Kit.Box("SkillCell");
        var iconNode = SkillIconView.Build(out c.icon, IconSize, "Icon");
        c.iconParent = iconNode;
        c.btn = Kit.Clickable(iconNode, c.onBtn);
        // The picture's background takes the taps: the rest of the icon draws only.
        iconNode.FindDeep("Bg")!.Get<Image>()!.RaycastTarget = true;
        var selected = Kit.Picture(out c.imgSelected, KitSprites.CellSelect, "Selected").Fill(-5).Hidden();
        c.imgSelected.RaycastTarget = false;
        c.iconDeactive = Kit.Dim("Deactive").Fill(8).Hidden();
        c.iconDeactive.Get<Image>()!.RaycastTarget = false;
        c.padlock = Kit.Picture(KitSprites.Lock, "Padlock").Size(44, 52).Place(new(0.5f, 0.5f));
        // With its book in hand the skill is not shut away, only waiting: the word says so, over the reward that learns it.
        c.learnMark = Kit.Strip(Kit.Text(Tables.Strings.get(SkillTexts.LearnMark), TextStyle.Small, HAlign.Center, "LblLearnMark").Fill())
            .Named("LearnMark").Size(IconSize - 24, 40).Place(new(0.5f, 1), new(0, -10), new(0.5f, 1)).Hidden();
        c.learnMark.FindDeep("LblLearnMark")!.Get<Label>()!.Color = UiTheme.GoldLight;
        c.iconDeactive.With(c.padlock, c.learnMark);
        var level = Kit.Text(out c.lbLevel, "", TextStyle.Number, HAlign.Right, "LblLevel").Fill(LevelInset);
        c.lbLevel.VAlign = VAlign.Bottom;
        // Inside the picture, where the level shows once learned: a list clips whatever stands out of its cells.
        c.rewardParent = Kit.Box("RewardParent").Size(RewardSize, RewardSize).Place(new(1, 0), new(-4, 4), new(1, 0));
        var dot = Kit.RedDot(out var dotNode);
        c.contentNoti = Kit.NoticeBadge(dotNode, holder: iconNode);
        iconNode.With(selected, c.iconDeactive, level, c.rewardParent, dot);
        var gauge = Kit.Gauge(out c.imgGauge, GaugeKind.Blue, "Gauge");
        c.lbGauge = c.imgGauge.Text;
        var glow = Kit.Picture(out c.imgGaugeEffect, KitSprites.Glow, "GaugeEffect").Fill(GaugeGlow);
        c.imgGaugeEffect.RaycastTarget = false;
        c.imgGaugeEffect.Enabled = false;
        gauge.AddChild(glow);
        glow.SetAsFirstSibling();
        c.gaugeParent = gauge;
        root.With(
            iconNode.Place(new(0.5f, 1), new(0, 0), new(0.5f, 1)),
            gauge.Width(IconSize - 10).Place(new(0.5f, 0), new(0, 6), new(0.5f, 0)));
        root.Add(c);
        return root.Size(Width, Height);
    }
}
