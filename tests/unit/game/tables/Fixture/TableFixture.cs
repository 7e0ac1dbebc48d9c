namespace Tovrin.Tests.Game.Tables;

/// <summary>
/// Loads the whole store from a few small sheets through the real loading steps, parsers and second passes.
/// A sheet is written as CSV lines: the header first, then one line per row (no quoting; cells hold no commas).
/// Every registered sheet that a test does not give is empty; client files are whatever the test put in the holders.
/// </summary>
public static class TableFixture
{
    public static void Load(params (string configName, string csv)[] sheets) => Load(new GlobalSettingData(), sheets);

    public static void Load(GlobalSettingData settings, params (string configName, string csv)[] sheets) =>
        Assert.Equal(Config.LoadResult.OK, Run(settings, sheets));

    /// <summary>Runs the table steps over the given sheets and gives how they ended.</summary>
    public static Config.LoadResult Run(GlobalSettingData settings, params (string configName, string csv)[] sheets)
    {
        if (Config.configMap.Count == 0)
            foreach (var loader in ConfigRegistry.Create()) Config.configMap.Add(loader.getConfigName(), loader);
        var empty = new FieldMapSave();
        foreach (var loader in Config.configMap.Values) loader.fieldMap.setData(empty);
        foreach (var (name, csv) in sheets) Config.configMap[name].fieldMap.setData(Csv(csv));
        Config.settings = settings;
        var result = Config.LoadResult.None;
        try { RoutineDriver.Run(Config.loadConfig(() => { }, r => result = r)); }
        finally { ClearClientFiles(); }
        return result;
    }

    // The client-file holders a test set, or a load of a whole package filled, are for that load only.
    public static void ClearClientFiles()
    {
        Config.skillSetting = Array.Empty<SkillSetting>();
        Config.skillSettingMon = new MonsterSkillSetting();
        Config.buffSetting = new BuffSetting();
        Config.talentSetting = new PlayerTalentSetting();
    }

    public static FieldMapSave Csv(string csv)
    {
        var lines = csv.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var columns = lines[0].Split(',');
        var rows = lines.Skip(1).Select(l => l.Split(',')).ToArray();
        return Sheet.Of(columns, rows);
    }

    /// <summary>A sheet file from the tests' own fixture sources (<c>sheets/</c> beside this file, copied to the test output).</summary>
    public static (string, string) Source(string configName) =>
        (configName, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "game", "tables", "Fixture", "sheets", configName + ".csv")));

    /// <summary>A sheet file of the shipped content (<c>content/tables/</c> of the checkout), for tests that play on the real tables.</summary>
    public static (string, string) Shipped(string configName)
    {
        string dir = AppContext.BaseDirectory;
        while (dir.Length > 0 && !Directory.Exists(Path.Combine(dir, "content", "tables"))) dir = Path.GetDirectoryName(dir) ?? "";
        return (configName, File.ReadAllText(Path.Combine(dir, "content", "tables", configName + ".csv")));
    }
}
