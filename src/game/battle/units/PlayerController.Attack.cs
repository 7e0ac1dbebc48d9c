/*
 * Decides and plays out the hero's attacks. processSkill, which onUpdate calls first, tries the
 * queued manual skill, then the automatic rotation, then the normal attack. skill starts a cast
 * whose key frames reach OnSkillEvent, which fires the effect, switches stance or dashes, and
 * SkillDone brings the hero back to idle. Normal attacks run as one routine per stance, rolling
 * talents beside each blow, and leave through stopAttack once the next blow is not usable. The
 * state field keeps casts, attacks and movement from overlapping.
 */
using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

// The hero's normal attacks, its manual and automatic skills, and the key frames that start them.
public sealed partial class PlayerController
{
    public const int StanceFxMagic = 50000001, StanceFxMelee = 50000101, TextNoMana = 15460, NotEnoughMana = TextNoMana;
    public const string NoticePopup = "PopupNotiSimple";
    /// <summary>Told of a manual skill refused for lack of mana (the skill bar shows the notice).</summary>
    public static Action<int>? showNotice = text => BattleDisplay.inst?.showNotice(NoticePopup, "", Strings.get(text), false);
    /// <summary>The device setting of seconds between automatic skills.</summary>
    public static float skillAutoIntervalSec = 1;

    /// <summary>Queues a manual skill for the next decision; false when the hero cannot take one now.</summary>
    public bool useSkill(DataSkillGroup g)
    {
        // Skill2, the state of a playing cast clip, is not accepted, so a press during a clip is
        // refused rather than held. An accepted press replaces one still waiting.
        if (state is not (UnitState.Idle or UnitState.Move or UnitState.Attack or UnitState.Skill)) return false;
        skillGen.useSkill = g;
        return true;
    }

    public void clearUseSkill() => skillGen.useSkill = null;

    public void onChangeSkillSlot(DataSlotSet slotSet)
    {
        // The rotation is rebuilt from nothing, so a slot that was emptied or taken off automatic
        // drops out.
        skillGen.clear();
        foreach (var s in slotSet.getStanceSlotLst())
            if (s.getAuto() && s.groupData != null) skillGen.add(s.groupData);
    }

    /// <summary>
    /// True means the hero has acted or is busy, and onUpdate then skips movement; false lets it
    /// walk toward a target.
    /// </summary>
    public override bool processSkill()
    {
        // False while a cast that must play out is pending. It holds back only the automatic
        // skills; the manual one has its own test below.
        bool free = !(waitingSkillData != null && waitingSkillData.config.waitAnimation);
        var g = skillGen.useSkill;
        // A stance change passes the global cooldown, other skills do not. A request that fails
        // this test stays queued for a later update.
        if (state != UnitState.Skill2 && g?.currSkill != null && (!skillGlobalCool || Data.Skill.isStanceChange(g)))
        {
            // Cleared before the cooldown is checked, so a press on a skill still cooling is
            // dropped and not cast later.
            skillGen.useSkill = null;
            if (Data.Skill.isCoolFinish(g.currSkill))
            {
                // The cooldown is judged on the owned skill, while the talent's replacement, if
                // one is rolled, is what gets cast.
                var s = (getTalentSkill(g) ?? g).currSkill!;
                // A stance change is cast without the usable check, and the method carries on
                // below instead of returning.
                if (Data.Skill.isStanceChange(g)) skill(s, g.currSkill);
                else
                {
                    var r = UtilSkill.useable(s, this);
                    if (r == UtilSkill.SkillUseableResult.Ok) { skill(s, g.currSkill); return true; }
                    if (r == UtilSkill.SkillUseableResult.Fail_Mana) showNotice?.Invoke(TextNoMana);
                }
            }
        }
        if (!skillGlobalCool && free && !isSkillState && Time.Now > lastAutoSkillTime + skillAutoIntervalSec && skillGen.get is { } first)
        {
            // Tries each candidate until one casts. The walk stops once it has tried the starting
            // group, or after Count + 1 picks, four for a rotation of three, so it ends even if
            // that group does not come up again.
            for (int guard = 0; guard <= skillGen.Rotation.Count; guard++)
            {
                var n = skillGen.selectNext();
                if (n?.currSkill != null && Data.Skill.isCoolFinish(n.currSkill))
                {
                    var s = (getTalentSkill(n) ?? n).currSkill!;
                    if (UtilSkill.useableAuto(s, this) == UtilSkill.SkillUseableResult.Ok)
                    {
                        // Stamped only on a real cast, so a search that finds nothing usable is
                        // repeated on the next update without waiting out the interval.
                        lastAutoSkillTime = Time.Now;
                        skill(s, n.currSkill);
                        return true;
                    }
                }
                if (n == first) break;
            }
        }
        // A running attack or cast already has the hero, so no new attack starts and onUpdate does
        // not move it.
        if (state is UnitState.Attack or UnitState.Skill or UnitState.Skill2) return true;
        if (UtilSkill.useable(getCurrentAttackData(), this) != UtilSkill.SkillUseableResult.Ok) return false;
        setAttack();
        return true;
    }

