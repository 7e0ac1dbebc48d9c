namespace Tovrin.Tools.Release;

/// <summary>
/// An archive's README.txt: the text in tools/Release, with the menu's Korean words and their English put in at the
/// <see cref="Marker"/> line from the table in README.md, so the one table serves both.
/// </summary>
static class PlayerReadme
{
    public const string Marker = "{menu words}";
    const string Section = "## The menu's words";

    public static string Write(string root, string readme)
    {
        string text = File.ReadAllText(Path.Combine(root, "tools", "Release", readme));
        if (!text.Contains(Marker, StringComparison.Ordinal)) return text;
        var words = MenuWords(File.ReadAllLines(Path.Combine(root, "README.md")));
        int column = words.Max(w => Columns(w.Korean)) + Gap;
        return text.Replace(Marker, string.Join("\n", words.Select(w => "  " + w.Korean + new string(' ', column - Columns(w.Korean)) + w.English)), StringComparison.Ordinal);
    }

    const int Gap = 2;

    // A Hangul syllable or letter takes two columns of a terminal or a fixed-width editor, so the English lines up.
    static int Columns(string s) => s.Sum(c => c is (>= '\uAC00' and <= '\uD7A3') or (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F') ? 2 : 1);

    /// <summary>The pairs of the section's table, row by row, left pair first; throws when the section has none.</summary>
    public static List<(string Korean, string English)> MenuWords(IReadOnlyList<string> markdown)
    {
        var pairs = new List<(string, string)>();
        int at = markdown.ToList().IndexOf(Section);
        // The header row and the line under it come first; the table ends at the first line that is not a row.
        for (int i = at + 1; at >= 0 && i < markdown.Count; i++)
        {
            string line = markdown[i].Trim();
            if (line.Length == 0 && pairs.Count == 0) continue;
            if (!line.StartsWith('|')) break;
            var cells = line.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            if (cells.All(c => c.Trim('-').Length == 0) || cells[0] == "Korean") continue;
            for (int c = 0; c + 1 < cells.Length; c += 2)
                if (cells[c].Length > 0) pairs.Add((cells[c], cells[c + 1]));
        }
        if (pairs.Count == 0) throw new InvalidDataException($"README.md has no table under \"{Section}\"");
        return pairs;
    }
}
