/*
 * Exercises a timed potion, weapon levels, stat keys, hunting progress, summon levels and bag
 * steps one record at a time, against a fixed clock or a tiny table. Tests that depend on time
 * open a StateScope at noon and move scope.Now instead of waiting. Effects are read where they
 * land: on a PlayerStat, in a static event or in the notice hook. Handlers placed on static
 * members are taken off in finally blocks, so a failed assertion does not leave them behind for
 * later tests.
 */
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.Values.Runtime;

[Collection("Config")]
public class ItemRecordTests
{
    static readonly DateTime Noon = new(2026, 1, 6, 12, 0, 0);

    [Fact]
    public void APotionGivesItsReplacedAmountUntilItsLastMinutesAndNothingOnceItEnds()
    {
        using var scope = new StateScope(Noon);
        var hero = new PlayerStat();
        // The potion has 25 minutes to run. It gives 30 while more than 10 whole minutes remain,
        // then 10 until it ends.
        var potion = new DataTaliaPotion(new InfoTaliaPotion
        {
            no = 4, stat_no = (int)StatType.s6_MaxMp, replaced_time = 10, stat_amount = 10, replaced_stat_amount = 30,
        })
        { finishTime = Noon.AddMinutes(25).Ticks };
        var states = new List<DataTaliaPotion.State>();
        void OnState(DataTaliaPotion p) => states.Add(p.state);
        GlobalEvent.onChangeTaliaPotionState += OnState;
        try
        {
            // The base is read after a full refresh and before the first check, so later
            // differences come from the potion alone.
            hero.refreshAll(hero.currStance);
            int baseMp = hero.MaxMp;
            potion.check();
            Assert.Equal(baseMp + 30, hero.MaxMp);
            // 25:00 less 14:01 leaves 10:59. The seconds are dropped, 10 is not above
            // replaced_time, and the bonus falls from 30 to 10.
            scope.Now = Noon.AddMinutes(14).AddSeconds(1);   // 10 min 59 s left: 10 whole minutes
            potion.check();
            // Checking again at the same moment must neither add the stat twice nor raise the
            // event twice; five checks in all leave three recorded states.
            potion.check();
            Assert.Equal(baseMp + 10, hero.MaxMp);
            scope.Now = Noon.AddMinutes(25);
            potion.check();
            potion.check();
            Assert.Equal(baseMp, hero.MaxMp);
            Assert.Equal(new[] { DataTaliaPotion.State.Active2, DataTaliaPotion.State.Active, DataTaliaPotion.State.None }, states);
        }
        finally { GlobalEvent.onChangeTaliaPotionState -= OnState; }
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(5, 150)]
    [InlineData(10, 200)]
    public void AWeaponMovesFromItsMinimumAtLevelZeroToItsMaximumAtTheTop(int level, int value)
    {
        // Ten rows for levels 0 to 9, each describing the step up from its level.
        TableFixture.Load(("enchant_material", "no,enchant_material_pack_no,enchant_lv\n" +
            string.Join("\n", Enumerable.Range(0, 10).Select(l => $"{l + 1},8,{l}"))));
        var weapon = new DataWeapon(new InfoWeapon { enchant_material_pack_no = 8 });
        // maxLevel is the level of the last row, 9, yet the weapon can stand at 10, where no row
        // is left and currLevelInfo is null.
        Assert.Equal(9, weapon.maxLevel);
        weapon.setLevel(level);
        Assert.Equal(level < 10, weapon.currLevelInfo != null);
        // The span is divided by 10, one more than maxLevel: level 5 gives 100 + 100 × 5 / 10 =
        // 150, and the full 200 comes at level 10.
        Assert.Equal(value, (int)weapon.getLevelValue(new InfoWeaponAtt { stat_min = 100, stat_max = 200 }));
    }

