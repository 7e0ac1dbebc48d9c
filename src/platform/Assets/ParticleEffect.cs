/*
 * Parses an effect's JSON into plain fields, checks them, and copies them onto a particle emitter.
 * FromBytes deserializes and then calls Validate, so an effect it returns has passed the checks.
 * Apply indexes the arrays without checking their lengths, so an effect built or changed in code
 * needs Validate called first. ToBytes writes the fields back as JSON without validating them.
 */
using System.Numerics;
using System.Text;
using Tovrin.Platform.Data;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Particles;
using Range = Tovrin.Platform.Particles.Range;

namespace Tovrin.Platform.Assets;

/// <summary>
/// The settings of a particle emitter as an effect file holds them (content/effects/NAME.json): ranges are [min, max]
/// or one number, colours "#rrggbb(aa)"; members left out keep the emitter's defaults. <see cref="Apply"/> sets them on an emitter.
/// </summary>
public sealed class ParticleEffect
{
    public float duration = 1;
    public bool looping;
    public float startDelay;
    public int maxParticles = 64;
    public float emissionRate = 10;
    /// <summary>[time, count] pairs.</summary>
    public List<float[]> bursts = new();
    public float[] lifetime = [0.5f, 1];
    public float[] startSpeed = [1, 2];
    public float[] startSize = [0.2f];
    public float[] startRotation = [0];
    public float[] spin = [0];
    public string[] startColor = ["#ffffff"];
    public float direction = 90;
    public float spread = 30;
    public float shapeRadius;
    public float[] gravity = [0, 0];
    public float sizeOverLife = 1;
    public string colorOverLife = "#ffffff";
    public string sprite = "";
    public bool additive;

    public static ParticleEffect FromBytes(byte[] bytes, string name)
    {
        ParticleEffect e;
        // A JsonException is rethrown as InvalidDataException because AssetBulkLoad catches that
        // type: one malformed effect is then logged and counted as failed, and the load goes on.
        try { e = Json.FromJson<ParticleEffect>(Encoding.UTF8.GetString(bytes)); }
        catch (System.Text.Json.JsonException x) { throw new InvalidDataException($"effect {name}: {x.Message}", x); }
        e.Validate(name);
        return e;
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(Json.ToJson(this));

    /// <summary>Throws an InvalidDataException naming the member that is wrong.</summary>
    public void Validate(string name)
    {
        static bool Pair(float[] r) => r.Length is 1 or 2;
        // The first failing test in this chain names the member, so a file with several errors
        // reports one at a time. The length test on startColor accepts one or two colours, and
        // each must parse.
        string? bad = !Pair(lifetime) ? "lifetime" : !Pair(startSpeed) ? "startSpeed" : !Pair(startSize) ? "startSize"
            : !Pair(startRotation) ? "startRotation" : !Pair(spin) ? "spin" : gravity.Length != 2 ? "gravity"
            : startColor.Length is not (1 or 2) || startColor.Any(c => !Color.TryParseHtml(c, out _)) ? "startColor"
            : !Color.TryParseHtml(colorOverLife, out _) ? "colorOverLife"
            : bursts.Any(b => b.Length != 2) ? "bursts"
            : maxParticles <= 0 ? "maxParticles" : duration <= 0 ? "duration" : null;
        if (bad != null) throw new InvalidDataException($"effect {name}: {bad} is not valid");
    }

    public void Apply(ParticleEmitter emitter)
    {
        // The first and last elements become the ends, so one number gives a fixed value: [0.2]
        // becomes 0.2 to 0.2, while [0.5, 1] becomes 0.5 to 1.
        static Range R(float[] r) => new(r[0], r[^1]);
        static Color C(string c) => Color.TryParseHtml(c, out var v) ? v : Color.White;
        emitter.Duration = duration;
        emitter.Looping = looping;
        emitter.StartDelay = startDelay;
        emitter.MaxParticles = maxParticles;
        emitter.EmissionRate = emissionRate;
        // Cleared first, so applying an effect to an emitter already in use replaces its bursts
        // instead of adding to them.
        emitter.Bursts.Clear();
        // The count is stored as a float and the cast drops its fraction: [0.5, 12.7] bursts 12 at
        // time 0.5.
        foreach (var b in bursts) emitter.Bursts.Add(new ParticleBurst(b[0], (int)b[1]));
        emitter.Lifetime = R(lifetime);
        emitter.StartSpeed = R(startSpeed);
        emitter.StartSize = R(startSize);
        emitter.StartRotation = R(startRotation);
        emitter.Spin = R(spin);
        emitter.StartColor = new ColorRange(C(startColor[0]), C(startColor[^1]));
        emitter.Direction = direction;
        emitter.Spread = spread;
        emitter.ShapeRadius = shapeRadius;
        emitter.Gravity = new Vector2(gravity[0], gravity[1]);
        emitter.SizeOverLife = sizeOverLife;
        emitter.ColorOverLife = C(colorOverLife);
        // An empty name is passed on as null, not as an empty key.
        emitter.SpriteKey = sprite.Length > 0 ? sprite : null;
        emitter.Blend = additive ? BlendMode.Additive : BlendMode.Normal;
    }
}
