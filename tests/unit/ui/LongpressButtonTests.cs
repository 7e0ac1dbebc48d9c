/*
 * Tests a button that acts once when pressed and then repeats, faster and faster, while it is
 * held. Open builds a headless host with one canvas and one button, and hands back a function that
 * reads the press count. The first test holds through the driver; the second pushes raw pointer
 * events, so that it can hide the button while the pointer is still down.
 */
using System.Numerics;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.UI;

public class LongpressButtonTests
{
    public LongpressButtonTests() => TestWorld.Reset();

    static (UiHost ui, LongpressButton button, Func<int> presses) Open()
    {
        var ui = new UiHost();
        var canvas = ui.Host.Engine.Scenes.Root!.AddChild(new Node("Canvas"));
        canvas.Add<Canvas>();
        var node = Kit.Button("강화", () => { }, ButtonKind.Gold, "BtnLevelUp").Place(new(0.5f, 0.5f));
        canvas.AddChild(node);
        var button = node.Add(new LongpressButton());
        int count = 0;
        button.actionBtn.AddListener(() => count++);
        ui.Step();
        return (ui, button, () => count);
    }

    [Fact]
    public void HoldingActsOnceAndThenRepeatsFasterAndFaster()
    {
        var (ui, button, presses) = Open();
        using var _ = ui;
        ui.Driver.Hold("BtnLevelUp", 0.9f);
        // The first repeat comes after a full second, so a hold of 0.9 s gives the press alone.
        Assert.Equal(1, presses());
        ui.Driver.Hold("BtnLevelUp", 1.2f);
        // One at the press, one in the first frame after a second, then every 0.1 s or a little less.
        Assert.InRange(presses() - 1, 2, 4);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void AButtonHiddenWhileHeldStopsAndDoesNotRepeatWhenShownAgain()
    {
        var (ui, button, presses) = Open();
        using var _ = ui;
        var at = Centre(ui, "BtnLevelUp");
        var input = ui.Host.Engine.Input;
        input.Push(new InputEvent(InputKind.PointerMove, at));
        input.Push(new InputEvent(InputKind.PointerDown, at));
        ui.Seconds(1.5f);
        int whileHeld = presses();
        // Proves that repeating was under way before the button is hidden; otherwise the equal
        // counts below would show nothing.
        Assert.True(whileHeld > 3, $"{whileHeld} presses while held");
        button.Node.SetActive(false);
        Assert.False(button.IsHeld);
        ui.Seconds(0.5f);
        button.Node.SetActive(true);
        ui.Seconds(2);
        // The pointer is still down and two seconds are long enough for repeats, so an equal count
        // means the old hold did not resume.
        Assert.Equal(whileHeld, presses());
        input.Push(new InputEvent(InputKind.PointerUp, at));
        ui.Step();
        Assert.Equal(whileHeld, presses());
    }

    static Vector2 Centre(UiHost ui, string name)
    {
        var r = new UiProbe().ScreenRect(ui.Driver.Find(name)!)!.Value;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
