/*
 * Pins the rectangles that column, row and grid layouts, the content fitter and plain anchors give
 * their nodes. Tests build a panel with children, then either call LayoutRebuilder.ForceRebuild
 * for a result at once or run rig.Frame to have pending changes laid out. Boxes are compared in
 * canvas units with y up, so the first child of a column has the largest Y. FakeLabel has a height
 * that depends on its width, which only comes out right if widths are settled before heights.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.UI;

public class LayoutTests
{
    /// <summary>Stands in for a wrapping label: 10 units a letter on one line, 20 units a line.</summary>
    sealed class FakeLabel : Component, ILayoutSize
    {
        public int Letters;
        /// <summary>
        /// Zero until CalculateVertical has run, and stale after Letters or the width changes until
        /// it runs again.
        /// </summary>
        float height;
        public float MinWidth => 0;
        public float PreferredWidth => Letters * 10;
        public float FlexibleWidth => 0;
        public float MinHeight => height;
        public float PreferredHeight => height;
        public float FlexibleHeight => 0;
        /// <summary>
        /// Reads the width the layout has already assigned: 50 letters in 190 units is 500 / 190 =
        /// 2.6, rounded up to 3 lines, so 60 high.
        /// </summary>
        public void CalculateVertical() => height = MathF.Ceiling(Letters * 10 / Node.Require<UiRect>().Width) * 20;
    }

    static RectF Box(Node n) => n.Require<UiRect>().CanvasBounds;

    static Node Panel(UiRig rig, float w, float h) => UiRig.Box(rig.Root, "panel", 0, 0, w, h);

    [Fact]
    public void AColumnStacksActiveChildrenFromTheTopInsideItsPadding()
    {
        var rig = new UiRig();
        var panel = Panel(rig, 400, 600);
        var column = panel.Add<ColumnLayout>();
        // The arguments are left, right, top, bottom, as the boxes below show: 10 in from the
        // left, and the first child's top at 600 - 30 = 570.
        column.Padding = new Padding(10, 20, 30, 40);
        column.Spacing = 5;
        var a = UiRig.Box(panel, "a", 0, 0, 100, 50);
        var hidden = UiRig.Box(panel, "hidden", 0, 0, 100, 50);
        // An inactive child takes neither a slot nor a spacing: b's top is 5 below a's bottom, at
        // 515.
        hidden.SetActive(false);
        var b = UiRig.Box(panel, "b", 0, 0, 100, 50);
        LayoutRebuilder.ForceRebuild(panel);
        Assert.Equal(new RectF(10, 520, 100, 50), Box(a));
        Assert.Equal(new RectF(10, 465, 100, 50), Box(b));

        column.ChildAlignment = Alignment.MiddleCenter;
        LayoutRebuilder.ForceRebuild(panel);
        // Centring works inside the padding. Across: 10 + (370 - 100) / 2 = 145. Up: the two boxes
        // and their gap take 105 of 530, so 212.5 stays free above, and a's bottom is 570 - 212.5
        // - 50 = 307.5.
        Assert.Equal(new RectF(145, 307.5f, 100, 50), Box(a));

        // Sibling order is layout order.
        b.SetAsFirstSibling();
        column.ChildAlignment = Alignment.UpperLeft;
        // No forced rebuild here: the new sibling order and alignment must be picked up by the
        // ordinary frame.
        rig.Frame();
        Assert.Equal(new RectF(10, 520, 100, 50), Box(b));
    }

    [Fact]
    public void StepsOfNoWidthStandOneSpacingApart()
    {
        // A gauge's step marks: zero-width rows whose pitch is the layout's spacing alone.
        var rig = new UiRig();
        var panel = Panel(rig, 400, 100);
        var row = panel.Add<RowLayout>();
        row.Spacing = 80;
        row.Padding = new Padding(20, 0, 0, 0);
        // ToArray creates the boxes now. Left lazy, the query would create them only when the
        // assert enumerates it, after the rebuild.
        var steps = Enumerable.Range(0, 4).Select(i => UiRig.Box(panel, $"step{i}", 0, 0, 0, 10)).ToArray();
        LayoutRebuilder.ForceRebuild(panel);
        Assert.Equal(new[] { 20f, 100, 180, 260 }, steps.Select(s => Box(s).X));
    }

    [Fact]
    public void ARowSharesSpareWidthByFlexibleSize()
    {
        var rig = new UiRig();
        var panel = Panel(rig, 400, 100);
        var row = panel.Add<RowLayout>();
        row.Spacing = 10;
        row.ControlChildWidth = row.ControlChildHeight = true;
        row.ExpandChildHeight = true;
        var kids = new[] { 0f, 1f, 3f }.Select((flex, i) =>
        {
            var n = UiRig.Box(panel, $"c{i}", 0, 0, 1, 1);
            var e = n.Add<LayoutElement>();
            e.PreferredWidth = 50;
            e.FlexibleWidth = flex;
            return n;
        }).ToArray();
        LayoutRebuilder.ForceRebuild(panel);
        // Spare width is 400 - 2 * 10 - 3 * 50 = 230, shared over a flexible total of 4, or 57.5 a
        // share. The children get 0, 1 and 3 shares on top of their preferred 50: 50, 107.5 and
        // 222.5.
        Assert.Equal(new RectF(0, 0, 50, 100), Box(kids[0]));
        Assert.Equal(new RectF(60, 0, 107.5f, 100), Box(kids[1]));
        Assert.Equal(new RectF(177.5f, 0, 222.5f, 100), Box(kids[2]));
    }

    [Fact]
    public void AGridFillsRowsAndItsFitterSizesIt()
    {
        var rig = new UiRig();
        var panel = Panel(rig, 1, 1);
        var grid = panel.Add<GridLayout>();
        grid.CellSize = new(100, 100);
        grid.Spacing = new(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var fitter = panel.Add<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => UiRig.Box(panel, $"cell{i}", 0, 0, 10, 10)).ToArray();
        LayoutRebuilder.ForceRebuild(panel);
        // Seven cells in three columns make three rows, so both sides are 3 * 100 + 2 * 10 = 320.
        Assert.Equal(new Vector2(320, 320), panel.Require<UiRect>().Size);
        // Cell 4 is the middle of the middle row. Cell 6 starts the last row, which lies at the
        // bottom, y = 0.
        Assert.Equal(new RectF(110, 110, 100, 100), Box(cells[4]));
        Assert.Equal(new RectF(0, 0, 100, 100), Box(cells[6]));

        // Flexible: as many columns as the width holds.
        fitter.HorizontalFit = FitMode.Unconstrained;
        panel.Require<UiRect>().SizeDelta = new(350, 0);
        grid.Constraint = GridConstraint.Flexible;
        LayoutRebuilder.ForceRebuild(panel);
        // Three columns need 320 of the 350 units and a fourth would need 430. The vertical fit is
        // still on, so the height set to 0 above comes back as 320.
        Assert.Equal(3, grid.ColumnCount);
        Assert.Equal(320, panel.Require<UiRect>().Height, 2);
    }

    [Fact]
    public void ChangesAreLaidOutAfterTheFrameAndAtOnceWhenForced()
    {
        var rig = new UiRig();
        var panel = Panel(rig, 200, 10);
        var column = panel.Add<ColumnLayout>();
        column.ControlChildWidth = column.ControlChildHeight = column.ExpandChildWidth = true;
        column.Padding = new Padding(5);
        panel.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        rig.Frame();
        // With no children, the preferred height is the padding alone, 5 + 5.
        Assert.Equal(10, panel.Require<UiRect>().Height, 2);

        // Height follows the width given: 50 letters wrap to 3 lines in 190 units.
        var label = UiRig.Box(panel, "label", 0, 0, 1, 1).Add(new FakeLabel { Letters = 50 });
        // Adding a child changes nothing until the next frame lays it out.
        Assert.Equal(10, panel.Require<UiRect>().Height, 2);
        rig.Frame();
        // The panel's 200 less 5 of padding on either side.
        Assert.Equal(190, label.Node.Require<UiRect>().Width, 2);
        Assert.Equal(70, panel.Require<UiRect>().Height, 2);

        // Letters is a plain field, so writing it tells the layout nothing; the rebuild has to be
        // forced. 1000 / 190 rounds up to 6 lines: 120 + 10 = 130.
        label.Letters = 100;
        LayoutRebuilder.ForceRebuild(panel);
        Assert.Equal(130, panel.Require<UiRect>().Height, 2);

        label.Node.SetActive(false);
        rig.Frame();
        Assert.Equal(10, panel.Require<UiRect>().Height, 2);
    }

    [Fact]
    public void AnchorsFollowTheParentAndKeepTheAnchoredPosition()
    {
        var rig = new UiRig(960, 540); // half scale: a canvas unit is half a pixel
        var panel = Panel(rig, 400, 300);
        var fill = new Node("fill");
        var r = fill.Add<UiRect>().Stretch(inset: 10);
        panel.AddChild(fill);
        var corner = new Node("corner");
        var c = corner.Add(new UiRect { AnchoredPosition = new(-20, -20) });
        // Both anchors sit on the parent's top-right corner and the offset is to the box's centre:
        // 400 - 20 - 40 / 2 = 360.
        c.AnchorMin = c.AnchorMax = Vector2.One;
        c.SizeDelta = new(40, 40);
        panel.AddChild(corner);
        Assert.Equal(new RectF(10, 10, 380, 280), Box(fill));
        Assert.Equal(new RectF(360, 260, 40, 40), Box(corner));

        // Neither a frame nor a rebuild follows: anchored rectangles must follow the parent's new
        // size as soon as they are read.
        panel.Require<UiRect>().SizeDelta = new(600, 500);
        Assert.Equal(new RectF(10, 10, 580, 480), Box(fill));
        Assert.Equal(new RectF(560, 460, 40, 40), Box(corner));

        // Screen positions are window pixels with y up.
        Assert.Equal(new Vector2(290, 240), c.ScreenPosition);
        c.ScreenPosition = new(100, 50);
        Assert.Equal(new RectF(180, 80, 40, 40), Box(corner));
    }
}
