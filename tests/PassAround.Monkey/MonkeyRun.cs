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
using PassAround.Game.Shell;

namespace PassAround.Monkey;

/// <summary>
/// The real game, headless at a fixed step, played by random actions against our content server behind a
/// front that injects faults. After every action the run checks the screen name and the roster, and now and
/// then that a short way leads back to the mode choice.
/// </summary>
public sealed class MonkeyRun
{
    private const double Step = 1.0 / 60;
    private const int TailLength = 40;
    private static readonly HashSet<string> Vocabulary = typeof(ScreenNames)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet(StringComparer.Ordinal);

    private readonly MonkeyOptions options;
    private readonly Random random;
    private readonly MonkeyReport report;
    private readonly Queue<string> tail = new();
    private readonly ErrorLines logged = new();
    private GameSession session = null!;
    private int homeNames;

    private MonkeyRun(MonkeyOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
        report = new MonkeyReport { Options = options };
    }

    public static MonkeyReport Run(MonkeyOptions options) => new MonkeyRun(options).Play();

    private MonkeyReport Play()
    {
        var clock = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("passaround-monkey-").FullName;
        var dice = new FaultDice(options.Seed, options.FaultRate);
        var server = Block(() => EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "MonkeyContent"),
            DatabasePath = Path.Combine(folder, "content.db"),
        }));
        var front = new FaultServer(server.BaseAddress, dice, holdFor: TimeSpan.FromSeconds(2.5));
        try
        {
            session = StartGame(front.BaseAddress, new FaultingHandler(dice, TimeSpan.FromSeconds(2)));
            Loop();
        }
        catch (Exception e)
        {
            Fail($"exception after action {report.ActionsDone} on '{SafeScreen()}': {e}");
        }
        finally
        {
            report.Elapsed = clock.Elapsed;
            foreach (var (k, v) in front.Operations) report.Operations[k] = v;
            foreach (var (k, v) in front.Faults) report.Faults[k.ToString()] = v;
            front.Dispose();
            Block(() => server.DisposeAsync().AsTask());
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
        return report;
    }

    private GameSession StartGame(Uri address, HttpMessageHandler handler)
    {
        GuiManager.instance = null;
        var platform = new PlatformServices
        {
            Log = new Log(toStderr: true, stderr: logged),
            Preferences = new Preferences(),
            Random = new GameRandom(options.Seed),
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
        while (report.ActionsDone < options.Actions && report.Passed)
        {
            Act();
            report.ActionsDone++;
            if (!report.Passed) break;
            if (report.ActionsDone % options.HomingEvery == 0 || report.ActionsDone == options.Actions) Home();
        }
    }

    private void Act()
    {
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
            var buttons = ShownButtons();
            if (buttons.Count == 0)
            {
                Wait();
                return;
            }
            var button = buttons[random.Next(buttons.Count)];
            Tap(Transform2D.WorldCentre(button), $"tap {button.Button!.Operation} ({button.Name})", "tap button");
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

    private void Wait()
    {
        var seconds = random.Next(4) == 0 ? random.NextDouble() * 8 : random.NextDouble() * 1.5;
        Record("wait", $"wait {seconds:F2} s");
        Frames((int)(seconds / Step));
        if (random.Next(5) == 0) Settle(TimeSpan.FromSeconds(3));
    }

    /// <summary>
    /// Takes a short way back to the mode choice: the back key, the start screen's and the entry's forward
    /// buttons (with names typed when too few players are in), and a random button when back does nothing.
    /// No way within the steps is a dead end.
    /// </summary>
    private void Home()
    {
        report.HomingChecks++;
        var stuck = 0;
        var before = Screen;
        for (int step = 0; step < 40 && report.Passed; step++)
        {
            if (Screen == ScreenNames.GameModeScreen) return;
            var entry = session.Loop.Input.TextEntry.Current;
            if (entry is { Active: true }) entry.Cancel();
            else if (Screen == ScreenNames.StartScreen && Buttons(nameof(GuiManager.OnClickTapToAddNewPlayerButton)) is [.., var start]) Press(start);
            else if (Screen is ScreenNames.EnteringPlayersScreen or ScreenNames.GameOverEnteringPlayersScreen) HomeFromEntry();
            else if (stuck >= 2 && ShownButtons() is { Count: > 0 } any) Press(Closing(any) is { Count: > 0 } closing && random.Next(3) > 0 ? closing[random.Next(closing.Count)] : any[random.Next(any.Count)]);
            else session.Loop.Input.QueueBack();
            Frames(60);
            Settle(TimeSpan.FromSeconds(3));
            Frames(30);
            stuck = Screen == before ? stuck + 1 : 0;
            before = Screen;
            Check("on the way home");
        }
        if (report.Passed && Screen != ScreenNames.GameModeScreen)
            Fail($"dead end: no way back to the mode choice from '{Screen}' in 40 steps ({Situation()})");
    }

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
        return $"{session.Gui._mydata._otherplayerName.Count} players, entry {(session.Loop.Input.TextEntry.IsOpen ? "open" : "closed")}, covered: {string.Join("; ", blocked.Take(6))}";
    }

    private void HomeFromEntry()
    {
        if (session.Gui._mydata._otherplayerName.Count < 3 && Buttons("OnClickEnterigPlayerAddButton") is [.., var add])
        {
            Press(add);
            for (int i = 0; i < 10 && !session.Loop.Input.TextEntry.IsOpen; i++) Frames(1);
            if (session.Loop.Input.TextEntry.Current is { Active: true } entry)
            {
                entry.Type($"Home{++homeNames}");
                entry.Submit();
            }
            return;
        }
        if (Buttons(nameof(GuiManager.OnClickAddPlayerScreenPlayButton)) is [.., var play]) Press(play);
        else session.Loop.Input.QueueBack();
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
        for (int i = 0; i < count && report.Passed; i++)
        {
            session.Step(Step);
            Check("");
        }
    }

    /// <summary>Steps frames of no game time until no request is pending, at most for <paramref name="limit"/>.</summary>
    private void Settle(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            session.Step(0);
            Check("");
            if (session.Api.PendingRequests == 0) break;
            Thread.Sleep(2);
        }
        while (clock.Elapsed < limit && report.Passed);
    }

    private void Check(string when)
    {
        var screen = Screen;
        report.Screens[screen] = report.Screens.GetValueOrDefault(screen) + 1;
        if (!Vocabulary.Contains(screen)) Fail($"screen name '{screen}' is not one of the game's screens {when}");
        if (RosterLimits.Broken(session.Gui._mydata) is { } broken) Fail($"roster: {broken} {when}");
        while (logged.Errors.TryDequeue(out var error)) Fail($"logged: {error}");
    }

    private List<Node> ShownButtons()
    {
        var found = new List<Node>();
        Collect(session.Root, found);
        return found;
    }

    private List<Node> Buttons(string operation) => [.. ShownButtons().Where(b => b.Button!.Operation == operation || b.Name == operation)];

    private static void Collect(Node node, List<Node> found)
    {
        if (!node.Active || node.IsDestroyed) return;
        if (node.Button is { Interactable: true } && OnCanvas(Transform2D.WorldCentre(node))) found.Add(node);
        foreach (var c in node.Children) Collect(c, found);
    }

    private static bool OnCanvas(Vector2 p) =>
        Math.Abs(p.X) <= GameSession.CanvasWidth / 2 && Math.Abs(p.Y) <= GameSession.CanvasHeight / 2;

    private string Screen => session.ScreenName ?? "(null)";

    private string SafeScreen()
    {
        try { return Screen; } catch (Exception e) when (e is NullReferenceException or InvalidOperationException) { return "?"; }
    }

    private void Record(string kind, string what)
    {
        report.Actions[kind] = report.Actions.GetValueOrDefault(kind) + 1;
        tail.Enqueue($"#{report.ActionsDone} on {SafeScreen()}: {what}");
        while (tail.Count > TailLength) tail.Dequeue();
    }

    private void Fail(string failure)
    {
        if (report.Failures.Count == 0) report.LastActions.AddRange(tail);
        report.Failures.Add(failure);
    }

    private static T Block<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
