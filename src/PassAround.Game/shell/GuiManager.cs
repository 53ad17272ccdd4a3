using PassAround.Engine.Platform;
using PassAround.Engine.Timing;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

/// <summary>The game controller: owns the screens, the current screen name and the state of the game.</summary>
public partial class GuiManager
{
    public static GuiManager? instance;

    public string OpenPanelName = "";
    public string CurrentString = "";

    private GuiManager(GameScene scene, FrameLoop loop, PlatformServices platform)
    {
        Scene = scene;
        Loop = loop;
        Platform = platform;
        instance ??= this;
    }

    public GameScene Scene { get; }
    public FrameLoop Loop { get; }
    public PlatformServices Platform { get; }

    public static GuiManager Create(GameScene scene, FrameLoop loop, PlatformServices platform) => new(scene, loop, platform);

    /// <summary>The start-up steps of the scene's components, in the order the game needs.</summary>
    public void RunStartup()
    {
        OpenPanelName = "StartScreen";
    }
}
