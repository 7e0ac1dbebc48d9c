/*
 * Drives whole-login scenarios over the shipped tables, checking the state that the game's static
 * Data, Config, ContentNoti and GlobalEvent share. A test opens a StateScope to fix the clock,
 * logs a hero in through LoginKit, then acts on bag, equipment, monsters or timer and reads the
 * results from the hero, the badges and the data objects. Login is not handed the hero, so the
 * PlayerStat has to exist before it runs. Since that state is static, the tests take back the
 * handlers and table rows they add, and Dispose clears the notices and client files.
 */
using Tovrin.Game.Battle;
using Tovrin.Platform;
using Tovrin.Platform.Data;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.EndToEnd;

// Play over the shipped tables after a whole login: what a kill, a better weapon, a full bag and the game clock do.
[Collection("Config")]
public class ShippedPlayTests : IDisposable
{
    /// <summary>
    /// Also the origin for the clock test, which starts its timer from these ticks and adds whole
    /// minutes to them, so elapsed time there is simply the minute number.
    /// </summary>
    static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0);

    readonly Engine engine = new();

    /// <summary>
    /// xUnit builds a new instance for every test, so each gets its own engine. The empty scene is
    /// loaded at once because Badge attaches its nodes to the scene root, which it takes to be
    /// non-null.
    /// </summary>
    public ShippedPlayTests()
    {
        engine.Scenes.Register("s", _ => { });
        engine.Scenes.LoadNow("s");
    }

    /// <summary>
    /// xUnit calls this after a test whether it passed or failed, so lit notices do not carry over
    /// into the next one.
    /// </summary>
    public void Dispose()
    {
        engine.Shutdown();
        ContentNoti.clear();
        TableFixture.ClearClientFiles();
    }

    /// <summary>
    /// A null doc logs in a new account; a saved document restores it. The order matters: tables
    /// first, then the hero with its template values, then the login whose contributions land on
    /// that hero.
    /// </summary>
    static PlayerStat LogIn(ServerDataValue? doc = null)
    {
        LoginKit.LoadShippedTables();
        var hero = new PlayerStat();
        HeroTemplate.Default.applyTo(hero);
        LoginKit.Login(doc);
        return hero;
    }

    // A shown badge bound to the given addresses, as a row or a menu button carries it.
    UIContentNoti Badge(params ContentNotiTypeData[] at)
    {
        // The image sits on a child node of its own, apart from the badge. Both the image and the
        // addresses are set before the node joins the scene, so the badge is fully wired by then.
        var node = new Node("badge");
        var dot = new Node("dot");
        node.AddChild(dot);
        var badge = node.Add<UIContentNoti>();
        badge.img = dot.Add<Tovrin.Platform.UI.Image>();
        badge.setData(at);
        engine.Scenes.Root!.AddChild(node);
        return badge;
    }

    /// <summary>
    /// Keys left at 0 address the whole type: the menu badge gives only types, while the weapon row
    /// gives type, weapon type and weapon number. A notice on one weapon is expected to light both.
    /// </summary>
    static ContentNotiTypeData At(ContentNotiType t, int second = 0, int third = 0) => new() { cType = t, secondKey = second, thirdKey = third };

    [Fact]
    public void ANewAccountIsAtFullNonZeroHealth()
    {
        using var scope = new StateScope(Start);
        var hero = LogIn();
        hero.refreshAll(hero.currStance);
        // Checked first because the equality below would also hold for a hero stuck at 0 of 0.
        Assert.True(hero.MaxHp > 0, $"max HP {hero.MaxHp}");
        Assert.Equal(hero.MaxHp, hero.CurHp);
    }

    [Fact]
    public void ABetterWeaponRaisesThePassiveStatAndLightsItsDotsUpToTheMenuUntilClaimedAndWorn()
    {
        using var scope = new StateScope(Start);
        var hero = LogIn();
        var menu = Badge(At(ContentNotiType.equip_wp_first_reward), At(ContentNotiType.equip_wp_have_higher), At(ContentNotiType.equip_wp_combine));
        var magic = Data.Equip.getWeapons(Defines.WeaponType.Magic).Values.ToArray();
        // Takes the second magic weapon in the map's order, and so relies on the shipped data
        // listing one there that a new account does not own and that beats the starter.
        var better = magic[1];
        var row = Badge(At(ContentNotiType.equip_wp_have_higher, (int)Defines.WeaponType.Magic, better.config.no));

        // The weapon screen hands out a first reward and re-checks its dot; the starter weapons' rewards are taken first.
        void claim(DataWeapon w)
        {
            // The flag goes up before the re-check at the end, which would otherwise still find an
            // unclaimed reward and leave the dot lit.
            w.rewardReceived = true;
            Data.Item.addCount(w.config.first_reward_item_no, w.config.first_reward_item_amount);
            ContentNoti.check_equip_wp_first_reward(w);
        }
        // With the starter rewards still open the menu would be lit from the beginning, and the
        // later lit checks would prove nothing about the new weapon.
        claim(Data.Equip.getWeapon(Data.Equip.DefaultWeaponMagicID));
        claim(Data.Equip.getWeapon(Data.Equip.DefaultWeaponMeleeID));
        Assert.False(menu.isLit);
        var ratioBefore = hero.dataAttack.ratio.getValue(PlayerStance.Magic);

        // Adding one of the weapon's item to the bag is the only action here; activation, the
        // passive stat and the dots must all follow from it without a further call.
        Data.Item.addCount(better.config.item_no, 1);
        Assert.True(better.activate);
        Assert.True(hero.dataAttack.ratio.getValue(PlayerStance.Magic) > ratioBefore, "the owned weapon's passive stat counts");
        Assert.True(row.isLit);
        Assert.True(ContentNoti.getData(ContentNotiType.equip_wp_have_higher, (int)Defines.WeaponType.Magic).hasNoti);
        Assert.True(ContentNoti.getData(ContentNotiType.equip_wp_first_reward, (int)Defines.WeaponType.Magic, better.config.no).hasNoti);
        Assert.True(menu.isLit);

        // The menu listens to three notice types. Claiming puts out only the first-reward one, so
        // the have-higher notice alone must keep it lit.
        claim(better);
        Assert.True(menu.isLit, "still better than the one worn");
        // Every magic weapon is re-checked after the change, because whether one is higher depends
        // on the weapon now worn.
        Data.Equip.setEquipItem(Defines.ItemCategory.WpMagic, better.config.no);
        foreach (var w in magic) ContentNoti.check_equip_wp_have_higher(w);   // the weapon screen after equipping
        Assert.False(row.isLit);
        Assert.False(menu.isLit);
    }

    [Fact]
    public void OneKillAdvancesTheGuideTheDailyGoalThePassAndTheHuntTogether()
    {
        using var scope = new StateScope(Start);
        LogIn();
        var mon = Config.getInfoMonster(1011);
        var guide = Data.Quest.dataQuestGuide;
        // Puts the guide on a quest that counts kills in this monster's category, so that the kill
        // below can move it. First throws if the tables hold no such quest.
        guide.setQuest(Config.tableQuestGuide.Values.First(q => q.quest_type == Config.QuestType.mon_hunting_category && q.value_1 == (int)mon.category));
        // Shared by the daily goal and the pass, so both are picked by the same rule: a
        // grade-hunting quest whose values match this monster's grade.
        bool countsKill(iInfoQuest q) => q.quest_type == Config.QuestType.mon_hunting_grade && UtilQuest.matches(q, q.quest_type, (int)mon.grade, 0);
        var daily = Data.Quest.dataDaily.Values.First(d => countsKill(d.config));
        var group = Data.Pass.dataGroup.Values.First(g => g.questLst.Exists(q => countsKill(q.config)));
        // A pass that needs its item stays inactive without it, and its quest count would not
        // move; one item opens it.
        if (!group.isActive()) Data.Item.addCount(group.config.pass_item_no, 1);
        var pass = group.questLst.First(q => countsKill(q.config));
        var hunt = Data.Monster.huntinMap.Values.First(h => Config.tableHuntingGroup.Values.Any(g => g.adventure_hunting_quest_pack_no == h.config.no && g.mon_no == mon.id));
        Assert.True(hunt.activeQuest(), "the first hunting line runs on a new account");
        // Copies the values before the kill. The three counts would all take the same inferred
        // tuple name, which C# then drops, so they are read as Item1 to Item3, while exp keeps its
        // name.
        var before = (guide.dataCount!.count, daily.dataCount!.count, pass.dataCount!.count, hunt.exp);
        var killed = new List<EnemyBaseController>();
        // The event is static, so the handler is removed in the finally block even when the kill
        // throws. Removal works because two delegates for the same method on the same list compare
        // equal.
        GlobalEvent.onKillMonster += killed.Add;
        try
        {
            Data.Monster.killMonster(new EnemyBaseController(mon, isAreaBoss: false));
        }
        finally
        {
            GlobalEvent.onKillMonster -= killed.Add;
        }
        // The quest counters move by one for a kill, but the hunting line gains the monster's own
        // adventure_hunt_count.
        Assert.Equal((before.Item1 + 1, before.Item2 + 1, before.Item3 + 1, before.exp + mon.adventure_hunt_count),
            (guide.dataCount.count, daily.dataCount.count, pass.dataCount.count, hunt.exp));
        Assert.Single(killed);
    }

    [Fact]
    public void ABagLimitDropsTheExcessTheOverflowHoldsWhatPassesItAndPaidCrystalsGoFirst()
    {
        using var scope = new StateScope(Start);
        LogIn();
        int item = Config.tableInfoDeliveryList.Values.First().delivery_item_no;
        var limit = Data.Item.getLimitCount(item);
        Assert.True(limit > 0, "a delivery item has a bag limit");

        Data.Item.addCount(item, limit + 5);
        Assert.Equal(limit, Data.Item.getCount(item));   // the excess is dropped
        Data.Item.addCount(item, 30, useLimit: false);   // a mail or shop grant passes the limit
        Assert.Equal(limit + 30, Data.Item.getCount(item));
        Assert.Equal(limit, Data.Item.getCountLimited(item));
        // Traced: the bag holds limit + 30, so paying 35 uses up the 30 of overflow and takes the
        // remaining 5 from the limited part, leaving limit - 5.
        Data.Item.addCount(item, -35);                     // a payment takes the overflow first
        Assert.Equal((InfiniteNumber)0, Data.Item.getCountUnlimited(item));
        Assert.Equal(limit - 5, Data.Item.getCountLimited(item));

        var crystal = Defines.ItemNo.crystal;
        var bag = Data.Item.getCountLimited((int)crystal);
        // The isCache flag sends the 100 to the paid balance, while the next 40 go to the
        // overflow; the limited part must stay as it was.
        Data.Item.addCount((int)crystal, 100, useLimit: false, isCache: true);
        Data.Item.addCount((int)crystal, 40, useLimit: false);
        Assert.Equal((InfiniteNumber)100, Data.Item.cacheCrystal);
        Assert.Equal(bag, Data.Item.getCountLimited((int)crystal));
        Data.Item.addCount((int)crystal, -120);            // paid part, then the bag, then the overflow
        Assert.Equal((InfiniteNumber)0, Data.Item.cacheCrystal);
        // Of the 120 spent, 100 come from the paid balance and 20 from the rest. The total is the
        // same however those 20 split between bag and overflow, so a small starting bag does not
        // matter.
        var left = bag + 40 - 20;
        Assert.Equal(left, Data.Item.getCount(crystal));

        var saved = Json.FromJson<ServerDataValue>(LoginKit.Save())!;
        // Added after saving, so memory and document each hold 7. The login must replace the
        // balance: adding the two would give 14.
        Data.Item.addCount((int)crystal, 7, useLimit: false, isCache: true);
        saved.item.cacheCrystal = "7";
        LogIn(saved);
        Assert.Equal((InfiniteNumber)7, Data.Item.cacheCrystal);
        Assert.Equal(left + 7, Data.Item.getCount(crystal));
        Assert.Equal(limit - 5, Data.Item.getCount(item));
    }

    /// <summary>
    /// Kept apart from the shipped rows, so that removing it at the end takes away only the test's
    /// own potion.
    /// </summary>
    const int TestPotion = 99;

    [Fact]
    public void BlessingsFoodsAndPotionsRunOutOnTheGameClock()
    {
        using var scope = new StateScope(Start);
        // LogIn is not used here because it loads the tables and logs in at one go, while the
        // extra potion row must go in between the two.
        LoginKit.LoadShippedTables();
        // A potion row of the test's own, beside the shipped one, with short times that the minutes below walk through.
        Config.taliaPotion.Add(TestPotion, new InfoTaliaPotion { no = TestPotion, item_no = 3019, stat_no = (int)StatType.s6_MaxMp, stat_amount = 5, replaced_time = 5, replaced_stat_amount = 9 });
        try
        {
            var doc = new ServerDataValue();
            long minute = TimeSpan.TicksPerMinute;
            // Remaining times are in ticks. The blessing gets 10 minutes, the potion 15 and the
            // food 20, so they end one at a time and each check below can tell which one went.
            doc.sys_buff.blessing.Add(new OwnBuffBlessing { id = Config.tableInfoBuffBlessing.Values.First().no, remainTime = 10 * minute });
            var food = Config.tableInfoFoodPack.Values.First();
            doc.sys_buff.food.Add(new OwnBuffFood { id = food.no, remainTime = 20 * minute });
            doc.talia.posions.Add(new OwnTaliaPotion { id = TestPotion, remainTime = 15 * minute });
            var hero = new PlayerStat();
            LoginKit.Login(doc);
            var blessing = Data.SysBuff.buffBlessing.Values.First();
            var runningFood = Data.SysBuff.getFood(food.no);
            var potion = Data.Talia.getPotion(TestPotion);
            // Evaluated anew at each call, and lists the keys still on the hero in a fixed order:
            // blessing, food, potion.
            string keys() => string.Join(",", new[] { blessing.getStatKey(), runningFood.getStatKey(), $"talia_potion_{TestPotion}" }.Where(k => Has(hero, k)));
            Assert.Equal($"{blessing.getStatKey()},{runningFood.getStatKey()},talia_potion_{TestPotion}", keys());
            // With 15 minutes left the potion is above its replaced_time of 5, so it starts in the
            // state with the replaced amount; at minute 11 about 4 are left and it has switched.
            Assert.Equal(DataTaliaPotion.State.Active2, potion.state);

            var timer = new DataTimer();
            timer.setStart(Start.Ticks);
            // A few seconds past the minute, and a different second each time: the timer checks once per second.
            void at(int minutes)
            {
                // For example at(9) sets 12:09:10 and at(10) sets 12:10:11. The jump from 11 to 15
                // also shows that one step settles several elapsed minutes.
                scope.Now = Start.AddMinutes(minutes).AddSeconds(minutes + 1);
                timer.step();
            }
            at(9);
            Assert.True(blessing.active);
            at(10);
            Assert.False(blessing.active);
            Assert.Equal($"{runningFood.getStatKey()},talia_potion_{TestPotion}", keys());
            at(11);
            Assert.Equal(DataTaliaPotion.State.Active, potion.state);   // the last whole minutes give the default amount
            at(15);
            Assert.Equal(runningFood.getStatKey(), keys());
            at(20);
            Assert.False(runningFood.active);
            Assert.Equal("", keys());
        }
        finally
        {
            // Both the timer's stop and the potion table are static, so they are reset even after
            // a failed check.
            DataTimer.setStop();
            Config.taliaPotion.Remove(TestPotion);
        }
    }

    // Whether any cell of the hero holds a contribution under the key.
    static bool Has(PlayerStat s, string key) => LoginKit.ContributionKeys(s).Any(k => k.Contains(" " + key + "=", StringComparison.Ordinal));

    [Fact]
    public void ATakenOffSubKeepsOnlyItsOwnedStat()
    {
        using var scope = new StateScope(Start);
        var hero = LogIn();
        var sub = Data.Equip.getSub().Values.First(s => s.config.attribute_type == Defines.AttType.Passive);
        sub.level = 1;   // the sub-equipment screen combines it and adds what owning it gives
        Data.Item.refreshAttribute(Defines.AttType.Passive, Defines.ItemCategory.Sub, sub.config.no);
        // Taken once owning the sub already counts, so later differences come from wearing it
        // alone.
        var owned = LoginKit.ContributionKeys(hero);
        Data.Equip.setEquipItem(Defines.ItemCategory.Sub, sub.config.no);
        Assert.NotEqual(owned, LoginKit.ContributionKeys(hero));   // worn, it counts once more under its worn key
        // Number 0 takes the piece off. Comparing the full key lists then catches a worn
        // contribution left behind as well as an owned one lost.
        Data.Equip.setEquipItem(Defines.ItemCategory.Sub, 0);
        Assert.Equal(owned, LoginKit.ContributionKeys(hero));
    }
}
