/*
 * Builds the JSON text of a request from members collected by chained Add calls. Nothing is
 * formatted until ToString, which walks the list and turns each value into text by its run-time
 * type. For example, Add("userId", "a").Add("n", 5) gives { "userId" : "a", "n" : 5 }.
 */
using System.Globalization;
using System.Text;

namespace Tovrin.Game.Online;

/// <summary>
/// A request body: members in the order added, texts as JSON string literals, numbers culture-free. An empty
/// body is no body at all.
/// </summary>
public sealed class JsonBody
{
    /// <summary>
    /// A list rather than a dictionary keeps the order of adding; a name added twice is also
    /// written twice.
    /// </summary>
    readonly List<(string Name, object Value)> members = new();

    public int Count => members.Count;

    public JsonBody Add(string name, string value) { members.Add((name, value)); return this; }
    public JsonBody Add(string name, bool value) { members.Add((name, value)); return this; }
    public JsonBody Add(string name, long value) { members.Add((name, value)); return this; }
    public JsonBody Add(string name, double value) { members.Add((name, value)); return this; }

    public override string ToString()
    {
        if (members.Count == 0) return "";
        var sb = new StringBuilder("{");
        foreach (var (name, value) in members)
            sb.Append(' ').Append(Quote(name)).Append(" : ").Append(Value(value)).Append(',');
        // Each member was written with a comma after it, so the last one is cut off. The early
        // return for an empty list guarantees that there is one to cut.
        sb.Length--;
        return sb.Append(" }").ToString();
    }

    /// <summary>
    /// The arms match the Add overloads, so a new overload needs an arm here. A null text matches
    /// none and throws when the body is written, not when it is added. Doubles keep at most 15
    /// significant digits.
    /// </summary>
    static string Value(object v) => v switch
    {
        string s => Quote(s),
        bool b => b ? "true" : "false",
        long l => l.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString("G15", CultureInfo.InvariantCulture),
        _ => throw new ArgumentException("unsupported body value"),
    };

    static string Quote(string s)
    {
        var sb = new StringBuilder(s.Length + 2).Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }
}
