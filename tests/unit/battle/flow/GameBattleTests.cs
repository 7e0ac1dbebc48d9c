using Tovrin.Game.Battle;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Battle.Flow;

// The battle inside the whole game, with the packed art: what the main display shows of the hero and the skill bar,
// what the area's background and preload take from the packages, the warning before an area boss and the banner of a
// unique monster that flees.
[Collection("Config")]
public sealed class GameBattleTests
{
    static GameStateMachine machine => GameStateMachine.inst!;

    [Fact]
    public void The_first_fight_shows_the_hero_panel_and_kit_skill_slots_and_reads_the_area_from_its_packages()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");

        // The loop sign and the main display's loop switch tell the same.
        Assert.Equal(Data.Stage.isLoop, machine.ui.loopCombat!.shown);
        Assert.Equal(Data.Stage.isLoop, UIManager.inst!.Node.FindDeep("BtnLoop")!.Find("On")!.ActiveSelf);
        var panel = CharacterInfoController.inst!;
        Assert.Equal("char_port_a_default", panel.photoName);
        var portrait = UIManager.inst!.Node.FindDeep("Portrait")!.Find("Icon")!.Get<Image>()!;
        Assert.True(portrait.Enabled && portrait.Sprite != null, "the portrait shows its picture");
        var hp = UIManager.inst.Node.FindDeep("GaugeHp")!.Get<Gauge>()!;
        Assert.Equal(Tovrin.Game.Tables.UtilString.toUnitStr(machine.player.stat.CurHp) + " / " + Tovrin.Game.Tables.UtilString.toUnitStr(machine.player.stat.MaxHp), hp.Text.Text);

        var slot = run.Host.Engine.Scenes.Root!.FindDeep(SkillBarLayout.SlotName(0))!;
        Assert.Equal("ui/cell_frame", slot.Find("Frame")!.Get<Image>()!.Sprite!.Value.Key);
        Assert.True(run.Driver.Exists(SkillBarLayout.StanceName));

        // A kill showers its gold as coins in the coin rig, which hop and land.
        Tovrin.Platform.Animation.SkeletonRenderer? coin = null;
        run.Host.WaitUntil(() => (coin = Effects.effects.OfType<EffectGold>().Select(e => e.Node.Find("Figure")!)
            .Where(f => f.ActiveSelf).Select(f => f.Get<Tovrin.Platform.Animation.SkeletonRenderer>()).FirstOrDefault()) != null, 30, "a coin");
        Assert.StartsWith("coin_gold", coin!.Data!.Name);

