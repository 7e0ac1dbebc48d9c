/*
 * Holds a colour as four floats and converts it to packed bytes and from bytes, names or hex text.
 * Construction, multiplication and Lerp do not clamp, so components may leave 0 to 1 until Packed
 * brings them into range. TryParseHtml looks names up in a table and sends hex digits through
 * FromBytes.
 */
using System.Globalization;

namespace Tovrin.Platform.Graphics;

/// <summary>A linear RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => this with { A = a };
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Packed as bytes R, G, B, A from the lowest address (little-endian ABGR).</summary>
    public uint Packed =>
        (uint)(Math.Clamp(R, 0, 1) * 255 + 0.5f) | (uint)(Math.Clamp(G, 0, 1) * 255 + 0.5f) << 8 |
        (uint)(Math.Clamp(B, 0, 1) * 255 + 0.5f) << 16 | (uint)(Math.Clamp(A, 0, 1) * 255 + 0.5f) << 24;

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Must stay below White, Black and Clear: static fields initialise in textual order, and a
    /// table built earlier would store all-zero colours for them.
    /// </summary>
    static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["white"] = White,
        ["black"] = Black,
        ["yellow"] = new(1, 0.92f, 0.016f),
        ["cyan"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["clear"] = Clear,
    };

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a colour name.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Failure always yields this colour, since a missed name lookup stores the default, which
        // is equal to Clear.
        color = Clear;
        if (string.IsNullOrEmpty(text)) return false;
        if (text[0] != '#') return names.TryGetValue(text, out color);
        var hex = text.AsSpan(1);
        if (hex.Length is not (3 or 4 or 6 or 8)) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        bool shortForm = hex.Length <= 4;
        int digits = shortForm ? 1 : 2;
        int count = hex.Length / digits;
        // Alpha keeps 255 when only three parts are given.
        Span<byte> parts = stackalloc byte[4] { 255, 255, 255, 255 };
        for (int i = 0; i < count; i++)
        {
            // The first part sits in the highest bits. For #F80 the shifts are 8, 4 and 0, giving
            // 15, 8 and 0; times 17, which repeats the hex digit, they become 255, 136 and 0.
            int shift = (count - 1 - i) * digits * 4;
            uint part = (v >> shift) & (shortForm ? 0xFu : 0xFFu);
            parts[i] = (byte)(shortForm ? part * 17 : part);
        }
        color = FromBytes(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }
}
