using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// A kind's panel on the anthill display. It is told of kills, score hits, step changes and, in areas that pay at the
/// clear, of the run's drop totals.
/// </summary>
public abstract class UIScreenDungeonAnt_Sub : Component
{
    public DataContent content = null!;
    public DataDungeon data = null!;
    public InfoStagePack pack = null!;
    public int step;
    bool dropSubscribed;

    public void setData(DataContent content, DataDungeon data)
    {
        this.content = content;
        this.data = data;
        pack = content.currStagePack;
        step = data.currStep;
        Node.SetActive(true);
        if (content.currArea.subAnt is { drop_gain_clear: true } && !dropSubscribed)
        {
            GlobalEvent.onStageDropItem += onStageDropItem;
            dropSubscribed = true;
        }
        onShow();
    }

    public void hide()
    {
        Node.SetActive(false);
        GlobalEvent.onStageDropItem -= onStageDropItem;
        dropSubscribed = false;
        onHide();
    }

    protected override void OnDestroy() => GlobalEvent.onStageDropItem -= onStageDropItem;

    public abstract void onShow();
    public abstract void onHide();
    public virtual void onKillMonster(InfoMonster monInfo, int killCnt) { }
    public virtual void damageToMonster() { }
    public virtual void onChangeStep(InfoDungeonAnt7ScoreWeight currScoreWeight) { }
    public virtual void onStageDropItem(int itemNo, InfiniteNumber itemTotalCnt) { }

    /// <summary>The hero's item-gain factor where the content applies it, else 1.</summary>
    public static float itemRate(Defines.ContentType cType) =>
        Config.useItemDropStat(cType) && PlayerStat.inst is { } hero ? 1 + hero.dataItem.getResultValue() : 1;
}
