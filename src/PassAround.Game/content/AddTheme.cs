using PassAround.Engine.Scene;

namespace PassAround.Game.Content;

/// <summary>The component of a theme tile: the index of its theme in the stored theme list.</summary>
public sealed class AddTheme(Node tile)
{
    public Node Tile { get; } = tile;
    public int id;

    /// <summary>Child 0 is the frame whose first child is the picture; then the title and the description.</summary>
    public ImageComponent Picture => Tile.GetChild(0).GetChild(0).Image!;
    public LabelComponent Title => Tile.GetChild(1).Label!;
    public LabelComponent Description => Tile.GetChild(2).Label!;

    public void onclick() => GuiManager.instance!.OnClickSelectTheme(id);
}
