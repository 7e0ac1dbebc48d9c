using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// The first and third anthills' tree: the stepped layout with the kind's currencies on top, the time limit beside the
// hint, and the key-item choices under the rewards.
public sealed partial class PopupDungeonAntMain_1
{
    const float HudWidth = 460;

    public static Node Template()
    {
        var s = new PopupDungeonAntMain_1();
        var hud = Hud_UI.Bar(out s.targetHud, "KindHud").Width(HudWidth);
        hud.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleRight;
        s.itemMaxParent = Kit.Row(Kit.Gap).Named("KeyItems").Height(PopupDungeonAnt_maxItem.Height);
        s.itemMaxParent.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        s.maxToggleGroup = s.itemMaxParent.Add(new ToggleGroup());
        var part = StepSweepLayout.Part(s, hud,
            Kit.Text(out s.lbLimitTime, "", TextStyle.Body, HAlign.Right, "LblLimitTime").Width(300),
            Kit.Text(Tables.Strings.get(AnthillTexts.KeyItem), TextStyle.Muted, HAlign.Left, "LblKeyItem").Height(36),
            s.itemMaxParent);
        var root = PopupDungeonAntMainLayout.Frame(s, "Kind1", part, true);
        s.contentNoti = Kit.NoticeDot(part);
        return root;
    }
}
