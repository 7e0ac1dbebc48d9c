using Tovrin.Game.Tables;

namespace Tovrin.Game.Battle;

/// <summary>
/// Where a unit's displays stand: over the top of its head, read from its rig (the bone the stun and silence marks
/// use), in the unit's own space. A unit whose rig has no such bone gets the height of a small figure.
/// </summary>
public static class UnitHead
{
    public const float Default = 1.3f;
    /// <summary>Heights over the head: the bar, the name above it, the buff row at the name's place or just below the bar.</summary>
    public const float Bar = 0.15f, Name = 0.42f, BuffUp = 0.42f, BuffDown = -0.1f, Weak = 0.2f;

    public static float of(PlayerableObject unit)
    {
        var n = unit.Node;
        float scale = n.WorldScale.Y;
        var top = unit.getWorldPos(PosBoneName.ui_bone_cc_silence);
        if (scale == 0 || top == n.WorldPosition) return Default;
        float h = (top.Y - n.WorldPosition.Y) / scale;
        return h > 0 ? h : Default;
    }
}
