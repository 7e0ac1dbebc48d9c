/*
 * Holds which skill groups stand in the player's slots and which are cast by themselves, as a
 * tree: content type, preset, slot list per stance, slot. The lists start empty, so create must
 * run once on a DataSlotGroup before presets are read; it builds the whole tree below it. isDiff,
 * deepCopy and checkAuto walk down that tree and pair slots by position, so both sides need the
 * same shape.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>One skill slot: the group placed in it and whether it is cast by itself in the main stages or elsewhere.</summary>
public class DataSlot
{
    public int index;
    public DataSkillGroup? groupData;
    public bool isAuto;
    /// <summary>
    /// Read outside the main stages; setSyncAuto overwrites it from isAuto, while isDiff and
    /// deepCopy pass it over.
    /// </summary>
    public bool isAutoTemp;

    public void set(DataSkillGroup? skillData) => groupData = skillData;
    public bool hasSkill() => groupData != null;

    public bool getAuto()
    {
        if (groupData == null) return false;
        // With no current content the comparison fails, so isAutoTemp answers.
        return Data.Stage.currentContent?.config.type == Defines.ContentType.Main ? isAuto : isAutoTemp;
    }

    public bool isDiff(DataSlot other) => groupData != other.groupData || isAuto != other.isAuto;

    public void deepCopy(DataSlot origin)
    {
        // Only the reference is copied: both slots share one group, and its later changes show in
        // both.
        groupData = origin.groupData;
        isAuto = origin.isAuto;
    }

    /// <summary>
    /// Auto survives only where the group is unchanged: if the backup held group A on auto and this
    /// slot now holds B, auto goes off.
    /// </summary>
    public void checkAuto(DataSlot backupData) => isAuto = groupData == backupData.groupData && backupData.isAuto;
}

/// <summary>One preset: a slot list for each stance.</summary>
public class DataSlotSet
{
    public List<DataSlot> slotMagic = new();
    public List<DataSlot> slotMelee = new();
    public int stance = (int)PlayerStance.Magic;

    internal static int SlotCount => Config.settings?.SlotCountPerSet ?? new GlobalSettingData().SlotCountPerSet;

    public void create()
    {
        // Appends without clearing, so a second call would double both lists and break the pairing
        // by index.
        for (int i = 0; i < SlotCount; i++)
        {
            slotMagic.Add(new DataSlot { index = i });
            slotMelee.Add(new DataSlot { index = i });
        }
    }

    public DataSlot getSlotMagic(int idx) => slotMagic[idx];
    public DataSlot getSlotMelee(int idx) => slotMelee[idx];
    /// <summary>
    /// Every stance but Magic, All included, gets the melee list.
    /// </summary>
    public List<DataSlot> getSlotLst(PlayerStance s) => s == PlayerStance.Magic ? slotMagic : slotMelee;
    public List<DataSlot> getStanceSlotLst() => getSlotLst(PlayerStat.inst?.currStance ?? PlayerStance.Magic);

    /// <summary>
    /// Slots whose group has had no refreshCurrSkill yet are skipped; a group placed in both lists
    /// appears twice.
    /// </summary>
    public List<DataSkill> getCurrSkillLst() =>
        slotMagic.Concat(slotMelee).Where(s => s.groupData?.currSkill != null).Select(s => s.groupData!.currSkill!).ToList();

    public void setSyncAuto()
    {
        foreach (var s in slotMagic.Concat(slotMelee)) s.isAutoTemp = s.isAuto;
    }

    public bool isDiff(DataSlotSet other)
    {
        for (int i = 0; i < SlotCount; i++)
            if (slotMagic[i].isDiff(other.slotMagic[i]) || slotMelee[i].isDiff(other.slotMelee[i])) return true;
        return false;
    }

    public void deepCopy(DataSlotSet origin)
    {
        for (int i = 0; i < slotMagic.Count; i++) slotMagic[i].deepCopy(origin.slotMagic[i]);
        for (int i = 0; i < slotMelee.Count; i++) slotMelee[i].deepCopy(origin.slotMelee[i]);
    }

    public void checkAuto(DataSlotSet backupData)
    {
        for (int i = 0; i < slotMagic.Count; i++) slotMagic[i].checkAuto(backupData.slotMagic[i]);
        for (int i = 0; i < slotMelee.Count; i++) slotMelee[i].checkAuto(backupData.slotMelee[i]);
    }
}

/// <summary>The presets of one content type and the one chosen; it holds as many presets as a preset has slots.</summary>
public class DataSlotGroup
{
    public Defines.ContentType contentType;
    public List<DataSlotSet> slotSetLst = new();
    public int currentIdx;

    public void create(Defines.ContentType cType)
    {
        contentType = cType;
        for (int i = 0; i < DataSlotSet.SlotCount; i++)
        {
            var set = new DataSlotSet();
            set.create();
            slotSetLst.Add(set);
        }
    }

    public void setCurrentSet(int idx) => currentIdx = idx;
    public DataSlotSet getCurrentSet() => slotSetLst[currentIdx];
    public DataSlotSet getSlotset(int idx) => slotSetLst[idx];

    public bool isDiff(DataSlotGroup other)
    {
        // Choosing another preset is a difference by itself, even when the slots of both presets
        // match.
        if (currentIdx != other.currentIdx) return true;
        for (int i = 0; i < DataSlotSet.SlotCount; i++)
            if (slotSetLst[i].isDiff(other.slotSetLst[i])) return true;
        return false;
    }

    public void deepCopy(DataSlotGroup origin)
    {
        currentIdx = origin.currentIdx;
        for (int i = 0; i < slotSetLst.Count; i++) slotSetLst[i].deepCopy(origin.slotSetLst[i]);
    }

    public void checkAuto(DataSlotGroup backupData)
    {
        // Checks every preset, not just the chosen one, and leaves currentIdx alone.
        for (int i = 0; i < slotSetLst.Count; i++) slotSetLst[i].checkAuto(backupData.slotSetLst[i]);
    }
}
