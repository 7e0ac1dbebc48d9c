/*
 * Dismantles stones in bulk, by grade. Opening runs setRefresh, which sorts the stones that may go
 * into dataMap and restores the switches from Data.Talia; refresh then prices the grades switched
 * on. A change of switches goes through onTg, which stores them and prices again. onBtnDevide
 * takes the stones from the same dataMap, deletes them, pays the totals and rebuilds the map.
 * dataMap is a snapshot, so a stone worn or locked after the last setRefresh still counts as free
 * until the next one.
 */
using Tovrin.Game.Screens.Talia;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// Bulk dismantling: every stone of the chosen grades that is neither worn nor locked becomes its grade's exchange
/// item. The chosen grades are the talia manager's, so they survive reopening and restarts.
/// </summary>
public sealed partial class PopupTaliaDevide : PopupBase
{
    const float OpenTime = 0.1f;

    /// <summary>A grade's switch reads the text of this number plus the grade (grades 2 to 6 have one).</summary>
    const int GradeCountBase = 15534;

    /// <summary>One grade's switch with its count of stones that may go.</summary>
    public sealed class ToggleInfo
    {
        public Defines.ItemGrade grade;
        public Toggle tg = null!;
        public Label lb = null!;
        /// <summary>
        /// The size of the grade's list in dataMap, or 0 when it has none; whether the switch is on
        /// does not enter it.
        /// </summary>
        public int cnt;
    }

    /// <summary>
    /// Order matters: setRefresh takes its first reward icon from the last entry's grade.
    /// </summary>
    public readonly List<ToggleInfo> toggles = new();
    public Button btnDevide = null!;
    public UICurrencyIcon icon = null!;
    public Label lbRewardCnt = null!;
    public Node main = null!;
    /// <summary>
    /// A grade has a key only when at least one free stone has that grade, so readers use
    /// TryGetValue.
    /// </summary>
    public readonly Dictionary<Defines.ItemGrade, List<DataTaliaItem>> dataMap = new();

    public override void onOpen()
    {
        main.KillTweens();
        main.LocalScale = main.LocalScale with { Y = 0 };
        main.ScaleY(1, OpenTime);
        setRefresh();
    }

    public override void onClose()
    {
        // Closing can interrupt the opening tween, so the full scale is put back by hand.
        main.KillTweens();
        main.LocalScale = System.Numerics.Vector3.One;
    }

    public void setRefresh()
    {
        dataMap.Clear();
        // Worn stones are gathered once into a set, so the loop below needs one lookup per stone,
        // not a pass over the slots.
        var worn = Data.Talia.slotMap.Values.Where(s => s.equipItem != null).Select(s => s.equipItem!).ToHashSet();
        foreach (var stone in Data.Talia.itemMap.Values)
        {
            if (worn.Contains(stone) || stone.sellLock) continue;
            var g = stone.configItem.item_grade_type;
            if (!dataMap.TryGetValue(g, out var list)) dataMap.Add(g, list = new());
            list.Add(stone);
        }
        foreach (var t in toggles)
        {
            t.cnt = dataMap.TryGetValue(t.grade, out var list) ? list.Count : 0;
            // Grade 2 reads text 15536 and grade 6 text 15540; a grade outside that range falls to
            // text 0.
            int textNo = t.grade is >= Defines.ItemGrade.UNCOMMON and <= Defines.ItemGrade.MYTHIC ? GradeCountBase + (int)t.grade : 0;
            t.lb.Text = Strings.Format(textNo, t.cnt);
        }
        if (toggles.Count > 0) icon.setItemNo(Config.getTaliaExchange(toggles[^1].grade).exchange_item_no, false);
        // Restoring must not notify: onTg stores all the switches at once, so running it halfway
        // would write the ones not yet restored over the saved choices.
        foreach (var t in toggles) t.tg.SetIsOnWithoutNotify(Data.Talia.getToggle(t.grade));
        lbRewardCnt.Text = "0";
        btnDevide.Interactable = false;
        refresh();
    }

    public void refresh()
    {
        InfiniteNumber total = 0;
        int itemNo = 0;
        foreach (var t in toggles)
        {
            if (!t.tg.IsOn || !dataMap.TryGetValue(t.grade, out var list)) continue;
            foreach (var stone in list)
            {
                var ex = Config.getTaliaExchange(stone.configItem.item_grade_type);
                total += ex.exchange_item_amount;
                itemNo = ex.exchange_item_no;
            }
        }
        // With no stone priced itemNo stays 0 and the icon keeps its last picture.
        if (itemNo > 0) icon.setItemNo(itemNo, false);
        lbRewardCnt.Text = UtilString.toUnitStr(total);
        btnDevide.Interactable = total > 0;
    }

    public void onTg()
    {
        // Switches only choose among the lists already in dataMap, so a new price is enough and
        // the map is not rebuilt.
        foreach (var t in toggles) Data.Talia.setToggle(t.tg.IsOn, t.grade);
        refresh();
    }

    public void onBtnDevide()
    {
        // A list of its own, filled by copying: the stones are still needed after setRefresh has
        // cleared dataMap.
        var chosen = new List<DataTaliaItem>();
        foreach (var t in toggles)
            if (t.tg.IsOn && dataMap.TryGetValue(t.grade, out var list)) chosen.AddRange(list);
        if (chosen.Count == 0)
        {
            UiNotice.Show(TaliaTexts.NothingChosen, UiNotice.SystemIcon);
            return;
        }
        // Amounts are summed per exchange item, so two stones giving 5 and 3 of one item make one
        // reward of 8.
        var totals = new OrderedMap<int, InfiniteNumber>();
        foreach (var stone in chosen)
        {
            var ex = Config.getTaliaExchange(stone.configItem.item_grade_type);
            totals[ex.exchange_item_no] = (totals.TryGetValue(ex.exchange_item_no, out var had) ? had : 0) + ex.exchange_item_amount;
            Data.Talia.deleteItem(stone.id);
        }
        var rewards = new List<PopupReward.EffectInfo>();
        foreach (var (no, amount) in totals)
        {
            Data.Item.addCount(no, amount, true, false);
            rewards.Add(PopupReward.getInfo(no, amount));
        }
        PopupManager.show<PopupReward>()?.play(rewards);
        // Must follow the deletions: a dataMap still holding these stones would let a second press
        // pay for them again.
        setRefresh();
        var types = new List<Defines.TaliaSlotType>();
        foreach (var stone in chosen)
        {
            var sType = stone.configAtt.maseki_slot_type;
            ContentNoti.forceOff(ContentNotiType.inven_talia_new, (int)sType, stone.id);
            if (!types.Contains(sType)) types.Add(sType);
        }
        // Runs after the last deletion and once per slot type, however many stones of that type
        // went.
        foreach (var sType in types)
        {
            Data.Talia.refreshMaxId(sType);
            ContentNoti.check_inven_talia_equipable(Data.Talia.getSlot(sType));
            foreach (var stone in Data.Talia.getItems(sType)) ContentNoti.check_inven_talia_new(stone);
        }
    }
}
