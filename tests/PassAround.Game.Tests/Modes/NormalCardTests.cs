/*
 * Checks the normal game's card in a running game: its counter and level name, the change from the
 * played card to the next, and its shadow. Playing starts the theme "normal-five" with its first
 * card dealt, Shown gets the parts of the current card, and Tap moves one card on. The played card
 * leaves on a separate node, one per level in LeavingCard.Cards, so the outgoing and incoming
 * cards can be seen together. Motion is sampled after a few frames, when values lie between their
 * ends, and again once it has finished.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Content;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Modes;

/// <summary>
/// The normal game's card: its count of the deck and its level, the played card leaving with motion (or only
/// fading with reduced motion), and a shadow that grows and shrinks with its card.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class NormalCardTests(ContentServerFixture server)
{
    private GameHarness Playing(bool reducedMotion = false)
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", 1);
        // Reduced motion is stored before the game starts on these preferences, so it holds from
        // the first card.
        new PlayerSettings(prefs).ReducedMotion = reducedMotion;
        var game = PlayFlow.Started(server.BaseAddress, prefs);
        game.Gui.IsInfoNormal = true;
        PlayFlow.ToCatalogue(game, 0);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "normal-five"));
        Assert.Equal("NormalQuestionScreen", game.Screen);
        return game;
    }

    /// <summary>
    /// The parts are looked up anew on each call, because the current card can be another level's
    /// node after a tap.
    /// </summary>
    private static QuestionCardModule.Nodes Shown(GameHarness game) => game.Gui.Screens.CardOf(game.Gui.CurrenctNormalQuestion)!.Parts;

    private static void Tap(GameHarness game)
    {
        game.Press("OnClickOpenNormalRateorDrinkButton");
        game.Seconds(0.6);
    }

    [Fact]
    public void Each_card_counts_the_cards_dealt_of_the_deck_and_names_its_level()
    {
        var game = Playing();
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // The first card is dealt when the theme starts, so five cards take only four taps.
            if (i > 0) Tap(game);
            var card = Shown(game);
            Assert.True(card.Counter!.Owner!.ActiveInHierarchy);
            seen.Add(card.Counter.Text);
            var level = game.Gui.questionType.questionNumber;
            var name = card.Inner.Find("LevelName")!.Label!;
            // The translation term is compared and not the shown text, so the check does not
            // depend on the language.
            Assert.Equal(QuestionCardModule.Levels[level].Level, name.Term);
            Assert.True(name.Owner!.ActiveInHierarchy);
        }

        Assert.Equal(["1 / 5", "2 / 5", "3 / 5", "4 / 5", "5 / 5"], seen);
        // Wheel cards have no counter at all, so code working on both kinds must expect null
        // there.
        Assert.All(game.Gui.Screens.WheelCards, c => Assert.Null(c.Parts.Counter));
    }

    [Fact]
    public void The_played_card_leaves_to_the_left_turning_and_fading_while_the_next_comes_in()
    {
        var game = Playing();
        // Level and text are read before the press, since the press deals the next card and may
        // change both.
        var level = game.Gui.questionType.questionNumber;
        var text = Shown(game).Text.Text;
        var (leaving, inner, label) = game.Gui.Screens.LeavingCard.Cards[level];
        Assert.False(leaving.Active);

        game.Press("OnClickOpenNormalRateorDrinkButton");
        game.Frames(1);
        Assert.True(leaving.Active);
        Assert.Equal(text, label.Text);
        Assert.Equal(QuestionCardModule.Places.InnerFull, inner.UniformScale);

        game.Frames(9);
        // The bounds shut out both ends of the movement, so a card that jumps straight to its end,
        // or has not started, fails.
        Assert.InRange(leaving.X, LeavingCardModule.Places.OffLeft + 1, -1);
        Assert.InRange(leaving.Rotation.Z, 0.1f, LeavingCardModule.Places.Tilt);
        Assert.InRange(leaving.Opacity, 0.01f, 0.99f);
        // The next card is on its way in from the other side.
        Assert.True(game.Gui.CurrenctNormalQuestion!.X > 0);

        game.Seconds(0.5);
        Assert.False(leaving.Active);
        Assert.Equal(QuestionCardModule.Places.In, game.Gui.CurrenctNormalQuestion.X, 1);
    }

    [Fact]
    public void A_card_of_the_same_level_as_the_last_still_comes_in_from_the_right()
    {
        var game = Playing();
        var card = game.Gui.CurrenctNormalQuestion!;
        var type = QuestionCardModule.Levels[game.Gui.questionType.questionNumber].Level;
        // Giving all questions the current level makes the next card reuse the node that is on
        // screen.
        foreach (var question in game.Api.themeQuestion!.data) question.type = type;

        game.Press("OnClickOpenNormalRateorDrinkButton");
        game.Frames(10);

        Assert.Same(card, game.Gui.CurrenctNormalQuestion);
        // The reused node stood at its resting place a moment ago, so it must first have been put
        // back to the right to be this far out after ten frames.
        Assert.True(card.X > QuestionCardModule.Places.In + 100, $"the next card stands at {card.X}");
        Assert.True(game.Gui.Screens.LeavingCard.Cards[game.Gui.questionType.questionNumber].Card.Active);
        game.Seconds(0.6);
        Assert.Equal(QuestionCardModule.Places.In, card.X, 1);
    }

    [Fact]
    public void With_reduced_motion_the_played_card_fades_where_it_lies()
    {
        var game = Playing(reducedMotion: true);
        var (leaving, _, _) = game.Gui.Screens.LeavingCard.Cards[game.Gui.questionType.questionNumber];

        game.Press("OnClickOpenNormalRateorDrinkButton");
        game.Frames(6);
        Assert.True(leaving.Active);
        Assert.InRange(leaving.Opacity, 0.01f, 0.99f);
        // Position and turn are compared without tolerance: with reduced motion only the opacity
        // may change.
        Assert.Equal(LeavingCardModule.Places.In, leaving.X);
        Assert.Equal(0, leaving.Rotation.Z);

        game.Seconds(0.3);
        Assert.False(leaving.Active);
    }

    [Fact]
    public void The_shadow_keeps_to_its_card_at_every_size()
    {
        var game = Playing();
        var card = Shown(game);
        // As a child of Inner, the shadow takes on the scale of the card without code of its own.
        Assert.Same(card.Inner, card.Inner.FindDeep("CardShadow")!.Parent);
        foreach (var scale in new[] { QuestionCardModule.Places.InnerShrunk, 0.75f, QuestionCardModule.Places.InnerFull })
        {
            card.Inner.UniformScale = scale;
            var face = WorldSize(card.Inner.Find("Face")!);
            var shadow = WorldSize(card.Inner.Find("CardShadow")!);
            Assert.Equal(face.X, shadow.X, 1);
            Assert.Equal(face.Y, shadow.Y, 1);
            var drop = Transform2D.WorldCentre(card.Inner.Find("Face")!).Y - Transform2D.WorldCentre(card.Inner.Find("CardShadow")!).Y;
            // The shadow lies 20 units below the face at full size and the gap shrinks with the
            // card, so at 0.75 it is 15.
            Assert.Equal(20 * scale, drop, 1);
        }
    }

    /// <summary>
    /// The length of each of the matrix's first two rows is the world scale along that axis,
    /// parents included, and stays right when the node is turned. A row of (0.75, 0) makes the size
    /// 0.75 times the node's own.
    /// </summary>
    private static Vector2 WorldSize(Node n)
    {
        var world = Transform2D.World(n);
        return new(new Vector2(world.M11, world.M12).Length() * n.Width, new Vector2(world.M21, world.M22).Length() * n.Height);
    }
}
