/*
 * Brings the coded package in line with its readable sources in one Pack call. Pack sets up the
 * codec key, writes the sheets and client files whose outputs are out of date, and finally deletes
 * outputs that no source claimed. The wanted set of target paths shields files from that deletion,
 * and SourceOf links each target to its source for messages. Apart from a missing codec key,
 * reported problems do not end the run.
 */
using Tovrin.Game.Tables;

namespace Tovrin.Tools.Packer;

/// <summary>
/// Turns the readable table sources into the coded package "tovrin_config": content/tables/{sheet}.csv (or a {sheet}.gen.json generator) become
/// config/{sheet}, content/client/{file}.json become config/client/{file}. Only changed sources are written again;
/// outputs whose source is gone are removed.
/// </summary>
public sealed class TablePacker(string contentRoot, string outRoot)
{
    public const string SourceExtension = ".csv";
    public const string ClientExtension = ".json";

    public string TablesFolder => Path.Combine(contentRoot, "tables");
    public string ClientSourceFolder => Path.Combine(contentRoot, "client");
    public string AppSettingsPath => Path.Combine(ClientSourceFolder, AppSettings.FileName);
    public ConfigPackageWriter Writer { get; } = new(outRoot);

    /// <summary>The source file of each packed file, so the checker can name sources.</summary>
    public Dictionary<string, string> SourceOf { get; } = new(StringComparer.Ordinal);

    public int Written { get; private set; }

    public void Pack(Problems problems)
    {
        var settings = AppSettings.Load(AppSettingsPath);
        // Returning here leaves existing outputs untouched, since nothing has been written or
        // removed yet.
        if (!settings.HasCodecKey)
        {
            problems.Add(Shown(AppSettingsPath), 0, $"no codec key of {AppSettings.CodecKeyLength} digits");
            return;
        }
        // Called for its side effect and ahead of the first write.
        UtilString.generateKey(settings.CodecKey!);
        // A new key makes every output stale.
        DateTime keyTime = File.Exists(AppSettingsPath) ? File.GetLastWriteTimeUtc(AppSettingsPath) : DateTime.MinValue;
        var registered = ConfigRegistry.Create().Select(l => l.getConfigName()).ToHashSet(StringComparer.Ordinal);
        var wanted = new HashSet<string>(StringComparer.Ordinal);

        if (Directory.Exists(TablesFolder))
        {
            // Sorting fixes which of two sources wins: "a.csv" comes before "a.gen.json", so the
            // generator is the one reported.
            foreach (string source in Directory.GetFiles(TablesFolder).Order(StringComparer.Ordinal))
            {
                string? name = SheetName(source);
                if (name == null) continue;
                string shown = Shown(source);
                if (!registered.Contains(name)) { problems.Add(shown, 0, $"\"{name}\" is not a registered sheet"); continue; }
                string target = Path.Combine(Writer.SheetFolder, name);
                // Claimed before the source is read, so a broken source keeps its previous output.
                if (!wanted.Add(target)) { problems.Add(shown, 0, $"a second source for sheet \"{name}\""); continue; }
                SourceOf[target] = shown;
                if (UpToDate(source, target, keyTime)) continue;
                // The readers can report a problem and still return a sheet, as for a repeated CSV
                // column, so the count is compared too.
                int before = problems.Lines.Count;
                var sheet = source.EndsWith(SheetGenerator.Extension, StringComparison.Ordinal)
                    ? SheetGenerator.Read(source, shown, problems)
                    : CsvSheet.Read(source, shown, problems);
                if (sheet == null || problems.Lines.Count > before) continue; // a broken source is never packed
                Writer.WriteSheet(name, sheet);
                Written++;
            }
        }

        var cache = new ConfigCache();
        foreach (string name in ClientFileNames(cache))
        {
            string source = Path.Combine(ClientSourceFolder, name + ClientExtension);
            string target = Path.Combine(Writer.ClientFolder, name);
            // A missing client file is not claimed, so its old output is removed below; a
            // malformed one is claimed first and keeps its output.
            if (!File.Exists(source)) { problems.Add(Shown(source), 0, "client file missing"); continue; }
            wanted.Add(target);
            SourceOf[target] = Shown(source);
            if (UpToDate(source, target, keyTime)) continue;
            if (ClientJson.Compact(source, Shown(source), problems) is not { } json) continue;
            Writer.WriteClientJson(name, json);
            Written++;
        }
        // Must come last, when wanted is complete; any output not yet claimed would be deleted.
        RemoveStale(wanted);
    }

    // The sheet a source file makes: {sheet}.csv or {sheet}.gen.json; other files are not sources.
    static string? SheetName(string path)
    {
        string file = Path.GetFileName(path);
        if (file.EndsWith(SheetGenerator.Extension, StringComparison.Ordinal)) return file[..^SheetGenerator.Extension.Length];
        if (file.EndsWith(SourceExtension, StringComparison.Ordinal)) return file[..^SourceExtension.Length];
        return null;
    }

    /// <summary>
    /// The client folder is not scanned: these names decide what is packed, and Pack reports each
    /// one that has no file.
    /// </summary>
    public static string[] ClientFileNames(ConfigCache c) =>
        [c.loadBuff, c.loadGlobal, c.loadSkillMon, c.loadTalent, c.loadSkillETC, c.loadSkillAll, c.loadSkillMagic, c.loadSkillMelee];

    /// <summary>
    /// Relative to the parent of the content root, so shown paths begin with the content folder's
    /// own name.
    /// </summary>
    string Shown(string path) => Path.GetRelativePath(Path.GetDirectoryName(Path.GetFullPath(contentRoot))!, path);

    /// <summary>
    /// Equal times count as current. Any later write to the settings file makes all outputs stale,
    /// whether or not the key changed.
    /// </summary>
    static bool UpToDate(string source, string target, DateTime keyTime)
    {
        if (!File.Exists(target)) return false;
        var t = File.GetLastWriteTimeUtc(target);
        return t >= File.GetLastWriteTimeUtc(source) && t >= keyTime;
    }

    /// <summary>
    /// Compares path strings exactly, so targets must be built from these same two folder
    /// properties. Subfolders are not entered.
    /// </summary>
    void RemoveStale(HashSet<string> wanted)
    {
        foreach (string folder in new[] { Writer.SheetFolder, Writer.ClientFolder })
        {
            if (!Directory.Exists(folder)) continue;
            foreach (string file in Directory.GetFiles(folder))
                if (!wanted.Contains(file)) File.Delete(file);
        }
    }
}
