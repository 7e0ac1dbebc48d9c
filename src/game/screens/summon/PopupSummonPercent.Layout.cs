using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Summon;

// The rates' tree: the category bar, the level with its arrows, and the scrolled list of grades.
public sealed partial class PopupSummonPercent
{
    const float Width = 1300, Height = 940, ArrowWidth = 150, HeaderHeight = 84, ArrowInset = 14;

    public static Node Template()
    {
        var p = new PopupSummonPercent();
        var root = SummonCategoryBar.Panel(p.close, Width, Height,
            Kit.Text(Tables.Strings.get(SummonTexts.Rates), TextStyle.Heading, HAlign.Left, "LblHeading").Height(60),
            SummonCategoryBar.Template(out p.bar, p.onBtnCategory),
            Kit.Row(Kit.Gap,
                Arrow(out p.btnLeft, p.onBtnLeft, "BtnLeft", left: true),
                Kit.Text(out p.lbTitle, "", TextStyle.Heading, HAlign.Center, "LblTitle").Grow(),
                Arrow(out p.btnRight, p.onBtnRight, "BtnRight", left: false)).Height(HeaderHeight),
            Kit.Box("ListArea",
                Kit.List(out p.scroll, out p.itemParent, Kit.Gap, "RateList").Fill(),
                Kit.Text(out p.lbEmpty, Tables.Strings.get(SummonTexts.NotOffered), TextStyle.Muted, HAlign.Center, "LblEmpty").Fill().Hidden()).Grow());
        p.lbTitle.Rich = true;
        // The grades run on below the list's foot: the arrow says so, in the middle, where no chance stands.
        p.scroll.Node.AddChild(Kit.ScrollHint(p.scroll).Place(new(0.5f, 0), new(0, Kit.Gap / 2), new(0.5f, 0)));
        root.Add(p);
        return root;
    }

    // A blue button with the arrow picture; the left one is the right one turned round.
    static Node Arrow(out Tovrin.Platform.UI.Button button, Action onClick, string name, bool left)
    {
        var n = Kit.ButtonBase(out button, ButtonKind.Blue, onClick, name);
        var arrow = Kit.Picture(out var image, SummonArt.Arrow, "Arrow").Fill(ArrowInset);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (left) arrow.LocalRotationZ = 180;
        n.AddChild(arrow);
        return n.Width(ArrowWidth);
    }
}
