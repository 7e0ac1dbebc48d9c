using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    public const float CellSize = 124;
    /// <summary>The band at a cell's top kept for its corner text while <see cref="TopBand"/> is on.</summary>
    public const float CornerBand = 28;

    /// <summary>
    /// Keeps the cell's top band for its corner text: the picture shrinks below it, so a long corner text (a count
    /// against a goal) reads on the cell's ground, not on the picture.
    /// </summary>
    public static void TopBand(CellParts cell, bool on)
    {
        var r = cell.Icon.Node.Get<UiRect>()!;
        float band = on ? CornerBand : 0;
        r.SizeDelta = new(-2 * IconInset, -2 * IconInset - band);
        r.AnchoredPosition = new(0, -band / 2);
    }
    const float IconInset = 14, CountInset = 10, NameHeight = 40;

    /// <summary>
    /// An item cell: a background and a frame tinted in the grade's colour, the picture between them, a count bottom
    /// right, a small corner text top left, a highlight glow and a selection ring (both hidden), and a name below
    /// (hidden unless shown). The whole cell is the tap target.
    /// </summary>
    public static Node ItemCell(out CellParts parts, string name = "Cell")
    {
        var root = Box(name);
        var back = Picture(out var bg, KitSprites.CellBack, "Bg").Fill();
        var glow = Picture(out var glowImage, KitSprites.Glow, "Glow").Fill(-18).Hidden();
        var icon = Box("Icon").Fill(IconInset);
        // Without a picture an image would draw a plain square: the icon shows only once it has one.
        var iconImage = icon.Add(new Image { PreserveAspect = true, RaycastTarget = false, Enabled = false });
        var frame = Picture(out var frameImage, KitSprites.CellFrame, "Frame").Fill();
        var select = Picture(out var selectImage, KitSprites.CellSelect, "Select").Fill(-4).Hidden();
        var count = Text(out var lbCount, "", TextStyle.Number, HAlign.Right, "LblCount").Fill(CountInset);
        lbCount.VAlign = VAlign.Bottom;
        var corner = Text(out var lbCorner, "", TextStyle.Small, HAlign.Left, "LblCorner").Fill(CountInset);
        lbCorner.VAlign = VAlign.Top;
        var nameNode = Text(out var lbName, "", TextStyle.Small, HAlign.Center, "LblName").Height(NameHeight)
            .Place(new(0.5f, 0), new(0, -6), new(0.5f, 1)).Hidden();
        nameNode.Get<UiRect>()!.SetSize(0, CellSize + 40);
        foreach (var img in new[] { glowImage, frameImage, selectImage }) img.RaycastTarget = false;
        root.With(glow, back, icon, frame, select, count, corner, nameNode);
        parts = new CellParts(root, bg, iconImage, frameImage, glowImage, selectImage, lbCount, lbCorner, lbName);
        return root.Size(CellSize, CellSize);
    }

    /// <summary>Shows a picture in a cell, or none.</summary>
    public static void SetIcon(CellParts cell, Tovrin.Platform.Graphics.Sprite? picture)
    {
        cell.Icon.Sprite = picture;
        cell.Icon.Enabled = picture != null;
    }

    /// <summary>Tints a cell's background and frame in a grade's colour (0 common … 5 highest).</summary>
    public static void SetGrade(CellParts cell, int grade)
    {
        var c = UiTheme.Grade(grade);
        cell.Back.Color = c;
        cell.Frame.Color = c;
    }
}
