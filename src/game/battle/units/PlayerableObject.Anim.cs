/*
 * Starts clips on track 0 and reports their end through onComplete. The overloads that take a
 * SkeletonAniWarp check it against the skeleton, then pass its clip name to the string overloads.
 * SetAnimState remembers a running loop in lastAni and refuses to start it again, while
 * SetAnimStateSkill plays a clip once and has no such refusal.
 */
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Battle;

// Animations by kind on the skeleton's first track; a missing kind never blocks: its completion runs at once.
public abstract partial class PlayerableObject
{
    public void setCurrAnimAssetMap(IEnumerable<SkeletonAniWarp> list)
    {
        skeletonAniMap.Clear();
        // The first entry of a kind wins; later duplicates in the list are dropped.
        foreach (var a in list) skeletonAniMap.TryAdd(a.aniType, a);
    }

    public SkeletonAniWarp? getAni(string aniType) => skeletonAniMap.GetValueOrDefault(aniType);

    public TrackEntry? SetAnimState(SkeletonAniWarp? ani, bool loop, float timeScale, Action<TrackEntry?>? onComplete = null)
    {
        if (ani == null || !ani.valid(anim?.Data)) { onComplete?.Invoke(null); return null; }
        return SetAnimState(ani.clip, loop, timeScale * ani.baseTimescale, onComplete);
    }

    public TrackEntry? SetAnimState(string name, bool loop, float timeScale, Action<TrackEntry?>? onComplete = null)
    {
        // Asking for the loop that is already running counts as a refusal too: onComplete gets
        // null at once, so a callback must cope with a null entry.
        if (string.IsNullOrEmpty(name) || name == lastAni || anim?.Data?.FindAnimation(name) == null)
        {
            onComplete?.Invoke(null);
            return null;
        }
        anim.TimeScale = timeScale;
        var entry = anim.SetAnimation(0, name, loop);
        if (entry == null) { onComplete?.Invoke(null); return null; }
        if (onComplete != null) entry.Complete += e => onComplete(e);
        if (loop)
        {
            lastAni = name;
            // Cleared only while lastAni still holds this clip's name, so that a loop started
            // since under another name is not forgotten.
            entry.Interrupt += _ => { if (lastAni == name) lastAni = ""; };
        }
        else lastAni = "";
        return entry;
    }

    public TrackEntry? SetAnimStateSkill(SkeletonAniWarp? ani, float timeScale, Action<TrackEntry?>? onComplete = null) =>
        ani == null || !ani.valid(anim?.Data) ? Done(onComplete) : SetAnimStateSkill(ani.clip, timeScale, onComplete);

    public TrackEntry? SetAnimStateSkill(string name, float timeScale, Action<TrackEntry?>? onComplete = null)
    {
        if (string.IsNullOrEmpty(name) || anim?.Data?.FindAnimation(name) == null) return Done(onComplete);
        anim.TimeScale = timeScale;
        // Emptied so that the loop this clip cuts off can be asked for again afterwards.
        lastAni = "";
        var entry = anim.SetAnimation(0, name, false);
        if (entry == null) return Done(onComplete);
        if (onComplete != null) entry.Complete += e => onComplete(e);
        return entry;
    }

    static TrackEntry? Done(Action<TrackEntry?>? onComplete)
    {
        onComplete?.Invoke(null);
        return null;
    }

    public float GetAnimDuration(string aniType)
    {
        var a = getAni(aniType);
        var clip = a == null ? null : anim?.Data?.FindAnimation(a.clip);
        if (a == null || clip == null || a.baseTimescale <= 0)
        {
            Log.Warning($"{Node.Name}: no animation of kind {aniType}");
            return 0;
        }
        // Length in seconds at the kind's own speed: a 2 second clip with a baseTimescale of 2
        // gives 1.
        return clip.Duration / a.baseTimescale;
    }

    public bool hasEvent(string name) => anim?.Data?.HasEvent(name) ?? false;
}
