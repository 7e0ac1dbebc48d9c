using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Chat;

/// <summary>A line of the chat history; tapping another player's line opens the panel about its sender.</summary>
public partial class PopupChat_item : Component
{
    public ChatData data = new();
    public Action<PopupChat_item>? actionShowUserInfo;
    public Label lbMsg = null!;

    public virtual void setData(ChatData data, Action<PopupChat_item>? handler)
    {
        this.data = data;
        actionShowUserInfo = handler;
        lbMsg.Text = data.msg;
    }

    public virtual void onBtn()
    {
        if (string.IsNullOrEmpty(data.sender_id) || data.sender_id == NetworkManager.user_id || actionShowUserInfo == null) return;
        actionShowUserInfo(this);
    }
}

/// <summary>A chat master's line: the master's header in front, and no sender panel.</summary>
public sealed class PopupChat_itemNotice : PopupChat_item
{
    public Image? icon;

    public override void setData(ChatData data, Action<PopupChat_item>? handler)
    {
        base.setData(data, handler);
        if (Config.settings?.chatMasterInfo(data.sender_id) is { headerTextNo: > 0 } master)
            lbMsg.Text = Strings.get(master.headerTextNo) + " " + data.msg;
    }

    public override void onBtn() { }
}
