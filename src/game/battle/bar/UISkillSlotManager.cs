/*
 * Builds the skill buttons once, binds them to the slot list of the hero's current stance and runs
 * the cooldown they share. init must come first, since it creates the buttons and sets the player
 * whose stance picks the list. setSlotData then stores the set, and each stance change binds it
 * again. A cast raises the global cooldown flag on the buttons and on the player, and
 * onFinishGlobalCool lowers both.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// The row of skill buttons on the battle display: one per slot of the shown slot set for the hero's stance, and the
/// stance button. It also owns the global cooldown that follows every cast except a stance change.
/// </summary>
public sealed class UISkillSlotManager : Component
{
    public readonly List<iUISkillSlot> allSlot = new();
    public readonly List<UISkillSlot> slots = new();
    public UISkillSlotStance slotStance = null!;
    public DataSlotSet? slotSetData;
    public PlayerController? playerInst;
    public CooldownView timerGlobalCool = null!;
    readonly TimerData globalCool = new(0, float.MinValue);
    /// <summary>Makes one skill button under the bar (the button template).</summary>
    public Func<UISkillSlotManager, int, UISkillSlot> makeButton = null!;
    bool subscribed;

    protected override void OnCreate() => Data.Skill.actionUseSkill += onUseSkill;

    protected override void OnDestroy()
    {
        Data.Skill.actionUseSkill -= onUseSkill;
        GlobalEvent.onChangeStance -= setStance;
    }

    public void init(PlayerController p)
    {
        playerInst = p;
        // A later init with another player keeps the existing buttons and only hands them the new
        // player.
        if (slots.Count == 0)
        {
            for (int i = 0; i < FlowSettings.get.SlotCountPerSet; i++)
            {
                var b = makeButton(this, i);
                allSlot.Add(b);
                slots.Add(b);
            }
            // The stance button joins allSlot but not slots: it follows stage scrolling, while the
            // global cooldown and reduceCooltime loops pass it by.
            allSlot.Add(slotStance);
        }
        for (int i = 0; i < slots.Count; i++) slots[i].setPlayerInst(p, i);
        slotStance.setData(Data.Skill.slotStance, p);
        timerGlobalCool.bind(globalCool);
        // Removing the handler first keeps one subscription when init runs again; a second one
        // would bind the slots twice per stance change.
        if (subscribed) GlobalEvent.onChangeStance -= setStance;
        GlobalEvent.onChangeStance += setStance;
        subscribed = true;
    }

    /// <summary>
    /// Without a player the comparison fails and the melee list is used.
    /// </summary>
    List<DataSlot> currentList(DataSlotSet set) =>
        playerInst?.stat.currStance == PlayerStance.Magic ? set.slotMagic : set.slotMelee;

    public void setSlotData(DataSlotSet set)
    {
        slotSetData = set;
        int n = FlowSettings.get.SlotCountPerSet;
        // Both stances' lists are reset here and not in bind, so a stance change keeps the
        // automatic choices made during the battle.
        foreach (var s in set.slotMagic.Take(n).Concat(set.slotMelee.Take(n))) s.isAutoTemp = s.isAuto;
        bind(set);
    }

    void bind(DataSlotSet set)
    {
        var list = currentList(set);
        // A list shorter than the row gives null for the rest; setSlotData logs that and keeps the
        // button's earlier record.
        for (int i = 0; i < slots.Count; i++) slots[i].setSlotData(i < list.Count ? list[i] : null);
        GlobalEvent.onChangeSkillSlot?.Invoke(set);
    }

    public void setStance(PlayerStance stance)
    {
        // The argument is not read: currentList takes the stance from the player's stats, which
        // must already hold the new one when the event fires.
        if (slotSetData != null) bind(slotSetData);
    }

    public void stageMoveStart() { foreach (var s in allSlot) s.stageMoveStart(); }
    public void stageMoveEnd() { foreach (var s in allSlot) s.stageMoveEnd(); }

    public void onUseSkill(DataSkillGroup? group)
    {
        if (!Data.Skill.isStanceChange(group)) onStartGlobalCool();
    }

    public bool globalCoolOn => playerInst?.skillGlobalCool ?? false;

    public void onStartGlobalCool()
    {
        foreach (var s in slots) s.setGlobalCool(true);
        // The player carries the same flag as the buttons, and globalCoolOn reads it from there;
        // change the two together.
        if (playerInst != null) playerInst.skillGlobalCool = true;
        timerGlobalCool.restart(FlowSettings.get.SkillGlobalCoolSec);
    }

    public void onProgressGlobalCool(float coolTimeMax, float rate) { foreach (var s in slots) s.setGlobalCoolRate(rate); }

    public void onFinishGlobalCool()
    {
        foreach (var s in slots) s.setGlobalCool(false);
        if (playerInst != null) playerInst.skillGlobalCool = false;
    }

    public void setFinishGlobalCool() => timerGlobalCool.setFinish();

    public void reduceCooltime(float value) { foreach (var s in slots) s.reduceCooltime(value); }
}
