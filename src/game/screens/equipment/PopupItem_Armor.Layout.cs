using System.Numerics;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

// The armour page: the hero in a well between the six slot anchors (head, chest and legs on the left; accessory,
// hands and feet on the right), and beside it the listed slot's note over its list of steps.
public sealed partial class PopupItem_Armor
{
    const float HeroWidth = 640, SlotX = 100, HeroFeet = 150, NoteHeight = 44;
    static readonly (Defines.ArmorType type, Vector2 anchor, float x)[] Anchors =
    [
        (Defines.ArmorType.Head, new(0, 0.82f), SlotX), (Defines.ArmorType.Chest, new(0, 0.5f), SlotX),
        (Defines.ArmorType.Leg, new(0, 0.18f), SlotX), (Defines.ArmorType.Hand, new(1, 0.5f), -SlotX),
        (Defines.ArmorType.Foot, new(1, 0.18f), -SlotX), (Defines.ArmorType.Acc, new(1, 0.82f), -SlotX),
    ];

    public static Node Page()
    {
        var tab = new PopupItem_Armor();
        var hero = Kit.Well().Named("ArmorHero");
        var figure = HeroPreview.Create("HeroPreview").Size(10, 10).Place(new(0.5f, 0), new(0, HeroFeet));
        tab.anim = figure.Require<HeroPreview>();
        hero.AddChild(figure);
        // Slots in type order, so the first opening makes them head to accessory.
        foreach (var (type, anchor, x) in Anchors.OrderBy(a => a.type))
        {
            var at = Kit.Box("Anchor" + ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture)).Size(10, 10).Place(anchor, new(x, 0), new(0.5f, 0.5f));
            hero.AddChild(at);
            tab.slotParent[type] = at;
        }
        var list = Kit.List(out var scroll, out tab.itemParent, name: "ArmorList").Grow();
        foreach (var type in tab.slotParent.Keys) tab.autoScrolls.Add(new(type, new ListAutoScroll(scroll)));
        var page = Kit.Box("TabArmor",
            Kit.Row(Kit.Gap,
                hero.Width(HeroWidth).GrowY(),
                Kit.Column(Kit.Gap / 2,
                    Kit.Text(out tab.lbMessage, "", TextStyle.Muted, HAlign.Left, "LblMessage").Height(NoteHeight),
                    list).Grow()).Fill());
        page.Add(tab);
        return page.Fill().Hidden();
    }
}
