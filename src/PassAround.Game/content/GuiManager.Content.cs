using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Content;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>0 normal, 1 wheel, 2 team.</summary>
    public int selectedMode;

    public QuestionType questionType = new();

    /// <summary>The catalogue's tiles, the theme chosen from it, the start of its game and the text panels.</summary>
    public ThemeCatalogue Catalogue => field ??= new(this);
    public ThemeChoice ThemeChoice => field ??= new(this);
    public GameStart GameStart => field ??= new(this);
    public InfoPanel InfoPanel => field ??= new(this);
    public RulesPanel RulesPanel => field ??= new(this);

    public int selectthemeid { get => ThemeChoice.ThemeIndex; set => ThemeChoice.ThemeIndex = value; }

    public bool IsInfoNormal { get => ThemeChoice.NormalSeen; set => ThemeChoice.NormalSeen = value; }
    public bool IsInfoSpin { get => ThemeChoice.WheelSeen; set => ThemeChoice.WheelSeen = value; }
    public bool IsRulesShow { get => ThemeChoice.TeamSeen; set => ThemeChoice.TeamSeen = value; }

    // Nothing reads the downloads under this name; kept as it is named.
    public List<Sequence> ThemeImage => Catalogue.Downloads;

    /// <summary>The list the theme tiles are built into, and the tile template.</summary>
    public Node ThemeParent => Screens.Catalogue.Parts.Tiles;
    public Node ThemeTileTemplate => Screens.Templates.Parts.ThemeTile;

    /// <summary>The catalogue's panel that replaces an empty theme list when the themes could not be fetched.</summary>
    public Node ThemeRetry => Screens.Catalogue.Parts.Retry;

    public Node PlayBtnFromInfo => Screens.Info.Parts.PlayBottom;
    public Node PlayBtnFromRules => Screens.Rules.Parts.PlayBottom;

    /// <summary>The screen name of the information panel while it is open for reading, null while it is parked.</summary>
    public string? InfoPanelScreen => InfoPanel.Screen;

    public void OnSelectModeButtonClick(int modeindex) => Catalogue.OpenForMode(modeindex);

    public void themeClone() => Catalogue.BuildTiles();

    public void themedataclear() => Catalogue.Clear();

    public void OfferThemeRetry() => Catalogue.OfferRetry();

    public void RetryThemes() => Catalogue.Retry();

    public void OnClickSelectTheme(int themIndex) => ThemeChoice.Choose(themIndex);

    public void PlayFromeRules() => ThemeChoice.PlayFromFirstTimeScreen();

    public void ThemeContentArrived() => GameStart.ContentArrived();

    public void selecttheme() => GameStart.Start();

    public void OnClickGameInfo() => InfoPanel.Open();

    // Nothing calls it (the panel's close button is the back action); kept as it is named.
    public void OnClickBackGameInfo() => InfoPanel.Park();

    public void OnClickSpinWheelOpenGameRuleScreen() => RulesPanel.Open();

    /// <summary>The wheel's start takes the information panel down with it.</summary>
    internal void HideInfoPanel() => InfoPanel.Hide();
}
