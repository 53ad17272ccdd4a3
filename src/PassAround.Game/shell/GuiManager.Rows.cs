using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>A copy of a row template in a list, at a position (or last).</summary>
    private static Node CloneRow(Node template, Node parent, int position)
    {
        var row = template.Clone();
        row.Active = true;
        row.SetParent(parent, position);
        return row;
    }

    /// <summary>A player row: number, name, and its rename and delete controls bound to the row.</summary>
    private AddPlayer CreatePlayerRow(Node parent, int position, int id, int number, string name, bool wheelLook = false)
    {
        var row = CloneRow(PlayerRowTemplate, parent, position);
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

    /// <summary>An other-player row with its check box, unticked.</summary>
    private AddPlayer CreateOtherPlayerRow(int id, string name)
    {
        var row = CloneRow(OtherPlayerRowTemplate, addOtherplayerParent, -1);
        var box = row.FindDeep("CheckBox")!;
        var player = new AddPlayer(row)
        {
            id = id,
            Button = box,
            // The darker mint keeps the white tick readable.
            SelectedImg = new CheckLook(Scene.Palette.MintDark, "✓"),
            UnSelectedImg = new CheckLook(Scene.Palette.Cream, ""),
        };
        row.Behaviour = player;
        player.NameLabel.Text = name;
        player.Show(player.UnSelectedImg);
        box.Button!.Bind($"AddPlayer.OnClickCheckBox({id.ToString(CultureInfo.InvariantCulture)})", player.OnClickCheckBox);
        return player;
    }

    /// <summary>A team row in the team list, coloured by the colour rule.</summary>
    private AddTeam CreateTeamRow(int position, int id, string name, int memberCount)
    {
        var row = CloneRow(TeamRowTemplate, addTeamParent, position);
        var team = new AddTeam(row) { id = id };
        row.Behaviour = team;
        row.Button!.Bind($"AddTeam.OnClick({id.ToString(CultureInfo.InvariantCulture)})", team.OnClick);
        var colour = NextTeamColor();
        team.Badge.Image!.Color = colour;
        var number = team.NumberLabel;
        number.Text = (id + 1).ToString(CultureInfo.InvariantCulture);
        // Dark digits on light badges, white on dark ones.
        number.Color = (0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B) / 255f > 0.55f ? Scene.Palette.Ink : Rgba.White;
        team.NameLabel.Text = name;
        ShowCount(team.CountLabel, memberCount);
        return team;
    }

    /// <summary>Colours go round the palette; at the end the first colour is taken again without advancing.</summary>
    private Rgba NextTeamColor()
    {
        if (teamColor.Count == 0) return Rgba.White;
        if (colorindex < teamColor.Count) return teamColor[colorindex++];
        colorindex = 0;
        return teamColor[0];
    }

    /// <summary>Removes a list's rows (at the end of the frame), keeping the last <paramref name="keepLast"/> children.</summary>
    private static void ClearRows(Node parent, int keepLast = 0)
    {
        var rows = parent.Children.Take(Math.Max(0, parent.ChildCount - keepLast)).ToList();
        foreach (var row in rows) row.Destroy();
    }

    /// <summary>Rows of a list that are not being removed this frame, in order.</summary>
    private static List<Node> LiveRows(Node parent, int keepLast = 0) =>
        parent.Children.Take(Math.Max(0, parent.ChildCount - keepLast)).Where(r => !r.IsDestroyed).ToList();
}
