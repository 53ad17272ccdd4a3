using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Scene;

namespace PassAround.Game.Roster;

/// <summary>Builds the rows of the player, other-player and team lists from their templates, each bound to its record.</summary>
public sealed class RosterRows(RowTemplatesModule.Nodes templates, RosterState roster, Action<LabelComponent, int> showCount)
{
    /// <summary>A player row: number, name, and its rename and delete controls bound to the row.</summary>
    public AddPlayer CreatePlayerRow(Node parent, int position, int id, int number, string name, bool wheelLook = false)
    {
        var row = CloneRow(templates.PlayerRow, parent, position);
        var player = new AddPlayer(row) { id = id };
        row.Behaviour = player;
        player.NameLabel.Text = name;
        if (player.NumberLabel is { } num) num.Text = number.ToString(CultureInfo.InvariantCulture);
        if (wheelLook)
        {
            player.NameLabel.Color = Rgba.Black;
            if (row.Find("Body")?.Image is { } body) body.Color = Rgba.White;
        }
        var key = id.ToString(CultureInfo.InvariantCulture);
        row.FindDeep("RenameButton")!.Button!.Bind($"AddPlayer.EditUserName({key})", player.EditUserName);
        row.FindDeep("DeleteButton")!.Button!.Bind($"AddPlayer.OnClickDeletButton({key})", player.OnClickDeletButton);
        return player;
    }

    /// <summary>A ticked check box; the darker mint keeps the white tick readable.</summary>
    public static readonly CheckLook Ticked = new(Palette.MintDark, Ticked: true);

    public static readonly CheckLook Unticked = new(Palette.Cream, Ticked: false);

    /// <summary>An other-player row with its check box, unticked.</summary>
    public AddPlayer CreateOtherPlayerRow(Node parent, int id, string name)
    {
        var row = CloneRow(templates.OtherPlayerRow, parent, -1);
        var box = row.FindDeep("CheckBox")!;
        var player = new AddPlayer(row)
        {
            id = id,
            Button = box,
            SelectedImg = Ticked,
            UnSelectedImg = Unticked,
        };
        row.Behaviour = player;
        player.NameLabel.Text = name;
        player.Show(player.UnSelectedImg);
        box.Button!.Bind($"AddPlayer.OnClickCheckBox({id.ToString(CultureInfo.InvariantCulture)})", player.OnClickCheckBox);
        return player;
    }

    /// <summary>A team row, coloured by the colour rule.</summary>
    public AddTeam CreateTeamRow(Node parent, int position, int id, string name, int memberCount)
    {
        var row = CloneRow(templates.TeamRow, parent, position);
        var team = new AddTeam(row) { id = id };
        row.Behaviour = team;
        row.Button!.Bind($"AddTeam.OnClick({id.ToString(CultureInfo.InvariantCulture)})", team.OnClick);
        var colour = NextTeamColor();
        team.Badge.Image!.Color = colour;
        var number = team.NumberLabel;
        number.Text = (id + 1).ToString(CultureInfo.InvariantCulture);
        // Dark digits on light badges, white on dark ones.
        number.Color = (0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B) / 255f > 0.55f ? Palette.Ink : Rgba.White;
        team.NameLabel.Text = name;
        showCount(team.CountLabel, memberCount);
        return team;
    }

    /// <summary>Colours go round the palette; at the end the first colour is taken again without advancing.</summary>
    public Rgba NextTeamColor()
    {
        var colours = roster.TeamColors;
        if (colours.Count == 0) return Rgba.White;
        if (roster.ColorIndex < colours.Count) return colours[roster.ColorIndex++];
        roster.ColorIndex = 0;
        return colours[0];
    }

    /// <summary>Removes a list's rows (at the end of the frame), keeping the last <paramref name="keepLast"/> children.</summary>
    public static void ClearRows(Node parent, int keepLast = 0)
    {
        var rows = parent.Children.Take(Math.Max(0, parent.ChildCount - keepLast)).ToList();
        foreach (var row in rows) row.Destroy();
    }

    /// <summary>Rows of a list that are not being removed this frame, in order.</summary>
    public static List<Node> LiveRows(Node parent, int keepLast = 0) =>
        parent.Children.Take(Math.Max(0, parent.ChildCount - keepLast)).Where(r => !r.IsDestroyed).ToList();

    /// <summary>A copy of a row template in a list, at a position (or last).</summary>
    public static Node CloneRow(Node template, Node parent, int position)
    {
        var row = template.Clone();
        row.Active = true;
        row.SetParent(parent, position);
        return row;
    }
}
