namespace Tovrin.Services.Server;

/// <summary>Words a nickname may not contain, one a line in a data file; compared without case.</summary>
public sealed class WordList(IEnumerable<string> words)
{
    readonly string[] words = words.Select(w => w.Trim()).Where(w => w.Length > 0 && !w.StartsWith('#')).Select(w => w.ToLowerInvariant()).ToArray();

    public static WordList Read(string path) => new(File.Exists(path) ? File.ReadAllLines(path) : []);

    public bool Blocks(string text)
    {
        string lower = text.ToLowerInvariant();
        return words.Any(w => lower.Contains(w, StringComparison.Ordinal));
    }
}
