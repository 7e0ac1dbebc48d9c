/*
 * Holds the progress of anthill and event dungeons: the furthest steps, the current step, a list
 * of rewards and the seventh anthill's best scores. Constructors take only the table rows and, for
 * dungeons, the ticket; the remaining fields start at their defaults and are filled by callers.
 * The classes do no checking of their own, so whoever writes a field keeps it consistent with the
 * others.
 */
using Tovrin.Game.Tables;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Values;

/// <summary>The progress of one anthill dungeon; the seventh keeps its boss-mode scores per area.</summary>
public class DataDungeon
{
    public InfoDungeon config;
    public List<DataReward> maxReward = new();
    public DataTicket ticket;
    public int maxClearStep;
    public int maxTryStep;
    public bool useSkillSet;
    public int currStep = 1;
    public int ant1_3MaxItem;
    public bool played;
    public OrderedMap<int, InfiniteNumber> ant7MaxScore = new();
    public int ant7CurrStagePack;
    public int ant7LastPlayStagePackNo;
    public int ant7MaxClearStagePack;
    public OrderedMap<int, InfoDungeonAnt5AttReward> clearInfo = new();

    /// <summary>
    /// The ticket is handed in, not created here, so dungeons given the same object draw on the
    /// same refill timer.
    /// </summary>
    public DataDungeon(InfoDungeon config, DataTicket ticket)
    {
        this.config = config;
        this.ticket = ticket;
    }

    /// <summary>
    /// A stage pack without a score reads as 0, and the lookup adds no entry.
    /// </summary>
    public InfiniteNumber ant7GetMaxScore(int stagePackNo) => ant7MaxScore.TryGetValue(stagePackNo, out var s) ? s : 0;
}

public class DataEvtDungeon
{
    public InfoEvtDungeonCategoryPack catConfig;
    public InfoEvtDungeonGroupPack groupConfig;
    public InfoEvtDungeon config;
    public List<DataEvtReward> maxReward = new();
    public DataTicket ticket;
    public int maxClearStep;
    public int maxTryStep;
    public bool useSkillSet;
    public int currStep = 1;
    public bool played;

    public DataEvtDungeon(InfoEvtDungeonCategoryPack catConfig, InfoEvtDungeonGroupPack groupConfig, InfoEvtDungeon config, DataTicket ticket)
    {
        this.catConfig = catConfig;
        this.groupConfig = groupConfig;
        this.config = config;
        this.ticket = ticket;
    }
}

public class DataEvtReward
{
    public int itemNo;
    public InfiniteNumber count;
}

/// <summary>A challenge reward of the seventh anthill: 0 score not made, 1 ready, 2 received.</summary>
public class DataChallengeReward
{
    public InfoChallengeRewardAnt7 config;
    public int state;

    public DataChallengeReward(InfoChallengeRewardAnt7 config) => this.config = config;
}
