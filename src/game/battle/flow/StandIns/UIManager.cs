using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Battle;

/// <summary>The main battle display as the stage flow tells it what happens.</summary>
// TODO(ui): the real main display (screens, popups, dims, story player) replaces this; it keeps these members. Until
// then every request is kept in a short journal, which the tests and autoplay read.
public class UIManager
{
    public static UIManager? inst;
    public TimeAttack timeAttack = null!;
    public AreaTitle areaTitle = null!;
    public UISkillSlotManager? skillSlot;
    public UILoopCombat? loopCombat;
    public bool screenArea = true;
    public readonly List<string> journal = new();
    const int JournalSize = 64;

    public UIManager() => inst = this;

    void note(string what)
    {
        if (journal.Count == JournalSize) journal.RemoveAt(0);
        journal.Add(what);
    }

    public void gameSceneStart(PlayerController player)
    {
        skillSlot?.init(player);
        screenArea = true;
        areaTitle.showFadeForce();
        note("gameSceneStart");
    }

    public void refreshStageText() => note("refreshStageText");
    public void showEvtDimAni(bool show) => note(show ? "evtDim on" : "evtDim off");
    public void hideEvtDim() => note("evtDim hide");
    public void hideScenario() => note("hideScenario");
    public void stageMoveStart() { skillSlot?.stageMoveStart(); note("stageMoveStart"); }
    public void stageMoveEnd() { skillSlot?.stageMoveEnd(); note("stageMoveEnd"); }

    /// <summary>Plays a stage story pack; the stand-in has no story player and completes it at once.</summary>
    public void showScenario(int scPackNo, Action complete)
    {
        note($"scenario {scPackNo}");
        complete();
    }

    public static void fade(bool isShow)
    {
        if (inst == null) return;
        if (isShow) inst.areaTitle.showFade(true);
        else inst.areaTitle.showFade(false);
        inst.note(isShow ? "fade in" : "fade out");
    }

    public void showAreaTitle(InfoArea area)
    {
        var ui = Defines.getUIInfoAreaType(area.area_type);
        var sub = ui == null ? "" : Strings.get(ui.text_no);
        var color = ui != null && Color.TryParseHtml(ui.text_color, out var c) ? c : Color.White;
        areaTitle.play(Config.getName(area), sub, color, AreaTitle.AniType.All);
        note($"areaTitle {area.id}");
    }

    /// <summary>A short notice popup by name, with its icon and text, in the upper or the middle position.</summary>
    public void showNotice(string popup, string icon, string text, bool upPosition)
    {
        lastNotice = text;
        note($"{popup} {text}");
        StateHooksBattle.notice?.Invoke(popup, icon, text);
    }

    public string lastNotice = "";
}

/// <summary>Where the real popups hang themselves until the display lands.</summary>
// TODO(ui): the notice popups (PopupNotiNewArea, PopupNotiSimple, PopupFindUnique) take these over.
public static class StateHooksBattle
{
    public static Action<string, string, string>? notice;
}
