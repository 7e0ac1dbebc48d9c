/*
 * Applies one summon's result to the player and plays its reveal. setData is the entry point: it
 * credits the result, refreshes the gauge and buttons, starts coPlay and saves locally. A press on
 * a repeat button comes back through onResultGacha, which returns the cells to the pool and calls
 * setData again. With the toggle on, coPlay calls tryAutoSummon at its end, so the same loop runs
 * without a press. levelData, btns and playingEffect tie these steps together, and onClose stops
 * the reveal before it clears the cells.
 */
using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Screens.Summon;

/// <summary>
/// The results of a summon: it applies the summon to the player (experience and level, the repeat rewards beyond the
/// last level, the drawn items, the bonus and the price), reveals the items one by one, and offers the category's
/// buttons again, or with automatic summoning on summons again by itself until nothing can be paid. Every summon is
/// saved on the device; closing also uploads when a heroic or better item was drawn.
/// </summary>
public sealed partial class PopupSummonResult : PopupBase
{
    /// <summary>Items of this grade or higher make the closing upload the save.</summary>
    public const ItemGrade UploadGrade = ItemGrade.EPIC;
    /// <summary>Automatic summons of these categories only use offers that draw at least this many.</summary>
    public const int AutoMinDraws = 10;

    public Hud_UI targetUI = null!;
    public Label lbTitle = null!;
    public Node itemParent = null!;
    /// <summary>
    /// Spare cells, hidden but still children of itemParent. A cell is either here or in itemLst,
    /// not in both.
    /// </summary>
    public readonly Stack<PopupSummonResult_Item> itemQ = new();
    public readonly List<PopupSummonResult_Item> itemLst = new();
    public Node bonusParent = null!, bonusCellParent = null!;
    public UIRewardItem? uiBonus;
    public Node btnParent = null!;
    /// <summary>
    /// Grows as needed and keeps its surplus buttons hidden, so readers must check ActiveSelf.
    /// Order matters: tryAutoSummon prefers the last one that qualifies.
    /// </summary>
    public readonly List<UISummonButton> btns = new();
    public Node btnArea = null!, btnTitleClose = null!;
    public AutoToggle tgAuto = null!;
    public Dictionary<int, List<InfoSummonGroup>> groupFromLevel = new();
    public SummonType sType;
    public SummonCategory cat;
    public GachaResult? data;
    public InfoSummonGroup? resultGroupData;
    /// <summary>
    /// One entry per cell to reveal. It differs from data.items when the result is split.
    /// </summary>
    public readonly List<GachaResult.Item> itemDataLst = new();
    public DataSummonLevel? levelData;
    public bool devideResult;
    public Node levelGauge = null!;
    public Gauge imgGauge = null!;
    public Label lbLevel = null!;
    /// <summary>
    /// playingEffect is up from setData until coPlay ends or the popup closes, and keeps the toggle
    /// from starting a summon during a reveal. saveServer gathers over all summons of one opening.
    /// </summary>
    public bool playingEffect, saveServer;
    public Node viewTransform = null!;
    public ScrollView view = null!;
    public GridLayout layout = null!;
    Routine? reveal;

    public override void onOpen()
    {
        tgAuto.SetOn(false);
        saveServer = false;
    }

