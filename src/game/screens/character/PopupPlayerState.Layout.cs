/*
 * Builds the growth screen's node tree and hands its pieces to the components that drive it.
 * Template() creates the popup, has Page(), TalentPage() and HolyPage() put each tab's component
 * on its own hidden page, and lays the stat sheet from Sheet() over the window. The builders fill
 * the components' fields while the tree is assembled, because onOpen() and show() use them without
 * null checks.
 */
using System.Numerics;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.Screens.Character;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The growth screen's tree: the window with its tabs and the stat sheet button over the four tab pages; the stat
// sheet slides over the right of it.
public sealed partial class PopupPlayerState
{
    /// <summary>
    /// SheetInset is negated where the sheet is placed, so the panel stands 110 in from the right
    /// edge; SheetDrop is used as it is, its minus sign putting the panel 115 below the middle.
    /// </summary>
    const float HudCell = 250, HolySummonWidth = 440, SheetWidth = 860, SheetHeight = 740, SheetDrop = -115, SheetInset = 110, DetailButtonWidth = 260, HeaderHeight = 120, SheetDimInset = 10;
    // A few cards grow to take the page's room, up to this height.
    const float TallestCard = LevelCard.Height * 1.5f;
    static readonly Vector2 CardCell = new(LevelCard.Width, LevelCard.Height), HolyCell = new(PopupPlayerStat_ItemHoly.Width, PopupPlayerStat_ItemHoly.Height), CardGap = new(Kit.Gap, Kit.Gap);

    public static Node Template()
    {
        // Created before the tree because the buttons and tabs below capture its methods; it joins
        // the root only once the tree stands.
        var p = new PopupPlayerState();
        PopupPlayerStatGrowth growth;
        PopupPlayerStatClass classes;
        // The tab index is cast straight to Type, so the captions must keep the enum's order:
        // index 2 opens Talent. The four pages fill the same box and rely on show() to have one
        // active at a time.
        var root = Kit.Window(out p.lbTitle, Tables.Strings.get(GrowthTexts.TitleGrow), p.close,
            Kit.Row(Kit.Gap,
                Kit.Tabs(out p.tabs, i => p.show((Type)i), [.. TitleTexts.Select(Tables.Strings.get)]).Grow(),
                Kit.Button(Tables.Strings.get(GrowthTexts.StatSheet), p.onBtnDetail, ButtonKind.Blue, "BtnDetail")
                    .Size(DetailButtonWidth, Kit.TabHeight)).Height(Kit.TabHeight),
            Kit.Box("Pages",
                Page("TabGrow", growth = new PopupPlayerStatGrowth(),
                    Kit.Grid(out var growScroll, out var growCards, CardCell, CardGap).RowsFill(TallestCard).Fill()),
                Page("TabClass", classes = new PopupPlayerStatClass(),
                    Kit.Column(Kit.Gap,
                        ClassHeader(classes),
                        Kit.Grid(out var classScroll, out var classCards, CardCell, CardGap).RowsFill(TallestCard).Grow()).Fill()),
                TalentPage(p),
                HolyPage(p)).Grow());
        // Set through the locals because uiGrowth and uiClass are typed as PlayerStateSub, which
        // has neither itemParent nor scroll.
        growth.itemParent = growCards;
        growth.scroll = growScroll;
        classes.itemParent = classCards;
        classes.scroll = classScroll;
        p.uiGrowth = growth;
        p.uiClass = classes;
        // The negative fill lets the glow reach 12 past the tab on each side. It starts on tab 0,
        // and show() moves this one node from tab to tab.
        p.selectBtnEffect = Kit.Picture(KitSprites.Glow, "SelectEffect").Fill(-12);
        p.selectBtnEffect.Get<Image>()!.RaycastTarget = false;
        p.tabs.Tab(0).Node.AddChild(p.selectBtnEffect);
        // The classes and the relics (summon and combining alike) stay shut until their opening is announced.
        p.tabs.Tab((int)Type.Class).Node.AddChild(Kit.LockCover(Tables.Defines.ContentOpenCondType.char_grow_class_btn, "ClassLock"));
        p.tabs.Tab((int)Type.Holy).Node.AddChild(Kit.LockCover(Tables.Defines.ContentOpenCondType.char_grow_holyrelic_btn, "HolyLock"));
        root.AddChild(Kit.Purse(UICurrencyList.Gold));
        // Added after the window's own content so that it is drawn over the pages.
        root.AddChild(Sheet(p));
        root.Add(p);
        return root;
    }

