using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using PassAround.ContentServer;
using PassAround.Engine;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Input;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Monkey;

/// <summary>
/// The real game, headless at a fixed step, played by random actions against our content server behind a
/// front that injects faults. After every frame the run checks the screen name and the roster, and now and
/// then that a short way leads back to the mode choice. Answers reach the game on frames the seed decides, so
/// a seed repeats its run: the same actions, faults and screens, line for line in the trace.
/// </summary>
public sealed class MonkeyRun
{
    private const double Step = 1.0 / 60;
    private const int TailLength = 40;
    private const int SettleFrames = 180;
    private static readonly TimeSpan TakeInLimit = TimeSpan.FromSeconds(10);
    private static readonly HashSet<string> Vocabulary = typeof(ScreenNames)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet(StringComparer.Ordinal);

    private static readonly GameKey[] Keys =
    [
        GameKey.Tab, GameKey.ShiftTab, GameKey.Up, GameKey.Down, GameKey.Left, GameKey.Right, GameKey.Enter, GameKey.Space,
        GameKey.Digit1, GameKey.Digit2, GameKey.Digit3, GameKey.Digit4, GameKey.Digit5,
    ];

    private readonly MonkeyOptions options;
    private readonly Random random;
    private readonly MonkeyReport report;
    private readonly Queue<string> tail = new();
    private readonly ErrorLines logged = new();
    private readonly MonkeyTrace trace;
    private GameSession session = null!;
    // False once the game being played has failed.
    private bool playing;
    private HeldAnswerHandler answers = null!;
    private string lastScreen = "";
    private int homeNames;
    private PlayOn playOn = null!;
    // Moves left in the run of purposeful moves under way.
    private int playOnLeft;

    private MonkeyRun(MonkeyOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
        report = new MonkeyReport { Options = options };
        trace = new MonkeyTrace(options.TracePath, keep: options.KeepTrace);
    }

    public static MonkeyReport Run(MonkeyOptions options) => new MonkeyRun(options).Play();

