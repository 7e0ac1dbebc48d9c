using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Battle;

/// <summary>Pseudo-depth of a world object: the lower it stands, the nearer it is drawn and the larger it looks.</summary>
public sealed class WorldObjectSetter : Component
{
    public const float standardY = -2;
    /// <summary>
    /// Unit displays (bars, marks) and floating texts stand in bands above every unit, in the units' own order inside
    /// each band: a nearer unit's bar still covers a farther one's, and each band draws as one batch instead of one
    /// switch of picture page per unit.
    /// </summary>
    public const int BarBand = 10000, TextBand = 20000;
    /// <summary>
    /// The hero stands above every band of the monsters, his own bars and texts above him: in melee the monsters
    /// crowd around him, and none of them, their names or their damage numbers may hide him.
    /// </summary>
    public const int HeroBand = 30000;
    /// <summary>
    /// Monster names stand over the hero's body and every fighter, so none hides behind the one it is fighting, yet
    /// under the hero's own bars and numbers.
    /// </summary>
    public const int NameBand = HeroBand + 5000;
    const float ScalePerUnit = 0.03f;

    public Action? actionChangeDrawOrder;
    /// <summary>Added to the order that the height gives (<see cref="HeroBand"/> for the hero).</summary>
    public int lift;
    public float savedY = standardY;
    public SkeletonRenderer? render;
    public int drawOrder;
    public float baseScale = 1;
    public float facing = 1;

    protected override bool WantsUpdate => true;

    public static int calcDrawOrder(Node trans) => calcDrawOrder(trans.WorldPosition.Y);
    public static int calcDrawOrder(float worldY) => (int)((standardY - worldY + 10) * 100);

    public void setRender(SkeletonRenderer? r)
    {
        if (r == null) return;
        render = r;
        refresh();
    }

    public void refresh()
    {
        float s = ((standardY - Node.LocalPosition.Y) * ScalePerUnit + 1) * baseScale;
        Node.LocalScale = new(s * facing, s, 1);
        savedY = Node.WorldPosition.Y;
        int order = calcDrawOrder(Node) + lift;
        if (order != drawOrder) setDrawOrder(order);
    }

    protected override void Update()
    {
        if (Node.WorldPosition.Y != savedY) refresh();
    }

    public void setDrawOrder(int order)
    {
        drawOrder = order;
        actionChangeDrawOrder?.Invoke();
        if (render != null) render.SortingOrder = drawOrder;
    }

    public void forceRefresh(int order)
    {
        savedY = Node.WorldPosition.Y;
        setDrawOrder(order);
    }

    protected override void OnDestroy() => actionChangeDrawOrder = null;
}

/// <summary>The dark tint of a unit's skeleton: a buff's base tint and the white-then-red flash of a hit.</summary>
public sealed class SkeletonColor : Component
{
    const float FlashStep = 0.1f;
    public SkeletonRenderer? anim;
    public Color baseColor = Color.Black;

    public void playHit() => StartRoutine(CoHit());

    System.Collections.IEnumerator CoHit()
    {
        Apply(Mix(Color.White));
        yield return Wait.Seconds(FlashStep);
        Apply(Mix(new Color(1, 0, 0, 1)));
        yield return Wait.Seconds(FlashStep);
        Apply(baseColor);
    }

    Color Mix(Color c) => new(0.5f * c.R + 0.5f * baseColor.R, 0.5f * c.G + 0.5f * baseColor.G, 0.5f * c.B + 0.5f * baseColor.B, 1);

    public void setBaseColor(Color c) { baseColor = c; Apply(c); }
    public void setBaseColorToDefault() => setBaseColor(Color.Black);

    void Apply(Color c) { if (anim != null) anim.Black = c; }
}
