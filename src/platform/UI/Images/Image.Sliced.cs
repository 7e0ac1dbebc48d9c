using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

// Nine slices: corners keep their size, edges stretch one way, the middle both ways.
public sealed partial class Image
{
    void AddSliced(DrawList list, Sprite s, RectF r, uint color)
    {
        var b = s.Border;
        // Borders shrink together when the rectangle is smaller than the two of them.
        float kx = Math.Min(1, r.Width / Math.Max(1e-5f, b.Left + b.Right));
        float ky = Math.Min(1, r.Height / Math.Max(1e-5f, b.Bottom + b.Top));
        Span<float> xs = stackalloc float[] { r.X, r.X + b.Left * kx, r.XMax - b.Right * kx, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + b.Bottom * ky, r.YMax - b.Top * ky, r.YMax };
        float w = Math.Max(1, s.PixelWidth), h = Math.Max(1, s.PixelHeight);
        Span<float> tx = stackalloc float[] { 0, b.Left / w, 1 - b.Right / w, 1 };
        Span<float> ty = stackalloc float[] { 0, b.Bottom / h, 1 - b.Top / h, 1 };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !FillCenter) continue;
                var lo = Uv(s, tx[i], ty[j]);
                var hi = Uv(s, tx[i + 1], ty[j + 1]);
                AddLocalRect(list, s.Texture, new(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]), lo.X, hi.Y, hi.X, lo.Y, color);
            }
    }
}
