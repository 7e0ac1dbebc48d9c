using Tovrin.Game.State;
using Main = Tovrin.Game.UI.UIManager;

namespace Tovrin.Game.Battle;

// The battle display's side of a dungeon run: the two run displays, which take the main display's place while a run
// lasts, and what goes back when it ends.
public partial class BattleDisplay
{
    public UIScreenDungeonAnt dungeonAnt = null!;
    public UIScreenDungeonEvt dungeonEvt = null!;

    /// <summary>The main display's parts a run display stands in for: the stage title, the guide quest and the menus.</summary>
    public static readonly string[] MainOnlyParts = ["StageTitle", "MenuTray", "BtnMenu", "MenuSecondFloor", "GuideQuest"];
    readonly Dictionary<Tovrin.Platform.Node, bool> hiddenForRun = new();

    static Main? mainDisplay => Main.inst is { IsDestroyed: false } m ? m : null;

    /// <summary>The main stages' own screen and the parts of the main display that belong to it; a run hides them and gives them back as they were.</summary>
    public void showMain(bool show)
    {
        var m = mainDisplay;
        if (m != null)
        {
            if (show) m.main.show(); else m.main.hide();
            if (!show)
            {
                foreach (var name in MainOnlyParts)
                    if (m.screenArea.FindDeep(name) is { } part && !hiddenForRun.ContainsKey(part))
                    {
                        hiddenForRun[part] = part.ActiveSelf;
                        part.SetActive(false);
                    }
            }
            else
            {
                foreach (var (part, was) in hiddenForRun) if (!part.IsDestroyed) part.SetActive(was);
                hiddenForRun.Clear();
            }
        }
        note(show ? "main shown" : "main hidden");
    }

    /// <summary>The skill bar with the anthill display's own part.</summary>
    public void showDungeonUI(bool show)
    {
        skillSlot?.Node.SetActive(show);
        dungeonAnt.showUI(show);
        note(show ? "dungeonUI on" : "dungeonUI off");
    }

    /// <summary>The skill bar with the event display's own part.</summary>
    public void showEvtDungeonUI(bool show)
    {
        skillSlot?.Node.SetActive(show);
        dungeonEvt.showUI(show);
        note(show ? "evtDungeonUI on" : "evtDungeonUI off");
    }

    /// <summary>The screen dim: in from clear, or out from opaque.</summary>
    public void showScreenDimAni(bool show)
    {
        mainDisplay?.showScreenDimAni(show);
        note(show ? "screenDim in" : "screenDim out");
    }

    /// <summary>Back to the main stages: both run displays go, the main screen and the skill bar come back.</summary>
    public void leaveDungeon()
    {
        if (dungeonAnt.Node.ActiveSelf) dungeonAnt.hide();
        if (dungeonEvt.Node.ActiveSelf) dungeonEvt.hide();
        skillSlot?.Node.SetActive(true);
        showMain(true);
        GlobalEvent.onTakeDamageMonster -= Data.Dungeon.playData.damageToMonster;
        if (StageMan.inst is { } stage) GlobalEvent.onChangeAnt7Step -= stage.onChangeAnt7Step;
    }
}
