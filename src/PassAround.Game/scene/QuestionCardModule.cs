using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// One question card of one level. A normal card slides in from the right; a wheel card fades in where it
/// stands while its upper part rises.
/// </summary>
public sealed class QuestionCardModule
{
    /// <summary>The level looks, by question level: name shown on the card, card colour, darker edge, emblem.</summary>
    public static readonly (string Level, Rgba Face, Rgba Edge, IconKind Emblem)[] Levels =
    [
        ("Easy", Palette.Mint, Palette.MintDark, IconKind.Smile),
        ("Tovla", Palette.Sky, Palette.SkyDark, IconKind.Note),
        ("Fire", Palette.Coral, Palette.CoralDark, IconKind.Flame),
        ("Extrime", Palette.Berry, Palette.Plum, IconKind.Skull),
    ];

    /// <summary>Where a card and its parts rest and wait.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float OffRight = 1500;
        public const float UpperIn = 0;
        public const float UpperLowered = -250;
        public const float InnerFull = 1;
        public const float InnerShrunk = 0.5f;

        public const float SideButtonX = 400;
        public const float WheelSideButtonX = 430;
        public const float WheelDoneY = -820;

        /// <summary>A wheel card's face waits a little small and grows to full size as it arrives.</summary>
        public const float WheelInnerArriving = 0.85f;
    }

    /// <summary>
    /// The card; its upper part with the backplate and the inner face that holds the text; the text's scroll view
    /// and label; the done button and the players button of its lower part; a normal card's count of the deck.
    /// </summary>
    public sealed record Nodes(Node Card, Node Upper, Node Backplate, Node Inner, Node TextView, LabelComponent Text, Node DoneButton, Node EditButton,
        LabelComponent? Counter);

    public QuestionCardModule(Node root, GuiManager gui, string name, (string Level, Rgba Face, Rgba Edge, IconKind Emblem) look, bool wheel)
    {
        var card = Ui.Screen(root, name);
        if (wheel)
        {
            card.Opacity = 0;
            // The wheel stays underneath: the shade dims it and keeps its buttons from being tapped through the card.
            Ui.Box(card, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        }
        else card.X = Places.OffRight;
        var (upper, backplate, inner, scroll, text) = BuildFace(card, look, wheel ? Places.UpperLowered : Places.UpperIn,
            wheel ? Places.WheelInnerArriving : Places.InnerShrunk);

        var lower = Ui.Group(card, "Lower", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        // A wheel card's buttons stand over the wheel screen's own, so the dimmed ones do not show around them.
        var side = wheel ? Places.WheelSideButtonX : Places.SideButtonX;
        var edit = Ui.RoundButton(lower, "EditPlayersButton", IconKind.Edit, side, 1010, 130, Palette.Plum);
        var done = wheel
            ? Ui.Button(lower, "DoneButton", "Done", 0, Places.WheelDoneY, 620, 172, Palette.Sun, Palette.SunDark, Palette.Ink)
            : Ui.Button(lower, "DoneButton", "Next card", 0, -900, 620, 160, Palette.Sun, Palette.SunDark, Palette.Ink);
        if (wheel)
        {
            edit.Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
            done.Bind(nameof(GuiManager.OnClickDoneWheelQuestion), gui.OnClickDoneWheelQuestion);
        }
        else
        {
            edit.Bind(nameof(GuiManager.OnClickQuestionEditButton), gui.OnClickQuestionEditButton);
            done.Bind(nameof(GuiManager.OnClickOpenNormalRateorDrinkButton), gui.OnClickOpenNormalRateorDrinkButton);
            // The whole card deals the next one too.
            inner.Button = new ButtonComponent().OnClick(gui.OnClickOpenNormalRateorDrinkButton);
            inner.Button.Operation = nameof(GuiManager.OnClickOpenNormalRateorDrinkButton);
        }
        Ui.RoundButton(lower, "BackButton", IconKind.Back, -side, 1010, 130, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        // How far the normal game has come through its deck, between the back and the players buttons.
        var counter = wheel ? null : Ui.Text(lower, "CardCounter", "", 0, 1010, 480, 110, 56, Palette.Cream, FontKind.BodyBold, term: false).Label;
        Parts = new Nodes(card, upper, backplate, inner, scroll, text, done, edit, counter);
    }

    /// <summary>
    /// The card's upper part: the inner face of its level with the emblem, the level's name and the text's scroll
    /// view, its shadow inside it so the shadow grows and shrinks with the face.
    /// </summary>
    public static (Node Upper, Node Backplate, Node Inner, Node TextView, LabelComponent Text) BuildFace(Node card,
        (string Level, Rgba Face, Rgba Edge, IconKind Emblem) look, float upperY, float innerScale)
    {
        var upper = Ui.Group(card, "Upper", 0, upperY, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var backplate = Ui.Group(upper, "Backplate", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var inner = Ui.Group(upper, "Inner", 0, 80, 920, 1480);
        inner.Scale = new Vector3(innerScale, innerScale, 1);
        Ui.Decor(inner, "CardShadow", 0, -20, 920, 1480, Palette.NightDeep.WithAlpha(0.5f), 72);
        Ui.Box(inner, "Face", 0, 0, 920, 1480, look.Face, 72);
        Ui.Decor(inner, "Paper", 0, -40, 840, 1240, Palette.Cream, 56);
        var disc = Ui.Circle(inner, "EmblemDisc", 0, 640, 200, look.Edge);
        Icons.Draw(disc, look.Emblem, 0, 0, 120, Palette.White, look.Edge);
        Ui.Text(inner, "LevelName", look.Level, 0, 470, 700, 100, 60, look.Edge, FontKind.Display);
        var scroll = Ui.Group(inner, "Scroll View", 0, -60, 760, 1000);
        scroll.ScrollView = new ScrollViewComponent { ContentPivotY = 0.5f };
        var content = Ui.Group(scroll, "Content", 0, 0, 760, 0);
        content.Layout = new VerticalLayout { PaddingTop = 10, PaddingBottom = 10 };
        content.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        scroll.ScrollView.Content = content;
        var text = Ui.Text(content, "DiscriptionText", "", 0, 0, 740, 0, 62, Palette.Ink, FontKind.BodyBold, wrap: true);
        text.Label!.Ellipsis = false;
        text.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        return (upper, backplate, inner, scroll, text.Label);
    }

    public Nodes Parts { get; }
}
