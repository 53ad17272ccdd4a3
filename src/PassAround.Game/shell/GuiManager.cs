using PassAround.Engine.Diagnostics;
using PassAround.Engine.Input;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;
using PassAround.Game.Shell;

namespace PassAround.Game;

/// <summary>
/// The game controller: owns every screen, the current screen name and the state of the game.
/// It is one partial class; each subsystem keeps its part beside its own code.
/// </summary>
public partial class GuiManager
{
    /// <summary>
    /// The one controller of the run; the first one created keeps it. Everything runs on the game's one thread,
    /// so it is kept per thread: headless test runs side by side each get their own.
    /// </summary>
    [ThreadStatic]
    public static GuiManager? instance;

    // Navigation
    public string OpenPanelName = "";
    public string CurrentString = "";
    public TextEntry? keyboard;
    public Node msgField = null!;
    public LabelComponent WarningText = null!;
    public ImageComponent startScreenCharecterIamage = null!;
    public Picture? startScreenCharacterAndroidSp;

    // Companions
    public GuiAnimationManger _GuiAnimationManger = null!;

    // Screen objects
    public Node WarningScreen = null!;
    public Node StartScreen = null!;
    public Node EnteringPlayersScreen = null!;
    public Node LanguageSettingScreen = null!;
    public Node GameModeScreen = null!;
    public Node CategoriesScreen = null!;
    public Node Gameinfo = null!;
    public Node GameRuleScreen = null!;
    public Node[] NormalQuestionScreens = [];
    public Node[] WheelQuestionScreens = [];
    public Node? CurrenctNormalQuestion;
    public Node NormalRateorDrinkScreen = null!;
    public Node WheelRateorDrinkScreen = null!;
    public Node RateUsScreen = null!;
    public Node GameOverScreen = null!;
    public Node spineWheelScreen = null!;
    public Node spineWheelPlayerAdd = null!;
    public Node ManageTeamScreen = null!;
    public Node TeamOptionScreen = null!;
    public Node TeamOptionNoticeScreen = null!;
    public Node AreYouReadyScreen = null!;
    public Node TaskScreen = null!;
    public Node TaskTimeUpScreen = null!;
    public Node TaskCheckingScreen = null!;
    public Node InteremScoreScreen = null!;
    public Node LeaderboardScreen = null!;

    public GuiManager(FrameLoop loop, PlatformServices platform)
    {
        Loop = loop;
        Platform = platform;
        instance ??= this;
    }

    public FrameLoop Loop { get; }
    public PlatformServices Platform { get; }
    public TweenManager Tweens => Loop.Tweens;
    public Log Log => Platform.Log;
    public Preferences Prefs => Platform.Preferences;

    /// <summary>Starts a timed sequence on the frame loop.</summary>
    public Sequence StartCoroutine(System.Collections.IEnumerator routine) => Loop.Start(routine);

    /// <summary>Runs a named operation after a delay, as the screens' flows schedule them.</summary>
    public ScheduledCall Invoke(string operation, float seconds, Action action) => Loop.Schedule(operation, seconds, action);
}
