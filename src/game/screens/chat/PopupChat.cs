using Tovrin.Game.Online;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Chat;

/// <summary>
/// The chat: this login's lines, the chat masters' notices in a strip above them, the input, the panel about a
/// tapped sender and the list of blocked players. Rows are made once and reused at every opening.
/// </summary>
public sealed partial class PopupChat : PopupBase
{
    const float RebuildDelay = 0.1f;

    public Node itemTopParent = null!, itemParent = null!;
    public readonly List<PopupChat_item> itemTopLst = new(), itemLst = new(), itemNoticeLst = new(), itemTotalLst = new();
    public readonly List<PopupChat_item> useItemTopLst = new(), useItemLst = new(), useItemNoticeLst = new();
    public TextBox input = null!;
    public PopupChat_userInfo userInfo = null!;
    public PopupChatBlock blockList = null!;
    public Label lbChannelName = null!;
    public ScrollView listView = null!;
    TimedCall? rebuild;

    public override void onOpen()
    {
        Data.Quest.addCount(Config.QuestType.enter_chat, 0, 0);
        foreach (var line in DataChat.chatLst) showLine(line);
        DataChat.actionReceiveChat += showLine;
        DataChat.actionAddBlock += onBlocked;
        lbChannelName.Text = DataChat.currChannel is { } c ? RichText.Escape(c.Name) : "-";
        userInfo.Node.SetActive(false);
        blockList.hide();
        rebuild = Invoke(() => { LayoutRebuilder.ForceRebuild(Node); listView.VerticalNormalizedPosition = 0; }, RebuildDelay);
    }

    public override void onClose()
    {
        DataChat.actionReceiveChat -= showLine;
        DataChat.actionAddBlock -= onBlocked;
        useItemTopLst.Clear();
        useItemLst.Clear();
        useItemNoticeLst.Clear();
        foreach (var row in itemTopLst) row.Node.SetActive(false);
        foreach (var row in itemTotalLst) row.Node.SetActive(false);
        blockList.hide();
        rebuild?.Cancel();
        rebuild = null;
    }

    void showLine(ChatData line)
    {
        if (Config.settings?.isChatMaster(line.sender_id) == true)
        {
            Take(itemNoticeLst, useItemNoticeLst, itemParent, PopupChat_item.NoticeRow).setData(line, showUserInfo);
            Take(itemTopLst, useItemTopLst, itemTopParent, PopupChat_item.StripRow).setData(line, null);
        }
        else Take(itemLst, useItemLst, itemParent, PopupChat_item.PlayerRow).setData(line, showUserInfo);
        if (listView.VerticalNormalizedPosition < 0.05f) rebuild ??= Invoke(() => { rebuild = null; listView.VerticalNormalizedPosition = 0; }, RebuildDelay);
    }

    // The next free row of a kind, or a new one under its parent; history rows keep their order of creation.
    PopupChat_item Take(List<PopupChat_item> made, List<PopupChat_item> used, Node parent, Func<Node> template)
    {
        var row = made.FirstOrDefault(r => !used.Contains(r));
        if (row == null)
        {
            row = parent.AddChild(template()).Require<PopupChat_item>();
            // Each row its own name, so one can be told from the others.
            row.Node.Name += made.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            made.Add(row);
            if (parent == itemParent) itemTotalLst.Add(row);
        }
        // Reused rows go to the end, so the history reads in arrival order.
        row.Node.SetAsLastSibling();
        row.Node.SetActive(true);
        used.Add(row);
        return row;
    }

    void onBlocked(ChatUserData user)
    {
        foreach (var row in useItemLst.Where(r => r.data.sender_id == user.sender_id).ToList())
        {
            useItemLst.Remove(row);
            itemLst.Remove(row);
            itemLst.Add(row);
            itemTotalLst.Remove(row);
            itemTotalLst.Add(row);
            row.Node.SetAsLastSibling();
            row.Node.SetActive(false);
        }
    }

    public void showUserInfo(PopupChat_item row) => userInfo.setData(row.data, row);

    public void onBtnSend()
    {
        string text = input.Text;
        if (text.Length == 0 || text.Contains(ChatLines.SysPrefix, StringComparison.Ordinal)) return;
        DataChat.sendMessage(text);
        input.Text = "";
    }

    public void onSubmit() => onBtnSend();

    public void onBtnBlockLst()
    {
        if (blockList.isShow) blockList.hide();
        else blockList.show();
    }
}
