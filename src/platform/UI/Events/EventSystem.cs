using System.Numerics;

namespace Tovrin.Platform.UI;

/// <summary>
/// Routes the touch to widgets, first thing each frame. A down goes to the topmost graphic that takes touches (the
/// last drawn of the highest canvas) and from there to the nearest handler above it; the up and the click go to
/// the node that got the down; moving more than <see cref="DragThreshold"/> pixels turns the touch into a drag,
/// which cancels the click; the wheel goes to the scroll handler under the pointer.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    /// <summary>How far, in window pixels, a touch moves before it is a drag.</summary>
    public const float DragThreshold = 10;

    readonly List<Canvas> canvases = new();
    readonly PointerEvent pointer = new();
    bool pressed, dragging, eligibleForClick, dragAtOnce;
    Node? pressNode, clickNode, dragNode;

    /// <summary>The event system of the running engine, if any canvas made one.</summary>
    public static EventSystem? Current => Engine.CurrentOrNull?.GetSystem<EventSystem>();

    internal static EventSystem Ensure(Engine engine)
    {
        var s = engine.GetSystem<EventSystem>();
        if (s == null) { s = new EventSystem(); engine.AddSystem(FramePhase.Input, 0, s); }
        return s;
    }

    internal void Add(Canvas c)
    {
        if (canvases.Contains(c)) return;
        canvases.Add(c);
        SortCanvases();
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    internal void SortCanvases()
    {
        // Insertion sort keeps equal orders in the order they came, so a later canvas stays on top.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    /// <summary>Whether the pointer is over a graphic that takes touches.</summary>
    public bool IsPointerOverUi => Raycast(Engine.Current.Input.PointerPosition) != null;

    /// <summary>The node being pressed, while the touch is down.</summary>
    public Node? PressedNode => pressed ? pressNode : null;

    /// <summary>The node whose touch handlers are running, while they run: what a tap's answer belongs to.</summary>
    public Node? HandlingNode { get; private set; }

    public void Tick()
    {
        var input = Engine.Current.Input;
        for (int i = 0; i < canvases.Count; i++) canvases[i].FitScreen();
        var events = input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputKind.PointerDown: Down(e.Position); break;
                case InputKind.PointerMove: if (pressed) Move(e.Position); break;
                case InputKind.PointerUp: if (pressed) Up(e.Position); break;
                case InputKind.Wheel: Scroll(e.Position, e.Wheel); break;
            }
        }
    }

    /// <summary>The topmost graphic that takes touches at a window pixel, or null.</summary>
    public Node? Raycast(Vector2 pixel)
    {
        var p = Graphics.Screen.PixelsToCanvas(pixel);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            var hit = Hit(c.Node, p);
            if (hit != null) return hit;
        }
        return null;
    }

    // Children before their parent, last child first: the reverse of the drawing order.
    static Node? Hit(Node node, Vector2 p, bool root = true)
    {
        if (!node.ActiveInHierarchy) return null;
        var parts = UiParts.Of(node);
        if (parts.IsCanvas && !root) return null;
        if (parts.Group is { BlocksRaycasts: false }) return null;
        var children = node.Children;
        if (children.Count > 0)
        {
            if (parts.Mask != null && parts.Rect != null && !parts.Rect.ContainsCanvasPoint(p)) return null;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var h = Hit(children[i], p, false);
                if (h != null) return h;
            }
        }
        return parts.Graphic is { RaycastTarget: true } g && g.HitTest(p) ? node : null;
    }
}
