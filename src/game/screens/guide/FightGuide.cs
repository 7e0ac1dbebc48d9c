using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// The way of the quests that the fight itself counts (stages cleared, bosses and monsters beaten): nothing is there
/// to press but what makes the hero stronger, so the hand marks the growth card of the hero's attack. A quest that
/// counts stages of another difficulty than the one fought at (and already reached) first leads to the stage screen,
/// its difficulty arrows and its move button. A quest that needs the hero to move on (a boss, a new difficulty) while
/// the stage repeats marks the repeat switch first. Before all that, a hero who fights in the stance that hits far
/// weaker (the stance quest had him try the other one) is led back by the stance button.
/// </summary>
static class FightGuide
{
    static readonly string[] ToStageScreen = ["BtnMenu", "BtnStageSelect"];
    static readonly string[] ToRepeatSwitch = [UIManager.LoopButtonName];
    static readonly string[] ToStance = [Battle.SkillBarLayout.StanceName];
    const string Move = "BtnMove";

    /// <summary>The path of names the hand follows now.</summary>
    public static string[] Path(InfoQuestGuide? quest) =>
        InWeakStance() ? ToStance : HeldByRepeat(quest) ? ToRepeatSwitch : Difficulty(quest) > 0 ? ToStageScreen : GuideAnchors.AttackGrowth;

    /// <summary>Whether the hero fights the main stages in the stance whose plain attack is far the weaker.</summary>
    public static bool InWeakStance() =>
        Data.Player.playerStat is { } stat && Data.Stage.mainContent is { } main && Data.Stage.currentContent == main
        && Battle.FightOutcome.InWeakerStance(stat);

    // A lost fight sets the stage repeating, and then the boss or the next difficulty never comes however strong the
    // hero grows: only the repeat switch moves him on.
    static bool HeldByRepeat(InfoQuestGuide? quest) =>
        quest is { quest_type: Config.QuestType.mon_hunting_area_boss or Config.QuestType.clear_difficulty }
        && Data.Stage.isLoop && Data.Stage.mainContent is { } main && Data.Stage.currentContent == main;

    /// <summary>On the stage screen, the arrow towards the quest's difficulty, or the move button once it is chosen.</summary>
    public static Node? Target(InfoQuestGuide? quest, Func<Node, bool> touchable)
    {
        int wanted = Difficulty(quest);
        if (wanted <= 0 || PopupManager.getPopup<PopupStageSelect>() is not { IsActiveAndEnabled: true } popup) return null;
        int chosen = popup.detail.currSelectDifficult;
        var button = chosen > wanted ? popup.detail.difficult.left : chosen < wanted ? popup.detail.difficult.right : null;
        var node = button?.Node ?? popup.Node.FindDeep(Move);
        return node != null && touchable(node) ? node : null;
    }

    // The difficulty to move to, or 0 when the hero already fights where the quest counts.
    static int Difficulty(InfoQuestGuide? quest)
    {
        if (quest is not { quest_type: Config.QuestType.clear_stage, value_1: > 0 } q || Data.Stage.mainContent is not { } c) return 0;
        return c.lastDifficult != q.value_1 && c.maxDifficult >= q.value_1 ? q.value_1 : 0;
    }
}
