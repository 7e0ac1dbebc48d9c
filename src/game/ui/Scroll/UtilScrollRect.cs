using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>Scrolls a view to its top, its bottom or a child, at once or animated.</summary>
public static class UtilScrollRect
{
    public static void ScrollToTop(ScrollView view) => view.VerticalNormalizedPosition = 1;
    public static void ScrollToBottom(ScrollView view) => view.VerticalNormalizedPosition = 0;
    public static Tween ScrollToTopAni(ScrollView view, float moveTime) => view.ScrollVerticalTo(1, moveTime);
    public static Tween ScrollToBottomAni(ScrollView view, float moveTime) => view.ScrollVerticalTo(0, moveTime);

    public static Tween? ScrollToAutoAni(ScrollView view, int focusIdx, float moveTime)
    {
        LayoutRebuilder.ForceRebuild(view.Content.Node);
        var viewport = view.Viewport ?? view.Node.Require<UiRect>();
        if (focusIdx < 0 || focusIdx >= view.Content.Node.ChildCount) return null;
        float p = -(viewport.Node.LocalPosition.Y + view.Content.Node.GetChild(focusIdx).LocalPosition.Y) / viewport.SizeDelta.Y;
        return view.ScrollVerticalTo(Math.Clamp(p, 0, 1), moveTime);
    }
}

/// <summary>Lays its layout out once more when its object starts.</summary>
public sealed class UILayoutForceRefresh : Component
{
    protected override void OnStart() => LayoutRebuilder.ForceRebuild(Node);
}

/// <summary>Logs the view's size whenever it changes, for chasing layout faults.</summary>
public sealed class ScrollviewSize : Component
{
    protected override void OnCreate() => Node.Require<UiRect>().RectChanged += r =>
        Log.Error(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{Node.ActiveInHierarchy}---{r.SizeDelta.X} / {r.SizeDelta.Y} // {r.Width} / {r.Height}"));
}
