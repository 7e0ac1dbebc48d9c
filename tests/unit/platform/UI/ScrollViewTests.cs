/*
 * Drives scroll views with pointer and wheel events and reads back where the content ends up. The
 * vertical cases share the List helper: content y is 0 at the top and grows as the list scrolls
 * down, up to rows * 100 - 500, while the normalised position runs the other way, from 1 at the
 * top to 0 at the bottom. The horizontal case builds its own strip, whose x goes from 0 to
 * negative.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.UI;

public class ScrollViewTests
{
    /// <summary>
    /// Several tests state results worked out from these, such as 20 * 100 - 500 = 1500, so
    /// changing either means changing those numbers.
    /// </summary>
    const float RowHeight = 100, ViewHeight = 500;

    /// <summary>A vertical list 400 wide and 500 high at (100, 100), its content a column of button rows.</summary>
    sealed class List
    {
        public readonly UiRig Rig = new();
        public readonly ScrollView View;
        public readonly UiRect Content;
        public readonly List<string> Clicks = new();
        public readonly Node Template;

        public List(int rows, ScrollMovement movement = ScrollMovement.Elastic)
        {
            var viewNode = UiRig.Box(Rig.Root, "View", 100, 100, 400, ViewHeight);
            viewNode.Add<RectMask>();
            var contentNode = new Node("Content");
            Content = contentNode.Add<UiRect>();
            // Pins the content to the view's top edge, so AnchoredPosition.Y reads directly as the
            // distance scrolled down.
            Content.AnchorMin = new(0, 1); Content.AnchorMax = Vector2.One; Content.Pivot = new(0.5f, 1);
            Content.SizeDelta = Vector2.Zero;
            viewNode.AddChild(contentNode);
            var column = contentNode.Add<ColumnLayout>();
            column.ControlChildWidth = true; column.ExpandChildWidth = true;
            contentNode.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            View = viewNode.Add<ScrollView>();
            View.Content = Content;
            View.Movement = movement;
            Template = UiRig.Box(contentNode, "Template", 0, 0, 400, RowHeight);
            // An inactive first child shifts the sibling indices, so row i is sibling i + 1, but
            // must add nothing to the height or to the rows' positions.
            Template.SetActive(false);
            // The buttons share one log, so a test sees which row was hit and in what order.
            for (int i = 0; i < rows; i++) UiRig.Button(contentNode, $"row{i}", 0, 0, 400, RowHeight, Clicks);
            // Gives the content its height at once, so a test can read sizes or set a scroll
            // position before any frame has run.
            LayoutRebuilder.ForceRebuild(contentNode);
        }

        /// <summary>
        /// Turns a distance below the view's top into a canvas point on its centre line, with y
        /// upward. For example, 50 gives (300, 550), the middle of the first row when unscrolled.
        /// </summary>
        public Vector2 ViewPoint(float fromTop) => new(300, 100 + ViewHeight - fromTop);
    }

    [Fact]
    public void ADragScrollsTheListAndClicksNothing()
    {
        var list = new List(500);
        Assert.Equal(500 * RowHeight, list.Content.Height, 1);
        Assert.Equal(1f, list.View.VerticalNormalizedPosition, 3);

        var from = list.ViewPoint(450);
        list.Rig.Down(from);
        list.Rig.Frame();
        // Six moves of 50 add up to 300. The content must have moved that full distance, so
        // nothing is lost to the distance it takes to recognise a drag.
        for (int i = 1; i <= 6; i++) { list.Rig.Move(from + new Vector2(0, 50 * i)); list.Rig.Frame(); }
        Assert.Equal(300, list.Content.AnchoredPosition.Y, 2);
        list.Rig.Up(from + new Vector2(0, 300));
        list.Rig.Frame();
        Assert.Empty(list.Clicks);

        // The flick glides on and slows to a stop.
        float released = list.Content.AnchoredPosition.Y;
        // Ten frames show that the glide goes on after release; the 600 after them are ten
        // seconds, enough for the velocity to reach exactly zero.
        list.Rig.Frame(10);
        float glided = list.Content.AnchoredPosition.Y;
        Assert.True(glided > released);
        list.Rig.Frame(600);
        Assert.Equal(Vector2.Zero, list.View.Velocity);

        // A tap in the view hits the row under it, even after the move.
        float top = list.Content.AnchoredPosition.Y;
        list.Rig.Click(list.ViewPoint(50));
        // The tap is 50 below the view's top, so it lands at top + 50 in the content. With top at
        // 430, that is 480 / 100, cut down to row 4.
        Assert.Equal($"row{(int)((top + 50) / RowHeight)}", Assert.Single(list.Clicks));
    }

    [Fact]
    public void ASmallWobbleIsStillATap()
    {
        var list = new List(20);
        // A move of 6 each way stays below the drag threshold, so the list must not shift and the
        // release still counts as a click.
        list.Rig.Drag(list.ViewPoint(50), list.ViewPoint(50) + new Vector2(6, 6), 2);
        Assert.Equal(new[] { "row0" }, list.Clicks);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void PullingPastTheTopEndsBackAtTheTop(ScrollMovement movement)
    {
        var list = new List(20, movement);
        var from = list.ViewPoint(100);
        list.Rig.Down(from);
        list.Rig.Frame();
        // The list starts at its top and is pulled 300 further down. A clamped list stays at 0,
        // while an elastic one goes negative by less than the pull.
        for (int i = 1; i <= 5; i++) { list.Rig.Move(from - new Vector2(0, 60 * i)); list.Rig.Frame(); }
        float pulled = list.Content.AnchoredPosition.Y;
        if (movement == ScrollMovement.Clamped) Assert.Equal(0, pulled, 3);
        else Assert.InRange(pulled, -300, -1); // stretched, but less than the finger moved
        list.Rig.Up(from - new Vector2(0, 300));
        // Two seconds for an elastic list to spring back; a clamped one simply has to stay.
        list.Rig.Frame(120);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, list.View.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void WheelScrollsTheListUnderThePointerWithinItsEnds()
    {
        var list = new List(20);
        var changes = new List<Vector2>();
        list.View.OnValueChanged.AddListener(changes.Add);
        list.Rig.Wheel(list.ViewPoint(100), -2);
        list.Rig.Frame();
        // Negative steps scroll down, by WheelStep for each step. Both steps come in one event and
        // raise one change notification.
        Assert.Equal(2 * list.View.WheelStep, list.Content.AnchoredPosition.Y, 3);
        Assert.Single(changes);
        list.Rig.Wheel(list.ViewPoint(100), 50);
        // Fifty steps up overshoot the top by far, yet the wheel stops at the end even though this
        // list is elastic for drags.
        list.Rig.Frame();
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 3);
        list.Rig.Wheel(new Vector2(1000, 900), -3); // not over the list
        list.Rig.Frame();
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void NormalisedPositionAndScrollToItem()
    {
        var list = new List(20); // 2000 high in a 500 view: 1500 hidden
        // The offset is (1 - position) * 1500, so 0 gives the full 1500 and 0.5 gives 750.
        list.View.VerticalNormalizedPosition = 0;
        Assert.Equal(1500, list.Content.AnchoredPosition.Y, 2);
        list.View.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(750, list.Content.AnchoredPosition.Y, 2);

        // The hidden template is sibling 0 and takes no room: row3 is sibling 4 and starts 300 down.
        list.View.ScrollToItem(list.Content.Node.Find("row3")!);
        Assert.Equal(300, list.Content.AnchoredPosition.Y, 2);
        // The last row starts 1900 down, but only 1500 can be scrolled, so the list stops at its
        // end with the row at the bottom of the view.
        list.View.ScrollToItem(list.Content.Node.Find("row19")!);
        Assert.Equal(1500, list.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0, list.View.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void AHorizontalStripScrollsSidewaysOnly()
    {
        var rig = new UiRig();
        var view = UiRig.Box(rig.Root, "strip", 0, 0, 500, 120);
        var content = new Node("content");
        var cr = content.Add<UiRect>();
        // Pins the strip to the view's left edge, so scrolling to the right makes x negative.
        cr.AnchorMin = Vector2.Zero; cr.AnchorMax = new(0, 1); cr.Pivot = new(0, 0.5f); cr.SizeDelta = Vector2.Zero;
        view.AddChild(content);
        var row = content.Add<RowLayout>();
        row.Spacing = 20;
        content.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (int i = 0; i < 10; i++) UiRig.Box(content, $"cell{i}", 0, 0, 100, 100);
        var scroll = view.Add<ScrollView>();
        scroll.Content = cr;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        rig.Frame();
        Assert.NotNull(view.Get<RectMask>()); // the view clips without being told
        Assert.Equal(10 * 100 + 9 * 20, cr.Width, 2);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 3);

        var from = new Vector2(400, 60);
        rig.Down(from);
        rig.Frame();
        // The finger moves diagonally, to (-200, 120) in all; the content must take up the x part
        // only.
        for (int i = 1; i <= 4; i++) { rig.Move(from + new Vector2(-50 * i, 30 * i)); rig.Frame(); }
        Assert.Equal(new Vector2(-200, 0), cr.AnchoredPosition);
        rig.Up(from + new Vector2(-200, 120));
        // Lets the glide from the release run out before the jump is checked.
        rig.Frame(600);

        scroll.ScrollToItem(content.Find("cell9")!);
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, 3);
        // Cell 9 starts at 9 * 120 = 1080, past the last possible offset of 1180 - 500 = 680, so
        // the strip stops there.
        Assert.Equal(-(1180 - 500), cr.AnchoredPosition.X, 2);
    }

    [Fact]
    public void ATweenedScrollEndsWhereItWasSent()
    {
        var list = new List(20);
        list.View.ScrollVerticalTo(0, 0.5f);
        // Half a second is 30 frames, so frame 10 falls inside the tween and frame 40 after its
        // end.
        list.Rig.Frame(10);
        float midway = list.Content.AnchoredPosition.Y;
        Assert.InRange(midway, 1, 1499);
        list.Rig.Frame(30);
        Assert.Equal(1500, list.Content.AnchoredPosition.Y, 1);
        list.Rig.Frame(30); // and stays: no spring back from a position within the ends
        Assert.Equal(1500, list.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void RowsOutsideTheViewportNeitherDrawNorTakeTouches()
    {
        var list = new List(500);
        // A quad is two triangles, or six indices, and each row here draws one.
        var quads = list.Rig.Engine.Draw(present: false).IndexCount / 6;
        // The view's own panel plus the rows that show (5, and a sixth touching the edge).
        Assert.InRange(quads, 6, 7);
        // Row 5 lies just below the view: a tap there lands on the panel behind, not on the row.
        list.Rig.Click(new Vector2(300, 60));
        Assert.Empty(list.Clicks);
    }
}
