using System.Globalization;
using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game.Scene;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// What the phone's keyboard would be on the desktop: while a text entry is open, a white card over the dimmed
/// game with the typed text (or the grey placeholder), a blinking caret, the "n/limit" counter, the key hints
/// and OK / Cancel buttons. It is a small scene of its own, drawn after the game's.
/// </summary>
public sealed class TextEntryOverlay
{
    public const float CardY = 330;
    private const float FieldTextWidth = 760;
    private const float TextSize = 68;
    private const double BlinkPeriod = 1.0;

    private static readonly Rgba Shade = Rgba.Hex("#0B0518B3");
    private static readonly Rgba Accent = Rgba.Hex("#FF5A5F");
    private static readonly Rgba AccentDark = Rgba.Hex("#C9373C");
    private static readonly Rgba Ink = Rgba.Hex("#2A1B3D");
    private static readonly Rgba InkSoft = Rgba.Hex("#6B5A80");
    private static readonly Rgba PlaceholderGrey = Rgba.Hex("#A59BB3");
    private static readonly Rgba FieldFill = Rgba.Hex("#F6F1FA");
    private static readonly Rgba Muted = Rgba.Hex("#E4DDEB");

    private readonly TextEntryService entries;
    private readonly ITextMeasurer measurer;
    private readonly LabelComponent text;
    private readonly Node caret;
    private readonly LabelComponent counter;
    private string lastText = "";
    private TextEntry? lastEntry;
    private double lastChange;

    public TextEntryOverlay(TextEntryService entries, ITextMeasurer measurer, float canvasWidth, float canvasHeight)
    {
        this.entries = entries;
        this.measurer = measurer;
        Root = new SceneRoot(canvasWidth, canvasHeight) { Active = false };

        Box(Root, "Shade", 0, 0, canvasWidth, canvasHeight, Shade);
        var card = Group(Root, "EntryCard", 0, CardY, 960, 620);
        Box(card, "Shadow", 0, -16, 960, 620, Rgba.Hex("#00000040"), 64);
        Box(card, "Face", 0, 0, 960, 620, Rgba.White, 64);
        var band = Box(card, "Band", 0, 235, 960, 150, Accent, 64);
        Box(band, "BandFoot", 0, -45, 960, 60, Accent);
        Icons.Draw(band, IconKind.Edit, 0, 0, 90, Rgba.White, Accent);

        var field = Box(card, "Field", 0, 50, 860, 160, FieldFill, 44);
        field.Image!.OutlineColor = Accent;
        field.Image.OutlineWidth = 6;
        field.TakesText = true;
        text = Label(field, "EntryText", "", 0, 0, FieldTextWidth, 120, TextSize, Ink, FontKind.Body, TextAlign.Left).Label!;
        text.Ellipsis = false;
        caret = Box(field, "Caret", -FieldTextWidth / 2, 0, 6, 86, Accent, 3);

        Label(card, "Hint", "Enter = OK · Esc = Cancel", -100, -95, 640, 60, 44, InkSoft, FontKind.Body, TextAlign.Left);
        counter = Label(card, "Counter", "", 330, -95, 200, 60, 44, InkSoft, FontKind.BodyBold, TextAlign.Right).Label!;

        Pill(card, "EntryCancel", "Cancel", -215, -215, Muted, Ink).Button!.OnClick(() => entries.Current?.Cancel());
        Pill(card, "EntryOk", "OK", 215, -215, Accent, Rgba.White).Button!.OnClick(() => entries.Current?.Submit());
    }

    public SceneRoot Root { get; }

    public bool Shown => Root.Active;

    /// <summary>Follows the open entry; called once a frame with the game time (the caret blinks on it).</summary>
    public void Sync(double time)
    {
        var entry = entries.IsOpen ? entries.Current : null;
        Root.Active = entry != null;
        if (entry == null)
        {
            lastEntry = null;
            return;
        }
        var typed = entry.Text;
        if (entry != lastEntry || typed != lastText) lastChange = time;
        lastEntry = entry;
        lastText = typed;

        var shownText = entry.Options.Secure ? new string('•', new StringInfo(typed).LengthInTextElements) : typed;
        var empty = shownText.Length == 0;
        text.Text = empty ? entry.Options.Placeholder : Tail(shownText);
        text.Color = empty ? PlaceholderGrey : Ink;

        var width = empty ? 0 : measurer.Measure(text.Text, TextSize, FontKind.Body).X;
        caret.X = -FieldTextWidth / 2 + width + 6;
        // The caret stays lit while typing and blinks once the typing stops.
        var phase = (time - lastChange) % BlinkPeriod;
        caret.Active = phase < BlinkPeriod * 0.55;

        var limit = entry.Options.CharacterLimit;
        var count = new StringInfo(typed).LengthInTextElements;
        counter.Text = limit > 0 ? $"{count}/{limit}" : "";
        counter.Color = limit > 0 && count >= limit ? AccentDark : InkSoft;
    }

    /// <summary>A click on the overlay: OK and Cancel work, anything else is swallowed as a phone keyboard would.</summary>
    public bool Tap(Vector2 canvasPoint)
    {
        if (!Shown) return false;
        TapRouter.Tap(Root, canvasPoint);
        return true;
    }

    /// <summary>The pointer's shape over the card: a hand on OK and Cancel, an I-beam on the field.</summary>
    public PointerShape ShapeAt(Vector2 canvasPoint) => PointerFeedback.ShapeOver(TapRouter.TopmostAt(Root, canvasPoint));

    /// <summary>The end of a text too long for the field, led by "…", so the caret end stays in view.</summary>
    private string Tail(string s)
    {
        var room = FieldTextWidth - 20;
        if (measurer.Measure(s, TextSize, FontKind.Body).X <= room) return s;
        var info = new StringInfo(s);
        var start = 0;
        string tail;
        do
        {
            start++;
            tail = TextLayout.EllipsisMark + info.SubstringByTextElements(start);
        }
        while (start < info.LengthInTextElements - 1 && measurer.Measure(tail, TextSize, FontKind.Body).X > room);
        return tail;
    }

    private static Node Group(Node parent, string name, float x, float y, float w, float h)
    {
        var n = parent.Add(new Node(name, w, h));
        n.LocalPosition = new Vector3(x, y, 0);
        return n;
    }

    private static Node Box(Node parent, string name, float x, float y, float w, float h, Rgba color, float radius = 0)
    {
        var n = Group(parent, name, x, y, w, h);
        n.Image = new ImageComponent { Color = color, CornerRadius = radius };
        return n;
    }

    private static Node Label(Node parent, string name, string value, float x, float y, float w, float h, float size, Rgba color,
        FontKind font, TextAlign align = TextAlign.Center)
    {
        var n = Group(parent, name, x, y, w, h);
        n.Label = new LabelComponent { Text = value, FontSize = size, Color = color, Font = font, Align = align };
        return n;
    }

    private static Node Pill(Node parent, string name, string caption, float x, float y, Rgba face, Rgba ink)
    {
        var n = Box(parent, name, x, y, 380, 110, face, 55);
        n.Button = new ButtonComponent(name);
        Label(n, "Caption", caption, 0, 0, 340, 110, 50, ink, FontKind.Display);
        return n;
    }
}
