using Tovrin.Game.State;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Screens.Character;

/// <summary>Whether a growth card is still closed, by class level (open type 2) or main-stage progress (type 1), and why.</summary>
public static class GrowthLock
{
    public const int ByStage = 1, ByClassLevel = 2;

    public static bool IsLocked(InfoGrowth info, out string reason)
    {
        reason = "";
        switch (info.grow_open_type)
        {
            case ByClassLevel:
                if (Data.Player.classLevel >= info.value_1) return false;
                reason = Frame(Strings.Format(GrowthTexts.OpenAtClassLevel, info.value_1));
                return true;
            case ByStage:
                var main = Data.Stage.mainContent;
                int diff = main?.maxDifficult ?? -1, stage = main?.maxStage ?? 0;
                if (diff > info.value_1 || (diff == info.value_1 && stage >= info.value_2)) return false;
                string packName = info.value_2 > 0 && main != null
                    ? Strings.get(main.config.getInfoStagePackFromStage(info.value_2).stage_name_text_no) : "";
                reason = Frame(Strings.Format(GrowthTexts.OpenAtStage, info.value_1, packName));
                return true;
            default:
                return false;
        }
    }

    // The word "locked" in red, then the condition: the lock line's one colour comes from the text itself.
    static string Frame(string condition) => $"<color=#d00505>{Strings.get(GrowthTexts.Locked)}</color> {condition}";
}
