using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Engine.Timing;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game;

/// <summary>
/// One run of the game: the scene, its clock and the controller, wired together and started.
/// The desktop host and the headless tests both drive it by calling <see cref="Step"/>.
/// </summary>
public sealed class GameSession
{
    /// <summary>The layout canvas: a tall phone screen, origin at the centre, y up.</summary>
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 2340;

    private GameSession(PlatformServices platform, ITextMeasurer? measurer)
    {
        Platform = platform;
        Root = new SceneRoot(CanvasWidth, CanvasHeight);
        Loop = new FrameLoop(Root, measurer);
        var scene = SceneBuilder.Build(Root);
        Gui = GuiManager.Create(scene, Loop, platform);
    }

    public PlatformServices Platform { get; }
    public SceneRoot Root { get; }
    public FrameLoop Loop { get; }
    public GuiManager Gui { get; }

    /// <summary>The current screen name.</summary>
    public string ScreenName => Gui.OpenPanelName;

    /// <summary>Builds the scene and runs every start-up step; the first frame can be drawn right after.</summary>
    public static GameSession Start(PlatformServices platform, ITextMeasurer? measurer = null)
    {
        var session = new GameSession(platform, measurer);
        session.Gui.RunStartup();
        return session;
    }

    public void Step(double dt) => Loop.Step(dt);
}
