using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>An event dungeon type's panel on the event display; told of kills and, in areas that pay at the clear, of drop totals.</summary>
public abstract class UIScreenDungeonEvt_Sub : Component
{
    public DataContent content = null!;
    public DataEvtDungeon data = null!;
    public InfoStagePack pack = null!;
    public int step;
    bool dropSubscribed;

    public void setData(DataContent content, DataEvtDungeon data)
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
    public virtual void onStageDropItem(int itemNo, InfiniteNumber itemTotalCnt) { }
}
