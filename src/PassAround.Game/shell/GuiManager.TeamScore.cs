using System.Globalization;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Game.Modes.Team;
using PassAround.Game.Roster;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The teams in the order of the last interim standings.</summary>
    public IReadOnlyList<TeamData> _TeamDatsort => CurrentTeamRound?._TeamDatsort ?? [];

    // The task and score screens' reset after a turn, while it waits.
    private Engine.Timing.Sequence? layoutReset;

    /// <summary>Points ticked in the current turn.</summary>
    public int Tempscore => CurrentTeamRound?.Tempscore ?? 0;

    /// <summary>The interim score: how many sips the team hands out, and the standings.</summary>
    public void DisplayTeamBasicScore(InterimScore score)
    {
        TeamShipText.Text = score.SipsText;
        FillStandings(TeamSipsCountPerent, Screens.InterimScore.Parts.RowTemplate, score.Rows);
    }

    /// <summary>The teams by score, highest first; among equals the team later in the roster first.</summary>
    public List<TeamData> sordata() => TeamScoring.sordata(_mydata._TeamData);

    /// <summary>True when a team has reached the theme's winning points.</summary>
    public bool checkforHigestScore() =>
        CurrentTeamRound is { } round && TeamScoring.checkforHigestScore(round.Teams, round.Bunches.WinningPoints);

    /// <summary>The interim score's continue: the next team's ready screen, or the leaderboard when a team has won.</summary>
    public void checkForGameComplete()
    {
        if (CurrentTeamRound is not { } round) return;
        var won = round.checkForGameComplete();
        if (round.Phase == TeamRoundPhase.Ready)
        {
            Tweens.MoveX(AreYouReadyScreen, ReadyModule.Places.In, 0);
            AreYouReadyScreen.Active = true;
            round.Scope.Start(_GuiAnimationManger.WaitAndPrintU(AreYouReadyScreen, 8), "ready fade in");
            StartCoroutine(HidePanel(InteremScoreScreen, 0.3f));
            layoutReset = round.Scope.Start(_GuiAnimationManger.ResetRouletUi(0.5f), "layout reset");
            OpenPanelName = ScreenNames.AreYouReadyScreen;
            returnCurrentTeamPlayerName();
        }
        else if (won is { } board)
        {
            ShowLeaderboard(round, board);
            StartCoroutine(HidePanel(InteremScoreScreen, 0.3f));
            layoutReset = round.Scope.Start(_GuiAnimationManger.ResetRouletUi(1), "layout reset");
            OpenPanelName = ScreenNames.LeaderboardScreen;
        }
    }

    /// <summary>A turn that starts before the last one's layout reset is due has it done first, so it cannot undo the turn's own moves.</summary>
    private void SettleLayoutReset()
    {
        if (layoutReset is not { IsRunning: true } pending) return;
        pending.Stop();
        _GuiAnimationManger.ResetTaskAndScoreParts();
    }

    /// <summary>A fresh game: round 1, first team, first player, nobody has played, every score 0.</summary>
    public void resetGame() => CurrentTeamRound?.resetGame();

    /// <summary>The leaderboard's continue: the rating prompt when it is due, else back to the mode choice.</summary>
    private void OnLeaderboardContinue()
    {
        if (RATE == 0 && rate_review == 1)
        {
            RateUsScreen.Active = true;
            themedataclear();
            StartCoroutine(_GuiAnimationManger.WaitAndPrintU(RateUsScreen, 8));
            OpenPanelName = ScreenNames.RateUsScreen;
            return;
        }
        ReturnToModeScreen();
    }

    /// <summary>From the leaderboard or its rating prompt back to the mode choice; the team game is over.</summary>
    public void ReturnToModeScreen()
    {
        Log.Info("LeaderBord");
        EndTeamRound();
        Screens.Leaderboard.Parts.Confetti.Stop();
        ShowAgain(GameModeScreen);
        themedataclear();
        LeaderboardScreen.Active = false;
        ParkLeaderboard();
        StartCoroutine(_GuiAnimationManger.WaitAndPrintD(RateUsScreen, RateUsScreen, 8));
        OpenPanelName = ScreenNames.GameModeScreen;
        _GuiAnimationManger.AnimationBackWord();
    }

    /// <summary>The leaderboard's backdrop and board go back to their waiting places for the next win.</summary>
    private void ParkLeaderboard()
    {
        Tweens.MoveY(_GuiAnimationManger.LeaderBoardBlack, LeaderboardModule.Places.BackdropParked, 0.4f);
        Tweens.MoveY(_GuiAnimationManger.LeaderBoardScoreBord, LeaderboardModule.Places.BoardParked, 0.5f).SetDelay(0.5f);
    }

    /// <summary>The final standings and the winner, written before the scores were reset; the winner is cheered.</summary>
    private void ShowLeaderboard(TeamRound round, LeaderboardResult board)
    {
        FillStandings(LeaderboardPerent, Screens.Leaderboard.Parts.RowTemplate, board.Rows);
        LeaderboardScreen.Active = true;
        TeamWinNameText.Text = board.WinnerText;
        round.Scope.Sound(SoundClips.Win);
        var confetti = Screens.Leaderboard.Parts.Confetti;
        confetti.Start();
        Engine.Timing.FrameHook? falling = null;
        falling = round.Scope.OnFrame(dt =>
        {
            if (!confetti.Update(dt)) falling?.Remove();
        });
    }

    /// <summary>One standings row per team: the place on a disc of the row colour, the name and the score.</summary>
    private static void FillStandings(Node list, Node template, IReadOnlyList<StandingRow> rows)
    {
        ClearRows(list);
        foreach (var standing in rows)
        {
            var row = StandingRowTemplate.Of(Game.Roster.RosterRows.CloneRow(template, list, -1));
            row.Disc.Image!.Color = standing.Color;
            row.Place.Text = standing.Place.ToString(CultureInfo.InvariantCulture);
            row.Place.Color = TeamBadge.IsLight(standing.Color) ? Palette.Ink : Rgba.White;
            row.TeamName.Text = standing.TeamName;
            row.Score.Text = standing.Score.ToString(CultureInfo.InvariantCulture);
        }
    }
}
