using Tovrin.Game.Battle;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.UI;

/// <summary>
/// A screen's own character: one of the figure rigs standing in the UI with its feet on its node, idling, and playing
/// one of its clips when the screen asks. The rig is opened the first time it is needed, so a template costs nothing
/// until shown.
/// </summary>
public sealed class ScreenFigure : Component
{
    public SkeletonGraphic anim = null!;
    public string rig = "";

    /// <summary>A figure of <paramref name="rig"/>, <paramref name="scale"/> canvas units to a rig unit.</summary>
    public static Node Create(string name, string rig, float scale)
    {
        var n = new Node(name);
        n.Add<Tovrin.Platform.UI.UiRect>();
        var figure = n.Add(new ScreenFigure { rig = rig });
        figure.anim = n.Add(new SkeletonGraphic { UnitsPerRigUnit = scale });
        return n;
    }

    bool ready()
    {
        if (anim.Data == null && RigLibrary.find(rig) is { } data) anim.Initialize(data);
        return anim.Skeleton != null;
    }

    /// <summary>Loops a clip from its start.</summary>
    public TrackEntry? loop(string clip) => ready() ? anim.SetAnimation(0, clip, true) : null;

    /// <summary>Plays a clip once, then loops <paramref name="then"/> on the same track; the entry of the one-off clip.</summary>
    public TrackEntry? play(string clip, string then = ScreenFigures.Idle)
    {
        if (!ready()) return null;
        var entry = anim.SetAnimation(0, clip, false);
        anim.AddAnimation(0, then, true);
        return entry;
    }

    /// <summary>The clip playing now ("" before any).</summary>
    public string current => anim.State?.GetCurrent(0)?.AnimationName ?? "";
}
