using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.World;

namespace Tovrin.Game.Battle;

/// <summary>
/// The bar over a unit: HP fill with a trailing fill that catches up, and, for units with a break gauge, the break
/// fill with its stance colour, or the countdown of a stun.
/// </summary>
public sealed class HealthBar : Component, IPooled
{
    const float Width = 1.1f, Height = 0.1f, BreakHeight = 0.06f, CatchUp = 3;
    static readonly Color Bg = new(0.1f, 0.05f, 0.12f, 0.85f), Hp = new(0.86f, 0.2f, 0.24f, 1), Trail = new(1, 0.85f, 0.5f, 1),
        Melee = new(0.95f, 0.55f, 0.2f, 1), Magic = new(0.55f, 0.45f, 1, 1), Stun = new(0.95f, 0.95f, 0.95f, 1);
    static BattlePool? pool;

    /// <summary>Forgets the pool (its objects went with their scene).</summary>
    public static void forgetPool() => pool = null;

    SpriteRenderer bg = null!, hpBar = null!, hpBarEffect = null!, bgBreak = null!, breakBar = null!;
    WorldText lbWeakTimer = null!;
    public InfiniteNumber maxHp;
    public float maxBreak, weakTime, weakRemainTime;
    WorldObjectSetter? parentWorldSet;
    int savedOrder = -1;

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }
    public float HpFill => hpBar.Fill;
    public float BreakFill => breakBar.Fill;

    public static HealthBar get()
    {
        pool ??= new BattlePool("World/HealthBar", () =>
        {
            var n = new Node("HealthBar");
            n.Add<HealthBar>().Build();
            return n;
        }, usePool: true);
        return pool.get<HealthBar>();
    }

    public static int LentCount => pool?.Lent ?? 0;

    void Build()
    {
        bg = Bar("bg", Bg, 0, Height + 0.04f, Width + 0.04f);
        hpBarEffect = Bar("trail", Trail, 0, Height, Width);
        hpBar = Bar("hp", Hp, 0, Height, Width);
        bgBreak = Bar("breakBg", Bg, -0.1f, BreakHeight + 0.03f, Width + 0.04f);
        breakBar = Bar("break", Melee, -0.1f, BreakHeight, Width);
        var n = Node.AddChild(new Node("timer") { LocalPosition = new Vector3(0, -0.26f, 0) });
        lbWeakTimer = n.Add(new WorldText { FontSize = 0.22f, Color = Stun, SortingLayer = "Char" });
    }

    SpriteRenderer Bar(string name, Color c, float y, float h, float w)
    {
        var n = Node.AddChild(new Node(name) { LocalPosition = new Vector3(-w / 2, y, 0) });
        var r = n.Add(new SpriteRenderer { Sprite = BattleArt.WhiteLeft, Color = c, SortingLayer = "Char" });
        var size = r.Size;
        n.LocalScale = new Vector3(w / size.X, h / size.Y, 1);
        return r;
    }

    public void onGet() { savedOrder = -1; weakRemainTime = 0; }
    public void onPut() { parentWorldSet = null; CancelInvoke(); }

    public void setInit(Node parent, WorldObjectSetter? worldSet, float head = UnitHead.Default)
    {
        Node.SetParent(parent);
        float s = parent.WorldScale.Y == 0 ? 1 : 1 / parent.WorldScale.Y;
        Node.LocalScale = new Vector3(s * MathF.Sign(parent.WorldScale.X == 0 ? 1 : parent.WorldScale.X), s, 1);
        Node.LocalPosition = new Vector3(0, head + UnitHead.Bar, 0);
        parentWorldSet = worldSet;
    }

    public void show(InfiniteNumber maxHp, float maxBreak)
    {
        this.maxHp = maxHp;
        this.maxBreak = maxBreak;
        refreshMaxHp(maxHp, maxHp);
        refreshMaxBreak(maxBreak, maxBreak);
    }

    // Whole steps of the maximum, in big numbers: no float overflow, and a value above the maximum is full.
    static float Ratio(InfiniteNumber cur, InfiniteNumber max, int steps) =>
        max <= 0 || cur <= 0 ? 0 : cur >= max ? 1 : (float)(int)(cur * steps / max) / steps;

    public void refreshMaxHp(InfiniteNumber max, InfiniteNumber cur)
    {
        maxHp = max;
        if (maxHp <= 0) return;
        hpBar.Fill = hpBarEffect.Fill = Ratio(cur, maxHp, 1000);
    }

    public void refreshHp(InfiniteNumber hp)
    {
        if (maxHp <= 0) return;
        hpBar.Fill = Ratio(hp, maxHp, 100);
    }

    public void refreshMaxBreak(float max, float cur)
    {
        maxBreak = max;
        bool on = maxBreak > 0;
        bgBreak.Node.SetActive(on);
        breakBar.Node.SetActive(on);
        lbWeakTimer.Node.SetActive(false);
        if (on) breakBar.Fill = Math.Clamp(cur / maxBreak, 0, 1);
    }

    public void refreshBreak(float cur) { if (maxBreak > 0) breakBar.Fill = Math.Clamp(cur / maxBreak, 0, 1); }

    public void setBreakIcon(PlayerStance stance)
    {
        if (stance == PlayerStance.Melee) breakBar.Color = Melee;
        else if (stance == PlayerStance.Magic) breakBar.Color = Magic;
        breakBar.Node.SetActive(maxBreak > 0);
        lbWeakTimer.Node.SetActive(false);
    }

    public void showBreakIcon(bool show) { }

    public void setDestroyBreak(float t)
    {
        weakTime = weakRemainTime = t;
        breakBar.Color = Stun;
        lbWeakTimer.Node.SetActive(true);
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (parentWorldSet != null && parentWorldSet.drawOrder != savedOrder)
        {
            savedOrder = parentWorldSet.drawOrder;
            int bar = WorldObjectSetter.BarBand + savedOrder;
            bg.SortingOrder = bar + 1; hpBarEffect.SortingOrder = bar + 2; hpBar.SortingOrder = bar + 3;
            bgBreak.SortingOrder = bar + 1; breakBar.SortingOrder = bar + 3;
            lbWeakTimer.SortingOrder = WorldObjectSetter.TextBand + savedOrder + 6;
        }
        if (hpBarEffect.Fill > hpBar.Fill)
            hpBarEffect.Fill = MathF.Max(hpBar.Fill, hpBarEffect.Fill - CatchUp * (hpBarEffect.Fill - hpBar.Fill) * Time.Delta);
        if (weakRemainTime > 0)
        {
            weakRemainTime = MathF.Max(0, weakRemainTime - Time.Delta);
            breakBar.Fill = weakTime > 0 ? weakRemainTime / weakTime : 0;
            lbWeakTimer.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Strings.get(TextBreakTimer), weakRemainTime);
        }
    }

    /// <summary>The text of the stun countdown, a format with one place.</summary>
    public const int TextBreakTimer = 7314;

    public void fadeOut()
    {
        parentWorldSet = null;
        Node.SetActive(false);
        release();
    }

    public void release() => Pool?.release(this);
}
