/*
 * Fills two maps with the display rows of item and skill grades from the "type" workbook and hands
 * them out by grade. Both maps are keyed by the converted grade, not by the cell text.
 * Defines.getItemGradeColor reads its colour through getItemGrade, so loadInfoDefine must have run
 * before it is used.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

/// <summary>How an item grade is shown.</summary>
public class InfoItemGrade
{
    public Defines.ItemGrade item_grade_type;
    public int item_grade_text_no;
    public string icon_frame = "";
    public string icon_bg = "";
    public string color = "";
}

public class InfoSkillGrade
{
    public SkillGrade skill_grade_type;
    public string icon_frame = "";
}

// The grade display rows of items and skills, and the loading hook of the display tables.
public static partial class Config
{
    public static readonly OrderedMap<Defines.ItemGrade, InfoItemGrade> tableItemGrade = new();
    public static readonly OrderedMap<SkillGrade, InfoSkillGrade> tableSkillGrade = new();

    static partial void loadDefines() => Defines.load();

    static partial void loadInfoDefine()
    {
        // The "no" cell passes through toItemGrade, so "5" is stored under LEGENDARY, while a
        // blank cell or "8" lands under DEFAULT.
        fill(tableItemGrade, sheet("type", "item_grade_type"), (d, i) => new InfoItemGrade
        {
            item_grade_type = Defines.toItemGrade(d.getStr(i, "no")),
            item_grade_text_no = d.getInt(i, "item_grade_text_no", 0),
            icon_frame = d.getStr(i, "icon_frame"),
            icon_bg = d.getStr(i, "icon_bg"),
            color = d.getStr(i, "color"),
        }, r => r.item_grade_type);
        fill(tableSkillGrade, sheet("type", "skill_grade_type"), (d, i) => new InfoSkillGrade
        {
            skill_grade_type = Defines.toSkillGrade(d.getStr(i, "no")),
            icon_frame = d.getStr(i, "icon_frame"),
        }, r => r.skill_grade_type);
    }

    public static InfoItemGrade getItemGrade(Defines.ItemGrade grade) => tableItemGrade[grade];
    public static InfoSkillGrade getSkillGrade(SkillGrade grade) => tableSkillGrade[grade];
}
