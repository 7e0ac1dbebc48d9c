using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>The blessing screen: a card per blessing, each switched on for a while by its free use or an ad.</summary>
public sealed partial class PopupBlessing : PopupBase
{
    public Node itemParent = null!;
    public readonly List<PopupBlessingItem> itemLst = new();
    public Node objADRemoved = null!;

    public override void onOpen()
    {
        Rows.Show(itemLst, Data.SysBuff.buffBlessing.Values, Rows.Under<PopupBlessingItem>(itemParent, PopupBlessingItem.Template), (row, b) => row.setData(b));
        objADRemoved.SetActive(Data.Item.ADRemove);
        Data.Quest.addCount(Config.QuestType.enter_ui_buff_blessing, 0, 0);
    }

    public override void onClose()
    {
        foreach (var cell in itemLst) cell.close();
    }
}
