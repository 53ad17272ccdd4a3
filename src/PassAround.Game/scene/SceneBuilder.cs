using PassAround.Engine.Scene;
using PassAround.Game.Modes.Normal;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// The screens of the game, one module each, built under the root in draw order (later modules draw on top) and kept
/// reachable by name. Each module places its parts where the first transition that touches them expects them.
/// </summary>
public sealed class SceneBuilder
{
    private readonly SceneRoot root;
    private readonly GuiManager gui;
    private SettingsModule? settings;
    private TextEntryModule? textEntry;

    public SceneBuilder(SceneRoot root, GuiManager gui, UpdateManager updates)
    {
        this.root = root;
        this.gui = gui;
        Backdrop = new BackdropModule(root);
        Templates = new RowTemplatesModule(root);
        Start = new StartModule(root, gui);
        Entry = new EntryModule(root, gui);
        ModeChoice = new ModeChoiceModule(root, gui);
        Catalogue = new CatalogueModule(root, gui);
        // Under the question cards: a wheel question opens over the wheel, which stays in place.
        Wheel = new WheelModule(root, gui);
        var levels = QuestionCardModule.Levels;
        NormalCards = new QuestionCardModule[levels.Length];
        WheelCards = new QuestionCardModule[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            NormalCards[i] = new QuestionCardModule(root, gui, "NormalQuestionScreen" + i, levels[i], wheel: false);
            WheelCards[i] = new QuestionCardModule(root, gui, "WheelQuestionScreen" + i, levels[i], wheel: true);
        }
        NormalCard = new NormalCardScreen(NormalCards);
        LeavingCard = new LeavingCardModule(root, gui.Tweens);
        NormalRating = new NormalRatingModule(root, gui);
        GameOver = new GameOverModule(root, gui);
        WheelRating = new RatingOverlayModule(root, "WheelRateorDrinkScreen", "Enjoying the wheel?");
        WheelRating.Parts.RateButton.Bind(nameof(GuiManager.OnClickRateButton), gui.OnClickRateButton);
        WheelRating.Parts.LaterButton.Bind(nameof(GuiManager.onclickRateShipButton), gui.onclickRateShipButton);
        WheelQuestion = new WheelQuestionModule(WheelCards, WheelRating);
        WheelEditor = new WheelPlayerEditorModule(root, gui);
        TeamList = new TeamListModule(root, gui);
        TeamOptions = new TeamOptionsModule(root, gui);
        Ready = new ReadyModule(root, gui);
        Task = new TaskModule(root);
        TimeUp = new TimeUpModule(root, gui);
        Checking = new CheckingModule(root, gui);
        InterimScore = new InterimScoreModule(root, gui);
        Leaderboard = new LeaderboardModule(root, gui);
        // The rating prompt comes over the game-over screen and over the leaderboard.
        RateUs = new RateUsModule(root, gui);
        Info = TextPanelModule.Info(root, gui);
        Rules = TextPanelModule.Rules(root, gui);
        Language = new LanguageModule(root, gui);
        Notice = new NoticeModule(root, gui);
        Loading = new LoadingModule(root);
        UpdatePopup = new UpdatePopupModule(root, updates);
        MessageBar = new MessageBarModule(root);
        LaunchWarning = new LaunchWarningModule(root, gui);
        // Over everything: the ring follows the focus wherever it is.
        FocusRing = new FocusRingModule(root);
        foreach (var screen in Navigable) gui.Navigator.Register(screen);
    }

    /// <summary>The screens the navigator moves between: a new screen is one module here.</summary>
    public IEnumerable<ScreenModule> Navigable =>
    [
        Start, Entry, ModeChoice, Catalogue, Language, Info, Rules, Notice, Loading,
        NormalCard, NormalRating, GameOver, RateUs, Wheel, WheelEditor, WheelQuestion,
        TeamList, TeamOptions, Ready, Task, TimeUp, Checking, InterimScore, Leaderboard,
    ];

    /// <summary>
    /// These properties are filled only by the constructor, in its own order; a module that is
    /// built early cannot rely on a later one being there.
    /// </summary>
    public BackdropModule Backdrop { get; }
    public RowTemplatesModule Templates { get; }
    public StartModule Start { get; }
    public EntryModule Entry { get; }
    public ModeChoiceModule ModeChoice { get; }
    public CatalogueModule Catalogue { get; }

    /// <summary>The question cards by level.</summary>
    public QuestionCardModule[] NormalCards { get; }
    /// <summary>
    /// Matches NormalCards index for index. CardOf searches both arrays by node identity and gives
    /// null for a null node or one that is no module's card.
    /// </summary>
    public QuestionCardModule[] WheelCards { get; }

    /// <summary>The normal game's cards as one screen.</summary>
    public NormalCardScreen NormalCard { get; }

    /// <summary>The card just played, leaving.</summary>
    public LeavingCardModule LeavingCard { get; }

    public NormalRatingModule NormalRating { get; }
    public GameOverModule GameOver { get; }
    public RatingOverlayModule WheelRating { get; }
    public RateUsModule RateUs { get; }
    public WheelModule Wheel { get; }
    public WheelPlayerEditorModule WheelEditor { get; }

    /// <summary>The wheel question: the wheel cards and the wheel's rating prompt.</summary>
    public WheelQuestionModule WheelQuestion { get; }
    public TeamListModule TeamList { get; }
    public TeamOptionsModule TeamOptions { get; }
    public ReadyModule Ready { get; }
    public TaskModule Task { get; }
    public TimeUpModule TimeUp { get; }
    public CheckingModule Checking { get; }
    public InterimScoreModule InterimScore { get; }
    public LeaderboardModule Leaderboard { get; }
    public TextPanelModule Info { get; }
    public TextPanelModule Rules { get; }
    public LanguageModule Language { get; }
    /// <summary>The settings panel; built the first time it is needed (see <see cref="BuildLate"/>).</summary>
    public SettingsModule Settings => settings ?? BuildLate().settings!;

    /// <summary>Whether the screens no first frame shows have been built yet.</summary>
    public bool LateBuilt => settings != null;

    /// <summary>
    /// Builds the screens no first frame shows, the settings panel and the name card: the host asks for them once
    /// the first frame is on screen, so a player's start is not held up by them, and anything that needs one
    /// first builds them then. They take their places in the draw order as if built with the others.
    /// </summary>
    public SceneBuilder BuildLate()
    {
        if (settings != null) return this;
        // Under the language list, which opens over it.
        settings = new SettingsModule(root, gui);
        settings.Parts.Screen.SiblingIndex = Language.Parts.Screen.SiblingIndex;
        gui.Navigator.Register(settings);
        // The text entry covers the game and its focus ring, as a phone's keyboard would.
        textEntry = new TextEntryModule(root, gui);
        gui.Loop.Input.TextEntryScreen = textEntry.Parts.Screen;
        settings.Show(gui.PlayerSettings);
        return this;
    }
    public NoticeModule Notice { get; }
    public LoadingModule Loading { get; }
    public UpdatePopupModule UpdatePopup { get; }
    public MessageBarModule MessageBar { get; }
    public LaunchWarningModule LaunchWarning { get; }
    public FocusRingModule FocusRing { get; }
    /// <summary>The name card; built the first time it is needed (see <see cref="BuildLate"/>).</summary>
    public TextEntryModule TextEntry => textEntry ?? BuildLate().textEntry!;

    /// <summary>The card module a card node belongs to, normal or wheel.</summary>
    public QuestionCardModule? CardOf(Node? card) =>
        card == null ? null : NormalCards.Concat(WheelCards).FirstOrDefault(c => c.Parts.Card == card);
}
