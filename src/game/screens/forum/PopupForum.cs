using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Services;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Forum;

/// <summary>
/// The fan forum's page over the game: the board's posts on the left, newest first, and the chosen post's text on the
/// right (the board's description until one is chosen). Closing it, by its button or the back key, closes the page
/// through the forum service. The game goes on underneath. Pooled: post rows are reused.
/// </summary>
public sealed partial class PopupForum : PopupBase
{
    public Label lbTitle = null!, lbPostTag = null!, lbPostDate = null!, lbPostTitle = null!, lbPostBody = null!, lbEmpty = null!;
    public Node itemParent = null!;
    public ScrollView listScroll = null!, bodyScroll = null!;
    public readonly List<ForumPostItem> itemLst = new();
    public ForumPage? page;
    public InfoForumPost? selected;

    public override void onOpen() { }

    /// <summary>Shows a page the service opened: its board's title and posts, or the service's own words for a board the tables lack.</summary>
    public void play(ForumPage forumPage)
    {
        page = forumPage;
        var board = Config.getInfoForumBoard(forumPage.BoardNo);
        lbTitle.Text = board != null ? Strings.get(board.title_text_no) : forumPage.Title;
        var posts = board != null ? Config.getForumPosts(board.no) : [];
        Rows.Show(itemLst, posts, () =>
        {
            var item = itemParent.AddChild(ForumPostItem.Template()).Require<ForumPostItem>();
            item.Node.Name = "Post" + itemLst.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.onSelect = onSelectPost;
            return item;
        }, (item, post) => item.setData(post, false));
        lbEmpty.Node.SetActive(posts.Count == 0);
        lbEmpty.Text = board != null ? Strings.get(ForumTexts.Empty) : forumPage.Body;
        Rewind(listScroll);
        showPost(null, board);
    }

    void onSelectPost(ForumPostItem item)
    {
        foreach (var i in itemLst) i.setSelected(i == item);
        showPost(item.data, null);
    }

    // The right side: the chosen post, or the board's description with a hint to choose one.
    void showPost(InfoForumPost? post, InfoForumBoard? board)
    {
        selected = post;
        lbPostTag.Text = post != null ? Strings.get(ForumLabels.Tag(post.post_kind)) : "";
        if (post != null) lbPostTag.Color = ForumLabels.TagColour(post.post_kind);
        lbPostDate.Text = post != null ? ForumLabels.Date(post.write_date) : "";
        lbPostTitle.Text = post != null ? Strings.get(post.title_text_no)
            : board != null ? Strings.get(board.desc_text_no) : Strings.get(ForumTexts.Board);
        lbPostBody.Text = post != null ? Strings.get(post.body_text_no) : Strings.get(ForumTexts.PickAPost);
        lbPostBody.Color = post != null ? UiTheme.Cream : UiTheme.MutedText;
        Rewind(bodyScroll);
    }

    static void Rewind(ScrollView scroll)
    {
        scroll.StopMovement();
        scroll.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public override void onClose()
    {
        page = null;
        selected = null;
        // The service's page closes with the window; when the service closed first, this does nothing.
        OutsideServices.Forum?.Close();
    }
}
