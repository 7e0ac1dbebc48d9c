using Tovrin.Game.Battle;
using Tovrin.Game.Story;
using Tovrin.Headless;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Story;

// A stage dialogue as the fight brings it: the wave's monsters name a dialogue pack, the fight waits for it.
[Collection("Config")]
public sealed class StageDialogueTests : WholeGameTests
{
    // Every monster of every group now brings the dialogue pack: the next wave's fight opens with it.
    static void EveryWaveBrings(int pack)
    {
        foreach (var rows in Config.tableInfoMonsterSpawn.Values)
            foreach (var r in rows) { r.stage_scenario_pack = pack; r.stage_scenario_difficulty = 0; }
    }

    static UIScenario Panel => StoryScene.inst!.dialogue;

    static void WaitForPanel(GameRun run) =>
        run.Host.WaitUntil(() => Panel.Node.ActiveInHierarchy && Panel.objArea.ActiveInHierarchy && Panel.lbDesc.Text.Length > 0, 90, "the dialogue");

    [Fact]
    public void ADialoguePlaysOverTheFightWithTalkingUnitsAutoAndSkipAndTheFightGoesOn()
    {
        using var run = fx.Start();
        run.EnterGame();
        var d = run.Driver;
        var lines = Config.getInfoScenario(1);
        // The hero takes up the blade: his own line is then the melee one, under the other picture.
        run.Host.WaitUntil(() => GameStateMachine.inst!.currState is StateCombat && d.Exists(SkillBarLayout.StanceName), 30, "a fight");
        d.Click(SkillBarLayout.StanceName);
        run.Host.WaitUntil(() => StageMan.inst!.player.stat.currStance == Tovrin.Game.Values.PlayerStance.Melee, 10, "the melee stance");
        EveryWaveBrings(1);
        WaitForPanel(run);
        Assert.IsType<StateCombat>(GameStateMachine.inst!.currState);
        Assert.False(Tovrin.Game.UI.UIManager.inst!.screenArea.ActiveSelf);

        // The boss speaks first: its text types while the unit at its slot talks.
        run.Host.Step(3);
        Assert.InRange(Panel.lbDesc.VisibleCharacters, 0, 30);
        var speaker = StageMan.inst!.teamEnemy.getPlayer(lines[0].formation_slot_no);
        Assert.NotNull(speaker);
        Assert.Equal(lines[0].ani_mon, speaker.anim!.State!.GetCurrent(0)!.AnimationName);
        d.Click(UIScenario.TapName);
        Assert.Equal(-1, Panel.lbDesc.VisibleCharacters);
        Assert.Equal(Strings.get(lines[0].description_text_no), Panel.lbDesc.Text);
        run.Host.WaitUntil(() => Panel.next.ActiveSelf, 5, "the next-line arrow");
        d.Click(UIScenario.TapName);
        Assert.Equal(Strings.get(lines[1].description_text_no), Panel.lbDesc.Text);
        run.Host.WaitUntil(() => Panel.next.ActiveSelf, 5, "the next-line arrow");

        // The hero's own line, and the auto switch, which carries the rest without a tap.
        d.Click(UIScenario.TapName);
        Assert.Equal(lines[2].ani_char_b, StageMan.inst.player.anim!.State!.GetCurrent(0)!.AnimationName);
        Assert.Equal(Tovrin.Game.Online.NetworkManager.nickName, Panel.lbTitle.Text);
        Assert.EndsWith(UIScenario.MeleeCompanionIcon, Panel.img.SpriteKey, StringComparison.Ordinal);
        d.Click(UIScenario.TapName);
        Assert.Equal(Strings.get(lines[2].description_text_no2), Panel.lbDesc.Text);
        d.Click(UIScenario.AutoName);
        Assert.True(UIScenario.useEventAutoFlow);
        run.Host.WaitUntil(() => Panel.lbDesc.Text == Strings.get(lines[3].description_text_no), 10, "the last line by itself");
        run.Host.WaitUntil(() => Panel.currIdx == lines.Count, 10, "the last line's end");
        Assert.True(Panel.Node.ActiveInHierarchy, "auto-advance never closes the dialogue by itself");
        d.Click(UIScenario.TapName);
        run.Host.WaitUntil(() => !Panel.Node.ActiveInHierarchy, 5, "the dialogue to close");
        Assert.Contains(1, Data.Stage.shownScenarioPackNo);
        Assert.True(Tovrin.Game.UI.UIManager.inst.screenArea.ActiveSelf);

        // The fight goes on: the wave is fought to its end.
        var enemies = StageMan.inst.teamEnemy;
        run.Host.WaitUntil(() => GameStateMachine.inst.currState is not StateCombat || enemies.getCount() == 0, 60, "the fight to go on");

        // Skip closes a dialogue at once, and a second press closes nothing more.
        // The last dialogue closed with its arrow up: a tap while the next one fades in must not start a line early.
        UIScenario.useEventAutoFlow = false;
        EveryWaveBrings(2);
        run.Host.WaitUntil(() => Panel.Node.ActiveInHierarchy, 90, "the next dialogue to open");
        Assert.False(Panel.objArea.ActiveSelf);
        d.Click(UIScenario.TapName);
        Assert.Null(Panel.coScenario);
        WaitForPanel(run);
        run.Host.WaitUntil(() => Panel.next.ActiveSelf, 5, "the first line's arrow");
        run.Host.Step(180); // three seconds: room for a second copy of the line to end as well
        Assert.Equal(1, Panel.currIdx);
        int closes = 0;
        var done = Panel.actionComplete!;
        Panel.actionComplete = () => { closes++; done(); };
        d.Click(UIScenario.SkipName);
        if (d.Exists(UIScenario.SkipName)) d.Click(UIScenario.SkipName);
        run.Host.WaitUntil(() => !Panel.Node.ActiveInHierarchy, 5, "the skipped dialogue to close");
        Assert.Equal(1, closes);
        Assert.Contains(2, Data.Stage.shownScenarioPackNo);

        // A pack the tables lack holds no fight: it counts as over at once.
        const int Missing = 777;
        EveryWaveBrings(Missing);
        run.Host.WaitUntil(() => Data.Stage.shownScenarioPackNo.Contains(Missing), 90, "a fight naming the missing pack");
        run.Host.WaitUntil(() => GameStateMachine.inst.currState is not StateCombat, 60, "that fight to go on");
        Assert.False(Panel.Node.ActiveInHierarchy);
        run.Close();
    }

