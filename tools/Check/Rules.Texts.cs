using System.Text.RegularExpressions;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

// Texts become format strings: a stray brace throws when the screen formats it, a placeholder the caller does not
// pass throws too, and one it passes but the text lacks silently drops a number.
public static partial class Rules
{
    [GeneratedRegex(@"\{(\d+)(:[^{}]*)?\}|\{|\}", RegexOptions.CultureInvariant)]
    private static partial Regex Braces();

    /// <summary>The placeholders that the code passes to the texts it names by number (0 = none).</summary>
    public static readonly IReadOnlyDictionary<int, int> FixedTextArguments = Arguments(
        (0, [2899, 2900, 6106, 8208, 10954, 10957, 11054, 15292, 15293, 15294, 15451, 6481, 6482, 6483, 6484, 6485, 6486]),
        (1, [6066, 6108, 6218, 6307, 6308, 6501, 6502, 7213, 7216, 7313, 7314, 7315, 7322, 7324, 7591, 7650, 7800, 7962, 7963,
             7964, 7965, 7966, 8082, 8084, 8085, 8104, 8106, 8107, 8153, 8154, 8205, 8206, 8207, 9902, 10951, 10952, 10953,
             11051, 11052, 11053, 11765, 15101, 15102, 15151, 15457, 15505, 15536, 15537, 15538, 15539, 15540, 15677, 19902,
             19906, 19910]),
        (2, [6016, 6109, 7241, 8162, 7312, 7316, 7320, 7321, 11761, 11762, 11763, 11764, 19911]),
        (3, [8110]));

    /// <summary>Texts given a float every frame: without a precision they print seven digits.</summary>
    public static readonly IReadOnlySet<int> FloatTexts = new HashSet<int> { 7213, 7216, 7314, 7322 };

    /// <summary>The open-condition kinds whose reason passes a second value (a stage pack name, the class level held).</summary>
    static readonly HashSet<int> TwoValueKinds = [2, 6];

    const int BuiltInTexts = 1_000_000, TableTexts = 100_000;

    static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3';

    static IReadOnlyDictionary<int, int> Arguments(params (int Count, int[] Numbers)[] groups)
    {
        var map = new Dictionary<int, int>();
        foreach (var (count, numbers) in groups) foreach (var n in numbers) map[n] = count;
        return map;
    }

