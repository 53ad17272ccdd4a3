/*
 * Puts players and questions straight into the game's state and checks how the deck deals them,
 * which screen a question's level picks and how [player] placeholders are filled. WithDeck builds
 * that state without a content server, and the tests then call questionGet or TextFilter directly.
 * questionGet leaves the chosen screen's index in questionType.questionNumber, and DeckLabel
 * follows that index to the text, so it has to be read after one deal and before the next. The
 * harness gets a fixed seed, which makes the random draws repeatable from run to run.
 */
using PassAround.Game.Roster;
using PassAround.Game.Service;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

public class DeckTests
{
    /// <summary>
    /// The players are A, B and C in that order; the patterns and sorted lists in the tests depend
    /// on these names. Called without questions it leaves an empty deck, which is enough for tests
    /// that go straight to TextFilter.
    /// </summary>
    private static GameHarness WithDeck(int mode, params (string Type, string Text)[] questions)
    {
        var game = new GameHarness(seed: 11);
        foreach (var p in new[] { "A", "B", "C" }) game.Gui._mydata._otherplayerName.Add(new Player { PlayerName = p });
        game.Gui.selectedMode = mode;
        game.Api.themeQuestion = new QuestionMain { data = [.. questions.Select(q => new Question { type = q.Type, question_android = q.Text })] };
        return game;
    }

    [Fact]
    public void A_whole_game_deals_every_question_once_and_then_reports_the_deck_empty()
    {
        var game = WithDeck(0, [.. Enumerable.Range(0, 5).Select(i => ("Easy", "Q" + i))]);

        var dealt = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            Assert.True(game.Gui.questionGet());
            dealt.Add(DeckLabel(game));
        }

        // The order of the deal is random, so the list is sorted first. Five deals that sort to
        // five different texts prove both that none came twice and that none was left out.
        Assert.Equal(["Q0", "Q1", "Q2", "Q3", "Q4"], dealt.Order());
        Assert.Equal(5, game.Gui.QuestionCount);
        Assert.Equal(5, game.Gui.TotalQuestion);
        // The sixth call has nothing left to deal: it answers false and must not move the count
        // past 5.
        Assert.False(game.Gui.questionGet());
        Assert.Equal(5, game.Gui.QuestionCount);
    }

    private static string DeckLabel(GameHarness game) =>
        game.Gui.QuestionLabel(game.Gui.NormalQuestionScreens[game.Gui.questionType.questionNumber])!.Text;

    [Theory]
    [InlineData("Easy", 0)]
    [InlineData("Tovla", 1)]
    [InlineData("Fire", 2)]
    [InlineData("Extrime", 3)]
    [InlineData("Spicy", 2)]
    [InlineData("", 2)]
    public void The_level_picks_the_screen_and_an_unknown_level_keeps_the_last_one(string type, int screen)
    {
        var game = WithDeck(0, (type, "text"));
        // Starting at 2 makes the "Spicy" and "" rows meaningful: they expect 2 because the
        // earlier value stays, where a fallback to the first screen would give 0.
        game.Gui.questionType.questionNumber = 2;

        game.Gui.questionGet();

        Assert.Equal(screen, game.Gui.questionType.questionNumber);
        Assert.True(game.Gui.NormalQuestionScreens[screen].Active);
        Assert.Equal("text", game.Gui.QuestionLabel(game.Gui.NormalQuestionScreens[screen])!.Text);
    }

    /// <summary>
    /// In mode 1 the player on turn, P_name, fills the first placeholder and is left out of the
    /// draw for the second, hence B and then A or C. A text without a placeholder gets that name
    /// appended with no space, so "Drink up" becomes "Drink upB". In mode 0 such a text stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(0, "", "[player] asks [player]", @"^(A|B|C) asks (A|B|C)$", true)]
    [InlineData(0, "", "No names here", "^No names here$", false)]
    [InlineData(0, "", "[player]", "^(A|B|C)$", false)]
    [InlineData(1, "B", "[player] picks [player]", "^B picks (A|C)$", false)]
    [InlineData(1, "B", "Drink up", "^Drink upB$", false)]
    [InlineData(0, "", "[player],[player],[player],[player],[player]", @"^(A|B|C),(A|B|C),(A|B|C),(A|B|C),(A|B|C)$", false)]
    public void Placeholders_become_different_players_drawn_at_random(int mode, string onTurn, string text, string pattern, bool twoDifferent)
    {
        var game = WithDeck(mode);
        game.Gui.P_name = onTurn;

        // One draw could give two different names by luck, so twenty are taken from the same game.
        for (int run = 0; run < 20; run++)
        {
            var result = game.Gui.TextFilter(text);
            var match = System.Text.RegularExpressions.Regex.Match(result, pattern);
            Assert.True(match.Success, $"\"{result}\" does not match {pattern}");
            if (twoDifferent) Assert.NotEqual(match.Groups[1].Value, match.Groups[2].Value);
        }
    }

    [Fact]
    public void More_placeholders_than_players_use_every_player_before_any_repeats()
    {
        var game = WithDeck(0);
        var names = game.Gui.TextFilter("[player] [player] [player] [player]").Split(' ');
        Assert.Equal(["A", "B", "C"], names.Take(3).Order());
        Assert.Contains(names[3], new[] { "A", "B", "C" });
    }

    [Fact]
    public void The_same_seed_deals_the_same_game()
    {
        // Builds a new game with the same seed and deals until questionGet answers false. The
        // joined string holds both the question order and the names drawn, so a difference in
        // either one fails the comparison.
        string Deal()
        {
            var game = WithDeck(0, [.. Enumerable.Range(0, 6).Select(i => ("Easy", $"Q{i} [player]"))]);
            var texts = new List<string>();
            while (game.Gui.questionGet()) texts.Add(DeckLabel(game));
            return string.Join("|", texts);
        }
        Assert.Equal(Deal(), Deal());
    }
}
