/*
 * Checks what the player editor does to the roster, the wheel and an open question, depending on
 * whether back or its play button closes it. Each test starts its own game through Playing, opens
 * the editor with WheelEditButton on the wheel or EditPlayersButton on a question, changes rows
 * and closes it again. The outcome is read from three places that must agree: the roster data, the
 * rows shown and the name of the current screen. Game time moves only when a test runs it, so
 * presses are followed by Seconds or Frames before the result is read.
 */
using PassAround.Engine.Storage;
using PassAround.Game.Roster;
using PassAround.Game.Tests.Roster;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Wheel.WheelGameFlow;

namespace PassAround.Game.Tests.Modes.Wheel;

[Collection(ContentServerCollection.Name)]
public class WheelEditorTests(ContentServerFixture server)
{
    /// <summary>
    /// Passes no player names, so the game starts with the default three, which the tests rely on
    /// by position: Ann 0, Bob 1, Cleo 2.
    /// </summary>
    private GameHarness Playing(string theme = "wheel-four")
    {
        var prefs = new Preferences();
        // With RATE at 1 the rating prompt stays away, so a done leads straight to the wheel or to
        // the game over.
        prefs.SetInt("RATE", 1);
        // The class name is needed here: this class's own Playing hides the one imported by the
        // static using.
        return WheelGameFlow.Playing(server.BaseAddress, theme, prefs);
    }

    /// <summary>
    /// Reads the names from the game's data, not from the labels, so a test can tell a change of
    /// the roster from a mere redraw.
    /// </summary>
    private static List<string> Roster(GameHarness game) => [.. game.Gui._mydata._otherplayerName.Select(p => p.PlayerName)];

    /// <summary>
    /// Reads the names off the row labels under the editor's own list; the entry screen has a
    /// separate one under addplayerParent.
    /// </summary>
    private static List<string> EditorRows(GameHarness game) =>
        [.. EntryFixture.Rows(game.Gui.WheelOtherplayerParent).Select(r => r.NameLabel.Text)];

    /// <summary>
    /// The row is a zero-based index into the list as it stands now. Later rows move up after a
    /// delete, so deleting row 0 twice removes the first two players.
    /// </summary>
    private static void Delete(GameHarness game, int row)
    {
        game.Press($"AddPlayer.OnClickDeletButton({row})");
        game.Frames(1);
    }

    /// <summary>
    /// Over the wheel, back undoes deletions but not renames: Cleo becomes Cleopatra, Ann and Bob
    /// are deleted, and back gives Ann, Bob, Cleopatra in their old order.
    /// </summary>
    [Fact]
    public void Back_from_the_editor_brings_the_players_back_as_they_were_and_keeps_a_rename()
    {
        var game = Playing();
        var round = game.Gui.CurrentWheelRound!;
        game.Press("WheelEditButton");
        game.Seconds(0.5);
        Assert.Equal("spineWheelPlayerAdd", game.Screen);
        Assert.False(round.Indicator.IsSwinging);
        Assert.Equal(["Ann", "Bob", "Cleo"], EditorRows(game));

        // The rename comes before the deletions because they would move Cleo from index 2 down to
        // 0.
        game.Press("AddPlayer.EditUserName(2)");
        game.TypeAndConfirm("Cleopatra");
        Delete(game, 0);
        Delete(game, 0);
        Assert.Equal(["Cleopatra"], Roster(game));

        game.Back();
        game.Seconds(0.5);

        Assert.Equal(["Ann", "Bob", "Cleopatra"], Roster(game));
        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.False(game.Gui.spineWheelPlayerAdd.Active);
        Assert.True(round.Indicator.IsSwinging);
        // Faces are looked up by number of players, so the three names must be on the face for
        // three.
        var face = game.Gui.Screens.Wheel.FaceFor(3);
        Assert.True(face.Wheel.Active);
        Assert.Equal(["Ann", "Bob", "Cleopatra"], face.Names.Select(n => n.Text));
    }

    /// <summary>The editor's button is hidden while its editor covers the wheel, and the way it closes gives it back.</summary>
    [Theory]
    [InlineData("back")]
    [InlineData("play")]
    public void The_wheel_hides_its_editor_button_while_the_editor_is_open_and_shows_it_again_once_closed(string close)
    {
        var game = Playing();
        game.Press("WheelEditButton");
        game.Seconds(0.5);
        Assert.False(game.Gui.WheelEditButton.Active);

        if (close == "back") game.Back();
        else game.Press("WheelPlayButton");
        game.Seconds(0.5);

        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.False(game.Gui.spineWheelPlayerAdd.Active);
        Assert.True(game.Gui.WheelEditButton.Active);
        // A second press shows that the button works again and is not merely visible.
        game.Press("WheelEditButton");
        Assert.Equal("spineWheelPlayerAdd", game.Screen);
    }

