using Tovrin.Game.Battle;
using Tovrin.Headless;
using Tovrin.Tests.Game.State;
using Tovrin.Tests.Game.State.EndToEnd;
using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Battle.Flow;

/// <summary>A new account logged in over the shipped tables, and the battle built in a headless host.</summary>
public sealed class BattleRun : IDisposable
{
    public readonly HeadlessHost host;
    public readonly BattleScene.Parts parts;
    public readonly List<string> saves = new();

    readonly StateScope scope = new(new DateTime(2026, 3, 10, 12, 0, 0));

    public BattleRun(ulong seed = 1)
    {
        // Other tests put their own texts in; the battle reads the shipped ones.
        Strings.ResetForTests();
        LoginKit.LoadShippedTables();
        new PlayerStat();
        // The login's own complaints about the shipped tables are the state's to mend; the battle is judged from here.
        LoginKit.Login();
        BattleRegistries.reset();
        BattleTemplates.clear();
        BattleTemplates.loadFolder(Path.Combine(Tovrin.Tests.Battle.BattleKit.ContentRoot(), "templates"));
        host = new HeadlessHost(seed);
        // The stage cursor says so when a loss on the very first pack has nowhere to step back to.
        host.LogSink.AllowedErrorPrefixes.Add("Cant going before stage");
        // The fight runs without the art packages: the kit paints its own pictures, and the skill bar's item and
        // stance pictures are looked up and not found (the whole-game tests draw them).
        Tovrin.Game.UI.Art.KitArt.Install();
        Tovrin.Platform.Graphics.Sprites.Register(Tovrin.Tests.Battle.BattleKit.StandIns);
        host.LogSink.AllowedErrorPrefixes.Add("Invalid asset path: image/");
        BattleHooks.saveLocalAndServer = () => saves.Add($"upload {Data.Stage.combatCnt}");
        BattleHooks.savePlayerDataLocal = _ => saves.Add($"local {Data.Stage.combatCnt}");
        BattleScene.Parts? built = null;
        host.Engine.Scenes.Register("Game", root => built = BattleScene.Build(root));
        host.Engine.Scenes.LoadNow("Game");
        parts = built!;
    }

    public StageMan stage => parts.stage;
    public GameStateMachine machine => parts.machine;
    public iGameState? state => machine.currState;

    /// <summary>Steps frames until the condition holds, failing after the given game seconds.</summary>
    public void until(Func<bool> condition, float seconds, string what) => host.WaitUntil(condition, seconds, what);

    public void Dispose()
    {
        BattleHooks.saveLocalAndServer = null;
        BattleHooks.savePlayerDataLocal = null;
        Tovrin.Game.Online.NetworkManager.completeInit = false;
        host.Dispose();
        Tovrin.Platform.Graphics.Sprites.Unregister(Tovrin.Tests.Battle.BattleKit.StandIns);
        // Long runs leave the engine clock far on; the next test starts from a fresh one, as a new process does.
        Tovrin.Platform.Time.Reset();
        BattleRegistries.reset();
        BattleTemplates.clear();
        scope.Dispose();
        TableFixture.ClearClientFiles();
    }
}
