using Microsoft.Xna.Framework.Input;
using PassAround.Engine.Input;

namespace PassAround.Desktop.Input;

/// <summary>The system cursor through MonoGame: set only when the shape changes, since SDL makes a new cursor each time.</summary>
public sealed class MouseCursors : IPointerShapes
{
    private PointerShape shown = PointerShape.Arrow;

    public void Show(PointerShape shape)
    {
        if (shape == shown) return;
        shown = shape;
        Mouse.SetCursor(shape switch
        {
            PointerShape.Hand => MouseCursor.Hand,
            PointerShape.Text => MouseCursor.IBeam,
            _ => MouseCursor.Arrow,
        });
    }
}
