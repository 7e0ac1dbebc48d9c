using System.Numerics;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The roll's tree: a dark panel over everything, the title in the middle, the lines in a column that scrolls up.
public sealed partial class UICreators
{
    public const string TitleWord = "토브린";

    /// <summary>The credits panel, hidden; the login screen places it and opens it from its credits button.</summary>
    public static Node Build()
    {
        var p = new UICreators();
        var root = Kit.Box(nameof(UICreators)).Fill();
        root.Add(new Image { Color = UiTheme.Ink });
        p.cGroup = root.Add(new CanvasGroup());
        var titleNode = Kit.Picture(out p.title, KitSprites.Window, "Title").Size(900, 260).Place(new(0.5f, 0.5f))
            .With(Kit.Text(TitleWord, TextStyle.Title, HAlign.Center, "LblTitle").Fill(30));
        p.titleGroup = titleNode.Add(new CanvasGroup());
        var content = Kit.Column(0, []).Named("Content");
        var column = content.Get<ColumnLayout>()!;
        column.ChildAlignment = Alignment.UpperCenter;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var r = content.Get<UiRect>()!;
        r.AnchorMin = new(0, 1);
        r.AnchorMax = new(1, 1);
        r.Pivot = new(0.5f, 1);
        r.SizeDelta = Vector2.Zero;
        p.itemParent = content;
        var line = Kit.Text("", TextStyle.Body, HAlign.Center, "Line").Height(60);
        line.Recipe = () => Kit.Text("", TextStyle.Body, HAlign.Center, "Line").Height(60);
        var spacer = Kit.Box("Gap").Height(40);
        spacer.Recipe = () => Kit.Box("Gap").Height(40);
        p.lineTemplate = line;
        p.spacerTemplate = spacer;
        var view = Kit.Box("View").Fill().With(content);
        view.Add<RectMask>();
        root.With(view, titleNode, line.Hidden(), spacer.Hidden(),
            Kit.CloseButton(p.onBtnHide).Place(new(1, 1), new(-40, -40)));
        root.Add(p);
        return root.Hidden();
    }
}
