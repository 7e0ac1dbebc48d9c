/*
 * Builds the inventory dialog once and wires it to a new PopupInventory, which fills the empty
 * grid and picture later in setData. Register hands the builder to the popup manager under the
 * class name.
 */
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The material inventory's tree: a dialog with the bag's picture and title, the grid of materials, and the bag
// expansion and close buttons.
public sealed partial class PopupInventory
{
    public const int TitleText = 6951, ExpandText = 6952;
    const float GridHeight = 420, IconSide = 72;

    internal static void Register() => PopupManager.Register(nameof(PopupInventory), Template);

    static Node Template()
    {
        // Made before the tree because the buttons bind to its methods; onBtnBag reads the bag
        // type at the click, so one button serves both bags.
        var p = new PopupInventory();
        var expand = Kit.Button(Tables.Strings.get(ExpandText), p.onBtnBag, ButtonKind.Blue, "BtnBag");
        expand.AddChild(Kit.RedDot(out var dot));
        dot.SetActive(true);
        p.contentNoti = dot.Add(new Tovrin.Game.State.UIContentNoti { img = dot.Get<Image>() });
        // The dot's node is active but its image starts disabled, so no mark shows before a notice
        // turns it on.
        p.contentNoti.img!.Enabled = false;
        var root = Kit.Dialog(
            Kit.Row(Kit.Gap,
                Kit.Picture(out p.icon, "", "BagIcon").Size(IconSide, IconSide),
                Kit.Text(Tables.Strings.get(TitleText), TextStyle.Heading, HAlign.Left, "LblTitle").Grow()).Height(IconSide),
            Kit.Grid(out _, out p.itemParent, new Vector2(Kit.CellSize, Kit.CellSize), new Vector2(Kit.Gap, Kit.Gap), "Materials")
                .Height(GridHeight),
            Kit.Footer(expand, Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), p.close, ButtonKind.Gold, UiNames.Close)));
        p.icon.PreserveAspect = true;
        root.Named(nameof(PopupInventory)).Add(p);
        return root;
    }
}
