/*
 * Paints the kit's fallback sprites and offers them as one sprite source. The first use of Page,
 * through Source or Install, runs ArtPage.Kept, which takes the page from the build cache or calls
 * Paint to make it. Paint gives each picture its key and, where it is to stretch, a nine-slice
 * border that must enclose the rounded corners. The painting methods share only constants and
 * colours, and each returns a new Painter, so they don't depend on one another's order.
 */
using System.Numerics;
using Tovrin.Platform.Graphics;
using static Tovrin.Game.UI.Art.Shapes;
using static Tovrin.Game.UI.UiTheme;

namespace Tovrin.Game.UI.Art;

/// <summary>
/// The kit's built-in pictures, painted once per process: the same frames, buttons, cells and gauges as the drawn
/// sources, so the kit never waits for a download. They are asked after the art packages' atlases, which win.
/// </summary>
public static partial class KitArt
{
    /// <summary>
    /// Outline width in pixels for the icons, and part of the inset in Frame.
    /// </summary>
    const float Line = 3;
    // Painted by whichever thread asks first (the start-up asks on a worker); the others wait for it.
    static readonly Lazy<ArtPage> page = new(() => ArtPage.Kept("kit", Paint));

    /// <summary>The built-in pictures, painted on first use.</summary>
    public static ISpriteSource Source => Page.Sprites;

    /// <summary>
    /// Blocks until the page is ready. If making it throws, the Lazy keeps the exception and throws
    /// it again on later calls instead of retrying.
    /// </summary>
    internal static ArtPage Page => page.Value;

    /// <summary>Registers the built-in pictures as the last place sprites are looked for.</summary>
    public static void Install()
    {
        // Removed first so that a repeated call does not leave the source registered twice.
        Sprites.Unregister(Source);
        Sprites.Register(Source);
    }

    static ArtPage Paint()
    {
        // Pictures fill shelves in the order they are added. With the present sizes the shelves
        // start at y 2, 132 and 230 and use 304 of the 512 rows; a picture that no longer fits
        // makes Add throw.
        var p = new ArtPage(1024, 512, "kit");
        p.Add(KitSprites.Window, Frame(128, PanelTop, PanelBottom, Gold, 26, 4), Slice(44));
        p.Add(KitSprites.Well, Frame(64, Well, Well, WellEdge, 14, 2), Slice(20));
        p.Add(KitSprites.Row, Fill(48, RowFill, 12), Slice(16));
        p.Add(KitSprites.Notice, Frame(96, PanelTop, PanelBottom, WellEdge, 20, 2), Slice(30));
        p.Add(KitSprites.ButtonGold, Button(GoldLight, GoldDeep), ButtonSlice);
        p.Add(KitSprites.ButtonBlue, Button(BlueLight, BlueDeep), ButtonSlice);
        p.Add(KitSprites.ButtonGrey, Button(GreyLight, GreyDeep), ButtonSlice);
        p.Add(KitSprites.ButtonRed, Button(RedLight, RedDeep), ButtonSlice);
        p.Add(KitSprites.TabOn, Button(GoldLight, GoldDeep), ButtonSlice);
        p.Add(KitSprites.TabOff, Frame(96, PanelTop, Well, WellEdge, 18, 2), Slice(30));
        p.Add(KitSprites.CellBack, CellBack(), Slice(28));
        p.Add(KitSprites.CellFrame, CellFrame(), Slice(28));
        p.Add(KitSprites.CellSelect, Ring(96, Color.White, 18, 5), Slice(28));
        p.Add(KitSprites.GaugeTrack, Track(), BarSlice);
        p.Add(KitSprites.GaugeBlue, Bar(BlueLight, BlueDeep), BarSlice);
        p.Add(KitSprites.GaugeRed, Bar(RedLight, RedDeep), BarSlice);
        p.Add(KitSprites.GaugeGold, Bar(GoldLight, GoldDeep), BarSlice);
        p.Add(KitSprites.Close, Close());
        p.Add(KitSprites.Dot, Dot(24, Color.White));
        p.Add(KitSprites.White, Solid(16));
        p.Add(KitSprites.RedDot, RedDot());
        p.Add(KitSprites.Lock, Lock());
        p.Add(KitSprites.Glow, Glow());
        p.Add(KitSprites.Plus, Plus());
        // Borders go left, bottom, right, top: 40 at the top holds the rounded corners, while the
        // straight bottom needs only 8.
        p.Add(KitSprites.MenuBar, MenuBar(), new Border4(40, 8, 40, 40));
        AddIcons(p);
        AddNoticeIcons(p);
        AddMenuIcons(p);
        return p.Finish();
    }

