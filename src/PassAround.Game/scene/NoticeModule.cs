/*
 * Builds a popup whose message is filled in from outside: the constructor leaves the text empty
 * and hands its label out through Parts, together with the screen. The OK button only calls the
 * GuiManager, which does the closing.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The notice popup: a dimmed screen with a card, its message and a close button.</summary>
public sealed class NoticeModule
{
    public sealed record Nodes(Node Screen, LabelComponent Text);

    public NoticeModule(Node root, GuiManager gui)
    {
        var popup = Ui.Screen(root, "TeamOptionNoticeScreen");
        // Starts fully transparent, so whoever opens the notice has to raise the opacity as well
        // as show the screen.
        popup.Opacity = 0;
        Ui.Box(popup, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Box(popup, "NoticeCard", 0, 60, 880, 620, Palette.Cream, 60);
        var badge = Ui.Circle(card, "NoticeBadge", 0, 300, 150, Palette.Sun);
        Icons.Draw(badge, IconKind.Warning, 0, 0, 96, Palette.Ink, Palette.Sun);
        var text = Ui.Text(card, "WarningText", "", 0, 40, 760, 300, 54, Palette.Ink, FontKind.BodyBold, wrap: true);
        Ui.Button(card, "NoticeClose", "OK", 0, -220, 420, 150, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.CloseWarningScreen), gui.CloseWarningScreen);
        Parts = new Nodes(popup, text.Label!);
    }

    public Nodes Parts { get; }
}
