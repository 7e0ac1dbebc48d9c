/*
 * Turns pointer input and cooldown callbacks into the state of one skill button. A tap that passes
 * the checks in onBtn goes to the player's useSkill; the button's own cooldown starts in
 * onUseSkill, which OnCreate subscribes to the skill-use event. A drag is measured from the point
 * stored at its start and sets automatic casting. The icon's fill shows the skill's own cooldown,
 * while effectImage shows the global one.
 */
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

// Taps, swipes and the cooldown display of a skill button.
public sealed partial class UISkillSlot : IBeginDrag, IDrag
{
    const float PressScale = 0.95f, PressHalf = 0.07f, ShakeScale = 1.2f, ShakeStep = 0.05f, ShakeReach = 3;
    const int ShakeMoves = 10;
    public Node stanceMark = null!;
    /// <summary>Opens the skill slot editor (the main display's skill button).</summary>
    public static Action? openSlotEditor;

    public void onBtn()
    {
        if (isGlobalCool || slot.groupData == null || !timer.isComplete() || stageMoving || playerInst == null) return;
        if (useableStance())
        {
            playerInst.useSkill(slot.groupData);
            // A tap during the last press animation would otherwise start from a half-shrunk
            // button, so the scale is reset first.
            Node.KillTweens();
            Node.LocalScale = Vector3.One;
            var seq = Tween.Sequence(Node);
            seq.Append(Node.ScaleTo(PressScale, PressHalf)).Append(Node.ScaleTo(1, PressHalf));
            return;
        }
        // The wrong stance shakes the mark instead of casting: 13 steps of 0.05 s, 0.65 s in all.
        // The last two steps restore position and scale, so a shake cut short by another tap
        // leaves no offset.
        stanceMark.KillTweens();
        var shake = Tween.Sequence(stanceMark);
        shake.Append(stanceMark.ScaleTo(ShakeScale, ShakeStep));
        for (int i = 0; i < ShakeMoves; i++)
            shake.Append(stanceMark.MoveLocalTo(new Vector3(Rand.Range(-ShakeReach, ShakeReach), Rand.Range(-ShakeReach, ShakeReach), 0), ShakeStep));
        shake.Append(stanceMark.MoveLocalTo(Vector3.Zero, ShakeStep)).Append(stanceMark.ScaleTo(1, ShakeStep));
    }

    public void onBtnEmpty()
    {
        if (Data.Stage.currentContent?.config.type == Defines.ContentType.Main) openSlotEditor?.Invoke();
    }

    public void OnBeginDrag(PointerEvent e) => onDragStart(e.PressPixel);
    public void OnDrag(PointerEvent e) => onDrag(e.Pixel);

    public void onDragStart(Vector2 pixel) => dragStartPos = new Vector3(pixel, 0);

    /// <summary>A drag down by more than the threshold turns automatic casting on, one up turns it off.</summary>
    public void onDrag(Vector2 pixel)
    {
        // Window pixels grow downwards: a positive difference is a move down.
        float d = pixel.Y - dragStartPos.Y;
        var group = slot.groupData;
        // The start point stays fixed during the drag. Pressed at Y 200, the pointer turns casting
        // on at 211 and off at 189; a move of exactly 10 changes nothing.
        if (d > SwipeThreshold)
        {
            setAuto(true);
            if (group != null) playerInst?.skillGen.add(group);
            Data.Quest.addCount(Config.QuestType.set_skill_auto, 0, 0);
        }
        else if (d < -SwipeThreshold)
        {
            setAuto(false);
            if (group != null) playerInst?.skillGen.remove(group);
        }
        // On the main content the choice is written to isAuto; elsewhere it goes to isAutoTemp,
        // which the manager's setSlotData overwrites from isAuto.
        if (Data.Stage.currentContent?.config.type == Defines.ContentType.Main) slot.isAuto = isAuto;
        else slot.isAutoTemp = isAuto;
    }

    public void onCooltimeStart()
    {
        icon.FillAmount = 0;
        if (isGlobalCool) effectImage.Enabled = false;
    }

    public void onCooltimeProgress(float maxTime, float progressRate) => icon.FillAmount = progressRate;

    public void onCooltimeFinish()
    {
        icon.FillAmount = 1;
        // The global cooldown may outlast the skill's own, so its cover, hidden at the start,
        // comes back here.
        if (isGlobalCool) effectImage.Enabled = true;
    }

    public void onUseSkill(DataSkillGroup? group)
    {
        if (group != null && slot.groupData == group) timer.restart();
    }

    public void actionChangeCurrentSkillCooltime(float subSec)
    {
        if (!timer.isComplete()) timer.reduce(subSec);
    }

    public void actionChangeCurrentSkillCooltimeRatio(float subRatio)
    {
        // The cut is a share of distTime, not of the time left: a ratio of 0.1 with distTime 20
        // takes off 2.
        if (!timer.isComplete() && timer.timer != null) timer.reduce(timer.timer.distTime * subRatio);
    }

    public void reduceCooltime(float value) => timer.reduce(value);

    public void clearCooltime()
    {
        timer.setFinish();
        effectImage.Enabled = true;
        effectImage.FillAmount = 0;
    }

    /// <summary>
    /// Clears the record only; the picture and the timer binding change when onChangeSkill or
    /// setSlotData runs.
    /// </summary>
    public void setEmpty() => slot.groupData = null;
}
