/*
 * Runs the pass window: a tab bar picks a pack, show writes its texts and hands it to the view
 * that draws the tracks. The tabs are built once, at the first opening, and their order matches
 * packLst, so a tab's index is also the pack's index. While open, a daily reset refreshes the
 * view.
 */
using Tovrin.Game.Screens.Pass;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The passes, one tab each: the tracks of the chosen pass with their rewards per step. Pooled: the tabs are made at
/// the first opening; every opening starts on the first pass. The daily reset while open refreshes the view.
/// </summary>
public sealed partial class PopupPass : PopupBase
{
    public Node packParent = null!;
    public TabBar? tabs;
    public readonly List<InfoPassPack> packLst = new();
    public Label lbDesc = null!, lbMessage = null!;
    public PopupPass_View view = null!;
    readonly Action<DataTimer.ResetType> resetListener;

    public PopupPass() => resetListener = onReset;

    public override void onOpen()
    {
        // The tabs outlive a close, so building again would add a second bar and double packLst.
        if (tabs == null) buildPacks();
        show(0);
        // Removing first prevents a double subscription when opened twice in a row.
        GlobalEvent.onReset -= resetListener;
        GlobalEvent.onReset += resetListener;
    }

    void buildPacks()
    {
        packLst.AddRange(Config.infoPassPack.Values);
        var row = Kit.Tabs(out var bar, onBtnPack, [.. packLst.Select(p => Strings.get(p.pass_group_text_no))]);
        row.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        packParent.AddChild(row.Fill());
        tabs = bar;
        for (int i = 0; i < packLst.Count; i++)
        {
            var node = bar.Tab(i).Node;
            node.Name = "Pack" + packLst[i].no.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The tab's dot follows the reward notice of this pack's number, not of its index.
            Kit.NoticeBadge(node.FindDeep("RedDot")!).setData(ContentNotiType.pass_reward, packLst[i].no, 0);
        }
    }

    public void onBtnPack(int index) => show(index);

    public void show(int packIdx)
    {
        // Also covers an empty pass table, where show(0) from onOpen has nothing to select.
        if (packIdx < 0 || packIdx >= packLst.Count) return;
        var pack = packLst[packIdx];
        // The bar's callback leads back to show, so the selection is made silently.
        tabs?.Select(packIdx, notify: false);
        lbDesc.Text = Strings.get(pack.pass_description_text_no);
        lbMessage.Text = Strings.get(pack.pass_group_tip_text_no);
        view.setData(pack);
    }

    public void onReset(DataTimer.ResetType resetType)
    {
        // Other kinds of reset leave the view as it is.
        if (resetType == DataTimer.ResetType.Day) view.refresh();
    }

    public override void onClose()
    {
        view.onClose();
        GlobalEvent.onReset -= resetListener;
    }
}
