using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Chat;

/// <summary>The main display's chat bar: the newest line, and a tap opens the chat.</summary>
public sealed class UIChat : Component
{
    public const string Name = "UIChat";
    const float Width = 760, Height = 58;

    public Label lbMessage = null!;

    public static Node Bar()
    {
        var c = new UIChat();
        var bar = Kit.Picture(KitSprites.Notice, Name).Size(Width, Height);
        bar.AddChild(Kit.Picture(ChatArt.Bubble, "Icon").Size(44, 40).Place(new(0, 0.5f), new(14, 0), new(0, 0.5f)));
        bar.AddChild(Kit.Text(out c.lbMessage, "", TextStyle.Small, HAlign.Left, "LblMessage").Fill().Named("LblMessage"));
        var r = c.lbMessage.Node.Get<Tovrin.Platform.UI.UiRect>()!;
        r.SizeDelta = new(-90, -8);
        r.AnchoredPosition = new(34, 0);
        c.lbMessage.Rich = true;
        Kit.Clickable(bar, c.onBtn);
        bar.Add(c);
        return bar;
    }

    protected override void OnCreate()
    {
        lbMessage.Text = Strings.get(ChatTexts.BarHint);
        DataChat.actionReceiveChat += OnLine;
    }

    protected override void OnDestroy() => DataChat.actionReceiveChat -= OnLine;

    void OnLine(ChatData line) => lbMessage.Text = line.msg;

    public void onBtn() => PopupManager.show<PopupChat>();
}
