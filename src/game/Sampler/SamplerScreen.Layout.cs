/*
 * Builds the screen's node tree when OnCreate calls Layout, and fills the widget fields that the
 * class's handlers and properties read. The stage comes first, because the hit handler and the two
 * bottom-left buttons bind to its figure; the canvas, the panel and its widgets follow. From then
 * on control comes back through those bindings: presses, slider moves and landed blows rewrite
 * their labels.
 */
using Tovrin.Game.UI.Art;
using System.Numerics;
using Tovrin.Game.Sampler.Art;
using Tovrin.Game.Sampler.World;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using static Tovrin.Game.Sampler.SamplerNames;

namespace Tovrin.Game.Sampler;

// The sampler's tree: a framed panel on the right with the widgets, the figure's stage on the left.
public sealed partial class SamplerScreen
{
    /// <summary>
    /// Anchors are fractions of the parent with y upwards, so an offset from TopLeft needs a
    /// negative y to move down into view.
    /// </summary>
    static readonly Vector2 Right = new(1, 0.5f), Centre = new(0.5f, 0.5f), BottomLeft = new(0, 0), TopLeft = new(0, 1);
    static readonly string[] toggleCaptions = ["마법 무기", "근접 무기", "방어구"];
    const float RowHeight = 56, RowGap = 6;

    void Layout()
    {
        var stageNode = Node.AddChild(new Node(StageNode));
        // Art and Rig are set before Add because the stage's OnCreate uses them, and the next line
        // already needs the Figure made there.
        Stage = stageNode.Add(new SamplerStage { Art = kit.Art, Rig = rig });
        Stage.Figure.Hit += OnHit;

        var canvasNode = Node.AddChild(new Node(CanvasNode));
        canvasNode.Add<Canvas>();
        SamplerKit.Text(canvasNode, Title, "도구 견본 · 토브린", 64, TopLeft, new(380, -70), new(700, 90), Palette.GoldLight, HAlign.Left);
        hitLabel = SamplerKit.Text(canvasNode, HitLabel, "명중 0", 44, TopLeft, new(380, -160), new(700, 60), Palette.Cream, HAlign.Left);

        var panel = kit.Panel(canvasNode, Panel, Right, new(-580, 0), new(1080, 1000));
        kit.Button(panel, CountButton, "누르기", Centre, new(-330, 385), new(300, 100), main: true, OnCount);
        countLabel = SamplerKit.Text(panel, CountLabel, "누른 횟수 0", 40, Centre, new(-330, 300), new(300, 50));

        var group = SamplerKit.Rect(panel, Toggles, Centre, new(185, 385), new(560, 100));
        toggles = group.Add<ToggleGroup>();
        // The toggles sit at x -185, 0 and 185; a fourth would land at 370, beyond the group's
        // half-width of 280. ChosenToggle reports their child index, so nothing else may go into
        // the group ahead of them.
        for (int i = 0; i < toggleCaptions.Length; i++)
            kit.Toggle(group, Toggle(i), toggleCaptions[i], new(-185 + i * 185, 0), new(175, 84), toggles).IsOn = i == 0;

        slider = kit.Slider(panel, SliderWidget, Centre, new(-110, 200), new(640, 36));
        sliderLabel = SamplerKit.Text(panel, SliderLabel, "", 40, Centre, new(330, 200), new(160, 60));
        // Attached before the value is set, so that the change to 0.35 fills the empty label with
        // "35%".
        slider.OnValueChanged.AddListener(OnSlider);
        slider.Value = 0.35f;

        var box = SamplerKit.Rect(panel, TextBoxNode, Centre, new(0, 110), new(960, 80));
        kit.Picture(box, "well").RaycastTarget = false;
        var input = SamplerKit.Stretch(box, "Input", 8).Add(new TextBox { PlaceholderText = "여기에 한글을 입력하세요" });
        input.Color = Palette.Cream;
        input.Block.FontSize = input.Placeholder.FontSize = 36;

        list = List(panel);

        kit.Button(canvasNode, WeaponButton, "무기 교체", BottomLeft, new(220, 90), new(300, 100), main: false, Stage.Figure.SwapWeapon);
        kit.Button(canvasNode, AttackButton, "공격", BottomLeft, new(560, 90), new(300, 100), main: true, Stage.Figure.Attack);
    }

    ScrollView List(Node panel)
    {
        var view = SamplerKit.Rect(panel, SamplerNames.List, Centre, new(0, -205), new(960, 520));
        kit.Picture(view, "well");
        view.Add<RectMask>();
        var content = view.AddChild(new Node(ListContent));
        var rect = content.Add<UiRect>();
        // Anchors and pivot lie on the view's top edge, so the content grows downwards. Its height
        // of 0 is only a start: the fitter takes it from the column, 500 * 56 + 499 * 6 = 30,994
        // for the full list.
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
            SamplerKit.Text(row, "Label", $"{i + 1}번째 줄 · 보상 상자", 30, new(0, 0.5f), new(330, 0), new(600, RowHeight - 8),
                align: HAlign.Left);
        }
        var scroll = view.Add<ScrollView>();
        scroll.Content = rect;
        return scroll;
    }
}
