/*
 * Plays a team game whose bunches run out, with a scripted server that gives a different answer to
 * each request for more. Each tap on the ready screen takes the next bunch, asking the service
 * first if all are used. The test counts requests and reads the first row's text to tell which
 * bunch a turn got.
 */
using System.Text.Json;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.TeamGameFlow;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>The task bunches running out in the middle of a game, against a service whose answers are scripted.</summary>
public class TeamBunchRefreshTests
{
    private const string Theme = """{"status":200,"message":"ok","data":[{"id":1,"unique_id":"relay","title":"Relay","description":"d","image":"","type":"3"}]}""";

    /// <summary>A bunch answer: each named bunch has five one-point tasks "NAME task i".</summary>
    private static string Bunches(params string[] names) => JsonSerializer.Serialize(new
    {
        status = 200,
        message = "ok",
        winning_points = "100",
        data = names.Select(n => new { title = n, tasks = Enumerable.Range(0, 5).Select(i => new { task = $"{n} task {i}", point = 1 }) }),
    });

    /// <summary>
    /// Destroyed rows can still be listed under the parent, so they are skipped to reach the
    /// current turn's first row.
    /// </summary>
    private static string FirstTask(GameHarness game) => TaskModule.RowOf(game.Gui.curruntParent.Children.First(r => !r.IsDestroyed)).Text.Text;

    [Fact]
    public void Used_up_bunches_are_asked_for_again_and_an_answer_without_any_keeps_the_ready_screen_until_the_next_tap()
    {
        using var server = new ScriptedServer();
        server.Answer("v1/get_theme", 200, Theme);
        // n is the number of the request, counted from 1; the third answer is well formed but
        // holds no bunch.
        server.Answer("v1/get_bunch", n => (200, n switch
        {
            1 => Bunches("first"),
            2 => Bunches("second", "third"),
            3 => Bunches(),
            _ => Bunches("fourth"),
        }));
        var game = OnTeamList(new GameHarness(service: server.BaseAddress, turnSeconds: TurnSeconds), "relay", 2, 2);
        StartGame(game);
        var seen = new List<(string Task, int Requests)>();
        for (int turn = 0; turn < 3; turn++)
        {
            TurnTicking(game);
            seen.Add((FirstTask(game), server.Count("v1/get_bunch")));
            game.Seconds(TurnSeconds);
            // Three taps lead from the time-up screen through checking and the interim score to
            // the next ready screen.
            Next(game);
            Next(game);
            Next(game);
        }
        // The second turn triggers request 2, which brings two bunches, so the third turn needs no
        // request.
        Assert.Equal([("first task 0", 1), ("second task 0", 2), ("third task 0", 2)], seen);
        Assert.Equal(2, game.Gui.TaskNo);

        Next(game);
        game.Seconds(3);
        game.Settle();

        Assert.Equal("AreYouReadyScreen", game.Screen);
        Assert.Equal(3, server.Count("v1/get_bunch"));
        Assert.True(game.Platform.Log.Contains("message bar: No Data Found"));
        Assert.False(game.Api.LoadingBar.Active);
        Assert.Equal(2, game.Gui.TaskNo);
        // Red1, Blue1 and Red2 have played; the empty answer leaves Blue2 on turn.
        Assert.Equal("Blue2 from Blue, are you ready?", game.Gui.AreyouReadyText.Text);

        Next(game);

        Assert.Equal("TaskScreen", game.Screen);
        Assert.Equal(4, server.Count("v1/get_bunch"));
        Assert.Equal("fourth task 0", FirstTask(game));
        // The new answer restarts the count at 0 and this turn takes its first bunch.
        Assert.Equal(1, game.Gui.TaskNo);
    }
}
