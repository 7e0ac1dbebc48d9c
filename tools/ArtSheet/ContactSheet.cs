/*
 * Lays out the pictures of an art library as labelled grids, one or more PNG pages per folder.
 * Write groups the keys that pass ShowPicture by folder, Pages cuts each group into page-sized
 * lists, and DrawPage sizes a surface for one list and fills it through DrawCell. A nine-slice
 * picture takes two neighbouring cells, plain and stretched. Pages, the row count in DrawPage and
 * its drawing loop each apply that rule on their own, so they have to change together or cells
 * fall outside the surface.
 */
using SkiaSharp;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tools.ArtSheet;

/// <summary>
/// One PNG per picture folder: every picture at its baked size (larger ones scaled down to the cell) on a checker,
/// labelled with its name and size. A nine-slice picture also shows stretched to twice its width, so a bad slice shows.
/// </summary>
static class ContactSheet
{
    /// <summary>
    /// Cell is the grid step and Inner the checkered box centred in it, which leaves (168 - 136) /
    /// 2 = 16 pixels on each side. PerPage is eight full rows of Columns.
    /// </summary>
    const int Cell = 168, Inner = 136, Columns = 8, PerPage = 64, Margin = 12;

    public static List<string> Write(ArtLibrary lib, string folder)
    {
        var written = new List<string>();
        // The folder is all before the last slash: "a/b/c" falls under "a/b", and a key without a
        // slash under "(top)".
        var byFolder = lib.Sprites.Keys.Where(lib.ShowPicture).GroupBy(k => k.Contains('/') ? k[..k.LastIndexOf('/')] : "(top)").OrderBy(g => g.Key, StringComparer.Ordinal);
        foreach (var group in byFolder)
        {
            var keys = group.Order(StringComparer.Ordinal).ToList();
            var pages = Pages(lib, keys).ToList();
            for (int p = 0; p < pages.Count; p++)
            {
                string suffix = pages.Count > 1 ? $"_{p + 1}" : "";
                string title = pages.Count > 1 ? $"{group.Key}  ({keys.Count}, page {p + 1} of {pages.Count})" : $"{group.Key}  ({keys.Count})";
                // Slashes become underscores so that nested folders stay flat: page 2 of "a/b" is
                // written to pictures/a_b_2.png.
                string path = Path.Combine(folder, "pictures", group.Key.Replace('/', '_') + suffix + ".png");
                DrawPage(lib, pages[p], title, path);
                written.Add(path);
            }
        }
        return written;
    }

    // Splits a folder's pictures into pages of at most PerPage cells (a nine-slice takes two).
    static IEnumerable<List<string>> Pages(ArtLibrary lib, List<string> keys)
    {
        var page = new List<string>();
        int cells = 0;
        foreach (string key in keys)
        {
            int need = lib.Sprites.TryGetSprite(key, out var s) && !s.Border.IsZero ? 2 : 1;
            // The page closes before the key that would overflow it: with 63 cells used, a
            // nine-slice opens a new page, so its pair is not split. A new list is needed, since
            // the caller still holds the yielded one and clearing it would empty that page.
            if (cells + need > PerPage) { yield return page; page = new(); cells = 0; }
            page.Add(key);
            cells += need;
        }
        if (page.Count > 0) yield return page;
    }

    static void DrawPage(ArtLibrary lib, List<string> keys, string title, string path)
    {
        int cells = keys.Sum(k => lib.Sprites.TryGetSprite(k, out var s) && !s.Border.IsZero ? 2 : 1);
        // Rounds up to whole rows: 17 cells give (17 + 7) / 8 = 3.
        int rows = (cells + Columns - 1) / Columns;
        int width = Margin * 2 + Columns * Cell, height = Margin * 2 + 36 + rows * (Cell + SheetPainter.Label);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SheetPainter.Back);
        SheetPainter.Text(canvas, title, Margin, Margin + 20, width - 2 * Margin, 20);
        int i = 0;
        foreach (string key in keys)
        {
            lib.Sprites.TryGetSprite(key, out var sprite);
            DrawCell(canvas, i++, sprite, key[(key.LastIndexOf('/') + 1)..], stretch: false);
            if (!sprite.Border.IsZero) DrawCell(canvas, i++, sprite, "stretched", stretch: true);
        }
        SheetPainter.Save(surface, path);
    }

    static void DrawCell(SKCanvas canvas, int index, Sprite s, string label, bool stretch)
    {
        // Index 10 is column 2 of row 1: x = 12 + 2 * 168 = 348, y = 12 + 36 + 196 = 244. The 36
        // is the title strip that DrawPage also adds to the height.
        float x = Margin + index % Columns * Cell, y = Margin + 36 + index / Columns * (Cell + SheetPainter.Label);
        var box = new SKRect(x + (Cell - Inner) / 2f, y + (Cell - Inner) / 2f, x + (Cell + Inner) / 2f, y + (Cell + Inner) / 2f);
        SheetPainter.Checker(canvas, box);
        using var image = SheetPainter.Image(s);
        float w = s.PixelWidth * (stretch ? 2 : 1), h = s.PixelHeight * (stretch ? 1.4f : 1);
        // The cap of 1 keeps small pictures at their baked size. A 200x100 picture stretched is
        // 400x140, so the scale is 136 / 400 = 0.34 and it is drawn 136 wide.
        float scale = Math.Min(1, Math.Min(Inner / w, Inner / h));
        w *= scale; h *= scale;
        var dest = new SKRect(box.MidX - w / 2, box.MidY - h / 2, box.MidX + w / 2, box.MidY + h / 2);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        if (stretch)
        {
            var b = s.Border;
            // The centre is in source pixels, what the borders leave over; the corners outside it
            // keep their shape while the centre stretches.
            var center = new SKRectI((int)b.Left, (int)b.Top, s.PixelWidth - (int)b.Right, s.PixelHeight - (int)b.Bottom);
            canvas.DrawImageNinePatch(image, center, dest, SKFilterMode.Linear, paint);
        }
        else canvas.DrawImage(image, dest, sampling, paint);
        // The pivot, where it is not the centre.
        if (!stretch && (s.PivotX != 0.5f || s.PivotY != 0.5f))
        {
            // PivotY counts upwards from the bottom edge while the canvas runs downwards, so it is
            // subtracted: a pivot of (0.5, 0) lands in the middle of the bottom edge.
            using var dot = new SKPaint { Color = new SKColor(0xff, 0x40, 0x60), IsAntialias = true };
            canvas.DrawCircle(dest.Left + s.PivotX * w, dest.Bottom - s.PivotY * h, 3, dot);
        }
        SheetPainter.Text(canvas, label, x + 4, y + Cell + 2, Cell - 8, 14);
        SheetPainter.Text(canvas, $"{s.PixelWidth}x{s.PixelHeight}", x + 4, y + Cell + 20, Cell - 8, 11, SheetPainter.Dim);
    }
}
