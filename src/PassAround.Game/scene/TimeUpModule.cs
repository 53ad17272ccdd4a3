using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The time of the turn is up: the team is named and sent on to check off what it did.</summary>
public sealed class TimeUpModule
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
    {
        var timeUp = Ui.Screen(root, "TaskTimeUpScreen");
        timeUp.X = Places.OffRight;
        timeUp.Opacity = 0;
        var card = Ui.Card(timeUp, "TimeUpCard", "Time's up!", 0, 120, 900, 1100, Palette.Coral);
        Ui.Circle(card, "ClockDisc", 0, 160, 300, Palette.Coral.WithAlpha(0.15f));
        Ui.Text(card, "ClockGlyph", "⌛", 0, 160, 300, 300, 190, Palette.Coral, FontKind.BodyBold, term: false);
        var badge = TeamBadge.Build(card, "GOTeamNameid", -300, -130, 110);
        var name = Ui.Text(card, "GOTeamName", "", 50, -130, 560, 110, 62, Palette.Ink, FontKind.Display, TextAlign.Left);
        Ui.Text(card, "TimeUpLine", "Tick each task you managed.", 0, -330, 780, 140, 48, Palette.InkSoft, wrap: true);
        var next = Ui.Button(timeUp, "TimeUpNextButton", "Next", 0, -720, 600, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
        Parts = new Nodes(timeUp, badge, name.Label!, next);
    }

    public Nodes Parts { get; }
}
