using System.Numerics;
using System.Runtime.CompilerServices;
using Tovrin.Platform.Graphics;

namespace Tovrin.Headless.Rendering;

/// <summary>
/// The software screen's copy of each texture, premultiplied into floats once instead of per sample. Like a GPU
/// upload it follows the texture's dirty rows: whatever changes pixels marks them, and the rows are converted again.
/// </summary>
internal sealed class PremultipliedCache
{
    readonly ConditionalWeakTable<Texture, Vector4[]> copies = new();

    public Vector4[] Get(Texture t)
    {
        if (!copies.TryGetValue(t, out var copy))
        {
            copy = new Vector4[t.Width * t.Height];
            copies.Add(t, copy);
            Convert(t, copy, 0, t.Height - 1);
            t.ClearDirty();
        }
        else if (t.DirtyMinY <= t.DirtyMaxY)
        {
            Convert(t, copy, Math.Max(0, t.DirtyMinY), Math.Min(t.Height - 1, t.DirtyMaxY));
            t.ClearDirty();
        }
        return copy;
    }

    public void Release(Texture t) => copies.Remove(t);

    static void Convert(Texture t, Vector4[] into, int y0, int y1)
    {
        var px = t.Pixels;
        for (int i = y0 * t.Width, end = (y1 + 1) * t.Width; i < end; i++)
        {
            int o = i * 4;
            float a = px[o + 3] * (1 / 255f);
            float k = a * (1 / 255f);
            into[i] = new Vector4(px[o] * k, px[o + 1] * k, px[o + 2] * k, a);
        }
    }
}
