/*
 * Checks RichText, which splits text into characters with an optional tint from colour tags. A tag
 * counts only as <color=#rrggbb> with six hex digits, or as a closing tag while a colour is open;
 * other text prints as it stands. One table of cases drives Scan, Strip and VisibleCount together,
 * so the three have to agree.
 */
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;

namespace Tovrin.Tests.Platform.Text;

public class RichTextTests
{
    // Each case: source, printed text, and per printed character '.' for untinted or r/g for red/green.
    public static TheoryData<string, string, string> Cases => new()
    {
        { "<color=#ff0000>빨강</color>", "빨강", "rr" },
        { "a<color=#FF0000>b<color=#00ff00>c</color>d</color>e", "abcde", ".rgr." },
        { "<color=#Ff0000>x</color>", "x", "r" },
        { "<name>님", "<name>님", "......." },
        { "\\<color=#ff0000>x", "<color=#ff0000>x", "................" },
        { "<color=#00FF00>열린 채", "열린 채", "gggg" },
        { "a</color>b", "a</color>b", ".........." },
        { "<color=#ff00zz>a</color>", "<color=#ff00zz>a</color>", "........................" },
        { "<color=red>a</color>", "<color=red>a</color>", "...................." },
        { "<b>x</b>", "<b>x</b>", "........" },
        { "a\\b", "a\\b", "..." },
        { "<color=#ff0000>", "", "" },
        { "<color=#ff0000", "<color=#ff0000", ".............." },
    };

    /// <summary>
    /// Tags nest: in the "abcde" case d is red again once green closes. A backslash vanishes only
    /// in front of a tag, which then prints, and a colour left open lasts to the end.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void ParsesOnlyColourTags(string source, string printed, string tints)
    {
        var chars = new List<TextChar>();
        RichText.Scan(source, true, chars, new List<Color>());
        Assert.Equal(printed, string.Concat(chars.Select(c => char.ConvertFromUtf32(c.CodePoint))));
        var red = Color.FromBytes(255, 0, 0);
        var green = Color.FromBytes(0, 255, 0);
        // A question mark stands for a tint that is neither red nor green, so a wrong colour fails
        // the comparison.
        Assert.Equal(tints, string.Concat(chars.Select(c => !c.Tinted ? '.' : c.Tint == red ? 'r' : c.Tint == green ? 'g' : '?')));
        Assert.Equal(printed, RichText.Strip(source));
        Assert.Equal(printed.Length, RichText.VisibleCount(source));
    }

    [Fact]
    public void PlainModePrintsTagsAsTheyStand()
    {
        var chars = new List<TextChar>();
        RichText.Scan("<color=#ff0000>a</color>", false, chars);
        // The opening tag has 15 characters, the letter 1 and the closing tag 8.
        Assert.Equal(24, chars.Count);
        Assert.DoesNotContain(chars, c => c.Tinted);
    }

    /// <summary>
    /// A tag is included only once a character after it is: 2 stops before the opening tag and 4
    /// before the closing one. A count past the end gives the whole text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "ab")]
    [InlineData(3, "ab<color=#ff0000>c")]
    [InlineData(4, "ab<color=#ff0000>cd")]
    [InlineData(5, "ab<color=#ff0000>cd</color>e")]
    [InlineData(9, "ab<color=#ff0000>cd</color>e")]
    public void PrefixKeepsTagsWhole(int visible, string expected) =>
        Assert.Equal(expected, RichText.Prefix("ab<color=#ff0000>cd</color>e", visible));

    /// <summary>
    /// Strip has to undo Escape, also for text that already contains backslashes.
    /// </summary>
    [Theory]
    [InlineData("<name>")]
    [InlineData("<color=#ff0000>가짜</color>")]
    [InlineData("a\\<b \\ c")]
    public void EscapedTextPrintsExactly(string raw) => Assert.Equal(raw, RichText.Strip(RichText.Escape(raw)));

    [Fact]
    public void SurrogatePairsAreOneCharacter()
    {
        var chars = new List<TextChar>();
        RichText.Scan("a😀b", true, chars);
        // The emoji takes two UTF-16 units but counts as one character, so a prefix of 2 must keep
        // both halves.
        Assert.Equal(new[] { 'a', 0x1F600, 'b' }, chars.Select(c => c.CodePoint));
        Assert.Equal("a😀", RichText.Prefix("a😀b", 2));
    }
}
