using System.Text;

namespace Tovrin.Game.Tables;

/// <summary>
/// Korean particles that depend on the word before them. A text writes the pair ("{0}을(를)", "{0}(으)로") where the
/// word is filled in later; <see cref="Resolve"/> keeps the one that fits the filled word's last sound: 을/이/은/과/으로
/// after a final consonant, 를/가/는/와/로 after a vowel, and 로 after ㄹ. Digits and Latin letters count as they are
/// read aloud ("2를", "10을", "HP를"). Where the word before gives no sound (a sign, an empty field) the pair stays.
/// </summary>
public static class Particles
{
    // (pair as written, after a final consonant, after a vowel)
    static readonly (string Pair, string Closed, string Open)[] Pairs =
    [
        ("을(를)", "을", "를"), ("를(을)", "을", "를"),
        ("이(가)", "이", "가"), ("가(이)", "이", "가"),
        ("은(는)", "은", "는"), ("는(은)", "은", "는"),
        ("과(와)", "과", "와"), ("와(과)", "과", "와"),
        ("(으)로", "으로", "로"), ("으로(로)", "으로", "로"),
    ];

    enum Ending { Unknown, Vowel, Consonant, Rieul }

    public static string Resolve(string text)
    {
        if (text.IndexOf('(', StringComparison.Ordinal) < 0) return text;
        StringBuilder? sb = null;
        int copied = 0;
        for (int i = 0; i < text.Length; i++)
        {
            foreach (var (pair, closed, open) in Pairs)
            {
                if (string.CompareOrdinal(text, i, pair, 0, pair.Length) != 0) continue;
                var ending = EndingBefore(text, i);
                if (ending == Ending.Unknown) break;
                string chosen = ending == Ending.Vowel || ending == Ending.Rieul && open == "로" ? open : closed;
                sb ??= new StringBuilder(text.Length);
                sb.Append(text, copied, i - copied).Append(chosen);
                copied = i + pair.Length;
                i = copied - 1;
                break;
            }
        }
        if (sb == null) return text;
        return sb.Append(text, copied, text.Length - copied).ToString();
    }

    // The sound that ends the word before position `at`, looking past colour tags and closing quotes or brackets.
    static Ending EndingBefore(string text, int at)
    {
        int i = at - 1;
        while (i >= 0)
        {
            char c = text[i];
            if (c == '>')
            {
                int open = text.LastIndexOf('<', i);
                if (open < 0) return Ending.Unknown;
                i = open - 1;
            }
            else if (c is '\'' or '"' or ')' or ']' or '」' or '』' or '’' or '”') i--;
            else break;
        }
        if (i < 0) return Ending.Unknown;
        char last = text[i];
        if (last is >= '가' and <= '힣')
        {
            int final = (last - '가') % 28;
            return final == 0 ? Ending.Vowel : final == 8 ? Ending.Rieul : Ending.Consonant;
        }
        if (char.IsAsciiDigit(last)) return Number(text, i);
        if (char.IsAsciiLetter(last)) return Latin(text, i);
        return Ending.Unknown;
    }

    // 0 영, 1 일, 2 이, 3 삼, 4 사, 5 오, 6 육, 7 칠, 8 팔, 9 구; a round number ends in its place: 십, 백, 천, 만, 억, 조.
    static Ending Number(string text, int last)
    {
        int start = last;
        while (start > 0 && (char.IsAsciiDigit(text[start - 1]) || text[start - 1] == ',')) start--;
        bool afterPoint = start > 0 && text[start - 1] == '.';
        int zeros = 0;
        for (int k = last; k >= start && !afterPoint; k--)
        {
            if (text[k] == ',') continue;
            if (text[k] != '0') break;
            zeros++;
        }
        bool allZero = true;
        for (int k = start; k <= last; k++) if (text[k] is not ('0' or ',')) allZero = false;
        if (zeros == 0 || allZero) return Digit(text[last]);
        return zeros is >= 12 and < 16 ? Ending.Vowel : Ending.Consonant;
    }

    static Ending Digit(char d) => d switch
    {
        '1' or '7' or '8' => Ending.Rieul,
        '0' or '3' or '6' => Ending.Consonant,
        _ => Ending.Vowel,
    };

    // A word of capitals reads letter by letter (L 엘, M 엠, N 엔, R 알); another ends as it sounds (-l, -m, -n, -ng,
    // and the stops -k, -p, -t).
    static Ending Latin(string text, int last)
    {
        int start = last;
        while (start > 0 && char.IsAsciiLetter(text[start - 1])) start--;
        char c = text[last];
        bool spelled = last == start || text.AsSpan(start, last - start + 1).IndexOfAnyInRange('a', 'z') < 0;
        if (spelled)
            return char.ToUpperInvariant(c) switch
            {
                'L' or 'R' => Ending.Rieul,
                'M' or 'N' => Ending.Consonant,
                _ => Ending.Vowel,
            };
        return char.ToLowerInvariant(c) switch
        {
            'l' => Ending.Rieul,
            'm' or 'n' or 'g' or 'k' or 'p' or 't' => Ending.Consonant,
            _ => Ending.Vowel,
        };
    }
}
