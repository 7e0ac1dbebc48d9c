/*
 * Builds the settings window and wires its buttons to the popup's handlers. Template creates the
 * popup object, and the helpers Account, Services and LinkPanel each return one part of the tree
 * while storing in that object the nodes and labels it will need later. The device settings and
 * the credits are built by their own classes, and only their components are kept here. Template
 * attaches the popup to the root last, when these fields are filled.
 */
using Tovrin.Game.Screens.Settings;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using T = Tovrin.Game.Screens.Settings.SettingsTexts;

namespace Tovrin.Game.UI;

// The settings screen's tree: on the left the account card above the service buttons and the version; on the right
// the device settings. The link panel with one button per provider opens over the account card.
public sealed partial class PopupSetting
{
    /// <summary>
    /// The account column has a fixed width; the device settings beside it grow into the rest of
    /// the window.
    /// </summary>
    const float AccountWidth = 720, LabelWidth = 220, ProviderIcon = 84, LinkPanelWidth = 560, RowHeight = 64;

    public static Node Template()
    {
        var p = new PopupSetting();
        var environ = PopupSettingEnviron.Build();
        p.environment = environ.Require<PopupSettingEnviron>();
        var root = Kit.Window(Strings.get(T.Title), p.close,
            Kit.Row(Kit.Gap,
                Kit.Column(Kit.Gap,
                    Account(p),
                    Services(p),
                    Kit.Spacer(),
                    Kit.Text(out p.lbVersion, "", TextStyle.Muted, HAlign.Right, "LblVersion").Height(44)).Width(AccountWidth),
                environ.Grow()).Grow());
        // Added to the root after the window's own content so that it lies over it, with the
        // dimmer behind the panel. It starts hidden, and objSync is the handle for showing it.
        root.AddChild(p.objSync = Kit.Box("LinkPanel", Kit.Dim(), LinkPanel(p).Place(new(0.5f, 0.5f))).Fill().Hidden());
        var creators = UICreators.Build();
        p.creators = creators.Require<UICreators>();
        root.AddChild(creators);
        root.Add(p);
        return root;
    }

    static Node Account(PopupSetting p)
    {
        var provider = Kit.Button(Strings.get(T.LinkedAs), p.onBtnSyncAccount, ButtonKind.Blue, "BtnAccount").Height(Kit.ButtonHeight);
        // The icon is drawn at 0.7 of ProviderIcon, 84 * 0.7 = 58.8 units, and sits 18 from the
        // button's left edge.
        provider.AddChild(Kit.Picture(out p.imgProvider, "", "ProviderIcon").Size(ProviderIcon * 0.7f, ProviderIcon * 0.7f).Place(new(0, 0.5f), new(18, 0), new(0, 0.5f)));
        p.imgProvider.PreserveAspect = true;
        // The icon must not take presses, or the part of the button beneath it would stop
        // responding.
        p.imgProvider.RaycastTarget = false;
        p.btnAccout = provider;
        // This button and the provider one above share a box and a handler, so they cover each
        // other. One of them has to be hidden from outside this method, depending on whether an
        // identity is linked.
        p.btnSyncAccout = Kit.Button(Strings.get(T.Link), p.onBtnSyncAccount, ButtonKind.Gold, "BtnSyncAccount").Height(Kit.ButtonHeight);
        return Kit.Well(Kit.Column(Kit.Gap / 2,
            Kit.Text(Strings.get(T.Account), TextStyle.Heading, HAlign.Left, "LblAccount").Height(56),
            Line(T.Nickname, out p.lbName, "LblName"),
            Kit.Row(Kit.Gap,
                Kit.Text(Strings.get(T.UserId), TextStyle.Muted, HAlign.Left, "CapId").Width(LabelWidth),
                Kit.Text(out p.lbID, "", TextStyle.Body, HAlign.Left, "LblID").Grow(),
                Kit.Button(Strings.get(T.Copy), p.onBtnCopy, ButtonKind.Blue, "BtnCopy").Width(150)).Height(RowHeight),
            Kit.Box("AccountButtons", p.btnSyncAccout.Fill(), p.btnAccout.Fill()).Height(Kit.ButtonHeight))
            .Fill(Kit.Margin / 2)).Named("AccountCard").Height(340);
    }

