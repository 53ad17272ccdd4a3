using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Game.Scene;

/// <summary>
/// What the text entry's field shows of a typed text, and where its caret stands (from the field's left edge). A
/// text too long for the field shows its end, so the caret end stays in view, with "…" on the side that was cut:
/// before it, or after a right-to-left name, whose start is drawn at its right. The caret stands at the end of the
/// text as typed: the right end, or the left edge of a right-to-left run that ends it.
/// </summary>
/// <param name="Text">The text the field shows.</param>
/// <param name="CaretX">Where the caret stands, from the field's left edge.</param>
/// <param name="CaretBefore">The caret stands before <paramref name="CaretX"/> (on a right-to-left run's left edge), not after it.</param>
public readonly record struct EntryFieldLine(string Text, float CaretX, bool CaretBefore)
{
    public static EntryFieldLine Of(string typed, float room, float size, FontKind font, ITextMeasurer measurer)
    {
        float Width(string s) => s.Length == 0 ? 0 : measurer.Measure(s, size, font).X;

        var tail = typed;
        var lead = "";
        var trail = "";
        if (Width(typed) > room)
        {
            var info = new StringInfo(typed);
            for (var start = 1; start < info.LengthInTextElements; start++)
            {
                tail = info.SubstringByTextElements(start);
                (lead, trail) = BidiText.TrailingRightToLeftStart(tail) == 0 ? ("", TextLayout.EllipsisMark) : (TextLayout.EllipsisMark, "");
                if (Width(lead + tail + trail) <= room) break;
            }
        }
        var shown = lead + tail + trail;
        return BidiText.TrailingRightToLeftStart(tail) is { } run
            ? new EntryFieldLine(shown, Width(lead + tail[..run]), CaretBefore: true)
            : new EntryFieldLine(shown, Width(shown), CaretBefore: false);
    }
}
