using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// The information panel and the language list open over the player entry under any of its names, and closing
/// them gives that name back: the entry reached from a running game still returns to its question, and none of
/// them ends up named as the start screen while the entry is on view.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class CoveringScreenTests(ContentServerFixture server)
{
    [Theory]
    // the entry's name, the overlay, and where the entry's play button then leads
    [InlineData("EnteringPlayersScreen", "info", "GameModeScreen")]
    [InlineData("NormalQuestionBack", "info", "NormalQuestionScreen")]
    [InlineData("GOEnteringPlayersScreen", "info", "GameModeScreen")]
    [InlineData("EnteringPlayersScreen", "language", "GameModeScreen")]
    [InlineData("NormalQuestionBack", "language", "NormalQuestionScreen")]
    [InlineData("GOEnteringPlayersScreen", "language", "GameModeScreen")]
    public void Closing_what_opened_over_the_entry_gives_back_the_entry_s_own_name(string entry, string overlay, string playLeadsTo)
    {
        var game = OnEntry(entry);

        if (overlay == "info")
        {
            game.Press("OnClickGameInfo");
            game.Seconds(0.6);
            Assert.Equal("gameinfoscreenEnterscreen", game.Screen);
            game.Press("CloseButton");
        }
        else
        {
            game.Press("OnClickLanguageSettingOpenButton");
            game.Seconds(0.3);
            Assert.Equal("LanguageSettingScreen", game.Screen);
            game.Press("SelectLanguageDoneButton");
            game.Settle();
        }
        game.Seconds(1);

        Assert.Equal(entry, game.Screen);
        Assert.False(game.Gui.LanguageSettingScreen.Active);
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Settle();
        game.Seconds(1);
        Assert.Equal(playLeadsTo, game.Screen);
    }

    /// <summary>The player entry under the given name, reached by taps: from the start, from a running normal game, or by back from its game over.</summary>
    private GameHarness OnEntry(string entry)
    {
        var game = PlayFlow.Started(server.BaseAddress);
        game.Gui.IsInfoNormal = true;
        if (entry == "EnteringPlayersScreen")
        {
            game.Seconds(0.5);
            game.Press("OnClickTapToAddNewPlayerButton");
        }
        else
        {
            PlayFlow.ToCatalogue(game, 0);
            PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, entry == "NormalQuestionBack" ? "normal-five" : "normal-one"));
            Assert.Equal("NormalQuestionScreen", game.Screen);
            if (entry == "NormalQuestionBack") game.Press("OnClickQuestionEditButton");
            else
            {
                game.Press("DoneButton");
                game.Seconds(1);
                Assert.Equal("GameOverScreen", game.Screen);
                game.Back();
            }
        }
        game.Seconds(1);
        Assert.Equal(entry, game.Screen);
        return game;
    }
}
