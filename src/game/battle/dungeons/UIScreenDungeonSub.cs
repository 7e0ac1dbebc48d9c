using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// What every panel of a dungeon display shares, whatever the dungeon's own state is: it is set up on a run, told of
/// kills and, in areas that pay at the clear, of the run's drop totals, and lets go of the drops when hidden.
/// </summary>
public abstract class UIScreenDungeonSub<TData> : Component where TData : class
{
    public DataContent content = null!;
    public TData data = null!;
    public InfoStagePack pack = null!;
    public int step;
    bool dropSubscribed;

    protected abstract int currStep(TData data);

    public void setData(DataContent content, TData data)
    {
        this.content = content;
        this.data = data;
        pack = content.currStagePack;
        step = currStep(data);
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
