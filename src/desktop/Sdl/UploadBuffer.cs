using System.Runtime.InteropServices;
using Tovrin.Desktop.Host;

namespace Tovrin.Desktop.Sdl;

/// <summary>
/// One buffer outside the managed heap that pages pass through on their way to the renderer. A page is large: made in
/// the managed heap, each would leave its size behind there until the collector gave it back, which it does late.
/// </summary>
sealed unsafe class UploadBuffer
{
    byte* data;
    int size;

    public Span<byte> Take(int bytes)
    {
        if (size < bytes)
        {
            Free();
            data = (byte*)NativeMemory.Alloc((nuint)bytes);
            size = bytes;
        }
        return new Span<byte>(data, bytes);
    }

    /// <summary>Gives the buffer back, and the C heap what it no longer uses.</summary>
    public void Free()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
        size = 0;
        NativeHeap.GiveBack();
    }
}
