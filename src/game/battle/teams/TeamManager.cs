using Tovrin.Game.Tables;

namespace Tovrin.Game.Battle;

public enum TeamType { TeamA = 0, TeamB = 1 }

/// <summary>One side of the fight and the target queries the units ask of it.</summary>
// TODO(flow): the flow half owns the teams (combat and stage-move events, depth index, the boss-step rules); this
// holds only what the units, skills and acts ask of them.
public class TeamManager
{
    public readonly List<PlayerableObject> players = new();
    public TeamType teamType;
    public int depthIndex;

    public void addPlayer(PlayerableObject p) { if (!players.Contains(p)) players.Add(p); }
    public virtual void removeObject(PlayerableObject p) => players.Remove(p);

    public IEnumerable<PlayerableObject> live => players.Where(p => p.Exists && !p.isDead);

    public List<PlayerableObject> getActivePlayers() => players.Where(p => p.Exists && p.isPlayable).ToList();

    /// <summary>The playable units whose x lies in [x − range, x + range).</summary>
    public List<PlayerableObject> getPlayers(float x, float range) =>
        players.Where(p => p.Exists && p.isPlayable && p.X >= x - range && p.X < x + range).ToList();

    /// <summary>The playable units, other than the owner and not doomed, within range in front of the owner.</summary>
    public List<PlayerableObject> getPlayers2(PlayerableObject owner, float range)
    {
        var list = new List<PlayerableObject>();
        foreach (var p in players)
        {
            if (!p.Exists || p == owner || !p.isPlayable || p.IsDeadReserve()) continue;
            float d = (p.X - owner.X) * owner.frontDir.X;
            if (d >= 0 && d <= range) list.Add(p);
        }
        return list;
    }

    public int getPlayersCnt(float x, float range) => players.Count(p => p.Exists && p.isPlayable && MathF.Abs(p.X - x) <= range);

    public PlayerableObject? getCloseHitable(float x) => Closest(x, p => p.isHitable());
    public PlayerableObject? getCloseLive(float x) => Closest(x, p => p.isPlayable);

    public bool isAllFinish() => players.All(p => !p.Exists || p.combatFinishAble);
    public bool isAllDead() => players.All(p => !p.Exists || p.isDead);

    PlayerableObject? Closest(float x, Func<PlayerableObject, bool> ok)
    {
        PlayerableObject? best = null;
        float bestD = float.MaxValue;
        foreach (var p in players)
        {
            if (!p.Exists || !ok(p)) continue;
            float d = MathF.Abs(p.X - x);
            if (d < bestD) { bestD = d; best = p; }
        }
        return best;
    }

    public void onCombatStart() { foreach (var p in players.ToArray()) p.onCombatStart(); }
    public void onCombatFinish() { foreach (var p in players.ToArray()) p.onCombatFinish(); }
}

/// <summary>The monsters' side: spawning from waves and formations, escape and clearing.</summary>
// TODO(flow): wave building, gold, the boss rules and the spawn offsets belong to the stage director.
public class EnemyManager : TeamManager
{
    public const float DefaultSpread = 1;
    public Tovrin.Platform.Node? root;
    public TeamManager? heroTeam;
    public float formationOriginX = 0;

    public EnemyManager() => teamType = TeamType.TeamB;

    public bool hasLivedMonster(IEnumerable<int> monNos) =>
        monNos.Any(no => players.OfType<EnemyBaseController>().Any(m => m.Exists && !m.isDead && m.isSameMon(no)));

    public System.Numerics.Vector3 GetSpawnFormationPosition(int formation, int index)
    {
        var f = BattleTemplates.formations.GetValueOrDefault("Formation" + Math.Max(0, formation));
        var list = f?.positions ?? [new(2, -2, 0)];
        var p = index < list.Count ? list[index] : list[^1] + new System.Numerics.Vector3(0.6f * (index - list.Count + 1), 0, 0);
        return p + new System.Numerics.Vector3(formationOriginX, 0, 0);
    }

    /// <summary>Makes the wave's monsters in formation; a skill summon places them without a random offset.</summary>
    public List<EnemyBaseController> spawnMonster(WaveData wave, float addPos, bool isSkillSpawn)
    {
        var made = new List<EnemyBaseController>();
        for (int i = 0; i < wave.monsters.Count; i++)
        {
            var s = wave.monsters[i];
            var pos = GetSpawnFormationPosition(wave.monFormationNo, i);
            var offset = isSkillSpawn ? System.Numerics.Vector3.Zero
                : new System.Numerics.Vector3(Tovrin.Platform.Rand.Range(-DefaultSpread, DefaultSpread) * 0.3f, 0, 0);
            var mon = EnemyBaseController.create(Config.getInfoMonster(s.monNo), this, s.isAreaBoss, i, pos + offset, addPos);
            mon.SetAbility(s.hp, s.damage, s.gold);
            mon.setNone();
            made.Add(mon);
        }
        return made;
    }

    public void allRunaway()
    {
        foreach (var m in players.OfType<EnemyBaseController>().ToArray())
            if (m.Exists && !m.isDead) m.StartRoutine(m.coRunaway());
    }

    /// <summary>Releases every monster at once (no effect, no kill).</summary>
    public void clear()
    {
        foreach (var m in players.OfType<EnemyBaseController>().ToArray()) m.release();
        players.Clear();
    }
}

/// <summary>One wave to spawn: monsters with their HP, damage and gold, and the formation.</summary>
// TODO(flow): the stage director builds waves from the stage tables (type, time limit, group).
public sealed class WaveData
{
    public sealed record Spawn(int monNo, Values.InfiniteNumber hp, Values.InfiniteNumber damage, Values.InfiniteNumber gold, bool isAreaBoss = false);

    public int monFormationNo;
    public readonly List<Spawn> monsters = new();
}

/// <summary>The stage director as the skills see it.</summary>
// TODO(flow): the real director builds waves, scrolls the stage and books the kills.
public class StageMan
{
    public static StageMan? inst;
    public EnemyManager enemy = new();
    public TeamManager heroTeam = new();
    /// <summary>HP and damage of summoned monsters, from the fight's own monsters.</summary>
    public Values.InfiniteNumber summonHp = 100, summonDamage = 5;

    public StageMan() => inst = this;

    /// <summary>The wave of a skill-summon pack: one monster of each spawn row of the pack's group.</summary>
    public virtual WaveData getSkillSpawn(InfoSkilSummonPack pack)
    {
        var wave = new WaveData { monFormationNo = pack.mon_spawn_formation_no };
        var spawns = Config.tableSkillSummonFromPack.TryGetValue(pack.no, out var l) ? l : new();
        foreach (var s in spawns) wave.monsters.Add(new WaveData.Spawn(s.monsterId, summonHp, summonDamage, 0));
        return wave;
    }
}
