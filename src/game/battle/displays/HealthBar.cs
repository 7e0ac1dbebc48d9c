using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.World;

namespace Tovrin.Game.Battle;

/// <summary>
/// The bar over a unit: HP fill with a trailing fill that holds a moment after a hit, then falls to the fill and fades
/// as it goes; for units with a break gauge, the break fill with its stance colour, or the countdown of a stun.
/// The scored anthill boss takes its own kind from a second pool: over its bar a label names the stance that breaks
/// it, and says when it is broken.
/// </summary>
public sealed class HealthBar : Component, IPooled
{
    /// <summary>The fill's width in units; the tracks stand a little wider around it.</summary>
    const float Width = 1.1f, TrackWidth = 1.16f, BreakY = -0.13f, WeakY = -0.55f;
    /// <summary>How long the trail waits after a hit, how fast it falls (share of the gap a second), and its faintest.</summary>
    const float TrailHold = 0.3f, CatchUp = 4, MinFall = 0.15f, TrailFade = 2.5f, TrailFaintest = 0.25f;
    static readonly Color Melee = new(0.95f, 0.55f, 0.2f, 1), Magic = new(0.55f, 0.45f, 1, 1), Stun = new(0.95f, 0.95f, 0.95f, 1);
    static BattlePool? pool, bossPool;
    /// <summary>The boss label's texts: weak to magic, weak to melee, broken.</summary>
    public const int TextWeakMagic = 15401, TextWeakMelee = 15402, TextDestroyed = 15403;

    /// <summary>Forgets the pools (their objects went with their scene).</summary>
    public static void forgetPool() => pool = bossPool = null;

    SpriteRenderer bg = null!, hpBar = null!, hpBarEffect = null!, bgBreak = null!, breakBar = null!;
    float trailHold;
    WorldText lbWeakTimer = null!;
    /// <summary>The stance label of the scored anthill boss's bar; none on every other bar.</summary>
    public WorldText? lbWeak { get; private set; }
    public InfiniteNumber maxHp;
    public float maxBreak, weakTime, weakRemainTime;
    WorldObjectSetter? parentWorldSet;
    int savedOrder = -1;

    public BattlePool? Pool { get; set; }
    public bool Held { get; set; }
    public float HpFill => hpBar.Fill;
    public float BreakFill => breakBar.Fill;
    public float TrailFill => hpBarEffect.Fill;
    public float TrailAlpha => hpBarEffect.Color.A;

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

    /// <summary>The bar of the scored anthill boss, with its stance label.</summary>
    public static HealthBar getAnt7Boss()
    {
        bossPool ??= new BattlePool("World/HealthBarAnt7Boss", () =>
        {
            var n = new Node("HealthBarAnt7Boss");
            var bar = n.Add<HealthBar>();
            bar.Build();
            bar.BuildWeakLabel();
            return n;
        }, usePool: true);
        return bossPool.get<HealthBar>();
    }

    public static int LentCount => (pool?.Lent ?? 0) + (bossPool?.Lent ?? 0);

    void Build()
    {
        bg = Bar("bg", BattleArt.BarTrack, 0, TrackWidth);
        hpBarEffect = Bar("trail", BattleArt.BarTrail, 0, Width);
        hpBar = Bar("hp", BattleArt.BarHp, 0, Width);
        bgBreak = Bar("breakBg", BattleArt.BreakTrack, BreakY, TrackWidth);
        breakBar = Bar("break", BattleArt.BreakFill, BreakY, Width);
        breakBar.Color = Melee;
        var n = Node.AddChild(new Node("timer") { LocalPosition = new Vector3(0, -0.3f, 0) });
        lbWeakTimer = n.Add(new WorldText { FontSize = 0.22f, Color = Stun, SortingLayer = "Char" });
        lbWeakTimer.Block.OutlineColor = UI.UiTheme.Ink;
        lbWeakTimer.Block.OutlineWidth = 0.03f;
    }

    void BuildWeakLabel()
    {
        // Under the stun countdown: the name label stands over the bar.
        var n = Node.AddChild(new Node("weak") { LocalPosition = new Vector3(0, WeakY, 0) });
        lbWeak = n.Add(new WorldText { FontSize = 0.2f, Color = Stun, SortingLayer = "Char" });
        lbWeak.Block.OutlineColor = UI.UiTheme.Ink;
        lbWeak.Block.OutlineWidth = 0.03f;
        n.SetActive(false);
    }

    void ShowWeak(int text, Color color)
    {
        if (lbWeak == null) return;
        lbWeak.Text = Strings.get(text);
        lbWeak.Color = color;
        lbWeak.Node.SetActive(true);
    }

    // Each piece is a picture pivoted on its left edge, so a fill narrows toward the left.
    SpriteRenderer Bar(string name, string picture, float y, float w)
    {
        var n = Node.AddChild(new Node(name) { LocalPosition = new Vector3(-w / 2, y, 0) });
        return n.Add(new SpriteRenderer { Sprite = BattleArt.Find(picture), PixelsPerUnit = BattleArt.PixelsPerUnit, SortingLayer = "Char" });
    }

    public void onGet()
    {
        savedOrder = -1; weakRemainTime = 0; trailHold = 0; hpBarEffect.Color = Color.White;
        lbWeak?.Node.SetActive(false);
    }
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
        float was = hpBar.Fill;
        hpBar.Fill = Ratio(hp, maxHp, 100);
        if (hpBar.Fill < was && hpBarEffect.Fill <= was) { trailHold = TrailHold; hpBarEffect.Color = Color.White; }
        if (hpBar.Fill > hpBarEffect.Fill) hpBarEffect.Fill = hpBar.Fill;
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
        if (stance == PlayerStance.Melee) ShowWeak(TextWeakMelee, Melee);
        else if (stance == PlayerStance.Magic) ShowWeak(TextWeakMagic, Magic);
    }

    public void showBreakIcon(bool show) { }

    public void setDestroyBreak(float t)
    {
        weakTime = weakRemainTime = t;
        breakBar.Color = Stun;
        lbWeakTimer.Node.SetActive(true);
        ShowWeak(TextDestroyed, Stun);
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
            if (lbWeak != null) lbWeak.SortingOrder = lbWeakTimer.SortingOrder;
        }
        FallTrail(Time.Delta);
        if (weakRemainTime > 0)
        {
            weakRemainTime = MathF.Max(0, weakRemainTime - Time.Delta);
            breakBar.Fill = weakTime > 0 ? weakRemainTime / weakTime : 0;
            lbWeakTimer.Text = Strings.Format(TextBreakTimer, weakRemainTime);
        }
    }

    // The trail waits, then falls toward the fill (fast while the gap is wide, never slower than a floor) and fades.
    void FallTrail(float dt)
    {
        if (hpBarEffect.Fill <= hpBar.Fill) return;
        if (trailHold > 0) { trailHold -= dt; return; }
        float gap = hpBarEffect.Fill - hpBar.Fill;
        hpBarEffect.Fill = MathF.Max(hpBar.Fill, hpBarEffect.Fill - MathF.Max(CatchUp * gap, MinFall) * dt);
        var c = hpBarEffect.Color;
        hpBarEffect.Color = c with { A = hpBarEffect.Fill <= hpBar.Fill ? 1 : MathF.Max(TrailFaintest, c.A - TrailFade * dt) };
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
