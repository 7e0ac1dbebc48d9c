namespace Tovrin.Platform.UI;

/// <summary>Keeps at most one of its toggles on (tabs); unless switching off is allowed, a tap cannot turn the last one off.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Toggles => toggles;

    public void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    public void Unregister(Toggle t) => toggles.Remove(t);
    public bool IsRegistered(Toggle t) => toggles.Contains(t);

    internal int OnCount
    {
        get { int n = 0; foreach (var t in toggles) if (t.IsOn) n++; return n; }
    }

    /// <summary>Turns every other registered toggle off.</summary>
    public void NotifyToggleOn(Toggle on, bool notify = true)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t == on || !t.IsOn) continue;
            if (notify) t.IsOnForced(false); else t.IsOnForcedSilently(false);
        }
    }

    public bool AnyTogglesOn() => OnCount > 0;

    public IEnumerable<Toggle> ActiveToggles()
    {
        foreach (var t in toggles) if (t.IsOn) yield return t;
    }

    /// <summary>The first registered toggle that is on, or null.</summary>
    public Toggle? GetFirstActiveToggle()
    {
        foreach (var t in toggles) if (t.IsOn) return t;
        return null;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in toggles.ToArray()) if (notify) t.IsOnForced(false); else t.IsOnForcedSilently(false);
    }
}
