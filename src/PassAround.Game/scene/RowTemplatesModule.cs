using PassAround.Engine.Scene;
using PassAround.Game.Language;

namespace PassAround.Game.Scene;

/// <summary>
/// The list row templates, kept hidden; lists are built from copies. The parts of a copy are read through
/// <see cref="PlayerRowOf"/>, <see cref="TeamRowOf"/> and <see cref="ThemeTileOf"/>, so no caller walks a row's children.
/// </summary>
public sealed class RowTemplatesModule
{
    /// <summary>Colour-blind-friendly team colours (orange, sky blue, green, yellow, blue, vermilion).</summary>
    public static readonly Rgba[] TeamPalette =
    [
        Rgba.Hex("#E69F00"), Rgba.Hex("#56B4E9"), Rgba.Hex("#009E73"),
        Rgba.Hex("#F0E442"), Rgba.Hex("#0072B2"), Rgba.Hex("#D55E00"),
    ];

    /// <summary>The templates; a copy of one is a list row.</summary>
    public sealed record Nodes(Node Templates, Node PlayerRow, Node OtherPlayerRow, Node TeamRow, Node ThemeTile);

    /// <summary>A player row's parts: its body, number, name, and rename and delete buttons; an other-player row has a check box instead.</summary>
    public sealed record PlayerRow(Node Row, Node? Body, LabelComponent Name, LabelComponent? Number, Node? RenameButton, Node? DeleteButton, Node? CheckBox);

    /// <summary>A team row's parts: the colour badge with its number, the name and the member count.</summary>
    public sealed record TeamRow(Node Row, Node Badge, LabelComponent Number, LabelComponent Name, LabelComponent Count);

    /// <summary>A theme tile's parts: the picture in its frame, the title, the description and the alcohol-free chip.</summary>
    public sealed record ThemeTile(Node Tile, ImageComponent Picture, LabelComponent Title, LabelComponent Description, Node AlcoholFreeChip);

    public RowTemplatesModule(Node root)
    {
        var templates = Ui.Group(root, "Templates");
        templates.Active = false;

        var player = Ui.Group(templates, "AddPlayer", 0, 0, 900, 140);
        Ui.Box(player, "Body", 0, 0, 900, 140, Palette.Cream, 44);
        var badge = Ui.Circle(player, "NumberBadge", -375, 0, 100, Palette.Sun);
        Ui.Text(badge, "Number", "1", 0, 2, 100, 100, 50, Palette.Ink, FontKind.Display);
        Ui.Text(player, "PlayerName", "", -55, 0, 490, 110, 50, Palette.Ink, FontKind.BodyBold, TextAlign.Left);
        Ui.RoundButton(player, "RenameButton", IconKind.Edit, 290, 0, 104, Palette.Sky);
        Ui.RoundButton(player, "DeleteButton", IconKind.Close, 400, 0, 104, Palette.Coral);

        var other = Ui.Group(templates, "OtherPlayer", 0, 0, 860, 120);
        Ui.Box(other, "Body", 0, 0, 860, 120, Palette.White.WithAlpha(0.92f), 40);
        Ui.Text(other, "PlayerName", "", -70, 0, 620, 100, 48, Palette.Ink, FontKind.BodyBold, TextAlign.Left);
        var box = Ui.Box(other, "CheckBox", 350, 0, 92, 92, Palette.Cream, 24);
        box.Button = new ButtonComponent();
        box.Image!.OutlineColor = Palette.InkSoft;
        box.Image.OutlineWidth = 6;
        // The tick shows while the box is ticked.
        Icons.Draw(box, IconKind.Tick, 0, 0, 60, Palette.White, Palette.MintDark).Active = false;

        var team = Ui.Group(templates, "AddTeam", 0, 0, 900, 180);
        team.Button = new ButtonComponent();
        team.Image = new ImageComponent { Color = Palette.Cream, CornerRadius = 48 };
        var body = Ui.Group(team, "Body", 0, 0, 900, 180);
        var colour = Ui.Circle(body, "ColourBadge", -360, 0, 124, Palette.Sun);
        Ui.Text(colour, "Number", "1", 0, 2, 124, 124, 60, Palette.Ink, FontKind.Display);
        Ui.Text(body, "TeamName", "", 20, 26, 600, 80, 54, Palette.Ink, FontKind.BodyBold, TextAlign.Left);
        Icons.Draw(Ui.Group(body, "Chevron", 400, 0, 80, 120), IconKind.Forward, 0, 0, 64, Palette.InkSoft, Palette.Cream);
        Ui.CountText(body, "TeamCount", GameTerms.PlayerCount, 20, -38, 600, 60, 40, Palette.InkSoft, align: TextAlign.Left);

        Parts = new Nodes(templates, player, other, team, BuildThemeTile(templates));
    }

    public Nodes Parts { get; }

    /// <summary>The theme tile: a framed picture, the title and the description.</summary>
    private static Node BuildThemeTile(Node templates)
    {
        // Four tiles fill the list's height; a fifth scrolls.
        var tile = Ui.Group(templates, "AddTheme", 0, 0, 940, 400);
        tile.Button = new ButtonComponent();
        tile.Image = new ImageComponent { Color = Palette.Cream, CornerRadius = 56 };
        var frame = Ui.Box(tile, "Frame", -255, 0, 390, 256, Palette.Plum, 36);
        frame.Image!.RaycastTarget = false;
        var picture = Ui.Group(frame, "ThemePicture", 0, 0, 380, 246);
        picture.Image = new ImageComponent { Picture = GameAssets.Picture("ThemeTemplate", "theme-template.png"), RaycastTarget = false };
        Ui.Text(tile, "ThemeTitle", "", 210, 105, 480, 100, 56, Palette.Ink, FontKind.Display, TextAlign.Left);
        var description = Ui.Text(tile, "ThemeDescription", "", 210, -65, 480, 220, 38, Palette.InkSoft, align: TextAlign.Left, wrap: true);
        description.Label!.Ellipsis = true;
        description.Label.VerticalAlign = VerticalAlign.Top;
        // A mint pill across the foot of the picture, shown on alcohol-free themes.
        var chip = Ui.Box(tile, "AlcoholFreeChip", -255, -128, 360, 64, Palette.Mint, 32);
        chip.Image!.RaycastTarget = false;
        Ui.Text(chip, "Caption", SettingsModule.AlcoholFreeTerm, 0, 0, 330, 58, 36, Palette.TextOn(Palette.Mint, Contrast.Normal), FontKind.BodyBold);
        chip.Active = false;
        return tile;
    }

    public static PlayerRow PlayerRowOf(Node row) => new(
        row, row.Find("Body"), row.FindDeep("PlayerName")!.Label!, row.FindDeep("Number")?.Label,
        row.Find("RenameButton"), row.Find("DeleteButton"), row.Find("CheckBox"));

    public static TeamRow TeamRowOf(Node row)
    {
        var body = row.Find("Body")!;
        var badge = body.Find("ColourBadge")!;
        return new(row, badge, badge.Find("Number")!.Label!, body.Find("TeamName")!.Label!, body.Find("TeamCount")!.Label!);
    }

    public static ThemeTile ThemeTileOf(Node tile) =>
        new(tile, tile.Find("Frame")!.Find("ThemePicture")!.Image!, tile.Find("ThemeTitle")!.Label!, tile.Find("ThemeDescription")!.Label!,
            tile.Find("AlcoholFreeChip")!);
}
