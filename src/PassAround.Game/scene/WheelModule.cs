using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Modes.Wheel;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// The wheel screen: a top bar with the editor button, the level scale with its swinging indicator, the wheel (one
/// face for each number of players, turned as one spinner) under its pointer, the chosen player's name, and the spin button.
/// </summary>
public sealed class WheelModule : ScreenModule
{
    /// <summary>Where the wheel screen's parts rest and wait, and where the wheel and the scale stand.</summary>
    public static class Places
    {
        public const float TopBarIn = 0;
        public const float TopBarParked = 445;
        public const float WheelIn = 0;
        public const float OffRight = 1500;
        public const float WheelCentreY = 60;
        public const float FaceDiameter = 900;
        public const float ScaleY = 780;
        public const float ChosenY = -565;
        public const float ChosenHidden = 0.4f;
        public const float ChosenShown = 1;

        /// <summary>The spin and editor buttons' opacity while they wait for the question to open.</summary>
        public const float ButtonWaiting = 0.55f;

        /// <summary>The indicator's stops along the scale: stops 1 to 4 are the marks of levels 0 to 3, with one more at either end to swing to.</summary>
        public static readonly IReadOnlyList<float> IndicatorStops = [-480, -288, -96, 96, 288, 480];
    }

    /// <summary>
    /// The wheel for one number of players: sector i is entry i of that count's table; the sector's first child
    /// is its name label, its second the highlight that lights it up when it is chosen. The highlight carries the
    /// name again, drawn over its light in a colour that reads on it; its glow pulses apart from it. The ghosts
    /// blur the face while it turns fast.
    /// </summary>
    public sealed record WheelFace(int Players, Node Wheel, IReadOnlyList<Node> Sectors, IReadOnlyList<LabelComponent> Names,
        IReadOnlyList<Node> Highlights, IReadOnlyList<LabelComponent> LitNames, IReadOnlyList<Node> Glows, WheelGhosts Ghosts);

    /// <summary>The light over a chosen sector: white, a little more than a third opaque.</summary>
    public static readonly Rgba HighlightLight = Palette.White.WithAlpha(0.38f);

    /// <summary>
    /// The screen; the top bar and its editor button, which hides while the editor is open; the wheel's part that
    /// slides and its spin button; the spinner that turns, with a face for 2 to 8 players; the level indicator; the
    /// chosen player's banner; the coin turning in the hub.
    /// </summary>
    public sealed record Nodes(Node Screen, Node TopBar, Node EditButton, Node Wheel, Node SpinButton, Node Spinner,
        IReadOnlyList<WheelFace> Faces, Node Indicator, Node Chosen, LabelComponent ChosenName, Node HubCoin);

