using System.Numerics;

namespace Tovrin.Platform.Graphics;

/// <summary>
/// The window and the design canvas. The canvas is 1080 units high and at least 1920 wide: a wider window shows more
/// canvas; a narrower one keeps 16:9 with bars above and below. UI units have y up from the bottom left.
/// </summary>
public static class Screen
{
    public const float DesignWidth = 1920, DesignHeight = 1080;

    public static int PixelWidth { get; private set; } = 1280;
    public static int PixelHeight { get; private set; } = 720;
    /// <summary>The part of the window that shows the game, in pixels (y down).</summary>
    public static PixelRect Viewport { get; private set; } = new(0, 0, 1280, 720);
    /// <summary>The canvas size in UI units.</summary>
    public static Vector2 CanvasSize { get; private set; } = new(DesignWidth, DesignHeight);
    /// <summary>Pixels per UI unit.</summary>
    public static float Scale { get; private set; } = 720 / DesignHeight;
    /// <summary>Bumped when the size changes, so layouts and text can refresh.</summary>
    public static int Version { get; private set; }

    /// <summary>
    /// False while the window is minimised and frames go undrawn: what only follows the picture (a pointer tracking
    /// its button) may rest until it is seen again. The game itself plays on alike.
    /// </summary>
    public static bool Shown { get; set; } = true;

    public static void SetPixelSize(int width, int height)
    {
        width = Math.Max(1, width); height = Math.Max(1, height);
        if (width == PixelWidth && height == PixelHeight && Version > 0) return;
        PixelWidth = width; PixelHeight = height;
        float aspect = (float)width / height;
        if (aspect >= DesignWidth / DesignHeight)
        {
            Viewport = new(0, 0, width, height);
            Scale = height / DesignHeight;
            CanvasSize = new(width / Scale, DesignHeight);
        }
        else
        {
            int h = (int)MathF.Round(width * DesignHeight / DesignWidth);
            Viewport = new(0, (height - h) / 2, width, h);
            Scale = width / DesignWidth;
            CanvasSize = new(DesignWidth, DesignHeight);
        }
        Version++;
    }

    /// <summary>Canvas units (y up from the bottom left) to window pixels (y down).</summary>
    public static Vector2 CanvasToPixels(Vector2 p) => new(Viewport.X + p.X * Scale, Viewport.Y + Viewport.Height - p.Y * Scale);
    public static Vector2 PixelsToCanvas(Vector2 p) => new((p.X - Viewport.X) / Scale, (Viewport.Y + Viewport.Height - p.Y) / Scale);
}
