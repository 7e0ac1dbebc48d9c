/*
 * Runs single content rules over small invented sheets and pins the problem lines they report. A
 * test writes rows in the order of the header beside them, passes the sheets and one rule to Only,
 * and compares the lines that come back. The number after ".csv:" counts data rows from 1 without
 * the header, and 0 marks a problem that no single row holds. Where the full list is compared,
 * wording and order matter, and the rows not named are thereby shown to pass; where
 * Assert.Contains is used, further lines may come back.
 */
using Tovrin.Tools.Check;
using Tovrin.Tools.Packer;

namespace Tovrin.Tests.Tools;

// The rules that keep menus openable, counters from paying twice and waves from starving.
public partial class CheckRulesTests
{
    [Fact]
    public void EveryContentHasOneReachableOpenCondition()
    {
        string header = "no,before_step_no,open_condition_content_type,open_condition_type,value_1,open_popup_text_no";
        // Rows are made from the enum itself, so a new content gets its row here without an edit.
        // None is filtered out before numbering, which keeps the numbers running from 1 without a
        // gap.
        var rows = Enum.GetNames<Tovrin.Game.Tables.Defines.ContentOpenCondType>().Where(n => n != "None").Select((n, i) => $"{i + 1},0,{n},0,0,0").ToList();
        // The complete set must pass before it is spoiled below, or the expected problems would
        // prove little.
        Assert.Empty(Only(Rules.OpenConditions, S(Rules.OpenConditionSheet, header, [.. rows]), S("guide_quest", "no", "1", "2")));

        // Removing the row moves the later ones up by one, while indexes 0, 2 and 4 below still
        // mean contents 1, 3 and 5.
        rows.RemoveAt(46);                                         // chat_lobby_btn (47)
        // The type is 1 and value_1 is 9, while the guide sheet passed below holds only quests 1
        // and 2.
        rows[0] = "1,3,char_grow_lobby_btn,1,9,0";                 // quest 9 does not exist; its step before is 3
        rows[2] = "3,1,char_grow_class_btn,0,0,0";                 // 1 and 3 wait for each other
        // Type 0 is the content open at once. Here value_2 is 2 and a banner text is set, and the
        // problem is still reported under value_1.
        rows[4] = "5,0,char_grow_holyrelic_btn,0,2,331005";        // open at once, yet with a condition and a banner
        rows.Add("57,0,no_such_btn,0,0,0");
        var lines = Only(Rules.OpenConditions, S(Rules.OpenConditionSheet, header, [.. rows]), S("guide_quest", "no", "1", "2"));
        // Problems of single rows come first, then contents without a row, then circles, so the
        // list isn't sorted by row. The unknown button has no 57 but stands in row 56, because one
        // row was removed. Both members of the circle 1 and 3 are named.
        Assert.Equal([
            $"{Rules.OpenConditionSheet}.csv:1: value_1: guide quest 9 does not exist",
            $"{Rules.OpenConditionSheet}.csv:5: value_1: a content open at once has no condition values and no banner text",
            $"{Rules.OpenConditionSheet}.csv:56: open_condition_content_type: \"no_such_btn\" names no content",
            $"{Rules.OpenConditionSheet}.csv:0: open_condition_content_type: chat_lobby_btn has no row and never opens",
            $"{Rules.OpenConditionSheet}.csv:1: before_step_no: the steps before this one run in a circle",
            $"{Rules.OpenConditionSheet}.csv:3: before_step_no: the steps before this one run in a circle"], lines);
    }

