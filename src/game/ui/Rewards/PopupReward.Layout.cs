using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.State;

// The reward popup's tree: a heading, a sideways strip of cells in a well, the sub-title and the OK button.
public partial class PopupReward
{
    const float StripHeight = 200;
    const string Heading = "획득 보상";

    internal static Node Template(string name) => Build(new PopupReward(), name, Heading);

    internal static Node Build(PopupReward p, string name, string heading, params Node?[] buttons)
    {
        var strip = Kit.Row(Kit.Gap * 1.5f, []).Named("Items");
        var layout = strip.Get<RowLayout>()!;
        layout.ControlChildWidth = layout.ControlChildHeight = false;
        layout.ExpandChildHeight = false;
        layout.ChildAlignment = Alignment.MiddleCenter;
        layout.Padding = new Padding(Kit.Gap * 2);
        strip.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var r = strip.Get<UiRect>()!;
        // Centred while the cells fit; wider, the strip scrolls.
        r.AnchorMin = new(0.5f, 0);
        r.AnchorMax = new(0.5f, 1);
        r.Pivot = new(0.5f, 0.5f);
        r.SizeDelta = new(0, 0);
        var well = Kit.Well().Named("Strip").With(strip);
        p.scrollView = well.Add(new ScrollView { CullRows = false, Content = r, Horizontal = true, Vertical = false });
        p.itemParent = strip;
        var root = Kit.Dialog(out var panel,
            Kit.Heading(out _, heading),
            well.Height(StripHeight),
            Kit.Text(out p.lbSubTitle, "", TextStyle.Muted, HAlign.Center, "LblSubTitle").Height(44),
            Kit.Footer(buttons.Length > 0 ? buttons : [Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), p.onBtn, ButtonKind.Gold, UiNames.Ok)]));
        p.scaleEffectTarget.Add(panel);
        root.Named(name).Add(p);
        return root;
    }
}
