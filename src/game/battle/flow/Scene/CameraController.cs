using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.World;

namespace Tovrin.Game.Battle;

/// <summary>
/// The battle camera, which follows nothing: the world scrolls past it. It holds the area's background, lunges a
/// little forward while the hero runs to the next wave, and can shake.
/// </summary>
public sealed class CameraController : Component
{
    const float LungeShare = 0.4f, LungeOutShare = 0.6f, LungeBackShare = 0.4f;
    public static CameraController? inst;
    public BGAnimationController? bg;
    public Camera? cam;
    public Sequence? twSeq;
    Node? bgNode;
    /// <summary>Whether shakes are wanted (a device setting).</summary>
    public static Func<bool> useCameraShake = () => true;

    protected override void OnCreate() => inst = this;
    protected override void OnDestroy() { if (inst == this) inst = null; }

    public void init()
    {
        cam ??= Node.Get<Camera>() ?? Node.Add<Camera>();
        allStop();
    }

    public void allStop()
    {
        if (bg != null) { bg.cam = null; bg.savedPos = 0; }
        twSeq?.Kill();
        twSeq = null;
        Node.LocalPosition = Node.LocalPosition with { X = 0, Y = 0 };
    }

    /// <summary>Puts the new area's background in place of the old one, at the far clip distance.</summary>
    public void setBG(Node? obj)
    {
        if (bgNode != null && !bgNode.IsDestroyed) bgNode.Destroy();
        bgNode = obj;
        bg = obj?.Get<BGAnimationController>();
        if (obj == null) return;
        if (obj.Parent != Node) Node.AddChild(obj);
        obj.LocalPosition = obj.LocalPosition with { Z = cam?.FarClip * 0.5f ?? Camera.DefaultFarClip * 0.5f };
    }

    public void onStageMoveStart(float dist, float playerPosDiff, float time)
    {
        bg?.stageMoveStart(dist, time);
        if (playerPosDiff > 0) playAni(playerPosDiff, time);
    }

    public void playAni(float diff, float moveTime)
    {
        twSeq?.Kill();
        var seq = twSeq = Tween.Sequence();
        seq.Append(Node.MoveLocalX(diff * LungeShare, moveTime * LungeOutShare, Ease.InOutCubic))
           .Append(Node.MoveLocalX(0, moveTime * LungeBackShare, Ease.OutSine))
           .AppendCallback(() => { if (twSeq == seq) twSeq = null; });
        bg?.startCameraMove(Node);
    }

    public void stageMoveEnd()
    {
        bg?.stageMoveEnd();
        bg?.endCameraMove();
    }

    public void playShake()
    {
        if (!useCameraShake()) return;
        twSeq?.Kill();
        var seq = twSeq = Tween.Sequence();
        int n = Rand.Range(1, 10);
        for (int i = 0; i < n; i++)
        {
            float a = Rand.Range(0.1f, 0.3f);
            seq.Append(Node.MoveLocalX(i % 2 == 0 ? -a : a, Rand.Range(0.01f, 0.1f), Ease.Linear));
        }
        seq.Append(Node.MoveLocalX(0, 0.03f, Ease.Linear));
    }
}
