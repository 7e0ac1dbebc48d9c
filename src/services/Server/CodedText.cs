using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Tovrin.Platform.Data;

namespace Tovrin.Services.Server;

/// <summary>
/// The coded text saves (and the table files) travel as: JSON, UTF-8, one gzip member, DES-CBC with the key as IV and PKCS #7 padding,
/// standard Base64. The server only reads it, and never inflates past a bound: a small text must not unpack into
/// gigabytes.
/// </summary>
public static class CodedText
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encode(string json, byte[] key)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true)) gzip.Write(Utf8.GetBytes(json));
        using var des = DesCbc.Create(key);
        return Convert.ToBase64String(des.Encrypt(packed.ToArray(), key));
    }

    /// <summary>The JSON text, or null when the text is not coded with this key or unpacks past <paramref name="maxBytes"/>.</summary>
    public static byte[]? Decode(string text, byte[] key, int maxBytes)
    {
        using var json = Unpack(text, key, maxBytes);
        return json?.Bytes.ToArray();
    }

    /// <summary>
    /// <see cref="Decode"/> into a buffer borrowed from the shared pool, which disposing gives back: the server reads
    /// every upload this way, and a busy one would otherwise make several copies of each for the collector.
    /// </summary>
    /// <param name="into">A buffer of at least <paramref name="maxBytes"/> + 1 bytes to inflate into, which stays the caller's; one from the pool when null.</param>
    public static Unpacked? Unpack(ReadOnlySpan<char> text, byte[] key, int maxBytes, byte[]? into = null)
    {
        byte[] coded = Buffers.Rent(text.Length / 4 * 3 + 3);
        byte[]? packed = null;
        try
        {
            if (!Convert.TryFromBase64Chars(text, coded, out int codedLength)) return null;
            packed = Buffers.Rent(Math.Max(codedLength, 8));
            int packedLength;
            try { packedLength = ThreadCipher(key).Decrypt(coded.AsSpan(0, codedLength), key, packed); }
            catch (CryptographicException) { return null; }
            return Inflate(packed, packedLength, maxBytes, into);
        }
        finally
        {
            Buffers.Return(coded);
            if (packed != null) Buffers.Return(packed);
        }
    }

    static Unpacked? Inflate(byte[] packed, int length, int maxBytes, byte[]? into)
    {
        if (into != null && into.Length <= maxBytes) throw new ArgumentException("the buffer must hold one byte more than the bound", nameof(into));
        var json = into != null ? new Unpacked(into) : new Unpacked(Math.Max(16, Math.Min(maxBytes, Math.Max(1024, length * 4))), maxBytes + 1);
        try
        {
            using var gzip = new GZipStream(new MemoryStream(packed, 0, length, writable: false), CompressionMode.Decompress);
            int n;
            while ((n = gzip.Read(json.Room())) > 0)
            {
                if (json.Length + n > maxBytes) { json.Dispose(); return null; }
                json.Length += n;
            }
            return json;
        }
        catch (InvalidDataException) { json.Dispose(); return null; }
    }

    /// <summary>Bytes in a buffer of <see cref="Buffers"/>, given back on dispose.</summary>
    public sealed class Unpacked : IDisposable
    {
        byte[] buffer;
        readonly int most;
        // A buffer the caller lent, which is neither grown nor given back.
        readonly bool lent;
        internal int Length;

        internal Unpacked(byte[] lent)
        {
            buffer = lent;
            most = lent.Length;
            this.lent = true;
        }

        // The buffer grows to one byte past the bound at most, which is enough to tell that the text runs past it.
        internal Unpacked(int capacity, int most)
        {
            buffer = Buffers.Rent(capacity);
            this.most = most;
        }

        public ReadOnlyMemory<byte> Bytes => buffer.AsMemory(0, Length);

        // The free part of the buffer, doubled first when it is full.
        internal Span<byte> Room()
        {
            if (Length == buffer.Length)
            {
                if (lent) throw new InvalidOperationException("a lent buffer is full");
                var larger = Buffers.Rent(Math.Max(Length + 1, Math.Min(buffer.Length * 2, most)));
                buffer.AsSpan(0, Length).CopyTo(larger);
                Buffers.Return(buffer);
                buffer = larger;
            }
            return buffer.AsSpan(Length);
        }

        public void Dispose()
        {
            if (buffer.Length == 0) return;
            if (!lent) Buffers.Return(buffer);
            buffer = [];
            Length = 0;
        }
    }

    // Making a cipher costs more than using it on a save; each thread keeps one for the last key it used.
    [ThreadStatic] static DesCbc? threadCipher;
    [ThreadStatic] static byte[]? threadKey;

    static DesCbc ThreadCipher(byte[] key)
    {
        if (threadCipher == null || threadKey == null || !threadKey.AsSpan().SequenceEqual(key))
        {
            threadCipher?.Dispose();
            threadCipher = DesCbc.Create(key);
            threadKey = (byte[])key.Clone();
        }
        return threadCipher;
    }
}
