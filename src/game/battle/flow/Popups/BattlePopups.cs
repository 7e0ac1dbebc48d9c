using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The battle's notices on the popup layer: the new area, a loss, a fleeing unique monster, the boss warning.</summary>
public static class BattlePopups
{
    public const string NewArea = "PopupNotiNewArea";
    public const int NeverBeatenText = 15461, NewAreaTag = 15468;

    /// <summary>Registers the templates and hangs the battle's notices on the popup layer.</summary>
    public static void install()
    {
        // The area's name is the banner's next: the notice says first what it is, a place never seen before.
        PopupManager.Register(NewArea, () => PopupNoti.Tagged(NewArea, Tables.Strings.get(NewAreaTag)));
        PopupManager.Register(PopupWarningAreaBoss.TemplateName, PopupWarningAreaBoss.Template);
        BattleHooks.notice = notice;
        BattleHooks.areaBossWarning = warning;
        BattleHooks.uniqueRunaway = runaway;
    }

    static void runaway(int monsterNo)
    {
        if (PopupManager.inst == null) return;
        PopupManager.show<PopupFindUnique>(nameof(PopupFindUnique), underLayer: true)?.playRun(monsterNo);
    }

    static void notice(string popup, string icon, string text, bool up)
    {
        if (PopupManager.inst == null) return;
        var p = PopupManager.showNoOverwarp<PopupNoti>(popup);
        if (p == null) return;
        PopupManager.placeNotice(p);
        p.setIcon(icon).play(text, up);
    }

    static PopupBase? warning(bool beatenBefore)
    {
        if (PopupManager.inst == null) return null;
        if (!beatenBefore)
        {
            BattleDisplay.inst?.showNotice("PopupNotiSimple", "", Tables.Strings.get(NeverBeatenText), true);
            return null;
        }
        var s = FlowSettings.get;
        var p = PopupManager.show<PopupWarningAreaBoss>(PopupWarningAreaBoss.TemplateName, underLayer: true);
        p?.play(s.SpawnAreaBossItemNo, s.SpawnAreaBossItemAmount);
        return p;
    }
}
