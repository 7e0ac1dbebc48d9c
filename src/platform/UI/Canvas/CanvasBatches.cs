using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

/// <summary>
/// Puts a canvas's runs (the quads of one graphic that share texture, blend and clip) into few device calls. A run
/// joins the latest earlier call of its kind when it overlaps nothing drawn in the calls after that one, so wherever
/// graphics overlap, sibling order still decides what is on top, while the cells of a grid share one call per page.
/// </summary>
sealed class CanvasBatches
{
    // Pixels: runs nearer than this may share an edge pixel, so they count as overlapping.
    const float Margin = 1;
    // Box tests one run may spend looking for an earlier call before it starts its own: keeps big trees cheap.
    const int MaxTests = 256;

    struct Box
    {
        public float X0, Y0, X1, Y1;

        public static readonly Box Empty = new() { X0 = float.PositiveInfinity, Y0 = float.PositiveInfinity, X1 = float.NegativeInfinity, Y1 = float.NegativeInfinity };
        public static readonly Box All = new() { X0 = float.NegativeInfinity, Y0 = float.NegativeInfinity, X1 = float.PositiveInfinity, Y1 = float.PositiveInfinity };

        public readonly bool Overlaps(in Box o) => X0 < o.X1 + Margin && o.X0 < X1 + Margin && Y0 < o.Y1 + Margin && o.Y0 < Y1 + Margin;

        public static Box Union(in Box a, in Box b) =>
            new() { X0 = MathF.Min(a.X0, b.X0), Y0 = MathF.Min(a.Y0, b.Y0), X1 = MathF.Max(a.X1, b.X1), Y1 = MathF.Max(a.Y1, b.Y1) };
    }

    Box[] runBoxes = new Box[64], batchBoxes = new Box[64];
    int[] batchOf = new int[64], nextInBatch = new int[64], batchFirst = new int[64], batchLast = new int[64];

    /// <summary>Groups the commands from <paramref name="firstCommand"/> on, which the canvas added one run each.</summary>
    public void Regroup(DrawList list, int firstCommand)
    {
        var commands = list.Commands;
        int runs = commands.Count - firstCommand;
        if (runs <= 0) return;
        Ensure(runs);
        int batches = 0;
        for (int r = 0; r < runs; r++)
        {
            var run = commands[firstCommand + r];
            var box = Bounds(list, run);
            int b = Place(commands, firstCommand, run, box, batches);
            if (b == batches)
            {
                batchFirst[b] = r;
                batchBoxes[b] = box;
                batches++;
            }
            else
            {
                nextInBatch[batchLast[b]] = r;
                batchBoxes[b] = Box.Union(batchBoxes[b], box);
            }
            batchLast[b] = r;
            nextInBatch[r] = -1;
            runBoxes[r] = box;
            batchOf[r] = b;
        }
        list.Regroup(firstCommand, batchOf.AsSpan(0, runs), batches);
    }

    // The batch the run joins, or `batches` for a new one. Walking back from the last call, every call passed is one
    // the run would move under, so it must not overlap any run in it.
    int Place(IReadOnlyList<DrawCommand> commands, int firstCommand, in DrawCommand run, in Box box, int batches)
    {
        int tests = 0;
        for (int b = batches - 1; b >= 0; b--)
        {
            if (DrawList.SameKind(commands[firstCommand + batchFirst[b]], run)) return b;
            if (++tests > MaxTests) return batches;
            if (!batchBoxes[b].Overlaps(box)) continue;
            for (int r = batchFirst[b]; r >= 0; r = nextInBatch[r])
            {
                if (++tests > MaxTests || runBoxes[r].Overlaps(box)) return batches;
            }
        }
        return batches;
    }

    // What the run can touch on screen: its vertices' bounds inside its clip.
    static Box Bounds(DrawList list, in DrawCommand run)
    {
        var vertices = list.Vertices;
        var indices = list.Indices.Slice(run.IndexStart, run.IndexCount);
        var box = Box.Empty;
        foreach (int i in indices)
        {
            var v = vertices[i];
            if (v.X < box.X0) box.X0 = v.X;
            if (v.X > box.X1) box.X1 = v.X;
            if (v.Y < box.Y0) box.Y0 = v.Y;
            if (v.Y > box.Y1) box.Y1 = v.Y;
            if (float.IsNaN(v.X) || float.IsNaN(v.Y)) return Box.All; // no telling where it lands: keep it in place
        }
        if (run.Clip.IsNone) return box;
        var c = run.Clip;
        box.X0 = MathF.Max(box.X0, c.X); box.Y0 = MathF.Max(box.Y0, c.Y);
        box.X1 = MathF.Min(box.X1, c.X + c.Width); box.Y1 = MathF.Min(box.Y1, c.Y + c.Height);
        return box.X0 <= box.X1 && box.Y0 <= box.Y1 ? box : Box.Empty;
    }

    void Ensure(int runs)
    {
        if (runs <= batchOf.Length) return;
        int n = Math.Max(runs, batchOf.Length * 2);
        Array.Resize(ref runBoxes, n); Array.Resize(ref batchBoxes, n);
        Array.Resize(ref batchOf, n); Array.Resize(ref nextInBatch, n);
        Array.Resize(ref batchFirst, n); Array.Resize(ref batchLast, n);
    }
}
