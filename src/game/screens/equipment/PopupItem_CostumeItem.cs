/*
 * Builds one costume cell and keeps it in step with the player state. Template makes the node tree
 * and hangs the component on its root; setData then binds a costume and stores the picture's own
 * colours. refresh hands those colours back when it sets the owned look and toggles the two marks,
 * so setData has to run before it.
 */
using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>A costume in the grid: its picture, greyed until owned, with the worn and look marks.</summary>
public sealed class PopupItem_CostumeItem : Component
{
    public const float Side = 160;
    const float MarkSide = 48;

    public CellParts cell = null!;
    public Node equip = null!, equipShape = null!;
    public DataCostume data = null!;
    public Action<PopupItem_CostumeItem>? onClick;
    Color[] own = [];

    public static Node Template(Action<PopupItem_CostumeItem> onClick)
    {
        var c = new PopupItem_CostumeItem { onClick = onClick };
        var root = Kit.ItemCell(out c.cell, "CostumeItem").Size(Side, Side);
        c.equip = Mark(EquipMarks.Equipped, "MarkEquip", 0);
        c.equipShape = Mark(EquipMarks.Look, "MarkLook", 1);
        root.With(c.equip, c.equipShape);
        Kit.Clickable(root, () => c.onClick?.Invoke(c));
        root.Add(c);
        return root;
    }

    static Node Mark(string key, string name, int place)
    {
        // Place 0 sits at x 0 and is moved by 6, place 1 sits at x 1 and is moved by -6, so both
        // marks move inwards from opposite sides.
        var n = Kit.Picture(key, name).Size(MarkSide, MarkSide).Place(new(place, 0), new(place == 0 ? 6 : -6, 6), new(place, 0)).Hidden();
        n.Get<Tovrin.Platform.UI.Image>()!.RaycastTarget = false;
        return n;
    }

    public void setData(DataCostume costume)
    {
        data = costume;
        Node.Name = "Costume" + costume.config.no.ToString(CultureInfo.InvariantCulture);
        setSelect(false);
        EquipLook.SetItem(cell, costume.config.cos_item_no);
        // Read after SetItem has put the new picture in and before refresh can grey it; later, the
        // greyed colours would be stored as its own.
        own = EquipLook.OwnColours(cell);
        refresh();
    }

    public void refresh()
    {
        EquipLook.SetOwned(cell, data.isActive(), own);
        equip.SetActive(data.config.no == Data.Equip.costumeEquipPackNo);
        equipShape.SetActive(data.config.no == Data.Equip.costumeShapePackNo);
    }

    public void setSelect(bool select) => cell.Select.Node.SetActive(select);
}
