/*
 * Builds the hero and carries it through a stage: its dress, stance, movement and gauges, with
 * processSkill choosing its attacks. create makes a complete hero, while init also accepts a bare
 * one, giving it a skeleton and companion before binding it to the teams and the stat block. After
 * that the stage hooks move it in, open the fight and close it, and onUpdate walks it into reach.
 * The stance is read from the stat block, and setStance brings clips, weapon and companion into
 * line with it.
 */
using System.Numerics;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>
/// The hero: the one unit of the player's team. It fights in the melee or the magic stance, each with its own
/// animations, normal attack and weapon; in the magic stance the companion stands beside it.
/// </summary>
public sealed partial class PlayerController : PlayerableObject
{
    /// <summary>The template's stand points, for the stage director (the hero's own are its template's).</summary>
    public static Vector3 posInit => Point(BattleTemplates.hero.posInit);
    public static Vector3 posEnter => Point(BattleTemplates.hero.posEnter);
    public static Vector3 posCombatStart => Point(BattleTemplates.hero.posCombatStart);
    /// <summary>Scroll speed when the stat block gives none.</summary>
    public const float DefaultStageSpeed = 5;
    /// <summary>True while a skill's clip plays; the fight waits for it after the last kill.</summary>
    public bool skillAnimating => state == UnitState.Skill2;
    public Masin? masin;
    public HeroUnitTemplate template = new();
    public CombatInfo combatinfo = new();
    public readonly SkillGenerator skillGen = new();
    public bool skillGlobalCool;
    /// <summary>
    /// Far enough in the past that the first automatic skill need not wait out the interval.
    /// </summary>
    public float lastAutoSkillTime = -100;
    public int meleeAttackIdx;
    public TrackEntry? skillTrackEntry;
    /// <summary>
    /// waitingSkillData holds back automatic skills until its clip ends; lastSkillData is the cast
    /// whose key frames are being listened to.
    /// </summary>
    public DataSkill? waitingSkillData, lastSkillData;
    Routine? attackCo, attackStopCo;
    bool idleAfterStopAttack;

    /// <summary>Makes the hero from its template under a parent, with the player's stat block.</summary>
    public static PlayerController create(Node parent, HeroUnitTemplate t, PlayerStat stat)
    {
        var node = parent.AddChild(new Node("Hero"));
        var r = node.Add(new SkeletonRenderer { SortingLayer = "Char" });
        r.Initialize(RigLibrary.find(t.rig));
        var hero = node.Add(new PlayerController { template = t, stat = stat, isPlayer = true, frontDir = t.frontDir });
        // A template without a companion rig leaves masin null, so its uses have to allow for
        // that.
        if (t.masin.rig.Length > 0) hero.masin = Masin.create(node, t.masin);
        hero.Follow(true);
        return hero;
    }

    void Follow(bool on)
    {
        // Removing before adding keeps a repeated call from subscribing twice, which would run
        // each handler twice per signal.
        GlobalEvent.onChangeSkillSlot -= onChangeSkillSlot;
        GlobalEvent.onChangeStance -= setStance;
        GlobalEvent.onChangeEquipWp -= refreshWeapon;
        GlobalEvent.onChangeCostumeShape -= refreshCostume;
        if (!on) return;
        GlobalEvent.onChangeSkillSlot += onChangeSkillSlot;
        GlobalEvent.onChangeStance += setStance;
        GlobalEvent.onChangeEquipWp += refreshWeapon;
        GlobalEvent.onChangeCostumeShape += refreshCostume;
    }

    protected override void OnDestroy()
    {
        // The signals outlive the hero; without this they would go on calling a destroyed one.
        Follow(false);
        FollowStat(false);
    }

