/*
 * Shows who sent a tapped line and offers to block them. PopupChat.showUserInfo passes the line's
 * data and its row to setData, which fills the name and sets the panel against that row. From then
 * on Update watches for a press outside the panel and hides it; blocking the sender hides it too.
 */
using System.Globalization;
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Chat;

/// <summary>The small panel about a tapped line's sender, with the block button; a touch outside it closes it.</summary>
public sealed class PopupChat_userInfo : Component
{
    public Label lbName = null!;
    public UiRect rt = null!;
    public ChatUserData data = new();

    protected override bool WantsUpdate => true;

    public void setData(ChatUserData user, PopupChat_item anchor)
    {
        data = user;
        Node.SetActive(true);
        // A rank without a colour of its own is shown in grey, with a dash in place of the number.
        string colour = ChatLines.RankColour(user.rank) ?? "858585";
        string rank = ChatLines.RankColour(user.rank) != null ? user.rank.ToString(CultureInfo.InvariantCulture) : " - ";
        lbName.Text = Strings.Format(ChatTexts.SenderLine, colour, rank, RichText.Escape(user.sender_name));
        Place(anchor);
    }

    // Opens upward from a row in the lower half of the window, downward from one in the upper half.
    void Place(PopupChat_item anchor)
    {
        if (anchor.Node.Get<UiRect>() is not { } row || rt.Node.Parent?.Get<UiRect>() is not { } parent) return;
        var rowPixels = row.PixelBounds;
        var parentPixels = parent.PixelBounds;
        // A parent without height would make the scale below a division by zero; the panel then
        // keeps its last position.
        if (parentPixels.Height <= 0) return;
        float unitsPerPixel = parent.Height / parentPixels.Height;
        // Pixels count down from the top, anchored positions up from the parent's bottom. For a
        // parent at Y 0, 1000 pixels and 2000 units high, a row at Y 700 with height 50 has its
        // top at 600 and its bottom at 500.
        float rowTop = (parentPixels.Y + parentPixels.Height - rowPixels.Y) * unitsPerPixel;
        float rowBottom = rowTop - rowPixels.Height * unitsPerPixel;
        bool lower = rowPixels.Y + rowPixels.Height / 2 > Tovrin.Platform.Graphics.Screen.PixelHeight / 2f;
        rt.AnchorMin = rt.AnchorMax = new(rt.AnchorMin.X, 0);
        // The pivot is the edge that touches the row: the panel's bottom on the row's top, or its
        // top on the row's bottom.
        rt.Pivot = new(rt.Pivot.X, lower ? 0 : 1);
        rt.AnchoredPosition = new(rt.AnchoredPosition.X, lower ? rowTop : rowBottom);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.PointerPressedThisFrame) return;
        if (!rt.PixelBounds.Contains(input.PointerPosition)) Node.SetActive(false);
    }

    public void onBtn()
    {
        DataChat.addBlock(data);
        UiNotice.Plain(Strings.Format(ChatTexts.Blocked, RichText.Escape(data.sender_name)));
        Node.SetActive(false);
    }
}
