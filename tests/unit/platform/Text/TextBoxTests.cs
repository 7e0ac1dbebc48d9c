/*
 * Drives a TextBox with pointer, key and text events and checks its text, composition, caret,
 * focus and drawn quads. The constructor builds a fresh rig and box for a test and hooks the box's
 * events into lists, since xUnit makes a new instance per test. Frame queues its events in order
 * and runs one engine step of 1/60 s, so several events in one call are handled within the same
 * frame. A press on the box must come before typing, because unfocused input is dropped.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tovrin.Platform;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Tests.Platform.Text;

// A 400 x 60 box in the middle of the canvas; the default window puts its centre at pixel (640, 360).
public sealed class TextBoxTests : IDisposable
{
    readonly TextRig rig = new();
    readonly TextBox box;
    readonly List<string> changes = new(), submits = new();
    readonly List<(bool active, PixelRect rect)> focus = new();
    /// <summary>
    /// These are window pixels, as pointer events carry them, while the box is placed in canvas
    /// units at 1.5 units to the pixel.
    /// </summary>
    static readonly Vector2 Centre = new(640, 360), Outside = new(20, 20);

    public TextBoxTests()
    {
        box = rig.Add<TextBox>("input", new Vector2(960, 540), new Vector2(400, 60), BoxGlyphs.Atlas());
        box.Block.FontSize = 30;
        box.OnValueChanged += changes.Add;
        box.OnSubmit += submits.Add;
        // Changed is static and outlives the test instance, so Dispose has to take this handler
        // off again.
        TextInputFocus.Changed += OnFocus;
    }

    void OnFocus(bool active, PixelRect rect) => focus.Add((active, rect));

    public void Dispose()
    {
        // Unsubscribing comes first because rig.Dispose blurs a focused box, which would otherwise
        // still report to this instance.
        TextInputFocus.Changed -= OnFocus;
        rig.Dispose();
    }

    void Frame(params InputEvent[] events) => rig.Frame(events);

    static InputEvent Down(Vector2 p) => new(InputKind.PointerDown, p);
    static InputEvent Up(Vector2 p) => new(InputKind.PointerUp, p);
    static InputEvent Editing(string s) => new(InputKind.TextEditing, Centre, Text: s);
    static InputEvent Typed(string s) => new(InputKind.TextInput, Centre, Text: s);
    /// <summary>
    /// For Key.Paste the text argument carries the pasted string; the other keys here leave it
    /// null.
    /// </summary>
    static InputEvent KeyPress(Key k, string? text = null) => new(InputKind.KeyDown, Centre, k, text);

    [Fact]
    public void ATouchGivesTheKeyboardAndATouchElsewhereTakesItAway()
    {
        Frame(Typed("ignored while unfocused"));
        Assert.Equal("", box.Text);
        Frame(Down(Centre), Up(Centre));
        Assert.True(box.IsFocused);
        // The box is 266.67 x 40 pixels, from x 506.67 to 773.33. The reported rect is widened to
        // whole pixels, 506 to 774, hence 268. Single also shows that the release raises no second
        // event.
        Assert.Equal((true, new PixelRect(506, 340, 268, 40)), focus.Single());
        Frame(Down(Outside));
        Assert.False(box.IsFocused);
        Assert.False(focus[^1].active);
    }

    [Fact]
    public void CompositionShowsButOnlyCommittedTextCounts()
    {
        var seen = new List<string>();
        box.Validate = s => { seen.Add(s); return s; };
        Frame(Down(Centre));
        Frame(Editing("ㅎ"));
        // Backspace arrives while a syllable is being composed; the committed text stays empty and
        // no change is raised.
        Frame(Editing("하"), KeyPress(Key.Backspace));
        Frame(Editing("한"));
        Assert.Equal(("", "한"), (box.Text, box.Composition));
        Assert.Empty(changes);
        Frame(Typed("한"), Editing("ㄱ"));
        Assert.Equal(("한", "ㄱ"), (box.Text, box.Composition));
        Frame(Editing(""), Typed("글"));
        Assert.Equal("한글", box.Text);
        Assert.Equal(new[] { "한", "한글" }, changes);
        // Validate receives just the newly committed piece, whereas OnValueChanged receives the
        // whole text.
        Assert.Equal(new[] { "한", "글" }, seen);
        Frame(KeyPress(Key.Backspace));
        Assert.Equal("한", box.Text);
    }

    [Fact]
    public void CaretKeysAndDeletion()
    {
        Frame(Down(Centre), Typed("abc"));
        Frame(KeyPress(Key.Left), KeyPress(Key.Left), Typed("X"));
        Assert.Equal("aXbc", box.Text);
        Frame(KeyPress(Key.Home), Typed("<"), KeyPress(Key.End), Typed(">"));
        Assert.Equal("<aXbc>", box.Text);
        // From "<aXbc>": Delete at the start removes "<", Right steps past "a", and Backspace
        // removes it, leaving "Xbc>".
        Frame(KeyPress(Key.Home), KeyPress(Key.Delete), KeyPress(Key.Right), KeyPress(Key.Backspace));
        Assert.Equal("Xbc>", box.Text);
        // The emoji is two UTF-16 units. Left must step over both and Delete must remove both, or
        // half a surrogate pair would stay in the text.
        Frame(KeyPress(Key.End), Typed("😀"), KeyPress(Key.Left), KeyPress(Key.Delete));
        Assert.Equal("Xbc>", box.Text);
        Assert.Equal(4, box.CaretIndex);
        Frame(KeyPress(Key.Backspace), KeyPress(Key.Backspace));
        Assert.Equal("Xb", box.Text);
    }

    [Fact]
    public void PasteIsOneLineAndTheLimitHolds()
    {
        box.CharacterLimit = 5;
        // The CR LF pair becomes one space, and the result is cut at five characters: "12", the
        // space, then "34".
        Frame(Down(Centre), KeyPress(Key.Paste, "12\r\n345678"));
        Assert.Equal("12 34", box.Text);
        Frame(Typed("9"));
        // Typing into a full box changes nothing, so the paste remains the sole notification.
        Assert.Equal(new[] { "12 34" }, changes);
        box.Text = "가나다라마바사";
        Assert.Equal("가나다라마", box.Text);
    }

    [Fact]
    public void EnterSubmitsAndCommitsAPendingSyllable()
    {
        // "하" is committed and "나" is still being composed; Enter must commit it before raising
        // OnSubmit, or the submitted text would lack it.
        Frame(Down(Centre), Typed("하"), Editing("나"));
        Frame(KeyPress(Key.Enter));
        Assert.Equal(new[] { "하나" }, submits);
        // The box still takes input after Enter, and losing focus commits the pending syllable
        // instead of discarding it.
        Frame(Editing("둘"), Down(Outside));
        Assert.Equal("하나둘", box.Text);
        Assert.Equal("", box.Composition);
    }

    [Fact]
    public void ACoveredBoxIsNotFocusedAndANewTouchOnItKeepsTheKeyboard()
    {
        // The cover is added after the box and so lies over it, taking the press at the shared
        // centre.
        var cover = rig.Place("cover", new Vector2(960, 540), new Vector2(100, 100));
        cover.Add<Image>();
        Frame(Down(Centre));
        Assert.False(box.IsFocused);
        cover.SetActive(false);
        Frame(Down(Centre), Typed("a"), Up(Centre));
        // The second press lands right of the single letter, so the caret stays at the end and "b"
        // follows "a". Focus is not dropped and regained, which would add entries to the focus
        // list.
        Frame(Down(Centre + new Vector2(50, 0)), Typed("b"));
        Assert.True(box.IsFocused);
        Assert.Equal("ab", box.Text);
        Assert.Single(focus);
    }

    [Fact]
    public void SettingWithoutNotifyRaisesNothing()
    {
        // The result tells whether the text changed: true for the new value, false when the same
        // value is set again.
        Assert.True(box.SetTextWithoutNotify("abc"));
        Assert.False(box.SetTextWithoutNotify("abc"));
        Assert.Empty(changes);
        box.Text = "abcd";
        Assert.Equal(new[] { "abcd" }, changes);
    }

    [Fact]
    public void ANicknameFilterSeesCommittedTextOnly()
    {
        // Lone vowels and symbols are rejected when committed; the syllable in composition is left alone.
        box.Validate = s => Regex.Replace(s, "[^a-zA-Z0-9가-힣ㄱ-ㅎ]", "");
        Frame(Down(Centre), Editing("ㅏ"));
        Assert.Equal("ㅏ", box.Composition);
        // "ㅏ" is filtered to nothing, "홍!" loses its mark, and "ㄱ" passes because the pattern
        // allows lone consonants.
        Frame(Typed("ㅏ"), Typed("홍!"), Typed("ㄱ"));
        Assert.Equal("홍ㄱ", box.Text);
    }

    [Fact]
    public void ATouchPlacesTheCaretAndTheBoxDraws()
    {
        box.SetTextWithoutNotify("abcd");
        // Text starts 10 units in, each letter is 15 units: between b and c is 40 units in, 27 pixels.
        Frame(Down(new Vector2(507 + 27, 360)));
        Assert.Equal(2, box.CaretIndex);
        Frame(Editing("가"));
        var list = rig.Engine.Draw(present: false);
        // Five glyphs, the underline and the caret, in one batch.
        Assert.Equal(7, list.IndexCount / 6);
        Assert.Single(list.Commands);
    }

    [Fact]
    public void PlaceholderShowsWhileEmptyAndTheCaretBlinks()
    {
        box.PlaceholderText = "닉네임";
        // A quad takes six indices, so this counts glyphs, underline and caret together.
        int Quads() => rig.Engine.Draw(present: false).IndexCount / 6;
        Assert.Equal(3, Quads());
        Frame(Down(Centre));
        // Focused and empty: the placeholder and the caret.
        Assert.Equal(4, Quads());
        Frame(Editing("ㅎ"));
        // The composition replaces the placeholder: its glyph, underline and caret.
        Assert.Equal(3, Quads());
        // 36 frames are 0.6 s, by which time the caret is hidden and the glyph and underline
        // remain; 30 more, 0.5 s, bring it back.
        for (int i = 0; i < 36; i++) Frame();
        Assert.Equal(2, Quads());
        for (int i = 0; i < 30; i++) Frame();
        Assert.Equal(3, Quads());
    }
}
