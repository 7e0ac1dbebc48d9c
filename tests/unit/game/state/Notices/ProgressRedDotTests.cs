/*
 * Runs single ContentNoti rules on hand-made data and reads back whether the matching red dot is
 * lit. A test opens a NoticeScope, which empties the dot tree and loads the sheets it is given,
 * then fills the static Config and Data maps the rule looks in, sets item counts and calls the
 * check_ method. A dot's address is a type with up to two keys; with a key left at 0, Lit reads
 * the level above, which is lit through its children. Nothing here logs in, so a rule runs when a
 * test calls it or, for mail, from within makeMail.
 */
namespace Tovrin.Tests.Game.State.Notices;

// The dots of the shop, the bags, the attendance card, the mailbox, the dungeons, the pass and the summon buttons.
public class ProgressRedDotTests
{
    /// <summary>
    /// Item rows behind the counts: 3005 and 3021 serve as pass and advert pass, 3101 as the shop
    /// price and mail content, 5001 as the pass item.
    /// </summary>
    const string Items = "no,item_type,item_grade_type\n3005,5,1\n3021,5,1\n3101,2,1\n4001,4,1\n5001,2,1";

    static bool Lit(ContentNotiType t, int second = 0, int third = 0) => ContentNoti.getData(t, second, third).hasNoti;

    static void give(int itemNo, int amount) => Data.Item.addCount(itemNo, amount, false);

    [Theory]
    // listed, earlier pack's buys, own buys, paid with items, held: lit
    [InlineData(false, -1, 0, false, 0, false)]
    [InlineData(true, -1, 0, false, 0, true)]
    [InlineData(true, 0, 0, false, 0, false)]
    [InlineData(true, 1, 0, false, 0, true)]
    [InlineData(true, -1, 2, false, 0, false)]
    [InlineData(true, -1, 1, false, 0, true)]
    [InlineData(true, -1, 0, true, 4, false)]
    [InlineData(true, -1, 0, true, 5, true)]
    public void ShopGoodsLightWhileBuyableAfterTheirChain(bool listed, int earlierBuys, int ownBuys, bool items, int held, bool lit)
    {
        using var s = new NoticeScope(("item", Items));
        Data.Shop.init();
        // Two buys are allowed, so one own buy still lights and two end it. Paid with items, the
        // price is 5 of item 3101: 4 held is dark, 5 is lit. The advert form lights with nothing
        // held.
        var pack = new InfoShopPack
        {
            no = 20, shop_category_type = (Defines.ShopCategory)2, limited_sale_type = (Defines.SaleLimit)1, limited_sale_count = 2,
            pay_type = items ? Defines.PayType.Item : Defines.PayType.AD, pay_item_no = 3101, pay_item_amount = 5,
        };
        // A pack whose number is not in this list stays dark even when it can be bought.
        if (listed) Config.settings!.shopPackNoForNoti.Add(20);
        // With -1 there is no link and nothing to wait for. Otherwise pack 19, limited to one
        // sale, must be sold out first: 0 buys keep pack 20 dark, 1 lets it light.
        if (earlierBuys >= 0)
        {
            Data.Shop.beforeLinkMap[20] = new InfoShopPack { no = 19, limited_sale_count = 1, next_shop_pack_no = 20 };
            for (int i = 0; i < earlierBuys; i++) Data.Shop.addBuyCnt(19);
        }
        for (int i = 0; i < ownBuys; i++) Data.Shop.addBuyCnt(20);
        give(3101, held);
        ContentNoti.check_shop_goods(pack);
        Assert.Equal(lit, Lit(ContentNotiType.shop_goods, 2, 20));
        // Buys and links live in static state, so init runs after the case as well as before it.
        Data.Shop.init();
    }

