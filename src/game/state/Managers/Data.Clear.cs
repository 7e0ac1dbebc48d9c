namespace Tovrin.Game.State;

public static partial class Data
{
    /// <summary>Forgets every record of the managers, as the return to the login screen must before another account loads.</summary>
    public static void clearAll()
    {
        Item.clear();
        Quest.clear();
        Equip.clear();
        Skill.allSkills.Clear();
        Skill.userSkills.Clear();
        Skill.skillTimer.Clear();
        Skill.groupMap.Clear();
        Skill.slotGroupMap.Clear();
        Player.UseMasin = false;
        // The talent skins are the account's own look; the next account starts in the default one.
        Player.useSkinAbyss = false;
        Player.useSkinDest = false;
        Player.tableTalentGroup.Clear();
        Player.currentAtts.Clear();
        Player.tableClass.Clear();
        Player.classBeforeLinkMap.Clear();
        Talia.clear();
        SysBuff.buffBlessing.Clear();
        SysBuff.buffFood.Clear();
        Summon.levelData.Clear();
        Summon.adData.Clear();
        Summon.levelRewards.Clear();
        Summon.levelRewardLast.Clear();
        Monster.appearMap.Clear();
        Monster.huntinMap.Clear();
        Monster.huntingKillMap.Clear();
        Stage.currentContent = null;
        Stage.mainContent = null;
        Dungeon.dungeonMap.Clear();
        Dungeon.challengeMap.Clear();
        EventDungeon.dungeonMap.Clear();
        Rank.lastRefreshWeekNum = 0;
    }
}
