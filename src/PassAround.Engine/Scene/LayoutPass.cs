/*
 * Settles one subtree in a single recursive walk. Children finish first, then the node's own
 * fitter, stack, row and scroll view run in that order, because later steps read sizes the earlier
 * ones may have written. Results go straight into the nodes.
 */
using PassAround.Engine.Text;

namespace PassAround.Engine.Scene;

/// <summary>Applies size fitters, vertical layouts, rows and scroll positions, children before parents.</summary>
public static class LayoutPass
{
    public static void Run(Node node, ITextMeasurer measurer)
    {
        if (!node.Active) return;
        foreach (var c in node.Children) Run(c, measurer);

        if (node.Fitter is { Enabled: true } fit)
        {
            if (node.Layout is { Enabled: true } stack)
            {
                if (fit.Vertical == FitMode.PreferredSize) node.Height = stack.PreferredHeight();
            }
            else if (node.Label is { } label)
            {
                if (fit.Horizontal == FitMode.PreferredSize) node.Width = TextLayout.PreferredWidth(label, measurer);
                // The width is settled first, since the text's height is measured at it.
                if (fit.Vertical == FitMode.PreferredSize) node.Height = TextLayout.PreferredHeight(label, node.Width, measurer);
            }
        }

        if (node.Layout is { Enabled: true } layout)
        {
            // Top edge of the next child: with height 200 and padding 10 it starts at 90, so a
            // child 40 high is centred at 70.
            var y = node.Height / 2 - layout.PaddingTop;
            foreach (var c in node.Children)
            {
                if (!c.Active || c.IsDestroyed) continue;
                var h = c.Height * c.Scale.Y;
                c.LocalPosition = c.LocalPosition with { X = 0, Y = y - h / 2 };
                y -= h + layout.Spacing;
            }
        }

        if (node.Row is { Enabled: true } row) Arrange(node, row, measurer);

        node.ScrollView?.Apply();
    }

    private static void Arrange(Node node, RowLayout row, ITextMeasurer measurer)
    {
        float others = 0;
        int shown = 0;
        Node? caption = null;
        foreach (var c in node.Children)
        {
            if (!c.Active || c.IsDestroyed) continue;
            shown++;
            // The first shown label alone is resized; later ones count at their present width.
            if (caption == null && c.Label != null) caption = c;
            else others += c.Width * c.Scale.X;
        }
        var gaps = row.Spacing * Math.Max(0, shown - 1);
        // In a node 300 wide with a 40 icon, spacing 10 and text 400 wide at scale 1, the caption
        // gets 250. A scale of zero skips the division and keeps the width.
        if (caption != null && caption.Scale.X > 0)
            caption.Width = MathF.Max(0, MathF.Min(TextLayout.PreferredWidth(caption.Label!, measurer), node.Width - others - gaps) / caption.Scale.X);
        var x = -(others + gaps + (caption == null ? 0 : caption.Width * caption.Scale.X)) / 2;
        foreach (var c in node.Children)
        {
            if (!c.Active || c.IsDestroyed) continue;
            var w = c.Width * c.Scale.X;
            c.LocalPosition = c.LocalPosition with { X = x + w / 2 };
            x += w + row.Spacing;
        }
    }
}
