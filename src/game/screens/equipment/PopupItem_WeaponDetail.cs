/*
 * Shows one weapon and redraws it as levels, counts and equipment change. show stores the weapon,
 * runs the four refresh methods and starts listening to the enchant material; hide stops listening
 * and drops the weapon. The refresh methods return at once when data is null, so they can be
 * called while nothing is shown. At most one material is listened to at a time, and its number is
 * kept so that the same listener can be removed later.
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
/// The selected weapon beside the list: its picture, name and kind, what it adds owned and worn, and its actions:
/// the held enchant, combining copies (at the last step, into crystals), wearing it and showing its look.
/// </summary>
public sealed partial class PopupItem_WeaponDetail : Component
{
    const string HeaderColour = "#ddd1b6";

    public Action<DataWeapon>? actionLevelUp, actionEquipChange, actionEquipShapeChange;
    public CellParts cell = null!;
    public Image equipType = null!;
    public Label lbName = null!, lbGrade = null!, lbEquipType = null!, lbExplain = null!;
    public Node lastCombineUI = null!, normalCombineUI = null!;
    public CellParts lastCurrency = null!;
    public Label lastCurrencyCount = null!;
    public Button btnLastCombine = null!, btnCombine = null!, btnEquip = null!, btnEquipShape = null!;
    public Gauge gauge = null!;
    public Node currency = null!, maxLevel = null!;
    public CostButton cost = null!;
    public LongpressButton btnLvUp = null!;
    public Node equiping = null!;
    public Label lbEquipShape = null!;
    public UIContentNoti contentNotiEquip = null!, contentNotiCombine = null!;
    public DataWeapon? data;
    /// <summary>
    /// Derived from the weapon in show; the equipment lookups and the button handlers rely on it
    /// matching data.
    /// </summary>
    public Defines.ItemCategory category;
    public bool isShow;
    /// <summary>
    /// The item whose count is being listened to, or 0 for none.
    /// </summary>
    int listenedEnchantItem;

    public void setCallback(Action<DataWeapon> equipChange, Action<DataWeapon> shapeChange, Action<DataWeapon> levelUp)
    {
        actionEquipChange = equipChange;
        actionEquipShapeChange = shapeChange;
        actionLevelUp = levelUp;
    }

    /// <summary>
    /// Binds a weapon and draws everything. The buttons are switched off first, so none keeps the
    /// state of the previous weapon until its refresh method decides anew.
    /// </summary>
    public void show(DataWeapon? weapon)
    {
        btnLvUp.interactable = false;
        btnCombine.Interactable = btnLastCombine.Interactable = false;
        lastCombineUI.SetActive(false);
        normalCombineUI.SetActive(false);
        if (weapon == null) { hide(); return; }
        // Has to come before Listen below, which overwrites the stored item number; the earlier
        // listener could then no longer be removed.
        StopListening();
        Node.SetActive(true);
        isShow = true;
        data = weapon;
        var info = weapon.config;
        // Set before the refresh methods run, since refreshEquip asks for the worn weapon and the
        // look by category.
        category = info.weapon_type == Defines.WeaponType.Magic ? Defines.ItemCategory.WpMagic : Defines.ItemCategory.WpMelee;
        lastCombineUI.SetActive(info.final_step);
        normalCombineUI.SetActive(!info.final_step);
        if (info.final_step) EquipLook.SetItem(lastCurrency, info.result_item_no);
        EquipLook.SetItem(cell, info.item_no);
        lbGrade.Text = EquipLook.GradeName(info.item_no);
        bool melee = info.weapon_type == Defines.WeaponType.Melee;
        lbEquipType.Text = Strings.get(melee ? EquipmentTexts.TypeMelee : EquipmentTexts.TypeMagic);
        Kit.SetSprite(equipType, melee ? EquipMarks.MeleeType : EquipMarks.MagicType);
        refreshCombine();
        refreshLevel();
        refreshEquip();
        refreshExplain();
        Listen();
        contentNotiEquip.setData(ContentNotiType.equip_wp_have_higher, (int)info.weapon_type, info.no);
        contentNotiCombine.setData(ContentNotiType.equip_wp_combine, (int)info.weapon_type, info.no);
    }

    /// <summary>
    /// Can be called repeatedly or before any show, as StopListening does nothing when no item is
    /// stored.
    /// </summary>
    public void hide()
    {
        isShow = false;
        StopListening();
        data = null;
        Node.SetActive(false);
    }

    void Listen()
    {
        // At the top there is no next row and so no price to watch; listenedEnchantItem then stays
        // 0.
        if (data?.currLevelInfo is not { } row) return;
        listenedEnchantItem = row.enchant_item_no;
        Data.Item.addListner(listenedEnchantItem, onChange);
    }

    void StopListening()
    {
        if (listenedEnchantItem == 0) return;
        Data.Item.removeListner(listenedEnchantItem, onChange);
        listenedEnchantItem = 0;
    }

    /// <summary>
    /// The count decides whether the enchant can be paid, so a gain or loss of the material has to
    /// update the button and the price.
    /// </summary>
    public void onChange(int itemNo) => refreshLevel();

    public void refreshLevel()
    {
        if (data == null) return;
        var info = data.config;
        lbName.Text = data.activate
            ? EquipLook.ColouredName(info.item_no) + " +" + data.level.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : EquipLook.ColouredName(info.item_no);
        // The price and button appear only for an owned weapon that has a next level row;
        // everything else falls through to the end of the method.
        if (data.activate && data.currLevelInfo is { } row)
        {
            currency.SetActive(true);
            maxLevel.SetActive(false);
            var icon = Config.getInfoItem(row.enchant_item_no).image;
            // An item without an image name gets no sprite, rather than a lookup with an empty
            // name.
            cost.SetCost(icon.Length > 0 ? ResManager.ItemImage(icon) : null, UtilString.toUnitStr(row.enchant_material_amount));
            // Having exactly the needed amount is enough. onBtnLevelup relies on this result and
            // does not compare again.
            bool affordable = row.enchant_material_amount <= Data.Item.getCount(row.enchant_item_no);
            cost.SetAffordable(affordable);
            btnLvUp.interactable = affordable;
            return;
        }
        // Not owned, or enchanted to the top: no price and nothing to press; the top says so.
        currency.SetActive(false);
        maxLevel.SetActive(data.activate);
        btnLvUp.interactable = false;
    }

    /// <summary>
    /// Redraws the copies and the combine. Both variants' buttons are handled, though show has made
    /// just one of them visible.
    /// </summary>
    public void refreshCombine()
    {
        if (data == null) return;
        var info = data.config;
        if (!data.activate)
        {
            // A weapon not owned shows neither gauge nor result, and these parts have to be
            // switched on again below when it becomes owned.
            lastCurrency.Root.SetActive(false);
            lastCurrencyCount.Node.SetActive(false);
            btnLastCombine.Interactable = false;
            gauge.Node.SetActive(false);
            btnCombine.Interactable = false;
            return;
        }
        int count = EquipLook.Count32(info.item_no);
        gauge.Node.SetActive(true);
        bool enough = count >= info.req_combine_amount;
        if (info.final_step)
        {
            lastCurrency.Root.SetActive(true);
            lastCurrencyCount.Node.SetActive(true);
            btnLastCombine.Interactable = enough;
            // With 30 copies, 10 needed and a result of 5, the label shows 30 / 10 * 5 = 15, the
            // yield of all the copies rather than of a single combine.
            lastCurrencyCount.Text = UtilString.toUnitStr(LastStepAmount(info));
            gauge.Set(count / (float)info.req_combine_amount, EquipLook.Counted(info.item_no, info.req_combine_amount));
            return;
        }
        // The ratio is not capped here: 7 copies of a needed 5 pass 1.4 to the gauge.
        gauge.Set(count / (float)info.req_combine_amount, EquipLook.Counted(info.item_no, info.req_combine_amount));
        btnCombine.Interactable = enough;
    }

    /// <summary>What combining every whole multiple of a last step gives, counted in big numbers.</summary>
    public static InfiniteNumber LastStepAmount(InfoWeapon info) =>
        Data.Item.getCount(info.item_no) / info.req_combine_amount * info.result_item_amount;

    /// <summary>
    /// Owned and worn shows the text, owned and not worn shows the wear button, and not owned hides
    /// both along with the look button.
    /// </summary>
    public void refreshEquip()
    {
        if (data == null) return;
        bool owned = data.activate;
        bool worn = Data.Equip.getEquipNo(category) == data.config.no;
        bool shown = Data.Equip.getShapeData(category) == data.config.no;
        equiping.SetActive(owned && worn);
        btnEquip.Node.SetActive(owned && !worn);
        btnEquipShape.Node.SetActive(owned);
        // The look is tracked apart from what is worn, so a worn weapon can still have this button
        // enabled while another one's look is shown.
        btnEquipShape.Interactable = !shown;
        lbEquipShape.Text = Strings.get(shown ? EquipmentTexts.LookShown : EquipmentTexts.ShowLook);
    }

    public void refreshExplain()
    {
        if (data == null) return;
        // A weapon without attribute rows gives an empty list, and the explanation ends up blank.
        var rows = Config.getInfoWeaponAtt(data.config.no) ?? [];
        var text = new System.Text.StringBuilder();
        Section(text, rows, Defines.AttType.Passive, EquipmentTexts.OwnedEffect);
        Section(text, rows, Defines.AttType.Equip, EquipmentTexts.EquipEffect);
        lbExplain.Text = text.ToString();
    }

    /// <summary>
    /// Appends one headed block for the rows of the given type, or nothing at all when there are
    /// none, so no header stands alone.
    /// </summary>
    void Section(System.Text.StringBuilder text, IEnumerable<InfoWeaponAtt> rows, Defines.AttType type, int headerNo)
    {
        var lines = rows.Where(r => r.attribute_type == type).ToList();
        if (lines.Count == 0) return;
        // The blank line goes in only after an earlier block; if the owned effects are missing,
        // the worn ones start at the top.
        if (text.Length > 0) text.Append("\n\n");
        // The header text is escaped before the colour is added, so characters in it cannot be
        // read as markup by the rich label.
        text.Append(EquipLook.Colour(HeaderColour, RichText.Escape(Strings.get(headerNo))));
        foreach (var row in lines)
            text.Append('\n').Append(Defines.getStatText(row.stat_no, row.stat_text_type, data!.getLevelValue(row), row.stat_max));
    }
}
