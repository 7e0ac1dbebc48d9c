/*
 * Builds the node tree of one post row around a new component, whose label fields are filled
 * through the out arguments so that setData can write to them later.
 */
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Forum;

// A post's row: the tag at the left, the title over the date.
public sealed partial class ForumPostItem
{
    public const float Height = 112;
    const float TagWidth = 110, TitleHeight = 50, DateHeight = 34;

    public static Node Template()
    {
        var c = new ForumPostItem();
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Text(out c.lbTag, "", TextStyle.Body, HAlign.Center, "LblTag").Width(TagWidth),
            Kit.Column(2,
                Kit.Text(out c.lbTitle, "", TextStyle.Body, HAlign.Left, "LblTitle").Height(TitleHeight),
                Kit.Text(out c.lbDate, "", TextStyle.Small, HAlign.Left, "LblDate").Height(DateHeight)).Grow())).Named("Post").Height(Height);
        // Child 0 of the strip has to be the node with the RowLayout; another child placed ahead
        // of it would break this lookup.
        root.GetChild(0).Get<RowLayout>()!.Padding = new Padding(Kit.Gap, Kit.Gap, 0, 0);
        c.lbDate.Color = UiTheme.MutedText;
        root.Add(c);
        // A tap before setData has run does nothing, as onBtn checks for data.
        Kit.Clickable(root, c.onBtn);
        return root;
    }
}
