using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>A monster as the stage flow sees it: its row, stats, gold value and its place in the formation.</summary>
// TODO(units): the real monster (template, phases, skills, death effects, escape) replaces this. Until then it
// walks to its place and strikes the hero at a steady rate.
public class EnemyBaseController : PlayerableObject
{
    const float StrikeInterval = 1.5f, StrikeReach = 4, WalkSpeed = 4, RunawaySpeed = 8;
    public InfoMonster infoMonster = new();
    public bool isAreaBoss;
    public InfiniteNumber gold;
    public InfiniteNumber damage;
    public Vector3 originPos;
    public Action<PlayerableObject>? onRemove;
    float nextStrike;

    public EnemyBaseController() { }

    /// <summary>A monster as the kill count reads it, without a scene.</summary>
    public EnemyBaseController(InfoMonster infoMonster, bool isAreaBoss)
    {
        this.infoMonster = infoMonster;
        this.isAreaBoss = isAreaBoss;
    }

    public override bool isSameMon(int monNo) => infoMonster.id == monNo;
    public int sortOrder;
    public bool ant7Boss() => isAreaBoss && Data.Stage.currentContent?.config.type == Defines.ContentType.dungeon_anthill_07;
    public void setAnt7DestroyParts() => state = UnitState.Ant7DestroyParts;
    public void setDamage(InfiniteNumber value) => damage = value;

    public void init(TeamManager teamMy, TeamManager teamTarget, Action<PlayerableObject> onRemove, InfoMonster mi, bool isAreaBoss)
    {
        infoMonster = mi;
        this.isAreaBoss = isAreaBoss;
        this.onRemove = onRemove;
        base.init(teamMy, teamTarget);
    }

    public void setPos(Vector3 origin, Vector3 add)
    {
        originPos = origin;
        Node.LocalPosition = origin + add;
    }

    public void SetAbility(InfiniteNumber maxHp, InfiniteNumber damage, InfiniteNumber goldValue)
    {
        stat.SetAbility(maxHp, damage);
        stat.CurHp = stat.MaxHp;
        this.damage = damage;
        gold = goldValue;
    }

    public override void onEnterArea() { }

    // The ground slides under the wave: it walks in from where it was spawned ahead.
    public override void onStageMoveStart(float dist, float time) => Node.MoveLocalX(Node.LocalPosition.X - dist, time);

    public override void release()
    {
        base.release();
        onRemove?.Invoke(this);
        onRemove = null;
        if (!Node.IsDestroyed) Node.Destroy();
    }

    protected override void onDead(DeadReason reason)
    {
        if (reason == DeadReason.kill) Data.Monster.killMonster(this);
        Invoke(release, 0.5f);
    }

    public System.Collections.IEnumerator coRunaway()
    {
        state = UnitState.Move;
        float until = Time.Now + 1.5f;
        while (Time.Now < until)
        {
            var p = Node.LocalPosition;
            p.X += RunawaySpeed * Time.Delta;
            Node.LocalPosition = p;
            yield return null;
        }
        state = UnitState.Dead;
        onDead(DeadReason.Timeout);
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (!isPlayable || teamTarget == null) return;
        var hero = teamTarget.getCloseHitable(Node.WorldPosition);
        if (hero == null) return;
        if (MathF.Abs(hero.X - X) > StrikeReach)
        {
            var p = Node.LocalPosition;
            p.X -= WalkSpeed * Time.Delta;
            Node.LocalPosition = p;
            return;
        }
        if (Time.Now < nextStrike) return;
        nextStrike = Time.Now + StrikeInterval;
        hero.takeDamage(damage);
    }
}
