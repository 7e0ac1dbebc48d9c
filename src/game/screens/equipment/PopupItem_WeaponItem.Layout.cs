using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Equipment;

// A weapon cell's tree: the kit's item cell with the step on its top band, clear of the picture, the padlock, the two
// marks, and under it the enchant level beside the copies gauge.
public sealed partial class PopupItem_WeaponItem
{
    public const float Side = 150, Height = Side + 8 + Kit.GaugeHeight;
    const float LockSide = 56, MarkSide = 48, LevelWidth = 44;

    public static Node Template()
    {
        var c = new PopupItem_WeaponItem();
        var cellNode = Kit.ItemCell(out c.cell, "Cell").Size(Side, Side);
        c.lbStepText = c.cell.Corner;
        Kit.TopBand(c.cell, true);
        c.cell.Count.Node.SetActive(false);
        c.iconParent = cellNode;
        c.imgLock = Kit.Picture(KitSprites.Lock, "Lock").Size(LockSide, LockSide * 1.18f).Place(new(0.5f, 0.5f));
        c.equip = Mark(EquipMarks.Equipped, "MarkEquip");
        c.equipShape = Mark(EquipMarks.Look, "MarkLook");
        cellNode.With(c.imgLock, c.equip, c.equipShape);
        foreach (var n in new[] { c.imgLock, c.equip, c.equipShape }) n.Get<Tovrin.Platform.UI.Image>()!.RaycastTarget = false;
        Kit.Clickable(cellNode, c.onBtn);
        c.contentNoti = Kit.NoticeDot(cellNode);
        var under = Kit.Row(6,
            Kit.Text(out c.lbLevel, "", TextStyle.Small, HAlign.Left, "LblLevel").Width(LevelWidth),
            Kit.Gauge(out c.gauge, GaugeKind.Blue, "Gauge").Grow()).Height(Kit.GaugeHeight);
        var root = Kit.Column(8, cellNode, under).Named("WeaponItem");
        root.Add(c);
        return root.Size(Side, Height);
    }

    static Node Mark(string key, string name) =>
        Kit.Picture(key, name).Size(MarkSide, MarkSide).Place(new(0, 0), new(6, 6), new(0, 0)).Hidden();
}
