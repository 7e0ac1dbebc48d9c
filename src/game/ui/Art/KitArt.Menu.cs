/*
 * Draws the main menu's icons with the same layering of ink, body and highlights as the other kit
 * pictures, and adds them to the page that Paint is building. AddMenuIcons runs last before the
 * page is finished. StarPoints feeds StarShape, which both the growth star and the book's emblem
 * use; the other icons are built straight from basic shapes.
 */
using System.Numerics;
using Tovrin.Platform.Graphics;
using static Tovrin.Game.UI.Art.Shapes;
using static Tovrin.Game.UI.UiTheme;

namespace Tovrin.Game.UI.Art;

// The main menu's pictures: growth, equipment, skills, talia, adventure, dungeon and summon.
public static partial class KitArt
{
    const int MenuIcon = 72;

    static void AddMenuIcons(ArtPage p)
    {
        p.Add(KitSprites.MenuGrowth, Star());
        p.Add(KitSprites.MenuEquip, Sword());
        p.Add(KitSprites.MenuSkill, Book());
        p.Add(KitSprites.MenuTalia, Gem());
        p.Add(KitSprites.MenuAdventure, Slime());
        p.Add(KitSprites.MenuDungeon, Cave());
        p.Add(KitSprites.MenuSummon, Chest());
        p.Add(KitSprites.MenuOpen, Bars());
    }

