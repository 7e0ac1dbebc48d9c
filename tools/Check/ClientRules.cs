using System.Text.RegularExpressions;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

/// <summary>
/// Rules on the loaded client files (skills, buffs, talents and the global settings), named by the line of the
/// record in its source: what the battle, the skill screens and the talent callbacks trip over.
/// </summary>
public static partial class ClientRules
{
    /// <summary>Where a client file's source lies and the line of a record in it.</summary>
    public sealed class Sources(string repoRoot, IReadOnlyDictionary<string, string> sourceOfName)
    {
        readonly Dictionary<string, string[]> lines = new(StringComparer.Ordinal);

        public string File(string name) => sourceOfName.TryGetValue(name, out var f) ? f : $"content/client/{name}.json";

        /// <summary>The 1-based line of the first <c>"member": value</c> in the source, or 0.</summary>
        public int Line(string name, string member, object value)
        {
            string path = Path.Combine(repoRoot, File(name));
            if (!lines.TryGetValue(path, out var text)) lines[path] = text = System.IO.File.Exists(path) ? System.IO.File.ReadAllLines(path) : [];
            var pattern = new Regex($"\"{Regex.Escape(member)}\"\\s*:\\s*\"?{Regex.Escape(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!)}\"?\\s*[,}}\\]]?\\s*$", RegexOptions.CultureInvariant);
            for (int i = 0; i < text.Length; i++) if (pattern.IsMatch(text[i])) return i + 1;
            return 0;
        }

        /// <summary>The 1-based line where a member is first named, or 0.</summary>
        public int Member(string name, string member)
        {
            foreach (var (line, text) in All(name))
                if (text.Contains($"\"{member}\"", StringComparison.Ordinal)) return line;
            return 0;
        }

        public IEnumerable<(int Line, string Text)> All(string name)
        {
            string path = Path.Combine(repoRoot, File(name));
            var text = System.IO.File.Exists(path) ? System.IO.File.ReadAllLines(path) : [];
            for (int i = 0; i < text.Length; i++) yield return (i + 1, text[i]);
        }
    }

    public static void Check(Sources at, Problems problems)
    {
        var cache = new ConfigCache();
        string[] skillFiles = [cache.loadSkillETC, cache.loadSkillAll, cache.loadSkillMagic, cache.loadSkillMelee];
        var lists = new List<(string File, List<InfoSkill> Skills)>();
        for (int i = 0; i < skillFiles.Length && i < Config.skillSetting.Length; i++) lists.Add((skillFiles[i], Config.skillSetting[i].skillLst));
        lists.Add((cache.loadSkillMon, Config.skillSettingMon.skillLst));
        BigNumbers(at, TablePacker.ClientFileNames(cache), problems);
        Skills(at, lists, problems);
        Buffs(at, cache.loadBuff, problems);
        Talents(at, cache.loadTalent, problems);
        if (Config.settings is { } settings) Settings(at, cache.loadGlobal, settings, problems);
    }

    [GeneratedRegex("\"serializedValue\"\\s*:\\s*\"([^\"]*)\"", RegexOptions.CultureInvariant)]
    private static partial Regex SerializedValue();

    [GeneratedRegex(@"^-?\d+$", RegexOptions.CultureInvariant)]
    private static partial Regex WholeNumber();

    // A big number that does not parse loads as 0 without a word: a buff that lasts no time, a price of nothing.
    public static void BigNumbers(Sources at, IEnumerable<string> files, Problems problems)
    {
        foreach (var name in files)
            foreach (var (line, text) in at.All(name))
                foreach (Match m in SerializedValue().Matches(text))
                    if (!WholeNumber().IsMatch(m.Groups[1].Value))
                        problems.Add(at.File(name), line, $"serializedValue: \"{m.Groups[1].Value}\" is no whole number");
    }
}
