namespace Tovrin.Game.Tables;

/// <summary>A sheet as it travels in its coded file: the row count and the columns in sheet order.</summary>
public class FieldMapSave
{
    public int rowCount;
    public List<FieldMapSaveValue> values = new();
}

/// <summary>One column: its header text and its cell texts, row 0 first.</summary>
public class FieldMapSaveValue
{
    public string key = "";
    public List<string> values = new();
}

/// <summary>Builds a sheet from a header and rows of cells, as a source file reads.</summary>
public static class Sheet
{
    public static FieldMapSave Of(string[] columns, params string[][] rows)
    {
        var save = new FieldMapSave { rowCount = rows.Length };
        for (int c = 0; c < columns.Length; c++)
        {
            var column = new FieldMapSaveValue { key = columns[c] };
            foreach (var row in rows) column.values.Add(c < row.Length ? row[c] : "");
            save.values.Add(column);
        }
        return save;
    }
}
