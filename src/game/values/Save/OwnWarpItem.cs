/*
 * Defines three save sections, OwnWarpItem, OwnWarpEquip and OwnWarpSysBuff, and the small records
 * that fill their lists. ServerDataValue constructs each section once, with its lists empty, so a
 * new save can be walked without null checks on them. Text amounts are different: they are null
 * until something is stored.
 */
namespace Tovrin.Game.Values;

// Items, deliveries, daily rewards, bags, equipment and system buffs.

public class OwnWarpItem : OwnWarpCommon
{
    public List<OwnItem> itemMap = new();
    public List<OwnItem> itemMap2 = new();
    public string? cacheCrystal;
    public List<OwnDeleivery> delivery = new();
    /// <summary>
    /// One record and not a list; resetDay puts the live delivery renewal back to its first config
    /// and step 1.
    /// </summary>
    public OwnDeliveryRenewal deliveryRenewal = new();
    public List<OwnDailyReward> dailyReward = new();
    public List<OwnBag> bag = new();
    public int cosEquip;
    public int cosShape;
}

public class OwnItem { public int id; public string? cnt; }
public class OwnDeleivery { public int pack; public long coolEnd; public int delivery; public int clrCnt; }
public class OwnDeliveryRenewal { public int id; public long expire; public int refreshedDay; }
public class OwnDailyReward { public int pack; public int curNo; public int lastRecvDay; public int recvCnt; public long lastRecvTime; }
public class OwnBag { public int pack; public int group; public int lv; }

public class OwnWarpEquip : OwnWarpCommon
{
    public List<OwnEquip> magic = new();
    public List<OwnEquip> melee = new();
    public List<OwnEquipArmor> armor = new();
    public List<OwnEquip> sub = new();
    public List<OwnEquip> holy = new();
    public List<OwnEquip> mon = new();
}

public class OwnEquip { public int id; public int act; public int lv; public int rewardRecv; }
/// <summary>
/// Has no level, unlike OwnEquip, which the other five equipment lists share, so armor needs its
/// own type and its own reading code.
/// </summary>
public class OwnEquipArmor { public int id; public int act; public int rewardRecv; }

public class OwnWarpSysBuff : OwnWarpCommon
{
    public List<OwnBuffBlessing> blessing = new();
    public List<OwnBuffFood> food = new();
    public long foodRefreshTime;
}

public class OwnBuffBlessing { public int id; public int usedFree; public long remainTime; }
public class OwnBuffFood { public int id; public int currRecipe; public int exp; public int lb; public long remainTime; }
