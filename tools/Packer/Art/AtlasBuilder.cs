namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// Packs pictures onto atlas pages in shelves, tallest first. Each picture is surrounded by <see cref="Padding"/> px
/// filled with copies of its own edge pixels, so filtering at its border (stretched nine-slices, scaled sprites) never
/// reads a neighbour. Pages are trimmed to what they hold.
/// </summary>
public static class AtlasBuilder
{
    public const int PageSize = 2048;
    public const int Padding = 2;

    public sealed record Placement(BakedPicture Picture, int Page, int X, int Y);

    public sealed record Page(int Width, int Height, byte[] Rgba);

    public static (List<Page> Pages, List<Placement> Placements) Pack(IEnumerable<BakedPicture> pictures)
    {
        var order = pictures.OrderByDescending(p => p.Height).ThenByDescending(p => p.Width).ThenBy(p => p.Key, StringComparer.Ordinal).ToList();
        var placements = new List<Placement>();
        var sizes = new List<(int W, int H)>();
        int page = -1, shelfX = 0, shelfY = 0, shelfH = 0;
        foreach (var p in order)
        {
            int w = p.Width + 2 * Padding, h = p.Height + 2 * Padding;
            if (page < 0 || shelfX + w > PageSize) { shelfY += shelfH; shelfX = 0; shelfH = 0; }
            if (page < 0 || shelfY + h > PageSize) { page++; sizes.Add((0, 0)); shelfX = 0; shelfY = 0; shelfH = 0; }
            placements.Add(new Placement(p, page, shelfX + Padding, shelfY + Padding));
            shelfX += w;
            shelfH = Math.Max(shelfH, h);
            sizes[page] = (Math.Max(sizes[page].W, shelfX), Math.Max(sizes[page].H, shelfY + h));
        }
        var pages = sizes.Select(s => new Page(s.W, s.H, new byte[s.W * s.H * 4])).ToList();
        foreach (var pl in placements) Blit(pages[pl.Page], pl);
        return (pages, placements);
    }

    // Copies the picture and extrudes its edge rows and columns into the padding around it.
    static void Blit(Page page, Placement pl)
    {
        var src = pl.Picture;
        for (int dy = -Padding; dy < src.Height + Padding; dy++)
        {
            int sy = Math.Clamp(dy, 0, src.Height - 1);
            for (int dx = -Padding; dx < src.Width + Padding; dx++)
            {
                int sx = Math.Clamp(dx, 0, src.Width - 1);
                int si = (sy * src.Width + sx) * 4;
                int di = ((pl.Y + dy) * page.Width + pl.X + dx) * 4;
                Buffer.BlockCopy(src.Rgba, si, page.Rgba, di, 4);
            }
        }
    }
}
