using PassAround.Engine.Text;

namespace PassAround.Engine.Scene;

public enum TextAlign { Left, Center, Right }
public enum VerticalAlign { Top, Middle, Bottom }
public enum FontKind { Body, BodyBold, Display }

/// <summary>Text drawn inside the node's box.</summary>
public sealed class LabelComponent : Component
{
    private string text = "";
    private float fontSize = 48;
    private Rgba color = Rgba.Black;
    private TextAlign align = TextAlign.Center;
    private VerticalAlign verticalAlign = VerticalAlign.Middle;
    private bool wrap;
    private bool ellipsis = true;
    private FontKind font;

    public string Text { get => text; set => Set(ref text, value ?? ""); }
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public Rgba Color { get => color; set => Set(ref color, value); }
    public TextAlign Align { get => align; set => Set(ref align, value); }
    public VerticalAlign VerticalAlign { get => verticalAlign; set => Set(ref verticalAlign, value); }

    /// <summary>Break lines at the box's width.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    /// <summary>Text that does not fit the box is cut with "…" instead of running over.</summary>
    public bool Ellipsis { get => ellipsis; set => Set(ref ellipsis, value); }

    public FontKind Font { get => font; set => Set(ref font, value); }

    /// <summary>A one-line text too wide for its box is drawn smaller (down to 60 %) before it is cut.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>
    /// The translation term of a fixed caption: when the language changes, the label shows the term's
    /// translation. Labels whose text the game writes (names, counts, questions) have none.
    /// </summary>
    public string? Term { get; set; }

    /// <summary>
    /// For a caption that goes with a number (a count term such as "{n} Players"): the number it is worded for,
    /// so a language change picks the plural form again.
    /// </summary>
    public int? Count { get; set; }

    // The last layouts, each with the shape it was made for; TextLayout makes them again when the shape changes.
    internal (TextShape Shape, TextBlock Block)? Arranged;
    internal (TextShape Shape, float Size)? PreferredHeightOf;
    internal (TextShape Shape, float Size)? PreferredWidthOf;

    internal LabelComponent Copy() => (LabelComponent)MemberwiseClone();
}
