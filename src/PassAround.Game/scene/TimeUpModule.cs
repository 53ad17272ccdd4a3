using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The time of the turn is up: the team is named and sent on to check off what it did.</summary>
public sealed class TimeUpModule : ScreenModule
{
    /// <summary>Where the time-up screen rests and waits.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float OffRight = 1500;
        public const float OffLeft = -1500;
    }

    /// <summary>The screen, the team's badge and name, and the button on to the checking screen.</summary>
    public sealed record Nodes(Node Screen, TeamBadge Badge, LabelComponent TeamName, Node NextButton);

    public TimeUpModule(Node root, GuiManager gui)
        : base(ScreenNames.TaskTimeUpScreen)
    {
        var timeUp = Ui.Screen(root, "TaskTimeUpScreen");
        timeUp.X = Places.OffRight;
        timeUp.Opacity = 0;
        var card = Ui.Card(timeUp, "TimeUpCard", "Time's up!", 0, 120, 900, 1100, Palette.Coral);
        BuildClock(card, 0, 210);
        var badge = TeamBadge.Build(card, "GOTeamNameid", 0, -70, 120);
        var name = Ui.Text(card, "GOTeamName", "", 0, -200, 780, 110, 66, Palette.Ink, FontKind.Display);
        Ui.Text(card, "TimeUpLine", "Tick each task you managed.", 0, -360, 780, 140, 48, Palette.InkSoft, wrap: true);
        var next = Ui.Button(timeUp, "TimeUpNextButton", "Next", 0, -720, 600, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
        Parts = new Nodes(timeUp, badge, name.Label!, next);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    public override Node? Primary(string name) => Parts.NextButton;

    /// <summary>Next: the group checks off what the team did.</summary>
    public override void Context(string name) => Gui.TeamGame.Turns.OpenTaskCheckingScreen();

    /// <summary>The time-up card slides in from the right and fades in.</summary>
    public void Arrive()
    {
        Parts.Screen.Active = true;
        Tweens.MoveX(Parts.Screen, Places.In, 0.4f);
        FadeIn(Parts.Screen, 7);
    }

    /// <summary>The time-up card fades out to the left as the checking screen comes.</summary>
    public void LeaveForChecking()
    {
        FadeOut(Parts.Screen, Parts.Screen, 8);
        Tweens.MoveX(Parts.Screen, Places.OffLeft, 0.4f);
    }

    /// <summary>A clock face whose hands stand at a quarter past: the time has run out.</summary>
    private static void BuildClock(Node parent, float x, float y)
    {
        var clock = Ui.Circle(parent, "Clock", x, y, 280, Palette.Coral);
        Ui.Circle(clock, "ClockFace", 0, 0, 220, Palette.Cream);
        Ui.Decor(clock, "HourHand", 0, 40, 18, 96, Palette.Ink, 9);
        Ui.Decor(clock, "MinuteHand", 50, 0, 116, 16, Palette.Ink, 8);
        Ui.Circle(clock, "ClockPin", 0, 0, 34, Palette.Coral);
        Ui.Decor(clock, "ClockButton", 0, 160, 60, 40, Palette.Coral, 10);
    }
}
