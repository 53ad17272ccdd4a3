/*
 * Builds a popup that starts hidden and is shown by activating `Parts.Screen`; its one button runs
 * `UpdateManager.UpdateClicked`, and nothing here closes it.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Service;

namespace PassAround.Game.Scene;

/// <summary>The forced-update popup: nothing else can be tapped while it is up.</summary>
public sealed class UpdatePopupModule
{
    public sealed record Nodes(Node Screen);

    public UpdatePopupModule(Node root, UpdateManager updates)
    {
        var popup = Ui.Screen(root, "ForceUpdatePopup");
        // Made with `Ui.Box` because `Ui.Decor` switches `RaycastTarget` off, which would let taps
        // through to the screens beneath.
        Ui.Box(popup, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.NightDeep.WithAlpha(0.92f));
        var card = Ui.Card(popup, "UpdateCard", "Update needed", 0, 0, 900, 820, Palette.Coral);
        Ui.Text(card, "UpdateText", "A new version of PassAround is out. Please update to keep playing.", 0, 40, 760, 300, 50, Palette.Ink, wrap: true);
        Ui.Button(card, "UpdateButton", "Update", 0, -260, 520, 160, Palette.Mint, Palette.MintDark)
            .Bind(nameof(UpdateManager.UpdateClicked), updates.UpdateClicked);
        Parts = new Nodes(popup);
    }

    public Nodes Parts { get; }
}
