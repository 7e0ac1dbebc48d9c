using System.Numerics;
using Tovrin.Game.Online;
using Tovrin.Game.Startup;
using Tovrin.Game.Story;
using Tovrin.Platform;
using Tovrin.Services;
using Tovrin.Services.Server;
using Tovrin.Tests.Game.Tables;
using Tovrin.Tests.Online;

namespace Tovrin.Tests.Story;

// The opening story as a new account meets it in the whole game, played by clicks.
[Collection("Config")]
public sealed class OpeningStoryTests : WholeGameTests
{
    const string Name = "별빛파수꾼";

    [Fact]
    public void TextTypesOutATouchCompletesItThenMovesOnAndTheChoiceBranches()
    {
        using var run = fx.Start();
        var s = new StoryDriver(run);
        s.ToOpening();
        s.WaitForStep(1);
        Assert.Equal("bg_village", EventScenario.inst!.bg!.Name);
        Assert.Equal("bgm_story", SoundMan.Instance!.getCurrentBGMClipName());
        run.Host.Step(20);
        Assert.InRange(StoryDriver.MainText.VisibleCharacters, 1, 40);
        s.D.Click(EventScenario.TouchName);
        Assert.Equal(-1, StoryDriver.MainText.VisibleCharacters);
        Assert.Equal(1, StoryDriver.Step);
        s.D.Click(EventScenario.TouchName);
        s.WaitForStep(2);
        // He has no name yet: the bar calls him by his title.
        Assert.Equal(Strings.get(SC_MainText.UnnamedHero), EventScenario.inst!.textbar.lbTitle.Text);

        // The hero walks to the third spot of the line while the bar types.
        var hero = EventScenario.inst.getActor(1);
        Vector3 from = hero.Node.WorldPosition, to = EventScenario.inst.slotPos(1, 3);
        run.Host.Step(30);
        Assert.InRange(hero.Node.WorldPosition.X, from.X + 0.01f, to.X - 0.01f);
        run.Host.Step(120);
        Assert.True(Vector3.Distance(to, hero.Node.WorldPosition) < 0.001f, $"the hero stopped at {hero.Node.WorldPosition}");

        while (StoryDriver.Step < 4) Assert.True(s.Press() || Idle(run));
        run.Host.WaitUntil(() => s.D.Exists(SC_PopupSelect.ChoicePrefix + 2), 5, "the choice");
        run.Host.Step(10);
        s.D.Click(SC_PopupSelect.ChoicePrefix + 2);
        s.WaitForStep(6);
        run.Host.Step(120);
        Assert.Equal(Strings.get(390106), StoryDriver.BarText.Text);
        s.D.Click(EventScenario.TouchName);
        s.WaitForStep(7);
        run.Close();
    }

    // The area's title waits for a tap; it says so with the bobbing cue the other steps show, and the tap goes on.
    [Fact]
    public void TheAreaTitleWaitsForATapUnderTheTapCue()
    {
        using var run = fx.Start();
        var s = new StoryDriver(run);
        s.ToOpening();
        for (int i = 0; i < 2000 && !s.D.Exists(SC_Popup12.TapName); i++) run.Host.Step(s.Press() ? 2 : 5);
        run.Host.Step(90);
        int step = StoryDriver.Step;
        var cue = s.D.Find("TapCue");
        Assert.True(s.D.Exists("TapCue"), "the title shows the tap cue");
        float y = cue!.LocalPosition.Y;
        run.Host.Step(20);
        Assert.NotEqual(y, cue.LocalPosition.Y);
        Assert.Equal(step, StoryDriver.Step);
        s.D.Click(SC_Popup12.TapName);
        run.Host.WaitUntil(() => StoryDriver.Step != step || !StoryDriver.Playing, 10, "the step after the title");
        run.Close();
    }

