using Tovrin.Game.Screens.Skills;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Guide;

/// <summary>
/// The way of the skill-placing quest on the skill screen, which no fixed path of names can give: a skill is chosen
/// first, then the slot it goes in. The hand marks a learned skill of the numbers the quest asks for (one in no slot
/// first; with none learned, the book held for one), and once one is chosen, a slot for it (an empty one first).
/// Placed, the quest is done; a changed set leaves the hand on the save button.
/// </summary>
static class SkillPlaceGuide
{
    public static Node? Target(InfoQuestGuide? quest, Func<Node, bool> touchable)
    {
        if (PopupManager.getPopup<PopupSkillSlot>() is not { IsActiveAndEnabled: true } popup) return null;
        if (popup.btnSave.Interactable) return Touchable(popup.btnSave.Node, touchable);
        var rows = popup.slotMap.Values.Where(r => r.data != null && r.Node.ActiveInHierarchy).ToList();
        if (popup.currSelectSkill is { active: true } chosen && Asked(quest, chosen))
        {
            var row = rows.FirstOrDefault(r => r.data!.groupData == null) ?? rows.FirstOrDefault(r => !r.isSameSkill(chosen));
            return row == null ? null : Touchable(row.Node, touchable);
        }
        var cells = popup.skillIconMap.Values.Where(c => c.Node.ActiveInHierarchy && c.data is { active: true } g && Asked(quest, g)).ToList();
        var cell = cells.FirstOrDefault(c => !rows.Exists(r => r.isSameSkill(c.data))) ?? cells.FirstOrDefault();
        if (cell != null) return Touchable(cell.iconParent, touchable);
        // None learned yet: the book held for one is spent on its cell first.
        var book = popup.skillIconMap.Values.FirstOrDefault(c => c.Node.ActiveInHierarchy && c.uiReward != null && c.data is { } g && Asked(quest, g));
        return book?.uiReward is { } reward ? Touchable(reward.Node, touchable) : null;
    }

    // A quest with no upper number takes any skill.
    static bool Asked(InfoQuestGuide? quest, DataSkillGroup group)
    {
        int id = group.main.config.id;
        return quest is not { value_2: > 0 } q || (q.value_1 <= id && id <= q.value_2);
    }

    static Node? Touchable(Node n, Func<Node, bool> touchable) => touchable(n) ? n : null;
}
