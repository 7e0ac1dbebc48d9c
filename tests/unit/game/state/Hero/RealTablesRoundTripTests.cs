/*
 * Runs an account on the shipped tables through save, load and save again, and expects the same
 * JSON and the same stats. Login and Save drive the five state holders through their init, load
 * and saveTest calls, and Figures turns a PlayerStat into text that can be compared. The clock is
 * fixed for the whole test, since running buffs depend on the current time.
 */
using Tovrin.Platform.Data;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Game.State.Hero;

[Collection("Config")]
public class RealTablesRoundTripTests
{
    static readonly string[] Sheets =
    {
        "char_grow", "amount_increment", "char_class", "char_class_lv", "enchant_material", "buff_blessing", "buff_food_pack",
        "buff_food_recipe", "lv_exp", "lv_exp_pack", "summon_ad_money", "summon_lv_reward", "summon_lv_reward_pack",
        "mon_appear_lock", "adventure_hunting_quest", "adventure_hunting_quest_pack", "adventure_hunting_quest_mon_gr", "item",
    };

    /// <summary>
    /// All holders are initialised before the first one loads, and the buff stats are refreshed
    /// only once everything is loaded.
    /// </summary>
    static void Login(ServerDataValue save)
    {
        Data.SysBuff.init();
        Data.Skill.init();
        Data.Player.init();
        Data.Monster.init();
        Data.Summon.init();
        Data.SysBuff.load(save);
        Data.Skill.load(save);
        Data.Player.load(save);
        Data.Monster.load(save);
        Data.Summon.load(save);
        Data.SysBuff.refreshStat();
    }

    /// <summary>
    /// Writes the holders into the given document and returns it as text, so one string comparison
    /// covers all of them.
    /// </summary>
    static string Save(ServerDataValue into)
    {
        Data.SysBuff.saveTest(into);
        Data.Skill.saveTest(into);
        Data.Player.saveTest(into);
        Data.Monster.saveTest(into);
        Data.Summon.saveTest(into);
        return Json.ToJson(into);
    }

    // Each cell recomputed from its contributions in both stances.
    static string Figures(PlayerStat s) => Figures(s, PlayerStance.Melee) + " / " + Figures(s, PlayerStance.Magic);

    static string Figures(PlayerStat s, PlayerStance stance)
    {
        // Must come before the reads below, as the cells hold figures for one stance at a time.
        s.refreshAll(stance);
        return string.Join(" ", s.MaxHp, s.MaxMp, s.dataAttack.result, s.dataDamageCommon.result, s.CriticalPercent, s.CriticalAmount, s.AttackSpeed, s.getCoolTime(10));
    }

    [Fact]
    public void AGrownAccountOnTheRealTablesSavesLoadsAndSavesTheSameDocumentAndStats()
    {
        using var scope = new StateScope(new DateTime(2026, 3, 2, 12, 0, 0));
        TableFixture.Load(Sheets.Select(TableFixture.Shipped).ToArray());
        // Created before Login, which takes no hero and reaches the stat through shared state. The
        // reload below follows the same order.
        var hero = new PlayerStat();
        Login(new ServerDataValue());

        // Play a little: growth, a class step, a summon level, a running blessing and food, a hunting line.
        foreach (var g in Data.Player.tableGrowth.Values.Take(2))
        {
            // Setting the level and refreshing the growth are separate steps; the refresh carries
            // the new level on.
            g.setLevelStep(5);
            Data.Player.refreshGrowth(g);
        }
        var c = Data.Player.tableClass.Values.First();
        c.setLevel(1);
        Data.Player.refreshClass(c);
        Data.Summon.levelData.Values.First().exp = 50;       // short of the next level, which loading would settle
        var b = Data.SysBuff.buffBlessing.Values.First();
        b.active = true;
        // Ticks are 100 ns long, so 600 x 10,000,000 is ten minutes from the fixed time.
        b.finishTime = GlobalTime.ticks + 600L * 10_000_000;
        Data.SysBuff.addBlessingStat(b);
        Data.Stage.mainContent = new DataContent(new InfoContent { type = Defines.ContentType.Main }) { maxDifficult = 10 };
        // Called after mainContent is set with its highest difficulty of 10, which the monster
        // state reacts to here.
        Data.Monster.onChangeMaxDifficult();
        var before = Figures(hero);
        // A bare hero must differ, or the comparison after the reload could pass with no
        // contributions at all.
        Assert.NotEqual(Figures(new PlayerStat()), before);

        string first = Save(new ServerDataValue());
        var reloaded = new PlayerStat();
        Login(Json.FromJson<ServerDataValue>(first));
        Assert.Equal(before, Figures(reloaded));
        // The clock has not moved since the first save, so the blessing's remaining time comes out
        // the same.
        Assert.Equal(first, Save(new ServerDataValue()));
    }
}
