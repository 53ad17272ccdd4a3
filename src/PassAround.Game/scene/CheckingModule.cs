/*
 * Builds a shade over the whole canvas and, after it, a movable panel holding the card. The panel
 * is created 1500 units to the right of its rest at 0, so a holder of Parts has to move it in.
 */
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>Ticking off which tasks the team did.</summary>
public sealed class CheckingModule
{
    /// <summary>Where the checking panel rests and waits.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float OffRight = 1500;
        public const float OffLeft = -1500;
    }

    public sealed record Nodes(Node Screen, Node Panel);

    public CheckingModule(Node root)
    {
        var checking = Ui.Screen(root, "TaskCheckingScreen");
        // Hangs on the screen, not on the panel, so it stays put while the panel slides.
        Ui.Box(checking, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var checkPanel = Ui.Group(checking, "CheckPanel", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(checkPanel, "CheckCard", "What did you do?", 0, 0, 940, 1700, Palette.Sky);
        Parts = new Nodes(checking, checkPanel);
    }

    public Nodes Parts { get; }
}
