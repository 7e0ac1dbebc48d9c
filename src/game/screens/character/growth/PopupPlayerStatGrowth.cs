/*
 * Shows growth stats as cards and orders them by what the player can do with them. onOpen builds
 * the cards once, opens them so that their lock states are current, then calls onChangeLock to
 * sort. While the tab is open, a card that unlocks calls onChangeLock again, and a card that gains
 * a level calls onChangeValue, which recomputes the stat and reveals the line's next step.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The growth tab: one card per growth stat, in table order, workable cards first, then the locked ones, then the
/// finished ones. A line's next step shows only once the step before it is finished.
/// </summary>
public sealed class PopupPlayerStatGrowth : PlayerStateSub
{
    public Node itemParent = null!;
    public ScrollView scroll = null!;
    public readonly Dictionary<int, PopupPlayerStat_ItemGrowth> items = new();
    public readonly List<Tables.InfoGrowth> dataLst = new();

    public override void onOpen()
    {
        if (items.Count == 0) Build();
        foreach (var row in dataLst) items[row.no].open();
        // Needed after the cards open: a card calls back when it goes from locked to unlocked, not
        // when it is found locked on opening.
        onChangeLock();
        GrowthScroll.ToTop(scroll);
    }

    public override void onClose()
    {
        foreach (var card in items.Values) card.close();
    }

    void Build()
    {
        dataLst.Clear();
        // A stable sort keeps table order among equal places.
        dataLst.AddRange(Config.growthInfo.Values.OrderBy(r => r.order));
        for (int idx = 0; idx < dataLst.Count; idx++)
        {
            var row = dataLst[idx];
            if (Data.Player.getGrowth(row.no) is not { } data) continue;
            var card = itemParent.AddChild(PopupPlayerStat_ItemGrowth.Template()).Require<PopupPlayerStat_ItemGrowth>();
            card.set(idx, row, data, onChangeValue, onChangeLock);
            items[row.no] = card;
        }
        foreach (var card in items.Values)
            if (NextOf(card) is { } next) next.Node.SetActive(card.isComplete);
    }

    PopupPlayerStat_ItemGrowth? NextOf(PopupPlayerStat_ItemGrowth card) =>
        card.info.next_step_no != 0 && items.TryGetValue(card.info.next_step_no, out var next) && next != card ? next : null;

    /// <summary>
    /// Workable cards take places 0, 1, 2 from the front, while locked and finished ones move to
    /// the back. With A locked, B workable, C finished and D workable, the result is B, D, A, C.
    /// </summary>
    public void onChangeLock()
    {
        int front = 0;
        // Held back until the loop ends, or a locked card found later would land behind a finished
        // one.
        var done = new List<PopupPlayerStat_ItemGrowth>();
        foreach (var row in dataLst)
        {
            if (!items.TryGetValue(row.no, out var card)) continue;
            if (card.isComplete) done.Add(card);
            else if (card.activeLock) card.Node.SetAsLastSibling();
            else card.Node.SetSiblingIndex(front++);
        }
        foreach (var card in done) card.Node.SetAsLastSibling();
    }

    public void onChangeValue(PopupPlayerStat_ItemGrowth card)
    {
        Data.Player.refreshGrowth(card.data);
        if (!card.isComplete || NextOf(card) is not { } next || next.Node.ActiveSelf) return;
        next.Node.SetActive(true);
        next.playShowAni();
    }
}
