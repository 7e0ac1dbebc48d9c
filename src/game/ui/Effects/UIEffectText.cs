using System.Collections;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;

namespace Tovrin.Game.UI;

/// <summary>
/// A floating text ("+1,500") under the count it adds to: it appears just below the count's box, never over its
/// digits (gains come many a second, and one starting over the count hid it), drops a little, stays a moment and
/// hands itself back.
/// </summary>
public sealed class UIEffectText : UIEffectBase
{
    public const string TemplateName = "EffectUIText";
    public const float Start = -48, Drop = -68, DropTime = 0.1f, Stay = 0.5f;

    public Label lb = null!;
    public Action<UIEffectText>? onRelease;

    /// <summary>Shows the text on <paramref name="parent"/>; with no parent it is handed back at once, never shown.</summary>
    public void play(Node? parent, Color color, string text)
    {
        if (parent == null) { release(); return; }
        setData(parent, UIEffects.onRemove);
        lb.Text = text;
        lb.Color = color;
        StartRoutine(Float());
    }

    IEnumerator Float()
    {
        Node.KillTweens();
        Node.LocalPosition = Node.LocalPosition with { Y = Start };
        // The drop runs on while the stay is counted.
        Node.MoveLocalY(Drop, DropTime);
        yield return Wait.Seconds(Stay);
        release();
    }

    public override void onPut()
    {
        var r = onRelease;
        onRelease = null;
        r?.Invoke(this);
        Node.KillTweens();
        base.onPut();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onRelease = null;
    }

    internal static Node Template()
    {
        var p = new UIEffectText();
        var root = Kit.Text(out p.lb, "", TextStyle.Pop, HAlign.Center, TemplateName).Size(360, 70);
        root.Add(p);
        return root;
    }
}
