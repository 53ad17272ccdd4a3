/*
 * Plays the normal mode from the outside, by pressing buttons on a harness that is connected to
 * the content server, and checks the screen and card count after each step. Playing brings a game
 * to its first card, Tap moves it on by one, and PlayOnFromThePlayerList takes the detour through
 * the player list. The tests cover the halfway rating prompt, the ways out of a running or
 * finished game, and the player list opened from a card. Most steps are followed by a short run of
 * the loop, so that screen changes finish before the result is read.
 */
using PassAround.Engine.Storage;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Roster;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Modes;

[Collection(ContentServerCollection.Name)]
public class NormalModeTests(ContentServerFixture server)
{
    /// <summary>A normal game of the test theme with that many questions, its first card dealt.</summary>
    private GameHarness Playing(string themeId, Preferences? prefs = null, int rateReview = 1)
    {
        var game = PlayFlow.Started(server.BaseAddress, prefs);
        game.Gui.IsInfoNormal = true;
        PlayFlow.ToCatalogue(game, 0);
        // Together with the stored RATE value this decides on the halfway prompt, which appears
        // only with rate_review at 1 and RATE at 0. It is set after the catalogue has opened and
        // before the theme starts.
        game.Gui.rate_review = rateReview;
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, themeId));
        Assert.Equal("NormalQuestionScreen", game.Screen);
        return game;
    }

    /// <summary>Taps the card and reports the screen it leads to.</summary>
    private static string Tap(GameHarness game)
    {
        game.Press("OnClickOpenNormalRateorDrinkButton");
        game.Seconds(0.6);
        return game.Screen;
    }

    /// <summary>
    /// The prompt comes at the tap whose number is half the deck, rounded down: tap 1 of two cards,
    /// tap 2 of five. For a single card that is 0, so the first tap goes straight to the game over.
    /// Each row lists the screens of successive taps.
    /// </summary>
    [Theory]
    [InlineData("normal-one", 0, 1, new[] { "GameOverScreen" })]
    [InlineData("normal-two", 0, 1, new[] { "NormalRateorDrinkScreen" })]
    [InlineData("normal-two", 1, 1, new[] { "NormalQuestionScreen", "GameOverScreen" })]
    [InlineData("normal-two", 0, 0, new[] { "NormalQuestionScreen", "GameOverScreen" })]
    [InlineData("normal-five", 0, 1, new[] { "NormalQuestionScreen", "NormalRateorDrinkScreen" })]
    [InlineData("normal-five", 1, 1, new[] { "NormalQuestionScreen", "NormalQuestionScreen", "NormalQuestionScreen", "NormalQuestionScreen", "GameOverScreen" })]
    public void The_halfway_prompt_comes_after_half_the_deck_only_while_rating_is_wanted(string theme, int rated, int rateReview, string[] screens)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", rated);
        var game = Playing(theme, prefs, rateReview);

        // One tap is made per expected screen; ToList forces the taps to run here, in order,
        // before the comparison.
        var seen = screens.Select(_ => Tap(game)).ToList();

        Assert.Equal(screens, seen);
    }

    [Fact]
    public void Not_now_closes_the_prompt_and_deals_the_next_card()
    {
        var game = Playing("normal-five");
        Tap(game);
        Assert.Equal("NormalRateorDrinkScreen", Tap(game));
        Assert.True(game.Session.Animator.NQRatScreen.Active);

        game.Press("OnClickNormalRateNotNowButton");
        game.Seconds(0.6);

        Assert.Equal("NormalQuestionScreen", game.Screen);
        Assert.False(game.Gui.NormalRateorDrinkScreen.Active);
        // The prompt takes no card away: the first tap dealt card 2, the second brought up the
        // prompt, and closing it dealt card 3.
        Assert.Equal(3, game.Gui.QuestionCount);
        Assert.True(game.Gui.CurrenctNormalQuestion!.Active);
    }

    [Fact]
    public void Rating_halfway_opens_the_store_deals_on_and_never_prompts_again_even_after_a_restart()
    {
        // The preferences need a real file here, since the second half of the test reads back what
        // the first half saved.
        var dir = Directory.CreateTempSubdirectory("passaround-rate-");
        try
        {
            var path = Path.Combine(dir.FullName, "preferences.json");
            var game = Playing("normal-two", new Preferences(path));
            Assert.Equal("NormalRateorDrinkScreen", Tap(game));

            game.Press("onclickNormalRateorDrinkRateButton");
            game.Seconds(0.6);

            Assert.Equal(["https://play.google.com/store/apps/details?id=com.passaround.game"], game.Opener.Opened);
            Assert.Equal("NormalQuestionScreen", game.Screen);
            // Rating deals the next card just as declining does, so the game stands at card 2 of
            // 2.
            Assert.Equal(2, game.Gui.QuestionCount);

            // A new Preferences object on the same path plays the part of a restart: RATE can only
            // be 1 here if rating wrote it to the file. The tap that brought up the prompt before
            // now deals the second card.
            var again = Playing("normal-two", new Preferences(path));
            Assert.Equal(1, again.Gui.RATE);
            Assert.Equal("NormalQuestionScreen", Tap(again));
        }
        finally
        {
            // Runs even when an assertion fails, so no folder is left behind.
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Returning_from_the_player_list_mid_game_skips_the_card_on_screen()
    {
        var game = Playing("normal-two");
        // Playing has set this to 1. With that value, playing on from card 1 of 2 would lead to
        // the halfway prompt and not to the second card.
        game.Gui.rate_review = 0;
        game.Press("OnClickQuestionEditButton");
        game.Seconds(0.6);
        Assert.Equal("NormalQuestionBack", game.Screen);
        Assert.True(game.Gui.EnteringPlayersScreen.Active);

        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.6);
        Assert.Equal("NormalQuestionScreen", game.Screen);
        // The first card was never tapped, yet the count has moved on: coming back from the list
        // uses up the card that was showing.
        Assert.Equal(2, game.Gui.QuestionCount);

        // The second visit uses up the last card, so the same route now ends the game.
        game.Press("OnClickQuestionEditButton");
        game.Seconds(0.6);
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.6);
        Assert.True(game.Gui.GameOverScreen.Active);
    }

    /// <summary>Opens the player list over the card on screen and plays on from it.</summary>
    private static string PlayOnFromThePlayerList(GameHarness game)
    {
        game.Press("OnClickQuestionEditButton");
        game.Seconds(0.6);
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.6);
        return game.Screen;
    }

    /// <summary>
    /// The rows repeat cases from the tap test above, one for each possible outcome: game over,
    /// prompt and next card. A change to the order of these decisions has to hold for both routes.
    /// </summary>
    [Theory]
    [InlineData("normal-one", 1, "GameOverScreen")]
    [InlineData("normal-two", 0, "NormalRateorDrinkScreen")]
    [InlineData("normal-two", 1, "NormalQuestionScreen")]
    public void Playing_on_from_the_player_list_lands_where_a_tap_on_the_card_would(string theme, int rated, string screen)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", rated);
        var game = Playing(theme, prefs);

        Assert.Equal(screen, PlayOnFromThePlayerList(game));
        Assert.False(game.Gui.EnteringPlayersScreen.Active);
    }

    [Fact]
    public void A_game_ended_from_the_player_list_rates_and_leaves_like_one_ended_on_the_card()
    {
        // RATE at 1 rules out the halfway prompt, but the rating screen that follows the game over
        // still opens.
        var prefs = new Preferences();
        prefs.SetInt("RATE", 1);
        var game = Playing("normal-one", prefs);
        Assert.Equal("GameOverScreen", PlayOnFromThePlayerList(game));

        game.Press("OnClickEditButton");
        game.Seconds(0.3);
        Assert.Equal("GORateUsScreen", game.Screen);
        // The player list was open when the game ended, so it has to be hidden here as well as
        // after the rating screen closes; otherwise it would remain over or under the next
        // screens.
        Assert.False(game.Gui.EnteringPlayersScreen.Active);

        game.Press("LaterButton");
        game.Seconds(0.6);
        Assert.Equal("GameModeScreen", game.Screen);
        Assert.False(game.Gui.GameOverScreen.Active);
        Assert.False(game.Gui.EnteringPlayersScreen.Active);
    }

    [Fact]
    public void After_the_game_over_the_rating_screen_leads_back_to_the_mode_choice_and_play_again_keeps_the_players()
    {
        var game = Playing("normal-one");
        Assert.Equal("GameOverScreen", Tap(game));
        // The screen has come to rest at X 0; the comparison to two decimals allows for what the
        // motion leaves over.
        Assert.Equal(0, game.Gui.GameOverScreen.X, 2);

        game.Press("OnClickEditButton");
        game.Seconds(0.3);
        Assert.Equal("GORateUsScreen", game.Screen);
        Assert.Equal(1, game.Gui.RateUsScreen.Opacity, 3);

        game.Press("LaterButton");
        game.Seconds(0.6);
        Assert.Equal("GameModeScreen", game.Screen);
        Assert.False(game.Gui.RateUsScreen.Active);
        Assert.False(game.Gui.GameOverScreen.Active);
        // Three names still in the player data show that leaving through the rating screen did not
        // clear the roster.
        Assert.Equal(3, game.Gui._mydata._otherplayerName.Count);
    }

    [Fact]
    public void Play_again_returns_to_the_mode_choice_and_a_new_game_starts_afresh()
    {
        var game = Playing("normal-one");
        Tap(game);

        game.Press("OnClickPlayAgainButton");
        game.Seconds(0.6);

        Assert.Equal("GameModeScreen", game.Screen);
        Assert.Equal(0, game.Session.Animator.GameModeScreenScrollBar.X, 2);
        Assert.False(game.Gui.GameOverScreen.Active);
        game.Press("OnSelectModeButtonClick(0)");
        game.Settle();
        game.Seconds(0.5);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "normal-five"));
        // The finished game had already counted one card, so a count carried over would stand at 2
        // here.
        Assert.Equal(1, game.Gui.QuestionCount);
        Assert.Equal("NormalQuestionScreen", game.Screen);
    }

    [Fact]
    public void Back_on_a_card_ends_the_game_and_the_next_back_goes_to_the_players()
    {
        var game = Playing("normal-five");
        // Kept before going back, because the test needs this very node afterwards, whatever the
        // property then holds.
        var card = game.Gui.CurrenctNormalQuestion!;

        game.Back();
        game.Seconds(1.2);
        Assert.Equal("GameModeScreen", game.Screen);
        Assert.False(card.Active);
        // The catalogue's theme entries must be gone too, since going back from a card skips the
        // catalogue and lands on the mode choice.
        Assert.Equal(0, game.Gui.ThemeParent.ChildCount);

        game.Back();
        game.Seconds(0.6);
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.Equal(0, game.Gui.selectedMode);
    }

    [Fact]
    public void Fewer_than_two_players_cannot_start()
    {
        var game = PlayFlow.Started(server.BaseAddress, players: ["Solo"]);
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        // The handler is called directly, without going through the button, so the rule of two
        // players is tested on its own and does not rely on the button being hidden or disabled.
        game.Gui.OnClickAddPlayerScreenPlayButton();
        Assert.Equal("WarningScreen", game.Screen);
        Assert.Equal(GuiManager.NoticeTexts[1], game.Gui.WarningText.Text);
    }
    /// <summary>
    /// The entry opened from a question shows the roster as it stands: a player typed on a team's member screen since
    /// the entry was last shown is in its list, and the play button is there.
    /// </summary>
    [Fact]
    public void The_entry_opened_from_a_question_shows_players_added_on_a_team_screen_since()
    {
        // Built by hand and not through Playing, because the test needs its own two names and a
        // visit to the team mode before the normal game.
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        EntryFixture.Add(game, "Ann");
        EntryFixture.Add(game, "Bob");
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.5);
        game.Press("OnSelectModeButtonClick(2)");
        game.Settle();
        game.Seconds(0.5);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "team-relay"));
        // The rules may or may not come up first; closing them leads to the same team screen, so
        // the test accepts both.
        if (game.Screen == "GameRuleScreen")
        {
            game.Back();
            game.Seconds(0.5);
        }
        Assert.Equal("ManageTeamScreen", game.Screen);
        TeamFixture.AddTeam(game, "Red");
        game.Seconds(0.3);
        TeamFixture.OpenTeam(game, 0);
        // Cleo is entered on the member screen only. The entry last showed Ann and Bob, so its
        // rows are out of date from here on.
        game.Press("AddMemberRow");
        game.TypeAndConfirm("Cleo");
        game.Seconds(0.3);
        // Three steps back lead from the member screen to the mode choice without passing the
        // entry, which would otherwise have a chance to refresh its list.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            game.Back();
            game.Seconds(0.6);
        }
        Assert.Equal("GameModeScreen", game.Screen);
        game.Press("OnSelectModeButtonClick(0)");
        game.Settle();
        game.Seconds(0.5);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "normal-five"));
        Assert.Equal("NormalQuestionScreen", game.Screen);

        game.Press("OnClickQuestionEditButton");
        game.Seconds(0.5);

        Assert.Equal("NormalQuestionBack", game.Screen);
        Assert.Equal(["Ann", "Bob", "Cleo"], EntryFixture.Names(game));
        // The labels of the rows are compared as well, in order, so rows left from the last
        // showing would fail.
        Assert.Equal(["Ann", "Bob", "Cleo"], EntryFixture.Rows(game.Gui.addplayerParent).Select(r => r.NameLabel.Text));
        Assert.True(game.Gui.Screens.Entry.Parts.PlayButton.ActiveInHierarchy);
        Assert.False(game.Gui.AddPlayerWhite.Active);
    }
}
