namespace PassAround.Game.Shell;

/// <summary>The values the current screen name takes. Passing names are replaced by the backward transition at once.</summary>
public static class ScreenNames
{
    public const string WarningScreen = "WarningScreen";
    public const string StartScreen = "StartScreen";
    public const string GameInfoScreen = "gameinfoscreen";
    public const string EnteringPlayersScreen = "EnteringPlayersScreen";
    public const string GameInfoScreenEnterScreen = "gameinfoscreenEnterscreen";
    public const string LanguageSettingScreen = "LanguageSettingScreen";
    public const string NormalQuestionBack = "NormalQuestionBack";
    public const string GOEnteringPlayersScreen = "GOEnteringPlayersScreen";
    public const string GameModeScreen = "GameModeScreen";
    public const string GameModeScreenBack = "GameModeScreenBack";
    public const string CategoriesScreen = "CategoriesScreen";
    public const string CategoriesScreenWheel = "CategoriesScreenWheel";
    public const string CategoriesScreenTeamBack = "CategoriesScreenteamback";
    public const string GameRuleFirsttime = "GameRuleFirsttime";
    public const string NormalQuestionScreen = "NormalQuestionScreen";
    public const string NormalRateorDrinkScreen = "NormalRateorDrinkScreen";
    public const string GameOverScreen = "GameOverScreen";
    public const string GORateUsScreen = "GORateUsScreen";
    public const string SpineWheelScreen = "spineWheelScreen";
    public const string SpineWheelPlayerAdd = "spineWheelPlayerAdd";
    public const string SpineWheelScreenEditBack = "spineWheelScreenEditBack";
    public const string WheelQuestionScreen = "WheelQuestionScreen";
    public const string SpineWheelQuestionPlayerAdd = "spineWheelQuestionPlayerAdd";
    public const string WheelQuestionScreenAdd = "WheelQuestionScreenAdd";
    public const string ManageTeamScreen = "ManageTeamScreen";
    public const string ManageTeamScreenRulesBack = "ManageTeamScreenRulesBack";
    public const string ManageTeamScreenTeamOpetion = "ManageTeamScreenTeamOpetion";
    public const string ManageTeamScreenTask = "ManageTeamScreenTask";
    public const string GameRuleScreen = "GameRuleScreen";
    public const string TeamOptionScreen = "TeamOptionScreen";
    public const string AreYouReadyScreen = "AreYouReadyScreen";
    public const string TaskScreenAreYouSure = "TaskScreenAreYouSure";
    public const string TaskScreen = "TaskScreen";
    public const string TaskTimeUpScreen = "TaskTimeUpScreen";
    public const string TaskCheckingScreen = "TaskCheckingScreen";
    public const string InteremScoreScreen = "InteremScoreScreen";
    public const string LeaderboardScreen = "LeaderboardScreen";
    public const string RateUsScreen = "RateUsScreen";
    public const string LoadingBar = "loadingbar";
}
