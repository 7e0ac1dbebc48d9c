using System.Globalization;
using Tovrin.Game.Tables;
using Tovrin.Tools.Packer;

namespace Tovrin.Tools.Check;

/// <summary>
/// The forum window draws a board from the tables: every board the game opens (the home page, the three boards of the
/// global settings, each event category's board) needs a row and at least one post, and every post a board and a
/// real date, or the player opens an empty page.
/// </summary>
static class ForumRules
{
    const string Boards = "forum_board", Posts = "forum_post";

    public static void Check(TablePacker packer, Problems problems)
    {
        string boards = SourceOf(packer, Boards), posts = SourceOf(packer, Posts);
        var opened = new List<(int Board, string By)> { (Config.ForumHomeBoard, "the home banner") };
        if (Config.settings is { } s)
            opened.AddRange([(s.ForumBoardIDNotice, "ForumBoardIDNotice"), (s.ForumBoardIDInGame, "ForumBoardIDInGame"), (s.ForumBoardIDInSetting, "ForumBoardIDInSetting")]);
        foreach (var cat in Config.tableEvtDungeonCat.Values)
            opened.Add((cat.board_id, "event category " + Num(cat.no) + "'s board_id"));
        foreach (var (board, by) in opened)
        {
            if (Config.getInfoForumBoard(board) == null) problems.Add(boards, 0, $"board {Num(board)}, which {by} opens, is missing");
            else if (Config.getForumPosts(board).Count == 0) problems.Add(posts, 0, $"board {Num(board)}, which {by} opens, has no posts");
        }
        int row = 0;
        foreach (var post in Config.tableForumPost.Values)
        {
            row++;
            if (post.board_no == Config.ForumHomeBoard || Config.getInfoForumBoard(post.board_no) == null)
                problems.Add(posts, row, $"board_no: post {Num(post.no)} names board {Num(post.board_no)}, which is no board of its own");
            if (!Enum.IsDefined(post.post_kind)) problems.Add(posts, row, $"post_kind: post {Num(post.no)} has kind {Num((int)post.post_kind)}, which has no tag");
            if (!ValidDate(post.write_date)) problems.Add(posts, row, $"write_date: post {Num(post.no)} has {Num(post.write_date)}, which is no yyMMddHH date");
        }
    }

    static bool ValidDate(int yyMMddHH) => DateTime.TryParseExact(yyMMddHH.ToString("D8", CultureInfo.InvariantCulture), "yyMMddHH",
        CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    static string SourceOf(TablePacker packer, string sheet) =>
        packer.SourceOf.TryGetValue(Path.Combine(packer.Writer.SheetFolder, sheet), out var source) ? source : sheet;

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
