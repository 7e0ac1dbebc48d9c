/*
 * Checks how content open conditions are evaluated: which rows open for a given progress, in what
 * order, and with which banner and signal. Scope loads the six rows and sets guide and stage
 * progress before any login. The tests then log in, change the static Data state and call check
 * for one condition type. Results come back through isUseable and through the Banners and Signals
 * lists, which the scope's callbacks fill.
 */
using Cond = Tovrin.Game.Tables.Defines.ContentOpenCondType;

namespace Tovrin.Tests.Game.State.Notices;

public class OpenConditionTests
{
    // Stage (2, 40); guide 15; weapon summon level 3 with a banner, then the armor button waiting for it; class level 5;
    // a row waiting for a row that does not exist.
    static readonly string[] Rows =
    [
        "1,0,talia_lobby_btn,2,2,40,,0",
        "2,0,bag_lobby_btn,1,15,0,,0",
        "3,0,summon_weapon_btn,4,3,0,icon_a,7001",
        "4,3,summon_armor_btn,5,0,0,icon_b,7002",
        "5,0,char_grow_class_btn,6,5,0,,7003",
        "6,99,chat_lobby_btn,3,0,0,,0",
    ];

    /// <summary>
    /// By default the bag row stays shut, since guide quest 15 is the one it waits on, and so does
    /// the stage row, since (1, 0) is below (2, 40). A guideNo of 0 gives no current quest.
    /// </summary>
    static NoticeScope Scope(int guideNo = 15, int difficulty = 1, int stage = 0)
    {
        var s = new NoticeScope(Rows);
        Data.Quest.dataQuestGuide.currentConfig = guideNo > 0 ? new InfoQuestGuide { no = guideNo } : null;
        Data.Stage.mainContent = new DataContent(Config.getInfoContent(Defines.ContentType.Main)!) { maxDifficult = difficulty, maxStage = stage };
        return s;
    }

    static void SummonLevel(Defines.SummonCategory cat, int level) =>
        Data.Summon.levelData[cat] = new DataSummonLevel(new InfoSummonLevelPack { summon_category_type = cat }) { level = level };

