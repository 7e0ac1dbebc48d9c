using Tovrin.Game.Screens.Events;
using Tovrin.Game.UI.Art;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>A cell of a climb's result: the item and its amount, with a caption over it for a first-clear item.</summary>
public sealed class PopupDungeonEvtResultRewardItem : Component
{
    /// <summary>As large as the result's other reward cells.</summary>
    public const float Size = 134;
    const float CaptionHeight = 44;

    public CellParts cell = null!;
    public UICurrencyIcon icon = null!;
    public Label addText = null!;

    public static Node Template()
    {
        var c = new PopupDungeonEvtResultRewardItem();
        var root = EventCell.Build(out c.cell, out c.icon, "ResultReward");
        var caption = Kit.Picture(KitSprites.Row, "AddText").Size(Size + 24, CaptionHeight).Place(new(0.5f, 1), new(0, 6), new(0.5f, 0.5f))
            .With(Kit.Caption(out c.addText, "", TextStyle.Good, 4));
        root.AddChild(caption.Hidden());
        root.Add(c);
        return root.Size(Size, Size);
    }

    public void setData(int itemNo, InfiniteNumber cnt) => EventCell.Show(cell, icon, itemNo, cnt);

    public void setAddText(string str)
    {
        var caption = addText.Node.Parent!;
        caption.SetActive(!string.IsNullOrEmpty(str));
        addText.Text = str;
    }
}
