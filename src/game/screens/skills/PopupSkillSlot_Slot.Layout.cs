/*
 * Builds the node tree of one skill slot and ties it to a new PopupSkillSlot_Slot. Template stores
 * the parts that the slot switches later in its fields, stacks them inside the frame and puts the
 * two markers from Marker beside it. Markers, glow and automatic badge start hidden until the
 * slot's own methods show them.
 */
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Skills;

// A slot's tree: a framed square with the skill (or the plus), the automatic-use badge over it, the put-in and
// take-out markers above it and the lock cover of slots not open yet.
public sealed partial class PopupSkillSlot_Slot
{
    /// <summary>
    /// The frame stands at the bottom, and the 196 - 140 = 56 left above it is exactly a marker's
    /// height, so these three change together.
    /// </summary>
    public const float Size = 140, Height = 196, MarkerSize = 56;
    const float IconInset = 6, AutoWidth = 104, AutoHeight = 38;

    public const string EquipArrow = "image/skill/ui/arrow_equip", UnequipArrow = "image/skill/ui/arrow_unequip", AutoBadge = "image/skill/ui/auto";

    internal static Node Template()
    {
        var s = new PopupSkillSlot_Slot();
        var root = Kit.Box("SkillSlot");
        var frame = Kit.Picture(KitSprites.CellBack, "Frame").Size(Size, Size).Place(new(0.5f, 0), new(0, 0), new(0.5f, 0));
        s.btn = Kit.Clickable(frame, s.onBtn);
        var glow = Kit.Picture(out s.effect, KitSprites.Glow, "Glow").Fill(-16).Hidden();
        // Pictures laid over the frame ignore raycasts, so the press reaches the frame, which
        // carries the button.
        s.effect.RaycastTarget = false;
        s.slotEmpty = Kit.Picture(KitSprites.Plus, "Empty").Size(56, 56).Place(new(0.5f, 0.5f));
        s.slotEmpty.Get<Image>()!.RaycastTarget = false;
        s.iconParent = Kit.Box("IconParent").Fill(IconInset);
        // Built for 140 - 2 * 6 = 128, the room inside the inset, because the stance mark and wake
        // badge take their size from this number.
        s.iconParent.AddChild(SkillIconView.Build(out s.icon, Size - 2 * IconInset).Fill());
        s.objAuto = Kit.Picture(AutoBadge, "Auto").Size(AutoWidth, AutoHeight).Place(new(0.5f, 0), new(0, 4), new(0.5f, 0))
            .With(Kit.Caption(out _, Strings.get(SkillTexts.Auto), TextStyle.Small, 2)).Hidden();
        s.objAuto.Get<Image>()!.RaycastTarget = false;
        var frameLine = Kit.Picture(KitSprites.CellFrame, "Line").Fill();
        frameLine.Get<Image>()!.RaycastTarget = false;
        // The first slot's condition is only a start: setIndex sets the one for the slot's index
        // or hides the cover.
        var cover = Kit.LockCover(Defines.ContentOpenCondType.skill_slot01_btn);
        s.openConditionComp = cover.Get<OpenConditionComponent>()!;
        frame.With(glow, s.slotEmpty, s.iconParent, frameLine, s.objAuto, cover);
        s.effectEquip = Marker(EquipArrow, "EquipMark");
        s.effectUnequip = Marker(UnequipArrow, "UnequipMark");
        root.With(s.effectEquip, s.effectUnequip, frame);
        // Added once the fields are filled, since OnEnable uses objAuto.
        root.Add(s);
        return root.Size(Size, Height);
    }

    static Node Marker(string key, string name)
    {
        var n = Kit.Picture(key, name).Size(MarkerSize, MarkerSize).Place(new(0.5f, 1), new(0, 0), new(0.5f, 1)).Hidden();
        var image = n.Get<Image>()!;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return n;
    }
}
