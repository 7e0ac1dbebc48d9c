/*
 * Turns score text into a Score in one pass from top to bottom, so an instrument must be declared
 * before the part lines that play it. Read strips comments, handles header and instrument lines
 * itself or through Instrument, and hands each bar of a part line to Bar, which appends notes to
 * the shared Score. Errors do not stop the pass: they go to the caller's callback and are counted,
 * and a count above zero makes the result null, so a half-filled Score never gets out.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tovrin.Platform.Audio.Scores;

/// <summary>
/// Reads the score text format (see docs/art.md): header lines ("tempo 96", "beats 4", "loop"), instrument lines
/// ("inst lead wave=square attack=0.01 ..."; "drum kick kind=kick ..."), and part lines ("lead: | C5 E5:0.5 G5:1.5 | - C6:3 |",
/// "hat*4: | x:0.5*8 |"). Every problem names the file and line.
/// </summary>
public static partial class ScoreReader
{
    [GeneratedRegex(@"^([A-Ga-g])([#b]?)(-?\d)$")]
    private static partial Regex Pitch();

    [GeneratedRegex(@"^([a-z][a-z0-9_]*)(?:\*(\d+))?:(.*)$")]
    private static partial Regex PartLine();

    /// <summary>
    /// Semitones above C within one octave. Keys are lower case, so Frequency lowers the letter
    /// before looking it up.
    /// </summary>
    static readonly Dictionary<char, int> semitone = new() { ['c'] = 0, ['d'] = 2, ['e'] = 4, ['f'] = 5, ['g'] = 7, ['a'] = 9, ['b'] = 11 };

    /// <summary>The score, or none when a line is wrong; each wrong line is told to <paramref name="problem"/> with its
    /// number (0 for the whole score) and what is wrong.</summary>
    public static Score? Read(string text, Action<int, string> problem)
    {
        var score = new Score();
        int found = 0;
        // Failures go through here because the count, not the callback, decides at the end whether
        // a score is returned.
        void Add(int line, string what) { found++; problem(line, what); }
        // The next free bar for each instrument name. Several lines for one instrument therefore
        // follow one another, while different instruments each start from bar 0 and sound
        // together.
        var partBars = new Dictionary<string, int>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            // "#" starts a comment unless it is a sharp inside a note.
            if (hash >= 0 && (hash == 0 || char.IsWhiteSpace(line[hash - 1]))) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            void Fail(string what) => Add(n + 1, what);
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // Each case continues the outer loop, so only lines that are no header or instrument
            // reach the part pattern. A header whose guard fails, such as "tempo 500", drops to
            // the shared error case below.
            switch (words[0])
            {
                case "tempo" when words.Length == 2 && Num(words[1]) is double t and > 0 and <= 400: score.Tempo = t; continue;
                // Bar turns bar numbers into beats as it reads, so a new value moves only the
                // parts that come after it. Tempo is not used while reading.
                case "beats" when words.Length == 2 && Num(words[1]) is double b and >= 1 and <= 16 && b == Math.Floor(b): score.BeatsPerBar = (int)b; continue;
                case "loop" when words.Length == 1: score.Loop = true; continue;
                case "tempo" or "beats" or "loop": Fail($"\"{line}\" is not a valid {words[0]} line"); continue;
                case "inst" or "drum":
                    if (words.Length < 2) { Fail("an instrument needs a name"); continue; }
                    // A second declaration of a name replaces the first for later parts; notes
                    // already added keep the Instrument object they were given.
                    if (Instrument(words, Fail) is { } inst) score.Instruments[inst.Name] = inst;
                    continue;
            }
            var m = PartLine().Match(line);
            if (!m.Success) { Fail($"not a score line: {line}"); continue; }
            string name = m.Groups[1].Value;
            if (!score.Instruments.TryGetValue(name, out var instrument)) { Fail($"no instrument {name} (declare it with inst or drum first)"); continue; }
            int times = m.Groups[2].Success ? int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) : 1;
            // Empty pieces are dropped, so the outer bars in "| C5 | D5 |" add nothing and two
            // bars remain. A silent bar has to be written with a rest.
            var bars = m.Groups[3].Value.Split('|').Select(b => b.Trim()).Where(b => b.Length > 0).ToList();
            // The whole line is repeated, not each bar in turn: bars A and B with *2 play A B A B.
            for (int r = 0; r < times; r++)
                foreach (string bar in bars)
                {
                    int index = partBars.GetValueOrDefault(name);
                    Bar(score, instrument, bar, index, Fail);
                    // The index moves on even when Bar failed, so bar numbers in later messages
                    // stay right.
                    partBars[name] = index + 1;
                }
        }
        score.Bars = partBars.Count == 0 ? 0 : partBars.Values.Max();
        // Told only when nothing else failed, since an earlier error may be the reason there are
        // no bars.
        if (score.Bars == 0 && found == 0) Add(0, "the score plays no bars");
        return found == 0 ? score : null;
    }

    /// <summary>
    /// Reads tokens of the form note:length*repeat, moving a beat cursor along the bar. For
    /// "x:0.5*8" the repeat 8 is cut off first, then the length 0.5, leaving "x": eight hits from
    /// beat 0 to 3.5, with the cursor ending at 4. The first bad token ends the bar.
    /// </summary>
    static void Bar(Score score, Instrument inst, string bar, int index, Action<string> fail)
    {
        double at = 0;
        foreach (string raw in bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            string token = raw;
            int repeat = 1;
            int star = token.LastIndexOf('*');
            // A star in first place is left in the token, which then fails as a note or drum hit.
            if (star > 0)
            {
                if (!int.TryParse(token.AsSpan(star + 1), NumberStyles.None, CultureInfo.InvariantCulture, out repeat) || repeat < 1) { fail($"bad repeat in {raw}"); return; }
                token = token[..star];
            }
            double length = 1;
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                if (Num(token[(colon + 1)..]) is not double l || l <= 0) { fail($"bad length in {raw}"); return; }
                length = l;
                token = token[..colon];
            }
            // Stays empty for a rest, so the loop below adds no note but still moves the cursor.
            var pitches = new List<double>();
            double velocity = 1;
            if (token == "-") { }
            else if (inst.IsDrum)
            {
                if (token is not ("x" or "X" or "o")) { fail($"a drum plays x (hit), X (accent), o (soft) or - (rest), not {token}"); return; }
                velocity = token == "X" ? 1.3 : token == "o" ? 0.6 : 1;
                pitches.Add(0);
            }
            else
                foreach (string p in token.Split('+'))
                {
                    if (Frequency(p) is not double f) { fail($"not a note: {p} (write C4, F#3, Bb2, chords as C4+E4+G4)"); return; }
                    pitches.Add(f);
                }
            for (int r = 0; r < repeat; r++)
            {
                // Notes of a chord share one start, counted from the beginning of the score: in
                // 4-beat bars, index 2 and cursor 1.5 give beat 9.5.
                foreach (double f in pitches)
                    score.Notes.Add(new Note(inst, f, index * score.BeatsPerBar + at, length, velocity));
                at += length;
            }
        }
        // The margin absorbs rounding from summing lengths like 0.1 that binary cannot hold
        // exactly. A bar that is too short passes, and its remainder is silent because the next
        // bar starts from its own index.
        if (at > score.BeatsPerBar + 1e-9)
            fail($"bar {index + 1} of {inst.Name} holds {at.ToString("0.###", CultureInfo.InvariantCulture)} beats; a bar has {score.BeatsPerBar}");
    }

    static Instrument? Instrument(string[] words, Action<string> fail)
    {
        var inst = new Instrument { Name = words[1] };
        bool drum = words[0] == "drum";
        // Set before the settings are read, so they can override these. Starting from Kick also
        // lets a drum without a kind pass the check at the end.
        if (drum) { inst.Wave = Wave.Kick; inst.Attack = 0.001; inst.Sustain = 0; inst.Release = 0.05; }
        foreach (string w in words.Skip(2))
        {
            int eq = w.IndexOf('=');
            if (eq <= 0) { fail($"{w}: settings are name=value"); return null; }
            string key = w[..eq], value = w[(eq + 1)..];
            if (key is "wave" or "kind")
            {
                // TryParse also accepts numbers, so "42" would parse to an undefined wave without
                // the IsDefined test.
                if (!Enum.TryParse<Wave>(value, ignoreCase: true, out var wave) || !Enum.IsDefined(wave)) { fail($"no wave {value}"); return null; }
                inst.Wave = wave;
                continue;
            }
            if (Num(value) is not double v) { fail($"{w}: not a number"); return null; }
            switch (key)
            {
                case "attack": inst.Attack = v; break;
                case "decay": inst.Decay = v; break;
                case "sustain": inst.Sustain = Math.Clamp(v, 0, 1); break;
                case "release": inst.Release = v; break;
                case "volume": inst.Volume = v; break;
                case "pan": inst.Pan = Math.Clamp(v, -1, 1); break;
                case "ratio": inst.Ratio = v; break;
                case "index": inst.Index = v; break;
                case "detune": inst.Detune = v; break;
                case "cutoff": inst.Cutoff = v; break;
                case "vibrato": inst.Vibrato = v; break;
                case "rate": inst.VibratoRate = v; break;
                case "slide": inst.Slide = v; break;
                default: fail($"no setting {key}"); return null;
            }
        }
        if (inst.Attack < 0 || inst.Decay < 0 || inst.Release < 0 || inst.Volume < 0) { fail($"{inst.Name}: times and volume cannot be negative"); return null; }
        // The declaring word must agree with the final wave, so this waits until the settings have
        // been read.
        if (drum != inst.IsDrum) { fail($"{inst.Name}: use drum for kick, snare, hat and tom, inst for the rest"); return null; }
        return inst;
    }

    public static double? Frequency(string pitch)
    {
        var m = Pitch().Match(pitch);
        if (!m.Success) return null;
        int s = semitone[char.ToLowerInvariant(m.Groups[1].Value[0])] + (m.Groups[2].Value == "#" ? 1 : m.Groups[2].Value == "b" ? -1 : 0);
        int octave = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        // Octave 4 puts C at 60 and A at 69, which gives 440 Hz; each 12 steps double the
        // frequency. A flat on C goes below the octave without special handling: Cb4 is 59, the
        // same as B3.
        int midi = (octave + 1) * 12 + s;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on any machine. Text that parses to
    /// NaN or infinity counts as no number, so range checks in the callers see finite values only.
    /// </summary>
    static double? Num(string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) ? v : null;
}
