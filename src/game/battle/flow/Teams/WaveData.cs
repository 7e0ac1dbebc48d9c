using Tovrin.Game.Tables;

namespace Tovrin.Game.Battle;

/// <summary>One wave: its kind, time limit, monster group, formation and the monster of each formation slot.</summary>
public sealed class WaveData
{
    public enum Type { Normal = 0, Unique = 1, StageBoss = 2, AreaBoss = 3, SkillSummon = 4 }

    public Type type;
    public float limitTime;
    public int monPackNo;
    public int monFormationNo = -1;
    public readonly List<InfoMonsterSpawn> spawnLst = new();
    public readonly Dictionary<int, EnemyBaseController> spawnResult = new();

    public void reset()
    {
        spawnResult.Clear();
        spawnLst.Clear();
        monPackNo = 0;
        monFormationNo = -1;
        type = Type.Normal;
        limitTime = 0;
    }
}
