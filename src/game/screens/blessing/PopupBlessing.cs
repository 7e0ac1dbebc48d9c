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
        int i = 0;
        foreach (var b in Data.SysBuff.buffBlessing.Values)
        {
            if (i >= itemLst.Count) itemLst.Add(itemParent.AddChild(PopupBlessingItem.Template()).Require<PopupBlessingItem>());
            itemLst[i].Node.SetActive(true);
            itemLst[i++].setData(b);
        }
        for (; i < itemLst.Count; i++) itemLst[i].Node.SetActive(false);
        objADRemoved.SetActive(Data.Item.ADRemove);
        Data.Quest.addCount(Config.QuestType.enter_ui_buff_blessing, 0, 0);
    }

    public override void onClose()
    {
        foreach (var cell in itemLst) cell.close();
    }
}
