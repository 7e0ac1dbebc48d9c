/*
 * Defines the save sections for skills, hero growth, summons and talia stones. Each section is
 * made once by ServerDataValue and holds lists of small records, which carry their own ids or slot
 * numbers. Stances are stored as the integer of PlayerStance, so renumbering that enum would
 * change the meaning of existing saves.
 */
namespace Tovrin.Game.Values;

// Skills, hero growth, summons and talia stones.

public class OwnWarpSkill : OwnWarpCommon
{
    public List<OwnSkill> lst = new();
    public List<OwnSlotGroup> group = new();
}

public class OwnSkill { public int idSkill; public int lv; public int wakeLv; }

/// <summary>
/// Rows in the three lists name their set through setIdx. Magic and melee slots are kept apart, so
/// the same setIdx and idx may occur once in each list.
/// </summary>
public class OwnSlotGroup
{
    public int cType;
    public int currIdx;
    public List<OwnSlotSetStance> stance = new();
    public List<OwnSlot> magic = new();
    public List<OwnSlot> melee = new();
}

public class OwnSlotSetStance { public int setIdx; public int stance = (int)PlayerStance.Magic; }
public class OwnSlot { public int setIdx; public int idx; public int idGrp; public int auto; }

public class OwnWarpPlayer : OwnWarpCommon
{
    public List<OwnLevel> grow = new();
    public List<OwnLevel> pClass = new();
    public List<OwnActive> tPack = new();
    public List<OwnLevelActive> talent = new();
    public int useSkinAbyss;
    public int useSkinDest;
    public int classLv;
    public int classExp;
    public List<OwnRandAttPack> randAtt = new();
    public List<OwnItemEquip> equipLst = new();
    /// <summary>
    /// Starts as None, not Magic as in OwnSlotSetStance, so a save that never stored a stance can
    /// be told from one that stored Magic.
    /// </summary>
    public int lastStance = (int)PlayerStance.None;
}

public class OwnRandAttPack
{
    public int pack;
    public int group;
    /// <summary>
    /// May be null, unlike the other lists here, so a reader has to check it before walking it.
    /// </summary>
    public List<OwnRandAtt>? atts;
    public int recvRewardCnt;
    public int currSlot;
}

public class OwnRandAtt { public int slot; public int id; public string? v; }
public class OwnItemEquip { public int cat; public int item; public int sItem; }

public class OwnWarpSummon : OwnWarpCommon
{
    public List<OwnLevelExp> lv = new();
    public List<OwnTime> ad = new();
    public List<OwnLevel> reward = new();
    public List<OwnCount> repeatReward = new();
}

public class OwnWarpTalia : OwnWarpCommon
{
    public List<OwnTaliaSlot> slots = new();
    public List<OwnTaliaItem> items = new();
    public List<OwnTaliaPotion> posions = new();
    public List<int> tg = new();
    public int createCnt;
}

public class OwnTaliaSlot { public int id; public long idItem; }
public class OwnTaliaItem { public int id; public int itemNo; public string? attValue; public int sellLock; }
public class OwnTaliaPotion { public int id; public long remainTime; }
