/*
 * Defines the save sections for quest progress, finished conditions, mail and shop purchases. The
 * quest counters are unsigned, so subtracting below 0 would wrap to a huge count instead of going
 * negative.
 */
namespace Tovrin.Game.Values;

// Quests, open conditions, mail and shop counts.

public class OwnWarpQuest : OwnWarpCommon
{
    public List<OwnQuestCommon> rule = new();
    public OwnQuestGuide guide = new();
    public List<OwnAchiveDaily> daily = new();
    public List<OwnAchiveDaily> hero = new();
    public List<OwnAchiveEvent> evt = new();
    public List<OwnQuestEvtDungeon> evtDungeon = new();
    public List<OwnQuestPass> pass = new();
}

public class OwnQuestCommon { public int qtype; public int v1; public int v2; public uint cnt; }
public class OwnQuestGuide { public int id; public int isRand; public int randCnt; public int mainLast; public uint cnt; }
/// <summary>
/// Serves both the daily and the hero list; resetDay starts the live daily goals over, while
/// resetWeek does so for the hero goals when useAchiveHero is on.
/// </summary>
public class OwnAchiveDaily { public int id; public uint cnt; public int recv; }
public class OwnAchiveEvent { public int id; public uint lv; public uint cnt; public uint rewardCnt; }
public class OwnQuestEvtDungeon { public int id; public uint lv; public uint cnt; public uint rewardCnt; }
public class OwnQuestPass { public int id; public int rcv; public uint cnt; }

public class OwnWarpOpenCondition : OwnWarpCommon
{
    public List<int> finishs = new();
}

public class OwnMail : OwnWarpCommon
{
    public List<OwnMailItem> items = new();
    public List<OwnMailItemMake> makeInfo = new();
}

/// <summary>One mail; <c>expire</c> is yyMMddHHmm of the game clock, beyond the int range, 0 for never.</summary>
public class OwnMailItem
{
    public int title_no;
    public int desc_no;
    /// <summary>
    /// The largest uint, 4294967295, leaves room for two-digit years up to 42, where an int would
    /// end with year 21. Later times give larger numbers, so values other than 0 can be compared
    /// directly.
    /// </summary>
    public uint expire;
    public int cache;
    public List<OwnCount> items = new();
}

public class OwnMailItemMake { public int id; public int lastday; }

public class OwnShop : OwnWarpCommon
{
    public List<OwnShopBuyCount> buyCnt = new();
}

/// <summary>
/// Holds no period, so the sale limit that Data.Shop.clearBuyCnt resets by has to be found through
/// the id.
/// </summary>
public class OwnShopBuyCount { public int id; public int cnt; }
