using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// The settings panel over the start screen or the player entry: sound and its volume, text size, reduced motion,
/// fullscreen, the language, fair turns and alcohol-free themes only. Every control changes its setting at once; done or back closes the panel.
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
        Node[] TextSizes, Node MotionSwitch, Node FullscreenSwitch, Node FairTurnsSwitch, Node AlcoholFreeSwitch, Node LanguageButton, LabelComponent LanguageName, Node Done);

    /// <summary>The alcohol-free switch's caption, also the chip on an alcohol-free theme's tile.</summary>
    public const string AlcoholFreeTerm = "Alcohol-free";
    public const string AlcoholFreeHint = "Only themes played for points";

    /// <summary>Every row's place from the card's middle, top to bottom; eight rows and the done button fill the card.</summary>
    private static class Rows
    {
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
        var card = Ui.Card(panel, "SettingsCard", "Settings", 0, 0, 980, 1900, Palette.Plum);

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

        var done = Ui.Button(card, "SettingsDone", "Done", 0, Rows.Done, 560, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickSettingsDone), gui.OnClickSettingsDone);
        Parts = new Nodes(screen, panel, sound, down, up, value, sizes, motion, fullscreen, fair, alcoholFree, language, languageName, done);
    }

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

    private static void RowCaption(Node card, string name, string caption, float y) =>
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
