/*
 * Reads the client files for loadStart once the sheets are in memory. loadConfig2 pairs each file
 * name with an action: TryDecodeJson turns the coded file into JSON text and TryTake runs the
 * action on it, both turning exceptions into a logged false. The first false reports Fail and ends
 * the routine, while what earlier files have set stays in place.
 */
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
        // Filled by the four skills.Add rows, so their order in steps becomes the array order
        // setSkillSettings expects: ETC, All, Magic, Melee.
        var skills = new List<string>(PlayerSkillFileCount);
        (string File, Action<string> Take)[] steps =
        [
            (cache.loadBuff, setBuffSetting),
            (cache.loadGlobal, json => ConfigManager.inst.globalSetting = new GlobalSetting { data = JsonText.Read<GlobalSettingData>(json) }),
            (cache.loadSkillMon, setMonsterSkillSetting),
            (cache.loadTalent, setTalentSetting),
            (cache.loadSkillETC, skills.Add),
            (cache.loadSkillAll, skills.Add),
            (cache.loadSkillMagic, skills.Add),
            (cache.loadSkillMelee, skills.Add),
        ];
        foreach (var (file, take) in steps)
        {
            string path = Path.Combine(downloadPath, "client", file);
            if (!TryDecodeJson(path, out string json) || !TryTake(path, json, take))
            {
                actionComplete?.Invoke(LoadResult.Fail);
                yield break;
            }
            yield return null;
        }
        // Runs only after all the files were taken, so a failed load never hands over a partial
        // skill array.
        setSkillSettings(skills.ToArray());
        actionComplete?.Invoke(LoadResult.OK);
    }

    // A client file's JSON text. Missing, empty or damaged: logged with the path.
    static bool TryDecodeJson(string file, out string json)
    {
        json = "";
        if (!File.Exists(file)) { Log.Error($"table package: file missing: {file}"); return false; }
        try
        {
            // Undoes WriteClientJson, which compresses the text and then writes it coded. Unlike a
            // sheet, the result stays text, and the action given to TryTake parses it.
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

    // A record that does not read from the file's JSON fails the load like a damaged file.
    static bool TryTake(string file, string json, Action<string> take)
    {
        try
        {
            take(json);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"table package: cannot read {file}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }
}
