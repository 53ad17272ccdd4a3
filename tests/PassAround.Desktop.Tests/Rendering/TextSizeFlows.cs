namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// Scripts that play the game from the start screen through every screen it has, with the content the game ships,
/// each taking a shot where a screen is to be looked at.
/// </summary>
internal static class TextSizeFlows
{
    /// <summary>
    /// A flow, and the screens it looks at (its shots), each at least once; cut off, the game's content server does
    /// not answer; asked to update, it talks to a server that wants a newer version.
    /// </summary>
    public sealed record Flow(string Script, string[] Looks, bool CutOff = false, bool AskedToUpdate = false);

    /// <summary>Long names of the kind players type, at or near the entry's limit of 20 characters.</summary>
    private static readonly string[] Players = ["Maximilian-Alexander", "Щербакова-Жуковская", "Ann", "Bob"];

    /// <summary>The shipped packs hold four themes of each mode.</summary>
    private const int ThemesPerMode = 4;

    /// <summary>From the start screen into the player entry, the players typed in, on to the mode choice.</summary>
    private static string Entry()
    {
        var lines = new List<string> { "wait-idle 30", "wait 1", "press OnClickTapToAddNewPlayerButton", "wait 0.6" };
        foreach (var name in Players) lines.AddRange(["press OnClickEnterigPlayerAddButton", "type " + name, "key Enter"]);
        lines.AddRange(["wait 0.6", "press OnClickAddPlayerScreenPlayButton", "wait 0.6"]);
        return string.Join('\n', lines);
    }

    /// <summary>From the mode choice into a theme of a mode; the first theme reads the first-time screen on the way.</summary>
    private static string Theme(int mode, int theme) => $"""
        press OnSelectModeButtonClick({mode})
        wait-idle 30
        wait 1
        shot catalogue.png
        press AddTheme.onclick({theme})
        wait 0.6
        if screen GameRuleFirsttime shot first-time.png
        if screen GameRuleFirsttime press PlayFromeRules
        wait-idle 30
        wait 0.8
        """;

    /// <summary>Every theme of a mode played in turn, each to its end and back to the mode choice.</summary>
    private static string EveryTheme(int mode, Func<int, string> game) =>
        Entry() + "\n" + string.Join('\n', Enumerable.Range(0, ThemesPerMode).Select(theme => Theme(mode, theme) + "\n" + game(theme)));

    /// <summary>
    /// A normal game: the player editor opened over the first card, then every card to the game over, the halfway
    /// prompt put off; the rate-us prompt on the way back.
    /// </summary>
    private static string NormalGame(int theme) => (theme == 0 ? """
        expect screen NormalQuestionScreen
        press EditPlayersButton
        wait 0.6
        shot card-editor.png
        press OnClickAddPlayerScreenPlayButton
        wait 0.6
        """ : "") + """

        repeat 80
          if screen GameOverScreen break
          if screen NormalQuestionScreen shot card.png
          if screen NormalRateorDrinkScreen shot rating.png
          if screen NormalRateorDrinkScreen press OnClickNormalRateNotNowButton
          if screen NormalQuestionScreen press OnClickOpenNormalRateorDrinkButton
          wait 0.6
        end
        expect screen GameOverScreen
        wait 1
        shot game-over.png
        press OnClickEditButton
        wait 0.6
        shot rate-us.png
        press LaterButton
        wait 0.6
        expect screen GameModeScreen
        """;

    /// <summary>A wheel game: the editor looked at, then spins until every question is answered; play again.</summary>
    private static string WheelGame(int theme) => """
        shot wheel.png
        press WheelEditButton
        wait 0.6
        shot wheel-editor.png
        press WheelPlayButton
        wait 0.6
        repeat 80
          if screen GameOverScreen break
          press OnclickPlayWheelButton
          wait-screen WheelQuestionScreen 8
          wait 1.2
          shot wheel-question.png
          press OnClickDoneWheelQuestion
          wait 0.6
          if shown WheelRateorDrinkScreen shot wheel-rating.png
          if shown WheelRateorDrinkScreen press onclickRateShipButton
          wait 0.6
        end
        expect screen GameOverScreen
        wait 1
        shot wheel-over.png
        press OnClickPlayAgainButton
        wait 0.6
        expect screen GameModeScreen
        """;

