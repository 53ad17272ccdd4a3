using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// The settings panel over the start screen or the player entry: sound and its volume, text size, reduced motion,
/// fullscreen, the language, fair turns and alcohol-free themes only, and the way to the embedded server's operator console when
/// there is one. Every control changes its setting at once; done or back closes the panel.
/// </summary>
public sealed class SettingsModule : ScreenModule
{
    /// <summary>Where a switch's knob rests, from the middle of its track.</summary>
    public const float KnobOff = -37;
    public const float KnobOn = 37;

    public static readonly Rgba SwitchOn = Palette.MintDark;
    public static readonly Rgba SwitchOff = Palette.InkSoft;
    public static readonly Rgba SizeChosen = Palette.Coral;
    public static readonly Rgba SizeOther = Palette.Plum;

    public sealed record Nodes(Node Screen, Node Panel, Node SoundSwitch, Node VolumeDown, Node VolumeUp, LabelComponent VolumeValue,
        Node[] TextSizes, Node MotionSwitch, Node FullscreenSwitch, Node FairTurnsSwitch, Node AlcoholFreeSwitch, Node LanguageButton, LabelComponent LanguageName, Node Done)
    {
        /// <summary>The console's row: its caption and its open button.</summary>
        public required Node[] Console { get; init; }
    }

    /// <summary>The alcohol-free switch's caption, also the chip on an alcohol-free theme's tile.</summary>
    public const string AlcoholFreeTerm = "Alcohol-free";
    public const string AlcoholFreeHint = "Only themes played for points";

    /// <summary>Every row's place from the card's middle, top to bottom; eight rows and the done button fill the card.</summary>
    private static class Rows
    {
        /// <summary>The console's row, under the alcohol-free hint; the card grows down by this much to hold it.</summary>
        public const float Console = -690;
        public const float ConsoleRoom = 125;
        public const float DoneUnderConsole = Done - ConsoleRoom;

        public const float Sound = 670;
        public const float Volume = 505;
        public const float TextSize = 340;
        public const float Motion = 175;
        public const float Fullscreen = 10;
        public const float Language = -155;
        public const float FairTurns = -320;
        public const float AlcoholFree = -490;
        public const float Done = -770;
    }

    private string covered = ScreenNames.StartScreen;