    /// <summary>
    /// Call this once per result, since each call credits the items and takes the price again.
    /// </summary>
    public void setData(GachaResult result, bool split, SummonCategory category, Dictionary<int, List<InfoSummonGroup>> groups, InfoSummonGroup group)
    {
        sType = toSummonType(category);
        cat = category;
        data = result;
        groupFromLevel = groups;
        levelData = Data.Summon.getLevelData(category);
        resultGroupData = group;
        targetUI.setData(true, SummonHud.Items(category));
        // Comes before the gauge, the buttons and the save, which all depend on the new level and
        // item counts.
        setCurrency();
        refreshGauge();
        lbTitle.Text = titleSummonCat(category);
        devideResult = split;
        itemDataLst.Clear();
        if (split)
        {
            // A split result gets one cell per copy: entries with counts 3 and 2 become five
            // entries of count 1, each keeping its isnew mark. Shuffling then keeps copies from
            // sitting together.
            foreach (var item in result.items)
                for (InfiniteNumber i = 0; i < item.cnt; i = i + 1) itemDataLst.Add(new GachaResult.Item(item.itemNo, 1) { isnew = item.isnew });
            itemDataLst.shuffle();
        }
        else itemDataLst.AddRange(result.items);
        LayOut(itemDataLst.Count);
        btnArea.SetActive(false);
        bonusParent.SetActive(false);
        refreshBtns();
        playingEffect = true;
        // coPlay sets reveal to null before it summons again, so a result that arrives within that
        // call does not stop the routine it came from.
        StopRoutine(reveal);
        reveal = StartRoutine(coPlay());
        NetworkManager.savePlayerDataLocal(true);
        // Only ever raised here, so a high grade from an early summon still counts after later,
        // poorer ones. validItem is asked first to keep unknown numbers away from getInfoItem.
        if (itemDataLst.Exists(e => Config.validItem(e.itemNo) && Config.getInfoItem(e.itemNo).item_grade_type >= UploadGrade)) saveServer = true;
    }

