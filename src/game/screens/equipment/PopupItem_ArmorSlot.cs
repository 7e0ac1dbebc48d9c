/*
 * Draws one slot cell and passes taps on to the armour tab. Template builds the cell once, and
 * setData binds it to a slot type and a callback on each opening. After that, refreshData alone
 * swaps the armour when the tab marks another row as worn.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>One of the six armour slots around the hero: the worn armour, or the slot's outline while none is worn.</summary>
public sealed class PopupItem_ArmorSlot : Component
{
    const float Side = 140, EmptyInset = 26;

    public Node fill = null!, empty = null!;
    public Image emptyIcon = null!;
    public CellParts cell = null!;
    public Label lbStepText = null!;
    public DataArmor? data;
    public Defines.ArmorType aType;
    public UIContentNoti contentNoti = null!;
    public Action<PopupItem_ArmorSlot>? onClick;

    public static Node Template()
    {
        var s = new PopupItem_ArmorSlot();
        var root = Kit.ItemCell(out s.cell, "Slot").Size(Side, Side);
        s.lbStepText = s.cell.Corner;
        Kit.TopBand(s.cell, true);
        // The item picture itself serves as the filled state, so hiding it makes room for the
        // outline in the same cell.
        s.fill = s.cell.Icon.Node;
        s.empty = Kit.Picture(out s.emptyIcon, "", "Empty").Fill(EmptyInset);
        s.emptyIcon.PreserveAspect = true;
        // The outline lets touches through, so that a tap on an empty slot reaches the clickable
        // root.
        s.emptyIcon.RaycastTarget = false;
        root.AddChild(s.empty);
        Kit.Clickable(root, s.onBtn);
        s.contentNoti = Kit.NoticeDot(root);
        root.Add(s);
        return root;
    }

    public void setData(Defines.ArmorType type, DataArmor? armor, Action<PopupItem_ArmorSlot> onClick)
    {
        this.onClick = onClick;
        // Set before refreshData, which picks the outline of an empty slot by this type.
        aType = type;
        Node.Name = "Slot" + ((int)type).ToString(CultureInfo.InvariantCulture);
        refreshData(armor);
        setSelect(false);
        int slot = (int)type;
        // The keys name the slot without an armour number, so the dot stands for the slot as a
        // whole, while the dots in a row also give the armour's number.
        contentNoti.setData(
        [
            new ContentNotiTypeData { cType = ContentNotiType.equip_armor_first_reward, secondKey = slot },
            new ContentNotiTypeData { cType = ContentNotiType.equip_armor_have_higher, secondKey = slot },
            new ContentNotiTypeData { cType = ContentNotiType.equip_armor_combine, secondKey = slot },
        ]);
    }

    public void refreshData(DataArmor? armor)
    {
        data = armor;
        fill.SetActive(armor != null);
        empty.SetActive(armor == null);
        // Cleared first, so a slot that becomes empty does not keep the last armour's step.
        lbStepText.Text = "";
        if (armor == null)
        {
            Kit.SetSprite(emptyIcon, EquipMarks.EmptySlot((int)aType));
            Kit.SetGrade(cell, 0);
            // This multiplies the colour the back has now instead of setting a fixed one, so
            // whatever SetGrade leaves there is carried into the result.
            cell.Back.Color = cell.Back.Color * EquipLook.NotOwned;
            return;
        }
        EquipLook.SetItem(cell, armor.config.item_no);
        lbStepText.Text = Strings.get(armor.config.armor_step_text_no);
    }

    public void setSelect(bool select) => EquipLook.Highlight(cell.Select, select);

    public void onBtn() => onClick?.Invoke(this);
}
