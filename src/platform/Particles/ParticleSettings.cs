using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Particles;

/// <summary>A value drawn between two ends (both included) for each new particle.</summary>
public readonly record struct Range(float Min, float Max)
{
    public static implicit operator Range(float value) => new(value, value);
    public float Draw() => Min == Max ? Min : Rand.Range(Min, Max);
}

/// <summary>A colour drawn between two colours for each new particle.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color value) => new(value, value);
    public Color Draw() => A == B ? A : Color.Lerp(A, B, Rand.Range(0f, 1f));
}

/// <summary>A number of particles let out at once, at a time into each cycle of the emitter.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>One live particle, kept in the emitter's fixed pool. Positions are in the emitter node's space.</summary>
public struct Particle
{
    public float X, Y, VX, VY, Age, Life, Size, Rotation, Spin;
    public Color Color;
}
