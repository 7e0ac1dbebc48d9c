/*
 * Shows how much of one material is owned against what an expansion step needs. setData binds the
 * row and picture, and refresh recomputes gauge and text from the current count, so it can be
 * called again after every change. The group row asks isEnough to decide whether the step can be
 * paid.
 */
using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Bag;

/// <summary>One material of an expansion step: its picture and a gauge of owned over needed.</summary>
public sealed class PopupBagExpandItemRequire : Component
{
    const string AtLimit = "#ff683e", Short = "#d00505";
    const float IconSide = 76, GaugeWidth = 250, GaugeHeight = 44;

    public CellParts cell = null!;
    public UICurrencyIcon icon = null!;
    public Gauge imgGauge = null!;
    public Label lbGauge = null!;
    public InfoBagExpandMaterial? info;

    public void setData(InfoBagExpandMaterial row)
    {
        info = row;
        EquipLook.SetItem(cell, row.material_item_no);
        icon.setItemNo(row.material_item_no, false);
        refresh();
    }

    public void refresh()
    {
        if (info == null) return;
        var owned = Data.Item.getCount(info.material_item_no);
        var need = info.material_item_amount;
        var limit = Data.Item.getLimitCount(info.material_item_no);
        // A short gauge is cut to whole percents: 2 owned of 3 needed gives 200 / 3, cut to 66, so
        // 0.66. A need of 0 takes the first branch and never reaches the division.
        imgGauge.Value = need <= owned ? 1 : (float)(int)(owned * 100 / need) / 100;
        // What is owned can run to many digits, so it reads in the big-number form; the price stays exact.
        string o = UtilString.toUnitStr(owned), n = need.ToString();
        // The limit is tested first, so a count at its cap has the limit colour whether or not it
        // is enough. A negative limit skips that test.
        lbGauge.Text = limit >= 0 && owned == limit ? $"<color={AtLimit}>{o}</color>/{n}"
            : need <= owned ? $"{o}/{n}" : $"<color={Short}>{o}</color>/{n}";
    }

    /// <summary>
    /// An unbound view counts as not enough, which blocks the level-up.
    /// </summary>
    public bool isEnough() => info != null && info.material_item_amount <= Data.Item.getCount(info.material_item_no);

    public static Node Template()
    {
        var r = new PopupBagExpandItemRequire();
        var cellNode = Kit.ItemCell(out r.cell, "ReqIcon").Size(IconSide, IconSide);
        r.icon = r.cell.Icon.Node.Add(new UICurrencyIcon { icon = r.cell.Icon });
        var root = Kit.Row(8, cellNode, Kit.Gauge(out r.imgGauge, GaugeKind.Blue, "ReqGauge").Size(GaugeWidth, GaugeHeight)).Named("Require")
            .Size(IconSide + 8 + GaugeWidth, IconSide);
        root.Get<RowLayout>()!.ExpandChildHeight = false;
        r.lbGauge = r.imgGauge.Text;
        // The colour tags written by refresh need rich text on the gauge's own label.
        r.lbGauge.Rich = true;
        Kit.Restyle(r.lbGauge, TextStyle.Number);
        root.Add(r);
        return root;
    }
}
