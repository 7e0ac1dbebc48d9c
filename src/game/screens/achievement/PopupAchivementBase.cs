using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Achievement;

/// <summary>The kind of an achievement tab.</summary>
public enum AchieveTab { None = 0, Daily = 1, Event = 2, Hero = 3 }

/// <summary>
/// An achievement tab: a message line over its rows, claimable rows first, then rows in progress, then received ones.
/// Cells are made on demand and reused; while shown each follows its row's counter.
/// </summary>
public abstract class PopupAchivementBase : UIScreenBase
{
    public ScrollView scrollview = null!;
    public Node itemParent = null!;
    public Label lbMessage = null!;
    public readonly List<AchieveCell> itemLst = new();
    public readonly List<AchieveCell> useItemLst = new();
    readonly Action rewardable;

    protected PopupAchivementBase() => rewardable = onChangeRewardable;

    public static Node Template<T>(T tab, string name) where T : PopupAchivementBase
    {
        var root = Kit.Column(Kit.Gap / 2,
            Kit.Text(out tab.lbMessage, "", TextStyle.Muted, HAlign.Left, "LblMessage").Height(44),
            Kit.List(out tab.scrollview, out tab.itemParent, Kit.Gap / 2, "AchieveList").Grow()).Named(name);
        root.Add(tab);
        return root;
    }

    public override void onHide()
    {
        foreach (var c in itemLst) c.setClose();
    }

    /// <summary>Binds the rows in table order, each to the next free cell, then sorts them.</summary>
    protected void fill<TRow>(IEnumerable<TRow> rows, Func<Node> template, Action<AchieveCell, TRow, Action> bind)
    {
        useItemLst.Clear();
        Rows.Show(itemLst, rows, Rows.Under<AchieveCell>(itemParent, template), (cell, row) =>
        {
            bind(cell, row, rewardable);
            useItemLst.Add(cell);
        });
        if (useItemLst.Any(c => c.rewardState == RewardState.Active))
        {
            scrollview.StopMovement();
            scrollview.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
    }

    public void onChangeRewardable()
    {
        var sorted = useItemLst.OrderByDescending(c => c.rewardState).ThenBy(c => c.sortKey).ToList();
        useItemLst.Clear();
        useItemLst.AddRange(sorted);
        for (int i = 0; i < sorted.Count; i++)
        {
            sorted[i].Node.SetSiblingIndex(i);
            sorted[i].Node.Name = "Achieve" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
