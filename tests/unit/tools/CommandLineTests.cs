/*
 * Drives Program.Dispatch with string writers in place of the console and checks the exit code,
 * both texts and whether any work began. Help that was asked for goes to the output with exit code
 * 0; refused words go to the errors with exit code 2. The last but one test skips Dispatch and
 * reads words straight through a CommandLine.Syntax of its own.
 */
using Tovrin.Tools;

namespace Tovrin.Tests.Tools;

// Every workbench command reads its words through one parser: help stops before any work, and a word the command
// does not take is refused before it can be taken for a folder or a number.
public sealed class CommandLineTests
{
    static (int exit, string output, string errors, bool ran) Dispatch(params string[] args)
    {
        // Separate writers let a test prove that a message went to one stream and left the other
        // empty.
        var output = new StringWriter();
        var errors = new StringWriter();
        bool ran = false;
        // The repository root is asked for only once a command runs; none of these cases may get that far.
        int exit = Program.Dispatch(args, () => { ran = true; return Path.Combine(Path.GetTempPath(), "no-such-repository"); }, output, errors);
        return (exit, output.ToString(), errors.ToString(), ran);
    }

    /// <summary>
    /// The names come from the program's own list, so a command added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Commands() => new(Program.Commands.Select(c => c.Syntax.Name));

    [Theory]
    [MemberData(nameof(Commands))]
    public void EveryCommandAnswersHelpWithItsUsageAndDoesNothing(string command)
    {
        var (exit, output, errors, ran) = Dispatch(command, "--help");
        Assert.Equal(0, exit);
        Assert.StartsWith($"usage: ./dev {command}", output, StringComparison.Ordinal);
        Assert.Equal("", errors);
        Assert.False(ran);
        // The unknown option must be named even for a command such as tour, which also lacks its
        // DIR here.
        var bad = Dispatch(command, "--no-such-flag");
        Assert.Equal(2, bad.exit);
        Assert.Contains("unknown option --no-such-flag", bad.errors, StringComparison.Ordinal);
        Assert.False(bad.ran);
    }

    /// <summary>
    /// An option takes the next word as its value even if that word looks like an option, so
    /// "--hours --seed 1" complains of the value --seed. The "needs a value" message appears when
    /// no word is left. NaN is refused although it parses as a double.
    /// </summary>
    [Theory]
    [InlineData("tour", "DIR is needed")]
    [InlineData("tour a b", "unexpected b")]
    [InlineData("monkey --actions 0 --seed 1", "--actions takes a whole number above 0, not 0")]
    [InlineData("monkey --actions 5 --seed -1", "--seed takes a whole number, not -1")]
    [InlineData("monkey --actions 5 --seed 1 --save old", "--save takes new or advanced, not old")]
    [InlineData("autoplay --hours --seed 1", "--hours takes a number above 0, not --seed")]
    [InlineData("autoplay --hours 1 --seed 1 --seed 2", "--seed given twice")]
    [InlineData("autoplay --hours NaN --seed 1", "--hours takes a number above 0, not NaN")]
    [InlineData("kill --times 3 --seed 2", "--display is needed")]
    [InlineData("kill --times 3 --seed 2 --display", "--display needs a value (:D)")]
    [InlineData("bench a b", "unexpected b")]
    [InlineData("nosuch", "no command nosuch")]
    public void RefusedWordsStopTheCommandWithTheReasonAndTheUsage(string line, string reason)
    {
        var (exit, output, errors, ran) = Dispatch(line.Split(' '));
        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
        Assert.Contains("usage: ./dev", errors, StringComparison.Ordinal);
        Assert.False(ran);
    }

    [Fact]
    public void TheWorkbenchListsEveryCommandWhenAskedOrGivenNothing()
    {
        var help = Dispatch("--help");
        Assert.Equal(0, help.exit);
        // The spaces around the name keep a command from being found merely as the start of a
        // longer name.
        foreach (var c in Program.Commands) Assert.Contains($"  {c.Syntax.Name} ", help.output, StringComparison.Ordinal);
        var none = Dispatch();
        Assert.Equal(2, none.exit);
        // The same list is shown in both cases, but giving no command counts as an error.
        Assert.Equal(help.output, none.errors);
    }

    [Fact]
    public void ValuesFlagsAndOperandsAreReadByName()
    {
        var syntax = new CommandLine.Syntax("x", "a test command",
            [
                new("--seed", CommandLine.Kind.Whole, "", "S", Required: true),
                new("--hours", CommandLine.Kind.Number, "", "H"),
                new("--fast", CommandLine.Kind.Flag, ""),
                new("--data", CommandLine.Kind.Text, "", "DIR"),
            ],
            [new("IN", ""), new("OUT", "", Optional: true)]);
        // Options and operands may be mixed, and "--" ends the options, which lets "-out" be an
        // operand despite its dash.
        Assert.True(syntax.TryParse(["--seed", "7", "in", "--fast", "--", "-out"], out var a));
        Assert.Equal(7UL, a.Whole("--seed"));
        // --hours was not given, so the caller's fallback of 1.5 comes back; an absent text option
        // gives null instead.
        Assert.Equal(1.5, a.Number("--hours", 1.5));
        Assert.True(a.Flag("--fast"));
        Assert.Null(a.Text("--data"));
        Assert.Equal(("in", "-out"), (a.Operand("IN"), a.Operand("OUT")));
        // After "--", even --help is an operand.
        Assert.True(syntax.TryParse(["--seed", "0", "--", "--help"], out var b));
        Assert.Equal("--help", b.Operand("IN"));
        Assert.Null(b.Operand("OUT"));
    }

    [Fact]
    public void ArtRefusesOptionsThatExcludeEachOther()
    {
        // DIR is supplied and each option is acceptable by itself, so the refusal can only come
        // from the pair.
        var (exit, _, errors, _) = Dispatch("art", "DIR", "--samples", "--content", "elsewhere");
        Assert.Equal(2, exit);
        Assert.Contains("--samples and --content exclude each other", errors, StringComparison.Ordinal);
    }
}
