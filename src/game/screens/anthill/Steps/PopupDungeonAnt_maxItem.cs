using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>
/// One choice of the key item: the item by which the battle judges which run is the best one to repeat in sweeps,
/// with what the best run so far brought of it. The choices of a panel form one toggle group.
/// </summary>
public sealed class PopupDungeonAnt_maxItem : Component
{
    public const float Width = 170, Height = 150;
    const float IconSize = 72;

    public UICurrencyIcon icon = null!;
    public Label lbCount = null!;
    public Toggle tg = null!;
    public DataDungeon? data;
    public int itemNo;

    public void setData(DataDungeon dungeon, ToggleGroup group, int item, InfiniteNumber cnt)
    {
        tg.Group = null;
        tg.Group = group;
        data = dungeon;
        itemNo = item;
        icon.setItemNo(item, false);
        lbCount.Text = UtilString.toUnitStr(cnt);
        Node.Name = "KeyItem" + item.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void onToggle(bool isOn)
    {
        if (isOn && data != null) data.ant1_3MaxItem = itemNo;
    }

    /// <summary>Chooses this item; a reused toggle that is on already still records its item.</summary>
    public void setToggleOn()
    {
        if (tg.IsOn) onToggle(true);
        else tg.IsOn = true;
    }

    public void onClose() => tg.Group = null;

    public static Node Template()
    {
        var m = new PopupDungeonAnt_maxItem();
        var root = Kit.Switch(out m.tg, "", m.onToggle, "KeyItem").Size(Width, Height);
        root.AddChild(Kit.Column(4,
            Kit.Picture(out var icon, "", "Icon").Size(IconSize, IconSize),
            Kit.Text(out m.lbCount, "", TextStyle.Number, HAlign.Center, "LblCount").Height(40)).Fill(8));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        m.icon = icon.Node.Add(new UICurrencyIcon { icon = icon, useTooltip = false });
        root.Add(m);
        return root;
    }
}
