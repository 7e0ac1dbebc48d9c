using System.Collections;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// The stage director: owns the hero, both teams and the camera, builds and spawns each wave, and hands the moments
/// of the stage flow (area entry, fight start and finish, the scroll to the next wave) on to all of them.
/// </summary>
public sealed partial class StageMan : Component
{
    public const float DefaultInterWaveDistance = 10, DefaultInterStageDistance = 20;

    public static StageMan? inst;
    public readonly WaveData waveData = new();
    public CameraController cam = null!;
    public TeamManager teamPlayer = null!;
    public EnemyManager teamEnemy = null!;
    public PlayerController player = null!;
    public WaveBuilder builder = null!;
    public float interWaveDistance = DefaultInterWaveDistance;
    public float interStageDistance = DefaultInterStageDistance;
    /// <summary>Makes an area's background from its table row's name; the scene sets it.</summary>
    public Func<InfoArea, Node?> makeBackground = BackgroundFactory.make;

    protected override void OnCreate()
    {
        inst = this;
        var world = Node.AddChild(new Node("World"));
        teamPlayer = new TeamManager { team = TeamType.TeamA };
        teamEnemy = new EnemyManager(world.AddChild(new Node("Enemies")));
        player = world.AddChild(new Node("Hero")).Add(new PlayerController());
        cam = Node.AddChild(new Node("Camera")).Add(new CameraController());
        builder = new WaveBuilder(teamEnemy);
        GlobalEvent.onKillMonster += onKillEnemy;
    }

    protected override void OnStart()
    {
        teamPlayer.teamOther = teamEnemy;
        teamEnemy.teamOther = teamPlayer;
        player.init(teamPlayer, teamEnemy);
    }

    protected override void OnDestroy()
    {
        GlobalEvent.onKillMonster -= onKillEnemy;
        if (inst == this) inst = null;
    }

    public void init() => cam.init();

    public WaveData refreshWaveData() => builder.refresh(waveData);

    public void onEnterArea()
    {
        teamEnemy.clearAll();
        teamEnemy.zIdx = 0;
        teamEnemy.spawnMonster(refreshWaveData(), 0, false);
        var area = Data.Stage.currentContent!.currArea;
        cam.setBG(makeBackground(area));
        player.onEnterArea();
        buildBodiesAhead(Data.Stage.currentContent, area);
    }

    Routine? buildingAhead;

    // The bodies of the area's monsters are built ahead, one a frame from the next on, and then, for as long as the
    // area lasts, the new controller of each body that comes back; those of other areas go.
    void buildBodiesAhead(DataContent content, InfoArea area)
    {
        StopRoutine(buildingAhead);
        if (teamEnemy.bodies is not { } bodies) return;
        var kinds = new List<string>();
        foreach (int no in ResManager.getMonstersInContent(content, area))
            if (EnemyManager.kindOf(Config.getInfoMonster(no)) is var kind && !kinds.Contains(kind)) kinds.Add(kind);
        bodies.keepOnly(kinds);
        buildingAhead = StartRoutine(coBuildAhead(bodies, kinds, teamEnemy.mostInWave()));
    }

    static IEnumerator coBuildAhead(MonsterBodies bodies, List<string> kinds, int most)
    {
        while (true)
        {
            yield return null;
            bodies.prepareOne(kinds, most);
        }
    }

    /// <summary>Spawns the next wave ahead and starts the scroll to it; returns the scroll's time.</summary>
    public float onStageMoveStart(float moveDist)
    {
        float heroX = player.Node.LocalPosition.X, startX = PlayerController.posCombatStart.X;
        float speed = player.stat.MoveSpeedStage > 0 ? player.stat.MoveSpeedStage : PlayerController.DefaultStageSpeed;
        teamEnemy.zIdx = 0;
        float d = heroX - startX + moveDist;
        teamEnemy.spawnMonster(refreshWaveData(), d, false);
        // Every scroll takes the time of a wave move, whatever its distance.
        float t = moveDist / speed / (moveDist / interWaveDistance);
        cam.onStageMoveStart(d, heroX - startX, t);
        player.onStageMoveStart(moveDist, t);
        teamEnemy.onStageMoveStart(d, t);
        // Ground-bound casts, drops and buffs slide with the ground.
        SkillManager.onStageMoveStart(d, t);
        Effects.onStageMoveStart(d, t);
        Buffs.onStageMoveStart(d, t);
        return t;
    }

    public Action? fieldCleared;

    public void onStageMoveFinish()
    {
        cam.stageMoveEnd();
        player.onStageMoveFinish();
        teamEnemy.onStageMoveFinish();
        SkillManager.onStageMoveFinish();
        Effects.onStageMoveFinish();
        Buffs.onStageMoveFinish();
    }

    public void onCombatStart()
    {
        player.onCombatStart();
        teamEnemy.onCombatStart();
    }

    /// <summary>The fight is over: skills still in the air play out but hit no one any more.</summary>
    public void onCombatFinish()
    {
        player.onCombatFinish();
        teamEnemy.onCombatFinish();
        SkillManager.clearDataLogic();
    }

    public IEnumerator coWaitAllFinish()
    {
        while (!teamPlayer.isAllFinish() || !teamEnemy.isAllFinish()) yield return null;
    }

    public void allStop()
    {
        player.setNone();
        teamEnemy.allStop();
        Effects.allStop();
    }

    public void forceClear()
    {
        allStop();
        fieldCleared?.Invoke();
        teamEnemy.clearAll();
        cam.allStop();
    }

    public void onChangeAnt7Step(InfoDungeonAnt7ScoreWeight stepInfo) => teamEnemy.onChangeAnt7Step(stepInfo);
}
