/*
 * Fills the buff bar with buttons for the blessings and then the foods, and recolours a button
 * when its buff changes. init can run again: it reuses the buttons in itemLst, rebuilds the two
 * dictionaries from the current data and renews the event handlers. Those handlers look up the
 * button by its data object and pass on the active state. A tap goes from the item through its
 * callback to the manager's onBtn, which opens the popup for the item's type.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The main display's buff bar: one button per blessing and per food buff, white while active, grey otherwise.</summary>
public sealed class UIBuffManager : Component
{
    public Node itemParent = null!;
    public Prefab itemBlessPrefab = null!, itemFoodPrefab = null!;
    public readonly List<UIBuffManagerItem> itemLst = new();
    public readonly Dictionary<DataBuffBlessing, UIBuffManagerItem> blessings = new();
    public readonly Dictionary<DataBuffFood, UIBuffManagerItem> foods = new();

    public void init()
    {
        // Runs on through both loops, so blessings and foods share one list: 3 blessings take 0 to
        // 2, and 2 foods then take 3 and 4.
        int next = 0;
        blessings.Clear();
        foreach (var b in Data.SysBuff.buffBlessing.Values)
        {
            var item = Take(next++, itemBlessPrefab);
            item.setData(UIBuffManagerItem.Type.Blessing, b.config.blessing_icon_image, b.config.no, onBtn);
            item.setActive(b.active);
            blessings[b] = item;
        }
        foods.Clear();
        foreach (var f in Data.SysBuff.buffFood.Values)
        {
            var item = Take(next++, itemFoodPrefab);
            item.setData(UIBuffManagerItem.Type.Food, f.config.food_icon_image, f.config.no, onBtn);
            item.setActive(f.active);
            foods[f] = item;
        }
        // next is now the first index this run did not use; buttons from there on are left over
        // from a longer run.
        Rows.HideFrom(itemLst, next);
        // Removing before adding keeps one subscription however often init runs.
        GlobalEvent.onChangeBuffBlessing -= onChangeBuffBlessing;
        GlobalEvent.onChangeBuffBlessing += onChangeBuffBlessing;
        GlobalEvent.onChangeBuffFood -= onChangeBuffFood;
        GlobalEvent.onChangeBuffFood += onChangeBuffFood;
    }

    /// <summary>
    /// The events are static and would otherwise keep calling, and keep alive, a destroyed bar.
    /// </summary>
    protected override void OnDestroy()
    {
        GlobalEvent.onChangeBuffBlessing -= onChangeBuffBlessing;
        GlobalEvent.onChangeBuffFood -= onChangeBuffFood;
    }

    /// <summary>
    /// The prefab matters only when the list has no button at this index yet. Indexes must come in
    /// rising order without gaps, because a new button is appended at the end.
    /// </summary>
    UIBuffManagerItem Take(int index, Prefab prefab)
    {
        if (index < itemLst.Count) { itemLst[index].Node.SetActive(true); return itemLst[index]; }
        var item = prefab.Instantiate(itemParent).Require<UIBuffManagerItem>();
        itemLst.Add(item);
        return item;
    }

    /// <summary>
    /// A change to a buff that had no button at the last init is ignored.
    /// </summary>
    public void onChangeBuffBlessing(DataBuffBlessing b) { if (blessings.TryGetValue(b, out var i)) i.setActive(b.active); }
    public void onChangeBuffFood(DataBuffFood f) { if (foods.TryGetValue(f, out var i)) i.setActive(f.active); }

    public UIBuffManagerItem? getItemBlessing(DataBuffBlessing b) => blessings.GetValueOrDefault(b);

    public void onBtn(UIBuffManagerItem item)
    {
        if (item.type == UIBuffManagerItem.Type.Food)
        {
            PopupManager.show<PopupFood>();
            // One tap on a food button reports both the opening and the use quest, after the popup
            // is shown.
            UiHooks.guideAction?.Invoke(Config.QuestType.enter_ui_buff_food);
            UiHooks.guideAction?.Invoke(Config.QuestType.use_buff_food);
        }
        else
        {
            PopupManager.show<PopupBlessing>();
            UiHooks.guideAction?.Invoke(Config.QuestType.enter_ui_buff_blessing);
        }
    }
}

/// <summary>One button of the buff bar, with the red dot and the lock of its content.</summary>
public sealed class UIBuffManagerItem : Component
{
    public enum Type { Blessing = 0, Food = 1 }

    public Action<UIBuffManagerItem>? cbBtn;
    public Image image = null!;
    public OpenConditionComponent? openConditionComp;
    public UIContentNoti? contentNoti;
    public Type type;

    public void setData(Type t, string imageName, int dataNo, Action<UIBuffManagerItem> cb)
    {
        cbBtn = cb;
        type = t;
        // An empty name gives no sprite, which also switches the image off below.
        image.Sprite = imageName.Length == 0 ? null : t == Type.Blessing ? ResManager.BlessingImage(imageName) : ResManager.FoodImage(imageName);
        // A kit cell's picture shows only once it has one.
        image.Enabled = image.Sprite != null;
        openConditionComp?.setInit();
        contentNoti?.setData(t == Type.Blessing ? ContentNotiType.bless : ContentNotiType.food, dataNo, 0);
    }

    /// <summary>
    /// Only the tint changes; an inactive buff's button still reports taps.
    /// </summary>
    public void setActive(bool active) => image.Color = active ? Color.White : UiTheme.Greyed;

    public void onBtn() => cbBtn?.Invoke(this);
}
