using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>
/// A row of the team standings, on the interim score and on the leaderboard: a disc in the row colour with the
/// place, the team's name, and its score.
/// </summary>
public sealed record StandingRowTemplate(Node Row, Node Disc, LabelComponent Place, LabelComponent TeamName, LabelComponent Score)
{
    public const float Width = 820;
    public const float Height = 130;

    public static Node Build(Node parent, string name, float height = Height)
    {
        var row = Ui.Box(parent, name, 0, 0, Width, height, Palette.White, height / 3);
        row.Image!.RaycastTarget = false;
        var disc = Ui.Circle(row, "StandingDisc", -340, 0, height - 26, Palette.Sun);
        Ui.Text(disc, "StandingPlace", "", 0, 2, height - 26, height - 26, height * 0.42f, Palette.Ink, FontKind.Display, term: false);
        Ui.Text(row, "StandingName", "", -20, 0, 480, height - 20, height * 0.4f, Palette.Ink, FontKind.BodyBold, TextAlign.Left, term: false);
        var score = Ui.Box(row, "StandingScoreBox", 320, 0, 150, height - 34, Palette.Plum, (height - 34) / 2);
        score.Image!.RaycastTarget = false;
        Ui.Text(score, "StandingScore", "", 0, 2, 150, height - 34, height * 0.42f, Palette.White, FontKind.Display, term: false);
        return row;
    }

    public static StandingRowTemplate Of(Node row)
    {
        var disc = row.Find("StandingDisc")!;
        return new StandingRowTemplate(row, disc, disc.Find("StandingPlace")!.Label!, row.Find("StandingName")!.Label!, row.Find("StandingScoreBox")!.Find("StandingScore")!.Label!);
    }
}
