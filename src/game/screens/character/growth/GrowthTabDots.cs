using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The red dots of the growth screen's tabs, bound to the player's notice nodes: a class that can level up, a talent
/// that can be learned or raised, a relic that can be combined or has its first reward waiting. They follow the nodes
/// while the screen is shown and let go when it closes.
/// </summary>
static class GrowthTabDots
{
    public static void Bind(TabBar tabs)
    {
        Bind(tabs, (int)PopupPlayerState.Type.Class,
            Data.Player.tableClass.Values.Select(c => At(ContentNotiType.class_levelup, c.config.no)));
        Bind(tabs, (int)PopupPlayerState.Type.Talent, Data.Player.tableTalentPack.Values.SelectMany(p => new[]
            { At(ContentNotiType.talent_learn, p.config.no), At(ContentNotiType.talent_skill_levelup, p.config.no) }));
        Bind(tabs, (int)PopupPlayerState.Type.Holy, Data.Equip.holyMap.Values.SelectMany(h => new[]
            { At(ContentNotiType.holy_first_reward, h.config.no), At(ContentNotiType.holy_levelup, h.config.no) }));
    }

    static void Bind(TabBar tabs, int tab, IEnumerable<ContentNotiTypeData> at)
    {
        var dot = tabs.Tab(tab).Node.FindDeep("RedDot");
        if (dot == null) return;
        Kit.NoticeBadge(dot).setData(at);
    }

    static ContentNotiTypeData At(ContentNotiType type, int no) => new() { cType = type, secondKey = no };
}
