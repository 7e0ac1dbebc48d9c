using Tovrin.Platform.Tweens;

namespace Tovrin.Platform.Text;

/// <summary>Typing effects: the text appears a character at a time, tags kept whole, the lines where the full text puts them.</summary>
public static class LabelTyping
{
    const string Property = "typing";

    /// <summary>
    /// Sets the full text and reveals it over <paramref name="duration"/> seconds (linear unless eased otherwise).
    /// Killing the tween leaves what is shown; setting <see cref="Label.Text"/> again shows it all.
    /// </summary>
    public static Tweener<float> TypeText(this Label label, string text, float duration)
    {
        label.Text = text;
        int count = RichText.VisibleCount(label.Rich ? text : RichText.Escape(text));
        label.VisibleCharacters = 0;
        var tween = Tween.To(label, Property, () => Math.Max(0, label.VisibleCharacters),
            v => label.VisibleCharacters = (int)v >= count ? -1 : (int)v, count, duration);
        tween.SetEase(Ease.Linear);
        tween.OnComplete(() => label.VisibleCharacters = -1);
        return tween;
    }
}
