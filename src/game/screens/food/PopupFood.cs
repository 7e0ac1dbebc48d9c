using Tovrin.Game.Screens.Food;
using Tovrin.Game.Screens.Summon;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// The food screen: one row per food, each cooked from its current recipe; a free re-roll of every recipe with a
/// wait after it; the recipes of a food beside the list; the way to the ingredient bag. Refreshes once a second.
/// </summary>
public sealed partial class PopupFood : PopupBase
{
    public Node itemParent = null!;
    public readonly List<PopupFoodItem> itemLst = new();
    public Button btnChangeRecipe = null!;
    public Label lbRemainText = null!, lbRemainChangeRecipe = null!;
    public PopupFoodExplain explain = null!;
    TimedCall? ticker;

    public override void onOpen()
    {
        Rows.Show(itemLst, Data.SysBuff.buffFood.Values, Rows.Under<PopupFoodItem>(itemParent, PopupFoodItem.Template), (row, food) =>
        {
            row.close();
            row.setData(food, onShowExplain);
        });
        if (Data.SysBuff.buffFood.Count > 0) onShowExplain(Data.SysBuff.buffFood.Values.First());
        else explain.hide();
        ticker?.Cancel();
        ticker = InvokeRepeating(refresh, 0, 1);
        refresh();
        Data.Quest.addCount(Config.QuestType.enter_ui_buff_food, 0, 0);
    }

    public void refresh()
    {
        foreach (var row in itemLst) if (row.Node.ActiveSelf) row.refresh();
        long left = Data.SysBuff.buffFoodRefreshFinishTime - GlobalTime.ticks;
        bool ready = left < 1;
        btnChangeRecipe.Interactable = ready;
        lbRemainText.Text = Strings.get(ready ? FoodTexts.RerollReady : FoodTexts.RerollWait);
        if (!ready) lbRemainChangeRecipe.Text = UtilString.Clock(left);
        lbRemainChangeRecipe.Node.SetActive(!ready);
    }

    public void onBtnChangeRecipe()
    {
        if (Data.SysBuff.buffFoodRefreshFinishTime - GlobalTime.ticks >= 1) return;
        var confirm = PopupManager.show<PopupCurrencyOKCancel>();
        confirm?.setCloseOK(changeAll);
    }

    /// <summary>Re-rolls every recipe; the wait decides, so a second confirmation opened in time does nothing.</summary>
    void changeAll()
    {
        if (Data.SysBuff.buffFoodRefreshFinishTime - GlobalTime.ticks >= 1) return;
        foreach (var row in itemLst) if (row.Node.ActiveSelf) row.changeRecipe();
        Data.SysBuff.buffFoodRefreshFinishTime = GlobalTime.ticks + (long)((Config.settings?.foodRefreshTime ?? 0) * (double)FoodRules.TicksPerSecond);
        refresh();
    }

    public void onShowExplain(DataBuffFood food) => explain.show(food.config);

    public void onBtnInventory() => PopupManager.show<PopupInventory>()?.setData(Defines.BagType.Food);

    public override void onClose()
    {
        ticker?.Cancel();
        ticker = null;
        foreach (var row in itemLst) row.close();
    }
}
