using PassAround.Engine.Scene;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// Row colours of a standings list, by the team colour rule: colours in palette order, and at the end of the palette
/// the first colour once more without advancing (two colours over four rows: 0, 1, 0, 0).
/// </summary>
public sealed class StandingsColorCycle(IReadOnlyList<Rgba> teamColor)
{
    public IReadOnlyList<Rgba> teamColor { get; } = teamColor;

    public int colorindex { get; private set; }

    /// <summary>Each list starts at the first colour.</summary>
    public void Reset() => colorindex = 0;

    /// <summary>The colour of the team at <paramref name="index"/> in the roster, as the team list gave it.</summary>
    public static Rgba ColorOf(IReadOnlyList<Rgba> teamColor, int index)
    {
        var cycle = new StandingsColorCycle(teamColor);
        var colour = cycle.Next();
        for (int i = 0; i < index; i++) colour = cycle.Next();
        return colour;
    }

    public Rgba Next()
    {
        if (teamColor.Count == 0) return Rgba.White;
        if (colorindex < teamColor.Count) return teamColor[colorindex++];
        colorindex = 0;
        return teamColor[0];
    }
}