    /// <summary>
    /// Each case is a sheet, its only row and the problem expected from it; the row's cells follow
    /// the header built in the test. In the second case, for example, type 27 is given the range 3
    /// to 0, whose end lies below its start, and in the last one the count is 0.
    /// </summary>
    [Theory]
    [InlineData("achievements_hero", "1,11,1,0,0,1", "count_rule: 1 shares one counter whose claim is not saved, so it pays again at every login")]
    [InlineData("guide_random_quest", "1,27,0,3,0,5", "value_1, value_2: quest type 27 counts a range and needs both ends, the second not below the first")]
    [InlineData("achievements_daily", "1,24,0,0,0,1", "count_rule: a daily log-in needs rule 2 and a count of 1 (rule 0 is wiped right after the login counts)")]
    [InlineData("achievements_daily", "1,2,0,0,0,1", "quest_type: 2 is counted only by its own claim and can never be met")]
    [InlineData("pass_quest", "1,11,0,0,0,0", "achieve_count: must be at least 1")]
    public void QuestCountersKeepTheirClaims(string sheet, string row, string expected)
    {
        // The sheets name their count column differently, so the header has to be put together for
        // each case.
        string count = sheet switch { "pass_quest" => "achieve_count", "guide_random_quest" => "quest_count", _ => "achievement_count" };
        string header = $"no,quest_type,count_rule,value_1,value_2,{count}";
        Assert.Equal([$"{sheet}.csv:1: {expected}"], Only(Rules.QuestCounting, S(sheet, header, row)));
        // The counterpart that must pass: count_rule 1, refused for achievements_hero in the first
        // case, is accepted in guide_quest, here with type 12, a range from 1 to 1 and a count of
        // 5.
        Assert.Empty(Only(Rules.QuestCounting, S("guide_quest", "no,quest_type,count_rule,value_1,value_2,quest_count", "1,12,1,1,1,5")));
    }

    [Fact]
    public void NoGuideQuestNeedsAScreenThatOpensAfterIt()
    {
        // The third column picks the kind of condition and value_1 its threshold: type 1 waits for
        // a guide quest, 3 for a difficulty, 6 for a class level and 4 for a summon level.
        var opens = S(Rules.OpenConditionSheet, "no,open_condition_content_type,open_condition_type,value_1",
            "1,char_grow_class_btn,1,3", "2,dungeon_anthill05_btn,3,3", "3,summon_skill_btn,6,10", "4,summon_lobby_btn,4,2");
        // Ties area 105 to dungeon pack 5, which lets the rule tell that a type 18 quest for 105
        // needs the fifth anthill's button.
        var areas = S("dungeon_area_stage_pack", "no,dungeon_pack_no", "105,5");
        // Each need occurs twice, once too early and once after the quest that opens it: 2 and 4,
        // 3 and 6, 7 and 9, 10 and 12. Quest 1 only reaches difficulty 3 and the anthill opens
        // past 3, so quest 3 is still too early and quest 6, after the 4 of quest 5, is not.
        var quests = S("guide_quest", "no,quest_type,value_1",
            "1,6,3", "2,48,5", "3,18,105", "4,48,5", "5,6,4", "6,18,105",
            "7,40,0", "8,48,10", "9,40,0", "10,37,0", "11,41,0", "12,37,0");
        // Class opens after quest 3 and the fifth anthill past difficulty 3, which quest 5 reaches; skill summons at
        // class level 10, which quest 8 asks for; the summon screen at a weapon summon level, which quest 11 summons towards.
        Assert.Equal([
            "guide_quest.csv:2: quest_type: quest 2 needs char_grow_class_btn, which opens only after quest 3",
            "guide_quest.csv:3: quest_type: quest 3 needs dungeon_anthill05_btn, which opens past difficulty 3, and no earlier quest leads there",
            "guide_quest.csv:7: quest_type: quest 7 needs summon_skill_btn, which opens at class level 10, and no earlier quest asks for that level",
            "guide_quest.csv:10: quest_type: quest 10 needs summon_lobby_btn, which opens at a weapon summon level, and no earlier quest has the player summon those"],
            Only(Rules.GuideOpensFirst, opens, areas, quests));
    }

