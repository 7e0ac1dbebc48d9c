using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Values;

/// <summary>One delivery slot: its order on offer, the end of its cooldown and the orders done.</summary>
public class DataDelivery
{
    public InfoDeliveryPack config;
    public long tickCooltimeFInish;
    public InfoDelivery? currentDelivery;
    public int clearCount;

    public DataDelivery(InfoDeliveryPack config) => this.config = config;
}

public class DataDeliveryRenewal
{
    public InfoDeliveryRenewal? config;
    public long tickRenewalFinish;
    public int renewalStep = 1;
}

public class DataDailyReward
{
    public int configPackNo;
    public InfoDailyReward? currentRewardInfo;
    public int lastReceiveDay;
    /// <summary>Game-clock ticks of the last claim (0 before any): no claim is taken while the clock stands earlier.</summary>
    public long lastReceiveTicks;
    public int receiveCount;
}

/// <summary>One hunting pack: its current quest, the kills toward it and the pack's level.</summary>
public class DataHunting
{
    public InfoHuntingPack config;
    public bool active;
    public bool allClear;
    public InfoHunting currentQuest;
    public int currentQuestClearCount;
    public int level;
    public int exp;
    public Action? onChangeExp;

    public DataHunting(InfoHuntingPack config, InfoHunting currentQuest)
    {
        this.config = config;
        this.currentQuest = currentQuest;
    }

    public bool activeQuest() => active && (Data.Stage.mainContent?.maxDifficult ?? -1) >= currentQuest.req_difficulty;

    public void addExp(int add)
    {
        if (!activeQuest()) return;
        exp = Math.Min(exp + add, currentQuest.req_hunt_count);
        onChangeExp?.Invoke();
        ContentNoti.check_adv_quest_reward(this);
    }

    public string getStatKey() => "hunt_" + config.no.ToString(CultureInfo.InvariantCulture);
}

public class DataMonResearch
{
    public InfoMonResearch config;
    public int level;
    public bool activate;
    public bool rewardReceived;

    public DataMonResearch(InfoMonResearch config) => this.config = config;

    public InfiniteNumber getStatAmount() => config.stat_amount * level;
}

public class DataMonsterAppear
{
    public InfoMonsterAppear config;
    public bool activate;

    public DataMonsterAppear(InfoMonsterAppear config) => this.config = config;
}

/// <summary>An item and an amount: a line of a dungeon result.</summary>
public class DataReward
{
    public int itemNo;
    public InfiniteNumber count;
}

/// <summary>One mail; <c>expire_date</c> is yyMMddHHmm of the game clock, 0 for never.</summary>
public class DataMail
{
    public int title_text_no;
    public int desc_text_no;
    public uint expire_date;
    public string title_extra = "";
    public string desc_extra = "";
    public bool iscache;
    public List<DataMailItem> itemLst = new();
}

public class DataMailItem
{
    public int itemNo;
    public InfiniteNumber amount;
}
