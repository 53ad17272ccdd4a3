/*
 * Builds the question cards for both modes, the rating prompts and the game-over screen.
 * BuildQuestionScreens calls QuestionCard twice for each entry of Levels, once per mode, and
 * stores the results in two arrays indexed by level; RatingOverlay makes the two end-of-game
 * prompts. Most parts start faded, shrunk or shifted away from their place, so the code that shows
 * them must bring opacity, scale and position back. Child order matters too, because the parts of
 * a card are found by position.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>The level looks, by question level: name shown on the card, card colour, darker edge, emblem.</summary>
    internal static readonly (string Level, Rgba Face, Rgba Edge, string Emblem)[] Levels =
    [
        ("Easy", Palette.Mint, Palette.MintDark, "☺"),
        ("Tovla", Palette.Sky, Palette.SkyDark, "♪"),
        ("Fire", Palette.Coral, Palette.CoralDark, "♨"),
        ("Extrime", Palette.Berry, Palette.Plum, "☠"),
    ];

    /// <summary>The question cards of both modes, the rating prompts and the game-over screen.</summary>
    private static void BuildQuestionScreens(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        // Both arrays take their length from Levels, so an entry added there gets a card in both
        // modes, and its position in Levels is the index that selects the card.
        gui.NormalQuestionScreens = new Node[Levels.Length];
        gui.WheelQuestionScreens = new Node[Levels.Length];
        for (int i = 0; i < Levels.Length; i++)
        {
            gui.NormalQuestionScreens[i] = QuestionCard(root, gui, "NormalQuestionScreen" + i, Levels[i], wheel: false);
            gui.WheelQuestionScreens[i] = QuestionCard(root, gui, "WheelQuestionScreen" + i, Levels[i], wheel: true);
        }

        var rate = gui.NormalRateorDrinkScreen = Ui.Screen(root, "NormalRateorDrinkScreen");
        Ui.Box(rate, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var ratePanel = anim.NQRatScreen = Ui.Group(rate, "NQRatScreen", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        // Child 0 slides down as the prompt fades out.
        var rateSlide = Ui.Group(ratePanel, "RateSlide", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var rateCard = Ui.Card(rateSlide, "RateCard", "Enjoying the game?", 0, 120, 900, 900, Palette.Sun);
        Ui.Text(rateCard, "RateText", "Rate us in the store, or take a sip and play on!", 0, 60, 760, 300, 50, Palette.Ink, wrap: true);
        // The buttons hang from the prompt itself, beside NQRatScreen rather than inside it, so
        // fading or moving the panel leaves them alone and they must be animated separately. They
        // are added after the panel so that they draw on top of the card.
        var rateButtons = anim.NormalQuestionContainsButtons = Ui.Group(rate, "NormalQuestionContainsButtons", 0, -200, 900, 200);
        // Two things have to be undone before the buttons are in place: this half scale on the
        // outer group and the 1500 offset on the inner one.
        rateButtons.UniformScale = 0.5f;
        var rateBottom = anim.NormalQuestionRateBottonButtons = Ui.Group(rateButtons, "NormalQuestionRateBottonButtons", 1500, 0, 900, 200);
        Ui.Button(rateBottom, "RateButton", "Rate", -220, 0, 400, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.onclickNormalRateorDrinkRateButton), gui.onclickNormalRateorDrinkRateButton);
        // Not now closes the prompt, and the game carries on with the next card.
        var notNow = Ui.Button(rateBottom, "NotNowButton", "Not now", 220, 0, 400, 160, Palette.Plum, Palette.NightDeep)
            .Bind(nameof(GuiManager.OnClickNormalRateNotNowButton), gui.OnClickNormalRateNotNowButton);
        // This adds a second handler to the one given through Bind, so a single click both closes
        // the prompt and reports the card as answered. Dropping it would close the prompt without
        // moving the game on.
        notNow.Button!.OnClick(gui.OnGiveAnswerNormalMode);


        var over = gui.GameOverScreen = Ui.Screen(root, "GameOverScreen");
        // The whole screen waits to the right, while its two button groups have start states of
        // their own: one is half size, the other sits 400 units low.
        over.X = 1500;
        Ui.Text(over, "GameOverTitle", "Game over!", 0, 700, 900, 200, 120, Palette.Sun, FontKind.Display);
        Ui.Text(over, "GameOverLine", "Every card has been played.", 0, 540, 900, 100, 50, Palette.Cream);
        var overButtons = anim.NQGameOverPlayeContainsButtons = Ui.Group(over, "NQGameOverPlayeContainsButtons", 0, 0, 900, 600);
        overButtons.UniformScale = 0.5f;
        Ui.Circle(overButtons, "Trophy", 0, 60, 420, Palette.Sun.WithAlpha(0.9f));
        Ui.Text(overButtons, "TrophyGlyph", "★", 0, 70, 420, 420, 260, Palette.White, FontKind.BodyBold);
        // Button positions are relative to this group, so while it stands at -400 the play-again
        // button is at -1280; it reaches -880 when the group is moved to 0.
        var again = anim.NQGameOverPlayeAgainBtnButtons = Ui.Group(over, "NQGameOverPlayeAgainBtnButtons", 0, -400, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Button(again, "PlayAgainButton", "Play again", 0, -880, 700, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickPlayAgainButton), gui.OnClickPlayAgainButton);
        // The same handler is bound to the Later button of the rating prompt below, so it has to
        // serve both the game-over screen and the open prompt.
        Ui.Button(again, "RateUsButton", "Rate us", 0, -660, 500, 130, Palette.Plum, Palette.NightDeep, textSize: 46)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
        Ui.RoundButton(over, "BackButton", "‹", -430, 1010, 130, Palette.Plum, glyphSize: 96)
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);

        // The end-of-game prompts draw over the game-over screen.
        gui.WheelRateorDrinkScreen = RatingOverlay(root, "WheelRateorDrinkScreen", "Enjoying the wheel?");
        gui.RateUsScreen = RatingOverlay(root, "RateUsScreen", "Rate PassAround");
        // RatingOverlay leaves its buttons without handlers, so they are looked up here by name;
        // the strings must match the names it gives them, as the null check is suppressed.
        gui.RateUsScreen.FindDeep("RateButton")!.Bind(nameof(GuiManager.OnClickRateButton), gui.OnClickRateButton);
        gui.RateUsScreen.FindDeep("LaterButton")!.Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);

    }

    /// <summary>
    /// A question card. Child 0 is its upper part, whose child 1 is the inner face with the text;
    /// child 1 is its lower part, whose child 1 is the done button.
    /// </summary>
    private static Node QuestionCard(SceneRoot root, GuiManager gui, string name, (string Level, Rgba Face, Rgba Edge, string Emblem) look, bool wheel)
    {
        var card = Ui.Screen(root, name);
        // A normal card slides in from the right; a wheel card fades in where it stands.
        if (wheel) card.Opacity = 0;
        else card.X = 1500;
        // The wheel card's upper part sits 250 units lower than the normal one's; the lower part
        // with the buttons has the same position in both modes.
        var upper = Ui.Group(card, "Upper", 0, wheel ? -250 : 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var backplate = Ui.Group(upper, "Backplate", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Decor(backplate, "CardShadow", 0, 60, 920, 1480, Palette.NightDeep.WithAlpha(0.5f), 72);
        // Must be added after Backplate to be child 1 of the upper part. Keeping the shadow in
        // Backplate lets the face be scaled without scaling the shadow.
        var inner = Ui.Group(upper, "Inner", 0, 80, 920, 1480);
        // The face starts at half size in x and y and has to be scaled up to 1 to fill its 920 by
        // 1480 area.
        inner.Scale = new Vector3(0.5f, 0.5f, 1);
        Ui.Box(inner, "Face", 0, 0, 920, 1480, look.Face, 72);
        Ui.Decor(inner, "Paper", 0, -40, 840, 1240, Palette.Cream, 56);
        Ui.Circle(inner, "EmblemDisc", 0, 640, 200, look.Edge);
        Ui.Text(inner, "Emblem", look.Emblem, 0, 644, 200, 200, 110, Palette.White, FontKind.BodyBold);
        Ui.Text(inner, "LevelName", look.Level, 0, 470, 700, 100, 60, look.Edge, FontKind.Display);
        var scroll = Ui.Group(inner, "Scroll View", 0, -60, 760, 1000);
        scroll.ScrollView = new ScrollViewComponent { ContentPivotY = 0.5f };
        // Height 0 is just a starting value: the text is fitted to its wrapped lines, then the
        // content is fitted to the text plus 20 of padding. A text 300 tall gives a content of
        // 320, well inside the 1000-unit view; content taller than the view has to scroll.
        var content = Ui.Group(scroll, "Content", 0, 0, 760, 0);
        content.Layout = new VerticalLayout { PaddingTop = 10, PaddingBottom = 10 };
        content.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        scroll.ScrollView.Content = content;
        var text = Ui.Text(content, "DiscriptionText", "", 0, 0, 740, 0, 62, Palette.Ink, FontKind.BodyBold, wrap: true);
        // With the ellipsis off and the height fitted, a long question grows and scrolls instead
        // of being cut.
        text.Label!.Ellipsis = false;
        text.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };

        var lower = Ui.Group(card, "Lower", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var edit = Ui.RoundButton(lower, "EditPlayersButton", "✎", 400, 1010, 130, Palette.Plum);
        // Added straight after the edit button so that it is child 1 of the lower part; a node
        // inserted before it would break lookups by position.
        var done = Ui.Button(lower, "DoneButton", wheel ? "Done" : "Next card", 0, -900, 620, 160, Palette.Sun, Palette.SunDark, Palette.Ink);
        if (!wheel)
        {
            edit.Bind(nameof(GuiManager.OnClickQuestionEditButton), gui.OnClickQuestionEditButton);
            done.Bind(nameof(GuiManager.OnClickOpenNormalRateorDrinkButton), gui.OnClickOpenNormalRateorDrinkButton);
            // The whole card deals the next one too.
            inner.Button = new ButtonComponent().OnClick(gui.OnClickOpenNormalRateorDrinkButton);
            // This button is wired with OnClick, which receives just the delegate, so the
            // operation name that Bind takes as its first argument is set by hand.
            inner.Button.Operation = nameof(GuiManager.OnClickOpenNormalRateorDrinkButton);
            // Created after the edit and done buttons, so their child positions stay the same in
            // both modes although the wheel card has no back button.
            Ui.RoundButton(lower, "BackButton", "‹", -400, 1010, 130, Palette.Plum, glyphSize: 96)
                .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        }
        return card;
    }

    /// <summary>
    /// Returns a fully transparent overlay whose Rate and Later buttons have no handlers yet; the
    /// caller finds them by name and binds them. The two uses differ in node name and title, while
    /// the layout and the body text are shared.
    /// </summary>
    private static Node RatingOverlay(SceneRoot root, string name, string title)
    {
        var overlay = Ui.Screen(root, name);
        overlay.Opacity = 0;
        Ui.Box(overlay, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Card(overlay, "RateCard", title, 0, 60, 900, 900, Palette.Sun);
        Ui.Text(card, "RateText", "If the party was fun, a rating helps other groups find us.", 0, 60, 760, 300, 50, Palette.Ink, wrap: true);
        Ui.Button(card, "RateButton", "Rate", -200, -300, 360, 150, Palette.Coral, Palette.CoralDark);
        Ui.Button(card, "LaterButton", "Later", 200, -300, 360, 150, Palette.Plum, Palette.NightDeep);
        return overlay;
    }
}
