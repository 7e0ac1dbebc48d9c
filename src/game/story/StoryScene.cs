using System.Collections;
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Story;

/// <summary>
/// Puts the story players into the "Game" scene: the stage with its world and the step machine, and the hooks by
/// which the battle plays a story pack and the hero panel shows the nickname.
/// </summary>
public sealed class StoryScene : Component
{
    public const string NodeName = "Story";
    public static StoryScene? inst { get; private set; }
    public SC_StateMachine machine = null!;
    public EventScenario stage = null!;
    public UIScenario dialogue = null!;

    public static StoryScene Build(Node root)
    {
        StoryTemplates.register();
        var node = root.AddChild(new Node(NodeName));
        var scene = node.Add(new StoryScene());
        scene.stage = node.AddChild(new Node("EventScenario")).Add(new EventScenario());
        EventScenarioWorld.Build(node, scene.stage);
        scene.machine = node.AddChild(new Node("SC_StateMachine")).Add(new SC_StateMachine { scenario = scene.stage });
        // Hidden until a pack plays, and complete: a login with no story due leaves nothing to finish first.
        scene.machine.show(false);
        scene.dialogue = UIScenario.Build(node);
        BattleHooks.playStory = scene.playPack;
        BattleHooks.playStageStory = scene.playDialogue;
        CharacterInfoController.nickName = () => NetworkManager.nickName;
        return scene;
    }

    protected override void OnCreate() => inst = this;

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        if (BattleHooks.playStory == playPack) BattleHooks.playStory = null;
        if (BattleHooks.playStageStory == playDialogue) BattleHooks.playStageStory = null;
    }

    /// <summary>
    /// Shows a stage dialogue over the fight with the main display's own area hidden; when it closes the area comes
    /// back, the area title fades out and the fight is told.
    /// </summary>
    public void playDialogue(int packNo, Action done)
    {
        // A pack the tables lack would hold the fight for good: it is over at once.
        if (!Config.tableScenarioPack.TryGetValue(packNo, out var pack) || !Config.tableScenarioFromPack.TryGetValue(packNo, out var lines) || lines.Count == 0)
        {
            Log.Warning($"stage dialogue {packNo} has no lines");
            done();
            return;
        }
        var display = BattleDisplay.inst;
        if (display != null) display.screenArea = false;
        dialogue.show(StageMan.inst?.player, pack, () =>
        {
            if (display != null) display.screenArea = true;
            dialogue.forceHide();
            BattleDisplay.fade(false);
            done();
        });
    }

    /// <summary>Plays one event story pack to its end, then hides the stage and calls back.</summary>
    public void playPack(int packNo, Action done)
    {
        if (!Config.evtScenaPack.TryGetValue(packNo, out var pack) || !Config.evtScenaFromPack.ContainsKey(packNo))
        {
            Log.Warning($"story pack {packNo} has no steps");
            done();
            return;
        }
        StartRoutine(coPlayPack(pack, done));
    }

    IEnumerator coPlayPack(InfoEventScenaPack pack, Action done)
    {
        // The battle's own panels stay out of the scene while it plays.
        var battlePanels = Node.Parent?.Find(BattleDisplayLayout.CanvasName)?.Get<Canvas>();
        if (battlePanels != null) battlePanels.Enabled = false;
        machine.show(true);
        machine.play(pack);
        while (!machine.isComplete) yield return null;
        machine.show(false);
        if (battlePanels is { IsDestroyed: false }) battlePanels.Enabled = true;
        done();
    }
}
