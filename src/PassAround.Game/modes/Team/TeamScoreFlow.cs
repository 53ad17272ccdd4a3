using System.Globalization;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Roster;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// The scores on screen: the interim score after each turn, then the next team's ready screen or the leaderboard
/// with its winner, and from there the rating prompt or the way back to the mode choice.
/// </summary>
public sealed class TeamScoreFlow(GuiManager gui, TeamGame game)
{
    private SceneBuilder Screens => gui.Screens;

    /// <summary>The interim score: how many sips the team hands out, and the standings.</summary>
    public void DisplayTeamBasicScore(InterimScore score)
    {
        Screens.InterimScore.Parts.SipsText.Text = score.SipsText;
        FillStandings(Screens.InterimScore.Parts.Rows, Screens.InterimScore.Parts.RowTemplate, score.Rows);
    }

    /// <summary>The interim score's continue: the next team's ready screen, or the leaderboard when a team has won.</summary>
    public void checkForGameComplete()
    {
        if (game.CurrentTeamRound is not { } round) return;
        var won = round.checkForGameComplete();
        var interim = Screens.InterimScore.Parts.Screen;
        if (round.Phase == TeamRoundPhase.Ready)
        {
            var ready = Screens.Ready.Parts.Screen;
            gui.Tweens.MoveX(ready, ReadyModule.Places.In, 0);
            ready.Active = true;
            round.Scope.Start(gui._GuiAnimationManger.WaitAndPrintU(ready, 8), "ready fade in");
            gui.StartCoroutine(gui.HidePanel(interim, 0.3f));
            game.Layout.ResetAfter(round, 0.5f);
            game.ShowPhase(round);
            game.Turns.returnCurrentTeamPlayerName();
        }
        else if (won is { } board)
        {
            ShowLeaderboard(round, board);
            gui.StartCoroutine(gui.HidePanel(interim, 0.3f));
            game.Layout.ResetAfter(round, 1);
            // The interim score's continue ends with the backward transition, which brings the leaderboard in.
            game.ShowPhase(round);
        }
    }

    /// <summary>The leaderboard's continue: the rating prompt when it is due, else back to the mode choice.</summary>
    public void OnLeaderboardContinue()
    {
        if (gui.RATE == 0 && gui.rate_review == 1)
        {
            var prompt = gui.RateUsScreen;
            prompt.Active = true;
            gui.themedataclear();
            gui.StartCoroutine(gui._GuiAnimationManger.WaitAndPrintU(prompt, 8));
            gui.Navigator.Set(ScreenNames.RateUsScreen);
            return;
        }
        ReturnToModeScreen();
    }

    /// <summary>From the leaderboard or its rating prompt back to the mode choice; the team game is over.</summary>
    public void ReturnToModeScreen()
    {
        gui.Log.Info("LeaderBord");
        game.EndTeamRound();
        var leaderboard = Screens.Leaderboard;
        leaderboard.Parts.Confetti.Stop();
        gui.ShowAgain(Screens.ModeChoice.Parts.Screen);
        gui.themedataclear();
        leaderboard.Parts.Screen.Active = false;
        leaderboard.Park();
        gui.StartCoroutine(gui._GuiAnimationManger.WaitAndPrintD(gui.RateUsScreen, gui.RateUsScreen, 8));
        gui.Navigator.Return(ScreenNames.GameModeScreen);
    }

    /// <summary>The final standings and the winner, written before the scores were reset; the winner is cheered.</summary>
    private void ShowLeaderboard(TeamRound round, LeaderboardResult board)
    {
        var parts = Screens.Leaderboard.Parts;
        FillStandings(parts.Rows, parts.RowTemplate, board.Rows);
        parts.Screen.Active = true;
        parts.WinnerText.Text = board.WinnerText;
        round.Scope.Sound(SoundClips.Win);
        var confetti = parts.Confetti;
        confetti.Start();
        FrameHook? falling = null;
        falling = round.Scope.OnFrame(dt =>
        {
            if (!confetti.Update(dt)) falling?.Remove();
        });
    }

    /// <summary>One standings row per team: the place on a disc of the row colour, the name and the score.</summary>
    private static void FillStandings(Node list, Node template, IReadOnlyList<StandingRow> rows)
    {
        RosterRows.ClearRows(list);
        foreach (var standing in rows)
        {
            var row = StandingRowTemplate.Of(RosterRows.CloneRow(template, list, -1));
            row.Disc.Image!.Color = standing.Color;
            row.Place.Text = standing.Place.ToString(CultureInfo.InvariantCulture);
            row.Place.Color = TeamBadge.IsLight(standing.Color) ? Palette.Ink : Rgba.White;
            row.TeamName.Text = standing.TeamName;
            row.Score.Text = standing.Score.ToString(CultureInfo.InvariantCulture);
        }
    }
}
