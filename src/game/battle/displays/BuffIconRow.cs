using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// The buff icons over a unit: the kit's icon grid, fed with the unit's running buff groups. Every unit's icons draw
/// at one order above all the bars, so the icons of the whole fight go out in a few draw calls instead of breaking
/// the batch once per unit.
/// </summary>
public sealed class BuffIconRow : Component, IPooled, IDrawOrderSource
{
    /// <summary>The order of every unit's icons: above every bar of the bar band, below the texts.</summary>
    public const int IconOrder = WorldObjectSetter.BarBand + 3000;
    /// <summary>How large the kit's grid stands over a unit: five icons span about a health bar and a half.</summary>
    const float GridScale = 0.55f;
    float head = UnitHead.Default;
    static BattlePool? pool;
    BuffIconContainer? grid;
    readonly List<(DataBuffGroup data, GroupView view)> shown = new();

    /// <summary>Forgets the pool (its objects went with their scene).</summary>
    public static void forgetPool() => pool = null;

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }
    /// <summary>The icons showing: one per picture within each kind.</summary>
    public int Count => grid?.iconSet.Count ?? 0;
    public BuffIconContainer? Grid => grid;

    // The hero's icons stand with him, above the monsters' bands.
    int lift;
    public int drawOrder => IconOrder + lift;
    // The order never changes, so the grid is never told.
    public event Action? actionChangeDrawOrder { add { } remove { } }

    public static BuffIconRow get()
    {
        pool ??= new BattlePool("World/BuffIconRow", () => { var n = new Node("BuffIconRow"); n.Add<BuffIconRow>(); return n; }, true);
        return pool.get<BuffIconRow>();
    }

    public void onGet() { }

    public void onPut()
    {
        grid?.release();
        grid = null;
        shown.Clear();
    }

    public void setInit(Node parent, WorldObjectSetter? unit, float head = UnitHead.Default)
    {
        this.head = head;
        lift = unit?.lift ?? 0;
        Node.SetParent(parent);
        float s = (parent.WorldScale.Y == 0 ? 1 : 1 / parent.WorldScale.Y) * GridScale;
        Node.LocalScale = new Vector3(s * MathF.Sign(parent.WorldScale.X == 0 ? 1 : parent.WorldScale.X), s, 1);
        grid ??= BuffIconContainer.pool.get();
        grid?.setInit(Node, this);
    }

    public void setPos(bool isUp) => Node.LocalPosition = new Vector3(0, head + (isUp ? UnitHead.BuffUp : UnitHead.BuffDown), 0);

    public void add(DataBuffGroup data)
    {
        if (grid == null) return;
        var view = new GroupView(data);
        shown.Add((data, view));
        grid.add(view);
        Centre();
    }

    public void remove(DataBuffGroup data)
    {
        int i = shown.FindIndex(s => s.data == data);
        if (i < 0 || grid == null) return;
        grid.remove(shown[i].view);
        shown.RemoveAt(i);
        Centre();
    }

    // The grid grows to the right from its first icon: keep its first row centred over the unit.
    void Centre()
    {
        int across = Math.Min(grid!.iconSet.Count, 5);
        float width = across > 0 ? BuffIconContainer.getIconPos(across - 1).X : 0;
        grid.iconParent.LocalPosition = new Vector3(-width / 2, 0, 0);
    }

    public void release() => Pool?.release(this);

    /// <summary>A buff group as the grid reads it: its kind and the configs of its changes.</summary>
    sealed class GroupView(DataBuffGroup data) : IBuffGroupView
    {
        readonly InfoBuffActive[] buffs = data.buffs.Select(b => b.config).OfType<InfoBuffActive>().ToArray();
        public BuffType type => data.type;
        public IEnumerable<InfoBuffActive> activeBuffs => buffs;
    }
}
