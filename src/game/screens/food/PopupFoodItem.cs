/*
 * Shows one food's buff and cooks it from the current recipe. setData binds the row to a food;
 * after that refresh redraws what changes with time and inventory, and refreshLevel what changes
 * with experience. Cooking checks the ingredient and the time cap, pays, applies the buff through
 * FoodRules and draws the next recipe. The row listens to the count of one ingredient at a time,
 * so each change of recipe must move that listener, and close must release it.
 */
using System.Globalization;
using Tovrin.Game.Screens.Food;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// One food's row: its picture, level and effect, the experience gauge, the time left while it runs, and the cook
/// button with the current recipe's ingredient. The count follows the ingredient's inventory at once.
/// </summary>
public sealed partial class PopupFoodItem : Component
{
    public const string Enough = "#4eff00", Short = "#d00505";

    public Action<DataBuffFood>? onBtnExplain;
    public Label lbName = null!, lbRemainTime = null!, lbEffect = null!, lbEffectAmount = null!, lbLevel = null!, lbCount = null!;
    public Image image = null!;
    public Node remainTime = null!;
    public Gauge gauge = null!;
    public CostButton btnActive = null!;
    public UICurrencyIcon btnActiveIcon = null!;
    public UIContentNoti contentNoti = null!;
    public DataBuffFood? data;
    /// <summary>
    /// The item number the listener is registered under, 0 for none. It is kept apart from the
    /// recipe so that removal uses the number that was registered, even if the food's recipe has
    /// changed since.
    /// </summary>
    int listened;

    /// <summary>
    /// Registers a listener without removing an earlier one, so a row that is used again must be
    /// closed first, as PopupFood.onOpen does.
    /// </summary>
    public void setData(DataBuffFood food, Action<DataBuffFood> onExplain)
    {
        data = food;
        onBtnExplain = onExplain;
        var no = food.config.no.ToString(CultureInfo.InvariantCulture);
        // The names carry the food's number, so a guide or a test finds one food's button among several.
        Node.Name = "Food" + no;
        btnActive.Node.Name = "BtnActive" + no;
        lbRemainTime.Node.Name = "LblRemainTime" + no;
        refreshLevel();
        lbName.Text = Strings.get(food.config.food_name_text_no);
        image.Sprite = ResManager.FoodImage(food.config.food_icon_image);
        image.Enabled = image.Sprite != null;
        btnActiveIcon.setItemNo(food.currRecipe?.req_item_no ?? 0, food.currRecipe?.use_item_sub_image ?? false);
        Listen();
        contentNoti.setData(ContentNotiType.food, food.config.no, 0);
        refresh();
    }

    /// <summary>
    /// Runs from the screen's one-second timer, on a change of the ingredient's count and after
    /// cooking. Owning 3 of 5 writes 3 in the Short colour followed by /5, and marks the button as
    /// not affordable.
    /// </summary>
    public void refresh()
    {
        if (data == null) return;
        remainTime.SetActive(data.active);
        if (data.active) lbRemainTime.Text = UtilString.Clock(data.finishTime - GlobalTime.ticks);
        if (data.currRecipe is not { } recipe) { lbCount.Text = ""; return; }
        var owned = Data.Item.getCount(recipe.req_item_no);
        bool enough = recipe.req_item_amount <= owned;
        lbCount.Text = string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>/{2}", enough ? Enough : Short,
            owned.ToString(), recipe.req_item_amount);
        btnActive.SetAffordable(enough);
    }

    /// <summary>
    /// Kept out of the timed refresh, since level and experience move only when the food is cooked.
    /// If the level starts at 100 experience and the next at 250, 160 shows as 60 of 150. A need of
    /// 0 means the top level and fills the gauge.
    /// </summary>
    public void refreshLevel()
    {
        if (data == null) return;
        var value = FoodRules.StatValue(data);
        lbEffect.Text = Defines.getStatText(data.config.stat_no, data.config.stat_text_type, value, data.config.stat_increment);
        lbEffectAmount.Text = Defines.getStatAmountStr(data.config.stat_no, value, true);
        lbLevel.Text = Strings.Format(FoodTexts.Level, data.level);
        var (done, need) = FoodRules.Progress(data);
        if (need > 0) gauge.Count(done, need);
        else gauge.Set(1, Strings.get(FoodTexts.TopLevel));
    }

    public void onBtnActive()
    {
        if (data?.currRecipe is not { } recipe) return;
        if (Data.Item.getCount(recipe.req_item_no) < recipe.req_item_amount)
        {
            UiNotice.Show(FoodTexts.NotEnough);
            return;
        }
        float cap = Config.settings?.foodMaxStackTime ?? 0;
        // One reading of the clock serves both the cap check and Apply, so the two agree on the
        // time left.
        long now = GlobalTime.ticks;
        if (!FoodRules.WithinCap(data, now, cap))
        {
            // The cap is in seconds and the message takes hours: 7200 becomes 2.
            UiNotice.Show(Strings.Format(FoodTexts.StackCap, cap / 60 / 60));
            return;
        }
        // Both refusals return before this point, so a refused cooking costs nothing. Payment and
        // Apply must precede changeRecipe, because Apply takes its experience from the recipe just
        // cooked.
        Data.Item.addCount(recipe.req_item_no, -recipe.req_item_amount, true, false);
        FoodRules.Apply(data, now);
        changeRecipe();
        // changeRecipe replaces the icon but not the count, so the new ingredient's amount is
        // written here.
        refresh();
        refreshLevel();
        GlobalEvent.onChangeBuffFood?.Invoke(data);
        Data.Quest.addCount(Config.QuestType.use_buff_food, 0, 0);
        ContentNoti.check_food(data);
        SoundMan.Instance?.playEffect(FoodRules.CookSound, 1);
    }

    /// <summary>Draws the next recipe and follows its ingredient's count instead.</summary>
    public void changeRecipe()
    {
        if (data == null) return;
        // Must come before Listen, which overwrites the remembered number and would leave the old
        // registration in place.
        StopListening();
        FoodRules.Draw(data);
        btnActiveIcon.setItemNo(data.currRecipe?.req_item_no ?? 0, false);
        Listen();
    }

    public void onBtnItem() { if (data != null) onBtnExplain?.Invoke(data); }

    public void onChangeCount(int itemNo) => refresh();

    /// <summary>
    /// Called when the screen closes and before a row is filled again; without it the inventory
    /// would go on calling this row.
    /// </summary>
    public void close() => StopListening();

    void Listen()
    {
        listened = data?.currRecipe?.req_item_no ?? 0;
        if (listened != 0) Data.Item.addListner(listened, onChangeCount);
    }

    void StopListening()
    {
        if (listened != 0) Data.Item.removeListner(listened, onChangeCount);
        listened = 0;
    }
}
