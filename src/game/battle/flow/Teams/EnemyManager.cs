using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// The monsters' side: it spawns a wave on its formation's slots with the content's monster stats, sends monsters
/// running, finds a living monster by number and drives the boss steps of the scored anthill.
/// </summary>
public partial class EnemyManager : TeamManager
{
    public const int FormationCount = 15;
    static readonly Vector3 MissingSlot = new(11, 0, 0);
    const float DepthStep = 0.01f;

    public static EnemyManager? inst;
    /// <summary>Where monsters are made; the battle's world root.</summary>
    public Node root;
    public readonly float[] spawnFormationRadius = Enumerable.Repeat(1f, FormationCount).ToArray();
    public Tables.StageStat currStat = new();
    public int zIdx;
    /// <summary>The bodies of monsters gone from the fight, worn again by the next ones of their kind; none builds every monster anew.</summary>
    public MonsterBodies? bodies = new();

    public EnemyManager(Node root)
    {
        this.root = root;
        team = TeamType.TeamB;
        inst = this;
    }

    public Tables.StageStat enemyStat => currStat;

    public int GetSpawnFormationCount(int formation) => Formations.lookup(formation)?.Count ?? 0;

    public Vector3 GetSpawnFormationPosition(int formationId, int positionIndex)
    {
        var slots = Formations.lookup(formationId);
        return slots != null && positionIndex >= 0 && positionIndex < slots.Count ? slots[positionIndex] : MissingSlot;
    }

    public float GetRandomRadius(int formationId) =>
        formationId >= 0 && formationId < spawnFormationRadius.Length ? spawnFormationRadius[formationId] : 0;

    public List<EnemyBaseController> spawnMonster(WaveData waveData, float addPos, bool isSkillSpawn)
    {
        refreshStat();
        if (waveData.spawnLst.Count == 0) Log.Info("spawnMonster: the wave has no monster");
        var made = new List<EnemyBaseController>();
        for (int k = 0; k < waveData.spawnLst.Count; k++)
        {
            var entry = waveData.spawnLst[k];
            var pos = GetSpawnFormationPosition(waveData.monFormationNo, k);
            float r = GetRandomRadius(waveData.monFormationNo);
            if (!isSkillSpawn && r > 0)
            {
                pos.X += Rand.Range(-r, r);
                pos.Y += Rand.Range(-r, r);
            }
            var mon = makeEnemy(entry.monsterId, k, pos, addPos, entry.area_boss);
            made.Add(mon);
            waveData.spawnResult[k] = mon;
        }
        zIdx += waveData.spawnLst.Count;
        GlobalEvent.onSpawnMonster?.Invoke(waveData.spawnLst, isSkillSpawn);
        return made;
    }

    /// <summary>A monster of a table row, placed and in the team, without stats.</summary>
    public EnemyBaseController makeEnemy(InfoMonster mi, int posIdx, Vector3 pos, float addPosX, bool isAreaBoss)
    {
        string kind = kindOf(mi);
        var mon = bodies?.take(root, kind) ?? root.AddChild(new Node(kind)).Add(new EnemyBaseController());
        mon.positionIdx = posIdx;
        mon.setPos(pos, new Vector3(addPosX, 0, (posIdx + zIdx) * DepthStep));
        mon.init(this, teamOther ?? this, removeObject, mi, isAreaBoss);
        monsterMade?.Invoke(mon);
        return mon;
    }

    /// <summary>The name of a monster's node, which is also the kind of body it wears.</summary>
    public static string kindOf(InfoMonster mi) => mi.prefabName.Length > 0 ? mi.prefabName : $"mon_{mi.id}";

    /// <summary>The most monsters a wave can hold: the slots of the largest formation.</summary>
    public int mostInWave()
    {
        int most = 0;
        for (int f = 0; f < FormationCount; f++) most = Math.Max(most, GetSpawnFormationCount(f));
        return most;
    }

    /// <summary>Told of every monster made, so the scene can dress it (its look is the units' templates).</summary>
    public Action<EnemyBaseController>? monsterMade;

    /// <summary>A monster with hit points, damage and gold from the content's monster stats.</summary>
    public EnemyBaseController makeEnemy(int monsterId, int posIdx, Vector3 pos, float addPosX, bool isAreaBoss)
    {
        var mi = Config.getInfoMonster(monsterId);
        var mon = makeEnemy(mi, posIdx, pos, addPosX, isAreaBoss);
        InfiniteNumber hp = currStat.hp * Config.getMonRatioHp(mi.grade);
        InfiniteNumber damage = currStat.ap * Config.getMonRatioAp(mi.grade);
        if (hp <= 0) Log.Error($"hp 0 : {mi.name}");
        mon.SetAbility(hp, damage, GoldValue.spread(currStat.gp, FlowSettings.get.goldRandomRatio));
        mon.setNone();
        return mon;
    }
}