    [Fact]
    public void AMergeQuestWaitsForEnoughWeaponSummons()
    {
        // Five copies of the weapon are needed for one merge, the first factor of the 10 expected
        // below.
        var weapons = S("equip_weapon_pack", "no,req_combine_amount", "1,5");
        // The first row belongs to category 2 and the last to summon level 1, so the weapon pack
        // for level 0 must be found by its cells and not by its place.
        var packs = S("summon_was_pack", "no,summon_category_type,summon_lv", "200,2,0", "100,1,0", "101,1,1");
        var grades = S("summon_was_grade_ratio", "no,summon_pack_no,summon_grade_ratio,summon_item_pack_no", "1,100,300,2", "2,100,600,1", "3,101,900,3");
        // Item pack 1 holds two entries, pack 2 one and pack 3 three. The expected "2 first steps"
        // therefore points to pack 1, which summon pack 100 draws at ratio 600; another choice
        // would change the number in the message.
        var items = S("summon_was_item", "no,summon_item_pack_no", "1,1", "2,1", "3,2", "4,3", "5,3", "6,3");
        string header = "no,quest_type,quest_count";
        // Two first steps of five copies want ten weapon summons before the merge.
        var early = S("guide_quest", header, "1,41,4", "2,7,1", "3,41,6");
        // The two summon quests give 4 + 6 = 10 before the merge, exactly the number wanted, so
        // this order passes.
        var late = S("guide_quest", header, "1,41,4", "2,41,6", "3,7,1");
        // Only summons asked for before the merge count: the 6 of quest 3 come too late, which
        // leaves 4.
        Assert.Equal(["guide_quest.csv:2: quest_type: quest 2 asks for a merge after 4 weapon summons; 2 first steps of 5 copies each want 10"],
            Only(Rules.GuideMergeAfterCopies, weapons, packs, grades, items, early));
        Assert.Empty(Only(Rules.GuideMergeAfterCopies, weapons, packs, grades, items, late));
    }

    [Fact]
    public void FixedTextsHoldWhatTheCodePasses()
    {
        // The row numbers in the assertions follow this order, from 6016 in row 1 to 330003 in row
        // 9. Rows 1 and 9 are the ones that must stay unreported.
        var lines = Only(Rules.TextFormats, S("text", "no,text_kr",
            "6016,난이도 {0} {1}", "6109,{0} 클리어", "7314,{0}초", "8110,<color=#{0}>{1}</color> {{2}", "500001,빈칸 {없음}", "1000001,겹침", "300001,Area 1",
            "170101,'유성우'을(를) 배우고", "330003,난이도 {0}을(를) 넘어서면"));
        // Contains is used because the sheet lacks other texts the code shows, such as the two
        // checked further down, and each of them may add a line of its own.
        Assert.Contains("text.csv:2: text_kr: text 6109 is given {0} {1} but holds {0}", lines);
        Assert.Contains("text.csv:3: text_kr: text 7314 is given a float and needs a precision such as {0:0.0}", lines);
        // In a format string "{{" is an escaped brace, so "{{2}" holds no placeholder 2 but a
        // closing brace left alone.
        Assert.Contains("text.csv:4: text_kr: text 8110 has a brace that is no placeholder", lines);
        Assert.Contains("text.csv:5: text_kr: text 500001 has a brace that is no placeholder", lines);
        Assert.Contains("text.csv:6: no: 1000001 lies in the built-in texts' range", lines);
        Assert.Contains("text.csv:7: text_kr: text 300001 holds no Korean (a placeholder or a bare number?)", lines);
        // A particle pair after a fixed word is flagged; after a placeholder it is what the filling narrows.
        Assert.Contains("text.csv:8: text_kr: text 170101 writes a particle pair after a fixed word; write the one that fits: \"'유성우'를 배우고\"", lines);
        // Row 9 has the same kind of particle pair as row 8, but after {0}, where the fitting form
        // is known only once the text is filled.
        Assert.DoesNotContain(lines, l => l.StartsWith("text.csv:9:", StringComparison.Ordinal));
        Assert.Contains("text.csv:0: text 6066, which the code shows, is missing", lines);
        Assert.Contains("text.csv:0: text 6055, which the code shows as SummonTexts.Screen, is missing", lines);
        // The colon after the 1 keeps the prefix from matching rows 10 and up.
        Assert.DoesNotContain(lines, l => l.StartsWith("text.csv:1:", StringComparison.Ordinal));
    }