    [Theory]
    [InlineData(1, 1, false, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(0, 2, false, false)]
    [InlineData(0, 1, true, false)]
    public void TheAttendanceRowThatIsNextLightsOnceADay(int claimedDaysAgo, int index, bool noReward, bool lit)
    {
        using var s = new NoticeScope();
        int today = Data.Item.gameDay();
        var row = new InfoDailyReward { no = 31 };
        // claimedDaysAgo is added to yesterday: 0 puts the last claim on yesterday and 1 on today,
        // which keeps the row dark. A receiveCount of 1 makes index 1 the next row, so index 2 is
        // dark, as is a card with no current reward.
        var d = new DataDailyReward { currentRewardInfo = noReward ? null : row, receiveCount = 1, lastReceiveDay = today - 1 + claimedDaysAgo };
        ContentNoti.check_daily_reward(d, row, index);
        Assert.Equal(lit, Lit(ContentNotiType.daily_reward, 31));
    }

    [Fact]
    public void TheMailboxLightsForMailWithItems()
    {
        using var s = new NoticeScope();
        Data.Mail.clearMail();
        // makeMail runs the mail rule itself, so no check call is needed here; a mail with an
        // empty item list must not light the dot.
        Data.Mail.makeMail(1, 2, 0, false, []);
        Assert.False(Lit(ContentNotiType.mail_reward));
        Data.Mail.makeMail(1, 2, 0, false, [new DataMailItem { itemNo = 3101, amount = 3 }]);
        Assert.True(Lit(ContentNotiType.mail_reward));
        Data.Mail.mailLst.Clear();
        // Emptying mailLst directly does not pass through makeMail, so the rule has to be run by
        // hand.
        ContentNoti.check_mail_reward();
        Assert.False(Lit(ContentNotiType.mail_reward));
    }

    [Fact]
    public void ChallengeRewardsLightWhenReadyAtTheirStagePackAndStep()
    {
        using var s = new NoticeScope();
        // The reward carries only its pack number, 4. The rule goes through this table to reach
        // stage pack 70, the dot's first key; the second is the challenge step, 3.
        Config.tableChallengeRewardPackAnt7[4] = new InfoChallengeRewardPackAnt7 { no = 4, dungeon_anthill07_stage_pack_no = 70 };
        var r = new DataChallengeReward(new InfoChallengeRewardAnt7 { no = 1, challenge_reward_pack_no = 4, challenge_step = 3 }) { state = 1 };
        ContentNoti.check_ant_challenge(r);
        Assert.True(Lit(ContentNotiType.ant_challenge, 70, 3));
        r.state = 2;
        ContentNoti.check_ant_challenge(r);
        // Read without the step, so this also shows that the level above goes dark with its child
        // once the state moves from 1 to 2.
        Assert.False(Lit(ContentNotiType.ant_challenge, 70));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(6, false, true)]
    [InlineData(6, true, false)]
    public void ARandomAttributeDungeonLightsUntilItsFirstRoll(int packNo, bool rolled, bool lit)
    {
        using var s = new NoticeScope();
        var pack = new DataRandAttPack(new InfoRandAttPack());
        // An empty inner list counts as not rolled yet, a list with a value as rolled. With packNo
        // 0 the dungeon points to no pack and stays dark although pack 6 is unrolled.
        pack.valueLst.Add(rolled ? [new DataRandAtt(0, new InfoRandAtt(), 1)] : []);
        Data.Player.tableRandAttPack[6] = pack;
        var ticket = new DataTicket(new InfoContentTicket());
        ContentNoti.check_ant_random_att(new DataDungeon(new InfoDungeon { no = 2, rand_att_pack_no = packNo }, ticket));
        Assert.Equal(lit, Lit(ContentNotiType.ant_random_att, 2));
    }

    /// <summary>
    /// The goal is 5, so a count of 5 lights and 4 does not. A full count stays dark without the
    /// pass item, and also once the reward is received.
    /// </summary>
    [Theory]
    [InlineData(false, 5u, 1, true)]
    [InlineData(false, 4u, 1, false)]
    [InlineData(false, 5u, 0, false)]
    [InlineData(true, 5u, 1, false)]
    public void PassQuestsLightWhenDoneAndThePassIsHeld(bool received, uint count, int passes, bool lit)
    {
        using var s = new NoticeScope(("item", Items));
        // The quest leads to its pass through group 3, which supplies the item that must be held,
        // 5001, and the dot's first key, 9.
        Data.Pass.dataGroup[3] = new DataPassGroup(new InfoPassGroup { no = 3, pass_pack_no = 9, pass_item_no = 5001 });
        give(5001, passes);
        var row = new InfoPassQuest { no = 12, pass_group_no = 3, achieve_count = 5 };
        ContentNoti.check_pass_reward(new DataPassQuest(row) { received = received, dataCount = new DataQuestCount(row) { count = count } });
        Assert.Equal(lit, Lit(ContentNotiType.pass_reward, 9, 12));
    }

    [Fact]
    public void APassQuestWithoutACountStaysDark()
    {
        using var s = new NoticeScope(("item", Items));
        Data.Pass.dataGroup[3] = new DataPassGroup(new InfoPassGroup { no = 3, pass_pack_no = 9, pass_item_no = 5001 });
        give(5001, 1);
        // The goal is 0 and the test sets no dataCount, so a bare comparison of count and goal
        // could pass at zero. The pass is held, so that cannot be what keeps the dot dark.
        ContentNoti.check_pass_reward(new DataPassQuest(new InfoPassQuest { no = 12, pass_group_no = 3, achieve_count = 0 }));
        Assert.False(Lit(ContentNotiType.pass_reward, 9, 12));
    }

    [Theory]
    // open, disappeared, schedule ends in hours (0: none), passes, advert passes: lit
    [InlineData(false, 0, 1, 0, true)]
    [InlineData(false, 0, 0, 1, true)]
    [InlineData(false, 0, 0, 0, false)]
    [InlineData(true, 0, 1, 0, false)]
    [InlineData(false, -1, 1, 0, false)]
    [InlineData(false, 2, 1, 0, true)]
    public void AnEventDungeonLightsWhileOpenAndAPassIsHeld(bool gone, int endsInHours, int passes, int adPasses, bool lit)
    {
        using var s = new NoticeScope(("item", Items));
        give(3005, passes);
        give(3021, adPasses);
        // The schedule end is one number with two digits each for year, month, day and hour; 0
        // means no end. Minutes are cut off, and the offsets of -1 and 2 hours are wide enough
        // that the end is still clearly past or ahead.
        uint end = endsInHours == 0 ? 0 : uint.Parse(GlobalTime.now.AddHours(endsInHours).ToString("yyMMddHH", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);
        var cat = new InfoEvtDungeonCategoryPack { no = 1, category_disappear = gone, end_schedule = end };
        var ticket = new DataTicket(new InfoContentTicket { ticket_item_no = 3005, ticket_ad_item_no = 3021 });
        ContentNoti.check_evt_entrance(new DataEvtDungeon(cat, new InfoEvtDungeonGroupPack { no = 4 }, new InfoEvtDungeon { no = 41 }, ticket));
        Assert.Equal(lit, Lit(ContentNotiType.evt_entrance, 4, 41));
    }

    [Theory]
    // pack gone, quest gone, category (0 none, 1 open, 2 gone), pending, repeat, level: lit
    [InlineData(false, false, 0, 1u, 0u, 0u, true)]
    [InlineData(false, false, 1, 1u, 3u, 2u, true)]
    [InlineData(false, false, 1, 1u, 3u, 3u, false)]
    [InlineData(false, false, 2, 1u, 0u, 0u, false)]
    [InlineData(true, false, 0, 1u, 0u, 0u, false)]
    [InlineData(false, true, 0, 1u, 0u, 0u, false)]
    [InlineData(false, false, 0, 0u, 0u, 0u, false)]
    public void EventMissionsLightWhilePendingInAnOpenEvent(bool packGone, bool questGone, int category, uint pending, uint repeat, uint level, bool lit)
    {
        using var s = new NoticeScope();
        // With category 0 the quest pack has no event entry, and its missions can still light.
        // Category 2 adds an entry that has disappeared, which turns them dark.
        if (category > 0) Config.tableEvtDungeonCatFromQuest[5] = new InfoEvtDungeonCategoryPack { no = 1, category_disappear = category == 2 };
        // A repeat count of 0 sets no limit. With 3, level 2 still has a turn left and level 3 has
        // none, even with a reward pending.
        var q = new DataEvtDungeonQuest(new InfoEvtDungeonQuestPack { no = 5, disappear = packGone },
            new InfoEvtDungeonQuest { no = 51, event_dungeon_quest_pack_no = 5, repeat_count = repeat, disappear = questGone })
        { rewardCnt = pending, level = level };
        ContentNoti.check_quest_evtDungeon_reward(q);
        Assert.Equal(lit, Lit(ContentNotiType.evt_mission, 5, 51));
    }
}

/// <summary>
/// Covers two dots per button: summon lights when the button can be paid in some way, summon_ex
/// when the extra item pays for it. Both rules find the button through Config.summonMap, which the
/// helper below fills.
/// </summary>
public class SummonButtonRedDotTests
{
    const string Items = "no,item_type,item_grade_type\n3101,2,1\n4001,4,1\n5001,2,1\n6001,2,1";

    static bool Lit(ContentNotiType t, int second = 0, int third = 0) => ContentNoti.getData(t, second, third).hasNoti;

    // One button (number 1) of a category at level 0, paid with item 3101, with an extra price in item 5001.
    static InfoSummonGroup button(Defines.SummonCategory cat, Defines.PayType pay)
    {
        // The lookup runs from category to summon type, to the pack for the category's level, to
        // the button number. The scope empties levelData, so the category counts as level 0 and
        // pack 100 is found.
        var type = Defines.toSummonType(cat);
        var set = new InfoSummonSet(type);
        var pack = new InfoSummonPack { no = 100, summon_category_type = cat, summon_lv = 0 };
        set.packFromCategoryLevel[cat] = new() { [0] = pack };
        var group = new InfoSummonGroup
        {
            no = 7, summon_pack_no = 300, summon_pay_type = pay, ui_button_no = 1, summon_count = 10,
            req_item_no = 3101, req_item_amount = 10, req_item_ex_no = 5001, req_item_ex_amount = 2,
        };
        set.groupFromPack[100] = new() { [1] = group };
        Config.summonMap[type] = set;
        return group;
    }

    /// <summary>
    /// With item pay, 10 of item 3101 or 2 of item 5001 is enough, and the second way lights the
    /// extra dot too. Pay type None stays dark with 10 held. Advert pay looks at item 6001 instead.
    /// </summary>
    [Theory]
    // pay, item held, extra item held, advert pass held: summon lit, extra lit
    [InlineData(Defines.PayType.Item, 10, 0, 0, true, false)]
    [InlineData(Defines.PayType.Item, 9, 0, 0, false, false)]
    [InlineData(Defines.PayType.Item, 0, 2, 0, true, true)]
    [InlineData(Defines.PayType.None, 10, 1, 0, false, false)]
    [InlineData(Defines.PayType.AD, 0, 0, 1, true, false)]
    [InlineData(Defines.PayType.AD, 0, 0, 0, false, false)]
    public void AButtonLightsWhenItCanBePaid(Defines.PayType pay, int held, int exHeld, int adHeld, bool lit, bool exLit)
    {
        using var s = new NoticeScope(("item", Items));
        button(Defines.SummonCategory.Weapon, pay);
        Data.Summon.adData[Defines.SummonCategory.Weapon] = new DataSummonAD(new InfoSummonAD { ad_item_no = 6001 });
        Data.Item.addCount(3101, held, false);
        Data.Item.addCount(5001, exHeld, false);
        Data.Item.addCount(6001, adHeld, false);
        ContentNoti.check_summon(Defines.SummonCategory.Weapon, 1);
        ContentNoti.check_summon_ex(Defines.SummonCategory.Weapon, 1);
        Assert.Equal(lit, Lit(ContentNotiType.summon, 1, 1));
        Assert.Equal(exLit, Lit(ContentNotiType.summon_ex, 1, 1));
    }

    [Fact]
    public void AButtonMissingFromTheTablesWritesNothing()
    {
        using var s = new NoticeScope(("item", Items));
        // The test makes no button, so the lookup of armor button 4 finds nothing. The rules must
        // return without throwing, and reading both types without keys shows that no child was
        // lit.
        ContentNoti.check_summon(Defines.SummonCategory.Armor, 4);
        ContentNoti.check_summon_ex(Defines.SummonCategory.Armor, 4);
        Assert.False(Lit(ContentNotiType.summon));
        Assert.False(Lit(ContentNotiType.summon_ex));
    }

    [Theory]
    // relic copies held, extra item held, copies per draw at least: lit (one summon gives 10; the relic still takes 10 copies)
    [InlineData(0, 2, 1, true)]
    [InlineData(1, 2, 1, false)]
    [InlineData(0, 0, 1, false)]
    [InlineData(0, 2, 0, true)]    // a row that may give none counts as one copy a draw
    [InlineData(0, 2, 2, false)]
    public void AHolyButtonStaysDarkWhenItsRelicsCannotTakeASummon(int copies, int exHeld, int amountMin, bool lit)
    {
        using var s = new NoticeScope(("item", Items));
        var group = button(Defines.SummonCategory.Holy, Defines.PayType.Item);
        var set = Config.summonMap[Defines.SummonType.Holy];
        // The items a summon can give are found in two steps: summon_pack_no 300 leads to grade
        // rows, and their item pack, 8, to item rows. Both maps need an entry.
        set.itemGradeFromPack[300] = [new InfoSummonItemGrade { no = 1, summon_pack_no = 300, summon_item_pack_no = 8 }];
        set.itemFromPack[8] = [new InfoSummonItem { no = 1, summon_item_pack_no = 8, summon_item_no = 4001, amount_min = amountMin }];
        // Two levels are left, from 1 to 3, at 5 copies each, which makes 10. Ten draws of one
        // copy just fit. One copy already held leaves room for 9, and two copies a draw bring 20,
        // so both cases are dark.
        Data.Equip.holyMapFromItem[4001] = new DataHoly(new InfoHoly { no = 2, item_no = 4001, req_combine_amount = 5, max_lv = 3 }) { level = 1 };
        Data.Item.addCount(3101, 10, false); // paying with items never lights a holy button
        Data.Item.addCount(4001, copies, false);
        Data.Item.addCount(5001, exHeld, false);
        ContentNoti.check_summon(Defines.SummonCategory.Holy, 1);
        Assert.Equal(lit, Lit(ContentNotiType.summon, 5, group.ui_button_no));
    }
}

public class BagExpansionRedDotTests
{
    static bool Lit(ContentNotiType t, int second = 0, int third = 0) => ContentNoti.getData(t, second, third).hasNoti;

    [Theory]
    // expandable, level, materials held: lit (steps 1 and 2; the next step asks for 3 of item 3101)
    [InlineData(true, 1, 3, true)]
    [InlineData(true, 1, 2, false)]
    [InlineData(true, 2, 3, false)]
    [InlineData(false, 1, 3, false)]
    public void AGroupLightsWhileItHasAStepLeftAndItsMaterials(bool expandable, int level, int held, bool lit)
    {
        using var s = new NoticeScope(("item", "no,item_type,item_grade_type\n3101,2,1"));
        // The last step is 2, so a group at level 1 has one step left and a group at level 2 none,
        // which keeps it dark even with its 3 materials held.
        Config.tableInfoBagExpandStepFromGroup[6] = [new InfoBagExpandStep { no = 61, step = 1 }, new InfoBagExpandStep { no = 62, step = 2 }];
        var g = new DataBagExpand(new InfoBagExpandGroup { no = 6, bag_expand_pack_no = 2, use_expand = expandable })
        {
            level = level, reqLst = [new InfoBagExpandMaterial { material_item_no = 3101, material_item_amount = 3 }],
        };
        Data.Item.addCount(3101, held, false);
        ContentNoti.check_inven_extand(g);
        Assert.Equal(lit, Lit(ContentNotiType.inven_extand, 2, 6));
    }
}
