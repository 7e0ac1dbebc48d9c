/*
 * Shows one costume and lets the player wear it or use its look. setData fills the parts that stay
 * the same for a costume and starts listening to the item counts that matter; each change of those
 * counts runs refresh, which redraws the foot controls. A switch writes the choice to the
 * equipment data and then calls the callback so that the grid redraws. Everything hangs on data:
 * once onClose clears it, refresh and the switches do nothing.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// The selected costume: name, description, what owning and wearing it add, and either the wear and look switches
/// (owned) or the buy button with its price (not owned). It follows the costume's count, so a costume that arrives
/// while it is shown gets its switches at once.
/// </summary>
public sealed partial class PopupItem_CostumeDetail : Component
{
    public Action? actionRefreshItem;
    public Label lbName = null!, lbDesc = null!, lbPassive = null!, lbEquip = null!;
    public Node objPassive = null!, objEquip = null!;
    public Toggle tgEquip = null!, tgShape = null!;
    public CostButton btnBuy = null!;
    public Node btnTooltip = null!, layout = null!;
    public DataCostume? data;
    public InfoShopPack? infoShopPack;
    public InfoItem? infoItem;
    /// <summary>
    /// The item numbers now listened to, kept so that exactly these can be removed later.
    /// </summary>
    readonly List<int> listened = new();

    public void setData(DataCostume costume, Action actionRefreshItem)
    {
        // The previous costume's listeners go first, while the list still names its items.
        StopListening();
        data = costume;
        this.actionRefreshItem = actionRefreshItem;
        infoShopPack = costume.getProduct();
        infoItem = Config.getInfoItem(costume.config.cos_item_no);
        lbName.Text = EquipLook.ColouredName(infoItem.no);
        lbDesc.Text = Strings.get(costume.config.cos_description_text_no);
        refreshAttText();
        bool itemPrice = infoShopPack.pay_type == Defines.PayType.Item;
        if (itemPrice)
        {
            var icon = Config.getInfoItem(infoShopPack.pay_item_no).image;
            // An item without an image name gets no icon, only the amount.
            btnBuy.SetCost(icon.Length > 0 ? ResManager.ItemImage(icon) : null, UtilString.toUnitStr(infoShopPack.pay_item_amount));
        }
        else btnBuy.SetCost(null, "");
        Listen(costume.config.cos_item_no);
        // The costume's count decides between switches and buy button, and the price item's count
        // decides whether the price is covered, so both are followed.
        if (itemPrice) Listen(infoShopPack.pay_item_no);
        refresh();
        // Done last, when the texts are set and empty effect blocks are hidden, so the column is
        // laid out for what is really shown.
        LayoutRebuilder.ForceRebuild(layout);
    }

    void Listen(int itemNo)
    {
        // If the price were paid in the same item as the costume, a second listener would be added
        // for it; one per number is enough.
        if (listened.Contains(itemNo)) return;
        listened.Add(itemNo);
        Data.Item.addListner(itemNo, onChangeItemCnt);
    }

    void StopListening()
    {
        foreach (int itemNo in listened) Data.Item.removeListner(itemNo, onChangeItemCnt);
        listened.Clear();
    }

    public void onChangeItemCnt(int itemNo) => refresh();

    /// <summary>
    /// Sorts the costume's effects into owned and worn lines and leaves out other kinds. A block
    /// without lines is hidden: two owned effects and no worn one show the first block alone.
    /// </summary>
    public void refreshAttText()
    {
        var passive = new List<string>();
        var equip = new List<string>();
        foreach (var att in data!.configAtt)
        {
            var line = Defines.getStatText(att.stat_no, att.stat_text_type, att.stat_max, att.stat_max);
            if (att.attribute_type == Defines.AttType.Passive) passive.Add(line);
            else if (att.attribute_type == Defines.AttType.Equip) equip.Add(line);
        }
        lbPassive.Text = string.Join("\n", passive);
        lbEquip.Text = string.Join("\n", equip);
        objPassive.SetActive(passive.Count > 0);
        objEquip.SetActive(equip.Count > 0);
    }

    public void refresh()
    {
        if (data == null) return;
        bool owned = data.isActive();
        tgEquip.Node.SetActive(owned);
        tgShape.Node.SetActive(owned);
        btnBuy.Node.SetActive(!owned);
        if (owned)
        {
            // Set without notifying, because a plain change would run the toggle handler, which
            // would store the choice again and could open a notice.
            tgEquip.SetIsOnWithoutNotify(data.config.no == Data.Equip.costumeEquipPackNo);
            tgShape.SetIsOnWithoutNotify(data.config.no == Data.Equip.costumeShapePackNo);
            return;
        }
        // The buy view checks the price itself; the button only tells whether it is covered.
        bool covered = infoShopPack is not { pay_type: Defines.PayType.Item } pack || pack.pay_item_amount <= Data.Item.getCount(pack.pay_item_no);
        // A price of 100 is covered from a count of exactly 100. A pack not paid with an item, or
        // no pack at all, counts as covered.
        btnBuy.SetAffordable(covered);
    }

    public void onToggleEquip(bool on)
    {
        if (data == null) return;
        // Switching off stores 0, which matches wearing no costume. Only switching on gives a
        // notice here, while the look switch gives one both ways.
        Data.Equip.equipCostume(on ? data.config.no : 0);
        if (on) PopupNotice(EquipmentTexts.CostumeEquipped);
        actionRefreshItem?.Invoke();
    }

    public void onToggleShape(bool on)
    {
        if (data == null) return;
        Data.Equip.shapeCostume(on ? data.config.no : 0);
        PopupNotice(on ? EquipmentTexts.CostumeLookOn : EquipmentTexts.CostumeLookOff);
        actionRefreshItem?.Invoke();
    }

    // Each switch opens its own notice; they do not replace one another.
    static void PopupNotice(int textNo) =>
        PopupManager.show<PopupNoti>(UiNotice.SimpleTemplate)?.setIcon(UiNotice.LobbyIcon).play(Strings.get(textNo), true);

    public void onBtnTooltip() => PopupTooltip.show(btnTooltip, EquipmentTexts.EquipEffect, EquipmentTexts.CostumeHelp);

    /// <summary>
    /// Clearing data also stops a buy question that is still open: when it closes, its costume no
    /// longer matches and nothing is worn.
    /// </summary>
    public void onClose()
    {
        StopListening();
        data = null;
        infoShopPack = null;
        infoItem = null;
    }
}
