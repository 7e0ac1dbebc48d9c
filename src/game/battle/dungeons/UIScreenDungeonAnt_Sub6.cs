/*
 * Adds a bonus to the inherited kill rows that depends on the latest spawn not made by a skill.
 * onSpawnMonster sets isAllSame along with the marks and label, and the inherited onKillMonster
 * asks bonus, which reads that flag, before paying.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform.Text;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>
/// The sixth kind's kill panel: as the first kind's, and a wave made of one monster only pays that monster's kills
/// more by the same-monster bonus, recorded apart as bonus.
/// </summary>
public sealed class UIScreenDungeonAnt_Sub6 : UIScreenDungeonAnt_Sub1
{
    public const string BonusFormat = "+{0:0}%";
    public Node allSameBonus = null!;
    public Label lbSameBonus = null!;
    public bool isAllSame;
    bool spawnSubscribed;

    /// <summary>
    /// Without settings the ratio is 1, which pays nothing extra.
    /// </summary>
    static float ratio => Config.settings?.ant6SameMonsterBonusRatio ?? 1;

    public override void onShow()
    {
        base.onShow();
        isAllSame = false;
        allSameBonus.SetActive(false);
        // The flag keeps a repeated onShow without a hide from subscribing twice.
        if (!spawnSubscribed) { GlobalEvent.onSpawnMonster += onSpawnMonster; spawnSubscribed = true; }
    }

    public override void onHide()
    {
        foreach (var row in itemLst.rows) row.setAllSame(false);
        GlobalEvent.onSpawnMonster -= onSpawnMonster;
        spawnSubscribed = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GlobalEvent.onSpawnMonster -= onSpawnMonster;
    }

    void onSpawnMonster(List<InfoMonsterSpawn> spawns, bool isSkillSpawn)
    {
        // Monsters summoned by a skill leave the wave's bonus state as it was.
        if (isSkillSpawn) return;
        // TrueForAll is true for an empty list, so the count check keeps an empty spawn from
        // reaching spawns[0] below.
        isAllSame = spawns.Count > 0 && spawns.TrueForAll(s => s.monsterId == spawns[0].monsterId);
        foreach (var row in itemLst.rows) row.setAllSame(false);
        allSameBonus.SetActive(isAllSame);
        if (!isAllSame) return;
        // A ratio of 1.5 reads as +50%.
        lbSameBonus.Text = string.Format(CultureInfo.InvariantCulture, BonusFormat, ratio * 100 - 100);
        if (itemMap.TryGetValue(spawns[0].monsterId, out var marked)) marked.setAllSame(true);
    }

    protected override InfiniteNumber bonus(UIScreenDungeonAnt_Kill row, InfiniteNumber reward)
    {
        if (!isAllSame) return reward;
        // With a reward of 100 and a ratio of 1.5, 50 is recorded as bonus and 150 is returned for
        // the row to pay.
        Data.Dungeon.playData.addBonusItem(row.config.reward_item_no, reward * (ratio - 1));
        return reward * ratio;
    }
}
