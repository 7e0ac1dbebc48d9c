/*
 * Draws random pointer and keyboard input from the dice and plays it through the driver.
 * MonkeyRun.Act picks a method for an action and then reads last, the description that goes into
 * the digest and the recent actions. MonkeyRun and Outages draw from the same dice, so one draw
 * more, fewer or in another order changes what a seed plays from there on. The driver belongs to
 * one game run, so a restart during play needs new hands.
 */
using System.Numerics;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Tools.Monkey;

/// <summary>
/// The monkey's hands: random real input through the driver. Presses land wherever they land; a press on a covered
/// button reaches what covers it, as a player's would.
/// </summary>
sealed class MonkeyHands(Driver driver, SeededRandom dice)
{
    /// <summary>
    /// The entries are picked by index, so adding, removing or moving one changes what a seed
    /// types.
    /// </summary>
    static readonly string[] Typed =
    [
        "용사", "가나다라마바사아자차카타파하", "ㄱㄴㄷ", "abc", "Tovrin123", "  ", "0", "-1", "99999999999999999999",
        "<color=#ff0000>빨강</color>", "</color>", "<color=", "<b>굵게</b>", "\\<", "<<>>", "한글<>&\"'",
        "'; DROP TABLE saves;--", "{0}%s%n", "../../etc", "😀🎉", "\t", new string('가', 120), new string('x', 300),
    ];
    static readonly string[] Composed = ["ㅎ", "하", "한", "ㄱ", ""];
    static readonly Key[] Keys = [Key.Backspace, Key.Enter, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Tab, Key.Space, Key.Paste, Key.Copy, Key.SelectAll];

    public string last = "";

    Vector2 AnyPoint() => new(dice.Range(0, Screen.PixelWidth), dice.Range(0, Screen.PixelHeight));

    /// <summary>Presses the centre of a random widget that takes touches and stands on screen; false when none does.</summary>
    public bool ClickVisible(Node[] roots)
    {
        var targets = new List<Node>();
        foreach (var root in roots) Collect(root, targets);
        // On false MonkeyRun.Act falls back to TapAnywhere, so the action still presses something.
        if (targets.Count == 0) return false;
        var pick = targets[dice.Range(0, targets.Count)];
        if (driver.CentreOf(pick) is not { } at) return false;
        last = $"click {pick.Path}";
        driver.TapAt(at);
        return true;
    }

    /// <summary>
    /// Adds a parent before its children, in tree order; the order counts, because the pick is an
    /// index into the list.
    /// </summary>
    void Collect(Node under, List<Node> into)
    {
        foreach (var c in under.Children)
        {
            // Skips the whole subtree, not just this node.
            if (c.IsDestroyed || !c.ActiveInHierarchy) continue;
            // The "or" joins the two interface patterns, so the enabled and centre tests apply to
            // both. The break adds a node once even if several of its components match, which
            // keeps it from being likelier to be picked.
            foreach (var comp in c.Components)
                if (comp.IsActiveAndEnabled && comp is IPointerClick or IPointerDown && driver.CentreOf(c) != null) { into.Add(c); break; }
            Collect(c, into);
        }
    }

    public void TapAnywhere()
    {
        var at = AnyPoint();
        last = $"tap {at}";
        driver.TapAt(at);
    }

    public void Hold()
    {
        var at = AnyPoint();
        int frames = dice.Range(10, 100);
        last = $"hold {at} {frames} frames";
        driver.TapAt(at, frames);
    }

    public void Drag()
    {
        // The drag may end off screen: from x 10, a move of -600 ends at -590.
        var from = AnyPoint();
        var by = new Vector2(dice.Range(-600, 600), dice.Range(-400, 400));
        last = $"drag {from} by {by}";
        driver.DragAt(from, by, dice.Range(2, 12));
    }

    public void Wheel()
    {
        var at = AnyPoint();
        float amount = dice.Range(-3, 4);
        last = $"wheel {at} {amount}";
        driver.WheelAt(at, amount);
    }

    public void Back()
    {
        last = "back";
        driver.PressBack();
    }

    /// <summary>Committed text, a composition in progress, or an editing key, wherever the keyboard is.</summary>
    public void Text()
    {
        // Rolls 0 and 1 both type, 2 composes and 3 presses a key.
        switch (dice.Range(0, 4))
        {
            case 0:
            case 1:
                string t = Typed[dice.Range(0, Typed.Length)];
                last = $"type {t}";
                driver.Type(t);
                break;
            case 2:
                string c = Composed[dice.Range(0, Composed.Length)];
                last = $"compose {c}";
                driver.Compose(c);
                break;
            default:
                var k = Keys[dice.Range(0, Keys.Length)];
                last = $"key {k}";
                driver.Key(k);
                break;
        }
    }
}
