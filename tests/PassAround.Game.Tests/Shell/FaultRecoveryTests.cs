using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Game.Language;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// A fault in one handler in the middle of a game: in a player's run the game logs it, says so, and goes on from
/// the player list with the roster kept; in tests and scripts it fails the run.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class FaultRecoveryTests(ContentServerFixture server)
{
    private sealed class Boom() : Exception("boom in a handler");

    /// <summary>A normal game on its first card.</summary>
    private GameHarness Playing(bool faultsEndTheRun)
    {
        var game = PlayFlow.WithPlayers(new GameHarness(service: server.BaseAddress, faultsEndTheRun: faultsEndTheRun));
        game.Gui.IsInfoNormal = true;
        PlayFlow.ToCatalogue(game, 0);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "normal-five"));
        Assert.Equal("NormalQuestionScreen", game.Screen);
        return game;
    }

    private static IEnumerator ThrowAfterAFrame()
    {
        yield return null;
        throw new Boom();
    }

    /// <summary>Plants a fault of that kind that goes off within the next few frames.</summary>
    private static void Plant(GameHarness game, string kind)
    {
        var gui = game.Gui;
        switch (kind)
        {
            case "tap":
                foreach (var card in game.Gui.Screens.NormalCards)
                    foreach (var node in card.Parts.Card.Descendants().Where(n => n.Button?.Operation == "OnClickOpenNormalRateorDrinkButton"))
                        node.Button!.Bind("OnClickOpenNormalRateorDrinkButton", () => throw new Boom());
                game.Press("OnClickOpenNormalRateorDrinkButton");
                break;
            case "sequence": gui.StartCoroutine(ThrowAfterAFrame()); break;
            case "delayed call": gui.Invoke("HidePanel", 0.1f, () => throw new Boom()); break;
            case "tween completion": gui.Tweens.MoveX(gui.CurrenctNormalQuestion!, 0, 0.1f).OnComplete(() => throw new Boom()); break;
            case "frame callback":
                var once = true;
                gui.Loop.OnFrame(_ =>
                {
                    if (!once) return;
                    once = false;
                    throw new Boom();
                });
                break;
        }
    }

    public static TheoryData<string, string> Kinds => new()
    {
        // where the fault is, how the log names the handler
        { "tap", "tap on 'DoneButton' (OnClickOpenNormalRateorDrinkButton)" },
        { "sequence", "sequence" },
        { "delayed call", "delayed call 'HidePanel'" },
        { "tween completion", "tween of 'NormalQuestionScreen" },
        { "frame callback", "frame callback" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void In_a_player_s_run_a_fault_is_logged_and_play_goes_on_from_the_player_list(string kind, string handler)
    {
        var game = Playing(faultsEndTheRun: false);

        Plant(game, kind);
        game.Seconds(0.5);

        var line = Assert.Single(game.Platform.Log.Recent, l => l.Text.StartsWith("Fault in ", StringComparison.Ordinal));
        Assert.Contains(handler, line.Text, StringComparison.Ordinal);
        Assert.Contains("on screen \"NormalQuestionScreen\"", line.Text, StringComparison.Ordinal);
        Assert.Contains("boom in a handler", line.Text, StringComparison.Ordinal);
        Assert.Contains(" at ", line.Text, StringComparison.Ordinal);

        // The notice over the player list, the roster as it was, and nothing of the game left on screen.
        Assert.Equal("WarningScreen", game.Screen);
        Assert.Equal(game.Platform.Localization.Translate(GameTerms.SomethingWentWrong), game.Gui.WarningText.Text);
        Assert.Null(game.Gui.CurrentRound);
        Assert.All(game.Gui.NormalQuestionScreens, card => Assert.False(card.Active));
        Assert.True(game.Gui.EnteringPlayersScreen.ActiveInHierarchy);
        Assert.Equal(["Ann", "Bob", "Cleo"], game.Gui._mydata._otherplayerName.Select(p => p.PlayerName));
        var rows = game.Gui.addplayerParent.Children.Where(r => !r.IsDestroyed).Select(r => ((PassAround.Game.Roster.AddPlayer)r.Behaviour!).NameLabel.Text);
        Assert.Equal(["Ann", "Bob", "Cleo"], rows);
        Assert.Equal("3", game.Gui.tottlePlayer.Text);

        // Play goes on: close the notice, play, pick the mode and a theme, and the next game is dealt.
        game.Press("CloseWarningScreen");
        game.Seconds(0.5);
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.5);
        Assert.Equal("GameModeScreen", game.Screen);
        game.Press("OnSelectModeButtonClick(0)");
        game.Settle();
        game.Seconds(0.5);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "normal-two"));
        Assert.Equal("NormalQuestionScreen", game.Screen);
        Assert.True(game.Gui.CurrenctNormalQuestion!.ActiveInHierarchy);
        Assert.Single(game.Platform.Log.Recent, l => l.Text.StartsWith("Fault in ", StringComparison.Ordinal));
    }

    public static TheoryData<string> KindsOnly => [.. Kinds.Select(row => (string)row[0])];

    [Theory]
    [MemberData(nameof(KindsOnly))]
    public void In_tests_and_scripts_a_fault_fails_the_run(string kind)
    {
        var game = Playing(faultsEndTheRun: true);

        var thrown = Record.Exception(() =>
        {
            Plant(game, kind);
            game.Seconds(0.5);
        });

        Assert.IsType<Boom>(thrown);
        Assert.Null(game.Session.Recovery);
    }

    [Fact]
    public void A_step_that_fails_every_frame_is_logged_each_time_but_sends_the_game_back_once_a_second()
    {
        var game = Playing(faultsEndTheRun: false);
        game.Gui.Loop.OnFrame(_ => throw new Boom());

        game.Seconds(2.5);

        var faults = game.Platform.Log.Recent.Count(l => l.Text.StartsWith("Fault in frame callback", StringComparison.Ordinal));
        Assert.Equal(150, faults);
        Assert.Equal(faults, game.Session.Recovery!.Faults);
        // At once, after one second and after two.
        Assert.Equal(3, game.Session.Recovery.Recoveries);
        Assert.Equal("WarningScreen", game.Screen);
    }
}
