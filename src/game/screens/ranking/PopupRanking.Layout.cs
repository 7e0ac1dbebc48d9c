/*
 * Builds the ranking window's node tree and, along the way, fills the fields of the PopupRanking
 * component that runs it. Template makes the component first, so that the Kit calls can write into
 * its fields and take its methods as callbacks, then assembles tabs, reward panel and board, and
 * attaches the component to the finished root. BoardList supplies the scrolling rows with the
 * emblem behind them.
 */
using Tovrin.Game.Screens.Ranking;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The ranking screen's tree: the three boards' tabs with the reward button at the right, then the shown board's
// header, its rows and the player's own row, with the reward table beside them when opened.
public sealed partial class PopupRanking
{
    /// <summary>
    /// The reward panel has a fixed width and the board grows into the rest of the row.
    /// </summary>
    const float RewardWidth = 560, HeaderHeight = 84, BoardMarkSize = 300, BoardMarkAlpha = 0.12f;

    public static Node Template()
    {
        var p = new PopupRanking();
        var tabs = Kit.Tabs(out p.tabs, p.onTab, Strings.get(360201), Strings.get(360202), Strings.get(360203)).Named("BoardTabs");
        // The tab row grows up to the reward button, so its tabs are aligned left to stay
        // together.
        tabs.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        // The selection effect starts on the first tab, placed as first sibling to lie behind the
        // tab's other contents.
        p.tabs.Tab(0).Node.AddChild(p.selectBtnEffect = SelectionPulse.Make());
        p.selectBtnEffect.SetAsFirstSibling();
        var rewardButton = Kit.Button(out p.btnReward, Strings.get(RankTexts.Rewards), p.onBtnReward, ButtonKind.Blue, "BtnReward")
            .Size(Kit.ButtonWidth, Kit.TabHeight);
        // Must exist before the list is made, as the next call writes straight into its
        // itemParent.
        p.uiReward = new PopupRankingReward();
        var rewardList = Kit.List(out _, out p.uiReward.itemParent, Kit.Gap / 2, "RewardList");
        var rewardPanel = Kit.Column(Kit.Gap / 2,
            Kit.Text(Strings.get(RankTexts.RewardHeading), TextStyle.Heading, HAlign.Center, "LblRewardHeading").Height(56),
            rewardList.Grow()).Named("RewardPanel").Width(RewardWidth);
        rewardPanel.Add(p.uiReward);
        var board = Kit.Column(Kit.Gap / 2,
            Kit.Strip(Kit.Row(Kit.Gap,
                Kit.Picture(out p.iconSubTitle, "", "IconSubTitle").Size(64, 64),
                Kit.Text(out p.lbSubTitle, "", TextStyle.Heading, HAlign.Left, "LblSubTitle").Grow(),
                Kit.Text(out p.lbScoreName, "", TextStyle.Muted, HAlign.Right, "LblScoreName").Width(400))).Height(HeaderHeight),
            Kit.Box("Board",
                BoardList(p).Fill(),
                p.loadEffect = Kit.Picture(RankArt.Loading, "Loading").Size(120, 120).Place(new(0.5f, 0.5f)).Hidden(),
                p.lbEmpty = Kit.Text(Strings.get(RankTexts.NoRecords), TextStyle.Muted, HAlign.Center, "LblEmpty").Fill().Hidden()).Grow(),
            PopupRankingItem.Template("UserRank"));
        // Reaches the header's row by position, the strip being the board's first child and the
        // row the strip's; putting anything ahead of either breaks this lookup.
        board.GetChild(0).GetChild(0).Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        p.iconSubTitle.PreserveAspect = true;
        p.boardMark.PreserveAspect = true;
        p.boardMark.RaycastTarget = false;
        // Changes only the alpha, to 12 percent, and keeps the other channels.
        p.boardMark.Color = p.boardMark.Color with { A = BoardMarkAlpha };
        var root = Kit.Window(Strings.get(RankTexts.Title), p.close,
            Kit.Row(Kit.Gap, tabs.Grow(), rewardButton).Height(Kit.TabHeight),
            Kit.Row(Kit.Gap, board.Grow(), rewardPanel).Grow());
        // Found by name once the tree is whole; the name must match the one given to
        // PopupRankingItem.Template above.
        p.userItem = root.FindDeep("UserRank")!.Require<PopupRankingItem>();
        // The negative inset lets the glow reach 10 beyond the button on each side; it takes no
        // taps, and index 0 puts it behind the button's label.
        p.uiReward.imgBtnEffect = Kit.Picture(Art.KitSprites.Glow, "RewardGlow").Fill(-10).Hidden();
        p.uiReward.imgBtnEffect.Get<Image>()!.RaycastTarget = false;
        rewardButton.AddChild(p.uiReward.imgBtnEffect);
        p.uiReward.imgBtnEffect.SetSiblingIndex(0);
        root.Add(p);
        return root;
    }

    // The rows over the board's emblem, faint, which fills the well under a short board.
    static Node BoardList(PopupRanking p)
    {
        var list = Kit.List(out p.listView, out p.itemParent, Kit.Gap / 4, "RankList");
        var mark = Kit.Picture(out p.boardMark, "", "BoardMark").Size(BoardMarkSize, BoardMarkSize).Place(new(0.5f, 0.5f));
        // Added to the list itself and not to itemParent, so code going through the rows does not
        // meet the emblem.
        list.AddChild(mark);
        mark.SetSiblingIndex(0);
        return list;
    }
}
