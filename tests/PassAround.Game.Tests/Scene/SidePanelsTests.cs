/*
 * Checks the side panels by driving a whole game headlessly through its buttons and flow helpers,
 * then reading the nodes the panels built. A test makes a game, gives it a wide window with Wide,
 * which also runs the frame the panels need, plays to a stage, and reads names, marks and figures
 * through Listed and Text. Expected values come mostly from the game's own state, such as the
 * card's text or the round's scores, so the panels are compared with what the canvas shows. Games
 * that need themes load them from the content server the test collection shares. The last test
 * gathers contrast pairs and layout faults over many stages and judges them together at the end.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Language;
using PassAround.Game.Scene;
using PassAround.Game.Scene.Sides;
using PassAround.Game.Tests.Modes.Team;
using PassAround.Game.Tests.Modes.Wheel;
using PassAround.Game.Tests.Support;
using PassAround.Game.Tests.Support.Drawing;

namespace PassAround.Game.Tests.Scene;

/// <summary>The panels a wide window shows beside the canvas: who plays, who is on turn, and how far the game is.</summary>
[Collection(ContentServerCollection.Name)]
public class SidePanelsTests(ContentServerFixture server)
{
    /// <summary>A 1920 x 1080 window in canvas units: the canvas's 2340 units tall, 4160 wide.</summary>
    public const float WideUnits = 1920 * GameSession.CanvasHeight / 1080;

    internal static void Wide(GameHarness game)
    {
        // Fit only gives the sides their size; the frame after it lets the cards appear, and
        // callers read them straight after this method.
        game.Session.Sides.Fit(WideUnits, GameSession.CanvasHeight);
        game.Frames(1);
    }

    private static SidePanels Sides(GameHarness game) => game.Session.Sides;

    /// <summary>Every name listed on the players' panel, and which of them are on a bright row.</summary>
    private static (List<string> Names, List<string> Marked) Listed(GameHarness game)
    {
        var card = Sides(game).Players.Card ?? throw new InvalidOperationException("no players' panel");
        // Players without teams sit in rows named "Player...", team members in rows with "Member"
        // in the name. The "NoPlayers" note and the "Team0" headings match neither, so an empty
        // panel gives an empty list and a bright team heading is not taken for a marked player.
        var rows = card.Children.Where(n => n.Name.StartsWith("Player", StringComparison.Ordinal) || n.Name.Contains("Member", StringComparison.Ordinal)).ToList();
        var names = rows.Select(r => r.Find("Name")!.Label!.Text).ToList();
        var marked = rows.Where(r => r.Image!.Color == Palette.Sun).Select(r => r.Find("Name")!.Label!.Text).ToList();
        return (names, marked);
    }

    /// <summary>
    /// Searches at any depth below the card. A missing label throws with both names, so a renamed
    /// node shows up as that and not as a wrong text.
    /// </summary>
    private static string Text(Node card, string name) => card.FindDeep(name)?.Label?.Text ?? throw new InvalidOperationException($"no '{name}' on {card.Name}");

    /// <summary>
    /// The canvas is 1080 x 2340. A window 1200 wide leaves 60 units a side, enough for backdrop
    /// but not for panels; a taller window gives backdrop alone. The two MinimumRoom cases pin the
    /// limit: two units less in the window is one unit too few on each side.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, false, false)]
    [InlineData(1200, 2340, true, false)]
    [InlineData(1080, 2600, true, false)]
    [InlineData(1080 + 2 * SidePanels.MinimumRoom - 2, 2340, true, false)]
    [InlineData(1080 + 2 * SidePanels.MinimumRoom, 2340, true, true)]
    [InlineData(WideUnits, 2340, true, true)]
    public void The_backdrop_runs_on_around_a_smaller_canvas_and_the_panels_come_with_room(float wide, float tall, bool backdrop, bool panels)
    {
        var game = new GameHarness();
        game.Session.Sides.Fit(wide, tall);
        game.Frames(2);

        Assert.Equal(backdrop, Sides(game).Shown);
        Assert.Equal(panels, Sides(game).PanelsShown);
        // The pattern is false for a null card and for a destroyed one, so a card left behind
        // after removal does not count as shown.
        Assert.Equal(panels, Sides(game).Players.Card is { IsDestroyed: false });
        Assert.Equal(panels, Sides(game).Progress.Card is { IsDestroyed: false });
        if (panels)
        {
            // Each panel stands inside its own room, clear of the canvas and of the window's edge.
            foreach (var card in new[] { Sides(game).Players.Card!, Sides(game).Progress.Card! })
            {
                // X is measured from the middle of the canvas, so its absolute value lets one
                // check serve the left and right panels. In the widest case the canvas ends at 540
                // and the window at 2080, and the card must lie between them with the margin kept
                // at both ends, give or take half a unit.
                var inner = MathF.Abs(card.X) - card.Width / 2;
                var outer = MathF.Abs(card.X) + card.Width / 2;
                Assert.True(inner >= GameSession.CanvasWidth / 2 + SidePanels.Margin - 0.5f, $"{card.Name} reaches the canvas: {inner}");
                Assert.True(outer <= wide / 2 - SidePanels.Margin + 0.5f, $"{card.Name} reaches the window's edge: {outer}");
            }
        }
    }

    [Fact]
    public void Where_the_host_shows_a_first_frame_first_the_panels_come_once_it_is_on_screen()
    {
        var game = new GameHarness(settings: new GameSettings
        {
            ServiceAddress = Task.FromResult(server.BaseAddress),
            LateScreensAfterFirstFrame = true,
        });
        Wide(game);
        game.Frames(3);
        // The backdrop does not wait for the first frame, only the cards do: three frames have run
        // and there is still none.
        Assert.True(Sides(game).Shown);
        Assert.Null(Sides(game).Players.Card);

        // This call, not the number of frames run, releases the cards; they are there after the
        // next frame.
        game.Session.Sides.FirstFrameShown();
        game.Frames(1);
        Assert.NotNull(Sides(game).Players.Card);
        Assert.NotNull(Sides(game).Progress.Card);
    }

    [Fact]
    public void Narrowed_the_panels_go_and_widened_again_they_come_back()
    {
        var game = PlayFlow.WithPlayers(new GameHarness(service: server.BaseAddress));
        Wide(game);
        Assert.NotNull(Sides(game).Players.Card);

        // 1300 units leave 110 on each side. Both the Card reference and the node under the root
        // must go, or a stale panel would still be drawn.
        game.Session.Sides.Fit(1300, GameSession.CanvasHeight);
        game.Frames(1);
        Assert.Null(Sides(game).Players.Card);
        Assert.DoesNotContain(Sides(game).Root.Children, n => n.Name == RosterSideModule.CardName);

        Wide(game);
        Assert.Equal(["Ann", "Bob", "Cleo"], Listed(game).Names);
    }

    [Fact]
    public void Between_games_the_players_are_listed_as_they_are_typed_in()
    {
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();
        Wide(game);
        Assert.Empty(Listed(game).Names);
        Assert.NotNull(Sides(game).Players.Card!.Find("NoPlayers"));

        // The names are typed in with the panel already open, so this shows that it follows the
        // roster and is not just filled once when built.
        PlayFlow.WithPlayers(game, "Ann", "Bob");
        game.Frames(1);
        Assert.Equal(["Ann", "Bob"], Listed(game).Names);
        Assert.Empty(Listed(game).Marked);
        Assert.Null(Sides(game).Players.Card!.Find("NoPlayers"));
        Assert.Equal("2 Players", Text(Sides(game).Progress.Card!, "PlayerCount"));
    }

    [Fact]
    public void In_the_normal_game_the_players_named_on_the_card_are_marked_and_the_deck_is_counted()
    {
        var game = PlayFlow.Started(server.BaseAddress, players: ["Ann", "Bob", "Cleo", "Dan"]);
        game.Gui.IsInfoNormal = true;
        Wide(game);
        PlayFlow.ToCatalogue(game, 0);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "normal-five"));
        Assert.Equal("NormalQuestionScreen", game.Screen);

        // Checks three of the deck's five cards; the first is already dealt when the loop starts,
        // so the count begins at 1.
        for (int dealt = 1; dealt <= 3; dealt++)
        {
            var card = game.Gui.Dealer.LabelOf(game.Gui.NormalQuestionScreens[game.Gui.questionType.questionNumber])!.Text;
            var (names, marked) = Listed(game);
            Assert.Equal(["Ann", "Bob", "Cleo", "Dan"], names);
            // A name counts as on the card when the card's text contains it, which works because
            // none of these four names is part of another. Both sides are sorted, as only who is
            // marked matters.
            Assert.Equal(names.Where(card.Contains).Order(), marked.Order());
            var progress = Sides(game).Progress.Card!;
            Assert.Equal($"{dealt} / 5", Text(progress, "CardsFigure"));
            Assert.Equal(game.Platform.Localization.TranslateCount(GameTerms.CardsPlayed, dealt), Text(progress, "CardsPlayed"));
            Assert.Equal(QuestionCardModule.Levels[game.Gui.questionType.questionNumber].Level, Text(progress, "LevelName"));
            var bar = progress.Find("DeckBar")!;
            // With two cards dealt the fill is 2 / 5 = 0.4 of the bar's width. The 5f matters:
            // whole-number division would give 0 on every pass.
            Assert.Equal(dealt / 5f * bar.Width, bar.Find("Fill")!.Width, 1);
            game.Gui.Normal.Continue();
            game.Seconds(0.8);
        }
    }

    [Fact]
    public void On_the_wheel_the_player_it_picked_is_marked()
    {
        var game = WheelGameFlow.Playing(server.BaseAddress, "wheel-four", players: ["Ann", "Bob", "Cleo", "Dan"]);
        Wide(game);
        Assert.Equal(["Ann", "Bob", "Cleo", "Dan"], Listed(game).Names);
        Assert.Empty(Listed(game).Marked);

        WheelGameFlow.SpinToQuestion(game);

        Assert.NotEmpty(game.Gui.P_name);
        // Comparing whole lists also proves that nobody besides the picked player is marked.
        Assert.Equal([game.Gui.P_name], Listed(game).Marked);
        Assert.Equal("1 / 4", Text(Sides(game).Progress.Card!, "CardsFigure"));

        // Back at the wheel for the next spin, nobody is picked yet.
        WheelGameFlow.Done(game);
        game.Seconds(0.6);
        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.Empty(Listed(game).Marked);
    }

    [Fact]
    public void In_the_team_game_the_team_and_player_on_turn_are_marked_with_the_standings_and_the_countdown()
    {
        var game = TeamGameFlow.OnTeamList(server.BaseAddress, 2, 2);
        Wide(game);
        Assert.Equal(["Red1", "Red2", "Blue1", "Blue2"], Listed(game).Names);
        TeamGameFlow.StartGame(game);
        var round = TeamGameFlow.Round(game);

        TeamGameFlow.TurnTicking(game, 0, 1);
        var progress = Sides(game).Progress.Card!;
        var onTurn = round.Turn.P_name;
        Assert.Equal([onTurn], Listed(game).Marked);
        Assert.Equal(Palette.Sun, Sides(game).Players.Card!.Find("Team0")!.Image!.Color);
        Assert.Equal(RosterSideModule.Row, Sides(game).Players.Card!.Find("Team1")!.Image!.Color);
        // The time left is rounded up: 12.3 seconds show as 0:13, and 7 as 0:07. Taking off 1e-9
        // first keeps a tiny floating-point excess over a whole second from showing one second too
        // many.
        var left = (int)Math.Ceiling(round.Countdown.Remaining(game.Session.Loop.Time) - 1e-9);
        Assert.Equal($"0:{left:00}", Text(progress, "Countdown"));
        Assert.Equal(round.RoundLabel, Text(progress, "RoundLabel"));

        game.Seconds(TeamGameFlow.TurnSeconds);
        TeamGameFlow.Next(game);
        TeamGameFlow.Next(game);
        // Red scored the tasks it ticked and leads the standings.
        game.Frames(1);
        // The card is fetched again after the turn, so the check does not depend on the earlier
        // node still being in use.
        var standings = Sides(game).Progress.Card!;
        Assert.Equal(("Red", round.Teams[0].Score.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (standings.Find("Standing0")!.Find("Name")!.Label!.Text, standings.Find("Standing0")!.Find("Score")!.Label!.Text));
        // Without this, a turn that scored nothing could still match the panel's figure with 0.
        Assert.True(round.Teams[0].Score > 0);
    }

    [Fact]
    public void Once_a_team_has_won_the_sides_keep_the_final_scores_and_mark_the_winner()
    {
        var game = TeamGameFlow.OnTeamList(server.BaseAddress, 2, 2);
        game.Gui.rate_review = 0;
        Wide(game);
        TeamGameFlow.StartGame(game);
        TeamGameFlow.Turn(game, 0);
        TeamGameFlow.Next(game);
        TeamGameFlow.Turn(game, 0, 1, 2, 3, 4);
        TeamGameFlow.Next(game);
        Assert.Equal("LeaderboardScreen", game.Screen);
        // The round's own scores are back at 0 here, so the 15 and 1 expected below can't be read
        // from them: the panel must have kept the final result.
        Assert.All(TeamGameFlow.Round(game).Teams, t => Assert.Equal(0, t.Score));

        var progress = Sides(game).Progress.Card!;
        string Row(int i) => $"{Text(progress.Find("Standing" + i)!, "Name")} {Text(progress.Find("Standing" + i)!, "Score")}";
        // Standings run from the highest score down, while the players' panel keeps team order. So
        // Blue is Standing0 here but still Team1 below.
        Assert.Equal(["Blue 15", "Red 1"], [Row(0), Row(1)]);
        Assert.Equal(TeamGameFlow.Round(game).Leaderboard!.WinnerText, Text(progress, "RoundLabel"));
        Assert.Equal(Palette.Sun, Sides(game).Players.Card!.Find("Team1")!.Image!.Color);
        Assert.Empty(Listed(game).Marked);
    }

    [Fact]
    public void A_card_over_the_canvas_dims_the_sides_as_much_and_closing_it_lights_them_again()
    {
        var game = PlayFlow.WithPlayers(new GameHarness(service: server.BaseAddress));
        Wide(game);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.6);
        var shade = Sides(game).Root.Find("SideShade")!;
        Assert.False(shade.Active);

        game.Press("OnClickEnterigPlayerAddButton");
        game.Seconds(0.6);
        var canvasShade = game.Gui.Screens.TextEntry.Parts.Screen.Find("Shade")!;
        Assert.True(shade.Active);
        // The canvas shade darkens by its own opacity times its parent's: 0.6 inside a parent at
        // 0.5 dims by 0.3. The side shade must match that product, or the two areas would differ
        // in brightness.
        Assert.Equal(canvasShade.Opacity * canvasShade.Parent!.Opacity, shade.Opacity, 3);
        // The last child is drawn over its siblings, so the shade has to come last to dim the
        // panels too.
        Assert.Equal(Sides(game).Root.ChildCount - 1, shade.SiblingIndex);

        game.Session.Loop.Input.TextEntry.Current!.Cancel();
        game.Seconds(0.6);
        Assert.False(shade.Active);
    }

    [Fact]
    public void A_game_at_rest_leaves_the_sides_as_they_are_and_a_turn_moves_them_once_a_second()
    {
        var game = PlayFlow.WithPlayers(new GameHarness(service: server.BaseAddress));
        Wide(game);
        // Lets the opening changes finish before the version is noted; from then on a resting game
        // must not touch the side tree.
        game.Seconds(1);
        var version = Sides(game).Root.Version;
        game.Seconds(3);
        Assert.Equal(version, Sides(game).Root.Version);

        var team = TeamGameFlow.OnTeamList(server.BaseAddress, 2, 2);
        Wide(team);
        TeamGameFlow.StartGame(team);
        TeamGameFlow.TurnTicking(team);
        var changes = 0;
        var last = Sides(team).Root.Version;
        for (int frame = 0; frame < 180; frame++)
        {
            team.Frames(1);
            if (Sides(team).Root.Version != last) changes++;
            last = Sides(team).Root.Version;
        }
        // At 60 frames a second, 180 frames are three seconds, so about three changes are due,
        // with one either way for where the seconds fall. A panel rewritten every frame would
        // count 180.
        Assert.InRange(changes, 2, 4);
    }

    /// <summary>
    /// At each stage the sides show, every text of theirs reads on what is drawn behind it (the canvas's own too, in the
    /// same window), and each panel's pieces lie apart inside it.
    /// </summary>
    [Fact]
    public void Every_text_of_the_sides_reads_on_its_background_and_no_piece_overlaps_at_every_stage()
    {
        var pairs = new List<ContrastTests.Pair>();
        var faults = new List<string>();
        // Only collects, without asserting, so one run reports the problems of all stages
        // together.
        void Look(GameHarness game)
        {
            pairs.AddRange(ContrastTests.Pairs(game.Session.Sides.Root));
            pairs.AddRange(ContrastTests.Pairs(game.Root));
            faults.AddRange(SidePieces.Faults(game.Session.Sides));
        }

        var empty = new GameHarness(service: server.BaseAddress);
        empty.Settle();
        Wide(empty);
        Look(empty);

        var normal = PlayFlow.Started(server.BaseAddress, players: ["Ann", "Bob", "Cleo", "Dan"]);
        normal.Gui.IsInfoNormal = true;
        Wide(normal);
        Look(normal);
        PlayFlow.ToCatalogue(normal, 0);
        PlayFlow.StartTheme(normal, PlayFlow.ThemeIndex(normal, "normal-five"));
        for (int card = 0; card < 4; card++)
        {
            Look(normal);
            normal.Gui.Normal.Continue();
            normal.Seconds(0.8);
        }

        var team = TeamGameFlow.OnTeamList(server.BaseAddress, 2, 2);
        Wide(team);
        Look(team);
        TeamGameFlow.StartGame(team);
        TeamGameFlow.TurnTicking(team, 0);
        Look(team);
        // Runs the turn down to its last seconds, when the countdown turns to CoralDark, one more
        // text colour to judge on the panel.
        team.Seconds(TeamGameFlow.TurnSeconds - 2);
        Assert.Equal(Palette.CoralDark, team.Session.Sides.Progress.Card!.Find("Countdown")!.Label!.Color);
        Look(team);

        // The canvas alone could supply the number of pairs AssertReadable asks for, so this makes
        // sure the players' panel was among those looked at. A pair's path leaves out the root's
        // name and so starts with the card's.
        Assert.Contains(pairs, p => p.Where.StartsWith(RosterSideModule.CardName, StringComparison.Ordinal));
        ContrastTests.AssertReadable(pairs);
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }
}
