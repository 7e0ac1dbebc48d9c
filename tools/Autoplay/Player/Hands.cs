using Tovrin.Game.State;
using Tovrin.Game.UI;
using Tovrin.Headless;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Tools.Autoplay.Player;

/// <summary>
/// The scripted player's fingers: taps, holds and waits through the driver only. A button the player cannot press
/// now (covered, greyed, gone) is a miss, counted and passed over, as a player would look again; a fault of the game
/// itself is not caught here and reaches the run's tally.
/// </summary>
sealed class Hands(GameRun run)
{
    public const float HoldSeconds = 1.5f;
    public long taps, misses;

    public GameRun Run => run;

    /// <summary>Where each press goes, when the run is asked to say (`--trace`).</summary>
    public static TextWriter? Trace { get; set; }
    public Driver Driver => run.Driver;

    /// <summary>Shown, live and pressable by the widget's own state (the driver still checks what covers it).</summary>
    public static bool Pressable(Node? n) =>
        n is { ActiveInHierarchy: true, IsDestroyed: false, IsDestroyPending: false } && (n.Get<Selectable>() is not { } s || s.IsInteractable());

    public bool Shows(string name) => Pressable(Driver.Find(name));

    public bool Tap(string name) => Press(name, () => Driver.Click(name));

    /// <summary>A node found on screen: pressed by its name when that finds it, else by its path.</summary>
    public bool TapNode(Node n)
    {
        if (!Reveal(n)) return false;
        string? name = Driver.NameOf(n);
        return name != null ? Tap(name) : Press(n.Name, () => throw new HeadlessFailure($"cannot press '{n.Path}': the driver finds another by that path"));
    }

    /// <summary>A row of a scrolled list is wheeled into view; false when it will not come.</summary>
    public bool Reveal(Node n)
    {
        // The nearest content that a scrolled list moves: a row may hold a content of its own that does not scroll.
        for (var p = n.Parent; p?.Parent != null; p = p.Parent)
        {
            if (p.Name != ListContent || p.Parent.Get<ScrollView>() == null) continue;
            if (Driver.NameOf(p.Parent) is { } list && Driver.NameOf(n) is { } cell)
            {
                try { Driver.ScrollIntoView(list, cell); }
                catch (HeadlessFailure e) when (IsMiss(e)) { misses++; return false; }
            }
            break;
        }
        return true;
    }

    public bool Hold(string name, float seconds = HoldSeconds) => Press(name, () => Driver.Hold(name, seconds));

    /// <summary>A held button in a scrolled list, brought into view first.</summary>
    public bool HoldInList(string list, string name, float seconds = HoldSeconds)
    {
        if (!Shows(name) || !Shows(list)) return false;
        try { Driver.ScrollIntoView(list, name); }
        catch (HeadlessFailure e) when (IsMiss(e)) { misses++; return false; }
        return Hold(name, seconds);
    }

    bool Press(string name, Action press)
    {
        if (!Shows(name)) return false;
        try
        {
            Trace?.WriteLine($"tap {name}");
            press();
            taps++;
            WatchAd();
            return true;
        }
        catch (HeadlessFailure e) when (IsMiss(e))
        {
            Trace?.WriteLine("miss " + e.Message.Split('\n')[0]);
            misses++;
            return false;
        }
    }

    /// <summary>The driver's refusals and the player's own waits, as opposed to the game's faults.</summary>
    public static bool IsMiss(HeadlessFailure e) =>
        e.Message.StartsWith("cannot press", StringComparison.Ordinal) || e.Message.StartsWith("waited", StringComparison.Ordinal)
        || e.Message.Contains("does not come into", StringComparison.Ordinal);

    /// <summary>Plays on for a while at the run's frame rate.</summary>
    public void Wait(float seconds) => run.Host.Step(Math.Max(1, (int)(seconds / HeadlessHost.DefaultDelta)));

    /// <summary>Waits until the condition holds, up to a limit; false when it never did.</summary>
    public bool WaitFor(Func<bool> condition, float maxSeconds)
    {
        for (float t = 0; t < maxSeconds; t += HeadlessHost.DefaultDelta * 6)
        {
            if (condition()) return true;
            run.Host.Step(6);
        }
        return condition();
    }

    public static bool Showing<T>() where T : PopupBase => PopupManager.getPopup<T>() is { IsActiveAndEnabled: true };

    public static bool AnyPopup => PopupManager.popups.Exists(p => PoolUtil.valid(p) && p.IsActiveAndEnabled);

    /// <summary>Opens a screen from the main display, from its second floor when the button sits there.</summary>
    public bool Open<T>(string button) where T : PopupBase
    {
        if (!Shows(button) && Shows(MenuButton)) { Tap(MenuButton); Wait(0.5f); }
        if (!Tap(button)) return false;
        bool open = WaitFor(Showing<T>, 5);
        Wait(0.7f);
        return open;
    }

    public const string MenuButton = "BtnMenu", SecondFloor = "MenuSecondFloor";

    /// <summary>A reward shown is looked at and taken with OK.</summary>
    public void TakeReward()
    {
        for (int i = 0; i < 3 && Showing<PopupReward>(); i++)
        {
            Wait(1);
            if (!Tap(UiNames.Ok)) Driver.PressBack();
            Wait(0.3f);
        }
    }

    /// <summary>An ad a button opened is watched to its end for its reward, then closed.</summary>
    public void WatchAd()
    {
        Wait(0.1f);
        if (!Driver.Exists(AdScreen)) return;
        WaitFor(() => !Driver.ReadLabel(AdCountdown).Any(char.IsAsciiDigit), AdLongest);
        Wait(0.3f);
        if (Shows(AdPlaceholder.CloseName)) Driver.Click(AdPlaceholder.CloseName);
        Wait(0.5f);
    }

    const string ListContent = "Content";
    const string AdScreen = "AdScreen", AdCountdown = "LblAdCountdown";
    const float AdLongest = 90;

    /// <summary>Back to the main display: the back key while a popup is open, then the second floor folded.</summary>
    public void BackToMain()
    {
        WatchAd();
        for (int i = 0; i < 10 && AnyPopup; i++)
        {
            if (Showing<PopupReward>()) TakeReward();
            else { Driver.PressBack(); Wait(0.4f); }
        }
        if (Shows(SecondFloor) && Shows(MenuButton)) { Tap(MenuButton); Wait(0.4f); }
    }

    /// <summary>The shown, pressable nodes under a root named so, or so with a record's number after it, in tree order.</summary>
    public static List<Node> Named(Node root, string prefix)
    {
        var found = new List<Node>();
        void walk(Node n)
        {
            foreach (var c in n.Children)
            {
                if (!c.ActiveInHierarchy || c.IsDestroyed) continue;
                if (c.Name.StartsWith(prefix, StringComparison.Ordinal) && c.Name.AsSpan(prefix.Length).TrimStart("0123456789_").IsEmpty && Pressable(c))
                    found.Add(c);
                walk(c);
            }
        }
        walk(root);
        return found;
    }
}
