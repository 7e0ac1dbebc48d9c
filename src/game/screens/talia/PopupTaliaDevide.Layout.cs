/*
 * Builds the dialog around a new PopupTaliaDevide, making one switch for each grade in Offered and
 * recording it in toggles, so the component can tell which grade a switch stands for. Changes of
 * any switch go to onTg, and the dismantle button to onBtnDevide.
 */
using Tovrin.Game.Screens.Talia;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The dismantle-all dialog: a switch per grade with its count, what they give, and the dismantle and close buttons.
public sealed partial class PopupTaliaDevide
{
    /// <summary>
    /// Sets both which grades can be chosen and the order of the switches; a grade left out gets no
    /// switch and no entry in toggles.
    /// </summary>
    static readonly Defines.ItemGrade[] Offered =
        [Defines.ItemGrade.UNCOMMON, Defines.ItemGrade.RARE, Defines.ItemGrade.EPIC, Defines.ItemGrade.LEGENDARY, Defines.ItemGrade.MYTHIC];
    const float SwitchWidth = 176, YieldIcon = 64;

    internal static Node Template()
    {
        var p = new PopupTaliaDevide();
        var switches = Kit.Row(Kit.Gap, []).Named("Grades").Height(Kit.ButtonHeight);
        foreach (var g in Offered)
        {
            // The switch's new value is dropped, as one handler serves all grades; the state stays
            // readable through the tg kept in ToggleInfo.
            var node = Kit.Switch(out var tg, "", _ => p.onTg(), "Tg" + ((int)g).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The caption starts empty and is kept as lb, so its text can be set later.
            var info = new ToggleInfo { grade = g, tg = tg, lb = node.Find("Caption")!.Get<Label>()! };
            p.toggles.Add(info);
            switches.AddChild(node.Size(SwitchWidth, Kit.ButtonHeight));
        }
        var yieldIcon = Kit.Picture(out var icon, "", "RewardIcon").Size(YieldIcon, YieldIcon);
        icon.PreserveAspect = true;
        p.icon = yieldIcon.Add(new UICurrencyIcon { icon = icon });
        var yieldRow = Kit.Row(Kit.Gap,
            Kit.Text(Strings.get(TaliaTexts.DismantleYield), TextStyle.Body, HAlign.Right, "LblYield").Grow(),
            yieldIcon,
            Kit.Text(out p.lbRewardCnt, "0", TextStyle.Number, HAlign.Left, "LblRewardCnt").Width(200)).Height(YieldIcon);
        var root = Kit.Dialog(out p.main,
            Kit.Heading(out _, Strings.get(TaliaTexts.DismantleTitle)),
            switches,
            yieldRow,
            Kit.Footer(
                Kit.Button(Strings.get(TaliaTexts.Cancel), p.close, ButtonKind.Blue, UiNames.Close),
                Kit.Button(out p.btnDevide, Strings.get(TaliaTexts.Dismantle), p.onBtnDevide, ButtonKind.Red, "BtnDevide")));
        root.Named(nameof(PopupTaliaDevide)).Add(p);
        return root;
    }
}
