using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Summon;

// A panel's tree: the category's title over its emblem, the summon level with its gauge, the rates and level reward
// buttons, and the offers at the foot; a lock covers it all while the category is closed.
public sealed partial class UISummon
{
    const float EmblemSize = 200, SmallButtonHeight = 76, LevelHeight = 44, LevelGap = 6;

    public static Node Template(string name = "Summon")
    {
        var s = new UISummon();
        var panel = Kit.Well(Kit.Column(Kit.Gap,
            Kit.Text(out s.lbTitle, "", TextStyle.Heading, HAlign.Center, "LblTitle").Height(60),
            Kit.Box("Center",
                Kit.Picture(KitSprites.Glow, "CenterGlow").Fill(-10),
                Kit.Picture(out s.centerImage, "", "CenterImage").Fill()).Height(EmblemSize),
            // The level keeps its room when a category has none, so panels side by side keep their buttons level.
            Kit.Box("GaugeSlot", s.gaugeRow = Kit.Column(LevelGap,
                Kit.Text(out s.lbLevel, "", TextStyle.Body, HAlign.Center, "LblLevel").Height(LevelHeight),
                Kit.Gauge(out s.imgGauge, GaugeKind.Gold, "LevelGauge")).Named("GaugeRow").Fill()).Height(LevelHeight + LevelGap + Kit.GaugeHeight),
            s.levelButtons = Kit.Row(Kit.Gap,
                Kit.Button(Tables.Strings.get(SummonTexts.Rates), () => s.onBtnPercent(), ButtonKind.Blue, "BtnPercent").Height(SmallButtonHeight).GrowX(),
                Kit.Button(Tables.Strings.get(SummonTexts.LevelRewards), () => s.onBtnLevelReward(), ButtonKind.Blue, "BtnLevelReward")
                    .Height(SmallButtonHeight).GrowX()).Named("LevelButtons").Height(SmallButtonHeight),
            Kit.Spacer(),
            Kit.Text(out s.lbNotOffered, Tables.Strings.get(SummonTexts.NotOffered), TextStyle.Muted, HAlign.Center, "LblNotOffered")
                .Height(48).Hidden(),
            s.btnParent = Kit.Column(Kit.Gap / 2).Named("Buttons")));
        s.lbLevel.Rich = true;
        s.centerImage.PreserveAspect = true;
        s.centerImage.RaycastTarget = false;
        var glow = panel.FindDeep("CenterGlow")!.Get<Image>()!;
        glow.PreserveAspect = true;
        glow.RaycastTarget = false;
        var rewards = panel.FindDeep("BtnLevelReward")!;
        s.contentNoti = Kit.NoticeDot(rewards);
        var cover = Kit.LockCover(Tables.Defines.ContentOpenCondType.None, "Lock");
        s.openConditionComp = cover.Get<OpenConditionComponent>();
        var root = Kit.Box(name, panel.Fill(), cover.Hidden()).Grow();
        root.Add(s);
        return root;
    }
}
