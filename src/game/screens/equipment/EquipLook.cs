using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.Tweens;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Screens.Equipment;

/// <summary>
/// What the equipment lists draw alike: an item's picture and grade frame, the grey of what is not owned, the count as
/// a whole number for a gauge, and the breathing frame of the selected cell.
/// </summary>
public static class EquipLook
{
    const float GlowDelay = 0.3f, GlowDim = 0.5f, GlowOut = 0.5f, GlowBack = 1;

    /// <summary>An owned count for a gauge: counts past the 32-bit range read as its top, never as a negative.</summary>
    public static int Count32(int itemNo) => Data.Item.getCount(itemNo).SaturateToInt(least: 0);

    /// <summary>A gauge's "owned/needed": the owned count written out in full (with its units when huge).</summary>
    public static string Counted(int itemNo, int needed) =>
        UtilString.toUnitStr(Data.Item.getCount(itemNo)) + "/" + needed.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The tint of what is not owned, from the settings (grey when they give none).</summary>
    public static Color NotOwned =>
        Config.settings?.ItemDeactiveColor is { a: > 0 } c ? new Color(c.r, c.g, c.b, c.a) : UiTheme.Greyed;

    /// <summary>Fills a kit cell with an item: picture, grade frame and background.</summary>
    public static void SetItem(CellParts cell, int itemNo)
    {
        var info = Config.getInfoItem(itemNo);
        Kit.SetIcon(cell, info.image.Length > 0 ? ResManager.ItemImage(info.image) : null);
        if (Config.tableItemGrade.TryGetValue(info.item_grade_type, out var grade)) ItemArt.Grade(cell.Frame, cell.Back, grade);
    }

    /// <summary>Draws a cell owned (its own colours) or not (tinted over them).</summary>
    public static void SetOwned(CellParts cell, bool owned, Color[] own)
    {
        var tint = owned ? Color.White : NotOwned;
        cell.Icon.Color = tint;
        cell.Frame.Color = own[0] * tint;
        cell.Back.Color = own[1] * tint;
    }

    /// <summary>The frame and background colours a cell has after <see cref="SetItem"/>, kept for the tint.</summary>
    public static Color[] OwnColours(CellParts cell) => [cell.Frame.Color, cell.Back.Color];

    /// <summary>The grade's name in its colour, as rich text.</summary>
    public static string GradeName(int itemNo)
    {
        var grade = Config.getInfoItem(itemNo).item_grade_type;
        return Colour(GradeColour(grade), Defines.getItemGradeStr(grade));
    }

    /// <summary>The item's name in its grade's colour.</summary>
    public static string ColouredName(int itemNo)
    {
        var info = Config.getInfoItem(itemNo);
        return Colour(GradeColour(info.item_grade_type), RichText.Escape(Strings.get(info.name_text_no)));
    }

    /// <summary>The grade row's colour as written there ("#rrggbb"), for rich text.</summary>
    public static string GradeColour(Defines.ItemGrade grade) => Config.getItemGrade(grade).color;

    public static string Colour(string colour, string text) => $"<color={colour}>{text}</color>";

    /// <summary>The fill of a count gauge: owned ÷ needed, within 0..1.</summary>
    public static float Fill(int count, int needed) => needed <= 0 ? 1 : Math.Clamp(count / (float)needed, 0, 1);

    /// <summary>Shows the selection frame breathing without end, or hides it.</summary>
    public static void Highlight(Image frame, bool on)
    {
        Tween.Kill(frame);
        frame.Node.SetActive(on);
        frame.Alpha = 1;
        if (!on) return;
        Tween.Sequence(frame).AppendInterval(GlowDelay).Append(frame.FadeTo(GlowDim, GlowOut)).Append(frame.FadeTo(1, GlowBack)).SetLoops(-1);
    }
}
