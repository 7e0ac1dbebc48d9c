/*
 * Builds the chat's node trees in code and stores the controls in the fields that the popup's
 * logic uses. Template creates one PopupChat, lets the Kit calls fill its fields through out
 * parameters, binds the buttons to its methods and adds it to the root. UserInfo and BlockPanel do
 * the same for the two floating panels, which start hidden. The row builders run later:
 * PopupChat.Take calls one when it has no free row of that kind, and PopupChatBlock calls BlockRow
 * through its rowTemplate.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Chat;

// The chat's tree: the channel's name and the block list button over the notice strip, the history below, and the
// input with its send button at the foot. The sender panel and the block panel float over the history.
public sealed partial class PopupChat
{
    public const string InputName = "InputChat", SendName = "BtnSend", ListName = "ChatList", BlockListName = "BtnBlockList";
    /// <summary>
    /// StripHeight is both the strip's height at the start and the most that NoticeStripFit lets it
    /// grow to.
    /// </summary>
    const float StripHeight = 150, InputHeight = 96, SendWidth = 220, PanelWidth = 520, BlockPanelHeight = 560;
    const int LineLimit = 100;

    public static Node Template()
    {
        // The component comes before its nodes because the out parameters and button handlers
        // below need an instance to refer to.
        var p = new PopupChat();
        var inputWell = Kit.Well().Grow();
        var box = Kit.Box(InputName).Fill(10);
        p.input = box.Add(new TextBox { PlaceholderText = Strings.get(ChatTexts.InputHint), CharacterLimit = LineLimit });
        p.input.Color = UiTheme.Cream;
        p.input.Block.FontSize = p.input.Placeholder.FontSize = 36;
        // Submitting from the text box ends in onBtnSend, so it passes the same checks as the send
        // button.
        p.input.OnSubmit += _ => p.onSubmit();
        inputWell.AddChild(box);
        // The strip is the outer node whose height changes; itemTopParent inside it holds the
        // rows. Two rows of 54 fit under the limit of 150, while three need at least 162, so the
        // strip stops at 150.
        var strip = Kit.List(out _, out p.itemTopParent, Kit.Gap / 4, "NoticeStrip").Height(StripHeight);
        strip.Add(new NoticeStripFit { content = p.itemTopParent.Get<UiRect>()!, most = StripHeight });
        // Player lines and chat masters' lines share itemParent, and listView is what the popup
        // scrolls to the newest line.
        var history = Kit.List(out p.listView, out p.itemParent, Kit.Gap / 4, ListName).Grow();
        var root = Kit.Window(Strings.get(ChatTexts.Title), p.close,
            Kit.Row(Kit.Gap,
                Kit.Picture(ChatArt.Bubble, "ChannelIcon").Size(52, 48),
                Kit.Text(out p.lbChannelName, "", TextStyle.Heading, HAlign.Left, "LblChannel").Grow(),
                Kit.Button(Strings.get(ChatTexts.BlockList), p.onBtnBlockLst, ButtonKind.Blue, BlockListName).Width(260)).Height(Kit.ButtonHeight),
            strip,
            history,
            Kit.Row(Kit.Gap,
                inputWell,
                Kit.Button(Strings.get(ChatTexts.Send), p.onBtnSend, ButtonKind.Gold, SendName).Width(SendWidth)).Height(InputHeight));
        // The root becomes the sender panel's parent, and PopupChat_userInfo.Place measures the
        // tapped row against that parent's rectangle.
        root.AddChild(UserInfo(p));
        root.AddChild(BlockPanel(p));
        root.Add(p);
        return root;
    }

    static Node UserInfo(PopupChat p)
    {
        var info = new PopupChat_userInfo();
        // Only the horizontal centring set here lasts: Place rewrites the vertical anchor, pivot
        // and position at each opening but keeps their X values.
        var panel = Kit.Picture(KitSprites.Window, "ChatUserInfo").Size(PanelWidth, 230).Place(new(0.5f, 0), new(0, 0), new(0.5f, 0));
        panel.AddChild(Kit.Column(Kit.Gap,
            Kit.Text(out info.lbName, "", TextStyle.Heading, HAlign.Center, "LblName").Height(64),
            Kit.Button(Strings.get(ChatTexts.Block), info.onBtn, ButtonKind.Red, "BtnBlock").Height(Kit.ButtonHeight)).Fill(Kit.Margin));
        info.rt = panel.Get<UiRect>()!;
        panel.Add(info);
        p.userInfo = info;
        return panel.Hidden();
    }

    static Node BlockPanel(PopupChat p)
    {
        // The panel makes its rows through rowTemplate, so this must be set before its first show.
        var block = new PopupChatBlock { rowTemplate = BlockRow };
        var list = Kit.List(out _, out block.itemParent, Kit.Gap / 2, "BlockRows").Grow();
        block.objEmpty = Kit.Text(Strings.get(ChatTexts.NoBlocked), TextStyle.Muted, HAlign.Center, "LblNoBlocked").Fill();
        // The empty text belongs to the list, not to itemParent, so it stays out of the reordering
        // of rows.
        list.AddChild(block.objEmpty);
        // 640 wide (520 + 120), hung by its top right corner, 130 in from the right and 250 down.
        var panel = Kit.Picture(KitSprites.Window, "ChatBlock").Size(PanelWidth + 120, BlockPanelHeight).Place(new(1, 1), new(-130, -250), new(1, 1));
        panel.AddChild(Kit.Column(Kit.Gap,
            Kit.Text(Strings.get(ChatTexts.BlockList), TextStyle.Heading, HAlign.Center, "LblBlockList").Height(60),
            list).Fill(Kit.Margin));
        panel.Add(block);
        p.blockList = block;
        return panel.Hidden();
    }

    static Node BlockRow()
    {
        // The button is bound to the row's component, which acts on its current data, so a reused
        // row needs no new handler.
        var item = new PopupChatBlockItem();
        var row = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Text(out item.lbName, "", TextStyle.Body, HAlign.Left, "LblName").Grow(),
            Kit.Button(Strings.get(ChatTexts.Unblock), item.onBtn, ButtonKind.Blue, "BtnUnblock").Width(200))).Named("BlockRow").Height(84);
        row.Add(item);
        return row;
    }

    internal static void Register() => PopupManager.Register(nameof(PopupChat), Template);
}

public partial class PopupChat_item
{
    const float RowHeight = 54;

    /// <summary>Another player's, the player's own or a local line.</summary>
    public static Node PlayerRow() => Row(new PopupChat_item(), "ChatRow", false);

    /// <summary>A chat master's line in the history, with the master's mark.</summary>
    public static Node NoticeRow() => Row(new PopupChat_itemNotice(), "ChatRowNotice", true);

    /// <summary>A chat master's line in the strip above the history.</summary>
    public static Node StripRow() => Row(new PopupChat_itemNotice(), "StripRow", true);

    /// <summary>
    /// The master flag and the item's type must agree: the flag tints the row and indents the text,
    /// while the type decides whether the icon that fills the indent is made.
    /// </summary>
    static Node Row(PopupChat_item item, string name, bool master)
    {
        var row = Kit.Box(name).Height(RowHeight);
        row.Add(new Image { Color = master ? UiTheme.GoldDeep.WithAlpha(0.16f) : UiTheme.Ink.WithAlpha(0.001f) });
        if (item is PopupChat_itemNotice notice)
        {
            row.AddChild(Kit.Picture(out var icon, ChatArt.Master, "Icon").Size(40, 40).Place(new(0, 0.5f), new(8, 0), new(0, 0.5f)));
            notice.icon = icon;
        }
        var label = Kit.Text(out item.lbMsg, "", TextStyle.Small, HAlign.Left, "LblMsg").Fill();
        var r = label.Get<UiRect>()!;
        // With a centred pivot, a master's text starts 65 from the left (35 + 30) and ends 5 from
        // the right, clear of the icon, which spans 8 to 48. A player's text has 10 on both sides.
        r.SizeDelta = new(master ? -70 : -20, 0);
        r.AnchoredPosition = new(master ? 30 : 0, 0);
        row.AddChild(label);
        // onBtn is virtual, so a notice row gets its empty override and a tap on it does nothing.
        Kit.Clickable(row, item.onBtn);
        row.Add(item);
        return row;
    }
}
