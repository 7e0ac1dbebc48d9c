/*
 * Builds the page trees that PopupAdventure places in its page area. Each public method creates
 * the tab's component first, so buttons can be bound to its handlers, then fills its fields with
 * the widgets as they are made. Page finishes the job: it stacks the body in a column, puts the
 * component on that column and returns it hidden. The out parameter gives the screen the same
 * component as an AdventureSub, through which it can show and hide the tab.
 */
using System.Numerics;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Adventure;

/// <summary>The trees of the adventure's five pages, each a box filling the page area with its tab on it.</summary>
static class AdventurePages
{
    const float HeaderHeight = 90, GuideWidth = 520, GuideScale = 84, SpeechHeight = 110, SummonPanelWidth = 640,
        BookWidth = 860, SlotGap = 40, HeaderButtonWidth = 240;

    /// <summary>
    /// The component sits on the page's own node, so AdventureSub.show and hide switch the whole
    /// page by setting that node active or inactive.
    /// </summary>
    static Node Page<T>(string name, out AdventureSub tab, T sub, params Node?[] body) where T : AdventureSub
    {
        var page = Kit.Column(Kit.Gap, body).Named(name).Fill();
        tab = page.Add(sub);
        return page.Hidden();
    }

    public static Node Home(out AdventureSub tab)
    {
        var sub = new PopupAdventure_Empty();
        var first = ScreenFigure.Create("Guide1", ScreenFigures.Scout, GuideScale);
        var second = ScreenFigure.Create("Guide2", ScreenFigures.Tamer, GuideScale);
        // The tab gets the figures themselves, while the nodes go on to Guide to be placed in the
        // tree.
        sub.anim = first.Require<ScreenFigure>();
        sub.anim2 = second.Require<ScreenFigure>();
        var board = PopupAdventure_DailyReward.Template();
        sub.dailyReward = board.Get<PopupAdventure_DailyReward>()!;
        return Page("TabHome", out tab, sub,
            Kit.Row(Kit.Gap * 4,
                Kit.Spacer(),
                Guide(first, sub.onBtnAnim1, "BtnAnim1", AdventureTexts.Greeting),
                Guide(second, sub.onBtnAnim2, "BtnAnim2", AdventureTexts.Greeting2),
                Kit.Spacer()).Grow(),
            board);
    }

    // A guide stands on the floor of its well with its line under it; the whole well takes the tap.
    static Node Guide(Node rig, Action onTap, string name, int line)
    {
        // Both are placed from the bottom edge. The line starts at 20 and is 110 high, so it ends
        // at 130; the rig stands at 110 + 40 = 150, which leaves 20 between them.
        var well = Kit.Well(
            rig.Size(10, 10).Place(new(0.5f, 0), new(0, SpeechHeight + 40)),
            Kit.Text(Strings.get(line), TextStyle.Body, HAlign.Center, "LblLine").Height(SpeechHeight)
                .Place(new(0.5f, 0), new(0, 20), new(0.5f, 0))).Named(name).Width(GuideWidth);
        well.FindDeep("LblLine")!.Get<Label>()!.Wrap = true;
        // Wrapping needs a fixed width: 520 - 60 = 460, which keeps the line inside the well.
        well.FindDeep("LblLine")!.Get<UiRect>()!.SizeDelta = new(GuideWidth - 60, SpeechHeight);
        Kit.Clickable(well, onTap);
        return well;
    }

    const float NextContractHeight = 90;

    public static Node Quest(out AdventureSub tab)
    {
        var sub = new PopupAdventure_Quest();
        var list = Kit.List(out sub.scrollView, out sub.itemParent, Kit.Gap / 2, "Hunts").Grow();
        // The next-contract line is a child of the list's content, so it scrolls with the hunts
        // instead of staying fixed under them.
        sub.itemParent.AddChild(Kit.Text(out sub.lbNextContract, "", TextStyle.Muted, HAlign.Center, "LblNextContract").Height(NextContractHeight));
        // Kept in a field of the tab, unlike the ranking button, which is only placed in the
        // header.
        sub.btnBuyQuestItem = Kit.Button(Strings.get(AdventureTexts.Shop), sub.onBtnBuyQuestItem, ButtonKind.Blue, "BtnBuyQuestItem")
            .Size(HeaderButtonWidth, HeaderHeight - 10);
        return Page("TabQuest", out tab, sub,
            Kit.Row(Kit.Gap,
                Kit.Text(out sub.lbLastDifficult, "", TextStyle.Heading, HAlign.Left, "LblLastDifficult").Width(420),
                Kit.Text(out sub.lbLevel, "", TextStyle.Body, HAlign.Left, "LblLevel").Grow(),
                sub.btnBuyQuestItem,
                Kit.Button(Strings.get(AdventureTexts.Ranking), sub.onBtnRank, ButtonKind.Blue, "BtnRank").Size(HeaderButtonWidth, HeaderHeight - 10))
                .Height(HeaderHeight),
            list);
    }

