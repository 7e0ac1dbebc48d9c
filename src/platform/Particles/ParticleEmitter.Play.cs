/*
 * Runs an emitter's playback, from its play, pause and stop switches to the drawing of its
 * particles. Each frame Update scales the frame time and calls Step, which ages and moves the live
 * particles in Simulate, then lets Emit turn the elapsed time into calls of Spawn. The live
 * particles are the first Count slots of the pool; Spawn, Simulate and DrawWorld rely on that
 * packing. Begin resets the clocks and sizes the pool, so playback starts through Play or Restart.
 */
using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary>Shortest cycle; and at most this many cycles are played out in one step.</summary>
    const float MinCycle = 1e-3f;
    const int MaxCyclesPerStep = 1000;

    float cycleTime;

    /// <summary>Resumes a paused effect, or starts a stopped one from the beginning; with children, the same below.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static e =>
    {
        // Pausing leaves IsPlaying set, so clearing the flag resumes with the clocks and particles
        // as they were.
        if (e.IsPaused) { e.IsPaused = false; return; }
        if (!e.IsPlaying) e.Begin();
    });

    /// <summary>Freezes the effect where it is, particles and all.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, static e => { if (e.IsPlaying) e.IsPaused = true; });

    /// <summary>Stops letting out particles; with <paramref name="clear"/> the live ones go too.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, clear
        ? static e => { e.IsPlaying = e.IsPaused = false; e.Clear(); }
    : static e => { e.IsPlaying = e.IsPaused = false; });

    /// <summary>Clears and plays again from the start.</summary>
    public void Restart(bool withChildren = true) => ForEach(withChildren, static e => { e.Clear(); e.Begin(); });

    public void Clear() => Count = 0;

    void Begin()
    {
        IsPlaying = true; IsPaused = false;
        Time = 0; cycleTime = 0; emitDebt = 0; burstIndex = 0;
        if (pool.Length < MaxParticles) pool = new Particle[MaxParticles];
    }

    void ForEach(bool withChildren, Action<ParticleEmitter> act)
    {
        if (!withChildren) { act(this); return; }
        foreach (var e in Node.GetInChildren<ParticleEmitter>(includeInactive: true)) act(e);
    }

    protected internal override bool WantsUpdate => true;

    protected internal override void Update()
    {
        // A stopped effect still steps while particles live, so the last ones finish their lives.
        if (IsPaused || (!IsPlaying && Count == 0)) return;
        Step(Platform.Time.Delta * SimulationSpeed);
    }

    /// <summary>Advances the effect by <paramref name="dt"/> seconds of its own time.</summary>
    public void Step(float dt)
    {
        if (dt <= 0) return;
        // Older particles move first; the ones let out in this step start where they are born.
        Simulate(dt);
        if (IsPlaying) Emit(dt);
    }

    void Emit(float dt)
    {
        Time += dt;
        if (Time < StartDelay) return;
        // The step that crosses the delay emits only for the part after it: delay 0.5, Time now
        // 0.55 and dt 0.1 leave 0.05.
        float remaining = Math.Min(dt, Time - StartDelay);
        float cycle = Math.Max(Duration, MinCycle);
        for (int guard = 0; remaining > 0 && IsPlaying && guard < MaxCyclesPerStep; guard++)
        {
            bool ends = remaining >= cycle - cycleTime;
            float take = ends ? cycle - cycleTime : remaining;
            // Set to the exact cycle length at the end, so rounding can't miss a burst timed
            // there.
            cycleTime = ends ? cycle : cycleTime + take;
            remaining -= take;
            emitDebt += take * EmissionRate;
            // Whole particles are let out and the fraction carries over, into the next cycle too:
            // at rate 10, a step of 0.25 owes 2.5 and spawns 2; the next owes 3 and spawns 3.
            int n = (int)emitDebt;
            emitDebt -= n;
            for (int i = 0; i < n; i++) Spawn();
            // Stops at the first burst not yet due, so Bursts must be in order of time.
            for (; burstIndex < Bursts.Count && Bursts[burstIndex].Time <= cycleTime; burstIndex++)
                for (int i = 0; i < Bursts[burstIndex].Count; i++) Spawn();
            if (!ends) break;
            if (!Looping) { IsPlaying = false; break; }
            cycleTime = 0;
            burstIndex = 0;
        }
    }

    void Spawn()
    {
        // When full, the particle is dropped, not owed for later.
        if (Count >= Math.Min(MaxParticles, pool.Length)) return;
        const float deg = MathF.PI / 180;
        float angle = (Direction + Rand.Range(-Spread, Spread)) * deg, speed = StartSpeed.Draw();
        // The square root spreads starts evenly over the disc: a draw of 0.25 gives half the
        // radius, which encloses a quarter of the area.
        float r = ShapeRadius > 0 ? ShapeRadius * MathF.Sqrt(Rand.Range(0f, 1f)) : 0, a = Rand.Range(0f, MathF.Tau);
        ref var p = ref pool[Count++];
        p.X = r * MathF.Cos(a); p.Y = r * MathF.Sin(a);
        p.VX = MathF.Cos(angle) * speed; p.VY = MathF.Sin(angle) * speed;
        p.Age = 0; p.Life = Math.Max(1e-3f, Lifetime.Draw());
        p.Size = StartSize.Draw(); p.Rotation = StartRotation.Draw(); p.Spin = Spin.Draw();
        p.Color = StartColor.Draw();
    }

    void Simulate(float dt)
    {
        var g = Gravity;
        for (int i = 0; i < Count;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            // The last live particle fills the gap, and i stays put so that it is stepped too;
            // pool order is therefore not age order.
            if (p.Age >= p.Life) { pool[i] = pool[--Count]; continue; }
            p.VX += g.X * dt; p.VY += g.Y * dt;
            p.X += p.VX * dt; p.Y += p.VY * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    public void DrawWorld(DrawList list, in Matrix3x2 worldToPixels)
    {
        var sprite = Sprite ??= SpriteKey == null ? null : Sprites.Find(SpriteKey);
        if (sprite is not { Texture: not null } s || Count == 0) return;
        // Particles are kept in the emitter's space, so moving its node carries the live ones
        // along.
        var m = Animation.SkeletonDraw.Flatten(Node.WorldMatrix) * worldToPixels;
        for (int i = 0; i < Count; i++)
        {
            ref var p = ref pool[i];
            float life = p.Age / p.Life;
            float half = p.Size * (1 + (SizeOverLife - 1) * life) / 2;
            var c = p.Color * Color.Lerp(Color.White, ColorOverLife, life);
            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180));
            var ex = new Vector2(cos, sin) * half;
            var ey = new Vector2(-sin, cos) * half;
            var o = new Vector2(p.X, p.Y);
            list.AddQuad(s.Texture, Vector2.Transform(o - ex - ey, m), Vector2.Transform(o + ex - ey, m),
                Vector2.Transform(o + ex + ey, m), Vector2.Transform(o - ex + ey, m), s.U0, s.V0, s.U1, s.V1, c.Packed, Blend);
        }
    }
}
