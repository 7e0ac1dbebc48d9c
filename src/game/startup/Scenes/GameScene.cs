using System.Globalization;
using System.Numerics;
using Tovrin.Game.Online;
using Tovrin.Game.Sampler;
using Tovrin.Game.Sampler.Art;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Startup;

/// <summary>
/// The "Game" scene: the game-day timer, the game's first state (offline reward, then the timer) and the main display.
/// </summary>
public static class GameScene
{
    public const string MainDisplay = "MainDisplay", Gold = "MainGold", Crystal = "MainCrystal", Nick = "MainNick", QuitButton = "BtnCloseGame";

    public static void Build(Node root)
    {
        root.AddChild(new Node("DataTimer")).Add<DataTimer>();
        root.AddChild(new Node("InitialState")).Add<InitialState>();
        var ui = StartupUi.Layer(root, "MainLayer", 0).Node;
        StartupUi.Screen(ui, MainDisplay).Add<MainDisplayStandIn>();
    }
}

/// <summary>The game's first state: the offline check of this login, then the game-day timer from the loaded play time.</summary>
// TODO(battle): the game state machine's initial state takes this over once it exists.
public sealed class InitialState : Component
{
    protected override void OnStart()
    {
        Log.Info("game: the first state runs");
        NetworkManager.checkOfflineReward();
        NetworkManager.completeInit = true;
        DataTimer.inst?.setStart(NetworkManager.playerData?.env.lastPlayTime ?? 0);
    }
}

/// <summary>The main display's top bar: the player, gold and crystals, and the quit button.</summary>
// TODO(ui): the main display of the UI layer replaces this stand-in once it lands.
public sealed class MainDisplayStandIn : Component
{
    Label gold = null!, crystal = null!;
    protected override bool WantsUpdate => true;

    protected override void OnCreate()
    {
        var kit = StartupUi.Kit;
        var backdrop = SamplerKit.Stretch(Node, "Backdrop");
        backdrop.Add(new Platform.UI.Image { Sprite = StartupUi.Title[TitleArt.Backdrop], Color = new(0.55f, 0.55f, 0.65f) });
        var bar = kit.Panel(Node, "TopBar", StartupUi.Top, new(0, -70), new(1860, 120));
        string nick = NetworkManager.nickName.Length > 0 ? NetworkManager.nickName : "모험가";
        SamplerKit.Text(bar, GameScene.Nick, nick, 44, new(0, 0.5f), new(230, 0), new(380, 70), Palette.GoldLight, HAlign.Left);
        gold = SamplerKit.Text(bar, GameScene.Gold, "", 40, StartupUi.Centre, new(-160, 0), new(420, 64), Palette.GoldLight);
        crystal = SamplerKit.Text(bar, GameScene.Crystal, "", 40, StartupUi.Centre, new(300, 0), new(420, 64), Palette.Glow);
        kit.Button(bar, GameScene.QuitButton, StartupTexts.Get(StartupTexts.Quit), new(1, 0.5f), new(-150, 0), new(240, 86), main: false, GameQuit.onBtnCloseGame);
        Update();
    }

    protected override void Update()
    {
        gold.Text = "골드 " + Data.Item.getCount(Defines.ItemNo.gold).ToString();
        crystal.Text = "수정 " + Data.Item.getCount(Defines.ItemNo.crystal).ToString();
    }
}
