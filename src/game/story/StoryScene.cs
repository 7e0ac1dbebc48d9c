using System.Collections;
using Tovrin.Game.Battle;
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Platform;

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

    public static StoryScene Build(Node root)
    {
        StoryTemplates.register();
        var node = root.AddChild(new Node(NodeName));
        var scene = node.Add(new StoryScene());
        scene.stage = node.AddChild(new Node("EventScenario")).Add(new EventScenario());
        EventScenarioWorld.Build(node, scene.stage);
        scene.machine = node.AddChild(new Node("SC_StateMachine")).Add(new SC_StateMachine { scenario = scene.stage });
        scene.machine.Node.SetActive(false);
        BattleHooks.playStory = scene.playPack;
        CharacterInfoController.nickName = () => NetworkManager.nickName;
        return scene;
    }

    protected override void OnCreate() => inst = this;

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        if (BattleHooks.playStory == playPack) BattleHooks.playStory = null;
    }

    /// <summary>Plays one event story pack to its end, then hides the stage and calls back.</summary>
    public void playPack(int packNo, Action done) => StartRoutine(coPlayPack(packNo, done));

    IEnumerator coPlayPack(int packNo, Action done)
    {
        machine.show(true);
        machine.play(Config.getInfoEvtScenarioPack(packNo));
        while (!machine.isComplete) yield return null;
        machine.show(false);
        done();
    }
}
