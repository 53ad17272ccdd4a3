using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game;
using PassAround.Game.Modes.Team;
using PassAround.Game.Roster;
using PassAround.Game.Shell;

namespace PassAround.Monkey;

/// <summary>
/// The move a group makes to get on with the game on the current screen: players in, a mode and a theme, teams
/// made and filled, ready, the tasks ticked, spin, done, play again. Random taps rarely get that far; runs of these
/// moves among them take the monkey through whole games of every mode, the screens deep in them included.
/// </summary>
public sealed class PlayOn(GameSession session, Random random)
{
    private int mode;
    private int players;
    private int teams;
    private int members;
    private bool letTimeRun;
    private int names;
    // Tries left at opening how to play from the start screen: its text may not have come (a fault).
    private int readingTries = 3;

    /// <summary>A new run of moves, with a plan of its own: the mode, how many players, teams and members.</summary>
    public void Begin()
    {
        mode = random.Next(3);
        players = 2 + random.Next(5);
        teams = 2 + random.Next(3);
        members = Math.Min(2 + random.Next(2), RosterState.MaxPlayers / teams);
        letTimeRun = random.Next(3) == 0;
    }

    public string Plan => string.Create(CultureInfo.InvariantCulture,
        $"mode {mode}, {players} players, {teams} teams of {members}{(letTimeRun ? ", turns run out of time" : "")}");

    /// <summary>The next move on the current screen; a wait when what it would tap is not there (yet).</summary>
    public PlayMove Next()
    {
        if (session.Loop.Input.TextEntry.Current is { Active: true })
            return PlayMove.Type(session.ScreenName == ScreenNames.ManageTeamScreen ? $"Crew{++names}" : $"Pat{++names}");
        var screen = session.ScreenName;
        if (screen == ScreenNames.GameInfoScreen) readingTries = 0;
        return screen switch
        {
            ScreenNames.WarningScreen => Tap("NoticeClose"),
            ScreenNames.StartScreen => StartScreen(),
            ScreenNames.GameInfoScreen or ScreenNames.GameInfoOverEntryScreen or ScreenNames.GameRuleScreen => PlayMove.Back("close the panel"),
            ScreenNames.LanguageSettingScreen => Tap("LanguageDone"),
            ScreenNames.EnteringPlayersScreen or ScreenNames.NormalQuestionBack or ScreenNames.GameOverEnteringPlayersScreen =>
                Gui.Roster.Records._otherplayerName.Count < players ? Tap(nameof(GuiManager.OnClickEnterigPlayerAddButton)) : Tap("PlayButton"),
            ScreenNames.GameModeScreen => Tap($"{nameof(GuiManager.OnSelectModeButtonClick)}({mode.ToString(CultureInfo.InvariantCulture)})"),
            ScreenNames.CategoriesScreen => Any("RetryThemes") ?? AnyStarting("AddTheme.onclick(") ?? Waiting("the themes"),
            ScreenNames.GameRuleFirstTime => Tap(nameof(GuiManager.PlayFromeRules)),
            ScreenNames.NormalQuestionScreen => Tap(random.Next(8) == 0 ? nameof(GuiManager.OnClickQuestionEditButton) : nameof(GuiManager.OnClickOpenNormalRateorDrinkButton)),
            // Rated once, the game asks no more: the prompts stay to be seen only while players put it off.
            ScreenNames.NormalRateOrDrinkScreen => Tap(random.Next(10) == 0 ? "RateButton" : "NotNowButton"),
            ScreenNames.GameOverScreen => GameOver(),
            ScreenNames.GameOverRateUsScreen or ScreenNames.RateUsScreen => Tap(random.Next(10) == 0 ? "RateButton" : "LaterButton"),
            ScreenNames.WheelScreen => Tap(random.Next(8) == 0 ? "WheelEditButton" : "SpinButton"),
            ScreenNames.WheelPlayerEditor or ScreenNames.WheelQuestionEditor =>
                Gui.Roster.Records._otherplayerName.Count < 2 ? Tap("WheelAddPlayer") : Tap("WheelPlayButton"),
            ScreenNames.WheelQuestionScreen => Any("LaterButton") ?? Tap(random.Next(8) == 0 ? "EditPlayersButton" : nameof(GuiManager.OnClickDoneWheelQuestion)),
            ScreenNames.ManageTeamScreen => TeamList(),
            ScreenNames.TeamOptionScreen => Members(),
            ScreenNames.AreYouReadyScreen => Tap("ReadyGoButton"),
            ScreenNames.TaskScreen => Tasks(),
            ScreenNames.TaskTimeUpScreen => Tap("TimeUpNextButton"),
            ScreenNames.TaskCheckingScreen => random.Next(3) == 0 ? Tap("CheckDoneButton") : AnyStarting("Task.onCheckTask(") ?? Tap("CheckDoneButton"),
            ScreenNames.InterimScoreScreen => Tap("NextTeamButton"),
            ScreenNames.LeaderboardScreen => Tap(random.Next(3) == 0 ? "PlayAgainTeamsButton" : "LeaderboardDoneButton"),
            ScreenNames.LoadingBar => Waiting("the loading screen"),
            // A screen this plan does not know is played on by its primary control, as a player would.
            _ => Primary(screen) is { } primary ? PlayMove.Tap(primary) : PlayMove.Back($"nothing to play on '{screen}'"),
        };
    }