        // The meadow's rig carries its layer speeds; the far sky drifts even while standing.
        var speeds = CameraController.inst!.bg!.listBGAniTimeSacle;
        Assert.Contains(new BGAnimationController.BGTimeSacle("layer_sky", 0.04f, 0.05f), speeds);
        // The area's preload built the templates of its monsters from their packages.
        foreach (int no in ResManager.getMonstersInContent(Data.Stage.currentContent!, Data.Stage.currentContent!.currArea))
            Assert.True(ResManager.monsterMap.ContainsKey(Tovrin.Game.Tables.Config.getInfoMonster(no).prefabName), $"monster {no} preloaded");
    }

    [Fact]
    public void After_a_return_to_the_login_the_area_preload_opens_the_monster_skills_again()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        Tovrin.Game.Startup.Load.load();
        run.WaitForLogin();
        run.Driver.Click(Tovrin.Game.Startup.LoginNames.Next);
        run.WaitForGame();
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight after the return");
        // Every monster act and projectile the preload counts as loaded has its template, before any skill is cast.
        Assert.Contains(Skill_ActManager.useBundlePoolMon, n => n.StartsWith("Monster/", StringComparison.Ordinal));
        foreach (var act in Skill_ActManager.useBundlePoolMon) Assert.True(BattleTemplates.acts.ContainsKey(act), $"act {act} loaded");
        Assert.Contains(ProjectileManager.useBundlePoolMon, n => n.StartsWith("Monster/", StringComparison.Ordinal));
        foreach (var p in ProjectileManager.useBundlePoolMon) Assert.True(BattleTemplates.projectiles.ContainsKey(p), $"projectile {p} loaded");
    }

    [Fact]
    public void The_end_of_a_fight_stops_the_skills_still_playing_from_hitting()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        run.Host.WaitUntil(() => machine.currState is StateCombat && machine.enemyMan.getCount() > 0, 60, "the first fight");
        // A fall in the first stage pack has none to step back to, and says so in the log.
        run.Host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
        var hero = machine.player;
        foreach (var s in Data.Skill.userSkills.Values.Where(s => s.config.stance == PlayerStance.All || s.config.stance == hero.stat.currStance).ToList())
        {
            hero.stat.CurMp = hero.stat.MaxMp;
            hero.skill(s, null);
        }
        run.Host.Step();
        // The hero falls with his skills in the air: the fight ends at once, without waiting for them.
        hero.setDead(DeadReason.kill);
        var playing = new HashSet<SkillBase>();
        run.Host.WaitUntil(() =>
        {
            playing.UnionWith(SkillManager.skills.Where(k => k.Held));
            return machine.currState is not StateCombat;
        }, 30, "the fight's end");
        var live = SkillManager.skills.Where(k => k.Held).ToList();
        Assert.True(live.Count > 0, $"no skill outlived the fight ({playing.Count} were cast)");
        Assert.All(live, k => Assert.True(k.isSkipData, $"{k.Node.Name} still hits after the fight"));
    }

    [Fact]
    public void The_walk_to_an_area_boss_shows_the_warning_and_its_message_which_closes_with_it()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        var hero = machine.player.stat;
        hero.addStat(StatType.s1_MaxHP, "test", 1_000_000_000);
        hero.addStat(StatType.s13_MagicAttackPower, "test", 1_000_000);
        hero.CurHp = hero.MaxHp;
        // The stage before the first area's boss; the boss was never beaten, so the notice says so.
        Data.Stage.mainContent!.select(1, 14, 144);
        machine.moveState<StateMoveStage>();
        EffectWarningAreaBoss? warning = null;
        run.Host.WaitUntil(() => (warning = Effects.effects.OfType<EffectWarningAreaBoss>().FirstOrDefault()) != null, 90, "the boss warning");
        Assert.False(string.IsNullOrEmpty(Tovrin.Game.Tables.Strings.get(EffectWarningAreaBoss.CaptionText)));
        run.Host.WaitUntil(() => warning!.messageShown, 1, "the warning's message");
        Assert.Equal(Tovrin.Game.Tables.Strings.get(BattlePopups.NeverBeatenText), machine.ui.lastNotice);
        Assert.Null(warning!.popup);
        run.Host.WaitUntil(() => !warning.Held, EffectWarningAreaBoss.Life + 0.5f, "the warning's end");

        // A boss beaten before comes back for the summon item: the banner names its cost and goes with the warning.
        Data.Monster.setKilledAreaBoss(Data.Stage.currentContent!.currArea.id);
        var again = Effects.getObj<EffectWarningAreaBoss>(EffectWarningAreaBoss.Name);
        run.Host.WaitUntil(() => again.messageShown, 1, "the second message");
        var banner = Assert.IsType<PopupWarningAreaBoss>(again.popup);
        Assert.True(banner.Node.ActiveInHierarchy);
        again.release();
        Assert.False(banner.Node.ActiveSelf, "the banner closes with the warning");
    }
    [Fact]
    public void A_unique_monster_that_outlasts_its_time_flees_under_the_fled_banner()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        var hero = machine.player.stat;
        hero.addStat(StatType.s1_MaxHP, "test", 1_000_000_000);
        hero.CurHp = hero.MaxHp;
        // Every next wave of the area is unique, drawn from the monsters a new player may meet.
        var area = Data.Stage.currentContent!.currArea;
        int ratio = area.unique_mon_spawn_ratio;
        var group = Tovrin.Game.Tables.Config.getInfoMonsterSpawn(area.unique_mon_group_pack_no)!;
        var locked = group.Where(e => !Data.Monster.isAppear(e.monsterId)).ToList();
        group.RemoveAll(locked.Contains);
        area.unique_mon_spawn_ratio = WaveBuilder.RatioScale;
        try
        {
            run.Host.WaitUntil(() => machine.currState is StateCombat && machine.stage.waveData.type == WaveData.Type.Unique
                && machine.enemyMan.getActivePlayers().Any(), 90, "a unique wave");
            // It cannot be killed in time.
            foreach (var m in machine.enemyMan.getActivePlayers())
            {
                m.stat.addStat(StatType.s1_MaxHP, "test", 1_000_000_000_000);
                m.stat.CurHp = m.stat.MaxHp;
            }
            PopupFindUnique? banner = null;
            run.Host.WaitUntil(() => (banner = PopupManager.getPopup<PopupFindUnique>()) is { } b && b.Node.ActiveInHierarchy,
                FlowSettings.get.timeAttackUnique + 5, "the fled banner");
            Assert.Equal(Tovrin.Game.Tables.Strings.get(PopupFindUnique.FledText), banner!.lbMessage.Text);
            run.Host.WaitUntil(() => !banner.Node.ActiveInHierarchy, banner.hideTimeRun + 1, "the banner's close");
        }
        finally
        {
            group.AddRange(locked);
            area.unique_mon_spawn_ratio = ratio;
        }
    }
    [Fact]
    public void Coins_of_the_last_kill_slide_with_the_ground_when_the_stage_scrolls()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        run.Host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        EffectGold? coin = null;
        run.Host.WaitUntil(() => machine.currState is StateNextWave
            && (coin = Effects.effects.OfType<EffectGold>().FirstOrDefault(e => e.Held && e.template.isBaseLand)) != null, 90, "a coin during a scroll");
        float x = coin!.Node.WorldPosition.X;
        run.Host.Step(3);
        Assert.True(coin.Held, "the coin is still out");
        Assert.True(coin.Node.WorldPosition.X < x - 0.01f, $"the coin scrolls away with the ground ({x} -> {coin.Node.WorldPosition.X})");
    }

    [Fact]
    public void The_next_area_is_read_over_the_fade_to_it_and_its_music_asked_for_minimised_plays_once_the_window_is_back()
    {
        using var game = new ScreenRun();
        var run = game.Run;
        var host = run.Host;
        host.WaitUntil(() => machine.currState is StateCombat, 60, "the first fight");
        var main = Data.Stage.mainContent!;
        var sound = SoundMan.Instance!;
        string first = main.currArea.area_bgm;
        host.WaitUntil(() => heard(sound).SequenceEqual([first]), 10, "the first area's music");

        // The last stage of the area's last pack: a win there goes on into the next area. Its stories are read, so
        // that none stands before the fight.
        foreach (int pack in Tovrin.Game.Tables.Config.evtScenaPack.Keys) Data.Stage.shownEvtScenarioPackNo.Add(pack);
        foreach (int pack in Tovrin.Game.Tables.Config.tableScenarioPack.Keys) Data.Stage.shownScenarioPackNo.Add(pack);
        Data.Stage.isLoop = false;
        var lastPack = main.packLst.Last(p => p.area_pack_no == main.currArea.id);
        var next = main.areaLst.Find(main.currArea)!.Next!.Value;
        main.select(main.lastDifficult, lastPack.id, main.config.tableInfoStageFromPack[lastPack][^1].id);
        machine.moveState<StateMoveStage>();
        host.WaitUntil(() => machine.currState is StateCombat && machine.enemyMan.getCount() > 0, 30, "the fight on the last stage");
        var nextMonsters = ResManager.getMonstersInContent(main, next).Select(no => Tovrin.Game.Tables.Config.getInfoMonster(no).prefabName).ToList();
        Assert.Contains(nextMonsters, n => !BattleTemplates.monsters.ContainsKey(n));

        // Minimised from here on: the win, the fade and the new area's first fight.
        void minimised(Func<bool> until, float seconds, string what)
        {
            for (int i = 0; !until(); i++)
            {
                if (i > seconds * 60) throw new Tovrin.Headless.HeadlessFailure($"waited {seconds} s minimised for {what}, in vain, in {machine.currState?.GetType().Name} at {main.currStage.id}");
                host.Step(draw: false);
            }
        }
        // Whatever the stage sends is felled as it comes; the fade to the next area then reads its monsters before
        // the area is entered.
        minimised(() =>
        {
            foreach (var m in machine.enemyMan.getActivePlayers()) m.takeDamage(m.stat.MaxHp * 10);
            return machine.currState is StateNextWave;
        }, 60, "the win");
        minimised(() => machine.currState is StateEnterArea || nextMonsters.All(BattleTemplates.monsters.ContainsKey), 5, "the next area's monsters");
        Assert.IsType<StateNextWave>(machine.currState);
        minimised(() => machine.currState is StateCombat && machine.enemyMan.getCount() > 0, 30, "the next area's first fight");
        host.Step(60, draw: false);
        Assert.Equal(next.id, main.currArea.id);
        // Asked for, not read: the closed device would not play it, and the old track plays on unheard.
        Assert.Equal(next.area_bgm, sound.getCurrentBGMClipName());
        Assert.Equal([first], heard(sound));

        host.WaitUntil(() => heard(sound).SequenceEqual([next.area_bgm]), sound.BGMFadeTime + 1, "the new area's music once the window is back");
    }

    // The music a player hears: the tracks playing above silence.
    static List<string> heard(SoundMan sound) =>
        sound.Node.GetAll<Tovrin.Platform.Audio.AudioSource>().Where(s => s.IsPlaying && s.Volume > 0 && s.Clip != null).Select(s => s.Clip!.Name).ToList();
}
