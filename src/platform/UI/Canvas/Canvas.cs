using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

/// <summary>
/// The root of a UI tree, covering the whole design canvas. It draws its subtree in sibling order (first child behind)
/// over the world, canvases of higher <see cref="SortOrder"/> on top, and is what the event system hit-tests.
/// </summary>
public sealed class Canvas : Component, IDrawPass
{
    /// <summary>Canvases draw after every world camera, whose depths stay below this.</summary>
    public const int FirstDrawDepth = 10_000;

    readonly CanvasBatches batches = new();
    int screenVersion = -1;

    int sortOrder;

    /// <summary>Higher draws on top and is hit first; equal orders keep the order in which the canvases came.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set { if (sortOrder == value) return; sortOrder = value; if (IsActiveAndEnabled) EventSystem.Current?.SortCanvases(); }
    }
    public UiRect Rect => Node.Get<UiRect>() ?? Node.Add<UiRect>();

    int IDrawPass.DrawDepth => FirstDrawDepth + SortOrder;
    bool IDrawPass.DrawEnabled => IsActiveAndEnabled;

    protected internal override void OnCreate() => FitScreen();

    protected internal override void OnEnable()
    {
        Engine.AddDrawPass(this);
        EventSystem.Ensure(Engine).Add(this);
    }

    protected internal override void OnDisable()
    {
        Engine.RemoveDrawPass(this);
        EventSystem.Current?.Remove(this);
    }

    /// <summary>Follows the window: the canvas rectangle is the canvas size, bottom-left at the origin.</summary>
    internal void FitScreen()
    {
        if (screenVersion == Screen.Version) return;
        screenVersion = Screen.Version;
        var r = Rect;
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.SizeDelta = Screen.CanvasSize;
        r.AnchoredPosition = Vector2.Zero;
    }

    void IDrawPass.Collect(DrawList list)
    {
        FitScreen();
        batches.Begin(list);
        CanvasDraw.Walk(Node, list, batches, PixelRect.None, 1f);
        list.Clip = PixelRect.None;
        batches.End(list);
    }
}
