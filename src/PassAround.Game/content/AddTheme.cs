using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Content;

/// <summary>The component of a theme tile: the index of its theme in the stored theme list.</summary>
public sealed class AddTheme(Node tile)
{
    public Node Tile { get; } = tile;
    public int id;

    private RowTemplatesModule.ThemeTile Parts => RowTemplatesModule.ThemeTileOf(Tile);

    public ImageComponent Picture => Parts.Picture;
    public LabelComponent Title => Parts.Title;
    public LabelComponent Description => Parts.Description;
    public Node AlcoholFreeChip => Parts.AlcoholFreeChip;

    public void onclick() => GuiManager.instance!.OnClickSelectTheme(id);
}
