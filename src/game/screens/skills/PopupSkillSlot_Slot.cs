using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Skills;

/// <summary>
/// One slot of a slot set: the skill placed in it, or the empty mark. A tap places the selected skill (the editor
/// decides); a drag down makes the hero cast it by himself, a drag up stops that. While a skill is selected the
/// slot shows whether a tap would place it here or take it out.
/// </summary>
public sealed partial class PopupSkillSlot_Slot : Component, IBeginDrag, IDrag
{
    const float MarkerReach = 5, MarkerTime = 1, PulseWidth = 1.1f, PulseTime = 3;

    public Action<PopupSkillSlot_Slot>? actionBtnEmpty, actionChangeAuto;
    public Button btn = null!;
    public Image effect = null!;
    public Node slotEmpty = null!, iconParent = null!, effectEquip = null!, effectUnequip = null!, objAuto = null!;
    public UISkillIcon icon = null!;
    public OpenConditionComponent openConditionComp = null!;
    public DataSlot? data;
    public float dragThreshold = 10;
    public Vector3 dragStartPos;
    /// <summary>What a tap does when set (the editor's placing); otherwise a tap on a filled slot runs nothing.</summary>
    public Action<PopupSkillSlot_Slot>? actionBtn;
    public int index;

    public void set(DataSlot slot, Action<PopupSkillSlot_Slot>? actionBtnEmpty, Action<PopupSkillSlot_Slot>? actionChangeAuto)
    {
        data = slot;
        this.actionBtnEmpty = actionBtnEmpty;
        this.actionChangeAuto = actionChangeAuto;
        setSkill(slot.groupData);
    }

    public void setIndex(int i)
    {
        index = i;
        Node.Name = SlotName(i);
        if (i < UISkillSlotCount)
            openConditionComp.setType((Defines.ContentOpenCondType)((int)Defines.ContentOpenCondType.skill_slot01_btn + i));
        else openConditionComp.Node.SetActive(false);
        hideEquipInfo();
    }

    const int UISkillSlotCount = 6;

    public static string SlotName(int i) => "EditSlot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void setSkill(DataSkillGroup? group)
    {
        data?.set(group);
        icon.set(group);
        if (group != null)
        {
            icon.showWake(true);
            slotEmpty.SetActive(false);
            iconParent.SetActive(true);
            showAuto(data!.isAuto);
        }
        else
        {
            slotEmpty.SetActive(true);
            iconParent.SetActive(false);
            showAuto(false);
        }
    }

    void showAuto(bool on)
    {
        objAuto.SetActive(on);
        // Laid out by its rectangle: the offset goes on the rectangle, not on the node.
        iconParent.Get<UiRect>()!.AnchoredPosition = new Vector2(0, on ? -dragThreshold : 0);
        if (on) objAuto.LocalScale = Vector3.One;
    }

    public void setAuto(bool on)
    {
        showAuto(on);
        actionChangeAuto?.Invoke(this);
    }

    public bool isSameSkill(DataSkillGroup? group) => group != null && data?.groupData == group;

    /// <summary>The markers for a selected skill: take-out on the slot that holds it, put-in on the others.</summary>
    public void showEquipInfo(DataSkillGroup? group)
    {
        if (group == null || !group.main.activate) { hideEquipInfo(); return; }
        if (!Data.Skill.isOpenSlot(index)) return;
        bool here = isSameSkill(group);
        hideEquipInfo();
        var marker = here ? effectUnequip : effectEquip;
        marker.SetActive(true);
        float from = here ? MarkerReach : -MarkerReach;
        var rect = marker.Get<UiRect>()!;
        rect.AnchoredPosition = new Vector2(0, from);
        Tween.To(marker, "y", () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(0, y), -from, MarkerTime)
            .SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        if (here) showEffect(true);
    }

    public void hideEquipInfo()
    {
        foreach (var m in new[] { effectEquip, effectUnequip })
        {
            m.KillTweens();
            m.SetActive(false);
        }
        showEffect(false);
    }

    public void showEffect(bool on)
    {
        if (on) SelectionGlow.Play(effect);
        else SelectionGlow.Stop(effect);
    }

    public void onBtnEmpty() => actionBtnEmpty?.Invoke(this);

    public void onBtn()
    {
        if (actionBtn != null) actionBtn(this);
        else if (data?.groupData == null) onBtnEmpty();
    }

    public void OnBeginDrag(PointerEvent e) => onDragStart(e.PressPixel);
    public void OnDrag(PointerEvent e) => onDrag(e.Pixel);

    public void onDragStart(Vector2 pixel) => dragStartPos = new Vector3(pixel, 0);

    /// <summary>Past the threshold downward (window pixels grow downward) automatic use goes on, upward off.</summary>
    public void onDrag(Vector2 pixel)
    {
        if (data == null) return;
        float d = pixel.Y - dragStartPos.Y;
        if (d > dragThreshold && data.groupData != null)
        {
            // The flag first: the change callback compares the working copy with the player's slots.
            data.isAuto = true;
            setAuto(true);
            Data.Quest.addCount(Config.QuestType.set_skill_auto, 0, 0);
        }
        else if (d < -dragThreshold)
        {
            data.isAuto = false;
            setAuto(false);
        }
    }

    protected override void OnEnable()
    {
        objAuto.KillTweens();
        objAuto.ScaleX(PulseWidth, PulseTime).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => objAuto.KillTweens();

    protected override void OnDestroy()
    {
        data = null;
        if (effectEquip != null) hideEquipInfo();
    }
}
