using PassAround.Engine.Scene;
using PassAround.Game.Content;

namespace PassAround.Game;

public partial class GuiManager
{
    /// <summary>0 normal, 1 wheel, 2 team.</summary>
    public int selectedMode;

    public QuestionType questionType = new();

    /// <summary>The list the theme tiles are built into.</summary>
    public Node ThemeParent = null!;

    /// <summary>Removes every theme tile (their picture downloads stop with them).</summary>
    public void themedataclear()
    {
        foreach (var tile in ThemeParent.Children) tile.Destroy();
    }

    /// <summary>Builds the theme tiles from the theme list that just arrived.</summary>
    public void themeClone()
    {
        Log.Info("themeClone: " + (_IEApiCall.allThemeData?.data.Count ?? 0) + " themes");
    }

    /// <summary>Starts a game once the chosen theme's questions or task bunches have arrived.</summary>
    public void selecttheme()
    {
        Log.Info("selecttheme");
    }
}
