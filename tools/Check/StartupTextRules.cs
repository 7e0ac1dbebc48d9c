/*
 * Checks the start-up texts and the credits roll of one JSON file, adding what it finds to the
 * Problems it is handed. A missing file, or one that does not read as LocalStringSetting, ends the
 * check with a single problem. Otherwise the texts are indexed by key first, and that index serves
 * both the table of required texts and the text numbers of the credits lines, so one run can
 * report many problems.
 */
using Tovrin.Game.Tables;
using Tovrin.Platform.Data;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

/// <summary>
/// The built-in texts that ship with the application (content/text/startup.json, the shape of
/// <see cref="LocalStringSetting"/>): the loading lines and start-up prompts shown before any table is downloaded,
/// and the credits roll.
/// </summary>
public static class StartupTextRules
{
    public const string Source = "content/text/startup.json";

    /// <summary>The start-up texts by number and the placeholders the start-up passes them.</summary>
    public static readonly IReadOnlyDictionary<int, int> Required = new Dictionary<int, int>
    {
        [1] = 0, [2] = 0, [3] = 0, [4] = 0, [5] = 0, [6] = 0,
        [1002] = 0, [1003] = 0, [1004] = 0, [1005] = 0, [1006] = 1, [1007] = 0, [1008] = 0,
        // The login screen's words and the lost-connection message.
        [9003] = 0, [9004] = 0, [9005] = 0, [9006] = 0, [9009] = 0,
    };

    public static void Check(string repoRoot, Problems problems)
    {
        string path = Path.Combine(repoRoot, Source);
        if (!File.Exists(path)) { problems.Add(Source, 0, "the built-in texts are missing"); return; }
        LocalStringSetting texts;
        try { texts = Json.FromJson<LocalStringSetting>(File.ReadAllText(path)); }
        catch (Exception e) when (e is FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            problems.Add(Source, 0, $"does not read as built-in texts: {e.Message}");
            return;
        }
        var lines = File.ReadAllLines(path);
        // FindIndex gives -1 when nothing matches, so the result is then 0, as for problems with
        // no line of their own. The comma or line end after the number keeps key 1 from matching
        // 1002.
        int LineOf(int key) => Array.FindIndex(lines, l => l.Contains($"\"key\": {key},", StringComparison.Ordinal) || l.TrimEnd().EndsWith($"\"key\": {key}", StringComparison.Ordinal)) + 1;
        var byKey = new Dictionary<int, string>();
        foreach (var entry in texts.kr)
        {
            // TryAdd keeps the first value of a doubled key, so the checks below judge that one.
            if (!byKey.TryAdd(entry.key, entry.value)) problems.Add(Source, LineOf(entry.key), $"key: built-in text {entry.key} is given twice");
            if (entry.value.Trim().Length == 0) problems.Add(Source, LineOf(entry.key), $"value: built-in text {entry.key} is empty");
        }
        // The placeholders used must be exactly 0 to passed - 1: {0} for text 1006, which is
        // passed 1, and the empty set where 0 are passed. The `is var` pattern always matches and
        // only names the set.
        foreach (var (key, passed) in Required)
            if (!byKey.TryGetValue(key, out var text)) problems.Add(Source, 0, $"built-in text {key}, which the start-up shows, is missing");
            else if (Rules.PlaceholdersOf(text, out bool stray) is var used && (stray || !used.SetEquals(Enumerable.Range(0, passed))))
                problems.Add(Source, LineOf(key), $"value: built-in text {key} must hold {(passed == 0 ? "no placeholder" : "{0}")} and no other brace");
        var roll = texts.creator;
        if (roll.scroll_speed <= 0) problems.Add(Source, 0, "creator.scroll_speed: the credits never move");
        if (roll.font_size_default <= 0) problems.Add(Source, 0, "creator.font_size_default: must be above 0");
        if (roll.textLst.Count == 0) problems.Add(Source, 0, "creator.textLst: the credits roll has no lines");
        foreach (var line in roll.textLst.Where(l => !byKey.ContainsKey(l.localTextNo)))
            problems.Add(Source, 0, $"creator.textLst: line text {line.localTextNo} is missing");
    }
}
