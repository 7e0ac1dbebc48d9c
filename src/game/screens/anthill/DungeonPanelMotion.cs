using System.Collections;
using Tovrin.Game.Screens.Stages;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// What the anthill and event dungeon panels do alike as they move: the settings button that pulses while its
/// settings are open, and the entry that fades the panel out, spends one ticket and hands the run over.
/// </summary>
public static class DungeonPanelMotion
{
    public const float FadeSeconds = 0.5f, PulseScale = 1.1f, PulseSeconds = 1;

    /// <summary>Opens the settings with the button's mark pulsing once, or closes them when they are open.</summary>
    public static void toggleSettings(Node mark, Action open, Action close)
    {
        if (mark.ActiveSelf)
        {
            close();
            mark.SetActive(false);
            mark.KillTweens();
            return;
        }
        open();
        mark.SetActive(true);
        mark.KillTweens();
        mark.LocalScale = System.Numerics.Vector3.One;
        Tween.Sequence(mark).Append(mark.ScaleTo(PulseScale, PulseSeconds)).Append(mark.ScaleTo(1, PulseSeconds));
    }

    /// <summary>The panel's dim gone, with any fade it had.</summary>
    public static void clearDim(Image dim)
    {
        Tween.Kill(dim);
        dim.Node.SetActive(false);
    }

    /// <summary>
    /// The panel fades out; then, unless a story began meanwhile, one ticket (or ad ticket) is spent and the run handed
    /// over. Nothing is spent before the fade ends.
    /// </summary>
    public static IEnumerator coEnter(Image dim, DataTicket ticket, bool adTicket, Action handOver)
    {
        dim.Node.SetActive(true);
        dim.Alpha = 0;
        dim.FadeTo(1, FadeSeconds, Ease.Linear);
        yield return Wait.Seconds(FadeSeconds);
        // A story begun during the fade would be left covering the run.
        if (StoryGate.refuse())
        {
            clearDim(dim);
            yield break;
        }
        if (adTicket) ticket.useAdCnt(1);
        else ticket.useCnt(1);
        handOver();
    }
}
