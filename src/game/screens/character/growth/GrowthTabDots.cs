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
        // The class and relic dots stand on their types' roots, which stay dark while those tabs are shut: a node
        // below a root is not held by the root's lock.
        Bind(tabs, (int)PopupPlayerState.Type.Class, [At(ContentNotiType.class_levelup, 0)]);
        Bind(tabs, (int)PopupPlayerState.Type.Talent, Data.Player.tableTalentPack.Values.SelectMany(p => new[]
            { At(ContentNotiType.talent_learn, p.config.no), At(ContentNotiType.talent_skill_levelup, p.config.no) }));
        Bind(tabs, (int)PopupPlayerState.Type.Holy, [At(ContentNotiType.holy_first_reward, 0), At(ContentNotiType.holy_levelup, 0)]);
    }

    static void Bind(TabBar tabs, int tab, IEnumerable<ContentNotiTypeData> at)
    {
        var dot = tabs.Tab(tab).Node.FindDeep("RedDot");
        if (dot == null) return;
        Kit.NoticeBadge(dot).setData(at);
    }

    static ContentNotiTypeData At(ContentNotiType type, int no) => new() { cType = type, secondKey = no };
}
