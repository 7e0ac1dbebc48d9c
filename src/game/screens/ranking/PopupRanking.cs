/*
 * Shows one leaderboard at a time and swaps its contents when another tab or board button is
 * chosen. The show method switches the headings, the selected tab and an open reward table, then
 * reqRank starts the spinner and asks Data.Rank for the board. The answer arrives in
 * refreshLeaderboardData, which fills the player's own row and the list. Two global ranking events
 * lead to that same method between onOpen and onClose. The field currentType ties the steps
 * together: an answer for a board other than the shown one is dropped.
 */
using Tovrin.Game.Screens.Ranking;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.UI;

/// <summary>
/// The three weekly boards (stage, boss, hunt), one tab each: the top rows, the player's own row, and the reward
/// table of the shown board. The boards and their 30-minute cache are the leaderboard manager's; closing forgets the
/// shown board, so the next opening always loads.
/// </summary>
public sealed partial class PopupRanking : PopupBase
{
    const float SpinSeconds = 1;
    public Node itemParent = null!, loadEffect = null!, lbEmpty = null!;
    public ScrollView listView = null!;
    public TabBar tabs = null!;
    public Node selectBtnEffect = null!;
    public Button btnReward = null!;
    public Image iconSubTitle = null!, boardMark = null!;
    public Label lbSubTitle = null!, lbScoreName = null!;
    public readonly List<PopupRankingItem> itemLst = new();
    public PopupRankingItem userItem = null!;
    public PopupRankingReward uiReward = null!;
    public LT currentType = LT.None;
    static readonly LT[] Boards = [LT.Stage, LT.Boss, LT.Hunt];
    bool iconsSet;
    readonly Action<LT> refreshListener;

    public PopupRanking() => refreshListener = refreshLeaderboardData;

    /// <summary>
    /// Prepares the popup but picks no board: the rows are loaded only once show runs with a board
    /// type.
    /// </summary>
    public override void onOpen()
    {
        if (!iconsSet) setTabIcons();
        SelectionPulse.Start(selectBtnEffect);
        // Removing a handler that is not subscribed does nothing, so remove-then-add leaves one
        // subscription even if onOpen runs twice without onClose between.
        GlobalEvent.onSubmitUserRank -= refreshListener;
        GlobalEvent.onSubmitUserRank += refreshListener;
        GlobalEvent.onCalcLeaderboard -= refreshListener;
        GlobalEvent.onCalcLeaderboard += refreshListener;
        uiReward.hide();
    }

    void setTabIcons()
    {
        // Set before the loop, so the icons are added once per popup; a second pass would add
        // another icon to each tab and shift its caption again.
        iconsSet = true;
        for (int i = 0; i < Boards.Length; i++)
        {
            var tab = tabs.Tab(i).Node;
            tab.Name = "Board" + Boards[i].ToString();
            if (!Config.infoRankingPack.TryGetValue(Boards[i], out var pack)) continue;
            var icon = Kit.Picture(out var image, "", "TabIcon").Size(44, 44).Place(new(0, 0.5f), new(10, 0), new(0, 0.5f));
            image.Sprite = ResManager.RankingImage(pack.ranking_category_image);
            image.Enabled = image.Sprite != null;
            image.RaycastTarget = false;
            image.PreserveAspect = true;
            tab.AddChild(icon);
            // The caption keeps clear of the icon.
            if (tab.GetInChildren<Label>().FirstOrDefault() is { } caption && caption.Node.Get<UiRect>() is { } r)
            {
                // The icon covers 10 to 54 from the tab's left edge. Narrowing by 48 and moving
                // right by 24 takes the whole 48 from the left side of a caption with a centred
                // pivot; its right edge stays put.
                r.SizeDelta = r.SizeDelta with { X = r.SizeDelta.X - 48 };
                r.AnchoredPosition = r.AnchoredPosition with { X = r.AnchoredPosition.X + 24 };
            }
        }
    }

    void onTab(int index) => show(Boards[index]);

    public void onBtnStage() => show(LT.Stage);

    public void onBtnBoss() => show(LT.Boss);

    public void onBtnHunt() => show(LT.Hunt);

    public void onBtnReward()
    {
        if (uiReward.isShow) uiReward.hide();
        else uiReward.show(currentType);
    }

    public void show(LT type)
    {
        // Choosing the shown board again does nothing, and a board without a configuration entry
        // leaves the current one in place.
        if (type == currentType || !Config.infoRankingPack.TryGetValue(type, out var pack)) return;
        currentType = type;
        // Rows are hidden, not removed: they stay in itemLst for reuse, and the old board's scores
        // are out of sight while the new one loads.
        foreach (var row in itemLst) row.Node.SetActive(false);
        userItem.Node.SetActive(false);
        iconSubTitle.Sprite = ResManager.RankingImage(pack.ranking_category_image);
        iconSubTitle.Enabled = iconSubTitle.Sprite != null;
        boardMark.Sprite = iconSubTitle.Sprite;
        boardMark.Enabled = boardMark.Sprite != null;
        lbSubTitle.Text = Strings.get(pack.ranking_category_text_no);
        // The heading beside it already names the board: this one heads the column of scores.
        lbScoreName.Text = Strings.get(RankTexts.Record);
        tabs.Select(System.Array.IndexOf(Boards, type), notify: false);
        SelectionPulse.MoveUnder(selectBtnEffect, tabs.Tab(System.Array.IndexOf(Boards, type)).Node);
        listView.StopMovement();
        listView.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
        if (uiReward.isShow) uiReward.show(type);
        reqRank();
    }

    public void reqRank()
    {
        lbEmpty.SetActive(false);
        loadEffect.SetActive(true);
        // The endless spin of an earlier request is stopped before the angle is reset, so two
        // tweens never turn the same node.
        Tween.Kill(loadEffect);
        loadEffect.LocalRotationZ = 0;
        loadEffect.RotateZTo(-360, SpinSeconds).SetLoops(-1);
        Data.Rank.reqLeaderboard(currentType, refreshLeaderboardData);
    }

    public void refreshLeaderboardData(LT type)
    {
        // An answer can come after the player has moved on: if Stage's arrives while Boss is
        // shown, it is ignored and the spinner keeps running for Boss. After onClose the type is
        // None, so a late answer for a real board is ignored too.
        if (type != currentType) return;
        Tween.Kill(loadEffect);
        loadEffect.SetActive(false);
        userItem.Node.SetActive(true);
        userItem.setData(type, Data.Rank.getUserRank(type));
        setItems(type, Data.Rank.getLeaderboard(type));
    }

    public void setItems(LT type, List<info_leaderboard_item> entries)
    {
        Rows.Show(itemLst, entries, () =>
        {
            var row = itemParent.AddChild(PopupRankingItem.Template()).Require<PopupRankingItem>();
            // Numbered from the rows already in the list: with three there, the new one is named
            // Rank4.
            row.Node.Name = "Rank" + (itemLst.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return row;
        }, (row, entry) => row.setData(type, entry));
        lbEmpty.SetActive(entries.Count == 0);
    }

    public override void onClose()
    {
        GlobalEvent.onSubmitUserRank -= refreshListener;
        GlobalEvent.onCalcLeaderboard -= refreshListener;
        Tween.Kill(loadEffect);
        SelectionPulse.Stop(selectBtnEffect);
        currentType = LT.None;
    }
}
