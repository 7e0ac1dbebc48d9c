/*
 * Builds and animates the floating texts shown over a fight: damage numbers, weak-stance markers
 * and buff texts. Each effect makes its label once in build, and its onPut stops the tweens of the
 * child node that moves, as the base does for the effect's root. Damage numbers and weak markers
 * start their rise and schedule their release in setData, so they end without a further call. A
 * buff text does both in play, so after it is taken from the pool play must follow.
 */
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>Shared look of the battle's floating texts: outlined, on the "Char" layer.</summary>
static class FloatText
{
    public static WorldText Make(Node parent, float size, Color color)
    {
        var n = parent.AddChild(new Node("text"));
        var t = n.Add(new WorldText { FontSize = size, Color = color, SortingLayer = "Char" });
        t.Block.OutlineColor = new Color(0.12f, 0.06f, 0.16f, 1);
        // The outline grows with the font, at 9% of its size: 0.036 for a 0.4 text.
        t.Block.OutlineWidth = size * 0.09f;
        return t;
    }
}

/// <summary>A damage number that rises from the hit and goes.</summary>
public sealed class EffectDamage : EffectBase
{
    const float Rise = 0.8f, RiseSec = 0.3f;
    WorldText lb = null!;

    public override void build()
    {
        base.build();
        // The style is fixed when the object is built, which works because each template name has
        // its own pool: a name ending in Cri gives a larger, orange number.
        bool cri = template.name.EndsWith("Cri", StringComparison.Ordinal);
        lb = FloatText.Make(Node, cri ? 0.55f : 0.4f, cri ? new Color(1, 0.62f, 0.15f, 1) : new Color(1, 0.95f, 0.85f, 1));
    }

    public override void onGet()
    {
        lb.Alpha = 1;
        lb.Node.LocalPosition = Vector3.Zero;
    }

    public override void onPut()
    {
        lb.Node.KillTweens();
        base.onPut();
    }

    public void setDamage(InfiniteNumber damage)
    {
        lb.Text = UtilString.toUnitStr(damage);
        Node.LocalScale = Vector3.One;
    }

    public override void setRenderOrder(int baseOrder) => lb.SortingOrder = WorldObjectSetter.TextBand + baseOrder;

    public override void setData(Action<EffectBase> cbRemove)
    {
        base.setData(cbRemove);
        lb.Node.MoveLocalY(Rise, RiseSec, Ease.OutCubic);
        Invoke(release, RiseSec);
    }
}

/// <summary>The marker of a hit on the unit's weak stance.</summary>
public sealed class EffectWeak : EffectBase
{
    static readonly Color MeleeColor = new(208 / 255f, 42 / 255f, 42 / 255f, 1), MagicColor = new(173 / 255f, 63 / 255f, 214 / 255f, 1);
    Node aniParent = null!;
    WorldText lbWeak = null!;

    public override void build()
    {
        base.build();
        aniParent = Node.AddChild(new Node("aniParent"));
        lbWeak = FloatText.Make(aniParent, 0.3f, MeleeColor);
        lbWeak.Node.LocalPosition = new Vector3(0, 0.45f, 0);
        lbWeak.Text = "약점";
    }

    public override void onGet() => aniParent.LocalPosition = Vector3.Zero;

    public override void onPut()
    {
        aniParent.KillTweens();
        base.onPut();
    }

    public void setWeak(PlayerStance weak)
    {
        if (weak == PlayerStance.Melee) lbWeak.Color = MeleeColor;
        else if (weak == PlayerStance.Magic) lbWeak.Color = MagicColor;
    }

    /// <summary>
    /// Two above a damage number of the same baseOrder, so the marker draws over it.
    /// </summary>
    public override void setRenderOrder(int baseOrder) => lbWeak.SortingOrder = WorldObjectSetter.TextBand + baseOrder + 2;

    public override void setData(Action<EffectBase> cbRemove)
    {
        base.setData(cbRemove);
        // The label sits 0.45 above aniParent, so it travels from 0.45 to 1.25 and is released as
        // the rise ends.
        aniParent.MoveLocalY(0.8f, 0.3f, Ease.OutCubic);
        Invoke(release, 0.3f);
    }
}

/// <summary>The text of one buff effect: green rising for a buff, red sinking for a debuff.</summary>
public sealed class EffectBuffString : EffectBase
{
    WorldText lbEffect = null!;

    public override void build()
    {
        base.build();
        lbEffect = FloatText.Make(Node, 0.3f, Color.White);
    }

    public override void onPut()
    {
        lbEffect.Node.KillTweens();
        base.onPut();
        // play places the text relative to its parent, so a returned text must not stay under the
        // node it was last shown on.
        if (!Node.IsDestroyed) Node.SetParent(PoolRoots.World);
    }

    public void play(DataBuffActive data, BuffType buffType, Vector3 pos, int drawOrder)
    {
        Node.LocalPosition = pos;
        Node.LocalScale = Vector3.One;
        lbEffect.SortingOrder = WorldObjectSetter.TextBand + drawOrder;
        lbEffect.Node.LocalPosition = Vector3.Zero;
        int force = data.config?.forceTextNo ?? 0;
        // A positive forceTextNo replaces the text made from the stat and its value; a missing
        // config counts as 0 and takes the stat text.
        lbEffect.Text = force > 0 ? Strings.get(force) : Defines.getStatText((int)data.action, 3, data.value, 0);
        if (buffType == BuffType.Buff)
        {
            lbEffect.Color = Color.TryParseHtml("#4eff00", out var g) ? g : Color.White;
            lbEffect.Node.MoveLocalY(1, 0.5f);
        }
        else if (buffType == BuffType.Debuff)
        {
            lbEffect.Color = Color.TryParseHtml("#d00505", out var r) ? r : Color.White;
            lbEffect.Node.MoveLocalY(-1, 0.5f);
        }
        // The move takes 0.5 seconds, so the text rests for another 0.5 before it goes back.
        Invoke(release, 1);
    }
}