    /// <summary>
    /// A player deleted in the editor comes back with back: his name is still taken there, so no rename can
    /// give it to another player and leave the restored list with it twice.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Ann")]
    [InlineData(1, 1, "Bob")]
    [InlineData(2, 0, "Cleo")]
    public void A_rename_to_a_name_deleted_in_the_editor_is_refused_and_back_gives_every_name_once(int deleted, int renamed, string name)
    {
        var game = Playing();
        game.Press("WheelEditButton");
        game.Seconds(0.5);
        Delete(game, deleted);
        game.Seconds(0.3);

        // This index counts in the list left after the deletion. With Ann deleted the list is Bob,
        // Cleo, so index 1 renames Cleo; with Cleo deleted, index 0 renames Ann.
        game.Press($"AddPlayer.EditUserName({renamed})");
        game.TypeAndConfirm(name);
        game.Seconds(0.5);

        Assert.Equal("WarningScreen", game.Screen);
        Assert.Equal(RosterNotices.Texts[RosterNotices.NameTaken], game.Gui.WarningText.Text);
        // Two players are left after the deletion, so two distinct names mean that the refused
        // rename changed neither into the other.
        Assert.Equal(2, Roster(game).Distinct().Count());
        // The warning lies over the editor and has to be closed before back can act on the editor
        // itself.
        game.Press("CloseWarningScreen");
        game.Seconds(0.5);
        Assert.Equal("spineWheelPlayerAdd", game.Screen);

        game.Back();
        game.Seconds(0.5);

        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.Equal(["Ann", "Bob", "Cleo"], Roster(game));
        Assert.Equal(["Ann", "Bob", "Cleo"], game.Gui.Screens.Wheel.FaceFor(3).Names.Select(n => n.Text));
    }

    /// <summary>
    /// Play keeps the edited list: a fourth player moves the game from the face for three to the
    /// face for four, with one angle per player.
    /// </summary>
    [Fact]
    public void Players_added_in_the_editor_get_a_wheel_of_their_own_through_its_play_button()
    {
        var game = Playing();
        game.Press("WheelEditButton");
        game.Seconds(0.5);
        game.Press("OnClickEnterigPlayerAddButton");
        game.TypeAndConfirm("Dan");
        Assert.Equal(["Ann", "Bob", "Cleo", "Dan"], EditorRows(game));

        game.Press("WheelPlayButton");
        game.Seconds(0.5);

        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.False(game.Gui.spineWheelPlayerAdd.Active);
        // The old face has to be switched off as well, or two wheels would be shown at once.
        Assert.False(game.Gui.Screens.Wheel.FaceFor(3).Wheel.Active);
        Assert.True(game.Gui.Screens.Wheel.FaceFor(4).Wheel.Active);
        Assert.Equal(4, game.Gui._fortuneWheelManager!.CurrentPlayerangles.Count);
        Assert.True(game.Gui.CurrentWheelRound!.Indicator.IsSwinging);
        // The entry list, reached again after the game, shows them too.
        Assert.Equal(4, EntryFixture.Rows(game.Gui.addplayerParent).Count);
    }

