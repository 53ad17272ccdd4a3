/*
 * Fails the theme request on purpose and follows the retry button from its appearance to a filled
 * list, a second failure or the way back. A ScriptedServer forwards requests to the real content
 * server, except for v1/get_theme, which gets a scripted answer until Unscript lifts it. The
 * request counts show that pressing the button, and nothing else, asked again.
 */
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>A theme list that could not be fetched offers to ask again instead of staying empty.</summary>
[Collection(ContentServerCollection.Name)]
public class ThemeRetryTests(ContentServerFixture content)
{
    /// <summary>
    /// Destroyed tiles can still be among the children for a while, so they are left out of the
    /// count.
    /// </summary>
    private static int Tiles(GameHarness game) => game.Gui.ThemeParent.Children.Count(c => !c.IsDestroyed);

    /// <summary>
    /// Three ways to end up without themes: an error status, a well-formed answer with an empty
    /// list, and a success status whose body cannot be parsed. They must lead to the same retry.
    /// </summary>
    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, """{"status":200,"data":[]}""")]
    [InlineData(200, "not json")]
    public void A_failed_theme_list_offers_a_retry_that_lists_the_themes(int status, string body)
    {
        using var server = new ScriptedServer { ForwardTo = content.BaseAddress };
        server.Answer("v1/get_theme", status, body);
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, 0);

        Assert.Equal("CategoriesScreen", game.Screen);
        Assert.Equal(0, Tiles(game));
        Assert.True(game.Gui.ThemeRetry.ActiveInHierarchy);
        Assert.Equal("No connection to the game server", game.Node("ThemeRetryText").Label!.Text);

        server.Unscript("v1/get_theme");
        game.Press("RetryThemes");
        // Checked before Settle, while the new request is still open: the press itself hides the
        // button, not the answer.
        Assert.False(game.Gui.ThemeRetry.Active);
        game.Settle();
        game.Frames(2);

        Assert.Equal(3, Tiles(game));
        Assert.False(game.Gui.ThemeRetry.Active);
        // One request from opening the catalogue and one from the press; an automatic repeat would
        // make it three.
        Assert.Equal(2, server.Count("v1/get_theme"));
    }

    [Fact]
    public void A_retry_that_fails_again_offers_the_retry_again()
    {
        using var server = new ScriptedServer { ForwardTo = content.BaseAddress };
        server.Answer("v1/get_theme", 500, "{}");
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, 1);
        Assert.True(game.Gui.ThemeRetry.Active);

        game.Press("RetryThemes");
        game.Settle();
        game.Frames(2);

        Assert.True(game.Gui.ThemeRetry.Active);
        Assert.Equal(2, server.Count("v1/get_theme"));
    }

    [Fact]
    public void Leaving_the_catalogue_takes_the_retry_away()
    {
        using var server = new ScriptedServer { ForwardTo = content.BaseAddress };
        server.Answer("v1/get_theme", 500, "{}");
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, 0);
        Assert.True(game.Gui.ThemeRetry.Active);

        game.Back();
        game.Seconds(0.6);

        Assert.NotEqual("CategoriesScreen", game.Screen);
        // Active is the node's own flag, so this fails if the button is merely hidden along with
        // its parent screen and would show up again later.
        Assert.False(game.Gui.ThemeRetry.Active);
    }
}
