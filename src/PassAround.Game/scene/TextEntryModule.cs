using System.Globalization;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Engine.Timing;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// What the phone's keyboard is on the desktop: while a text entry is open, a card over the dimmed game with the
/// typed text (or the placeholder), a blinking caret, the "n/limit" counter, the key hint and Cancel and OK buttons,
/// which end the entry as Escape and Enter do. The entry itself is the text entry service's; the card follows it.
/// </summary>
public sealed class TextEntryModule
{
    /// <summary>The card stands in the upper half, where a phone's keyboard would leave the screen free.</summary>
    public const float CardY = 330;

    public const float TextSize = 68;
    public const float FieldTextWidth = 760;

    /// <summary>How long the caret stays lit and dark while it blinks (game seconds).</summary>
    public const double LitSeconds = 0.55;
    public const double DarkSeconds = 0.45;

    /// <summary>Room for the text, short of the field's text width so the caret at its end stays inside.</summary>
    private const float TextRoom = FieldTextWidth - 20;

    private const float CaretGap = 6;

    private static readonly Rgba FieldFill = Rgba.White;

    public sealed record Nodes(Node Screen, Node Card, LabelComponent Text, Node Caret, LabelComponent Counter, Node Cancel, Node Ok);

    private readonly GuiManager gui;
    private TextEntry? shown;
    private string shownText = "";
    private ScheduledCall? blink;

    public TextEntryModule(Node root, GuiManager gui)
    {
        this.gui = gui;
        var screen = Ui.Screen(root, "TextEntryScreen");
        Ui.Box(screen, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Group(screen, "EntryCard", 0, CardY, 960, 620);
        Ui.Decor(card, "Shadow", 0, -16, 960, 620, Palette.NightDeep.WithAlpha(0.5f), 64);
        Ui.Box(card, "Face", 0, 0, 960, 620, Palette.Cream, 64);
        var band = Ui.Decor(card, "Band", 0, 235, 960, 150, Palette.Coral, 64);
        Ui.Decor(band, "BandFoot", 0, -45, 960, 60, Palette.Coral);
        Icons.Draw(band, IconKind.Edit, 0, 0, 90, Palette.White, Palette.Coral);

        var field = Ui.Box(card, "EntryField", 0, 50, 860, 160, FieldFill, 44);
        // The pointer shows an I-beam over the field, as over any place to type.
        field.TakesText = true;
        field.Image!.OutlineColor = Palette.Coral;
        field.Image.OutlineWidth = 6;
        var text = Ui.Text(field, "EntryText", "", 0, 0, FieldTextWidth, 120, TextSize, Palette.Ink, FontKind.Body, TextAlign.Left, term: false).Label!;
        text.Ellipsis = false;
        var caret = Ui.Decor(field, "EntryCaret", -FieldTextWidth / 2, 0, 6, 86, Palette.Coral, 3);

        Ui.Text(card, "EntryHint", "Enter = OK · Esc = Cancel", -90, -95, 700, 60, 40, Palette.InkSoft, FontKind.Body, TextAlign.Left);
        var counter = Ui.Text(card, "EntryCounter", "", 350, -95, 160, 60, 40, Palette.InkSoft, FontKind.BodyBold, TextAlign.Right, term: false).Label!;

        var cancel = Ui.Button(card, "EntryCancel", "Cancel", -215, -215, 380, 120, Palette.Plum, Palette.NightDeep, textSize: 50)
            .Bind("TextEntry.Cancel", () => gui.Loop.Input.TextEntry.Current?.Cancel());
        var ok = Ui.Button(card, "EntryOk", "OK", 215, -215, 380, 120, Palette.Coral, Palette.CoralDark, textSize: 50)
            .Bind("TextEntry.Submit", () => gui.Loop.Input.TextEntry.Current?.Submit());
        Parts = new Nodes(screen, card, text, caret, counter, cancel, ok);
    }

    public Nodes Parts { get; }

    /// <summary>Whether the card is up.</summary>
    public bool Shown => Parts.Screen.Active;

    /// <summary>
    /// The per-frame step: the card goes up with an entry and down once it ends, and shows what is typed. Only a
    /// change touches the scene; the caret's blink is a call due on the game clock, so a resting card asks for a
    /// frame only when the caret turns, and a closed one for none.
    /// </summary>
    public void Follow()
    {
        var entries = gui.Loop.Input.TextEntry;
        var entry = entries.IsOpen ? entries.Current : null;
        if (entry != shown)
        {
            if (entry == null) Close();
            else Open(entry);
        }
        if (entry == null || entry.Text == shownText) return;
        shownText = entry.Text;
        ShowText(entry);
        LightCaret();
    }

    private void Open(TextEntry entry)
    {
        shown = entry;
        shownText = entry.Text;
        ShowText(entry);
        LightCaret();
        // Up at once, as a keyboard comes: the first letter typed is in sight on the next frame.
        Parts.Screen.Active = true;
    }

    private void Close()
    {
        shown = null;
        blink?.Cancel();
        blink = null;
        Parts.Screen.Active = false;
    }

    private void ShowText(TextEntry entry)
    {
        var typed = entry.Text;
        var visible = entry.Options.Secure ? new string('•', new StringInfo(typed).LengthInTextElements) : typed;
        var empty = visible.Length == 0;
        // Measured at the size it is drawn, the players' text size included.
        var line = EntryFieldLine.Of(visible, TextRoom, TextLayout.ScaledSize(Parts.Text), FontKind.Body, gui.Loop.Measurer);
        Parts.Text.Text = empty ? entry.Options.Placeholder : line.Text;
        Parts.Text.Color = empty ? Palette.InkSoft : Palette.Ink;
        // Clear of the letter beside it: after the text's end, or before a right-to-left run's last letter.
        Parts.Caret.X = -FieldTextWidth / 2 + line.CaretX + (line.CaretBefore ? -CaretGap : CaretGap);

        var limit = entry.Options.CharacterLimit;
        var count = new StringInfo(typed).LengthInTextElements;
        Parts.Counter.Text = limit > 0 ? $"{count}/{limit}" : "";
        Parts.Counter.Color = limit > 0 && count >= limit ? Palette.CoralDark : Palette.InkSoft;
    }

    /// <summary>The caret stays lit while typing and blinks once the typing stops.</summary>
    private void LightCaret()
    {
        Parts.Caret.Active = true;
        blink?.Cancel();
        blink = gui.Loop.Schedule("TextEntryCaretBlink", LitSeconds, Blink);
    }

    private void Blink()
    {
        Parts.Caret.Active = !Parts.Caret.Active;
        blink = gui.Loop.Schedule("TextEntryCaretBlink", Parts.Caret.Active ? LitSeconds : DarkSeconds, Blink);
    }
}
