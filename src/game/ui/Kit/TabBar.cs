using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>A row of tabs, one lit at a time. Choosing the lit tab again does nothing.</summary>
public sealed class TabBar : Component
{
    readonly List<Toggle> tabs = new();
    readonly List<Node> dots = new();

    /// <summary>Raised with the tab's index, from 0, when the player or <see cref="Select"/> lights another tab.</summary>
    public UiEvent<int> OnSelect { get; } = new();
    public int Selected { get; private set; } = -1;
    public int Count => tabs.Count;

    internal void Add(Toggle tab, Node dot)
    {
        int index = tabs.Count;
        tabs.Add(tab);
        dots.Add(dot);
        tab.OnValueChanged.AddListener(on => { if (on) Lit(index); });
    }

    /// <summary>Lights a tab as if tapped; <paramref name="notify"/> false changes the look alone.</summary>
    public void Select(int index, bool notify = true)
    {
        if (index < 0 || index >= tabs.Count) return;
        if (notify) tabs[index].IsOn = true;
        else { tabs[index].SetIsOnWithoutNotify(true); Selected = index; }
    }

    void Lit(int index)
    {
        if (Selected == index) return;
        Selected = index;
        OnSelect.Invoke(index);
    }

    public Toggle Tab(int index) => tabs[index];

    /// <summary>Shows or hides the red dot of a tab.</summary>
    public void SetDot(int index, bool show) => dots[index].SetActive(show);
}
