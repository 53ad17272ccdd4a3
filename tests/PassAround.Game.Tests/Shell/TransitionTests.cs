/*
 * Calls the animator's forward and backward transitions directly and checks the screen name, nodes
 * and tweens they leave. Gui.OpenPanelName is both input and result: a test sets it to choose the
 * transition, and the backward call may replace it with the name the game rests on, which the
 * harness reports as Screen. The name is right as soon as the call returns, but moves and hiding
 * take game time, so tests step frames before checking those.
 */
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

public class TransitionTests
{
    [Theory]
    [InlineData("WarningScreen")]
    [InlineData("loadingbar")]
    [InlineData("NoSuchScreen")]
    public void Forward_transition_without_a_row_moves_nothing(string name)
    {
        var game = new GameHarness();
        game.Seconds(1);
        // No frame runs between the two readings, so a difference could come only from the call
        // itself.
        var before = game.Session.Loop.Tweens.Count;
        // The tween count alone would miss a node changed directly, so the scene's version is
        // compared too.
        var version = game.Root.Version;
        game.Gui.OpenPanelName = name;

        game.Session.Animator.AnimationForword();

        Assert.Equal(before, game.Session.Loop.Tweens.Count);
        Assert.Equal(version, game.Root.Version);
        Assert.Equal(name, game.Screen);
    }

    /// <summary>
    /// Names for a particular way back collapse to the plain screen name, as GameModeScreenBack
    /// does to GameModeScreen. WheelQuestionScreen goes on to a different screen, and the last two
    /// rows keep their name.
    /// </summary>
    [Theory]
    [InlineData("CategoriesScreenWheel", "CategoriesScreen")]
    [InlineData("CategoriesScreenteamback", "CategoriesScreen")]
    [InlineData("GameModeScreenBack", "GameModeScreen")]
    [InlineData("ManageTeamScreenRulesBack", "ManageTeamScreen")]
    [InlineData("ManageTeamScreenTeamOpetion", "ManageTeamScreen")]
    [InlineData("ManageTeamScreenTask", "ManageTeamScreen")]
    [InlineData("spineWheelScreenEditBack", "spineWheelScreen")]
    [InlineData("spineWheelQuestionPlayerAdd", "WheelQuestionScreenAdd")]
    [InlineData("TaskScreenAreYouSure", "TaskScreen")]
    [InlineData("WheelQuestionScreen", "GameModeScreen")]
    [InlineData("EnteringPlayersScreen", "EnteringPlayersScreen")]
    [InlineData("StartScreen", "StartScreen")]
    public void Backward_transition_leaves_a_resting_name(string name, string resting)
    {
        var game = new GameHarness();
        // Two is the minimum the players warning asks for; with one, a backward call can end on
        // WarningScreen instead, as the editor test below shows.
        game.Gui.playercount = 2;
        game.Gui.OpenPanelName = name;

        game.Session.Animator.AnimationBackWord();

        Assert.Equal(resting, game.Screen);
    }

    [Fact]
    public void Back_to_the_catalogue_without_a_card_moves_only_the_catalogue()
    {
        var game = new GameHarness();
        game.Seconds(1);
        var anim = game.Session.Animator;
        Assert.Null(game.Gui.CurrenctNormalQuestion);
        game.Gui.OpenPanelName = "CategoriesScreen";

        game.Session.Animator.AnimationBackWord();

        // Finished tweens are filtered out, and targets are made distinct because one node can
        // have several tweens.
        var moving = game.Session.Loop.Tweens.Active.Where(t => !t.Finished).Select(t => t.Target).Distinct().ToList();
        Assert.Contains(anim.CategoriesScreenScrollBar, moving);
        // The hint bubble is allowed because its endless bobbing from the start screen is still
        // running.
        Assert.All(moving, n => Assert.True(n == anim.CategoriesScreenScrollBar || n == anim.StartScreenAddPLayerNotification));
        Assert.True(anim.CategoriesScreenTopButtons.Active);
        game.Seconds(0.5);
        Assert.Equal(0, anim.CategoriesScreenScrollBar.X, 3);
    }

