/*
 * Pairs a UICurrencyIcon with a UICurrencyCount so that one setItemNo call drives both. Template
 * builds the node tree and wires the two parts into the component before adding it to the root.
 * Item 0 clears the picture and stops the count's listening.
 */
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>An item's picture and owned count side by side: the cell of the screens' currency bars ("UIHudItem").</summary>
public sealed class UICurrencySet : UIEffectBase
{
    public const string TemplateName = "UIHudItem";
    public const float Width = 300, Height = 64;
    const float IconSize = 52;

    public UICurrencyIcon icon = null!;
    public UICurrencyCount count = null!;

    /// <summary>
    /// UICurrencyCount forgets its item when disabled, so a cell shown again needs this call even
    /// for the same item.
    /// </summary>
    public void setItemNo(int itemNo)
    {
        icon.setItemNo(itemNo, false);
        count.setItemNo(itemNo);
    }

    internal static Node Template()
    {
        var p = new UICurrencySet();
        var root = Kit.Picture(KitSprites.Row, TemplateName);
        var row = Kit.Row(10,
            Kit.Box("Icon").Size(IconSize, IconSize),
            Kit.Text(out var lb, "", TextStyle.Number, HAlign.Right, "LblCount").Grow());
        row.Get<RowLayout>()!.Padding = new Padding(8, 18, 4, 4);
        root.AddChild(row.Fill());
        var iconNode = row.Find("Icon")!;
        // Added before UICurrencyIcon, which looks up the Image on its own node.
        iconNode.Add(new Image { PreserveAspect = true });
        p.icon = iconNode.Add(new UICurrencyIcon());
        p.count = lb.Node.Add(new UICurrencyCount { lbCount = lb });
        root.Add(p);
        return root.Size(Width, Height);
    }
}
