/*
 * Checks the red-dot rules for achievements, the guide quest, summon levels, buffs, hunting,
 * equipment, talia stones, anthills, class steps and skills. A test builds the data in static Data
 * and Config maps inside a NoticeScope, calls a check_ method and reads the dot through getData,
 * calling the rule again after a change. The class and skill tests also run Login and then
 * ContentNoti.load, after which item changes can re-run rules by themselves. The last class uses
 * reflection to see that each dot type has a rule method.
 */
namespace Tovrin.Tests.Game.State.Notices;

public class RedDotRuleTests
{
    static bool Lit(ContentNotiType t, int second = 0, int third = 0) => ContentNoti.getData(t, second, third).hasNoti;

    static DataQuestCount Counter(iInfoQuest q, uint count) => new(q) { count = count };

    /// <summary>
    /// The goal is 5: a count of 4 is dark, 5 is lit, and a reward already received stays dark even
    /// at 9.
    /// </summary>
    [Theory]
    [InlineData(false, 4u, false)]
    [InlineData(false, 5u, true)]
    [InlineData(true, 9u, false)]
    public void AchievementsLightWhenCountedAndNotTaken(bool received, uint count, bool lit)
    {
        using var s = new NoticeScope();
        var daily = new InfoAchieveDaily { no = 3, achievement_count = 5 };
        var d = new DataAchieveDaily(daily) { received = received, dataCount = Counter(daily, count) };
        ContentNoti.check_quest_daily_reward(d);
        Assert.Equal(lit, Lit(ContentNotiType.quest_daily_reward, 3));

        var hero = new InfoAchieveHero { no = 4, achievement_count = 5 };
        ContentNoti.check_quest_hero_reward(new DataAchieveHero(hero) { received = received, dataCount = Counter(hero, count) });
        Assert.Equal(lit, Lit(ContentNotiType.quest_hero_reward, 4));
        // Read without a key, the type as a whole must agree with its one child, lit or dark.
        Assert.Equal(lit, Lit(ContentNotiType.quest_hero_reward));
    }

    /// <summary>
    /// A repeat count of 0 sets no limit, so one pending reward lights. With 3, level 2 is still
    /// below it, while level 3 has used it up and stays dark although a reward is pending.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, 0u, false)]
    [InlineData(1u, 0u, 0u, true)]
    [InlineData(1u, 3u, 2u, true)]
    [InlineData(1u, 3u, 3u, false)]
    public void EventAchievementsLightWhilePendingBelowTheirRepeatCount(uint pending, uint repeat, uint level, bool lit)
    {
        using var s = new NoticeScope();
        var e = new DataAchieveEvent(new InfoAchieveEvent { no = 8, repeat_count = repeat }) { rewardCnt = pending, level = level };
        ContentNoti.check_quest_event_reward(e);
        Assert.Equal(lit, Lit(ContentNotiType.quest_event_reward, 8));
    }

    [Fact]
    public void TheGuideLightsWhenItsCurrentQuestIsCounted()
    {
        using var s = new NoticeScope();
        var q = new InfoQuestGuide { no = 2, quest_count = 3 };
        Data.Quest.dataQuestGuide.currentConfig = q;
        Data.Quest.dataQuestGuide.dataCount = Counter(q, 2);
        ContentNoti.check_quest_guide_reward();
        Assert.False(Lit(ContentNotiType.quest_guide_reward));
        Data.Quest.dataQuestGuide.dataCount.count = 3;
        ContentNoti.check_quest_guide_reward();
        Assert.True(Lit(ContentNotiType.quest_guide_reward));
        // A null quest is the state after the last guide quest; the rule must then clear the dot
        // it lit a moment ago, not leave it as it was.
        Data.Quest.dataQuestGuide.currentConfig = null;
        ContentNoti.check_quest_guide_reward();
        Assert.False(Lit(ContentNotiType.quest_guide_reward));
    }

