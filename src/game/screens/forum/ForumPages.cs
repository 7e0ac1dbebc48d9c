using Tovrin.Game.Story;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Services;

namespace Tovrin.Game.Screens.Forum;

/// <summary>
/// Joins the forum service to the forum window: a page the service opens (the home banner or a board) shows the
/// window, and a page the service closes takes the window away. A page that opens before play has begun (the home
/// banner, asked for while the opening story is still to come) or while a story plays waits for it. One service is
/// followed at a time.
/// </summary>
public sealed class ForumPages : Component
{
    static IForumService? followed;
    static ForumPage? pending;
    static ForumPages? watcher;

    public static void Follow(IForumService? service)
    {
        if (ReferenceEquals(service, followed)) return;
        if (followed != null)
        {
            followed.Opened -= onOpened;
            followed.Closed -= onClosed;
        }
        followed = service;
        pending = null;
        if (service == null) return;
        service.Opened += onOpened;
        service.Closed += onClosed;
    }

    static void onOpened(ForumPage page)
    {
        pending = page;
        // The watcher lives on the popup layer, which a new run of the game builds anew.
        if (PopupManager.inst is not { IsDestroyed: false } layer) return;
        if (watcher is not { IsDestroyed: false } || watcher.Node.Parent != layer.Node)
            watcher = layer.Node.AddChild(new Node("ForumPages")).Add<ForumPages>();
        watcher.showPending();
    }

    static void onClosed()
    {
        if (followed?.Open != null) return;
        pending = null;
        PopupManager.getPopup<PopupForum>()?.close();
    }

    static bool Waits => !Online.NetworkManager.completeInit ||
        SC_StateMachine.inst is { isComplete: false, IsActiveAndEnabled: true } || StoryScene.inst?.dialogue is { Node.ActiveInHierarchy: true };

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (pending != null) showPending();
    }

    void showPending()
    {
        if (pending is not { } page || Waits) return;
        pending = null;
        // A second page replaces the first in the open window.
        var window = PopupManager.getPopup<PopupForum>() ?? PopupManager.show<PopupForum>();
        window?.play(page);
    }
}
