/*
 * Steps particle emitters and a culling group with fixed frame times and checks counts, freezing,
 * drawing and visibility events. Make builds a parent that emits only in bursts and a looping
 * child that emits at a steady rate; both stay idle until a test calls Play. The culling test
 * moves a camera instead and collects the changes the group reports.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Particles;
using Tovrin.Platform.World;

namespace Tovrin.Tests.Platform.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    /// <summary>
    /// Set by Make only; the culling test keeps an engine of its own and shuts it down itself, so
    /// this stays null there.
    /// </summary>
    Engine? engine;

    // Emitters register as world drawables while enabled; shutting down takes them out again.
    public void Dispose() => engine?.Shutdown();

    (Engine, ParticleEmitter parent, ParticleEmitter child) Make()
    {
        engine = new Engine();
        // A fixed seed makes each run draw the same numbers.
        Rand.Source = new SeededRandom(7);
        engine.Scenes.Register("s", _ => { });
        engine.Scenes.LoadNow("s");
        var node = new Node("fx");
        var childNode = new Node("spark");
        node.AddChild(childNode);
        // With no steady rate, the bursts below account for every particle: 5 at the start and 3
        // at half a second.
        var parent = node.Add(new ParticleEmitter { PlayOnEnable = false, EmissionRate = 0, Duration = 1, Lifetime = 0.5f, StartSpeed = 0 });
        parent.Bursts.Add(new ParticleBurst(0, 5));
        parent.Bursts.Add(new ParticleBurst(0.5f, 3));
        // A lifetime of 5 outlasts the simulated second, so no particle dies and only the pool of
        // 8 limits the count.
        var child = childNode.Add(new ParticleEmitter { PlayOnEnable = false, EmissionRate = 20, Duration = 2, Looping = true, MaxParticles = 8, Lifetime = 5 });
        engine.Scenes.Root!.AddChild(node);
        return (engine, parent, child);
    }

    [Fact]
    public void BurstsRateAndLifetimeOverOneCycle()
    {
        var (e, fx, _) = Make();
        fx.Play(withChildren: false);
        e.Frame(0.1f);
        Assert.Equal(5, fx.Count);
        e.Frame(0.5f);   // 0.6 s: the first five have died, the second burst is out
        Assert.Equal(3, fx.Count);
        e.Frame(0.5f);   // 1.1 s: the cycle is over and does not loop
        Assert.False(fx.IsPlaying);
        e.Frame(0.5f);
        // An emitter that has stopped playing stays alive while it has particles; at 1.6 s the
        // second burst has outlived its 0.5 s.
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void PlayAndPauseReachChildrenAndThePoolCaps()
    {
        var (e, fx, child) = Make();
        fx.Play();
        Assert.True(child.IsPlaying);
        for (int i = 0; i < 10; i++) e.Frame(0.1f);
        Assert.Equal(8, child.Count);     // 20 a second, capped by the pool
        fx.Pause();
        var before = child.Particles.ToArray();
        e.Frame(0.3f);
        Assert.True(child.IsPaused);
        Assert.Equal(before, child.Particles.ToArray());
        fx.Play();
        Assert.False(child.IsPaused);
        // Speed 0 must freeze the child just as Pause does, though it is no longer paused.
        child.SimulationSpeed = 0;
        e.Frame(0.3f);
        Assert.Equal(before, child.Particles.ToArray());
        child.Restart(withChildren: false);
        Assert.Equal(0, child.Count);
        Assert.Equal(11, child.CullingRadius);
        // The view ends at 9.6 and the radius is 11, so a centre up to 20.6 still reaches in: 20
        // does, 21 does not.
        Assert.True(ParticleEmitter.SphereInView(new Vector3(20, 0, 0), 11, new Vector2(-9.6f, -5.4f), new Vector2(9.6f, 5.4f)));
        Assert.False(ParticleEmitter.SphereInView(new Vector3(21, 0, 0), 11, new Vector2(-9.6f, -5.4f), new Vector2(9.6f, 5.4f)));
    }

    [Fact]
    public void DrawsOneQuadPerParticleMovedByGravity()
    {
        var (e, fx, _) = Make();
        var page = new Texture(2, 2);
        fx.Sprite = Sprite.Whole(page);
        fx.Gravity = new Vector2(0, -10);
        fx.Play(withChildren: false);
        e.Frame(0.1f);
        e.Frame(0.1f);
        // StartSpeed is 0, so any fall comes from gravity.
        Assert.All(fx.Particles.ToArray(), p => Assert.True(p.Y < 0 && p.VY < 0));
        var list = new DrawList();
        fx.DrawWorld(list, Matrix3x2.Identity);
        Assert.Equal(fx.Count * 4, list.VertexCount);
    }

    [Fact]
    public void CullingSpheresReportEnteringAndLeavingTheCamerasView()
    {
        var engine = new Engine();
        Screen.SetPixelSize(1280, 720);   // 9.6 units either side of the camera
        var camNode = new Node("Camera");
        engine.Scenes.KeepAcrossLoads(camNode);
        var camera = camNode.Add<Camera>();
        using var group = new CullingGroup(camera);
        var changes = new List<(int, bool)>();
        group.StateChanged += (i, v) => changes.Add((i, v));
        int near = group.Add(new Vector3(5, 0, 0), ParticleEmitter.DefaultCullingRadius);
        int far = group.Add(new Vector3(21, 0, 0), ParticleEmitter.DefaultCullingRadius);
        Assert.True(group.IsVisible(near));
        Assert.False(group.IsVisible(far));
        engine.Frame(0.016f);
        // The state found when a sphere is added is not reported; only later changes are.
        Assert.Empty(changes);

        // Shortens the distance to the far sphere from 21 to 19, enough to bring it into view,
        // while near stays visible.
        camNode.LocalPosition = new Vector3(2, 0, 0);
        engine.Frame(0.016f);
        Assert.Equal(new[] { (far, true) }, changes);
        // A switched-off camera or group holds every state.
        camera.Enabled = false;
        camNode.LocalPosition = new Vector3(-30, 0, 0);
        engine.Frame(0.016f);
        group.Enabled = false;
        camera.Enabled = true;
        engine.Frame(0.016f);
        Assert.Single(changes);
        group.Enabled = true;
        engine.Frame(0.016f);
        // Nothing was reported while camera or group was off; switching the group on again brings
        // both overdue changes in one frame, in the order the spheres were added.
        Assert.Equal(new[] { (far, true), (near, false), (far, false) }, changes);
        group.Dispose();
        // Would bring the near sphere back into view, but a disposed group reports nothing.
        camNode.LocalPosition = Vector3.Zero;
        engine.Frame(0.016f);
        Assert.Equal(3, changes.Count);
        engine.Shutdown();
    }
}
