/*
 * Builds the node trees of the anthill and event run displays and stores their controls in the
 * fields of their screen components. Build makes one root per display on the canvas; each root
 * gets a UI box (head, give-up button, panels), then a banner, then the dim, and that sibling
 * order is what puts the dim over the rest. Helpers hand controls back through out parameters, so
 * a screen, banner or row component is created before its pieces and attached once they are in its
 * fields. KillRow and DropRow are passed to the row lists as factories.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using CT = Tovrin.Game.Tables.Defines.ContentType;

namespace Tovrin.Game.Battle;

/// <summary>
/// The two run displays on the battle canvas. Each has a head at the top centre (title, timer, wave) where the main
/// display's stage title stands, the give-up button top right, the kind's panel on the right, a banner over the whole
/// screen, and the result dim over everything.
/// </summary>
public static class DungeonDisplayLayout
{
    public const string AntName = "DungeonAnt", EvtName = "DungeonEvt", GiveUpName = "BtnGiveUp", BannerName = "Banner";
    public const string TimerIcon = "image/dungeon/timer_clock", TimerIconAnt5 = "image/dungeon/timer_hourglass",
        SameMark = "image/dungeon/same_mark";
    /// <summary>
    /// Points as fractions of the parent, x from the left and y from the bottom, so an offset from
    /// TopRight goes inward with a negative x and down with a negative y.
    /// </summary>
    static readonly Vector2 TopMid = new(0.5f, 1), TopRight = new(1, 1), Right = new(1, 0.5f), Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0);
    /// <summary>
    /// RowHeight leaves 12 units around a portrait of 84.
    /// </summary>
    const float Edge = 22, HeadWidth = 440, HeadHeight = 160, PanelWidth = 380, PanelHeight = 440, RowHeight = 96, Portrait = 84, DropCell = 96,
        GiveUpWidth = 180, GiveUpHeight = 80, TimerIconSize = 44, GradeSize = 88, BannerHeight = 200,
        EmptyHintHeight = 90;

    /// <summary>
    /// BattleDisplay reads both fields without a null test (leaveDungeon starts with
    /// dungeonAnt.Node.ActiveSelf), so this has to run before a run display is shown or left.
    /// </summary>
    public static void Build(Node canvas, BattleDisplay ui)
    {
        ui.dungeonAnt = Ant(canvas);
        ui.dungeonEvt = Evt(canvas);
    }

    static UIScreenDungeonAnt Ant(Node canvas)
    {
        var root = Kit.Box(AntName).Fill();
        canvas.AddChild(root);
        var d = new UIScreenDungeonAnt();
        // The out arguments write straight into the fields of d, which is why d exists before any
        // of its nodes. The last two arguments, the grade picture and the elapsed-seconds line,
        // are what the event display goes without.
        var head = Head(out d.lbTitle, out d.timerLimitArea, out d.lbTimer, out d.iconTimer, out d.lbWave,
            Kit.Picture(out d.timerGradeIconAnt5, "", "GradeIcon").Size(GradeSize, GradeSize),
            Kit.Text(out d.lbTimerAnt7, "", TextStyle.Lead, HAlign.Center, "LblTimerAnt7").Height(52));
        d.timerGradeIconAnt5.PreserveAspect = true;
        // The right-hand side is stacked by hand: the give-up button starts 130 below the top and
        // is 80 high, so it ends at 210, and this box starts at 230, leaving 20 between them. A
        // taller button needs this offset moved as well. Evt repeats the same numbers.
        var panels = Kit.Box("Panels").Size(PanelWidth, PanelHeight).Place(TopRight, new(-Edge, -230), new(1, 1));
        d.uiParent = Kit.Box("UI", head, GiveUp(d.onBtnBack), panels).Fill();
        root.AddChild(d.uiParent);

        // The kill, drop and fifth-kind panels fill this one box, so two of them active at once
        // would cover each other.
        var kill1 = KillPanel<UIScreenDungeonAnt_Sub1>(panels, "Sub1", out var sub1);
        var kill6 = KillPanel<UIScreenDungeonAnt_Sub6>(panels, "Sub6", out var sub6);
        // The bonus strip shares the "List" node with the kill rows, and going first among the
        // siblings keeps it above them. KillPanel returns the column, not the list, hence the
        // lookup by name.
        var bonus = Kit.Strip(Kit.Text(out sub6.lbSameBonus, "", TextStyle.Good, HAlign.Center, "LblSameBonus")).Named("AllSameBonus").Height(64);
        kill6.SetAsFirstSibling();
        kill6.Find("List")!.AddChild(bonus);
        bonus.SetAsFirstSibling();
        sub6.allSameBonus = bonus;
        var drop2 = DropPanel<UIScreenDungeonAnt_Sub2>(panels, "Sub2", out var sub2);
        // The second kind has a bare row list, with neither a DropFeed nor an empty hint.
        sub2.itemLst = dropRows(drop2);
        var drop4 = DropPanel<UIScreenDungeonAnt_Sub4>(panels, "Sub4", out var sub4);
        // The arguments run left to right: dropRows adds the cells, then EmptyHint adds the hint
        // and moves it in front of them.
        sub4.feed = new DropFeed(dropRows(drop4), EmptyHint(drop4));
        // The fifth kind has nothing to list, so its component sits on an empty box; its own grade
        // picture is in the head.
        var none5 = Kit.Box("Sub5").Fill();
        panels.AddChild(none5);
        var sub5 = none5.Add(new UIScreenDungeonAnt_Sub5());
        var sub7 = ScorePanel(panels);
        // Ties each dungeon kind to its panel. The first and third kinds share one panel object,
        // so whatever is changed on sub1 shows in both.
        d.subUIArr.AddRange(new UIScreenDungeonAntLinker[]
        {
            new(CT.dungeon_anthill_01, sub1), new(CT.dungeon_anthill_03, sub1), new(CT.dungeon_anthill_06, sub6),
            new(CT.dungeon_anthill_02, sub2), new(CT.dungeon_anthill_04, sub4), new(CT.dungeon_anthill_05, sub5),
            new(CT.dungeon_anthill_07, sub7),
        });
        // Five kinds share the clock and the fifth gets the hourglass. The seventh gets no entry
        // here; its elapsed seconds have a label of their own in the head.
        foreach (var ct in new[] { CT.dungeon_anthill_01, CT.dungeon_anthill_02, CT.dungeon_anthill_03, CT.dungeon_anthill_04, CT.dungeon_anthill_06 })
            d.timerSprite.Add(new() { dungeonType = ct, sp = TimerIcon });
        d.timerSprite.Add(new() { dungeonType = CT.dungeon_anthill_05, sp = TimerIconAnt5 });

        // Banner and dim come after the UI box so that they are later siblings: the banner covers
        // the panels, and the dim covers both.
        d.ant7Effect = Ant7Banner(root);
        d.dim = Dim(root);
        root.Add(d);
        // Starts inactive, since leaveDungeon takes an active root to mean that this display is in
        // use and calls hide on it.
        root.SetActive(false);
        return d;
    }

    static UIScreenDungeonEvt Evt(Node canvas)
    {
        var root = Kit.Box(EvtName).Fill();
        canvas.AddChild(root);
        var d = new UIScreenDungeonEvt();
        // With null for the grade and for the elapsed-seconds line, Head passes the nulls on as
        // children to Kit.Row and Kit.Column.
        var head = Head(out d.lbTitle, out d.timerLimitArea, out d.lbTimer, out d.iconTimer, out d.lbWave, null, null);
        var panels = Kit.Box("Panels").Size(PanelWidth, PanelHeight).Place(TopRight, new(-Edge, -230), new(1, 1));
        d.uiParent = Kit.Box("UI", head, GiveUp(d.onBtnBack), panels).Fill();
        root.AddChild(d.uiParent);
        var drop1 = DropPanel<UIScreenDungeonEvt_Sub1>(panels, "EvtSub1", out var sub1);
        sub1.feed = new DropFeed(dropRows(drop1), EmptyHint(drop1));
        // The second type's rows are never shown: they only carry each monster's reward and kills.
        var hidden = Kit.Box("EvtSub2").Fill();
        panels.AddChild(hidden);
        var sub2 = hidden.Add(new UIScreenDungeonEvt_Sub2());
        sub2.itemLst = new RowList<UIScreenDungeonAnt_Kill>(hidden, KillRow);
        // The numbers are the event types the panels answer to, 1 for the drop list and 2 for the
        // hidden kill rows.
        d.subUIArr.Add(new(1, sub1));
        d.subUIArr.Add(new(2, sub2));
        d.startEffect = StartBanner(root);
        d.dim = Dim(root);
        root.Add(d);
        root.SetActive(false);
        return d;
    }

    // The head: the title, the timer with its picture (and the fifth kind's grade), the seventh's elapsed seconds, the wave.
    static Node Head(out Label title, out Node timerArea, out Label timer, out Image timerIcon, out Label wave, Node? grade, Node? ant7)
    {
        // The row is as high as the grade picture, its tallest piece, and keeps that height when
        // there is no grade. The widths add up to 44 + 200 + 88 = 332 of the head's 440, the rest
        // being left for gaps and the inset.
        timerArea = Kit.Row(Kit.Gap / 2,
            Kit.Picture(out timerIcon, "", "IconTimer").Size(TimerIconSize, TimerIconSize),
            Kit.Text(out timer, "", TextStyle.Lead, HAlign.Left, "LblTimer").Size(200, 52),
            grade).Named("TimerLimitArea").Height(GradeSize);
        timerIcon.PreserveAspect = true;
        var panel = Kit.Picture(KitSprites.Window, "DungeonHead").Size(HeadWidth, HeadHeight).Place(TopMid, new(0, -Edge), new(0.5f, 1));
        panel.AddChild(Kit.Column(2,
            Kit.Text(out title, "", TextStyle.Heading, HAlign.Center, "LblTitle").Height(48),
            timerArea, ant7,
            Kit.Text(out wave, "", TextStyle.Small, HAlign.Center, "LblWave").Height(30)).Fill(10));
        title.Color = UiTheme.Gold;
        return panel;
    }

    static Node GiveUp(Action onBack) =>
        Kit.Button(Strings.get(DungeonTexts.GiveUp), onBack, ButtonKind.Red, GiveUpName).Size(GiveUpWidth, GiveUpHeight)
            .Place(TopRight, new(-Edge, -130), new(1, 1));

    /// <summary>
    /// The frame shared by the kill and drop panels: a caption over a "List" node that takes the
    /// remaining height. KillPanel and DropPanel find the nodes by the names "Column" and "List"
    /// and don't test for null, so renaming either here breaks them.
    /// </summary>
    static Node Panel(Node parent, string name, int caption)
    {
        var panel = Kit.Picture(KitSprites.Window, name).Fill();
        panel.AddChild(Kit.Column(Kit.Gap / 2,
            Kit.Text(Strings.get(caption), TextStyle.Heading, HAlign.Center, "LblCaption").Height(48),
            Kit.Column(Kit.Gap / 2).Named("List").Grow()).Fill(Kit.Margin / 2));
        parent.AddChild(panel);
        return panel;
    }

    /// <summary>
    /// T must derive from UIScreenDungeonAnt_Sub1 because itemLst is set through it; the sixth
    /// kind's panel gets its rows this way too. Returns the column, so that a caller can add to the
    /// list beside the rows.
    /// </summary>
    static Node KillPanel<T>(Node parent, string name, out T sub) where T : UIScreenDungeonAnt_Sub1, new()
    {
        var panel = Panel(parent, name, DungeonTexts.KillRewards);
        sub = panel.Add(new T());
        sub.itemLst = new RowList<UIScreenDungeonAnt_Kill>(panel.Find("Column")!.Find("List")!, KillRow);
        return panel.Find("Column")!;
    }

    static Node DropPanel<T>(Node parent, string name, out T sub) where T : Component, new()
    {
        var panel = Panel(parent, name, DungeonTexts.Kept);
        sub = panel.Add(new T());
        var list = panel.Find("Column")!.Find("List")!;
        // After this the node is no longer found as "List"; callers use the returned node instead.
        list.Name = "Grid";
        return list;
    }

    /// <summary>
    /// The cells get a node of their own inside the list. DropFeed reorders its rows by sibling
    /// index, and the separate parent keeps the hint out of that order.
    /// </summary>
    static RowList<UIScreenDungeonAnt_Drop> dropRows(Node list)
    {
        // The drops wrap in a grid of cells rather than one column.
        var grid = list.Parent!;
        var cells = Kit.Box("Cells").Grow();
        var layout = cells.Add<GridLayout>();
        // Four cells of 96 would need 384, more than the panel's 380, so a line holds three at
        // most.
        layout.CellSize = new(DropCell, DropCell);
        layout.Spacing = new(Kit.Gap / 2, Kit.Gap / 2);
        layout.ChildAlignment = Alignment.UpperCenter;
        list.AddChild(cells);
        _ = grid;
        return new RowList<UIScreenDungeonAnt_Drop>(cells, DropRow);
    }

    // Above the cells of a panel that fills only as drops come.
    static Node EmptyHint(Node list)
    {
        var hint = Kit.Text(out var label, Strings.get(DungeonTexts.NoDropsYet), TextStyle.Muted, HAlign.Center, "LblNoDrops").Height(EmptyHintHeight);
        label.Wrap = true;
        list.AddChild(hint);
        // The cells are already in the list, so without this the hint would stand below them.
        hint.SetAsFirstSibling();
        return hint;
    }

    public static UIScreenDungeonAnt_Kill KillRow()
    {
        var k = new UIScreenDungeonAnt_Kill();
        var face = Kit.ItemCell(out var cell, "Portrait").Size(Portrait, Portrait);
        Kit.SetGrade(cell, 0);
        k.monster = cell.Icon;
        // The marks frame the portrait: a fill of -10 reaches 10 beyond it on each side, so Mark1
        // is 84 + 20 = 104 wide, and Mark2, set 10 back in, is 84 again.
        var marks = Kit.Box("Marks").Fill(-10).With(
            Kit.Picture(out k.allSameEffect, SameMark, "Mark1").Fill(),
            Kit.Picture(out k.allSameEffect2, SameMark, "Mark2").Fill(10));
        face.AddChild(marks);
        // Puts the marks behind the cell's other children, so they don't cover the monster's
        // picture.
        marks.SetAsFirstSibling();
        // The marks are decoration and must not catch touches.
        k.allSameEffect.RaycastTarget = k.allSameEffect2.RaycastTarget = false;
        var row = Kit.Strip(Kit.Row(Kit.Gap,
            face,
            Kit.Text(out k.lbCount, "", TextStyle.Number, HAlign.Left, "LblCount").Grow(),
            Kit.Picture(out k.rewardIcon, "", "RewardIcon").Size(44, 44),
            Kit.Text(out k.lbReward, "", TextStyle.Small, HAlign.Left, "LblReward").Size(90, 40))).Named("KillRow").Height(RowHeight);
        k.rewardIcon.PreserveAspect = true;
        row.Add(k);
        return k;
    }

    /// <summary>
    /// The item cell itself is the row's node, so the grid sizes it directly and DropFeed moves it
    /// through the component's Node.
    /// </summary>
    public static UIScreenDungeonAnt_Drop DropRow()
    {
        var d = new UIScreenDungeonAnt_Drop();
        var n = Kit.ItemCell(out d.cell, "DropRow");
        n.Add(d);
        return d;
    }

    static UIScreenDungeonAnt_Sub7 ScorePanel(Node parent)
    {
        var s = new UIScreenDungeonAnt_Sub7();
        // As wide as the panels box and hung from its top edge, but only 300 of its 440 high.
        var panel = Kit.Picture(KitSprites.Window, "Sub7").Size(PanelWidth, 300).Place(new(0.5f, 1), default, new(0.5f, 1));
        s.layout = Kit.Column(Kit.Gap / 2,
            Kit.Text(Strings.get(DungeonTexts.Score), TextStyle.Heading, HAlign.Center, "LblCaption").Height(44),
            Kit.Text(out s.lbScore, "0", TextStyle.Title, HAlign.Center, "LblScore").Height(80),
            Kit.Text(out s.lbStep, "", TextStyle.Lead, HAlign.Center, "LblStep").Height(48),
            Kit.Text(out s.lbStep2, "", TextStyle.Good, HAlign.Center, "LblStep2").Height(40)).Fill(Kit.Margin / 2);
        s.lbScore.Color = UiTheme.GoldLight;
        panel.AddChild(s.layout);
        panel.Add(s);
        parent.AddChild(panel);
        return s;
    }

    // A band across the middle with its message, over a touch layer that takes the skip.
    static UIScreenDungeonAnt7Effect Ant7Banner(Node root)
    {
        var e = new UIScreenDungeonAnt7Effect();
        var message = Kit.Picture(KitSprites.Window, "Message").Size(1400, BannerHeight).Place(Centre, new(0, 120)).With(
            Kit.Text(Strings.get(DungeonTexts.Ant7Arrives), TextStyle.Title, HAlign.Center, "LblMessage").Fill(Kit.Margin));
        return Banner(root, e, message, touchLayer: true);
    }

    static UIScreenDungeonStartEffect StartBanner(Node root)
    {
        // The icon, title and message stay empty here, as they depend on the run; the seventh
        // kind's banner has a fixed text instead.
        var e = new UIScreenDungeonStartEffect();
        var message = Kit.Picture(KitSprites.Window, "Message").Size(1400, BannerHeight + 40).Place(Centre, new(0, 120)).With(
            Kit.Row(Kit.Gap,
                Kit.Picture(out e.icon, "", "Icon").Size(150, 150),
                Kit.Column(Kit.Gap / 2,
                    Kit.Text(out e.lbTitle, "", TextStyle.Title, HAlign.Left, "LblTitle").Height(90),
                    Kit.Text(out e.lbMessage, "", TextStyle.Lead, HAlign.Left, "LblMessage").Height(60)).Grow()).Fill(Kit.Margin));
        e.icon.PreserveAspect = true;
        e.lbTitle.Color = UiTheme.GoldLight;
        return Banner(root, e, message, touchLayer: false);
    }

    // What both banners are made of: the band over the whole display, the sliding message, the skip hint, the tap.
    static T Banner<T>(Node root, T e, Node message, bool touchLayer) where T : SlidingBanner
    {
        var banner = Kit.Box(BannerName).Fill();
        // The picture is fully clear but still a raycast target, so a tap anywhere on the screen
        // has something to hit, not just one on the message.
        if (touchLayer) banner.Add(new Image { Color = new(0, 0, 0, 0) }).RaycastTarget = true;
        Kit.Clickable(banner, e.onBtn);
        e.messageArea = message.Add(new SlidingMessage());
        e.lbSkip = Kit.Text(Strings.get(DungeonTexts.TapToSkip), TextStyle.Lead, HAlign.Center, "LblSkip").Size(900, 60).Place(Bottom, new(0, 200));
        banner.With(message, e.lbSkip);
        // Attached after messageArea and lbSkip are set, so the component never sits on a node
        // with those fields empty.
        banner.Add(e);
        root.AddChild(banner);
        banner.SetActive(false);
        return e;
    }

    /// <summary>
    /// Returns the image, though it is the image's node that is switched off. While that node is
    /// active, the raycast target keeps touches from the controls beneath it.
    /// </summary>
    static Image Dim(Node root)
    {
        var n = Kit.Box("Dim").Fill();
        var image = n.Add(new Image { Color = UiTheme.Dim with { A = 0.75f } });
        image.RaycastTarget = true;
        root.AddChild(n);
        n.SetActive(false);
        return image;
    }
}
