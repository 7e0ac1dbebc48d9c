using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Character;

// A growth card is the shared card with a lock cover over it: a dim with the padlock, the name and what opens it.
public sealed partial class PopupPlayerStat_ItemGrowth
{
    const float LockIcon = 64;

    public static Node Template()
    {
        var card = new PopupPlayerStat_ItemGrowth();
        var cover = Kit.Dim("OpenCondiLock").With(
            Kit.Row(Kit.Gap,
                Kit.Picture(KitSprites.Lock, "Padlock").Size(LockIcon, LockIcon * 1.18f),
                Kit.Column(2,
                    Kit.Text(out card.lbTitle2, "", TextStyle.Heading, HAlign.Left, "LblTitle2").Height(56),
                    Kit.Text(out card.lbLock, "", TextStyle.Body, HAlign.Left, "LblLock").Height(48)).Grow()).Fill(Kit.Margin))
            .Hidden();
        card.lbLock.Rich = true;
        card.openCondiLock = cover;
        return Build(card, "GrowCard", cover);
    }
}