    /// <summary>
    /// A team game. The first time: the rules read, and two teams with long names formed, a long-named player in each. Every time: the first turn run out and checked, then turns of five
    /// ticked tasks to the leaderboard, and back to the mode choice.
    /// </summary>
    private static string TeamGame(int theme) => (theme == 0 ? """
        expect screen ManageTeamScreen
        press OnClickSpinWheelOpenGameRuleScreen
        wait-idle 30
        wait 0.6
        shot rules.png
        press CloseButton
        wait 0.6
        press AddTeamRow
        type Die Unbesiegbaren
        key Enter
        press AddTeamRow
        type Полуночные совы
        key Enter
        press AddTeam.OnClick(0)
        wait 0.8
        press AddPlayer.OnClickCheckBox(0)
        press AddPlayer.OnClickCheckBox(2)
        shot team-options.png
        press OnClickAddedPlayerPlayButtonClick
        wait 0.5
        press OnClickBackButton
        wait 0.6
        press AddTeam.OnClick(1)
        wait 0.8
        press AddPlayer.OnClickCheckBox(1)
        press AddPlayer.OnClickCheckBox(3)
        press OnClickAddedPlayerPlayButtonClick
        wait 0.5
        press OnClickBackButton
        wait 0.6
        """ : "") + """

        expect screen ManageTeamScreen
        shot teams.png
        press TeamContinueBtn
        wait 0.6
        shot ready.png
        press OnClickEditButton
        wait 1
        press Task.onCheckTask(2)
        wait 1
        shot task.png
        wait-screen TaskTimeUpScreen 10
        wait 0.6
        shot time-up.png
        press OnClickEditButton
        wait 0.6
        press Task.onCheckTask(0)
        wait 0.7
        shot checking.png
        press OnClickEditButton
        wait 1
        shot interim.png
        press OnClickEditButton
        wait 0.6
        repeat 12
          if screen LeaderboardScreen break
          shot ready.png
          press OnClickEditButton
          wait-idle 30
          wait 1
          shot task.png
          press Task.onCheckTask(0)
          wait 0.7
          press Task.onCheckTask(1)
          wait 0.7
          press Task.onCheckTask(2)
          wait 0.7
          press Task.onCheckTask(3)
          wait 0.7
          press Task.onCheckTask(4)
          wait 1.2
          shot interim.png
          press OnClickEditButton
          wait 1.4
        end
        expect screen LeaderboardScreen
        shot leaderboard.png
        press OnClickEditButton
        wait 0.6
        if screen RateUsScreen shot team-rate-us.png
        if screen RateUsScreen press LaterButton
        wait 0.6
        expect screen GameModeScreen
        """;

    public static readonly IReadOnlyDictionary<string, Flow> All = new Dictionary<string, Flow>
    {
        ["roster"] = new($"""
            wait-idle 30
            wait 1
            shot start.png
            press OnClickSettingsButton
            wait 0.6
            shot settings.png
            press OnClickSettingsDone
            wait 0.6
            press OnClickTapToAddNewPlayerButton
            wait 0.6
            press OnClickEnterigPlayerAddButton
            type {Players[0]}
            key Enter
            press OnClickEnterigPlayerAddButton
            type {Players[1]}
            key Enter
            wait 0.6
            shot entry.png
            press OnClickEnterigPlayerAddButton
            type {Players[1]}
            key Enter
            wait 0.6
            shot notice.png
            press CloseWarningScreen
            wait 0.6
            press OnClickEnterigPlayerAddButton
            type Maximilian-Alexande
            wait 0.3
            shot name-card.png
            key Escape
            wait 0.6
            press OnClickLanguageSettingOpenButton
            wait 0.6
            shot languages.png
            press SelectLanguageDoneButton
            wait-idle 30
            wait 0.6
            press OnClickGameInfo
            wait-idle 30
            wait 0.6
            shot info.png
            press OnClickBackButton
            wait 0.6
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            shot modes.png
            """, ["start", "settings", "entry", "notice", "name-card", "languages", "info", "modes"]),
        ["normal"] = new(EveryTheme(0, NormalGame), ["catalogue", "first-time", "card-editor", "card", "rating", "game-over", "rate-us"]),
        ["wheel"] = new(EveryTheme(1, WheelGame), ["catalogue", "first-time", "wheel", "wheel-editor", "wheel-question", "wheel-rating", "wheel-over"]),
        ["team"] = new(EveryTheme(2, TeamGame),
            ["catalogue", "first-time", "rules", "team-options", "teams", "ready", "task", "time-up", "checking", "interim", "leaderboard", "team-rate-us"]),
        ["cut-off"] = new("""
            wait-idle 30
            wait 1
            press OnClickTapToAddNewPlayerButton
            wait 0.6
            press OnClickEnterigPlayerAddButton
            type Ann
            key Enter
            press OnClickEnterigPlayerAddButton
            type Bob
            key Enter
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(0)
            wait-idle 30
            wait 0.7
            expect shown ThemeRetry
            shot no-connection.png
            """, ["no-connection"], CutOff: true),
        ["update"] = new("""
            wait-idle 30
            wait 1
            expect shown ForceUpdatePopup
            shot update.png
            """, ["update"], AskedToUpdate: true),
    };
}
