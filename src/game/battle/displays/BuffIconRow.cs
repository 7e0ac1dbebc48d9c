using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.World;

namespace Tovrin.Game.Battle;

/// <summary>The row of buff marks over a unit: one per running buff group, green for buffs and red for debuffs.</summary>
// TODO(battle): still to do: swap this row for the kit's BuffIconContainer, which shows each buff's own icon and counts
// shared ones; the swap must keep every unit's marks in the one bar band so the fight stays within its draw calls.
public sealed class BuffIconRow : Component, IPooled
{
    const float Step = 0.2f, Size = 0.16f;
    float head = UnitHead.Default;
    static BattlePool? pool;

    /// <summary>Forgets the pool (its objects went with their scene).</summary>
    public static void forgetPool() => pool = null;
    readonly List<(DataBuffGroup data, SpriteRenderer mark)> marks = new();

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }
    public int Count => marks.Count;

    public static BuffIconRow get()
    {
        pool ??= new BattlePool("World/BuffIconRow", () => { var n = new Node("BuffIconRow"); n.Add<BuffIconRow>(); return n; }, true);
        return pool.get<BuffIconRow>();
    }

    public void onGet() { }

    public void onPut()
    {
        foreach (var (_, m) in marks) m.Node.Destroy();
        marks.Clear();
    }

    public void setInit(Node parent, WorldObjectSetter? _, float head = UnitHead.Default)
    {
        this.head = head;
        Node.SetParent(parent);
        float s = parent.WorldScale.Y == 0 ? 1 : 1 / parent.WorldScale.Y;
        Node.LocalScale = new Vector3(s, s, 1);
    }

    public void setPos(bool isUp) => Node.LocalPosition = new Vector3(0, head + (isUp ? UnitHead.BuffUp : UnitHead.BuffDown), 0);

    public void add(DataBuffGroup data)
    {
        var n = Node.AddChild(new Node("mark"));
        var r = n.Add(new SpriteRenderer
        {
            Sprite = BattleArt.White, SortingLayer = "Char", SortingOrder = WorldObjectSetter.BarBand + 3000,
            Color = data.type == BuffType.Debuff ? new Color(0.85f, 0.2f, 0.2f, 1) : new Color(0.3f, 0.9f, 0.35f, 1)
        });
        n.LocalScale = new Vector3(Size / r.Size.X, Size / r.Size.Y, 1);
        marks.Add((data, r));
        Layout();
    }

    public void remove(DataBuffGroup data)
    {
        int i = marks.FindIndex(m => m.data == data);
        if (i < 0) return;
        marks[i].mark.Node.Destroy();
        marks.RemoveAt(i);
        Layout();
    }

    void Layout()
    {
        for (int i = 0; i < marks.Count; i++)
            marks[i].mark.Node.LocalPosition = new Vector3((i - (marks.Count - 1) / 2f) * Step, 0, 0);
    }

    public void release() => Pool?.release(this);
}
