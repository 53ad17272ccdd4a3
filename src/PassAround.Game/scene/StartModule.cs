using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The title screen: logo, the waving mascot, a bobbing hint and the add-players button.</summary>
public sealed class StartModule : ScreenModule
{
    /// <summary>Where the start screen's parts rest and wait.</summary>
    public static class Places
    {
        /// <summary>
        /// Zero is the resting offset because each bar is a canvas-sized group whose children
        /// already stand at their final places. Parked at 500, the logo at y 884 sits at 1384.
        /// </summary>
        public const float BarIn = 0;
        public const float TopBarParked = 500;
        public const float BottomBarParked = -500;
        /// <summary>
        /// The OffLeft values are horizontal offsets, while the In and Parked ones are vertical; do
        /// not mix them on one axis.
        /// </summary>
        public const float TopBarOffLeft = -1500;
        public const float CharacterIn = 0;
        public const float CharacterParked = -200;
        public const float CharacterOffLeft = -1400;
        public const float HintIn = -680;
        /// <summary>
        /// The bob rises 60 above the resting place at -680, whereas the parked hint waits 120
        /// below it.
        /// </summary>
        public const float HintBobTop = -620;
        public const float HintParked = -800;
        public const float HintOffLeft = -1500;
    }

    public sealed record Nodes(Node Screen, Node TopButtons, Node BottomButtons, Node Character, ImageComponent CharacterImage,
        Node Hint, Node TermsLink, Node PrivacyLink);

    public StartModule(Node root, GuiManager gui)
        : base(ScreenNames.StartScreen)
    {
        var screen = Ui.Screen(root, "StartScreen");

        var top = Ui.Group(screen, "StartScreenTopButtons", 0, Places.TopBarParked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Text(top, "LogoShadow", "PassAround", 6, 874, 980, 170, 132, Palette.NightDeep, FontKind.Display, term: false);
        Ui.Text(top, "Logo", "PassAround", 0, 884, 980, 170, 132, Palette.Sun, FontKind.Display, term: false);
        Ui.Text(top, "Tagline", "Pass the phone. Share the fun.", 0, 760, 900, 80, 46, Palette.Cream);
        Ui.RoundButton(top, "InfoButton", IconKind.Info, -430, 1040, 110, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickGameInfo), gui.OnClickGameInfo);
        Ui.RoundButton(top, "SettingsButton", IconKind.Gear, -300, 1040, 110, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickSettingsButton), gui.OnClickSettingsButton);

        var character = Ui.Group(screen, "StartScreenCharacter", 0, Places.CharacterParked, 720, 810);
        character.Opacity = 0;
        var picture = Ui.Group(character, "startScreenCharecterIamage", 0, 40, 720, 810);
        picture.Image = new ImageComponent { Color = Palette.White, RaycastTarget = false };

        var hint = Ui.Group(screen, "StartScreenAddPLayerNotification", 0, Places.HintParked, 820, 130);
        hint.Scale = new Vector3(0, 1, 1);
        var tail = Ui.Decor(hint, "Tail", 0, 62, 56, 56, Palette.Cream, 8);
        tail.Rotation = new Vector3(0, 0, 45);
        Ui.Decor(hint, "Bubble", 0, 0, 820, 130, Palette.Cream, 65);
        Ui.Text(hint, "HintText", "Add players to start the party!", 0, 0, 760, 110, 42, Palette.Ink, FontKind.BodyBold);

        var bottom = Ui.Group(screen, "StartScreenBottomButtons", 0, Places.BottomBarParked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Button(bottom, "AddPlayersButton", "Add Players", 0, -930, 780, 180, Palette.Coral, Palette.CoralDark, textSize: 66)
            .Bind(nameof(GuiManager.OnClickTapToAddNewPlayerButton), gui.OnClickTapToAddNewPlayerButton);
        Ui.Text(bottom, "AgeNote", "18+ · drinking is always a choice", 0, -1050, 960, 60, 40, Palette.Cream.WithAlpha(0.85f));
        Ui.Text(bottom, "AgeNoteAlcoholFree", AlcoholFreeNote, 0, -1050, 960, 60, 40, Palette.Cream.WithAlpha(0.85f)).Active = false;
        var terms = LinkButton(bottom, "TermsLink", "Terms", -185, -1125).Bind(nameof(GuiManager.TermsAndConidtionBtnClick), gui.TermsAndConidtionBtnClick);
        var privacy = LinkButton(bottom, "PrivacyLink", "Privacy", 185, -1125).Bind(nameof(GuiManager.PrivacyPolicyBtnClick), gui.PrivacyPolicyBtnClick);

        Parts = new Nodes(screen, top, bottom, character, picture.Image, hint, terms, privacy);
    }

    public Nodes Parts { get; }

    /// <summary>The age note while only alcohol-free themes are offered.</summary>
    public const string AlcoholFreeNote = "18+ · alcohol-free: you play for points";

    /// <summary>Shows the age note that fits what is offered: the one about drinking, or the alcohol-free one.</summary>
    public void ShowAlcoholFree(bool on)
    {
        Parts.BottomButtons.Find("AgeNote")!.Active = !on;
        Parts.BottomButtons.Find("AgeNoteAlcoholFree")!.Active = on;
    }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    public override Node? Primary(string name) => Parts.BottomButtons.Find("AddPlayersButton");

    /// <summary>The bars come in, the mascot rises and fades in, and the hint pops up and bobs.</summary>
    public override void Enter(string name, string from)
    {
        Screens.LaunchWarning.Parts.Screen.Active = false;
        Tweens.MoveY(Parts.TopButtons, Places.BarIn, 0.4f);
        Tweens.MoveY(Parts.BottomButtons, Places.BarIn, 0.4f);
        Tweens.MoveY(Parts.Hint, Places.HintIn, 0.3f);
        // The hint bobs for as long as the start screen is current.
        Tweens.MoveY(Scope.Tweened(Parts.Hint), Places.HintBobTop, 0.3f).SetDelay(0.5f).SetPingPong();
        Tweens.MoveY(Parts.Character, Places.CharacterIn, 0.4f);
        Tweens.ScaleX(Parts.Hint, 1, 0.4f);
        FadeIn(Parts.Character, 7);
    }

    /// <summary>The logo leaves with the mascot and the hint, to the left, as the player entry comes down where they stood.</summary>
    public void LeaveForEntry()
    {
        Tweens.MoveX(Parts.Character, Places.CharacterOffLeft, 0.5f);
        Tweens.MoveX(Parts.TopButtons, Places.TopBarOffLeft, 0.4f);
        Tweens.MoveX(Parts.Hint, Places.HintOffLeft, 0.4f);
    }

    /// <summary>The mascot shown on the start screen.</summary>
    public Picture CharacterPicture { get; } = GameAssets.Picture("startScreenCharacterAndroidSp", "start-character.png");

    private static Node LinkButton(Node parent, string name, string caption, float x, float y)
    {
        // Wide enough for the longest wording ("Конфиденциальность") at a readable size.
        var link = Ui.Group(parent, name, x, y, 360, 70);
        link.Button = new ButtonComponent();
        Ui.Text(link, "Caption", caption, 0, 0, 360, 70, 40, Palette.SkyLight, FontKind.BodyBold);
        return link;
    }
}
