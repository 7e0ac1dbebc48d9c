using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

/// <summary>
/// Lays a text out in a box: rich-text colours, wrapping, explicit line breaks, alignment, line spacing, shrink to
/// fit and truncation, then the glyph quads to draw. It works at the text's pixel size on screen and recomputes only
/// when the text, the settings or the atlas change; a call with nothing changed does no work and allocates nothing.
/// </summary>
public sealed partial class TextLayout
{
    readonly List<TextChar> chars = new();
    readonly List<Color> colourStack = new();
    readonly List<TextLine> lines = new();
    readonly List<GlyphQuad> quads = new();
    float[] advance = new float[64], pen = new float[64];
    string? text;
    bool rich;
    TextSettings settings;
    GlyphAtlas? laidOutWith;
    int generation = -1, visible = -1;
    float preferredWidth = -1, preferredHeight = -1;
    static bool warnedNoAtlas;

    public TextLayout(GlyphAtlas? atlas = null) => Atlas = atlas;

    /// <summary>The atlas to use; null means <see cref="GlyphAtlas.Shared"/>.</summary>
    public GlyphAtlas? Atlas { get; set; }
    public IReadOnlyList<TextChar> Chars => chars;
    public IReadOnlyList<TextLine> Lines => lines;
    public IReadOnlyList<GlyphQuad> Quads => quads;
    public ReadOnlySpan<GlyphQuad> QuadSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(quads);
    public TextSettings Settings => settings;
    /// <summary>The pixel size glyphs were rasterised at, after any shrinking.</summary>
    public int PixelSize { get; private set; }
    /// <summary>The font size in units after any shrinking.</summary>
    public float FontSize => PixelSize / Ppu;
    public float TextWidth { get; private set; }
    public float TextHeight { get; private set; }
    /// <summary>Whether the whole text fits the box at <see cref="FontSize"/>.</summary>
    public bool Fits { get; private set; }
    /// <summary>Bumped whenever the quads are rebuilt, so drawers know to refresh.</summary>
    public int Version { get; private set; }
    float Ppu => Math.Max(settings.PixelsPerUnit, 1e-4f);

    /// <summary>
    /// Brings the layout up to date. <paramref name="maxVisible"/> below 0 shows every character; otherwise only the
    /// first that many printed characters get quads (typing), while the lines stay where the whole text puts them.
    /// Returns whether anything was rebuilt.
    /// </summary>
    public bool Update(string? newText, in TextSettings newSettings, int maxVisible = -1)
    {
        newText ??= "";
        var atlas = Atlas ?? GlyphAtlas.Shared;
        bool textChanged = !ReferenceEquals(newText, text) && !string.Equals(newText, text, StringComparison.Ordinal)
            || newSettings.Rich != rich;
        // An equal text in a new string is kept too, so that the next call is settled by reference.
        text = newText;
        if (textChanged)
        {
            rich = newSettings.Rich;
            chars.Clear();
            RichText.Scan(text, rich, chars, colourStack);
        }
        if (atlas == null)
        {
            if (!warnedNoAtlas && text.Length > 0)
            {
                warnedNoAtlas = true;
                Log.Warning("text is not drawn: no glyph atlas is installed (GlyphAtlas.Shared)");
            }
            if (textChanged || quads.Count > 0 || lines.Count > 0) { quads.Clear(); lines.Clear(); Version++; }
            return textChanged;
        }
        bool relayout = textChanged || newSettings != settings || atlas != laidOutWith || atlas.Generation != generation;
        if (!relayout && maxVisible == visible) return false;
        settings = newSettings;
        visible = maxVisible;
        if (relayout)
        {
            laidOutWith = atlas;
            preferredWidth = preferredHeight = -1;
            Relayout(atlas);
        }
        int before = atlas.Generation;
        BuildQuads(atlas);
        // The atlas may have been emptied part way through; glyphs fetched before that are gone.
        if (atlas.Generation != before) BuildQuads(atlas);
        generation = atlas.Generation;
        Version++;
        return true;
    }

    /// <summary>The width of the widest line at the set font size without wrapping, in units.</summary>
    public float PreferredWidth
    {
        get
        {
            if (preferredWidth < 0 && laidOutWith != null)
                preferredWidth = MeasureOnly(laidOutWith, float.PositiveInfinity).width / Ppu;
            return Math.Max(0, preferredWidth);
        }
    }

    /// <summary>The height of the text at the set font size when wrapped at the box's width, in units.</summary>
    public float PreferredHeight
    {
        get
        {
            if (preferredHeight < 0 && laidOutWith != null)
                preferredHeight = MeasureOnly(laidOutWith, WrapWidthPx()).height / Ppu;
            return Math.Max(0, preferredHeight);
        }
    }

    (float width, float height) MeasureOnly(GlyphAtlas atlas, float wrapW)
    {
        measuringOnly = true;
        try { return Measure(atlas, MaxPixelSize(), wrapW); }
        finally { measuringOnly = false; }
    }

    int MaxPixelSize() => GlyphAtlas.ClampSize((int)MathF.Round(settings.FontSize * Ppu));

    float WrapWidthPx() => settings.Wrap && settings.Width > 0 ? settings.Width * Ppu : float.PositiveInfinity;
}
