/*
 * Builds the skill-set panel's nodes in one pass. Template creates the component first, so that
 * its handlers can be passed to the controls and the out parameters can fill its fields, and
 * attaches it to the root last. The set buttons' box and both slot rows start empty: setData fills
 * them on its first call. The tree is returned hidden, and setData is also what activates it.
 */
using Tovrin.Game.Screens.Events;
using Tovrin.Game.Screens.Skills;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The skill-set panel's tree, laid over the explanation: the switch, the set buttons, a row of slots per stance, the
// starting stance and the button to the skill slot screen.
public sealed partial class PopupDungeonEvtMainSetting
{
    /// <summary>
    /// SlotScale also sizes the holders and cells made in cell(), so a change here shrinks the rows
    /// and their contents together.
    /// </summary>
    const float SetWidth = 96, RowLabelWidth = 80, SwitchWidth = 420, SlotScale = 0.52f;

    public static Node Template()
    {
        var s = new PopupDungeonEvtMainSetting();
        var body = Kit.Column(Kit.Gap,
            Kit.Text(Strings.get(EventTexts.SkillSet), TextStyle.Heading, HAlign.Center, "LblSetting").Height(56),
            Kit.Row(Kit.Switch(out s.tgUseSkill, Strings.get(EventTexts.UseOwnSkills), s.onTgUseSkill, "TgUseSkill").Width(SwitchWidth)).Height(Kit.ButtonHeight),
            Kit.Box("SetButtons").Named("SetButtons").Height(Kit.TabHeight),
            SlotRow(EventTexts.Magic, "SlotsMagic", out s.slotParentMagic),
            SlotRow(EventTexts.Melee, "SlotsMelee", out s.slotParentMelee),
            Kit.Row(Kit.Gap,
                Kit.Text(Strings.get(EventTexts.StartStance), TextStyle.Body, HAlign.Left, "LblStance").Width(200),
                Kit.Tabs(out s.stanceTabs, s.onBtnStance, Strings.get(EventTexts.Melee), Strings.get(EventTexts.Magic)).Named("StanceTabs"))
                .Height(Kit.TabHeight),
            Kit.Spacer(),
            Kit.Row(Kit.Button(Strings.get(EventTexts.EditSkills), s.onBtnSkill, ButtonKind.Gold, "BtnEditSkills")).Height(Kit.ButtonHeight));
        // Found by the name given to the box above; the two strings must stay equal, or setParent
        // is null and setData fails when it adds the tabs.
        s.setParent = body.FindDeep("SetButtons")!;
        // Melee is tab 0 and magic tab 1, as in MeleeTab and MagicTab, although the slot rows
        // above put magic first.
        s.stanceTabs.Tab(0).Node.Name = "BtnMelee";
        s.stanceTabs.Tab(1).Node.Name = "BtnMagic";
        var root = Kit.Well(body).Named("Setting");
        Kit.Padded(body, Kit.Gap);
        root.Add(s);
        return root.Hidden();
    }

    static Node SlotRow(int captionNo, string name, out Node parent)
    {
        var slots = Kit.Row(8).Named(name).Grow();
        // The row leaves widths alone, so each holder keeps the scaled size that cell() gives it.
        slots.Get<RowLayout>()!.ControlChildWidth = false;
        slots.Get<RowLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        parent = slots;
        return Kit.Row(Kit.Gap, Kit.Text(Strings.get(captionNo), TextStyle.Body, HAlign.Left, "Lbl" + name).Width(RowLabelWidth), slots)
            .Height(PopupSkillSlot_Slot.Height * SlotScale);
    }
}
