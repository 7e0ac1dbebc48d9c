/*
 * Plays the event packs and then the dialogues in one running game, and fails on a row never
 * reached, a playthrough that does not end or a named asset that is absent. For event packs it
 * walks the tree of choices breadth first: a queue holds lists of answers, Play runs the pack from
 * its start along one list and queues a list for each answer it passed by, and one set gathers the
 * step numbers over those playthroughs. PlayDialogue follows no choices, so it checks the clips
 * against the rigs first and then taps through once.
 */
using Tovrin.Game.Battle;
using Tovrin.Game.Story;
using Tovrin.Headless;
using Tovrin.Platform.Assets;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Story;

// Every story pack of the shipped content played to its end by clicks, along every choice, with what each step
// names (actors, their clips, effects, backgrounds, music) there when it plays.
[Collection("Config")]
public sealed class StorySweepTests : WholeGameTests
{
    /// <summary>
    /// Counts turns of the play loops, not only clicks: a turn that just lets frames pass uses one
    /// up too. It turns an endless wait into a failure that names the pack.
    /// </summary>
    const int MaxPresses = 400;

    [Fact]
    public void EveryPackPlaysToItsEndAlongEveryChoice()
    {
        using var run = fx.Start();
        run.EnterGame();
        var s = new StoryDriver(run);
        foreach (var pack in Config.evtScenaPack.Values)
        {
            var rows = Config.getInfoEvtScenario(pack.no);
            var seen = new HashSet<int>();
            // The one empty path means that the first playthrough takes answer 1 at each choice;
            // the other paths are queued by Play as it meets the choices.
            var paths = new Queue<List<int>>([[]]);
            int played = 0;
            while (paths.TryDequeue(out var path))
            {
                PlayEventPack(run, s, pack.no, path, seen, paths);
                played++;
            }
            // Looks at the union of the playthroughs, since a row behind answer 2 is not reached
            // by the path that took answer 1.
            Assert.True(rows.All(r => seen.Contains(r.no)), $"pack {pack.no}: steps never reached: {string.Join(",", rows.Where(r => !seen.Contains(r.no)).Select(r => r.no))}");
            // Guards the choice handling itself: if Play overlooked the choice popup,
            // StoryDriver.Press would click answer 1 and the pack would still end, with one path
            // played.
            if (pack.no == 1) Assert.True(played > 1, "the opening's choice was not followed both ways");
        }
        foreach (var pack in Config.tableScenarioPack.Values) PlayDialogue(run, pack.no);
        run.Close();
    }

    // Plays a pack taking the choices of the path in turn and the first of any further choice, whose other answers
    // are queued as paths of their own.
    static void PlayEventPack(GameRun run, StoryDriver s, int packNo, List<int> path, HashSet<int> seen, Queue<List<int>> paths)
    {
        // Steps that end while they are entered (a name already given) are seen in the machine's log line.
        var started = new StepLog();
        Tovrin.Platform.Log.AddSink(started);
        // The sink comes off even when an assertion throws, or it would go on collecting the steps
        // of whatever plays next.
        try { Play(run, s, packNo, path, seen, paths); }
        finally { Tovrin.Platform.Log.RemoveSink(started); }
        seen.UnionWith(started.Steps);
    }

