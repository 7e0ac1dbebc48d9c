using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The short notice's tree: a dark bar with a gold-rimmed edge, the icon on the left, the message centred beside it.
// The bar widens for a long message, up to nearly the screen's width, so that a sentence or two read on one line.
public partial class PopupNoti
{
    const float BarWidth = 1100, MaxBarWidth = 1760, IconSize = 72;
    UiRect? barRect;

    // The message's own width on one line, with the icon and the margins beside it.
    void fitBar()
    {
        if (barRect == null) return;
        float needed = lbTitle.PreferredWidth + 2 * Kit.Margin + (icon is { Node.ActiveSelf: true } ? IconSize + Kit.Gap : 0);
        barRect.SizeDelta = barRect.SizeDelta with { X = Math.Clamp(needed, BarWidth, MaxBarWidth) };
    }

    /// <summary>The bar shared by the plain notice templates; it takes no touches, so play goes on beneath it.</summary>
    internal static Node Template(string name)
    {
        var p = new PopupNoti { useSimpleEffect = true };
        return Bar(p, name);
    }

    /// <summary>The plain bar with a tag on a small plate over its top edge, saying what kind of news the message is.</summary>
    public static Node Tagged(string name, string tag)
    {
        var root = Template(name);
        var bar = root.Find("Bar")!;
        var plate = Kit.Picture(KitSprites.Window, "Tag").Size(TagWidth, TagHeight).Place(new(0.5f, 1), new(0, TagHeight / 2), new(0.5f, 0.5f))
            .With(Kit.Text(tag, TextStyle.Small, HAlign.Center, "LblTag").Fill(6));
        plate.Get<Image>()!.RaycastTarget = false;
        plate.FindDeep("LblTag")!.Get<Label>()!.Color = UiTheme.GoldLight;
        bar.AddChild(plate);
        return root;
    }

    const float TagWidth = 300, TagHeight = 50;

    internal static Node Bar(PopupNoti p, string name)
    {
        var bar = Kit.Picture(KitSprites.Notice, "Bar");
        var row = Kit.Row(Kit.Gap,
            Kit.Picture(out var iconImage, "", "Icon").Size(IconSize, IconSize),
            Kit.Text(out p.lbTitle, "", TextStyle.Body, HAlign.Center, UiNames.Message).Grow());
        p.icon = iconImage;
        iconImage.PreserveAspect = true;
        iconImage.Node.SetActive(false);
        var layout = row.Get<RowLayout>()!;
        layout.Padding = new Padding(Kit.Margin, Kit.Margin, 14, 14);
        layout.ChildAlignment = Alignment.MiddleLeft;
        p.lbTitle.Wrap = true;
        bar.Get<Image>()!.RaycastTarget = false;
        bar.AddChild(row.Fill());
        p.scaleEffectTarget.Add(bar);
        p.barRect = bar.Get<UiRect>();
        p.render.Add(p.lbTitle);
        var root = Kit.Box(name).Fill().With(bar.Size(BarWidth, 120).Place(new(0.5f, 0.5f)));
        root.Add(p);
        return root;
    }
}