    public static Node Summon(out AdventureSub tab)
    {
        var sub = new PopupAdventure_Summon();
        var monster = UISummon.Template("SummonMon");
        var unique = UISummon.Template("SummonMonUnique");
        sub.summon = monster.Get<UISummon>()!;
        sub.summonUnique = unique.Get<UISummon>()!;
        // The shared level is shown once, above both panels.
        sub.summon.useLevelGauge = sub.summonUnique.useLevelGauge = false;
        // The book's component sits on the dialog and not on the page, so it has a node of its own
        // to show and hide. Its close button and the header's book button both call onBtnInventory
        // on the tab.
        var inven = new PopupAdventure_SummonInven();
        var book = Kit.Dialog(
            Kit.Row(Kit.Gap,
                Kit.Text(Strings.get(AdventureTexts.MonsterBook), TextStyle.Heading, HAlign.Left, "LblBook").Grow(),
                Kit.Text(out inven.lbSummonState, "", TextStyle.Body, HAlign.Right, "LblBookState").Width(200)).Height(64),
            Kit.Grid(out _, out inven.itemParent, new Vector2(Kit.CellSize, Kit.CellSize), new Vector2(Kit.Gap, Kit.Gap), "MonCards").Height(460),
            Kit.Footer(Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), sub.onBtnInventory, ButtonKind.Gold, "BtnBookClose"))).Named("Book");
        sub.inven = book.Add(inven);
        sub.btnSummonState = Kit.Button(Strings.get(AdventureTexts.MonsterBook), sub.onBtnInventory, ButtonKind.Blue, "BtnSummonState")
            .Size(HeaderButtonWidth, HeaderHeight - 10);
        var page = Page("TabSummon", out tab, sub,
            Kit.Row(Kit.Gap,
                Kit.Text(out sub.lbLevel, "", TextStyle.Heading, HAlign.Left, "LblSummonLevel").Width(300),
                Kit.Gauge(out sub.imgGauge, GaugeKind.Gold, "SummonGauge").Width(420).Height(40),
                Kit.Spacer(),
                Kit.Text(out sub.lbCountFind, "", TextStyle.Good, HAlign.Right, "LblCountFind").Width(170),
                Kit.Text(out sub.lbCountNoFind, "", TextStyle.Muted, HAlign.Right, "LblCountNoFind").Width(190),
                Kit.Text(out sub.lbSummonState, "", TextStyle.Body, HAlign.Right, "LblSummonState").Width(130),
                sub.btnSummonState).Height(HeaderHeight),
            Kit.Row(Kit.Gap * 3, Kit.Spacer(), monster.Width(SummonPanelWidth), unique.Width(SummonPanelWidth), Kit.Spacer()).Grow());
        // Added after the page's rows and filled over the page, so the book is the last child and
        // not one of the rows passed to Page.
        page.AddChild(book.Fill());
        // The book needs its own switch: showing the page activates the page's node only, and a
        // book left active here would appear with it.
        book.SetActive(false);
        return page;
    }

    public static Node Research(out AdventureSub tab)
    {
        var sub = new PopupAdventure_Research();
        // The grid takes its cell size from the item's own constants, so a change of the item's
        // size carries over to the grid.
        var cell = new Vector2(PopupAdventure_ResearchItem.Width, PopupAdventure_ResearchItem.Height);
        sub.btnAllResearch = Kit.Button(Strings.get(AdventureTexts.ResearchAll), sub.onBtnAllResearch, ButtonKind.Gold, "BtnAllResearch");
        return Page("TabResearch", out tab, sub,
            Kit.Grid(out _, out sub.itemParent, cell, new Vector2(Kit.Gap, Kit.Gap), "Researches").Grow(),
            Kit.Row(Kit.Spacer(), sub.btnAllResearch).Height(Kit.ButtonHeight));
    }

    public static Node Delivery(out AdventureSub tab)
    {
        var sub = new PopupAdventure_Delivery();
        // The row starts empty and is filled in order: a spacer, the three slots, a spacer. The
        // equal spacers keep the slots in the middle.
        var slotRow = Kit.Row(SlotGap, []).Named("Slots");
        slotRow.AddChild(Kit.Spacer());
        for (int i = 0; i < 3; i++)
        {
            var slot = Kit.Box("Slot" + i).Size(PopupAdventure_DeliveryItem.Width, PopupAdventure_DeliveryItem.Height);
            // The list keeps the slots from left to right, so index 0 is the leftmost. They are
            // empty boxes at this point, sized for a delivery item.
            sub.slots.Add(slot);
            slotRow.AddChild(slot);
        }
        slotRow.AddChild(Kit.Spacer());
        var free = Kit.Button(out sub.btnRefresh, out sub.lbRefreshName, Strings.get(AdventureTexts.Renew), sub.onBtnRefresh, ButtonKind.Blue, "BtnRefresh");
        var paid = Kit.CostButton(out var cost, Strings.get(AdventureTexts.RenewPaid), sub.onBtnRefreshImmediate, ButtonKind.Gold, "BtnImmediate");
        // CostButton returns its button, icon and amount label in one object; the tab keeps them
        // as separate fields.
        sub.btnImmediate = cost.Button;
        // The currency component goes on the icon's own node and is given that same icon to work
        // on.
        sub.refreshIcon = cost.Icon.Node.Add(new UICurrencyIcon { icon = cost.Icon, useTooltip = false });
        sub.lbImmediateCost = cost.Amount;
        // Label and time share one node, so the countdown can be shown or hidden as a whole. Of
        // the 420 width, 170 goes to the time and 8 to the gap, leaving 242 for the label.
        sub.objRefreshRemain = Kit.Row(8,
            Kit.Text(Strings.get(AdventureTexts.RenewIn), TextStyle.Muted, HAlign.Right, "LblRenewIn").Grow(),
            Kit.Text(out sub.lbRefreshRemainTime, "", TextStyle.Good, HAlign.Left, "LblRefreshRemainTime").Width(170)).Named("RefreshRemain").Width(420);
        sub.btnInventory = Kit.Button(Strings.get(AdventureTexts.DeliveryBag), sub.onBtnInventory, ButtonKind.Blue, "BtnInventory");
        return Page("TabDelivery", out tab, sub,
            slotRow.Grow(),
            Kit.Row(Kit.Gap, sub.btnInventory, Kit.Spacer(), sub.objRefreshRemain, free, paid).Height(Kit.ButtonHeight));
    }
}
