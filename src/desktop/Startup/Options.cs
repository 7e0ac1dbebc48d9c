using System.Globalization;

namespace Tovrin.Desktop.Startup;

/// <summary>
/// What the command line asks for: <c>--data DIR</c>, <c>--seed N</c>, <c>--smoke</c>, and the workbench's
/// <c>--bench</c> (the window's performance figures, printed as lines) and <c>--bench-login</c> (the time to the
/// login screen alone).
/// </summary>
sealed record Options(string? DataDir, ulong? Seed, bool Smoke, bool Bench = false, bool BenchLogin = false)
{
    /// <summary>A player's run, not the workbench's: one that says in a window why it cannot go on.</summary>
    public bool Interactive => !Smoke && !Bench && !BenchLogin;

    public const string Usage = "usage: tovrin [--data DIR] [--seed N] [--smoke] [--bench] [--bench-login]";

    /// <summary>The options, or null with <paramref name="error"/> set when the line cannot be read.</summary>
    public static Options? Parse(string[] args, out string? error)
    {
        string? data = null;
        ulong? seed = null;
        bool smoke = false, bench = false, benchLogin = false;
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--smoke": smoke = true; break;
                case "--bench": bench = true; break;
                case "--bench-login": benchLogin = true; break;
                case "--data" when i + 1 < args.Length: data = args[++i]; break;
                case "--seed" when i + 1 < args.Length:
                    if (!ulong.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out ulong s))
                    {
                        error = $"--seed wants a whole number, not \"{args[i]}\"";
                        return null;
                    }
                    seed = s;
                    break;
                default:
                    error = $"unknown argument \"{args[i]}\"; {Usage}";
                    return null;
            }
        }
        return new Options(data, seed, smoke, bench, benchLogin);
    }
}
