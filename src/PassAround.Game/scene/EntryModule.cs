using PassAround.Engine.Scene;
using PassAround.Game.Language;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The player entry: the list of names, the count, and the add and play buttons.</summary>
public sealed class EntryModule : ScreenModule
{
    /// <summary>Where the entry screen's parts rest and wait.</summary>
    public static class Places
    {
        public const float TopBarIn = 0;
        /// <summary>
        /// Added to the whole group's position: the count pill sits at 840 inside its group, so
        /// with the count's equal offset of 400 it waits at 1240.
        /// </summary>
        public const float TopBarParked = 400;
        public const float BottomBarIn = -975;
        public const float BottomBarParked = -1400;
        public const float CountIn = 0;
        public const float CountParked = 400;
        public const float ListIn = 0;
        public const float OffLeft = -1500;
    }

    /// <summary>
    /// Filled by position, and most members are plain nodes, so two swapped arguments would still
    /// compile; keep this order and the constructor's last call in step. The flag and the two count
    /// labels are given as components, so their holder can change picture or text directly.
    /// </summary>
    public sealed record Nodes(Node Screen, Node TopButtons, ImageComponent LanguageFlag, Node PlayerCount, LabelComponent CountLabel,
        LabelComponent CountCaption, Node PlayerList, Node EmptyHint, Node Rows, Node BottomButtons, Node AddPlayerWhite, Node AddPlayerOffWhite, Node PlayButton,
        Node MessageField);

