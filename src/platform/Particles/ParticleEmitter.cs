using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Particles;

/// <summary>
/// A particle effect: lets particles out by rate and bursts over a cycle of <see cref="Duration"/> seconds (repeating
/// when looping), moves them under gravity, grows and tints them over their life and draws each as a quad of one
/// sprite. Particles live in a fixed pool of <see cref="MaxParticles"/>, so a running effect allocates nothing.
/// </summary>
public sealed partial class ParticleEmitter : Component, IWorldDrawable
{
    /// <summary>Radius of the sphere the camera tests for culling, in world units.</summary>
    public const float DefaultCullingRadius = 11;

    Particle[] pool = new Particle[64];
    float emitDebt;
    int burstIndex;

    // ---- settings ----
    /// <summary>Seconds of one emission cycle; also what an effect reports as its length.</summary>
    public float Duration { get; set; } = 1;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public float StartDelay { get; set; }
    /// <summary>Multiplies time for this effect (0 freezes it).</summary>
    public float SimulationSpeed { get; set; } = 1;
    public int MaxParticles { get; set; } = 64;
    /// <summary>Particles a second while the cycle runs.</summary>
    public float EmissionRate { get; set; } = 10;
    public List<ParticleBurst> Bursts { get; } = new();
    public Range Lifetime { get; set; } = new(0.5f, 1);
    public Range StartSpeed { get; set; } = new(1, 2);
    public Range StartSize { get; set; } = 0.2f;
    public Range StartRotation { get; set; } = 0;
    /// <summary>Degrees a second.</summary>
    public Range Spin { get; set; } = 0;
    public ColorRange StartColor { get; set; } = Color.White;
    /// <summary>Direction of launch in degrees (90 = up) and the spread either side of it.</summary>
    public float Direction { get; set; } = 90;
    public float Spread { get; set; } = 30;
    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }
    /// <summary>Units a second squared, in the emitter's space.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Size at the end of life as a multiple of the start size (linear in between).</summary>
    public float SizeOverLife { get; set; } = 1;
    /// <summary>Colour multiplied in at the end of life (linear from white); a clear end fades out.</summary>
    public Color ColorOverLife { get; set; } = Color.White;
    public string? SpriteKey { get; set; }
    public Sprite? Sprite { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Normal;
    public float CullingRadius { get; set; } = DefaultCullingRadius;

    // ---- drawing ----
    public string SortingLayer { get; set; } = "Effect";
    public int SortingOrder { get; set; }
    public float SortZ => Node.WorldPosition.Z;
    /// <summary>The renderer's own switch (culling turns it off).</summary>
    public bool RendererEnabled { get; set; } = true;
    public bool Visible => RendererEnabled && IsActiveAndEnabled && Count > 0;

    // ---- state ----
    public int Count { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Seconds since the effect was (re)started, scaled by its speed.</summary>
    public float Time { get; private set; }
    /// <summary>Playing, or still showing particles.</summary>
    public bool IsAlive => IsPlaying || Count > 0;
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, Count);

    /// <summary>The sphere the camera culls by: the emitter's world position and the culling radius.</summary>
    public (Vector3 Center, float Radius) CullingSphere => (Node.WorldPosition, CullingRadius);

    /// <summary>Whether a sphere at <paramref name="center"/> touches the camera's world rectangle (x and y only).</summary>
    public static bool SphereInView(Vector3 center, float radius, Vector2 viewMin, Vector2 viewMax) =>
        center.X + radius >= viewMin.X && center.X - radius <= viewMax.X && center.Y + radius >= viewMin.Y && center.Y - radius <= viewMax.Y;

    protected internal override void OnEnable()
    {
        WorldDrawables.Register(this);
        if (PlayOnEnable) Restart(false);
    }

    protected internal override void OnDisable()
    {
        WorldDrawables.Unregister(this);
        Clear();
        IsPlaying = IsPaused = false;
    }
}
