using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

// A research card's tree: the monster in its grade's cell with the level over its foot and the first reward at its
// corner, the name and the bonus, the research gauge, and the research or conversion button; "not found" stands in
// for the lower half until the card is owned.
public sealed partial class PopupAdventure_ResearchItem
{
    public const float Width = 390, Height = 420;
    const float MonSide = 150, LineHeight = 44, DotInset = 22;

    public static Node Template()
    {
        var c = new PopupAdventure_ResearchItem();
        var mon = Kit.ItemCell(out c.cell, "Monster").Size(MonSide, MonSide);
        mon.AddChild(Kit.Caption(out c.lbLevel, "", TextStyle.Small, 6).Named("LblLevel"));
        c.lbLevel.VAlign = VAlign.Bottom;
        c.lbLevel.Rich = true;
        c.rewardParent = mon;

        var change = Kit.CostButton(out var cost, Strings.get(AdventureTexts.Convert), c.onBtnChange, ButtonKind.Blue, "BtnChange")
            .Size(Width - 2 * Kit.Margin, Kit.ButtonHeight - 10);
        c.btnChangeButton = cost.Button;
        c.lbChangeCount = cost.Amount;
        c.changeIcon = cost.Icon.Node.Add(new UICurrencyIcon { icon = cost.Icon, useTooltip = false });
        var research = Kit.Button(out c.btnResearch, Strings.get(AdventureTexts.ResearchOne), c.onBtnCombine, ButtonKind.Gold, "BtnResearch")
            .Size(Width - 2 * Kit.Margin, Kit.ButtonHeight - 10);
        // The research dot sits on the research button: the monster's corner holds the first reward.
        research.AddChild(Kit.RedDot(out var researchDot));
        c.contentNotiResearch = Kit.NoticeBadge(researchDot);
        var active = Kit.Column(6,
            Kit.Text(out c.lbItemName, "", TextStyle.Heading, HAlign.Center, "LblItemName").Height(LineHeight + 4),
            Kit.Box("GaugeArea",
                Kit.Gauge(out c.gauge, GaugeKind.Blue, "Gauge").Fill(),
                Kit.Text("MAX", TextStyle.Small, HAlign.Right, "ObjMax").Fill(6)).Height(36),
            Kit.Box("Buttons", research.Place(new(0.5f, 0.5f)), change.Place(new(0.5f, 0.5f))).Height(Kit.ButtonHeight - 10))
            .Named("Active");
        var notActive = Kit.Column(6,
            Kit.Text(out c.lbItemNameUnknown, "", TextStyle.Heading, HAlign.Center, "LblItemNameUnknown").Height(LineHeight + 4),
            Kit.Text(Strings.get(AdventureTexts.NotFound), TextStyle.Muted, HAlign.Center, "LblNotFound").Height(LineHeight)).Named("NotActive");
        var root = Kit.Strip(Kit.Column(Kit.Gap / 2,
            Kit.Row(Kit.Spacer(), mon, Kit.Spacer()).Height(MonSide),
            Kit.Text(out c.lbEffAmount, "", TextStyle.Good, HAlign.Center, "LblEffAmount").Height(LineHeight),
            Kit.Box("Lower", active.Fill(), notActive.Fill()).Grow()).Fill(Kit.Gap)).Named("Research");
        c.gaugeNode = root.FindDeep("GaugeArea")!;
        c.objMax = root.FindDeep("ObjMax")!;
        c.btnChange = change;
        c.objActive = active;
        c.objNotActive = notActive;
        // Inside the card's own corner: on the gap between cards a dot reads as the neighbour's.
        root.AddChild(Kit.RedDot(out var rewardDot));
        rewardDot.Place(new(1, 1), new(-DotInset, -DotInset), new(0.5f, 0.5f));
        c.contentNotiReward = Kit.NoticeBadge(rewardDot);
        root.Add(c);
        return root.Size(Width, Height);
    }
}