    /// <summary>
    /// Finds an active talent that swaps this group for another and rolls its chance; null means
    /// the owned skill is cast. Each call rolls anew, so call it once per cast and keep the result.
    /// </summary>
    public DataSkillGroup? getTalentSkill(DataSkillGroup g)
    {
        foreach (var t in Data.Player.tableTalentGroup.Values)
        {
            var c = t.config.changeSkill;
            if (!t.active || !c.use || g.currSkill == null || c.idSkillGroupOrigin != g.currSkill.config.skillGroupId) continue;
            int w = g.main.wakeLevel;
            InfoTalentChangeSkillPercent? best = null;
            // Takes the row with the highest levelEvolution not above the wake level: with rows 0,
            // 2 and 5, wake level 3 uses row 2. When no row applies the chance is 1.
            foreach (var p in c.percent) if (p.levelEvolution <= w && (best == null || p.levelEvolution > best.levelEvolution)) best = p;
            float chance = best == null ? 1 : InfiniteUtil.toRatioPercent(t.getLevelValue(best.percentX10000));
            // A failed roll goes on to the next talent, so several talents on the same skill each
            // get a try.
            if (chance < Rand.Range(0f, 1f)) continue;
            var r = Data.Skill.getGroup(c.idSkillGroupReplace);
            // The replacement takes the levels of the skill the player owns: the awakened forms carry none of their own.
            r.main.setLevel(g.main.level);
            r.main.wakeLevel = g.main.wakeLevel;
            // Comes after the levels are copied, because the callers read currSkill straight from
            // the returned group.
            r.refreshCurrSkill();
            return r;
        }
        return null;
    }

    /// <summary>Skills cast so far (the unattended runs count them).</summary>
    public long casts;

    /// <summary>
    /// data is what gets played, cast and paid for; startData is the owned skill it began from, and
    /// the two differ when a talent swapped the skill.
    /// </summary>
    public void skill(DataSkill data, DataSkill? startData)
    {
        casts++;
        bool sc = Data.Skill.isStanceChange(data);
        TrackEntry? key = null;
        if (data.config.animation.Length > 0)
        {
            // The normal attack routine must end here, or it would go on setting its own clips
            // over the cast.
            if (attackCo != null) { StopRoutine(attackCo); attackCo = null; }
            state = UnitState.Skill2;
            if (data.config.waitAnimation) waitingSkillData = data;
            lastAni = "";
            // A stance change ignores cast speed: with CastSpeed 1.5 and a rate of 2, other skills
            // play at 3 and a stance change at 2.
            var entry = SetAnimState(data.config.animation, false, (sc ? 1 : stat.CastSpeed) * data.config.skillSpeedRate);
            if (data.config.keyEventOwner == InfoSkill.KeyEventOwner.Character) key = entry;
            // A clip that is missing, or is replaced before it completes, still ends the cast; a stance change
            // without its clip changes at once, as its key frame would.
            if (entry == null)
            {
                if (data.config.keyEventOwner == InfoSkill.KeyEventOwner.Character) SkillDone(data);
                if (sc) { OnSkillEvent(data, "vfx_change"); OnSkillEvent(data, "change"); }
            }
            else
            {
                entry.Interrupt += _ => SkillDone(data);
                entry.Complete += _ => SkillDone(data);
            }
        }
        if (data.config.aniMasin.Length > 0 && masin != null && (data.config.useAniMasin_Melee || stat.currStance == PlayerStance.Magic))
        {
            string name = Data.Player.UseMasin && data.config.aniMasinUpgrade.Length > 0 ? data.config.aniMasinUpgrade : data.config.aniMasin;
            var m = masin.setSkill(name);
            if (m != null) m.Complete += _ => masin.refreshMasin();
            // If the companion has no such clip, key is null and the effect is fired at once
            // further down.
            if (data.config.keyEventOwner == InfoSkill.KeyEventOwner.Masin) key = m;
        }
        if (key != null)
        {
            skillTrackEntry = key;
            // A clip with none of these key frames would never set off the effect, so the skill is
            // cast right away.
            if (!hasEvent("atk") && !hasEvent("change") && !hasEvent("dash")) SkillManager.get(data, this, true);
            else
            {
                lastSkillData = data;
                key.Event += (_, e) => OnSkillEvent(data, e.Name);
            }
        }
        else SkillManager.get(data, this, true);
        Data.Skill.useSkill(data, startData);
        // Mana is taken when the cast starts, not at the key frame, and an interrupted clip gives
        // none back. The cost is cut to a whole number, so 12.7 takes 12.
        stat.CurMp = stat.CurMp - (int)stat.dataMpUse.getCalc((float)data.getLevelValue(data.config.spendMana));
    }

