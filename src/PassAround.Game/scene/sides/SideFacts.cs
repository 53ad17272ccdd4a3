using PassAround.Engine.Scene;

namespace PassAround.Game.Scene.Sides;

/// <summary>What the side panels of a wide window are showing: before a game, the roster; in one, its turn and progress.</summary>
public enum SideStage { Roster, Cards, Teams }

/// <summary>A player as the sides list them; <see cref="OnTurn"/> marks the one the game is naming now.</summary>
public sealed record SidePlayer(string Name, bool OnTurn);

/// <summary>A team as the sides list it: its shown name, colour, score and members.</summary>
public sealed record SideTeam(string Name, Rgba Colour, int Score, bool OnTurn, IReadOnlyList<SidePlayer> Members)
{
    public bool Same(SideTeam other) =>
        Name == other.Name && Colour == other.Colour && Score == other.Score && OnTurn == other.OnTurn && Members.SequenceEqual(other.Members);
}

/// <summary>
/// Everything the side panels draw, read from the game in one go. Two readings that are the same draw the same
/// panels, so the panels are rebuilt only when the game moved on. <see cref="OwnLevelName"/> is the theme's own name
/// for the level on screen, empty where the game's name for it shows.
/// </summary>
public sealed record SideFacts(
    SideStage Stage,
    string Language,
    IReadOnlyList<SidePlayer> Players,
    IReadOnlyList<SideTeam> Teams,
    string Title,
    int Played,
    int Total,
    int Level,
    string RoundLabel,
    int? SecondsLeft,
    float TimeShare,
    bool Won = false,
    string OwnLevelName = "")
{
    public bool Same(SideFacts? other) =>
        other != null && Stage == other.Stage && Language == other.Language && Title == other.Title && Played == other.Played
        && Total == other.Total && Level == other.Level && RoundLabel == other.RoundLabel && SecondsLeft == other.SecondsLeft
        && TimeShare == other.TimeShare && Won == other.Won && OwnLevelName == other.OwnLevelName && Players.SequenceEqual(other.Players)
        && Teams.Count == other.Teams.Count && Teams.Zip(other.Teams).All(p => p.First.Same(p.Second));
}
