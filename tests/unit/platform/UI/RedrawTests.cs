/*
 * Draws a UI tree until it has been still for a while, applies one named change, and demands that
 * its next frame equals that of a second tree given the same change before its first captured
 * draw. The case names are the keys of one dictionary, and the same delegate runs on both trees.
 * Building a tree sets the static screen size through its rig, so the first tree's last draw must
 * come before the second tree is built.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using Tovrin.Tests.Platform.Text;

namespace Tovrin.Tests.Platform.UI;

/// <summary>
/// What the canvas keeps from one frame to the next must never show a stale picture: a tree changed after it was drawn
/// draws the next frame exactly as the same tree built with the change from the start.
/// </summary>
public class RedrawTests
{
    /// <summary>
    /// Atlas and page are shared by the trees, so a difference between two frames cannot come from
    /// separate textures.
    /// </summary>
    static readonly GlyphAtlas glyphs = BoxGlyphs.Atlas();
    /// <summary>
    /// 4 x 4 pixels at four bytes each make the 64 bytes.
    /// </summary>
    static readonly Texture page = new(4, 4, Enumerable.Repeat((byte)200, 64).ToArray(), "redraw");
    static readonly Sprite framed = Sprite.Whole(page, "framed") with { Border = new(1, 1, 1, 1) };
    /// <summary>
    /// Lies on the same page as the framed sprite, so the "sprite" case swaps the picture without
    /// swapping the texture.
    /// </summary>
    static readonly Sprite plain = new(page, 0, 0, 0.5f, 0.5f, 2, 2, "plain");

    /// <summary>A panel under a group, with a title, a framed picture, a gauge and a scrolled list of captioned rows.</summary>
    sealed class Tree
    {
        public readonly UiRig Rig = new(1280, 720);
        public readonly Node Panel, Picture, Gauge, View;
        public readonly Label Title;
        public readonly CanvasGroup Group;
        public readonly ScrollView Scroll;
        public readonly List<Node> Rows = new();

        public Tree()
        {
            Panel = UiRig.Box(Rig.Root, "panel", 100, 100, 900, 500, new Color(0.2f, 0.1f, 0.3f, 1));
            // The group is partly transparent from the start, so both a new alpha and switching
            // the group off alter what is drawn under the panel.
            Group = Panel.Add<CanvasGroup>();
            Group.Alpha = 0.8f;
            Title = Caption(Panel, "title", 20, 420, "Title");
            Picture = UiRig.Box(Panel, "picture", 20, 200, 160, 160);
            Picture.Require<Image>().Sprite = framed;
            Picture.Require<Image>().Type = ImageType.Sliced;
            Gauge = UiRig.Box(Panel, "gauge", 20, 40, 300, 30, new Color(0.9f, 0.7f, 0.1f, 1));
            Gauge.Require<Image>().Type = ImageType.Filled;
            Gauge.Require<Image>().FillAmount = 0.4f;
            View = UiRig.Box(Panel, "view", 400, 40, 400, 300, new Color(0, 0, 0, 0.5f));
            View.Add<RectMask>();
            var content = new Node("content");
            var cr = content.Add<UiRect>();
            // Hangs the content from the view's top edge at the view's full width; its height
            // comes from the fitter below and grows downward.
            cr.AnchorMin = new(0, 1); cr.AnchorMax = Vector2.One; cr.Pivot = new(0.5f, 1); cr.SizeDelta = Vector2.Zero;
            View.AddChild(content);
            content.Add<ColumnLayout>().ControlChildWidth = true;
            content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            // Twelve rows of 80 make 960 in a view 300 high, which leaves 660 to scroll. The
            // column places the rows, so the zero positions given here do not last.
            for (int i = 0; i < 12; i++)
            {
                var row = UiRig.Box(content, $"row{i}", 0, 0, 400, 80, new Color(0.3f, 0.3f, 0.6f, 1));
                Caption(row, "caption", 10, 10, $"Row {i}");
                Rows.Add(row);
            }
            Scroll = View.Add<ScrollView>();
            Scroll.Content = cr;
            // Both trees run these frames before a change is applied, so the change meets a tree
            // whose layout has already run.
            Rig.Frame(2);
        }

        /// <summary>
        /// Built by hand because UiRig.Box would add an Image, and this node carries a Label. With
        /// anchors and pivot at zero, x and y place its bottom-left corner in the parent.
        /// </summary>
        static Label Caption(Node parent, string name, float x, float y, string text)
        {
            var n = new Node(name);
            var r = n.Add<UiRect>();
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.SizeDelta = new(300, 50);
            r.AnchoredPosition = new(x, y);
            parent.AddChild(n);
            var label = n.Add<Label>();
            label.Block.Atlas = glyphs;
            label.FontSize = 30;
            label.OutlineWidth = 2;
            label.Text = text;
            return label;
        }

        /// <summary>
        /// Steps exactly one frame before drawing, so whatever a change sets off has that one frame
        /// to reach the picture.
        /// </summary>
        public Frame Draw()
        {
            Rig.Frame();
            return new Frame(Rig.Engine.Draw(present: false));
        }
    }

    /// <summary>A copy of a drawn frame: every vertex, index and device call.</summary>
    sealed record Frame(Vertex[] Vertices, int[] Indices, DrawCommand[] Commands)
    {
        /// <summary>
        /// Frames are compared after further draws have run, so the arrays must be copies and not
        /// views of the list.
        /// </summary>
        public Frame(DrawList list) : this(list.Vertices.ToArray(), list.Indices.ToArray(), list.Commands.ToArray()) { }
    }

    /// <summary>
    /// A property, not a field: static fields are initialised in the order they are written, so a
    /// field here would read the dictionary below while it is still null.
    /// </summary>
    public static TheoryData<string> Changes => new(changes.Keys);

    /// <summary>
    /// Each entry becomes one test case. An entry must give the same result on every tree and must
    /// alter the vertices of the drawn frame, since the test rejects a change that leaves them
    /// equal. "window size" ignores its tree and sets the static screen.
    /// </summary>
    static readonly Dictionary<string, Action<Tree>> changes = new()
    {
        ["text"] = t => t.Title.Text = "Another title",
        ["text colour"] = t => t.Title.Color = new Color(1, 0.2f, 0.2f, 1),
        ["outline colour"] = t => t.Title.OutlineColor = new Color(0, 0, 1, 1),
        ["shadow"] = t => t.Title.ShadowOffset = new(3, -3),
        ["typing"] = t => t.Title.VisibleCharacters = 2,
        ["caption text"] = t => t.Rows[0].GetChild(0).Require<Label>().Text = "Changed",
        ["font size"] = t => t.Title.FontSize = 24,
        ["image colour"] = t => t.Panel.Require<Image>().Color = new Color(0.1f, 0.4f, 0.2f, 1),
        ["tint"] = t => t.Picture.Require<Image>().Tint = new Color(0.5f, 0.5f, 0.5f, 1),
        ["sprite"] = t => t.Picture.Require<Image>().Sprite = plain,
        ["image type"] = t => t.Picture.Require<Image>().Type = ImageType.Simple,
        ["fill amount"] = t => t.Gauge.Require<Image>().FillAmount = 0.9f,
        ["pivot"] = t => t.Picture.Require<UiRect>().Pivot = new(0.5f, 0.5f),
        ["hidden node"] = t => t.Picture.SetActive(false),
        ["hidden parent"] = t => t.Rows[1].SetActive(false),
        ["graphic switched off"] = t => t.Title.Enabled = false,
        ["graphic added"] = t => t.View.GetChild(0).Add(new Image { Color = new Color(1, 1, 1, 0.3f) }),
        ["graphic removed"] = t => t.Gauge.Remove(t.Gauge.Require<Image>()),
        ["mask removed"] = t => t.View.Remove(t.View.Require<RectMask>()),
        ["group alpha"] = t => t.Group.Alpha = 0.5f,
        ["group switched off"] = t => t.Group.Enabled = false,
        ["scroll"] = t => t.Scroll.VerticalNormalizedPosition = 0.3f,
        ["moved"] = t => t.Picture.Require<UiRect>().AnchoredPosition = new(40, 180),
        ["resized parent"] = t => t.Panel.Require<UiRect>().SizeDelta = new(700, 450),
        ["rotated"] = t => t.Picture.LocalRotationZ = 10,
        ["sibling order"] = t => t.Picture.SetAsFirstSibling(),
        ["window size"] = t => Screen.SetPixelSize(1600, 900),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeShowsOnTheNextFrameAsInATreeBuiltWithIt(string change)
    {
        var seen = new Tree();
        // Serves twice: as the picture the still frames must repeat, and as proof later that the
        // change did something.
        var before = seen.Draw();
        // Still frames draw again what they drew before, whatever they kept.
        for (int i = 0; i <= KeptQuads.StillFrames; i++) AssertSame(before, seen.Draw());
        changes[change](seen);
        // Taken before the second tree exists, because that tree's rig sets the screen back to
        // 1280 x 720 and would undo the "window size" case.
        var after = seen.Draw();

        var fresh = new Tree();
        changes[change](fresh);
        var expected = fresh.Draw();

        // Without this check a change with no effect would pass, as both trees would simply draw
        // the old picture.
        Assert.False(before.Vertices.AsSpan().SequenceEqual(expected.Vertices), "the change alters the picture");
        AssertSame(expected, after);
    }

    /// <summary>
    /// Compares array by array because the record's own equality would compare the arrays by
    /// reference and fail for equal contents.
    /// </summary>
    static void AssertSame(Frame expected, Frame actual)
    {
        Assert.Equal(expected.Vertices, actual.Vertices);
        Assert.Equal(expected.Indices, actual.Indices);
        Assert.Equal(expected.Commands, actual.Commands);
    }
}