    [Fact]
    public void SummonLevelRewardsFollowTheLevelOfTheirCategory()
    {
        using var s = new NoticeScope();
        var cat = Defines.SummonCategory.Mon;
        var level = new DataSummonLevel(new InfoSummonLevelPack { summon_category_type = cat }) { level = 4 };
        // The rules take the category's level from this map and not from the reward. The same
        // object stays in the local, so raising level.level below is enough to change their
        // answer.
        Data.Summon.levelData[cat] = level;
        var reward = new DataSummonLevelReward(new InfoSummonLevelReward { no = 11, summon_category_type = cat, summon_lv = 5 });
        // The repeating reward starts at level 4, which the category has reached, and one is left
        // to take, so its dot lights while the level 5 reward is still out of reach.
        var last = new DataSummonLevelRewardLast(new InfoSummonLevelRewardPack { summon_category_type = cat, repeat_reward_lv = 4 }) { remainCnt = 1 };
        ContentNoti.check_summon_level_reward(reward);
        ContentNoti.check_summon_level_rewardLast(last);
        // Null must be accepted and must change nothing: the dot lit by the call before is still
        // expected to be on.
        ContentNoti.check_summon_level_rewardLast(null);
        Assert.False(Lit(ContentNotiType.summon_level_reward, 4, 11));
        Assert.True(Lit(ContentNotiType.summon_level_rewardLast, 4));

        level.level = 5;
        ContentNoti.check_summon_level_reward(reward);
        Assert.True(Lit(ContentNotiType.summon_level_reward, 4));
        reward.received = true;
        // The level stays high enough for both rewards, so it is the received flag and the empty
        // remainder that turn the dots off.
        last.remainCnt = 0;
        ContentNoti.check_summon_level_reward(reward);
        ContentNoti.check_summon_level_rewardLast(last);
        Assert.False(Lit(ContentNotiType.summon_level_reward, 4, 11));
        Assert.False(Lit(ContentNotiType.summon_level_rewardLast, 4));
    }

    [Fact]
    public void BuffsAndHuntingLightOnlyWhenUsable()
    {
        using var s = new NoticeScope();
        var bless = new DataBuffBlessing(new InfoBuffBlessing { no = 2 });
        ContentNoti.check_bless(bless);
        Assert.True(Lit(ContentNotiType.bless, 2));
        bless.active = true;
        ContentNoti.check_bless(bless);
        Assert.False(Lit(ContentNotiType.bless, 2));

        // No item 3006 is held, so a price of 1 keeps the dot dark. Lowering the price to 0 makes
        // the recipe payable with an empty bag.
        var food = new DataBuffFood(new InfoFoodPack { no = 1 }) { currRecipe = new InfoFoodRecipe { req_item_no = 3006, req_item_amount = 1 } };
        ContentNoti.check_food(food);
        Assert.False(Lit(ContentNotiType.food, 1));
        food.currRecipe.req_item_amount = 0;
        ContentNoti.check_food(food);
        Assert.True(Lit(ContentNotiType.food, 1));

        Data.Stage.mainContent = new DataContent(Config.getInfoContent(Defines.ContentType.Main)!) { maxDifficult = 2 };
        // exp already meets req_hunt_count, 10 against 10, so difficulty alone holds the dot back:
        // the pack shows from 3 and the player stands at 2. Later allClear turns it off with all
        // else unchanged.
        var hunt = new DataHunting(new InfoHuntingPack { no = 5, ui_open_difficulty = 3 }, new InfoHunting { req_hunt_count = 10 }) { active = true, exp = 10 };
        ContentNoti.check_adv_quest_reward(hunt);
        Assert.False(Lit(ContentNotiType.adv_quest_reward, 5));
        Data.Stage.mainContent.maxDifficult = 3;
        ContentNoti.check_adv_quest_reward(hunt);
        Assert.True(Lit(ContentNotiType.adv_quest_reward, 5));
        hunt.allClear = true;
        ContentNoti.check_adv_quest_reward(hunt);
        Assert.False(Lit(ContentNotiType.adv_quest_reward, 5));
    }
}

public class EquipmentRedDotTests
{
    // Magic weapons 2 and 3 (items 10002, 10003), an accessory 601 and a head piece 101 (items 11601, 11101).
    const string Items = "no,item_type,item_grade_type\n10002,101,1\n10003,101,2\n11601,108,1\n11101,103,1";

    static bool Lit(ContentNotiType t, int second, int third) => ContentNoti.getData(t, second, third).hasNoti;

