/*
 * Builds the forum window around a new PopupForum, whose fields receive the labels and scroll
 * views through out arguments. The list and the body are made first, since the window's row takes
 * them as finished nodes. The post labels start empty, and play and showPost write them once a
 * page is shown.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Forum;

// The forum window's tree: the list of posts at the left, the open post (tag and date, title, scrolling text) at the right.
public sealed partial class PopupForum
{
    const float ListWidth = 720, PostHeadHeight = 44, PostTitleHeight = 70;

    public static Node Template()
    {
        var p = new PopupForum();
        var list = Kit.List(out p.listScroll, out p.itemParent, Kit.Gap / 2, "PostList").Width(ListWidth);
        // Added to the list itself and not to itemParent, which holds the post rows; play shows it
        // when there are no posts.
        list.AddChild(Kit.Text(out p.lbEmpty, "", TextStyle.Muted, HAlign.Center, "LblEmpty").Fill().Hidden());
        var body = Kit.List(out p.bodyScroll, out var bodyContent, Kit.Gap, "PostBody").Grow();
        bodyContent.AddChild(Kit.Text(out p.lbPostBody, "", TextStyle.Body, HAlign.Left, "LblBody"));
        p.lbPostBody.Wrap = true;
        // A long text keeps its size and scrolls instead of shrinking.
        p.lbPostBody.ShrinkToFit = false;
        p.lbPostBody.VAlign = VAlign.Top;
        // This title only stands until play writes the board's or the page's own.
        var root = Kit.Window(out p.lbTitle, Strings.get(ForumTexts.Board), p.close,
            Kit.Row(Kit.Gap * 1.5f,
                list,
                Kit.Column(Kit.Gap,
                    Kit.Row(Kit.Gap,
                        Kit.Text(out p.lbPostTag, "", TextStyle.Body, HAlign.Left, "LblTag").Width(120),
                        Kit.Spacer(),
                        Kit.Text(out p.lbPostDate, "", TextStyle.Small, HAlign.Right, "LblDate").Width(240)).Height(PostHeadHeight),
                    Kit.Text(out p.lbPostTitle, "", TextStyle.Heading, HAlign.Left, "LblPostTitle").Height(PostTitleHeight),
                    body).Named("Post").Grow()).Grow());
        p.lbPostDate.Color = UiTheme.MutedText;
        root.Named(nameof(PopupForum)).Add(p);
        return root;
    }
}
