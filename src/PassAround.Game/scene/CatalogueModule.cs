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

    public sealed record Nodes(Node Screen, Node TopButtons, Node List, Node Tiles, Node Retry);

    public const string NoConnection = "No connection to the game server";
    public const string TryAgain = "Try again";

    public CatalogueModule(Node root, GuiManager gui)
    {
        var themes = Ui.Screen(root, "CategoriesScreen");
        var top = Ui.TopBar(themes, "CategoriesScreenTopButtons", "Pick a theme", 0, gui.OnClickBackButton);
        top.Active = false;
        var themeList = Ui.Group(themes, "CategoriesScreenScrollBar", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var (_, tiles) = Ui.ScrollList(themeList, "ThemeList", 0, -60, 980, 1900, spacing: 36);
        tiles.Name = "ThemeParent";

        // Shown instead of an empty list when the themes could not be fetched.
        var retry = Ui.Box(themeList, "ThemeRetry", 0, 0, 900, 560, Palette.Plum, 56);
        Ui.Text(retry, "ThemeRetryText", NoConnection, 0, 120, 780, 240, 56, Palette.White, FontKind.Display, wrap: true);
        Ui.Button(retry, "ThemeRetryButton", TryAgain, 0, -140, 520, 150, Palette.Sun, Palette.SunDark)
            .Bind("RetryThemes", gui.RetryThemes);
        retry.Active = false;
        Parts = new Nodes(themes, top, themeList, tiles, retry);
    }

    public Nodes Parts { get; }
}
