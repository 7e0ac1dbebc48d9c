using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.UI;

public class PointerRoutingTests
{
    static readonly Vector2 Middle = new(150, 150);

    // Two buttons on top of each other, "under" first, and something changed about the upper one.
    [Theory]
    [InlineData("plain", "over")]
    [InlineData("disabled", "")]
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
            case "disabled": over.Interactable = false; break;
            case "inactive": over.Node.SetActive(false); break;
            case "no touches": over.Node.Require<Image>().RaycastTarget = false; break;
            case "group blocks nothing": over.Node.Add<CanvasGroup>().BlocksRaycasts = false; break;
            case "group not interactable": over.Node.Add<CanvasGroup>().Interactable = false; break;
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
        trigger.OnUp.AddListener(_ => log.Add("a up"));

        rig.Down(new(50, 50));
        rig.Frame();
        Assert.True(a.IsHeld);
        rig.Up(new(350, 50));
        rig.Frame();
        Assert.Equal(new[] { "a up" }, log);
        Assert.False(a.IsHeld);

        // Down and up within one frame still count as a click.
        rig.Down(new(350, 50));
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
        rig.Engine.Scenes.Root!.AddChild(popupNode);
        var popup = popupNode.Add<Canvas>();
        popup.SortOrder = 5;
        EventSystem.Current!.SortCanvases();
        UiRig.Button(popupNode, "popup", 0, 0, 100, 100, log);

        rig.Click(new(50, 50));
        rig.Click(new(150, 150));
        Assert.Equal(new[] { "popup", "low canvas" }, log);
        Assert.True(EventSystem.Current.Raycast(UiRig.Px(new(50, 50))) is { Name: "popup" });
        Assert.Null(EventSystem.Current.Raycast(UiRig.Px(new(500, 500))));
    }

    [Fact]
    public void ClickedHandlersMaySwapTheTreeWithoutTrouble()
    {
        // A tap that hides its own button and shows another in the same place: the new one gets nothing this tap.
        var rig = new UiRig();
        var (first, log) = UiRig.Button(rig.Root, "first", 0, 0, 100, 100);
        var (second, _) = UiRig.Button(rig.Root, "second", 0, 0, 100, 100, log);
        second.Node.SetActive(false);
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
        Assert.Equal(0.9f, b.Node.LocalScale.X, 3);
        Assert.Equal(b.PressedColor, image.Tint);
        rig.Up(new(50, 50));
        rig.Frame();
        Assert.Equal(1f, b.Node.LocalScale.X, 3);
        b.Interactable = false;
        Assert.Equal(b.DisabledColor, image.Tint);
    }
}
