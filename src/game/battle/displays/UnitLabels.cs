using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.World;

namespace Tovrin.Game.Battle;

/// <summary>The name over a monster in its grade's colour, as plain text (a name is never markup).</summary>
public sealed class MonsterName : Component, IPooled
{
    const float Above = 1.95f;
    static BattlePool? pool;
    WorldText lbName = null!;
    WorldObjectSetter? worldSet;

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }
    public string Text => lbName.Text;

    public static void forgetPool() => pool = null;

    public static MonsterName get()
    {
        pool ??= new BattlePool("World/MonsterName", () =>
        {
            var n = new Node("MonsterName");
            var m = n.Add<MonsterName>();
            m.lbName = FloatText.Make(n, 0.2f, Color.White);
            m.lbName.Block.Rich = false;
            return n;
        }, true);
        return pool.get<MonsterName>();
    }

    public void onGet() { }
    public void onPut() { worldSet = null; }

    public void setData(InfoMonster row, Color color)
    {
        lbName.Color = color;
        lbName.Text = "<" + Strings.get(row.nameId) + ">";
    }

    public void setInit(Node parent, WorldObjectSetter? worldSet)
    {
        Node.SetParent(parent);
        float s = parent.WorldScale.Y == 0 ? 1 : 1 / parent.WorldScale.Y;
        Node.LocalScale = new Vector3(s * MathF.Sign(parent.WorldScale.X == 0 ? 1 : parent.WorldScale.X), s, 1);
        Node.LocalPosition = new Vector3(0, Above, 0);
        this.worldSet = worldSet;
    }

    protected override bool WantsUpdate => true;
    protected override void Update() { if (worldSet != null) lbName.SortingOrder = worldSet.drawOrder + 2; }

    public void release() => Pool?.release(this);
}

/// <summary>The mark of a monster's weak stance beside its bar.</summary>
public sealed class WeakIcon : Component, IPooled
{
    static readonly Color Melee = new(208 / 255f, 42 / 255f, 42 / 255f, 1), Magic = new(173 / 255f, 63 / 255f, 214 / 255f, 1);
    const float Size = 0.18f;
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
            var icon = n.AddChild(new Node("icon") { LocalEuler = new Vector3(0, 0, 45) });
            w.iconWeak = icon.Add(new SpriteRenderer { Sprite = BattleArt.White, SortingLayer = "Char" });
            icon.LocalScale = new Vector3(Size / w.iconWeak.Size.X, Size / w.iconWeak.Size.Y, 1);
            return n;
        }, true);
        return pool.get<WeakIcon>();
    }

    public void onGet() { }
    public void onPut() { worldSet = null; }

    /// <summary>Marks the weak stance; a unit without one gives the mark straight back.</summary>
    public bool setInit(Node parent, PlayerStance weakType, WorldObjectSetter? worldSet)
    {
        if (weakType is not (PlayerStance.Melee or PlayerStance.Magic)) { release(); return false; }
        Node.SetParent(parent);
        float s = parent.WorldScale.Y == 0 ? 1 : 1 / parent.WorldScale.Y, sign = parent.WorldScale.X < 0 ? -1 : 1;
        Node.LocalScale = new Vector3(s * sign, s, 1);
        Node.LocalPosition = new Vector3(-0.72f * sign, 1.5f, 0);
        iconWeak.Color = weakType == PlayerStance.Melee ? Melee : Magic;
        this.worldSet = worldSet;
        return true;
    }

    protected override bool WantsUpdate => true;
    protected override void Update() { if (worldSet != null) iconWeak.SortingOrder = worldSet.drawOrder + 2; }

    public void release() => Pool?.release(this);
}
