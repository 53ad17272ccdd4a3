using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The loading screen: a dimmed screen with a turning mark.</summary>
public sealed class LoadingModule : ScreenModule
{
    public sealed record Nodes(Node Screen, Node Mark);

    public LoadingModule(Node root)
        : base(ScreenNames.LoadingBar)
    {
        var loading = Ui.Screen(root, "LoadingBar");
        Ui.Box(loading, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var disc = Ui.Circle(loading, "LoadingDisc", 0, 80, 300, Palette.Plum);
        var mark = Ui.Group(disc, "LoadingMark", 0, 0, 300, 300);
        Ui.Circle(mark, "Dot0", 0, 110, 60, Palette.Sun);
        Ui.Circle(mark, "Dot1", 95, -55, 48, Palette.Coral);
        Ui.Circle(mark, "Dot2", -95, -55, 38, Palette.Mint);
        Ui.Text(loading, "LoadingText", "Loading…", 0, -160, 800, 100, 56, Palette.Cream, FontKind.Display);
        Parts = new Nodes(loading, mark);
    }

    public Nodes Parts { get; }

    public override bool IsOverlay => true;

    /// <summary>While it is up, no screen under it takes a tap; the loading screen itself is no named screen and always does.</summary>
    public override IReadOnlyList<Node> TakingTaps(string name) => [];
}
