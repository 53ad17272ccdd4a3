/*
 * Checks which player a normal card names first, with the fair turns setting off and on. Dealing
 * builds a game without the content server, writing the setting, roster and questions straight
 * into it. DealAll or single questionGet calls then draw cards, and the names are read off the
 * label of the screen just dealt. Question texts start with their index, so after a split on
 * spaces word 1 is the leader and word 3 the second player.
 */
using PassAround.Engine.Storage;
using PassAround.Game.Roster;
using PassAround.Game.Service;
using PassAround.Game.Settings;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Modes;

/// <summary>
/// Who a normal card names first: at random while fair turns are off (the draws a seed gave before the setting
/// existed), and a shuffled rotation through every player while they are on.
/// </summary>
public class FairTurnsTests
{
    private static readonly string[] Players = ["Ann", "Bob", "Cleo", "Dan", "Eve"];

    /// <summary>A normal game of <paramref name="cards"/> cards naming two players each, fair turns set as given.</summary>
    private static GameHarness Dealing(int cards, bool fair, int seed = 11, string text = "[player] dares [player]")
    {
        // The setting goes into the same preferences the harness is then built on, so it is in
        // place before a card is dealt.
        var prefs = new Preferences();
        new PlayerSettings(prefs).FairTurns = fair;
        var game = new GameHarness(prefs, seed: seed);
        foreach (var p in Players) game.Gui._mydata._otherplayerName.Add(new Player { PlayerName = p });
        game.Gui.selectedMode = 0;
        game.Api.themeQuestion = new QuestionMain
        {
            data = [.. Enumerable.Range(0, cards).Select(i => new Question { type = "Easy", question_android = $"{i}: {text}" })],
        };
        return game;
    }

    /// <summary>
    /// One questionGet call both deals a card and tells whether there was one. The label has to be
    /// read before the next call, because questionType.questionNumber picks the screen of the
    /// latest card.
    /// </summary>
    private static List<string> DealAll(GameHarness game)
    {
        var texts = new List<string>();
        while (game.Gui.questionGet())
            texts.Add(game.Gui.QuestionLabel(game.Gui.NormalQuestionScreens[game.Gui.questionType.questionNumber])!.Text);
        return texts;
    }

    [Fact]
    public void Off_keeps_the_random_draws_a_seed_gave_before()
    {
        Assert.False(new PlayerSettings(new Preferences()).FairTurns);

        var texts = DealAll(Dealing(6, fair: false));

        // Both the card order and the two names come from seed 11, so one extra or reordered
        // random draw in dealing changes these strings.
        Assert.Equal(["2: Ann dares Cleo", "5: Ann dares Bob", "4: Eve dares Bob", "0: Bob dares Ann", "1: Ann dares Dan", "3: Cleo dares Eve"], texts);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void On_every_player_leads_a_card_once_before_anyone_leads_again(int seed)
    {
        var texts = DealAll(Dealing(40, fair: true, seed));

        var leaders = texts.Select(t => t.Split(' ')[1]).ToList();
        // Forty cards for five players make eight full rotations. Each one, sorted, must equal
        // Players, which works because Players is itself in alphabetical order.
        Assert.Equal(40, leaders.Count);
        foreach (var rotation in leaders.Chunk(Players.Length))
            Assert.Equal(rotation.Length == Players.Length ? Players : rotation.Distinct(), rotation.Order());
        // The second player is still a different one, drawn at random.
        Assert.All(texts, t => Assert.NotEqual(t.Split(' ')[1], t.Split(' ')[3]));
    }

    [Fact]
    public void On_the_rotation_is_shuffled_and_not_the_roster_order_every_time()
    {
        var leaders = DealAll(Dealing(40, fair: true)).Select(t => t.Split(' ')[1]).Chunk(Players.Length).ToList();

        // One rotation out of roster order is enough here, and the next check asks that the
        // rotations are not all the same shuffle.
        Assert.Contains(leaders, r => !r.SequenceEqual(Players));
        Assert.True(leaders.Select(r => string.Join(",", r)).Distinct().Count() > 1);
    }

    [Fact]
    public void On_a_card_without_names_uses_no_turn_and_names_nobody()
    {
        var game = Dealing(0, fair: true);
        // Even questions name a player and odd ones do not, giving five naming cards for five
        // players. If an "all drink" card used up a turn, somebody would be missing from the
        // sorted leaders.
        game.Api.themeQuestion!.data =
        [
            .. Enumerable.Range(0, 10).Select(i => new Question { type = "Easy", question_android = i % 2 == 0 ? $"{i} [player]" : $"{i} all drink" }),
        ];

        var texts = DealAll(game);

        Assert.All(texts.Where(t => t.EndsWith("drink", StringComparison.Ordinal)), t => Assert.DoesNotContain(Players, t.Contains));
        Assert.Equal(Players, texts.Where(t => !t.EndsWith("drink", StringComparison.Ordinal)).Select(t => t.Split(' ')[1]).Order());
    }

    [Fact]
    public void On_a_player_added_mid_rotation_leads_in_it_and_a_deleted_one_is_skipped()
    {
        var game = Dealing(30, fair: true);
        var roster = game.Gui._mydata._otherplayerName;
        var first = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            game.Gui.questionGet();
            first.Add(Leader(game));
        }
        // The deleted player is one who has not led yet. Two have led, so the three cards left
        // must go to the two remaining originals and Zoe.
        var gone = Players.First(p => !first.Contains(p));
        roster.RemoveAll(p => p.PlayerName == gone);
        roster.Add(new Player { PlayerName = "Zoe" });

        var rest = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            game.Gui.questionGet();
            rest.Add(Leader(game));
        }

        // Zoe sorts after the other names, so appending her keeps the expected list in order.
        Assert.Equal([.. Players.Where(p => p != gone), "Zoe"], first.Concat(rest).Order());
    }

    private static string Leader(GameHarness game) =>
        game.Gui.QuestionLabel(game.Gui.NormalQuestionScreens[game.Gui.questionType.questionNumber])!.Text.Split(' ')[1];
}
