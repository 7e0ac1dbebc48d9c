/*
 * Builds the node tree of the main display in code and stores the parts that other code updates
 * later in the manager's fields. Layout is the entry point: it calls one builder per region,
 * places each returned node at a screen corner or edge, then wires the menu button and stacks the
 * screen and dim layers. Builders hand their results on through fields such as guideQuest, objMenu
 * and objMenuImg2Image, so the order of the calls matters. Menu buttons come from the MainMenu
 * tables, whose entries supply the word, lock, dots and action.
 */
using System.Numerics;
using Tovrin.Game.Screens.Guide;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The main display's tree: the heads-up corners over the battle and the menu tray at the bottom right.
public sealed partial class UIManager
{
    /// <summary>
    /// Anchors run from 0 to 1 from the bottom left. Place also uses the anchor as the pivot when
    /// none is given, so an offset from the right or top edge must be negative to move a node
    /// inward.
    /// </summary>
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), TopMid = new(0.5f, 1), BottomLeft = new(0, 0), BottomRight = new(1, 0);
    const float Edge = 22, TrayHeight = 150, TrayButton = 134, MenuButton = 88, StageTitleWidth = 400, PillWidth = 196;
    /// <summary>
    /// The count label gets what these leave of a pill: 196 - 66 - 16 = 114 wide. The picture ends
    /// at 4 + 56 = 60, so 6 units stay free between the two.
    /// </summary>
    const float PillCountLeft = 66, PillCountRight = 16;
    // The hero's portrait is framed in the violet of the higher grades.
    const int PortraitGrade = 3;
    // Wide enough that the longest word ("이벤트 던전") stays clear of its padlock.
    const float FloorButtonWidth = 220, FloorButtonHeight = 80;

    /// <summary>
    /// Sizes are set before Place throughout, because Place reads the node's current size and keeps
    /// it while changing the anchors.
    /// </summary>
    void Layout()
    {
        Node.Add(new Canvas { SortOrder = UiRoot.MainOrder });
        screenArea = Kit.Box("ScreenArea").Fill();
        Node.AddChild(screenArea);
        // Arguments are evaluated from first to last, and SecondFloor relies on that: the BtnMenu
        // entry must already have set objMenuImg2Image, and GuidePanel must have set guideQuest.
        // Offsets stack on earlier sizes: the buff bar's y is -(22 * 2 + 128) = -172, one edge
        // below the 128-high hero panel, and the potion's x is 22 + 6 * 74 + 10 = 476, just past
        // the buff bar.
        screenArea.With(
            CharPanel().Place(TopLeft, new(Edge, -Edge)),
            StageTitle().Place(TopMid, new(0, -Edge)),
            CurrencyBar().Place(TopRight, new(-(Edge * 2 + MenuButton), -Edge)),
            Kit.Picture(KitSprites.Notice, "BtnMenu").Size(MenuButton, MenuButton * 0.8f).Place(TopRight, new(-Edge, -Edge)).With(
                Kit.Picture(out objMenuImg2Image, KitSprites.Glow, "Lit").Fill(-8),
                Kit.Picture(KitSprites.MenuOpen, "Icon").Size(48, 48).Place(new(0.5f, 0.5f))),
            GuidePanel().Place(TopRight, new(-Edge, -Edge * 2 - MenuButton * 0.8f)),
            SecondFloor().Place(TopRight, new(-Edge, -Edge * 2 - MenuButton * 0.8f)),
            BuffBar().Place(TopLeft, new(Edge, -Edge * 2 - 128)),
            Screens.Talia.UITaliaPotion.Create().Place(TopLeft, new(Edge + 6 * 74 + 10, -Edge * 2 - 128), new(0, 1)),
            Screens.Chat.UIChat.Bar().Place(BottomLeft, new(Edge, Edge + 120)),
            UIFlowNotice.Build().Size(800, 64).Place(TopMid, new(0, -130)),
            Tray().Place(BottomRight));
        // Looked up by name because the button was built inline, so this string must match the
        // name given above.
        var menuButton = screenArea.Find("BtnMenu")!;
        Kit.Clickable(menuButton, onBtnMenu);
        Kit.NoticeDot(menuButton).setData(MainMenu.FloorDots());
        // Joins the floor's own buttons in its ignore list. This needs objMenu, which SecondFloor
        // set during the With call.
        objMenu.Get<UIMenuSecondFloor>()!.ignoreLst.Add(menuButton.Get<UiRect>()!);
        objMenuImg2Image.Color = UiTheme.GoldLight;
        // The glow reaches 8 units past the button on each side, so it must not take the taps
        // meant for the button.
        objMenuImg2Image.RaycastTarget = false;
        objMenuImg2 = objMenuImg2Image.Node;
        objMenuImg2.SetActive(false);

        var mainScreen = Kit.Box("ScreenMain").Fill();
        main = mainScreen.Add(new UIScreenMain());
        Node.AddChild(mainScreen);
        // Starts fully transparent and lets taps through, so it has no effect on the display until
        // something changes its colour.
        screenDim = Kit.Picture(out var dim, "", "ScreenDim").Fill().Get<Image>()!;
        dim.Color = UiTheme.Ink.WithAlpha(0);
        dim.RaycastTarget = false;
        Node.AddChild(screenDim.Node);
        evtScenaDim = Kit.Dim("EvtScenaDim").Get<Image>()!;
        Node.AddChild(evtScenaDim.Node);
        // Runs after screenArea exists, since in developer mode it adds its button there.
        DevControls();
    }

    /// <summary>
    /// Filled by an out argument in Layout and then read by SecondFloor, so it is unset until the
    /// menu button has been built.
    /// </summary>
    Image objMenuImg2Image = null!;

    // The hero panel; the battle binds its portrait, gauges and nickname to the hero (CharacterInfoController).
    static Node CharPanel()
    {
        // The portrait spans 8 to 120 across, and the name and gauges start at 136 and end at 436,
        // inside the 460 width. Their rows end at 50, 84 and 114 of the 128 height.
        var panel = Kit.Picture(KitSprites.Notice, "CharInfo").Size(460, 128);
        panel.With(
            Kit.ItemCell(out var portrait, "Portrait").Size(112, 112).Place(new(0, 0.5f), new(8, 0)),
            Kit.Text("", TextStyle.Body, HAlign.Left, "LblNickName").Size(300, 40).Place(TopLeft, new(136, -10)),
            Kit.Gauge(out _, GaugeKind.Red, "GaugeHp").Size(300, 30).Place(TopLeft, new(136, -54)),
            Kit.Gauge(out _, GaugeKind.Blue, "GaugeMp").Size(300, 24).Place(TopLeft, new(136, -90)));
        Kit.SetGrade(portrait, PortraitGrade);
        return panel;
    }

    Node StageTitle()
    {
        var panel = Kit.Picture(KitSprites.Window, "StageTitle").Size(StageTitleWidth, 96);
        // The two round buttons hang below the panel: with a pivot at their top middle, they start
        // 14 under its bottom edge, centred 60 in from either side.
        return panel.With(
            Kit.Text(out lbArea, "", TextStyle.Heading, HAlign.Center, "LblArea").Size(StageTitleWidth - 30, 50).Place(TopMid, new(0, -6)),
            Kit.Text(out lbStage, "", TextStyle.Small, HAlign.Center, "LblStage").Size(StageTitleWidth - 30, 34).Place(new(0.5f, 0), new(0, 8)),
            LoopButton().Place(new(0, 0), new(60, -14), new(0.5f, 1)),
            BossToggle().Place(new(1, 0), new(-60, -14), new(0.5f, 1)));
    }

    Node LoopButton()
    {
        var n = Kit.Picture(KitSprites.Notice, LoopButtonName).Size(84, 84);
        // The component must exist before the nodes below are assigned to it and before its onBtn
        // is handed to Clickable.
        btnLoop = n.Add(new UILoopButton());
        btnLoop.objOn = Kit.Text("↻", TextStyle.Heading, HAlign.Center, "On").Fill();
        btnLoop.objOff = Kit.Text("→", TextStyle.Heading, HAlign.Center, "Off").Fill();
        btnLoop.objOn.Get<Label>()!.Color = UiTheme.GoldLight;
        n.With(btnLoop.objOn, btnLoop.objOff);
        Kit.Clickable(n, btnLoop.onBtn);
        return n;
    }

    Node BossToggle()
    {
        var n = Kit.Picture(KitSprites.Notice, "BtnBossMode").Size(84, 84);
        var glow = Kit.Picture(out var glowImage, KitSprites.Glow, "Glow").Fill(-10);
        glowImage.Color = UiTheme.RedLight;
        glowImage.RaycastTarget = false;
        // The switch says which way it stands: the glow alone was read as a button that calls the boss. The main
        // display is built before the text table arrives, so its words stand here, as the menu's do.
        var on = Kit.Text("보스\n켬", TextStyle.Small, HAlign.Center, "On").Fill(4);
        on.Get<Label>()!.Color = UiTheme.RedLight;
        var off = Kit.Text("보스\n끔", TextStyle.Small, HAlign.Center, "Off").Fill(4);
        off.Get<Label>()!.Color = UiTheme.MutedText;
        n.With(glow, on, off);
        // The handler reads toggleUseMasuk when tapped, not now. The toggle needs this button and
        // so is created one line later, which makes the lambda necessary.
        var button = Kit.Clickable(n, () => toggleUseMasuk.onBtn());
        toggleUseMasuk = n.Add(new UIToggleEffect { btn = button, objOn = on, objOff = off, effectOn = glowImage });
        return n;
    }

    Node CurrencyBar()
    {
        // Created before the row because the pills write their images and labels straight into its
        // fields and bind its tap handlers. It is attached to the row once the row exists.
        currency = new UICurrencyList();
        var row = Kit.Row(Kit.Gap,
            Pill(KitSprites.Coin, "Gold", out currency.imgGold, out currency.lbGold, currency.onBtnMoney),
            Pill(KitSprites.Crystal, "Crystal", out currency.imgCrystal, out currency.lbCrystal, currency.onBtnCrystal),
            Pill(KitSprites.Orb, "Mamul", out currency.imgMamul, out currency.lbMamul, currency.onBtnMamul)).Named("Currency");
        row.Add(currency);
        return row.Size(3 * PillWidth + 2 * Kit.Gap, 60);
    }

    // A rounded pill: the currency's picture over its left end and the count on the right.
    static Node Pill(string picture, string name, out Image image, out Label count, Action onTap)
    {
        var pill = Kit.Picture(KitSprites.Notice, name).Size(PillWidth, 60);
        pill.With(
            Kit.Picture(out image, picture, "Icon").Size(56, 56).Place(new(0, 0.5f), new(4, 0)),
            // The count keeps to the right of the picture: a long one shrinks rather than running over it.
            Kit.Text(out count, "0", TextStyle.Number, HAlign.Right, "LblCount").Size(PillWidth - PillCountLeft - PillCountRight, 52)
                .Place(new(1, 0.5f), new(-PillCountRight, 0), new(1, 0.5f)));
        // Only the picture reacts to this handler; the rest of the pill is not made clickable
        // here.
        Kit.Clickable(image.Node, onTap);
        return pill;
    }

    // The guide quest's bar, bound to the chain at each entry into the game, and the guide pointer's layer over
    // every screen (in the UI effect layer, so it can mark a button of an open screen).
    Node GuidePanel()
    {
        // The callback runs the quest button's action first, then returns false only if the hook
        // reports the guide finished. With no hook set, the comparison with null gives true.
        guideQuest = UIQuest.Panel(out questBar, () =>
        {
            onBtnQuest();
            return UiHooks.isGuideFinished?.Invoke() != true;
        });
        // Without an effect layer the pointer is not created, but the quest bar is still returned.
        if (UIEffects.inst != null) UIGuideQuest.Create(UIEffects.inst.Node);
        return guideQuest;
    }

    public UIQuest questBar = null!;

    /// <summary>
    /// Also sets objMenu and returns the grid hidden, so the menu starts folded.
    /// </summary>
    Node SecondFloor()
    {
        var grid = Kit.Picture(KitSprites.Window, "MenuSecondFloor");
        var layout = grid.Add<GridLayout>();
        layout.CellSize = new(FloorButtonWidth, FloorButtonHeight);
        layout.Spacing = new(Kit.Gap, Kit.Gap);
        layout.Padding = new Padding(Kit.Margin);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // The same 3 is used in the row count and the width below; change them together.
        layout.ConstraintCount = 3;
        var floor = grid.Add(new UIMenuSecondFloor());
        foreach (var entry in MainMenu.SecondFloor)
        {
            var e = entry;
            // The floor folds as its screen opens, as the tray is covered by it: nothing of the menu stays behind the window.
            var button = Kit.Button(e.Word, () => { closeMenu(); e.Open(this); }, ButtonKind.Blue, e.Name);
            // Entries with no lock condition get no cover. The tray adds one to each button, as
            // all its entries name a condition.
            if (e.Lock != Defines.ContentOpenCondType.None) button.AddChild(Kit.LockCover(e.Lock));
            if (e.Dots != null) Kit.NoticeDot(button).setData(e.Dots.Select(t => new ContentNotiTypeData { cType = t }));
            grid.AddChild(button);
            floor.ignoreLst.Add(button.Get<UiRect>()!);
        }
        // Integer division rounded up, so a partly filled last row still counts: 14 entries give
        // (14 + 2) / 3 = 5 rows, where 15 would also give 5 and 16 would give 6.
        int rows = (MainMenu.SecondFloor.Length + 2) / 3;
        grid.Size(3 * FloorButtonWidth + 2 * Kit.Gap + 2 * Kit.Margin, rows * FloorButtonHeight + (rows - 1) * Kit.Gap + 2 * Kit.Margin);
        objMenu = grid;
        floor.guideQuest = guideQuest;
        floor.objMenuImg2 = objMenuImg2Image.Node;
        return grid.Hidden();
    }

    Node BuffBar()
    {
        var row = Kit.Row(10, []).Named("BuffBar");
        buffManager = row.Add(new UIBuffManager { itemParent = row });
        // Each kind is registered as a factory, so the button is described here rather than added
        // to the row.
        buffManager.itemBlessPrefab = new Prefab("ui/buff_blessing", () => BuffButton(UIBuffManagerItem.Type.Blessing));
        buffManager.itemFoodPrefab = new Prefab("ui/buff_food", () => BuffButton(UIBuffManagerItem.Type.Food));
        // Room for six 64-wide buttons, each with the row's gap of 10. Layout repeats 6 * 74 to
        // place the potion beside the bar.
        return row.Size(6 * 74, 64);
    }

    static Node BuffButton(UIBuffManagerItem.Type type)
    {
        var n = Kit.ItemCell(out var parts, type == UIBuffManagerItem.Type.Blessing ? "BtnBlessing" : "BtnFood").Size(64, 64);
        var item = n.Add(new UIBuffManagerItem { image = parts.Icon, type = type });
        Kit.SetGrade(parts, type == UIBuffManagerItem.Type.Blessing ? 4 : 1);
        Kit.Clickable(n, item.onBtn);
        // Lets the cell's back receive raycasts, so the button can be tapped beyond its icon.
        parts.Back.RaycastTarget = true;
        n.AddChild(Kit.RedDot(out _));
        return n;
    }

    Node Tray()
    {
        var tray = Kit.Picture(KitSprites.MenuBar, "MenuTray");
        var row = Kit.Row(0, []);
        row.Get<RowLayout>()!.Padding = new Padding(30, 10, 14, 6);
        foreach (var entry in MainMenu.Tray)
        {
            var e = entry;
            var button = Kit.Box(e.Name).Size(TrayButton, TrayHeight - 20).With(
                Kit.Picture(e.Picture, "Icon").Size(88, 88).Place(new(0.5f, 1), new(0, -4)),
                Kit.Text(e.Word, TextStyle.Button, HAlign.Center, "Caption").Size(TrayButton, 44).Place(new(0.5f, 0), new(0, 0)),
                Kit.LockCover(e.Lock));
            // A nearly invisible image over the whole box, giving the area around the icon and
            // caption something to tap.
            button.Add(new Image { SpriteKey = KitSprites.White, Color = UiTheme.Ink.WithAlpha(0.001f) });
            Kit.Clickable(button, () => e.Open(this));
            row.AddChild(button);
        }
        tray.AddChild(row.Fill());
        // The extra 40 matches the row's padding of 30 and 10, so seven buttons need 7 * 134 + 40
        // = 978. Likewise the buttons are 20 shorter than the tray, for the padding of 14 and 6.
        return tray.Size(MainMenu.Tray.Length * TrayButton + 40, TrayHeight);
    }
}
