using Tovrin.Game.Tables;
using Tovrin.Game.UI.Art;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>
/// An item grade's frame and background on a kit cell: the grade's own pictures when the art packages have them,
/// otherwise the kit's frame and background tinted in the grade's colour.
/// </summary>
public static class ItemArt
{
    const string GradeFolder = "image/item/grade/", BackFolder = "image/item/bg/";

    public static void Grade(Image? frame, Image? back, InfoItemGrade grade)
    {
        var tint = UtilString.toColor(grade.color) is { A: > 0 } c ? c : UiTheme.Grade((int)grade.item_grade_type - 1);
        Apply(frame, GradeFolder + grade.icon_frame, KitSprites.CellFrame, tint);
        Apply(back, BackFolder + grade.icon_bg, KitSprites.CellBack, tint);
    }

    static void Apply(Image? image, string key, string kitKey, Color tint)
    {
        if (image == null) return;
        if (Sprites.TryGet(key.ToLowerInvariant(), out var own)) { image.Sprite = own; image.Type = own.Border.IsZero ? ImageType.Simple : ImageType.Sliced; image.Color = Color.White; return; }
        Kit.SetSprite(image, kitKey);
        image.Color = tint;
    }
}
