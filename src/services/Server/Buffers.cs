using System.Buffers;

namespace Tovrin.Services.Server;

/// <summary>
/// Buffers for request bodies and inflated saves: from the shared pool up to the size of a played save's, and
/// plain arrays past it. The pool's threads each keep what they were given back, so a burst of large bodies or
/// of texts that inflate far would otherwise stay held in them long after it ended.
/// </summary>
static class Buffers
{
    public const int PooledBytes = 256 * 1024;

    public static byte[] Rent(int size) => size <= PooledBytes ? ArrayPool<byte>.Shared.Rent(size) : GC.AllocateUninitializedArray<byte>(size);

    public static void Return(byte[] b)
    {
        if (b.Length <= PooledBytes) ArrayPool<byte>.Shared.Return(b);
    }
}
