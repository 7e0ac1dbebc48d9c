/*
 * Paints seven small pictures with code and packs them into one sprite atlas. Build is the entry:
 * it calls a painter method for each part, places the result on a shared page and files it under
 * the prefixed key with its pivot. The painter methods work in pixels with y growing downwards,
 * and later strokes cover earlier ones, so their order matters.
 */
using System.Numerics;
using Tovrin.Game.UI.Art;
using Tovrin.Platform.Graphics;
using static Tovrin.Game.UI.Art.Shapes;
using static Tovrin.Game.UI.UiTheme;

namespace Tovrin.Tests.Battle;

/// <summary>
/// The pictures the test rigs wear (content/rigs/_battle_test): a big-headed figure's parts, two weapons and a
/// shadow, painted in the process so that fights need no art package. Pivots sit where each part joins its parent.
/// </summary>
public static class StandInFigure
{
    /// <summary>The key prefix the test rigs name their pictures by.</summary>
    public const string Prefix = "test/";
    const float Line = 3;
    static readonly Color Skin = Hex("#ffe3cc"), Hair = Hex("#e8e6f6"), RobeTop = Hex("#6a63d8"), RobeBottom = Hex("#3b3594"),
        Steel = Hex("#ffffff"), SteelDeep = Hex("#9fb4cc"), Wood = Hex("#8a5a36"), Epic = Hex("#b068ee");

    /// <summary>The parts under their keys with <see cref="Prefix"/>.</summary>
    public static SpriteAtlas Build()
    {
        // The page has to hold all the pictures: their widths add up to 394 and the tallest is
        // 120, so they would fit even in a single row.
        var page = new ArtPage(512, 256, "battle-test-figure");
        var atlas = new SpriteAtlas("battle-test-figure");
        // Pivots are fractions of the picture, with Y counted from the bottom, against the
        // painter's direction. The sword's 0.12 on a height of 110 lies at painter y 96.8, inside
        // the grip that runs from 86 to 104.
        void Add(string key, Painter picture, float pivotX = 0.5f, float pivotY = 0.5f) =>
            atlas.Add(Prefix + key, page.Add(key, picture) with { PivotX = pivotX, PivotY = pivotY });
        Add("head", Head(), pivotY: 0.12f);
        Add("body", Body(), pivotY: 0.2f);
        Add("arm", Limb(18, 40, RobeTop, Skin), pivotY: 0.88f);
        Add("leg", Limb(20, 30, RobeBottom, Hex("#4a3a5e")), pivotY: 0.9f);
        Add("sword", Sword(), pivotY: 0.12f);
        Add("staff", Staff(), pivotY: 0.2f);
        Add("shadow", Shadow());
        return atlas;
    }

    static Painter Head()
    {
        var p = new Painter(100, 100);
        p.Outlined(Circle(50, 52, 40), Vertical(Skin, Hex("#f3c7a8"), 20, 92), Line, Ink);
        // A shape is a function that is negative inside. This one is negative above a wave between
        // y 30 and 46, so the cut leaves only the upper part of the circle as hair, clear of the
        // eyes, which start at 52.
        var cap = Intersect(Circle(50, 50, 44), (x, y) => y - (38 + 8 * MathF.Sin(x * 0.21f)));
        p.Outlined(cap, Vertical(Color.White, Hair, 6, 46), Line, Ink);
        p.Fill(Ellipse(60, 60, 5.5f, 8), Ink);
        p.Fill(Ellipse(79, 60, 5, 8), Ink);
        p.Fill(Circle(61.5f, 57, 2.2f), Color.White);
        p.Fill(Circle(80.5f, 57, 2.0f), Color.White);
        p.Fill(Capsule(70, 76, 76, 77, 1.6f), Ink);
        return p;
    }

    static Painter Body()
    {
        var p = new Painter(64, 70);
        var robe = Polygon(new(20, 6), new(44, 6), new(58, 64), new(6, 64));
        p.Outlined(Intersect(robe, RoundRect(4, 4, 60, 66, 10)), Vertical(RobeTop, RobeBottom, 6, 64), Line, Ink);
        p.Fill(Capsule(12, 40, 52, 40, 3), Gold);
        return p;
    }

    static Painter Limb(int w, int h, Color cloth, Color end)
    {
        // The 8 extra pixels leave a margin for the outline around the limb.
        var p = new Painter(w + 8, h + 8);
        float cx = (w + 8) / 2f;
        p.Outlined(Capsule(cx, 8, cx, h - 2, w / 2f - 2), (_, _) => cloth, Line, Ink);
        // The hand or foot has a radius half a pixel smaller than the cloth's, 6.5 against 7 for
        // the arm, so it stays within the limb's rounded end.
        p.Fill(Circle(cx, h - 2, w / 2f - 2.5f), end);
        return p;
    }

    static Painter Sword()
    {
        var p = new Painter(36, 110);
        var blade = Polygon(new(18, 2), new(25, 14), new(25, 78), new(11, 78), new(11, 14));
        p.Outlined(blade, Vertical(Steel, SteelDeep, 2, 78), Line, Ink);
        p.Outlined(RoundRect(4, 78, 32, 86, 3), (_, _) => Gold, Line, Ink);
        p.Outlined(RoundRect(14, 86, 22, 104, 3), (_, _) => Wood, Line, Ink);
        return p;
    }

    static Painter Staff()
    {
        var p = new Painter(44, 120);
        p.Outlined(Capsule(22, 30, 22, 114, 4), (_, _) => Wood, Line, Ink);
        // The minus sign turns the second circle inside out: its inside becomes positive and is
        // cut away, leaving a crescent open to the upper right.
        var moon = Intersect(Circle(22, 20, 17), (x, y) => -(new Vector2(x - 28, y - 14).Length() - 12));
        p.Outlined(moon, (_, _) => Gold, Line, Ink);
        p.Outlined(Circle(22, 22, 8), Radial(Color.White, Epic, 20, 19, 9), Line, Ink);
        return p;
    }

    static Painter Shadow()
    {
        var p = new Painter(96, 28);
        // The shadow has no outline and fades from 0.45 opacity in the middle to 0.15 at its ends,
        // 44 pixels out.
        p.Fill(Ellipse(48, 14, 44, 11), Radial(Ink.WithAlpha(0.45f), Ink.WithAlpha(0.15f), 48, 14, 44));
        return p;
    }
}
