/*
 * Runs the monster summon tab, where two summon panels share one level and the book of monsters
 * can be opened over them. Both panels get refreshLevel as their callback, so activity in either
 * redraws the shared gauge, both panels and the found counts. The book stays hidden until
 * onBtnInventory toggles it, and is hidden again whenever the tab is hidden or closed.
 */
using System.Globalization;
using Tovrin.Game.Screens.Adventure;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>
/// The monster summons: the two summon panels (monsters and unique monsters, one shared level), the level with its
/// gauge, how many monsters are found and not, and the book of every monster.
/// </summary>
public sealed class PopupAdventure_Summon : AdventureSub
{
    public UISummon summon = null!, summonUnique = null!;
    public Gauge imgGauge = null!;
    public Label lbLevel = null!, lbSummonState = null!, lbCountFind = null!, lbCountNoFind = null!;
    public Node btnSummonState = null!;
    public PopupAdventure_SummonInven inven = null!;
    /// <summary>
    /// The category whose level is shown for both panels; the unique panel has no gauge of its own
    /// here.
    /// </summary>
    public Defines.SummonCategory cat = Defines.SummonCategory.Mon;
    public DataSummonLevel? lvData;

    public override void onOpen()
    {
        lvData = Data.Summon.getLevelData(cat);
        summon.setData(Defines.SummonCategory.Mon, refreshLevel, refreshLevel);
        summonUnique.setData(Defines.SummonCategory.MonUnique, refreshLevel, refreshLevel);
        inven.hide();
        base.onOpen();
    }

    public override void show()
    {
        base.show();
        refreshLevel();
        btnSummonState.SetActive(true);
    }

    public override void hide()
    {
        base.hide();
        btnSummonState.SetActive(false);
        inven.hide();
    }

    /// <summary>
    /// Reads the level data afresh each time. If there is none, the gauge and level text stay as
    /// they were, but the panels and counts are still updated.
    /// </summary>
    public void refreshLevel()
    {
        lvData = Data.Summon.getLevelData(cat);
        if (lvData != null)
        {
            var row = Config.getSummonExp(cat, lvData.level);
            if (lvData.level < lvData.maxLevel)
            {
                // Experience is a running total, so the amount before this level is taken off: 130
                // with 100 stacked and 50 required gives (30/50), a gauge of 0.6.
                int progress = lvData.exp - row.currentStackExp;
                // A requirement of 0 shows a full gauge instead of dividing by zero.
                imgGauge.Set(row.reqExp > 0 ? (float)progress / row.reqExp : 1, string.Format(CultureInfo.InvariantCulture, "({0}/{1})", progress, row.reqExp));
            }
            else imgGauge.Set(1, "");
            lbLevel.Text = string.Format(CultureInfo.InvariantCulture, "{0} Lv.{1}", Strings.get(AdventureTexts.SummonLevel), lvData.level);
        }
        summon.refreshLevel();
        summonUnique.refreshLevel();
        refreshSummonCount();
    }

    /// <summary>
    /// The counts come from the monster data, not from the book's cells, so they are right even if
    /// the book was never opened. With 12 of 40 found, the labels show 12, 28 and (12/40).
    /// </summary>
    public void refreshSummonCount()
    {
        var (found, all) = PopupAdventure_SummonInven.Counts();
        lbCountFind.Text = Strings.get(AdventureTexts.Found) + " " + found.ToString(CultureInfo.InvariantCulture);
        lbCountNoFind.Text = Strings.get(AdventureTexts.NotFound) + " " + (all - found).ToString(CultureInfo.InvariantCulture);
        lbSummonState.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", found, all);
    }

    public void onBtnInventory()
    {
        if (inven.isShow) inven.hide();
        else inven.show();
    }

    /// <summary>
    /// The panels are closed here to match the setData calls of onOpen.
    /// </summary>
    public override void onClose()
    {
        base.onClose();
        summon.onClose();
        summonUnique.onClose();
        inven.hide();
    }
}