    // Talents whose stats scale with maximum HP or MP, or hold only above or below a share of them, follow the
    // hero's gauges through the fight.
    void FollowStat(bool on)
    {
        stat.actionChangeMaxMp -= onChangeMaxMp;
        stat.actionChangeMaxHp -= onChangeMaxHp;
        stat.actionChangeHpRate -= onChangeHpRate;
        stat.actionChangeMpRate -= onChangeMpRate;
        if (!on) return;
        stat.actionChangeMaxMp += onChangeMaxMp;
        stat.actionChangeMaxHp += onChangeMaxHp;
        stat.actionChangeHpRate += onChangeHpRate;
        stat.actionChangeMpRate += onChangeMpRate;
    }

    /// <summary>
    /// Loops over a copy, as the handlers below do, so a refresh that changes the talent table
    /// cannot upset the loop.
    /// </summary>
    static void onChangeMaxMp(StatBase _) { foreach (var g in Data.Player.tableTalentGroup.Values.ToArray()) g.refreshMultipleStatMp(); }

    static void onChangeMaxHp(StatBase _) { foreach (var g in Data.Player.tableTalentGroup.Values.ToArray()) g.refreshMultipleStatHp(); }

    static void onChangeHpRate(StatBase s)
    {
        // A maximum of zero counts as an empty gauge, which avoids dividing by it.
        float r = s.MaxHp > 0 ? (float)InfiniteUtil.devide(s.CurHp, s.MaxHp) : 0;
        foreach (var g in Data.Player.tableTalentGroup.Values.ToArray()) g.refreshConditionStatHp(r);
    }

    static void onChangeMpRate(StatBase s)
    {
        // The cast comes before the division so the share keeps its fraction: 30 of 120 gives
        // 0.25.
        float r = s.MaxMp > 0 ? (float)s.CurMp / s.MaxMp : 0;
        foreach (var g in Data.Player.tableTalentGroup.Values.ToArray()) g.refreshConditionStatMp(r);
    }

    public override void init(TeamManager teamMy, TeamManager teamTarget)
    {
        // A hero made bare by the stage director takes the player's stat block and dresses from its template.
        if (Data.Player.playerStat is { } ps && stat is not PlayerStat) stat = ps;
        // The template's bases go on a block that has none yet; a block loaded from a save already holds its growth's
        // health, so its total says nothing about the base.
        if (stat.dataMaxHp.baseValue <= 0) HeroTemplate.Default.applyTo(stat);
        // Holds only for a hero without a skeleton. One made by create has its skeleton, companion
        // and subscriptions already, and a second set would double them.
        if (anim == null && Node.Get<SkeletonRenderer>() == null)
        {
            template = BattleTemplates.hero;
            frontDir = template.frontDir;
            isPlayer = true;
            var r = Node.Add(new SkeletonRenderer { SortingLayer = "Char" });
            r.Initialize(RigLibrary.find(template.rig));
            if (template.masin.rig.Length > 0 && masin == null) masin = Masin.create(Node, template.masin);
            Follow(true);
        }
        base.init(teamMy, teamTarget);
        masin?.setStat(this, teamTarget);
        if (worldSet != null)
        {
            // The companion is drawn one step behind the hero and follows each change of the
            // hero's order.
            worldSet.actionChangeDrawOrder = () => masin?.setOrder(getSortOrder() - 1);
            worldSet.lift = WorldObjectSetter.HeroBand;
            worldSet.refresh();
        }
        // Set once directly as well, for a hero without a worldSet and until the first change of
        // order.
        masin?.setOrder(getSortOrder() - 1);
        FollowStat(true);
        // The signals only report later changes, so the handlers are called by hand to give the
        // talents the present values.
        onChangeMaxMp(stat);
        onChangeMaxHp(stat);
        onChangeHpRate(stat);
        onChangeMpRate(stat);
        refreshStanceInfo();
    }

    public override string getEffectHit(PlayerStance takerStance) => "EffectHit_ByMonster";

    static Vector3 Point(float x) => new(x, BattleTemplates.hero.posY, 0);

    public void setInitPos() => Node.LocalPosition = Point(template.posInit);
    public void setEnterPos() => Node.LocalPosition = Point(template.posEnter);

