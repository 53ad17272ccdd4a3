namespace PassAround.Game.Roster;

/// <summary>The roster's refusals: the notice texts by code, chosen and translated for the notice popup.</summary>
public sealed class RosterNotices(Func<string, string> translate)
{
    public const int TooFewPlayers = 1;
    public const int TooFewTeams = 2;
    public const int MaxPlayersReached = 3;
    public const int TeamFull = 4;
    public const int NameTaken = 5;
    public const int TooManyTicked = 6;

    /// <summary>The notice texts by code; the English text is the translation term.</summary>
    public static readonly IReadOnlyDictionary<int, string> Texts = new Dictionary<int, string>
    {
        [TooFewPlayers] = "Please Select minimum 2 players to start game!",
        [TooFewTeams] = "Please Add minimum 2 Team to start game!",
        [MaxPlayersReached] = "You have reached the maximum of 8 players.",
        [TeamFull] = "You have nearly reached the maximum of 8 players. It is not possible to add new players in this team. Please add the other players in an other team.",
        [NameTaken] = "Already This player name added",
        [TooManyTicked] = "Select Required Player to complete Team",
    };

    public const string MaxTeamsText = "You have reached the maximum of 4 teams.";
    public const string MaxPlayersText = "You have reached the maximum of 8 players.";
    public const string EighthPlayerText = "Please add the 8th player in an existing team.";

    /// <summary>The text of the last notice chosen by code, translated.</summary>
    public string LastText = "";

    /// <summary>The translated text of notice <paramref name="code"/>, kept as the last one; null for an unknown code.</summary>
    public string? Choose(int code)
    {
        if (!Texts.TryGetValue(code, out var term)) return null;
        return LastText = translate(term);
    }

    /// <summary>The translated text of a refusal; only a coded one becomes the last notice.</summary>
    public string TextOf(RosterRefusal refusal) =>
        refusal.Code is { } code ? Choose(code)! : translate(refusal.Term);
}
