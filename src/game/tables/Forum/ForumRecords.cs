namespace Tovrin.Game.Tables;

/// <summary>A board of the fan forum: board 0 is the home page, which lists the newest posts of every board.</summary>
public class InfoForumBoard
{
    public int no;
    public int title_text_no;
    public int desc_text_no;
}

/// <summary>What a post is: its tag on the list.</summary>
public enum ForumPostKind { Notice = 1, Tip = 2, Patch = 3, Event = 4 }

/// <summary>One post of a board: its tag, title, text and the date it was written (yyMMddHH, game clock).</summary>
public class InfoForumPost
{
    public int no;
    public int board_no;
    public ForumPostKind post_kind;
    public int title_text_no;
    public int body_text_no;
    public int write_date;
}
