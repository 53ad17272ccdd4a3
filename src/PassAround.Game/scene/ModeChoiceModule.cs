using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The mode choice: one big card per mode under a top bar.</summary>
public sealed class ModeChoiceModule : ScreenModule
{
    /// <summary>Where the mode choice's parts rest and wait.</summary>
    public static class Places
    {
        public const float TopBarIn = 0;
        public const float TopBarParked = 500;
        public const float ListIn = 0;
        public const float OffRight = 1500;
        public const float OffLeft = -1500;
    }

    public sealed record Nodes(Node Screen, Node TopButtons, Node List);

    /// <summary>The three games, in the order the mode numbers count them: card name, title, line, icon, colours.</summary>
    public static readonly (string Name, string Title, string Line, IconKind Icon, Rgba Face, Rgba Lip)[] Modes =
    [
        ("NormalModeButton", "Question Cards", "One card at a time, names filled in.", IconKind.Question, Palette.Coral, Palette.CoralDark),
        ("WheelModeButton", "Spin the Wheel", "The wheel picks who answers.", IconKind.Again, Palette.Sky, Palette.SkyDark),
        ("TeamModeButton", "Team Tasks", "Beat the clock, score as a team.", IconKind.Star, Palette.Mint, Palette.MintDark),
    ];

    public ModeChoiceModule(Node root, GuiManager gui)
        : base(ScreenNames.GameModeScreen)
    {
        Passing(ScreenNames.GameModeScreenBack, from: ScreenNames.GameOverScreen);
        var modes = Ui.Screen(root, "GameModeScreen");
        var top = Ui.TopBar(modes, "GameModeScreenTopButtons", "Choose a game", Places.TopBarParked, gui.OnClickBackButton);
        var modeList = Ui.Group(modes, "GameModeScreenScrollBar", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var cards = Modes;
        for (int i = 0; i < cards.Length; i++)
        {
            var (name, title, line, icon, face, lip) = cards[i];
            var card = Ui.Group(modeList, name, 0, 520 - i * 420, 940, 360);
            card.Button = new ButtonComponent();
            var mode = i;
            card.Bind($"{nameof(GuiManager.OnSelectModeButtonClick)}({i})", () => gui.OnSelectModeButtonClick(mode));
            Ui.Decor(card, "Lip", 0, -12, 940, 340, lip, 60);
            Ui.Box(card, "Face", 0, 4, 940, 340, face, 60);
            // A dark disc keeps the white icon readable on every face.
            var disc = Ui.Circle(card, "IconDisc", -320, 4, 210, Palette.NightDeep.WithAlpha(0.25f));
            Icons.Draw(disc, icon, 0, 0, 120, Palette.White, lip);
            var ink = Palette.TextOn(face);
            Ui.Text(card, "ModeTitle", title, 110, 60, 600, 100, 64, ink, FontKind.Display, TextAlign.Left);
            Ui.Text(card, "ModeLine", line, 110, -50, 600, 120, 40, ink, FontKind.BodyBold, TextAlign.Left, wrap: true);
        }
        Parts = new Nodes(modes, top, modeList);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>The first mode.</summary>
    public override Node? Primary(string name) => Parts.List.ChildCount > 0 ? Parts.List.GetChild(0) : null;

    /// <summary>The mode cards come in from the right as the entry leaves.</summary>
    public override void Enter(string name, string from)
    {
        Moves.ShowHeader(Tweens, Parts.TopButtons, afterLeaving: false);
        Screens.Entry.PartsOut(EntryModule.Places.BottomBarParked);
        Tweens.MoveY(Parts.TopButtons, Places.TopBarIn, 0.4f);
        Tweens.MoveX(Parts.List, Places.ListIn, 0.4f);
    }

    /// <summary>Back from the catalogue, a card or a game over: the mode cards come back and the catalogue leaves to the right.</summary>
    public override void Return(string name, string from)
    {
        var fromGameOver = from == ScreenNames.GameOverScreen;
        BackIn(afterLeaving: fromGameOver || CurrentCard is { } card && card.Card.Active);
        if (fromGameOver) Tweens.MoveX(Screens.GameOver.Parts.Screen, GameOverModule.Places.OffRight, 0.4f);
    }

    /// <summary>Back to the player entry, which edits its own list again.</summary>
    public override bool Back(string name)
    {
        Screens.Entry.ComeBack(ScreenNames.EnteringPlayersScreen);
        return true;
    }

    /// <summary>
    /// The mode list comes back in and the catalogue leaves to the right. Its top bar waits when a game's screen is
    /// still leaving the top of the canvas.
    /// </summary>
    public void BackIn(bool afterLeaving)
    {
        Moves.ShowHeader(Tweens, Parts.TopButtons, afterLeaving);
        Tweens.MoveX(Parts.List, Places.ListIn, 0.4f);
        var catalogue = Screens.Catalogue.Parts;
        catalogue.TopButtons.Active = false;
        Moves.ParkX(Tweens, catalogue.List, CatalogueModule.Places.OffRight);
    }
}
