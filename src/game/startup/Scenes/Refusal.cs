using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Startup;

/// <summary>
/// The window of a game that cannot start: the reason, in the system dialog over the title's backdrop, for a player
/// who started it without a terminal. OK, the back key or closing the window quits; nothing else runs, so the data
/// folder it was refused is never touched.
/// </summary>
public sealed class Refusal(string message, Action quit) : Component
{
    public const string Scene = "refused";
    bool asked;

    public static void Open(Engine engine, string message, Action quit)
    {
        engine.Scenes.Register(Scene, root =>
        {
            UiRoot.Install(engine);
            var screen = StartupUi.Screen(StartupUi.Layer(root, "RefusalLayer", PersistRoot.LoginLayer).Node, "Refusal");
            screen.Add(new Image { Sprite = StartupUi.Title(TitleArt.Backdrop) });
            screen.Add(new Refusal(message, quit));
        });
        engine.Scenes.LoadNow(Scene);
        Log.Info($"scene: {Scene}");
    }

    protected override void OnStart()
    {
        StartupDialog.Show(message, () => { });
        asked = true;
    }

    protected override bool WantsUpdate => true;

    // However the dialog went away (OK, or the back key, which closes it running nothing), the game ends.
    protected override void Update()
    {
        if (!asked || StartupDialog.IsShown) return;
        asked = false;
        quit();
    }
}
