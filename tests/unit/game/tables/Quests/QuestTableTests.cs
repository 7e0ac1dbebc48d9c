/*
 * Checks how the quest sheets become Config tables and the joint list iInfoQuestLst. The sheets
 * share common columns, but some columns count only in one sheet, and the hero achievements depend
 * on a global setting. Tests load the sheets into the static Config and read the results back;
 * quests without a value row come from Config itself, not from a sheet.
 */
namespace Tovrin.Tests.Game.Tables.Quests;

[Collection("Config")]
public class QuestTableTests
{
    static readonly (string, string)[] Sheets =
    {
        ("guide_quest", "no,quest_type,count_rule,guide_random_quest_pack_no,ratio,quest_count\n1,24,1,5,7,3\n2,,0,0,0,1"),
        ("guide_random_quest", "no,quest_type,guide_random_quest_pack_no,ratio,disappear\n1,6,2,40,TRUE\n9,6,2,60,true"),
        ("achievements_daily", "no,achievement_count\n1,-1"),
        ("achievements_hero", "no,achievement_count\n1,-1"),
        ("event_dungeon_quest_pack", "no\n1"),
        ("event_dungeon_quest", "no,event_dungeon_quest_pack_no,order\n1,1,2\n2,1,1"),
        ("pass_quest", "no,pass_group_no,quest_type\n1,1,101"),
    };

    [Fact]
    public void NoValueRowsComeOnceInTheirOrder()
    {
        TableFixture.Load(Sheets);
        // The repeated load shows that neither the fixed quests nor the joint list grows when
        // tables are loaded again.
        TableFixture.Load(Sheets);
        Assert.Equal(34, Config.tableNonValueQuest.Count);
        Assert.Equal(Enumerable.Range(0, 34), Config.tableNonValueQuest.Keys);
        Assert.Equal(Config.QuestType.login, Config.tableNonValueQuest[17].quest_type);
        Assert.All(Config.tableNonValueQuest.Values, q => Assert.Equal(1, q.count_rule));
        Assert.Equal(8, Config.iInfoQuestLst.Count); // guide 2, random 2, daily 1, event-dungeon 2, pass 1; hero off
    }

    [Fact]
    public void CommonColumnsAndSheetParticulars()
    {
        TableFixture.Load(Sheets);
        var main = Config.getInfoQuestGuide(1)!;
        Assert.Equal(Config.QuestType.login, main.quest_type);
        // Row 1 holds pack 5 and ratio 7, but a main guide quest ignores both columns and keeps 0.
        Assert.Equal(0, main.guide_random_quest_pack_no);
        Assert.Equal(0, main.ratio);
        Assert.False(main.disappear);
        Assert.Equal(Config.QuestType.None, Config.getInfoQuestGuide(2)!.quest_type);
        Assert.Equal(Config.QuestCat.Random, Config.getInfoQuestGuideRand(1)!.quest_category_type);
        Assert.True(Config.getInfoQuestGuideRand(1)!.disappear);
        // Only the spelling TRUE counts as true; the lower-case "true" of row 9 reads false.
        Assert.False(Config.getInfoQuestGuideRand(9)!.disappear);
        Assert.Equal(40, Config.getInfoQuestGuideRand(1)!.ratio);
        // Number 9 exists only in the random sheet, so the guide lookup falls back to it. Number 1
        // is in both, and there the main quest wins.
        Assert.Same(Config.getInfoQuestGuideRand(9), Config.getInfoQuestGuide(9));
        // The daily count is unsigned and the -1 in the sheet reads 0, while the hero count keeps
        // -1.
        Assert.Equal(0u, Config.infoAchieveDaily[1].achievement_count);
        Assert.Equal(Config.QuestType.rank_stage, Config.getInfoPassQuest(1).quest_type);
        // The rows stay in sheet order, although their order column says 2, 1.
        Assert.Equal(new[] { 1, 2 }, Config.getInfoQuestEvtDungeonLst(1).Select(q => q.no));
    }

    [Fact]
    public void HeroAchievementsLoadOnlyWhenSwitchedOn()
    {
        TableFixture.Load(new GlobalSettingData { useAchiveHero = true }, Sheets);
        Assert.Equal(-1, Config.infoAchieveHero[1].achievement_count);
        Assert.Contains(Config.infoAchieveHero[1], Config.iInfoQuestLst);
    }

    [Theory]
    [InlineData("0", Config.QuestCat.Main)]
    [InlineData(" 0", Config.QuestCat.Random)]
    [InlineData(null, Config.QuestCat.Random)]
    public void QuestCategoryIsMainOnlyForZero(string? text, Config.QuestCat expected) => Assert.Equal(expected, Config.toQuestCat(text));
}