    public SettingsModule(Node root, GuiManager gui)
        : base(ScreenNames.SettingsScreen)
    {
        var screen = Ui.Screen(root, "SettingsScreen");
        var panel = Ui.Group(screen, "SettingsPanel", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        panel.Opacity = 0;
        Ui.Box(panel, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Card(panel, "SettingsCard", "Settings", 0, 0, CardWidth, CardHeight, Palette.Plum);

        RowCaption(card, "SoundCaption", "Sound", Rows.Sound);
        var sound = Switch(card, "SoundSwitch", Rows.Sound).Bind(nameof(GuiManager.OnClickSoundSwitch), gui.OnClickSoundSwitch);

        RowCaption(card, "VolumeCaption", "Volume", Rows.Volume);
        var down = Ui.RoundButton(card, "VolumeDown", IconKind.Minus, 130, Rows.Volume, 100, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickVolumeDown), gui.OnClickVolumeDown);
        var value = Ui.Text(card, "VolumeValue", "", 250, Rows.Volume, 140, 90, 44, Palette.Ink, FontKind.BodyBold, term: false).Label!;
        var up = Ui.RoundButton(card, "VolumeUp", IconKind.Plus, 370, Rows.Volume, 100, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickVolumeUp), gui.OnClickVolumeUp);

        RowCaption(card, "TextSizeCaption", "Text size", Rows.TextSize);
        var sizes = new Node[PlayerSettings.TextSizes.Count];
        for (int i = 0; i < sizes.Length; i++)
        {
            var percent = PlayerSettings.TextSizes[i];
            var key = i.ToString(CultureInfo.InvariantCulture);
            var size = sizes[i] = Ui.Group(card, "TextSize" + key, 120 + i * 130, Rows.TextSize, 120, 96);
            size.Button = new ButtonComponent();
            size.Image = new ImageComponent { Color = SizeOther, CornerRadius = 48 };
            Ui.Text(size, "Caption", percent.ToString(CultureInfo.InvariantCulture) + "%", 0, 0, 110, 80, 38, Palette.White, FontKind.BodyBold, term: false);
            var position = i;
            size.Bind($"{nameof(GuiManager.OnSelectTextSize)}({key})", () => gui.OnSelectTextSize(position));
        }

        RowCaption(card, "MotionCaption", "Reduce motion", Rows.Motion);
        var motion = Switch(card, "MotionSwitch", Rows.Motion).Bind(nameof(GuiManager.OnClickReducedMotionSwitch), gui.OnClickReducedMotionSwitch);

        RowCaption(card, "FullscreenCaption", "Fullscreen", Rows.Fullscreen);
        var fullscreen = Switch(card, "FullscreenSwitch", Rows.Fullscreen).Bind(nameof(GuiManager.OnClickFullscreenSwitch), gui.OnClickFullscreenSwitch);

        RowCaption(card, "LanguageCaption", "Language", Rows.Language);
        var language = Ui.Button(card, "SettingsLanguageButton", "", 250, Rows.Language, 380, 110, Palette.Sky, Palette.SkyDark, textSize: 42)
            .Bind(nameof(GuiManager.OnClickSettingsLanguage), gui.OnClickSettingsLanguage);
        var languageName = language.Find("Face")!.Find("Caption")!.Label!;

        RowCaption(card, "FairTurnsCaption", "Fair turns", Rows.FairTurns);
        var fair = Switch(card, "FairTurnsSwitch", Rows.FairTurns).Bind(nameof(GuiManager.OnClickFairTurnsSwitch), gui.OnClickFairTurnsSwitch);

        // The caption sits a little high to leave room under it for what the switch does, on two lines if need be.
        Ui.Text(card, "AlcoholFreeCaption", AlcoholFreeTerm, -200, Rows.AlcoholFree + 30, 500, 84, 50, Palette.Ink, FontKind.BodyBold, TextAlign.Left);
        var hint = Ui.Text(card, "AlcoholFreeHint", AlcoholFreeHint, -160, Rows.AlcoholFree - 75, 580, 120, 36, Palette.InkSoft, align: TextAlign.Left, wrap: true);
        hint.Label!.VerticalAlign = VerticalAlign.Top;
        var alcoholFree = Switch(card, "AlcoholFreeSwitch", Rows.AlcoholFree).Bind(nameof(GuiManager.OnClickAlcoholFreeSwitch), gui.OnClickAlcoholFreeSwitch);

        var consoleCaption = RowCaption(card, "ConsoleCaption", "Operator console", Rows.Console);
        var console = Ui.Button(card, "ConsoleButton", "Open", 250, Rows.Console, 380, 110, Palette.Sky, Palette.SkyDark, textSize: 42)
            .Bind(nameof(GuiManager.OnClickOpenConsole), gui.OnClickOpenConsole);

        var done = Ui.Button(card, "SettingsDone", "Done", 0, Rows.Done, 560, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickSettingsDone), gui.OnClickSettingsDone);
        Parts = new Nodes(screen, panel, sound, down, up, value, sizes, motion, fullscreen, fair, alcoholFree, language, languageName, done)
        {
            Console = [consoleCaption, console],
        };
        this.card = card;
        ShowConsole(false);
    }

    private const float CardWidth = 980;
    private const float CardHeight = 1900;

    private readonly Node card;

    /// <summary>The card's face: the panel as it is seen, grown when the console's row shows.</summary>
    public Node CardFace => card.Find("Face")!;

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    public override bool IsOverlay => true;

    /// <summary>The first control, so the keys start at the top of the panel.</summary>
    public override Node? Primary(string name) => Parts.SoundSwitch;

    /// <summary>Opens the panel over the current screen, showing the settings as they stand.</summary>
    public void Open()
    {
        var name = Nav.Current;
        if (name != ScreenNames.SettingsScreen) covered = name;
        Gui.CurrentString = name;
        ShowConsole(Gui.KnownConsoleAddress != null);
        Show(Gui.PlayerSettings);
        Parts.Screen.Active = true;
        Nav.Open(ScreenNames.SettingsScreen);
    }

    public override void Enter(string name, string from) => FadeIn(Parts.Panel, 8);

    /// <summary>Done: the screen underneath is current again.</summary>
    public void Close()
    {
        if (Nav.Current != ScreenNames.SettingsScreen) return;
        Nav.Set(covered);
        FadeOut(Parts.Panel, Parts.Screen, 8);
    }

    /// <summary>Back closes the panel the way done does.</summary>
    public override bool Back(string name)
    {
        Close();
        return false;
    }

    /// <summary>Sets every control to the settings as they stand and the language chosen now.</summary>
    public void Show(PlayerSettings settings)
    {
        SetSwitch(Parts.SoundSwitch, settings.SoundOn);
        SetSwitch(Parts.MotionSwitch, settings.ReducedMotion);
        SetSwitch(Parts.FullscreenSwitch, settings.Fullscreen);
        SetSwitch(Parts.FairTurnsSwitch, settings.FairTurns);
        SetSwitch(Parts.AlcoholFreeSwitch, settings.AlcoholFree);
        Parts.VolumeValue.Text = settings.Volume.ToString(CultureInfo.InvariantCulture) + "%";
        Parts.VolumeDown.Button!.Interactable = settings.Volume > 0;
        Parts.VolumeUp.Button!.Interactable = settings.Volume < 100;
        for (int i = 0; i < Parts.TextSizes.Length; i++)
            Parts.TextSizes[i].Image!.Color = PlayerSettings.TextSizes[i] == settings.TextSize ? SizeChosen : SizeOther;
        var at = Gui.Languages.Position;
        Parts.LanguageName.Text = at >= 0 && at < LanguageModule.OwnNames.Count ? LanguageModule.OwnNames[at] : "";
    }

    /// <summary>Whether a switch shows on.</summary>
    public static bool IsOn(Node control) => control.Image!.Color == SwitchOn;

    private void SetSwitch(Node control, bool on)
    {
        control.Image!.Color = on ? SwitchOn : SwitchOff;
        var knob = control.Find("Knob")!;
        var x = on ? KnobOn : KnobOff;
        if (knob.LocalPosition.X == x || Tweens.Of(knob).Any(t => t.To.X == x)) return;
        // Slides while the panel is up; put in place at once when it opens.
        if (Parts.Screen.Active) Tweens.MoveX(knob, x, 0.15f);
        else knob.LocalPosition = knob.LocalPosition with { X = x };
    }

    /// <summary>
    /// Shows or hides the console's row. The card's face grows downwards to hold it and done moves down with it,
    /// so every other row stays where it is on the screen.
    /// </summary>
    private void ShowConsole(bool shown)
    {
        var room = shown ? Rows.ConsoleRoom : 0;
        foreach (var part in Parts.Console) part.Active = shown;
        foreach (var name in (string[])["Face", "Shadow"])
        {
            var layer = card.Find(name)!;
            layer.Height = CardHeight + room;
            layer.Y = (name == "Shadow" ? ShadowDrop : 0) - room / 2;
        }
        Parts.Done.Y = shown ? Rows.DoneUnderConsole : Rows.Done;
    }

    // How far below the card its shadow falls (as the card is built).
    private const float ShadowDrop = -14;

    private static Node RowCaption(Node card, string name, string caption, float y) =>
        Ui.Text(card, name, caption, -200, y, 500, 120, 50, Palette.Ink, FontKind.BodyBold, TextAlign.Left);

    /// <summary>A switch: a track that is mint when on, with a white knob at the side it is set to.</summary>
    private static Node Switch(Node card, string name, float y)
    {
        var track = Ui.Group(card, name, 340, y, 170, 96);
        track.Button = new ButtonComponent();
        track.Image = new ImageComponent { Color = SwitchOff, CornerRadius = 48 };
        Ui.Circle(track, "Knob", KnobOff, 0, 78, Palette.White);
        return track;
    }
}
