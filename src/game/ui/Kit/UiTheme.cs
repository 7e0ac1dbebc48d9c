using Tovrin.Platform.Graphics;

namespace Tovrin.Game.UI;

/// <summary>The kinds of text the kit draws; each has its size and colour here, so layouts name a kind and nothing more.</summary>
public enum TextStyle : byte
{
    /// <summary>A window's title, gold, top left.</summary>
    Title,
    /// <summary>A section or dialog heading.</summary>
    Heading,
    Body,
    /// <summary>Quieter text under a heading (an item's kind).</summary>
    Muted,
    /// <summary>A button's caption.</summary>
    Button,
    /// <summary>Small print in cells and badges.</summary>
    Small,
    /// <summary>A count or amount over a picture.</summary>
    Number,
    /// <summary>A value that is good news (a bonus).</summary>
    Good,
    /// <summary>A floating gain or a hit number.</summary>
    Pop,
    /// <summary>The game's name over the title picture.</summary>
    Display,
    /// <summary>A large line over a picture (a subtitle, a prompt to tap).</summary>
    Lead,
}

/// <summary>
/// The house look in one place: dark violet panels with gold edges, gold for the main action, blue for others, grey
/// when disabled, six grade colours, and the text kinds. Nothing else in the kit or in a layout names a colour or a size.
/// </summary>
public static class UiTheme
{
    public static readonly Color Ink = Hex("#231a2e");
    public static readonly Color PanelTop = Hex("#39304f");
    public static readonly Color PanelBottom = Hex("#241e36");
    public static readonly Color Well = Hex("#1c1729");
    public static readonly Color WellEdge = Hex("#4d426b");
    /// <summary>An empty gauge's groove and the lighter edge round it.</summary>
    public static readonly Color Groove = Hex("#110d19"), GrooveEdge = Hex("#5c4f80");
    public static readonly Color RowFill = Hex("#2e2742");
    public static readonly Color Gold = Hex("#e9c46a");
    public static readonly Color GoldLight = Hex("#ffd873");
    public static readonly Color GoldDeep = Hex("#e8922e");
    public static readonly Color BlueLight = Hex("#6bb8f5");
    public static readonly Color BlueDeep = Hex("#2f6fc4");
    public static readonly Color GreyLight = Hex("#8f8aa0");
    public static readonly Color GreyDeep = Hex("#56516a");
    public static readonly Color RedLight = Hex("#ff8a7a");
    public static readonly Color RedDeep = Hex("#d8363f");
    public static readonly Color Cream = Hex("#f6ecd6");
    public static readonly Color MutedText = Hex("#b9b2cc");
    public static readonly Color GoodText = Hex("#7be08a");
    /// <summary>A count or cost the player cannot pay: the game's one "short" red.</summary>
    public static readonly Color ShortText = Hex("#d00505");
    public static readonly Color CrystalText = Hex("#8fd0ff");
    /// <summary>The full-screen dim behind a window and under the wait layer.</summary>
    public static readonly Color Dim = new(0.04f, 0.02f, 0.08f, 0.62f);
    /// <summary>The band behind a window's title: dark enough that the main display's top corners do not show through.</summary>
    public static readonly Color TitleBand = new(0.09f, 0.06f, 0.14f, 1f);
    /// <summary>A greyed cell or icon (not received, not owned).</summary>
    public static readonly Color Greyed = new(0.45f, 0.45f, 0.5f, 1f);

    /// <summary>The six item grades, common to the highest.</summary>
    public static readonly Color[] Grades =
        [Hex("#9aa3ad"), Hex("#5fbf62"), Hex("#4a9df0"), Hex("#b068ee"), Hex("#f5a531"), Hex("#f2545b")];

    public static Color Grade(int grade) => Grades[Math.Clamp(grade, 0, Grades.Length - 1)];

    public static float Size(TextStyle style) => style switch
    {
        TextStyle.Title => 60,
        TextStyle.Heading => 44,
        TextStyle.Button => 40,
        TextStyle.Small => 26,
        TextStyle.Number => 32,
        TextStyle.Pop => 44,
        TextStyle.Display => 190,
        TextStyle.Lead => 54,
        _ => 34,
    };

    public static Color Colour(TextStyle style) => style switch
    {
        TextStyle.Title or TextStyle.Display => GoldLight,
        TextStyle.Muted => MutedText,
        TextStyle.Good => GoodText,
        TextStyle.Button or TextStyle.Number or TextStyle.Pop => Color.White,
        _ => Cream,
    };

    public static Color Hex(string html) => Color.TryParseHtml(html, out var c) ? c : throw new ArgumentException(html);
}
