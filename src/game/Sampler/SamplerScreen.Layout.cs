using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;
using static Tovrin.Game.Sampler.SamplerNames;

namespace Tovrin.Game.Sampler;

// The sampler's tree: a framed panel on the right with the widgets, the figure's stage on the left.
public sealed partial class SamplerScreen
{
    static readonly Vector2 Right = new(1, 0.5f), Centre = new(0.5f, 0.5f), BottomLeft = new(0, 0);
    const float RowHeight = 56, RowGap = 6;

    void Layout()
    {
        var canvasNode = Node.AddChild(new Node(CanvasNode));
        canvasNode.Add<Canvas>();

        var panel = kit.Panel(canvasNode, Panel, Right, new(-580, 0), new(1080, 1000));
        kit.Button(panel, CountButton, Centre, new(-300, 360), new(320, 110), main: true, OnCount);

        var group = SamplerKit.Rect(panel, Toggles, Centre, new(180, 360), new(560, 100));
        toggles = group.Add<ToggleGroup>();
        for (int i = 0; i < 3; i++)
            kit.Toggle(group, Toggle(i), new(-185 + i * 185, 0), new(170, 90), toggles).IsOn = i == 0;

        slider = kit.Slider(panel, SliderWidget, Centre, new(-120, 220), new(640, 36));
        slider.OnValueChanged.AddListener(OnSlider);
        slider.Value = 0.35f;

        list = List(panel);

        kit.Button(canvasNode, WeaponButton, BottomLeft, new(220, 90), new(300, 100), main: false, () => { });
        kit.Button(canvasNode, AttackButton, BottomLeft, new(560, 90), new(300, 100), main: true, () => { });
    }

    ScrollView List(Node panel)
    {
        var view = SamplerKit.Rect(panel, SamplerNames.List, Centre, new(0, -170), new(960, 560));
        kit.Picture(view, "well");
        view.Add<RectMask>();
        var content = view.AddChild(new Node(ListContent));
        var rect = content.Add<UiRect>();
        rect.AnchorMin = new(0, 1);
        rect.AnchorMax = new(1, 1);
        rect.Pivot = new(0.5f, 1);
        rect.SizeDelta = new(-24, 0);
        rect.AnchoredPosition = new(0, -12);
        var column = content.Add<ColumnLayout>();
        column.Spacing = RowGap;
        column.ControlChildWidth = true;
        column.ExpandChildWidth = true;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < ListRows; i++)
        {
            var row = SamplerKit.Rect(content, Row(i), new(0.5f, 1), Vector2.Zero, new(900, RowHeight));
            kit.Picture(row, "tab_off");
        }
        var scroll = view.Add<ScrollView>();
        scroll.Content = rect;
        return scroll;
    }
}