    [Fact]
    public void AreaGroupsMustBeAbleToFillAWave()
    {
        // The first area is sound in itself. The second has a unique ratio of 10000, common group
        // 5 and an empty formation, and because it opens at difficulty 2, only one area is left
        // for difficulty 1.
        var areas = S("area_stage_pack",
            "no,open_difficulty,area_boss_mon_group_pack_no,unique_mon_group_pack_no,unique_mon_spawn_ratio,rare_mon_group_pack_no,common_mon_group_pack_no,default_spawn_formation_no",
            "1,1,1,2,50,3,4,1", "2,2,1,2,10000,3,5,");
        var groups = S("mon_group_pack", "no", "1", "2", "3", "4", "5");
        // Groups 3 and 5 both hold nothing but monster 14, which the lock sheet below lists. Only
        // group 5 is reported, because it serves as a common group; group 3 as the rare group
        // draws no complaint.
        var spawns = S("mon_group", "no,mon_group_pack_no,mon_no,mon_spawn_ratio", "1,1,16,1", "2,2,15,1", "3,3,14,1", "4,4,11,1", "5,5,14,1");
        var locks = S("mon_appear_lock", "no,item_no,mon_no", "1,30014,14");
        // Stages 101 and 145 both name group 0, yet only 145 is reported: its type is 3, while 101
        // has type 1. Stage 105 names group 4 and passes.
        var stages = S("stage", "no,stage_type,replaced_mon_group_pack_no", "101,1,0", "105,2,4", "145,3,0");
        Assert.Equal([
            "area_stage_pack.csv:2: default_spawn_formation_no: \"\" is no formation (0-14)",
            "area_stage_pack.csv:2: common_mon_group_pack_no: group 5 has no weighted monster outside mon_appear_lock, so waves never fill",
            "area_stage_pack.csv:2: unique_mon_spawn_ratio: must stay well below 10000",
            "area_stage_pack.csv:0: open_difficulty: at least two areas must be open at difficulty 1, or a new difficulty is never recorded",
            "stage.csv:3: replaced_mon_group_pack_no: a boss stage needs the group that follows its boss"],
            Only(Rules.Areas, areas, groups, spawns, locks, stages));
    }

    [Fact]
    public void EverySummonLevelHasItsPackAndButtons()
    {
        // Level pack 1 needs 0, 100 and 100 experience, so level 2 asks no more than level 1.
        // Level pack 4 has a single level. Category 1 has summon packs for levels 0 and 1 but none
        // for 2, and the first button of pack 101 gives no experience.
        var lines = Only(Rules.SummonLevels,
            S("lv_exp_pack", "no,summon_category_type", "1,1", "4,4"),
            S("lv_exp", "no,lv_exp_pack_no,lv,req_accumulate_exp", "1,1,0,0", "2,1,1,100", "3,1,2,100", "4,4,0,0"),
            S("summon_was_pack", "no,summon_category_type,summon_lv", "100,1,0", "101,1,1"),
            S("summon_was_group", "no,summon_pack_no,ui_button_no,summon_count,explore_exp", "1,100,1,5,5", "2,100,2,10,10", "3,101,1,5,0", "4,101,2,10,10"));
        // The missing pack has no row to point at and is reported as row 0. Category 4 has no
        // summon pack either, but only its lack of levels is named.
        Assert.Equal([
            "lv_exp.csv:3: req_accumulate_exp: level pack 1 does not rise at level 2",
            "lv_exp.csv:4: lv: level pack 4 needs at least two levels",
            "summon_was_group.csv:3: explore_exp: a draw that gives no experience never raises the level",
            "summon_was_pack.csv:0: summon category 1 has no pack for level 2"], lines);
    }

