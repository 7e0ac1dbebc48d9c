/*
 * Decode walks the chunks once, taking the size and channel count from IHDR and joining the IDAT
 * bodies, then inflates the joined bytes into a buffer of filtered rows. Unfilter rebuilds those
 * rows from top to bottom, since a row can depend on the one above it, and widens each pixel to
 * four bytes for the texture. All state lives in locals, so nothing carries over from one call to
 * the next.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Assets;

/// <summary>
/// Reads the PNG files the art packer writes (8-bit RGBA or RGB, not interlaced) into textures, in managed code, so any
/// host can load atlas pages. Other PNG forms are refused with an InvalidDataException.
/// </summary>
public sealed class PngDecoder : IImageDecoder
{
    /// <summary>Larger pages are refused before anything is allocated.</summary>
    public const int MaxSide = 8192;

    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public Texture Decode(ReadOnlySpan<byte> png, string name)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) throw new InvalidDataException($"{name}: not a PNG");
        int pos = 8, width = 0, height = 0, channels = 0;
        // The compressed stream may be split at any byte between IDAT chunks, so the bodies are
        // joined before inflating.
        using var idat = new MemoryStream();
        // A chunk takes 12 bytes besides its body: length and type before it, checksum after it.
        while (pos + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            if (length < 0 || pos + 12 + length > png.Length) throw new InvalidDataException($"{name}: a chunk runs past the end");
            var type = png.Slice(pos + 4, 4);
            var body = png.Slice(pos + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13) throw new InvalidDataException($"{name}: a short image header");
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                byte depth = body[8], color = body[9], interlace = body[12];
                // Zero marks an unsupported colour type here, and after the loop it means that no
                // header was seen.
                channels = color == 6 ? 4 : color == 2 ? 3 : 0;
                if (depth != 8 || channels == 0 || interlace != 0)
                    throw new InvalidDataException($"{name}: only 8-bit RGB or RGBA PNGs without interlacing are read");
                // The limit also keeps the later int products in range: 8192 x 8192 x 4 is
                // 268,435,456.
                if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) throw new InvalidDataException($"{name}: size {width} x {height}");
            }
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("IEND"u8)) break;
            pos += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException($"{name}: no image header");
        idat.Position = 0;
        int stride = width * channels;
        // Each row is preceded by its filter byte: a 2 x 2 RGB image needs (6 + 1) x 2 = 14 bytes.
        var raw = new byte[(stride + 1) * height];
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            // One read may return less than was asked for, so reading goes on until the buffer is
            // full or the stream ends.
            try { while (read < raw.Length && z.Read(raw, read, raw.Length - read) is int n and > 0) read += n; }
            catch (InvalidDataException e) { throw new InvalidDataException($"{name}: damaged image data", e); }
            if (read != raw.Length) throw new InvalidDataException($"{name}: the image data is short");
        }
        return new Texture(width, height, Unfilter(raw, width, height, channels, name), name);
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int channels, string name)
    {
        int stride = width * channels;
        // Starts as zeros, which the filters need as the row above the first one.
        var prev = new byte[stride];
        var line = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int at = y * (stride + 1);
            byte filter = raw[at];
            for (int i = 0; i < stride; i++)
            {
                // Neighbours lie a whole pixel back, so each byte is predicted from its own
                // channel; left of the row they count as 0.
                int a = i >= channels ? line[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                int x = raw[at + 1 + i];
                // The cast wraps modulo 256, as the filters require: 200 + 100 gives 44.
                line[i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + ((a + b) >> 1),
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"{name}: unknown row filter {filter}"),
                });
            }
            for (int px = 0; px < width; px++)
            {
                int o = (y * width + px) * 4, s = px * channels;
                rgba[o] = line[s]; rgba[o + 1] = line[s + 1]; rgba[o + 2] = line[s + 2];
                rgba[o + 3] = channels == 4 ? line[s + 3] : (byte)255;
            }
            (prev, line) = (line, prev);
        }
        return rgba;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties must resolve in the order a, b, c to match the encoder. With a = 10, b = 20, c =
        // 12, p is 18, the distances are 8, 2 and 6, and b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