    /// <summary>
    /// Makes a caption and value pair; the caption's node name comes from the value's, so LblName
    /// gets CapLblName.
    /// </summary>
    static Node Line(int caption, out Label value, string name) =>
        Kit.Row(Kit.Gap,
            Kit.Text(Strings.get(caption), TextStyle.Muted, HAlign.Left, "Cap" + name).Width(LabelWidth),
            Kit.Text(out value, "", TextStyle.Body, HAlign.Left, name).Grow()).Height(RowHeight);

    static Node Services(PopupSetting p)
    {
        var coupon = Kit.Button(Strings.get(T.Coupon), p.onBtnCoupon, ButtonKind.Gold, "BtnCoupon").Grow();
        // A grey copy of the coupon button with the same caption and a padlock, laid over the real
        // one. ButtonCustom receives it as objDisable, the node that stands for the locked state.
        var locked = Kit.Picture(out var lockedImage, KitSprites.ButtonGrey, "Locked").Fill().With(Kit.Caption(out _, Strings.get(T.Coupon), TextStyle.Button, 12), Kit.Padlock());
        // The cover lets presses through to the coupon button, so the button's own components
        // still receive them while it is shown.
        lockedImage.RaycastTarget = false;
        coupon.AddChild(locked);
        p.btnCoupon = coupon.Add(new ButtonCustom { objDisable = locked });
        p.btnCustomer = Kit.Button(Strings.get(T.Customer), p.onBtnCustomer, ButtonKind.Blue, "BtnCustomer").Grow();
        return Kit.Column(Kit.Gap,
            Kit.Row(Kit.Gap,
                coupon,
                Kit.Button(Strings.get(T.Forum), p.onBtnForum, ButtonKind.Blue, "BtnForum").Grow(),
                Kit.Button(Strings.get(T.Credits), p.onBtnCredits, ButtonKind.Blue, "BtnCredits").Grow()).Height(Kit.ButtonHeight),
            Kit.Row(Kit.Gap,
                p.btnCustomer,
                Kit.Button(Strings.get(T.Logout), p.onBtnLogout, ButtonKind.Blue, "BtnLogout").Grow(),
                Kit.Button(Strings.get(T.Withdraw), p.onBtnWithdraw, ButtonKind.Red, "BtnWithdraw").Grow()).Height(Kit.ButtonHeight))
            .Named("Services").Height(Kit.ButtonHeight * 2 + Kit.Gap);
    }

    static Node LinkPanel(PopupSetting p)
    {
        var panel = Kit.Picture(KitSprites.Window, "LinkPanelFrame").Width(LinkPanelWidth);
        // Made ahead of the column because the popup also keeps this node in a field, unlike the
        // other two provider buttons.
        p.btnApple = ProviderButton(2, T.Sunlight, p.onBtnSyncSun, "BtnSyncSun");
        var column = Kit.Column(Kit.Gap,
            Kit.Text(Strings.get(T.LinkWith), TextStyle.Heading, HAlign.Center, "LblLinkWith").Height(60),
            ProviderButton(0, T.Starlight, p.onBtnSyncStar, "BtnSyncStar"),
            ProviderButton(1, T.Moonlight, p.onBtnSyncMoon, "BtnSyncMoon"),
            p.btnApple,
            Kit.Button(Strings.get(T.Close), p.onBtnCloseSync, ButtonKind.Blue, "BtnCloseSync").Height(Kit.ButtonHeight)).Fill(Kit.Margin);
        panel.AddChild(column);
        return panel.Height(60 + Kit.ButtonHeight * 3 + Kit.Gap * 3 + Kit.Margin * 2);
    }

    /// <summary>
    /// The index picks the picture from Providers.Icon and has to agree with the text and handler
    /// passed beside it: 0 goes with Starlight, 1 with Moonlight and 2 with Sunlight. A mismatch
    /// would show one provider's icon on another's button.
    /// </summary>
    static Node ProviderButton(int index, int textNo, Action onClick, string name)
    {
        var n = Kit.Button(Strings.get(textNo), onClick, ButtonKind.Blue, name).Height(Kit.ButtonHeight);
        n.AddChild(Kit.Picture(out var icon, Providers.Icon(index), "Icon").Size(ProviderIcon * 0.7f, ProviderIcon * 0.7f)
            .Place(new(0, 0.5f), new(18, 0), new(0, 0.5f)));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return n;
    }
}
