using PassAround.Engine.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Modes.Team.TeamGameFlow;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>The way from a turn's tasks to its score keeps a card in view: the screen never stands empty but for its button.</summary>
[Collection(ContentServerCollection.Name)]
public class ScoreArrivalTests(ContentServerFixture server)
{
    [Theory]
    [InlineData("every task ticked in time", "TaskCard")]
    [InlineData("checked off after the time-up", "CheckCard")]
    public void From_the_tasks_to_the_score_half_a_card_is_in_view_in_every_frame(string how, string leaving)
    {
        var game = OnTeamList(server.BaseAddress, 2, 2);
        StartGame(game);
        if (how == "every task ticked in time")
        {
            TurnTicking(game, 0, 1, 2, 3, 4);
            for (int frame = 0; frame < 120 && game.Screen != "InteremScoreScreen"; frame++) game.Frames(1);
        }
        else
        {
            TurnTicking(game, 0);
            game.Seconds(TurnSeconds);
            Next(game);
            Assert.Equal("TaskCheckingScreen", game.Screen);
            game.Press("OnClickEditButton");
        }
        var cards = new[] { game.Node(leaving), game.Node("ScoreCard") };

        var least = 1f;
        for (int frame = 0; frame < 90; frame++)
        {
            game.Frames(1);
            // The leaving card and the coming one may share the screen; together they must fill half a card.
            least = Math.Min(least, cards.Sum(Shown));
        }

        Assert.Equal("InteremScoreScreen", game.Screen);
        Assert.Equal(1, Shown(cards[1]), 2);
        Assert.True(least >= 0.5f, $"at worst {least:0.00} of a card was in view");
    }

    /// <summary>How much of <paramref name="card"/> is seen: the share of it on the canvas, times its opacity.</summary>
    private static float Shown(Node card)
    {
        if (!card.ActiveInHierarchy) return 0;
        float opacity = 1;
        for (var n = card; n != null; n = n.Parent) opacity *= n.Opacity;
        var centre = Transform2D.WorldCentre(card);
        float halfW = GameSession.CanvasWidth / 2, halfH = GameSession.CanvasHeight / 2;
        float seenW = Math.Max(0, Math.Min(centre.X + card.Width / 2, halfW) - Math.Max(centre.X - card.Width / 2, -halfW));
        float seenH = Math.Max(0, Math.Min(centre.Y + card.Height / 2, halfH) - Math.Max(centre.Y - card.Height / 2, -halfH));
        return opacity * seenW * seenH / (card.Width * card.Height);
    }
}
