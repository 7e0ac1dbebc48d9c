using System.Collections;
using Tovrin.Platform;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.UI;

/// <summary>
/// The guide quest's pointer: it plays for a while, ends at the end of the loop it is in, rests, and starts over,
/// until a forced stop ends it at the end of the loop being played.
/// </summary>
public sealed class UIEffectQuestGuide : UIEffectBase
{
    public SkeletonGraphic anim = null!;
    public TrackEntry? te;
    public string aniName = "";
    public bool isLoop;
    public float aniTime = 10, loopDelay = 5;
    public bool isPlayEnd, isRest;
    public Action<UIEffectQuestGuide>? actionRelease;
    public Action? actionEndPlay;

    public void play(string ani, bool loop)
    {
        // A pooled pointer stopped while it rested comes back still marked resting.
        isPlayEnd = isRest = false;
        isLoop = loop;
        aniName = ani;
        StartRoutine(Showing());
    }

    public void stop(bool force)
    {
        if (force) isLoop = false;
        if (isPlayEnd) return;
        StopAllRoutines();
        isPlayEnd = true;
        StartRoutine(Ending());
    }

    public void playForEvtScenario(string ani) => anim.Player.SetAnimation(0, ani, true);

    IEnumerator Showing()
    {
        te = anim.Player.SetAnimation(0, aniName, true);
        yield return Wait.Seconds(aniTime);
        stop(false);
    }

    IEnumerator Ending()
    {
        var entry = te;
        if (entry != null && !entry.IsMissing && entry.AnimationEnd > 0)
        {
            bool looped = false;
            void OnComplete(TrackEntry _) => looped = true;
            entry.Complete += OnComplete;
            yield return Wait.Until(() => looped || entry.IsDone);
            entry.Complete -= OnComplete;
            entry.Loop = false;
        }
        if (!isLoop) { release(); yield break; }
        isPlayEnd = false;
        if (loopDelay > 0)
        {
            isRest = true;
            yield return Wait.Seconds(loopDelay);
            isRest = false;
        }
        StartRoutine(Showing());
    }

    public override void onPut()
    {
        var r = actionRelease;
        actionRelease = null;
        r?.Invoke(this);
        base.onPut();
        te = null;
        var e = actionEndPlay;
        actionEndPlay = null;
        e?.Invoke();
    }
}