    [Fact]
    public void TheNicknameKeepsToItsRulesRegistersAndShowsOnTheHeroPanel()
    {
        using var run = fx.Start();
        var s = new StoryDriver(run);
        s.ToOpening();
        SkipToNickname(run, s);

        var cases = new (string typed, string kept, bool pressable, bool rules)[]
        {
            ("가", "가", false, true),
            ("ab!", "ab", true, true),
            ("!!", "", false, true),
            ("a!", "a", false, true),
            ("가나다라마바사아자", "가나다라마바사아", true, true),
            ("abcdefghijkl", "abcdefghijkl", true, false),
            ("abcdefghijklm", "abcdefghijkl", true, true),
            ("엘22", "엘22", true, false),
        };
        var box = s.D.Find(SC_Popup11.InputName)!.Get<Tovrin.Platform.Text.TextBox>()!;
        var confirm = s.D.Find(SC_Popup11.ConfirmName)!.Get<Tovrin.Platform.UI.Button>()!;
        // The box stays put as the rules come and go; without them the button moves up, leaving no blank line.
        var boxAt = s.D.CentreOf(box.Node)!.Value;
        float withRules = s.D.CentreOf(confirm.Node)!.Value.Y - boxAt.Y;
        foreach (var (typed, kept, pressable, rules) in cases)
        {
            Retype(run, typed);
            run.Host.Step();
            Assert.True(box.Text == kept, $"{typed}: the box holds {box.Text}");
            Assert.True(confirm.Interactable == pressable, $"{typed}: pressable {confirm.Interactable}");
            Assert.Equal(rules ? Strings.get(StoryTexts.NameRules) : "", s.D.ReadLabel(SC_Popup11.MessageName));
            Assert.Equal(rules, s.D.Exists(SC_Popup11.MessageName));
            Assert.Equal(boxAt, s.D.CentreOf(box.Node));
            float below = s.D.CentreOf(confirm.Node)!.Value.Y - boxAt.Y;
            if (rules) Assert.Equal(withRules, below);
            else Assert.True(below < withRules * 0.75f, $"{typed}: the button stands {below} below the box, {withRules} with the rules");
        }

        run.EnterNickname("admin");
        run.Host.WaitUntil(() => !UILoadDim.isShow, 10, "the answer");
        Assert.Equal(Strings.get(StoryTexts.NameBarred), s.D.ReadLabel(SC_Popup11.MessageName));
        // The refused name can be typed over at once, with no click on the box first.
        Assert.True(box.IsFocused, "the box lost the keyboard to the refusal");
        s.D.Type("x");
        Assert.Equal("adminx", box.Text);

        run.Services.Server!.Faults.Set(NicknameRequest.Path, new ServerFault { Status = 500, Times = 1 });
        run.EnterNickname(Name);
        run.Host.WaitUntil(() => !UILoadDim.isShow && s.D.ReadLabel(SC_Popup11.MessageName).Length > 0, 10, "the failure");
        Assert.Equal(Strings.get(StoryTexts.NameFailed), s.D.ReadLabel(SC_Popup11.MessageName));
        Assert.Equal("", NetworkManager.nickName);

        run.EnterNickname(Name);
        run.Host.WaitUntil(() => !s.D.Exists(SC_Popup11.InputName), 10, "the entry to close");
        Assert.Equal(Name, NetworkManager.nickName);
        Assert.Equal(Name, NetworkManager.playerData!.nick);
        run.WaitForGame();
        Assert.Equal(Name, s.D.ReadLabel("LblNickName"));

        // Another account may not take it. The first is withdrawn here, which gives its name up: a third holds it meanwhile.
        NetworkManager.playerData!.ready_delete = true;
        NetworkManager.saveLocalAndServer();
        run.Host.Step(5);
        Load.load();
        run.WaitForLogin();
        run.Driver.Click(LoginNames.Next);
        run.Host.WaitUntil(() => StoryDriver.Playing && StoryDriver.Step > 0, 60, "the second opening");
        SkipToNickname(run, s);
        var db = run.Services.Server!.Context.Store;
        Assert.Equal(0, db.Read(c => c.Long(null, "SELECT COUNT(*) FROM nicknames WHERE nick=@n", ("@n", Name))));
        db.Write((c, t) =>
        {
            c.Exec(t, "INSERT INTO nicknames(user_id,nick) VALUES('TVHOLDER',@n)", ("@n", Name));
            NicknameKeys.Take(c, t, "TVHOLDER", Tovrin.Services.Server.NicknameRules.Key(Name));
        });
        run.EnterNickname(Name);
        run.Host.WaitUntil(() => !UILoadDim.isShow && s.D.ReadLabel(SC_Popup11.MessageName).Length > 0, 10, "the refusal");
        Assert.Equal(Strings.get(StoryTexts.NameTaken), s.D.ReadLabel(SC_Popup11.MessageName));
        run.Close();
    }

