using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Battle;

/// <summary>
/// The dungeon screens a run hands back to. Each screen installs its opener when it registers; with none installed the
/// run still ends cleanly back in the main stages, which is what the battle's own tests rely on.
/// </summary>
public static class DungeonScreens
{
    /// <summary>Opens the anthill hub on a kind (the hub selects that kind's panel).</summary>
    public static Action<Defines.ContentType>? openAnthill;
    /// <summary>Opens an event dungeon's detail screen on its row.</summary>
    public static Action<InfoEvtDungeon>? openEventDetail;
    /// <summary>
    /// Opens the event result on a cleared run of a dungeon type and fills it: the display, the step's clear draws and
    /// first-clear draws (type 3 only, else null) and the run's drops. False when no result screen could be opened.
    /// </summary>
    public static Func<EventRunResult, bool>? openEventResult;
}

/// <summary>What an event run's result screen shows.</summary>
public sealed record EventRunResult(int dungeonType, UIScreenDungeonEvt ui, OrderedMap<int, InfiniteNumber>? rewards,
    OrderedMap<int, InfiniteNumber>? rewardFirstItems, OrderedMap<int, InfiniteNumber> rewardItems);

/// <summary>The seventh anthill's record marks after a run, read by its score panel the next time it shows.</summary>
public static class Ant7Record
{
    public static bool isNewRecord, isNewRecordMax;
    public static int newRecordStagePack;
}
