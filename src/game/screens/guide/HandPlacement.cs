using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// Which way the guide's hand reaches in to its button: from the lower right as drawn, or mirrored to come from the
/// left, from above, or both. Of the four, the one that hides the least of the other captions on the button's screen,
/// and leaves the least of itself outside the window, is taken: the hand marks its button without covering the word
/// on the button beside it.
/// </summary>
static class HandPlacement
{
    // The drawn hand in rig units from the fingertip's place, y up: the finger's tip and middle, the knuckles, the
    // palm and the thumb. The tap clip lifts the whole hand away along the diagonal by Lift and brings it back.
    static readonly RectF[] Shape =
    [
        new(-0.10f, -0.10f, 0.22f, 0.22f),
        new(0.00f, -0.32f, 0.28f, 0.26f),
        new(0.24f, -0.34f, 0.66f, 0.30f),
        new(0.12f, -0.82f, 0.76f, 0.50f),
        new(0.00f, -0.72f, 0.16f, 0.30f),
    ];
    static readonly Vector2 Lift = new(0.22f, -0.22f);

    // The mirrorings, in the order they are preferred when they hide alike: from below before from above.
    static readonly Vector2[] Ways = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    // Where on the button the fingertip may rest, as shares of its half size: the middle first, then towards its ends.
    static readonly Vector2[] Spots = [Vector2.Zero, new(0.55f, 0), new(-0.55f, 0), new(0.85f, 0), new(-0.85f, 0), new(0, 0.45f), new(0, -0.45f)];

    // A hand cut by the window's edge still points, as long as enough of it shows: what it loses there only tells
    // apart ways that hide alike.
    const float OffScreenWeight = 0.02f, MinShown = 0.4f;

    // Square pixels that the way preferred, and the button's middle, are worth over the others.
    const float Tolerance = 4, OffMiddle = 12;

    // The captions looked at, kept between calls: the pointer chooses a few times a second.
    static readonly List<RectF> captions = new();

    /// <summary>
    /// The pointer's mirroring (x, y each 1 or -1) and the fingertip's place (canvas units) on
    /// <paramref name="target"/>, whose middle is <paramref name="centre"/>; <paramref name="fromLeft"/> prefers the hand
    /// from the left when nothing tells the ways apart. The fingertip stays where a tap reaches the button.
    /// </summary>
    public static (Vector2 way, Vector2 tip) Choose(Node target, Node pointer, Vector2 centre, float unitsPerRigUnit, bool fromLeft)
    {
        Collect(target, pointer);
        var bounds = target.Get<UiRect>()!.CanvasBounds;
        var half = bounds.Size / 2;
        var preferred = fromLeft ? Ways[1] : Ways[0];
        (Vector2 way, Vector2 tip) best = (preferred, centre);
        float bestCost = Cost(preferred, centre, unitsPerRigUnit, out _);
        foreach (var spot in Spots)
        {
            var tip = centre + spot * half;
            if (spot != Vector2.Zero && !Reaches(tip, target)) continue;
            foreach (var way in Ways)
            {
                float cost = Cost(way, tip, unitsPerRigUnit, out float shown) + OffMiddle * spot.Length() + (way == preferred ? 0 : Tolerance);
                if (shown >= MinShown && cost < bestCost) (best, bestCost) = ((way, tip), cost);
            }
        }
        return best;
    }

    static bool Reaches(Vector2 tip, Node target)
    {
        for (var n = EventSystem.Current?.Raycast(Screen.CanvasToPixels(tip)); n != null; n = n.Parent)
            if (n == target) return true;
        return false;
    }

    // The captions hidden, in square pixels, and a little for the hand's own area outside the window; with the
    // share of the hand that shows.
    static float Cost(Vector2 way, Vector2 tip, float units, out float shown)
    {
        float cost = 0, area = 0, inside = 0;
        var window = new RectF(0, 0, Screen.PixelWidth, Screen.PixelHeight);
        foreach (var part in Shape)
            foreach (var lift in (ReadOnlySpan<Vector2>)[Vector2.Zero, Lift])
            {
                var r = ToPixels(part, way, tip, units, lift);
                float a = r.Width * r.Height, i = Overlap(r, window);
                area += a;
                inside += i;
                cost += OffScreenWeight * (a - i);
                foreach (var c in captions) cost += Overlap(r, c);
            }
        shown = area > 0 ? inside / area : 0;
        return cost;
    }

    static RectF ToPixels(RectF part, Vector2 way, Vector2 tip, float units, Vector2 lift)
    {
        Vector2 a = tip + way * (part.Min + lift) * units, b = tip + way * (part.Max + lift) * units;
        Vector2 p = Screen.CanvasToPixels(a), q = Screen.CanvasToPixels(b);
        return RectF.FromMinMax(Vector2.Min(p, q), Vector2.Max(p, q));
    }

    static float Overlap(RectF a, RectF b)
    {
        float w = Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X), h = Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    // The captions on the target's own screen (the popup it stands in, or the main display when it is in none),
    // other than its own and the pointer's.
    static void Collect(Node target, Node pointer)
    {
        captions.Clear();
        var screen = ScreenOf(target);
        if (screen != null) { Walk(screen, target, pointer, inPopup: true); return; }
        var top = pointer;
        while (top.Parent != null) top = top.Parent;
        Walk(top, target, pointer, inPopup: false);
        if (Engine.CurrentOrNull?.Scenes.Root is { } scene && scene != top) Walk(scene, target, pointer, inPopup: false);
    }

    /// <summary>The popup a node stands in, or null for the main display.</summary>
    public static Node? ScreenOf(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Get<PopupBase>() != null) return n;
        return null;
    }

    static void Walk(Node node, Node target, Node pointer, bool inPopup)
    {
        if (!node.ActiveSelf || node == target || node == pointer) return;
        // On the main display the popups are other screens, each with captions of its own.
        if (!inPopup && node.Get<PopupBase>() != null) return;
        if (node.Get<Label>() is { Enabled: true } label && label.Color.A > 0 && label.Text.Length > 0 && label.InkBounds() is { } ink)
            captions.Add(ink);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], target, pointer, inPopup);
    }
}