    /// <summary>
    /// The numbers the screens and the story name in their own text lists (a class named "...Texts" in those folders of
    /// the game): each must stand in the text sheet. The start-up texts ship in the game and are checked apart.
    /// </summary>
    static readonly Lazy<(int No, string Name)[]> ScreenTexts = new(() =>
        [.. typeof(Game.Story.StoryTexts).Assembly.GetTypes()
            .Where(t => t.Name.EndsWith("Texts", StringComparison.Ordinal)
                && (t.Namespace?.StartsWith("Tovrin.Game.Screens", StringComparison.Ordinal) == true || t.Namespace == "Tovrin.Game.Story"))
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(int))
                .Select(f => ((int)f.GetRawConstantValue()!, t.Name + "." + f.Name)))
            .OrderBy(x => x.Item1)]);

    public static void TextFormats(IReadOnlyDictionary<string, CheckedSheet> sheets, Problems problems)
    {
        if (!sheets.TryGetValue("text", out var texts)) return;
        var rowOf = new Dictionary<int, int>();
        for (int row = 0; row < texts.Rows; row++)
        {
            int no = Cell(texts, "no", row);
            rowOf[no] = row;
            string text = texts.Cell("text_kr", row);
            if (no >= BuiltInTexts) problems.Add(texts.File, row + 1, $"no: {no} lies in the built-in texts' range");
            if (text.Trim().Length == 0) problems.Add(texts.File, row + 1, $"text_kr: text {no} is empty");
            else if (no >= TableTexts && !text.Any(IsHangul)) problems.Add(texts.File, row + 1, $"text_kr: text {no} holds no Korean (a placeholder or a bare number?)");
            var used = Placeholders(text, out bool stray);
            if (stray) problems.Add(texts.File, row + 1, $"text_kr: text {no} has a brace that is no placeholder");
            if (FixedTextArguments.TryGetValue(no, out int passed) && !used.SetEquals(Enumerable.Range(0, passed)))
                problems.Add(texts.File, row + 1, $"text_kr: text {no} is given {Shown(passed)} but holds {Shown(used)}");
            if (FloatTexts.Contains(no) && !text.Contains(':', StringComparison.Ordinal))
                problems.Add(texts.File, row + 1, $"text_kr: text {no} is given a float and needs a precision such as {{0:0.0}}");
            // A particle pair belongs after a word filled in later; after a word the text itself holds, one particle fits.
            if (Game.Tables.Particles.Resolve(text) is var fitted && fitted != text)
                problems.Add(texts.File, row + 1, $"text_kr: text {no} writes a particle pair after a fixed word; write the one that fits: \"{fitted}\"");
        }
        foreach (var no in FixedTextArguments.Keys.Order())
            if (!rowOf.ContainsKey(no)) problems.Add(texts.File, 0, $"text {no}, which the code shows, is missing");
        foreach (var (no, name) in ScreenTexts.Value)
            if (!FixedTextArguments.ContainsKey(no) && !rowOf.ContainsKey(no)) problems.Add(texts.File, 0, $"text {no}, which the code shows as {name}, is missing");
        Broadcasts(sheets, texts, rowOf, problems);
        if (!sheets.TryGetValue("type_open_condition_type", out var kinds)) return;
        for (int row = 0; row < kinds.Rows; row++)
        {
            int kind = Cell(kinds, "no", row), textNo = Cell(kinds, "sysmsg_text_no", row);
            if (!rowOf.TryGetValue(textNo, out int at)) continue;
            var used = Placeholders(texts.Cell("text_kr", at), out _);
            int passed = TwoValueKinds.Contains(kind) ? 2 : 1;
            if (!used.SetEquals(Enumerable.Range(0, passed)))
                problems.Add(kinds.File, row + 1, $"sysmsg_text_no: text {textNo} of kind {kind} is given {Shown(passed)} but holds {Shown(used)}");
        }
    }

    // The chat announces a broadcast item with the finder's name as {0} and the item's name as {1}.
    static void Broadcasts(IReadOnlyDictionary<string, CheckedSheet> sheets, CheckedSheet texts, Dictionary<int, int> rowOf, Problems problems)
    {
        if (!sheets.TryGetValue("item", out var items)) return;
        int count = 0;
        for (int row = 0; row < items.Rows; row++)
        {
            if (items.Cell("broadcasting", row) != "TRUE") continue;
            count++;
            int textNo = Cell(items, "broadcasting_text_no", row);
            if (rowOf.TryGetValue(textNo, out int at) && !Placeholders(texts.Cell("text_kr", at), out _).SetEquals([0, 1]))
                problems.Add(items.File, row + 1, $"broadcasting_text_no: text {textNo} must hold {{0}} (the finder) and {{1}} (the item)");
        }
        if (items.Rows > 0 && count == 0) problems.Add(items.File, 0, "broadcasting: no item is announced in the chat");
    }

    /// <summary>The placeholder numbers a text holds; stray is set for any other brace.</summary>
    public static HashSet<int> PlaceholdersOf(string text, out bool stray) => Placeholders(text, out stray);

    static HashSet<int> Placeholders(string text, out bool stray)
    {
        var used = new HashSet<int>();
        stray = false;
        foreach (Match m in Braces().Matches(text))
            if (m.Groups[1].Success) used.Add(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            else stray = true;
        return used;
    }

    static string Shown(int passed) => passed == 0 ? "no value" : string.Join(" ", Enumerable.Range(0, passed).Select(i => $"{{{i}}}"));

    static string Shown(HashSet<int> used) => used.Count == 0 ? "none" : string.Join(" ", used.Order().Select(i => $"{{{i}}}"));
}
