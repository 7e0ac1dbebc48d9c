namespace Tovrin.Game.Battle;

// TODO(units): the units half declares these with the fighting units; delete this file when they land.
public enum UnitState
{
    None = 0, Idle = 1, Move = 2, Attack = 3, Skill = 4, Skill2 = 5, Push = 6, Absorb = 7, Switch = 8, Broken = 9,
    Dead = 10, Ant7DestroyParts = 11,
}

public enum DeadReason { release = 0, kill = 1, lifeTimeFinish = 2, suicide = 3, Timeout = 4 }