    [Fact]
    public void Leaving_a_question_card_for_the_catalogue_moves_the_card_away_and_hides_it()
    {
        var game = new GameHarness();
        var card = game.Gui.NormalQuestionScreens[2];
        game.Gui.CurrenctNormalQuestion = card;
        game.Gui.OpenPanelName = "NormalQuestionScreen";
        // The card is brought in first, so that the checks after the backward call show a real
        // change: X from 0 to 1500 and inner scale from 1 to 0.5.
        game.Session.Animator.AnimationForword();
        game.Seconds(0.6);
        Assert.True(card.Active);
        Assert.Equal(0, card.X, 3);
        Assert.Equal(1, card.GetChild(0).GetChild(1).Scale.X, 3);

        game.Gui.OpenPanelName = "CategoriesScreen";
        game.Session.Animator.AnimationBackWord();
        game.Seconds(0.5);

        Assert.False(card.Active);
        Assert.Equal(1500, card.X, 3);
        Assert.Equal(0.5, card.GetChild(0).GetChild(1).Scale.X, 3);
    }

    [Fact]
    public void Closing_the_editor_over_a_wheel_question_with_one_player_shows_the_notice_and_keeps_the_editor()
    {
        var game = new GameHarness();
        game.Gui.playercount = 1;
        game.Gui.spineWheelPlayerAdd.Active = true;
        game.Gui.OpenPanelName = "WheelQuestionScreenAdd";

        game.Session.Animator.AnimationBackWord();

        Assert.Equal("WarningScreen", game.Screen);
        // CurrentString keeps the name of the screen under the notice, while Screen already
        // reports the notice.
        Assert.Equal("WheelQuestionScreenAdd", game.Gui.CurrentString);
        Assert.Equal("Please  Select minimum 2 players to start game!", game.Gui.WarningText.Text);
        // Waiting half a second would expose an editor that is hidden only at the end of a move.
        game.Seconds(0.5);
        Assert.True(game.Gui.spineWheelPlayerAdd.Active);
    }

    [Fact]
    public void Leaving_a_wheel_question_ends_on_the_mode_choice_with_the_level_reset_and_the_marker_stopped()
    {
        var game = new GameHarness();
        // Read before the round starts, so equality at the end shows that no frame hook of the
        // round outlives it.
        var hooksBefore = game.Session.Loop.FrameHookCount;
        foreach (var name in new[] { "Ann", "Bob" }) game.Gui._mydata._otherplayerName.Add(new PassAround.Game.Roster.Player { PlayerName = name });
        game.Gui.selectedMode = 1;
        var round = game.Gui.StartWheelRound();
        game.Gui.startDot();
        var card = game.Gui.Screens.WheelCards[1].Parts;
        // The card is shown by hand instead of through a spin, so the test depends only on the
        // state the backward call finds.
        card.Card.Active = true;
        card.Card.Opacity = 1;
        game.Gui.CurrenctNormalQuestion = card.Card;
        game.Gui.questionType.questionNumber = 3;
        game.Gui.spineWheelScreen.Active = true;
        game.Gui.OpenPanelName = "WheelQuestionScreen";
        game.Seconds(0.3);
        // Confirms the marker is moving beforehand; otherwise the later check that it stopped
        // would prove nothing.
        Assert.True(round.Indicator.IsSwinging);

        game.Session.Animator.AnimationBackWord();
        game.Seconds(0.6);

        Assert.Equal("GameModeScreen", game.Screen);
        Assert.Equal(0, game.Gui.questionType.questionNumber);
        Assert.True(round.IsStopped);
        Assert.False(round.Indicator.IsSwinging);
        Assert.Null(game.Gui.CurrentWheelRound);
        Assert.Equal(hooksBefore, game.Session.Loop.FrameHookCount);
        Assert.False(game.Gui.spineWheelScreen.Active);
        Assert.True(game.Gui.GameModeScreen.Active);
        Assert.False(card.Card.Active);
        Assert.False(card.DoneButton.Button!.Interactable);
    }
}
