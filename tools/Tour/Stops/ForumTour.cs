using Tovrin.Game.Screens.Forum;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>The fan forum's window: the notice board from the menu, then its newest post opened beside the list.</summary>
sealed class ForumTour : ITourStop
{
    public int Order => 710;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        if (!d.Exists("BtnNotice"))
        {
            d.Click("BtnMenu");
            run.Host.Step(30);
        }
        d.Click("BtnNotice");
        run.WaitShown<PopupForum>(5, "the forum window");
        run.Host.Step(30);
        take("forum-board");
        d.Click("Post0");
        run.Host.Step(20);
        take("forum-post");
        d.Click(nameof(PopupForum) + "/" + UiNames.Close);
        run.Host.WaitUntil(() => PopupManager.getPopup<PopupForum>() == null, 5, "the forum to close");
        run.Host.Step(20);
    }
}
