/*
 * Checks that the texts and art of a running game follow the chosen theme: its own level names or
 * the game's translated ones, and sips or points. Playing and the team helpers start a theme from
 * a small test pack in a given language, and the tests then read labels straight from the screens.
 * Most cases come in pairs, a sip theme against a point theme, so that a text shown regardless of
 * the theme fails one of them. Expected texts are translated through the game's own localization
 * or written out where the wording itself is tested.
 */
using PassAround.Engine.Localization;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Content;
using PassAround.Game.Language;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Modes.Team;
using PassAround.Game.Tests.Modes.Wheel;
using PassAround.Game.Tests.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// A game speaks its theme's words: the theme's own level names where it has them, and in a theme played without
/// drinks points and forfeits instead of sips. The pack has per mode a sip theme ("normal-sips", ...) and a point
/// theme ("normal-chill", ...; the team's is listed first) with four cards, one a level, or five tasks worth 1 to 5 points; the point themes
/// name their levels Chill, Bold, Spicy and Wild (the normal one also in German and Russian).
/// </summary>
public class ThemeWordsInPlayTests(ThemeWordsServerFixture server) : IClassFixture<ThemeWordsServerFixture>
{
    /// <summary>The game in a language with the shipped translations, its players in.</summary>
    private GameHarness Started(string language, int turnSeconds = TeamGameFlow.TurnSeconds)
    {
        // The language is stored first because the game is built from these preferences.
        var prefs = new Preferences();
        prefs.SetString("LanguageCode", language);
        var localization = FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"));
        return new GameHarness(prefs, service: server.BaseAddress, localization: localization, turnSeconds: turnSeconds);
    }

