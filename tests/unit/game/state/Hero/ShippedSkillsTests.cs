using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Game.State.EndToEnd;

namespace Tovrin.Tests.Game.State.Hero;

// The shipped skills through a login: every skill row finds a wake table, every learned family at its last
// awakening casts that form, and no description keeps a placeholder its skill does not fill.
[Collection("Config")]
public class ShippedSkillsTests : IDisposable
{
    [Fact]
    public void EverySkillFamilyLoadsAwakensAndFillsItsTexts()
    {
        LoginKit.LoadShippedTables();

        using var scope = new StateScope(new DateTime(2026, 3, 10, 12, 0, 0));
        _ = new PlayerStat();
        Data.Player.playerStat = PlayerStat.inst;
        Data.Skill.init();
        Data.Skill.load(new ServerDataValue());     // nothing learned: every row still needs its grade's steps

        var save = new ServerDataValue();
        var books = Data.Skill.groupMap.Values.Where(g => g.main!.config.item_no > 0).ToList();
        Assert.NotEmpty(books);
        foreach (var g in books)
        {
            int last = Config.getSkillWakeInfo(g.main!.config.skill_grade_type).wakeTable.Count - 1;
            save.skill.lst.Add(new OwnSkill { idSkill = g.main.config.id, lv = 1, wakeLv = last });
        }
        Data.Skill.load(save);
        foreach (var g in books)
        {
            int topForm = g.skillMap.Keys.Max();
            Assert.Equal(g.skillMap[topForm].config.id, g.currSkill!.config.id);
            Assert.NotEmpty(g.evoStrLst);
            foreach (var text in g.evoStrLst.Values)
                Assert.DoesNotContain("{", text.refreshStr(1, 50), StringComparison.Ordinal);
        }
    }

    public void Dispose()
    {
        TableFixture.ClearClientFiles();
    }
}
