using Tovrin.Tests.Game.Tables;
using Tovrin.Platform.Data;

namespace Tovrin.Tests.Game.State.EndToEnd;

// A whole login over the shipped tables: a new account, play, save and load, a second account, and the resets.
[Collection("Config")]
public class LoginTests : IDisposable
{
    // The shipped client files stay loaded after a login; the next test class loads its own.
    public void Dispose() => TableFixture.ClearClientFiles();

    static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0);

    [Fact]
    public void ANewAccountWearsTheStarterWeaponsWithTheFirstGuideQuestAndFullTickets()
    {
        using var scope = new StateScope(Start);
        LoginKit.LoadShippedTables();
        new PlayerStat();
        LoginKit.Login();

        foreach (var (category, no) in new[] { (Defines.ItemCategory.WpMagic, 1), (Defines.ItemCategory.WpMelee, 21) })
        {
            Assert.Equal(no, Data.Equip.getEquipNo(category));
            Assert.True(Data.Equip.getWeapon(no).activate, $"weapon {no} owned");
        }
        Assert.Equal(1, Data.Quest.dataQuestGuide.currentConfig?.no);

        // The tickets of a new account fill on the first tick of the game clock.
        var timer = new DataTimer();
        timer.setStart(0);
        timer.step();
        DataTimer.setStop();
        Assert.NotEmpty(Data.Dungeon.ticketMap);
        foreach (var t in Data.Dungeon.ticketMap.Values) Assert.Equal(t.config.max_ticket, t.getRemainCnt());
    }

    // Each cell recomputed from its contributions in both stances.
    static string Figures(PlayerStat s) => Figures(s, PlayerStance.Melee) + " / " + Figures(s, PlayerStance.Magic);

    static string Figures(PlayerStat s, PlayerStance stance)
    {
        s.refreshAll(stance);
        return string.Join(" ", s.MaxHp, s.MaxMp, s.dataAttack.result, s.dataDamageCommon.result, s.CriticalPercent, s.CriticalAmount, s.AttackSpeed);
    }

    // Times move with the clock; everything else in the document must not.
    static string WithoutTimes(string json) => System.Text.RegularExpressions.Regex.Replace(json,
        "\"(lastPlayTime|[A-Za-z]*[Tt]ime|[A-Za-z]*[Tt]ick[A-Za-z]*)\":-?\\d+", "\"$1\":0");

    /// <summary>
    /// Plays at random: items gained and spent, weapons owned and worn, growth, skills, summons, quest counts and days
    /// going by. Monster cards come only from summons, which mark the monster found; a card from anywhere else is
    /// found at the next login. The ad-removal item is left out: it is bought in the shop, whose closing starts
    /// the blessings it keeps running. Pass items are never spent: a free pass the player lacks is given again at
    /// every login.
    /// </summary>
    static void Play(StateScope scope, DataTimer timer, int seed, int steps)
    {
        var rng = new Random(seed);
        var all = Config.getTableItem();
        var items = all.Keys.Where(no => all[no].item_type != Defines.ItemType.monster && no != Config.settings!.ItemNoADRemove).ToArray();
        var passItems = Data.Pass.dataGroup.Values.Select(g => g.config.pass_item_no).ToHashSet();
        var spendable = items.Where(no => !passItems.Contains(no)).ToArray();
        var drawn = all.Keys.Where(no => no != Config.settings!.ItemNoADRemove).ToArray();
        var weapons = Data.Equip.weaponMap.Values.ToArray();
        var quests = Enum.GetValues<Config.QuestType>();
        for (int i = 0; i < steps; i++)
        {
            switch (rng.Next(9))
            {
                case 8:
                    var got = new GachaResult.Item(drawn[rng.Next(drawn.Length)], 1);
                    Gacha.refreshItemData(got);
                    Data.Item.addCount(got.itemNo, got.cnt);
                    break;
                case 0: Data.Item.addCount(items[rng.Next(items.Length)], rng.Next(1, 1000)); break;
                case 1:
                    int no = spendable[rng.Next(spendable.Length)];
                    var have = Data.Item.getCount(no);
                    if (have > 0) Data.Item.addCount(no, -have);
                    break;
                case 2:
                    var w = weapons[rng.Next(weapons.Length)];
                    Data.Item.addCount(w.config.item_no, 1);
                    if (w.activate) Data.Equip.setEquipItem(Defines.toCategory(Config.getInfoItem(w.config.item_no).item_type), w.config.no);
                    break;
                case 3 when Data.Player.tableGrowth.Count > 0:
                    var g = Data.Player.tableGrowth.Values.ElementAt(rng.Next(Data.Player.tableGrowth.Count));
                    g.setLevelStep(rng.Next(1, 6));
                    Data.Player.refreshGrowth(g);
                    break;
                case 4 when Data.Skill.allSkills.Count > 0:
                    var sk = Data.Skill.allSkills.Values.ElementAt(rng.Next(Data.Skill.allSkills.Count));
                    sk.setLevel(Math.Max(1, sk.level + 1));
                    break;
                case 6: Data.Quest.addCount(quests[rng.Next(quests.Length)], 0, 0); break;
                case 7:
                    scope.Advance(TimeSpan.FromHours(rng.Next(1, 30)));
                    timer.step();
                    break;
            }
        }
    }

    // The hero's attack contributions by key: a difference names the record that went missing or came twice.
    static string Keys(PlayerStat s) => string.Join("\n", new[] { PlayerStance.All, PlayerStance.Melee, PlayerStance.Magic }.SelectMany(st =>
        s.dataAttack.sum.sumMap[st].Select(kv => $"s{st} {kv.Key}={kv.Value}").Concat(s.dataAttack.ratio.mulMap[st].Select(kv => $"r{st} {kv.Key}={kv.Value}"))).OrderBy(x => x));

    [Theory]
    [InlineData(20261228)]
    [InlineData(3)]
    [InlineData(41)]
    public void AfterASeededRunSaveLoadSaveGivesTheSameDocumentAndStats(int seed)
    {
        using var scope = new StateScope(Start);
        LoginKit.LoadShippedTables();
        new PlayerStat();
        LoginKit.Login();
        var timer = new DataTimer();
        timer.setStart(0);
        Play(scope, timer, seed, 600);
        Data.Item.addCount(Defines.ItemNo.gold, new InfiniteNumber("1000000000000000000000000000000"));
        var gold = Data.Item.getCount(Defines.ItemNo.gold).ToString();
        Assert.True(gold.Length >= 31, gold);
        string first = LoginKit.Save();
        var before = Figures(PlayerStat.inst!);
        var hero1 = PlayerStat.inst!;

        DataTimer.setStop();
        var reloaded = new PlayerStat();
        LoginKit.Login(Json.FromJson<ServerDataValue>(first)!);
        Assert.Equal(Keys(hero1), Keys(reloaded));
        Assert.Equal(before, Figures(reloaded));
        Assert.Equal(WithoutTimes(first), WithoutTimes(LoginKit.Save()));
        Assert.Equal(gold, Data.Item.getCount(Defines.ItemNo.gold).ToString());
    }

    // Every lit node of the red-dot tree, by its address.
    static string Dots()
    {
        var lit = new List<string>();
        void walk(NodeContentNoti n)
        {
            if (n.hasNoti) lit.Add(string.Join(".", n.keyChain));
            foreach (var c in n.childMap.Values) walk(c);
        }
        foreach (var root in ContentNoti.testMap.Values) walk(root);
        return string.Join(" ", lit);
    }

    // How many listeners each game-wide signal holds.
    static string Listeners() => string.Join(" ", typeof(GlobalEvent).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))
        .Select(f => $"{f.Name}={(f.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0}"));

    [Fact]
    public void ASecondAccountInTheSameProcessKeepsNothingOfTheFirst()
    {
        using var scope = new StateScope(Start);
        LoginKit.LoadShippedTables();
        var hero = new PlayerStat();
        LoginKit.Login();
        var fresh = LoginKit.Save();
        var freshFigures = Figures(hero);
        var freshStats = LoginKit.ContributionKeys(hero);
        var freshDots = Dots();
        var freshListeners = Listeners();
        Assert.NotEmpty(freshDots);
        var timer = new DataTimer();
        timer.setStart(0);
        Play(scope, timer, 7, 400);
        DataTimer.setStop();
        scope.Now = Start;

        // The return to the login screen empties the hero's block and the next account reuses it.
        hero.clear();
        LoginKit.Login();
        Assert.Equal(freshStats, LoginKit.ContributionKeys(hero));
        Assert.Equal(freshFigures, Figures(hero));
        Assert.Equal(WithoutTimes(fresh), WithoutTimes(LoginKit.Save()));
        Assert.Equal(freshDots, Dots());
        Assert.Equal(freshListeners, Listeners());
    }

    [Fact]
    public void ASaveNamingRowsTheTablesLackStillLoadsAndKeepsTheRest()
    {
        using var scope = new StateScope(Start);
        LoginKit.LoadShippedTables();
        new PlayerStat();
        LoginKit.Login();
        var timer = new DataTimer();
        timer.setStart(0);
        Play(scope, timer, 99, 300);
        DataTimer.setStop();
        string good = LoginKit.Save();

        var doc = Json.FromJson<ServerDataValue>(good)!;
        doc.item.itemMap.Add(new OwnItem { id = 987654, cnt = "5" });
        doc.equip.magic.Add(new OwnEquip { id = 987654, lv = 3 });
        doc.equip.armor.Add(new OwnEquipArmor { id = 987655, act = 1 });
        doc.skill.lst.Add(new OwnSkill { idSkill = 987656, lv = 2 });
        doc.player.equipLst.Add(new OwnItemEquip { cat = 999, item = 987654, sItem = 987654 });
        new PlayerStat();
        LoginKit.Login(doc);
        Assert.Equal(WithoutTimes(good), WithoutTimes(LoginKit.Save()));
    }

    // The account last played on a Tuesday; the week turns on Mondays and the month on the first.
    [Theory]
    [InlineData(0, 1, 0, 0)]     // the next day
    [InlineData(0, 6, 1, 0)]     // across a Monday
    [InlineData(1, 10, 1, 1)]    // more than a month away
    [InlineData(3, 0, 1, 1)]     // months away: still once each
    public void CrossingTheResetHourRunsEachResetOnce(int months, int days, int weeks, int monthResets)
    {
        using var scope = new StateScope(Start);
        LoginKit.LoadShippedTables();
        new PlayerStat();
        var doc = LoginKit.Login();
        var resets = new List<DataTimer.ResetType>();
        GlobalEvent.onReset += resets.Add;
        try
        {
            var timer = new DataTimer();
            timer.setStart(Start.Ticks);
            timer.step();
            Assert.Empty(resets);
            scope.Now = Start.AddMonths(months).AddDays(days).AddSeconds(1);
            timer.step();
            Assert.Equal(1, resets.Count(r => r == DataTimer.ResetType.Day));
            Assert.Equal(weeks, resets.Count(r => r == DataTimer.ResetType.Week));
            Assert.Equal(monthResets, resets.Count(r => r == DataTimer.ResetType.Month));
            scope.Advance(TimeSpan.FromMinutes(10));
            timer.step();
            Assert.Equal(1 + weeks + monthResets, resets.Count);
        }
        finally
        {
            GlobalEvent.onReset -= resets.Add;
            DataTimer.setStop();
        }
    }
}
