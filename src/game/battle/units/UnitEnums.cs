namespace Tovrin.Game.Battle;

/// <summary>What a fighting unit is doing; <see cref="Dead"/> is left only by the flow's revivals of the hero.</summary>
public enum UnitState
{
    None = 0, Idle = 1, Move = 2, Attack = 3, Skill = 4, Skill2 = 5, Push = 6, Absorb = 7, Switch = 8, Broken = 9,
    Dead = 10, Ant7DestroyParts = 11,
}

public enum DeadReason { release = 0, kill = 1, lifeTimeFinish = 2, suicide = 3, Timeout = 4 }

/// <summary>A pull acting on a unit: the point (plus a moving node's position when set) and the speed.</summary>
public sealed class AbsorbInfo
{
    public System.Numerics.Vector3 target_pos;
    public float dist_perSec;
    public Tovrin.Platform.Node? addPosTransform;
}
