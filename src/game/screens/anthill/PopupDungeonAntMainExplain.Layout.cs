using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// The explanation's tree, top to bottom: the category, the crest beside the quest name and step, the description,
// the sign, and the row of items the dungeon drops; a kind that drops nothing shows its anthill in that room instead.
public sealed partial class PopupDungeonAntMainExplain
{
    const float Crest = 150, Inset = 22;

    public static Node Template(out PopupDungeonAntMainExplain explain)
    {
        var e = new PopupDungeonAntMainExplain();
        var column = Kit.Column(Kit.Gap / 2,
            Kit.Text(out e.lbTitle, "", TextStyle.Muted, HAlign.Left, "LblCategory").Height(40),
            Kit.Row(Kit.Gap,
                Kit.Picture(out e.grade, "", "Crest").Size(Crest, Crest),
                Kit.Column(4,
                    Kit.Text(out e.lbQuestName, "", TextStyle.Heading, HAlign.Left, "LblQuestName").Height(60),
                    Kit.Text(out e.lbStep, "", TextStyle.Body, HAlign.Left, "LblExplainStep").Height(50)).Grow()).Height(Crest),
            Kit.Text(out e.lbDesc, "", TextStyle.Body, HAlign.Left, "LblDesc").Height(220),
            Kit.Text(out e.lbSign, "", TextStyle.Muted, HAlign.Right, "LblSign").Height(44),
            e.kindArt = Kit.Picture(out e.kindImage, "", "KindArt").Grow(),
            e.itemArea = Kit.Column(6,
                Kit.Text(Strings.get(AnthillTexts.Drops), TextStyle.Muted, HAlign.Left, "LblDrops").Height(36),
                e.itemParent = Kit.Row(Kit.Gap / 2).Named("DropItems").Height(PopupDungeonAntMainExplainItem.Size)).Named("DropArea").Height(160));
        column.Get<ColumnLayout>()!.Padding = new Padding(Inset, Inset, Inset, Inset);
        e.itemParent.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        e.lbDesc.Wrap = true;
        e.lbDesc.VAlign = VAlign.Top;
        e.grade.PreserveAspect = true;
        e.kindImage.PreserveAspect = true;
        e.kindImage.RaycastTarget = false;
        var root = Kit.Well(column).Named("Explain");
        root.Add(e);
        explain = e;
        return root;
    }
}
