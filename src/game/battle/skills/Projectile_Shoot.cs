using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Battle;

/// <summary>A straight shot toward its finish point, which it follows as the target moves.</summary>
public class Projectile_Shoot : ProjectileBase
{
    public const float AngleMul = 57.29578f;
    protected bool moving;
    Vector3 realPos;

    /// <summary>The node that flies: the projectile itself, or its visible child.</summary>
    protected virtual Node Mover => Node;

    public override void onPut()
    {
        moving = false;
        base.onPut();
    }

    protected override void startMove()
    {
        realPos = Mover.WorldPosition;
        moving = true;
    }

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        if (!moving || !Held) return;
        if (target is not { Exists: true } || owner is not { Exists: true }) { moving = false; setEnd(); return; }
        var t = template;
        if (t.rotatePerSec != 0) Mover.LocalRotationZ += t.rotatePerSec * Time.Delta;
        var finish = t.posFinishData.getPos(owner, target);
        var d = finish - realPos;
        float step = t.moveSpeed * Time.Delta;
        realPos = d.Length() <= step ? finish : realPos + Vector3.Normalize(d) * step;
        var pos = Mover.WorldPosition;
        Mover.WorldPosition = new Vector3(t.moveX ? realPos.X : pos.X, t.moveY ? realPos.Y : pos.Y, realPos.Z);
        if (t.useSetAutoAngle) AutoAngle(finish);
        // A finish right at the owner's x counts as reached: neither side test would ever hold for it.
        float ox = owner.X;
        bool arrived = finish.X > ox ? realPos.X >= finish.X : finish.X < ox ? realPos.X <= finish.X : realPos.X == finish.X || d.Length() <= step;
        if (arrived)
        {
            setEnd();
            if (t.dontMoveAferHit) moving = false;
        }
    }

    protected virtual void AutoAngle(Vector3 finish)
    {
        var pos = Mover.WorldPosition;
        float dx = finish.X - pos.X, dy = finish.Y - pos.Y, range = template.autoAngleRange, front = owner!.frontDir.X;
        if (dx == 0) return;
        float angle = (dx < 0 && front > 0) || (dx > 0 && front < 0) ? (dy > 0 ? range : -range)
            : MathF.Atan(dy / dx) * AngleMul * (front < 0 ? -1 : 1);
        Mover.LocalRotationZ = Math.Clamp(angle, -range, range);
    }
}

/// <summary>The same flight with only a child node moving.</summary>
public sealed class Projectile_ShootChild : Projectile_Shoot
{
    Node? moveObject;

    protected override Node Mover => moveObject ??= Node.Find("move") ?? Node.AddChild(new Node("move"));
    protected override Node BodyParent => Mover;

    protected override void AutoAngle(Vector3 finish)
    {
        var pos = Mover.WorldPosition;
        float dx = finish.X - pos.X, dy = finish.Y - pos.Y;
        if (dx == 0) return;
        Mover.LocalRotationZ = Math.Clamp(MathF.Atan(dy / dx) * AngleMul, -template.autoAngleRange, template.autoAngleRange);
    }

    protected override void onSetEnd() => Mover.KillTweens();

    public override void onGet()
    {
        base.onGet();
        Mover.LocalPosition = Vector3.Zero;
    }
}

/// <summary>An arc from the owner's firing bone to the finish point, spinning as it goes.</summary>
public sealed class Projectile_Throw : ProjectileBase
{
    protected override void startMove() => StartRoutine(coThrow());

    System.Collections.IEnumerator coThrow()
    {
        var t = template;
        float duration = MathF.Max(MathF.Abs(owner!.X - target!.X) / t.moveSpeed, t.throwMinTime);
        Node.LocalScale = new Vector3(owner.frontDir.X, 1, 1);
        if (t.rotatePerSec != 0)
            Node.RotateZTo(t.rotatePerSec * owner.frontDir.X, 1, Ease.Linear).SetLoops(-1);
        Node.WorldPosition = owner.getWorldPos(Tables.PosBoneName.ui_bone_firepoint_1);
        var finish = t.posFinishData.getPos(owner, target);
        float upY = owner.Node.WorldPosition.Y + t.throwUpPosY;
        Node.MoveX(finish.X, duration, Ease.Linear);
        // One time line, so the fall starts in the frame the rise ends rather than when a routine next looks.
        float y() => Node.WorldPosition.Y;
        void setY(float v) => Node.WorldPosition = Node.WorldPosition with { Y = v };
        var arc = Tween.Sequence(Node)
            .Append(Tween.To(y, setY, upY, 0.4f * duration).SetEase(Ease.OutQuad))
            .Append(Tween.To(y, setY, finish.Y, 0.6f * duration).From(upY).SetEase(Ease.InQuad));
        yield return arc;
        setEnd();
    }
}
