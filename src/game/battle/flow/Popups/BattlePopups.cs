using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The battle's notices on the popup layer: the new area, a loss, a fleeing unique monster, the boss warning.</summary>
public static class BattlePopups
{
    public const string NewArea = "PopupNotiNewArea";
    public const int NeverBeatenText = 15461;
    /// <summary>The warning shows this long after the boss wave has been built.</summary>
    public const float WarningDelay = 0.5f;

    /// <summary>Registers the templates and hangs the battle's notices on the popup layer.</summary>
    public static void install()
    {
        ResManager.Register(PopupManager.TemplateFolder + NewArea, () => PopupNoti.Template(NewArea));
        ResManager.Register(PopupManager.TemplateFolder + PopupWarningAreaBoss.TemplateName, PopupWarningAreaBoss.Template);
        BattleHooks.notice = notice;
        BattleHooks.areaBossWarning = warning;
    }

    static void notice(string popup, string icon, string text, bool up)
    {
        if (PopupManager.inst == null) return;
        var p = PopupManager.showNoOverwarp<PopupNoti>(popup);
        p?.setIcon(icon).play(text, up);
    }

    static void warning(bool beatenBefore)
    {
        if (PopupManager.inst == null || StageMan.inst == null) return;
        StageMan.inst.Invoke(() =>
        {
            if (!beatenBefore) { notice("PopupNotiSimple", "", Tables.Strings.get(NeverBeatenText), true); return; }
            var s = FlowSettings.get;
            PopupManager.show<PopupWarningAreaBoss>(PopupWarningAreaBoss.TemplateName, underLayer: true)?.play(s.SpawnAreaBossItemNo, s.SpawnAreaBossItemAmount);
        }, WarningDelay);
    }
}
