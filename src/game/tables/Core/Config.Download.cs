using System.Collections;
using Tovrin.Platform;

namespace Tovrin.Game.Tables;

// Brings the table package up to date, decodes every registered sheet into its FieldMap and reads the client files.
// Any file that is missing or does not decode ends the load with Fail and a log line that names it.
public static partial class Config
{
    const float BarDownloadStart = 0.2f;
    const float BarDownloadSpan = 0.1f;
    const float BarSheetsSpan = 0.09f;
    const float BarLoaded = 0.3f;
    const int SheetsPerFrame = 3;

    /// <summary>Where the package comes from; the start-up sets it before the first load.</summary>
    public static IConfigPackageSource? packageSource;

    /// <summary>Raises the loading bar; the bar never moves back, so the values here only rise.</summary>
    public static Action<float> showLoadPercent = _ => { };

    public static IEnumerator loadStart(Action<LoadResult> actionComplete)
    {
        var source = packageSource;
        if (source == null)
        {
            Log.Error("table package: no package source");
            actionComplete(LoadResult.Fail);
            yield break;
        }
        var flag = ResultDownload.None;
        source.CheckDownload(PackageName, source.LocalRoot, r =>
        {
            flag = r;
            if (r == ResultDownload.Check_OK) showLoadPercent(BarDownloadStart);
        });
        while (flag is ResultDownload.None or ResultDownload.Check_OK)
        {
            if (flag == ResultDownload.Check_OK)
            {
                long p = source.DownloadedBytes * 100 / (source.TotalBytes + 1);
                showLoadPercent(BarDownloadStart + BarDownloadSpan * p / 100);
            }
            yield return null;
        }
        if (flag == ResultDownload.Fail)
        {
            Log.Error($"table package {PackageName}: download failed");
            actionComplete(LoadResult.Fail);
            yield break;
        }

        string folder = Path.Combine(source.LocalRoot, PackageName, "config");
        if (!Directory.Exists(folder))
        {
            Log.Error($"table package: folder missing: {folder}");
            actionComplete(LoadResult.Fail);
            yield break;
        }
        RegisterSheets();
        string[] files = Directory.GetFiles(folder);
        Array.Sort(files, StringComparer.Ordinal);
        int loaded = 0, total = files.Length + 1;
        var given = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in files)
        {
            if (!configMap.TryGetValue(Path.GetFileName(file), out var loader)) continue;
            if (!TryDecode<FieldMapSave>(file, out var sheet))
            {
                actionComplete(LoadResult.Fail);
                yield break;
            }
            loader.fieldMap.setData(sheet);
            given.Add(loader.getConfigName());
            loaded++;
            if (loaded % SheetsPerFrame == 0) yield return null;
            showLoadPercent(BarDownloadStart + BarSheetsSpan * loaded / total);
        }
        // A sheet this package has no file for is empty, not what an earlier load left in it.
        foreach (var (name, loader) in configMap)
            if (!given.Contains(name)) loader.fieldMap.setData(new FieldMapSave());

        var clientResult = LoadResult.None;
        yield return loadConfig2(folder, r => clientResult = r);
        if (clientResult != LoadResult.OK)
        {
            actionComplete(LoadResult.Fail);
            yield break;
        }
        settings = ConfigManager.inst.globalSetting.data;
        showLoadPercent(BarLoaded);
        actionComplete(LoadResult.OK);
    }

    // Reads, takes out CR LF and decodes one coded file. A missing, cut-off or wrongly keyed file logs its path.
    static bool TryDecode<T>(string file, out T record) where T : class
    {
        record = null!;
        if (!File.Exists(file))
        {
            Log.Error($"table package: file missing: {file}");
            return false;
        }
        try
        {
            var decoded = UtilString.fromCompressStr<T>(UtilString.readCodedTxt(file));
            if (decoded == null) { Log.Error($"table package: file empty: {file}"); return false; }
            record = decoded;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"table package: cannot decode {file}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }
}
