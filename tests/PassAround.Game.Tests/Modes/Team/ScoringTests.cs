/*
 * Checks what follows a team turn's ticks: the sips text, the standings, the win and the supply of
 * task bunches. Most tests build a round with RoundDriver.Playing, play turns with Turn and pass
 * the turn on with checkForGameComplete, which returns a leaderboard once a team has won. Red
 * plays first, then Blue, and tasks are worth one point each, so the number of ticks is the score
 * of a turn. No content server is involved; the language tests load the translation files from the
 * game's assets.
 */
using PassAround.Engine.Localization;
using PassAround.Engine.Scene;
using PassAround.Game.Modes.Team;
using PassAround.Game.Roster;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.RoundDriver;

namespace PassAround.Game.Tests.Modes.Team;

public class ScoringTests
{
    /// <summary>
    /// The numbers are row ids from 0 to 4 on a board of five tasks, not points.
    /// </summary>
    private static readonly int[] NoTicks = [];
    private static readonly int[] OneTick = [2];
    private static readonly int[] ThreeTicks = [0, 2, 4];

    /// <summary>
    /// The scoreless text opens with "Great job!" because that is the first complement in the cycle
    /// Playing makes by default. One sip and several sips differ in wording as well as in plural.
    /// </summary>
    public static TheoryData<int[], string> SipsTexts => new()
    {
        { NoTicks, "Great job! No points this time." },
        { OneTick, "Red, hand out 1 sip." },
        { ThreeTicks, "Red, give away 3 sips." },
    };

    [Theory]
    [MemberData(nameof(SipsTexts))]
    public void The_team_is_told_how_many_sips_it_hands_out(int[] ticks, string expected)
    {
        var game = Playing(Teams(2, 2), localization: Shipped("en"));

        var score = game.Turn(ticks);

        Assert.Equal(expected, score.SipsText);
        Assert.Equal(ticks.Length, game.Round.Teams[0].Score);
    }

    /// <summary>
    /// Reads the translations from the assets folder and not a test copy, so a changed text there
    /// can fail these tests.
    /// </summary>
    private static FileLocalization Shipped(string code)
    {
        var shipped = FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"));
        shipped.SetLanguageByCode(code);
        return shipped;
    }

    /// <summary>
    /// Each row holds the texts for 1, 2 and 5 points, split at the bar. Russian needs all three,
    /// as its noun takes a different form for each: глоток, глотка, глотков.
    /// </summary>
    [Theory]
    [InlineData("de", "Team 1, verteilt 1 Schluck.|Blue, verschenkt 2 Schlucke.|Team 1, verschenkt 5 Schlucke.")]
    [InlineData("ru", "Команда 1, раздайте 1 глоток.|Blue, подарите 2 глотка.|Команда 1, подарите 5 глотков.")]
    [InlineData("sv", "Lag 1, dela ut 1 klunk.|Blue, ge bort 2 klunkar.|Lag 1, ge bort 5 klunkar.")]
    public void The_sips_text_takes_the_translated_team_name_and_the_plural_form_of_its_language(string code, string texts)
    {
        var shipped = Shipped(code);
        var teams = Teams(2, 2);
        // "Team 1" is a name the translations know and so changes with the language, while Blue
        // stays as typed.
        teams[0].TeamName = "Team 1";
        var game = Playing(teams, localization: shipped);

        var one = game.Turn(0).SipsText;
        // The turn passes to the other team only here, so the three texts belong to Team 1, Blue
        // and Team 1 again. With 100 points needed to win, the call does not end the game.
        game.Round.checkForGameComplete();
        var two = game.Turn(0, 1).SipsText;
        game.Round.checkForGameComplete();
        var five = game.Turn(0, 1, 2, 3, 4).SipsText;

        Assert.Equal(texts.Split("|"), new[] { one, two, five });
    }

