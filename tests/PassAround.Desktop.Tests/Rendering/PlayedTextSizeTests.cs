using System.Net;
using System.Net.Sockets;
using PassAround.Desktop.Hosting;
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Scripting;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Localization;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// The texts the game writes as it runs (theme names and descriptions, cards, players' and teams' names, tasks,
/// scores, the timer, notices) measured as drawn on every screen a game reaches with the content the game ships,
/// in every language and at the smallest and largest text size: none may be drawn under the size that still
/// reads in the smallest window, and none but a name on the wheel may be cut.
/// </summary>
public sealed class PlayedTextSizeTests(ShippedContentService content) : IClassFixture<ShippedContentService>
{
    private const int TurnSeconds = 6;

    /// <summary>The shipped packs hold four themes of each mode.</summary>
    private const int ThemesPerMode = 4;

    /// <summary>Long names of the kind players type, at or near the entry's limit of 20 characters.</summary>
    private static readonly string[] Players = ["Maximilian-Alexander", "Щербакова-Жуковская", "Ann", "Bob"];

    /// <summary>
    /// A flow played from the start screen, and the screens it looks at (its shots), each at least once; cut off, the
    /// game's content server does not answer; asked to update, it talks to a server that wants a newer version.
    /// </summary>
    private sealed record Flow(string Script, string[] Looks, bool CutOff = false, bool AskedToUpdate = false);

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

    private static readonly Dictionary<string, Flow> Flows = new()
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

    private static FileLocalization Translations() => FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"));

    public static TheoryData<string, string, int> FlowsLanguagesAndTextSizes()
    {
        var data = new TheoryData<string, string, int>();
        foreach (var flow in Flows.Keys)
            foreach (var code in Translations().Tables.Select(t => t.Code).Order(StringComparer.Ordinal))
                foreach (var size in new[] { PlayerSettings.TextSizes[0], PlayerSettings.TextSizes[^1] })
                    data.Add(flow, code, size);
        return data;
    }

    /// <summary>A name on the wheel has only its sector's width, and a long one ends in "…" there (the banner under the wheel shows it whole).</summary>
    private static bool IsWheelName(Node node) => node.Name == "Name" && node.Parent?.Name.StartsWith("Sector", StringComparison.Ordinal) == true;

    /// <summary>An address on this machine where nothing listens: a port just given up.</summary>
    private static Uri ClosedAddress()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/api/");
    }

    [Theory]
    [MemberData(nameof(FlowsLanguagesAndTextSizes))]
    public void Every_text_the_game_writes_is_drawn_whole_at_a_readable_size(string name, string code, int textSize)
    {
        var flow = Flows[name];
        using var fonts = new FontLibrary(FontLibrary.DefaultFolder);
        var measurer = new FontTextMeasurer(fonts);
        var prefs = new Preferences();
        // The American entry shares English's code and reads its own table.
        prefs.SetString("LanguageCode", code == "en-US" ? "en" : code);
        if (code == "en-US") prefs.SetString(GuiManager.LanguageCodeAmericaKey, "Am");
        prefs.SetInt(PlayerSettings.TextSizeKey, textSize);
        var localization = Translations();
        GuiManager.instance = null;
        var session = GameSession.Start(new PlatformServices
        {
            Log = new Log(toStderr: false),
            Preferences = prefs,
            Random = new GameRandom(5),
            Localization = localization,
            Glyphs = fonts,
        }, new GameSettings
        {
            ServiceAddress = Task.FromResult(flow.CutOff ? ClosedAddress() : flow.AskedToUpdate ? content.NewerVersionAddress : content.BaseAddress),
            TeamTurnSeconds = TurnSeconds,
        }, measurer);
        var host = new TextSizeCheckingHost(session, measurer, WindowLimits.ReadableCanvasSize, IsWheelName);

        var outcome = new ScriptInterpreter(host).Run(ScriptParser.Parse(flow.Script, name + ".txt"));

        Assert.True(outcome.Passed, outcome.ToString());
        Assert.Equal(code, localization.CurrentLanguageCode);
        Assert.Equal(flow.Looks, host.Looks.Select(l => l.Name).Distinct());
        var faults = host.Looks.SelectMany(l => l.Small.Concat(l.Cut).Select(f => $"{l.Name} ({l.Screen}) / {f}")).Distinct().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} texts drawn under {WindowLimits.ReadableCanvasSize} or cut ({code}, {textSize}%):\n" + string.Join('\n', faults));
    }
}
