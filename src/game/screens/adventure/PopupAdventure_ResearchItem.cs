/*
 * Shows one monster's research and carries out its actions: leveling, claiming the first reward
 * and converting surplus items. setData binds the entry and listens for its research item, so a
 * changed count redraws the button and gauge through refreshRequire, while refreshLevel draws the
 * picture, level and bonus. The actions change the item counts and the entry first, then redraw
 * and have the notice dots checked again. close must follow before the row is put away, to end the
 * listening and release the reward.
 */
using System.Globalization;
using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// One monster's research: unknown until its card is owned; then its level with the research items toward the next,
/// its first reward, and at the top level the conversion of further research items.
/// </summary>
public sealed partial class PopupAdventure_ResearchItem : Component
{
    public CellParts cell = null!;
    public Label lbLevel = null!, lbItemName = null!, lbItemNameUnknown = null!, lbEffAmount = null!, lbChangeCount = null!;
    public Gauge gauge = null!;
    public Node gaugeNode = null!, objMax = null!, objNotActive = null!, objActive = null!, btnChange = null!, rewardParent = null!;
    public Button btnResearch = null!, btnChangeButton = null!;
    public UICurrencyIcon changeIcon = null!;
    public UIContentNoti contentNotiResearch = null!, contentNotiReward = null!;
    /// <summary>
    /// The first reward's display on the monster cell. Its isShown keeps refreshRequire from
    /// putting up a second one.
    /// </summary>
    public readonly FirstReward uiReward = new();
    public DataMonResearch? data;
    public InfoMonster? monInfo;
    /// <summary>
    /// Number of the research item being listened to, 0 for none.
    /// </summary>
    int listened;

    public void setData(DataMonResearch d)
    {
        data = d;
        var no = d.config.no.ToString(CultureInfo.InvariantCulture);
        // The names carry the research's number, so a guide or a test finds one row's buttons among all.
        Node.Name = "Research" + no;
        btnResearch.Node.Name = "BtnResearch" + no;
        btnChangeButton.Node.Name = "BtnChange" + no;
        // Ends the previous entry's listening before its number is overwritten on the next line; a
        // row can be reused for another monster.
        StopListening();
        Data.Item.addListner(listened = d.config.req_item_no, onChangeCount);
        monInfo = Config.getInfoMonster(d.config.ui_icon_mon_no);
        lbItemName.Text = Strings.get(monInfo.nameId);
        lbItemNameUnknown.Text = Strings.get(AdventureTexts.Unknown);
        btnChange.SetActive(false);
        changeIcon.setItemNo(d.config.lv_max_replaced_item_no, false);
        refreshRequire();
        refreshLevel();
        contentNotiResearch.setData(ContentNotiType.adv_mon_research, d.config.no, 0);
        contentNotiReward.setData(ContentNotiType.adv_mon_research_first_reward, d.config.no, 0);
    }

    /// <summary>
    /// The listener watches one item, so the number passed in adds nothing.
    /// </summary>
    public void onChangeCount(int itemNo) => refreshRequire();

    /// <summary>
    /// Draws the part that depends on owned items, in three states: not activated, below the top
    /// level, and at the top level, where conversion replaces research.
    /// </summary>
    public void refreshRequire()
    {
        if (data == null) return;
        var c = data.config;
        if (!data.activate)
        {
            gaugeNode.SetActive(false);
            objMax.SetActive(false);
            btnResearch.Interactable = false;
            objNotActive.SetActive(true);
            objActive.SetActive(false);
            return;
        }
        var owned = Data.Item.getCount(c.req_item_no);
        if (data.level < c.max_research_lv)
        {
            gaugeNode.SetActive(true);
            objMax.SetActive(false);
            btnResearch.Node.SetActive(true);
            btnChange.SetActive(false);
            // Counts can exceed an int; capping is enough here, as the gauge and the test only
            // compare with an int price.
            int n = owned.SaturateToInt();
            gauge.Count(n, c.req_item_amount);
            btnResearch.Interactable = n >= c.req_item_amount;
        }
        else
        {
            gaugeNode.SetActive(true);
            objMax.SetActive(true);
            btnResearch.Node.SetActive(false);
            btnChange.SetActive(true);
            // The label shows what conversion would give, not what is owned: 7 items at 3 each
            // show 21.
            lbChangeCount.Text = UtilString.toUnitStr(owned * c.lv_max_replaced_item_amount);
            btnChangeButton.Interactable = owned > 0;
            gauge.Set(1, "");
        }
        // Runs again on each count change, so the reward is put up only while it is unclaimed and
        // not already shown.
        if (!data.rewardReceived && !uiReward.isShown)
            uiReward.Show(rewardParent, c.first_reward_item_no, c.first_reward_item_amount, onBtnReward, FirstReward.SmallSide);
        objNotActive.SetActive(false);
        objActive.SetActive(true);
    }

