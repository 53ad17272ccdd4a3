using System.Numerics;
using PassAround.Desktop.Scripting;
using PassAround.Engine;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Game;
using PassAround.Game.Shell;

namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// A real game session, headless, with test nodes of our own under the root (so the tests do not lean on the
/// game's screens): a button that counts its presses and a label.
/// </summary>
public sealed class TestSession
{
    public TestSession()
    {
        // Each session has its own controller; one left on this thread by an earlier test must not be reused.
        GuiManager.instance = null;
        Log = new Log(toStderr: false);
        Session = GameSession.Start(new PlatformServices { Log = Log, Random = new GameRandom(3) });
        Host = new HeadlessScriptHost(Session);

        // Drawn last, so they sit on top of every screen of the game.
        Panel = Session.Root.Add(new Node("TestPanel", 1080, 2340));
        Button = Panel.Add(new Node("CountButton", 300, 120) { LocalPosition = new Vector3(100, -200, 0) });
        Button.Image = new ImageComponent();
        Button.Button = new ButtonComponent("OnCount").OnClick(() => Presses++);
        Label = Panel.Add(new Node("Score", 400, 100) { LocalPosition = new Vector3(0, 300, 0) });
        Label.Label = new LabelComponent { Text = "0 points" };
    }

    public Log Log { get; }
    public GameSession Session { get; }
    public HeadlessScriptHost Host { get; }
    public Node Panel { get; }
    public Node Button { get; }
    public Node Label { get; }
    public int Presses { get; private set; }

    public ScriptOutcome Run(string script) => new ScriptInterpreter(Host).Run(ScriptParser.Parse(script, "test.txt"));
}
