using System.Collections;
using Tovrin.Platform;

namespace Tovrin.Game.Tables;

// Builds every table from the decoded sheets, one step a frame: the text table, the first pass of each family,
// then the second passes, which may link to any family's records.
public static partial class Config
{
    public const int LoadStepCount = 17;

    /// <summary>
    /// The table routine. <paramref name="actionProgress"/> runs once, in step 4. A parser that fails logs the sheet
    /// it was reading and ends the routine with <c>Fail</c>; otherwise it ends with <c>OK</c>.
    /// </summary>
    public static IEnumerator loadConfig(Action actionProgress, Action<LoadResult>? actionComplete = null)
    {
        for (int step = 0; step < LoadStepCount; step++)
        {
            lastSheetAsked = "";
            try { RunStep(step, actionProgress); }
            catch (Exception e)
            {
                Log.Error($"table load failed in step {step}, sheet \"{lastSheetAsked}\": {e.GetType().Name}: {e.Message}");
                actionComplete?.Invoke(LoadResult.Fail);
                yield break;
            }
            if (step < LoadStepCount - 1) yield return null;
        }
        actionComplete?.Invoke(LoadResult.OK);
    }

    static void RunStep(int step, Action actionProgress)
    {
        switch (step)
        {
            case 0: Strings.load(getFieldMap("text")); break;
            case 1: loadDefines(); loadInfoStage(); loadInfoDungeon(); break;
            case 2: loadInfoEventDungeon(); loadInfoItem(); loadInfoTalia(); break;
            case 3: loadInfoPlayer(); loadInfoMonster(); break;
            case 4: loadInfoSkill(); actionProgress(); loadInfoDefine(); break;
            case 5: loadInfoSummon(); loadInfoEnchant(); break;
            case 6: loadInfoQuest(); loadInfoOpenCondition(); break;
            case 7: loadInfoRank(); loadInfoShop(); break;
            case 8: loadInfoPass(); loadInfoScenario(); loadInfoForum(); break;
            case 9: loadSecondStage(); break;
            case 10: loadSecondDungeon(); loadSecondEventDungeon(); loadSecondMonster(); break;
            case 11: loadSecondItem(); loadSecondTalia(); break;
            case 12: loadSecondSkill(); loadSecondPlayer(); break;
            case 13: loadSecondSummon(); loadSecondEnchant(); break;
            case 14: loadSecondQuest(); loadSecondOpenCondition(); break;
            case 15: loadSecondRank(); loadSecondShop(); break;
            case 16: loadSecondPass(); loadSecondScenario(); break;
        }
    }
}
