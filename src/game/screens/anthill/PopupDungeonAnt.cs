using Tovrin.Game.Screens.Anthill;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>
/// The anthill dungeons: the list of the seven kinds, and over it the panel of the kind chosen. Back in a kind's panel
/// returns to the list; back in the list closes the screen. Pooled: the entries are made at the first opening.
/// </summary>
public sealed partial class PopupDungeonAnt : PopupBase
{
    /// <summary>Where an entry stands on the list and which kind it shows.</summary>
    public sealed record ItemParentInfo(Node parent, Defines.ContentType cType);

    static readonly int[] HudItems = [3904, 3002, 3001];

    public Label lbTitle = null!;
    public PopupDungeonAntMain main = null!;
    public readonly List<ItemParentInfo> itemParents = new();
    public readonly List<Node> bots = new();
    public readonly Dictionary<Defines.ContentType, PopupDungeonAntItem> items = new();
    public Hud_UI targetUI = null!;

    /// <summary>The open condition of a kind's entry on the list.</summary>
    public static Defines.ContentOpenCondType OpenCondition(Defines.ContentType cType) =>
        Defines.ContentOpenCondType.dungeon_anthill01_btn + ((int)cType - (int)Defines.ContentType.dungeon_anthill_01);

    public override void onOpen()
    {
        main.hide();
        resetTop();
        if (items.Count == 0)
            for (int k = 0; k < itemParents.Count; k++)
            {
                var place = itemParents[k];
                var label = place.parent.Parent!.AddChild(NameLabel());
                var entry = place.parent.AddChild(PopupDungeonAntItem.Template()).Require<PopupDungeonAntItem>();
                entry.setData(k < bots.Count ? bots[k] : null, label.Require<Label>(), place.cType, onBtn);
                items[place.cType] = entry;
            }
        foreach (var entry in items.Values) entry.refresh();
    }

    void resetTop()
    {
        lbTitle.Text = Strings.get(AnthillTexts.Title);
        targetUI.setData(true, HudItems);
    }

    /// <summary>Goes straight to a kind's panel, as a tap on its entry does; a kind without an entry changes nothing.</summary>
    public void setContentType(Defines.ContentType cType)
    {
        if (items.TryGetValue(cType, out var entry)) onBtn(entry);
    }

    public void onBtn(PopupDungeonAntItem item) => main.setData(item.cType);

    public override void close()
    {
        if (main.isShow)
        {
            main.hide();
            resetTop();
            return;
        }
        base.close();
    }

    public override void onClose() => main.hideCurrent();
}
