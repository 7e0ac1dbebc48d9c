/*
 * Defines the save sections for play times, story scenes, stage progress, dungeons and monsters,
 * together with the records their lists hold. ServerDataValue makes one of each section when it is
 * constructed, and the lists start empty instead of null. The classes are plain public fields
 * without behaviour, so ranges and meanings are kept by the code that fills and reads them.
 */
namespace Tovrin.Game.Values;

// Play times, story scenes, stage progress and dungeons.

public class OwnEnvironment : OwnWarpCommon
{
    /// <summary>
    /// Game-clock ticks, stamped by DataTimer.stampLastPlayTime while the timer runs.
    /// DataTimer.setStart takes 0, the value of a new save, as now, so no reset is due at once.
    /// </summary>
    public long lastPlayTime;
    public int lastLBWeekNum;
    public long offlineStartTime;
}

public class OwnWarpStage : OwnWarpCommon
{
    public List<int> shownScenario = new();
    public List<int> shownEvtScenario = new();
    public List<OwnEvtScenario> evtScenarioSave = new();
    public OwnContent mainContent = new();
}

public class OwnEvtScenario { public int packNo; public int lastSave; }

/// <summary>A content's stage cursor; a record whose curDiff is below 0 is not read back.</summary>
public class OwnContent
{
    public int idContent;
    public int maxDiff = -1;
    public int maxArea;
    public int maxStagePack;
    public int maxStage;
    /// <summary>
    /// Starts at -1, so an untouched record is skipped on reading; 0 already counts as a stored
    /// cursor.
    /// </summary>
    public int curDiff = -1;
    public int curStagePack = -1;
    public int curStage = -1;
    public List<int> enteredArea = new();
}

public class OwnWarpDungeon : OwnWarpCommon
{
    public List<OwnDungeon> dungeon = new();
    public List<OwnChallenge> challenge = new();
    public List<OwnEvtDungeon> evtDungeon = new();
}

public class OwnDungeon
{
    public int id;
    public List<OwnCount> maxReward = new();
    public int maxClrStep;
    public int maxTryStep;
    public int ant1_3MaxItem;
    public long ticketStartTime;
    public int useSkillSet;
    public int played;
    public List<OwnCount> ant7MaxScore = new();
    public int ant7LastStagePack;
    public int ant7MaxStagePack;
    public List<OwnDungeonReward> clrInfo = new();
}

public class OwnDungeonReward { public int step; public int idAttReward; }
public class OwnChallenge { public int areaNo; public int rewardNo; public int state; }

/// <summary>
/// Repeats the fields of OwnDungeon without the ant1_3, ant7 and clrInfo ones. The two types are
/// unrelated, so a change to a shared field has to be made in both.
/// </summary>
public class OwnEvtDungeon
{
    public int id;
    public List<OwnCount> maxReward = new();
    public int maxClrStep;
    public int maxTryStep;
    public long ticketStartTime;
    public int useSkillSet;
    public int played;
}

public class OwnWarpMonster : OwnWarpCommon
{
    public List<OwnActive> monAppear = new();
    public List<int> bossShown = new();
    public List<int> killedBoss = new();
    public List<OwnHunting> monhunt = new();
}

public class OwnHunting { public int id; public int act; public int clr; public int curQNo; public int curClrCnt; public int lv; public int exp; }
