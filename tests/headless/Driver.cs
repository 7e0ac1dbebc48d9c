using System.Drawing;
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Headless;

/// <summary>
/// Plays the game as a player would: finds a widget by name or path and presses, holds or drags at its centre on
/// screen with real input events. A widget that a player could not press (covered, hidden, disabled, off screen)
/// makes the step fail with a message that says what is in the way.
/// </summary>
public sealed partial class Driver
{
    const int DragSteps = 8;
    readonly HeadlessHost host;

    internal Driver(HeadlessHost host) => this.host = host;

    /// <summary>The toolkit's answers about positions and hits; the scene under test installs it.</summary>
    public IUiProbe? Probe { get; set; }

    InputState Input => host.Engine.Input;

    public void Click(string name)
    {
        var at = PressPoint(name);
        Input.Push(new InputEvent(InputKind.PointerMove, at));
        Input.Push(new InputEvent(InputKind.PointerDown, at));
        host.Step();
        Input.Push(new InputEvent(InputKind.PointerUp, at));
        host.Step();
    }

    /// <summary>A click as a mouse or a quick finger makes it: pressed and let go within one frame.</summary>
    public void Tap(string name)
    {
        var at = PressPoint(name);
        Input.Push(new InputEvent(InputKind.PointerMove, at));
        Input.Push(new InputEvent(InputKind.PointerDown, at));
        Input.Push(new InputEvent(InputKind.PointerUp, at));
        host.Step();
    }

    public void Hold(string name, float seconds)
    {
        var at = PressPoint(name);
        Input.Push(new InputEvent(InputKind.PointerMove, at));
        Input.Push(new InputEvent(InputKind.PointerDown, at));
        host.Step(Math.Max(1, (int)MathF.Ceiling(seconds / HeadlessHost.DefaultDelta)));
        Input.Push(new InputEvent(InputKind.PointerUp, at));
        host.Step();
    }

    /// <summary>Presses at the widget's centre and moves by (dx, dy) window pixels (y down) over a few frames.</summary>
    public void Drag(string name, float dx, float dy)
    {
        var from = PressPoint(name);
        Input.Push(new InputEvent(InputKind.PointerMove, from));
        Input.Push(new InputEvent(InputKind.PointerDown, from));
        host.Step();
        for (int i = 1; i <= DragSteps; i++)
        {
            Input.Push(new InputEvent(InputKind.PointerMove, from + new Vector2(dx, dy) * (i / (float)DragSteps)));
            host.Step();
        }
        Input.Push(new InputEvent(InputKind.PointerUp, from + new Vector2(dx, dy)));
        host.Step();
    }

    /// <summary>Turns the wheel over the widget; positive scrolls up.</summary>
    public void Wheel(string name, float amount)
    {
        var at = PressPoint(name);
        Input.Push(new InputEvent(InputKind.PointerMove, at));
        Input.Push(new InputEvent(InputKind.Wheel, at, Wheel: amount));
        host.Step();
    }

    /// <summary>
    /// Turns the wheel over a list, a notch at a time with <paramref name="settleSeconds"/> between notches, until the
    /// named cell shows whole inside it; fails when it never does.
    /// </summary>
    public void ScrollIntoView(string list, string cell, float settleSeconds = 0.3f)
    {
        const int MaxNotches = 40;
        for (int i = 0; i < MaxNotches; i++)
        {
            var view = Probe!.ScreenRect(Find(list)!)!.Value;
            var r = Probe.ScreenRect(Find(cell)!)!.Value;
            if (r.Top >= view.Top && r.Bottom <= view.Bottom) return;
            Wheel(list, r.Top < view.Top ? 1 : -1);
            host.Step(Math.Max(1, (int)(settleSeconds / HeadlessHost.DefaultDelta)));
        }
        throw new HeadlessFailure($"{cell} does not come into {list}'s view");
    }

    /// <summary>Committed text, as the platform's text input delivers it.</summary>
    public void Type(string text)
    {
        Input.Push(new InputEvent(InputKind.TextInput, Input.PointerPosition, Text: text));
        host.Step();
    }

    /// <summary>A composition in progress (an unfinished Hangul syllable); empty ends it.</summary>
    public void Compose(string text)
    {
        Input.Push(new InputEvent(InputKind.TextEditing, Input.PointerPosition, Text: text));
        host.Step();
    }

    public void Key(Key key)
    {
        Input.Push(new InputEvent(InputKind.KeyDown, Input.PointerPosition, key));
        Input.Push(new InputEvent(InputKind.KeyUp, Input.PointerPosition, key));
        host.Step();
    }

    public void PressBack() => Key(Platform.Key.Escape);

    public void WaitUntil(Func<bool> condition, float maxSeconds, string? what = null) =>
        host.WaitUntil(condition, maxSeconds, what);

    /// <summary>The text of the named label; fails when there is none.</summary>
    public string ReadLabel(string name)
    {
        var node = Find(name) ?? throw new HeadlessFailure($"no label named '{name}'");
        return RequireProbe().ReadText(node) ?? throw new HeadlessFailure($"'{node.Path}' holds no label");
    }

    /// <summary>True when a live, shown object of that name or path is in the tree.</summary>
    public bool Exists(string name) => Find(name) is { ActiveInHierarchy: true, IsDestroyed: false, IsDestroyPending: false };

    Vector2 PressPoint(string name)
    {
        var node = Find(name) ?? throw new HeadlessFailure($"cannot press '{name}': no such object");
        if (!node.ActiveInHierarchy) throw new HeadlessFailure($"cannot press '{node.Path}': it is hidden");
        var probe = RequireProbe();
        if (probe.ScreenRect(node) is not RectangleF rect || rect.Width <= 0 || rect.Height <= 0)
            throw new HeadlessFailure($"cannot press '{node.Path}': it has no area on screen");
        // A pointer stands on whole pixels, as a real one does.
        var centre = new Vector2(MathF.Floor(rect.X + rect.Width / 2), MathF.Floor(rect.Y + rect.Height / 2));
        if (centre.X < 0 || centre.Y < 0 || centre.X >= Screen.PixelWidth || centre.Y >= Screen.PixelHeight)
            throw new HeadlessFailure($"cannot press '{node.Path}': its centre {Format(centre)} is off the window");
        var hit = probe.HitAt(centre);
        if (hit == null) throw new HeadlessFailure($"cannot press '{node.Path}': nothing takes a touch at {Format(centre)}");
        if (!IsWithin(hit, node))
            throw new HeadlessFailure($"cannot press '{node.Path}': a touch at {Format(centre)} reaches '{hit.Path}'");
        if (probe.Refusal(hit) is { } refusal) throw new HeadlessFailure($"cannot press '{node.Path}': {refusal}");
        return centre;
    }

    IUiProbe RequireProbe() => Probe ?? throw new HeadlessFailure("the driver has no UI probe: the scene did not install one");

    static bool IsWithin(Node hit, Node widget)
    {
        for (var n = hit; n != null; n = n.Parent) if (n == widget) return true;
        return false;
    }

    static string Format(Vector2 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({p.X:0},{p.Y:0})");
}
