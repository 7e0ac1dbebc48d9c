using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;

namespace Tovrin.Tests.Platform.Text;

public sealed class WorldTextAndTypingTests : IDisposable
{
    readonly TextRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void WorldTextCentresOnItsNodeAndPrintsNamesLiterally()
    {
        var node = rig.Canvas.Parent!.AddChild(new Node("name") { LocalPosition = new Vector3(1, 2, 0) });
        var text = node.Add<WorldText>();
        text.Block.Atlas = BoxGlyphs.Atlas();
        text.FontSize = 0.2f;
        text.Text = "<name>";
        // 100 pixels a unit, y down, world origin at pixel (640, 360): the node sits at (740, 160).
        var camera = Matrix3x2.CreateScale(100, -100) * Matrix3x2.CreateTranslation(640, 360);
        var list = new DrawList();
        Assert.Contains(text, WorldDrawables.Items);
        text.DrawWorld(list, camera);
        Assert.Equal(6, list.IndexCount / 6);
        var xs = list.Vertices.ToArray().Select(v => v.X).ToArray();
        var ys = list.Vertices.ToArray().Select(v => v.Y).ToArray();
        // Six 10-pixel characters centred on x 740; the 20-pixel line spans y 150 to 170, its glyphs stand on the baseline at 166.
        Assert.Equal((710f, 769f), (xs.Min(), xs.Max()));
        Assert.Equal((150f, 166f), (ys.Min(), ys.Max()));
        Assert.Equal(0.6f, text.TextSize.X, 3);
    }

    [Fact]
    public void TypingRevealsPrintedCharactersAndKeepsTagsWhole()
    {
        var label = rig.Add<Label>("story", new Vector2(960, 540), new Vector2(1000, 100), BoxGlyphs.Atlas());
        var tween = label.TypeText("ab<color=#ff0000>cd</color>e", 1f);
        Assert.Equal(0, label.VisibleCharacters);
        for (int i = 0; i < 36; i++) rig.Frame();
        // 0.6 s of 1 s: three of five printed characters, the third already red.
        Assert.Equal(3, label.VisibleCharacters);
        var list = rig.Engine.Draw(present: false);
        Assert.Equal(3, list.IndexCount / 6);
        Assert.Equal(Color.FromBytes(255, 0, 0).Packed, list.Vertices[8].Color);
        for (int i = 0; i < 30; i++) rig.Frame();
        Assert.True(tween.IsComplete);
        Assert.Equal(-1, label.VisibleCharacters);
        // Setting the text after killing a half-done typing shows it all.
        label.TypeText("가나다", 1f).Kill();
        label.Text = "가나다";
        Assert.Equal(-1, label.VisibleCharacters);
    }

    [Fact]
    public void DrawingUnchangedTextAllocatesNothing()
    {
        var atlas = BoxGlyphs.Atlas();
        for (int i = 0; i < 20; i++)
        {
            var l = rig.Add<Label>("cell", new Vector2(100 + i * 80, 500), new Vector2(80, 40), atlas);
            l.Text = "<color=#ffcc00>" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color> 레벨";
            l.ShrinkToFit = true;
            l.OutlineWidth = 2;
        }
        var box = rig.Add<TextBox>("input", new Vector2(960, 200), new Vector2(400, 60), atlas);
        box.SetTextWithoutNotify("닉네임");
        box.Focus();
        var list = new DrawList();
        var canvas = rig.Canvas.Get<Tovrin.Platform.UI.Canvas>()!;
        void Draw() { list.Clear(); ((IDrawPass)canvas).Collect(list); }
        // Warm up first: the runtime's own one-off work (compiling hot paths) is not the text's.
        for (int i = 0; i < 200; i++) Draw();
        int quads = list.IndexCount / 6;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(quads > 100);
    }
}

