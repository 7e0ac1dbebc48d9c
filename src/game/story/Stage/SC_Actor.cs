using System.Collections;
using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Animation;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Story;

/// <summary>One figure of a story scene: a rig on a formation slot that faces, walks to a slot and plays its clips.</summary>
public sealed class SC_Actor : Component
{
    public SkeletonRenderer? anim;
    public InfoEventScenaActor data = null!;
    /// <summary>Where the next move goes, in world space.</summary>
    public Vector3 targetPos;

    public void setData(InfoEventScenaActor row)
    {
        data = row;
        setDir(row.direction);
        if (row.default_ani.Length > 0) playAni(row.default_ani, true);
    }

    /// <summary>0 faces as drawn, 1 mirrored; other values keep the facing.</summary>
    public void setDir(int dir)
    {
        if (dir == 0) Node.LocalScale = new Vector3(1, 1, 1);
        else if (dir == 1) Node.LocalScale = new Vector3(-1, 1, 1);
    }

    public void playAni(string name, bool loop)
    {
        if (anim?.Data?.FindAnimation(name) == null) return;
        anim.SetAnimation(0, name, loop);
    }

    /// <summary>The clip once with the loop queued behind it; the loop alone when there is no clip.</summary>
    public void playAni(string name, string loop)
    {
        if (name.Length > 0)
        {
            playAni(name, false);
            if (loop.Length > 0 && anim?.Data?.FindAnimation(loop) != null) anim.AddAnimation(0, loop, true);
        }
        else if (loop.Length > 0) playAni(loop, true);
    }

    public void action(InfoEventScena row)
    {
        setDir(row.actor1_direction_start);
        if (row.ani_actor1_move.Length > 0) playAni(row.ani_actor1_move, true);
        if (row.actor1_move_slot_no > 0)
        {
            if (row.actor1_move_time > 0)
            {
                StartRoutine(coMove(row));
                return;
            }
            Node.WorldPosition = targetPos;
        }
        playAni(row.ani_actor1, row.ani_actor1_loop);
    }

    IEnumerator coMove(InfoEventScena row)
    {
        Tween.Kill(Node);
        Node.MoveTo(targetPos, row.actor1_move_time, Ease.Linear);
        yield return Wait.Seconds(row.actor1_move_time);
        playAni(row.ani_actor1, row.ani_actor1_loop);
    }
}
