using Tovrin.Platform;
using Tovrin.Platform.Particles;

namespace Tovrin.Game.Battle;

/// <summary>
/// Pauses a particle effect and stops drawing it while a sphere about it is out of the battle camera's view, and
/// lets it go on where it was once the sphere is back in view. The sphere is placed wherever the effect is shown and
/// follows it while it is: a pooled effect is shown again in other places, and some ride on a unit that walks off.
/// </summary>
public sealed class CustomParticleCulling : Component
{
    public float cullingRadius = ParticleEmitter.DefaultCullingRadius;
    public ParticleEmitter? target;
    CullingGroup? group;
    ParticleEmitter[] renders = [];

    /// <summary>Whether the sphere was out of view at the last test (the effect is paused and undrawn).</summary>
    public bool culled { get; private set; }

    protected override bool WantsUpdate => true;

    protected override void OnEnable()
    {
        if (target == null || target.IsDestroyed) return;
        var at = target.Node.WorldPosition;
        var cam = CameraController.inst?.cam;
        // A new battle scene brings a new camera: the old one's group is let go.
        if (group != null && group.Camera != cam) { group.Dispose(); group = null; }
        if (group == null)
        {
            if (cam == null || cam.IsDestroyed) return;
            renders = target.Node.GetInChildren<ParticleEmitter>(includeInactive: true).ToArray();
            group = new CullingGroup(cam);
            group.Add(at, cullingRadius);
            group.StateChanged += (_, visible) => apply(visible);
        }
        else group.Place(0, at);
        group.Enabled = true;
        refresh();
    }

    /// <summary>Applies the sphere's state again: a restart of the effect undoes a pause.</summary>
    public void refresh()
    {
        if (group is { IsDisposed: false, Enabled: true }) apply(group.IsVisible(0));
    }

    protected override void Update()
    {
        if (group is { IsDisposed: false } && target is { IsDestroyed: false }) group.Move(0, target.Node.WorldPosition);
    }

    protected override void OnDisable()
    {
        if (group == null) return;
        group.Enabled = false;
        apply(true);
    }

    protected override void OnDestroy()
    {
        group?.Dispose();
        group = null;
    }

    void apply(bool visible)
    {
        culled = !visible;
        foreach (var e in renders)
        {
            if (e.IsDestroyed) continue;
            // Only a paused effect is let go on: one that has played out is not started again.
            if (visible) { if (e.IsPaused) e.Play(false); }
            else e.Pause(false);
            e.RendererEnabled = visible;
        }
    }
}
