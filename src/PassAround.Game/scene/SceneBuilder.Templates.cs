/*
 * Builds one prototype row each for the player list, the tick list of other players and the team
 * list, and hands each to the GuiManager through its own property. All three hang under a single
 * inactive group, so the prototypes stay off screen while their parts can already be filled in.
 * Coordinates are measured from the centre of the parent, with y growing upwards.
 */
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>Colour-blind-friendly team colours (orange, sky blue, green, yellow, blue, vermilion).</summary>
    public static readonly Rgba[] TeamPalette =
    [
        Rgba.Hex("#E69F00"), Rgba.Hex("#56B4E9"), Rgba.Hex("#009E73"),
        Rgba.Hex("#F0E442"), Rgba.Hex("#0072B2"), Rgba.Hex("#D55E00"),
    ];

    /// <summary>The list row templates, kept hidden; lists are built from copies.</summary>
    private static void BuildRowTemplates(SceneRoot root, GuiManager gui)
    {
        var templates = Ui.Group(root, "Templates");
        // Only the group is switched off; no row's own Active flag is touched here.
        templates.Active = false;

        var player = gui.PlayerRowTemplate = Ui.Group(templates, "AddPlayer", 0, 0, 900, 140);
        Ui.Box(player, "Body", 0, 0, 900, 140, Palette.Cream, 44);
        var badge = Ui.Circle(player, "NumberBadge", -375, 0, 100, Palette.Sun);
        Ui.Text(badge, "Number", "1", 0, 2, 100, 100, 50, Palette.Ink, FontKind.Display);
        // The name box spans x -300 to 190, between the badge, which ends at -325, and the rename
        // button, which starts at 238. Widening it by more than 48 on the right runs it under that
        // button.
        Ui.Text(player, "PlayerName", "", -55, 0, 490, 110, 50, Palette.Ink, FontKind.BodyBold, TextAlign.Left);
        Ui.RoundButton(player, "RenameButton", "✎", 290, 0, 104, Palette.Sky, glyphSize: 56);
        Ui.RoundButton(player, "DeleteButton", "✕", 400, 0, 104, Palette.Coral, glyphSize: 52);

        var other = gui.OtherPlayerRowTemplate = Ui.Group(templates, "OtherPlayer", 0, 0, 860, 120);
        Ui.Box(other, "Body", 0, 0, 860, 120, Palette.White.WithAlpha(0.92f), 40);
        Ui.Text(other, "PlayerName", "", -70, 0, 620, 100, 48, Palette.Ink, FontKind.BodyBold, TextAlign.Left);
        var box = Ui.Box(other, "CheckBox", 350, 0, 92, 92, Palette.Cream, 24);
        // The button sits on the box and not on the row, so in this template the name is not part
        // of the tappable area.
        box.Button = new Engine.Scene.ButtonComponent();
        box.Image!.OutlineColor = Palette.InkSoft;
        box.Image.OutlineWidth = 6;
        Ui.Text(box, "Mark", "", 0, 2, 92, 92, 64, Palette.White, FontKind.BodyBold);

        var team = gui.TeamRowTemplate = Ui.Group(templates, "AddTeam", 0, 0, 900, 180);
        // Here the row itself carries both button and background, unlike the other two templates,
        // where the background is a child box. A group comes without an image, hence the new one.
        team.Button = new Engine.Scene.ButtonComponent();
        team.Image = new ImageComponent { Color = Palette.Cream, CornerRadius = 48 };
        var body = Ui.Group(team, "Body", 0, 0, 900, 180);
        var colour = Ui.Circle(body, "ColourBadge", -360, 0, 124, Palette.Sun);
        Ui.Text(colour, "Number", "1", 0, 2, 124, 124, 60, Palette.Ink, FontKind.Display);
        Ui.Text(body, "TeamName", "", 20, 26, 600, 80, 54, Palette.Ink, FontKind.BodyBold, TextAlign.Left);
        Ui.Text(body, "Chevron", "›", 400, 4, 80, 120, 90, Palette.InkSoft, FontKind.BodyBold);
        // Name and count share the row's height as two lines: the name is centred 26 above the
        // middle, the count 38 below it.
        Ui.Text(body, "TeamCount", "0 Players", 20, -38, 600, 60, 40, Palette.InkSoft, align: TextAlign.Left, term: false);
    }
}