    // An idle player with auto-advance on: a pack that is not one-time comes back at every fight of its wave,
    // and each time it reads itself through and closes, so the fight goes on with no tap.
    [Fact]
    public void WithAutoAdvanceARepeatingDialogueClosesByItselfAtEachFight()
    {
        using var run = fx.Start();
        run.EnterGame();
        const int Pack = 3;
        Config.getInfoScenarioPack(Pack).one_time = false;
        UIScenario.useEventAutoFlow = true;
        var machine = GameStateMachine.inst!;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 30, "a fight");
        EveryWaveBrings(Pack);
        for (int pass = 1; pass <= 2; pass++)
        {
            WaitForPanel(run);
            Assert.IsType<StateCombat>(machine.currState);
            run.Host.WaitUntil(() => !Panel.Node.ActiveInHierarchy, 60, $"dialogue {pass} to close by itself");
            Assert.Equal(Config.getInfoScenario(Pack).Count, Panel.currIdx);
            var enemies = StageMan.inst!.teamEnemy;
            run.Host.WaitUntil(() => machine.currState is not StateCombat || enemies.getCount() == 0, 60, $"fight {pass} to go on");
        }
        Assert.True(Data.Stage.isShown(Pack));
        UIScenario.useEventAutoFlow = false;
        run.Close();
    }
}
