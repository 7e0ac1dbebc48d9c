/*
 * Builds the fourth anthill's panel: a centred picture as the main part, and a foot row with the
 * ticket icon, count and entry button. The parts that change are stored on the component, whose
 * onShow fills them in.
 */
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Screens.Anthill;

// The fourth anthill's tree: its picture, and its single ticket counted beside its own entry button in the foot.
public sealed partial class PopupDungeonAntMain_4
{
    const float IconSize = 72;

    public static Node Template()
    {
        var s = new PopupDungeonAntMain_4();
        var art = Kit.Picture(AnthillArt.Kind(Tables.Defines.ContentType.dungeon_anthill_04), "KindArt").Size(420, 420);
        art.Get<Platform.UI.Image>()!.PreserveAspect = true;
        var part = Kit.Column(0, Kit.Spacer(), Kit.Row(0, Kit.Spacer(), art, Kit.Spacer()).Height(420), Kit.Spacer());
        var ticket = Kit.Row(Kit.Gap / 2,
            Kit.Picture(out var icon, "", "TicketIcon").Size(IconSize, IconSize),
            Kit.Text(out s.lbCount, "", TextStyle.Heading, HAlign.Left, "LblCount").Width(300),
            Kit.Button(out s.btnEntrance, Tables.Strings.get(AnthillTexts.Enter), s.onBtnEntrance, ButtonKind.Gold, "BtnEntrance4").Width(PopupDungeonAntMainEntrance.Width))
            .Named("Ticket4").Height(Kit.ButtonHeight);
        icon.PreserveAspect = true;
        // The currency icon sits on the picture's own node and draws into it, so onShow can set
        // the ticket by item number alone.
        s.icon = icon.Node.Add(new UICurrencyIcon { icon = icon });
        // Passes false where the second and fifth kinds pass true, and supplies its own ticket row
        // for the foot.
        return PopupDungeonAntMainLayout.Frame(s, "Kind4", part, false, Kit.Spacer(), ticket);
    }
}