    /// <summary>
    /// Only the id is filled in; it is the step that the candidates' no is compared with.
    /// </summary>
    static void Wear(Defines.ItemCategory c, int id) => Data.Equip.equipInfo[c] = new InfoEquip { id = id };

    [Fact]
    public void OnlyTheBestOwnedStepAboveTheWornOneShowsItIsBetter()
    {
        using var s = new NoticeScope(("item", Items), ("enchant_material", "no,enchant_material_pack_no,enchant_lv,enchant_item_no\n1,0,1,3001"));
        Wear(Defines.ItemCategory.WpMagic, 1);
        // Step 3 is the best one owned. Step 2 is also above the worn step 1, but it is not the
        // best, so it must stay dark.
        Data.Equip.maxOwnItemMap[Defines.ItemCategory.WpMagic] = 3;
        var magic = Defines.WeaponType.Magic;
        var two = new DataWeapon(new InfoWeapon { no = 2, weapon_type = magic, item_no = 10002, req_combine_amount = 5 }) { activate = true };
        var three = new DataWeapon(new InfoWeapon { no = 3, weapon_type = magic, item_no = 10003, req_combine_amount = 5 }) { activate = true };
        ContentNoti.check_equip_wp_have_higher(two);
        ContentNoti.check_equip_wp_have_higher(three);
        Assert.False(Lit(ContentNotiType.equip_wp_have_higher, 1, 2));
        Assert.True(Lit(ContentNotiType.equip_wp_have_higher, 1, 3));

        Wear(Defines.ItemCategory.WpMagic, 3);
        ContentNoti.check_equip_wp_have_higher(three);
        // The worn step now equals the best one, which is no longer above it. Reading with third
        // key 0 covers the whole weapon kind, so no other step may be lit either.
        Assert.False(Lit(ContentNotiType.equip_wp_have_higher, 1, 0));

        // Combining needs the copies.
        ContentNoti.check_equip_wp_combine(two);
        Assert.False(Lit(ContentNotiType.equip_wp_combine, 1, 2));
        // req_combine_amount is 5, so these five copies are just enough.
        Data.Item.addCount(10002, 5, false);
        ContentNoti.check_equip_wp_combine(two);
        Assert.True(Lit(ContentNotiType.equip_wp_combine, 1, 2));
    }

    [Fact]
    public void AccessoriesNeverShowTheyAreBetter()
    {
        using var s = new NoticeScope(("item", Items));
        Wear(Defines.ItemCategory.Acc, 0);
        Wear(Defines.ItemCategory.Head, 0);
        // Both pieces are active, the best of their slot and above a worn id of 0. They differ in
        // slot type, so that is what keeps the accessory dark while the head piece lights.
        Data.Equip.maxOwnItemMap[Defines.ItemCategory.Acc] = 601;
        Data.Equip.maxOwnItemMap[Defines.ItemCategory.Head] = 101;
        var acc = new DataArmor(new InfoArmor { no = 601, armor_slot_type = Defines.ArmorType.Acc, item_no = 11601 }) { activate = true };
        var head = new DataArmor(new InfoArmor { no = 101, armor_slot_type = Defines.ArmorType.Head, item_no = 11101 }) { activate = true };
        ContentNoti.check_equip_armor_have_higher(acc);
        ContentNoti.check_equip_armor_have_higher(head);
        Assert.False(Lit(ContentNotiType.equip_armor_have_higher, 6, 601));
        Assert.True(Lit(ContentNotiType.equip_armor_have_higher, 1, 101));
    }
}

public class TaliaAndAnthillRedDotTests
{
    /// <summary>
    /// The kind is read from the equip-attribute row, and the id is what the rule for new stones
    /// compares. The other rows stay empty, as these tests need nothing from them.
    /// </summary>
    static DataTaliaItem Stone(int id, Defines.TaliaSlotType kind) =>
        new(id, new InfoTaliaItem(), new InfoTaliaEquipAtt { maseki_slot_type = kind }, new InfoItem());

