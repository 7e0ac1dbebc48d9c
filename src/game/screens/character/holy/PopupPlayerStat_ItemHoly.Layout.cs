using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

// A relic's card: the relic in its grade's cell (padlock while not yet active), its name over its effect and the
// gauge of items towards the next combine, the first reward's place, and the held combine button or the top mark.
public sealed partial class PopupPlayerStat_ItemHoly
{
    public const float Width = 1180, Height = 150;
    const float CellSide = 122, RewardSide = 104, ActionWidth = 280, LockSide = 44;

    public static Node Template()
    {
        var c = new PopupPlayerStat_ItemHoly();
        var cellNode = Kit.ItemCell(out c.cell, "Relic").Size(CellSide, CellSide);
        c.icon = c.cell.Icon.Node.Add(new UICurrencyIcon { icon = c.cell.Icon, useTooltip = false });
        cellNode.AddChild(c.imgLock = Kit.Picture(KitSprites.Lock, "ImgLock").Size(LockSide, LockSide * 1.18f).Place(new(1, 1), new(-6, -6)));
        cellNode.AddChild(Kit.Text(out c.lbLevel, "", TextStyle.Number, HAlign.Center, "LblLevel").Size(CellSide, 36).Place(new(0.5f, 0), new(0, 6), new(0.5f, 0)));
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            cellNode,
            Kit.Column(2,
                Kit.Text(out c.lbItemName, "", TextStyle.Heading, HAlign.Left, "LblName").Height(50),
                Kit.Row(8,
                    Kit.Text(out c.lbEffType, "", TextStyle.Body, HAlign.Left, "LblEffType").Grow(),
                    Kit.Text(out c.lbEffAmount, "", TextStyle.Good, HAlign.Right, "LblEffAmount").Width(150)).Height(42),
                Kit.Gauge(out c.gauge, GaugeKind.Blue, "HolyGauge")).Width(1).Grow(),
            c.rewardParent = Kit.Box("RewardParent").Size(RewardSide, RewardSide),
            Kit.Box("Action",
                Kit.Button(out c.combine, Tables.Strings.get(GrowthTexts.Combine), () => { }, ButtonKind.Gold, "BtnHoly").Fill(),
                c.objMax = Kit.Text(Tables.Strings.get(GrowthTexts.MaxLevel), TextStyle.Heading, HAlign.Center, "LblMax").Fill().Hidden())
                .Size(ActionWidth, Kit.ButtonHeight))).Named("HolyCard");
        // The combine costs the relic itself: the gauge shows the count, the button only the word.
        c.btnCombine = c.combine.Node.Add(new LongpressButton());
        c.btnCombine.actionBtn.AddListener(c.onBtnCombine);
        root.AddChild(Kit.RedDot(out var levelDot).Place(new(1, 1), new(-10, -10)));
        c.contentNoti = Kit.NoticeBadge(levelDot);
        c.rewardParent.AddChild(Kit.RedDot(out var rewardDot).Place(new(1, 1), new(-4, -4)));
        c.contentNotiReward = Kit.NoticeBadge(rewardDot);
        root.Add(c);
        return root.Size(Width, Height);
    }
}
