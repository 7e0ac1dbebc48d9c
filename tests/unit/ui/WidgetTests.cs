using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.UI;

public class WidgetTests
{
    public WidgetTests() => TestWorld.Reset();

    static Node Canvas(UiHost ui)
    {
        var canvas = ui.Host.Engine.Scenes.Root!.AddChild(new Node("Canvas"));
        canvas.Add<Canvas>();
        return canvas;
    }

    [Fact]
    public void ACountSetToNothingForgetsItsItemSoTheSameItemListensAgain()
    {
        using var tables = new UiTables();
        using var ui = new UiHost();
        var label = Kit.Text(out var lb, "", TextStyle.Number);
        Canvas(ui).AddChild(label);
        var count = label.Add(new UICurrencyCount { lbCount = lb });
        count.setItemNo(UiTables.Gold);
        Data.Item.setCount(UiTables.Gold, 7);
        Assert.Equal("7", lb.Text);
        count.setItemNo(0);
        Data.Item.setCount(UiTables.Gold, 8);
        // Item number 0 drops the listener but leaves the old text, so the label stays at 7 while
        // the count is already 8.
        Assert.Equal("7", lb.Text);
        count.setItemNo(UiTables.Gold);
        // Setting the item again reads the current count at once, without waiting for a change.
        Assert.Equal("8", lb.Text);
        Data.Item.setCount(UiTables.Gold, 9);
        Assert.Equal("9", lb.Text);
    }

