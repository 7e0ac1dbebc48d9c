using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The event story packs that a wave or a stage brings, and the dimmed stretch in which they play.</summary>
public static class EventStories
{
    public const float DimSeconds = 0.5f;

    /// <summary>A pack is due when it exists, the difficulty is reached, and it was not shown or may repeat.</summary>
    public static bool due(int packNo, int reqDifficulty, int lastDifficult)
    {
        if (packNo <= 0 || lastDifficult < reqDifficulty) return false;
        if (!Config.evtScenaPack.TryGetValue(packNo, out var pack)) return false;
        return !Data.Stage.isEvtShown(packNo) || !pack.one_time;
    }

    public static void addFromWave(List<int> packs, WaveData wave, int lastDifficult)
    {
        foreach (var e in wave.spawnLst)
            if (due(e.event_scenario_pack, e.event_scenario_difficulty, lastDifficult) && !packs.Contains(e.event_scenario_pack))
                packs.Add(e.event_scenario_pack);
    }

    public static IEnumerator play(BattleDisplay ui, List<int> packs)
    {
        if (packs.Count == 0) yield break;
        ui.showEvtDimAni(true);
        yield return Wait.Seconds(DimSeconds);
        ui.screenArea = false;
        ui.showEvtDimAni(false);
        foreach (int no in packs)
        {
            bool done = false;
            if (BattleHooks.playStory != null) BattleHooks.playStory(no, () => done = true);
            else
            {
                // Without a story player the pack counts as seen through.
                Data.Stage.shownEvtScenarioPackNo.Add(no);
                done = true;
            }
            while (!done) yield return null;
        }
        ui.showEvtDimAni(false);
        ui.screenArea = true;
    }
}
