namespace PassAround.Game.Roster;

/// <summary>Why a roster request is refused: a notice by its code, or one of the few texts that have no code.</summary>
public readonly record struct RosterRefusal(int? Code, string Term)
{
    public static RosterRefusal ByCode(int code) => new(code, RosterNotices.Texts[code]);

    public static RosterRefusal ByText(string term) => new(null, term);
}