    [Fact]
    public void AnEmptySlotLightsWhileAStoneOfItsKindIsInTheBag()
    {
        using var s = new NoticeScope();
        Data.Talia.init();
        var slot = new DataTaliaSlot(new InfoTaliaSlot { sType = Defines.TaliaSlotType.head });
        Data.Talia.itemMap.Add(1, Stone(1, Defines.TaliaSlotType.weapon));
        // The one stone in the bag is a weapon stone, which does not fit a head slot, so the dot
        // at key 2, the head kind, stays off.
        ContentNoti.check_inven_talia_equipable(slot);
        Assert.False(ContentNoti.getData(ContentNotiType.inven_talia_equipable, 2).hasNoti);

        var head = Stone(2, Defines.TaliaSlotType.head);
        Data.Talia.itemMap.Add(2, head);
        ContentNoti.check_inven_talia_equipable(slot);
        Assert.True(ContentNoti.getData(ContentNotiType.inven_talia_equipable, 2).hasNoti);
        // The stone stays in itemMap, so the dot goes dark because the slot is filled and not
        // because the bag has run out.
        slot.equipItem = head;
        ContentNoti.check_inven_talia_equipable(slot);
        Assert.False(ContentNoti.getData(ContentNotiType.inven_talia_equipable, 2).hasNoti);
    }

