/*
 * Runs the monster research tab and its research-all button. onOpen gives each research entry a
 * row, and onClose closes the rows and puts them in a queue from which the next opening takes
 * them. Research-all first lets every row activate and level itself through onBtnCombineAll, then
 * converts the items left over on entries at the top level and shows the gains in one reward list.
 */
using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>
/// Monster research: a row per researched monster, built when the tab is set up; research-all spends what each row
/// can and turns research items past the top level into their replacement.
/// </summary>
public sealed class PopupAdventure_Research : AdventureSub
{
    public Node itemParent = null!, btnAllResearch = null!;
    /// <summary>
    /// Closed rows waiting for reuse. A row is either here or in itemLst, never in both.
    /// </summary>
    public readonly Queue<PopupAdventure_ResearchItem> itemQ = new();
    public readonly List<PopupAdventure_ResearchItem> itemLst = new();
    public PopupNoti? notiMerge;

    public override void onOpen()
    {
        foreach (var d in Data.Equip.getMonResearch().Values)
        {
            var row = itemQ.Count > 0 ? itemQ.Dequeue() : itemParent.AddChild(PopupAdventure_ResearchItem.Template()).Require<PopupAdventure_ResearchItem>();
            row.Node.SetActive(true);
            // Reused rows keep their old place under the parent, so each is moved to the end to
            // make the display follow the data's order.
            row.Node.SetAsLastSibling();
            itemLst.Add(row);
            row.setData(d);
        }
        base.onOpen();
    }

    public override void show()
    {
        base.show();
        btnAllResearch.SetActive(true);
    }

    public override void hide()
    {
        base.hide();
        btnAllResearch.SetActive(false);
    }

    public void onBtnAllResearch()
    {
        bool any = false;
        // The |= operator does not short-circuit, so every row does its research even after one
        // has succeeded.
        foreach (var row in itemLst) any |= row.onBtnCombineAll();
        EquipRewards.Close(notiMerge);
        notiMerge = UiNotice.Show(any ? AdventureTexts.Researched : AdventureTexts.NothingToResearch);

        // Read after the rows have run, so an entry that has just reached the top level is
        // converted too. ToList fixes the selection before the loop changes the item counts it was
        // filtered by.
        var full = Data.Equip.getMonResearch().Values
            .Where(d => d.activate && d.level >= d.config.max_research_lv && Data.Item.getCount(d.config.req_item_no) > 0).ToList();
        if (full.Count == 0) return;
        var totals = new Dictionary<int, InfiniteNumber>();
        var order = new List<int>();
        foreach (var d in full)
        {
            var owned = Data.Item.getCount(d.config.req_item_no);
            var amount = owned * d.config.lv_max_replaced_item_amount;
            int no = d.config.lv_max_replaced_item_no;
            // Entries sharing a replacement item are merged: 6 from one and 8 from another show as
            // a single 14. The order list keeps them as first met.
            if (!totals.ContainsKey(no)) { totals[no] = 0; order.Add(no); }
            totals[no] += amount;
            Data.Item.addCount(d.config.req_item_no, -owned);
            Data.Item.addCount(no, amount);
            ContentNoti.check_adv_mon_research(d);
        }
        EquipRewards.LastStep([.. order.Select(no => PopupReward.getInfo(no, totals[no]))], AdventureTexts.LastStepReward);
    }

    public override void onClose()
    {
        base.onClose();
        foreach (var row in itemLst)
        {
            // Closing drops the row's item listener before it is queued; setData registers a new
            // one on reuse.
            row.close();
            row.Node.SetActive(false);
            itemQ.Enqueue(row);
        }
        itemLst.Clear();
        EquipRewards.Close(notiMerge);
        notiMerge = null;
    }
}