    [Fact]
    public void QuittingMidwayResumesAtTheSavedStepAndAFinishedOpeningDoesNotReturn()
    {
        using (var run = fx.Start())
        {
            var s = new StoryDriver(run);
            s.ToOpening();
            SkipToNickname(run, s);
            run.Close();
        }
        using (var run = fx.Start())
        {
            var s = new StoryDriver(run);
            s.ToOpening();
            Assert.Equal(8, StoryDriver.Step);
            var stage = EventScenario.inst!;
            Assert.Equal("bg_village", stage.bg!.Name);
            Assert.Equal("bgm_story", SoundMan.Instance!.getCurrentBGMClipName());
            Assert.Equal([1, 2], stage.actorMap.Keys.Order());
            Assert.True(Vector3.Distance(stage.slotPos(1, 3), stage.getActor(1).Node.WorldPosition) < 0.001f);
            Assert.All(stage.actorMap.Values, a => Assert.NotNull(a.anim!.Data));
            run.Host.WaitUntil(() => s.D.Exists(SC_Popup11.InputName), 5, "the nickname entry");
            run.WaitForGame();
            run.Close();
        }
        using (var run = fx.Start())
        {
            bool story = false;
            run.WaitForLogin();
            run.Driver.Click(LoginNames.Next);
            run.Host.WaitUntil(() =>
            {
                story |= StoryDriver.Playing;
                return run.InScene(GameScenes.Game) && NetworkManager.completeInit;
            }, 60, "the game");
            Assert.False(story, "the opening played again");
            Assert.True(SC_StateMachine.inst!.isComplete, "no story is left to finish before a dungeon");
            Assert.NotEqual("", NetworkManager.nickName);
            run.Close();
        }
    }

    [Fact]
    public void AGuestTheServerHoldsToAnotherAccountIsRenewedOnceAndNamed()
    {
        using var run = fx.Start();
        var s = new StoryDriver(run);
        s.ToOpening();
        SkipToNickname(run, s);
        var faults = run.Services.Server!.Faults;
        string first = NetworkManager.user_id;

        // The server keeps refusing: one fresh guest, then the failure's message with the dim gone.
        faults.NicknameMismatch = true;
        run.EnterNickname(Name);
        run.Host.WaitUntil(() => !UILoadDim.isShow && s.D.ReadLabel(SC_Popup11.MessageName) == Strings.get(StoryTexts.NameFailed), 20, "the failure");
        string renewed = NetworkManager.user_id;
        Assert.NotEqual(first, renewed);
        Assert.True(s.D.Exists(SC_Popup11.InputName));

        // Once the server lets the name through, the fresh account gets it.
        faults.NicknameMismatch = false;
        run.EnterNickname(Name);
        run.Host.WaitUntil(() => !s.D.Exists(SC_Popup11.InputName), 10, "the entry to close");
        Assert.Equal(renewed, NetworkManager.user_id);
        Assert.Equal(Name, NetworkManager.nickName);
        run.WaitForGame();
        run.Close();
    }

    static void SkipToNickname(Tovrin.Headless.GameRun run, StoryDriver s)
    {
        run.Host.WaitUntil(() => s.D.Exists(EventScenario.SkipName), 5, "the skip button");
        s.D.Click(EventScenario.SkipName);
        s.WaitForStep(8);
        run.Host.WaitUntil(() => s.D.Exists(SC_Popup11.InputName), 5, "the nickname entry");
        run.Host.Step(10);
    }

    static void Retype(Tovrin.Headless.GameRun run, string text)
    {
        var d = run.Driver;
        d.Click(SC_Popup11.InputName);
        int had = d.Find(SC_Popup11.InputName)!.Get<Tovrin.Platform.Text.TextBox>()!.Text.Length;
        for (int i = 0; i < had; i++) d.Key(Key.Backspace);
        d.Type(text);
    }

    static bool Idle(Tovrin.Headless.GameRun run)
    {
        run.Host.Step();
        return true;
    }
}
