using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>Ticking off which tasks the team did, once the time is up; the task list is brought over from the task screen.</summary>
public sealed class CheckingModule : ScreenModule
{
    /// <summary>Where the checking panel rests and waits.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float OffRight = 1500;
        public const float OffLeft = -1500;

        /// <summary>Where the task list sits in its host on the checking screen.</summary>
        public static readonly Vector3 ListAtCheck = new(0, -110, 0);
    }

    /// <summary>The screen, its sliding panel, the team's badge and name, the task list's host and the done button.</summary>
    public sealed record Nodes(Node Screen, Node Panel, TeamBadge Badge, LabelComponent TeamName, Node ListHost, Node DoneButton);

    public CheckingModule(Node root, GuiManager gui)
        : base(ScreenNames.TaskCheckingScreen)
    {
        var checking = Ui.Screen(root, "TaskCheckingScreen");
        Ui.Box(checking, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var panel = Ui.Group(checking, "CheckPanel", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(panel, "CheckCard", "What did you do?", 0, -20, 940, 1800, Palette.Sky);
        var badge = TeamBadge.Build(panel, "taskcheckteamNameid", -380, 620, 90);
        var name = Ui.Text(panel, "taskcheckteamName", "", 30, 620, 700, 90, 54, Palette.Ink, FontKind.Display, TextAlign.Left);
        var host = Ui.Group(panel, "CheckListHost", 0, -20, 940, 1800);
        var done = Ui.Button(panel, "CheckDoneButton", "Done", 0, -1040, 600, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
        Parts = new Nodes(checking, panel, badge, name.Label!, host, done);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>Done, under the tasks to tick.</summary>
    public override Node? Primary(string name) => Parts.DoneButton;

    /// <summary>The digits tick the tasks here as on the task screen.</summary>
    public override bool Key(string name, GameKey key) => Screens.Task.TickByDigit(key);

    /// <summary>Done: what was ticked is scored.</summary>
    public override void Context(string name) => Gui.TeamGame.Turns.FinishTaskChecking();
}
