using System.Globalization;
using System.Numerics;
using Tovrin.Game.Values;

namespace Tovrin.Game.Tables;

// A stat value as screens show it, by its row of the stat display table.
public static partial class Defines
{
    const int TextRise = 2900;
    const int TextFall = 2899;
    static readonly BigInteger DropDecimalsFrom = 1_000_000;

    /// <summary>The text of one of the four display forms; any other form is empty.</summary>
    public static string getStatText(int statNo, int statTextType)
    {
        if (statTextType is < 1 or > 4) return "";
        var row = uiStatInfo[statNo];
        return Strings.get(statTextType switch { 1 => row.type_1_text_no, 2 => row.type_2_text_no, 3 => row.type_3_text_no, _ => row.type_4_text_no });
    }

    /// <summary>A stat line: the form's text filled with the amount and the word for a rise or a fall.</summary>
    public static string getStatText(int statNo, int text_type, InfiniteNumber amount, InfiniteNumber increaseValue)
    {
        bool rise = amount.Value.IsZero ? increaseValue.Value.Sign >= 0 : amount.Value.Sign > 0;
        string direction = Strings.get(rise ? TextRise : TextFall);
        return text_type switch
        {
            1 => string.Format(CultureInfo.InvariantCulture, getStatText(statNo, 1), getStatAmountStr(statNo, amount, false), direction),
            2 => string.Format(CultureInfo.InvariantCulture, getStatText(statNo, 2), getStatAmountStr(statNo, amount, true)),
            3 => string.Format(CultureInfo.InvariantCulture, getStatText(statNo, 3), direction),
            4 => getStatText(statNo, 4),
            _ => "",
        };
    }

    /// <summary>
    /// An amount in the stat's internal unit as display text with the row's decimals: half up on the first hidden
    /// digit, trailing zeros dropped, no decimals from a million on.
    /// </summary>
    public static string getStatAmountStr(int statNo, InfiniteNumber amount, bool useNegative)
    {
        var row = uiStatInfo[statNo];
        int p = row.decimal_point_display;
        BigInteger m = StatBase.getMultiple(statNo).Value;
        bool neg = amount.Value.Sign < 0;
        BigInteger scale = BigInteger.Pow(10, p + 1);
        BigInteger v = BigInteger.Abs(amount.Value) * scale / m;
        if (v % 10 >= 5) v += 10;
        BigInteger frac = v % scale / 10, w = v / scale;
        int count = 0;
        if (frac >= 1)
            for (int t = 0; t <= p && frac % 10 == 0; t++) { frac /= 10; count++; }
        if (useNegative && neg) w = -w;
        string percent = row.show_percent_display ? "%" : "";
        if (frac.IsZero) return UtilString.toUnitStr(new InfiniteNumber(w)) + percent;
        string minus = useNegative && neg && w.IsZero ? "-" : "";
        string whole = UtilString.toUnitStr(new InfiniteNumber(w));
        if (w >= DropDecimalsFrom) return minus + whole + percent;
        string decimals = frac.ToString("D" + Num(Math.Max(p - count, 0)), CultureInfo.InvariantCulture);
        return minus + whole + "." + decimals + percent;
    }
}
