using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    public const float TabHeight = 84, TabWidth = 250;

    /// <summary>Tabs in a row, each named "Tab0", "Tab1", …, the first lit. <paramref name="onSelect"/> hears each change.</summary>
    public static Node Tabs(out TabBar bar, Action<int> onSelect, params string[] captions)
    {
        var row = Row(Gap, []).Named("Tabs");
        var group = row.Add(new ToggleGroup());
        bar = row.Add(new TabBar());
        for (int i = 0; i < captions.Length; i++)
        {
            var tab = Picture(KitSprites.TabOff, $"Tab{i}");
            var lit = Picture(out var litImage, KitSprites.TabOn, "On").Fill();
            litImage.RaycastTarget = false;
            tab.AddChild(lit);
            var toggle = tab.Add<Toggle>();
            toggle.Graphic = litImage;
            toggle.Transition = Transition.None;
            tab.Add<ButtonClickEffect>();
            tab.AddChild(Caption(out _, captions[i], TextStyle.Button, 10));
            tab.AddChild(RedDot(out var dot));
            bar.Add(toggle, dot);
            // The toggle shows its graphic only when its state changes: hide it until this tab is lit.
            litImage.Enabled = i == 0;
            toggle.SetIsOnWithoutNotify(i == 0);
            toggle.Group = group;
            row.AddChild(tab.Size(TabWidth, TabHeight));
        }
        bar.Select(0, notify: false);
        bar.OnSelect.AddListener(onSelect);
        return row.Height(TabHeight);
    }
}
