using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Battle;

/// <summary>
/// The pictures the battle's own world displays draw with: the bars over units, the weak marker and the hit spark.
/// They are drawn sources under content/art (battle/, effects/) and come from the art packages' atlases, so a
/// fight's bars go out in one draw call.
/// </summary>
public static class BattleArt
{
    public const string BarTrack = "battle/bar_track", BarHp = "battle/bar_hp", BarTrail = "battle/bar_trail",
        BreakTrack = "battle/bar_break_track", BreakFill = "battle/bar_break", WeakMark = "battle/weak_mark",
        Plain = "battle/white", Spark = "effects/hit_spark", SoftDot = "effects/dot";

    /// <summary>Every key above, for checks and for fights that stand in their own pictures.</summary>
    public static readonly string[] Keys = [BarTrack, BarHp, BarTrail, BreakTrack, BreakFill, WeakMark, Plain, Spark, SoftDot];

    /// <summary>The pictures are baked at twice the world's scale, so bars stay sharp on a large window.</summary>
    public const float PixelsPerUnit = 200;

    public static Sprite? Find(string key) => Sprites.Find(key);
}
