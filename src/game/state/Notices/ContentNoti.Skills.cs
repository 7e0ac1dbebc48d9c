using Tovrin.Game.Tables;
using Tovrin.Game.Values;

namespace Tovrin.Game.State;

// The red-dot rules of the skills.
public static partial class ContentNoti
{
    /// <summary>A skill whose book is owned but that is not learned yet.</summary>
    public static void check_skill_first_reward(DataSkillGroup group)
    {
        var main = group.main;
        refresh(!main.activate && owned(main.config.item_no), ContentNotiType.skill_first_reward, main.config.id);
    }

    /// <summary>Enough books for the next wake step; at the last step, any further book (it is exchanged).</summary>
    public static void check_skill_evolution(DataSkillGroup group)
    {
        var main = group.main;
        bool lit = false;
        if (main.activate)
        {
            var table = Config.getSkillWakeInfo(main.config.skill_grade_type).wakeTable;
            int w = main.wakeLevel;
            lit = w + 1 < table.Count ? reaches(main.config.item_no, table[w].req_evolution_amount) : owned(main.config.item_no);
        }
        refresh(lit, ContentNotiType.skill_evolution, main.config.id);
    }

    // Skill books: the groups of the book's stance that are learned from this item.
    static void onSkillBook(Defines.ItemType type, int no)
    {
        var stance = type switch
        {
            Defines.ItemType.skill_public => PlayerStance.All,
            Defines.ItemType.skill_magic => PlayerStance.Magic,
            _ => PlayerStance.Melee,
        };
        foreach (var g in Data.Skill.groupMap.Values.ToArray())
            if (g.main.config.stance == stance && g.main.config.item_no == no)
            {
                check_skill_first_reward(g);
                check_skill_evolution(g);
            }
    }
}
