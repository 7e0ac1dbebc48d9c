/*
 * Turns a category's packs into offers grouped by summon level, and shows the group that matches
 * the player's level. setData must come first: it fills groupFromLevel, from which refreshLevel
 * binds one button per offer. A press runs in the button, which hands its result to onResultGacha;
 * that fills the results popup and refreshes the panel, once at the draw and again when the popup
 * closes. Buttons move between btns and the spare stack itemQ, so a change of level reuses nodes.
 */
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
/// The summon offers of one category at the player's summon level: a button per offer, the level with its gauge,
/// and the rates and level rewards. Any screen places one and fills it with its category; a draw opens the results.
/// </summary>
public sealed partial class UISummon : Component
{
    /// <summary>
    /// cbDataGacha runs right after a draw has been handed to the results popup, cbResultGacha when
    /// that popup closes.
    /// </summary>
    public Action? cbResultGacha, cbDataGacha;
    public SummonType sType;
    public SummonCategory cat;
    public InfoSummonSet? setInfo;
    public List<InfoSummonPack> packs = [];
    public DataSummonLevel? lvData;
    public readonly Dictionary<int, List<InfoSummonGroup>> groupFromLevel = new();
    /// <summary>
    /// Buttons taken by index before pooled ones; Release keeps them out of itemQ, since Take could
    /// otherwise hand out one that its index also claims.
    /// </summary>
    public readonly List<UISummonButton> btnsScene = new();
    /// <summary>
    /// The buttons in use, where index i shows offer i of the current level.
    /// </summary>
    public readonly List<UISummonButton> btns = new();
    public readonly Stack<UISummonButton> itemQ = new();
    public Node btnParent = null!;
    public Label lbTitle = null!, lbLevel = null!, lbNotOffered = null!;
    public Gauge imgGauge = null!;
    public Node gaugeRow = null!, levelButtons = null!;
    public Image centerImage = null!;
    public bool useLevelGauge = true;
    public OpenConditionComponent? openConditionComp;
    public UIContentNoti? contentNoti;
    /// <summary>The results show a stack of one item drawn several times as single pieces.</summary>
    public bool devideGachaResultItem = true;

    public void setData(SummonCategory category, Action? onResultClosed, Action? onDrawn)
    {
        cbResultGacha = onResultClosed;
        cbDataGacha = onDrawn;
        cat = category;
        sType = toSummonType(category);
        setInfo = Config.summonMap.TryGetValue(sType, out var set) ? set : null;
        // Without a set, or without packs for the category, the list is empty and the panel ends
        // up showing its "not offered" line.
        packs = setInfo != null && setInfo.packFromCategoryLevel.TryGetValue(category, out var p) ? [.. p.Values] : [];
        lbTitle.Text = titleSummonCat(category);
        groupFromLevel.Clear();
        foreach (var pack in packs)
        {
            // Packs that share a summon level pour their groups into one list, so the sort has to
            // wait until all packs are in.
            if (!groupFromLevel.TryGetValue(pack.summon_lv, out var list)) groupFromLevel[pack.summon_lv] = list = new();
            if (setInfo!.groupFromPack.TryGetValue(pack.no, out var groups)) list.AddRange(groups.Values);
        }
        foreach (var list in groupFromLevel.Values) list.Sort((a, b) => a.ui_button_no.CompareTo(b.ui_button_no));
        // Needs groupFromLevel complete and sorted, because the order of the list becomes the
        // order of the buttons.
        refreshLevel();
        Kit.SetSprite(centerImage, SummonArt.Emblem(category));
        var lockType = category switch
        {
            SummonCategory.Weapon => ContentOpenCondType.summon_weapon_btn,
            SummonCategory.Armor => ContentOpenCondType.summon_armor_btn,
            SummonCategory.Skill => ContentOpenCondType.summon_skill_btn,
            _ => ContentOpenCondType.None,
        };
        if (openConditionComp != null && lockType != ContentOpenCondType.None) openConditionComp.setType(lockType);
        if (contentNoti == null) return;
        if (category is SummonCategory.Weapon or SummonCategory.Armor or SummonCategory.Skill)
            contentNoti.setData([
                new ContentNotiTypeData { cType = ContentNotiType.summon_level_reward, secondKey = (int)category },
                new ContentNotiTypeData { cType = ContentNotiType.summon_level_rewardLast, secondKey = (int)category }]);
        else contentNoti.setData(ContentNotiType.summon_level_reward, (int)category, 0);
    }

