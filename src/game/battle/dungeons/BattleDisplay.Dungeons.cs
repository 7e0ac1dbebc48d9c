using Tovrin.Game.State;
using Main = Tovrin.Game.UI.UIManager;

namespace Tovrin.Game.Battle;

// The battle display's side of a dungeon run: the two run displays, which take the main display's place while a run
// lasts, and what goes back when it ends.
public partial class BattleDisplay
{
    public UIScreenDungeonAnt dungeonAnt = null!;
    public UIScreenDungeonEvt dungeonEvt = null!;

    /// <summary>The main display's stage title, where a run display shows its own title.</summary>
    public const string StageTitleName = "StageTitle";

    static Main? mainDisplay => Main.inst is { IsDestroyed: false } m ? m : null;

    /// <summary>The main stages' own screen and its title, hidden while a run shows its display.</summary>
    public void showMain(bool show)
    {
        var m = mainDisplay;
        if (m != null)
        {
            if (show) m.main.show(); else m.main.hide();
            m.screenArea.FindDeep(StageTitleName)?.SetActive(show);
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
