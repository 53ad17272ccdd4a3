using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene.Sides;

/// <summary>
/// The room beside the canvas in a window wider than it. The host tells how wide the window is in canvas units
/// (<see cref="Fit"/>); when there is room for them, the backdrop runs on across the whole window and the two
/// panels stand in the middle of the room on either side: who plays on the left, how far the game is on the right.
/// The sides have a scene of their own, as wide as the window, with the canvas's units and the canvas in its middle;
/// nothing on them takes taps.
/// </summary>
public sealed class SidePanels
{
    /// <summary>The narrowest room beside the canvas that still holds a panel.</summary>
    public const float MinimumRoom = 760;

    public const float WidestPanel = 1000;
    public const float Margin = 60;
    public const float SideGlow = 1300;

    /// <summary>The panels' tops: level with the top bars of the screens.</summary>
    public const float Top = 1080;

    private readonly GuiManager gui;
    private readonly Node backdrop;
    private readonly Node glowLeft;
    private readonly Node glowRight;
    private readonly SideShade shade;
    private SideFacts? shown;
    private float shownWidth;
    private float shownHeight;

    public SidePanels(GuiManager gui)
    {
        this.gui = gui;
        Root = new SceneRoot(GameSession.CanvasWidth, GameSession.CanvasHeight);
        backdrop = Ui.Decor(Root, "SideBackdrop", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Night);
        glowLeft = Ui.Circle(backdrop, "GlowLeft", 0, 700, SideGlow, Palette.Plum.WithAlpha(0.55f));
        glowRight = Ui.Circle(backdrop, "GlowRight", 0, -800, SideGlow, Palette.Berry.WithAlpha(0.18f));
        BackdropModule.Glows(backdrop);
        shade = new SideShade(Root, gui.Loop.Root);
        Players = new RosterSideModule(gui.Platform.Localization);
        Progress = new ProgressSideModule(gui.Platform.Localization);
        Root.Active = false;
    }

    /// <summary>The sides' scene: the whole window's width in canvas units, the canvas's height.</summary>
    public SceneRoot Root { get; }

    public RosterSideModule Players { get; }
    public ProgressSideModule Progress { get; }

    /// <summary>True while the window is larger than the canvas, so the sides' backdrop is drawn around it.</summary>
    public bool Shown => Root.Active;

    /// <summary>The panels are not built until <see cref="FirstFrameShown"/>: a player's start is not held up by them.</summary>
    public bool PanelsWait { get; set; }

    /// <summary>The first frame is on screen: the panels may come from the next one.</summary>
    public void FirstFrameShown() => PanelsWait = false;

    /// <summary>True while there is room for the panels beside the canvas.</summary>
    public bool PanelsShown { get; private set; }

    /// <summary>How wide each panel is in the window it was last fitted to.</summary>
    public float PanelWidth { get; private set; }

    /// <summary>
    /// The window is <paramref name="unitsWide"/> by <paramref name="unitsTall"/> canvas units (the canvas, 1080 by
    /// 2340, in its middle). The backdrop runs on around the canvas however little room there is; the panels come
    /// when there is room for them.
    /// </summary>
    public void Fit(float unitsWide, float unitsTall)
    {
        var room = (unitsWide - GameSession.CanvasWidth) / 2;
        var any = room >= 1 || unitsTall - GameSession.CanvasHeight >= 2;
        Root.Active = any;
        if (!any || (MathF.Abs(unitsWide - shownWidth) < 0.5f && MathF.Abs(unitsTall - shownHeight) < 0.5f)) return;
        shownWidth = unitsWide;
        shownHeight = unitsTall;
        Root.Size = new(unitsWide, unitsTall);
        backdrop.Size = new(unitsWide, unitsTall);
        PanelsShown = room >= MinimumRoom;
        var middle = GameSession.CanvasWidth / 2 + room / 2;
        // Each side's own glow stays inside its room: one reaching over the canvas's edge would show the edge as a seam.
        var glow = PanelsShown ? MathF.Min(SideGlow, room) : 0;
        glowLeft.Active = glowRight.Active = PanelsShown;
        glowLeft.X = -middle;
        glowRight.X = middle;
        glowLeft.Size = new(glow, glow);
        glowRight.Size = new(glow, glow);
        PanelWidth = MathF.Min(WidestPanel, room - 2 * Margin);
        if (!PanelsShown)
        {
            Players.Remove();
            Progress.Remove();
        }
        shown = null;
    }

    /// <summary>Once a frame, after the game's own: the panels follow the game when what they show has changed.</summary>
    public void Frame(ITextMeasurer measurer)
    {
        if (!Root.Active) return;
        Root.TextScale = gui.Loop.Root.TextScale;
        var facts = PanelsShown && !PanelsWait ? SideReading.Read(gui, gui.Loop.Time) : null;
        if (facts != null && !facts.Same(shown))
        {
            shown = facts;
            var middle = GameSession.CanvasWidth / 2 + (shownWidth - GameSession.CanvasWidth) / 4;
            Players.Build(Root, -middle, Top, PanelWidth, facts);
            Progress.Build(Root, middle, Top, PanelWidth, facts, GameArt);
        }
        shade.Follow();
        LayoutPass.Run(Root, measurer);
        Root.FlushDestroyed();
    }

    /// <summary>The picture on the welcome card: the game's icon.</summary>
    public Picture? GameArt { get; init; } = GameAssets.Picture("icon_large", "icon_large.png");
}
