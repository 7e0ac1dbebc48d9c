using Tovrin.Game.Battle;

namespace Tovrin.Tests.Battle;

// The talent companion shows in the magic stance, hides in the melee one, and with its talent casts hand after hand.
[Collection("Config")]
public class CompanionTests
{
    [Fact]
    public void WithItsTalentTheCompanionCastsOnItsIntervalAlternatingHands()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        var t = new MasinTemplate { rig = "monster", idle = ["idle"], appear = ["idle"], disappear = ["dead"], runLoop = ["run"] };
        hero.masin = Masin.create(hero.Node, t);
        hero.masin.setStat(hero, kit.Enemy);
        var talent = new DataTalentGroup(new InfoTalentGroup { no = 9901, enchant_material_pack_no = 1, stance = PlayerStance.All, masin = new InfoTalentMasin { use = true, idSkill = 1 } })
        {
            active = true, skillMasin = Data.Skill.getSkill(1),
        };
        Data.Player.tableTalentGroup[9901] = talent;
        Data.Player.UseMasin = true;
        try
        {
            // The large health keeps the monster alive as a target through all the casts.
            var mon = kit.Spawn(0, 1_000_000, 0, 1011)[0];
            kit.StartFight();
            hero.masin.refreshMasin();
            Assert.Equal(Masin.Mode.Normal, hero.masin.mode);
            var hp = mon.stat.CurHp;
            var hands = new List<bool>();
            // Each flip records the hand held before it, so three casts starting on the left give
            // true, false, true. The limit of 200 steps ends the loop if the casts stop coming,
            // and the assertion then fails on a short list.
            for (int i = 0; i < 200 && hands.Count < 3; i++)
            {
                bool before = hero.masin.isLeftAttack;
                kit.Host.Step();
                if (hero.masin.isLeftAttack != before) hands.Add(before);
            }
            Assert.Equal([true, false, true], hands);
            // One more second gives the bolts time to reach the monster before its health is
            // compared.
            kit.Host.Step(60);
            Assert.True(mon.stat.CurHp < hp, "the companion's bolts hit");

            // The mode is checked without a step between, so the stance change itself has to hide
            // the companion.
            hero.stat.setStance(PlayerStance.Melee);
            Assert.Equal(Masin.Mode.Hide, hero.masin.mode);
        }
        finally
        {
            Data.Player.tableTalentGroup.Remove(9901);
            Data.Player.UseMasin = false;
        }
    }

    const int MasinBolt = 60000003;

    [Fact]
    public void ShownTheCompanionCastsWithItsOwnClipAndHiddenItStaysHidden()
    {
        using var kit = new BattleKit();
        var hero = kit.Hero;
        var t = new MasinTemplate { rig = "monster", idle = ["idle"], appear = ["idle"], disappear = ["dead"], runLoop = ["run"] };
        hero.masin = Masin.create(hero.Node, t);
        hero.masin.setStat(hero, kit.Enemy);
        // The shipped companion bolt names its clip "skill", which the stand-in rig has too.
        var bolt = Data.Skill.createSkill(Config.tableInfoSkill[MasinBolt]);
        // The number here must match the key it is filed under below, and idSkill the skill that
        // bolt was created from.
        var talent = new DataTalentGroup(new InfoTalentGroup { no = 9902, enchant_material_pack_no = 1, stance = PlayerStance.All, masin = new InfoTalentMasin { use = true, idSkill = MasinBolt } })
        {
            active = true, skillMasin = bolt,
        };
        Data.Player.tableTalentGroup[9902] = talent;
        Data.Player.UseMasin = true;
        // Looks the state up afresh on each call and gives an empty string when track 0 has no
        // clip.
        string Playing() => hero.masin.skeleton!.Player.State!.GetCurrent(0)?.AnimationName ?? "";
        // Returns right after the step in which the hand flipped, so Playing then still reads the
        // clip set by that cast; false means 200 steps went by without one.
        bool Cast()
        {
            bool before = hero.masin.isLeftAttack;
            for (int i = 0; i < 200; i++) { kit.Host.Step(); if (hero.masin.isLeftAttack != before) return true; }
            return false;
        }
        try
        {
            kit.Spawn(0, 1_000_000, 0, 1011);
            kit.StartFight();
            hero.masin.refreshMasin();
            Assert.True(Cast(), "shown, it casts");
            Assert.Equal("skill", Playing());
            // When the clip ends it goes back to its loop (before or at the next cast).
            var seen = Enumerable.Range(0, 120).Select(_ => { kit.Host.Step(); return Playing(); }).ToList();
            Assert.Contains("idle", seen);

            hero.stat.setStance(PlayerStance.Melee);
            Assert.True(Cast(), "hidden, it still casts");
            // "dead" is the template's disappear clip; finding "skill" here would mean that the
            // cast had brought the hidden companion back into view.
            Assert.Equal("dead", Playing());
        }
        finally
        {
            Data.Player.tableTalentGroup.Remove(9902);
            Data.Player.UseMasin = false;
        }
    }
}
