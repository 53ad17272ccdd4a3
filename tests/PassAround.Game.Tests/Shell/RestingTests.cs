/*
 * Brings a game on the content server to a chosen screen, waits out its transitions and then
 * checks that the scene and the loop are idle. Reach walks the usual path from the start screen
 * and stops at the screen asked for, so each later screen also covers leftovers of those passed on
 * the way. The second test follows a single start screen tween across the change of screen.
 */
using PassAround.Game.Tests.Modes.Team;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// Once a screen's transitions end, nothing it started keeps moving: the scene stays as drawn, no tween that can be
/// seen runs, and nothing asks for the next frame, so the window can rest.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class RestingTests(ContentServerFixture server)
{
    /// <summary>
    /// CategoriesScreenWheel is a case of this test, not the name expected on screen: it picks mode
    /// 1 in Reach, and the suffix is cut off before the name is compared.
    /// </summary>
    public static TheoryData<string> Screens => ["EnteringPlayersScreen", "GameModeScreen", "CategoriesScreen", "NormalQuestionScreen", "CategoriesScreenWheel", "ManageTeamScreen"];

    private GameHarness Reach(string screen)
    {
        if (screen == "ManageTeamScreen") return TeamGameFlow.OnTeamList(server.BaseAddress, 2, 2);
        var game = PlayFlow.Started(server.BaseAddress);
        game.Gui.IsInfoNormal = true;
        game.Gui.IsInfoSpin = true;
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        game.Gui.CheckEnteringScreenTotalPlayer();
        game.Frames(1);
        if (screen == "EnteringPlayersScreen") return game;
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.5);
        if (screen == "GameModeScreen") return game;
        // The wheel case presses mode 1; CategoriesScreen and NormalQuestionScreen go through mode
        // 0.
        game.Press($"OnSelectModeButtonClick({(screen == "CategoriesScreenWheel" ? 1 : 0)})");
        game.Settle();
        game.Seconds(0.5);
        if (screen != "NormalQuestionScreen") return game;
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "normal-five"));
        return game;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_whose_transitions_ended_moves_nothing_and_asks_for_no_frames(string screen)
    {
        var game = Reach(screen);
        Assert.StartsWith(screen.Replace("Wheel", ""), game.Screen);
        game.Seconds(3);
        // Taken after three seconds, so transitions are over and a different number two seconds
        // later means something still changes the scene.
        var version = game.Root.Version;

        game.Seconds(2);

        var loop = game.Session.Loop;
        // Tweens on targets out of sight may go on; the names are collected so that a failure says
        // which node still moves.
        var seen = loop.Tweens.Active.Where(t => !t.Finished && PassAround.Engine.Scene.Sight.IsSeen(t.Target)).Select(t => t.Target.Name);
        Assert.Empty(seen);
        Assert.False(loop.Tweens.MovesSeen);
        Assert.Equal(version, game.Root.Version);
        // Zero would mean the loop wants its next frame right away.
        Assert.NotEqual(0, loop.NextDue());
    }

    [Fact]
    public void The_start_screen_hint_stops_bobbing_when_the_start_screen_is_left()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        game.Seconds(1);
        var hint = game.Session.Animator.StartScreenAddPLayerNotification;
        // Without this check the last one would also pass if the hint had never moved.
        Assert.True(game.Session.Loop.Tweens.IsTweening(hint));

        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(1);

        Assert.False(game.Session.Loop.Tweens.IsTweening(hint));
    }
}
