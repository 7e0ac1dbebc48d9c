using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.UI;

/// <summary>
/// Puts a canvas's runs (the quads of one graphic that share texture, blend and clip) into few device calls. A run
/// joins the earliest call of its kind that it can reach overlapping nothing drawn in the calls after that one, so wherever
/// graphics overlap, sibling order still decides what is on top, while the cells of a grid share one call per page.
/// Its buffers are kept from frame to frame.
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

        public readonly bool SameAs(in Box o) => X0 == o.X0 && Y0 == o.Y0 && X1 == o.X1 && Y1 == o.Y1;

        public readonly bool Overlaps(in Box o) => X0 < o.X1 + Margin && o.X0 < X1 + Margin && Y0 < o.Y1 + Margin && o.Y0 < Y1 + Margin;

        public static Box Union(in Box a, in Box b) =>
            new() { X0 = MathF.Min(a.X0, b.X0), Y0 = MathF.Min(a.Y0, b.Y0), X1 = MathF.Max(a.X1, b.X1), Y1 = MathF.Max(a.Y1, b.Y1) };

        public readonly Box Within(PixelRect clip)
        {
            if (clip.IsNone) return this;
            var b = new Box { X0 = MathF.Max(X0, clip.X), Y0 = MathF.Max(Y0, clip.Y), X1 = MathF.Min(X1, clip.X + clip.Width), Y1 = MathF.Min(Y1, clip.Y + clip.Height) };
            return b.X0 <= b.X1 && b.Y0 <= b.Y1 ? b : Empty;
        }
    }

    // Per graphic drawn: the command count after it and its vertices.
    int graphics, firstCommand;
    int[] graphicEnd = new int[64], graphicVertex0 = new int[64], graphicVertex1 = new int[64];
    // Per run and per batch while grouping. The runs' kinds, boxes and batches stay from the frame before: as long as the
    // runs come as they came then, each goes where it went then, which is where placing it again would put it.
    Box[] runBoxes = new Box[64], batchBoxes = new Box[64];
    DrawCommand[] runKinds = new DrawCommand[64];
    int lastRuns;
    DrawCommand[] batchKinds = new DrawCommand[64];
    int[] batchOf = new int[64], nextInBatch = new int[64], batchFirst = new int[64], batchLast = new int[64];

    public void Begin(DrawList list)
    {
        firstCommand = list.Commands.Count;
        graphics = 0;
    }

    /// <summary>Draws a graphic as runs of its own, noting where its vertices lie.</summary>
    public void Draw(UiGraphic graphic, DrawList list, float alpha)
    {
        int v0 = list.VertexCount;
        graphic.Draw(list, alpha);
        list.EndRun();
        if (list.VertexCount == v0) return;
        if (graphics == graphicEnd.Length)
        {
            Array.Resize(ref graphicEnd, graphics * 2); Array.Resize(ref graphicVertex0, graphics * 2); Array.Resize(ref graphicVertex1, graphics * 2);
        }
        graphicEnd[graphics] = list.Commands.Count;
        graphicVertex0[graphics] = v0;
        graphicVertex1[graphics] = list.VertexCount;
        graphics++;
    }

    /// <summary>Groups the runs drawn since <see cref="Begin"/>.</summary>
    public void End(DrawList list)
    {
        var commands = list.Commands;
        int runs = commands.Count - firstCommand;
        if (runs <= 0) return;
        EnsureRuns(runs);
        int batches = 0, g = -1;
        bool same = true;
        var graphicBox = Box.All;
        for (int r = 0; r < runs; r++)
        {
            var run = commands[firstCommand + r];
            // A graphic's runs all get its whole box: wider than each, never narrower.
            while (g + 1 < graphics && (g < 0 || graphicEnd[g] <= firstCommand + r))
            {
                g++;
                graphicBox = Bounds(list.Vertices[graphicVertex0[g]..graphicVertex1[g]]);
            }
            var box = g >= 0 && firstCommand + r < graphicEnd[g] ? graphicBox.Within(run.Clip) : Box.All;
            same = same && r < lastRuns && DrawList.SameKind(runKinds[r], run) && runBoxes[r].SameAs(box);
            int b = same ? batchOf[r] : Place(run, box, batches);
            if (b == batches)
            {
                batchKinds[b] = run;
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
            runKinds[r] = run;
            batchOf[r] = b;
        }
        lastRuns = runs;
        list.Regroup(firstCommand, batchOf.AsSpan(0, runs), batches);
    }

    // The batch the run joins, or `batches` for a new one. Walking back from the last call, every call passed is one
    // the run would move under, so it must not overlap any run in it. The run goes as far back as it may among the
    // calls of its kind: a row of cells that each lay a frame, a picture and a frame again then needs three calls in
    // all, where stopping at the nearest would start two new calls a cell.
    int Place(in DrawCommand run, in Box box, int batches)
    {
        int tests = 0, found = batches;
        for (int b = batches - 1; b >= 0; b--)
        {
            if (DrawList.SameKind(batchKinds[b], run)) found = b;
            if (++tests > MaxTests) return found;
            if (!batchBoxes[b].Overlaps(box)) continue;
            for (int r = batchFirst[b]; r >= 0; r = nextInBatch[r])
            {
                if (++tests > MaxTests || runBoxes[r].Overlaps(box)) return found;
            }
        }
        return found;
    }

    static Box Bounds(ReadOnlySpan<Vertex> vertices)
    {
        var box = Box.Empty;
        float sum = 0;
        foreach (ref readonly var v in vertices)
        {
            if (v.X < box.X0) box.X0 = v.X;
            if (v.X > box.X1) box.X1 = v.X;
            if (v.Y < box.Y0) box.Y0 = v.Y;
            if (v.Y > box.Y1) box.Y1 = v.Y;
            sum += v.X + v.Y;
        }
        // A corner that is not a number could land anywhere: such a graphic keeps its place.
        return float.IsNaN(sum) ? Box.All : box;
    }

    void EnsureRuns(int runs)
    {
        if (runs <= batchOf.Length) return;
        int n = Math.Max(runs, batchOf.Length * 2);
        Array.Resize(ref runBoxes, n); Array.Resize(ref batchBoxes, n); Array.Resize(ref batchKinds, n); Array.Resize(ref runKinds, n);
        Array.Resize(ref batchOf, n); Array.Resize(ref nextInBatch, n);
        Array.Resize(ref batchFirst, n); Array.Resize(ref batchLast, n);
    }
}
