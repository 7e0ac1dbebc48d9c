using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using static Tovrin.Game.Tables.Defines;

namespace Tovrin.Game.Screens.Summon;

// The results' tree: over a deep dim the title and the currencies, the monsters' level gauge, the grid of drawn items
// in the middle, the bonus below it, the automatic switch at the bottom left and the repeat buttons with OK beside it.
public sealed partial class PopupSummonResult
{
    const float TitleY = -78, GaugeY = -150, GaugeWidth = 600, BottomY = 40, BonusY = 160, BonusCell = 104, RepeatWidth = 420;
    const float SideInset = 60, HudRight = -190, CellGap = 16, TitleX = 100;
    /// <summary>The room under a cell for the name of an item that has no step to tell it by (a relic).</summary>
    public const float NameRoom = 44;
    const float NamedBigDrawCell = 124;

    /// <summary>
    /// The grid by the number of cells: the view's size, the cell's size, and where the monsters' view sits. The view
    /// keeps its size for a short draw too, so every draw of a kind stands in the same frame.
    /// </summary>
    static (Vector2 view, float cell, float monY) Grid(int n, SummonCategory cat)
    {
        bool mon = cat is SummonCategory.Mon or SummonCategory.MonUnique;
        if (n <= 5) return (new(1150, NamesItems(cat) ? 300 + NameRoom : 300), 200, 0);
        if (n <= 15) return (new(mon || NamesItems(cat) ? 1200 : 1000, 630), 160, -65);
        if (n <= 29) return (new(1300, 670), 120, -65);
        // Thirty cells in three rows: with names under them the cells are smaller, so the rows still fit the well.
        return (new(1700, 560), NamesItems(cat) ? NamedBigDrawCell : 140, -30);
    }

    // The view goes back to its place first, then takes the size and cells that suit this many items.
    void LayOut(int n)
    {
        var (size, cell, monY) = Grid(n, cat);
        float rowGap = CellGap + (NamesItems(cat) ? NameRoom : 0);
        var r = viewTransform.Get<UiRect>()!;
        r.AnchoredPosition = new(0, cat is SummonCategory.Mon or SummonCategory.MonUnique ? monY : 0);
        r.SizeDelta = size;
        layout.CellSize = new(cell, cell);
        layout.Spacing = new(CellGap, rowGap);
        layout.Padding = new Padding(Kit.GridPadding, Kit.GridPadding, RowsTop(n, size, cell, rowGap), Kit.GridPadding);
    }

    /// <summary>
    /// Where the first row starts: rows that fit the frame stand in its middle, not against its top with the frame
    /// half empty below them; rows that need scrolling start at the top.
    /// </summary>
    static float RowsTop(int n, Vector2 view, float cell, float rowGap)
    {
        if (n <= 0) return Kit.GridPadding;
        int cols = Math.Max(1, (int)MathF.Floor((view.X - 2 * Kit.GridPadding + CellGap + 0.001f) / (cell + CellGap)));
        int rows = (n + cols - 1) / cols;
        float height = rows * cell + (rows - 1) * rowGap;
        return MathF.Max(Kit.GridPadding, (view.Y - height) / 2);
    }

    /// <summary>
    /// Equipment and relics show each item's name under its cell: a step alone ("7단계") does not say which of the
    /// step's weapons or armours came. Skills and monsters are told by their pictures.
    /// </summary>
    public static bool NamesItems(SummonCategory cat) => cat is SummonCategory.Weapon or SummonCategory.Armor or SummonCategory.Holy;

    public static Node Template()
    {
        var p = new PopupSummonResult();
        var root = Kit.Box("SummonResult").Fill();
        // The results stand on their own: the screen under them is hidden, so none of its figures (a purse beside
        // the results' own currencies) reads as part of them.
        var backdrop = root.AddChild(Kit.Dim("Backdrop"));
        backdrop.Get<Image>()!.Color = UiTheme.Ink;
        root.AddChild(Kit.Text(out p.lbTitle, "", TextStyle.Title, HAlign.Left, "LblTitle").Size(700, 90).Place(new(0, 1), new(TitleX, TitleY), new(0, 0.5f)));
        root.AddChild(Hud_UI.Bar(out p.targetUI).Width(940).Place(new(1, 1), new(HudRight, TitleY), new(1, 0.5f)));
        root.AddChild(p.btnTitleClose = Kit.CloseButton(p.close, "BtnTitleClose").Place(new(1, 1), new(-40, TitleY), new(1, 0.5f)));
        root.AddChild(p.levelGauge = Kit.Row(Kit.Gap,
            Kit.Text(out p.lbLevel, "", TextStyle.Body, HAlign.Right, "LblLevel").Width(240),
            Kit.Gauge(out p.imgGauge, GaugeKind.Gold, "LevelGauge").Grow()).Size(GaugeWidth, 48).Place(new(0.5f, 1), new(0, GaugeY)).Hidden());
        p.viewTransform = Kit.Grid(out p.view, out p.itemParent, new(160, 160), new(CellGap, CellGap), "ResultView").Size(1000, 630).Place(new(0.5f, 0.5f));
        p.layout = p.itemParent.Get<GridLayout>()!;
        root.AddChild(p.viewTransform);
        root.AddChild(p.bonusParent = Kit.Row(Kit.Gap,
            Kit.Text(Tables.Strings.get(SummonTexts.Bonus), TextStyle.Heading, HAlign.Right, "LblBonus").Width(200),
            p.bonusCellParent = Kit.Box("BonusCell").Size(BonusCell, BonusCell)).Size(340, BonusCell)
            .Place(new(0.5f, 0), new(0, BonusY), new(0.5f, 0)).Hidden());
        root.AddChild(AutoToggle.Template(out p.tgAuto, Tables.Strings.get(SummonTexts.Auto), () => p.onBtnToggle(), "BtnAuto")
            .Place(new(0, 0), new(SideInset, BottomY), new(0, 0)));
        root.AddChild(p.btnArea = Kit.Row(Kit.Gap * 2,
            p.btnParent = Kit.Row(Kit.Gap).Named("Repeat"),
            Kit.Button(Tables.Strings.get(7319), p.close, ButtonKind.Blue, "BtnOk")).Height(Kit.ButtonHeight)
            .Place(new(0.5f, 0), new(0, BottomY), new(0.5f, 0)).Hidden());
        var fit = p.btnArea.Add<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        root.Add(p);
        return root;
    }
}
