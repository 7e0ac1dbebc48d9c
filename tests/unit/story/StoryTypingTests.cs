using Tovrin.Game.Story;

namespace Tovrin.Tests.Story;

public class StoryTypingTests
{
    // Everything from an opening tag to the end of its closing tag counts for nothing: a highlighted word appears at once.
    [Theory]
    [InlineData("ab", 2)]
    [InlineData("ab<color=#ff0000>cd</color>e", 3)]
    // A pair inside a pair is left out in both spans; a length below 0 shows the text at once.
    [InlineData("<color=#ff0000>a<color=#00ff00>b</color>c</color>", -24)]
    [InlineData("a<b", 3)]
    [InlineData("a</color>b", 2 + 8)]
    [InlineData("", 0)]
    public void TheTypingLengthLeavesOutTaggedSpans(string text, int length) => Assert.Equal(length, StoryTyping.typingLength(text));

    [Fact]
    public void TwoPlainLettersATaggedPairAndOneMoreTypeInNinetyMilliseconds()
    {
        Assert.Equal(0.09f, StoryTyping.duration("ab<color=#ff0000>cd</color>e"), 5);
        Assert.Equal(0f, StoryTyping.duration("<color=#ff0000>a<color=#00ff00>b</color>c</color>"));
    }
}