    /// <summary>
    /// Difficulty is compared first, so (3, 1) opens and (1, 99) does not. At equal difficulty the
    /// stage must be past 40: 41 opens, 40 does not.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(2, 41, true)]
    [InlineData(2, 40, false)]
    [InlineData(1, 99, false)]
    public void ClearStageComparesTheFurthestDifficultyThenStage(int difficulty, int stage, bool open)
    {
        using var s = Scope(difficulty: difficulty, stage: stage);
        s.Login();
        Assert.Equal(open, Data.OpenCondition.isUseable(Cond.talia_lobby_btn));
        Assert.Equal(difficulty > 0, Data.OpenCondition.isUseable(Cond.chat_lobby_btn));
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    [InlineData(0, true)]
    public void AGuideRowOpensPastItsQuestOrWhenTheChainEnds(int current, bool open)
    {
        using var s = Scope();
        s.Login();
        Assert.False(Data.OpenCondition.isUseable(Cond.bag_lobby_btn));
        Data.Quest.dataQuestGuide.currentConfig = current > 0 ? new InfoQuestGuide { no = current } : null;
        Data.OpenCondition.check(Defines.OpenConditionType.clear_guide_quest);
        Assert.Equal(open, Data.OpenCondition.isUseable(Cond.bag_lobby_btn));
    }

    [Fact]
    public void OneStepOpensAChainInOrderWithOneBannerEach()
    {
        using var s = Scope();
        s.Login();
        Assert.Empty(s.Banners);
        s.Signals.Clear();
        SummonLevel(Defines.SummonCategory.Weapon, 3);
        // One check opens both rows: weapon level 3 meets row 3, and row 4, which waits on row 3
        // and asks for a value of 0, follows at once although its type is another.
        Data.OpenCondition.check(Defines.OpenConditionType.summon_weapon_lv);
        Assert.Equal([("icon_a", 7001), ("icon_b", 7002)], s.Banners);
        Assert.Equal([Cond.summon_weapon_btn, Cond.summon_armor_btn], s.Signals);
    }

    [Fact]
    public void ChecksBeforeTheLoginsEvaluationChangeNothing()
    {
        using var s = Scope();
        Data.OpenCondition.init();
        ContentNoti.init();
        Data.OpenCondition.load(new ServerDataValue());
        Data.Player.classLevel = 5;
        // The level already meets row 5, but callInit has not run, so this check must leave the
        // row closed and show no banner.
        Data.OpenCondition.check(Defines.OpenConditionType.class_lv);
        Assert.False(Data.OpenCondition.isUseable(Cond.char_grow_class_btn));
        Assert.Empty(s.Banners);

        Data.OpenCondition.callInit();
        Assert.True(Data.OpenCondition.isUseable(Cond.char_grow_class_btn));
        Assert.Equal([("", 7003)], s.Banners);
    }

    [Fact]
    public void ASavedOpeningIsAnnouncedOnceWithoutABannerAndSavesBack()
    {
        using var s = Scope();
        var save = new ServerDataValue();
        // evt_dungeon_btn has no row in this table, so it shows that a saved opening survives
        // loading and saving without one.
        save.condition.finishs.AddRange([(int)Cond.summon_weapon_btn, (int)Cond.evt_dungeon_btn]);
        s.Login(save);
        Assert.Equal(1, s.Signals.Count(t => t == Cond.summon_weapon_btn));
        Assert.DoesNotContain(("icon_a", 7001), s.Banners);
        // The row waiting for an already open content is judged on its own at login.
        Assert.True(Data.OpenCondition.isUseable(Cond.summon_armor_btn));

        var again = new ServerDataValue();
        // This number must be gone after saveTest, which shows that the list is replaced and not
        // added to.
        again.condition.finishs.Add(12345);
        Data.OpenCondition.saveTest(again);
        Assert.Equal(Data.OpenCondition.completeSet.Select(t => (int)t).Order(), again.condition.finishs.Order());
        Assert.Contains((int)Cond.evt_dungeon_btn, again.condition.finishs);

        // A second account starts from its own save alone.
        s.Login(new ServerDataValue());
        Assert.False(Data.OpenCondition.isUseable(Cond.summon_weapon_btn));
    }

    [Fact]
    public void OpeningAnOpenContentRaisesTheSignalAgainOnly()
    {
        using var s = Scope();
        s.Login();
        Data.OpenCondition.setUseable(Cond.ranking_btn);
        int count = Data.OpenCondition.completeSet.Count;
        s.Signals.Clear();
        Data.OpenCondition.setUseable(Cond.ranking_btn);
        Assert.Equal([Cond.ranking_btn], s.Signals);
        Assert.Equal(count, Data.OpenCondition.completeSet.Count);
    }

    [Fact]
    public void TheLockReasonFormatsItsKindsTextOrIsEmpty()
    {
        using var s = Scope();
        Strings.dataMap[9001] = "난이도 {0}의 {1} 클리어";
        Strings.dataMap[9002] = "클래스 레벨 {0} 필요 (현재 {1})";
        try
        {
            Data.Player.classLevel = 2;
            Assert.Equal("클래스 레벨 5 필요 (현재 2)", OpenConditionUtil.lockReason(Config.getInfoContentOpenCondition(5)!));
            // The two spaces are where {1} formats to empty text; {0} is the row's value_1.
            Assert.Equal("난이도 2의  클리어", OpenConditionUtil.lockReason(Config.getInfoContentOpenCondition(1)!));
            Assert.Equal("", OpenConditionUtil.lockReason(Config.getInfoContentOpenCondition(3)!));
        }
        finally
        {
            Strings.dataMap.Remove(9001);
            Strings.dataMap.Remove(9002);
        }
    }
}
