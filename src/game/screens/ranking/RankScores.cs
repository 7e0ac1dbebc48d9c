using System.Globalization;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using LT = Tovrin.Game.Tables.Defines.LeaderBoardType;

namespace Tovrin.Game.Screens.Ranking;

/// <summary>
/// A board row's score as text. Scores come from other players through the server, so a row that cannot be a real
/// score (not a number, negative, a boss score past any real power, a stage pack the tables do not know) shows "-"
/// instead of stalling or breaking the board.
/// </summary>
public static class RankScores
{
    public const string Unknown = "-";
    /// <summary>The most groups of four digits a boss score's packed power may name.</summary>
    public const int MaxBossGroups = 100;
    const int MantissaDigits = 8;

    public static string of(LT type, double score)
    {
        if (!double.IsFinite(score) || score < 0 || score >= long.MaxValue) return Unknown;
        return type switch
        {
            LT.Hunt => ((long)score).ToString(CultureInfo.InvariantCulture),
            LT.Boss => boss((long)score),
            LT.Stage => stage((long)score),
            _ => Unknown,
        };
    }

    static string boss(long score)
    {
        string s = score.ToString(CultureInfo.InvariantCulture);
        if (s.Length > MantissaDigits)
        {
            int power = int.Parse(s.AsSpan(0, s.Length - MantissaDigits), NumberStyles.None, CultureInfo.InvariantCulture);
            if (power < 1 || power > MaxBossGroups) return Unknown;
        }
        return UtilString.fromRankScore(score);
    }

    static string stage(long score)
    {
        int pack = (int)(score % 10_000);
        if (pack > 0 && Config.getInfoContent(Defines.ContentType.Main)?.getInfoStagePack(pack) == null) return Unknown;
        return Data.Rank.parseStageScore(score);
    }
}
