using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The talent tab: one card per talent pack, reused by position. A card's detail button opens the pack's detail;
/// closing it brings every card's skills and grades up to date.
/// </summary>
public sealed class PopupPlayerStatTalent : PlayerStateSub
{
    /// <summary>The essences of the three talents and the companion's feather, in the bar's order.</summary>
    public static readonly int[] HudItems = [3008, 3007, 3006, 3009];

    public Hud_UI targetUI = null!;
    public Node itemParent = null!;
    public readonly List<PopupPlayerStatTalent_Item> items = new();

    public override void onOpen()
    {
        int i = 0;
        foreach (var pack in Data.Player.tableTalentPack.Values)
        {
            PopupPlayerStatTalent_Item card;
            if (i < items.Count) card = items[i];
            else
            {
                card = itemParent.AddChild(PopupPlayerStatTalent_Item.Template()).Require<PopupPlayerStatTalent_Item>();
                items.Add(card);
            }
            card.Node.SetActive(true);
            card.setData(pack, showDetail);
            i++;
        }
        for (; i < items.Count; i++)
        {
            items[i].onClose();
            items[i].Node.SetActive(false);
        }
        targetUI.setData(true, HudItems);
    }

    // Also runs for a tab never opened: the screen closes all four at each opening.
    public override void onClose()
    {
        foreach (var card in items) card.onClose();
    }

    public void showDetail(PopupPlayerStatTalent_Item card)
    {
        var detail = PopupManager.show<PopupTalentDetail>();
        if (detail == null) return;
        detail.show(card.data);
        detail.addCloseCallback(() =>
        {
            foreach (var c in items)
            {
                if (!c.Node.ActiveSelf) continue;
                c.refreshSkills();
                c.refreshRandAtt();
            }
        });
    }
}
