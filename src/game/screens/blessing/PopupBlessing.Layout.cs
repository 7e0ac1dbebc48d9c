using Tovrin.Game.Screens.Blessing;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

// The blessing screen's tree: a dialog with the cards in a row and, while the ads are removed, the line that says
// every blessing is on for good.
public sealed partial class PopupBlessing
{
    internal static void Register() => PopupManager.Register(nameof(PopupBlessing), Template);

    static Node Template()
    {
        var p = new PopupBlessing();
        var root = Kit.Dialog(
            Kit.Text(Strings.get(BlessingTexts.Title), TextStyle.Heading, HAlign.Center, "LblTitle").Height(64),
            Kit.Row(Kit.Gap, []).Named("Blessings").Height(PopupBlessingItem.Height),
            Kit.Text(Strings.get(BlessingTexts.AdRemoved), TextStyle.Good, HAlign.Center, "ADRemoved").Height(48),
            Kit.Footer(Kit.Button(UiText.Or(UiText.OkTextNo, UiText.Ok), p.close, ButtonKind.Gold, UiNames.Close)));
        p.itemParent = root.FindDeep("Blessings")!;
        p.objADRemoved = root.FindDeep("ADRemoved")!;
        root.Named(nameof(PopupBlessing)).Add(p);
        return root;
    }
}
