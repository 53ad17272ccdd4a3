/*
 * Builds an update notice that starts hidden, and fills in its version lines. The constructor lays
 * out the nodes and routes the button to the update manager; ShowVersions only writes text, so a
 * caller has to activate Parts.Screen for the notice to appear.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Service;

namespace PassAround.Game.Scene;

/// <summary>The forced-update popup: nothing else can be tapped while it is up.</summary>
public sealed class UpdatePopupModule
{
    /// <summary>
    /// Both the translation key and the pattern: a translation that loses "{v}" would show no
    /// number.
    /// </summary>
    public const string InstalledTerm = "Installed version: {v}";
    public const string RequiredTerm = "Required version: {v} or newer";

    public sealed record Nodes(Node Screen, LabelComponent Versions);

    public UpdatePopupModule(Node root, UpdateManager updates)
    {
        var popup = Ui.Screen(root, "ForceUpdatePopup");
        // A Box rather than a Decor, because Decor lets taps through to whatever lies beneath.
        Ui.Box(popup, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.NightDeep.WithAlpha(0.92f));
        var card = Ui.Card(popup, "UpdateCard", "Update needed", 0, 0, 900, 820, Palette.Coral);
        Ui.Text(card, "UpdateText", "A new version of PassAround is out. Please update to keep playing.", 0, 100, 760, 260, 50, Palette.Ink, wrap: true);
        // Carries no term, since ShowVersions composes the text; after a language change it must
        // be called again.
        var versions = Ui.Text(card, "UpdateVersions", "", 0, -110, 760, 110, 38, Palette.InkSoft, FontKind.BodyBold, term: false);
        Ui.Button(card, "UpdateButton", "Update", 0, -270, 520, 160, Palette.Mint, Palette.MintDark)
            .Bind(nameof(UpdateManager.UpdateClicked), updates.UpdateClicked);
        Parts = new Nodes(popup, versions.Label!);
    }

    public Nodes Parts { get; }

    /// <summary>Writes the installed and the required version into the notice, one a line, in the current language.</summary>
    public void ShowVersions(string installed, string required, Engine.Platform.ILocalization words)
    {
        var lines = new List<string> { words.Translate(InstalledTerm).Replace("{v}", installed, StringComparison.Ordinal) };
        // An empty required version leaves the installed line alone, without a trailing line
        // break.
        if (required.Length > 0) lines.Add(words.Translate(RequiredTerm).Replace("{v}", required, StringComparison.Ordinal));
        Parts.Versions.Text = string.Join('\n', lines);
    }
}