    void refreshGauge()
    {
        bool show = cat is SummonCategory.Mon or SummonCategory.MonUnique && levelData != null;
        levelGauge.SetActive(show);
        if (!show) return;
        // The bar shows experience within the level: with a start of 100, a need of 50 and 120
        // gained, it reads (20/50) and fills to 0.4. The top level shows a full bar without
        // numbers, and a need of zero also counts as full, avoiding the division.
        var row = Config.getSummonExp(cat, levelData!.level);
        if (levelData.level >= levelData.maxLevel) imgGauge.Set(1, "");
        else
        {
            int progress = levelData.exp - row.currentStackExp;
            imgGauge.Set(row.reqExp > 0 ? (float)progress / row.reqExp : 1,
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0}/{1})", progress, row.reqExp));
        }
        lbLevel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} Lv.{1}", Strings.get(SummonTexts.SummonLevel), levelData.level);
    }

    /// <summary>The summon's change to the player: experience and level, the drawn items, the bonus, then the price.</summary>
    public void setCurrency()
    {
        // Price rows go through addCount just like gains, so their counts must already carry the
        // sign of a deduction. The whole result is credited before the first cell appears, so
        // closing during the reveal loses nothing.
        if (data is not { } result) return;
        if (levelData is { } lv) SummonExperience.Add(cat, lv, result.addExp);
        foreach (var item in result.items) Data.Item.addCount(item.itemNo, item.cnt);
        foreach (var item in result.items2) Data.Item.addCount(item.itemNo, item.cnt);
        if (result.bonusItem is { } bonus) Data.Item.addCount(bonus.itemNo, bonus.cnt);
        foreach (var pay in result.resultCurrency) Data.Item.addCount(pay.itemNo, pay.cnt);
    }

    /// <summary>
    /// Offers depend on the summon level, so this runs after the experience is added. A level
    /// without groups hides every button. Advertisement offers are skipped without leaving a gap:
    /// of three groups with the second an AD one, the others take buttons 0 and 1.
    /// </summary>
    public void refreshBtns()
    {
        int level = levelData?.level ?? 0;
        var groups = groupFromLevel.TryGetValue(level, out var g) ? g : [];
        int used = 0;
        foreach (var group in groups)
        {
            if (group.summon_pay_type == PayType.AD) continue;
            if (used >= btns.Count) btns.Add(btnParent.AddChild(UISummonButton.Template("BtnRepeat").Width(RepeatWidth)).Require<UISummonButton>());
            var button = btns[used];
            button.Node.Name = "BtnRepeat" + group.ui_button_no;
            button.Node.SetActive(true);
            button.setData(group, cat, onResultGacha, false);
            used++;
        }
        for (int i = used; i < btns.Count; i++)
        {
            btns[i].onClose();
            btns[i].Node.SetActive(false);
        }
        // Checked after the surplus buttons are hidden, because canPay counts active ones only.
        tgAuto.Interactable = btns.Exists(canPay);
    }

    /// <summary>Whether a shown button's ticket or price can be paid now.</summary>
    public static bool canPay(UISummonButton b) =>
        b.Node.ActiveSelf && b.data is { } g
        && (g.req_item_ex_no > 0 && Data.Item.getCount(g.req_item_ex_no) >= g.req_item_ex_amount
            || Data.Item.getCount(g.req_item_no) >= g.req_item_amount);

    public void onResultGacha(GachaResult result, UISummonButton button)
    {
        // The cells must go back before setData starts a reveal that takes them out again. The
        // split setting and the groups carry over from the previous result.
        foreach (var cell in itemLst) putItem(cell);
        itemLst.Clear();
        if (button.data is { } group) setData(result, devideResult, cat, groupFromLevel, group);
    }

    public void onBtnToggle()
    {
        tgAuto.SetOn(!tgAuto.isOn);
        // During a reveal nothing is started here, as coPlay reads the toggle when it ends.
        if (tgAuto.isOn && !playingEffect && !tryAutoSummon()) btnArea.SetActive(true);
    }

    /// <summary>Presses the last button a ticket pays for, else the last one the price pays for; false when none.</summary>
    public bool tryAutoSummon()
    {
        bool holyFull = false;
        // All buttons are tried for tickets before any is tried for its price, so a ticket offer
        // wins even over a later button with an affordable price. holyFull matters only when both
        // passes find nothing: it then picks the notice.
        var pick = btns.LastOrDefault(b => AutoChoice(b, byTicket: true, ref holyFull))
            ?? btns.LastOrDefault(b => AutoChoice(b, byTicket: false, ref holyFull));
        if (pick != null)
        {
            pick.onBtn();
            return true;
        }
        tgAuto.SetOn(false);
        UiNotice.Show(holyFull ? SummonTexts.HolyFull : SummonTexts.NotEnough);
        return false;
    }

    /// <summary>
    /// The order of the tests decides the notice: holyFull is set only by an offer that is payable
    /// and large enough but refused by checkHoly. In the three categories named, an offer of 9
    /// draws is passed over and one of 10 is accepted.
    /// </summary>
    bool AutoChoice(UISummonButton b, bool byTicket, ref bool holyFull)
    {
        if (!b.Node.ActiveSelf || b.data is not { } g) return false;
        bool paid = byTicket ? g.req_item_ex_no > 0 && Data.Item.getCount(g.req_item_ex_no) >= g.req_item_ex_amount
            : Data.Item.getCount(g.req_item_no) >= g.req_item_amount;
        if (!paid) return false;
        if (cat is SummonCategory.Mon or SummonCategory.Holy or SummonCategory.MonUnique && g.summon_count < AutoMinDraws) return false;
        if (b.checkHoly()) return true;
        holyFull = true;
        return false;
    }

    /// <summary>
    /// The last cell returned is the first reused, so its place among the children is arbitrary;
    /// coPlay sets the sibling index for that reason.
    /// </summary>
    public PopupSummonResult_Item getItem()
    {
        var cell = itemQ.TryPop(out var spare) ? spare : itemParent.AddChild(PopupSummonResult_Item.Template()).Require<PopupSummonResult_Item>();
        cell.Node.SetActive(true);
        return cell;
    }

    /// <summary>
    /// Does not take the cell out of itemLst; callers clear that list right after their loop, or
    /// the cell could be pushed twice and handed out for two items.
    /// </summary>
    public void putItem(PopupSummonResult_Item cell)
    {
        cell.close();
        cell.Node.SetActive(false);
        itemQ.Push(cell);
    }

    public override void onClose()
    {
        tgAuto.SetOn(false);
        // Stopped before the cells are returned, or the routine would go on adding new ones. It
        // then never reaches its own last lines, so playingEffect is cleared below.
        StopRoutine(reveal);
        reveal = null;
        if (uiBonus != null) { uiBonus.release(); uiBonus = null; }
        foreach (var cell in itemLst) putItem(cell);
        itemLst.Clear();
        foreach (var b in btns) b.onClose();
        playingEffect = false;
        // setData has already saved each result locally, so only a flagged opening needs the
        // upload.
        if (saveServer) NetworkManager.saveLocalAndServer();
        saveServer = false;
    }
}
