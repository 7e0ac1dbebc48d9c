/*
 * Plays one cast from setData to its return to the pool. coPlay creates an act for each row of the
 * skill's list, and acts holds those still running; each act reports to onFinishAct, which removes
 * it, and the empty set lets coPlay go on to the finish. hittedTargets gathers the units hit by
 * all acts of the cast. isSkipData is passed to every act, whether it is already running or still
 * to be created.
 */
using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>
/// One cast: placed at its owner and facing its way, it plays its start, runs one act per row of the skill's act
/// list side by side, waits for all of them, plays its finish and returns to its pool.
/// </summary>
public sealed class SkillBase : Component, IPooled
{
    public SkillTemplate template = new();
    public DataSkill data = null!;
    public PlayerableObject owner = null!;
    public StageMan? stage;
    public Action<SkillBase>? cbRemove;
    public float skillSpeed = 1, multiple = 1;
    public bool userSkill, isSkipData;
    public readonly HashSet<Skill_Act> acts = new();
    public readonly HashSet<PlayerableObject> hittedTargets = new();
    readonly AniWarper aniWaitStart = new(), aniMain = new(), aniWaitFinish = new();

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }

    public void onGet()
    {
        isSkipData = false;
        aniWaitStart.build(Node, template.aniWaitStart);
        aniMain.build(Node, template.aniMain);
        aniWaitFinish.build(Node, template.aniWaitFinish);
    }

    public void onPut()
    {
        StopAllRoutines();
        Node.KillTweens();
        // Acts still running when the cast is cut short are returned here, so none outlives its
        // skill.
        foreach (var a in acts.ToArray()) a.releaseToPool();
        acts.Clear();
        hittedTargets.Clear();
        cbRemove?.Invoke(this);
        cbRemove = null;
        multiple = 1;
    }

    public void setData(DataSkill data, PlayerableObject owner, StageMan? stage, Action<SkillBase> cbRemove)
    {
        this.data = data;
        this.owner = owner;
        this.stage = stage;
        this.cbRemove = cbRemove;
        // Speed goes back to 1 on each cast, so setSpeed has to be called after setData to have an
        // effect.
        skillSpeed = 1;
        userSkill = Data.Skill.isUserskill(data.config.id);
        acts.Clear();
        play();
    }

    /// <summary>
    /// Each act copies the multiple when it is created, so a later change does not reach acts
    /// already running.
    /// </summary>
    public void setMultiple(float m) => multiple = m;
    public void setSpeed(float s) => skillSpeed = s;

    public void play()
    {
        // Turns the whole skill around for an owner facing left; a facing of exactly 0 also counts
        // as left. Acts are parented to this node and turn with it.
        Node.LocalEuler = new System.Numerics.Vector3(0, owner.frontDir.X > 0 ? 0 : 180, 0);
        Node.WorldPosition = template.posData.getPos(owner);
        StartRoutine(coPlay());
    }

    IEnumerator coPlay()
    {
        if (aniWaitStart.valid())
        {
            yield return Wait.Seconds(aniWaitStart.play(skillSpeed));
            aniWaitStart.stop();
        }
        if (template.waitSecAfterStart > 0) yield return Wait.Seconds(template.waitSecAfterStart);
        if (aniMain.valid()) aniMain.play(skillSpeed);
        foreach (var row in data.config.actList)
        {
            var act = Skill_ActManager.get(row.prefabName, userSkill);
            act.userSkill = userSkill;
            if (isSkipData) act.clearDataLogic();
            act.multiple = multiple;
            act.Node.SetParent(Node);
            act.Node.LocalPosition = System.Numerics.Vector3.Zero;
            act.onfinish = onFinishAct;
            // Added before play, because an act that finished during play would otherwise be added
            // after its removal and the wait below would never end.
            acts.Add(act);
            act.play(row, data, owner, stage, skillSpeed);
        }
        // An empty act list passes straight through here.
        yield return Wait.Until(() => acts.Count == 0);
        aniMain.stop();
        if (template.waitSecBeforeFinish > 0) yield return Wait.Seconds(template.waitSecBeforeFinish);
        if (aniWaitFinish.valid()) yield return Wait.Seconds(aniWaitFinish.play(skillSpeed));
        Pool?.release(this);
    }

    void onFinishAct(Skill_Act act)
    {
        // The targets are copied before the act is released, since it may be reused with other
        // data from then on.
        foreach (var t in act.hittedTargets) hittedTargets.Add(t);
        acts.Remove(act);
        act.releaseToPool();
    }

    public void clearDataLogic()
    {
        // The flag covers acts that coPlay has yet to create, the loop those already running.
        isSkipData = true;
        foreach (var a in acts) a.clearDataLogic();
    }

    public void setMoveStageInfo(float moveTime, float moveDist) => Node.MoveX(Node.WorldPosition.X - moveDist, moveTime, Ease.Linear);
}
