using Tovrin.Platform.Storage;

namespace Tovrin.Game.Tables;

/// <summary>One registered sheet: its workbook and sheet names and the sheet in memory, kept for the process.</summary>
public sealed class ConfigLoader
{
    public string fileName;
    public string sheetName;
    public string fileID = "";
    public string cachedStr = "";
    public readonly FieldMap fieldMap = new();
    public bool isComplete;

    public ConfigLoader(string fileName, string sheetName = "")
    {
        this.fileName = fileName;
        this.sheetName = sheetName;
    }

    /// <summary>"workbook_sheet", or the workbook alone for a one-sheet workbook. The coded file bears this name.</summary>
    public static string getConfigName(string fileName, string sheetName) =>
        sheetName.Length == 0 ? fileName : $"{fileName}_{sheetName}";

    public string getConfigName() => getConfigName(fileName, sheetName);

    public string getCacheKey() => $"_config_{getConfigName()}";

    public string getStr() => cachedStr;

    /// <summary>Empties the cached text and drops its preference entry. The loading never calls it.</summary>
    public void clearCache()
    {
        cachedStr = "";
        Prefs.DeleteKey(getCacheKey());
    }
}
