using System.Numerics;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

/// <summary>
/// A graphic's quads from an earlier frame, in window pixels, with what they were built from: while its shape, rectangle,
/// placement and colour stay as they were, the graphic copies them into the list instead of building them again. Nothing
/// is kept until a graphic has been built the same way for <see cref="StillFrames"/> frames running, so one that changes
/// often (a filling bar, the rows of a list being scrolled) costs no copy and allocates nothing.
/// </summary>
struct KeptQuads
{
    /// <summary>Half a second at sixty frames a second: the HUD of a fight holds still far longer, a list's rows rarely.</summary>
    internal const int StillFrames = 30;

    Vertex[]? vertices;
    int[]? indices;
    KeptRun[]? runs;
    int vertexCount, indexCount, runCount;
    Matrix3x2 toPixels;
    RectF rect;
    uint color;
    int shape;
    int still;
    bool built, held;

    readonly bool Same(in Matrix3x2 pixels, in RectF r, uint c, int s) => s == shape && c == color && pixels == toPixels && r == rect;

    /// <summary>Draws the kept quads when they were built from the same; false when they must be built anew.</summary>
    public readonly bool Draw(DrawList list, in Matrix3x2 pixels, in RectF r, uint c, int s)
    {
        if (!held || !Same(pixels, r, c, s)) return false;
        list.AddKept(vertices.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount), runs.AsSpan(0, runCount));
        return true;
    }

    /// <summary>After a build that added the list's vertices from <paramref name="v0"/> and indices from <paramref name="i0"/>.</summary>
    public void Keep(DrawList list, int v0, int i0, in Matrix3x2 pixels, in RectF r, uint c, int s)
    {
        still = built && Same(pixels, r, c, s) ? still + 1 : 0;
        toPixels = pixels; rect = r; color = c; shape = s;
        built = true;
        held = false;
        if (still < StillFrames) return;
        list.EndRun();
        var commands = list.Commands;
        int first = commands.Count;
        while (first > 0 && commands[first - 1].IndexStart >= i0) first--;
        // A graphic that moves the clip (a text box) is not kept: its runs would need their clips.
        for (int k = first; k < commands.Count; k++) if (commands[k].Clip != list.Clip) return;
        vertexCount = list.VertexCount - v0;
        indexCount = list.IndexCount - i0;
        runCount = commands.Count - first;
        if (vertices == null || vertices.Length < vertexCount) vertices = new Vertex[vertexCount];
        if (indices == null || indices.Length < indexCount) indices = new int[indexCount];
        if (runs == null || runs.Length < runCount) runs = new KeptRun[runCount];
        list.Vertices[v0..].CopyTo(vertices);
        var added = list.Indices[i0..];
        for (int k = 0; k < indexCount; k++) indices[k] = added[k] - v0;
        for (int k = 0; k < runCount; k++) runs[k] = new KeptRun(commands[first + k].Texture, commands[first + k].Blend, commands[first + k].IndexCount);
        held = true;
    }

    /// <summary>Lets the arrays go (a graphic switched off may stay off for long).</summary>
    public void Drop() => this = default;
}
