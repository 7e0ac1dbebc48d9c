using Tovrin.Game.Screens.Equipment;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Talia;

/// <summary>What the stone cells, slots and views draw alike: a stone's picture in its grade's frame and its slot's mark.</summary>
public static class TaliaLook
{
    /// <summary>A stone in a kit cell: the picture of its stone item with its grade's frame and background.</summary>
    public static void SetStone(CellParts cell, DataTaliaItem stone) => EquipLook.SetItem(cell, stone.configAtt.maseki_item_no);

    /// <summary>The slot type's frame picture of a stone, or none.</summary>
    public static void SetSlotMark(Image image, Defines.TaliaSlotType sType)
    {
        image.Sprite = Config.tableTaliaSlot.TryGetValue(sType, out var row) ? ResManager.TaliaImage(row.slot_icon_frame_image) : null;
        image.Enabled = image.Sprite != null;
    }

    /// <summary>"[grade] name" in the grade's colour, as rich text.</summary>
    public static string Name(DataTaliaItem stone)
    {
        var grade = stone.configItem.item_grade_type;
        string text = "[" + Defines.getItemGradeStr(grade) + "] " + Strings.get(stone.configItem.name_text_no);
        return EquipLook.Colour(EquipLook.GradeColour(grade), Tovrin.Platform.Text.RichText.Escape(text));
    }

    /// <summary>What a stone adds, in its grade's colour, as rich text: short enough for under a slot.</summary>
    public static string Amount(DataTaliaItem stone) =>
        EquipLook.Colour(EquipLook.GradeColour(stone.configItem.item_grade_type),
            Defines.getStatText(stone.configAtt.stat_no, 4) + " " + Defines.getStatAmountStr(stone.configAtt.stat_no, stone.att, false));

    /// <summary>Moves a widget up or down to a height, smoothly.</summary>
    public static Tovrin.Platform.Tweens.Tween MoveY(UiRect rect, float y, float seconds) =>
        Tovrin.Platform.Tweens.Tween.To(rect, "y", () => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, seconds)
            .SetEase(Tovrin.Platform.Tweens.Ease.InOutSine);
}