    static Border4 Slice(float s) => new(s, s, s, s);
    /// <summary>
    /// On the 96 by 80 button this leaves a stretching middle of 36 by 24; the deeper bottom border
    /// keeps the lip's height fixed.
    /// </summary>
    static readonly Border4 ButtonSlice = new(30, 30, 30, 26);
    static readonly Border4 BarSlice = new(14, 11, 14, 11);

    /// <summary>A rounded panel: dark outline, a coloured edge, a top-to-bottom fill and a faint inner light.</summary>
    static Painter Frame(int size, Color top, Color bottom, Color edge, float radius, float edgeWidth)
    {
        var p = new Painter(size, size);
        float e = 1 + Line;
        p.Fill(RoundRect(1, 1, size - 1, size - 1, radius), Ink);
        // Each layer covers the middle of the one before. For the window (size 128, edge 4) ink
        // shows from 1 to 3, the edge from 3 to 8 and the fill from 8 inwards.
        p.Fill(RoundRect(e - 1, e - 1, size - e + 1, size - e + 1, radius - 1), edge);
        float i = e + edgeWidth;
        p.Fill(RoundRect(i, i, size - i, size - i, radius - edgeWidth), Vertical(top, bottom, i, size - i));
        p.Fill(Intersect(RoundRect(i, i, size - i, size - i, radius - edgeWidth), (x, y) => MathF.Abs(y - (i + 2)) - 1), Color.White.WithAlpha(0.08f));
        return p;
    }

    static Painter Solid(int size)
    {
        var p = new Painter(size, size);
        // A constant -1 counts as inside everywhere, so the white reaches the canvas border with
        // no soft rim.
        p.Fill((_, _) => -1, Color.White);
        return p;
    }

    static Painter Fill(int size, Color c, float radius)
    {
        var p = new Painter(size, size);
        p.Fill(RoundRect(1, 1, size - 1, size - 1, radius), c);
        return p;
    }

    static Painter Ring(int size, Color c, float radius, float width)
    {
        var p = new Painter(size, size);
        var outer = RoundRect(1, 1, size - 1, size - 1, radius);
        // Inside only where the distance lies between -width and 0. With width 5, a point 3 deep
        // gives max(-3, -2) = -2 and is painted; one 8 deep gives max(-8, 3) = 3 and stays clear.
        p.Fill((x, y) => MathF.Max(outer(x, y), -outer(x, y) - width), c);
        return p;
    }

    /// <summary>A glossy button: outline, two-tone fill, a light band on top and a darker lip below.</summary>
    static Painter Button(Color light, Color deep)
    {
        var p = new Painter(96, 80);
        p.Fill(RoundRect(1, 1, 95, 79, 20), Ink);
        // Reaches y 76 while the face above it stops at 70, so 6 pixels stay visible as the lip.
        p.Fill(RoundRect(4, 4, 92, 76, 17), Color.Lerp(deep, Ink, 0.35f));
        p.Fill(RoundRect(4, 4, 92, 70, 17), Vertical(light, deep, 4, 70));
        p.Fill(RoundRect(11, 8, 85, 28, 10), Color.White.WithAlpha(0.3f));
        return p;
    }

    static Painter CellBack()
    {
        var p = new Painter(96, 96);
        p.Fill(RoundRect(2, 2, 94, 94, 16), Radial(new Color(0.95f, 0.95f, 0.95f), new Color(0.3f, 0.28f, 0.36f), 48, 40, 62));
        return p;
    }

    static Painter CellFrame()
    {
        var p = new Painter(96, 96);
        var outer = RoundRect(1, 1, 95, 95, 18);
        // Ink covers depths 1 to 8 and the light band 3 to 7, leaving a dark line on both sides of
        // it. The middle stays clear, so a picture beneath shows through.
        p.Fill((x, y) => MathF.Max(outer(x, y), -outer(x, y) - 7), Ink);
        var band = RoundRect(3, 3, 93, 93, 16);
        p.Fill((x, y) => MathF.Max(band(x, y), -band(x, y) - 4), Vertical(Color.White, new Color(0.8f, 0.8f, 0.8f), 3, 93));
        return p;
    }

