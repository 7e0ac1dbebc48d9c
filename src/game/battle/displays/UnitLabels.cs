using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using Tovrin.Platform.World;

namespace Tovrin.Game.Battle;

/// <summary>
/// The name over a monster in its grade's colour, as plain text (a name is never markup). Names of monsters that
/// stand close would print over each other and over each other's bars: once a frame the names are laid out from the
/// farthest unit down, each claiming its own line and the bar beneath it; a name that would cover one already placed
/// rises just above it, and one that would repeat the same name there is left out, since one label names the pack.
/// </summary>
public sealed class MonsterName : Component, IPooled
{
    const float FontSize = 0.22f, Spacing = 0.04f;
    /// <summary>The room under a name down to its unit's bar, which another name must not cover.</summary>
    const float BarRoom = UnitHead.Name - UnitHead.Bar;
    static BattlePool? pool;
    static readonly List<MonsterName> live = new();
    static readonly Comparison<MonsterName> farthestFirst = (a, b) => b.baseY.CompareTo(a.baseY);
    static long laidOutFrame = -1;
    WorldText lbName = null!;
    WorldObjectSetter? worldSet;
    float baseY;

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }
    public string Text => lbName.Text;
    /// <summary>False while another label of the same name nearby stands for this one.</summary>
    public bool Shown => shown;
    /// <summary>The label's box in the world: centre x, bottom y, width, height.</summary>
    public (float x, float y, float w, float h) box { get; private set; }

    /// <summary>
    /// Panels over the fight (the fight's timer, the quest bar) in world units, while they show: a name under one
    /// stands just below its bottom, not hidden behind it.
    /// </summary>
    static readonly Dictionary<object, (float left, float right, float bottom)> covers = new();

    /// <summary>Sets or, with no box, clears the part of the fight that the panel <paramref name="owner"/> covers.</summary>
    public static void cover(object owner, (float left, float right, float bottom)? box)
    {
        if (box is { } b) covers[owner] = b;
        else covers.Remove(owner);
    }

    /// <summary>A panel's box in the world from its lower edge up (left, right, bottom); none while it has no size.</summary>
    public static (float left, float right, float bottom)? WorldBox(UiRect rect)
    {
        if (CameraController.inst?.cam is not { } cam || !rect.Node.ActiveInHierarchy) return null;
        var b = rect.PixelBounds;
        if (b.Width <= 0 || b.Height <= 0) return null;
        var low = cam.ScreenPixelsToWorld(new Vector2(b.X, b.YMax));
        var high = cam.ScreenPixelsToWorld(new Vector2(b.XMax, b.YMax));
        return (low.X, high.X, low.Y);
    }

    /// <summary>The covers in play, for checks that no name stands under one.</summary>
    public static IEnumerable<(float left, float right, float bottom)> Covers => covers.Values;

    public static void forgetPool() { pool = null; live.Clear(); covers.Clear(); }

    public static MonsterName get()
    {
        pool ??= new BattlePool("World/MonsterName", () =>
        {
            var n = new Node("MonsterName");
            var m = n.Add<MonsterName>();
            m.lbName = FloatText.Make(n, FontSize, Color.White);
            m.lbName.Block.Rich = false;
            return n;
        }, true);
        return pool.get<MonsterName>();
    }

    public void onGet() { if (!live.Contains(this)) live.Add(this); }
    public void onPut() { worldSet = null; live.Remove(this); }

    public void setData(InfoMonster row, Color color)
    {
        lbName.Color = color;
        lbName.Text = "<" + Strings.get(row.nameId) + ">";
    }

    float above = UnitHead.Default + UnitHead.Name;

    public void setInit(Node parent, WorldObjectSetter? worldSet, float head = UnitHead.Default)
    {
        Node.SetParent(parent);
        float s = parent.WorldScale.Y == 0 ? 1 : 1 / parent.WorldScale.Y;
        Node.LocalScale = new Vector3(s * MathF.Sign(parent.WorldScale.X == 0 ? 1 : parent.WorldScale.X), s, 1);
        above = head + UnitHead.Name;
        Node.LocalPosition = new Vector3(0, above, 0);
        this.worldSet = worldSet;
    }

    protected override bool WantsUpdate => true;

    protected override void Update() { if (worldSet != null) lbName.SortingOrder = WorldObjectSetter.NameBand + worldSet.drawOrder + 2; }

    protected override void LateUpdate()
    {
        if (laidOutFrame == Time.FrameCount) return;
        laidOutFrame = Time.FrameCount;
        layout();
    }

    static void layout()
    {
        foreach (var m in live) m.measure();
        live.Sort(farthestFirst);
        for (int i = 0; i < live.Count; i++)
        {
            var m = live[i];
            if (!m.Node.ActiveInHierarchy) continue;
            var b = m.box;
            bool repeat = false;
            // Slid inside the screen first, so that a name of a unit beyond the edge keeps clear of what it slides under.
            b = BelowCovers(InsideView(b));
            // Each move can meet another placed name; there are at most i of them to clear. A name rises over one
            // it would cover, or, where rising takes it under a panel, stands just below that one's room instead.
            for (int pass = 0, moved = 1; moved > 0 && pass <= i && !repeat; pass++)
            {
                moved = 0;
                for (int j = 0; j < i; j++)
                {
                    var o = live[j];
                    if (!o.Node.ActiveInHierarchy || !o.shown) continue;
                    var p = o.claim;
                    if (MathF.Abs(b.x - p.x) * 2 >= b.w + p.w || b.y >= p.y + p.h + Spacing || p.y >= b.y + b.h + Spacing) continue;
                    if (o.Text == m.Text) { repeat = true; break; }
                    var up = b with { y = p.y + p.h + Spacing };
                    b = UnderCover(up) ? b with { y = p.y - b.h - Spacing } : up;
                    moved++;
                }
            }
            m.place(InsideView(b), !repeat);
        }
    }

    static bool Under((float x, float y, float w, float h) b, (float left, float right, float bottom) c) =>
        b.y + b.h > c.bottom && b.x + b.w / 2 > c.left && b.x - b.w / 2 < c.right;

    static bool UnderCover((float x, float y, float w, float h) b) => covers.Values.Any(c => Under(b, c));

    static (float x, float y, float w, float h) BelowCovers((float x, float y, float w, float h) b)
    {
        foreach (var c in covers.Values)
            if (Under(b, c)) b = b with { y = c.bottom - b.h };
        return b;
    }

    // A unit at the screen's edge keeps its whole name in view: the label slides inward, off its unit's middle.
    static (float x, float y, float w, float h) InsideView((float x, float y, float w, float h) b)
    {
        if (CameraController.inst?.cam is not { } cam) return b;
        float centre = cam.Node.WorldPosition.X, half = cam.HalfWidth - EdgeRoom;
        float left = centre - half + b.w / 2, right = centre + half - b.w / 2;
        return left > right ? b : b with { x = Math.Clamp(b.x, left, right) };
    }

    const float EdgeRoom = 0.1f;

    bool shown = true;
    // The label's box with the room down to its unit's bar, which the names placed after it keep clear of.
    (float x, float y, float w, float h) claim;

    // The label's own place over its unit, before any lift.
    void measure()
    {
        var parent = Node.Parent;
        float scaleY = parent == null || parent.WorldScale.Y == 0 ? 1 : parent.WorldScale.Y;
        var at = parent == null ? Node.WorldPosition : parent.WorldPosition;
        baseY = at.Y + above * scaleY;
        var size = lbName.TextSize;
        box = (at.X, baseY - size.Y / 2, size.X, size.Y);
    }

    void place((float x, float y, float w, float h) b, bool show)
    {
        box = b;
        shown = show;
        lbName.Enabled = show;
        var parent = Node.Parent;
        float scaleY = parent == null || parent.WorldScale.Y == 0 ? 1 : parent.WorldScale.Y;
        claim = b with { y = b.y - BarRoom * scaleY, h = b.h + BarRoom * scaleY };
        float lift = b.y + b.h / 2 - baseY;
        float scaleX = parent == null || parent.WorldScale.X == 0 ? 1 : parent.WorldScale.X;
        float slide = parent == null ? 0 : (b.x - parent.WorldPosition.X) / scaleX;
        Node.LocalPosition = new Vector3(slide, above + lift / scaleY, 0);
    }

    public void release() => Pool?.release(this);
}

