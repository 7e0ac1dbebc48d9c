/*
 * Lists the players in DataChat.blockMap, reusing its rows from one opening to the next. While
 * shown, it listens to DataChat's add and remove events, which keep the rows in step with the
 * block list. A row's button only asks DataChat to remove the block; the row itself goes when
 * Remove hears of it.
 */
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Chat;

/// <summary>The panel of blocked players, each with an unblock button; it follows blocks made while it is open.</summary>
public sealed class PopupChatBlock : Component
{
    public Node itemParent = null!, objEmpty = null!;
    public Func<Node> rowTemplate = null!;
    /// <summary>
    /// itemLst holds the rows made, useItemLst those that show a player now; a row in the first but
    /// not in the second is free.
    /// </summary>
    public readonly List<PopupChatBlockItem> itemLst = new(), useItemLst = new();
    public bool isShow;

    /// <summary>
    /// Call it only while hidden, as onBtnBlockLst does by testing isShow: a second call would add
    /// the players and the handlers twice.
    /// </summary>
    public void show()
    {
        isShow = true;
        Node.SetActive(true);
        foreach (var user in DataChat.blockMap.Values) Add(user);
        DataChat.actionAddBlock += Add;
        DataChat.actionRemoveBlock += Remove;
        Refresh();
    }

    /// <summary>
    /// May be called when the panel is not shown, as PopupChat does on opening: removing a handler
    /// that was not added does nothing.
    /// </summary>
    public void hide()
    {
        isShow = false;
        Node.SetActive(false);
        useItemLst.Clear();
        for (int i = DataChat.blockMap.Count; i < itemLst.Count; i++) itemLst[i].Node.SetActive(false);
        DataChat.actionAddBlock -= Add;
        DataChat.actionRemoveBlock -= Remove;
    }

    void Add(ChatUserData user)
    {
        var row = itemLst.FirstOrDefault(r => !useItemLst.Contains(r));
        if (row == null)
        {
            row = itemParent.AddChild(rowTemplate()).Require<PopupChatBlockItem>();
            itemLst.Add(row);
        }
        row.Node.SetAsLastSibling();
        row.Node.SetActive(true);
        row.setData(user);
        useItemLst.Add(row);
        Refresh();
    }

    void Remove(ChatUserData user)
    {
        var row = useItemLst.FirstOrDefault(r => r.data.sender_id == user.sender_id);
        if (row == null) return;
        // The freed row moves behind the others in both itemLst and the tree, so the rows in use
        // stay together in front.
        useItemLst.Remove(row);
        itemLst.Remove(row);
        itemLst.Add(row);
        row.Node.SetAsLastSibling();
        row.Node.SetActive(false);
        Refresh();
    }

    void Refresh() => objEmpty.SetActive(useItemLst.Count == 0);
}

/// <summary>A blocked player's row.</summary>
public sealed class PopupChatBlockItem : Component
{
    public Label lbName = null!;
    public ChatUserData data = new();

    public void setData(ChatUserData user)
    {
        data = user;
        lbName.Text = RichText.Escape(user.sender_name);
    }

    public void onBtn()
    {
        DataChat.removeBlock(data);
        UiNotice.Plain(Strings.Format(ChatTexts.Unblocked, RichText.Escape(data.sender_name)));
    }
}
