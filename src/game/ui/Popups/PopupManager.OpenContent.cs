namespace Tovrin.Game.UI;

// The content-opened banners: one at a time, each as soon as the one before it has gone.
public sealed partial class PopupManager
{
    public readonly record struct OpenContentData(string image, int textNo);

    public static readonly Queue<OpenContentData> dataQ = new();
    public static PopupOpenContent? currentOpenContent;

    public static void showOpenContent(string image, int textNo)
    {
        if (PoolUtil.valid(currentOpenContent)) { dataQ.Enqueue(new(image, textNo)); return; }
        var banner = show<PopupOpenContent>();
        currentOpenContent = banner;
        if (banner == null) return;
        placeNotice(banner);
        banner.play(image, textNo);
        banner.addCloseCallback(OnBannerClosed);
    }

    static void OnBannerClosed()
    {
        currentOpenContent = null;
        if (dataQ.TryDequeue(out var next)) showOpenContent(next.image, next.textNo);
    }
}