    public static TheoryData<string> Languages => ["en", "en-US", "de", "nl", "es", "fr", "pt", "it", "ru", "da", "sv", "nb"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void In_every_language_the_sips_go_on_in_lower_case_after_the_name_and_a_scoreless_turn_has_no_sips_to_count(string code)
    {
        var shipped = Shipped(code);
        var game = Playing(Teams(2, 2), localization: shipped);

        // Red plays the scoreless turn, Blue the one with a single tick and Red the one with two,
        // hence the prefixes expected below.
        var zero = game.Turn().SipsText;
        game.Round.checkForGameComplete();
        var one = game.Turn(0).SipsText;
        game.Round.checkForGameComplete();
        var two = game.Turn(0, 1).SipsText;

        Assert.All(new[] { (one, "Blue, "), (two, "Red, ") }, line =>
        {
            Assert.StartsWith(line.Item2, line.Item1, StringComparison.Ordinal);
            // The prefix length is the index of the first letter after "Blue, " or "Red, ", which
            // must not be a capital as it continues the sentence.
            Assert.False(char.IsUpper(line.Item1[line.Item2.Length]), line.Item1);
        });
        Assert.EndsWith(" " + shipped.Translate("No points this time."), zero, StringComparison.Ordinal);
        // A scoreless turn must drop the sips sentence altogether and not fill it in with a count
        // of 0.
        Assert.DoesNotContain("0", zero, StringComparison.Ordinal);
    }

    [Fact]
    public void Scoreless_turns_take_the_complements_in_turn_and_the_next_game_carries_on_with_the_cycle()
    {
        var complements = new ComplementCycle(["Nice!", "Wow!", "Cheers!"]);
        var game = Playing(Teams(2, 2), complements: complements);

        // Three complements over four turns wrap round, so the fourth turn gets "Nice!" again.
        var first = Enumerable.Range(0, 4).Select(_ => { var text = game.Turn().SipsText; game.Round.checkForGameComplete(); return text; }).ToList();
        // The second game is given the same cycle object, which is what makes it continue with
        // "Wow!" and not start over.
        var next = Playing(Teams(2, 2), complements: complements).Turn().SipsText;

        Assert.Equal(["Nice! No points this time.", "Wow! No points this time.", "Cheers! No points this time.", "Nice! No points this time."], first);
        Assert.Equal("Wow! No points this time.", next);
        // Five uses of three texts leave the count at 5 mod 3 = 2.
        Assert.Equal(2, complements.Complementcount);
    }

    [Fact]
    public void There_must_be_a_complement_for_a_scoreless_turn()
    {
        // An empty list is refused on construction, before a game could need a text from it.
        Assert.Throws<ArgumentException>(() => new ComplementCycle([]));
    }

    /// <summary>
    /// Equal scores are ordered by reversed team position: with 2, 0, 2, 2 the order is Green,
    /// Gold, Red, and then Blue with 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3 }, "Blue Red")]
    [InlineData(new[] { 1, 5, 1 }, "Blue Gold Red")]
    [InlineData(new[] { 2, 0, 2, 2 }, "Green Gold Red Blue")]
    [InlineData(new[] { 0, 0, 0, 0 }, "Green Gold Blue Red")]
    [InlineData(new[] { 4, 3, 2, 1 }, "Red Blue Gold Green")]
    public void Standings_run_from_the_highest_score_with_the_later_team_first_among_equals(int[] scores, string expected)
    {
        var teams = Teams([.. scores.Select(_ => 2)]);
        for (int t = 0; t < scores.Length; t++) teams[t].Score = scores[t];

        var standings = TeamScoring.sordata(teams);

        Assert.Equal(expected, string.Join(" ", standings.Select(t => t.TeamName)));
        // Sorting must leave the given list as it was, because turns and colours go by a team's
        // position in it.
        Assert.Equal(scores, teams.Select(t => t.Score));
    }

    [Fact]
    public void Standings_rows_wear_their_teams_colours_whatever_their_place()
    {
        Rgba[] colours = [new(200, 0, 0), new(0, 0, 200), new(200, 200, 0), new(0, 200, 0)];
        var game = Playing(Teams(2, 2, 2, 2), colours: colours);

        var first = game.Turn(0);
        game.Round.checkForGameComplete();
        // Blue moves from last to first with these two points, and its colour must move with it.
        var second = game.Turn(0, 1);

        Assert.Equal(["Red 1", "Green 0", "Gold 0", "Blue 0"], first.Rows.Select(r => $"{r.TeamName} {r.Score}"));
        Assert.Equal([colours[0], colours[3], colours[2], colours[1]], first.Rows.Select(r => r.Color));
        Assert.Equal([1, 2, 3, 4], second.Rows.Select(r => r.Place));
        Assert.Equal(["Blue 2", "Red 1", "Green 0", "Gold 0"], second.Rows.Select(r => $"{r.TeamName} {r.Score}"));
        Assert.Equal([colours[1], colours[0], colours[3], colours[2]], second.Rows.Select(r => r.Color));
    }

    [Fact]
    public void Teams_past_the_end_of_the_palette_take_its_first_colour_as_on_the_team_list()
    {
        var game = Playing(Teams(2, 2, 2, 2));

        var rows = game.Turn(0).Rows;

        Assert.Equal(["Red", "Green", "Gold", "Blue"], rows.Select(r => r.TeamName));
        // Gold and Green, at positions 2 and 3, lie past the two colours and both take the first.
        // The palette does not repeat: if it did, Green would get Blue's colour, as 3 mod 2 is 1.
        Assert.Equal([TwoColours[0], TwoColours[0], TwoColours[0], TwoColours[1]], rows.Select(r => r.Color));
    }

    /// <summary>
    /// The winning points arrive as text. Spaces around the number are accepted, going past it
    /// counts as a win, and empty or non-numeric text gives no win here.
    /// </summary>
    [Theory]
    [InlineData("5", 4, false)]
    [InlineData("5", 5, true)]
    [InlineData("3", 5, true)]
    [InlineData(" 5 ", 5, true)]
    [InlineData("", 5, false)]
    [InlineData("five", 5, false)]
    public void A_team_wins_on_reaching_the_winning_points(string winningPoints, int ticks, bool wins)
    {
        var game = Playing(Teams(2, 2), Answer(10, winningPoints));
        game.Turn([.. Enumerable.Range(0, ticks)]);

        var leaderboard = game.Round.checkForGameComplete();

        Assert.Equal(wins, leaderboard is not null);
        Assert.Equal(wins ? TeamRoundPhase.Finished : TeamRoundPhase.Ready, game.Round.Phase);
        // A win puts the turn back to the first player of the first team; otherwise the second
        // team is next.
        Assert.Equal(wins ? "1.1" : "2.1", game.OnTurn);
    }

    [Fact]
    public void After_a_win_the_scores_are_0_while_the_leaderboard_keeps_the_final_standings()
    {
        var game = Playing(Teams(2, 2), Answer(10, "6"));
        // Red scores 3, Blue 3 and Red 3 again, reaching the 6 needed on the third turn.
        game.Turn(0, 1, 2);
        game.Round.checkForGameComplete();
        var tied = game.Turn(0, 1, 2);
        game.Round.checkForGameComplete();
        game.Turn(0, 1, 2);

        var leaderboard = game.Round.checkForGameComplete()!;

        // These rows were made before the win and still show 3 each, so they hold their own scores
        // and do not read them from the teams.
        Assert.Equal(["Blue 3", "Red 3"], tied.Rows.Select(r => $"{r.TeamName} {r.Score}"));
        Assert.Equal(["Red 6", "Blue 3"], leaderboard.Rows.Select(r => $"{r.TeamName} {r.Score}"));
        Assert.Equal("Red wins the game!", leaderboard.WinnerText);
        // The winner is the team object itself, whose score is already 0 again; the final figures
        // are in the rows.
        Assert.Same(game.Round.Teams[0], leaderboard.Winner);
        Assert.All(game.Round.Teams, t => Assert.Equal(0, t.Score));
        Assert.False(game.Round.idFoundHighScore);
        Assert.Same(leaderboard, game.Round.Leaderboard);
    }

    [Fact]
    public void Bunches_used_up_are_loaded_again_and_an_empty_answer_leaves_the_game_waiting()
    {
        // Two bunches last for exactly two turns, one for each team.
        var game = Playing(Teams(2, 2), Answer(2));
        game.ScorelessTurn();
        game.ScorelessTurn();
        var bunches = game.Round.Bunches;

        Assert.True(bunches.AllUsed);
        Assert.Null(game.Round.refreshtask(game.Now));
        // An answer without bunches is refused and leaves TaskNo at 2, so the round keeps waiting
        // and a later answer can still be loaded.
        Assert.False(bunches.Refresh(new() { winning_points = "100" }));
        Assert.Equal(2, bunches.TaskNo);
        Assert.Null(game.Round.refreshtask(game.Now));

        Assert.True(bunches.Refresh(Answer(1, prefix: "fresh")));
        Assert.Equal(0, bunches.TaskNo);
        var rows = game.BeginTurn();

        Assert.Equal("fresh1 task 0", rows[0].Text);
        Assert.Equal(1, bunches.TaskNo);
        // Red and Blue have each had one turn, so Red's second player is up. The two refreshtask
        // calls that returned null cost nobody a turn.
        Assert.Equal("1.2", game.OnTurn);
    }

    [Fact]
    public void A_new_game_after_a_win_goes_on_with_the_next_bunch()
    {
        var game = Playing(Teams(2, 2), Answer(4, "5"));
        game.Turn(0, 1, 2, 3, 4);
        Assert.NotNull(game.Round.checkForGameComplete());

        // Starting again resets the game but not the position in the bunches: b1 was played, so b2
        // comes next and players do not see the same tasks twice.
        game.Round.Start();
        var rows = game.BeginTurn();

        Assert.Equal("b2 task 0", rows[0].Text);
    }

    [Fact]
    public void The_winner_check_ignores_teams_below_the_winning_points()
    {
        // With 12 needed, 11 is not enough, while a score of exactly 12 is, whichever team in the
        // list has it.
        List<TeamData> teams = [new() { Score = 11 }, new() { Score = 0 }];

        Assert.False(TeamScoring.checkforHigestScore(teams, 12));
        teams[1].Score = 12;
        Assert.True(TeamScoring.checkforHigestScore(teams, 12));
    }
}
