using System.Numerics;
using Tovrin.Game.Tables;

namespace Tovrin.Game.Battle;

/// <summary>Where a skill or act object is placed relative to its owner.</summary>
public sealed class PositionData
{
    public enum Type { Owner = 0, World = 1, Masin = 2 }

    public Type type;
    public PosBoneName ownerBoneName = PosBoneName.none;
    public Vector3 addPosition;

    public Vector3 getPos(PlayerableObject owner) => type switch
    {
        Type.Owner => owner.getWorldPos(ownerBoneName) + addPosition,
        Type.Masin => (Masin.inst?.getWorldPos() ?? owner.getWorldPos(ownerBoneName)) + addPosition,
        _ => addPosition,
    };
}

/// <summary>Where a projectile is placed; the offset turns with the owner's facing (all three parts, as designed).</summary>
public sealed class ProjectilePositionData
{
    public enum Type { Owner = 0, World = 1, Target = 2, Masin = 3 }

    public Type type;
    public PosBoneName boneName = PosBoneName.none;
    public Vector3 addPosition;

    public Vector3 getPos(PlayerableObject owner, PlayerableObject? target)
    {
        var offset = addPosition * owner.frontDir.X;
        return type switch
        {
            Type.Owner => owner.getWorldPos(boneName) + offset,
            Type.Target => (target ?? owner).getWorldPos(boneName) + offset,
            Type.Masin => (Masin.inst?.getWorldPos() ?? owner.getWorldPos(boneName)) + offset,
            _ => offset,
        };
    }
}

/// <summary>A skill's object: its placement, animations and pauses.</summary>
public sealed class SkillTemplate
{
    public string name = "";
    public bool isBaseLand;
    public PositionData posData = new();
    public List<AniEntry> aniWaitStart = new(), aniMain = new(), aniWaitFinish = new();
    public float waitSecAfterStart, waitSecBeforeFinish;
}

/// <summary>An act's object: placement, how its projectiles and hits are timed, its animations and pauses.</summary>
public sealed class ActTemplate
{
    public string name = "";
    public PositionData posData = new();
    public Skill_Act.SpawnType spawnType = Skill_Act.SpawnType.EveryTime;
    public List<AniEntry> aniWaitStart = new(), aniWaitStart2 = new(), aniMain = new(), aniWaitFinish = new();
    public float delaySecForAniWaitStart2, aniStartStateTime, waitSecAfterStart, waitSecAfterMain;
    /// <summary>Hits of this act shake the camera (the background side reads it).</summary>
    public bool shake;
}

/// <summary>A projectile's object: its kind, placement, flight values and animations.</summary>
public sealed class ProjectileTemplate
{
    public enum Kind { Dontmove = 0, Shoot = 1, ShootChild = 2, Throw = 3 }

    public string name = "";
    public Kind kind;
    public ProjectilePositionData posStartData = new(), posFinishData = new();
    public float hitInterval = 0.1f;
    public List<AniEntry> aniDontWaitStart = new(), aniWaitStart = new(), aniMove = new(), aniMoveFinish = new(), aniWaitFinish = new();
    public float waitSecAfterMoveFInish, waitSecAfterHit;
    public bool dontMoveAferHit;
    public float moveSpeed = 20, rotatePerSec;
    public bool moveX = true, moveY = true, useSetAutoAngle;
    public float autoAngleRange;
    public float throwUpPosY = 2, throwMinTime = 1;
    /// <summary>The drawn body while it flies (inline particles; none for an invisible carrier).</summary>
    public List<AniEntry> body = new();
}

/// <summary>A buff's object: where it sits and its animations.</summary>
public sealed class BuffTemplate
{
    public string name = "";
    public bool isBaseLand;
    public BuffBase.PositionType posType;
    public PosBoneName posBoneName = PosBoneName.ui_bone_buff;
    public List<AniEntry> startAni = new(), mainStartAni = new(), mainAni = new(), endAni = new();
}

/// <summary>A battle effect: its animation and pause.</summary>
public sealed class EffectTemplate
{
    public string name = "";
    public bool isBaseLand;
    public List<AniEntry> ani = new();
    public float waitTime;
    /// <summary>The rig of a drop effect (a coin, an item).</summary>
    public string rig = "";
}

/// <summary>A spawn formation: places of the monsters, 0-based; places beyond the list spread around the last.</summary>
public sealed class FormationTemplate
{
    public string name = "";
    public List<Vector3> positions = new();
}
