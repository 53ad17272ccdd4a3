using PassAround.Game.Content;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene.Sides;

/// <summary>Reads what the side panels show from the game as it stands: the round in play, or the roster between games.</summary>
public static class SideReading
{
    public static SideFacts Read(GuiManager gui, double now)
    {
        var language = gui.Platform.Localization.CurrentLanguageCode + gui.LanguageCodeAmerica;
        if (gui.selectedMode == 2 && gui.CurrentTeamRound is { } round) return TeamRound(gui, round, language, now);
        var (deck, words) = gui.selectedMode switch
        {
            0 when gui.CurrentRound is { } normal => (normal.Deck, normal.Words),
            1 when gui.CurrentWheelRound is { IsStopped: false } wheel => (wheel.Deck, wheel.Words),
            _ => (null, ThemeWords.Default),
        };
        if (deck == null) return Roster(gui, language);

        // The wheel's pick is named while its banner shows: from the spin's end until the wheel is back for the next one.
        var picked = gui.P_name.Length > 0 && gui.Screens.Wheel.Parts.Chosen.Active;
        var named = gui.selectedMode == 1 ? (picked ? [gui.P_name] : []) : gui.Dealer.Template.Named;
        var players = gui._mydata._otherplayerName.Select(p => new SidePlayer(p.PlayerName, named.Contains(p.PlayerName))).ToList();
        var total = deck.TotalQuestion > 0 ? deck.TotalQuestion : gui._IEApiCall.themeQuestion?.data.Count ?? 0;
        var played = deck.Played.Count;
        // The deck's own record: while a wheel question is open the game's level number reads one higher.
        var level = played > 0 ? deck.LastLevel : -1;
        var own = level >= 0 && level < QuestionCardModule.Levels.Length && words.Levels is { } names
            && names.TryGetValue(QuestionCardModule.Levels[level].Level, out var name) ? name : "";
        return new SideFacts(SideStage.Cards, language, players, [], ThemeTitle(gui), played, Math.Max(total, played), level, "", null, 0,
            OwnLevelName: own);
    }

    private static SideFacts Roster(GuiManager gui, string language)
    {
        var records = gui._mydata;
        if (gui.selectedMode == 2 && records._TeamData.Count > 0)
        {
            var teams = records._TeamData.Select((t, i) => Team(gui, t, i, onTurn: false, playerOnTurn: "")).ToList();
            return new SideFacts(SideStage.Roster, language, [], teams, "", 0, 0, -1, "", null, 0);
        }
        var players = records._otherplayerName.Select(p => new SidePlayer(p.PlayerName, false)).ToList();
        return new SideFacts(SideStage.Roster, language, players, [], "", 0, 0, -1, "", null, 0);
    }

    private static SideFacts TeamRound(GuiManager gui, Modes.Team.TeamRound round, string language, double now)
    {
        var turn = round.Turn;
        if (round.Phase == Modes.Team.TeamRoundPhase.Finished && round.Leaderboard is { } board)
        {
            // The scores are back at 0 for the next game; the sides keep the final ones with the winner, as the leaderboard does.
            var final = round.Teams.Select((t, i) =>
            {
                var row = board.Rows.FirstOrDefault(r => r.Team == t);
                return Team(gui, t, i, t == board.Winner, "") with { Score = row?.Score ?? t.Score };
            }).ToList();
            return new SideFacts(SideStage.Teams, language, [], final, ThemeTitle(gui), 0, 0, -1, board.WinnerText, null, 0, Won: true);
        }
        var teams = round.Teams.Select((t, i) => Team(gui, t, i, i == turn.CurrentTeamPlayIndex, turn.P_name)).ToList();
        var countdown = round.Countdown;
        int? seconds = countdown.StartedAt != null ? (int)Math.Ceiling(countdown.Remaining(now) - 1e-9) : null;
        // The bar moves a step a second with the figure, so a turn in play does not redraw the sides every frame.
        var share = seconds is { } s && countdown.Timer > 0 ? Math.Clamp(s / (float)countdown.Timer, 0, 1) : 1;
        return new SideFacts(SideStage.Teams, language, [], teams, ThemeTitle(gui), 0, 0, -1, round.RoundLabel, seconds, share);
    }

    private static SideTeam Team(GuiManager gui, PassAround.Game.Roster.TeamData team, int index, bool onTurn, string playerOnTurn)
    {
        var colours = gui.teamColor;
        var colour = colours.Count > 0 ? colours[index % colours.Count] : Palette.Sun;
        var members = team._TeamPlayers.Select(p => new SidePlayer(p.PlayerName, onTurn && p.PlayerName == playerOnTurn)).ToList();
        var name = PassAround.Game.Roster.TeamDisplayNames.Of(team.TeamName, gui.Platform.Localization.Translate);
        return new SideTeam(name, colour, team.Score, onTurn, members);
    }

    private static string ThemeTitle(GuiManager gui)
    {
        var themes = gui._IEApiCall.allThemeData?.data;
        var i = gui.selectthemeid;
        return themes != null && i >= 0 && i < themes.Count ? themes[i].title : "";
    }
}
