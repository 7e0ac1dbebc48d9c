/*
 * Builds the bag's node tree and registers the two bag popups with PopupManager by class name.
 * Template creates the PopupBag first, so that the Kit calls can fill its fields and bind its
 * handlers, and attaches it to the finished root last. The three tab panels sit on overlapping
 * headers, while one BagScrollView over a single grid serves them all. Binding the panels to that
 * list is left to the popup's first onOpen.
 */
using System.Numerics;
using Tovrin.Game.Screens.Bag;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The bag's tree: the window with the three tab buttons and the full-stones mark, each tab's header (its name or the
// dust count, and its expansion button) over the shared grid, and the go button.
public sealed partial class PopupBag
{
    const float TabWidth = 300, HeaderHeight = 84, IconSide = 64, GoWidth = 360, ExtendWidth = 300;

    internal static void Register()
    {
        PopupManager.Register(nameof(PopupBag), Template);
        PopupManager.Register(nameof(PopupBagExpand), PopupBagExpand.Template);
    }

    static Node Template()
    {
        var p = new PopupBag();
        p.taliaMax = Kit.Strip(Kit.Row(8,
            Kit.Text("<color=#d00505>MAX</color>", TextStyle.Heading, HAlign.Center, "LblMax").Width(90),
            Kit.Text(Strings.get(BagTexts.TaliaFull), TextStyle.Body, HAlign.Left, "LblFull").Grow())).Named("TaliaMax").Size(380, Kit.TabHeight);
        // The MAX text carries its colour as a tag, so the label has to parse rich text or the tag
        // would be shown as written.
        p.taliaMax.FindDeep("LblMax")!.Get<Label>()!.Rich = true;
        var grid = Kit.Grid(out _, out var content, new Vector2(Kit.CellSize, Kit.CellSize), new Vector2(Kit.Gap, Kit.Gap), "BagGrid").Grow();
        p.scrollview = new BagScrollView(content, PopupBagItem.Prefab);
        var headers = Kit.Box("Headers",
            NameHeader(p.uiDelivery = new PopupBag_Delivery { type = (int)Tables.Defines.BagType.Delivery }, "PanelDelivery", BagTexts.NameDelivery),
            NameHeader(p.uiFood = new PopupBag_Food { type = (int)Tables.Defines.BagType.Food }, "PanelFood", BagTexts.NameFood),
            TaliaHeader(p)).Height(HeaderHeight);
        var go = Kit.Button(out _, out p.lbBtnGo, Strings.get(BagTexts.GoDelivery), p.onBtnGo, ButtonKind.Gold, "BtnGo").Size(GoWidth, Kit.ButtonHeight);
        var root = Kit.Window(Strings.get(BagTexts.Title), p.close,
            Kit.Row(Kit.Gap,
                Kit.Button(out p.btnDelivery, Strings.get(BagTexts.TabDelivery), p.onBtnDelivery, ButtonKind.Tab, "BtnDelivery").Size(TabWidth, Kit.TabHeight),
                Kit.Button(out p.btnFood, Strings.get(BagTexts.TabFood), p.onBtnFood, ButtonKind.Tab, "BtnFood").Size(TabWidth, Kit.TabHeight),
                Kit.Button(out p.btnTalia, Strings.get(BagTexts.TabTalia), p.onBtnTalia, ButtonKind.Tab, "BtnTalia").Size(TabWidth, Kit.TabHeight),
                Kit.Spacer(),
                p.taliaMax).Height(Kit.TabHeight),
            headers,
            grid,
            Kit.Row(Kit.Gap, Kit.Spacer(), go).Height(Kit.ButtonHeight));
        // Only this inner frame moves in SlideIn, and the root stays put.
        p.main = root.Find("Frame")!;
        p.selectBtnEffect = Kit.Picture(KitSprites.Glow, "SelectEffect").Fill(-12);
        p.selectBtnEffect.Get<Image>()!.RaycastTarget = false;
        // The glow needs some parent from the start; SetTabLook later moves it to the chosen tab's
        // button.
        p.btnDelivery.Node.AddChild(p.selectBtnEffect);
        TabDot(p.btnDelivery.Node, Tables.ContentNotiType.inven_add, (int)Tables.Defines.BagType.Delivery);
        TabDot(p.btnFood.Node, Tables.ContentNotiType.inven_add, (int)Tables.Defines.BagType.Food);
        TabDot(p.btnTalia.Node, Tables.ContentNotiType.inven_talia_new, 0);
        root.Named(nameof(PopupBag)).Add(p);
        return root;
    }

    /// <summary>
    /// The key tells dots of one notice type apart: the delivery and food tabs share inven_add and
    /// pass their bag type, while the stones' tab has a type of its own and passes 0.
    /// </summary>
    static void TabDot(Node button, Tables.ContentNotiType type, int key)
    {
        button.AddChild(Kit.RedDot(out var dot));
        Kit.NoticeBadge(dot).setData(type, key);
    }

    // A tab's header: the bag's name (the stones' tab: the dust with its count) and its expansion button.
    static Node Header(BagSubUI panel, string name, Node title)
    {
        // The panel must implement IBagExtend, or this cast throws while the window is being
        // built. The header fills the shared box and starts hidden, so the three can overlap with
        // one visible at a time.
        var node = Kit.Row(Kit.Gap, title.Grow(),
            Kit.Button(Strings.get(BagTexts.Extend), ((IBagExtend)panel).onBtnExtend, ButtonKind.Blue, "BtnExtend").Size(ExtendWidth, HeaderHeight))
            .Named(name).Fill().Hidden();
        // Attaching the panel here makes this header its Node, so BagSubUI.show and hide switch
        // the header alone and leave the shared grid active.
        node.Add(panel);
        return node;
    }

    static Node NameHeader(BagSubUI panel, string name, int nameText) =>
        Header(panel, name, Kit.Text(Strings.get(nameText), TextStyle.Heading, HAlign.Left, "LblBagName"));

    static Node TaliaHeader(PopupBag p)
    {
        // The local keeps the concrete type, because the popup's field is a plain BagSubUI, which
        // has no icon or lbCount to fill in.
        var panel = new PopupBag_Talia { type = (int)Tables.Defines.BagType.Talia };
        p.uiTalia = panel;
        var iconNode = Kit.Picture(out var icon, "", "DustIcon").Size(IconSide, IconSide);
        icon.PreserveAspect = true;
        panel.icon = iconNode.Add(new UICurrencyIcon { icon = icon });
        var title = Kit.Row(Kit.Gap, iconNode, Kit.Text(out var count, "", TextStyle.Number, HAlign.Left, "LblDust").Grow());
        panel.lbCount = count.Node.Add(new UICurrencyCount { lbCount = count });
        return Header(panel, "PanelTalia", title);
    }
}
