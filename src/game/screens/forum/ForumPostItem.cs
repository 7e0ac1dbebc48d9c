/*
 * Fills a row from a post and passes taps on to its owner through onSelect. The row does not
 * highlight itself on a tap: PopupForum answers by calling setSelected on its rows, so one title
 * at most is gold.
 */
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Forum;

/// <summary>One post on a board's list: its tag, title and date; a tap opens it beside the list.</summary>
public sealed partial class ForumPostItem : Component
{
    public Label lbTag = null!, lbTitle = null!, lbDate = null!;
    public InfoForumPost? data;
    public Action<ForumPostItem>? onSelect;

    public void setData(InfoForumPost post, bool selected)
    {
        data = post;
        lbTag.Text = Strings.get(ForumLabels.Tag(post.post_kind));
        lbTag.Color = ForumLabels.TagColour(post.post_kind);
        lbTitle.Text = Strings.get(post.title_text_no);
        lbDate.Text = ForumLabels.Date(post.write_date);
        // Rows are reused, so the colour left by the last post is overwritten here.
        setSelected(selected);
    }

    public void setSelected(bool selected) => lbTitle.Color = selected ? UiTheme.GoldLight : UiTheme.Cream;

    public void onBtn()
    {
        if (data != null) onSelect?.Invoke(this);
    }
}
