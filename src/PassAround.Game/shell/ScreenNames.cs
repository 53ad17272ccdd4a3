/*
 * Gives the strings that the navigator keeps as the current screen name and uses as its lookup
 * keys. Lookups compare exactly, case included, so the value matters and not the identifier:
 * several values are spelled differently from their constants. Two modules cannot register the
 * same value, because registration throws, and a value that no module registers moves nothing when
 * it becomes current. The constants can also stand in patterns, which is how the player entry
 * check works.
 */
namespace PassAround.Game.Shell;

/// <summary>The values the current screen name takes. Passing names are replaced by the backward transition at once.</summary>
public static class ScreenNames
{
    public const string WarningScreen = "WarningScreen";
    public const string StartScreen = "StartScreen";
    /// <summary>
    /// All lower case, and the start of the value of GameInfoOverEntryScreen; whole strings are
    /// compared, so the two never match each other.
    /// </summary>
    public const string GameInfoScreen = "gameinfoscreen";
    public const string EnteringPlayersScreen = "EnteringPlayersScreen";
    public const string GameInfoOverEntryScreen = "gameinfoscreenEnterscreen";
    public const string LanguageSettingScreen = "LanguageSettingScreen";
    public const string SettingsScreen = "SettingsScreen";
    /// <summary>
    /// Counts as player entry in IsPlayerEntry, although the value reads like a question screen.
    /// </summary>
    public const string NormalQuestionBack = "NormalQuestionBack";
    public const string GameOverEnteringPlayersScreen = "GOEnteringPlayersScreen";
    public const string GameModeScreen = "GameModeScreen";
    public const string GameModeScreenBack = "GameModeScreenBack";
    public const string CategoriesScreen = "CategoriesScreen";
    public const string CategoriesScreenWheel = "CategoriesScreenWheel";
    public const string CategoriesScreenTeamBack = "CategoriesScreenteamback";
    public const string GameRuleFirstTime = "GameRuleFirsttime";
    public const string NormalQuestionScreen = "NormalQuestionScreen";
    public const string NormalRateOrDrinkScreen = "NormalRateorDrinkScreen";
    public const string GameOverScreen = "GameOverScreen";
    public const string GameOverRateUsScreen = "GORateUsScreen";
    public const string WheelScreen = "spineWheelScreen";
    public const string WheelPlayerEditor = "spineWheelPlayerAdd";
    public const string WheelEditorBack = "spineWheelScreenEditBack";
    public const string WheelQuestionScreen = "WheelQuestionScreen";
    public const string WheelQuestionEditorOpening = "spineWheelQuestionPlayerAdd";
    public const string WheelQuestionEditor = "WheelQuestionScreenAdd";
    public const string ManageTeamScreen = "ManageTeamScreen";
    public const string ManageTeamScreenRulesBack = "ManageTeamScreenRulesBack";
    /// <summary>
    /// Part of the name as it stands: code that writes the literal instead of the constant has to
    /// match it letter for letter, or the lookup finds no module.
    /// </summary>
    public const string ManageTeamScreenTeamOption = "ManageTeamScreenTeamOpetion";
    public const string ManageTeamScreenTask = "ManageTeamScreenTask";
    public const string GameRuleScreen = "GameRuleScreen";
    public const string TeamOptionScreen = "TeamOptionScreen";
    public const string AreYouReadyScreen = "AreYouReadyScreen";
    public const string TaskScreenAreYouSure = "TaskScreenAreYouSure";
    public const string TaskScreen = "TaskScreen";
    public const string TaskTimeUpScreen = "TaskTimeUpScreen";
    public const string TaskCheckingScreen = "TaskCheckingScreen";
    /// <summary>
    /// The value and the identifier differ in spelling here, so building one from the other with
    /// nameof would give a different name.
    /// </summary>
    public const string InterimScoreScreen = "InteremScoreScreen";
    public const string LeaderboardScreen = "LeaderboardScreen";
    public const string RateUsScreen = "RateUsScreen";
    public const string LoadingBar = "loadingbar";

    /// <summary>The names under which the player entry is current: from the start, from a running game, after a game over.</summary>
    public static bool IsPlayerEntry(string? name) => name is EnteringPlayersScreen or NormalQuestionBack or GameOverEnteringPlayersScreen;
}
