/*
 * Tests toggles, a slider and a press repeater by tapping points on the canvas or setting values
 * in code, then comparing the events raised with the state left behind. Tabs and MakeSlider build
 * the widgets at fixed places, and the tapped points and expected numbers are worked out from
 * those places. Events are collected in lists or counters, so a missing, extra or misplaced one
 * fails the test.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.UI;

public class WidgetTests
{
    static (UiRig rig, Toggle[] toggles, ToggleGroup group, List<string> log) Tabs(bool allowOff)
    {
        var rig = new UiRig();
        var group = rig.Root.Add<ToggleGroup>();
        group.AllowSwitchOff = allowOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var n = UiRig.Box(rig.Root, $"tab{i}", i * 200, 0, 150, 100);
            var check = UiRig.Box(n, "check", 10, 10, 20, 20).Require<Image>();
            var t = n.Add<Toggle>();
            t.Graphic = check;
            t.Group = group;
            // A for loop has one variable for all its closures, so without this copy each handler
            // would log 3, the value after the loop.
            int k = i;
            t.OnValueChanged.AddListener(on => log.Add($"{k}{(on ? "+" : "-")}"));
            toggles[i] = t;
        }
        return (rig, toggles, group, log);
    }

    /// <summary>
    /// Tab i covers 150 x 100 from x = i * 200, so this is its centre.
    /// </summary>
    static Vector2 TabPoint(int i) => new(i * 200 + 75, 50);

    [Fact]
    public void TogglesInAGroupStayExclusive()
    {
        var (rig, toggles, group, log) = Tabs(allowOff: false);
        rig.Click(TabPoint(0));
        rig.Click(TabPoint(2));
        rig.Click(TabPoint(2)); // the only one on cannot be tapped off
        // The toggle that loses its place reports before the one that gains it, and the third tap
        // adds nothing.
        Assert.Equal(new[] { "0+", "0-", "2+" }, log);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        Assert.Same(toggles[2], group.GetFirstActiveToggle());
        Assert.False(toggles[0].Graphic!.Enabled);
        Assert.True(toggles[2].Graphic!.Enabled);

        // Silently: no events, the group still keeps one on.
        toggles[1].SetIsOnWithoutNotify(true);
        Assert.Equal(3, log.Count);
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));

        // An unregistered toggle no longer takes part.
        group.Unregister(toggles[0]);
        // Toggle 0 can now be on while toggle 1 stays on, which the group would not have allowed.
        toggles[0].Group = null;
        toggles[0].IsOn = true;
        Assert.True(toggles[1].IsOn);
    }

    [Fact]
    public void AGroupThatAllowsSwitchingOffCanEndEmpty()
    {
        var (rig, toggles, group, _) = Tabs(allowOff: true);
        rig.Click(TabPoint(1));
        // The second tap on the same tab turns it off, leaving the group with none on.
        rig.Click(TabPoint(1));
        Assert.False(group.AnyTogglesOn());
        Assert.Null(group.GetFirstActiveToggle());
        toggles[2].IsOn = true;
        group.SetAllTogglesOff();
        Assert.False(group.AnyTogglesOn());
    }

    static (UiRig rig, Slider slider) MakeSlider()
    {
        var rig = new UiRig();
        var track = UiRig.Box(rig.Root, "track", 100, 100, 400, 40);
        var fill = UiRig.Box(track, "fill", 0, 0, 0, 0).Require<UiRect>();
        fill.SizeDelta = Vector2.Zero;
        var slider = track.Add<Slider>();
        // The fill has no size of its own, so its width shows the slider's value: a quarter of the
        // 400-wide track is 100.
        slider.FillRect = fill;
        return (rig, slider);
    }

    [Fact]
    public void ASliderFollowsThePressAndDragOnItsTrack()
    {
        var (rig, slider) = MakeSlider();
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        // The track starts at x = 100, so 200 is 100 / 400 = 0.25 along it. The press alone sets
        // the value, with no drag needed.
        rig.Down(new(200, 120));
        rig.Frame();
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(100, slider.FillRect!.Width, 2);
        rig.Move(new(204, 120)); // below the drag threshold, yet the knob follows
        rig.Frame();
        // Far past the track's end at 500, so the value is held at 1.
        rig.Move(new(900, 120));
        rig.Frame();
        rig.Up(new(900, 120));
        rig.Frame();
        Assert.Equal(1f, slider.Value, 3);
        // One event for each of the press and the two moves; the release at the same point adds
        // none.
        Assert.Equal(new[] { 0.25f, 0.26f, 1f }, seen.Select(v => MathF.Round(v, 2)));

        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(3, seen.Count);
        // The fill follows even though the handler was not told.
        Assert.Equal(200, slider.FillRect.Width, 2);
    }

    [Fact]
    public void AChangeHandlerMayMoveTheSliderAgain()
    {
        var (_, slider) = MakeSlider();
        // Snaps to tenths from inside its own handler.
        slider.OnValueChanged.AddListener(v => slider.Value = MathF.Round(v * 10) / 10);
        slider.Value = 0.437f;
        Assert.Equal(0.4f, slider.Value, 4);
        Assert.Equal(160, slider.FillRect!.Width, 2);
        slider.MinValue = 1; slider.MaxValue = 3;
        // Above the new maximum, so it is held at 3, which the snapping handler leaves as it is.
        slider.Value = 5;
        Assert.Equal(3f, slider.Value);
    }

    [Fact]
    public void APressRepeaterActsOnPressThenRepeatsWhileHeld()
    {
        var rig = new UiRig();
        var node = UiRig.Box(rig.Root, "plus", 0, 0, 100, 100);
        // Repeater and button share one node, so a single tap must reach both.
        var repeater = node.Add<PressRepeater>();
        var clickButton = node.Add<Button>();
        int acts = 0, releases = 0, clicks = 0;
        repeater.OnPress.AddListener(() => acts++);
        repeater.OnRelease.AddListener(() => releases++);
        clickButton.OnClick.AddListener(() => clicks++);

        rig.Click(new(50, 50));
        Assert.Equal((1, 1, 1), (acts, releases, clicks)); // a tap acts once, on the down

        rig.Down(new(50, 50));
        rig.Frame(); // pressed at t
        Assert.Equal(2, acts);
        // Together with the frame above this holds the press just short of the one-second wait, so
        // a repeat that came a frame early would be caught.
        rig.Frame(59); // t + 59/60 s: still waiting
        Assert.Equal(2, acts);
        rig.Frame(); // the first frame at or after a second
        Assert.Equal(3, acts);
        rig.Frame(5); // 0.1 s apart at first: a repeat every five fixed steps
        Assert.Equal(4, acts);

        repeater.Interactable = false; // lets go at once, once
        Assert.Equal(2, releases);
        // Two seconds with the pointer still down, then the real release: neither may add a repeat
        // or a second release event.
        rig.Frame(120);
        rig.Up(new(50, 50));
        rig.Frame();
        Assert.Equal((4, 2), (acts, releases));
    }
}