/// <summary>The mark of a monster's weak stance beside its bar.</summary>
public sealed class WeakIcon : Component, IPooled
{
    static readonly Color Melee = new(208 / 255f, 42 / 255f, 42 / 255f, 1), Magic = new(173 / 255f, 63 / 255f, 214 / 255f, 1);
    static BattlePool? pool;
    SpriteRenderer iconWeak = null!;
    WorldObjectSetter? worldSet;

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }

    public static void forgetPool() => pool = null;

    public static WeakIcon get()
    {
        pool ??= new BattlePool("World/WeakIcon", () =>
        {
            var n = new Node("WeakIcon");
            var w = n.Add<WeakIcon>();
            var icon = n.AddChild(new Node("icon"));
            w.iconWeak = icon.Add(new SpriteRenderer { Sprite = BattleArt.Find(BattleArt.WeakMark), PixelsPerUnit = BattleArt.PixelsPerUnit, SortingLayer = "Char" });
            return n;
        }, true);
        return pool.get<WeakIcon>();
    }

    public void onGet() { }
    public void onPut() { worldSet = null; }

    /// <summary>Marks the weak stance; a unit without one gives the mark straight back.</summary>
    public bool setInit(Node parent, PlayerStance weakType, WorldObjectSetter? worldSet, float head = UnitHead.Default)
    {
        if (weakType is not (PlayerStance.Melee or PlayerStance.Magic)) { release(); return false; }
        Node.SetParent(parent);
        float s = parent.WorldScale.Y == 0 ? 1 : 1 / parent.WorldScale.Y, sign = parent.WorldScale.X < 0 ? -1 : 1;
        Node.LocalScale = new Vector3(s * sign, s, 1);
        Node.LocalPosition = new Vector3(-0.72f * sign, head + UnitHead.Weak, 0);
        iconWeak.Color = weakType == PlayerStance.Melee ? Melee : Magic;
        this.worldSet = worldSet;
        return true;
    }

    protected override bool WantsUpdate => true;
    protected override void Update() { if (worldSet != null) iconWeak.SortingOrder = WorldObjectSetter.BarBand + worldSet.drawOrder + 4; }

    public void release() => Pool?.release(this);
}
