using PassAround.Scripts;

namespace PassAround.Bench;

/// <summary>
/// The way players reach each screen measured, as scripts for the game's script mode: taps on the game's own
/// buttons, against the content server the game starts itself. Each run starts from an empty data folder, so
/// first-time screens (the warning, the rules) come up as they do for a new player.
/// </summary>
public static class BenchScripts
{
    /// <summary>The start screen's button: the player entry, empty.</summary>
    public const string Entry = """
        wait-idle 30
        press OnClickTapToAddNewPlayerButton
        wait 0.6
        wait-idle 30
        expect screen EnteringPlayersScreen
        """;

    /// <summary>
    /// The player entry with these names typed, as soon as the start screen is up: the first frame that shows
    /// them costs what their fonts and their shaping cost.
    /// </summary>
    public static string EntryWith(params string[] names) =>
        "wait-idle 30\npress OnClickTapToAddNewPlayerButton\nwait 0.6\n"
        + string.Concat(names.Select(n => $"press OnClickEnterigPlayerAddButton\ntype {n}\nkey Enter\n"))
        + "wait 0.6\nexpect screen EnteringPlayersScreen\n";

    /// <summary>Two names in the main fonts alone.</summary>
    public static readonly string EntryLatinNames = EntryWith("Priya", "Mohammed");

    /// <summary>A Hindi and an Arabic name: two fallback fonts read and their words shaped.</summary>
    public static readonly string EntryHindiArabicNames = EntryWith("प्रिया", "مُحَمَّد");

    private static string Players(params string[] names) =>
        "wait-idle 30\npress OnClickTapToAddNewPlayerButton\nwait 0.6\n"
        + string.Concat(names.Select(n => $"press OnClickEnterigPlayerAddButton\ntype {n}\nkey Enter\n"));

    private static string Catalogue(int mode, params string[] names) => Players(names) + $"""
        press OnClickAddPlayerScreenPlayButton
        wait 0.6
        expect screen GameModeScreen
        press OnSelectModeButtonClick({mode})
        wait-idle 30
        wait 1

        """;

    /// <summary>Three players, the normal game's theme list, loaded from the server.</summary>
    public static readonly string NormalCatalogue = Catalogue(0, "Ann", "Bob", "Cleo") + "expect screen CategoriesScreen\n";

    /// <summary>The first theme's rules read (the first time) and its first question card.</summary>
    public static readonly string Card = NormalCatalogue + """
        press AddTheme.onclick(0)
        wait 0.6
        if screen GameRuleFirsttime press PlayFromeRules
        wait-idle 30
        wait 0.8
        expect screen NormalQuestionScreen
        """;

    /// <summary>Four players and a team theme: the team list, no teams yet.</summary>
    public static readonly string TeamList = Catalogue(2, "Ann", "Bob", "Cleo", "Dan") + """
        press AddTheme.onclick(0)
        wait 0.6
        if screen GameRuleFirsttime press PlayFromeRules
        wait-idle 30
        wait 0.8
        expect screen ManageTeamScreen
        """;

    /// <summary>
    /// Eight players, the wheel game's first theme and its rules, the spin button pressed: the wheel turns for 3 to 6 s
    /// from the end of this script.
    /// </summary>
    public static readonly string WheelSpinning = Catalogue(1, "Ann", "Bob", "Cleo", "Dan", "Eve", "Finn", "Gus", "Hana") + """
        expect screen CategoriesScreen
        press AddTheme.onclick(0)
        wait 0.6
        if screen GameRuleFirsttime press PlayFromeRules
        wait-idle 30
        wait 0.8
        expect screen spineWheelScreen
        press OnclickPlayWheelButton
        wait 0.1
        """;

    /// <summary>
    /// Four players in two teams of two (Red: Ann and Bob, Blue: Cleo and Dan), the ready screen passed: the task
    /// screen, its minute's countdown draining from the end of this script.
    /// </summary>
    public static readonly string TaskCountdown = TeamList + "\n" + TeamScripts.TwoTeamsOfTwo + """

        press TeamContinueBtn
        wait 0.6
        expect screen AreYouReadyScreen
        press OnClickEditButton
        wait 1
        expect screen TaskScreen
        """;

    /// <summary>
    /// A whole normal game: every card of the first theme answered, the rating prompt put off, to the game's end
    /// and on to play again (the game-over trophy turns for as long as its screen is up).
    /// </summary>
    public static readonly string WholeGame = Card + """

        repeat 200
          if screen GameOverScreen break
          if screen NormalRateorDrinkScreen press OnClickNormalRateNotNowButton
          if screen NormalQuestionScreen press OnClickOpenNormalRateorDrinkButton
          wait 0.6
        end
        expect screen GameOverScreen
        press OnClickPlayAgainButton
        wait 0.6
        expect screen GameModeScreen
        """;
}
