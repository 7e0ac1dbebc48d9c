using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Chat;

/// <summary>
/// Keeps the chat's notice strip as tall as its notices, up to its most, and away while there are none: the
/// history below takes the room that the strip leaves.
/// </summary>
public sealed class NoticeStripFit : Component
{
    public UiRect content = null!;
    public float most;

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        bool any = false;
        foreach (var row in content.Node.Children) any |= row.ActiveSelf;
        var element = Node.Get<LayoutElement>()!;
        float height = any ? Math.Min(most, content.Height) : 0;
        if (Math.Abs(element.PreferredHeight - height) > 0.5f) element.PreferredHeight = height;
        var image = Node.Get<Image>();
        if (image != null) image.Enabled = any;
    }
}