    void OnSkillEvent(DataSkill data, string name)
    {
        switch (name)
        {
            case "atk": SkillManager.get(data, this, true); break;
            // Chosen by the stance still held, so this key frame has to come before the change:
            // leaving magic shows StanceFxMagic.
            case "vfx_change": SkillManager.get(stat.currStance == PlayerStance.Magic ? StanceFxMagic : StanceFxMelee, this); break;
            case "change":
                var next = stat.currStance != PlayerStance.Magic ? PlayerStance.Magic : PlayerStance.Melee;
                stat.setStance(next);
                if (next == PlayerStance.Melee)
                {
                    Data.Quest.addCount(Config.QuestType.change_stance_b, 0, 0);
                    Screens.Guide.UIGuideQuest.onAction(Config.QuestType.change_stance_b);
                }
                break;
            case "dash" when data.config.dash.use:
                var t = teamTarget.getCloseHitable(Node.WorldPosition);
                // Dashes only from distTarget or farther and stops that far short: a target at 10
                // with distance 2 and a facing of 1 ends the dash at 8.
                if (t != null && MathF.Abs(t.X - X) >= data.config.dash.distTarget)
                    Node.MoveX(t.X - data.config.dash.distTarget * frontDir.X, data.config.dash.moveTime, Easing.FromCode(data.config.dash.curve));
                break;
        }
    }

    // The end of a cast's clip, however it ends; it runs once per cast.
    void SkillDone(DataSkill data)
    {
        // Interrupt and Complete both lead here, so a call that finds neither field holding the
        // skill and no cast clip playing has nothing left to end.
        if (lastSkillData != data && waitingSkillData != data && state != UnitState.Skill2) return;
        if (isSkillState) state = UnitState.Idle;
        // Each field is cleared only if it still holds this skill, which keeps the mark of another
        // cast. A mark left in waitingSkillData would block automatic skills.
        if (data.config.waitAnimation && waitingSkillData == data) waitingSkillData = null;
        if (lastSkillData == data) lastSkillData = null;
        skillTrackEntry = null;
        if (state == UnitState.Idle) SetAnimState(getAni("idle"), true, getMoveTImescale());
    }

    public override DataSkill? getCurrentAttackData() => combatinfo.getAttackData();

    public override void setAttack()
    {
        if (state == UnitState.Attack) return;
        // A stance set while nobody listened to the stance signal: the attack follows the stat block's stance.
        if ((stat.currStance == PlayerStance.Magic) != (combatinfo == template.infoStanceLong)) refreshStanceInfo();
        if (attackCo != null) StopRoutine(attackCo);
        state = UnitState.Attack;
        attackCo = StartRoutine(stat.currStance == PlayerStance.Magic ? coAttackMagic() : coAttackMelee());
        attackStopCo = null;
    }

    /// <summary>
    /// A negative index steps the combo 0, 1, 2 and back to 0; any other picks a step directly. The
    /// step is added to idNormalAttack, so the three blows need consecutive ids: from 100 they are
    /// 100, 101 and 102.
    /// </summary>
    public void nextAttackData(int forceIdx)
    {
        int i = forceIdx < 0 ? meleeAttackIdx + 1 : forceIdx;
        if (i >= 3) i = 0;
        meleeAttackIdx = i;
        combatinfo.normalAttackData = Data.Skill.getSkill(combatinfo.idNormalAttack + i);
    }

    /// <summary>
    /// Plays a stance clip once at attack speed and holds the calling routine until its callback
    /// sets the flag. A stance without that clip does not wait.
    /// </summary>
    IEnumerator WaitClip(string kind)
    {
        bool done = false;
        if (getAni(kind) == null) yield break;
        SetAnimStateSkill(getAni(kind), stat.AttackSpeed, _ => done = true);
        yield return Wait.Until(() => done);
    }

