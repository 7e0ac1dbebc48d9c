using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.UI.Art;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Anthill;

/// <summary>The anthill screens' own pictures (content/art/ui/anthill) and the monster cells they show.</summary>
public static class AnthillArt
{
    const string Folder = "ui/anthill/";
    public const string Card = Folder + "card", Bot = Folder + "bot", NewRecord = Folder + "new_record", WeakMagic = Folder + "weak_magic",
        WeakMelee = Folder + "weak_melee", Fail = Folder + "fail", Crown = Folder + "crown";

    /// <summary>The picture of a kind on its card in the list, by content type.</summary>
    public static string Kind(Defines.ContentType cType) => Folder + "kind_" + ((int)cType - 3).ToString(System.Globalization.CultureInfo.InvariantCulture);

    const string GradeFolder = "image/item/grade/", BackFolder = "image/item/bg/";

    /// <summary>A monster in a kit cell: its picture, and its grade's frame and background (tinted kit ones when the packages lack them).</summary>
    public static void Monster(CellParts cell, InfoMonster mon)
    {
        Kit.SetIcon(cell, ResManager.MonImage(mon.mon_icon_image));
        var tint = UiTheme.Grade((int)mon.grade - 1);
        if (!Config.tableInfoMonsterGrade.TryGetValue(mon.grade, out var g)) { Kit.SetGrade(cell, (int)mon.grade - 1); return; }
        Apply(cell.Frame, GradeFolder + g.icon_frame, KitSprites.CellFrame, tint);
        Apply(cell.Back, BackFolder + g.icon_bg, KitSprites.CellBack, tint);
    }

    static void Apply(Image image, string key, string kitKey, Color tint)
    {
        if (Sprites.TryGet(key.ToLowerInvariant(), out var own)) { image.Sprite = own; image.Color = Color.White; return; }
        Kit.SetSprite(image, kitKey);
        image.Color = tint;
    }
}
