using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Engine.Timing;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game;

/// <summary>
/// One run of the game: the scene, its clock and the controller with its companions, wired together and started.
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
        Gui = new GuiManager(Loop, platform);
        Animator = new GuiAnimationManger { _GuiManager = Gui };
        Gui._GuiAnimationManger = Animator;
        SceneBuilder.Build(Root, Gui, Animator);
    }

    public PlatformServices Platform { get; }
    public SceneRoot Root { get; }
    public FrameLoop Loop { get; }
    public GuiManager Gui { get; }
    public GuiAnimationManger Animator { get; }

    /// <summary>The current screen name.</summary>
    public string ScreenName => Gui.OpenPanelName;

    /// <summary>Builds the scene and runs every start-up step; the first frame can be drawn right after.</summary>
    public static GameSession Start(PlatformServices platform, ITextMeasurer? measurer = null)
    {
        var session = new GameSession(platform, measurer);
        session.RunStartup();
        return session;
    }

    /// <summary>
    /// The components' start-up steps, once the whole scene exists. The animator goes first so the start screen,
    /// not the launch warning, ends up current; the content client must come before the controller, whose step
    /// always stores a language code.
    /// </summary>
    private void RunStartup()
    {
        Animator.Start();
        Gui.Start();
        Gui.uiManageByPlatform?.Start();
    }

    public void Step(double dt) => Loop.Step(dt);
}
