using System.Text;
using Tovrin.Platform.Graphics;

namespace Tovrin.Platform.Text;

/// <summary>A printed character of a text: its code point, its colour when a tag gave one, and where it stands in the source.</summary>
public struct TextChar
{
    public int CodePoint;
    public int Source;
    public bool Tinted;
    public Color Tint;
}

/// <summary>
/// Our rich text: nested <c>&lt;color=#rrggbb&gt;</c> … <c>&lt;/color&gt;</c> (hex digits in either case) and nothing else.
/// Anything that is not one of these tags prints as it stands, so "&lt;name&gt;" shows literally; a backslash right before
/// "&lt;" prints that "&lt;" as plain text. An unclosed colour runs to the end; a stray closing tag prints literally.
/// </summary>
public static class RichText
{
    const string OpenPrefix = "<color=#", Close = "</color>";
    const int HexDigits = 6, OpenLength = 8 + HexDigits + 1;

    /// <summary>
    /// Walks the text, adding its printed characters to <paramref name="output"/> when given, and stops after
    /// <paramref name="stopAfter"/> printed characters. Returns the source index just past the last character walked.
    /// </summary>
    public static int Scan(string text, bool rich, List<TextChar>? output, List<Color>? colours = null, int stopAfter = int.MaxValue) =>
        Scan(text, rich, output, colours, stopAfter, out _);

    static int Scan(string text, bool rich, List<TextChar>? output, List<Color>? colours, int stopAfter, out int printed)
    {
        int depth = 0, i = 0;
        printed = 0;
        colours?.Clear();
        while (i < text.Length && printed < stopAfter)
        {
            char c = text[i];
            if (rich && c == '\\' && i + 1 < text.Length && text[i + 1] == '<')
            {
                Emit(output, '<', i + 1, depth, colours);
                printed++; i += 2; continue;
            }
            if (rich && c == '<')
            {
                if (TryOpen(text, i, out var colour)) { depth++; colours?.Add(colour); i += OpenLength; continue; }
                if (depth > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
                {
                    depth--; colours?.RemoveAt(colours.Count - 1); i += Close.Length; continue;
                }
            }
            int cp = c, width = 1;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(c, text[i + 1]); width = 2;
            }
            Emit(output, cp, i, depth, colours);
            printed++; i += width;
        }
        return i;
    }

    static void Emit(List<TextChar>? output, int cp, int source, int depth, List<Color>? colours)
    {
        if (output == null) return;
        var ch = new TextChar { CodePoint = cp, Source = source };
        if (depth > 0 && colours is { Count: > 0 }) { ch.Tinted = true; ch.Tint = colours[^1]; }
        output.Add(ch);
    }

    static bool TryOpen(string text, int at, out Color colour)
    {
        colour = default;
        if (at + OpenLength > text.Length || text[at + OpenLength - 1] != '>') return false;
        if (string.CompareOrdinal(text, at, OpenPrefix, 0, OpenPrefix.Length) != 0) return false;
        uint v = 0;
        for (int k = 0; k < HexDigits; k++)
        {
            int d = HexValue(text[at + OpenPrefix.Length + k]);
            if (d < 0) return false;
            v = v << 4 | (uint)d;
        }
        colour = Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    /// <summary>How many characters the text prints (tags not counted, line breaks counted).</summary>
    public static int VisibleCount(string text)
    {
        Scan(text, true, null, null, int.MaxValue, out int printed);
        return printed;
    }

    /// <summary>The start of the text that prints its first <paramref name="visible"/> characters; a cut never splits a tag.</summary>
    public static string Prefix(string text, int visible)
    {
        if (visible <= 0) return "";
        int end = Scan(text, true, null, null, visible);
        return end >= text.Length ? text : text[..end];
    }

    /// <summary>The printed text alone, without tags or escapes.</summary>
    public static string Strip(string text)
    {
        var chars = new List<TextChar>(text.Length);
        Scan(text, true, chars);
        var sb = new StringBuilder(chars.Count);
        foreach (var c in chars)
        {
            if (c.CodePoint > char.MaxValue) sb.Append(char.ConvertFromUtf32(c.CodePoint));
            else sb.Append((char)c.CodePoint);
        }
        return sb.ToString();
    }

    /// <summary>Text that prints exactly as given (a player's chat line, a nickname): every "&lt;" is escaped.</summary>
    public static string Escape(string text) => text.Replace("<", "\\<", StringComparison.Ordinal);
}
