using Tovrin.Game.Screens.Summon;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// The entrance's tree: the ticket's picture, its count and the refill countdown on one line, the gold entry button
// below, whose caption gives way to the ad mark while ad tickets pay.
public sealed partial class PopupDungeonAntMainEntrance
{
    const float IconSize = 56, AdMark = 64, LineGap = 8;
    // Just the ticket line over a kit button: no spare room lifts the button off the foot's floor.
    public const float Width = 420, Height = IconSize + LineGap + Kit.ButtonHeight;

    public static Node Template(out PopupDungeonAntMainEntrance entrance, string name = "Entrance")
    {
        var e = new PopupDungeonAntMainEntrance();
        var button = Kit.Button(out e.btnEntrance, out e.lbTextEntrance, Strings.get(AnthillTexts.Enter), () => e.onBtn(), ButtonKind.Gold, "BtnEntrance")
            .Size(Width, Kit.ButtonHeight);
        button.AddChild(e.adIcon = Kit.Picture(SummonArt.AdIcon, "AdIcon").Size(AdMark, AdMark).Place(new(0.5f, 0.5f)).Hidden());
        button.AddChild(e.adSkipIcon = Kit.Picture(SummonArt.AdFree, "AdSkipIcon").Size(AdMark, AdMark).Place(new(0.5f, 0.5f)).Hidden());
        var root = Kit.Column(LineGap,
            Kit.Row(10,
                Kit.Picture(out var icon, "", "TicketIcon").Size(IconSize, IconSize),
                Kit.Text(out e.lbTicketCount, "", TextStyle.Heading, HAlign.Left, "LblTicketCount").Width(130),
                e.objTimer = Kit.Text(out e.lbRemainTime, "", TextStyle.Small, HAlign.Right, "LblRemainTime").Grow().Hidden())
                .Named("Tickets").Height(IconSize),
            button).Named(name).Size(Width, Height);
        icon.PreserveAspect = true;
        e.ticketIcon = icon.Node.Add(new UICurrencyIcon { icon = icon });
        root.Add(e);
        entrance = e;
        return root;
    }
}
