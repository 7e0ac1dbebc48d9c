using System.Buffers.Binary;
using Tovrin.Platform;
using Tovrin.Platform.Assets;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Services;

namespace Tovrin.Game.UI;

/// <summary>
/// Decodes the atlas pages of the bulk art load on worker threads while the load goes on through the rest of the
/// packages: each page's texture is made at once at the size its header gives, and filled when its decode ends. The
/// load waits for them all before any page is drawn from. A page whose header does not read is decoded on the spot,
/// as the on-demand loads are once the bulk load has ended. Decoding is most of the load's time. Where the device keeps
/// its own copies, a page is decoded into a block outside the managed heap instead, which its first upload takes and
/// frees; the blocks of pages not drawn by the next reclaim are freed then, and those pages decode again when drawn.
/// </summary>
sealed class PageDecodes(IImageDecoder inner) : IImageDecoder
{
    static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    const int HeaderEnd = 24;

    readonly object gate = new();
    readonly List<string> failures = new();
    readonly List<Ahead> ahead = new();
    int pending;

    // A page's pixels decoded ahead on a worker, until its first upload takes them or a reclaim lets them go. Its
    // state changes under the gate: a block is freed by whoever finds it no longer wanted, never while a worker fills it.
    sealed class Ahead(PixelBlock block)
    {
        public readonly PixelBlock Block = block;
        public bool Decoding = true, Wanted = true;
    }

    /// <summary>True while pages are handed to worker threads; the bulk load turns it off when it ends.</summary>
    public bool Parallel { get; set; } = true;
    /// <summary>Some page is still being decoded.</summary>
    public bool Busy => Volatile.Read(ref pending) > 0;

    /// <summary>
    /// Pages loaded once the bulk load has ended wait undecoded until first drawn (where the device keeps its own
    /// copies, which then take the pixels straight from the decoder and no page-sized buffer is made here).
    /// </summary>
    public bool LaterPagesUndecoded { get; set; }

    public Texture Decode(ReadOnlySpan<byte> png, string name)
    {
        var bytes = png.ToArray();
        bool sized = TryReadSize(png, out int width, out int height);
        if (sized && LaterPagesUndecoded)
            return Parallel ? DecodeAhead(bytes, width, height, name) : Texture.Undecoded(width, height, name, (t, rgba) => Refill(bytes, t, rgba));
        if (!Parallel || !sized)
        {
            var now = inner.Decode(png, name);
            now.Fixed = true;
            now.RefillWith((t, rgba) => Refill(bytes, t, rgba));
            return now;
        }
        var texture = new Texture(width, height, null, name) { Fixed = true };
        texture.RefillWith((t, rgba) => Refill(bytes, t, rgba));
        OnWorker(name, () => inner.DecodeInto(bytes, texture), failed: null);
        return texture;
    }

    Texture DecodeAhead(byte[] bytes, int width, int height, string name)
    {
        var block = new Ahead(new PixelBlock(width * height * 4));
        lock (gate) ahead.Add(block);
        var texture = Texture.Undecoded(width, height, name, (t, rgba) =>
        {
            if (TakeAhead(block) is not { } ready) { Refill(bytes, t, rgba); return; }
            ready.Span.CopyTo(rgba);
            ready.Dispose();
        });
        texture.DecodedAheadIn(() => TakeAhead(block));
        OnWorker(name, () =>
        {
            inner.DecodeInto(bytes, block.Block.Span, width, height, name);
            lock (gate)
            {
                block.Decoding = false;
                if (!block.Wanted) block.Block.Dispose();
            }
        }, failed: () =>
        {
            lock (gate)
            {
                block.Decoding = block.Wanted = false;
                block.Block.Dispose();
            }
        });
        return texture;
    }

    // The pixels decoded ahead, now the caller's to free; none when there are none (yet, or any more), and a page
    // asked for before its decode ended no longer waits for it.
    PixelBlock? TakeAhead(Ahead block)
    {
        lock (gate)
        {
            if (!block.Wanted) return null;
            block.Wanted = false;
            return block.Decoding ? null : block.Block;
        }
    }

    void OnWorker(string name, Action decode, Action? failed)
    {
        // The headless host waits for this work between frames, so a run takes the same frames however fast it goes.
        var queue = MainThreadQueue.Shared;
        queue.Begin();
        Interlocked.Increment(ref pending);
        _ = Task.Run(() =>
        {
            try
            {
                decode();
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException)
            {
                failed?.Invoke();
                lock (gate) failures.Add($"{name}: {e.Message}");
            }
            finally
            {
                Interlocked.Decrement(ref pending);
                queue.Complete(static () => { });
            }
        });
    }

    // A page that let its pixels go decodes them again from the bytes it was read from, which decoded once already
    // (or, for a page loaded undecoded, whose header read); should they fail now, the page stays empty rather than
    // stop the frame. Empty means cleared: the buffer may be a device's, holding whatever went through it before.
    void Refill(byte[] png, Texture page, Span<byte> rgba)
    {
        try { inner.DecodeInto(png, rgba, page.Width, page.Height, page.Name); }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException)
        {
            rgba.Clear();
            Log.Error($"asset page failed to load again: {page.Name}: {e.Message}");
        }
    }

    /// <summary>
    /// Lets the pixels of the pages not drawn yet go, to be decoded again when they first are (only where the device
    /// keeps its own copies); nothing while a page is still being decoded. Returns how many let them go.
    /// </summary>
    public int ReleaseUndrawn(IEnumerable<Texture> pages)
    {
        if (Busy) return 0;
        int released = 0;
        foreach (var page in pages)
            if (page.ReleaseUndrawn()) released++;
        lock (gate)
        {
            foreach (var block in ahead)
                if (block.Wanted && !block.Decoding)
                {
                    block.Wanted = false;
                    block.Block.Dispose();
                    released++;
                }
            ahead.RemoveAll(b => !b.Wanted && !b.Decoding);
        }
        return released;
    }

    /// <summary>What failed since the last call, one line each.</summary>
    public List<string> TakeFailures()
    {
        lock (gate)
        {
            var list = failures.ToList();
            failures.Clear();
            return list;
        }
    }

    // The width and height of the header chunk, when the bytes begin as a picture of an allowed size does.
    static bool TryReadSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        if (png.Length < HeaderEnd || !png[..Signature.Length].SequenceEqual(Signature)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        return width is > 0 and <= PngDecoder.MaxSide && height is > 0 and <= PngDecoder.MaxSide;
    }
}
