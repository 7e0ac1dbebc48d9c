using Tovrin.Game.Battle;
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>
/// The panel of a hunt: each kill pays its monster's reward, more at higher steps. A sweep draws the monsters the
/// runs would meet, stage by stage, and pays every kill at the highest cleared step.
/// </summary>
public sealed class PopupDungeonEvtMain_2 : PopupDungeonEvtMain_Step
{
    public Node itemParent = null!;
    public readonly List<PopupDungeonEvt_rewardItem> itemLst = new();

    public static Node Template()
    {
        var p = new PopupDungeonEvtMain_2();
        var body = Kit.Column(Kit.Gap,
            StepRow(p),
            DifficultyLine(p),
            Kit.Text(Strings.get(EventTexts.KillRewards), TextStyle.Heading, HAlign.Left, "LblKillRewards").Height(48),
            CellRow("KillRewards", out p.itemParent),
            Kit.Spacer(),
            SweepRow(p));
        return Frame(p, "Panel2", body);
    }

    protected override void showStepContent(int step)
    {
        var rows = Config.getEvtRewards(currPack.subAnt!.anthill_reward_pack_no) ?? [];
        Rows.Show(itemLst, rows, () => itemParent.AddChild(PopupDungeonEvt_rewardItem.Template(false)).Require<PopupDungeonEvt_rewardItem>(), (cell, row) =>
        {
            cell.setData(row);
            cell.refreshStep(step, 1);
        });
    }

    protected override OrderedMap<int, InfiniteNumber> rollSweep(int runs)
    {
        int cleared = data.maxClearStep;
        int stages = content.getInfoStage(currPack).Count;
        int places = GameStateMachine.inst?.enemyMan.GetSpawnFormationCount(area.default_spawn_formation_no) ?? 0;
        var spawns = Config.getInfoMonsterSpawn(area.common_mon_group_pack_no) ?? [];
        var rows = Config.getEvtRewards(currPack.subAnt!.anthill_reward_pack_no) ?? [];
        var totals = new OrderedMap<int, InfiniteNumber>();
        var kills = new int[rows.Count];
        for (int pass = 0; pass < stages * runs; pass++)
        {
            Array.Clear(kills);
            for (int i = 0; i < places; i++)
            {
                if (draw(spawns) is not { } monster) continue;
                int row = rows.FindIndex(r => r.mon_no == monster.monsterId);
                if (row >= 0) kills[row]++;
            }
            for (int r = 0; r < rows.Count; r++)
                if (kills[r] > 0) add(totals, rows[r].reward_item_no, (rows[r].reward_amount + (InfiniteNumber)rows[r].reward_increment * cleared) * kills[r]);
        }
        return totals;
    }

    /// <summary>One monster by the spawn weights, both ends of the draw included; none when no row takes it.</summary>
    static InfoMonsterSpawn? draw(List<InfoMonsterSpawn> spawns)
    {
        float weight = spawns.Sum(s => s.spawnRatio);
        float r = Rand.Range(0f, weight);
        foreach (var s in spawns)
        {
            r -= s.spawnRatio;
            if (r <= 0) return s;
        }
        return null;
    }
}
