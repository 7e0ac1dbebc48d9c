/*
 * Checks that scenario rows are grouped under their pack in sheet order, and that empty cells and
 * absent columns get the defaults of their field.
 */
namespace Tovrin.Tests.Game.Tables.Scenario;

[Collection("Config")]
public class ScenarioTableTests
{
    [Fact]
    public void PacksKeepTheirRowsAndDefaultsApply()
    {
        TableFixture.Load(
            ("stage_scenario", "no,stage_scenario_pack_no,formation_slot_no,ani_char_a_masin_end\n1,1,,end_a\n2,2,3,\n3,1,0,"),
            ("event_scenario", "no,event_scenario_pack_no,fade_in_out,fade_in_out_time,actor1_direction_start\n1,7,1,,\n2,7,4,1.25,1"),
            ("event_scenario_pack", "no,one_time\n7,TRUE"));
        Assert.Equal(new[] { 1, 3 }, Config.getInfoScenario(1).Select(s => s.no));
        // An empty slot must differ from slot 0, which row 3 uses, hence -1.
        Assert.Equal(-1, Config.getInfoScenario(1)[0].formation_slot_no);
        Assert.Equal("end_a", Config.getInfoScenario(1)[0].ani_char_a_masin_end);
        var steps = Config.getInfoEvtScenario(7);
        Assert.Equal(0.5f, steps[0].fade_in_out_time);
        Assert.Equal(-1, steps[0].actor1_direction_start);
        // This column is absent from the sheet, and reads -1 just like the empty cell before it.
        Assert.Equal(-1, steps[0].actor1_direction_end);
        Assert.Equal(Defines.FadeType.EndFadeOut, steps[1].fade_in_out);
        Assert.True(Config.getInfoEvtScenarioPack(7).one_time);
        Assert.Null(Config.getInfoEvtScenaActors(7));
        // No stage_scenario_pack sheet was loaded, so this lookup throws, whereas the missing
        // actors above give null.
        Assert.Throws<KeyNotFoundException>(() => Config.getInfoScenarioPack(1));
    }
}