    [Fact]
    public void WeaponChainsCombineIntoTheNextAndEndOnce()
    {
        // Weapons of type 1 use items of type 101 and those of type 2 items of type 102, so item
        // 10022 is the wrong one.
        var items = S("item", "no,item_type", "10001,101", "10002,101", "10021,102", "10022,101");
        // Two chains: weapons 1 and 2, then 21 and 22. Weapon 1 should give 10002, the item of
        // weapon 2, but names 10003. The last weapon of a chain has no next one to match, so 3002
        // passes there although the item sheet lacks it; what weapon 22 gets wrong is final_step,
        // which is FALSE.
        var weapons = S("equip_weapon_pack", "no,weapon_type,item_no,req_combine_amount,result_item_no,final_step",
            "1,1,10001,5,10003,FALSE", "2,1,10002,5,3002,TRUE", "21,2,10021,0,10022,FALSE", "22,2,10022,5,3002,FALSE");
        // Weapon 22 is left out here, which gives it a second problem in the same row.
        var attributes = S("equip_weapon_attribute", "no,equip_weapon_pack_no", "1,1", "2,2", "3,21");
        Assert.Equal([
            "equip_weapon_pack.csv:1: result_item_no: combines into item 10003, not the next weapon's 10002",
            "equip_weapon_pack.csv:3: req_combine_amount: must be at least 1",
            "equip_weapon_pack.csv:4: item_no: item 10022 of weapon 22 must have type 102",
            "equip_weapon_pack.csv:4: no: weapon 22 has no equip_weapon_attribute rows",
            "equip_weapon_pack.csv:4: final_step: the last weapon of its kind must end the chain"],
            Only(Rules.Weapons, items, weapons, attributes));
    }

    [Fact]
    public void TheOpeningStoryAsksForANameAndRunsWithoutGaps()
    {
        var packs = S("event_scenario_pack", "no,event_scenario_type,one_time", "1,1,TRUE", "2,2,FALSE");
        // Pack 1 has steps 1, 2 and 4 and no popup 11. The popup 11 in step 5 belongs to pack 2
        // and doesn't count for pack 1.
        var steps = S("event_scenario", "no,event_scenario_pack_no,event_popup_type", "1,1,0", "2,1,6", "4,1,12", "5,2,11");
        // The gap is reported at the row after it, row 3, which holds step 4.
        Assert.Equal([
            "event_scenario_pack.csv:1: story pack 1 opens the game but never asks for a nickname (popup 11)",
            "event_scenario.csv:3: no: story pack 1 skips from step 2 to 4, which ends it"], Only(Rules.Story, packs, steps));
    }

    [Fact]
    public void AStoryBannerGivesAnAreaTheStageBannersSubLine()
    {
        var areas = S("area_stage_pack", "no,area_name_text_no,area_type", "1,300001,1", "2,300002,2", "3,300003,2");
        var types = S("type_area_type", "no,text_color,text_no", "1,#9fe08a,300101", "2,#b49cff,300102");
        var steps = S("event_scenario", "no,event_scenario_pack_no,event_popup_type,event_text1_no,event_text2_no,event_popup_12",
            "4,2,12,300002,300102,#B49CFF",    // as the stage's banner, colour case aside
            "4,3,12,300003,300103,#9fb7e0",    // the next area's sub-line and colour
            "5,3,12,390120,390121,#ffd873");   // a banner that names no area is the story's own
        // One row gives two problems, text and colour, each under its own column. The message adds
        // pack and step because step 4 occurs in pack 2 as well as in pack 3.
        Assert.Equal([
            "event_scenario.csv:2: event_text2_no: the story banner of area text 300003 (pack 3, step 4) names sub-line 300103, the stage's banner 300102 (the area type's)",
            "event_scenario.csv:2: event_popup_12: the story banner of area text 300003 (pack 3, step 4) colours its sub-line #9fb7e0, the stage's banner #b49cff (the area type's)"],
            Only(Rules.AreaBanners, steps, areas, types));
    }

