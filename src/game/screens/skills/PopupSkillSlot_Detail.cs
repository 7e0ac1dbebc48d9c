/*
 * Shows one skill and keeps the panel in step with the item counts it depends on. show drops the
 * old listeners, stores the group, fills the sections through the refresh methods and listens to
 * two items: the one the next level costs and the skill's own book. A change of either comes back
 * through onChangeCount, which redraws the parts that use it, until hide stops the listening. The
 * refresh methods read dataGroup and do nothing while it is null. The button handlers change the
 * skill and then call the same methods, while learning is passed out through actionLearn.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Skills;

/// <summary>
/// The selected skill in full: name, level and limit, stance, mana and cooldown, passive stats, effect and the
/// awakening effects; and its three dealings: the held level-up paid in gold, the awakening paid in books, and at
/// the last step the exchange of every spare book for its reward.
/// </summary>
public sealed partial class PopupSkillSlot_Detail : Component
{
    /// <summary>
    /// Takes the grade colour, the name, the level and the limit: level 12 of 20 reads as the name
    /// followed by +12/20, with the limit in green.
    /// </summary>
    const string NameFormat = "<color={0}>{1}</color> <color=#ffffff>+{2}/</color><color=#4eff00>{3}</color>";

    /// <summary>
    /// Set by PopupSkillSlot when it opens: the first refreshes the selected skill's cell, the
    /// second the cells of the skills in the list.
    /// </summary>
    public Action? actionRefreshItem, actionAllRefreshItem;
    /// <summary>Learns the shown skill as its cell's first reward does.</summary>
    public Action<DataSkillGroup>? actionLearn;
    public Node objLearn = null!;
    public Button btnLearn = null!;
    public Label lbLearn = null!;
    public UISkillIcon detailIcon = null!;
    public Image imgStance = null!;
    public LongpressButton btnLevelup = null!;
    public CostButton levelupCost = null!;
    public UICurrencyIcon currencyLevelupIcon = null!, maxChangeIcon = null!;
    public Node objMaxLevel = null!, lvupRequire = null!, objMaxChangeItem = null!, objWakeup = null!, wakeupRequire = null!;
    public Label lbLvupReqCount = null!, maxChangeCount = null!, lbGaugeWakeup = null!;
    public Button btnChangeItem = null!, btnWakeup = null!;
    public Gauge gaugeWakeup = null!;
    public Node detailEmpty = null!, detailInfo = null!, objPassive = null!, objEquip = null!, objAwake = null!, awakeParent = null!;
    public Label lbName = null!, lbStance = null!, lbSpendMana = null!, lbCooltime = null!, lbPassive = null!, lbEquip = null!;
    public ScrollView viewContent = null!;
    public readonly List<PopupSkillSlot_DetailAwakeItem> wakeItemLst = new();
    public UIContentNoti contentNoti = null!;
    /// <summary>
    /// hide leaves this set, so isShow, not a null here, tells whether a skill is on screen.
    /// </summary>
    public DataSkillGroup? dataGroup;
    public bool isShow;
    /// <summary>
    /// Made once in the constructor, so adding and removing pass the same delegate.
    /// </summary>
    readonly Action<int> countListener;
    // The items listened to for the shown skill: the enchant item of its level and its own book.
    int listenedEnchant, listenedOwn;

    public PopupSkillSlot_Detail() => countListener = onChangeCount;

    /// <summary>
    /// Sets the two refresh actions; actionLearn is assigned on its own.
    /// </summary>
    public void setCallback(Action refreshItem, Action refreshAll)
    {
        actionRefreshItem = refreshItem;
        actionAllRefreshItem = refreshAll;
    }

    public void show(DataSkillGroup? group)
    {
        // Both buttons are off while the skill changes; refreshWakeReq and refreshLevelReq turn
        // them on again if the new skill can pay.
        btnLevelup.interactable = false;
        btnWakeup.Interactable = false;
        if (group == null) { hide(); return; }
        // A new selection drops the listeners of the one before: they would pile up and outlive the screen.
        stopListening();
        isShow = true;
        dataGroup = group;
        detailEmpty.SetActive(false);
        detailInfo.SetActive(true);
        detailIcon.set(group);
        detailIcon.hideStance();
        detailIcon.showWake(true);
        var stance = group.main.config.stance;
        imgStance.Sprite = detailIcon.texStanceLst.FirstOrDefault(s => s.stance == stance).tex;
        // With no sprite for the stance the image is switched off, so no blank picture stands
        // beside the name of the stance.
        imgStance.Enabled = imgStance.Sprite != null;
        lbStance.Text = SkillLabels.staneString(stance);
        refreshLevel();
        refreshSkillName();
        refreshWakeReq();
        refreshLevelReq();
        refreshLearn();
        listenEnchant();
        listenedOwn = group.main.config.item_no;
        Data.Item.addListner(listenedOwn, countListener);
        contentNoti.setData(ContentNotiType.skill_evolution, group.main.config.id, 0);
        viewContent.StopMovement();
        viewContent.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>
    /// Also the way to an empty panel at opening, after placing a skill and at closing, so it has
    /// to work when nothing is shown: stopListening skips numbers that are 0.
    /// </summary>
    public void hide()
    {
        isShow = false;
        btnLevelup.interactable = false;
        detailEmpty.SetActive(true);
        detailInfo.SetActive(false);
        stopListening();
        detailIcon.showWake(false);
        contentNoti.setData(ContentNotiType.None);
    }

    /// <summary>
    /// Listens to the item the next level costs. Where there is no further level it returns and
    /// listenedEnchant stays 0, as the callers have just cleared it. onBtnLevelup calls it again
    /// after each level, because the next one may cost another item.
    /// </summary>
    void listenEnchant()
    {
        if (dataGroup?.main.currLevelInfo is not { } cost) return;
        listenedEnchant = cost.enchant_item_no;
        Data.Item.addListner(listenedEnchant, countListener);
    }

    /// <summary>
    /// 0 stands for not listening. Clearing both numbers makes a second call harmless.
    /// </summary>
    void stopListening()
    {
        if (listenedEnchant != 0) Data.Item.removeListner(listenedEnchant, countListener);
        if (listenedOwn != 0) Data.Item.removeListner(listenedOwn, countListener);
        listenedEnchant = listenedOwn = 0;
    }

    public void refreshSkillName()
    {
        if (dataGroup == null) return;
        var main = dataGroup.main;
        lbName.Text = string.Format(CultureInfo.InvariantCulture, NameFormat,
            Config.getGradeColor(main.config), RichText.Escape(Config.getName(main.config)), main.level, main.levelLimit);
    }

    public void refreshLevel()
    {
        if (dataGroup == null) return;
        var main = dataGroup.main;
        // The level is kept on the main skill, while mana, cooldown, passives and effect text come
        // from the current form, which an awakening can change. That is why onBtnWakeup refreshes
        // the form before it calls this.
        var curr = dataGroup.currSkill ?? dataGroup.getCurrSkill();
        refreshSkillName();
        lbStance.Text = SkillLabels.staneString(main.config.stance);
        lbSpendMana.Text = Strings.Format(SkillTexts.SpendMana,
            UtilString.toUnitStr(curr.config.spendMana.getValue(main.level, main.maxLevel)));
        lbCooltime.Text = Strings.Format(SkillTexts.CoolTime, curr.config.coolTime.ToString("0.#", CultureInfo.InvariantCulture));
        var lines = new List<string>();
        // A skill without passive rows gives no lines, and the section is then hidden with its
        // heading.
        foreach (var row in Config.getSkillPassive(curr.config.id) ?? [])
            lines.Add(Defines.getStatText(row.stat_no, row.stat_text_type, main.getLevelValue(row.stat_min, row.stat_max), row.stat_max));
        lbPassive.Text = string.Join("\n", lines);
        objPassive.SetActive(lines.Count > 0);
        // A form without a text object counts as an empty effect, which hides the section.
        string effect = curr.strObj?.refreshStr(main.level, main.maxLevel) ?? "";
        lbEquip.Text = effect;
        objEquip.SetActive(effect.Length > 0);
        refreshAwake(main);
    }

    void refreshAwake(DataSkill main)
    {
        var descs = dataGroup!.evoStrLst;
        objAwake.SetActive(descs.Count > 0);
        Rows.Show(wakeItemLst, descs, Rows.Under<PopupSkillSlot_DetailAwakeItem>(awakeParent, PopupSkillSlot_DetailAwakeItem.Template), (item, d) =>
        {
            var (desc, text) = d;
            // An effect lights up once its step is reached: one of step 3 is off at wake level 2
            // and on from 3.
            item.setOn(main.wakeLevel >= desc.skill_evolution_step_no);
            item.setEffect(text.refreshStr(main.level, main.maxLevel));
        });
    }

    public void refreshLevelReq()
    {
        if (dataGroup == null) return;
        var main = dataGroup.main;
        // For a skill not learned yet both the cost and the strip go, as refreshLearn shows the
        // learn row in their place.
        if (!main.activate)
        {
            objMaxLevel.SetActive(false);
            lvupRequire.SetActive(false);
            btnLevelup.interactable = false;
            return;
        }
        // Two ends look alike here: the current limit is reached, or no further level has a cost.
        // The first can be lifted: at level 20 of 20 the strip shows, and when an awakening raises
        // the limit to 30 the cost button returns.
        if (main.level >= main.levelLimit || main.currLevelInfo is not { } cost)
        {
            objMaxLevel.SetActive(true);
            lvupRequire.SetActive(false);
            btnLevelup.interactable = false;
            return;
        }
        objMaxLevel.SetActive(false);
        lvupRequire.SetActive(true);
        // The item number goes first, because SetCost is handed the sprite of this same icon.
        currencyLevelupIcon.setItemNo(cost.enchant_item_no, false);
        levelupCost.SetCost(currencyLevelupIcon.icon.Sprite, UtilString.toUnitStr(cost.enchant_material_amount));
        // Having exactly the price is enough: 500 of 500 leaves the button on.
        bool affordable = cost.enchant_material_amount <= Data.Item.getCount(cost.enchant_item_no);
        levelupCost.SetAffordable(affordable);
        btnLevelup.interactable = affordable;
    }

    public void refreshWakeReq()
    {
        if (dataGroup == null) return;
        var main = dataGroup.main;
        if (!main.activate)
        {
            btnWakeup.Interactable = false;
            wakeupRequire.SetActive(false);
            objMaxChangeItem.SetActive(false);
            return;
        }
        wakeupRequire.SetActive(true);
        var table = SkillStock.wakeTable(main);
        int w = main.wakeLevel, n = SkillStock.count(main.config.item_no);
        var row = table[w];
        // Row w holds the price of the step from w to w + 1, so the last row has no step to sell.
        // With a table of 6 rows, wake levels 0 to 4 can awaken and 5 is the end.
        if (w + 1 < table.Count)
        {
            objWakeup.SetActive(true);
            objMaxChangeItem.SetActive(false);
            int r = row.req_evolution_amount;
            btnWakeup.Interactable = n >= r;
            // With 4 books of 10 the gauge stands at 0.4 and the button is off. A step that needs
            // no books counts as full, which also avoids dividing by zero.
            gaugeWakeup.Value = r <= 0 ? 1 : (float)n / r;
            lbGaugeWakeup.Text = $"{n}/{r}";
        }
        else if (row.max_reward_item_no > 0)
        {
            objWakeup.SetActive(false);
            objMaxChangeItem.SetActive(true);
            maxChangeIcon.setItemNo(row.max_reward_item_no, false);
            // The whole payout, not the rate: 7 books at 50 each come to 350.
            maxChangeCount.Text = UtilString.toUnitStr(Data.Item.getCount(main.config.item_no) * row.max_reward_item_amount);
            btnChangeItem.Interactable = n > 0;
        }
        else
        {
            // The last step without an exchange reward keeps the awakening row, with a full gauge,
            // the completion text and a dead button.
            objWakeup.SetActive(true);
            objMaxChangeItem.SetActive(false);
            btnWakeup.Interactable = false;
            gaugeWakeup.Value = 1;
            lbGaugeWakeup.Text = Strings.get(SkillTexts.WakeComplete);
        }
    }

    public void onChangeCount(int itemNo)
    {
        if (!isShow) return;
        // The enchant item touches the level-up cost alone; the other item listened to is the
        // skill's book, which counts for both awakening and learning.
        if (itemNo == listenedEnchant) refreshLevelReq();
        else { refreshWakeReq(); refreshLearn(); }
    }

    /// <summary>
    /// A skill not learned yet says how it is learned: with its book in hand, by the button here (or the first
    /// reward on its cell); without one, where books come from.
    /// </summary>
    public void refreshLearn()
    {
        if (dataGroup == null) return;
        var main = dataGroup.main;
        // Learned skills leave here with the row hidden, so the button and hint below are set just
        // for those still to learn.
        objLearn.SetActive(!main.activate);
        if (main.activate) return;
        bool owned = SkillStock.count(main.config.item_no) > 0;
        btnLearn.Node.SetActive(owned);
        lbLearn.Text = Strings.get(owned ? SkillTexts.LearnOwned : SkillTexts.LearnMissing);
    }

    /// <summary>
    /// Changes nothing itself: PopupSkillSlot answers actionLearn by claiming the first reward on
    /// the skill's cell.
    /// </summary>
    public void onBtnLearn()
    {
        if (dataGroup != null) actionLearn?.Invoke(dataGroup);
    }
}