    /// <summary>
    /// Depends on the machine's exact wording: "SC_state start: 12" gives 12, and a tail that is
    /// not a whole number throws.
    /// </summary>
    sealed class StepLog : Tovrin.Platform.ILogSink
    {
        public readonly List<int> Steps = new();
        public void Write(Tovrin.Platform.LogLevel level, string message)
        {
            if (message.StartsWith("SC_state start: ", StringComparison.Ordinal))
                Steps.Add(int.Parse(message["SC_state start: ".Length..], System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    static void Play(GameRun run, StoryDriver s, int packNo, List<int> path, HashSet<int> seen, Queue<List<int>> paths)
    {
        bool done = false;
        StoryScene.inst!.playPack(packNo, () => done = true);
        int choices = 0, lastStep = -1;
        for (int presses = 0; !done; presses++)
        {
            Assert.True(presses < MaxPresses, $"pack {packNo} stuck at step {StoryDriver.Step}");
            // Step is 0 while no step is current, so each change to a real step is checked once,
            // after two frames that let it set up its scene.
            if (StoryDriver.Step != lastStep && StoryDriver.Step > 0)
            {
                lastStep = StoryDriver.Step;
                seen.Add(lastStep);
                run.Host.Step(2);
                CheckStep(run, packNo, SC_StateMachine.inst!.currState!.info);
            }
            // Waits for the popup to be almost fully open. Press below applies the same limit with
            // no frame between, so it cannot take answer 1 behind this block's back.
            if (s.D.Exists(SC_PopupSelect.ChoicePrefix + 1) && s.D.Find(SC_PopupSelect.ChoicePrefix + 1)!.WorldScale().Y > 0.99f)
            {
                // One child of Choices is left out of the count: with three children, offered is 2
                // and the loop below queues only answer 2.
                int offered = EventScenario.inst!.popupParent.FindDeep("Choices")!.ChildCount - 1;
                int take = choices < path.Count ? path[choices] : 1;
                // Only a choice past the end of the path queues others; earlier ones were queued
                // by the playthrough that made this path. With path [2] and a second choice of
                // three answers, [2,2] and [2,3] are queued and answer 1 is taken.
                if (choices >= path.Count)
                    for (int other = 2; other <= offered; other++) paths.Enqueue([.. path, other]);
                choices++;
                // Keeps the path equal to the answers taken so far, here [2,1], so that lists
                // queued at a later choice begin with the whole way there. It builds a new list
                // and leaves the caller's alone.
                if (choices > path.Count) path = [.. path, 1];
                s.D.Click(SC_PopupSelect.ChoicePrefix + take);
                continue;
            }
            if (!s.Press()) run.Host.Step(5);
            else run.Host.Step(2);
        }
        Assert.False(EventScenario.inst!.Node.ActiveSelf);
    }

    // What a step names must be there on the stage by the time it plays.
    static void CheckStep(GameRun run, int packNo, InfoEventScena row)
    {
        var stage = EventScenario.inst!;
        string at = $"pack {packNo} step {row.no}";
        // A line without a speaker's picture starts at the bar's edge, not beside the room an absent picture leaves.
        var bar = stage.textbar;
        if (bar.lbDesc.Node.ActiveInHierarchy && bar.Node.ActiveInHierarchy)
        {
            var probe = run.Driver.Probe!;
            var box = probe.ScreenRect(bar.Node)!.Value;
            float inset = probe.ScreenRect(bar.lbDesc.Node)!.Value.Left - box.Left;
            // With a picture, the text must start at or beyond the picture's right edge; without
            // one, within the first twentieth of the bar, so under 50 in a bar 1000 wide.
            if (bar.img.Node.ActiveSelf)
            {
                float picture = probe.ScreenRect(bar.img.Node)!.Value.Right - box.Left;
                Assert.True(inset >= picture, $"{at}: the line starts at {inset}, over the picture that ends at {picture}");
            }
            else Assert.True(inset < box.Width * 0.05f, $"{at}: a line with no picture starts {inset} of {box.Width} in, beside an empty room");
        }
        foreach (var a in stage.actorMap.Values)
        {
            string name = a.data.actor_prefabs_name;
            Assert.True(a.anim?.Data != null, $"{at}: actor {name} has no rig");
            // The part after the first @ is the skin: for "a@b" the rig must have a skin b.
            if (name.Contains('@', StringComparison.Ordinal)) Assert.True(a.anim.Data.FindSkin(name[(name.IndexOf('@') + 1)..]) != null, $"{at}: {name} has no such skin");
        }
        if (row.bg_prefabs_name.Length > 0) Assert.True(stage.bg != null, $"{at}: no background {row.bg_prefabs_name}");
        if (row.bgm.Length > 0) Assert.Equal(row.bgm, SoundMan.Instance!.getCurrentBGMClipName());
        // Looks in the loaded assets, not on the stage; a missing key gives null, which fails the
        // type test like an asset of another kind.
        if (row.vfx_prefabs_name.Length > 0)
            Assert.True(ResManager.assetMap.GetValueOrDefault(EvtScenaRes.EffectFolder + row.vfx_prefabs_name) is ParticleEffect, $"{at}: no effect {row.vfx_prefabs_name}");
        // A row without an actor ends here, so a check that concerns such rows too belongs above
        // this line.
        if (row.actor1_no <= 0) return;
        Assert.True(stage.actorMap.ContainsKey(row.actor1_no), $"{at}: no actor {row.actor1_no}");
        var rig = stage.getActor(row.actor1_no).anim!.Data!;
        foreach (var clip in new[] { row.ani_actor1_move, row.ani_actor1, row.ani_actor1_loop, row.ani_actor1_end }.Where(c => c.Length > 0))
            Assert.True(rig.FindAnimation(clip) != null, $"{at}: actor {row.actor1_no} has no clip {clip}");
    }

    static void PlayDialogue(GameRun run, int packNo)
    {
        var lines = Config.getInfoScenario(packNo);
        var hero = StageMan.inst!.player.anim!.Data!;
        var masin = StageMan.inst.player.masin?.skeleton?.Data;
        foreach (var l in lines)
        {
            string at = $"dialogue {packNo} line {l.no}";
            var own = new[] { l.ani_char_a, l.ani_char_a_loop, l.ani_char_a_loop_end, l.ani_char_b, l.ani_char_b_loop, l.ani_char_b_loop_end };
            // An own-team line is checked against the hero's rig. Otherwise the monster's number
            // is the title text number less 200000, so 200015 is monster 15; a title that matches
            // no monster has no clips checked.
            if (l.own_team) Assert.All(own.Where(c => c.Length > 0), c => Assert.True(hero.FindAnimation(c) != null, $"{at}: the hero has no clip {c}"));
            else if (Config.tableInfoMonster.TryGetValue(l.title_text_no - 200000, out var boss))
                Assert.All(new[] { l.ani_mon, l.ani_mon_loop, l.ani_mon_loop_end }.Where(c => c.Length > 0),
                    c => Assert.True(RigLibrary.find(boss.prefabName)?.FindAnimation(c) != null, $"{at}: {boss.prefabName} has no clip {c}"));
            foreach (var c in new[] { l.ani_char_masin, l.ani_char_masin_loop, l.ani_char_a_masin_end }.Where(c => c.Length > 0))
                Assert.True(masin?.FindAnimation(c) != null, $"{at}: the companion has no clip {c}");
        }
        bool done = false;
        StoryScene.inst!.playDialogue(packNo, () => done = true);
        var texts = new List<string>();
        for (int presses = 0; !done; presses++)
        {
            Assert.True(presses < MaxPresses, $"dialogue {packNo} stuck");
            var panel = StoryScene.inst.dialogue;
            // The text is noted before the tap, which may already bring the next line. Only a
            // change of text is added, so the turns spent on one line count once.
            if (panel.objArea.ActiveInHierarchy && panel.lbDesc.Text.Length > 0 && (texts.Count == 0 || texts[^1] != panel.lbDesc.Text)) texts.Add(panel.lbDesc.Text);
            if (panel.objArea.ActiveInHierarchy && run.Driver.Exists(UIScenario.TapName)) run.Driver.Click(UIScenario.TapName);
            run.Host.Step(3);
        }
        // Holds when each line showed one text that differs from the text before it.
        Assert.Equal(lines.Count, texts.Count);
    }
}
