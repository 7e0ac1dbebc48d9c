/*
 * Shows and edits how one dungeon is fought, writing each choice straight into shared state: the
 * dungeon's own-set switch, the slot group's current index and stance, and the attribute pack's
 * current slot. setData has to come first, since group and pack are looked up through data. It
 * makes the slots and toggles once, then has showSlot and refreshAtt fill them. The editor and the
 * attribute popup are given refresh as their close callback, which runs setData again on the same
 * dungeon.
 */
using Tovrin.Game.Screens.Skills;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// How a kind fights: whether it uses a skill set of its own, which of its sets is current with that set's skills and
/// starting stance, and, for kinds that have them, the random attributes of the current attribute set. The skill slot
/// editor and the attribute popup do the editing; the panel refreshes when they close.
/// </summary>
public sealed partial class PopupDungeonAntMainSetting : Component
{
    public DataDungeon? data;
    public Toggle tgUseSkill = null!, btnMagic = null!, btnMelee = null!;
    public Node slotParentMagic = null!, slotParentMelee = null!, tgParent = null!, tgParent2 = null!, attArea = null!;
    public readonly List<PopupSkillSlot_Slot> slotMagicLst = new(), slotMeleeLst = new();
    public ToggleGroup tgGroup = null!, tgGroup2 = null!;
    public List<Toggle>? btns, btns2;
    public Label lbRandAttTitle = null!, lbRandAttExplain = null!;
    public Label[] lbRandAttEffect = [];
    public UIContentNoti contentNoti = null!;

    /// <summary>
    /// While no settings are loaded, the count falls back on the default of a new
    /// GlobalSettingData.
    /// </summary>
    static int slotCount => Config.settings?.SlotCountPerSet ?? new GlobalSettingData().SlotCountPerSet;
    static int setCount => Config.settings?.SlotSetCountPerGroup ?? new GlobalSettingData().SlotSetCountPerGroup;

    /// <summary>
    /// Looked up anew at each read, so it follows a change of dungeon; it cannot be read while data
    /// is null.
    /// </summary>
    DataSlotGroup group => Data.Skill.getSlotgroup(data!.config.content_type);
    DataRandAttPack pack => Data.Player.getRandAttPack(data!.config.rand_att_pack_no);

    public void setData(DataDungeon dungeon)
    {
        // The slots are made on the first call only. The empty magic list stands for both lists,
        // which are filled together and stay equally long.
        if (slotMagicLst.Count == 0)
            for (int i = 0; i < slotCount; i++)
            {
                slotMagicLst.Add(slot(slotParentMagic, i, "Magic"));
                slotMeleeLst.Add(slot(slotParentMelee, i, "Melee"));
            }
        Node.SetActive(true);
        data = dungeon;
        tgUseSkill.SetIsOnWithoutNotify(dungeon.useSkillSet);
        btns ??= toggles(tgParent, tgGroup, onBtnSet, "Set");
        btns2 ??= toggles(tgParent2, tgGroup2, onBtnSet2, "AttSet");
        showSlot(group.currentIdx);
        select(btns, group.currentIdx);
        // A pack number of 0 or less means the kind has no attributes; returning here keeps pack
        // from being looked up with it.
        if (dungeon.config.rand_att_pack_no <= 0)
        {
            attArea.SetActive(false);
            return;
        }
        attArea.SetActive(true);
        select(btns2, pack.currSlot);
        refreshAtt();
        contentNoti.setData(ContentNotiType.ant_random_att, dungeon.config.no, 0);
    }

    static PopupSkillSlot_Slot slot(Node parent, int i, string prefix)
    {
        var s = parent.AddChild(PopupSkillSlot_Slot.Template()).Require<PopupSkillSlot_Slot>();
        s.setIndex(i);
        s.Node.Name = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        s.Node.LocalScale = new System.Numerics.Vector3(SlotScaleOf, SlotScaleOf, 1);
        return s;
    }

    // One toggle per offered set, labelled 1 … N; the group keeps one on.
    static List<Toggle> toggles(Node parent, ToggleGroup g, Action<bool> onChange, string prefix)
    {
        var list = new List<Toggle>();
        for (int i = 1; i <= setCount; i++)
        {
            string n = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            parent.AddChild(Kit.Switch(out var t, n, onChange, prefix + n).Size(SetToggleSize, SetToggleSize));
            t.Group = g;
            list.Add(t);
        }
        return list;
    }

    /// <summary>
    /// Marks the current set without notifying, so no handler writes the choice back. An index
    /// outside the list leaves the toggles as they were.
    /// </summary>
    static void select(List<Toggle> list, int idx)
    {
        if (idx < 0 || idx >= list.Count) return;
        foreach (var t in list) t.SetIsOnWithoutNotify(false);
        list[idx].SetIsOnWithoutNotify(true);
    }

