namespace PassAround.Game.Modes.Team;

/// <summary>
/// The praise terms said to a team that scored nothing, used in turn. One cycle lasts the whole run of the app, so
/// the next game carries on where the last one stopped.
/// </summary>
public sealed class ComplementCycle
{
    public ComplementCycle(IReadOnlyList<string> sipsComplements)
    {
        if (sipsComplements.Count == 0) throw new ArgumentException("At least one complement term is needed.", nameof(sipsComplements));
        this.sipsComplements = sipsComplements;
    }

    public IReadOnlyList<string> sipsComplements { get; }

    /// <summary>Index of the next term.</summary>
    public int Complementcount { get; private set; }

    /// <summary>The next term; after the last one the first comes again.</summary>
    public string Next()
    {
        var term = sipsComplements[Complementcount];
        Complementcount = (Complementcount + 1) % sipsComplements.Count;
        return term;
    }
}
