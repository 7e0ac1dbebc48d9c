using System.Globalization;
using Tovrin.Desktop.Sdl;
using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;
using static SDL.SDL3;

namespace Tovrin.Desktop.Host;

/// <summary>
/// The workbench's click check, on a data folder that has logged in before: past the login and into the fight, it
/// puts up one widget at a time and writes where it stands on the screen and what it controls, waits for a click
/// from outside the game (a real pointer on the real window), and writes what that value became. Lines:
/// <c>target NAME X Y VALUE</c>, then <c>result NAME VALUE</c>, and <c>done</c> at the end.
/// </summary>
static unsafe class ClickCheck
{
    const int TapEvery = 30, GameWaitFrames = 60 * 90, SettleFrames = 60, AfterClickFrames = 30, ClickWaitFrames = 60 * 60;
    const string GameScene = "Game";

    /// <summary>A widget to click: what opens it, its name, and the value a click on it changes.</summary>
    sealed record Target(string Name, Action Open, Func<long> Value);

    static readonly Target[] Targets =
    [
        new("BtnGrow1", () => PopupManager.show<PopupPlayerState>(), () => Game.State.Data.Player.getGrowth(1)?.level ?? -1),
        new("BtnMenu", PopupManager.allClose, () => UIManager.inst?.objMenu.ActiveSelf == true ? 1 : 0),
    ];

    enum Phase { Login, Fight, Settle, WaitClick, AfterClick, Done }

    public static bool Run(DesktopHost host, Engine engine, SdlWindow window, string path)
    {
        using var output = new StreamWriter(path, append: false) { AutoFlush = true };
        var phase = Phase.Login;
        long since = 0;
        int index = 0, touches = 0;
        bool ok = true;

        void Fail(string why)
        {
            Console.Error.WriteLine($"tovrin: click check: {why}");
            ok = false;
            phase = Phase.Done;
        }

        host.FrameEnded = frame =>
        {
            switch (phase)
            {
                case Phase.Login:
                    if (engine.Scenes.CurrentName == GameScene && !engine.Scenes.HasPending) { phase = Phase.Fight; since = frame; }
                    else if (frame > GameWaitFrames) Fail("the game scene never came");
                    else if (frame % TapEvery <= 1) WindowBench.Tap(engine, down: frame % TapEvery == 0);
                    break;
                case Phase.Fight:
                    // The start's notices and offers are put away; a story before the fight is tapped on.
                    PopupManager.allClose();
                    var state = GameStateMachine.inst?.currState;
                    if (state is StateCombat { StoryShowing: false }) { Targets[index].Open(); phase = Phase.Settle; since = frame; }
                    else if (frame - since > GameWaitFrames) Fail("the fight never came");
                    else if (frame % TapEvery <= 1) WindowBench.Tap(engine, down: frame % TapEvery == 0);
                    break;
                case Phase.Settle:
                    // Screens ease in: the widget is placed once they stand still.
                    if (frame - since < SettleFrames) break;
                    var target = Targets[index];
                    if (ScreenPoint(engine, window, target.Name) is not { } at) { Fail($"{target.Name} is not on the screen"); break; }
                    touches = engine.Input.TouchCount;
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"target {target.Name} {at.x} {at.y} {target.Value()}"));
                    phase = Phase.WaitClick;
                    since = frame;
                    break;
                case Phase.WaitClick:
                    if (engine.Input.TouchCount != touches && !engine.Input.PointerHeld) { phase = Phase.AfterClick; since = frame; }
                    else if (frame - since > ClickWaitFrames) Fail($"no click came on {Targets[index].Name}");
                    break;
                case Phase.AfterClick:
                    if (frame - since < AfterClickFrames) break;
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"result {Targets[index].Name} {Targets[index].Value()}"));
                    if (++index == Targets.Length) { output.WriteLine("done"); phase = Phase.Done; break; }
                    Targets[index].Open();
                    phase = Phase.Settle;
                    since = frame;
                    break;
            }
            if (phase == Phase.Done) host.RequestQuit();
        };
        host.Run();
        host.FrameEnded = null;
        return ok;
    }

    /// <summary>The middle of the named widget in screen points, as a pointer outside the game addresses it.</summary>
    static (int x, int y)? ScreenPoint(Engine engine, SdlWindow window, string name)
    {
        var node = engine.Scenes.Root?.FindDeep(name) ?? engine.PersistentRoot.FindDeep(name);
        if (node is not { ActiveInHierarchy: true } || node.Get<UiRect>() is not { } rect) return null;
        var b = rect.PixelBounds;
        float density = window.PixelSize().density;
        int wx, wy;
        SDL_GetWindowPosition(window.Window, &wx, &wy);
        return (wx + (int)((b.X + b.Width / 2) / density), wy + (int)((b.Y + b.Height / 2) / density));
    }
}
