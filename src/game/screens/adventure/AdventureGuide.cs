using Tovrin.Game.Battle;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Screens.Adventure;

/// <summary>One of the two guides of the adventure's home view: a rig standing idle, which talks once when tapped.</summary>
public sealed class AdventureGuide : Component
{
    public SkeletonGraphic anim = null!;
    public string rig = "", idle = "", talk = "";

    public static Node Create(string name, string rig, string idle, string talk, float scale)
    {
        var n = new Node(name);
        n.Add<Tovrin.Platform.UI.UiRect>();
        var g = n.Add(new AdventureGuide { rig = rig, idle = idle, talk = talk });
        g.anim = n.Add(new SkeletonGraphic { UnitsPerRigUnit = scale });
        return n;
    }

    public void setIdle()
    {
        if (anim.Data == null && RigLibrary.find(rig) is { } data) anim.Initialize(data);
        if (anim.Skeleton == null) return;
        anim.SetAnimation(0, idle, true);
    }

    /// <summary>Plays the talk once and the idle after it; <paramref name="done"/> runs when the talk completes.</summary>
    public bool playTalk(Action done)
    {
        if (anim.Skeleton == null) return false;
        var entry = anim.SetAnimation(0, talk, false);
        anim.AddAnimation(0, idle, true);
        if (entry == null) return false;
        entry.Complete += _ => done();
        return true;
    }
}