    public void refreshStanceInfo()
    {
        refreshCostume();
        // setAttack notices a missed stance change by comparing this field with the template's own
        // object, so assign that object here and not a copy.
        combatinfo = stat.currStance == PlayerStance.Magic ? template.infoStanceLong : template.infoStanceShort;
        setCurrAnimAssetMap(combatinfo.animAssets);
    }

    /// <summary>
    /// The full reset: it also clears buffs and puts the hero back at its first stand point, which
    /// startContent does not.
    /// </summary>
    public void setInit()
    {
        setCurrAnimAssetMap(combatinfo.animAssets);
        clearBuff();
        state = UnitState.None;
        setNone();
        setInitPos();
        stat.CurHp = stat.MaxHp;
        stat.CurMp = stat.MaxMp;
        refreshStanceInfo();
    }

    public void startContent()
    {
        state = UnitState.None;
        setNone();
        stat.CurHp = stat.MaxHp;
        stat.CurMp = stat.MaxMp;
        refreshStanceInfo();
        // Lets automatic skills start at once in the new content instead of waiting on the last
        // cast of the previous one.
        lastAutoSkillTime = -100;
    }

    public System.Collections.IEnumerator coMoveToStartPos()
    {
        // Only a hero outside the fight is walked in; in another state the move would pull it away
        // from what it is doing.
        if (state != UnitState.None) yield break;
        // Distance over speed gives the time: from -6 to -1 at speed 5 takes 1 second. At or past
        // the point the result is not positive and the walk is skipped.
        float d = (template.posCombatStart - Node.LocalPosition.X) / stat.MoveSpeed;
        if (d > 0)
        {
            Node.MoveLocalX(template.posCombatStart, d, Ease.Linear);
            setRunAni();
            if (stat.currStance == PlayerStance.Magic) masin?.setMode(Masin.Mode.Run);
            yield return Wait.Seconds(d);
        }
        // Leaves the Run mode, so the companion plays its run-ending clip before its idle loop.
        if (stat.currStance == PlayerStance.Magic) masin?.refreshMasin();
    }

    public override void onEnterArea()
    {
        setNone();
        setEnterPos();
        masin?.refreshMasin();
    }

    public override void onStageMoveStart(float dist, float time)
    {
        // Comes first so that nothing left from the last fight goes on acting during the run.
        clearAsync();
        state = UnitState.None;
        Node.MoveLocalTo(Point(template.posCombatStart), time, Ease.Linear);
        setRunAni();
        if (stat.currStance == PlayerStance.Magic) masin?.setMode(Masin.Mode.Run);
    }

    public override void onStageMoveFinish() { }

    public override void onCombatStart()
    {
        reservedDamages.Clear();
        // Idle is what lets useSkill accept presses and onUpdate start walking; a press left from
        // before the fight is dropped below.
        state = UnitState.Idle;
        clearUseSkill();
    }

    public override void onCombatFinish()
    {
        if (isDead) return;
        // The end clip still plays out. With the state at None coStopAttack does not return the
        // hero to Idle, but the true flag still brings the idle clip.
        if (state == UnitState.Attack) { stopAttack(true); state = UnitState.None; }
        else { clearAsync(); setNone(); }
        // Heals by a share of the maximum: 0.1 of 500 gives 50. The mana share is cut to a whole
        // number, so 0.1 of 55 gives 5.
        stat.CurHp = stat.CurHp + stat.MaxHp * stat.HealHpAfterStage;
        stat.CurMp = stat.CurMp + (int)(stat.MaxMp * stat.HealMpAfterStage);
    }

    public override void clearAsync()
    {
        base.clearAsync();
        // A waiting skill left here would block automatic skills, and an old attackStopCo could
        // keep stopAttack from starting its routine.
        waitingSkillData = lastSkillData = null;
        attackCo = attackStopCo = null;
        skillTrackEntry = null;
    }