    [Fact]
    public void ASecondBannerIsNotCutShortByTheFirstOnesTimer()
    {
        using var ui = new UiHost();
        var banner = UIFlowNotice.Build().Place(new(0.5f, 1), new(0, -200));
        Canvas(ui).AddChild(banner);
        ui.Step();
        var notice = UIFlowNotice.inst!;
        notice.show("첫 공지", 2);
        ui.Seconds(1.5f);
        notice.show("둘째 공지", 2);
        ui.Seconds(1);
        // 2.5 s in: the first message would have ended at 2 s, the second runs from 1.5 to 3.5 s.
        Assert.True(banner.ActiveSelf, "the first message's timer hid the second");
        // Brings the time to 3.7 s, past the end of the second message.
        ui.Seconds(1.2f);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void OutlineCopiesStayJustBehindTheLabelAlsoAfterBeingSwitchedOffAndOn()
    {
        using var ui = new UiHost();
        var node = ui.Host.Engine.Scenes.Root!.AddChild(new Node("Name"));
        var label = node.Add(new WorldText { Text = "<color=#ff0>용사</color>", SortingLayer = "Char", SortingOrder = 10 });
        var outline = node.Add(new TextOutline());
        ui.Step();
        // The copies drop the colour markup, which would otherwise override the outline's colour,
        // and sort one below the label: 10 - 1 = 9.
        Assert.All(outline.lbLst, c => Assert.Equal(("용사", 9), (c.Text, c.SortingOrder)));
        outline.Enabled = false;
        // Changed while the outline is off, so the copies must pick up the new order when it is
        // switched on again: 20 - 1 = 19.
        label.SortingOrder = 20;
        outline.Enabled = true;
        ui.Step();
        Assert.All(outline.lbLst, c => Assert.Equal(("용사", 19, "Char"), (c.Text, c.SortingOrder, c.SortingLayer)));
        label.Alpha = 0.5f;
        ui.Step();
        Assert.All(outline.lbLst, c => Assert.Equal(0.5f, c.Color.A));
        outline.setTextEmpty();
        ui.Step();
        Assert.All(outline.lbLst, c => Assert.Equal("", c.Text));
    }

    [Fact]
    public void ACooldownWithAddedSecondsReportsTheLongerCycleAndCompletesOnce()
    {
        using var ui = new UiHost();
        var timer = ui.Host.Engine.Scenes.Root!.AddChild(new Node("Timer")).Add(new TimerComponent());
        var ratios = new List<(float total, float ratio)>();
        int done = 0;
        timer.cbProgress.AddListener(ratios.Add);
        timer.cbComplete.AddListener(() => done++);
        timer.reStart(10);
        // A positive value lengthens the cycle here: 10 + 2 = 12 s.
        timer.reduceCoolTime(2);
        ui.Seconds(2);
        // After 2 s the added time is used up and the ratio is about 0; the remaining 10 s take it
        // to 1.
        Assert.InRange(ratios[^1].ratio, -0.01f, 0.01f);
        Assert.Equal(12, ratios[^1].total);
        ui.Seconds(10.1f);
        Assert.Equal(1, ratios[^1].ratio);
        Assert.Equal(1, done);
        // Steps on past the end to show that completion does not fire again.
        ui.Seconds(1);
        Assert.Equal(1, done);
    }

    sealed class Group(BuffType t, params string[] pictures) : IBuffGroupView
    {
        public BuffType type => t;
        /// <summary>
        /// Builds new buff objects on each read, so the grid cannot rely on meeting the same
        /// instances again.
        /// </summary>
        public IEnumerable<InfoBuffActive> activeBuffs => pictures.Select(p => new InfoBuffActive { iconImage = p });
    }

    sealed class Unit : IDrawOrderSource
    {
        public int drawOrder { get; set; } = 5;
        public event Action? actionChangeDrawOrder;
        /// <summary>
        /// Setting drawOrder does not raise the event; a test has to call this for listeners to
        /// notice the change.
        /// </summary>
        public void Raise() => actionChangeDrawOrder?.Invoke();
    }

    [Fact]
    public void BuffIconsShareAPictureWithACountAndTheGridClosesUp()
    {
        using var ui = new UiHost();
        var art = new Tovrin.Platform.Graphics.SpriteAtlas("buffs");
        foreach (var n in new[] { "atk", "def", "spd", "crit", "hp", "mp" })
            art.Add("image/buff/" + n, new Tovrin.Platform.Graphics.Texture(4, 4), 0, 0, 4, 4);
        Tovrin.Platform.Graphics.Sprites.Register(art);
        try
        {
            var unit = new Unit();
            var grid = BuffIconContainer.pool.get()!;
            grid.setInit(ui.Host.Engine.Scenes.Root!, unit);
            // Seven buffs but six pictures: the two "atk" share one icon with count 2.
            var first = new Group(BuffType.Buff, "atk", "atk", "def", "spd", "crit", "hp", "mp");
            grid.add(first);
            var atk = grid.iconMap[BuffType.Buff]["atk"];
            Assert.Equal((2, "2"), (atk.addCount, atk.lbCount.Text));
            // The sixth icon is back at x = 0 and 0.51 lower, so a row holds five.
            Assert.Equal(new System.Numerics.Vector3(0, -0.51f, 0), grid.iconSet[5].Node.LocalPosition);
            var second = new Group(BuffType.Buff, "atk");
            grid.add(second);
            grid.remove(second);
            // The count went from 2 to 3 with the second group and back to 2 on its removal.
            Assert.Equal(2, atk.addCount);
            // A different Group object with the same type and pictures is enough to take both
            // "atk" away; at count 0 the icon leaves the grid.
            grid.remove(new Group(BuffType.Buff, "atk", "atk"));
            Assert.DoesNotContain(atk, grid.iconSet);
            // The icon that followed "atk" has moved up into the first place.
            Assert.Equal(System.Numerics.Vector3.Zero, grid.iconSet[0].Node.LocalPosition);
            unit.drawOrder = 40;
            unit.Raise();
            // Icons draw one above their unit: 40 + 1 = 41.
            Assert.All(grid.iconSet, i => Assert.Equal(41, i.icon.SortingOrder));
            grid.release();
        }
        finally { Tovrin.Platform.Graphics.Sprites.Unregister(art); }
    }
}
