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
    Tovrin.Platform.UI.Image icon = null!;
    bool filled;

    public static Node Bar()
    {
        var c = new UIChat();
        var bar = Kit.Picture(KitSprites.Notice, Name).Size(Width, Height);
        bar.AddChild(Kit.Picture(out c.icon, "", "Icon").Size(44, 40).Place(new(0, 0.5f), new(14, 0), new(0, 0.5f)));
        c.icon.Enabled = false;
        bar.AddChild(Kit.Text(out c.lbMessage, "", TextStyle.Small, HAlign.Left, "LblMessage").Fill().Named("LblMessage"));
        var r = c.lbMessage.Node.Get<Tovrin.Platform.UI.UiRect>()!;
        r.SizeDelta = new(-90, -8);
        r.AnchoredPosition = new(34, 0);
        c.lbMessage.Rich = true;
        Kit.Clickable(bar, c.onBtn);
        bar.Add(c);
        return bar;
    }

    protected override bool WantsUpdate => true;

    protected override void OnCreate() => DataChat.actionReceiveChat += OnLine;

    protected override void OnDestroy() => DataChat.actionReceiveChat -= OnLine;

    // The main display is made before the texts and pictures are loaded: the bar fills in once they are, and again
    // after each return to the login, when the history starts empty.
    protected override void Update()
    {
        if (filled == Config.loadDataComplete) return;
        filled = Config.loadDataComplete;
        if (!filled) return;
        // A display without the art packages (a bare UI host) shows the bar without its picture.
        if (Tovrin.Platform.Graphics.Sprites.TryGet(ChatArt.Bubble, out var bubble))
        {
            icon.Sprite = bubble;
            icon.Enabled = true;
        }
        lbMessage.Text = DataChat.chatLst.Count > 0 ? DataChat.chatLst[^1].msg : Strings.get(ChatTexts.BarHint);
    }

    void OnLine(ChatData line)
    {
        if (filled) lbMessage.Text = line.msg;
    }

    public void onBtn() => PopupManager.show<PopupChat>();
}
