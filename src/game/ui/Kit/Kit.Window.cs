using System.Numerics;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

public static partial class Kit
{
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), Centre = new(0.5f, 0.5f);
    /// <summary>Where a window's frame stands off the canvas edges, and how high its title bar is.</summary>
    const float WindowSide = 90, WindowTop = 150, WindowBottom = 36, TitleY = -78, CloseInset = 40;

    /// <summary>
    /// A full-screen window over a dim: gold title top left on a dark band across the top (the main display's hero
    /// panel, stage title and purses sit there and would show through), the red close button top right, a gold-edged
    /// frame below holding <paramref name="body"/> in a column. A null <paramref name="onClose"/> leaves the close button out.
    /// </summary>
    public static Node Window(string title, Action? onClose, params Node?[] body) => Window(out _, title, onClose, body);

    public static Node Window(out Label titleLabel, string title, Action? onClose, params Node?[] body)
    {
        var root = Box("Window").Fill();
        root.Add<WindowMark>();
        root.AddChild(Dim());
        root.AddChild(TitleBand());
        root.AddChild(FootBand());
        root.AddChild(Text(out titleLabel, title, TextStyle.Title, HAlign.Left, "LblTitle").Size(900, 90)
            .Place(TopLeft, new(WindowSide + 10, TitleY), new(0, 0.5f)));
        if (onClose != null)
            root.AddChild(CloseButton(onClose).Place(TopRight, new(-CloseInset, TitleY), new(1, 0.5f)));
        var frame = Picture(KitSprites.Window, "Frame");
        var r = frame.Get<UiRect>()!;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = new(-2 * WindowSide, -(WindowTop + WindowBottom));
        r.AnchoredPosition = new(0, (WindowBottom - WindowTop) / 2);
        frame.AddChild(Padded(Column(body), Margin).Fill().Named("Body"));
        return root.With(frame);
    }

    /// <summary>
    /// The purse of a window: the counts of <paramref name="itemNos"/> on the title band, left of the close button, filled
    /// each time the window shows (the band covers the main display's own).
    /// </summary>
    public static Node Purse(params int[] itemNos)
    {
        var bar = Hud_UI.Bar(out var hud, "Purse");
        bar.Add(new Hud_Setter { itemNoArr = itemNos, targetUI = hud });
        return bar.Width(itemNos.Length * (UICurrencySet.Width + Gap))
            .Place(TopRight, new(-(CloseInset + CloseSize + Gap * 2), TitleY), new(1, 0.5f));
    }

    // Across the top of the canvas down to the frame's upper edge, which covers the band's foot.
    static Node TitleBand() => Band("TitleBand", top: true, WindowTop + TitleBandOverlap);

    // The strip under the frame: the menu tray's captions would show there half cut by the frame's edge.
    static Node FootBand() => Band("FootBand", top: false, WindowBottom + TitleBandOverlap);

    static Node Band(string name, bool top, float height)
    {
        var band = Box(name);
        band.Add(new Image { SpriteKey = KitSprites.White, Color = UiTheme.TitleBand });
        var r = band.Get<UiRect>()!;
        r.AnchorMin = new(0, top ? 1 : 0);
        r.AnchorMax = new(1, top ? 1 : 0);
        r.Pivot = new(0.5f, top ? 1 : 0);
        r.SizeDelta = new(0, height);
        r.AnchoredPosition = Vector2.Zero;
        return band;
    }

    const float TitleBandOverlap = 12;

    /// <summary>
    /// A dialog: a gold-edged panel in the middle of the screen over a dim, its contents in a column. The panel is
    /// <see cref="DialogWidth"/> wide and as tall as its contents ask, unless sized.
    /// </summary>
    public static Node Dialog(params Node?[] body) => Dialog(out _, body);

    public static Node Dialog(out Node panel, params Node?[] body)
    {
        var root = Box("Dialog").Fill();
        root.AddChild(Dim());
        panel = Picture(KitSprites.Window, "Panel");
        var column = panel.Add<ColumnLayout>();
        column.Spacing = Gap * 1.5f;
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        column.Padding = new Padding(Margin * 1.5f);
        // The panel takes its contents' height, at least the minimum: a short message makes a short dialog.
        panel.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.With(body);
        var r = panel.Get<UiRect>()!;
        r.SizeDelta = new(DialogWidth, DialogMinHeight);
        panel.Add(new LayoutElement { MinHeight = DialogMinHeight });
        root.AddChild(panel.Place(Centre));
        return root;
    }

    /// <summary>Marks a full-screen window's root, for what must tell a window from a panel laid over the screen.</summary>
    public sealed class WindowMark : Component { }

    public const float DialogWidth = 1040, DialogMinHeight = 360;

    /// <summary>Gives a layout node inner margins.</summary>
    public static Node Padded(Node layout, float padding)
    {
        if (layout.Get<LayoutGroup>() is { } g) g.Padding = new Padding(padding);
        return layout;
    }

    /// <summary>A heading line of a dialog or a detail block.</summary>
    public static Node Heading(out Label label, string text) => Text(out label, text, TextStyle.Heading, HAlign.Center, "LblHeading").Height(HeadingHeight);

    public const float HeadingHeight = 64;
}