    private MonkeyReport Play()
    {
        var clock = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("passaround-monkey-").FullName;
        var server = Block(() => EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "MonkeyContent"),
            DatabasePath = Path.Combine(folder, "content.db"),
        }));
        var front = new FaultServer(server.BaseAddress, holdFor: TimeSpan.FromSeconds(30), jitter: options.NetworkJitter);
        // Below the game client's own time-out, so a stuck server is told by the run, not hidden as a time-out.
        answers = new HeldAnswerHandler(new FaultPlan(options.Seed, options.FaultRate), answerLimit: TimeSpan.FromSeconds(10));
        answers.Planned += plan => trace.Add(answers.Frame, $"request {plan}");
        try
        {
            PlayGames(front.BaseAddress);
        }
        finally
        {
            report.Elapsed = clock.Elapsed;
            foreach (var (k, v) in answers.Operations) report.Operations[k] = v;
            foreach (var (k, v) in answers.Faults) report.Faults[k] = v;
            report.TraceLines = trace.Lines;
            report.TraceDigest = trace.Digest;
            report.Trace.AddRange(trace.Kept);
            trace.Dispose();
            answers.Dispose();
            front.Dispose();
            Block(() => server.DisposeAsync().AsTask());
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
        return report;
    }

    /// <summary>One game, or with <see cref="MonkeyOptions.KeepGoing"/> a new one after each that fails, until the actions are done.</summary>
    private void PlayGames(Uri address)
    {
        while (true)
        {
            report.Games++;
            playing = true;
            lastScreen = "";
            try
            {
                session = StartGame(address, answers);
                // Odd seeds play in a 1920 x 1080 window: the side panels follow every state the game gets into.
                if (options.Seed % 2 != 0) session.Sides.Fit(1920 * GameSession.CanvasHeight / 1080, GameSession.CanvasHeight);
                options.Prepare?.Invoke(session);
                playOn = new PlayOn(session, random);
                // Each game begins as a group begins it: on with the game, how to play read first.
                playOnLeft = 0;
                if (options.PlayOnOneIn > 0) BeginPlayOn();
                Loop();
            }
            catch (Exception e)
            {
                Fail($"exception on '{SafeScreen()}': {e}");
            }
            if (playing || report.ActionsDone >= options.Actions || !options.KeepGoing) return;
            // The failed game is left behind; what it still waits for must not reach the next one.
            answers.DropHeld();
            trace.Add(answers.Frame, "new game");
        }
    }

    private GameSession StartGame(Uri address, HttpMessageHandler handler)
    {
        // Each run has its own controller and client; an earlier run on this thread must not keep them.
        GuiManager.instance = null;
        IEApiCall.Instance = null;
        var platform = new PlatformServices
        {
            Log = new Log(toStderr: true, stderr: logged),
            Preferences = new Preferences(),
            Random = new GameRandom(unchecked(options.Seed + 7919 * (report.Games - 1))),
            Vibration = new RecordingVibration(),
            Device = new FixedDeviceInfo(),
            Localization = new PassThroughLocalization(),
            Network = new FixedNetworkInfo(),
            Sound = new SilentSound(),
            UrlOpener = new RecordingUrlOpener(),
            Notifications = new RecordingNotifications(),
        };
        return GameSession.Start(platform, new GameSettings { ServiceAddress = Task.FromResult(address), HttpHandler = handler });
    }

    private void Loop()
    {
        Frames(30);
        while (report.ActionsDone < options.Actions && playing)
        {
            Act();
            report.ActionsDone++;
            if (!playing) break;
            if (report.ActionsDone % options.HomingEvery == 0 || report.ActionsDone == options.Actions) Home();
        }
    }

    private void Act()
    {
        if (playOnLeft > 0 || (options.PlayOnOneIn > 0 && random.Next(options.PlayOnOneIn) == 0))
        {
            PlayOnMove();
            return;
        }
        var entry = session.Loop.Input.TextEntry.Current;
        var typing = entry is { Active: true };
        var roll = random.Next(100);
        if (typing && roll < 45)
        {
            var text = MonkeyTexts.Next(random, [.. session.Gui._mydata._otherplayerName.Select(p => p.PlayerName)]);
            entry!.Type(text);
            Record("type", $"type '{RosterLimits.Escaped(text)}' ({text.Length} chars)");
            if (random.Next(3) > 0)
            {
                entry.Submit();
                Record("enter", "enter");
            }
        }
        else if (roll < 70)
        {
            // Mostly what the screen offers a player, in its focus order; now and then any button in sight, so
            // screens that lie under or slide away are tapped too.
            var buttons = random.Next(4) > 0 && FocusOrder() is { Count: > 0 } offered ? offered : ShownButtons();
            if (buttons.Count == 0)
            {
                Wait();
                return;
            }
            var button = buttons[random.Next(buttons.Count)];
            Tap(Transform2D.WorldCentre(button), $"tap {button.Button!.Operation} ({button.Name})", "tap button");
        }
        else if (roll < 74)
        {
            // The keys a desktop player uses: the focus moved, pressed, the screens' own keys.
            var key = Keys[random.Next(Keys.Length)];
            session.Loop.Input.QueueKey(key);
            Record("key", $"key {key}");
        }
        else if (roll < 78)
        {
            var point = new Vector2((float)(random.NextDouble() - 0.5) * GameSession.CanvasWidth, (float)(random.NextDouble() - 0.5) * GameSession.CanvasHeight);
            Tap(point, $"tap at ({point.X:F0}, {point.Y:F0})", "tap anywhere");
        }
        else if (roll < 84)
        {
            if (typing) entry!.Submit();
            Record("enter", "enter");
        }
        else if (roll < 90)
        {
            if (typing) entry!.Cancel();
            else session.Loop.Input.QueueBack();
            Record("escape", "escape");
        }
        else Wait();
        Frames(1 + random.Next(20));
    }

    /// <summary>One move of a run that gets on with the game; a run begins with a plan and lasts a random number of moves.</summary>
    private void PlayOnMove()
    {
        if (playOnLeft == 0) BeginPlayOn();
        playOnLeft--;
        var move = playOn.Next();
        switch (move.Kind)
        {
            case PlayMoveKind.Tap:
                Tap(Transform2D.WorldCentre(move.Button!), "play on: " + move.What, "play on");
                break;
            case PlayMoveKind.Type when session.Loop.Input.TextEntry.Current is { Active: true } entry:
                Record("play on", "play on: " + move.What);
                entry.Type(move.Text);
                entry.Submit();
                break;
            case PlayMoveKind.Back:
                Record("play on", "play on: " + move.What);
                session.Loop.Input.QueueBack();
                break;
            default:
                Record("play on", "play on: " + move.What);
                Frames(move.Frames);
                break;
        }
        Frames(15 + random.Next(30));
        Settle();
    }

    private void BeginPlayOn()
    {
        playOn.Begin();
        playOnLeft = options.PlayOnMoves / 4 + random.Next(options.PlayOnMoves);
        trace.Add(session.Loop.Frame, $"#{report.ActionsDone} play on for {playOnLeft} moves: {playOn.Plan}");
    }

    private void Wait()
    {
        var seconds = random.Next(4) == 0 ? random.NextDouble() * 8 : random.NextDouble() * 1.5;
        Record("wait", $"wait {seconds:F2} s");
        Frames((int)(seconds / Step));
        if (random.Next(5) == 0) Settle();
    }

    /// <summary>
    /// Takes a short way back to the mode choice: the back key, the start screen's and the entry's forward
    /// buttons (with names typed when too few players are in), the team turn's own buttons where back does nothing,
    /// and a random button when back does nothing.
    /// No way within the steps is a dead end.
    /// </summary>
    private void Home()
    {
        report.HomingChecks++;
        var stuck = 0;
        var before = Screen;
        for (int step = 0; step < 40 && playing; step++)
        {
            if (Screen == ScreenNames.GameModeScreen) return;
            var entry = session.Loop.Input.TextEntry.Current;
            if (entry is { Active: true })
            {
                Record("way home", "home: cancel the entry");
                entry.Cancel();
            }
            else if (Screen == ScreenNames.StartScreen && Buttons(nameof(GuiManager.OnClickTapToAddNewPlayerButton)) is [.., var start]) Press(start);
            else if (ScreenNames.IsPlayerEntry(Screen)) HomeFromEntry();
            // The wheel's editor lets no one leave with fewer than two players.
            else if (Screen is ScreenNames.WheelPlayerEditor or ScreenNames.WheelQuestionEditor && Players < 2 && AddHomePlayer()) { }
            // Back does nothing on a team turn's time-up, checking and score screens: a player goes on with the screen's own button.
            else if (TurnForward(Screen) is { } forward && SceneButtons.Clickable(session.Root, forward, session.Loop.Input.ScreensTakingTaps) is [.., var next]) Press(next);
            else if (stuck >= 2 && Reachable(ShownButtons()) is { Count: > 0 } any) Press(Closing(any) is { Count: > 0 } closing && random.Next(3) > 0 ? closing[random.Next(closing.Count)] : any[random.Next(any.Count)]);
            else Back();
            Frames(60);
            Settle();
            Frames(30);
            stuck = Screen == before ? stuck + 1 : 0;
            before = Screen;
            Check("on the way home");
        }
        if (playing && Screen != ScreenNames.GameModeScreen)
            Fail($"dead end: no way back to the mode choice from '{Screen}' in 40 steps ({Situation()})");
    }

    private static string? TurnForward(string screen) => screen switch
    {
        ScreenNames.TaskTimeUpScreen => "TimeUpNextButton",
        ScreenNames.TaskCheckingScreen => "CheckDoneButton",
        ScreenNames.InterimScoreScreen => "NextTeamButton",
        _ => null,
    };

    /// <summary>Buttons that look like they close or leave what is open: the way out a player looks for first.</summary>
    private static List<Node> Closing(List<Node> buttons) =>
        [.. buttons.Where(b => new[] { "Done", "Back", "Close", "Continue", "Later", "Ok", "Yes", "Home" }
            .Any(w => b.Button!.Operation.Contains(w, StringComparison.OrdinalIgnoreCase)))];

    /// <summary>What stands in the way: the roster's size, the entry, and what each shown button's tap would reach.</summary>
    private string Situation()
    {
        var blocked = ShownButtons()
            .Select(b => (b, top: TapRouter.TopmostAt(session.Root, Transform2D.WorldCentre(b))))
            .Where(p => p.top != p.b && p.top?.Parent != p.b)
            .Select(p => $"{p.b.Button!.Operation} under {p.top?.Parent?.Name}/{p.top?.Name ?? "nothing"}");
        var shown = session.Root.Children.Where(c => c.Active && !c.IsDestroyed).Select(c => c.Name);
        return $"{session.Gui._mydata._otherplayerName.Count} players, mode {session.Gui.selectedMode}, entry {(session.Loop.Input.TextEntry.IsOpen ? "open" : "closed")}, covered: {string.Join("; ", blocked.Take(6))}; shown: {string.Join(", ", shown)}; buttons: {string.Join(", ", ShownButtons().Select(b => b.Name).Distinct().Take(16))}";
    }

    private void HomeFromEntry()
    {
        if (Players < 3 && AddHomePlayer()) return;
        if (Reachable(Buttons(nameof(GuiManager.OnClickAddPlayerScreenPlayButton))) is [.., var play]) Press(play);
        else Back();
    }

    /// <summary>Taps an add button a player can reach and types a new name; false when there is none.</summary>
    private bool AddHomePlayer()
    {
        if (Reachable(Buttons(nameof(GuiManager.OnClickEnterigPlayerAddButton))) is not [.., var add]) return false;
        Press(add);
        for (int i = 0; i < 10 && !session.Loop.Input.TextEntry.IsOpen; i++) Frames(1);
        if (session.Loop.Input.TextEntry.Current is { Active: true } entry)
        {
            var name = $"Home{++homeNames}";
            Record("way home", $"home: type '{name}' and enter");
            entry.Type(name);
            entry.Submit();
        }
        return true;
    }

    private int Players => session.Gui._mydata._otherplayerName.Count;

    private List<Node> Reachable(List<Node> buttons) => SceneButtons.Reachable(session.Root, buttons);

    private void Back()
    {
        Record("way home", "home: back");
        session.Loop.Input.QueueBack();
    }

    private void Press(Node button)
    {
        Record("way home", $"home: tap {button.Button!.Operation}");
        session.Loop.Input.QueueTap(Transform2D.WorldCentre(button));
        Frames(1);
    }

    private void Tap(Vector2 point, string what, string kind)
    {
        Record(kind, what);
        session.Loop.Input.QueueTap(point);
        Frames(1);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count && playing; i++) Frame(Step);
    }

    /// <summary>
    /// Steps frames of no game time until no answer is held, at most as many as three seconds of frames: the
    /// network's time passes while the game's clock stands.
    /// </summary>
    private void Settle()
    {
        for (int i = 0; i < SettleFrames && playing; i++)
        {
            Frame(0);
            if (answers.Held == 0) break;
        }
    }

    /// <summary>One frame: the answers due by it handed over and taken in, the frame stepped, then the checks.</summary>
    private void Frame(double dt)
    {
        answers.BeforeFrame();
        TakeIn();
        session.Step(dt);
        var screen = Screen;
        if (screen != lastScreen) trace.Add(session.Loop.Frame, $"screen {screen}");
        lastScreen = screen;
        Check("");
    }

    /// <summary>
    /// Waits until the game's client has taken in every answer handed over: it mostly does so at once, on this
    /// thread; should it ever carry on elsewhere, the frame must still not begin before it has.
    /// </summary>
    private void TakeIn()
    {
        var waited = Stopwatch.StartNew();
        var spin = new SpinWait();
        while (session.Api.PendingRequests > answers.Held)
        {
            if (waited.Elapsed > TakeInLimit)
            {
                Fail($"the game's client did not take in an answer within {TakeInLimit.TotalSeconds:F0} s");
                return;
            }
            spin.SpinOnce();
        }
        foreach (var late in answers.Late) Fail($"the content server is stuck: {late}");
        answers.Late.Clear();
        foreach (var unplanned in answers.Unplanned)
        {
            report.Unplanned.Add(unplanned);
            trace.Add(answers.Frame, "unplanned: " + unplanned);
        }
        answers.Unplanned.Clear();
    }

    private void Check(string when)
    {
        var screen = Screen;
        report.Screens[screen] = report.Screens.GetValueOrDefault(screen) + 1;
        if (!Vocabulary.Contains(screen) && session.Gui.Navigator.ModuleOf(screen) == null) Fail($"screen name '{screen}' is not one of the game's screens {when}");
        if (RosterLimits.Broken(session.Gui._mydata) is { } broken) Fail($"roster: {broken} {when}");
        while (logged.Errors.TryDequeue(out var error)) Fail($"logged: {error}");
    }

    private List<Node> ShownButtons() => SceneButtons.Shown(session.Root);

    /// <summary>The current screen's controls as its module orders them, those a tap on their centre reaches.</summary>
    private List<Node> FocusOrder() => SceneButtons.Reachable(session.Root, session.Gui.Navigator.FocusOrder());

    private List<Node> Buttons(string operation) => SceneButtons.Named(session.Root, operation);

    private string Screen => session.ScreenName ?? "(null)";

    private string SafeScreen()
    {
        try { return Screen; } catch (Exception e) when (e is NullReferenceException or InvalidOperationException) { return "?"; }
    }

    private void Record(string kind, string what)
    {
        report.Actions[kind] = report.Actions.GetValueOrDefault(kind) + 1;
        var line = $"#{report.ActionsDone} on {SafeScreen()}: {what}";
        trace.Add(session.Loop.Frame, line);
        tail.Enqueue(line);
        while (tail.Count > TailLength) tail.Dequeue();
    }

    private void Fail(string failure)
    {
        if (report.Failures.Count == 0) report.LastActions.AddRange(tail);
        var line = $"game {report.Games}, action {report.ActionsDone}: {failure}";
        report.Failures.Add(line);
        trace.Add(answers.Frame, "failed: " + line.Split('\n')[0]);
        playing = false;
    }

    private static T Block<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
