using Tovrin.Platform.Graphics;

namespace Tovrin.Desktop.Demo;

/// <summary>Pictures for the window's own test scene, painted in code: a shaded ball with an outline and a soft band.</summary>
static class DemoArt
{
    const int BallSize = 64;
    const float Outline = 3f;

    public static Sprite Ball(Color light, Color dark)
    {
        var t = new Texture(BallSize, BallSize, name: "demo-ball");
        float r = BallSize / 2f - 1, c = BallSize / 2f;
        var outline = new Color(0.12f, 0.08f, 0.16f);
        for (int y = 0; y < BallSize; y++)
            for (int x = 0; x < BallSize; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float alpha = Math.Clamp(r - d, 0, 1);
                // The lower right turns to the dark tone: two-tone shading with a hard edge.
                var body = dx + dy > r * 0.5f ? dark : light;
                Put(t, x, y, d > r - Outline ? outline : body, alpha);
            }
        return Sprite.Whole(t, "demo-ball");
    }

    /// <summary>A vertical gradient strip, stretched by its node's scale into sky or ground.</summary>
    public static Sprite Band(Color top, Color bottom)
    {
        const int H = 64;
        var t = new Texture(4, H, name: "demo-band");
        for (int y = 0; y < H; y++)
            for (int x = 0; x < 4; x++) Put(t, x, y, Color.Lerp(top, bottom, y / (H - 1f)), 1);
        return Sprite.Whole(t, "demo-band");
    }

    static void Put(Texture t, int x, int y, Color c, float alpha)
    {
        int i = (y * t.Width + x) * 4;
        t.Pixels[i] = (byte)(c.R * 255); t.Pixels[i + 1] = (byte)(c.G * 255); t.Pixels[i + 2] = (byte)(c.B * 255);
        t.Pixels[i + 3] = (byte)(alpha * 255);
    }
}
