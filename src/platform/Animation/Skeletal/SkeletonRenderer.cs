using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Animation;

/// <summary>A skeleton drawn in the world by the world camera, sorted by layer, order and z.</summary>
public sealed class SkeletonRenderer : SkeletonComponent, IWorldDrawable
{
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public float SortZ => Node.WorldPosition.Z;
    /// <summary>The renderer's own switch (culling turns it off); animation goes on either way.</summary>
    public bool RendererEnabled { get; set; } = true;
    public bool Visible => RendererEnabled && IsActiveAndEnabled && Skeleton != null;

    protected internal override void OnEnable() => WorldDrawables.Register(this);
    protected internal override void OnDisable() => WorldDrawables.Unregister(this);

    public void DrawWorld(DrawList list, in Matrix3x2 worldToPixels)
    {
        if (Skeleton == null) return;
        EnsurePose();
        SkeletonDraw.Draw(Skeleton, list, SkeletonToWorld * worldToPixels, Color, Black);
    }
}

/// <summary>A skeleton inside the UI: the canvas that owns it calls <see cref="DrawUi"/> where it stands in the widget order.</summary>
public sealed class SkeletonGraphic : SkeletonComponent
{
    /// <summary>0..1, multiplied with the colour's alpha (a canvas group's fade passes its own here).</summary>
    public float Opacity { get; set; } = 1;

    /// <param name="nodeToPixels">The node's placement in canvas units mapped to pixels, as the canvas lays it out.</param>
    public void DrawUi(DrawList list, in Matrix3x2 nodeToPixels, float inheritedOpacity = 1)
    {
        if (Skeleton == null || !IsActiveAndEnabled) return;
        EnsurePose();
        SkeletonDraw.Draw(Skeleton, list, nodeToPixels, Color, Black, Opacity * inheritedOpacity);
    }
}
