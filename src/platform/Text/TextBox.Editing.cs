namespace Tovrin.Platform.Text;

// The edits a player makes: each one moves the caret and raises the change event only when the text changed.
public partial class TextBox
{
    /// <summary>Puts committed text in at the caret, through the validation hook and the character limit.</summary>
    public void Insert(string? committed)
    {
        if (string.IsNullOrEmpty(committed)) return;
        string piece = Clean(committed);
        if (Validate != null) piece = Clean(Validate(piece) ?? "");
        if (CharacterLimit > 0) piece = TrimTo(piece, Math.Max(0, CharacterLimit - text.Length));
        if (piece.Length == 0) return;
        text = text.Insert(caret, piece);
        caret += piece.Length;
        Changed();
    }

    public void Backspace()
    {
        if (caret == 0) return;
        int from = caret - 1;
        if (from > 0 && char.IsLowSurrogate(text[from]) && char.IsHighSurrogate(text[from - 1])) from--;
        text = text.Remove(from, caret - from);
        caret = from;
        Changed();
    }

    public void DeleteForward()
    {
        if (caret >= text.Length) return;
        int count = caret + 1 < text.Length && char.IsHighSurrogate(text[caret]) && char.IsLowSurrogate(text[caret + 1]) ? 2 : 1;
        text = text.Remove(caret, count);
        Changed();
    }

    public void MoveCaret(int step)
    {
        int i = caret + step;
        if (step < 0 && i > 0 && char.IsLowSurrogate(text[i])) i--;
        if (step > 0 && i < text.Length && char.IsLowSurrogate(text[i])) i++;
        CaretIndex = i;
    }

    public void Submit() => OnSubmit?.Invoke(text);

    void Changed()
    {
        ResetBlink();
        OnValueChanged?.Invoke(text);
    }
}
