using PassAround.Engine.Scene;

namespace PassAround.Engine.Text;

/// <summary>
/// Everything that shapes a label's lines. A label keeps its last layout with the shape it was made for, and
/// is laid out again only when the shape changes.
/// </summary>
internal readonly record struct TextShape(string Text, float FontSize, FontKind Font, bool Wrap, bool Ellipsis, bool ShrinkToFit,
    float Width, float Height, ITextMeasurer Measurer)
{
    /// <summary>The shape at the size the label is drawn at: its own font size times its scene's text scale.</summary>
    public static TextShape Of(LabelComponent label, float width, float height, ITextMeasurer measurer) =>
        new(label.Text, TextLayout.ScaledSize(label), label.Font, label.Wrap, label.Ellipsis, label.ShrinkToFit, width, height, measurer);
}
