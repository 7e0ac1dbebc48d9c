using Tovrin.Game.Online;
using Tovrin.Platform;

namespace Tovrin.Game.Startup;

/// <summary>
/// The root of the long-lived managers: the user interface layers with the login screen and the dialogs, the
/// network manager, the game clock, chat, ads and the back key. The first one stays for the whole run.
/// </summary>
public sealed class PersistRoot : Component
{
    public const int LoginLayer = 100, DialogLayer = 200;
    public static PersistRoot? inst { get; private set; }

    public static void Create(Engine engine)
    {
        if (inst != null && !inst.IsDestroyed) return;
        var node = new Node("PersistRoot");
        engine.Scenes.KeepAcrossLoads(node);
        inst = node.Add<PersistRoot>();
        StartupUi.Screen(StartupUi.Layer(node, "LoginLayer", LoginLayer).Node, LoginNames.Screen).Add<LoginComponent>();
        var dialogs = StartupUi.Layer(node, "DialogLayer", DialogLayer).Node;
        StartupUi.Screen(dialogs, NoticeOk.NodeName).Add<NoticeOk>();
        StartupUi.Screen(dialogs, SystemDialog.NodeName).Add<SystemDialog>();
        node.AddChild(new Node("NetworkManager")).Add<NetworkManagerComponent>();
        node.AddChild(new Node("GlobalTime")).Add<ServerClockTicker>();
        node.AddChild(new Node("Chat")).Add<ChatComponent>();
        node.AddChild(new Node("Ads")).Add<ADManager>();
        node.AddChild(new Node("BackButton")).Add<BackButtonManager>();
    }

    // A new run of the game in the same process (tests) starts from no root.
    internal static void Forget() => inst = null;
}
