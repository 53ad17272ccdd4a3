using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The theme catalogue: a top bar and the list the theme tiles are built into.</summary>
public sealed class CatalogueModule
{
    /// <summary>Where the catalogue's list rests and waits.</summary>
    public static class Places
    {
        public const float ListIn = 0;
        public const float OffRight = 1500;
        public const float OffLeft = -1500;
    }

    public sealed record Nodes(Node Screen, Node TopButtons, Node List, Node Tiles);

    public CatalogueModule(Node root, GuiManager gui)
    {
        var themes = Ui.Screen(root, "CategoriesScreen");
        var top = Ui.TopBar(themes, "CategoriesScreenTopButtons", "Pick a theme", 0, gui.OnClickBackButton);
        top.Active = false;
        var themeList = Ui.Group(themes, "CategoriesScreenScrollBar", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var (_, tiles) = Ui.ScrollList(themeList, "ThemeList", 0, -60, 980, 1900, spacing: 36);
        tiles.Name = "ThemeParent";
        Parts = new Nodes(themes, top, themeList, tiles);
    }

    public Nodes Parts { get; }
}
