using System.Numerics;

namespace Tovrin.Platform.Graphics;

/// <summary>A corner of a triangle, in window pixels (y down), with a packed colour and texture coordinates.</summary>
public struct Vertex
{
    public float X, Y;
    public uint Color;
    public float U, V;

    public Vertex(float x, float y, uint color, float u, float v) { X = x; Y = y; Color = color; U = u; V = v; }
}

public enum BlendMode : byte { Normal, Additive }

/// <summary>A rectangle in window pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public static readonly PixelRect None = new(0, 0, -1, -1);
    public bool IsNone => Width < 0;

    public PixelRect Intersect(PixelRect o)
    {
        if (IsNone) return o;
        if (o.IsNone) return this;
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(X + Width, o.X + o.Width), y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

/// <summary>A run of indices kept from an earlier frame, to be added again under the clip of the moment.</summary>
readonly record struct KeptRun(Texture Texture, BlendMode Blend, int IndexCount);

/// <summary>One device call: a run of indices that share a texture, a blend mode and a clip rectangle.</summary>
public readonly record struct DrawCommand(Texture Texture, BlendMode Blend, PixelRect Clip, int IndexStart, int IndexCount);

/// <summary>
/// The frame's triangles, gathered from every camera and canvas, batched into as few device calls as the
/// textures, blend modes and clips allow. It reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    Vertex[] vertices = new Vertex[4096];
    int[] indices = new int[6144];
    readonly List<DrawCommand> commands = new();
    Texture? texture;
    BlendMode blend;
    PixelRect clip = PixelRect.None;
    int commandStart;
    // Scratch for regrouping, kept between frames.
    int[] regroupIndices = [], batchOffsets = [];
    DrawCommand[] batchCommands = [];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);
    public IReadOnlyList<DrawCommand> Commands { get { Flush(); return commands; } }

    /// <summary>The clip rectangle for what is added next (scroll views); <see cref="PixelRect.None"/> for none.</summary>
    public PixelRect Clip
    {
        get => clip;
        set { if (value != clip) { Flush(); clip = value; } }
    }

    public void Clear()
    {
        VertexCount = IndexCount = 0;
        commands.Clear();
        texture = null;
        clip = PixelRect.None;
        commandStart = 0;
    }

    void Begin(Texture t, BlendMode mode, int vertexCount, int indexCount)
    {
        if (t != texture || mode != blend) { Flush(); texture = t; blend = mode; }
        if (VertexCount + vertexCount > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + vertexCount));
        if (IndexCount + indexCount > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + indexCount));
    }

    void Flush()
    {
        if (texture != null && IndexCount > commandStart)
            commands.Add(new DrawCommand(texture, blend, clip, commandStart, IndexCount - commandStart));
        commandStart = IndexCount;
    }

    /// <summary>Ends the current run, so that what is added next starts a command of its own even with the same texture.</summary>
    internal void EndRun() => Flush();

    /// <summary>
    /// Groups the runs from <paramref name="firstCommand"/> on into one command a batch: batch by batch, and within a
    /// batch in their order. Batches are numbered in the order they start, and the runs of one share texture, blend and
    /// clip. Only indices move; the caller answers for keeping overlapping runs in order. The first batch joins the
    /// command before it when that one is of the same kind.
    /// </summary>
    internal void Regroup(int firstCommand, ReadOnlySpan<int> batchOf, int batchCount)
    {
        Flush();
        int runs = commands.Count - firstCommand;
        if (runs <= 0) return;
        if (batchOf.Length != runs) throw new ArgumentException("one batch number a run", nameof(batchOf));
        if (batchCount < runs) Gather(firstCommand, runs, batchOf, batchCount);
        var first = commands[firstCommand];
        if (firstCommand > 0 && commands[firstCommand - 1] is var before && SameKind(before, first)
            && before.IndexStart + before.IndexCount == first.IndexStart)
        {
            commands[firstCommand - 1] = before with { IndexCount = before.IndexCount + first.IndexCount };
            commands.RemoveAt(firstCommand);
        }
    }

    void Gather(int firstCommand, int runs, ReadOnlySpan<int> batchOf, int batchCount)
    {
        int start = commands[firstCommand].IndexStart, count = IndexCount - start;
        // Scratch as large as the buffers it serves, so it grows only when they do.
        if (regroupIndices.Length < count) regroupIndices = new int[indices.Length];
        if (batchOffsets.Length < batchCount) batchOffsets = new int[commands.Capacity];
        if (batchCommands.Length < batchCount) batchCommands = new DrawCommand[commands.Capacity];
        // Sizes first, checking the numbering before anything moves.
        var offsets = batchOffsets.AsSpan(0, batchCount);
        offsets.Clear();
        int started = 0;
        for (int r = 0; r < runs; r++)
        {
            var run = commands[firstCommand + r];
            int b = batchOf[r];
            if (b < 0 || b > started || b >= batchCount) throw new ArgumentOutOfRangeException(nameof(batchOf), "batches are numbered as they start");
            if (b == started) batchCommands[started++] = run;
            else if (!SameKind(batchCommands[b], run)) throw new ArgumentException("a batch mixes textures, blends or clips", nameof(batchOf));
            offsets[b] += run.IndexCount;
        }
        if (started != batchCount) throw new ArgumentOutOfRangeException(nameof(batchCount));
        for (int b = 0, at = start; b < batchCount; b++)
        {
            batchCommands[b] = batchCommands[b] with { IndexStart = at, IndexCount = offsets[b] };
            offsets[b] = at;
            at += batchCommands[b].IndexCount;
        }
        indices.AsSpan(start, count).CopyTo(regroupIndices);
        for (int r = 0; r < runs; r++)
        {
            var run = commands[firstCommand + r];
            int b = batchOf[r];
            regroupIndices.AsSpan(run.IndexStart - start, run.IndexCount).CopyTo(indices.AsSpan(offsets[b]));
            offsets[b] += run.IndexCount;
        }
        commands.RemoveRange(firstCommand, runs);
        for (int b = 0; b < batchCount; b++) commands.Add(batchCommands[b]);
    }

    internal static bool SameKind(in DrawCommand a, in DrawCommand b) => a.Texture == b.Texture && a.Blend == b.Blend && a.Clip == b.Clip;

    /// <summary>A quad given its four corners in pixels: bottom-left, bottom-right, top-right, top-left.</summary>
    public void AddQuad(Texture t, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl,
        float u0, float v0, float u1, float v1, uint color, BlendMode mode = BlendMode.Normal)
    {
        Begin(t, mode, 4, 6);
        int b = VertexCount;
        vertices[b] = new Vertex(bl.X, bl.Y, color, u0, v1);
        vertices[b + 1] = new Vertex(br.X, br.Y, color, u1, v1);
        vertices[b + 2] = new Vertex(tr.X, tr.Y, color, u1, v0);
        vertices[b + 3] = new Vertex(tl.X, tl.Y, color, u0, v0);
        VertexCount += 4;
        int i = IndexCount;
        indices[i] = b; indices[i + 1] = b + 1; indices[i + 2] = b + 2;
        indices[i + 3] = b; indices[i + 4] = b + 2; indices[i + 5] = b + 3;
        IndexCount += 6;
    }

    /// <summary>An axis-aligned quad in pixels, with y down (x0,y0 top-left).</summary>
    public void AddRect(Texture t, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, uint color,
        BlendMode mode = BlendMode.Normal) =>
        AddQuad(t, new(x0, y1), new(x1, y1), new(x1, y0), new(x0, y0), u0, v0, u1, v1, color, mode);

    /// <summary>
    /// Adds what an earlier frame added, as it was: the vertices, then the indices (relative to the first vertex) run by
    /// run, each run with its texture and blend, which splits commands just as adding the quads one by one did.
    /// </summary>
    internal void AddKept(ReadOnlySpan<Vertex> verts, ReadOnlySpan<int> tris, ReadOnlySpan<KeptRun> runs)
    {
        int b = VertexCount;
        if (b + verts.Length > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, b + verts.Length));
        verts.CopyTo(vertices.AsSpan(b));
        VertexCount += verts.Length;
        int at = 0;
        foreach (var run in runs)
        {
            Begin(run.Texture, run.Blend, 0, run.IndexCount);
            var from = tris.Slice(at, run.IndexCount);
            var to = indices.AsSpan(IndexCount, run.IndexCount);
            for (int k = 0; k < to.Length; k++) to[k] = from[k] + b;
            IndexCount += run.IndexCount;
            at += run.IndexCount;
        }
    }

    /// <summary>Triangles of a mesh (a skeleton's attachments); indices are relative to the given vertices.</summary>
    public void AddMesh(Texture t, ReadOnlySpan<Vertex> verts, ReadOnlySpan<int> tris, BlendMode mode = BlendMode.Normal)
    {
        Begin(t, mode, verts.Length, tris.Length);
        int b = VertexCount;
        verts.CopyTo(vertices.AsSpan(b));
        VertexCount += verts.Length;
        for (int k = 0; k < tris.Length; k++) indices[IndexCount + k] = tris[k] + b;
        IndexCount += tris.Length;
    }
}

/// <summary>Something that adds its quads to the frame: a camera's world view, a canvas. Lower depth draws first.</summary>
public interface IDrawPass
{
    int DrawDepth { get; }
    bool DrawEnabled { get; }
    void Collect(DrawList list);
}

/// <summary>What hands the frame to the screen: SDL on the desktop, a software rasteriser under the headless host.</summary>
public interface IGraphicsDevice
{
    /// <summary>The drawable size in pixels.</summary>
    int PixelWidth { get; }
    int PixelHeight { get; }
    /// <summary>Device calls made by the last <see cref="Render"/>.</summary>
    int LastDrawCalls { get; }
    void Render(DrawList list, Color clear);
    /// <summary>Frees the device copy of a texture that is no longer used.</summary>
    void Release(Texture texture);
    /// <summary>
    /// The device keeps its own copy of each texture it draws (a window's renderer), so a fixed page needs its
    /// pixels only until its upload, and one not drawn yet may wait without them.
    /// </summary>
    bool KeepsCopies => false;
}
