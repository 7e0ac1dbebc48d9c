using System.Globalization;

namespace Tovrin.Tools.Autoplay;

/// <summary>What `./dev autoplay` was asked: hours of play, the seed, the data folder, a player who never spends, a trace.</summary>
public sealed record AutoplayOptions(float hours, long seed, string? data = null, bool frugal = false, bool trace = false)
{
    public const string Usage = "usage: ./dev autoplay --hours H --seed S [--data DIR] [--frugal] [--trace]";

    public static bool TryParse(string[] args, out AutoplayOptions o)
    {
        float hours = 0; long seed = 0; string? data = null; bool h = false, s = false, frugal = false, trace = false;
        o = new(0, 0);
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--frugal") { frugal = true; continue; }
            if (args[i] == "--trace") { trace = true; continue; }
            if (i + 1 >= args.Length) return false;
            switch (args[i])
            {
                case "--hours": h = float.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && hours > 0; break;
                case "--seed": s = long.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed) && seed >= 0; break;
                case "--data": data = args[++i]; break;
                default: return false;
            }
        }
        o = new AutoplayOptions(hours, seed, data, frugal, trace);
        return h && s;
    }
}