    private GuiManager Gui => session.Gui;

    private Node? Primary(string screen) =>
        Gui.Navigator.ModuleOf(screen)?.Primary(screen) is { } primary && SceneButtons.Reachable(session.Root, [primary]).Count > 0 ? primary : null;

    /// <summary>The group reads how to play once, then adds its players.</summary>
    private PlayMove StartScreen()
    {
        if (readingTries == 0) return Tap("AddPlayersButton");
        readingTries--;
        return Any(nameof(GuiManager.OnClickGameInfo)) ?? Waiting("how to play");
    }

    /// <summary>Mostly a new game of the plan's mode; now and then the rating, or back to the players.</summary>
    private PlayMove GameOver() => random.Next(6) switch
    {
        0 => Tap("RateUsButton"),
        1 => PlayMove.Back("to the players"),
        _ => Tap("PlayAgainButton"),
    };

    /// <summary>Teams up to the plan, then each short team opened to be filled, then continue.</summary>
    private PlayMove TeamList()
    {
        var data = Gui.Roster.Records._TeamData;
        if (data.Count < teams && Any(nameof(GuiManager.OnClickEnterigPlayerAddButton)) is { } add) return add;
        var shortTeam = data.FindIndex(t => t._TeamPlayers.Count < 2);
        if (shortTeam >= 0) return Tap($"AddTeam.OnClick({shortTeam.ToString(CultureInfo.InvariantCulture)})");
        return Tap("TeamContinueBtn");
    }

    /// <summary>The team opened: members up to the plan, by ticking players already in or typing new ones, then confirm.</summary>
    private PlayMove Members()
    {
        if (Gui.Roster.SelectedTeam is not { } team) return PlayMove.Back("no team open");
        if (team._TeamPlayers.Count + Gui.SelectedOtherPLayer.Count >= members) return Tap(nameof(GuiManager.OnClickAddedPlayerPlayButtonClick));
        var unticked = Clickable(b => b.Button!.Operation.StartsWith("AddPlayer.OnClickCheckBox(", StringComparison.Ordinal)
            && Above<AddPlayer>(b) is { CheckBoxPlayer: false });
        if (unticked.Count > 0 && (random.Next(3) > 0 || Gui.Roster.Records._otherplayerName.Count >= RosterState.MaxPlayers))
            return PlayMove.Tap(unticked[random.Next(unticked.Count)]);
        return Any("AddMemberRow") ?? Tap(nameof(GuiManager.OnClickAddedPlayerPlayButtonClick));
    }

    /// <summary>Unticked tasks ticked one by one; or, when the plan says so, two at most and the time left to run out.</summary>
    private PlayMove Tasks()
    {
        var board = Gui.CurrentTeamRound?.Board;
        if (random.Next(4) == 0 || (letTimeRun && board != null && board._CurrentTask.Count(t => t.isTaskDone) >= 2))
            return PlayMove.Wait(60 * (1 + random.Next(20)), "the time runs");
        var open = Clickable(b => b.Button!.Operation.StartsWith("Task.onCheckTask(", StringComparison.Ordinal)
            && Above<TaskRow>(b) is { } row && board != null && row.id < board._CurrentTask.Count && !board._CurrentTask[row.id].isTaskDone);
        return open.Count > 0 ? PlayMove.Tap(open[random.Next(open.Count)]) : Waiting("the task rows");
    }

    /// <summary>The component of the row a button sits in.</summary>
    private static T? Above<T>(Node button) where T : class
    {
        for (var n = button.Parent; n != null; n = n.Parent)
            if (n.Behaviour is T found) return found;
        return null;
    }

    private PlayMove Tap(string name) => Any(name) ?? Waiting(name);

    private PlayMove? Any(string name) => Pick(SceneButtons.Clickable(session.Root, name, session.Loop.Input.ScreensTakingTaps));

    /// <summary>One of the buttons whose operation starts so (a theme tile, a task row), at random.</summary>
    private PlayMove? AnyStarting(string prefix) =>
        Clickable(b => b.Button!.Operation.StartsWith(prefix, StringComparison.Ordinal)) is { Count: > 0 } found ? PlayMove.Tap(found[random.Next(found.Count)]) : null;

    private List<Node> Clickable(Func<Node, bool> which) => SceneButtons.Clickable(session.Root, which, session.Loop.Input.ScreensTakingTaps);

    private PlayMove? Pick(List<Node> buttons) => buttons.Count == 0 ? null : PlayMove.Tap(buttons[^1]);

    private static PlayMove Waiting(string what) => PlayMove.Wait(20, $"{what} not to be tapped yet");
}