    public void refreshLevel()
    {
        if (data == null || monInfo == null) return;
        var c = data.config;
        lbLevel.Node.SetActive(data.activate);
        var picture = ResManager.MonImage(monInfo.mon_icon_image);
        // Grades start at 1 and cell frames at 0, so grade 3 uses frame 2; the clamp keeps others
        // within 0 to 5.
        int grade = Math.Clamp((int)monInfo.grade - 1, 0, 5);
        Kit.SetGrade(cell, grade);
        if (data.activate)
            lbLevel.Text = data.level < c.max_research_lv ? Strings.Format(AdventureTexts.LevelShort, data.level) : "<color=#4eff00>Lv Max</color>";
        else if (Data.Monster.getAppearData(c.ui_icon_mon_no) is { } appear && appear.config.ui_unknown_icon_image.Length > 0)
        {
            picture = ResManager.MonImage(appear.config.ui_unknown_icon_image) ?? picture;
            Kit.SetGrade(cell, 0);
        }
        Kit.SetIcon(cell, picture);
        cell.Icon.Color = data.activate ? Tovrin.Platform.Graphics.Color.White : UiTheme.Greyed;
        // Until the first level is gained the bonus uses the settings' inactive text style, or the
        // entry's own if there are no settings.
        int type = data.activate && data.level > 0 ? c.stat_text_type : Config.settings?.MonsterResearchStatTypeDeactive ?? c.stat_text_type;
        // The bonus grows by the same amount per level: 2 a level gives 10 at level 5 and 0 at
        // level 0.
        lbEffAmount.Text = Defines.getStatText(c.stat_no, type, c.stat_amount * data.level, 0);
        lbItemName.Node.SetActive(data.activate);
        lbItemNameUnknown.Node.SetActive(!data.activate);
    }

    /// <summary>
    /// Buys one level. Activation, top level and price are tested here as well, so a call in any
    /// other state changes nothing.
    /// </summary>
    public void onBtnCombine()
    {
        if (data is not { activate: true } || data.level >= data.config.max_research_lv) return;
        var c = data.config;
        if (Data.Item.getCount(c.req_item_no) < c.req_item_amount) return;
        Data.Item.addCount(c.req_item_no, -c.req_item_amount);
        data.level++;
        // Follows the level change, so that the passive stats are refreshed with the new level in
        // place.
        Data.Item.refreshAttribute(Defines.AttType.Passive, Defines.ItemCategory.MonResearch, c.no);
        refreshLevel();
        refreshRequire();
        Data.Quest.addCount(Config.QuestType.mon_research, 0, 0);
        ContentNoti.check_adv_mon_research(data);
    }

    /// <summary>This row's part of research-all: activation by the owned card, then as many levels as the items pay.</summary>
    public bool onBtnCombineAll()
    {
        if (data == null) return false;
        var c = data.config;
        bool activated = false;
        if (!data.activate)
        {
            int card = Config.getItemNoFromMon(c.ui_icon_mon_no);
            // An entry not yet activated needs the monster's card; without one the row reports
            // that nothing was done.
            if (Data.Item.getCount(card) <= 0) return false;
            data.activate = true;
            data.level = 0;
            Data.Item.addCount(card, -1);
            activated = true;
        }
        // A price of 0 or less buys no levels, which also avoids dividing by zero.
        int n = c.req_item_amount > 0 ? (Data.Item.getCount(c.req_item_no) / c.req_item_amount).SaturateToInt() : 0;
        // Example: 20 items at 5 each pay for 4 levels, but from level 8 of 10 only 2 are taken,
        // so 10 items are spent and 10 stay.
        n = Math.Min(n, c.max_research_lv - data.level);
        if (n <= 0 && !activated) return false;
        if (n > 0)
        {
            // The cast makes the product an InfiniteNumber, so a large purchase can't overflow an
            // int.
            Data.Item.addCount(c.req_item_no, -((InfiniteNumber)n * c.req_item_amount));
            data.level += n;
        }
        Data.Item.refreshAttribute(Defines.AttType.Passive, Defines.ItemCategory.MonResearch, c.no);
        refreshLevel();
        refreshRequire();
        // Counts one research per level gained, and one for an activation that gained none.
        for (int i = 0; i < Math.Max(1, n); i++) Data.Quest.addCount(Config.QuestType.mon_research, 0, 0);
        ContentNoti.check_adv_mon_research(data);
        return true;
    }

    public void onBtnReward()
    {
        if (data == null || data.rewardReceived) return;
        var c = data.config;
        // Marked before the display is released, so that a later refreshRequire does not put the
        // reward up again.
        data.rewardReceived = true;
        uiReward.Release();
        Data.Item.addCount(c.first_reward_item_no, c.first_reward_item_amount);
        refreshLevel();
        EquipRewards.First(c.first_reward_item_no, c.first_reward_item_amount);
        ContentNoti.check_adv_mon_research_first_reward(data);
    }

    /// <summary>
    /// Turns all owned research items into the replacement item. It does not test the level itself;
    /// refreshRequire shows this button only at the top level.
    /// </summary>
    public void onBtnChange()
    {
        if (data == null) return;
        var c = data.config;
        var owned = Data.Item.getCount(c.req_item_no);
        if (owned <= 0)
        {
            UiNotice.Show(AdventureTexts.NotEnough);
            return;
        }
        // Worked out from the count read above, before the items are taken away.
        var amount = owned * c.lv_max_replaced_item_amount;
        Data.Item.addCount(c.req_item_no, -owned);
        Data.Item.addCount(c.lv_max_replaced_item_no, amount);
        PopupManager.show<PopupNoti>(UiNotice.SimpleTemplate)?.setIcon(UiNotice.LobbyIcon).play(Strings.get(AdventureTexts.LastStepReward), true);
        EquipRewards.First(c.lv_max_replaced_item_no, amount);
        ContentNoti.check_adv_mon_research(data);
    }

    void StopListening()
    {
        if (listened != 0) Data.Item.removeListner(listened, onChangeCount);
        listened = 0;
    }

    /// <summary>
    /// Called when the tab closes. The bound data stays until the next setData replaces it.
    /// </summary>
    public void close()
    {
        uiReward.Release();
        StopListening();
    }
}
