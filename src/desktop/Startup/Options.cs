using System.Globalization;

namespace Tovrin.Desktop.Startup;

/// <summary>
/// What the command line asks for: the player's <c>--data DIR</c>, <c>--seed N</c> and <c>--help</c>, and the
/// developers' <c>--smoke</c>, <c>--bench</c> (the window's performance figures, printed as lines),
/// <c>--bench-login</c> (the time to the login screen alone) and <c>--click-check FILE</c> (widgets put up one at a
/// time for a click from outside, their places and values written to the file), which the usage leaves out.
/// </summary>
sealed record Options(string? DataDir, ulong? Seed, bool Smoke, bool Bench = false, bool BenchLogin = false, string? ClickCheck = null, bool Help = false)
{
    /// <summary>A player's run, not the workbench's: one that says in a window why it cannot go on.</summary>
    public bool Interactive => !Smoke && !Bench && !BenchLogin && ClickCheck == null;

    /// <summary>The usage line, naming the program as <paramref name="program"/>.</summary>
    public static string Usage(string program) => $"usage: {program} [--data DIR] [--seed N]";

    /// <summary>What <c>--help</c> prints: the usage and a line on each of the player's options.</summary>
    public static string HelpText(string program) => $"""
        {Usage(program)}
        Tovrin, an idle auto-battle fantasy RPG in Korean.
          --data DIR   play on the saves and settings in DIR rather than in the usual data folder
          --seed N     start the random source from the whole number N
          --help       print this and quit
        """;

    /// <summary>
    /// The name the program was started by: its launcher's file (the archive's Tovrin, or Tovrin.exe), or the game's
    /// own name when the runtime's host started it (<c>dotnet Tovrin.dll</c>, <c>dotnet run</c>).
    /// </summary>
    public static string ProgramName(string? processPath)
    {
        string game = typeof(Options).Assembly.GetName().Name ?? "Tovrin";
        string name = Path.GetFileNameWithoutExtension(processPath ?? "");
        return name.Length == 0 || name.Equals(RuntimeHost, StringComparison.OrdinalIgnoreCase) ? game : name;
    }

    const string RuntimeHost = "dotnet";

    /// <summary>
    /// The options, or null with <paramref name="error"/> set when the line cannot be read; the usage in it names
    /// the program as it was started.
    /// </summary>
    public static Options? Parse(string[] args, out string? error) => Parse(args, ProgramName(Environment.ProcessPath), out error);

    public static Options? Parse(string[] args, string program, out string? error)
    {
        string? data = null;
        ulong? seed = null;
        string? clickCheck = null;
        bool smoke = false, bench = false, benchLogin = false, help = false;
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h": help = true; break;
                case "--smoke": smoke = true; break;
                case "--bench": bench = true; break;
                case "--bench-login": benchLogin = true; break;
                case "--data" when i + 1 < args.Length: data = args[++i]; break;
                case "--click-check" when i + 1 < args.Length: clickCheck = args[++i]; break;
                case "--seed" when i + 1 < args.Length:
                    if (!ulong.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out ulong s))
                    {
                        error = $"--seed wants a whole number, not \"{args[i]}\"";
                        return null;
                    }
                    seed = s;
                    break;
                default:
                    error = $"unknown argument \"{args[i]}\"; {Usage(program)}";
                    return null;
            }
        }
        return new Options(data, seed, smoke, bench, benchLogin, clickCheck, help);
    }
}