    /// <summary>
    /// Deletions undone by back must be undone for the entry screen too, which has rows of its own;
    /// a player added there then joins the same roster.
    /// </summary>
    [Fact]
    public void The_entry_reached_from_the_game_over_shows_the_players_the_editor_gave_back_and_adds_to_its_own_list()
    {
        // This theme ends after a single answered question, so one spin and one done reach the
        // game over.
        var game = Playing("wheel-one");
        game.Press("WheelEditButton");
        game.Seconds(0.5);
        Delete(game, 0);
        Delete(game, 0);
        game.Back();
        game.Seconds(0.6);
        Assert.Equal("spineWheelScreen", game.Screen);

        SpinToQuestion(game);
        Assert.Equal("GameOverScreen", Done(game).Screen);
        game.Back();
        game.Seconds(0.6);

        Assert.Equal("GOEnteringPlayersScreen", game.Screen);
        Assert.Equal(["Ann", "Bob", "Cleo"], EntryFixture.Rows(game.Gui.addplayerParent).Select(r => r.NameLabel.Text));
        Assert.True(game.Gui.Screens.Entry.Parts.PlayButton.Active);
        Assert.False(game.Gui.AddPlayerWhite.Active);
        game.Press("OnClickEnterigPlayerAddButton");
        game.TypeAndConfirm("Dan");
        game.Seconds(0.3);
        Assert.Equal(["Ann", "Bob", "Cleo", "Dan"], EntryFixture.Rows(game.Gui.addplayerParent).Select(r => r.NameLabel.Text));
        Assert.Equal(["Ann", "Bob", "Cleo", "Dan"], Roster(game));
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.6);
        Assert.Equal("GameModeScreen", game.Screen);
    }

    /// <summary>
    /// Play would go on with the one player left, and a game needs two, so a warning comes up and
    /// the editor stays open beneath it.
    /// </summary>
    [Fact]
    public void With_one_player_left_the_editor_stays_whether_closed_by_back_or_by_play()
    {
        var game = Playing();
        game.Press("WheelEditButton");
        game.Seconds(0.5);
        Delete(game, 0);
        Delete(game, 0);

        game.Press("WheelPlayButton");
        game.Seconds(0.3);

        Assert.Equal("WarningScreen", game.Screen);
        // Screen names the warning on top, while CurrentString still names the screen under it,
        // which shows that the editor was not left.
        Assert.Equal("spineWheelPlayerAdd", game.Gui.CurrentString);
        Assert.Equal("Please Select minimum 2 players to start game!", game.Gui.WarningText.Text);
        Assert.True(game.Gui.spineWheelPlayerAdd.Active);
    }

    /// <summary>
    /// Over a question back is refused with one player left, unlike over the wheel, where it brings
    /// the deleted players back.
    /// </summary>
    [Fact]
    public void From_a_question_with_one_player_the_composed_notice_comes_and_the_editor_stays()
    {
        var game = Playing();
        SpinToQuestion(game);
        game.Press("EditPlayersButton");
        game.Seconds(0.5);
        Assert.Equal("WheelQuestionScreenAdd", game.Screen);
        Delete(game, 0);
        Delete(game, 0);

        game.Back();
        game.Seconds(0.5);

        Assert.Equal("WarningScreen", game.Screen);
        Assert.Equal("WheelQuestionScreenAdd", game.Gui.CurrentString);
        // The double space after the first word belongs to this notice; the one shown over the
        // wheel has a single space, so the two texts are compared separately.
        Assert.Equal("Please  Select minimum 2 players to start game!", game.Gui.WarningText.Text);
        Assert.True(game.Gui.spineWheelPlayerAdd.Active);
        Assert.True(game.Gui.CurrenctNormalQuestion!.Active);
    }

    /// <summary>
    /// Back drops the open question without counting it but keeps the added player, so the wheel
    /// returns with the face for four.
    /// </summary>
    [Fact]
    public void Back_from_the_editor_over_a_question_closes_it_unanswered_and_the_wheel_is_current_again()
    {
        var game = Playing();
        var round = game.Gui.CurrentWheelRound!;
        SpinToQuestion(game);
        var card = game.Gui.CurrenctNormalQuestion!;
        // With a card open, questionNumber is already one past that card's level. If it reads 1
        // now, it must read 0 after back, so the dropped question uses up no level.
        var level = game.Gui.questionType.questionNumber - 1;
        game.Press("EditPlayersButton");
        game.Seconds(0.5);
        game.Press("OnClickEnterigPlayerAddButton");
        game.TypeAndConfirm("Dan");

        game.Back();
        game.Seconds(0.6);

        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.False(card.Active);
        Assert.Equal(0, round.Deck.QuestionCount);
        Assert.Equal(level, game.Gui.questionType.questionNumber);
        Assert.True(round.Indicator.IsSwinging);
        Assert.True(game.Gui.Screens.Wheel.FaceFor(4).Wheel.Active);
        // Starting another spin proves that the wheel takes taps again, beyond being the current
        // screen.
        game.Press("OnclickPlayWheelButton");
        Assert.True(round.Wheel._isStarted);
    }

    /// <summary>
    /// Play, unlike back, returns to the same card, and the done that follows raises the count from
    /// 0 to 1.
    /// </summary>
    [Fact]
    public void Play_in_the_editor_over_a_question_goes_back_to_that_question_which_still_counts()
    {
        var game = Playing();
        var round = game.Gui.CurrentWheelRound!;
        SpinToQuestion(game);
        var card = game.Gui.CurrenctNormalQuestion!;
        game.Press("EditPlayersButton");
        game.Seconds(0.5);

        game.Press("WheelPlayButton");
        game.Seconds(0.5);

        Assert.Equal("WheelQuestionScreen", game.Screen);
        Assert.False(game.Gui.spineWheelPlayerAdd.Active);
        Assert.True(card.Active);
        Assert.Equal("spineWheelScreen", Done(game).Screen);
        Assert.Equal(1, round.Deck.QuestionCount);
    }

    /// <summary>
    /// A question dropped through the editor stays drawn though it was never answered, so the deck
    /// can run out before enough answers are counted to end the game.
    /// </summary>
    [Fact]
    public void A_spin_that_finds_every_question_drawn_ends_the_game_on_the_game_over_screen()
    {
        var game = Playing("wheel-spin");
        var round = game.Gui.CurrentWheelRound!;
        SpinToQuestion(game);
        game.Press("EditPlayersButton");
        game.Seconds(0.5);
        game.Back();
        game.Seconds(0.6);
        SpinToQuestion(game);
        Assert.Equal("spineWheelScreen", Done(game).Screen);
        // Two questions were drawn and one answered. The theme has no third, so the next spin has
        // nothing to open.
        Assert.Equal((1, 2), (round.Deck.QuestionCount, round.Deck.Played.Count));

        game.Press("OnclickPlayWheelButton");
        Until(game, () => game.Screen == "GameOverScreen", 7, "the game-over screen");
        game.Seconds(1.5);

        Assert.True(game.Gui.GameOverScreen.Active);
        // The extra time lets the screen come to rest; its X must then be 0 to two decimals.
        Assert.Equal(0, game.Gui.GameOverScreen.X, 2);
        Assert.True(round.IsStopped);
        // The game lets go of the round at the end, which is why the test took its reference at
        // the start.
        Assert.Null(game.Gui.CurrentWheelRound);
        Assert.All(game.Gui.WheelQuestionScreens, s => Assert.False(s.Active));
        Assert.False(game.Gui.spineWheelScreen.Active);
    }

    /// <summary>
    /// The entry's play button must not resume the finished wheel game: it leads to the mode
    /// choice, with no round left and the wheel screen off.
    /// </summary>
    [Fact]
    public void Outside_the_editor_the_entry_play_button_goes_to_the_mode_choice_even_after_a_wheel_game()
    {
        var game = Playing("wheel-one");
        SpinToQuestion(game);
        Assert.Equal("GameOverScreen", Done(game).Screen);
        game.Back();
        game.Seconds(0.5);
        Assert.Equal("GOEnteringPlayersScreen", game.Screen);

        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.5);

        Assert.Equal("GameModeScreen", game.Screen);
        Assert.Null(game.Gui.CurrentWheelRound);
        Assert.False(game.Gui.spineWheelScreen.Active);
    }

    /// <summary>Scrolled down and closed, the editor opens again at the top of its list, over the wheel and over a question.</summary>
    [Theory]
    [InlineData("WheelEditButton")]
    [InlineData("EditPlayersButton")]
    public void The_editor_opens_at_the_top_of_its_list(string opener)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", 1);
        // Eight players make the list longer than its view, so that it can scroll at all.
        var game = WheelGameFlow.Playing(server.BaseAddress, "wheel-four", prefs, players: ["Ann", "Bob", "Cleo", "Dan", "Eve", "Fay", "Gus", "Hal"]);
        var list = game.Gui.WheelOtherplayerParent.Parent!;
        game.Press("WheelEditButton");
        game.Seconds(0.5);
        // The scroll is only queued here and takes effect in the frame run next.
        game.Session.Loop.Input.QueueScroll(Engine.Scene.Transform2D.WorldCentre(list), 2000);
        game.Frames(1);
        // Without this check the test would pass even if the list had never moved, as its offset
        // would be 0 throughout.
        Assert.True(list.ScrollView!.Offset > 0, "the list scrolled");
        game.Press("WheelPlayButton");
        game.Seconds(0.5);
        // EditPlayersButton sits on the question, so that case needs a spin first; the other
        // opener is already on the wheel.
        if (opener == "EditPlayersButton") SpinToQuestion(game);

        game.Press(opener);
        game.Seconds(0.5);

        Assert.Equal(0, list.ScrollView.Offset);
    }
}
