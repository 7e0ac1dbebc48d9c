/*
 * Turns one pointer's down, move, up and wheel input into handler calls on UI nodes. Down raycasts
 * once and remembers the nodes that will get the press, click and drag; Move and Up send to those
 * nodes even when the pointer has left them, and Up then clears them. Every call goes through Send
 * with the one shared pointer event, so its fields must be set before sending.
 */
using System.Numerics;

namespace Tovrin.Platform.UI;

// One touch from down to up, and the wheel.
public sealed partial class EventSystem
{
    static readonly Action<IPointerDown, PointerEvent> SendDown = (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUp, PointerEvent> SendUp = (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClick, PointerEvent> SendClick = (h, e) => h.OnPointerClick(e);
    static readonly Action<IBeginDrag, PointerEvent> SendBeginDrag = (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDrag, PointerEvent> SendDrag = (h, e) => h.OnDrag(e);
    static readonly Action<IEndDrag, PointerEvent> SendEndDrag = (h, e) => h.OnEndDrag(e);
    static readonly Action<IPotentialDrag, PointerEvent> SendPotentialDrag = (h, e) => h.OnPotentialDrag(e);
    static readonly Action<IScroll, PointerEvent> SendScroll = (h, e) => h.OnScroll(e);

    void Down(Vector2 pixel)
    {
        // A down during a press first ends the earlier touch here, so its handlers get their up
        // and end of drag before the nodes are replaced.
        if (pressed) Up(pixel);
        var hit = Raycast(pixel);
        pointer.Pixel = pointer.PressPixel = pixel;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.Hit = hit;
        var downNode = Nearest<IPointerDown>(hit);
        clickNode = Nearest<IPointerClick>(hit);
        dragNode = Nearest<IDrag>(hit);
        // The search starts at the drag node itself, so this holds only if that same node has the
        // enabled marker, not an ancestor.
        dragAtOnce = dragNode != null && Nearest<IDragAtOnce>(dragNode) == dragNode;
        pressNode = downNode ?? clickNode;
        pointer.PressNode = pressNode;
        pressed = true;
        dragging = false;
        eligibleForClick = true;
        if (downNode != null) Send(downNode, SendDown);
        if (dragNode != null) Send(dragNode, SendPotentialDrag);
    }

    void Move(Vector2 pixel)
    {
        var last = pointer.Pixel;
        pointer.Pixel = pixel;
        if (!dragging)
        {
            if (dragNode == null || (Vector2.Distance(pixel, pointer.PressPixel) <= DragThreshold && !dragAtOnce)) return;
            dragging = true;
            pointer.Dragging = true;
            // A drag is no tap: the pressed widget lets go now and will not be clicked.
            eligibleForClick = false;
            // Clearing the node keeps Up from sending it a second up; a node that is also the drag
            // node stays pressed until the release.
            if (pressNode != null && pressNode != dragNode) { Send(pressNode, SendUp); pressNode = null; }
            pointer.Delta = Vector2.Zero;
            Send(dragNode, SendBeginDrag);
            // The first delta counts from the press point: pressed at x 100, still within the
            // threshold at 104, begun at 120, it covers 20 pixels, not 16.
            last = pointer.PressPixel;
        }
        pointer.Delta = Graphics.Screen.PixelsToCanvas(pixel) - Graphics.Screen.PixelsToCanvas(last);
        if (dragNode != null) Send(dragNode, SendDrag);
    }

    void Up(Vector2 pixel)
    {
        // This last move can itself begin a drag, which cancels the click below.
        if (pointer.Pixel != pixel) Move(pixel);
        var hit = Raycast(pixel);
        pointer.Hit = hit;
        pressed = false;
        if (pressNode != null) Send(pressNode, SendUp);
        // Handler nodes are compared, not hit nodes, so releasing over another child of the same
        // button still clicks.
        if (eligibleForClick && clickNode != null && Nearest<IPointerClick>(hit) == clickNode) Send(clickNode, SendClick);
        if (dragging && dragNode != null) Send(dragNode, SendEndDrag);
        dragging = false;
        pointer.Dragging = false;
        pressNode = clickNode = dragNode = null;
        pointer.PressNode = null;
    }

    void Scroll(Vector2 pixel, float wheel)
    {
        var target = Nearest<IScroll>(Raycast(pixel));
        if (target == null) return;
        pointer.Pixel = pixel;
        pointer.Wheel = wheel;
        Send(target, SendScroll);
        pointer.Wheel = 0;
    }

    static Node? Nearest<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            var list = n.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T && list[i].IsActiveAndEnabled) return n;
        }
        return null;
    }

    void Send<T>(Node node, Action<T, PointerEvent> send) where T : class
    {
        // A handler that sets this stops the node's remaining components; parents are not tried in
        // either case.
        pointer.Used = false;
        var list = node.Components;
        var outer = HandlingNode;
        HandlingNode = node;
        try
        {
            for (int i = 0; i < list.Count && !pointer.Used; i++)
            {
                var c = list[i];
                if (c is T h && c.IsActiveAndEnabled)
                {
                    // Caught per handler, so the remaining handlers run and the caller still
                    // finishes its state changes.
                    try { send(h, pointer); }
                    catch (Exception ex) { Log.Exception(ex, $"pointer handler of {c.GetType().Name} on {node.Path}"); Engine.Current.ReportFailure(ex); }
                }
            }
        }
        finally { HandlingNode = outer; }
    }
}