    public void hide() => Node.SetActive(false);

    /// <summary>
    /// Because it goes through setData, this also shows the panel again if it was hidden.
    /// </summary>
    public void refresh()
    {
        if (data != null) setData(data);
    }

    public void onClose() { }

    public void showSlot(int idx)
    {
        var g = group;
        // The index is stored before the set is read, since getCurrentSet takes no argument and
        // goes by the group's own state. The set's magic and melee lists need an entry for each
        // slot made.
        g.currentIdx = idx;
        var set = g.getCurrentSet();
        for (int i = 0; i < slotMagicLst.Count; i++)
        {
            slotMagicLst[i].set(set.slotMagic[i], onBtnEmptySkill, null);
            slotMeleeLst[i].set(set.slotMelee[i], onBtnEmptySkill, null);
        }
        btnMagic.SetIsOnWithoutNotify(set.stance == (int)PlayerStance.Magic);
        // A stance other than Magic counts as melee, so one of the two is lit whatever number the
        // set holds.
        btnMelee.SetIsOnWithoutNotify(set.stance != (int)PlayerStance.Magic);
    }

    public void refreshAtt()
    {
        attArea.SetActive(true);
        var p = pack;
        var values = p.currValueLst();
        if (p.isFirst() || values.Count == 0)
        {
            lbRandAttExplain.Node.SetActive(true);
            lbRandAttTitle.Text = p.isFirst() || p.configGrade == null ? "" : Strings.get(p.configGrade.grade_text_no2);
            foreach (var l in lbRandAttEffect) l.Node.SetActive(false);
            return;
        }
        // The title names the pack's present grade, the lines below the grade of the slot's first
        // value. The two differ when the pack has risen since this slot was rolled: a title of
        // grade 3 over lines of grade 2.
        lbRandAttTitle.Text = p.configGrade == null ? "" : Strings.get(p.configGrade.grade_text_no2);
        lbRandAttExplain.Node.SetActive(false);
        var gradeRow = Config.getInfoRandAttGradeFromPack(p.config.no).FirstOrDefault(g => g.random_attribute_grade_type == values[0].config.random_attribute_grade_type);
        string gradeName = gradeRow == null ? "" : Strings.get(gradeRow.grade_text_no);
        for (int i = 0; i < lbRandAttEffect.Length; i++)
        {
            bool shown = i < values.Count;
            lbRandAttEffect[i].Node.SetActive(shown);
            if (!shown) continue;
            var a = values[i];
            lbRandAttEffect[i].Text = gradeName + " " + Defines.getStatText(a.config.stat_no, a.config.stat_text_type, a.value, a.config.stat_max);
        }
    }

    /// <summary>The sets shown follow the switch: the kind's own with it on, the main stages' with it off.</summary>
    public void onTgUseSkill(bool isOn)
    {
        if (data == null) return;
        data.useSkillSet = isOn;
        refresh();
    }

    public void onBtnSkill() => openEditor((PlayerStance)group.getCurrentSet().stance);

    public void onBtnEmptySkill(PopupSkillSlot_Slot uiSlot) => openEditor(slotMagicLst.Contains(uiSlot) ? PlayerStance.Magic : PlayerStance.Melee);

    void openEditor(PlayerStance stance)
    {
        if (data == null) return;
        var editor = PopupManager.show<PopupSkillSlot>();
        editor?.setSlot(data.config.content_type, stance, null);
        editor?.addCloseCallback(refresh);
    }

    public void onBtnStance(bool isOn)
    {
        if (!isOn || data == null) return;
        // Both stance toggles call this handler; passing over the one going off leaves a single
        // write, taken from the toggle that is now on.
        group.getCurrentSet().stance = (int)(btnMelee.IsOn ? PlayerStance.Melee : PlayerStance.Magic);
    }

    public void onBtnSet(bool isOn)
    {
        if (!isOn || btns == null || tgGroup.GetFirstActiveToggle() is not { } on) return;
        // Indices start at 0 and labels at 1, so the toggle marked 3 selects set 2.
        showSlot(btns.IndexOf(on));
    }

    public void onBtnAtt()
    {
        if (data == null) return;
        var popup = PopupManager.show<PopupRandAttAnt>();
        popup?.setData(pack, data);
        popup?.addCloseCallback(refresh);
    }

    public void onBtnSet2(bool isOn)
    {
        if (!isOn || btns2 == null || data == null || tgGroup2.GetFirstActiveToggle() is not { } on) return;
        // These toggles sit in attArea, which is hidden for kinds without a pack, so pack is read
        // here only where there is one. The choice is stored in the pack itself, so the attribute
        // popup opens on the same slot.
        pack.setCurrSlot(btns2.IndexOf(on));
        refreshAtt();
    }
}
