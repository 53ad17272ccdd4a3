using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// A theme's questions that arrive after the players left its theme list start no game: another request took the
/// loading screen down while they were on their way, and they went back to the player entry.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class LateThemeContentTests(ContentServerFixture server)
{
    [Fact]
    public void Questions_that_come_after_the_players_went_back_to_the_entry_leave_them_there()
    {
        using var scripted = new ScriptedServer { ForwardTo = server.BaseAddress };
        var gate = new TaskCompletionSource();
        scripted.HoldNext("v1/get_question", gate.Task);
        var game = PlayFlow.Started(scripted.BaseAddress);
        game.Gui.IsInfoNormal = true;
        PlayFlow.ToCatalogue(game, 0);
        game.Press("AddTheme.onclick(0)");
        game.Frames(2);
        Assert.Equal("loadingbar", game.Screen);

        // The information texts, asked for again on their own, take the loading screen down when they are in.
        game.Api.StartCoroutine(game.Api.IEApiCallGeInfo());
        game.RunUntil(() => !game.Api.LoadingBar.Active);
        Assert.Equal("CategoriesScreen", game.Screen);
        game.Back();
        game.Seconds(0.6);
        game.Back();
        game.Seconds(0.6);
        Assert.Equal("EnteringPlayersScreen", game.Screen);

        gate.SetResult();
        game.Settle();
        game.Seconds(1);

        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.Null(game.Gui.CurrentRound);
        Assert.All(game.Gui.NormalQuestionScreens, card => Assert.False(card.Active));
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.6);
        game.Press("OnSelectModeButtonClick(0)");
        game.Settle();
        game.Seconds(0.6);
        game.Press("AddTheme.onclick(0)");
        game.Settle();
        game.Seconds(0.6);
        Assert.Equal("NormalQuestionScreen", game.Screen);
    }
}
