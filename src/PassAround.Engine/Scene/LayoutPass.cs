using PassAround.Engine.Text;

namespace PassAround.Engine.Scene;

/// <summary>Applies size fitters, vertical layouts and scroll positions, children before parents.</summary>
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
                if (fit.Vertical == FitMode.PreferredSize) node.Height = TextLayout.PreferredHeight(label, node.Width, measurer);
            }
        }

        if (node.Layout is { Enabled: true } layout)
        {
            var y = node.Height / 2 - layout.PaddingTop;
            foreach (var c in node.Children)
            {
                if (!c.Active || c.IsDestroyed) continue;
                var h = c.Height * c.Scale.Y;
                c.LocalPosition = c.LocalPosition with { X = 0, Y = y - h / 2 };
                y -= h + layout.Spacing;
            }
        }

        node.ScrollView?.Apply();
    }
}
