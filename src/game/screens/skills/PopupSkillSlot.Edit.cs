using Tovrin.Game.Screens.Skills;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.UI;

// Choosing a skill, placing it, saving and closing.
public sealed partial class PopupSkillSlot
{
    public void onSelectSkill(PopupSkillSlot_Icon cell, bool forceRefresh)
    {
        if (forceRefresh) currSelectSkill = null;
        onBtnSkill(cell);
    }

    public void onBtnSkill(PopupSkillSlot_Icon cell)
    {
        var group = cell.getData();
        if (group == null || group == currSelectSkill) return;
        currSelectSkill = group;
        detail.show(group);
        if (group.main.activate)
        {
            showEquipInfoAll(group);
            var stance = group.main.config.stance;
            if (stance is PlayerStance.Melee or PlayerStance.Magic && stance != currentStance) setStance(stance);
        }
        else hideEquipInfoAll();
        selectedIcon?.setSelect(false);
        cell.setSelect(true);
        selectedIcon = cell;
    }

    /// <summary>
    /// Places the selected skill in the tapped slot: tapping the slot that holds it takes it out; a skill already in
    /// another slot swaps with what the tapped slot held.
    /// </summary>
    public void onBtnSlot(PopupSkillSlot_Slot row)
    {
        var group = currSelectSkill;
        if (group == null || !group.main.activate || !fitsStance(group) || row.data == null) return;
        var holder = slotMap.Values.FirstOrDefault(r => r.isSameSkill(group));
        if (holder == row)
        {
            SkillSounds.unequip();
            row.setSkill(null);
        }
        else
        {
            if (holder != null)
            {
                holder.setSkill(row.data.groupData);
                SkillSounds.change();
            }
            else SkillSounds.equip();
            row.setSkill(group);
            Data.Quest.addCount(Config.QuestType.set_skill, group.main.config.id, 0);
        }
        hideEquipInfoAll();
        hideDetail();
        refreshSave();
    }

    /// <summary>A set with no skill in either stance leaves the hero without skills in the fight: that is asked first.</summary>
    public void onBtnSave()
    {
        if (dataClone == null || !currentSetEmpty()) { save(); return; }
        var ask = PopupManager.show<PopupNoti_OKCancel>();
        if (ask == null) return;
        ask.play(Strings.get(SkillTexts.AskSaveEmpty), false);
        ask.setCloseOK(() => { if (PoolUtil.valid(this)) save(); });
    }

    bool currentSetEmpty()
    {
        var set = dataClone!.getCurrentSet();
        return set.slotMagic.All(s => s.groupData == null) && set.slotMelee.All(s => s.groupData == null);
    }

    public void save()
    {
        if (dataOrigin == null || dataClone == null) return;
        dataOrigin.deepCopy(dataClone);
        UiNotice.Show(SkillTexts.Saved);
        btnSave.Interactable = false;
        actionSave?.Invoke();
    }

    /// <summary>Closes at once without edits; with edits asks whether to save them first.</summary>
    public override void close()
    {
        if (dataOrigin == null || dataClone == null || !dataOrigin.isDiff(dataClone)) { base.close(); return; }
        var ask = PopupManager.show<PopupNoti_OKCancel>();
        if (ask == null) { base.close(); return; }
        ask.play(Strings.get(SkillTexts.AskSave), false);
        bool saved = false;
        ask.setCloseOK(() =>
        {
            saved = true;
            if (!PoolUtil.valid(this)) return;
            save();
            base.close();
        });
        // Closed any other way (cancel, back key, a bulk close), the edits are dropped; an editor closed meanwhile
        // (by OK, or by the bulk close itself) is not handed back a second time.
        ask.addCloseCallback(() =>
        {
            if (!saved && PoolUtil.valid(this)) base.close();
        });
    }

    public override void onClose()
    {
        foreach (int itemNo in listenedItems) Data.Item.removeListner(itemNo, countListener);
        listenedItems.Clear();
        detail.hide();
        foreach (var cell in skillIconMap.Values) cell.close();
        skillIconMapFromItemNo.Clear();
        foreach (var row in slotMap.Values) row.Node.Destroy();
        slotMap.Clear();
        selectedIcon = null;
        currSelectSkill = null;
        actionSave = null;
    }

    public void onChangeCount(int itemNo)
    {
        if (detail.isShow && currSelectSkill?.main.config.item_no == itemNo) detail.refreshWakeReq();
        if (skillIconMapFromItemNo.TryGetValue(itemNo, out var cell)) cell.refresh();
    }

    // The detail's learn button claims the cell's first reward, the one way a skill is learned.
    void learn(DataSkillGroup group)
    {
        if (skillIconMap.TryGetValue(group.main, out var cell) && cell.uiReward is { } reward) cell.onBtnReward(reward);
    }

    public void onChangeSkillItemCnt()
    {
        if (currSelectSkill != null && skillIconMap.TryGetValue(currSelectSkill.main, out var cell)) cell.refresh();
    }

    public void onChangeAllSkillItemCnt()
    {
        foreach (var cell in skillIconMapFromItemNo.Values) cell.refresh();
    }
}
