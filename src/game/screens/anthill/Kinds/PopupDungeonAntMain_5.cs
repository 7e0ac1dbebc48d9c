using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// The fifth anthill: a ladder of steps, each cleared one graded by its clear time and granting a lasting stat. The
/// list shows the steps reached with their grades and the total; a tap picks the step to play.
/// </summary>
public sealed partial class PopupDungeonAntMain_5 : PopupDungeonAntMain_Sub
{
    public Node itemParent = null!, lastItem = null!;
    public readonly List<PopupDungeonAntMain_5Item> itemLst = new();
    public Label lbTotalStat = null!;

    public override void onShow() => refreshStep();
    public override void onHide() => CancelInvoke();

    public void refreshStep()
    {
        InfiniteNumber sum = 0;
        int n = Math.Min(maxStep, data.maxClearStep + 1);
        for (int step = 1; step <= n; step++)
        {
            var row = Rows.Take(itemLst, step - 1, Rows.Under<PopupDungeonAntMain_5Item>(itemParent, PopupDungeonAntMain_5Item.Template));
            var reward = data.clearInfo.TryGetValue(step, out var r) ? r : null;
            if (reward != null) sum += reward.stat_amount;
            row.setData(data, reward, step, setSelectItem);
            if (step == data.currStep)
            {
                row.setCurrent(true);
                setSelectItem(row);
            }
            else row.setCurrent(false);
        }
        Rows.HideFrom(itemLst, n);
        lastItem.SetActive(data.maxClearStep < maxStep);
        lastItem.SetAsLastSibling();
        var first = Config.getFirstAttRewardAnt5();
        lbTotalStat.Text = first == null ? "" : Defines.getStatText(first.stat_no, first.stat_text_type, sum, 0);
    }

    public void setSelectItem(PopupDungeonAntMain_5Item row)
    {
        if (data.currStep > 0 && data.currStep - 1 < itemLst.Count) itemLst[data.currStep - 1].setCurrent(false);
        row.setCurrent(true);
        data.currStep = row.stepCnt;
        explain.setStepCnt(data.currStep);
        if (Config.tableDungeonAnt5Drop.ContainsKey(data.currStep)) explain.setRewardInfo(Config.getRewardAnt5(data.currStep));
    }
}
