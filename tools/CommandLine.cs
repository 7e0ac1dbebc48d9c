using System.Globalization;
using System.Text;

namespace Tovrin.Tools;

/// <summary>
/// The arguments of one `./dev` command, read the same way for all of them: options by name (a flag alone, or a name
/// and its value), operands in order. `--help` prints the usage and stops; an unknown option, a missing or malformed
/// value, a missing operand or a word too many is refused with the usage, so that no stray word is taken for a folder.
/// `--` ends the options, for an operand that starts with a dash.
/// </summary>
public sealed class CommandLine
{
    /// <summary>What an option takes: nothing, any text, one of a few words, a whole number, a count (1 or more), a positive number.</summary>
    public enum Kind { Flag, Text, Choice, Whole, Count, Number }

    /// <summary>An option: `Value` names its value in the usage (`--seed S`), `Choices` lists the words a choice takes.</summary>
    public sealed record Option(string Name, Kind Kind, string Help, string Value = "", bool Required = false, string[]? Choices = null)
    {
        internal string Shape => Kind == Kind.Flag ? Name : $"{Name} {(Choices != null ? string.Join('|', Choices) : Value)}";
    }

    /// <summary>A word in its place after the command's name.</summary>
    public sealed record Operand(string Name, string Help, bool Optional = false);

    /// <summary>A command's name, what it does in a line, its options and operands.</summary>
    public sealed record Syntax(string Name, string Summary, Option[] Options, Operand[] Operands)
    {
        public Syntax(string name, string summary, params Option[] options) : this(name, summary, options, []) { }

        /// <summary>The one-line form: `./dev art DIR [--samples] ...`.</summary>
        public string Synopsis
        {
            get
            {
                var s = new StringBuilder("./dev ").Append(Name);
                foreach (var o in Operands) s.Append(o.Optional ? $" [{o.Name}]" : $" {o.Name}");
                foreach (var o in Options) s.Append(o.Required ? $" {o.Shape}" : $" [{o.Shape}]");
                return s.ToString();
            }
        }

        /// <summary>The whole usage: the synopsis, the summary and a line for each option and operand.</summary>
        public string Usage()
        {
            var s = new StringBuilder("usage: ").Append(Synopsis).Append('\n').Append(Summary).Append('\n');
            var rows = Operands.Select(o => (o.Name, o.Help)).Concat(Options.Select(o => (o.Shape, o.Help))).ToList();
            if (rows.Count > 0) s.Append('\n');
            int width = rows.Count == 0 ? 0 : rows.Max(r => r.Item1.Length);
            foreach (var (left, help) in rows) s.Append("  ").Append(left.PadRight(width)).Append("  ").Append(help).Append('\n');
            return s.ToString();
        }

        /// <summary>
        /// Reads the words after the command's name. False when the command must stop at once with `Exit`: 0 after
        /// `--help` (the usage on standard output), 2 after a refusal (the reason and the usage on the error stream).
        /// </summary>
        public bool TryParse(IReadOnlyList<string> args, out Parsed parsed, TextWriter? output = null, TextWriter? errors = null)
        {
            parsed = new Parsed(this) { errors = errors ?? Console.Error };
            string? why = parsed.Read(args);
            if (why == Parsed.HelpAsked) { (output ?? Console.Out).Write(Usage()); parsed.Exit = 0; return false; }
            if (why == null) return true;
            parsed.Refuse(why);
            return false;
        }
    }

    /// <summary>What a command was given, by option name and by operand name.</summary>
    public sealed class Parsed(Syntax syntax)
    {
        internal const string HelpAsked = "--help";
        readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
        readonly Dictionary<string, string> operands = new(StringComparer.Ordinal);

        internal TextWriter errors = Console.Error;

        /// <summary>The exit code when parsing or a later check stopped the command.</summary>
        public int Exit { get; internal set; }

        public bool Flag(string name) => values.ContainsKey(Known(name).Name);
        public string? Text(string name) => values.GetValueOrDefault(Known(name).Name);
        public string? Operand(string name) => operands.GetValueOrDefault(syntax.Operands.Single(o => o.Name == name).Name);
        public ulong Whole(string name, ulong otherwise = 0) =>
            Text(name) is string v ? ulong.Parse(v, NumberStyles.None, CultureInfo.InvariantCulture) : otherwise;
        public double Number(string name, double otherwise = 0) =>
            Text(name) is string v ? double.Parse(v, NumberStyles.Float, CultureInfo.InvariantCulture) : otherwise;

        /// <summary>
        /// A refusal found by the command itself (two options that exclude each other, say): prints it with the usage
        /// and gives the exit code to return.
        /// </summary>
        public int Refuse(string why)
        {
            errors.WriteLine($"./dev {syntax.Name}: {why}");
            errors.Write(syntax.Usage());
            return Exit = 2;
        }

        Option Known(string name) => syntax.Options.Single(o => o.Name == name);

        internal string? Read(IReadOnlyList<string> args)
        {
            bool optionsEnd = false;
            int next = 0;
            for (int i = 0; i < args.Count; i++)
            {
                string a = args[i];
                if (!optionsEnd && a is "--help" or "-h") return HelpAsked;
                if (!optionsEnd && a == "--") { optionsEnd = true; continue; }
                if (!optionsEnd && a.Length > 1 && a[0] == '-')
                {
                    var o = syntax.Options.FirstOrDefault(o => o.Name == a);
                    if (o == null) return $"unknown option {a}";
                    if (values.ContainsKey(o.Name)) return $"{o.Name} given twice";
                    if (o.Kind == Kind.Flag) { values[o.Name] = ""; continue; }
                    if (i + 1 >= args.Count) return $"{o.Name} needs a value ({o.Value})";
                    string v = args[++i];
                    if (Malformed(o, v) is string bad) return bad;
                    values[o.Name] = v;
                    continue;
                }
                if (next >= syntax.Operands.Length) return $"unexpected {a}";
                operands[syntax.Operands[next++].Name] = a;
            }
            foreach (var o in syntax.Options)
                if (o.Required && !values.ContainsKey(o.Name)) return $"{o.Name} is needed";
            foreach (var o in syntax.Operands.Skip(next))
                if (!o.Optional) return $"{o.Name} is needed";
            return null;
        }

        static string? Malformed(Option o, string v) => o.Kind switch
        {
            Kind.Choice when o.Choices!.Contains(v) => null,
            Kind.Choice => $"{o.Name} takes {string.Join(" or ", o.Choices!)}, not {v}",
            Kind.Whole when ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out _) => null,
            Kind.Count when ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n) && n > 0 => null,
            Kind.Whole or Kind.Count => $"{o.Name} takes a whole number{(o.Kind == Kind.Count ? " above 0" : "")}, not {v}",
            Kind.Number when double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double x) && x > 0 && double.IsFinite(x) => null,
            Kind.Number => $"{o.Name} takes a number above 0, not {v}",
            _ => v.Length == 0 ? $"{o.Name} needs a value ({o.Value})" : null,
        };
    }
}
