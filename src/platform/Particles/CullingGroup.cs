using System.Numerics;
using Tovrin.Platform.World;

namespace Tovrin.Platform.Particles;

/// <summary>
/// Bounding spheres tested against what a world camera shows, once a frame after the late updates. A sphere's state
/// is worked out when it is added; after that <see cref="StateChanged"/> is raised only when it enters or leaves the
/// view. A switched-off group, or a camera that is switched off, leaves every state as it was.
/// </summary>
public sealed class CullingGroup : IDisposable
{
    readonly List<(Vector3 center, float radius, bool visible)> spheres = new();

    public CullingGroup(Camera camera)
    {
        Camera = camera;
        System.Of(Engine.Current).Groups.Add(this);
    }

    public Camera Camera { get; }
    public bool Enabled { get; set; } = true;
    public bool IsDisposed { get; private set; }
    public int Count => spheres.Count;

    /// <summary>Sphere index and whether it is now in view.</summary>
    public event Action<int, bool>? StateChanged;

    /// <summary>Adds a sphere and returns its index; its state is known at once.</summary>
    public int Add(Vector3 center, float radius)
    {
        spheres.Add((center, radius, InView(center, radius)));
        return spheres.Count - 1;
    }

    /// <summary>Moves a sphere; a change of its state is raised at the next test.</summary>
    public void Move(int index, Vector3 center) => spheres[index] = spheres[index] with { center = center };

    /// <summary>Puts a sphere somewhere new and works out its state at once, raising nothing (an object shown again).</summary>
    public bool Place(int index, Vector3 center)
    {
        var s = spheres[index];
        bool now = InView(center, s.radius);
        spheres[index] = (center, s.radius, now);
        return now;
    }

    public bool IsVisible(int index) => spheres[index].visible;

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        StateChanged = null;
        Engine.CurrentOrNull?.GetSystem<System>()?.Groups.Remove(this);
    }

    bool InView(Vector3 center, float radius)
    {
        var c = Camera.Node.WorldPosition;
        var half = new Vector2(Camera.HalfWidth, Camera.HalfHeight);
        var mid = new Vector2(c.X, c.Y);
        return ParticleEmitter.SphereInView(center, radius, mid - half, mid + half);
    }

    void Update()
    {
        if (!Enabled || Camera.IsDestroyed || !Camera.IsActiveAndEnabled) return;
        for (int i = 0; i < spheres.Count; i++)
        {
            var s = spheres[i];
            bool now = InView(s.center, s.radius);
            if (now == s.visible) continue;
            spheres[i] = s with { visible = now };
            try { StateChanged?.Invoke(i, now); }
            catch (Exception e) { Log.Exception(e, "culling change"); Engine.CurrentOrNull?.ReportFailure(e); }
            if (IsDisposed) return;
        }
    }

    sealed class System : IFrameSystem
    {
        public readonly List<CullingGroup> Groups = new();
        // Groups are walked over a copy kept from frame to frame, so the test allocates nothing.
        readonly List<CullingGroup> walking = new();

        public static System Of(Engine engine)
        {
            var s = engine.GetSystem<System>();
            if (s == null) { s = new System(); engine.AddSystem(FramePhase.Late, 0, s); }
            return s;
        }

        // Over a copy: a change handler may make or dispose groups.
        public void Tick()
        {
            walking.Clear();
            walking.AddRange(Groups);
            foreach (var g in walking) if (!g.IsDisposed) g.Update();
            walking.Clear();
        }
    }
}