    [Fact]
    public void StonesAreNewUntilTheirKindIsSeenAndForceOffClearsTheKind()
    {
        using var s = new NoticeScope();
        Data.Talia.init();
        var stones = new[] { Stone(1, Defines.TaliaSlotType.acc), Stone(2, Defines.TaliaSlotType.acc) };
        foreach (var st in stones) Data.Talia.itemMap.Add(st.id, st);
        // This is the highest id already seen for the kind. Stone 1 is not above it and counts as
        // seen; stone 2 is, so it lights key 7 as a whole.
        Data.Talia.slotMaxId[Defines.TaliaSlotType.acc] = 1;
        foreach (var st in stones) ContentNoti.check_inven_talia_new(st);
        Assert.False(ContentNoti.getData(ContentNotiType.inven_talia_new, 7, 1).hasNoti);
        Assert.True(ContentNoti.getData(ContentNotiType.inven_talia_new, 7).hasNoti);

        // Turning off key 7 must reach both ways: down to stone 2 and up to the type as a whole,
        // which has no other lit child.
        ContentNoti.forceOff(ContentNotiType.inven_talia_new, 7);
        Assert.False(ContentNoti.getData(ContentNotiType.inven_talia_new).hasNoti);
        Assert.False(ContentNoti.getData(ContentNotiType.inven_talia_new, 7, 2).hasNoti);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    public void AnAnthillLightsWhileAPassOrAnAdvertPassIsHeld(int passes, int adPasses, bool lit)
    {
        using var s = new NoticeScope(("item", "no,item_type,item_grade_type\n3005,5,1\n3021,5,1"));
        Data.Item.addCount(3005, passes, false);
        Data.Item.addCount(3021, adPasses, false);
        // The rule learns from this row which items are passes, 3005 and the advert pass 3021. One
        // of either is enough; with neither the dot is dark.
        var ticket = new DataTicket(new InfoContentTicket { ticket_item_no = 3005, ticket_ad_item_no = 3021 });
        ContentNoti.check_ant_entrance(new DataDungeon(new InfoDungeon { no = 3 }, ticket));
        Assert.Equal(lit, ContentNoti.getData(ContentNotiType.ant_entrance, 3).hasNoti);
    }
}

public class HeroRedDotTests
{
    [Fact]
    public void AClassStepWaitsForTheStepBeforeItAndTheHookFollowsItsMaterial()
    {
        using var s = new NoticeScope(("item", "no,item_type,item_grade_type\n3050,2,1"));
        // Both steps share this cost of 2, so the material is enough for either and only the order
        // of the steps can tell them apart.
        var cost = new InfoEnchantMaterial { enchant_item_no = 3050, enchant_material_amount = 2 };
        var first = new DataClass(new InfoClass { no = 1 }) { currLevelInfo = cost };
        var second = new DataClass(new InfoClass { no = 2 }) { currLevelInfo = cost };
        Data.Player.tableClass.Add(1, first);
        Data.Player.tableClass.Add(2, second);
        // Step 2 is linked to step 1. While step 1 has a currLevelInfo it still has levels to
        // gain, and step 2 must wait.
        Data.Player.classBeforeLinkMap[2] = first;
        s.Login();
        // From here on a change in the count of item 3050 re-runs the class rule, so the first
        // addCount below needs no check call after it.
        ContentNoti.load();

        Data.Item.addCount(3050, 2, false);
        Assert.True(ContentNoti.getData(ContentNotiType.class_levelup, 1).hasNoti);
        Assert.False(ContentNoti.getData(ContentNotiType.class_levelup, 2).hasNoti);

        // The first step reaches its top level (the class screen re-runs its rule): the second may light.
        first.currLevelInfo = null;
        ContentNoti.check_class_levelup(first);
        // The call above judged step 1 alone. Taking one item away and giving it back leaves the
        // count at 2 but sets off the hook, which judges step 2 again.
        Data.Item.addCount(3050, -1, false);
        Data.Item.addCount(3050, 1, false);
        Assert.False(ContentNoti.getData(ContentNotiType.class_levelup, 1).hasNoti);
        Assert.True(ContentNoti.getData(ContentNotiType.class_levelup, 2).hasNoti);
    }
}

public class SkillRedDotTests
{
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    public void AwakeningNeedsTheStepsBooksAndAtTheLastStepOneMore(int wake, int books, bool lit)
    {
        using var s = new NoticeScope(("item", "no,item_type,item_grade_type\n20101,202,1"));
        // The wake table is static, so it is emptied before the test fills it and again in the
        // finally block.
        Config.skillWakeTable.Clear();
        // The first step asks for 3 books, so 2 are dark and 3 lit. The last step asks for 0, yet
        // one book must still be held: at wake level 1, one book lights and none does not.
        Config.skillWakeTable.Add(SkillGrade.Rare, new InfoSkillWake
        {
            skill_grade_type = SkillGrade.Rare,
            wakeTable = [new InfoSkillWakeItem { req_evolution_amount = 3 }, new InfoSkillWakeItem()],
        });
        try
        {
            var skill = new DataSkill { activate = true, wakeLevel = wake };
            skill.setConfig(new InfoSkill { id = 7, item_no = 20101, stance = PlayerStance.Magic, skill_grade_type = SkillGrade.Rare });
            Data.Skill.groupMap.Add(7, new DataSkillGroup(7, skill));
            s.Login();
            ContentNoti.load();
            Data.Item.addCount(20101, books, false);
            // The rule is called directly as well, so the result does not rest on the item hook,
            // for example when 0 books are added and the count does not change.
            ContentNoti.check_skill_evolution(Data.Skill.groupMap[7]);
            Assert.Equal(lit, ContentNoti.getData(ContentNotiType.skill_evolution, 7).hasNoti);
        }
        finally { Config.skillWakeTable.Clear(); }
    }
}

/// <summary>
/// Catches a dot type added to the enum without a rule of the matching name, which the compiler
/// would not report.
/// </summary>
public class RedDotRuleSetTests
{
    // The one type whose rule is not named after it.
    static string RuleName(ContentNotiType t) => t == ContentNotiType.evt_mission ? "check_quest_evtDungeon_reward" : "check_" + t;

    [Fact]
    public void EveryRedDotTypeHasItsRule()
    {
        var types = Enum.GetValues<ContentNotiType>().Where(t => t is not (ContentNotiType.None or ContentNotiType.Max)).ToArray();
        // The number of types is pinned, so adding or removing one fails here until the number is
        // changed too.
        Assert.Equal(47, types.Length);
        // Rules are matched by name alone among public static methods that return void; a method
        // of the right name that returns a value does not count.
        var rules = typeof(ContentNoti).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(m => m.ReturnType == typeof(void)).Select(m => m.Name).ToHashSet();
        // The missing names are joined into one string and compared with an empty one, so a
        // failure lists them all at once.
        Assert.Equal("", string.Join(" ", types.Where(t => !rules.Contains(RuleName(t))).Select(RuleName)));
        // No type maps to this bare name, so the comparison above would not notice its loss.
        Assert.Contains("check_", rules);
    }
}
