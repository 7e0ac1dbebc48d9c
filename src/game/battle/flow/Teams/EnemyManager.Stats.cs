using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Game.Battle;

public partial class EnemyManager
{
    /// <summary>The monster stats of the content being played.</summary>
    public void refreshStat()
    {
        var content = Data.Stage.currentContent;
        if (content == null) return;
        var cType = content.config.type;
        if (cType == CT.dungeon_anthill_07) return; // the boss steps set these
        if (cType == CT.Main) { currStat = content.getCurrStat(); return; }
        currStat = dungeonStat(cType) ?? mainStatAtFurthest(content);
    }

    static Tables.StageStat? dungeonStat(CT cType)
    {
        if ((int)cType <= (int)CT.dungeon_anthill_07)
        {
            var d = Data.Dungeon.getDungeonData(cType);
            var row = d == null ? null : Config.getDungeonMonStat(d.config.no, d.currStep);
            return row == null ? null : new Tables.StageStat { ap = row.mon_stat_atk, hp = row.mon_stat_hp, gp = 0 };
        }
        var e = Data.EventDungeon.getDungeonData(cType);
        var erow = e == null ? null : Config.getEvtDungeonMonStat(e.config.no, e.currStep);
        return erow == null ? null : new Tables.StageStat { ap = erow.mon_stat_atk, hp = erow.mon_stat_hp, gp = 0 };
    }

    // A dungeon step without its own row fights monsters of the player's furthest main stage.
    static Tables.StageStat mainStatAtFurthest(DataContent content)
    {
        var main = Data.Stage.mainContent!;
        var pack = main.config.tableInfoStagePack.TryGetValue(main.maxStagePack, out var p) ? p : main.currStagePack;
        return main.getStat(pack, main.maxDifficult, content.currArea.subAnt?.auto_difficulty ?? 0);
    }

    public void allRunaway()
    {
        foreach (var p in players.Members())
            if (p is EnemyBaseController m && !m.isDead) m.StartRoutine(m.coRunaway());
    }

    public bool hasLivedMonster(int monNo) => players.Members().Any(p => !p.isDead && p.isSameMon(monNo));

    /// <summary>A new step of the scored anthill boss: new stats, and at the last step its broken look.</summary>
    public void onChangeAnt7Step(InfoDungeonAnt7ScoreWeight stepInfo)
    {
        currStat = new Tables.StageStat { ap = stepInfo.stat_mon_ap, hp = stepInfo.stat_mon_hp, gp = 0 };
        if (stepInfo.step == Ant7LastStep)
        {
            // The boss itself, not whichever member now holds the first slot (a summon can take a freed one).
            var boss = players.Members().OfType<EnemyBaseController>().FirstOrDefault(m => m.ant7Boss());
            if (boss != null)
            {
                boss.setAnt7DestroyParts();
                zIdx += 1;
                int destroyed = Data.Stage.currentContent?.currStagePack.subAnt?.boss_destroy_mon_no ?? 0;
                if (destroyed > 0)
                {
                    var parts = makeEnemy(Config.getInfoMonster(destroyed), boss.positionIdx, boss.Node.LocalPosition, 0, false);
                    parts.sortOrder = boss.sortOrder + 100;
                    parts.forceKill();
                }
            }
        }
        foreach (var p in players.Members())
            if (p is EnemyBaseController m && m.ant7Boss()) m.setDamage(stepInfo.stat_mon_ap);
    }

    const int Ant7LastStep = 15;
}
