using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.Story;

/// <summary>
/// How story texts type out: a fixed time per counted character, where everything from an opening tag to the end of
/// its closing tag (the coloured words included) counts for nothing, so a highlighted name appears at once.
/// </summary>
public static class StoryTyping
{
    public const float DelayPerText = 0.03f;
    const string Property = "storyTyping";

    /// <summary>The text's length less every span from an opening tag to the end of its closing tag.</summary>
    public static int typingLength(string text)
    {
        var open = new Stack<int>();
        var tags = new List<(int start, int length, bool closing)>();
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '<') open.Push(i);
            else if (text[i] == '>' && open.Count > 0)
            {
                int start = open.Pop();
                tags.Add((start, i - start + 1, text.AsSpan(start, i - start + 1).Contains("</", StringComparison.Ordinal)));
            }
        }
        var starts = new Stack<int>();
        int skipped = 0;
        foreach (var (start, length, closing) in tags)
        {
            if (!closing) starts.Push(start);
            // A closing tag without its opening one has no span to leave out.
            else if (starts.Count > 0) skipped += start - starts.Pop() + length;
        }
        return text.Length - skipped;
    }

    /// <summary>Seconds a text takes to type.</summary>
    public static float duration(string text, float perText = DelayPerText) => Math.Max(0, typingLength(text)) * perText;

    /// <summary>Sets the text and reveals it over its typing time; a text of length 0 or less shows at once.</summary>
    public static Tweener<float>? type(Label label, string text, float seconds)
    {
        Tween.Kill(label);
        label.Text = text;
        label.VisibleCharacters = -1;
        if (seconds <= 0) return null;
        int count = RichText.VisibleCount(label.Rich ? text : RichText.Escape(text));
        label.VisibleCharacters = 0;
        var tween = Tween.To(label, Property, () => Math.Max(0, label.VisibleCharacters),
            v => label.VisibleCharacters = (int)v >= count ? -1 : (int)v, count, seconds);
        tween.SetEase(Ease.Linear);
        tween.OnComplete(() => label.VisibleCharacters = -1);
        return tween;
    }

    /// <summary>Shows the whole text at once.</summary>
    public static void complete(Label label)
    {
        Tween.Kill(label);
        label.VisibleCharacters = -1;
    }
}