    public EntryModule(Node root, GuiManager gui)
        : base(ScreenNames.EnteringPlayersScreen, ScreenNames.NormalQuestionBack, ScreenNames.GameOverEnteringPlayersScreen)
    {
        var screen = Ui.Screen(root, "EnteringPlayersScreen");

        var top = Ui.TopBar(screen, "EnterScreenTopButtons", "Who's playing?", Places.TopBarParked, back: null);
        var language = Ui.RoundButton(top.Find("TopRow")!, "LanguageButton", null, 430, 0, 130, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickLanguageSettingOpenButton), gui.OnClickLanguageSettingOpenButton);
        Ui.RoundButton(top.Find("TopRow")!, "InfoButton", IconKind.Info, -430, 0, 130, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickGameInfo), gui.OnClickGameInfo);
        Ui.RoundButton(top.Find("TopRow")!, "SettingsButton", IconKind.Gear, -290, 0, 110, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickSettingsButton), gui.OnClickSettingsButton);
        // The title keeps clear of the buttons on both sides.
        top.Find("TopRow")!.Find("Title")!.Width = 440;
        var flag = Ui.Group(language, "CurrentLanguageImage", 0, 0, 96, 96);
        flag.Image = new ImageComponent { Color = Palette.White, RaycastTarget = false };

        var count = Ui.Group(screen, "EnterScreenPlayerCount", 0, Places.CountParked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var pill = Ui.Decor(count, "CountPill", 0, 840, 420, 110, Palette.Plum, 55);
        Ui.Circle(pill, "CountBadge", -150, 0, 86, Palette.Sun);
        var countLabel = Ui.Text(pill, "tottlePlayer", "0", -150, 2, 86, 86, 48, Palette.Ink, FontKind.Display).Label!;
        var caption = Ui.CountText(pill, "CountCaption", GameTerms.PlayersCaption, 40, 0, 280, 90, 46, Palette.Cream, FontKind.BodyBold, TextAlign.Left);

        var list = Ui.Group(screen, "EnterScreenPlayerScrollBar", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var hint = Ui.Text(list, "EmptyHint", "Tap \"Add Player\" and type a name.\nTwo players or more to start.", 0, 100, 860, 200, 44,
            Palette.Cream.WithAlpha(0.7f), wrap: true);
        var (_, rows) = Ui.ScrollList(list, "PlayerList", 0, 40, 960, 1400);
        rows.Name = "addplayerParent";

        var bottom = Ui.Group(screen, "EnterScreenBottomButtons", 0, Places.BottomBarParked, GameSession.CanvasWidth, 220);
        var white = Ui.Button(bottom, "AddPlayerWhite", "Add a player", 0, 0, 780, 170, Palette.Cream, Palette.SunDark, Palette.Ink, leading: IconKind.Plus)
            .Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);
        var offWhite = Ui.Button(bottom, "AddPlayerOffWhite", "Add", -250, 0, 400, 170, Palette.Plum, Palette.NightDeep, Palette.Cream, leading: IconKind.Plus)
            .Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);
        offWhite.Active = false;
        var play = Ui.Button(bottom, "PlayButton", "Play", 230, 0, 440, 170, Palette.Coral, Palette.CoralDark, trailing: IconKind.Forward)
            .Bind(nameof(GuiManager.OnClickAddPlayerScreenPlayButton), gui.OnClickAddPlayerScreenPlayButton);
        play.Active = false;

        var messageField = Ui.Group(screen, "msgField", 0, -600, 800, 100);
        Parts = new Nodes(screen, top, flag.Image, count, countLabel, caption, list, hint, rows, bottom, white, offWhite, play, messageField);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>Play once there are players enough, else the add button shown.</summary>
    public override Node? Primary(string name) =>
        new[] { Parts.PlayButton, Parts.AddPlayerWhite, Parts.AddPlayerOffWhite }.FirstOrDefault(b => b.ActiveInHierarchy && b.Button!.Interactable);

    /// <summary>
    /// From the start screen the entry comes down where the start screen's logo stood. Under the name of the entry
    /// opened over a card, entering means going back to that card: the entry leaves and the card comes back.
    /// </summary>
    public override void Enter(string name, string from)
    {
        if (name == ScreenNames.NormalQuestionBack)
        {
            if (CurrentCard is { } back)
            {
                Tweens.ScaleTo(back.Inner, QuestionCardModule.Places.InnerFull, 0.5f);
                Tweens.MoveX(back.Card, QuestionCardModule.Places.In, 0.4f);
                Gui.ShowAgain(back.Card);
            }
            Tweens.ScaleTo(Screens.NormalRating.Parts.ContainsButtons, NormalRatingModule.Places.ButtonsShrunk, 0.4f);
            PartsOut(Places.BottomBarIn);
            return;
        }
        if (name != ScreenNames.EnteringPlayersScreen) return;
        Screens.Start.LeaveForEntry();
        Tweens.MoveY(Parts.TopButtons, Places.TopBarIn, 0.4f);
        Tweens.MoveY(Parts.BottomButtons, Places.BottomBarIn, 0.4f);
        Tweens.MoveY(Parts.PlayerCount, Places.CountIn, 0.4f);
    }

    /// <summary>The entry comes back in, from the mode choice, a game over or over a running card.</summary>
    public override void Return(string name, string from)
    {
        if (name == ScreenNames.EnteringPlayersScreen)
        {
            Tweens.MoveY(Screens.ModeChoice.Parts.TopButtons, ModeChoiceModule.Places.TopBarParked, 0.4f);
            Tweens.MoveX(Screens.ModeChoice.Parts.List, ModeChoiceModule.Places.OffRight, 0.4f);
        }
        else if (name == ScreenNames.GameOverEnteringPlayersScreen)
        {
            // Hidden once out of sight: the next game's screens park it at the centre as they come in.
            Tweens.MoveX(Screens.GameOver.Parts.Screen, GameOverModule.Places.OffRight, 0.4f);
            HideAfter(Screens.GameOver.Parts.Screen, 0.4f);
        }
        else
        {
            if (CurrentCard is { } card) Tweens.MoveX(card.Card, QuestionCardModule.Places.OffRight, 0.4f);
            Screens.GameOver.Parts.Screen.Active = false;
            Tweens.MoveX(Screens.GameOver.Parts.Screen, GameOverModule.Places.In, 0.1f);
        }
        PartsIn();
        Tweens.MoveX(Parts.PlayerList, Places.ListIn, 0.4f);
        if (name == ScreenNames.GameOverEnteringPlayersScreen) Animator.ResetAllUi();
    }

    /// <summary>
    /// The entry is made current again under <paramref name="name"/>, before the backward transition brings it in.
    /// It edits its own list again, not the wheel's, and shows the roster as it stands (a game may have changed it).
    /// </summary>
    public void ComeBack(string name)
    {
        Gui.ShowAgain(Parts.Screen);
        Gui.selectedMode = 0;
        Gui.Invoke(nameof(GuiManager.DisplayEnterScreenPLayer), 0.1f, Gui.DisplayEnterScreenPLayer);
        Gui.CheckEnteringScreenTotalPlayer();
        Nav.Set(name);
    }

    private void PartsIn()
    {
        Tweens.MoveY(Parts.TopButtons, Places.TopBarIn, 0.4f);
        Tweens.MoveY(Parts.BottomButtons, Places.BottomBarIn, 0.4f);
        Tweens.MoveX(Parts.PlayerCount, Places.CountIn, 0.4f);
    }

    /// <summary>The entry's parts leave: the bars up and down (the bottom one to <paramref name="bottomY"/>), the count and list to the left.</summary>
    public void PartsOut(float bottomY)
    {
        Tweens.MoveY(Parts.TopButtons, Places.TopBarParked, 0.4f);
        Tweens.MoveY(Parts.BottomButtons, bottomY, 0.4f);
        Tweens.MoveX(Parts.PlayerCount, Places.OffLeft, 0.4f);
        Tweens.MoveX(Parts.PlayerList, Places.OffLeft, 0.4f);
    }
}
