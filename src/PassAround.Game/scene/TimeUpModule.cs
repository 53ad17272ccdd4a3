using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>The time of the turn is up.</summary>
public sealed class TimeUpModule
{
    /// <summary>Where the time-up screen rests and waits.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float OffRight = 1500;
        public const float OffLeft = -1500;
    }

    public sealed record Nodes(Node Screen);

    public TimeUpModule(Node root)
    {
        var timeUp = Ui.Screen(root, "TaskTimeUpScreen");
        timeUp.X = Places.OffRight;
        Ui.Card(timeUp, "TimeUpCard", "Time's up!", 0, 0, 900, 700, Palette.Coral);
        Parts = new Nodes(timeUp);
    }

    public Nodes Parts { get; }
}
