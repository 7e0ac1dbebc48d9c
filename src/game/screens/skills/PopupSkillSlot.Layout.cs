/*
 * Builds the node tree of the skill screen and ties its controls to the popup's handlers. Template
 * makes the popup and its detail component first, since the builders write the nodes they make
 * straight into those objects' fields, and adds the popup to the root once the tree stands. The
 * slot row and the skill grid stay empty here: getSlotUI and onOpen fill them at run time.
 */
using System.Globalization;
using System.Numerics;
using Tovrin.Game.Screens.Skills;
using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

// The skill screen's tree: on the left the set tabs with the save button, the stance switch and the slots of the
// shown set, and the grid of skills below; on the right the detail of the selected skill.
public sealed partial class PopupSkillSlot
{
    const float LeftWidth = 1076, SetTabWidth = 116, StanceWidth = 150, SaveWidth = 260;
    static readonly Vector2 CellSize = new(PopupSkillSlot_Icon.Width, PopupSkillSlot_Icon.Height), CellGap = new(Kit.Gap, Kit.Gap);

    public static Node Template()
    {
        var p = new PopupSkillSlot();
        p.detail = new PopupSkillSlot_Detail();
        var root = Kit.Window(Strings.get(SkillTexts.Title), p.close,
            Kit.Row(Kit.Gap,
                Kit.Column(Kit.Gap,
                    Top(p),
                    Slots(p),
                    Kit.Grid(out p.listView, out p.iconParent, CellSize, CellGap, "SkillList").Grow()).Width(LeftWidth),
                PopupSkillSlot_Detail.Build(p.detail).Grow()).Grow());
        // The skills run on in rows below the list's foot: the arrow says so.
        p.listView.Node.AddChild(Kit.ScrollHint(p.listView));
        root.Add(p);
        return root;
    }

    static Node Top(PopupSkillSlot p)
    {
        // At least one tab, also when the settings are missing or give zero: setSlot clamps its
        // index to the tab count minus one, and Math.Clamp throws when that upper bound falls
        // below zero.
        int sets = Math.Max(1, Config.settings?.SlotSetCountPerGroup ?? 1);
        var captions = Enumerable.Range(1, sets).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
        var tabs = Kit.Tabs(out p.tgGroup, p.onBtnSet, captions).Named("SetTabs");
        // The nodes count from 0 and the captions from 1: of three sets, the tab that reads 1 is
        // named Set0.
        for (int i = 0; i < p.tgGroup.Count; i++)
        {
            var tab = p.tgGroup.Tab(i).Node;
            tab.Name = "Set" + i.ToString(CultureInfo.InvariantCulture);
            tab.Width(SetTabWidth);
        }
        return Kit.Row(Kit.Gap,
            tabs,
            Kit.Spacer(),
            Kit.Button(out p.btnSave, Strings.get(SkillTexts.Save), p.onBtnSave, ButtonKind.Gold, "BtnSave").Width(SaveWidth))
            .Height(Kit.TabHeight);
    }

    static Node Slots(PopupSkillSlot p)
    {
        var stance = Kit.Picture(KitSprites.ButtonBlue, "BtnStance").Size(StanceWidth, PopupSkillSlot_Slot.Size);
        Kit.Clickable(stance, p.onBtnStance);
        stance.With(
            Kit.Picture(out p.iconStance, "", "ImgStance").Size(72, 72).Place(new(0.5f, 1), new(0, -14), new(0.5f, 1)),
            Kit.Text(out p.lbStance, "", TextStyle.Button, HAlign.Center, "LblStance").Height(44)
                .Place(new(0.5f, 0), new(0, 12), new(0.5f, 0)));
        // The label is 150 - 16 = 134 wide, which leaves 8 free on each side of the centred text.
        stance.FindDeep("LblStance")!.Get<UiRect>()!.SetSize(0, StanceWidth - 16);
        p.iconStance.PreserveAspect = true;
        p.iconStance.RaycastTarget = false;
        p.slotParent = Kit.Row(Kit.Gap).Named("Slots");
        // Slots keep their own height and stand on the row's foot, level with the stance button,
        // which is anchored to the foot of its holder.
        p.slotParent.Get<RowLayout>()!.ChildAlignment = Alignment.LowerLeft;
        p.slotParent.Get<RowLayout>()!.ExpandChildHeight = false;
        var stanceHolder = Kit.Box("StanceHolder", stance.Place(new(0.5f, 0), new(0, 0), new(0.5f, 0))).Width(StanceWidth);
        return Kit.Row(Kit.Gap, stanceHolder, p.slotParent.Grow()).Height(PopupSkillSlot_Slot.Height);
    }
}
