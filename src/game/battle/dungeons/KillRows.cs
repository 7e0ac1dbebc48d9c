using Tovrin.Game.Tables;
using Tovrin.Game.UI;

namespace Tovrin.Game.Battle;

/// <summary>A kill panel's rows: one per rewarded monster of the pack, found again by the monster when it is killed.</summary>
public static class KillRows
{
    /// <summary>Binds a row to each reward at the run's step, shown or only kept, and hides the rows left over.</summary>
    public static void show(RowList<UIScreenDungeonAnt_Kill> rows, Dictionary<int, UIScreenDungeonAnt_Kill> byMonster,
        IEnumerable<InfoDungeonReward> rewards, int step, bool visible)
    {
        byMonster.Clear();
        rows.reset();
        foreach (var row in rewards)
        {
            var kill = rows.next(visible);
            kill.setData(row, step);
            byMonster[row.mon_no] = kill;
        }
        rows.hideRest();
    }
}
