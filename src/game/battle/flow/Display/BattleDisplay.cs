using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Main = Tovrin.Game.UI.UIManager;

namespace Tovrin.Game.Battle;

/// <summary>
/// The battle's part of the main display: its own panels (time gauge, area banner, loop sign, skill bar) and what
/// the stage flow tells the main display, passed on to it when it is up. A short journal of the requests is kept
/// for the tests and autoplay.
/// </summary>
public partial class BattleDisplay
{
    public static BattleDisplay? inst;
    public TimeAttack timeAttack = null!;
    public AreaTitle areaTitle = null!;
    public UISkillSlotManager? skillSlot;
    public UILoopCombat? loopCombat;
    public readonly List<string> journal = new();
    public string lastNotice = "";
    const int JournalSize = 64;
    /// <summary>The main display's hero panel, which shows the nickname and the hero's gauges.</summary>
    public const string HeroPanelName = "CharInfo";
    bool screenShown = true;

    public BattleDisplay() => inst = this;

    static Main? main => Main.inst is { IsDestroyed: false } m ? m : null;

    void note(string what)
    {
        if (journal.Count == JournalSize) journal.RemoveAt(0);
        journal.Add(what);
    }

    /// <summary>Whether the main screen area (menus, panels) shows; it is hidden while a story plays.</summary>
    public bool screenArea
    {
        get => screenShown;
        set
        {
            screenShown = value;
            main?.screenArea.SetActive(value);
        }
    }

    public void gameSceneStart(PlayerController player)
    {
        main?.gameSceneStart(player.Node);
        if (main?.screenArea.FindDeep(HeroPanelName) is { } panel && player.stat != null) CharacterInfoController.bind(panel, player.stat);
        skillSlot?.init(player);
        UISkillSlot.openSlotEditor ??= () => Main.inst?.onBtnSkill();
        screenArea = true;
        areaTitle.showFadeForce();
        note("gameSceneStart");
    }

    /// <summary>The skill slot editor saved: the bar shows the main content's set again and a queued tap is dropped.</summary>
    public void onSkillSlotSaved()
    {
        skillSlot?.setSlotData(State.Data.Skill.getCurrentSlotSet(Defines.ContentType.Main));
        skillSlot?.playerInst?.clearUseSkill();
        note("skillSlotSaved");
    }

    public void refreshStageText() { main?.refreshStageText(); note("refreshStageText"); }
    public void showEvtDimAni(bool show) { main?.showEvtDimAni(show); note(show ? "evtDim on" : "evtDim off"); }
    public void hideEvtDim() { main?.hideEvtDim(); note("evtDim hide"); }
    public void hideScenario() { main?.hideScenario(); note("hideScenario"); }
    public void stageMoveStart() { skillSlot?.stageMoveStart(); note("stageMoveStart"); }
    public void stageMoveEnd() { skillSlot?.stageMoveEnd(); note("stageMoveEnd"); }

    /// <summary>Plays a stage story pack over the fight; without a story player it is over at once.</summary>
    public void showScenario(int scPackNo, Action complete)
    {
        note($"scenario {scPackNo}");
        if (BattleHooks.playStageStory is { } play) play(scPackNo, complete);
        else complete();
    }

    public static void fade(bool isShow)
    {
        if (inst == null) return;
        inst.areaTitle.showFade(isShow);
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
        (BattleHooks.notice ?? defaultNotice)(popup, icon, text, upPosition);
    }

    static void defaultNotice(string popup, string icon, string text, bool up) => State.StateHooks.showNotice?.Invoke(icon, text);
}
