using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Headless;

// Input at a point of the window rather than at a widget: whatever is topmost there takes it, as it would a player's
// touch. For players that press where they like and must not fail when something covers the spot.
public sealed partial class Driver
{
    public void TapAt(Vector2 at, int holdFrames = 1)
    {
        Input.Push(new InputEvent(InputKind.PointerMove, at));
        Input.Push(new InputEvent(InputKind.PointerDown, at));
        host.Step(Math.Max(1, holdFrames));
        Input.Push(new InputEvent(InputKind.PointerUp, at));
        host.Step();
    }

    public void DragAt(Vector2 from, Vector2 by, int steps = DragSteps)
    {
        Input.Push(new InputEvent(InputKind.PointerMove, from));
        Input.Push(new InputEvent(InputKind.PointerDown, from));
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Input.Push(new InputEvent(InputKind.PointerMove, from + by * (i / (float)steps)));
            host.Step();
        }
        Input.Push(new InputEvent(InputKind.PointerUp, from + by));
        host.Step();
    }

    public void WheelAt(Vector2 at, float amount)
    {
        Input.Push(new InputEvent(InputKind.PointerMove, at));
        Input.Push(new InputEvent(InputKind.Wheel, at, Wheel: amount));
        host.Step();
    }

    /// <summary>The centre of the widget on screen in whole pixels, or null when it has no area inside the window.</summary>
    public Vector2? CentreOf(Node node)
    {
        if (RequireProbe().ScreenRect(node) is not { } r || r.Width <= 0 || r.Height <= 0) return null;
        var c = new Vector2(MathF.Floor(r.X + r.Width / 2), MathF.Floor(r.Y + r.Height / 2));
        return c.X < 0 || c.Y < 0 || c.X >= Screen.PixelWidth || c.Y >= Screen.PixelHeight ? null : c;
    }

    /// <summary>True when a touch at the widget's centre would reach it: shown, on screen, uncovered and taking presses.</summary>
    public bool Reachable(Node node)
    {
        if (!node.ActiveInHierarchy || CentreOf(node) is not { } at) return false;
        var probe = RequireProbe();
        var hit = probe.HitAt(at);
        return hit != null && IsWithin(hit, node) && probe.Refusal(hit) == null;
    }
}
