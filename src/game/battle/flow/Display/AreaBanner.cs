using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;
using K = Tovrin.Game.Battle.BattleKit;

namespace Tovrin.Game.Battle;

/// <summary>
/// The banner that names a new area over the whole screen: the kit's dim, and the area's name and kind on a kit
/// ribbon that opens from its middle. The fight display and the story's area popup both show it.
/// </summary>
public static class AreaBanner
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    const float Width = 1000, Height = 200, RibbonWidth = 1100, RibbonHeight = 230, NameScale = 1.35f;

    public static AreaTitle Build(Node parent, string name, bool touches)
    {
        var n = K.Stretch(parent, name);
        var dim = K.Dim(n, touches);
        var labels = K.Rect(n, "Labels", Centre, new(0, 120), new(Width, Height));
        var ribbon = K.Rect(labels, "Ribbon", Centre, Vector2.Zero, new(RibbonWidth, RibbonHeight));
        var ribbonImage = K.Picture(ribbon, KitSprites.Notice);
        var areaName = K.Text(K.Rect(labels, "Name", Centre, new(0, 30), new(Width, 100)), "", TextStyle.Title, NameScale);
        var areaType = K.Text(K.Rect(labels, "Type", Centre, new(0, -50), new(Width, 60)), "", TextStyle.Heading);
        var title = n.Add<AreaTitle>();
        n.Add(new AreaTitleView { title = title, dim = dim, ribbon = ribbonImage, labels = labels, areaName = areaName, areaType = areaType });
        return title;
    }
}

/// <summary>Shows the banner's state: dim opacity, the texts, and how far they have opened.</summary>
public sealed class AreaTitleView : Component
{
    public AreaTitle title = null!;
    public Image dim = null!, ribbon = null!;
    public Node labels = null!;
    public Label areaName = null!, areaType = null!;

    protected override bool WantsUpdate => true;

    protected override void LateUpdate()
    {
        dim.Color = UiTheme.Dim with { A = title.dimAlpha * UiTheme.Dim.A };
        labels.LocalScale = new Vector3(1, title.labelsOpen, 1);
        areaName.Text = title.areaName;
        areaType.Text = title.areaType;
        areaName.Color = UiTheme.GoldLight with { A = title.nameAlpha };
        areaType.Color = title.subColor with { A = title.nameAlpha };
        ribbon.Color = Tovrin.Platform.Graphics.Color.White with { A = title.nameAlpha };
    }
}