    static Painter Bar(Color top, Color bottom)
    {
        var p = new Painter(40, 24);
        p.Fill(RoundRect(1, 1, 39, 23, 11), Ink);
        p.Fill(RoundRect(3, 3, 37, 21, 9), Vertical(top, bottom, 3, 21));
        // A bar of one flat colour gets a barely visible highlight; a graded one gets the full
        // gloss.
        p.Fill(RoundRect(6, 5, 34, 10, 3), Color.White.WithAlpha(top == bottom ? 0.04f : 0.3f));
        return p;
    }

    /// <summary>An empty gauge: a sunken groove with the wells' edge round it, so it shows on a well as well as on a panel.</summary>
    static Painter Track()
    {
        var p = new Painter(40, 24);
        // Same outline and slices as Bar, so a gauge laid over its track at equal size matches its
        // edge.
        p.Fill(RoundRect(1, 1, 39, 23, 11), Ink);
        p.Fill(RoundRect(2.5f, 2.5f, 37.5f, 21.5f, 9.5f), GrooveEdge);
        p.Fill(RoundRect(4, 4, 36, 20, 8), Groove);
        return p;
    }

    static Painter Close()
    {
        // Button returns a new Painter, so drawing the cross on it leaves the red button's own
        // picture alone.
        var p = Button(RedLight, RedDeep);
        var x = Union(Capsule(34, 24, 62, 52, 5.5f), Capsule(62, 24, 34, 52, 5.5f));
        p.Fill((px, py) => x(px, py) - 3, Ink);
        p.Fill(x, Color.White);
        return p;
    }

    static Painter Dot(int size, Color c)
    {
        var p = new Painter(size, size);
        p.Fill(Circle(size / 2f, size / 2f, size / 2f - 1), c);
        return p;
    }

    static Painter RedDot()
    {
        var p = new Painter(28, 28);
        p.Fill(Circle(14, 14, 13), Color.White);
        p.Fill(Circle(14, 14, 10), Vertical(RedLight, RedDeep, 4, 24));
        return p;
    }

    static Painter Lock()
    {
        var p = new Painter(44, 52);
        // A ring of radius 11 and thickness 7, kept only above y 24. The arms carry on at x 11 and
        // 33 (22 minus and plus 11) down behind the body, which is painted later and hides their
        // ends.
        var shackle = Intersect((x, y) => MathF.Abs(new Vector2(x - 22, y - 22).Length() - 11) - 3.5f, (x, y) => y - 24);
        var arms = Union(Capsule(11, 22, 11, 28, 3.5f), Capsule(33, 22, 33, 28, 3.5f));
        var shackleAll = Union(shackle, arms);
        p.Fill((x, y) => shackleAll(x, y) - 2.5f, Ink);
        p.Fill(shackleAll, Vertical(Color.White, GreyLight, 8, 28));
        p.Outlined(RoundRect(5, 24, 39, 50, 6), Vertical(GoldLight, GoldDeep, 24, 50), 2.5f, Ink);
        p.Fill(Circle(22, 35, 3.5f), Ink);
        p.Fill(Capsule(22, 35, 22, 43, 2), Ink);
        return p;
    }

    static Painter Glow()
    {
        var p = new Painter(64, 64);
        // Alpha reaches 0 at radius 31.5, just where the circle ends, so no rim shows.
        p.Fill(Circle(32, 32, 31.5f), Radial(Color.White, Color.White.WithAlpha(0), 32, 32, 31.5f));
        return p;
    }

    static Painter Plus()
    {
        var p = new Painter(40, 40);
        // One joined shape, because two translucent strokes filled separately would be brighter
        // where they cross.
        var plus = Union(Capsule(20, 8, 20, 32, 4), Capsule(8, 20, 32, 20, 4));
        p.Fill(plus, Color.White.WithAlpha(0.75f));
        return p;
    }

    /// <summary>The main menu's tray: a dark violet slab with a gold top edge and rounded top corners.</summary>
    static Painter MenuBar()
    {
        var p = new Painter(128, 96);
        // The slab runs on to y 140, past the 96-pixel canvas, so its lower corners are cut away
        // and the bottom edge is straight.
        var slab = RoundRect(1, 1, 127, 140, 30);
        p.Fill(slab, Ink);
        p.Fill(RoundRect(4, 4, 124, 140, 27), Color.Lerp(Gold, PanelTop, 0.55f));
        p.Fill(RoundRect(7, 7, 121, 140, 24), Vertical(PanelTop, PanelBottom, 7, 96));
        return p;
    }
}
