/*
 * Runs the button that switches the hero between melee and magic. setData binds the shared stance
 * timer and calls setStance, which from then on also answers the global stance event. setStance
 * picks the label, the picture and the skill group to cast, then restarts the cooldown. The button
 * can be pressed only when the cooldown is complete and the stage is not moving.
 */
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>The stance button: it casts the stance change, which has its own cooldown and ignores the global one.</summary>
public sealed class UISkillSlotStance : Component, iUISkillSlot
{
    /// <summary>
    /// Keys into Data.Skill.groupMap, chosen by the current stance in setStance.
    /// </summary>
    public const int MeleeChange = 994, MagicChange = 995;
    public PlayerController? playerInst;
    public Image imgEffect = null!;
    public Label imgIcon = null!;
    public Image? imgStance;
    public Button btn = null!;
    public string texLong = "", texShort = "";
    public CooldownView timer = null!;
    public DataSlot slot = new();
    public bool stageMoving;
    bool subscribed;

    public void setData(DataSlot record, PlayerController p)
    {
        slot = record;
        playerInst = p;
        timer.bind(Data.Skill.timerStanceChange);
        // The record and the player must be set before this call, which writes the group into the
        // record and takes the cooldown length from the player's stats.
        setStance(p.stat.currStance);
        if (!subscribed) { GlobalEvent.onChangeStance += setStance; subscribed = true; }
    }

    protected override void OnDestroy() { if (subscribed) GlobalEvent.onChangeStance -= setStance; }

    public void setStance(PlayerStance stance)
    {
        imgIcon.Text = stance == PlayerStance.Magic ? texLong : texShort;
        if (imgStance != null)
        {
            imgStance.Sprite = UI.ResManager.StanceImage(stance);
            imgStance.Enabled = imgStance.Sprite != null;
        }
        int groupNo = stance == PlayerStance.Magic ? MagicChange : MeleeChange;
        // An unknown group number leaves null: no cooldown starts and onBtn ignores taps.
        slot.groupData = Data.Skill.groupMap.TryGetValue(groupNo, out var g) ? g : null;
        if (slot.groupData == null || playerInst == null) return;
        float length = playerInst.stat.dataStanceChangetime.getCalc(slot.groupData.main.config.coolTime);
        // The cooldown starts from the stance change itself, not from the tap, so it also runs
        // after the first setData.
        timer.restart(length);
    }

    public void onBtn()
    {
        if (stageMoving || !timer.isComplete() || slot.groupData == null) return;
        playerInst?.useSkill(slot.groupData);
    }

    public void onCooltimeStart()
    {
        btn.Interactable = false;
        imgEffect.FillAmount = 1;
    }

    /// <summary>
    /// The cover shrinks as progress grows: a rate of 0.25 leaves 0.75 of it.
    /// </summary>
    public void onCooltimeProgress(float maxTime, float progressRate) => imgEffect.FillAmount = 1 - progressRate;

    public void onCooltimeFinish()
    {
        // A cooldown that ends during scrolling leaves the button off; stageMoveEnd then finds the
        // timer complete and turns it on.
        btn.Interactable = !stageMoving;
        imgEffect.FillAmount = 0;
    }

    public void clearCooltime()
    {
        timer.setFinish();
        imgEffect.Enabled = true;
        imgEffect.FillAmount = 0;
    }

    // A tap while the field scrolls to the next wave does nothing: the button shows it greyed, as during its
    // cooldown, instead of staying lit and ignoring the tap.
    public void stageMoveStart()
    {
        stageMoving = true;
        btn.Interactable = false;
    }

    public void stageMoveEnd()
    {
        stageMoving = false;
        btn.Interactable = timer.isComplete();
    }
}
