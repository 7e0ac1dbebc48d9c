/*
 * Draws the currency and notice icons in code and puts them on the page that Paint is building.
 * Each method starts a new Painter and lays shapes on it from back to front, with y growing
 * downwards. A shape is a distance, negative inside, so subtracting Line grows it by 3 pixels;
 * filled in Ink first, it shows as an outline once the shape itself covers the middle. Both Add
 * methods must run before Paint finishes the page, since ArtPage.Add throws after that.
 */
using System.Numerics;
using Tovrin.Platform.Graphics;
using static Tovrin.Game.UI.Art.Shapes;
using static Tovrin.Game.UI.UiTheme;

namespace Tovrin.Game.UI.Art;

// The three currencies of the heads-up bar, so that the bar reads right before the item pictures arrive.
public static partial class KitArt
{
    static void AddIcons(ArtPage p)
    {
        p.Add(KitSprites.Coin, Coin());
        p.Add(KitSprites.Crystal, Crystal());
        p.Add(KitSprites.Orb, Orb());
    }

    // The short notice's two icons, under the keys the notices ask for, until the packages bring their own.
    static void AddNoticeIcons(ArtPage p)
    {
        p.Add("image/noti/" + UiNotice.LobbyIcon, Bell());
        p.Add("image/noti/" + UiNotice.SystemIcon, Exclaim());
    }

    static Painter Bell()
    {
        var p = new Painter(64, 64);
        // Joined into one shape before the ink goes down, so no outline runs across the bell where
        // dome and skirt meet.
        var bell = Union(Polygon(new(14, 46), new(20, 24), new(44, 24), new(50, 46)), Circle(32, 26, 13));
        p.Fill((x, y) => bell(x, y) - Line, Ink);
        p.Fill(bell, Vertical(GoldLight, GoldDeep, 12, 46));
        p.Outlined(RoundRect(10, 44, 54, 51, 3), (_, _) => Gold, 2, Ink);
        p.Outlined(Circle(32, 55, 5), (_, _) => GoldDeep, 2, Ink);
        p.Fill(Ellipse(25, 24, 4, 6), Color.White.WithAlpha(0.5f));
        return p;
    }

    static Painter Exclaim()
    {
        var p = new Painter(64, 64);
        p.Outlined(Circle(32, 32, 26), Vertical(BlueLight, BlueDeep, 6, 58), Line, Ink);
        // The stroke ends at y 40.5 (36 + 4.5) and the dot starts at 42.5 (47 - 4.5), which leaves
        // 2 pixels of blue between them.
        p.Fill(Capsule(32, 17, 32, 36, 4.5f), Color.White);
        p.Fill(Circle(32, 47, 4.5f), Color.White);
        return p;
    }

    static Painter Coin()
    {
        var p = new Painter(56, 56);
        p.Outlined(Circle(28, 28, 24), Vertical(GoldLight, GoldDeep, 4, 52), Line, Ink);
        // The gradient runs the other way from the rim's, dark above light, so the face looks
        // sunken.
        p.Fill(Circle(28, 28, 16), Vertical(GoldDeep, GoldLight, 12, 44));
        p.Fill(RoundRect(24, 17, 32, 39, 3), Color.Lerp(GoldLight, Color.White, 0.5f));
        p.Fill(Circle(19, 18, 4), Color.White.WithAlpha(0.55f));
        return p;
    }

    static Painter Crystal()
    {
        var p = new Painter(56, 56);
        var gem = Polygon(new(8, 20), new(18, 8), new(38, 8), new(48, 20), new(28, 50));
        p.Fill((x, y) => gem(x, y) - Line, Ink);
        p.Fill(gem, Vertical(Hex("#bfe6ff"), BlueDeep, 8, 50));
        p.Fill(Polygon(new(8, 20), new(48, 20), new(28, 50)), Vertical(BlueLight, BlueDeep, 20, 50));
        p.Fill(Polygon(new(18, 20), new(38, 20), new(28, 46)), Color.White.WithAlpha(0.25f));
        p.Fill((x, y) => MathF.Abs(y - 20) - 1, Color.White.WithAlpha(0.5f));
        return p;
    }

    static Painter Orb()
    {
        var p = new Painter(56, 56);
        p.Outlined(Circle(28, 30, 21), Radial(Hex("#e6c8ff"), Hex("#6a2fb0"), 22, 22, 30), Line, Ink);
        p.Fill(Ellipse(21, 22, 7, 4.5f), Color.White.WithAlpha(0.6f));
        // The base at y 11 reaches 2 pixels below the orb's top (30 - 21 = 9), so no gap opens
        // between them.
        p.Fill(Polygon(new Vector2(28, 3), new Vector2(33, 11), new Vector2(23, 11)), Hex("#e6c8ff"));
        return p;
    }
}
