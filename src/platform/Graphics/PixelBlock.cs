using System.Runtime.InteropServices;

namespace Tovrin.Platform.Graphics;

/// <summary>
/// A page's pixels held outside the managed heap while they wait for a device: freed, they go back at once, where a
/// page-sized array would stay resident until the collector next compacted its large objects.
/// </summary>
public sealed unsafe class PixelBlock : IDisposable
{
    byte* data;

    public PixelBlock(int bytes)
    {
        if (bytes <= 0) throw new ArgumentOutOfRangeException(nameof(bytes));
        data = (byte*)NativeMemory.Alloc((nuint)bytes);
        Length = bytes;
    }

    public int Length { get; private set; }
    public bool Freed => data == null;

    public Span<byte> Span => data == null ? throw new ObjectDisposedException(nameof(PixelBlock)) : new Span<byte>(data, Length);

    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
        Length = 0;
        GC.SuppressFinalize(this);
    }

    ~PixelBlock()
    {
        if (data != null) NativeMemory.Free(data);
    }
}
