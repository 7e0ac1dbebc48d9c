using System.Globalization;
using Tovrin.Game.Tables;

namespace Tovrin.Game.State;

/// <summary>The test of one open-condition row against the player's progress, and the text that explains a lock.</summary>
public static class OpenConditionUtil
{
    /// <summary>True when the row is met; a met row opens its content (with its banner) and then tests the rows that wait for it.</summary>
    public static bool check(InfoContentOpenCondition? row)
    {
        if (row == null || Data.OpenCondition.isUseable(row.open_condition_content_type)) return true;
        if (row.before_step_no > 0 && !check(Config.getInfoContentOpenCondition(row.before_step_no))) return false;
        if (!isMet(row)) return false;
        if (Data.OpenCondition.isUseable(row.open_condition_content_type)) return true;
        if (row.open_popup_text_no > 0) Data.OpenCondition.showOpenContent?.Invoke(row.open_popup_image, row.open_popup_text_no);
        Data.OpenCondition.setUseable(row.open_condition_content_type);
        var children = Data.OpenCondition.getChild(row.no);
        if (children != null)
            foreach (var child in children.ToArray()) check(child);
        return true;
    }

    static bool isMet(InfoContentOpenCondition row)
    {
        var main = Data.Stage.mainContent;
        switch (row.open_condition_type)
        {
            case Defines.OpenConditionType.clear_guide_quest:
                var current = Data.Quest.dataQuestGuide.currentConfig;
                return current == null || current.no > row.value_1;
            case Defines.OpenConditionType.clear_stage:
                return main != null && (main.maxDifficult > row.value_1 || main.maxDifficult == row.value_1 && main.maxStage > row.value_2);
            case Defines.OpenConditionType.clear_stage_difficulty:
                return main != null && main.maxDifficult > row.value_1;
            case Defines.OpenConditionType.summon_weapon_lv:
                return summonLevel(Defines.SummonCategory.Weapon) >= row.value_1;
            case Defines.OpenConditionType.summon_armor_lv:
                return summonLevel(Defines.SummonCategory.Armor) >= row.value_1;
            case Defines.OpenConditionType.class_lv:
                return Data.Player.classLevel >= row.value_1;
            default:
                return true;
        }
    }

    static int summonLevel(Defines.SummonCategory cat) => Data.Summon.getLevelData(cat)?.level ?? 0;

    /// <summary>Why the row's content is still locked, or the empty text when its kind has no reason text.</summary>
    public static string lockReason(InfoContentOpenCondition row)
    {
        var kind = Config.getInfoContentOpenCondition(row.open_condition_type);
        if (kind == null || kind.sysmsg_text_no <= 0) return "";
        var args = lockReasonArgs(row);
        return args == null ? "" : Strings.Format(kind.sysmsg_text_no, args);
    }

    /// <summary>The arguments of a kind's lock text; the lock popup formats the same ones. Null for a kind without text.</summary>
    public static object[]? lockReasonArgs(InfoContentOpenCondition row)
    {
        string v1 = row.value_1.ToString(CultureInfo.InvariantCulture);
        switch (row.open_condition_type)
        {
            case Defines.OpenConditionType.clear_guide_quest:
                var quest = Config.getInfoQuestGuide(row.value_1);
                return [quest == null ? "" : Strings.get(quest.quest_title_text_no)];
            case Defines.OpenConditionType.clear_stage:
                return [v1, stagePackName(row.value_2)];
            case Defines.OpenConditionType.clear_stage_difficulty:
            case Defines.OpenConditionType.summon_weapon_lv:
            case Defines.OpenConditionType.summon_armor_lv:
                return [v1];
            case Defines.OpenConditionType.class_lv:
                return [v1, Data.Player.classLevel.ToString(CultureInfo.InvariantCulture)];
            default:
                return null;
        }
    }

    static string stagePackName(int stageNo)
    {
        var content = Data.Stage.mainContent?.config ?? Config.getInfoContent(Defines.ContentType.Main);
        if (content == null || !content.tableInfoStage.TryGetValue(stageNo, out var stage)) return "";
        var pack = content.getInfoStagePack(stage);
        return pack == null ? "" : Config.getName(pack);
    }
}
