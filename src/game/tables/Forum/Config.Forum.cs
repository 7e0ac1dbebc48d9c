using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

// The fan forum's boards and posts, which the forum window draws over the game.
public static partial class Config
{
    /// <summary>The home page's board number: it shows the newest posts of all boards.</summary>
    public const int ForumHomeBoard = 0;

    public static readonly OrderedMap<int, InfoForumBoard> tableForumBoard = new();
    public static readonly OrderedMap<int, InfoForumPost> tableForumPost = new();

    static partial void loadInfoForum()
    {
        fill(tableForumBoard, sheet("forum_board"), (d, i) => new InfoForumBoard
        {
            no = d.getInt(i, "no", 0),
            title_text_no = d.getInt(i, "title_text_no", 0),
            desc_text_no = d.getInt(i, "desc_text_no", 0),
        }, r => r.no);
        fill(tableForumPost, sheet("forum_post"), (d, i) => new InfoForumPost
        {
            no = d.getInt(i, "no", 0),
            board_no = d.getInt(i, "board_no", 0),
            post_kind = (ForumPostKind)d.getInt(i, "post_kind", (int)ForumPostKind.Notice),
            title_text_no = d.getInt(i, "title_text_no", 0),
            body_text_no = d.getInt(i, "body_text_no", 0),
            write_date = d.getInt(i, "write_date", 0),
        }, r => r.no);
    }

    public static InfoForumBoard? getInfoForumBoard(int boardNo) => tableForumBoard.TryGetValue(boardNo, out var b) ? b : null;

    /// <summary>A board's posts, newest first; the home page takes those of every board.</summary>
    public static List<InfoForumPost> getForumPosts(int boardNo) =>
        [.. tableForumPost.Values.Where(p => boardNo == ForumHomeBoard || p.board_no == boardNo)
            .OrderByDescending(p => p.write_date).ThenBy(p => p.no)];
}
