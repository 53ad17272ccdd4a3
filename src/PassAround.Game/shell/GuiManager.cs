using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;
using PassAround.Game.Device;
using PassAround.Game.Language;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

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
    /// <summary>The current screen name, kept by the navigator.</summary>
    public string OpenPanelName
    {
        get => Navigator.Current;
        set => Navigator.Set(value);
    }

    /// <summary>The current screen and the moves between screens.</summary>
    public Navigator Navigator { get; }

    public string CurrentString = "";
    public Node msgField => Screens.Entry.Parts.MessageField;
    public LabelComponent WarningText => Screens.Notice.Parts.Text;
    public ImageComponent startScreenCharecterIamage => Screens.Start.Parts.CharacterImage;
    public Picture? startScreenCharacterAndroidSp => Screens.Start.CharacterPicture;

    // Companions
    public GuiAnimationManger _GuiAnimationManger = null!;

    /// <summary>The screens, one module each; set once the scene is built.</summary>
    public SceneBuilder Screens { get; private set; } = null!;

    // Screen objects
    public Node WarningScreen => Screens.LaunchWarning.Parts.Screen;
    public Node StartScreen => Screens.Start.Parts.Screen;
    public Node EnteringPlayersScreen => Screens.Entry.Parts.Screen;
    public Node LanguageSettingScreen => Screens.Language.Parts.Screen;
    public Node GameModeScreen => Screens.ModeChoice.Parts.Screen;
    public Node CategoriesScreen => Screens.Catalogue.Parts.Screen;
    public Node Gameinfo => Screens.Info.Parts.Screen;
    public Node GameRuleScreen => Screens.Rules.Parts.Screen;
    public Node[] NormalQuestionScreens => [.. Screens.NormalCards.Select(c => c.Parts.Card)];
    public Node[] WheelQuestionScreens => [.. Screens.WheelCards.Select(c => c.Parts.Card)];
    public Node? CurrenctNormalQuestion;
    public Node NormalRateorDrinkScreen => Screens.NormalRating.Parts.Screen;
    public Node WheelRateorDrinkScreen => Screens.WheelRating.Parts.Screen;
    public Node RateUsScreen => Screens.RateUs.Parts.Screen;
    public Node GameOverScreen => Screens.GameOver.Parts.Screen;
    public Node spineWheelScreen => Screens.Wheel.Parts.Screen;
    public Node spineWheelPlayerAdd => Screens.WheelEditor.Parts.Screen;
    public Node ManageTeamScreen => Screens.TeamList.Parts.Screen;
    public Node TeamOptionScreen => Screens.TeamOptions.Parts.Screen;
    public Node TeamOptionNoticeScreen => Screens.Notice.Parts.Screen;
    public Node AreYouReadyScreen => Screens.Ready.Parts.Screen;
    public Node TaskScreen => Screens.Task.Parts.Screen;
    public Node TaskTimeUpScreen => Screens.TimeUp.Parts.Screen;
    public Node TaskCheckingScreen => Screens.Checking.Parts.Screen;
    public Node InteremScoreScreen => Screens.InterimScore.Parts.Screen;
    public Node LeaderboardScreen => Screens.Leaderboard.Parts.Screen;

    public GuiManager(FrameLoop loop, PlatformServices platform)
    {
        Loop = loop;
        Platform = platform;
        Navigator = new Navigator(this);
        Links = new Links(platform.UrlOpener);
        Languages = new LanguageSelection(this);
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