    /// <summary>The level now, 0 for a category that keeps no level.</summary>
    public int level => lvData?.level ?? 0;

    public void refreshLevel()
    {
        lvData = Data.Summon.getLevelData(cat);
        // The match is exact: at level 3 only packs with summon_lv 3 are offered. A category
        // without level data looks up key 0, and a missing key gives no offers.
        var groups = groupFromLevel.TryGetValue(level, out var g) ? g : [];
        int used = 0;
        foreach (var group in groups)
        {
            // Prefers a scene button, then the one already at this index, then a spare or new one;
            // only a button beyond the end of btns is appended.
            var button = used < btnsScene.Count ? btnsScene[used] : used < btns.Count ? btns[used] : Take();
            if (used >= btns.Count) btns.Add(button);
            button.Node.Name = ButtonName(cat, group.ui_button_no);
            button.Node.SetActive(true);
            // A spare returns with the place it had among its siblings, so the order is set anew.
            button.Node.SetSiblingIndex(used);
            button.setData(group, cat, onResultGacha, true);
            used++;
        }
        // Goes from the end so that removals don't shift the indices still to visit: with three
        // buttons and two offers, only index 2 is released.
        for (int i = btns.Count - 1; i >= used; i--) Release(i);
        lbNotOffered.Node.SetActive(groups.Count == 0);
        bool gauge = useLevelGauge && lvData != null;
        gaugeRow.SetActive(gauge);
        if (!gauge) return;
        var row = Config.getSummonExp(cat, level);
        bool top = level >= lvData!.maxLevel;
        // The level's starting total is taken off the running exp: with exp 130, currentStackExp
        // 100 and reqExp 50 the gauge shows 30 of 50. Below the start it stays at 0.
        int progress = Math.Max(0, lvData.exp - row.currentStackExp);
        imgGauge.Count(progress, row.reqExp);
        lbLevel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} <color=#4eff00>Lv.{1}</color>",
            Strings.get(SummonTexts.SummonLevel), level) + (top ? " " + Strings.get(SummonTexts.MaxLevel) : "");
    }

    /// <summary>The node name of a panel's offer: its category and its place among the offers.</summary>
    public static string ButtonName(SummonCategory cat, int uiButtonNo) => $"BtnSummon{(int)cat}_{uiButtonNo}";

    /// <summary>
    /// A spare is still a child of btnParent, so it needs no new parent, but it comes back inactive
    /// and unbound; refreshLevel wakes and binds it.
    /// </summary>
    UISummonButton Take()
    {
        if (itemQ.TryPop(out var spare)) return spare;
        return btnParent.AddChild(UISummonButton.Template()).Require<UISummonButton>();
    }

    void Release(int index)
    {
        var button = btns[index];
        btns.RemoveAt(index);
        // Drops the item listeners, the countdown and the bound offer. With the offer cleared, a
        // later setData binds in full instead of taking its shortcut for an unchanged group.
        button.onClose();
        button.Node.SetActive(false);
        if (!btnsScene.Contains(button)) itemQ.Push(button);
    }

    public void onClose()
    {
        for (int i = btns.Count - 1; i >= 0; i--) Release(i);
    }

    public void onResultGacha(GachaResult result, UISummonButton btn)
    {
        var popup = PopupManager.getPopup<PopupSummonResult>() ?? PopupManager.show<PopupSummonResult>();
        if (popup == null || btn.data == null) return;
        // Must precede refreshLevel, which may bind this button to another level's offer or
        // release it, clearing btn.data.
        popup.setData(result, devideGachaResultItem, cat, groupFromLevel, btn.data);
        popup.addCloseCallback(() =>
        {
            refreshLevel();
            cbResultGacha?.Invoke();
        });
        refreshLevel();
        cbDataGacha?.Invoke();
    }

    public void onBtnPercent() => PopupManager.show<PopupSummonPercent>()?.show(cat, level);

    public void onBtnLevelReward() => PopupManager.show<PopupSummonLevelReward>()?.show(cat, level);
}