    [Fact]
    public void AStoryStepThatWaitsTurnsTouchOffAResumeSetsTheStageAndNoSkipPassesTheNickname()
    {
        const string header = "no,event_scenario_pack_no,skip_save_step,event_scenario_actor_pack,bg_prefabs_name,bgm,skip_btn_disappear,skip_move_flow_no,next_flow_touch_off,event_popup_type,event_select_text_pack_no,touch_slot_no";
        // The pattern that passes: steps 1 and 3 save, so each sets figures, background and music
        // anew. The skip of step 1 goes to 3, the nickname step itself, which is allowed because
        // it doesn't pass it. Steps with a popup or a choice turn touch off.
        string[] good =
        [
            "1,1,TRUE,1,bg_village,bgm_story,FALSE,3,,,,",
            "2,1,,,,,FALSE,0,TRUE,6,,",
            "3,1,TRUE,1,bg_village,bgm_story,TRUE,0,TRUE,11,,",
            "4,1,,,,,FALSE,0,TRUE,,2,",
        ];
        Assert.Empty(Only(Rules.StoryFlow, S("event_scenario", header, good)));
        // The same four steps with faults added. Step 1 no longer saves, yet it must still set the
        // stage because the pack starts there.
        string[] bad =
        [
            "1,1,,1,,bgm_story,FALSE,4,,,,",              // first step without a background; its skip jumps over the nickname
            "2,1,,,,,FALSE,0,,6,,",                        // a popup with touch on
            "3,1,TRUE,1,bg_village,,FALSE,0,TRUE,11,,",    // a resume without music; the nickname skippable
            "4,1,,,,,FALSE,0,TRUE,,2,3",                   // a choice and a touch on a figure at once
        ];
        // The last line names no column, since the clash lies between two cells of the row, the
        // choice 2 and the touch slot 3.
        Assert.Equal([
            "event_scenario.csv:1: bg_prefabs_name: story pack 1 starts or resumes at step 1, which must set it (the stage is empty there)",
            "event_scenario.csv:1: skip_move_flow_no: a skip at step 1 of story pack 1 jumps to 4, over the nickname step 3",
            "event_scenario.csv:2: next_flow_touch_off: story pack 1 step 2 waits for a popup, so a touch on the screen must not move on",
            "event_scenario.csv:3: bgm: story pack 1 starts or resumes at step 3, which must set it (the stage is empty there)",
            "event_scenario.csv:3: skip_btn_disappear: the nickname step 3 of story pack 1 must not be skippable",
            "event_scenario.csv:4: story pack 1 step 4 shows a choice and a touch on a figure; a step shows one"],
            Only(Rules.StoryFlow, S("event_scenario", header, bad)));
    }

    [Fact]
    public void SheetRatiosAreInDisplayUnitsAndAPackOfUnknownMonstersHasAnOrdinaryEntry()
    {
        // Stat 12 is a ratio (5 = 5 %), stat 1 a plain amount.
        var stats = S("equip_armor", "no,stat_no,stat_amount,stat_increment", "1,12,5,1", "2,1,500000,10000", "3,12,50000,0", "4,12,2,-20000");
        // Row 2 passes with 500000 because its stat is a plain amount. Row 4 shows that the
        // increment is checked like the amount, and that a negative number is judged by its size.
        Assert.Equal([
            "equip_armor.csv:3: stat_amount: 50000 % of stat 12: sheet ratios are in display units (5 = 5 %), not the internal 1,000,000 = 100 %",
            "equip_armor.csv:4: stat_increment: -20000 % of stat 12: sheet ratios are in display units (5 = 5 %), not the internal 1,000,000 = 100 %"],
            Only(Rules.StatUnits, stats));
        // Pack 1 has an ordinary entry with weight. Pack 2 has one too, but its ratio is 0 and it
        // can't be drawn, so the pack counts as holding only unknown monsters. In pack 3 an empty
        // use_not_research cell reads as an ordinary entry.
        var items = S("summon_mon_item", "no,summon_item_pack_no,ratio,use_not_research",
            "1,1,5000,TRUE", "2,1,5000,FALSE", "3,2,5000,TRUE", "4,2,0,FALSE", "5,3,100,");
        // The problem concerns the whole pack and is reported at its first row, row 3.
        Assert.Equal(["summon_mon_item.csv:3: use_not_research: item pack 2 holds only entries for unknown monsters; once all are known nothing can be drawn"],
            Only(Rules.ResearchFreeEntries, items));
    }

