using PassAround.Engine.Scene;

namespace PassAround.Game.Tests.Support.Drawing;

/// <summary>
/// One node as the renderer would put it on the canvas this frame: its ink box in canvas units (y up), clipped to
/// the scroll views around it, its place in draw order, how opaque it comes out, and the moving part it belongs to.
/// </summary>
public sealed record DrawnItem(Node Node, int Order, Box Box, float Alpha, bool OpaqueBox, Node Part)
{
    public string Path => DrawnItems.PathOf(Node);
}
