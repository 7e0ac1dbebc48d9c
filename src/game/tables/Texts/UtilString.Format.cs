using System.Globalization;
using System.Numerics;
using System.Text;
using Tovrin.Game.Values;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Tables;

// The display of big numbers in Korean myriad units, leaderboard score packing and small text helpers.
public static partial class UtilString
{
    public static readonly string[] tailStr =
        ["", "만", "억", "조", "경", "해", "자", "양", "구", "간", "정", "재", "극", "항", "아", "나", "불", "무"];

    const int GroupDigits = 4;
    const int PlainBelow = 1000000;
    const long RankExponentStep = 100000000;
    const int RankMantissaDigits = 8;
    public const int RankNoneTextNo = 7906;

    public static string toUnitStr(int num) => toUnitStr((InfiniteNumber)num);
    public static string toUnitStr(uint num) => toUnitStr((InfiniteNumber)num);
    public static string toUnitStr(long num) => toUnitStr((InfiniteNumber)num);

    /// <summary>Below a million: digits with ","; above: the top four-digit group with its unit and the group below.</summary>
    public static string toUnitStr(InfiniteNumber num)
    {
        if (num.Value < PlainBelow) return num.Value.ToString("#,0", CultureInfo.InvariantCulture);
        string s = num.ToString();
        int g = (s.Length - 1) / GroupDigits;
        bool topOnly = g >= tailStr.Length;
        if (topOnly) g = tailStr.Length - 1;
        int topLength = s.Length - GroupDigits * g;
        var sb = new StringBuilder();
        var top = BigInteger.Parse(s.AsSpan(0, topLength), NumberStyles.None, CultureInfo.InvariantCulture);
        if (!top.IsZero) sb.Append(top.ToString(CultureInfo.InvariantCulture)).Append(tailStr[g]);
        if (!topOnly)
        {
            int next = int.Parse(s.AsSpan(topLength, GroupDigits), NumberStyles.None, CultureInfo.InvariantCulture);
            if (next != 0)
            {
                if (sb.Length > 0) sb.Append(' ');
                sb.Append(next.ToString(CultureInfo.InvariantCulture)).Append(tailStr[g - 1]);
            }
        }
        return sb.ToString();
    }

    public static string toUnitStrAbs(InfiniteNumber num) => toUnitStr(num);

    /// <summary>A time left or passed as two-digit hours, minutes and seconds ("03:07:09"): the hours within a day; below zero is "00:00:00".</summary>
    public static string Clock(long ticks)
    {
        var span = TimeSpan.FromTicks(Math.Max(0, ticks));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>Keeps the two groups the display shows: mantissa plus the group count times 10^8.</summary>
    public static double toRankScore(InfiniteNumber score)
    {
        string s = score.ToString();
        int d = s.Length - 1;
        long mantissa = d > RankMantissaDigits - 1
            ? long.Parse(s.AsSpan(0, d % GroupDigits + 5), NumberStyles.None, CultureInfo.InvariantCulture)
            : (long)score;
        return mantissa + (double)(d / GroupDigits) * RankExponentStep;
    }

    public static string fromRankScore(long score)
    {
        string s = score.ToString(CultureInfo.InvariantCulture);
        if (s.Length <= RankMantissaDigits) return toUnitStr(score);
        int n = int.Parse(s.AsSpan(0, s.Length - RankMantissaDigits), NumberStyles.None, CultureInfo.InvariantCulture);
        var mantissa = BigInteger.Parse(s.AsSpan(s.Length - RankMantissaDigits), NumberStyles.None, CultureInfo.InvariantCulture);
        return toUnitStr(new InfiniteNumber(mantissa * BigInteger.Pow(10000, n - 1)));
    }

    /// <summary>The rank in digits; no rank, or one past the board's limit, gives the "no rank" text.</summary>
    public static string getRankStr(int rank) =>
        rank <= 0 || rank > Defines.LeaderboardRankLimit ? Strings.get(RankNoneTextNo) : rank.ToString(CultureInfo.InvariantCulture);

    public static bool valid(string? str) => !string.IsNullOrEmpty(str);

    /// <summary>#RGB, #RGBA, #RRGGBB, #RRGGBBAA or a colour name; anything else is (0, 0, 0, 0).</summary>
    public static Color toColor(string? str) => Color.TryParseHtml(str, out var c) ? c : Color.Clear;

    public static string toBase64(string str) => Convert.ToBase64String(Utf8NoBom.GetBytes(str));

    public static string fromBase64(string str) => Utf8NoBom.GetString(Convert.FromBase64String(str));
}
