using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.World;

/// <summary>
/// An orthographic world camera at its node's position, y up, looking toward +z. It shows <see cref="HalfHeight"/>
/// world units above and below its centre inside <see cref="Screen.Viewport"/>, so a wider window sees more of the
/// world to the sides and a narrower one gets bars. Switched off it draws nothing; everything else goes on.
/// </summary>
public sealed partial class Camera : Component, IDrawPass
{
    public const float DefaultHalfHeight = 5.4f;
    public const float DefaultFarClip = 1000f;

    static readonly List<Camera> liveCameras = new();
    readonly List<IWorldDrawable> visible = new();

    /// <summary>Half the visible height in world units.</summary>
    public float HalfHeight { get; set; } = DefaultHalfHeight;
    /// <summary>Drawables further than this in z from the camera are not drawn.</summary>
    public float FarClip { get; set; } = DefaultFarClip;
    /// <summary>Cameras draw in increasing depth; canvases pick their own depths around them.</summary>
    public int Depth { get; set; }
    /// <summary>When set, only drawables under this node are drawn, and other cameras leave them alone.</summary>
    public Node? Root { get; set; }
    /// <summary>Draws made by the last frame (for the bench).</summary>
    public int LastDrawn { get; private set; }

    public int DrawDepth => Depth;
    public bool DrawEnabled => IsActiveAndEnabled;

    protected internal override void OnEnable()
    {
        if (!liveCameras.Contains(this)) liveCameras.Add(this);
        Engine.AddDrawPass(this);
    }

    protected internal override void OnDisable()
    {
        liveCameras.Remove(this);
        Engine.CurrentOrNull?.RemoveDrawPass(this);
    }

    public void Collect(DrawList list)
    {
        var toPixels = WorldToPixels;
        float cameraZ = Node.WorldPosition.Z;
        var oldClip = list.Clip;
        list.Clip = Screen.Viewport.Intersect(oldClip);
        WorldDrawables.CollectSorted(visible);
        int drawn = 0;
        foreach (var d in visible)
        {
            if (d.SortZ - cameraZ > FarClip || !Shows(d)) continue;
            d.DrawWorld(list, toPixels);
            drawn++;
        }
        visible.Clear();
        list.Clip = oldClip;
        LastDrawn = drawn;
    }

    /// <summary>Whether this camera draws <paramref name="d"/>: it is under <see cref="Root"/>, or this camera has no
    /// root and no other live camera claims it.</summary>
    public bool Shows(IWorldDrawable d)
    {
        if (d is not Component c || c.Node == null) return Root == null;
        if (Root != null) return IsUnder(c.Node, Root);
        foreach (var other in liveCameras)
            if (other != this && other.Root != null && IsUnder(c.Node, other.Root)) return false;
        return true;
    }

    static bool IsUnder(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root) return true;
        return false;
    }
}
