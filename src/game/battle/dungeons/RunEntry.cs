using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>The set-up both dungeon runs share when they enter their area: the display in place, the field rebuilt, the hero ready.</summary>
static class RunEntry
{
    /// <summary>The main display gives way to the run's display; the stage director clears the field and spawns the first wave.</summary>
    public static void showDisplayAndArea(iGameState s, DataContent content, UIScreenDungeonRun display)
    {
        BattleHooks.preloadBundle?.Invoke(content);
        s.ui.hideEvtDim();
        s.ui.hideScenario();
        // A fade or title of the main stages still running would lie over the whole run.
        s.ui.areaTitle.forceHide();
        s.ui.showMain(false);
        display.show();
        s.ui.skillSlot?.setFinishGlobalCool();
        s.stage.forceClear();
        s.stage.onEnterArea();
    }

    /// <summary>Full health and mana, the run's stance and skill set, its random attributes, and every cooldown over.</summary>
    public static void readyHero(iGameState s, Defines.ContentType cType, bool useSkillSet)
    {
        s.player.startContent();
        if (useSkillSet)
        {
            s.player.stat.setStance((PlayerStance)Data.Skill.getSlotgroup(cType).getCurrentSet().stance);
            s.player.setNone();
        }
        Data.Player.onChangeContent();
        Data.Skill.cooltimeClear();
        s.ui.skillSlot?.setSlotData(Data.Skill.getCurrentSlotSet());
    }

    public static void playAreaMusic(DataContent content) => BattleHooks.playBGM?.Invoke(content.currArea.area_bgm);

    /// <summary>The end of the entry's play: the new stance's weapon shows once the set-up frame has passed.</summary>
    public static System.Collections.IEnumerator coSettle(iGameState s, bool useSkillSet, float wait)
    {
        if (useSkillSet) yield return null;
        if (s.player.stat.currStance == PlayerStance.Melee) s.player.refreshWeapon();
        yield return Wait.Seconds(wait);
    }
}
