/*
 * Builds one leaderboard row and fills it with an entry. Template creates the node tree and
 * attaches the component with its labels and medal already assigned; setData can then be called
 * again and again as the popup reuses the row for other entries or boards.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.Screens.Ranking;

/// <summary>A board row: rank, name and score. Names come from other players and show as they are, never as markup.</summary>
public sealed class PopupRankingItem : Component
{
    public const float Height = 76;
    const float RankWidth = 160, ScoreWidth = 480;
    public Label lbRank = null!, lbName = null!, lbScore = null!;
    public Image medal = null!;
    public LT lType;
    public info_leaderboard_item? data;

    public static Node Template(string name = "RankRow")
    {
        var c = new PopupRankingItem();
        var root = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Box("RankCell",
                Kit.Picture(out c.medal, "", "Medal").Size(60, 60).Place(new(0.5f, 0.5f)),
                Kit.Text(out c.lbRank, "", TextStyle.Heading, HAlign.Center, "LblRank").Fill()).Width(RankWidth),
            Kit.Text(out c.lbName, "", TextStyle.Body, HAlign.Left, "LblName").Grow(),
            Kit.Text(out c.lbScore, "", TextStyle.Body, HAlign.Right, "LblScore").Width(ScoreWidth))).Named(name).Height(Height);
        // Child 0 of the strip is expected to be the row itself; if the strip's structure changes,
        // this lookup fails.
        root.GetChild(0).Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        c.lbName.Rich = c.lbRank.Rich = c.lbScore.Rich = false;
        c.medal.RaycastTarget = false;
        c.medal.PreserveAspect = true;
        root.Add(c);
        return root;
    }

    public void setData(LT type, info_leaderboard_item entry)
    {
        lType = type;
        data = entry;
        lbScore.Text = RankScores.of(type, entry.score);
        lbRank.Text = UtilString.getRankStr(entry.rank);
        lbName.Text = entry.nick_name ?? "";
        // Rank 2 gives image/ranking/medal_2; rank 4, or 0, gives an empty key. The medal is then
        // switched off, which also clears what a reused row showed before.
        string medalKey = entry.rank is >= 1 and <= 3 ? RankArt.Medal(entry.rank) : "";
        Kit.SetSprite(medal, medalKey);
        medal.Enabled = medalKey.Length > 0;
    }
}
