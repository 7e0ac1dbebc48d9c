/*
 * Loads the display rows of stats, talents and area types and turns grades and summon categories
 * into texts or colours. Config.loadDefines calls load, which fills the three static maps; the row
 * lookups depend on that having happened. Grade names need no table row, since their text numbers
 * are computed from the grade, but the grade colour comes from the item grade rows that Config
 * loads in a separate step.
 */
using System.Globalization;
using Tovrin.Game.Values;
using Tovrin.Platform.Collections;
using Tovrin.Platform.Graphics;

namespace Tovrin.Game.Tables;

/// <summary>How a stat is shown: its four text forms, the decimals and a percent sign.</summary>
public class InfoUIStat
{
    public int no;
    public int type_1_text_no, type_2_text_no, type_3_text_no, type_4_text_no;
    public int decimal_point_display;
    public bool show_percent_display;
}

public class InfoUITalent
{
    public int no;
    public int text_no;
    public int tip_text_no;
    public string prefab = "";
}

public class InfoUIAreaType
{
    public int type;
    public int text_no;
    public string text_color = "";
}

// The three display tables of the "type" workbook and the display of grades and summon titles.
public static partial class Defines
{
    /// <summary>
    /// Start of six consecutive texts, one per grade from 1 to 6, so 15201 to 15206; the texts must
    /// stay in grade order.
    /// </summary>
    const int FirstMonGradeText = 15201;
    /// <summary>
    /// The same layout for the full item grade names, 6481 to 6486.
    /// </summary>
    const int FirstItemGradeText = 6481;

    public static readonly OrderedMap<int, InfoUIStat> uiStatInfo = new();
    public static readonly OrderedMap<TalentType, InfoUITalent> uiTalentInfo = new();
    public static readonly OrderedMap<int, InfoUIAreaType> uIAreaType = new();

    public static void load()
    {
        loadStatInfo(Config.getFieldMap("type", "stat_type"));
        loadTalentText(Config.getFieldMap("type", "char_talent_type"));
        loadAreaType(Config.getFieldMap("type", "area_type"));
    }

    static void loadStatInfo(FieldMap? data)
    {
        uiStatInfo.Clear();
        // A missing sheet counts as zero rows, so the map ends up empty instead of the load
        // failing. The body runs only when data exists, which is why data! holds.
        for (int i = 0; i < (data?.rowCount ?? 0); i++)
        {
            int no = data!.getInt(i, "no", 0);
            uiStatInfo.Add(no, new InfoUIStat
            {
                no = no,
                type_1_text_no = data.getInt(i, "type_1_text_no", 0),
                type_2_text_no = data.getInt(i, "type_2_text_no", 0),
                type_3_text_no = data.getInt(i, "type_3_text_no", 0),
                type_4_text_no = data.getInt(i, "type_4_text_no", 0),
                decimal_point_display = data.getInt(i, "decimal_point_display", 0),
                show_percent_display = data.getBool(i, "show_percent_display"),
            });
        }
    }

    static void loadTalentText(FieldMap? data)
    {
        uiTalentInfo.Clear();
        for (int i = 0; i < (data?.rowCount ?? 0); i++)
            uiTalentInfo.Add(toTalentType(data!.getStr(i, "no")), new InfoUITalent
            {
                no = data.getInt(i, "no", 0),
                text_no = data.getInt(i, "text_no", 0),
                tip_text_no = data.getInt(i, "tip_text_no", 0),
                prefab = data.getStr(i, "prefab"),
            });
    }

    static void loadAreaType(FieldMap? data)
    {
        uIAreaType.Clear();
        for (int i = 0; i < (data?.rowCount ?? 0); i++)
        {
            int type = data!.getInt(i, "no", 0);
            uIAreaType.Add(type, new InfoUIAreaType { type = type, text_color = data.getStr(i, "text_color"), text_no = data.getInt(i, "text_no", 0) });
        }
    }

    /// <summary>The display row of an area type, or none: an area may name a type the sheet lacks.</summary>
    public static InfoUIAreaType? getUIInfoAreaType(int aType) => uIAreaType.TryGetValue(aType, out var r) ? r : null;
    /// <summary>
    /// Reads the map directly, without the missing-row test of getUIInfoAreaType, so the talent
    /// must have a row in the sheet.
    /// </summary>
    public static InfoUITalent getUITalentInfo(TalentType t) => uiTalentInfo[t];

    /// <summary>
    /// RARE, 2, gives text 15202. The range test matters because DEFAULT is -1 and would otherwise
    /// ask for text 15199; it gives empty text instead.
    /// </summary>
    public static string getMonGradeStr(MonGrade grade) =>
        grade is >= MonGrade.COMMON and <= MonGrade.MYTHIC ? Strings.get(FirstMonGradeText + (int)grade - 1) : "";

    /// <summary>
    /// EPIC, 4, gives text 6484. ARTIFACT lies beyond the six texts and gives empty text, as does
    /// DEFAULT.
    /// </summary>
    public static string getItemGradeStr(ItemGrade grade) =>
        grade is >= ItemGrade.COMMON and <= ItemGrade.MYTHIC ? Strings.get(FirstItemGradeText + (int)grade - 1) : "";

    /// <summary>
    /// Indexes the monster grade texts by the item grade's number, not by its name: item RARE, 3,
    /// reads 15203, the text getMonGradeStr gives for EPIC. Changing those texts changes both
    /// displays.
    /// </summary>
    public static string getItemGradeShortStr(ItemGrade grade) =>
        grade is >= ItemGrade.COMMON and <= ItemGrade.MYTHIC ? Strings.get(FirstMonGradeText + (int)grade - 1) : "";

    /// <summary>
    /// Parses the colour text on each call and needs a row for the grade in Config.tableItemGrade,
    /// DEFAULT included if it is passed.
    /// </summary>
    public static Color getItemGradeColor(ItemGrade grade) => UtilString.toColor(Config.getItemGrade(grade).color);

    /// <summary>
    /// These text numbers follow no run, so each category is listed; a new one shows an empty title
    /// until it gets a line here.
    /// </summary>
    public static string titleSummonCat(SummonCategory cat) => cat switch
    {
        SummonCategory.Weapon => Strings.get(6052),
        SummonCategory.Armor => Strings.get(6053),
        SummonCategory.Skill => Strings.get(6054),
        SummonCategory.Mon => Strings.get(7982),
        SummonCategory.Holy => Strings.get(6902),
        SummonCategory.MonUnique => Strings.get(7983),
        _ => "",
    };

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language settings.
    /// </summary>
    internal static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