    /// <summary>
    /// The tab component sits on the page's own node, so PlayerStateSub.open() and close() switch
    /// the whole page on and off. Pages start hidden until show() opens one.
    /// </summary>
    static Node Page(string name, PlayerStateSub tab, Node body)
    {
        var page = Kit.Box(name, body).Fill();
        page.Add(tab);
        return page.Hidden();
    }

    static Node TalentPage(PopupPlayerState p)
    {
        var tab = new PopupPlayerStatTalent();
        p.uiTalent = tab;
        // The spacer pushes the currency bar to the right; the bar gets 250 of width per entry of
        // HudItems, so two entries would make it 500 wide.
        return Page("TabTalent", tab, Kit.Column(Kit.Gap,
            Kit.Row(Kit.Gap, Kit.Spacer(), Hud_UI.Bar(out tab.targetUI, "TalentTabHud").Width(PopupPlayerStatTalent.HudItems.Length * HudCell)).Height(UICurrencySet.Height),
            tab.itemParent = Kit.Row(Kit.Gap * 2, []).Named("TalentCards").Grow()).Fill());
    }

    // The relic summon beside the relics it draws.
    static Node HolyPage(PopupPlayerState p)
    {
        var tab = new PopupPlayerStatHoly();
        p.uiHoly = tab;
        var summon = UISummon.Template("HolySummon");
        tab.summon = summon.Require<UISummon>();
        // GrowX(0) holds the summon at its 440 width, leaving the rest of the row to the relic
        // grid.
        return Page("TabHoly", tab, Kit.Row(Kit.Gap,
            summon.Width(HolySummonWidth).GrowX(0),
            Kit.Grid(out tab.scroll, out tab.itemParent, HolyCell, CardGap, "HolyGrid").Grow()).Fill());
    }

    static Node ClassHeader(PopupPlayerStatClass tab)
    {
        var header = Kit.Strip(Kit.Row(Kit.Gap * 2,
            Kit.Text(out tab.lbLevel, "", TextStyle.Heading, HAlign.Left, "LblClassLevel").Width(360),
            Kit.Column(4,
                Kit.Box("GaugeRow",
                    Kit.Gauge(out tab.gauge, GaugeKind.Gold, "ClassGauge").Fill(),
                    Kit.Text(Tables.Strings.get(GrowthTexts.MaxLevel), TextStyle.Number, HAlign.Center, "ImgMax").Fill().Hidden())
                    .Height(Kit.GaugeHeight + 10),
                Kit.Text(out tab.lbExplain, "", TextStyle.Muted, HAlign.Left, "LblExplain").Height(40)).Grow()));
        // Found by name, so the name given to the text above must stay the same. The text lies
        // over the gauge and starts hidden.
        tab.imgMax = header.FindDeep("ImgMax")!;
        return header.Named("ClassHeader").Height(HeaderHeight);
    }

    static Node Sheet(PopupPlayerState p)
    {
        var detail = new PopupPlayerState_Detail();
        // The sheet darkens only its own panel, not the screen: the cards beside it stay pressable, so a held card
        // shows its stat climbing on the sheet.
        var dim = Kit.Dim("SheetDim").Fill(SheetDimInset);
        dim.Get<Image>()!.RaycastTarget = false;
        var panel = Kit.Picture(KitSprites.Window, "SheetPanel").With(
            Kit.Padded(Kit.Column(Kit.Gap,
                Kit.Row(Kit.Gap,
                    Kit.Text(Tables.Strings.get(GrowthTexts.StatSheet), TextStyle.Heading, HAlign.Left, "LblSheet").Grow(),
                    Kit.CloseButton(p.onBtnDetailClose, "BtnDetailClose")).Height(90),
                Kit.Text(out detail.lbLevel, "", TextStyle.Body, HAlign.Left, "LblSheetLevel").Height(48),
                Kit.Gauge(out detail.gauge, GaugeKind.Gold, "SheetGauge"),
                Kit.Text(out detail.lbExplain, "", TextStyle.Muted, HAlign.Left, "LblSheetExplain").Height(40),
                Kit.List(out _, out detail.itemParent, name: "StatList").Grow()), Kit.Margin).Fill())
            .Size(SheetWidth, SheetHeight).Place(new(1, 0.5f), new(-SheetInset, SheetDrop));
        // The dim is added last but moved to first sibling, which draws it behind the sheet's text
        // and gauge.
        panel.AddChild(dim);
        dim.SetAsFirstSibling();
        detail.dim = dim;
        p.uiDetail = detail;
        // The detail component sits on this full-size box rather than on the panel, so hiding its
        // node takes panel and dim along.
        var root = Kit.Box("StatSheet", panel).Fill();
        root.Add(detail);
        return root.Hidden();
    }
}
