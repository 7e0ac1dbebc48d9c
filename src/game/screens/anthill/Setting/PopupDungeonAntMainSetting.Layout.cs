/*
 * Builds the settings' node tree and binds the panel's fields and handlers to it. Template makes
 * the fixed parts only: the set toggles and skill slots are added to their empty rows by the first
 * setData, which reads the counts from the settings. ClearFoot sizes the finished node and can be
 * called again once the foot's real height is known.
 */
using System.Numerics;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

// The settings' tree, over the kind's panel and clear of its foot: the own-set switch with the set toggles, the
// starting stance with the editor button, the magic and melee rows of the set, and the random attributes.
public sealed partial class PopupDungeonAntMainSetting
{
    public const float SetToggleSize = 76, FootClearance = 236;
    const float LineHeight = 86, SlotRowHeight = 150, SlotScale = 0.72f, CaptionWidth = 150, AttLines = 3;

    public static Node Template(out PopupDungeonAntMainSetting setting)
    {
        var s = new PopupDungeonAntMainSetting();
        var useSkill = Kit.Switch(out s.tgUseSkill, Tables.Strings.get(AnthillTexts.UseOwnSkills), s.onTgUseSkill, "TgUseSkill").Size(440, 80);
        // Room for five toggles of 76 with 8 beside each: 5 × 84 = 420. The number of toggles
        // comes from the settings, so this width and that of the attribute toggles below go with a
        // count of five.
        s.tgParent = Kit.Row(8).Named("SetToggles").Width(5 * (SetToggleSize + 8));
        s.tgGroup = s.tgParent.Add(new ToggleGroup());
        var stance = Kit.Box("Stances");
        var stanceGroup = stance.Add(new ToggleGroup());
        var stanceRow = Kit.Row(8,
            Kit.Switch(out s.btnMagic, Tables.Strings.get(AnthillTexts.Magic), s.onBtnStance, "BtnMagic").Size(150, 76),
            Kit.Switch(out s.btnMelee, Tables.Strings.get(AnthillTexts.Melee), s.onBtnStance, "BtnMelee").Size(150, 76));
        // Sharing a group makes the two stances exclusive: switching one on turns the other off.
        s.btnMagic.Group = stanceGroup;
        s.btnMelee.Group = stanceGroup;
        stance.AddChild(stanceRow.Fill());
        s.slotParentMagic = SlotRow();
        s.slotParentMelee = SlotRow();
        s.tgParent2 = Kit.Row(8).Named("AttToggles").Width(5 * (SetToggleSize + 8));
        s.tgGroup2 = s.tgParent2.Add(new ToggleGroup());
        var lines = Kit.Column(2).Named("AttLines");
        var effects = new List<Label>();
        for (int i = 0; i < AttLines; i++)
        {
            lines.AddChild(Kit.Text(out var l, "", TextStyle.Small, HAlign.Left, "LblAtt" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Height(34));
            effects.Add(l);
        }
        s.lbRandAttEffect = [.. effects];
        var attButton = Kit.Button(Tables.Strings.get(AnthillTexts.Roll), s.onBtnAtt, ButtonKind.Gold, "BtnAtt").Size(240, 80);
        s.contentNoti = Kit.NoticeDot(attButton);
        // The heading's 44, a gap of 2 and three lines of 34 with two gaps of 2 come to 152,
        // within the height of 170. The lines and the explanation fill the same box, so refreshAtt
        // has to show one and hide the other.
        s.attArea = Kit.Strip(Kit.Row(Kit.Gap,
            Kit.Column(2,
                Kit.Row(Kit.Gap / 2,
                    Kit.Text(Tables.Strings.get(AnthillTexts.RandAtt), TextStyle.Body, HAlign.Left, "LblRandAtt").Width(200),
                    Kit.Text(out s.lbRandAttTitle, "", TextStyle.Body, HAlign.Left, "LblRandAttTitle").Grow()).Height(44),
                Kit.Box("AttBody", lines.Fill(),
                    Kit.Text(out s.lbRandAttExplain, Tables.Strings.get(AnthillTexts.RandAttNone), TextStyle.Muted, HAlign.Left, "LblRandAttExplain").Fill()).Grow()).Grow(),
            Kit.Column(6, Kit.Text(Tables.Strings.get(AnthillTexts.AttSet), TextStyle.Small, HAlign.Center, "LblAttSet").Height(30), s.tgParent2.Height(SetToggleSize)).Width(5 * (SetToggleSize + 8)),
            attButton)).Named("AttArea").Height(170);
        // The fixed heights add up to 86 + 86 + 150 + 150 + 170 = 642 before the four gaps and the
        // padding, and all of it has to fit above the foot.
        var column = Kit.Column(Kit.Gap / 2,
            Kit.Row(Kit.Gap, useSkill, Kit.Spacer(),
                Kit.Text(Tables.Strings.get(AnthillTexts.SkillSet), TextStyle.Small, HAlign.Right, "LblSkillSet").Width(140), s.tgParent.Height(SetToggleSize)).Height(LineHeight),
            Kit.Row(Kit.Gap,
                Kit.Text(Tables.Strings.get(AnthillTexts.StartStance), TextStyle.Body, HAlign.Left, "LblStance").Width(CaptionWidth + 40),
                stance.Size(308, 76), Kit.Spacer(),
                Kit.Button(Tables.Strings.get(AnthillTexts.EditSkills), s.onBtnSkill, ButtonKind.Blue, "BtnEditSkill").Size(260, 80)).Height(LineHeight),
            Kit.Row(Kit.Gap, Kit.Text(Tables.Strings.get(AnthillTexts.Magic), TextStyle.Body, HAlign.Left, "LblMagicRow").Width(CaptionWidth), s.slotParentMagic.Grow()).Height(SlotRowHeight),
            Kit.Row(Kit.Gap, Kit.Text(Tables.Strings.get(AnthillTexts.Melee), TextStyle.Body, HAlign.Left, "LblMeleeRow").Width(CaptionWidth), s.slotParentMelee.Grow()).Height(SlotRowHeight),
            s.attArea);
        column.Get<ColumnLayout>()!.Padding = new Padding(22, 22, 18, 18);
        var root = Kit.Well(column).Named("Setting");
        root.Add(s);
        setting = s;
        return root;
    }

    static Node SlotRow()
    {
        var row = Kit.Row(-PopupSkillSlotWidthCut).Named("Slots");
        row.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        return row;
    }

    /// <summary>
    /// Used as negative spacing, so the layout boxes of neighbouring slots overlap by 30. The slots
    /// are drawn at a scale of 0.72, so a change to that scale calls for another look at this
    /// number.
    /// </summary>
    const float PopupSkillSlotWidthCut = 30;

    /// <summary>Covers the kind's panel above its foot, so the settings button stays in reach.</summary>
    public static void ClearFoot(Node setting, float clearance = FootClearance)
    {
        var r = setting.Get<UiRect>()!;
        // Meant for a node already filled to its parent: shortened by the clearance and raised by
        // half of it, it keeps its top edge while its bottom rises. With 236 it loses 236 in
        // height and moves up 118. Both values are set outright, so repeated calls do not add up.
        r.SizeDelta = new Vector2(0, -clearance);
        r.AnchoredPosition = new Vector2(0, clearance / 2);
    }

    internal static float SlotScaleOf => SlotScale;
}
