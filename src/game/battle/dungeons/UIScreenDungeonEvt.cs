using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>One event dungeon type's panel, linked by type.</summary>
public sealed record UIScreenDungeonEvtLinker(int dungeonType, UIScreenDungeonEvt_Sub ui);

/// <summary>
/// The display over the battle during an event run: the pack's name, a count-down, the wave, the give-up button, the
/// type's panel and the start banner some stages show. It counts the run's kills, and the second type's panel pays them.
/// </summary>
public sealed class UIScreenDungeonEvt : UIScreenDungeonRun
{
    public readonly List<UIScreenDungeonEvtLinker> subUIArr = new();
    public Dictionary<int, UIScreenDungeonEvt_Sub>? subUI;
    public Image iconTimer = null!;
    public UIScreenDungeonStartEffect startEffect = null!;
    public DataContent content = null!;
    public DataEvtDungeon data = null!;
    bool killSubscribed;

    int dungeonType => data.config.dungeon_type;
    UIScreenDungeonEvt_Sub? panel => subUI != null && subUI.TryGetValue(dungeonType, out var p) ? p : null;

    public override void onShow()
    {
        base.onShow();
        content = Data.Stage.currentContent!;
        data = Data.EventDungeon.getDungeonData(content.config.type)!;
        if (subUI == null)
        {
            subUI = new();
            foreach (var link in subUIArr) subUI.TryAdd(link.dungeonType, link.ui);
            foreach (var link in subUIArr) link.ui.Node.SetActive(false);
        }
        foreach (var p in subUI.Values) if (p != panel && p.Node.ActiveSelf) p.hide();
        panel?.setData(content, data);
        startEffect.hide();
        Kit.SetSprite(iconTimer, DungeonDisplayLayout.TimerIcon);
        lbTitle.Text = Config.getName(content.currStagePack);
        initTimer(content.currStagePack.subAnt?.stage_time_limit ?? 0, true);
        if (!killSubscribed) { GlobalEvent.onKillMonster += onKillMonster; killSubscribed = true; }
    }

    public override void onHide()
    {
        base.onHide();
        panel?.hide();
        GlobalEvent.onKillMonster -= onKillMonster;
        killSubscribed = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GlobalEvent.onKillMonster -= onKillMonster;
    }

    public void refreshWave() => setWave(content);

    void onKillMonster(EnemyBaseController enemy)
    {
        var play = Data.EventDungeon.playData;
        play.addKillMon(enemy.infoMonster.id);
        panel?.onKillMonster(enemy.infoMonster, play.getKillCount(enemy.infoMonster.id));
    }

    protected override void reopenScreen() => DungeonScreens.openEventDetail?.Invoke(data.config);
}
