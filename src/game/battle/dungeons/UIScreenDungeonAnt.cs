using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Game.Battle;

/// <summary>One kind's panel of the anthill display, linked by content type.</summary>
public sealed record UIScreenDungeonAntLinker(CT cType, UIScreenDungeonAnt_Sub ui);

/// <summary>
/// The display over the battle during an anthill run: the dungeon's title, the run timer (the fifth kind counts up
/// toward its grade, the seventh counts whole seconds and raises the score step), the wave, the give-up button, the
/// kind's panel and the seventh kind's entrance banner. It counts the run's kills, and its panels pay the kill rewards.
/// </summary>
public sealed class UIScreenDungeonAnt : UIScreenDungeonRun
{
    public const int Ant7TimeTextNo = 7322;

    public readonly List<UIScreenDungeonAntLinker> subUIArr = new();
    public Dictionary<CT, UIScreenDungeonAnt_Sub>? subUI;
    public readonly List<TimerIconSprite> timerSprite = new();
    public Image iconTimer = null!, timerGradeIconAnt5 = null!;
    public Label lbTimerAnt7 = null!;
    public UIScreenDungeonAnt7Effect ant7Effect = null!;
    public InfoDungeonAnt5AttReward? savedAnt5Grade;
    public DataContent content = null!;
    public DataDungeon data = null!;
    bool killSubscribed;

    CT cType => data.config.content_type;
    UIScreenDungeonAnt_Sub? panel => subUI != null && subUI.TryGetValue(cType, out var p) ? p : null;

    public override void onShow()
    {
        base.onShow();
        content = Data.Stage.currentContent!;
        data = Data.Dungeon.getDungeonData(content.config.type)!;
        if (subUI == null)
        {
            subUI = new();
            foreach (var link in subUIArr) subUI.TryAdd(link.cType, link.ui);
            foreach (var link in subUIArr) link.ui.Node.SetActive(false);
        }
        // A retry shows the display again without hiding it: the last run's panel goes first when the kind differs.
        foreach (var p in subUI.Values) if (p != panel && p.Node.ActiveSelf) p.hide();
        panel?.setData(content, data);

        timerGradeIconAnt5.Node.SetActive(cType == CT.dungeon_anthill_05);
        lbTimerAnt7.Node.SetActive(cType == CT.dungeon_anthill_07);
        if (cType == CT.dungeon_anthill_05)
        {
            savedAnt5Grade = Config.getMinGradeRewardAnt5();
            showGrade(savedAnt5Grade);
        }
        if (cType == CT.dungeon_anthill_07) ant7Effect.setStart();
        else ant7Effect.hide();

        lbTitle.Text = Strings.get(data.config.quest_name_text_no);
        if (timerSprite.Find(t => t.dungeonType == cType) is { } icon) Kit.SetSprite(iconTimer, icon.sp);
        initTimer(content.currStagePack.subAnt?.stage_time_limit ?? 0, cType != CT.dungeon_anthill_07);
        lbTimerAnt7.Text = format(Ant7TimeTextNo, 0);
        if (!killSubscribed) { GlobalEvent.onKillMonster += onKillMonster; killSubscribed = true; }
        StateHooks.ant7ScoreChanged = damageToMonster;
    }

    public override void onHide()
    {
        base.onHide();
        panel?.hide();
        GlobalEvent.onKillMonster -= onKillMonster;
        killSubscribed = false;
        if (StateHooks.ant7ScoreChanged == damageToMonster) StateHooks.ant7ScoreChanged = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GlobalEvent.onKillMonster -= onKillMonster;
    }

    protected override object startLabelValue(float limit) => cType == CT.dungeon_anthill_05 ? 0 : limit;

    protected override void onTimerTick()
    {
        float elapsed = timer.elapsed;
        switch (cType)
        {
            case CT.dungeon_anthill_05:
                lbTimer.Text = format(TimerTextNo, elapsed);
                if (gradeFor(elapsed) is { } g && g != savedAnt5Grade) { savedAnt5Grade = g; showGrade(g); }
                break;
            case CT.dungeon_anthill_07:
                raiseAnt7Step(elapsed);
                lbTimerAnt7.Text = format(Ant7TimeTextNo, (int)MathF.Ceiling(elapsed));
                break;
            default:
                base.onTimerTick();
                break;
        }
    }

    /// <summary>The grade a clear at this time would earn: the fastest time not below it, the first row on a tie.</summary>
    public static InfoDungeonAnt5AttReward? gradeFor(float seconds)
    {
        InfoDungeonAnt5AttReward? best = null;
        foreach (var row in Config.tableDungeonAnt5AttReward.Values)
            if (row.req_clear_time >= seconds && (best == null || row.req_clear_time < best.req_clear_time)) best = row;
        return best;
    }

    void showGrade(InfoDungeonAnt5AttReward? row)
    {
        var sprite = row == null ? null : ResManager.DungeonImage(row.grade_image);
        timerGradeIconAnt5.Sprite = sprite;
        timerGradeIconAnt5.Enabled = sprite != null;
    }

    // One step a frame at most, and only while the table has the next one.
    void raiseAnt7Step(float elapsed)
    {
        var play = Data.Dungeon.playData;
        var now = Config.getAnt7ScoreWeight(play.idArea, play.ant7Step);
        if (now == null || elapsed <= now.step_change_time) return;
        var next = Config.getAnt7ScoreWeight(play.idArea, play.ant7Step + 1);
        if (next == null) return;
        play.ant7Step += 1;
        GlobalEvent.onChangeAnt7Step?.Invoke(next);
        panel?.onChangeStep(next);
    }

    public void refreshWave()
    {
        if (cType == CT.dungeon_anthill_07) return;
        setWave(content);
    }

    void onKillMonster(EnemyBaseController enemy)
    {
        var play = Data.Dungeon.playData;
        play.addKillMon(enemy.infoMonster.id);
        panel?.onKillMonster(enemy.infoMonster, play.getKillCount(enemy.infoMonster.id));
    }

    public void damageToMonster() => panel?.damageToMonster();

    protected override void reopenScreen() => DungeonScreens.openAnthill?.Invoke(cType);
}
