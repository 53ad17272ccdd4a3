/*
 * Plays the cycle of spin, question and done, and checks what the player sees and hears at each
 * step. SpinToQuestion and Done carry a game through whole turns, while tests about the spin
 * itself press the wheel's button and run the frames on their own. Drawing and answering are
 * counted apart: a spin adds to the deck's Played, and only done raises QuestionCount, which leads
 * to the prompt and the game over. The round is fetched once at the start and kept, so its state
 * can still be read after the game has ended.
 */
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Modes.Wheel;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Wheel.WheelGameFlow;

namespace PassAround.Game.Tests.Modes.Wheel;

[Collection(ContentServerCollection.Name)]
public class WheelGameTests(ContentServerFixture server)
{
    /// <summary>
    /// A rate of 0 lets the rating prompt come up, and 1 keeps it away.
    /// </summary>
    private static Preferences Rated(int rate)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", rate);
        return prefs;
    }

    /// <summary>What each done leads to: the screen, and "prompt" when the rating prompt is up over it (then skipped).</summary>
    [Theory]
    [InlineData("wheel-one", 0, new[] { "GameOverScreen" })]
    [InlineData("wheel-four", 0, new[] { "spineWheelScreen", "prompt", "spineWheelScreen", "GameOverScreen" })]
    [InlineData("wheel-four", 1, new[] { "spineWheelScreen", "spineWheelScreen", "spineWheelScreen", "GameOverScreen" })]
    [InlineData("wheel-spin", 0, new[] { "prompt", "GameOverScreen" })]
    public void The_game_counts_answered_questions_and_prompts_halfway_only_while_rating_is_wanted(string theme, int rated, string[] expected)
    {
        var game = Playing(server.BaseAddress, theme, Rated(rated));
        var round = game.Gui.CurrentWheelRound!;
        var seen = new List<string>();

        // The expected list also sets the number of dones. The prompt replaces the second of four
        // in wheel-four and the first of two in wheel-spin; wheel-one ends at its only done, with
        // no halfway to prompt at.
        for (int answered = 0; answered < expected.Length; answered++)
        {
            SpinToQuestion(game);
            // Drawn and shown, but only done counts it.
            Assert.Equal(answered, round.Deck.QuestionCount);
            // The question just opened is already in Played, so this runs one ahead of the
            // answered count until done is pressed.
            Assert.Equal(answered + 1, round.Deck.Played.Count);

            var (screen, prompt) = Done(game);
            seen.Add(prompt ? "prompt" : screen);
            if (prompt)
            {
                // The prompt lies over the question, so the screen name does not change until the
                // prompt is skipped.
                Assert.Equal("WheelQuestionScreen", screen);
                game.Press("onclickRateShipButton");
                game.Seconds(0.6);
                Assert.False(game.Gui.WheelRateorDrinkScreen.Active);
            }
            // This holds after a skipped prompt as well as after a plain done: unless the game is
            // over, the wheel must be ready for another spin.
            if (seen[^1] != "GameOverScreen")
            {
                Assert.Equal("spineWheelScreen", game.Screen);
                Assert.True(round.Indicator.IsSwinging);
            }
        }

        Assert.Equal(expected, seen);
        Assert.True(game.Gui.GameOverScreen.Active);
        Assert.True(round.IsStopped);
        Assert.Equal(0, game.Gui.questionType.questionNumber);
    }

    /// <summary>
    /// Follows one spin through its timed stages: buttons locked, wheel stopped with the sector
    /// lit, question open with done locked, then everything released.
    /// </summary>
    [Fact]
    public void A_spin_picks_a_sector_lights_it_and_opens_its_question_naming_that_player_first()
    {
        var game = Playing(server.BaseAddress, "wheel-four", Rated(1), players: ["Ann", "Bob", "Cleo", "Dan", "Eve"]);
        var round = game.Gui.CurrentWheelRound!;
        var face = game.Gui.Screens.Wheel.FaceFor(5);
        Assert.True(face.Wheel.Active);
        Assert.Equal(["Ann", "Bob", "Cleo", "Dan", "Eve"], face.Names.Select(n => n.Text));

        game.Press("OnclickPlayWheelButton");
        Assert.False(game.Gui.WheelButton.Button!.Interactable);
        Assert.False(game.Gui.WheelEditButton.Button!.Interactable);
        Assert.Equal(WheelModule.Places.ButtonWaiting, game.Gui.WheelButton.Opacity);
        Until(game, () => !round.Wheel._isStarted, 7, "the wheel to stop");

        // Read right after the stop, while the wheel is still the current screen and the sector is
        // lit.
        var chosen = round.Wheel.selectedIndex;
        Assert.Equal(face.Names[chosen].Text, game.Gui.P_name);
        Assert.Equal(round.Wheel._finalAngle, game.Gui.Screens.Wheel.Parts.Spinner.Rotation.Z);
        // Works back from the resting angle to the sector under the pointer, so the player named
        // is the one the wheel visibly points at.
        Assert.Equal(chosen, WheelLayout.SectorAtPointer(5, round.Wheel._finalAngle));
        // Exactly one light may be on: a pick of 2 gives false, false, true, false, false.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == chosen), face.Highlights.Select(h => h.Active));
        Assert.Equal("spineWheelScreen", game.Screen);

        game.Seconds(1.05);
        Assert.Equal("WheelQuestionScreen", game.Screen);
        // The number has already moved on when the card opens, so the card's index is one less.
        // The monitor's stop is one more than that index: level 0 rests at stop 1.
        var level = game.Gui.questionType.questionNumber - 1;
        var card = game.Gui.Screens.WheelCards[level].Parts;
        Assert.Same(card.Card, game.Gui.CurrenctNormalQuestion);
        Assert.StartsWith(game.Gui.P_name, card.Text.Text, StringComparison.Ordinal);
        Assert.Equal(WheelModule.Places.IndicatorStops[level + 1], game.Gui.WheelScreenQuestionMonitor.X, 3);
        // Done ignores taps at first and takes them after the wait below, which is why
        // SpinToQuestion ends with the same 1.1 seconds.
        Assert.False(card.DoneButton.Button!.Interactable);

        game.Seconds(1.1);
        Assert.True(card.DoneButton.Button!.Interactable);
        Assert.True(game.Gui.WheelButton.Button!.Interactable);
        Assert.Equal(1, game.Gui.WheelButton.Opacity);
        Assert.Equal(1, card.Card.Opacity, 3);
        Assert.All(face.Highlights, h => Assert.False(h.Active));
    }

    /// <summary>
    /// The chosen player's banner goes once the wheel is back for the next spin: after done, and after the editor
    /// over the question closes it unanswered or plays on, the chosen player deleted there.
    /// </summary>
    [Theory]
    [InlineData("done")]
    [InlineData("chosen deleted, back")]
    [InlineData("chosen deleted, play, done")]
    public void Back_on_the_wheel_the_last_pick_is_no_longer_named(string way)
    {
        // Four players leave three after the deletion, enough for the editor to close without its
        // minimum-players warning.
        var game = Playing(server.BaseAddress, "wheel-four", Rated(1), players: ["Ann", "Bob", "Cleo", "Dan"]);
        var chosen = game.Gui.Screens.Wheel.Parts.Chosen;
        SpinToQuestion(game);
        var picked = game.Gui.P_name;
        Assert.Equal(picked, game.Gui.Screens.Wheel.Parts.ChosenName.Text);
        if (way != "done")
        {
            game.Press("EditPlayersButton");
            game.Seconds(0.5);
            // The wheel decides who is picked, so the row to delete is looked up by name.
            game.Press($"AddPlayer.OnClickDeletButton({game.Gui._mydata._otherplayerName.FindIndex(p => p.PlayerName == picked)})");
            game.Seconds(0.3);
            Assert.DoesNotContain(game.Gui._mydata._otherplayerName, p => p.PlayerName == picked);
            if (way.Contains("back", StringComparison.Ordinal)) game.Back();
            else game.Press("WheelPlayButton");
            game.Seconds(0.6);
        }
        // The case text steers the test: only the ways ending in done answer the question, while
        // the one ending in back has already closed it.
        if (way.EndsWith("done", StringComparison.Ordinal)) Done(game);

        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.False(Sight.IsSeen(chosen), $"the banner still names {game.Gui.Screens.Wheel.Parts.ChosenName.Text}");
    }

    [Fact]
    public void The_wheel_ticks_at_most_once_a_frame_ever_more_slowly_and_rings_once_when_it_stops()
    {
        var game = Playing(server.BaseAddress, "wheel-four", Rated(1), players: ["Ann", "Bob", "Cleo", "Dan", "Eve", "Fay", "Gus", "Hal"]);
        var round = game.Gui.CurrentWheelRound!;
        // Forgets the sounds made on the way to the wheel, so the counts below belong to this spin
        // alone.
        game.Sound.Played.Clear();
        game.Press("OnclickPlayWheelButton");
        var tickFrames = new List<int>();
        for (int frame = 0; round.Wheel._isStarted; frame++)
        {
            // The list of played sounds only grows during the spin, so the difference across one
            // frame gives that frame's ticks.
            var before = game.Sound.Played.Count(c => c == SoundClips.WheelTick);
            game.Frames(1);
            var ticks = game.Sound.Played.Count(c => c == SoundClips.WheelTick) - before;
            Assert.InRange(ticks, 0, 1);
            if (ticks == 1) tickFrames.Add(frame);
        }

        // 15 turns of 8 sectors pass the pointer, far more edges than frames at full speed.
        Assert.InRange(tickFrames.Count, 60, 8 * 15 + 8);
        // Frames between neighbouring ticks: ticks at frames 3, 5 and 9 give gaps of 2 and 4.
        var gaps = tickFrames.Zip(tickFrames.Skip(1), (a, b) => b - a).ToList();
        // Compares the shortest of the last three gaps with the longest in the middle third; with
        // 90 gaps that is numbers 87 to 89 against 30 to 59, counted from 0.
        Assert.True(gaps.TakeLast(3).Min() > gaps.Skip(gaps.Count / 3).Take(gaps.Count / 3).Max(),
            "the last ticks come further apart than those at full speed");
        Assert.Equal(1, game.Sound.Played.Count(c => c == SoundClips.WheelStop));
    }

    [Fact]
    public void Back_to_back_spins_start_where_the_last_one_stopped_so_the_wheel_never_jumps()
    {
        var game = Playing(server.BaseAddress, "wheel-four", Rated(1));
        var round = game.Gui.CurrentWheelRound!;
        var spinner = game.Gui.Screens.Wheel.Parts.Spinner;
        SpinToQuestion(game);
        Done(game);
        var stoppedAt = spinner.Rotation.Z;

        game.Press("OnclickPlayWheelButton");

        // The new spin starts from the same position with whole turns removed: a stop at 1234
        // degrees becomes a start at 154.
        Assert.Equal(stoppedAt % 360, round.Wheel._startAngle);
        // Whole turns do not show, so only the remainder counts. It may lie near 0 or near 360: a
        // difference of 359.5 is a step of half a degree, not a jump.
        var delta = Math.Abs(spinner.Rotation.Z - stoppedAt) % 360;
        Assert.True(delta < 1 || delta > 359, $"the wheel jumped by {delta} degrees");
    }
}
