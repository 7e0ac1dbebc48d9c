namespace Tovrin.Services.Server;

/// <summary>
/// Finds an escaped UTF-16 surrogate with no partner (<c>"\ud800"</c>) in JSON text. The parser takes such a text,
/// but it names no character, and reading it as a string fails; a body that holds one is refused before any route
/// reads it.
/// </summary>
static class JsonEscapes
{
    public static bool HasLoneSurrogate(ReadOnlySpan<byte> json)
    {
        for (int i = json.IndexOf((byte)'\\'); i >= 0 && i < json.Length;)
        {
            // Outside a string a backslash is no JSON at all, which the parser refuses; inside, each escape is two
            // characters, or six for \u.
            if (i + 1 >= json.Length) return false;
            if (json[i + 1] != 'u') { i = Next(json, i + 2); continue; }
            int unit = Unit(json, i);
            if (unit < 0) return false;
            if (unit is >= 0xDC00 and <= 0xDFFF) return true;
            if (unit is >= 0xD800 and <= 0xDBFF)
            {
                int low = i + 6 < json.Length && json[i + 6] == '\\' && i + 7 < json.Length && json[i + 7] == 'u' ? Unit(json, i + 6) : -1;
                if (low is < 0xDC00 or > 0xDFFF) return true;
                i = Next(json, i + 12);
                continue;
            }
            i = Next(json, i + 6);
        }
        return false;
    }

    static int Next(ReadOnlySpan<byte> json, int from)
    {
        if (from >= json.Length) return -1;
        int at = json[from..].IndexOf((byte)'\\');
        return at < 0 ? -1 : from + at;
    }

    // The four hex digits of the \u escape at i, or -1 when they are not there (the parser refuses that text).
    static int Unit(ReadOnlySpan<byte> json, int i)
    {
        if (i + 6 > json.Length) return -1;
        int v = 0;
        foreach (byte b in json.Slice(i + 2, 4))
        {
            int d = b switch { >= (byte)'0' and <= (byte)'9' => b - '0', >= (byte)'a' and <= (byte)'f' => b - 'a' + 10, >= (byte)'A' and <= (byte)'F' => b - 'A' + 10, _ => -1 };
            if (d < 0) return -1;
            v = v * 16 + d;
        }
        return v;
    }
}
