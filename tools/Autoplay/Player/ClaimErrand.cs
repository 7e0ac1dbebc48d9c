/*
 * Goes through mail, achievements, pass and attendance in that order, taking what each offers.
 * Ready sets no condition, so the result of each Open decides whether that part runs, and a screen
 * that stays shut does not stop the later ones.
 */
using Tovrin.Game.State;
using Tovrin.Game.UI;
using QT = Tovrin.Game.Tables.Config.QuestType;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>What is waiting to be taken: the mail, the achievements' rewards, the pass's steps and the attendance.</summary>
sealed class ClaimErrand : Errand
{
    public override string Name => "claims";
    public override float Every => 600;
    public override IReadOnlyCollection<QT> Serves => [QT.achievements_daily_clear, QT.achievements_daily_clear_all, QT.login];

    public override bool Ready() => true;

    public override void Run(Hands h)
    {
        if (h.Open<PopupMail>("BtnMail")) { h.Wait(1); if (h.Tap("BtnReceiveAll")) { h.Wait(1); h.TakeReward(); } h.BackToMain(); }
        if (h.Open<PopupAchivement>("BtnAchivement"))
        {
            foreach (var tab in new[] { "TabDaily", "TabEvent", "TabHero" })
            {
                // A failed tap on TabEvent or TabHero skips that tab, but TabDaily, the first, has
                // its reward buttons looked for even when its tap fails.
                if (!h.Tap(tab) && tab != "TabDaily") continue;
                h.Wait(0.5f);
                var root = PopupManager.getPopup<PopupAchivement>()!.Node;
                foreach (var b in Hands.Named(root, "BtnReward")) { h.TapNode(b); h.Wait(0.8f); h.TakeReward(); }
            }
            h.BackToMain();
        }
        if (h.Open<PopupPass>("BtnPass")) { h.Wait(1); if (h.Tap("BtnAllReceive")) { h.Wait(1); h.TakeReward(); } h.BackToMain(); }
        Attendance(h);
    }

    /// <summary>The day's attendance, when due; the start of a day opens it by itself.</summary>
    public static void Attendance(Hands h)
    {
        // A popup already showing is used as it is; otherwise it is opened by its button, and if
        // that fails nothing is tapped.
        if (!Hands.Showing<PopupDailyReward>() && !h.Open<PopupDailyReward>("BtnDailyReward")) return;
        h.Wait(3.2f);
        if (h.Tap("BtnDailyReceive")) { h.Wait(0.5f); h.TakeReward(); }
        // The close is tapped whether or not there was a reward to receive.
        h.Tap(PopupDailyReward.CloseName);
        h.Wait(0.4f);
        h.BackToMain();
    }
}
