using System.Collections;
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>The hero as the stage flow drives it: placed, walked to its fighting place, revived, and fighting.</summary>
// TODO(units): the real hero (stances, clips, skills from animation events, companion) replaces this. Until then it
// strikes the closest enemy at a steady rate so that the flow can be played and measured.
public class PlayerController : PlayerableObject
{
    public static readonly Vector3 posInit = new(-12, -1.5f, 0);
    public static readonly Vector3 posEnter = new(-9, -1.5f, 0);
    public static readonly Vector3 posCombatStart = new(-4, -1.5f, 0);
    public const float DefaultStageSpeed = 5;
    const float StrikeInterval = 0.6f, StrikeReach = 30, RegenPerSecond = 0.02f, WalkSpeed = 6;

    public bool skillGlobalCool;
    /// <summary>True while a skill animation runs; the fight waits for it to end after the last kill.</summary>
    public bool skillAnimating;
    public Func<DataSkillGroup, bool>? onUseSkill;
    public readonly SkillGenerator skillGen = new();
    float nextStrike, manaStock;

    public PlayerController() => frontDir = new Vector3(1, 0, 0);

    public override void init(TeamManager teamMy, TeamManager teamTarget)
    {
        stat = Data.Player.playerStat ?? stat;
        if (stat.MaxHp <= 0) HeroTemplate.Default.applyTo(stat);
        base.init(teamMy, teamTarget);
    }

    public void setInitPos() => Node.LocalPosition = posInit;

    /// <summary>Full health at the entry point, standing.</summary>
    public void setInit()
    {
        StopAllRoutines();
        stat.CurHp = stat.MaxHp;
        stat.CurMp = stat.MaxMp;
        Node.LocalPosition = posEnter;
        state = UnitState.None;
    }

    public void startContent() => setInit();
    public void absorbFinish() { }
    public void refreshWeapon() { }

    public override void onEnterArea() => Node.LocalPosition = posEnter;

    bool fighting;

    public override void onCombatStart()
    {
        fighting = true;
        setIdle();
    }

    public override void onCombatFinish()
    {
        fighting = false;
        if (!isDead) setIdle();
    }

    public IEnumerator coMoveToStartPos()
    {
        state = UnitState.Move;
        while (Node.LocalPosition.X < posCombatStart.X)
        {
            var p = Node.LocalPosition;
            p.X = MathF.Min(posCombatStart.X, p.X + WalkSpeed * Time.Delta);
            Node.LocalPosition = p;
            yield return null;
        }
        Node.LocalPosition = posCombatStart;
        state = UnitState.Idle;
    }

    public override void onStageMoveStart(float dist, float time)
    {
        state = UnitState.Move;
        Node.MoveLocalX(posCombatStart.X, time);
    }

    public override void onStageMoveFinish() { if (!isDead) state = UnitState.Idle; }

    public const int NotEnoughMana = 15460;
    public const string NoticePopup = "PopupNotiSimple";
    /// <summary>Casts done since the hero was made (autoplay reports it).</summary>
    public long casts;

    /// <summary>
    /// Asks for a skill cast; false when it is refused. A skill costs its mana; without enough the hero says so.
    /// A stance change is not held back by the global cooldown.
    /// </summary>
    public bool useSkill(DataSkillGroup group)
    {
        if (onUseSkill != null) return onUseSkill(group);
        bool stanceChange = Data.Skill.isStanceChange(group);
        if (isDead || skillGlobalCool && !stanceChange) return false;
        var skill = group.currSkill ?? group.getCurrSkill();
        if (!Data.Skill.isCoolFinish(skill)) return false;
        int cost = (int)skill.config.spendMana.getValue(skill.level, skill.maxLevel);
        if (stat.CurMp < cost)
        {
            BattleDisplay.inst?.showNotice(NoticePopup, "", Strings.get(NotEnoughMana), false);
            return false;
        }
        stat.CurMp -= cost;
        if (stanceChange) stat.setStance(stat.currStance == PlayerStance.Magic ? PlayerStance.Melee : PlayerStance.Magic);
        else if (state != UnitState.None && state != UnitState.Dead) strikeAll(skill);
        casts++;
        Data.Skill.useSkill(skill, null);
        return true;
    }

    // Until the real acts land, a skill hits every enemy in reach once, at the hero's skill damage.
    void strikeAll(DataSkill skill)
    {
        _ = skill;
        foreach (var t in teamTarget.getActivePlayers()) t.takeDamage(stat.getSkillDamage(stat.currStance));
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (isDead) return;
        if (stat.CurHp < stat.MaxHp) stat.CurHp = stat.CurHp + (stat.MaxHp * RegenPerSecond * Time.Delta);
        if (stat.CurMp < stat.MaxMp) manaStock += stat.MaxMp * RegenPerSecond * Time.Delta;
        if (manaStock >= 1) { stat.CurMp += (int)manaStock; manaStock -= (int)manaStock; }
        if (!fighting || state != UnitState.Idle && state != UnitState.Attack) return;
        if (!skillGlobalCool && teamTarget.liveCount() > 0)
            foreach (var g in skillGen.groups.ToArray())
                if (useSkill(g)) break;
        if (Time.Now < nextStrike) return;
        var target = teamTarget.getCloseHitable(Node.WorldPosition);
        if (target == null || MathF.Abs(target.X - X) > StrikeReach) { state = UnitState.Idle; return; }
        state = UnitState.Attack;
        nextStrike = Time.Now + StrikeInterval;
        target.takeDamage(stat.DamageNormal);
    }
}
