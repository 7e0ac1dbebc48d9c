/*
 * Draws the login screen's backdrop and its soft glow from shapes and colour ramps. StartupUi
 * hands Build to ArtPage.Kept and then finds the two sprites by the public keys. Paint lays its
 * fills from far to near, each over the ones before, so the order of the calls is the depth of the
 * picture. A shape is a function of x and y that is negative inside, with y growing downward.
 */
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform.Graphics;
using static Tovrin.Game.UI.Art.Shapes;
using static Tovrin.Game.UI.UiTheme;

namespace Tovrin.Game.Startup;

/// <summary>
/// The title picture, painted at start: a dawn sky, hills that pale with distance, a castle on a crag with lit
/// windows, and a path into the valley. It stretches over the whole screen behind the login.
/// </summary>
public static class TitleArt
{
    public const string Backdrop = "title_backdrop", Glow = "title_glow";
    const int W = 480, H = 270;

    public static ArtPage Build()
    {
        var atlas = new ArtPage(1024, 512, "title");
        atlas.Add(Backdrop, Paint());
        atlas.Add(Glow, GlowSpot());
        return atlas.Finish();
    }

    static Painter Paint()
    {
        var p = new Painter(W, H);
        // A constant -1 is inside at every point, so this fill covers the whole canvas and leaves
        // no gap behind the later layers.
        p.Fill((_, _) => -1, Vertical(Hex("#2a1f4a"), Hex("#f3a36b"), 0, H * 0.72f));
        p.Fill(Circle(W * 0.68f, H * 0.52f, 70), Radial(Hex("#ffe7b0").WithAlpha(0.9f), Hex("#ffb070").WithAlpha(0), W * 0.68f, H * 0.52f, 70));
        p.Fill(Circle(W * 0.68f, H * 0.52f, 18), Hex("#fff3d6"));
        Stars(p);
        Ridge(p, H * 0.50f, 22, 0.045f, 1.3f, Hex("#b78aa3"));
        Ridge(p, H * 0.60f, 18, 0.06f, 2.1f, Hex("#7b5c8e"));
        // The castle goes between two ridges because its crag ends in a flat edge at y 216. The
        // ridge painted next has its line at 213.8 or higher, so it hides that edge; lowering it
        // would bare the crag's foot.
        Castle(p);
        Ridge(p, H * 0.74f, 14, 0.08f, 0.7f, Hex("#4a3a6a"));
        p.Fill((_, y) => H * 0.86f - y, Vertical(Hex("#3b5e4a"), Hex("#1e2a2a"), H * 0.86f, H));
        p.Fill(Polygon(new(W * 0.46f, H), new(W * 0.54f, H), new(W * 0.505f, H * 0.86f), new(W * 0.495f, H * 0.86f)),
            Vertical(Hex("#c9a070"), Hex("#8a6a4a"), H * 0.86f, H));
        // A dark edge all round draws the eye to the middle.
        p.Fill((_, _) => -1, (x, y) =>
        {
            // Measured from the middle in fractions of the picture: the centre gives -0.12,
            // clamped to no ink, the middle of a side gives 0.13 * 2.2 = 0.29, and a corner gives
            // 0.84, held at 0.7.
            float dx = x / W - 0.5f, dy = y / H - 0.5f;
            return Ink.WithAlpha(Math.Clamp((dx * dx + dy * dy - 0.12f) * 2.2f, 0, 0.7f));
        });
        return p;
    }

    static void Stars(Painter p)
    {
        for (int i = 0; i < 40; i++)
        {
            // The remainders scatter the stars without a random source, so each run paints the
            // same sky: star 1 lands at (106, 59). With y at most 95 they stay above the farthest
            // ridge, whose crests reach no higher than 113.
            float x = (i * 97 % 461) + 9, y = (i * 53 % 90) + 6;
            p.Fill(Circle(x, y, 0.6f + (i % 3) * 0.35f), Color.White.WithAlpha(0.5f + (i % 4) * 0.1f));
        }
    }

    /// <summary>A range of hills: a sum of slow waves above <paramref name="baseY"/>.</summary>
    static void Ridge(Painter p, float baseY, float height, float freq, float phase, Color color) =>
        p.Fill((x, y) => baseY - height * (0.6f * MathF.Sin(x * freq + phase) + 0.4f * MathF.Sin(x * freq * 2.7f + phase * 3)) - y, color);

    static void Castle(Painter p)
    {
        var stone = Hex("#3a2c55");
        float cx = W * 0.28f, ground = H * 0.66f;
        p.Fill(Polygon(new(cx - 60, H * 0.8f), new(cx - 30, ground), new(cx + 40, ground - 4), new(cx + 70, H * 0.8f)), stone);
        Tower(p, cx - 28, ground, 9, 46, stone);
        Tower(p, cx + 30, ground, 8, 38, stone);
        Tower(p, cx + 2, ground - 6, 12, 62, stone);
        p.Fill(RoundRect(cx - 28, ground - 26, cx + 30, ground + 2, 1), stone);
        // Six battlements, 6 wide at a step of 10, end exactly at the wall's right edge, cx + 30.
        // Each reaches one unit into the wall so that no seam shows.
        for (int i = 0; i < 6; i++)
            p.Fill(RoundRect(cx - 26 + i * 10, ground - 30, cx - 20 + i * 10, ground - 25, 0.5f), stone);
        var lit = Hex("#ffd873");
        foreach (var (x, y) in new[] { (cx + 2, ground - 48), (cx - 28, ground - 32), (cx + 30, ground - 26), (cx - 10, ground - 16), (cx + 14, ground - 16) })
            p.Fill(RoundRect(x - 1.6f, y - 3, x + 1.6f, y + 3, 1.4f), lit);
        p.Fill(Polygon(new(cx + 2, ground - 86), new(cx + 16, ground - 82), new(cx + 2, ground - 78)), Hex("#e9c46a"));
        p.Fill(RoundRect(cx + 1.2f, ground - 86, cx + 2.4f, ground - 66, 0.3f), stone);
    }

    static void Tower(Painter p, float x, float ground, float halfWidth, float height, Color stone)
    {
        p.Fill(RoundRect(x - halfWidth, ground - height, x + halfWidth, ground + 2, 1), stone);
        p.Fill(Polygon(new(x - halfWidth - 3, ground - height), new(x + halfWidth + 3, ground - height), new(x, ground - height - halfWidth * 2.2f)),
            Hex("#5a3f7a"));
    }

    static Painter GlowSpot()
    {
        var p = new Painter(64, 64);
        // Radius 31 in a 64 square fades to nothing just inside the border, so the stretched
        // sprite shows no hard edge.
        p.Fill(Circle(32, 32, 31), Radial(Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0), 32, 32, 31));
        return p;
    }
}
