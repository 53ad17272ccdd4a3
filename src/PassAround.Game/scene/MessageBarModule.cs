using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>The message bar that slides down from the top edge with a short message.</summary>
public sealed class MessageBarModule
{
    /// <summary>The bar rests above the top edge and slides down to its place in view.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float Parked = 300;
    }

    public sealed record Nodes(Node Bar, LabelComponent Text);

    public MessageBarModule(Node root)
    {
        var top = Ui.Group(root, "MessageBarAnchor", 0, 1030, GameSession.CanvasWidth, 200);
        var bar = Ui.Group(top, "Networkcheck", 0, Places.Parked, 1000, 180);
        var pill = Ui.Box(bar, "MessagePill", 0, 0, 960, 150, Palette.Coral, 75);
        pill.Image!.OutlineColor = Palette.Cream;
        pill.Image.OutlineWidth = 6;
        // Two lines: a message names its cause and what to do.
        var text = Ui.Text(pill, "MessageText", "", 0, 0, 880, 124, 40, Palette.White, FontKind.BodyBold, wrap: true);
        Parts = new Nodes(bar, text.Label!);
    }

    public Nodes Parts { get; }
}
