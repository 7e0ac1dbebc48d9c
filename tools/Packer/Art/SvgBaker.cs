/*
 * Turns the SVG text of a PictureSource into a BakedPicture of straight-alpha RGBA pixels, or
 * reports a problem and returns null. Bake first has ReadRoot take size, pivot and slice from the
 * root element, and ReadRoot hands the same XML reader to Plain, which scans the whole document
 * for forbidden content. Only after both pass does Skia render the text at the root's size.
 * Nothing is kept between calls, and the report callback carries the reasons for a null result.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tovrin.Tools.Packer.Art;

/// <summary>
/// Renders one SVG at the width and height of its root element (px), reading the root's data-slice
/// ("left bottom right top", px) and data-pivot ("x y", 0..1 from the bottom left).
/// </summary>
public static class SvgBaker
{
    /// <summary>Larger pictures do not fit an atlas page with their padding.</summary>
    public const int MaxSide = AtlasBuilder.PageSize - 2 * AtlasBuilder.Padding;

    /// <summary>
    /// Has the shape of Problems.Add, so that method can be passed directly; row 0 is used where no
    /// line is known.
    /// </summary>
    public delegate void Report(string file, int row, string what);

    public static BakedPicture? Bake(PictureSource source, Problems problems) => Bake(source, problems.Add);

    public static BakedPicture? Bake(PictureSource source, Report problems)
    {
        string text;
        // The text is produced only when this delegate runs, so a read error surfaces here;
        // exceptions other than IOException go on to the caller.
        try { text = source.Svg(); }
        catch (IOException e) { problems(source.Shown, 0, e.Message); return null; }
        if (!ReadRoot(text, source.Shown, problems, out var root)) return null;
        // Checked before the surface is created, so its memory is bounded by MaxSide in both
        // directions.
        if (root.Width is < 1 or > MaxSide || root.Height is < 1 or > MaxSide)
        {
            problems(source.Shown, 0, $"width and height must be 1..{MaxSide} px, not {root.Width} x {root.Height}");
            return null;
        }
        using var svg = new SKSvg();
        SKPicture? picture;
        try { picture = svg.FromSvg(text); }
        catch (Exception e) when (e is XmlException or FormatException or ArgumentException or InvalidOperationException)
        {
            problems(source.Shown, 0, $"the SVG does not render: {e.Message}");
            return null;
        }
        if (picture == null) { problems(source.Shown, 0, "the SVG does not render"); return null; }
        // Drawing blends in premultiplied alpha; the straight form is made only when the pixels
        // are read back.
        var info = new SKImageInfo(root.Width, root.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        // Fits the picture's own bounds to the root size: bounds of 50 x 50 under a 100 x 100 root
        // scale by 2. Empty bounds would divide by zero, so they skip the scaling.
        if (cull.Width > 0 && cull.Height > 0) canvas.Scale(root.Width / cull.Width, root.Height / cull.Height);
        canvas.DrawPicture(picture);
        canvas.Flush();
        // ReadPixels converts to this bitmap's unpremultiplied format: half-transparent red stored
        // as (128, 0, 0, 128) comes out as (255, 0, 0, 128).
        using var straight = new SKBitmap(new SKImageInfo(root.Width, root.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0))
        {
            problems(source.Shown, 0, "the rendered picture could not be read back");
            return null;
        }
        var rgba = straight.Bytes;
        AlphaBleed.Apply(rgba, root.Width, root.Height);
        return new BakedPicture(source.Key, root.Width, root.Height, rgba) { PivotX = root.Pivot[0], PivotY = root.Pivot[1], Slice = root.Slice };
    }

    sealed record Root(int Width, int Height, float[] Pivot, float[] Slice);

    /// <summary>
    /// False means a problem has been reported. The zero-size default keeps the out value assigned
    /// on the early exits.
    /// </summary>
    static bool ReadRoot(string text, string shown, Report problems, out Root root)
    {
        root = new Root(0, 0, [0.5f, 0.5f], [0, 0, 0, 0]);
        try
        {
            // A DOCTYPE is skipped instead of refused, and with no resolver nothing outside the
            // text is fetched.
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            while (reader.Read() && reader.NodeType != XmlNodeType.Element) { }
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg") { problems(shown, 0, "the root element is not <svg>"); return false; }
            int line = ((IXmlLineInfo)reader).LineNumber;
            int w = Px(reader.GetAttribute("width")), h = Px(reader.GetAttribute("height"));
            if (w <= 0 || h <= 0) { problems(shown, line, "the root <svg> needs a width and height in px"); return false; }
            var pivot = Numbers(reader.GetAttribute("data-pivot"), 2, [0.5f, 0.5f]);
            var slice = Numbers(reader.GetAttribute("data-slice"), 4, [0, 0, 0, 0]);
            if (pivot == null) { problems(shown, line, "data-pivot must be two numbers \"x y\""); return false; }
            // The order is left, bottom, right, top, so 0 and 2 share the width, 1 and 3 the
            // height. In a picture 40 wide, left 25 and right 20 make 45 and are refused; a sum of
            // exactly 40 passes.
            if (slice == null || slice.Any(v => v < 0) || slice[0] + slice[2] > w || slice[1] + slice[3] > h)
            {
                problems(shown, line, "data-slice must be four px borders \"left bottom right top\" that fit the picture");
                return false;
            }
            root = new Root(w, h, pivot, slice);
            // Runs inside the try, so malformed XML deep in the document is also reported with its
            // line.
            return Plain(reader, shown, problems);
        }
        catch (XmlException e) { problems(shown, e.LineNumber, $"not well-formed: {e.Message}"); return false; }
    }

    // Pictures bake the same on every machine only without text (fonts differ), filters (not drawn alike) and
    // references outside the file.
    static bool Plain(XmlReader reader, string shown, Report problems)
    {
        bool ok = true;
        // The reader already stands on the root, so the body runs before the first Read; otherwise
        // the root's own attributes would go unchecked. Scanning goes on after a finding, to
        // report several in one pass.
        do
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            int line = ((IXmlLineInfo)reader).LineNumber;
            if (reader.LocalName is "text" or "filter" or "image" or "foreignObject" or "script")
            {
                problems(shown, line, $"<{reader.LocalName}> is not allowed: draw it as shapes");
                ok = false;
            }
            if (reader.MoveToFirstAttribute())
            {
                do
                {
                    // LocalName drops the prefix, so xlink:href counts as href. "#a" and "url(#a)"
                    // pass, while "b.svg#a" in an href and "url(b.svg#a)" are reported.
                    bool external = reader.LocalName == "href" && !reader.Value.StartsWith('#')
                        || reader.Value.Contains("url(", StringComparison.Ordinal) && !reader.Value.Contains("url(#", StringComparison.Ordinal);
                    if (external) { problems(shown, line, $"{reader.Name}=\"{reader.Value}\" refers outside the file"); ok = false; }
                }
                while (reader.MoveToNextAttribute());
                reader.MoveToElement();
            }
        }
        while (reader.Read());
        return ok;
    }

    /// <summary>
    /// "24px" and " 24 " give 24, and 12.6 rounds to 13. A missing value or another unit such as
    /// "50%" gives 0, which ReadRoot refuses.
    /// </summary>
    static int Px(string? value)
    {
        if (value == null) return 0;
        string v = value.Trim();
        if (v.EndsWith("px", StringComparison.Ordinal)) v = v[..^2];
        return double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? (int)Math.Round(d) : 0;
    }

    /// <summary>
    /// A missing attribute gives the fallback, while a wrong count or an unreadable number gives
    /// null, so the caller can tell absent from malformed. "0.5, 0" splits into two parts.
    /// </summary>
    static float[]? Numbers(string? value, int count, float[] fallback)
    {
        if (value == null) return fallback;
        var parts = value.Split([' ', ',', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count) return null;
        var result = new float[count];
        for (int i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out result[i])) return null;
        return result;
    }
}
