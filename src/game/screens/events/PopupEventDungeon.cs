/*
 * Runs the event dungeon list: it picks a category, shows its cards and missions, and rechecks the
 * schedule each second. onOpen binds a button to each category, then selectDefaultCat chooses one;
 * selectCategory fills the cards and ends in refreshDay, which the timer also calls. refreshDay
 * may call selectDefaultCat when the selected category's time is over, so these three methods form
 * a loop, which ends because selectDefaultCat picks only a playable category. currentCatPackNo is
 * the state they share, with -1 for no selection.
 */
using Tovrin.Game.Screens.Events;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>
/// The event dungeon list: a button per open category, the cards of the selected one with its time left, its weekday
/// rule, its currencies and the buttons to its missions, board and shop. It reads no save and changes nothing; a
/// second's timer keeps the schedule current while it is open. Buttons and cards are made once and reused.
/// </summary>
public sealed partial class PopupEventDungeon : PopupBase
{
    public Node mainParent = null!, catParent = null!, itemParent = null!, layoutRemainTime = null!;
    public Node lbUnableDay = null!, lbNoDungeon = null!, btnMission = null!;
    public Label lbRemainTime = null!, lbTitle = null!, lbTitleSub = null!;
    public Node titleBlock = null!;
    public readonly List<PopupEventDungeon_CatItem> catItemLst = new();
    public readonly Dictionary<int, PopupEventDungeon_CatItem> catItemMap = new();
    public readonly List<PopupEventDungeon_Item> itemLst = new();
    public int currentCatPackNo = -1;
    public Hud_UI targetUI = null!;
    public UIContentNoti contentNotiMission = null!;
    readonly Action refreshTimer;

    public PopupEventDungeon() => refreshTimer = refreshDay;

    public override void onOpen()
    {
        catItemMap.Clear();
        var cats = Config.tableEvtDungeonCat.Values.ToList();
        Rows.Show(catItemLst, cats, () =>
        {
            var made = catParent.AddChild(PopupEventDungeon_CatItem.Template(lbTitle, lbTitleSub, titleBlock)).Require<PopupEventDungeon_CatItem>();
            made.onTap = onBtnCategory;
            return made;
        }, (cat, row) =>
        {
            cat.setData(row);
            cat.setSelect(false);
            catItemMap[row.no] = cat;
        });
        currentCatPackNo = -1;
        titleBlock.SetActive(false);
        selectDefaultCat();
        CancelInvoke(refreshTimer);
        InvokeRepeating(refreshTimer, 0, 1);
    }

    public override void onClose()
    {
        CancelInvoke(refreshTimer);
        selectCategory(-1);
    }

    public void selectDefaultCat()
    {
        foreach (var cat in Config.tableEvtDungeonCat.Values)
        {
            if (!Data.EventDungeon.playerableTime(cat)) continue;
            selectCategory(cat.no);
            return;
        }
        // Nothing is playable. Both callers set currentCatPackNo to -1 first, so refreshDay stops
        // early instead of coming back here.
        refreshDay();
    }

    public void selectCategory(int catPackNo)
    {
        // The old button is switched off before the new one is switched on, so choosing the same
        // category again leaves it selected.
        if (currentCatPackNo > 0 && catItemMap.TryGetValue(currentCatPackNo, out var old)) old.setSelect(false);
        // Below 1 means clear only: the highlight is already off, the cards are hidden, and
        // currentCatPackNo keeps its old value until onOpen resets it.
        if (catPackNo < 1)
        {
            foreach (var card in itemLst) card.Node.SetActive(false);
            return;
        }
        currentCatPackNo = catPackNo;
        if (catItemMap.TryGetValue(catPackNo, out var now)) now.setSelect(true);
        var cat = Config.getEvtDungeonCatPack(catPackNo);
        targetUI.setData(true, hudItems(cat));
        var groups = Config.getEvtDungeonGroupFromCat(catPackNo);
        Rows.Show(itemLst, groups, () =>
        {
            var made = itemParent.AddChild(PopupEventDungeon_Item.Template()).Require<PopupEventDungeon_Item>();
            made.onSelect = onSelectDungeon;
            return made;
        }, (item, group) => item.setData(group));
        var missions = missionsOf(cat);
        btnMission.SetActive(missions.Count > 0);
        // An empty list is passed too, so the badge does not keep the previous category's
        // missions.
        contentNotiMission.setData(missions.Select(m => new ContentNotiTypeData
        {
            cType = ContentNotiType.evt_mission, secondKey = m.event_dungeon_quest_pack_no, thirdKey = m.no,
        }).ToList());
        refreshDay();
    }

