using PassAround.Engine;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Input;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Modes.Team;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Game.Tests.Support;

/// <summary>Runs the real game headless: builds the scene, steps frames at a fixed step, taps buttons, types text.</summary>
public sealed class GameHarness
{
    public const double Step = 1.0 / 60;

    public GameHarness(Preferences? preferences = null, FixedDeviceInfo? device = null, int seed = 7, ILocalization? localization = null,
        Uri? service = null, FixedNetworkInfo? network = null, RecordingUrlOpener? opener = null, bool push = false,
        int turnSeconds = TurnCountdown.DefaultTimer, bool faultsEndTheRun = true, GameSettings? settings = null)
    {
        // Each run has its own controller; a previous test on this thread must not keep it.
        GuiManager.instance = null;
        Vibration = new RecordingVibration();
        Network = network ?? new FixedNetworkInfo();
        Opener = opener ?? new RecordingUrlOpener();
        Platform = new PlatformServices
        {
            Log = new Log(toStderr: false),
            Preferences = preferences ?? new Preferences(),
            Random = new GameRandom(seed),
            Vibration = Vibration,
            Device = device ?? new FixedDeviceInfo(),
            Localization = localization ?? new PassThroughLocalization(),
            Network = Network,
            Sound = Sound,
            UrlOpener = Opener,
            Notifications = Notifications,
        };
        Session = GameSession.Start(Platform, settings ?? new GameSettings
        {
            ServiceAddress = service != null ? Task.FromResult(service) : Task.FromException<Uri>(new InvalidOperationException("no content service")),
            PushMessages = push,
            TeamTurnSeconds = turnSeconds,
            FaultsEndTheRun = faultsEndTheRun,
        });
    }

    public GameSession Session { get; }
    public PlatformServices Platform { get; }
    public RecordingVibration Vibration { get; }
    public SilentSound Sound { get; } = new();
    public RecordingNotifications Notifications { get; } = new();
    public FixedNetworkInfo Network { get; }
    public RecordingUrlOpener Opener { get; }
    public IEApiCall Api => Session.Api;
    public GuiManager Gui => Session.Gui;
    public SceneRoot Root => Session.Root;
    public string Screen => Session.ScreenName;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Session.Step(Step);
    }

    /// <summary>
    /// Runs frames of no game time until every request sent has been answered and its sequence has carried on,
    /// so waiting for the network never moves the game's clock.
    /// </summary>
    public void Settle(double timeoutSeconds = 10)
    {
        var deadline = Environment.TickCount64 + (long)(timeoutSeconds * 1000);
        do
        {
            Session.Step(0);
            while (Api.PendingRequests > 0)
            {
                if (Environment.TickCount64 > deadline) throw new TimeoutException("requests still pending");
                Thread.Sleep(1);
                Session.Step(0);
            }
            // An answer's sequence carries on a frame later and may send the next request (a registration asks
            // for the rules), so settle again until a round of frames sends nothing new.
            Session.Step(0);
            Session.Step(0);
        }
        while (Api.PendingRequests > 0);
    }

    /// <summary>
    /// Runs frames of no game time until <paramref name="condition"/> holds, for what arrives in the background
    /// (push events); the game's clock stays where it is.
    /// </summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 15)
    {
        var deadline = Environment.TickCount64 + (long)(timeoutSeconds * 1000);
        while (!condition())
        {
            if (Environment.TickCount64 > deadline) throw new TimeoutException("the condition never held");
            Thread.Sleep(2);
            Session.Step(0);
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Step - 1e-9));

    public Node Node(string name) => Root.FindDeep(name) ?? throw new InvalidOperationException($"no node '{name}'");

    /// <summary>Taps the topmost shown, interactable button of that node name or operation, then runs one frame.</summary>
    public void Press(string name)
    {
        var buttons = TapRouter.ButtonsNamed(Root, name);
        if (buttons.Count == 0) throw new InvalidOperationException($"no shown, interactable button '{name}'");
        Session.Loop.Input.QueueTap(Transform2D.WorldCentre(buttons[^1]));
        Frames(1);
    }

    public void Back()
    {
        Session.Loop.Input.QueueBack();
        Frames(1);
    }

    /// <summary>Types into the open text entry and confirms it, then runs one frame.</summary>
    public void TypeAndConfirm(string text)
    {
        var entry = Session.Loop.Input.TextEntry.Current;
        if (entry is not { Active: true }) throw new InvalidOperationException("no text entry is open");
        entry.Type(text);
        entry.Submit();
        Frames(1);
    }

    public bool TextEntryOpen => Session.Loop.Input.TextEntry.IsOpen;

    public TextEntry OpenTextEntry(string placeholder = "") =>
        Session.Loop.Input.TextEntry.Open(new TextEntryOptions(Placeholder: placeholder));
}
