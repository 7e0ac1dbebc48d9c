using System.Globalization;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Screens.Skills;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// Whether an event dungeon fights with a skill set of its own, which of its sets, the set's skills of both stances
/// and the stance it starts in. The skills themselves are edited in the skill slot screen for the dungeon's content.
/// Saves nothing itself: the switch and the sets go with the next save.
/// </summary>
public sealed partial class PopupDungeonEvtMainSetting : Component
{
    public Toggle tgUseSkill = null!;
    public Node slotParentMagic = null!, slotParentMelee = null!, setParent = null!;
    public TabBar stanceTabs = null!;
    public TabBar? tgGroup;
    public List<Toggle>? btns;
    public readonly List<PopupSkillSlot_Slot> slotMagicLst = new(), slotMeleeLst = new();
    public DataEvtDungeon? data;

    const int MeleeTab = 0, MagicTab = 1;

    static int slotCount => Math.Max(1, Config.settings?.SlotCountPerSet ?? 1);

    DataSlotGroup group => Data.Skill.getSlotgroup(data!.config.content_type);

    public void setData(DataEvtDungeon dungeon)
    {
        if (slotMagicLst.Count == 0)
        {
            for (int i = 0; i < slotCount; i++)
            {
                slotMagicLst.Add(cell(slotParentMagic, i, "EvtSlotMagic"));
                slotMeleeLst.Add(cell(slotParentMelee, i, "EvtSlotMelee"));
            }
        }
        Node.SetActive(true);
        data = dungeon;
        tgUseSkill.SetIsOnWithoutNotify(dungeon.useSkillSet);
        if (btns == null)
        {
            // Offered are the first sets of the group, as many as the settings say; the group holds more.
            int offered = Math.Clamp(Config.settings?.SlotSetCountPerGroup ?? 1, 1, group.slotSetLst.Count);
            var captions = Enumerable.Range(1, offered).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
            var tabs = Kit.Tabs(out var bar, onBtnSet, captions).Named("SetTabs");
            for (int i = 0; i < bar.Count; i++) bar.Tab(i).Node.Name = "Set" + i.ToString(CultureInfo.InvariantCulture);
            foreach (var t in Enumerable.Range(0, bar.Count)) bar.Tab(t).Node.Width(SetWidth);
            setParent.AddChild(tabs.Fill());
            tgGroup = bar;
            btns = Enumerable.Range(0, bar.Count).Select(bar.Tab).ToList();
        }
        int idx = Math.Clamp(group.currentIdx, 0, btns.Count - 1);
        showSlot(idx);
        tgGroup!.Select(idx, notify: false);
    }

    /// <summary>A slot of the skill screen, drawn smaller in a holder of its own size so the row lays out by it.</summary>
    PopupSkillSlot_Slot cell(Node parent, int i, string prefix)
    {
        var holder = parent.AddChild(Kit.Box(prefix + "Holder").Size(PopupSkillSlot_Slot.Size * SlotScale, PopupSkillSlot_Slot.Height * SlotScale));
        var node = holder.AddChild(PopupSkillSlot_Slot.Template()).Size(PopupSkillSlot_Slot.Size, PopupSkillSlot_Slot.Height)
            .Place(new(0.5f, 0.5f));
        node.LocalScale = new System.Numerics.Vector3(SlotScale, SlotScale, 1);
        var slot = node.Require<PopupSkillSlot_Slot>();
        slot.setIndex(i);
        node.Name = prefix + i.ToString(CultureInfo.InvariantCulture);
        return slot;
    }

    public void refresh()
    {
        if (data != null && Node.ActiveSelf) setData(data);
    }

    public void hide() => Node.SetActive(false);

    public void onClose() { }

    public void showSlot(int slotsetIdx)
    {
        if (slotsetIdx < 0) slotsetIdx = 0;
        var g = group;
        g.currentIdx = slotsetIdx;
        var set = g.getSlotset(slotsetIdx);
        for (int i = 0; i < slotMagicLst.Count; i++)
        {
            slotMagicLst[i].set(set.getSlotMagic(i), onBtnEmptySkill, null);
            slotMeleeLst[i].set(set.getSlotMelee(i), onBtnEmptySkill, null);
        }
        stanceTabs.Select(set.stance == (int)PlayerStance.Magic ? MagicTab : MeleeTab, notify: false);
    }

    public void onTgUseSkill(bool on)
    {
        if (data != null) data.useSkillSet = on;
    }

    public void onBtnStance(int tab)
    {
        if (data == null) return;
        group.getCurrentSet().stance = (int)(tab == MeleeTab ? PlayerStance.Melee : PlayerStance.Magic);
    }

    public void onBtnSet(int index)
    {
        if (btns != null && index >= 0) showSlot(index);
    }

    public void onBtnSkill()
    {
        if (data != null) openEditor((PlayerStance)group.getCurrentSet().stance);
    }

    public void onBtnEmptySkill(PopupSkillSlot_Slot uiSlot) => openEditor(slotMagicLst.Contains(uiSlot) ? PlayerStance.Magic : PlayerStance.Melee);

    void openEditor(PlayerStance stance)
    {
        if (data == null) return;
        var editor = PopupManager.show<PopupSkillSlot>();
        if (editor == null) return;
        editor.addCloseCallback(refresh);
        editor.setSlot(data.config.content_type, stance, null);
    }
}
