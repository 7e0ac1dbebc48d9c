using Tovrin.Platform.Graphics;
using Tovrin.Platform.Tweens;

namespace Tovrin.Platform.Animation;

/// <summary>How a key moves on to the next one: straight, held until the next key, or along an ease.</summary>
public readonly record struct KeyCurve(bool Stepped, Ease Ease)
{
    public static readonly KeyCurve Linear = new(false, Ease.Linear);
    public static readonly KeyCurve Step = new(true, Ease.Linear);

    public float Apply(float t) => Stepped ? 0 : Ease == Ease.Linear ? t : Easing.Evaluate(Ease, t);
}

/// <summary>Keys at times with a curve each; finds the segment a time falls in.</summary>
public abstract class KeyedTimeline
{
    protected KeyedTimeline(float[] times, KeyCurve[] curves) { Times = times; Curves = curves; }

    public float[] Times { get; }
    public KeyCurve[] Curves { get; }
    public float LastTime => Times.Length == 0 ? 0 : Times[^1];

    /// <summary>The key at or before <paramref name="time"/> and the curved fraction towards the next (0 before the first key).</summary>
    protected (int key, float fraction) Locate(float time)
    {
        var t = Times;
        if (time <= t[0]) return (0, 0);
        if (time >= t[^1]) return (t.Length - 1, 0);
        int lo = 0, hi = t.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (t[mid] <= time) lo = mid; else hi = mid;
        }
        float span = t[lo + 1] - t[lo];
        float f = span <= 0 ? 1 : (time - t[lo]) / span;
        return (lo, Curves[lo].Apply(f));
    }
}

public enum BoneProperty { Translate, Rotate, Scale }

/// <summary>
/// A bone's translate (offset from set-up), rotate (degrees added to set-up) or scale (multiplying set-up) over time.
/// Rotation keys are blended as written, so a key of 360 after 0 turns a whole circle.
/// </summary>
public sealed class BoneTimeline : KeyedTimeline
{
    // The keys, in an array of their own until a clip takes them into its one array.
    BoneKey[] keys;
    int start;

    public BoneTimeline(int bone, BoneProperty property, float[] times, float[] xs, float[] ys, KeyCurve[] curves) : base(times, curves)
    {
        Bone = bone; Property = property;
        keys = new BoneKey[times.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = new BoneKey(times[i], xs[i], ys[i], curves[i]);
    }

    public int Bone { get; }
    public BoneProperty Property { get; }

    public void Apply(Skeleton skeleton, float time) => BoneKey.Apply(skeleton.Bones[Bone], Property, Keys, time);

    internal ReadOnlySpan<BoneKey> Keys => keys.AsSpan(start, Times.Length);

    /// <summary>Copies the keys into <paramref name="array"/> at <paramref name="at"/> and reads them from there on.</summary>
    internal void MoveKeysTo(BoneKey[] array, int at)
    {
        Keys.CopyTo(array.AsSpan(at));
        (keys, start) = (array, at);
    }
}

/// <summary>
/// A bone key with its values and curve side by side. A clip keeps all its bones' keys in one array of these, so
/// posing reads one run of memory instead of four arrays a timeline.
/// </summary>
internal readonly record struct BoneKey(float Time, float X, float Y, KeyCurve Curve)
{
    /// <summary>The bone's pose at <paramref name="time"/> from its keys, which are in time order.</summary>
    public static void Apply(Bone bone, BoneProperty property, ReadOnlySpan<BoneKey> keys, float time)
    {
        // The key at or before the time and the curved fraction towards the next (0 before the first key).
        int k;
        float f = 0;
        if (time <= keys[0].Time) k = 0;
        else if (time >= keys[^1].Time) k = keys.Length - 1;
        else
        {
            int lo = 0, hi = keys.Length - 1;
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (keys[mid].Time <= time) lo = mid; else hi = mid;
            }
            float span = keys[lo + 1].Time - keys[lo].Time;
            f = keys[lo].Curve.Apply(span <= 0 ? 1 : (time - keys[lo].Time) / span);
            k = lo;
        }
        float x = keys[k].X, y = keys[k].Y;
        if (f > 0) { x += (keys[k + 1].X - x) * f; y += (keys[k + 1].Y - y) * f; }
        switch (property)
        {
            case BoneProperty.Translate: bone.X = bone.SetupX + x; bone.Y = bone.SetupY + y; break;
            case BoneProperty.Rotate: bone.Rotation = bone.SetupRotation + x; break;
            case BoneProperty.Scale: bone.ScaleX = bone.SetupScaleX * x; bone.ScaleY = bone.SetupScaleY * y; break;
        }
    }
}

/// <summary>Which attachment a slot shows over time (null hides it). Always stepped.</summary>
public sealed class AttachmentTimeline : KeyedTimeline
{
    readonly string?[] names;

    public AttachmentTimeline(int slot, float[] times, string?[] names) : base(times, Steps(times.Length)) { Slot = slot; this.names = names; }

    public int Slot { get; }

    public void Apply(Skeleton skeleton, float time)
    {
        if (time < Times[0]) return;
        skeleton.Slots[Slot].AttachmentName = names[Locate(time).key];
    }

    internal static KeyCurve[] Steps(int n) { var c = new KeyCurve[n]; Array.Fill(c, KeyCurve.Step); return c; }
}

/// <summary>A slot's colour over time.</summary>
public sealed class ColorTimeline : KeyedTimeline
{
    readonly Color[] colors;

    public ColorTimeline(int slot, float[] times, Color[] colors, KeyCurve[] curves) : base(times, curves) { Slot = slot; this.colors = colors; }

    public int Slot { get; }

    public void Apply(Skeleton skeleton, float time)
    {
        var (k, f) = Locate(time);
        skeleton.Slots[Slot].Color = f > 0 ? Color.Lerp(colors[k], colors[k + 1], f) : colors[k];
    }
}

/// <summary>Draw order changes: each key lists slot indices back to front.</summary>
public sealed class DrawOrderTimeline : KeyedTimeline
{
    readonly int[][] orders;

    public DrawOrderTimeline(float[] times, int[][] orders) : base(times, AttachmentTimeline.Steps(times.Length)) => this.orders = orders;

    public void Apply(Skeleton skeleton, float time)
    {
        if (time < Times[0]) return;
        skeleton.SetDrawOrder(orders[Locate(time).key]);
    }
}
