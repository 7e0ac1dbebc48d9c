/*
 * Declares the command's switches and turns the parsed command line into one immutable record,
 * which the run reads for its length, seed, save folder and style of play.
 */
namespace Tovrin.Tools.Autoplay;

/// <summary>What `./dev autoplay` was asked: hours of play, the seed, the data folder, a player who never spends, a trace.</summary>
public sealed record AutoplayOptions(float hours, long seed, string? data = null, bool frugal = false, bool trace = false)
{
    /// <summary>
    /// From looks each option up by the same literal name, so a switch renamed here must be renamed
    /// there too.
    /// </summary>
    public static readonly CommandLine.Syntax Syntax = new("autoplay", "a scripted player plays a new account without a window, by real clicks",
        new CommandLine.Option("--hours", CommandLine.Kind.Number, "hours of play", "H", Required: true),
        new CommandLine.Option("--seed", CommandLine.Kind.Whole, "the random source's seed", "S", Required: true),
        new CommandLine.Option("--data", CommandLine.Kind.Text, "the data folder, whose save stays for `./play --data DIR` (a new scratch folder otherwise)", "DIR"),
        new CommandLine.Option("--frugal", CommandLine.Kind.Flag, "a player who only fights: no spending, no guide"),
        new CommandLine.Option("--trace", CommandLine.Kind.Flag, "print each errand and missed step, and the heap at each report, on the error stream"));

    /// <summary>
    /// The checked cast makes a seed beyond long's range throw instead of wrapping round to a
    /// different seed.
    /// </summary>
    public static AutoplayOptions From(CommandLine.Parsed a) =>
        new((float)a.Number("--hours"), checked((long)a.Whole("--seed")), a.Text("--data"), a.Flag("--frugal"), a.Flag("--trace"));
}
