/*
 * Paints the sampler's pictures in code and packs them into one texture. Build creates the atlas,
 * and each helper returns a fresh Painter whose pixels Atlas.Add copies in under a string key.
 * Shapes are distance functions, negative inside, and fills land in call order, so later ones
 * cover earlier ones. Keys must be unique, since a repeated one makes Add throw.
 */
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using System.Numerics;
using Tovrin.Platform.Graphics;
using static Tovrin.Game.Sampler.Art.Palette;
using static Tovrin.Game.UI.Art.Shapes;

namespace Tovrin.Game.Sampler.Art;

/// <summary>
/// The sampler's pictures, painted when it opens: the kit's panels, buttons, toggles and slider, and the parts of a
/// big-headed figure with two weapons, a shadow and a spark. No files are needed.
/// </summary>
public static partial class SamplerArt
{
    const float Line = 3;

    public static Atlas Build()
    {
        // Add fills shelves left to right and throws when no height is left. Here the first shelf
        // runs from "white" to "tab_off", ending at x = 486; "check" would need 528, so it starts
        // a second shelf at y = 100, below the 96-pixel panel.
        var atlas = new Atlas(512, 512, "sampler");
        atlas.Add("white", Solid(4, 4, Color.White));
        atlas.Add("panel", Panel(96, PanelTop, PanelBottom, Gold, 20), new Border4(32, 32, 32, 32));
        atlas.Add("well", Panel(48, Well, Well, UiTheme.Hex("#4d426b"), 10), new Border4(14, 14, 14, 14));
        // A border must hold the whole rounded corner, or stretching distorts it: the button's
        // corner ends at 1 + 16 = 17, within 22, leaving 20 of 64 pixels to stretch.
        atlas.Add("btn_gold", Button(GoldLight, GoldDeep), new Border4(22, 22, 22, 22));
        atlas.Add("btn_blue", Button(BlueLight, BlueDeep), new Border4(22, 22, 22, 22));
        atlas.Add("btn_grey", Button(GreyLight, GreyDeep), new Border4(22, 22, 22, 22));
        atlas.Add("tab_on", Button(GoldLight, GoldDeep), new Border4(22, 22, 22, 22));
        atlas.Add("tab_off", Panel(64, PanelTop, Well, UiTheme.Hex("#4d426b"), 14), new Border4(20, 20, 20, 20));
        atlas.Add("check", Check());
        atlas.Add("track", Track(Well), new Border4(12, 10, 12, 10));
        atlas.Add("track_fill", Track(BlueLight, BlueDeep), new Border4(12, 10, 12, 10));
        atlas.Add("knob", Knob());
        atlas.Add("spark", Spark());
        atlas.Add("sky", Sky());
        atlas.Add("ground", Ground());
        AddFigure(atlas);
        return atlas;
    }

    static Painter Solid(int w, int h, Color c)
    {
        var p = new Painter(w, h);
        // A constant negative distance counts each pixel as inside.
        p.Fill((_, _) => -1, c);
        return p;
    }

    static Painter Panel(int size, Color top, Color bottom, Color edge, float radius)
    {
        // Each radius shrinks by its inset (20, 18, 15 for "panel"), keeping the corners
        // concentric; a radius below 5 would turn the innermost negative.
        var p = new Painter(size, size);
        p.Fill(RoundRect(1, 1, size - 1, size - 1, radius), Ink);
        p.Fill(RoundRect(3, 3, size - 3, size - 3, radius - 2), edge);
        p.Fill(RoundRect(6, 6, size - 6, size - 6, radius - 5), Vertical(top, bottom, 6, size - 6));
        return p;
    }

    static Painter Button(Color light, Color deep)
    {
        var p = new Painter(64, 64);
        p.Fill(RoundRect(1, 1, 63, 63, 16), Ink);
        p.Fill(RoundRect(3, 3, 61, 58, 14), Vertical(light, deep, 3, 58));
        // A glossy band on top and a darker lip below: two-tone shading.
        p.Fill(RoundRect(8, 6, 56, 22, 8), Color.White.WithAlpha(0.28f));
        // Negative only below y = 56, so the intersection keeps the bottom strip and covers the
        // face's last two rows.
        p.Fill(Intersect(RoundRect(3, 3, 61, 61, 14), (x, y) => 56 - y), Color.Lerp(deep, Ink, 0.35f));
        return p;
    }

    static Painter Check()
    {
        var p = new Painter(40, 40);
        // Joined at (17, 29) before outlining, so no ink seam crosses the tick.
        var tick = Union(Capsule(9, 21, 17, 29, 3.5f), Capsule(17, 29, 31, 11, 3.5f));
        p.Outlined(tick, (_, _) => GoldLight, 2.5f, Ink);
        return p;
    }

    static Painter Track(Color fill) => Track(fill, fill);

    static Painter Track(Color top, Color bottom)
    {
        var p = new Painter(32, 20);
        p.Fill(RoundRect(1, 1, 31, 19, 9), Ink);
        p.Fill(RoundRect(3, 3, 29, 17, 7), Vertical(top, bottom, 3, 17));
        return p;
    }

    static Painter Knob()
    {
        var p = new Painter(40, 40);
        p.Outlined(Circle(20, 20, 15), Vertical(Cream, Gold, 5, 35), Line, Ink);
        p.Fill(Circle(16, 15, 5), Color.White.WithAlpha(0.6f));
        return p;
    }

    static Painter Sky()
    {
        var p = new Painter(8, 96);
        p.Fill((_, _) => -1, Vertical(UiTheme.Hex("#5aa9e6"), UiTheme.Hex("#ffe9c2"), 0, 96));
        return p;
    }

    /// <summary>A strip of grass over a path, seen from the side; it tiles by stretching.</summary>
    static Painter Ground()
    {
        var p = new Painter(64, 48);
        // Grass fills everything below y = 6, so the path must follow to cover it from 20; rows
        // above stay clear.
        p.Fill((_, y) => 6 - y, Vertical(UiTheme.Hex("#8cc763"), UiTheme.Hex("#3f7d45"), 6, 20));
        p.Fill((_, y) => 20 - y, Vertical(UiTheme.Hex("#e2c48d"), UiTheme.Hex("#c29a62"), 20, 48));
        p.Fill((_, y) => MathF.Abs(y - 6) - 1.5f, Ink);
        return p;
    }

    static Painter Spark()
    {
        var p = new Painter(32, 32);
        p.Fill(Circle(16, 16, 15.5f), Radial(Color.White, Glow.WithAlpha(0), 16, 16, 15.5f));
        p.Fill(Polygon(new(16, 3), new(19, 16), new(16, 29), new(13, 16)), Color.White.WithAlpha(0.8f));
        p.Fill(Polygon(new(3, 16), new(16, 13), new(29, 16), new(16, 19)), Color.White.WithAlpha(0.8f));
        return p;
    }
}
