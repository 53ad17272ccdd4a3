using System.Globalization;
using System.Text;
using PassAround.Engine.Text;

namespace PassAround.Engine.Input;

public enum TextEntryStatus { Visible, Done, Canceled }

public enum KeyboardKind { Default, Email, Number }

/// <summary>How a text entry opens, as a phone's on-screen keyboard would be asked to.</summary>
public sealed record TextEntryOptions(
    string InitialText = "",
    KeyboardKind Kind = KeyboardKind.Default,
    bool Autocorrect = true,
    bool Multiline = false,
    bool Secure = false,
    bool Alert = false,
    string Placeholder = "",
    int CharacterLimit = 0);

/// <summary>
/// One opening of the text entry. It is open while visible; it ends done (confirmed) or cancelled and keeps
/// reporting that until another one opens. A limit of 0 means no limit.
/// </summary>
public sealed class TextEntry
{
    private readonly StringBuilder text;
    private readonly IGlyphCoverage glyphs;

    internal TextEntry(TextEntryOptions options, IGlyphCoverage glyphs)
    {
        Options = options;
        this.glyphs = glyphs;
        text = new StringBuilder(Clip(options.InitialText));
    }

    public TextEntryOptions Options { get; }
    public TextEntryStatus Status { get; private set; } = TextEntryStatus.Visible;
    public bool Active => Status == TextEntryStatus.Visible;
    public bool Done => Status == TextEntryStatus.Done;
    public bool WasCanceled => Status == TextEntryStatus.Canceled;

    public string Text
    {
        get => text.ToString();
        set => text.Clear().Append(Clip(value ?? ""));
    }

    /// <summary>
    /// Typed characters; control characters and characters no font can draw are dropped (a name that would show
    /// as blanks is never kept), and the limit is kept.
    /// </summary>
    public void Type(string typed)
    {
        if (!Active) return;
        foreach (var rune in typed.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || !glyphs.CanDraw(rune)) continue;
            // A rune that joins the last character (a skin tone, an accent) adds no character.
            if (Options.CharacterLimit > 0 && new StringInfo(text.ToString() + rune.ToString()).LengthInTextElements > Options.CharacterLimit) break;
            text.Append(rune.ToString());
        }
    }

    public void Backspace()
    {
        if (!Active || text.Length == 0) return;
        var s = text.ToString();
        var info = new StringInfo(s);
        text.Clear().Append(info.SubstringByTextElements(0, info.LengthInTextElements - 1));
    }

    public void Submit()
    {
        if (Active) Status = TextEntryStatus.Done;
    }

    public void Cancel()
    {
        if (Active) Status = TextEntryStatus.Canceled;
    }

    private string Clip(string s)
    {
        if (Options.CharacterLimit <= 0) return s;
        var info = new StringInfo(s);
        return info.LengthInTextElements <= Options.CharacterLimit ? s : info.SubstringByTextElements(0, Options.CharacterLimit);
    }
}

/// <summary>Opens text entries; the host shows the open one as an overlay and feeds it keys.</summary>
public sealed class TextEntryService
{
    public TextEntry? Current { get; private set; }

    public bool IsOpen => Current is { Active: true };

    /// <summary>The host's fonts: entries opened from now on take only characters these can draw.</summary>
    public IGlyphCoverage Glyphs { get; set; } = new AnyGlyph();

    public TextEntry Open(TextEntryOptions options)
    {
        Current?.Cancel();
        Current = new TextEntry(options, Glyphs);
        return Current;
    }
}
