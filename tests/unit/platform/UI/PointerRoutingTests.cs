/*
 * Follows pointer events from the input queue to the widgets: which node is hit, where a release
 * goes, when a click fires, and how masks, canvas order, groups and window size alter that.
 * Buttons made by UiRig.Button add their name to a log when clicked, and passing one log to
 * several buttons records who was reached and in what order. Down and Up take effect at the next
 * rig.Frame, while Click needs no frame after it. Points given to these helpers are canvas units;
 * UiRig.Px converts them for direct input events and raycasts.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Inside both 100..200 buttons and inside the 120..180 cover.
    /// </summary>
    static readonly Vector2 Middle = new(150, 150);

    // Two buttons on top of each other, "under" first, and something changed about the upper one.
    [Theory]
    [InlineData("plain", "over")]
    [InlineData("disabled", "")]
    [InlineData("looks disabled", "over")]
    [InlineData("inactive", "under")]
    [InlineData("no touches", "under")]
    [InlineData("group blocks nothing", "under")]
    [InlineData("group not interactable", "")]
    [InlineData("cover image", "")]
    public void ATapReachesOnlyTheTopmostThingThatTakesTouches(string change, string expected)
    {
        var rig = new UiRig();
        var (_, log) = UiRig.Button(rig.Root, "under", 100, 100, 100, 100);
        var (over, _) = UiRig.Button(rig.Root, "over", 100, 100, 100, 100, log);
        switch (change)
        {
            // A disabled button still takes the hit, so the tap is swallowed and does not fall
            // through to the one below. LooksDisabled changes only the colour, and the click still
            // fires.
            case "disabled": over.Interactable = false; break;
            case "looks disabled": over.LooksDisabled = true; break;
            case "inactive": over.Node.SetActive(false); break;
            case "no touches": over.Node.Require<Image>().RaycastTarget = false; break;
            // The two group switches differ in the same way: BlocksRaycasts off lets the tap
            // through to "under", Interactable off keeps it and drops it.
            case "group blocks nothing": over.Node.Add<CanvasGroup>().BlocksRaycasts = false; break;
            case "group not interactable": over.Node.Add<CanvasGroup>().Interactable = false; break;
            // Clear colour does not stop an image from being hit. It has no button, so nothing is
            // logged.
            case "cover image": UiRig.Box(rig.Root, "cover", 120, 120, 60, 60).Require<Image>().Color = Color.Clear; break;
        }
        rig.Click(Middle);
        Assert.Equal(expected, string.Join(",", log));
    }

    [Fact]
    public void UpGoesToThePressedNodeAndAClickNeedsBothEndsOnIt()
    {
        var rig = new UiRig();
        var (a, log) = UiRig.Button(rig.Root, "a", 0, 0, 100, 100);
        UiRig.Button(rig.Root, "b", 300, 0, 100, 100, log);
        var trigger = a.Node.Add<PointerTrigger>();
        // Logs the release separately from the click, so the log tells the two apart.
        trigger.OnUp.AddListener(_ => log.Add("a up"));

        rig.Down(new(50, 50));
        rig.Frame();
        Assert.True(a.IsHeld);
        // Released over b after a press on a: a gets the up, and neither button gets a click.
        rig.Up(new(350, 50));
        rig.Frame();
        Assert.Equal(new[] { "a up" }, log);
        Assert.False(a.IsHeld);

        // Down and up within one frame still count as a click.
        rig.Down(new(350, 50));
        // The release may land a little away from the press, here 2 units, as long as it is on the
        // same node.
        rig.Up(new(352, 52));
        rig.Frame();
        Assert.Equal(new[] { "a up", "b" }, log);
    }

    [Fact]
    public void HigherCanvasesAndLaterSiblingsAreOnTop()
    {
        var rig = new UiRig();
        var (_, log) = UiRig.Button(rig.Root, "low canvas", 0, 0, 200, 200);
        var popupNode = new Node("Popup");
        // A sibling of the first canvas's tree rather than a child of it, so only SortOrder
        // decides which is on top.
        rig.Engine.Scenes.Root!.AddChild(popupNode);
        var popup = popupNode.Add<Canvas>();
        UiRig.Button(popupNode, "popup", 0, 0, 100, 100, log);
        popup.SortOrder = -1;
        rig.Click(new(50, 50)); // below the first canvas now
        popup.SortOrder = 5;

        rig.Click(new(50, 50));
        // Outside the popup's 100 x 100 button, so the tap reaches the lower canvas although the
        // popup sorts above it.
        rig.Click(new(150, 150));
        Assert.Equal(new[] { "low canvas", "popup", "low canvas" }, log);
        // Raycast takes window pixels and returns the topmost node hit, or null where there is
        // none.
        Assert.True(EventSystem.Current!.Raycast(UiRig.Px(new(50, 50))) is { Name: "popup" });
        Assert.Null(EventSystem.Current.Raycast(UiRig.Px(new(500, 500))));
        // IsPointerOverUi follows the pointer without any press, but only once a frame has handled
        // the move.
        rig.Engine.Input.Push(new InputEvent(InputKind.PointerMove, UiRig.Px(new(150, 150))));
        rig.Frame();
        Assert.True(EventSystem.Current.IsPointerOverUi);
        rig.Engine.Input.Push(new InputEvent(InputKind.PointerMove, UiRig.Px(new(900, 900))));
        rig.Frame();
        Assert.False(EventSystem.Current.IsPointerOverUi);
    }

    [Fact]
    public void ClickedHandlersMaySwapTheTreeWithoutTrouble()
    {
        // A tap that hides its own button and shows another in the same place: the new one gets nothing this tap.
        var rig = new UiRig();
        var (first, log) = UiRig.Button(rig.Root, "first", 0, 0, 100, 100);
        var (second, _) = UiRig.Button(rig.Root, "second", 0, 0, 100, 100, log);
        second.Node.SetActive(false);
        // Runs in the middle of click handling, which has to cope with the pressed node going
        // inactive. The second button must wait for a fresh press, so one tap cannot click both.
        first.OnClick.AddListener(() => { first.Node.SetActive(false); second.Node.SetActive(true); });
        rig.Click(new(50, 50));
        Assert.Equal(new[] { "first" }, log);
        rig.Click(new(50, 50));
        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Fact]
    public void PressScaleAndTintFollowTheHold()
    {
        var rig = new UiRig();
        var (b, _) = UiRig.Button(rig.Root, "b", 0, 0, 100, 100);
        b.PressScale = 0.9f;
        var image = b.Node.Require<Image>();
        rig.Down(new(50, 50));
        rig.Frame();
        // Scale and pressed tint follow the hold once a frame has handled the press or release.
        Assert.Equal(0.9f, b.Node.LocalScale.X, 3);
        Assert.Equal(b.PressedColor, image.Tint);
        rig.Up(new(50, 50));
        rig.Frame();
        Assert.Equal(1f, b.Node.LocalScale.X, 3);
        // From here no frame runs between setting a property and reading the tint, so the colour
        // must be right at once.
        b.LooksDisabled = true;
        Assert.Equal(b.DisabledColor, image.Tint);
        b.LooksDisabled = false;
        Assert.Equal(b.NormalColor, image.Tint);
        b.Interactable = false;
        Assert.Equal(b.DisabledColor, image.Tint);
    }

    [Fact]
    public void NestedMasksIntersectForDrawingAndForTouches()
    {
        var rig = new UiRig();
        var outer = UiRig.Box(rig.Root, "outer", 0, 0, 400, 400);
        outer.Add<RectMask>();
        var inner = UiRig.Box(outer, "inner", 200, 200, 400, 400); // pokes out of outer: only 200..400 shows
        inner.Add<RectMask>();
        // Placed at -200 inside inner, the button spans 0..800 on the canvas and covers all three
        // points tapped below; only the masks can keep a tap from it.
        var (_, log) = UiRig.Button(inner, "b", -200, -200, 800, 800);
        var commands = rig.Engine.Draw(present: false).Commands;
        // The button is the deepest node and is added last, so the last command carries both
        // masks.
        var last = commands[^1];
        // Clips are window pixels with y down: the shared square 200..400 has its top edge at 1080
        // - 400 = 680.
        Assert.Equal(new PixelRect(200, 1080 - 400, 200, 200), last.Clip);

        rig.Click(new(300, 300)); // inside both
        rig.Click(new(100, 100)); // inside outer only: hits outer's own panel
        rig.Click(new(500, 500)); // inside inner's rectangle but outside outer
        Assert.Equal(new[] { "b" }, log);
        // The button's rectangle covers this point too, but inner's mask cuts it off there, which
        // leaves outer as the topmost hit.
        Assert.Equal("outer", EventSystem.Current!.Raycast(UiRig.Px(new(100, 100)))!.Name);
    }

    [Fact]
    public void ACanvasInsideAnotherDrawsOnceAsItsOwnPass()
    {
        var rig = new UiRig();
        var holder = UiRig.Box(rig.Root, "holder", 0, 0, 100, 100);
        var nested = new Node("nested");
        holder.AddChild(nested);
        var canvas = nested.Add<Canvas>();
        canvas.SortOrder = 3;
        UiRig.Box(nested, "top", 0, 0, 50, 50);
        // One quad for holder and one for top. If the parent's pass also walked into the nested
        // canvas, top would be counted twice and the result would be 3.
        Assert.Equal(2, rig.Engine.Draw(present: false).IndexCount / 6);
    }

    [Fact]
    public void AGroupThatTurnsOffInteractionGreysTheWidgetsBelow()
    {
        var rig = new UiRig();
        var panel = UiRig.Box(rig.Root, "panel", 0, 0, 300, 300);
        var (b, log) = UiRig.Button(panel, "b", 0, 0, 100, 100);
        var group = panel.Add<CanvasGroup>();
        group.Interactable = false;
        // The group sits on the panel, yet the button below it takes the disabled colour at once,
        // with no frame in between.
        Assert.Equal(b.DisabledColor, b.Node.Require<Image>().Tint);
        // Swallowed while the group is off, so the log at the end holds only the second click.
        rig.Click(new(50, 50));
        group.Interactable = true;
        Assert.Equal(b.NormalColor, b.Node.Require<Image>().Tint);
        rig.Click(new(50, 50));
        Assert.Equal(new[] { "b" }, log);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)] // narrower: bars above and below
    [InlineData(2560, 1080)] // wider: more canvas
    public void AButtonPinnedToTheTopRightIsDrawnAndHitWhereverTheWindowPutsIt(int width, int height)
    {
        var rig = new UiRig(width, height);
        var n = new Node("close");
        var r = n.Add<UiRect>();
        // Anchor and pivot all on the top-right corner, so the position is the plain offset
        // between the two corners at any canvas size.
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.One;
        r.SizeDelta = new(120, 80);
        r.AnchoredPosition = new(-20, -20);
        n.Add<Image>();
        var log = new List<string>();
        n.Add<Button>().OnClick.AddListener(() => log.Add("close"));
        rig.Root.AddChild(n);

        // The button's top-right corner sits 20 units in from the canvas's top-right corner.
        static void AssertCorner(Vertex v)
        {
            var corner = Screen.CanvasToPixels(Screen.CanvasSize);
            Assert.Equal(corner.X - 20 * Screen.Scale, v.X, 2);
            // Window y grows downward, so 20 units below the canvas top is an addition. Scale
            // turns canvas units into pixels.
            Assert.Equal(corner.Y + 20 * Screen.Scale, v.Y, 2);
        }
        var v = rig.Engine.Draw(present: false).Vertices;
        // Vertices 0 and 2 are opposite corners of the quad, bottom left and top right.
        AssertCorner(v[2]);
        // The canvas's right edge must meet the viewport's, whether or not the window has bars.
        Assert.Equal(Screen.Viewport.X + Screen.Viewport.Width, Screen.CanvasToPixels(Screen.CanvasSize).X, 2);

        // The tap is aimed at where the button was drawn, so the test fails if drawing and hit
        // testing map the window differently. It is in window pixels already and is pushed without
        // UiRig.Px.
        var centre = new Vector2((v[0].X + v[2].X) / 2, (v[0].Y + v[2].Y) / 2);
        rig.Engine.Input.Push(new InputEvent(InputKind.PointerDown, centre));
        rig.Engine.Input.Push(new InputEvent(InputKind.PointerUp, centre));
        rig.Frame();
        Assert.Equal(new[] { "close" }, log);

        // After a resize the button keeps its place against the corner.
        Screen.SetPixelSize(1000, 1000);
        // Draw alone, with no frame before it, must place the button by the new window size.
        AssertCorner(rig.Engine.Draw(present: false).Vertices[2]);
    }

    // Opened by a tap on its icon (a second tap on the same icon closes it); any other touch closes it on release.
    sealed class Tooltip : Component
    {
        /// <summary>
        /// Doubles as the open flag: -1 while closed, otherwise the TouchCount at the moment of
        /// opening.
        /// </summary>
        int openedDuring = -1;
        public bool IsOpen => openedDuring >= 0;
        public void Toggle() => openedDuring = IsOpen ? -1 : Engine.Input.TouchCount;
        protected internal override bool WantsUpdate => true;

        protected internal override void Update()
        {
            var input = Engine.Input;
            // The opening tap's own release must not close the tooltip. Opened at count 1, a
            // release still at count 1 leaves it open; a later touch raises the count to 2 and its
            // release closes it.
            if (IsOpen && input.PointerReleasedThisFrame && input.TouchCount > openedDuring) openedDuring = -1;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATooltipStaysOpenAfterItsOwnTapAndASecondTapOnItsIconEndsClosed(bool inOneFrame)
    {
        var rig = new UiRig();
        var (icon, _) = UiRig.Button(rig.Root, "icon", 0, 0, 100, 100);
        var tooltip = rig.Root.Add<Tooltip>();
        icon.OnClick.AddListener(tooltip.Toggle);
        void Tap(Vector2 at)
        {
            // Both ends of the tap in a single frame, where the click and the release flag arrive
            // together.
            if (inOneFrame) { rig.Down(at); rig.Up(at); rig.Frame(); }
            else rig.Click(at);
        }

        Tap(new(50, 50));
        Assert.True(tooltip.IsOpen);
        // Idle frames bring no release, so nothing may close it.
        rig.Frame(3);
        Assert.True(tooltip.IsOpen);
        // This tap's release also meets the condition in Update, so the click has to be handled
        // first: Toggle closes the tooltip and Update then finds nothing to do. In the other order
        // Update would close it and Toggle would open it again.
        Tap(new(50, 50));
        Assert.False(tooltip.IsOpen);

        Tap(new(50, 50));
        // The press alone raises the touch count, but Update also waits for the release.
        rig.Down(new(900, 900));
        rig.Frame();
        Assert.True(tooltip.IsOpen); // a touch elsewhere closes it when it ends
        rig.Up(new(900, 900));
        rig.Frame();
        Assert.False(tooltip.IsOpen);
    }
}