    private GameHarness Playing(int mode, string themeId, string language, bool wide = false)
    {
        var game = PlayFlow.WithPlayers(Started(language));
        // Marks the rules of both modes as read. The test of the first-time panel leaves these
        // flags alone and gets the panel when it presses a tile.
        game.Gui.IsInfoNormal = game.Gui.IsInfoSpin = true;
        // Widened before the catalogue opens; the side panel that names the level is read in the
        // wide window.
        if (wide) SidePanelsTests.Wide(game);
        PlayFlow.ToCatalogue(game, mode);
        game.Gui.rate_review = 1;
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, themeId));
        return game;
    }

    /// <summary>The level names each game shows: null for the game's own, translated.</summary>
    public static TheoryData<int, string, string, string[]?> LevelNameCases() => new()
    {
        { 0, "normal-chill", "de", ["Gemütlich", "Mutig", "Pikant", "Verrückt"] },
        { 0, "normal-chill", "en", ["Chill", "Bold", "Spicy", "Wild"] },
        { 0, "normal-sips", "de", null },
        { 1, "wheel-chill", "ru", ["Chill", "Bold", "Spicy", "Wild"] },
        { 1, "wheel-sips", "ru", null },
    };

    [Theory]
    [MemberData(nameof(LevelNameCases))]
    public void Level_badges_the_wheel_scale_and_the_side_panel_name_the_levels_in_the_theme_s_words(int mode, string themeId, string language,
        string[]? own)
    {
        var game = Playing(mode, themeId, language, wide: true);
        var translate = game.Platform.Localization.Translate;
        var screens = game.Gui.Screens;
        for (int level = 0; level < 4; level++)
        {
            var key = ThemeWords.LevelKeys[level];
            // Without own names the expected text is the translated key. For normal-chill in
            // German, level 1 must read "Mutig"; for normal-sips it is whatever the translations
            // give for LevelKeys[1].
            var expected = own?[level] ?? translate(key);
            var labels = new List<LabelComponent>
            {
                (mode == 0 ? screens.NormalCards : screens.WheelCards)[level].Parts.Inner.Find("LevelName")!.Label!,
                screens.LeavingCard.Cards[level].Inner.Find("LevelName")!.Label!,
            };
            // The scale beside the wheel exists for the wheel mode alone, so its marks join the
            // two card badges there.
            if (mode == 1) labels.Add(screens.Wheel.Parts.Indicator.Parent!.Find("LevelMarkName" + level)!.Label!);
            foreach (var label in labels)
            {
                // The text alone would not tell a fixed name from a translated one, so the label's
                // term is compared as well.
                Assert.Equal(expected, label.Text);
                // The game's names follow a language change; the theme's come already in the players' language.
                Assert.Equal(own == null ? key : null, label.Term);
            }
        }

        // The side panel names the level of the card on screen as its badge does.
        if (mode == 1) WheelGameFlow.SpinToQuestion(game);
        // A normal game has a card up from the start, but a wheel game needs the spin above before
        // it has a current question to look up.
        var card = game.Gui.Screens.CardOf(game.Gui.CurrenctNormalQuestion)!.Parts;
        var side = game.Session.Sides.Progress.Card!.FindDeep("LevelName")!.Label!;
        Assert.Equal(card.Inner.Find("LevelName")!.Label!.Text, side.Text);
    }

    [Theory]
    [InlineData("normal-chill", "de", GameTerms.RateOrPlayOn)]
    [InlineData("normal-chill", "en", GameTerms.RateOrPlayOn)]
    [InlineData("normal-sips", "en", GameTerms.RateOrSip)]
    [InlineData("normal-sips", "de", GameTerms.RateOrSip)]
    public void The_halfway_prompt_offers_a_sip_only_in_a_theme_played_with_drinks(string themeId, string language, string term)
    {
        var game = Playing(0, themeId, language);
        // The prompt must come within three taps, as the theme has four cards. If it does not, the
        // loop gives up and the screen check below fails.
        for (int taps = 0; taps < 3 && game.Screen != "NormalRateorDrinkScreen"; taps++)
        {
            game.Press("OnClickOpenNormalRateorDrinkButton");
            game.Seconds(0.6);
        }

        Assert.Equal("NormalRateorDrinkScreen", game.Screen);
        var line = game.Gui.Screens.NormalRating.Parts.Slide.FindDeep("RateText")!.Label!;
        Assert.Equal(game.Platform.Localization.Translate(term), line.Text);
        // Checked in both directions: the sip line must match the language's word pattern and the
        // other line must not. The sip cases also show that the pattern can find a drinking word
        // at all.
        Assert.Equal(term == GameTerms.RateOrSip, DrinkWords.ByLanguage[language].IsMatch(line.Text));
    }

    [Theory]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("en")]
    public void A_point_theme_s_cards_prompt_and_game_over_show_no_drinking_word_and_its_next_game_keeps_its_words(string language)
    {
        var game = Playing(0, "normal-chill", language);
        // Remembered from the first game, to be compared with the badge of the game started by
        // Play Again.
        var badge = game.Gui.Screens.NormalCards[0].Parts.Inner.Find("LevelName")!.Label!.Text;
        for (int taps = 0; game.Screen != "GameOverScreen"; taps++)
        {
            // Four cards and one halfway prompt come to five presses, and six are allowed before
            // the game counts as stuck.
            Assert.True(taps < 6, "the game never ended");
            DrinkWords.AssertNoneShown(game, language, game.Screen);
            if (game.Screen == "NormalRateorDrinkScreen")
            {
                // The team catalogue comes in meanwhile: the chosen tile's index now points at its sip theme.
                game.Api.StartCoroutine(game.Api.IEApiCallGetTheme("3"));
                game.Settle();
                // Makes sure the catalogue's choice really speaks of sips by now. From here on the
                // screens stay free of drinking words only if they read the words kept with the
                // running round.
                Assert.Equal(Penalty.Sip, game.Gui.ThemeChoice.Words.Penalty);
                game.Press("OnClickNormalRateNotNowButton");
            }
            else game.Press("OnClickOpenNormalRateorDrinkButton");
            game.Seconds(0.6);
        }
        DrinkWords.AssertNoneShown(game, language, "the game over");
        // Index 3 is the last of the four levels, the one the game ended on; its name must be the
        // same on the leaving card and in the closing statistics.
        Assert.Equal(game.Gui.Screens.LeavingCard.Cards[3].Inner.Find("LevelName")!.Label!.Text, game.Gui.Screens.GameOver.Parts.Stats.Level.Text);

        game.Press("PlayAgainButton");
        game.Seconds(0.6);
        Assert.Equal("NormalQuestionScreen", game.Screen);
        // The loaded catalogue is still the team's, so a new round that took its words from there
        // would come out with sips. It has to carry on with those of the round before.
        Assert.Equal(Penalty.Point, game.Gui.CurrentRound!.Words.Penalty);
        Assert.Equal(badge, game.Gui.Screens.NormalCards[0].Parts.Inner.Find("LevelName")!.Label!.Text);
        DrinkWords.AssertNoneShown(game, language, "the next game's card");
    }

    [Theory]
    [InlineData(0, "normal-chill", "en", false)]
    [InlineData(0, "normal-sips", "en", true)]
    [InlineData(1, "wheel-chill", "de", false)]
    [InlineData(1, "wheel-sips", "de", true)]
    [InlineData(2, "team-chill", "ru", false)]
    [InlineData(2, "team-sips", "ru", true)]
    public void The_first_time_panel_keeps_the_rows_about_sips_for_themes_played_with_drinks(int mode, string themeId, string language, bool sips)
    {
        var game = PlayFlow.WithPlayers(Started(language));
        PlayFlow.ToCatalogue(game, mode);
        // The tile is pressed directly, without the helper that starts a theme, so that the test
        // stops on the panel.
        game.Press($"AddTheme.onclick({PlayFlow.ThemeIndex(game, themeId)})");
        game.Seconds(0.6);

        Assert.Equal("GameRuleFirsttime", game.Screen);
        var rows = DrinkWords.ShownTexts(game);
        // Each panel must hold exactly one of the two rows: the sip row in a sip theme, the point
        // row in a point theme. The team mode words both differently, and the rows are looked up
        // in English whatever the game's language.
        Assert.Equal(sips, rows.Contains(mode == 2 ? "The team hands out a sip for each point." : "Every sip is optional."));
        Assert.Equal(!sips, rows.Contains(mode == 2 ? "The first team to the winning points wins." : "A forfeit you will not do costs a point."));
        if (!sips) DrinkWords.AssertNoneShown(game, language, "the first-time panel");
    }

    /// <summary>The interim score after a turn that ticked the tasks worth these points (the tasks are worth 1 to 5).</summary>
    public static TheoryData<string, string, int[], string> InterimCases() => new()
    {
        { "team-chill", "en", [0], "Red, 1 point for the team!" },
        { "team-chill", "en", [1], "Red, 2 points for the team!" },
        { "team-chill", "en", [4], "Red, 5 points for the team!" },
        { "team-chill", "ru", [0], "Red, 1 очко команде!" },
        { "team-chill", "ru", [1], "Red, 2 очка команде!" },
        { "team-chill", "ru", [4], "Red, 5 очков команде!" },
        { "team-chill", "ru", [0, 3], "Red, 5 очков команде!" },
        { "team-sips", "en", [1], "Red, give away 2 sips." },
        { "team-sips", "ru", [0], "Red, раздайте 1 глоток." },
    };

    /// <summary>
    /// The numbers ticked are task indexes and the task at index i is worth i + 1 points. So [0, 3]
    /// gives 1 + 4 = 5, the same line as [4]; counting tasks instead of points would give 2. The
    /// Russian cases cover the three plural forms, for 1, 2 and 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(InterimCases))]
    public void The_interim_score_counts_points_in_a_theme_played_without_drinks(string themeId, string language, int[] ticked, string expected)
    {
        var game = TeamGameFlow.OnTeamList(Started(language), themeId, 2, 2);
        TeamGameFlow.StartGame(game);
        TeamGameFlow.Turn(game, ticked);

        Assert.Equal("InteremScoreScreen", game.Screen);
        Assert.Equal(expected, game.Gui.TeamShipText.Text);
        if (themeId == "team-chill") DrinkWords.AssertNoneShown(game, language, "the interim score");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void A_point_theme_s_scoreless_turn_is_cheered_without_a_sip(string language)
    {
        var game = TeamGameFlow.OnTeamList(Started(language), "team-chill", 2, 2);
        TeamGameFlow.StartGame(game);
        // No task is passed, so the turn ends with nothing ticked and no points.
        TeamGameFlow.Turn(game);

        var translate = game.Platform.Localization.Translate;
        // The line is a cheer, a space and the fixed ending. Which cheer comes up is left open, so
        // the next check accepts any from the list.
        Assert.EndsWith(" " + translate(GameTerms.NoPointsThisTime), game.Gui.TeamShipText.Text);
        Assert.Contains(GameTerms.Complements, c => game.Gui.TeamShipText.Text.StartsWith(translate(c), StringComparison.Ordinal));
        DrinkWords.AssertNoneShown(game, language, "the interim score");
    }

    [Theory]
    [InlineData("team-chill", true)]
    [InlineData("team-sips", false)]
    public void The_countdown_is_an_hourglass_in_a_theme_played_without_drinks_and_a_bottle_otherwise(string themeId, bool hourglass)
    {
        var game = TeamGameFlow.OnTeamList(Started("en"), themeId, 2, 2);
        TeamGameFlow.StartGame(game);
        // Leaves the turn running, as the countdown art has to be read while time is still
        // passing.
        TeamGameFlow.TurnTicking(game);
        game.Seconds(2);

        var task = game.Gui.Screens.Task;
        var bottle = task.Parts.Bottle;
        Assert.Equal(hourglass, task.ShowsHourglass);
        Assert.Equal(hourglass, bottle.Find("HourglassArt")!.ActiveInHierarchy);
        // The two drawings exclude each other: where the hourglass shows, each part of the bottle
        // must be hidden, and the other way round.
        Assert.All(new[] { "Cap", "Neck", "Body", "Shine" }, part => Assert.Equal(!hourglass, bottle.Find(part)!.ActiveInHierarchy));
        // Either way the countdown bar drains, and in the hourglass the sand it lost lies in the lower bulb.
        var left = game.Gui.timer.Scale.Y;
        // The bar must have moved but not run out. On a full bar the sand check below would expect
        // an empty pile and prove little.
        Assert.InRange(left, 0.5f, 0.95f);
        // The pile mirrors the bar to two decimals: with 0.9 of the time left it stands at 0.1 of
        // its height.
        if (hourglass) Assert.Equal(1 - left, bottle.FindDeep("SandPile")!.Scale.Y, 2);
        if (hourglass) DrinkWords.AssertNoneShown(game, "en", "the task screen");
    }
}
