using System.Collections;
using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.State;

/// <summary>
/// What the player has just received: item cells that pop in one after another, optionally after greyed cells of
/// what was not received, a sub-title and a button that closes it. Its cells live exactly as long as it does.
/// </summary>
public partial class PopupReward : PopupBase
{
    public const string TemplateName = "PopupReward", LastStepTemplate = "PopupRewardLastStep";
    protected const float CellSide = 124, VerticalGrow = 0.1f, PopFrom = 3, PopTime = 0.2f, PopGap = 0.1f, CloseDelay = 0.1f;

    public bool useVerticalEffect = true;
    public List<Node> scaleEffectTarget = new();
    public ScrollView? scrollView;
    public Label? lbSubTitle;
    public Node itemParent = null!;
    public readonly List<UIRewardItem> itemLst = new();
    public readonly List<UIRewardItem> itemDimLst = new();

    public static EffectInfo getInfo(int itemNo, InfiniteNumber count) => new() { itemNo = itemNo, count = count };

    public override void onOpen() => lbSubTitle?.Node.SetActive(false);

    public override void onClose()
    {
        if (useVerticalEffect) foreach (var t in scaleEffectTarget) t.KillTweens();
        foreach (var cell in itemLst) cell.release();
        foreach (var cell in itemDimLst) { cell.setColor(Tovrin.Platform.Graphics.Color.White); cell.release(); }
        itemLst.Clear();
        itemDimLst.Clear();
    }

    public void play(IEnumerable<KeyValuePair<int, InfiniteNumber>> rewardMap) => play(rewardMap.Select(p => getInfo(p.Key, p.Value)));

    public void play(IEnumerable<EffectInfo> infoLst) => play(infoLst.ToArray());

    public void play2(IEnumerable<EffectInfo> infoLst, IEnumerable<EffectInfo> dimInfoLst)
    {
        foreach (var info in dimInfoLst)
        {
            if (Cell(info) is not { } cell) continue;
            cell.setColor(UiTheme.Greyed);
            itemDimLst.Add(cell);
        }
        play(infoLst);
    }

    /// <summary>The main form: cells for every entry, in order, popping in one by one.</summary>
    public virtual void play(EffectInfo[] infoLst)
    {
        if (useVerticalEffect)
            foreach (var t in scaleEffectTarget) Kit.StretchOpen(t, vertical: true, VerticalGrow);
        foreach (var info in infoLst)
        {
            if (Cell(info) is not { } cell) continue;
            cell.Node.LocalScale = Vector3.Zero;
            itemLst.Add(cell);
        }
        StartRoutine(PopIn());
        if (scrollView == null) return;
        LayoutRebuilder.ForceRebuild(itemParent);
        // A strip that fits stays centred; a longer one starts at its first cell.
        var strip = itemParent.Get<UiRect>()!;
        strip.AnchoredPosition = strip.AnchoredPosition with { X = Kit.Collapsed };
        if (strip.Width > scrollView.Node.Get<UiRect>()!.Width) scrollView.HorizontalNormalizedPosition = 0;
    }

    protected UIRewardItem? Cell(EffectInfo info, float side = CellSide)
    {
        var cell = UIEffects.getObj<UIRewardItem>(UIRewardItem.TemplateName, itemParent);
        if (cell == null) return null;
        cell.setSize(side, side);
        cell.setCountAlign(HAlign.Right);
        cell.setItemNo(info.itemNo, info.count);
        cell.Node.LocalScale = Vector3.One;
        return cell;
    }

    IEnumerator PopIn()
    {
        if (useVerticalEffect) yield return Wait.Seconds(VerticalGrow);
        for (int i = 0; i < itemLst.Count; i++)
        {
            var n = itemLst[i].Node;
            n.LocalScale = new Vector3(PopFrom);
            n.ScaleTo(1, PopTime, Ease.OutBack);
            yield return Wait.Seconds(PopGap);
        }
    }

    public void setSubText(int textNo)
    {
        if (lbSubTitle == null) return;
        lbSubTitle.Text = Tables.Strings.get(textNo);
        lbSubTitle.Node.SetActive(true);
    }

    /// <summary>The popup's button: closes a moment later; a second press meanwhile closes it once.</summary>
    public virtual void onBtn() => StartRoutine(CloseSoon());

    IEnumerator CloseSoon()
    {
        yield return Wait.Seconds(CloseDelay);
        close();
    }
}
