using Tovrin.Game.Battle;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// The sixth anthill: steps, and sweeps that draw the monster formations at random at the highest cleared step,
/// paying each monster's reward and a bonus for a formation of one kind.
/// </summary>
public sealed partial class PopupDungeonAntMain_6 : StepSweepPanel
{
    protected override bool sweepCondition => data.maxClearStep > 0;

    public override void onShow()
    {
        refreshStep();
        resetClearCount();
    }

    public override void dungeonClear(EntranceType eType, InfiniteNumber cnt)
    {
        var stages = content.getInfoStage(currPack);
        int places = Formations.lookup(area.default_spawn_formation_no)?.Count ?? 0;
        var rows = (currPack.subAnt == null ? null : Config.getRewards(currPack.subAnt.anthill_reward_pack_no)) ?? [];
        var candidates = Config.getInfoMonsterSpawn(area.common_mon_group_pack_no) ?? [];
        float bonus = Config.settings?.ant6SameMonsterBonusRatio ?? 1;
        var totals = new OrderedMap<int, InfiniteNumber>();
        for (int run = 0; run < stages.Count * (int)cnt; run++)
        {
            var hits = new OrderedMap<InfoDungeonReward, int>(ReferenceEqualityComparer.Instance);
            for (int p = 0; p < places; p++)
            {
                if (draw(candidates) is not { } mon) continue;
                var row = rows.Find(r => r.mon_no == mon.monsterId);
                if (row != null) hits[row] = (hits.TryGetValue(row, out int h) ? h : 0) + 1;
            }
            float factor = hits.Count == 1 ? bonus : 1;
            foreach (var (row, n) in hits)
            {
                var amount = (row.reward_amount + (InfiniteNumber)row.reward_increment * data.maxClearStep) * n * factor;
                totals[row.reward_item_no] = (totals.TryGetValue(row.reward_item_no, out var t) ? t : 0) + amount;
            }
        }
        payAndGrant(totals, eType, cnt);
    }

    /// <summary>A monster by spawn weight: a uniform float up to the sum, the first row that takes it to 0 or below.</summary>
    static InfoMonsterSpawn? draw(List<InfoMonsterSpawn> candidates)
    {
        float sum = 0;
        foreach (var c in candidates) sum += c.spawnRatio;
        float r = Rand.Range(0f, sum);
        foreach (var c in candidates)
        {
            r -= c.spawnRatio;
            if (r <= 0) return c;
        }
        return null;
    }
}
