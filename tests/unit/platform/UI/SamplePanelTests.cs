/*
 * Builds a window with a gauge, a cooldown wipe, three buttons and a clipped list, paints the
 * engine's draw list to a bitmap and checks single pixels for the colours expected there. Each
 * probe is written as the window's corner (360, 190) plus an offset inside it, in canvas units
 * with y upward, so moving a widget means moving its probes too. The layout must run once before
 * the list is scrolled and drawn.
 */
using System.Numerics;
using SkiaSharp;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.UI;

public class SamplePanelTests
{
    /// <summary>
    /// Violet restates as fractions the byte colour (41, 26, 69) given to the window's middle
    /// below: 0.16 * 255 is about 41. Change both together.
    /// </summary>
    static readonly Color Violet = new(0.16f, 0.1f, 0.27f), Gold = new(0.93f, 0.74f, 0.3f), Blue = new(0.25f, 0.5f, 0.9f);

    // A 48-pixel frame: dark outline, gold rim, violet middle, rounded corners; 14-pixel slices.
    static Sprite FrameSprite(SKColor middle)
    {
        using var bmp = new SKBitmap(new SKImageInfo(48, 48, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The inner block disposes the canvas before the pixels are read from the bitmap.
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            using var p = new SKPaint { IsAntialias = true, Color = new SKColor(20, 12, 28) };
            // The three shapes are painted from the outside in, each over the last, which leaves a
            // 2-pixel outline and a 4-pixel rim around the middle.
            c.DrawRoundRect(new SKRect(0, 0, 48, 48), 12, 12, p);
            p.Color = new SKColor(236, 190, 80);
            c.DrawRoundRect(new SKRect(2, 2, 46, 46), 10, 10, p);
            p.Color = middle;
            c.DrawRoundRect(new SKRect(6, 6, 42, 42), 7, 7, p);
        }
        var tex = new Texture(48, 48, bmp.Bytes.ToArray(), "frame");
        // The middle's rounded corner ends at 6 + 7 = 13 pixels, just inside the 14-pixel slices,
        // so the stretched centre, 20 x 20 pixels, holds one flat colour.
        return Sprite.Whole(tex, "frame") with { Border = new Border4(14, 14, 14, 14) };
    }

    static Image Img(Node parent, string name, float x, float y, float w, float h, Color color) =>
        UiRig.Box(parent, name, x, y, w, h, color).Require<Image>();

    [Fact]
    public void ASamplePanelDrawsWhereItsWidgetsAre()
    {
        var rig = new UiRig(1280, 720);
        // A white middle lets each button's own colour show, so one sprite serves the gold and
        // blue buttons alike.
        var frame = FrameSprite(SKColors.White);
        var window = Img(rig.Root, "window", 360, 190, 1200, 700, Color.White);
        window.Sprite = FrameSprite(new SKColor(41, 26, 69));
        window.Type = ImageType.Sliced;

        // A gauge two thirds full and a cooldown wipe over an icon.
        Img(window.Node, "gaugeBack", 60, 560, 500, 40, new Color(0.05f, 0.03f, 0.08f));
        var gauge = Img(window.Node, "gauge", 60, 560, 500, 40, Gold);
        gauge.Type = ImageType.Filled;
        // Two thirds of 500 is about 333, so the probe 300 along must be gold and the one 400
        // along must not.
        gauge.FillAmount = 2 / 3f;
        Img(window.Node, "icon", 620, 500, 100, 100, Blue);
        var wipe = Img(window.Node, "wipe", 620, 500, 100, 100, new Color(0, 0, 0, 0.7f));
        wipe.Type = ImageType.Filled;
        wipe.FillMethod = FillMethod.Radial360;
        // Together with the quarter amount this covers the icon's top right quarter only, which is
        // why three of its quarters' centres are probed: one dark, two still blue.
        wipe.FillOrigin = 2;
        wipe.FillAmount = 0.25f;

        // A row of buttons: main, other, disabled.
        var row = UiRig.Box(window.Node, "buttons", 60, 60, 660, 110, Color.Clear).Require<UiRect>();
        // The row shares out its width: 660 less two gaps of 30, over three buttons, gives 200
        // each. The disabled one spans 460 to 660, so its centre is 560 along and 55 up. The 10 x
        // 10 size given to each button is replaced.
        var layout = row.Node.Add<RowLayout>();
        layout.Spacing = 30;
        layout.ControlChildWidth = layout.ControlChildHeight = layout.ExpandChildWidth = layout.ExpandChildHeight = true;
        foreach (var (name, color, on) in new[] { ("ok", Gold, true), ("other", Blue, true), ("off", Gold, false) })
        {
            var b = Img(row.Node, name, 0, 0, 10, 10, color);
            b.Sprite = frame;
            b.Type = ImageType.Sliced;
            b.Node.Add<Button>().Interactable = on;
        }

        // A clipped list on the right, scrolled a little way down.
        var view = Img(window.Node, "view", 780, 60, 360, 540, new Color(0.08f, 0.05f, 0.12f));
        view.Node.Add<RectMask>();
        var content = new Node("content");
        var cr = content.Add<UiRect>();
        cr.AnchorMin = new(0, 1); cr.AnchorMax = Vector2.One; cr.Pivot = new(0.5f, 1); cr.SizeDelta = Vector2.Zero;
        view.Node.AddChild(content);
        var col = content.Add<ColumnLayout>();
        col.Padding = new Padding(10); col.Spacing = 10;
        col.ControlChildWidth = col.ExpandChildWidth = true;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Only the width is controlled by the column, so the rows keep their height of 80. With
        // gaps and padding they need 2400 + 290 + 20 = 2710, far more than the view's 540.
        for (int i = 0; i < 30; i++) Img(content, $"row{i}", 0, 0, 10, 80, i % 2 == 0 ? new Color(0.3f, 0.22f, 0.45f) : new Color(0.24f, 0.17f, 0.36f));
        var scroll = view.Node.Add<ScrollView>();
        scroll.Content = cr;
        rig.Frame();
        // Lifts the content 45, so the first row, which starts 10 below the top, reaches 35 above
        // the view. No frame follows; the draw itself must pick up the new position.
        cr.AnchoredPosition = new(0, 45);

        var list = rig.Engine.Draw(present: false);
        using var bmp = DrawListPainter.Paint(list, Screen.PixelWidth, Screen.PixelHeight, rig.Engine.ClearColor);
        // Saved before the checks, so a failing run still leaves a picture to look at.
        DrawListPainter.SavePng(bmp, Path.Combine(Tovrin.Headless.ScratchFolders.Make("ui"), "sample-panel.png"));

        SKColor At(float x, float y) { var p = UiRig.Px(new(x, y)); return bmp.GetPixel((int)p.X, (int)p.Y); }
        // Allows just under 12 of 255 per channel for blending and rounding, and does not look at
        // alpha.
        static bool Near(SKColor c, Color want) =>
            Math.Abs(c.Red - want.R * 255) < 12 && Math.Abs(c.Green - want.G * 255) < 12 && Math.Abs(c.Blue - want.B * 255) < 12;

        Assert.True(Near(At(360 + 600, 190 + 350), Violet));                  // the window's middle slice
        Assert.True(Near(At(360 + 60 + 300, 190 + 580), Gold));               // the filled part of the gauge
        Assert.False(Near(At(360 + 60 + 400, 190 + 580), Gold));              // past two thirds: the back shows
        Assert.True(Near(At(360 + 620 + 75, 190 + 500 + 75), new Color(0.25f * 0.3f, 0.5f * 0.3f, 0.9f * 0.3f))); // clockwise from the top
        Assert.True(Near(At(360 + 620 + 25, 190 + 500 + 75), Blue));          // the rest of the icon
        Assert.True(Near(At(360 + 620 + 75, 190 + 500 + 25), Blue));
        Assert.True(Near(At(360 + 60 + 560, 190 + 60 + 55), Gold * new Color(0.55f, 0.55f, 0.55f))); // the disabled button is grey
        // This point is 10 above the view's top edge, where the first row would show if the mask
        // did not cut it off.
        Assert.False(Near(At(360 + 800, 190 + 610), new Color(0.3f, 0.22f, 0.45f))); // rows above the view are clipped
    }
}
