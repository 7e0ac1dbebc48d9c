/*
 * Loads the two sheets behind locked content: one gives the message for each lock condition, the
 * other says which condition each content waits for. loadInfoOpenCondition fills three static
 * maps, two of which hold the same content rows under different keys, the row number and the
 * content type. The look-ups share one name, differ by argument type and return null for a key
 * that is not loaded.
 */
using Tovrin.Platform.Collections;

namespace Tovrin.Game.Tables;

/// <summary>The message that explains a lock of one condition type.</summary>
public class InfoOpenCondition
{
    public int no;
    public int sysmsg_text_no;
}

/// <summary>When a lockable content opens; a row with a <c>before_step_no</c> waits for that row first.</summary>
public class InfoContentOpenCondition
{
    public int no;
    /// <summary>
    /// Number of another row of this same table, the key that the int overload of
    /// getInfoContentOpenCondition takes.
    /// </summary>
    public int before_step_no;
    public Defines.ContentOpenCondType open_condition_content_type;
    public Defines.OpenConditionType open_condition_type;
    public int value_1;
    public int value_2;
    public string open_popup_image = "";
    public int open_popup_text_no;
}

// The open conditions of the locked parts of the interface.
public static partial class Config
{
    public static readonly OrderedMap<Defines.OpenConditionType, InfoOpenCondition> tableOpenCondition = new();
    public static readonly OrderedMap<int, InfoContentOpenCondition> tableContenOpenCondition = new();
    public static readonly OrderedMap<Defines.ContentOpenCondType, InfoContentOpenCondition> tableContenOpenConditionType = new();

    static partial void loadInfoOpenCondition()
    {
        parseInfoOpenCondition(sheet("type", "open_condition_type"));
        parseInfoOpenConditionContent(sheet("type", "open_condition_content_type"));
    }

    /// <summary>
    /// No type column is read: the row's no itself is converted to the condition type that keys the
    /// map.
    /// </summary>
    static void parseInfoOpenCondition(FieldMap data) =>
        fill(tableOpenCondition, data,
            (d, i) => new InfoOpenCondition { no = d.getInt(i, "no", 0), sysmsg_text_no = d.getInt(i, "sysmsg_text_no", 0) },
            r => Defines.toOpenConditionType(r.no));

    // Rows by number and by the content they open; a content named twice (or two unknown names) is refused.
    static void parseInfoOpenConditionContent(FieldMap data)
    {
        fill(tableContenOpenCondition, data, (d, i) => new InfoContentOpenCondition
        {
            no = d.getInt(i, "no", 0),
            before_step_no = d.getInt(i, "before_step_no", 0),
            open_condition_content_type = Defines.toContentOpenCondType(d.getStr(i, "open_condition_content_type")),
            open_condition_type = Defines.toOpenConditionType(d.getInt(i, "open_condition_type", 0)),
            value_1 = d.getInt(i, "value_1", 0),
            value_2 = d.getInt(i, "value_2", 0),
            open_popup_image = d.getStr(i, "open_popup_image"),
            open_popup_text_no = d.getInt(i, "open_popup_text_no", 0),
        }, r => r.no);
        // This second index is filled with Add, so the rows of an earlier load have to go first or
        // their content types would count as duplicates. It is built from the finished table, so
        // both maps hold the same row objects.
        tableContenOpenConditionType.Clear();
        foreach (var r in tableContenOpenCondition.Values) tableContenOpenConditionType.Add(r.open_condition_content_type, r);
    }

    /// <summary>
    /// Despite its name this overload returns the lock message, not a content row; the enum type of
    /// the argument alone selects it.
    /// </summary>
    public static InfoOpenCondition? getInfoContentOpenCondition(Defines.OpenConditionType condType) =>
        tableOpenCondition.TryGetValue(condType, out var r) ? r : null;
    public static InfoContentOpenCondition? getInfoContentOpenCondition(Defines.ContentOpenCondType cType) =>
        tableContenOpenConditionType.TryGetValue(cType, out var r) ? r : null;
    public static InfoContentOpenCondition? getInfoContentOpenCondition(int no) =>
        tableContenOpenCondition.TryGetValue(no, out var r) ? r : null;
}
