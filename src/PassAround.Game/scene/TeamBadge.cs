using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>A team's round badge: a disc in the team's colour with the team's number on it.</summary>
public sealed record TeamBadge(Node Disc, LabelComponent Number)
{
    public static TeamBadge Build(Node parent, string name, float x, float y, float diameter)
    {
        var disc = Ui.Circle(parent, name, x, y, diameter, Palette.Sun);
        var number = Ui.Text(disc, name + "Number", "1", 0, 2, diameter, diameter, diameter * 0.5f, Palette.Ink, FontKind.Display, term: false);
        return new TeamBadge(disc, number.Label!);
    }

    /// <summary>The team's colour and number; dark digits on light colours, white on dark ones.</summary>
    public void Paint(Rgba colour, string number)
    {
        Disc.Image!.Color = colour;
        Number.Text = number;
        Number.Color = IsLight(colour) ? Palette.Ink : Rgba.White;
    }

    public static bool IsLight(Rgba colour) => (0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B) / 255f > 0.55f;
}
