/*
 * Measures the laid-out information card in two situations: opened by a theme's first start, with
 * a play button, and read from the player entry, without one. Both tests bring the panel up
 * through real presses, let the layout settle and hand it to AssertFits, which compares
 * world-space edges of card, row view and button.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>The information card is as tall as its rows and buttons need, no taller, and nothing in it overlaps.</summary>
[Collection(ContentServerCollection.Name)]
public class TextPanelFitTests(ContentServerFixture server)
{
    /// <summary>
    /// Y grows upwards and a node's position is its centre: a node 40 high centred at 100 has its
    /// top at 120 and its bottom at 80.
    /// </summary>
    private static float Top(Node n) => Transform2D.WorldCentre(n).Y + n.Height / 2;
    private static float Bottom(Node n) => Transform2D.WorldCentre(n).Y - n.Height / 2;

    private static void AssertFits(GameHarness game, bool withPlayButtons)
    {
        var parts = game.Gui.Screens.Info.Parts;
        var rows = parts.Rows;
        var view = rows.Parent!;
        // Strictly below the limit, since a card at its greatest height would not show that it
        // follows its rows.
        Assert.True(parts.Card.Height < TextPanelModule.TallestCard, $"card {parts.Card.Height} for {rows.Height} of rows");
        Assert.True(rows.Height <= view.Height + 0.5f, $"rows {rows.Height} in a view of {view.Height}");
        Assert.True(Top(view) <= Top(parts.Card) - 180, "the rows reach into the title band");
        // A negative gap means the rows stick out below the card, a large one means wasted space.
        // The play button needs the bigger allowance.
        Assert.InRange(Bottom(view) - Bottom(parts.Card), 0, withPlayButtons ? 270 : 60);
        if (!withPlayButtons) return;
        Assert.True(Top(parts.PlayBottom) <= Bottom(view) + 0.5f, "the play button overlaps the rows");
    }

    [Fact]
    public void The_first_time_card_fits_its_rows_and_its_play_button()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, 0);
        game.Press("AddTheme.onclick(0)");
        game.Settle();
        game.Seconds(0.5);

        Assert.Equal("GameRuleFirsttime", game.Screen);
        AssertFits(game, withPlayButtons: true);
    }

    [Fact]
    public void Read_from_the_entry_the_card_is_shorter_without_play_buttons()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        game.Press("OnClickGameInfo");
        game.Seconds(0.5);
        var reading = game.Gui.Screens.Info.Parts.Card.Height;
        AssertFits(game, withPlayButtons: false);

        // Switching the button on is the only change, so the growth measured after two frames of
        // layout is the room made for it.
        game.Gui.Screens.Info.Parts.PlayBottom.Active = true;
        game.Frames(2);

        Assert.True(game.Gui.Screens.Info.Parts.Card.Height > reading + 150);
        AssertFits(game, withPlayButtons: true);
    }
}
