using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Tools.Autoplay;

/// <summary>
/// What the run measures, from the game's own state and signals, sampled every frame of the game (those a player's
/// errand steps included): the first growth, summon and area boss after the first fight, the longest fight with
/// nothing happening, the longest time without a new furthest stage, and the live heap.
/// </summary>
sealed class Figures
{
    const float SampleEvery = 1;
    public float firstFight = -1, firstGrowth = -1, firstSummon = -1, firstBoss = -1;
    public float longestStall, longestWall, longestFight;
    public long kills, bosses, losses, faults;
    public readonly List<string> faultLines = new();
    public string stallWhere = "";
    public long heapAfterSecondHour, heapAtEnd;
    float lastEvent, wallSince, nextSample, fightSince;
    long furthest = -1;
    iGameState? lastState;

    /// <summary>Listens to the kills and hits of a new process's game.</summary>
    public void Listen()
    {
        GlobalEvent.onKillMonster -= OnKill;
        GlobalEvent.onKillMonster += OnKill;
        GlobalEvent.onTakeDamageMonster -= OnHit;
        GlobalEvent.onTakeDamageMonster += OnHit;
    }

    float now;
    void OnKill(EnemyBaseController m) { kills++; if (m.isAreaBoss) bosses++; lastEvent = now; }
    void OnHit(Game.Values.InfiniteNumber _) => lastEvent = now;

    public void Sample(float t, GameStateMachine machine)
    {
        now = t;
        var s = machine.currState;
        if (s != lastState)
        {
            if (lastState is StateCombat) longestFight = Math.Max(longestFight, t - fightSince);
            if (s is StateCombat) fightSince = t;
            if (s is StateBeforeStage && lastState != null) losses++;
            if (s is StateCombat && firstFight < 0) { firstFight = t; wallSince = t; }
            lastState = s;
            lastEvent = t;
        }
        // Dungeon runs' fights count as the main stages' do; a story told before a fight is no part of it.
        if (s is not (StateCombat { StoryShowing: false } or DungeonCombat)) lastEvent = t;
        else if (t - lastEvent > longestStall)
        {
            longestStall = t - lastEvent;
            stallWhere = $"{Data.Stage.currentContent?.config.type} stage {Data.Stage.currentContent?.currStage.id}";
        }
        if (t < nextSample || firstFight < 0) return;
        nextSample = t + SampleEvery;
        if (firstGrowth < 0 && Data.Player.tableGrowth.Values.Any(g => g.level > 0)) firstGrowth = t - firstFight;
        if (firstSummon < 0 && Data.Summon.levelData.Values.Any(l => l.exp > 0 || l.level > 1)) firstSummon = t - firstFight;
        if (firstBoss < 0 && bosses > 0) firstBoss = t - firstFight;
        var c = Data.Stage.mainContent;
        if (c == null) return;
        long here = (long)c.maxDifficult * 1_000_000 + c.maxStage;
        if (here > furthest) { furthest = here; wallSince = t; }
        longestWall = Math.Max(longestWall, t - wallSince);
    }

    public void Fault(string message)
    {
        faults++;
        if (faultLines.Count < 10) faultLines.Add(message.Split('\n')[0]);
    }

    public static long LiveHeap() => GC.GetTotalMemory(forceFullCollection: true);

    /// <summary>
    /// The live heap and what the battle's registries hold, for a trace line: casts, buffs and effects under way and the
    /// objects their pools keep, which must stay flat over a long run.
    /// </summary>
    public static string HeapTrace()
    {
        static int idle(Dictionary<string, BattlePool> pools) => pools.Values.Sum(p => p.Idle);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"; heap {LiveHeap() / 1e6:0.0} MB, casts {SkillManager.skills.Count} (idle {idle(SkillManager.poolMap)}), "
            + $"acts idle {idle(Skill_ActManager.poolMap)}, projectiles idle {idle(ProjectileManager.poolMap)}, "
            + $"buffs {Buffs.buffs.Count} (idle {idle(Buffs.poolMap)}), effects {Effects.effects.Count} (idle {idle(Effects.poolMap)})");
    }

    public static int ContentsOpen() => Config.tableContenOpenCondition.Values.Count(r => Data.OpenCondition.isComplete(r.open_condition_content_type));

    public static int ContentsTotal() => Config.tableContenOpenCondition.Count;

    /// <summary>Main guide quests not yet done: the current one and those after it.</summary>
    public static int GuideLeft()
    {
        var guide = Data.Quest.dataQuestGuide;
        if (guide.currentConfig is not { quest_category_type: Config.QuestCat.Main } q) return 0;
        return guide.mainQuestLst.Count(m => m.no >= q.no);
    }

    /// <summary>Anthill kinds and event types with at least one step cleared.</summary>
    public static int DungeonKindsCleared() =>
        Data.Dungeon.dungeonMap.Values.Count(d => d.maxClearStep > 0)
        + Data.EventDungeon.dungeonMap.Values.Where(d => d.maxClearStep > 0).Select(d => d.config.dungeon_type).Distinct().Count();

    /// <summary>The kinds never cleared, by the anthill's number and the event dungeon's type, or "none".</summary>
    public static string DungeonKindsUncleared()
    {
        var ants = Data.Dungeon.dungeonMap.Values.Where(d => d.maxClearStep <= 0)
            .Select(d => $"anthill{(int)d.config.content_type - (int)Defines.ContentType.dungeon_anthill_All}");
        var cleared = Data.EventDungeon.dungeonMap.Values.Where(d => d.maxClearStep > 0).Select(d => d.config.dungeon_type).ToHashSet();
        var events = Data.EventDungeon.dungeonMap.Values.Select(d => d.config.dungeon_type).Distinct().Where(t => !cleared.Contains(t)).Select(t => $"event{t}");
        string all = string.Join(' ', ants.Concat(events));
        return all.Length == 0 ? "none" : all;
    }

    public static int DungeonKinds() =>
        Data.Dungeon.dungeonMap.Count + Data.EventDungeon.dungeonMap.Values.Select(d => d.config.dungeon_type).Distinct().Count();
}
