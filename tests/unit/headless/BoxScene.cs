/*
 * Draws coloured boxes and counts clicks on them, so that the headless host and its driver can be
 * tested without a real toolkit. BoxScene joins the engine as draw pass and input system, and
 * serves the driver as probe. All three roles read the boxes afresh from the node tree, so the
 * order of the tree decides both what is drawn on top and what a touch reaches.
 */
using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Tests.Headless;

/// <summary>
/// A tiny stand-in for a widget toolkit: coloured boxes in window pixels that draw in tree order, take touches
/// top-most first, and count a click when press and release land on the same box.
/// </summary>
sealed class Box : Component
{
    public RectangleF Rect;
    public Color Tint = Color.White;
    public BlendMode Blend;
    /// <summary>
    /// When false, touches fall through to the box beneath; a Disabled box still catches them but
    /// counts no click.
    /// </summary>
    public bool TakesTouches = true;
    public bool Disabled;
    public int Clicks;
}

/// <summary>Moves its box by a random step each frame, so the frames depend on the seed.</summary>
sealed class Wanderer : Component
{
    protected internal override bool WantsUpdate => true;
    protected internal override void Update()
    {
        var box = Node.Get<Box>()!;
        // The limits keep a 60 x 40 box within 1260 x 680.
        box.Rect.X = Math.Clamp(box.Rect.X + Rand.Range(-4f, 4f), 0, 1200);
        box.Rect.Y = Math.Clamp(box.Rect.Y + Rand.Range(-4, 5), 0, 640);
    }
}

sealed class BoxScene : IDrawPass, IFrameSystem, IUiProbe
{
    /// <summary>
    /// A single white pixel stretched over each box, so the tint alone gives the colour.
    /// </summary>
    public static readonly Texture White = new(1, 1, [255, 255, 255, 255], "white");
    readonly Engine engine;
    readonly List<Box> boxes = new();
    /// <summary>
    /// Kept between ticks, because press and release may arrive in different frames.
    /// </summary>
    Box? pressed;

    public BoxScene(HeadlessHost host)
    {
        engine = host.Engine;
        engine.Scenes.Register("boxes", _ => { });
        // The scene must be loaded before anything reads Root, which assumes there is one.
        engine.Scenes.LoadNow("boxes");
        engine.AddDrawPass(this);
        engine.AddSystem(FramePhase.Input, 0, this);
        host.Driver.Probe = this;
    }

    public Node Root => engine.Scenes.Root!;

    public Box Add(string name, float x, float y, float w, float h, Color tint, Node? parent = null)
    {
        var node = (parent ?? Root).AddChild(new Node(name));
        var box = node.Add<Box>();
        box.Rect = new RectangleF(x, y, w, h);
        box.Tint = tint;
        return box;
    }

    /// <summary>
    /// Refills and returns one shared list, so a result holds only until the next call.
    /// </summary>
    List<Box> Shown()
    {
        boxes.Clear();
        Root.CollectInChildren(boxes);
        return boxes;
    }

    public int DrawDepth => 0;
    public bool DrawEnabled => true;

    public void Collect(DrawList list)
    {
        foreach (var b in Shown())
            list.AddRect(White, b.Rect.Left, b.Rect.Top, b.Rect.Right, b.Rect.Bottom, 0, 0, 1, 1, b.Tint.Packed, b.Blend);
    }

    public void Tick()
    {
        foreach (var e in engine.Input.Events)
        {
            if (e.Kind == InputKind.PointerDown) pressed = HitAt(e.Position)?.Get<Box>();
            else if (e.Kind == InputKind.PointerUp)
            {
                // Disabled is checked at release, and a release elsewhere counts nothing. The
                // press is forgotten either way.
                if (pressed is { Disabled: false } && HitAt(e.Position)?.Get<Box>() == pressed) pressed.Clicks++;
                pressed = null;
            }
        }
    }

    public RectangleF? ScreenRect(Node node) => node.Get<Box>()?.Rect;

    /// <summary>
    /// Goes backwards because the last box drawn lies on top. Gives null when no box takes the
    /// touch.
    /// </summary>
    public Node? HitAt(Vector2 p)
    {
        var shown = Shown();
        for (int i = shown.Count - 1; i >= 0; i--)
            if (shown[i].TakesTouches && shown[i].Rect.Contains(p.X, p.Y)) return shown[i].Node;
        return null;
    }

    /// <summary>
    /// Null means the widget has no objection to being pressed.
    /// </summary>
    public string? Refusal(Node widget) => widget.Get<Box>() is { Disabled: true } ? "it is disabled" : null;

    public string? ReadText(Node node) => node.Get<Box>() is { } b ? b.Clicks.ToString(System.Globalization.CultureInfo.InvariantCulture) : null;
}