    /// <summary>The weekday labels, Monday first: the days the category opens stand out, the others stay quiet.</summary>
    public readonly List<Label> lbDays = new();

    public void refreshDays(InfoEvtDungeonCategoryPack cat)
    {
        bool[] open = [cat.repeat_mon, cat.repeat_tue, cat.repeat_wed, cat.repeat_thu, cat.repeat_fri, cat.repeat_sat, cat.repeat_sun];
        // Labels and flags pair up by index: a category open on Monday and Sunday lights labels 0
        // and 6 and mutes 1 to 5.
        for (int i = 0; i < lbDays.Count && i < open.Length; i++) Kit.Restyle(lbDays[i], open[i] ? TextStyle.Good : TextStyle.Muted);
    }

    /// <summary>The category's currency cells, in column order, without the empty ones.</summary>
    public static int[] hudItems(InfoEvtDungeonCategoryPack cat) =>
        new[] { cat.hud_01, cat.hud_02, cat.hud_03, cat.hud_04, cat.hud_05 }.Where(n => n > 0).ToArray();

    /// <summary>The missions the category shows: none without a live mission pack, else its live missions in table order.</summary>
    static List<InfoEvtDungeonQuest> missionsOf(InfoEvtDungeonCategoryPack cat)
    {
        // A null pack fails this pattern just as one with disappear set does, so both give an
        // empty list.
        if (cat.event_dungeon_quest_pack_no < 1 || Config.getInfoQuestEvtDungeon(cat.event_dungeon_quest_pack_no) is not { disappear: false })
            return [];
        return Config.getInfoQuestEvtDungeonLst(cat.event_dungeon_quest_pack_no).Where(q => !q.disappear).ToList();
    }

    public void refreshDay()
    {
        bool anyOpen = false;
        // The |= operator does not short-circuit, so every button refreshes itself even after one
        // has reported open.
        foreach (var button in catItemMap.Values) anyOpen |= button.refreshDay();
        mainParent.SetActive(anyOpen);
        lbNoDungeon.SetActive(!anyOpen);
        if (!anyOpen) return;
        // Some category button is open but none is selected, so there is no end time or card to
        // show.
        if (currentCatPackNo <= 0)
        {
            layoutRemainTime.SetActive(false);
            itemParent.SetActive(false);
            return;
        }
        refreshDays(Config.getEvtDungeonCatPack(currentCatPackNo));
        var cat = Config.getEvtDungeonCatPack(currentCatPackNo);
        if (!Data.EventDungeon.playerableTime(cat))
        {
            // Cleared first so that, if no other category is playable, the refreshDay inside
            // selectDefaultCat ends at the check above.
            currentCatPackNo = -1;
            selectDefaultCat();
            return;
        }
        if (EventSchedule.endDate(cat.end_schedule) is { } end)
        {
            lbRemainTime.Text = EventSchedule.remainText(end);
            layoutRemainTime.SetActive(true);
        }
        else layoutRemainTime.SetActive(false);
        // The period and the weekday are separate rules: a category can be within its period yet
        // closed today, and then the closed-day line replaces the cards while the heading stays.
        bool today = EventSchedule.openToday(cat);
        itemParent.SetActive(today);
        lbUnableDay.SetActive(!today);
    }

    public void onBtnCategory(PopupEventDungeon_CatItem catItem)
    {
        if (catItem.data != null) selectCategory(catItem.data.no);
    }

    void onSelectDungeon(InfoEvtDungeon dungeon)
    {
        // The detail gets its dungeon before the list closes; closing the detail later reopens
        // this list and selects the category again.
        PopupManager.show<PopupEventDungeonDetail>()?.show(dungeon);
        close();
    }

    /// <summary>The category's page of the fan forum, through the forum service.</summary>
    public void onBtnBoard()
    {
        // With no forum hook set, the tap does nothing.
        if (currentCatPackNo > 0) UiHooks.openForumBoard?.Invoke(Config.getEvtDungeonCatPack(currentCatPackNo).board_id);
    }

    public void onBtnMission()
    {
        if (currentCatPackNo > 0) PopupManager.show<PopupAchivementEvtDungeon>()?.show(currentCatPackNo);
    }

    public void onBtnShop()
    {
        if (currentCatPackNo > 0) PopupManager.show<PopupShop>()?.show(Config.getEvtDungeonCatPack(currentCatPackNo).shop_category);
    }
}
