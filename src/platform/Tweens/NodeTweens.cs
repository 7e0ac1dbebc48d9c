using System.Numerics;

namespace Tovrin.Platform.Tweens;

/// <summary>One-line moves, scales and turns of a node. Each tween's target is the node, so killing the node's tweens stops them.</summary>
public static class NodeTweens
{
    // Property names: one axis and the whole vector are separate, so an x slide and a y hop can run together.
    const string Position = "position", LocalX = "position.x", LocalY = "position.y", LocalZ = "position.z";
    const string World = "world", Scale = "scale", ScaleAxisX = "scale.x", ScaleAxisY = "scale.y", Rotation = "rotation";

    public static Tweener<Vector3> MoveTo(this Node node, Vector3 to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, World, () => node.WorldPosition, v => node.WorldPosition = v, to, duration), ease);

    public static Tweener<Vector3> MoveLocalTo(this Node node, Vector3 to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, Position, () => node.LocalPosition, v => node.LocalPosition = v, to, duration), ease);

    public static Tweener<float> MoveLocalX(this Node node, float to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, LocalX, () => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, to, duration), ease);

    public static Tweener<float> MoveLocalY(this Node node, float to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, LocalY, () => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, to, duration), ease);

    public static Tweener<float> MoveLocalZ(this Node node, float to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, LocalZ, () => node.LocalPosition.Z, v => node.LocalPosition = node.LocalPosition with { Z = v }, to, duration), ease);

    /// <summary>Moves the world x only.</summary>
    public static Tweener<float> MoveX(this Node node, float to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, World + ".x", () => node.WorldPosition.X, v => node.WorldPosition = node.WorldPosition with { X = v }, to, duration), ease);

    public static Tweener<Vector3> ScaleTo(this Node node, Vector3 to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, Scale, () => node.LocalScale, v => node.LocalScale = v, to, duration), ease);

    public static Tweener<Vector3> ScaleTo(this Node node, float to, float duration, Ease ease = Ease.Unset) =>
        node.ScaleTo(new Vector3(to), duration, ease);

    public static Tweener<float> ScaleX(this Node node, float to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, ScaleAxisX, () => node.LocalScale.X, v => node.LocalScale = node.LocalScale with { X = v }, to, duration), ease);

    public static Tweener<float> ScaleY(this Node node, float to, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, ScaleAxisY, () => node.LocalScale.Y, v => node.LocalScale = node.LocalScale with { Y = v }, to, duration), ease);

    /// <summary>Turns about z to an angle in degrees; no wrapping, so 0 → 720 spins twice.</summary>
    public static Tweener<float> RotateZTo(this Node node, float degrees, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, Rotation, () => node.LocalRotationZ, v => node.LocalRotationZ = v, degrees, duration), ease);

    public static Tweener<Vector3> RotateTo(this Node node, Vector3 euler, float duration, Ease ease = Ease.Unset) =>
        Set(Tween.To(node, Rotation, () => node.LocalEuler, v => node.LocalEuler = v, euler, duration), ease);

    /// <summary>Kills the node's tweens, leaving it where they had got to (or, with <paramref name="complete"/>, at their ends).</summary>
    public static int KillTweens(this Node node, bool complete = false) => Tween.Kill(node, complete);

    static Tweener<T> Set<T>(Tweener<T> tween, Ease ease)
    {
        if (ease != Ease.Unset) tween.SetEase(ease);
        return tween;
    }
}
