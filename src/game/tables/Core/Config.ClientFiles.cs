using System.Collections;
using Tovrin.Platform;

namespace Tovrin.Game.Tables;

// The eight client files of the package, one a frame, in sub-folder "client" of the sheet folder.
public static partial class Config
{
    public const int PlayerSkillFileCount = 4;

    public static IEnumerator loadConfig2(string downloadPath, Action<LoadResult>? actionComplete = null)
    {
        var cache = ConfigManager.inst.configCache;
        string Client(string name) => Path.Combine(downloadPath, "client", name);

        if (!TryDecodeJson(Client(cache.loadBuff), out string buff)) { actionComplete?.Invoke(LoadResult.Fail); yield break; }
        setBuffSetting(buff);
        yield return null;

        if (!TryDecode<GlobalSettingData>(Client(cache.loadGlobal), out var global)) { actionComplete?.Invoke(LoadResult.Fail); yield break; }
        ConfigManager.inst.globalSetting = new GlobalSetting { data = global };
        yield return null;

        if (!TryDecodeJson(Client(cache.loadSkillMon), out string skillMon)) { actionComplete?.Invoke(LoadResult.Fail); yield break; }
        setMonsterSkillSetting(skillMon);
        yield return null;

        if (!TryDecodeJson(Client(cache.loadTalent), out string talent)) { actionComplete?.Invoke(LoadResult.Fail); yield break; }
        setTalentSetting(talent);
        yield return null;

        string[] skillFiles = [cache.loadSkillETC, cache.loadSkillAll, cache.loadSkillMagic, cache.loadSkillMelee];
        var skills = new string[PlayerSkillFileCount];
        for (int i = 0; i < PlayerSkillFileCount; i++)
        {
            if (!TryDecodeJson(Client(skillFiles[i]), out skills[i])) { actionComplete?.Invoke(LoadResult.Fail); yield break; }
            yield return null;
        }
        setSkillSettings(skills);
        actionComplete?.Invoke(LoadResult.OK);
    }

    // A client file's JSON text; its family decodes the record. Missing or damaged: logged with the path.
    static bool TryDecodeJson(string file, out string json)
    {
        json = "";
        if (!File.Exists(file)) { Log.Error($"table package: file missing: {file}"); return false; }
        try
        {
            json = UtilString.Decompress(UtilString.readCodedTxt(file));
            if (json.Length == 0) { Log.Error($"table package: file empty: {file}"); return false; }
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"table package: cannot decode {file}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }
}