    public WheelModule(Node root, GuiManager gui)
        : base(ScreenNames.WheelScreen)
    {
        Passing(ScreenNames.WheelEditorBack, from: ScreenNames.WheelPlayerEditor);
        var screen = Ui.Screen(root, "spineWheelScreen");
        var top = Ui.TopBar(screen, "SpinScreenTopButton", "Spin the wheel", Places.TopBarParked, gui.OnClickBackButton);
        var edit = Ui.RoundButton(top, "WheelEditButton", IconKind.Edit, 430, 1010, 130, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
        var wheel = Ui.Group(screen, "SpinScreenWheel", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);

        var indicator = LevelScale(wheel);

        var rim = Ui.Circle(wheel, "WheelRim", 0, Places.WheelCentreY, Places.FaceDiameter + 80, Palette.Sun);
        rim.Image!.OutlineColor = Palette.SunDark;
        rim.Image.OutlineWidth = 8;
        for (int i = 0; i < RimLights; i++)
        {
            var a = i * 360f / RimLights * MathF.PI / 180;
            var r = Places.FaceDiameter / 2 + 20;
            Ui.Circle(rim, "RimLight", r * MathF.Cos(a), r * MathF.Sin(a), 18, Palette.Cream);
        }

        var spinner = Ui.Group(wheel, "Circle", 0, Places.WheelCentreY, Places.FaceDiameter, Places.FaceDiameter);
        // Drawn before the faces: the blur's copies lie under the face they follow.
        var blur = Ui.Group(spinner, "Blur", 0, 0, Places.FaceDiameter, Places.FaceDiameter);
        var faces = new List<WheelFace>();
        for (int players = WheelLayout.MinPlayers; players <= WheelLayout.MaxPlayers; players++) faces.Add(Face(spinner, blur, players));

        var hub = Ui.Circle(wheel, "WheelHub", 0, Places.WheelCentreY, 190, Palette.Cream);
        hub.Image!.OutlineColor = Palette.SunDark;
        hub.Image.OutlineWidth = 8;
        var coin = Ui.Circle(hub, "HubCoin", 0, 0, 120, Palette.Sun);
        coin.Image!.OutlineColor = Palette.SunDark;
        coin.Image.OutlineWidth = 6;
        Icons.Draw(coin, IconKind.Star, 0, 2, 76, Palette.Plum, Palette.Sun);

        // A wedge whose point rests just inside the wheel's edge, straight above the hub.
        var pointer = Ui.Group(wheel, "Pointer", 0, Places.WheelCentreY + Places.FaceDiameter / 2 - 30, 280, 280);
        pointer.Image = new ImageComponent
        {
            Shape = ImageShape.Sector,
            SectorStart = WheelLayout.PointerDirection - 17,
            SectorSweep = 34,
            Color = Palette.Coral,
            OutlineColor = Palette.White,
            OutlineWidth = 8,
            RaycastTarget = false,
        };
        Ui.Circle(pointer, "PointerPin", 0, 112, 40, Palette.White);

        var chosen = Ui.Text(wheel, "ChosenPlayer", "", 0, Places.ChosenY, 960, 130, 84, Palette.Sun, FontKind.Display, term: false);
        chosen.Active = false;
        chosen.UniformScale = Places.ChosenHidden;

        var spin = Ui.Button(wheel, "SpinButton", "Spin!", 0, -820, 560, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnclickPlayWheelButton), gui.OnclickPlayWheelButton);
        Parts = new Nodes(screen, top, edit, wheel, spin, spinner, faces, indicator, chosen, chosen.Label!, coin);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    public override Node? Primary(string name) => Parts.SpinButton;

    /// <summary>Space spins wherever the focus is.</summary>
    public override bool Key(string name, GameKey key)
    {
        if (key != GameKey.Space) return false;
        PressByKey(Parts.SpinButton);
        return true;
    }

    /// <summary>The bar comes down and the wheel in from the right as the theme list leaves.</summary>
    public override void Enter(string name, string from)
    {
        Screens.Catalogue.LeaveForGame();
        var over = Screens.GameOver.Parts;
        Tweens.MoveX(over.Screen, GameOverModule.Places.In, 0.4f);
        Tweens.MoveY(over.PlayAgainBar, GameOverModule.Places.PlayAgainParked, 0.1f);
        Tweens.ScaleTo(over.ContainsButtons, GameOverModule.Places.ButtonsShrunk, 0.4f);
        Parts.EditButton.Active = true;
        Tweens.MoveY(Parts.TopBar, Places.TopBarIn, 0.4f);
        Tweens.MoveX(Parts.Wheel, Places.WheelIn, 0.4f);
    }

    /// <summary>Back from the player editor, which closes over the wheel; the editor button shows again.</summary>
    public override void Return(string name, string from)
    {
        if (from != ScreenNames.WheelPlayerEditor) return;
        Screens.WheelEditor.Close();
        Parts.EditButton.Active = true;
    }

    /// <summary>Back ends the wheel game on the theme list.</summary>
    public override bool Back(string name)
    {
        Gui.WheelGame.Leave();
        return false;
    }

    /// <summary>The player editor opens over the wheel.</summary>
    public override void Context(string name) => Gui.WheelEditing.OpenOverWheel();

    /// <summary>The bar goes back up and the wheel leaves to the right.</summary>
    public void PartsOut()
    {
        Tweens.MoveY(Parts.TopBar, Places.TopBarParked, 0.4f);
        Tweens.MoveX(Parts.Wheel, Places.OffRight, 0.4f);
    }

    /// <summary>Turns each name of <paramref name="face"/> so that it reads upright with the wheel at <paramref name="wheelRotation"/>.</summary>
    public static void SetNamesUpright(WheelFace face, float wheelRotation)
    {
        for (int i = 0; i < face.Names.Count; i++)
            face.Names[i].Owner!.Rotation = new System.Numerics.Vector3(0, 0, WheelNames.Upright(face.Players, i, wheelRotation));
    }

    /// <summary>The face for that many players.</summary>
    public WheelFace FaceFor(int players) => Parts.Faces[players - WheelLayout.MinPlayers];

    private const int RimLights = 18;

    /// <summary>The four level marks on a bar, their names under them, and the indicator that swings along it.</summary>
    private static Node LevelScale(Node wheel)
    {
        var scale = Ui.Group(wheel, "LevelScale", 0, Places.ScaleY, GameSession.CanvasWidth, 200);
        var stops = Places.IndicatorStops;
        var span = stops[^1] - stops[0];
        Ui.Decor(scale, "ScaleBar", 0, 0, span + 60, 30, Palette.NightDeep, 15);
        Ui.Decor(scale, "ScaleEndLeft", stops[0], 0, 24, 24, Palette.InkSoft, 12);
        Ui.Decor(scale, "ScaleEndRight", stops[^1], 0, 24, 24, Palette.InkSoft, 12);
        var levels = QuestionCardModule.Levels;
        for (int level = 0; level < levels.Length; level++)
        {
            var x = stops[LevelIndicator.StopForLevel(level)];
            var mark = Ui.Circle(scale, "LevelMark" + level, x, 0, 62, levels[level].Face);
            mark.Image!.OutlineColor = Palette.Cream;
            mark.Image.OutlineWidth = 4;
            Ui.Text(scale, "LevelMarkName" + level, levels[level].Level, x, -70, 184, 60, 36, Palette.Cream, FontKind.BodyBold);
        }
        var indicator = Ui.Circle(scale, "WheelScreenQuestionMonitor", stops[0], 0, 86, Palette.Sun);
        indicator.Image!.OutlineColor = Palette.White;
        indicator.Image.OutlineWidth = 8;
        Ui.Circle(indicator, "MonitorEye", 0, 0, 26, Palette.NightDeep);
        return indicator;
    }

    /// <summary>One wheel: N equal sectors in distinct colours, each with its name label and its hidden highlight, and its blur's copies.</summary>
    private static WheelFace Face(Node spinner, Node blur, int players)
    {
        var face = Ui.Group(spinner, "Wheel" + players, 0, 0, Places.FaceDiameter, Places.FaceDiameter);
        face.Active = false;
        var sectors = new List<Node>();
        var names = new List<LabelComponent>();
        var highlights = new List<Node>();
        var litNames = new List<LabelComponent>();
        var glows = new List<Node>();
        for (int i = 0; i < players; i++)
        {
            var (sector, label) = Sector(face, "Sector", players, i);
            var highlight = Ui.Group(sector, "Highlight", 0, 0, Places.FaceDiameter, Places.FaceDiameter);
            highlight.Image = SectorImage(players, i, HighlightLight);
            highlight.Active = false;
            var glow = Ui.Group(highlight, "Glow", 0, 0, Places.FaceDiameter, Places.FaceDiameter);
            glow.Image = SectorImage(players, i, Rgba.Transparent);
            glow.Image.OutlineColor = Palette.White;
            glow.Image.OutlineWidth = 14;
            var lit = Contrast.Over(HighlightLight, WheelColours.Sector(i));
            var litName = NameLabel(highlight, "LitName", players, i, Contrast.Better(lit, Palette.White, Palette.Ink));
            sectors.Add(sector);
            names.Add(label);
            highlights.Add(highlight);
            litNames.Add(litName);
            glows.Add(glow);
        }

        var set = Ui.Group(blur, "Blur" + players, 0, 0, Places.FaceDiameter, Places.FaceDiameter);
        var copies = new Node[WheelGhosts.Copies];
        var copyNames = new IReadOnlyList<LabelComponent>[WheelGhosts.Copies];
        // The farthest copy first, so the nearer ones are drawn over it.
        for (int k = WheelGhosts.Copies - 1; k >= 0; k--)
        {
            copies[k] = Ui.Group(set, "Ghost" + (k + 1), 0, 0, Places.FaceDiameter, Places.FaceDiameter);
            copyNames[k] = [.. Enumerable.Range(0, players).Select(i => Sector(copies[k], "GhostSector", players, i).Name)];
        }
        var ghosts = new WheelGhosts(face, names, copies, copyNames);
        return new WheelFace(players, face, sectors, names, highlights, litNames, glows, ghosts);
    }

    /// <summary>Sector <paramref name="index"/> of a wheel, in its colour with its cream edge, and its name label as first child.</summary>
    private static (Node Sector, LabelComponent Name) Sector(Node face, string name, int players, int index)
    {
        var colour = WheelColours.Sector(index);
        var sector = Ui.Group(face, name + index, 0, 0, Places.FaceDiameter, Places.FaceDiameter);
        sector.Image = SectorImage(players, index, colour);
        sector.Image.OutlineColor = Palette.Cream;
        sector.Image.OutlineWidth = 4;
        return (sector, NameLabel(sector, "Name", players, index, WheelColours.TextOn(colour)));
    }

    private static ImageComponent SectorImage(int players, int index, Rgba colour) => new()
    {
        Shape = ImageShape.Sector,
        SectorStart = WheelLayout.SectorStart(players, index),
        SectorSweep = WheelLayout.SectorSweep(players),
        Color = colour,
        RaycastTarget = false,
    };

    /// <summary>
    /// A name set across its sector where the sector is wide (up to four players), so the chosen one reads level
    /// under the pointer; along the sector, outwards from the hub, where sectors are narrow. Long names shrink, then end in "…".
    /// The size is such that the most a name shrinks still leaves it readable in the smallest window.
    /// </summary>
    private static LabelComponent NameLabel(Node sector, string name, int players, int index, Rgba colour)
    {
        var centre = WheelLayout.SectorCentre(players, index);
        var toRad = MathF.PI / 180;
        var across = WheelNames.Across(players);
        // Across, a little past the middle of the sector, where it is wide enough for a name of 20 letters; along,
        // clear of both the hub and the rim's lights.
        var radius = across ? 310f : 275f;
        var halfSweep = WheelLayout.SectorSweep(players) / 2 * toRad;
        var width = across ? MathF.Min(520, 2 * radius * MathF.Sin(halfSweep) * 0.82f) : 300;
        var node = Ui.Text(sector, name, "", radius * MathF.Cos(centre * toRad), radius * MathF.Sin(centre * toRad),
            width, 84, 57, colour, FontKind.Display, term: false);
        node.Rotation = new System.Numerics.Vector3(0, 0, WheelNames.Upright(players, index, 0));
        return node.Label!;
    }
}