    /// <summary>
    /// Starts on a random blow, then goes through the combo in order. The end of each clip paces
    /// the loop, so attack speed acts through the clip's speed.
    /// </summary>
    IEnumerator coAttackMelee()
    {
        yield return WaitClip("attack_start");
        nextAttackData(Rand.Range(0, 3));
        while (true)
        {
            lastAttackTime = Time.Now;
            var weapon = Data.Equip.getEquipShapeWpMeleeData();
            // Talents without a key frame are rolled now, as the swing starts; the others are kept
            // and rolled when the clip reaches its hit.
            var keyFrame = RollNormalAttackTalents(keyFrameOnly: true);
            bool done = false;
            var e = SetAnimStateSkill("attack" + meleeAttackIdx.ToString(System.Globalization.CultureInfo.InvariantCulture), stat.AttackSpeed, _ => done = true);
            if (e != null)
                e.Event += (_, ev) =>
                {
                    if (ev.Name == "atk")
                    {
                        generateAttack();
                        foreach (var t in keyFrame) Roll(t);
                    }
                    else if (ev.Name == "vfx_weapon" && weapon.config.vfx_skill_no >= 1)
                        SkillManager.get(weapon.config.vfx_skill_no + meleeAttackIdx, this)?.setSpeed(stat.AttackSpeed);
                };
            yield return Wait.Until(() => done);
            // Steps first, so the check below asks about the coming blow and not the one just
            // finished.
            nextAttackData(-1);
            if (UtilSkill.useable(getCurrentAttackData(), this) != UtilSkill.SkillUseableResult.Ok) { stopAttack(false); yield break; }
        }
    }

    /// <summary>
    /// Paced by time and not by a clip: an interval of 1 second at attack speed 2 gives a shot each
    /// half second.
    /// </summary>
    IEnumerator coAttackMagic()
    {
        yield return WaitClip("attack_start");
        SetAnimState(getAni("attack_idle"), true, 1);
        while (true)
        {
            lastAttackTime = Time.Now;
            var weapon = Data.Equip.getEquipShapeWpMagicData();
            if (weapon.config.vfx_skill_no >= 1) SkillManager.get(weapon.config.vfx_skill_no, this);
            else generateAttack();
            // Nothing waits for a key frame here, so each matching talent is rolled at once and
            // the returned list is empty.
            RollNormalAttackTalents(keyFrameOnly: false);
            yield return Wait.Seconds(BattleSettings.s.AttackMagicInterval / stat.AttackSpeed);
            if (UtilSkill.useable(getCurrentAttackData(), this) != UtilSkill.SkillUseableResult.Ok) { stopAttack(true); yield break; }
        }
    }

    // Rolls the normal-attack talents of the stance now; with keyFrameOnly those that wait for the key frame are returned.
    List<DataTalentGroup> RollNormalAttackTalents(bool keyFrameOnly)
    {
        var wait = new List<DataTalentGroup>();
        foreach (var t in Data.Player.tableTalentGroup.Values)
        {
            if (!t.active || !t.config.invokePercentNormalAttack.use) continue;
            if (t.config.stance != PlayerStance.All && t.config.stance != stat.currStance) continue;
            if (keyFrameOnly && t.config.invokePercentNormalAttack.useKeyFrame) wait.Add(t);
            else Roll(t);
        }
        return wait;
    }

    void Roll(DataTalentGroup t)
    {
        float chance = InfiniteUtil.toRatioPercent(t.getLevelValue(t.config.invokePercentNormalAttack.percentX10000));
        if (chance >= Rand.Range(0f, 1f) && t.skillNormalAttack != null) SkillManager.get(t.skillNormalAttack, this, true);
    }

    /// <summary>
    /// Ends only the routine. State and clip are left to the caller, and no end clip plays as it
    /// does with stopAttack.
    /// </summary>
    void StopAttackRoutine()
    {
        if (attackCo != null) { StopRoutine(attackCo); attackCo = null; }
    }

    /// <summary>
    /// isFinish asks for the idle clip even if the state has become None meanwhile. A stop already
    /// under way is not started twice; it just takes the new flag.
    /// </summary>
    public void stopAttack(bool isFinish)
    {
        if (attackCo != null) { StopRoutine(attackCo); attackCo = null; }
        idleAfterStopAttack = isFinish;
        if (attackStopCo == null || attackStopCo.IsDone) attackStopCo = StartRoutine(coStopAttack());
    }

    IEnumerator coStopAttack()
    {
        if (state != UnitState.Attack) { attackStopCo = null; yield break; }
        // The state stays Attack while the end clip plays, which keeps processSkill from starting
        // another normal attack.
        yield return WaitClip("attack_end");
        // None is kept, since onCombatFinish sets it to take the hero out of the fight.
        if (state != UnitState.None) state = UnitState.Idle;
        if (idleAfterStopAttack || state == UnitState.Idle) { lastAni = ""; SetAnimState(getAni("idle"), true, getMoveTImescale()); }
        idleAfterStopAttack = false;
        attackStopCo = null;
    }
}
