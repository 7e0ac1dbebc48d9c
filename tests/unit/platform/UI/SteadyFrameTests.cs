using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.UI;

public class SteadyFrameTests
{
    sealed class RebuildProbe : Component, ILayoutSize
    {
        public int Rebuilds;
        public void CalculateHorizontal() => Rebuilds++;
        public float MinWidth => 0;
        public float PreferredWidth => 0;
        public float FlexibleWidth => 0;
        public float MinHeight => 0;
        public float PreferredHeight => 0;
        public float FlexibleHeight => 0;
    }

    [Fact]
    public void ScrollingALongListAllocatesNothingAndRebuildsNoLayout()
    {
        var rig = new UiRig();
        var view = UiRig.Box(rig.Root, "view", 100, 100, 400, 500);
        view.Add<RectMask>();
        var content = new Node("content");
        var cr = content.Add<UiRect>();
        cr.AnchorMin = new(0, 1); cr.AnchorMax = Vector2.One; cr.Pivot = new(0.5f, 1); cr.SizeDelta = Vector2.Zero;
        view.AddChild(content);
        var column = content.Add<ColumnLayout>();
        column.ControlChildWidth = column.ExpandChildWidth = true;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 500; i++) UiRig.Button(content, $"row{i}", 0, 0, 10, 60);
        var scroll = view.Add<ScrollView>();
        scroll.Content = cr;
        int changes = 0;
        scroll.OnValueChanged.AddListener(_ => changes++);
        var probe = content.GetChild(0).Add<RebuildProbe>();
        rig.Frame(3);
        // The still pictures keep their quads, once, before anything is counted.
        for (int i = 0; i <= KeptQuads.StillFrames; i++) rig.Engine.Draw(present: false);

        var events = EventSystem.Current!;
        var layout = rig.Engine.GetSystem<LayoutRebuilder>()!;
        var at = UiRig.Px(new(300, 300));
        rig.Engine.Input.Push(new InputEvent(InputKind.Wheel, at, Wheel: -1));
        rig.Frame();
        int rebuilds = probe.Rebuilds;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Each step of a frame that the toolkit owns, with the list moving every frame.
            events.Tick();
            scroll.VerticalNormalizedPosition = 1 - i / 200f;
            scroll.Update();
            layout.Tick();
            rig.Engine.Draw(present: false);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(changes >= 100);
        Assert.Equal(rebuilds, probe.Rebuilds);
        Assert.Equal(30000, cr.Height, 1);

        // The probe does see a rebuild when a row is added.
        UiRig.Button(content, "row500", 0, 0, 10, 60);
        rig.Frame();
        Assert.Equal(rebuilds + 1, probe.Rebuilds);
        Assert.Equal(30060, cr.Height, 1);
    }

    [Fact]
    public void StillFramesDrawTheListFromWhatShowedLastAndChangesAreSeen()
    {
        var rig = new UiRig();
        var view = UiRig.Box(rig.Root, "view", 0, 0, 400, 300);
        var content = new Node("content");
        var cr = content.Add<UiRect>();
        cr.AnchorMin = new(0, 1); cr.AnchorMax = Vector2.One; cr.Pivot = new(0.5f, 1); cr.SizeDelta = Vector2.Zero;
        view.AddChild(content);
        content.Add<ColumnLayout>();
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 100).Select(i => UiRig.Box(content, $"row{i}", 0, 0, 400, 100)).ToArray();
        view.Add<ScrollView>().Content = cr;
        rig.Frame();
        int Quads() => rig.Engine.Draw(present: false).IndexCount / 6;

        Assert.Equal(1 + 3, Quads()); // the view and three rows
        int scans = cr.Rows.Scans;
        for (int i = 0; i < 10; i++) { rig.Frame(); Quads(); }
        Assert.Equal(scans, cr.Rows.Scans);

        // A far row slid into view by hand, a row hidden, and a row that grows into view are all seen.
        rows[50].Require<UiRect>().AnchoredPosition = rows[1].Require<UiRect>().AnchoredPosition;
        Assert.Equal(1 + 4, Quads());
        rows[0].SetActive(false);
        Assert.Equal(1 + 3, Quads());
        rig.Frame(); // the layout closes the gap and puts row 50 back in its place: rows 1..3 show
        Assert.Equal(1 + 3, Quads());
        rows[4].Require<UiRect>().SizeDelta = new(400, 200); // grows upward from its bottom edge, into view
        Assert.Equal(1 + 4, Quads());
        rig.Frame(); // and the layout, told of the new size, moves it down again
        Assert.Equal(1 + 3, Quads());
        Assert.Equal(98 * 100 + 200, cr.Height, 1); // row 0 hidden, row 4 twice as tall
    }
}