    /// <summary>
    /// Ten corners, 36 degrees apart, outer on even indexes and inner on odd ones. The first angle
    /// is -90 degrees, which points up because y grows downwards: for (36, 38, 32, 14) corner 0 is
    /// (36, 6).
    /// </summary>
    static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? outer : inner;
            pts[i] = new(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    // A five-pointed star is not convex: it is the union of its five tips around a pentagon.
    static Shape StarShape(float cx, float cy, float outer, float inner)
    {
        var pts = StarPoints(cx, cy, outer, inner);
        Shape shape = Polygon(pts[1], pts[3], pts[5], pts[7], pts[9]);
        // Each tip is a triangle of an outer corner and the inner corners beside it; the modulo
        // closes the circle, so tip 0 takes corners 9, 0 and 1.
        for (int i = 0; i < 10; i += 2) shape = Union(shape, Polygon(pts[(i + 9) % 10], pts[i], pts[(i + 1) % 10]));
        return shape;
    }

    static Painter Star()
    {
        var p = new Painter(MenuIcon, MenuIcon);
        var s = StarShape(36, 38, 32, 14);
        p.Fill((x, y) => s(x, y) - Line, Ink);
        p.Fill(s, Vertical(Hex("#d9f2ff"), BlueLight, 6, 66));
        p.Fill(StarShape(36, 38, 16, 7), Color.White.WithAlpha(0.35f));
        return p;
    }

    static Painter Sword()
    {
        var p = new Painter(MenuIcon, MenuIcon);
        var blade = Polygon(new(58, 8), new(64, 14), new(30, 48), new(24, 42));
        p.Fill((x, y) => blade(x, y) - Line, Ink);
        p.Fill(blade, Vertical(Color.White, Hex("#9fb4cc"), 8, 48));
        // The guard crosses the blade at a right angle and hides its lower end; grip and pommel
        // follow, each over the part before.
        p.Outlined(Capsule(16, 40, 32, 56, 4), (_, _) => GoldLight, 2.5f, Ink);
        p.Outlined(Capsule(22, 50, 12, 60, 4), (_, _) => Hex("#8a5a36"), 2.5f, Ink);
        p.Outlined(Circle(10, 62, 5), (_, _) => RedLight, 2.5f, Ink);
        return p;
    }

    static Painter Book()
    {
        var p = new Painter(MenuIcon, MenuIcon);
        p.Outlined(RoundRect(14, 8, 60, 64, 5), Vertical(RedLight, RedDeep, 8, 64), Line, Ink);
        p.Fill(RoundRect(14, 56, 60, 64, 3), Cream);
        var s = StarShape(38, 30, 12, 5.5f);
        // A 2-pixel outline instead of Line, as this star is less than half the size of the growth
        // icon's.
        p.Fill((x, y) => s(x, y) - 2, Ink);
        p.Fill(s, Hex("#d9f2ff"));
        return p;
    }

    static Painter Gem()
    {
        var p = new Painter(MenuIcon, MenuIcon);
        var gem = Polygon(new(8, 26), new(20, 10), new(52, 10), new(64, 26), new(36, 64));
        p.Fill((x, y) => gem(x, y) - Line, Ink);
        p.Fill(gem, Vertical(Hex("#bfe6ff"), BlueDeep, 10, 64));
        p.Fill(Polygon(new(18, 26), new(54, 26), new(36, 58)), Vertical(BlueLight, BlueDeep, 26, 58));
        // The larger of two distances is their overlap: a band from y 24.8 to 27.2 that stops at
        // the gem's sides.
        p.Fill((x, y) => MathF.Max(MathF.Abs(y - 26) - 1.2f, gem(x, y)), Color.White.WithAlpha(0.6f));
        return p;
    }

    static Painter Slime()
    {
        var p = new Painter(MenuIcon, MenuIcon);
        // The lower ellipse ends at y 68, so the 3-pixel outline reaches about 71 of the 72 rows;
        // a lower body would have its outline cut off.
        var body = Union(Ellipse(36, 50, 30, 18), Ellipse(36, 34, 16, 22));
        p.Fill((x, y) => body(x, y) - Line, Ink);
        p.Fill(body, Vertical(Hex("#a6f0d0"), Hex("#35b393"), 12, 66));
        p.Fill(Ellipse(28, 46, 3, 4.5f), Ink);
        p.Fill(Ellipse(44, 46, 3, 4.5f), Ink);
        p.Fill(Ellipse(26, 28, 5, 7), Color.White.WithAlpha(0.5f));
        return p;
    }

    static Painter Cave()
    {
        var p = new Painter(MenuIcon, MenuIcon);
        // The second shape is negative above y 64, so the overlap keeps the upper part of the
        // ellipse and gives a flat foot. The cave mouth below is cut at the same height to stand
        // level with it.
        var hill = Intersect(Ellipse(36, 64, 32, 52), (x, y) => y - 64);
        p.Fill((x, y) => hill(x, y) - Line, Ink);
        p.Fill(hill, Vertical(Hex("#d7b27a"), Hex("#8a5a36"), 12, 64));
        p.Fill(Intersect(Ellipse(36, 66, 14, 26), (x, y) => y - 64), Hex("#2a1e1a"));
        return p;
    }

    static Painter Chest()
    {
        var p = new Painter(MenuIcon, MenuIcon);
        p.Outlined(RoundRect(8, 30, 64, 62, 5), Vertical(Hex("#b9714a"), Hex("#6d3a2a"), 30, 62), Line, Ink);
        // The lid is the upper half of an ellipse as wide as the box. It overlaps the box from y
        // 30 to 32, and the gold band painted next, from 29 to 35, covers the seam.
        p.Outlined(Intersect(Ellipse(36, 32, 28, 20), (x, y) => y - 32), Vertical(Hex("#d08a5c"), Hex("#8a4a32"), 12, 32), Line, Ink);
        p.Fill(RoundRect(8, 29, 64, 35, 2), GoldDeep);
        p.Outlined(RoundRect(30, 28, 42, 42, 3), (_, _) => GoldLight, 2, Ink);
        return p;
    }

    static Painter Bars()
    {
        var p = new Painter(56, 56);
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at 15, 28 and 41, so the middle bar sits at the centre of the 56-pixel
            // canvas and 4 clear pixels part the ink of neighbouring bars.
            float y = 15 + i * 13;
            p.Fill(Capsule(12, y, 44, y, 4.5f), Ink);
            p.Fill(Capsule(12, y, 44, y, 3), Color.White);
        }
        return p;
    }
}