    public override void setIdle()
    {
        base.setIdle();
        if (stat.currStance == PlayerStance.Magic) masin?.refreshMasin();
    }

    public override void onUpdate()
    {
        if (processSkill()) return;
        // Prefers the nearest unit that can be hit; failing that, the nearest living one gives the
        // hero a direction to walk.
        var target = teamTarget.getCloseHitable(Node.WorldPosition) ?? teamTarget.getCloseLive(Node.WorldPosition);
        if (target == null) return;
        bool reach = UtilSkill.haveTarget(getCurrentAttackData(), this);
        if (state == UnitState.Move)
        {
            // Once in reach the hero only goes idle; the attack itself starts from processSkill on
            // a later update.
            if (reach) setIdle();
            else Node.LocalPosition += new Vector3((X < target.X ? 1 : -1) * stat.MoveSpeed * Time.Delta, 0, 0);
        }
        else if (state == UnitState.Idle && !reach && stat.MoveSpeed > 0)
        {
            state = UnitState.Move;
            setRunAni();
        }
    }

    /// <summary>
    /// The stat block must already hold the new stance, because the refreshes below read
    /// stat.currStance and not the argument.
    /// </summary>
    public void setStance(PlayerStance stance)
    {
        // The stance is remembered for the main content only, so changes made in other content do
        // not alter it.
        if (Data.Stage.currentContent?.config.type == Defines.ContentType.Main) Data.Player.mainStance = stance;
        foreach (var g in Data.Player.tableTalentGroup.Values)
        {
            if (!g.active || !g.config.stanceChangeSkill.use) continue;
            // Skips talents of the stance being entered: a magic talent fires on the change to
            // melee, one for all stances on both changes.
            if (g.config.stance != PlayerStance.All && g.config.stance == stance) continue;
            float chance = InfiniteUtil.toRatioPercent(g.getLevelValue(g.config.stanceChangeSkill.percentX10000));
            if (chance >= Rand.Range(0f, 1f) && g.skillChangeStance != null) SkillManager.get(g.skillChangeStance, this, true);
        }
        masin?.refreshMasin();
        // A stance changed by a screen mid-combo would step the other stance's attack numbers: the attack ends here.
        if (state == UnitState.Attack) { StopAttackRoutine(); state = UnitState.Idle; }
        // Puts the hero back at its combat point at once, without a walk, undoing any advance it
        // made in melee.
        if (isPlayable && stance == PlayerStance.Magic) Node.LocalPosition = Point(template.posCombatStart);
        refreshStanceInfo();
        // A skill queued under the old stance must not be cast under the new one.
        clearUseSkill();
    }

    public void refreshCostume()
    {
        if (anim?.Data == null) return;
        string skin = Data.Equip.getSkinName(stat.currStance);
        // A skin the rig lacks leaves the current one on. The weapon is dressed afterwards because
        // its picture goes into whichever skin is current.
        if (skin.Length > 0 && anim.Data.FindSkin(skin) != null) anim.SetSkin(skin);
        refreshWeapon();
    }

    /// <summary>Shows the stance's weapon: the shown weapon's picture in its slot, else the stance's own attachment.</summary>
    public void refreshWeapon()
    {
        var skeleton = anim?.Skeleton;
        if (skeleton == null) return;
        string slot = stat.currStance == PlayerStance.Magic ? template.weaponSlotMagic : template.weaponSlotMelee;
        string attach = stat.currStance == PlayerStance.Magic ? "staff" : "sword";
        if (!HeroWeaponLook.dress(skeleton, stat.currStance)) skeleton.SetAttachment(slot, attach);
    }

    public override void onDead(DeadReason deadReason)
    {
        SetAnimStateSkill(getAni("dead"), 1);
        // In melee the companion is already hidden, and this mode would bring it into view with
        // its death clip.
        if (stat.currStance == PlayerStance.Magic) masin?.setMode(Masin.Mode.Dead);
    }
}
