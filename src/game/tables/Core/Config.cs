using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

/// <summary>
/// The static store of all game data: one dictionary per table, filled by the loading routines at every login and
/// read-only afterwards. Each table family adds its dictionaries, parsers and lookups in its own file of this class.
/// </summary>
public static partial class Config
{
    public enum LoadResult { None = 0, OK = 1, Fail = 2 }

    public const string PackageName = "tovrin_config";
    public const int INVALID_ITEM_NO = 0;

    public static bool loadConfigComplete;
    public static bool loadDataComplete;

    /// <summary>The registered sheets by config name; rebuilt by every load from the same loader objects.</summary>
    public static readonly OrderedMap<string, ConfigLoader> configMap = new();

    /// <summary>
    /// The seven anthill dungeons. A random-attribute pack made for <c>dungeon_anthill_All</c> applies in each of them.
    /// </summary>
    public static readonly IReadOnlySet<Defines.ContentType> antContentTypes = new HashSet<Defines.ContentType>
    {
        Defines.ContentType.dungeon_anthill_01, Defines.ContentType.dungeon_anthill_02, Defines.ContentType.dungeon_anthill_03,
        Defines.ContentType.dungeon_anthill_04, Defines.ContentType.dungeon_anthill_05, Defines.ContentType.dungeon_anthill_06,
        Defines.ContentType.dungeon_anthill_07,
    };

    /// <summary>The global settings record; published only when the table package loaded.</summary>
    public static GlobalSettingData? settings;

    /// <summary>The sheet registered under the workbook and sheet name, or none.</summary>
    public static FieldMap? getFieldMap(string fileName, string sheetName)
    {
        string name = ConfigLoader.getConfigName(fileName, sheetName);
        lastSheetAsked = name;
        return configMap.TryGetValue(name, out var loader) ? loader.fieldMap : null;
    }

    /// <summary>A one-sheet workbook's sheet, or none.</summary>
    public static FieldMap? getFieldMap(string fileName) => getFieldMap(fileName, "");

    // Named in the log when a parser fails, so the broken sheet can be found.
    static string lastSheetAsked = "";

    /// <summary>The config name of the sheet a parser asked for last; the content check names sources by it.</summary>
    public static string LastSheetAsked => lastSheetAsked;

    // For a test that runs the table steps on nothing at all, without a package.
    internal static void ClearSheetsForTests()
    {
        foreach (var loader in ConfigManager.inst.getLoadLst()) loader.fieldMap.setData(new FieldMapSave());
    }

    // The registration list is made once: a second load refills the same loaders and the same sheets.
    static void RegisterSheets()
    {
        configMap.Clear();
        foreach (var loader in ConfigManager.inst.getLoadLst()) configMap.Add(loader.getConfigName(), loader);
    }
}
