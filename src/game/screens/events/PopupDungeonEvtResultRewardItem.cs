using Tovrin.Game.Screens.Events;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>A cell of a climb's result: the item and its amount, with a caption over it for a first-clear item.</summary>
public sealed class PopupDungeonEvtResultRewardItem : Component
{
    public CellParts cell = null!;
    public UICurrencyIcon icon = null!;
    public Label addText = null!;

    public static Node Template()
    {
        var c = new PopupDungeonEvtResultRewardItem();
        var root = EventCell.Build(out c.cell, out c.icon, "ResultReward");
        var caption = Kit.Strip(Kit.Text(out c.addText, "", TextStyle.Small, HAlign.Center, "LblAddText"))
            .Size(Kit.CellSize + 16, 40).Place(new(0.5f, 1), new(0, 8), new(0.5f, 0.5f)).Named("AddText");
        root.AddChild(caption.Hidden());
        root.Add(c);
        return root;
    }

    public void setData(int itemNo, InfiniteNumber cnt) => EventCell.Show(cell, icon, itemNo, cnt);

    public void setAddText(string str)
    {
        var caption = addText.Node.Parent!;
        caption.SetActive(!string.IsNullOrEmpty(str));
        addText.Text = str;
    }
}