    [Fact]
    public void KeysOfBlessingsFoodsCostumesAndHuntsStayApart()
    {
        var costume = new DataCostume(new InfoCostumePack { no = 7 }, new List<InfoCostumeAtt>());
        // The key carries the attribute type as well as the number, so passive and equip stats of
        // the same costume do not replace each other.
        Assert.Equal("costume_Passive_7", costume.statKey(new InfoCostumeAtt { attribute_type = Defines.AttType.Passive }));
        Assert.Equal("costume_Equip_7", costume.statKey(new InfoCostumeAtt { attribute_type = Defines.AttType.Equip }));
        var blessing = new DataBuffBlessing(new InfoBuffBlessing { no = 3 }).getStatKey();
        var food = new DataBuffFood(new InfoFoodPack { no = 3 }).getStatKey();
        Assert.Equal("buff_blessing3", blessing);
        // Both records have number 3, so the prefix alone has to keep their stats apart.
        Assert.NotEqual(blessing, food);
        Assert.Equal("hunt_3", new DataHunting(new InfoHuntingPack { no = 3 }, new InfoHunting()).getStatKey());
    }

    [Fact]
    public void HuntingProgressStopsAtTheQuestsCountAndWaitsForItsDifficulty()
    {
        TableFixture.Load(new GlobalSettingData { MainMaxDifficult = 2 },
            TableFixture.Source("area_stage_pack"), TableFixture.Source("stage_pack"), TableFixture.Source("stage"));
        using var scope = new StateScope(Noon);
        Data.Stage.mainContent = new DataContent(Config.getInfoContent(Defines.ContentType.Main)!) { maxDifficult = 1 };
        var hunt = new DataHunting(new InfoHuntingPack { no = 1 }, new InfoHunting { req_hunt_count = 50, req_difficulty = 2 }) { active = true, exp = 48 };
        // The content has reached difficulty 1 and the quest asks for 2, so these 5 are dropped.
        // They are not saved up either: the next call starts from 48.
        hunt.addExp(5);
        Assert.Equal(48, hunt.exp);
        Data.Stage.mainContent.maxDifficult = 2;
        // 48 + 5 = 53 would pass the required 50 and is cut to it.
        hunt.addExp(5);
        Assert.Equal(50, hunt.exp);
    }

    [Fact]
    public void ASummonLevelChangeShowsItsNoticeOnce()
    {
        using var scope = new StateScope(Noon);
        // had tells a missing text from a stored one, so the cleanup can either put the old text
        // back or remove the key.
        bool had = Strings.dataMap.TryGetValue(DataSummonLevel.TextLevelUp, out var old);
        Strings.dataMap[DataSummonLevel.TextLevelUp] = "소환 레벨 {0}";
        var notices = new List<string>();
        StateHooks.showNotice = (icon, text) => notices.Add(icon + ":" + text);
        try
        {
            var level = new DataSummonLevel(new InfoSummonLevelPack { summon_category_type = Defines.SummonCategory.Weapon });
            level.setLevel(2);
            // The level is already 2, so this call must not show a second notice.
            level.setLevel(2);
            Assert.Equal(new[] { "lobby_icon12:소환 레벨 2" }, notices);
            Assert.Equal(2, level.level);
        }
        finally
        {
            StateHooks.showNotice = null;
            if (had) Strings.dataMap[DataSummonLevel.TextLevelUp] = old!;
            else Strings.dataMap.Remove(DataSummonLevel.TextLevelUp);
        }
    }

    [Fact]
    public void ABagLevelTakesItsStepAndTheMaterialsOfTheNext()
    {
        // Group 2 also has a step 0, so a lookup by step alone would be ambiguous. Materials hang
        // on the number of the step row, here 11, not on the group or the level.
        TableFixture.Load(
            ("bag_expand_step", "no,bag_expand_group_no,step,max_capacity\n11,1,0,20\n12,1,1,40\n21,2,0,5"),
            ("bag_expand_material", "no,bag_expand_step_no,material_item_no,material_item_amount\n1,11,3001,500\n2,11,3002,5"));
        var bag = new DataBagExpand(new InfoBagExpandGroup { no = 1 });
        bag.setLevel(0);
        // Level 0 selects row 11, with room for 20 and the two materials needed to reach level 1.
        Assert.Equal((20, 2), (bag.configStep!.max_capacity, bag.reqLst.Count));
        bag.setLevel(1);
        Assert.Equal((40, 0), (bag.configStep!.max_capacity, bag.reqLst.Count)); // the top step has no materials
    }
}
