using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>The screen that names the team whose turn it is.</summary>
public sealed class ReadyModule
{
    /// <summary>Where the ready screen rests and waits.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float OffRight = 1500;
    }

    public sealed record Nodes(Node Screen, LabelComponent Text);

    public ReadyModule(Node root)
    {
        var ready = Ui.Screen(root, "AreYouReadyScreen");
        ready.X = Places.OffRight;
        ready.Opacity = 0;
        var readyCard = Ui.Card(ready, "ReadyCard", "Are you ready?", 0, 0, 920, 900, Palette.Mint);
        var text = Ui.Text(readyCard, "AreyouReadyText", "", 0, 40, 800, 300, 60, Palette.Ink, FontKind.BodyBold, wrap: true);
        Parts = new Nodes(ready, text.Label!);
    }

    public Nodes Parts { get; }
}