    [Fact]
    public void ARowNamingADropPackNoTableHoldsIsNamed()
    {
        // Only packs 11 and 12 exist. Monster 1012 names 0, which means no drop pack and passes,
        // while 13, 601 and 901 lead nowhere. Pack 77 of the event dungeons isn't in the sheet
        // either, and must not be reported.
        var lines = Only(Rules.DropPackLinks,
            S("drop_item_pack", "no,ratio", "11,3000", "12,10000"),
            S("mon", "no,drop_item_pack_no", "1011,11", "1012,0", "1013,13"),
            S("stage_global_drop_pack", "no,drop_item_pack_no", "1,12", "2,601"),
            S("summon_lv_reward_pack", "no,repeat_reward_drop_item_pack_no", "1,901"),
            // The event dungeons number their drop packs in a sheet of their own.
            S("event_dungeon_drop", "no,drop_item_pack_no", "1,77"));
        Assert.Equal([
            "mon.csv:3: drop_item_pack_no: drop pack 13 is missing",
            "stage_global_drop_pack.csv:2: drop_item_pack_no: drop pack 601 is missing",
            "summon_lv_reward_pack.csv:1: repeat_reward_drop_item_pack_no: drop pack 901 is missing"], lines);
    }

    [Fact]
    public void EveryTimedAnthillStepDropsAndScoresCountUp()
    {
        // Pack 5 is the only anthill given, its time limit is 0, and its monsters have steps 1 to
        // 3 while drops exist for 1 and 3 alone.
        var lines = Only(Rules.Anthills,
            S("dungeon_pack", "no,content_type", "5,8"),
            S("dungeon_area_stage_pack", "no,dungeon_pack_no", "105,5"),
            S("dungeon_anthill05_stage_pack", "no,anthill_stage_pack_no,stage_time_limit", "1051,105,0"),
            S("dungeon_anthill05_stage", "no,stage_pack_no", "10511,1051"),
            S("dungeon_mon_stat", "no,dungeon_pack_no,step", "1,5,1", "2,5,2", "3,5,3"),
            S("dungeon_anthill05_step_drop_info", "no,step", "1,1", "2,3"));
        Assert.Contains("dungeon_anthill05_stage_pack.csv:1: stage_time_limit: this anthill is played against the clock", lines);
        Assert.Contains("dungeon_anthill05_step_drop_info.csv:0: step 2 of anthill 5 has no drop row", lines);
        // A dungeon type without any row is found as well, so the rule goes by the anthills it
        // expects and not only by the rows present.
        Assert.Contains("dungeon_pack.csv:0: anthill 7 has no dungeon_pack row", lines);
        // The space after the number keeps "step 1 " from matching a step 10.
        Assert.DoesNotContain(lines, l => l.Contains("step 1 ", StringComparison.Ordinal) || l.Contains("step 3 ", StringComparison.Ordinal));
    }

    [Fact]
    public void ABigNumberThatDoesNotParseIsNamedByLine()
    {
        // This rule reads files and not sheets, so a small repository tree is written below the
        // output folder.
        string root = Path.Combine(output, "repo");
        Directory.CreateDirectory(Path.Combine(root, "content", "client"));
        File.WriteAllLines(Path.Combine(root, "content", "client", "buff_setting.json"),
            ["{", " \"a\": { \"serializedValue\": \"6000\" },", " \"b\": { \"serializedValue\": \"6 s\" }", "}"]);
        var problems = new Problems();
        // Called directly and not through Only, so the problems are collected in a list of the
        // test's own. The rule is given the bare name buff_setting and reports the path relative
        // to the root.
        ClientRules.BigNumbers(new ClientRules.Sources(root, new Dictionary<string, string>()), ["buff_setting"], problems);
        Assert.Equal(["content/client/buff_setting.json:3: serializedValue: \"6 s\" is no whole number"], problems.Lines);
    }
}
