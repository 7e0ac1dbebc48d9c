using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Headless;

namespace Tovrin.Tools.Tour;

/// <summary>
/// The stage and boss selection screens from the menu's second floor: the stage choice with its preview, the boss
/// list with the chosen boss, the boss-challenge toggle flipped and flipped back, and the loop toggle on.
/// </summary>
sealed class StageSelectTour : ITourStop
{
    public int Order => 500;

    public void Run(GameRun run, Action<string> take)
    {
        var d = run.Driver;
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.stage_lobby_btn);
        Data.OpenCondition.setUseable(Defines.ContentOpenCondType.boss_lobby_btn);
        run.Host.Step(10);

        Open(run, "BtnStageSelect");
        run.Host.WaitUntil(() => d.Exists("BtnMove"), 5, "the stage screen");
        run.Host.Step(30);
        take("stages");
        d.Click(UiNames.Close);
        run.WaitGone<PopupStageSelect>(5, "the stage screen to close");

        // The loop toggle beside the stage title, and the sign it raises while the hero keeps to one stage pack.
        d.Click("BtnLoop");
        run.Host.Step(60);
        take("main-loop");
        d.Click("BtnLoop");
        run.Host.Step(10);

        Open(run, "BtnBossSelect");
        run.Host.WaitUntil(() => d.Exists("BtnGo"), 5, "the boss screen");
        run.Host.Step(30);
        take("bosses");
        bool was = Data.Stage.useMasuk;
        d.Click(was ? PopupBossSelect_Detail.BossToggleOn : PopupBossSelect_Detail.BossToggleOff);
        run.Host.Step(30);
        take("bosses-toggled");
        d.Click(was ? PopupBossSelect_Detail.BossToggleOff : PopupBossSelect_Detail.BossToggleOn);
        run.WaitGone<PopupNoti>(10, "the notice to go");
        d.Click(UiNames.Close);
        run.WaitGone<PopupBossSelect>(5, "the boss screen to close");
    }

    // The selectors sit on the menu's second floor, which a touch elsewhere folds away.
    static void Open(GameRun run, string button)
    {
        if (!run.Driver.Exists(button))
        {
            run.Driver.Click("BtnMenu");
            run.Host.Step(20);
        }
        run.Driver.Click(button);
    }
}
