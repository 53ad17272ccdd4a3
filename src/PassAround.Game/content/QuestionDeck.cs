namespace PassAround.Game.Content;

/// <summary>One game's way through the theme's questions: which were dealt, and how many count.</summary>
public sealed class QuestionDeck
{
    /// <summary>Positions in the question list already dealt in this game.</summary>
    public List<int> Played { get; } = [];

    /// <summary>The number of questions of the theme.</summary>
    public int TotalQuestion { get; set; }

    /// <summary>Dealt questions in a normal game, answered ones in a wheel game.</summary>
    public int QuestionCount { get; set; }

    /// <summary>Loop time at which the game began.</summary>
    public double StartedAt { get; init; }

    /// <summary>The wildest level dealt so far (0 mild to 3 wild); -1 before the first card.</summary>
    public int BoldestLevel { get; private set; } = -1;

    /// <summary>The level of the card dealt last; -1 before the first card.</summary>
    public int LastLevel { get; private set; } = -1;

    public void NoteLevel(int level)
    {
        BoldestLevel = Math.Max(BoldestLevel, level);
        LastLevel = level;
    }

    /// <summary>What the game-over screen tells about this game, at loop time <paramref name="now"/>.</summary>
    public GameSummary Summary(double now) => new(QuestionCount, Math.Max(BoldestLevel, 0), Math.Max(0, now - StartedAt));

    /// <summary>Draws a position not dealt yet, uniformly by <paramref name="range"/>; null once all have been dealt.</summary>
    public int? Draw(int deckSize, Func<int, int, int> range)
    {
        TotalQuestion = deckSize;
        var undrawn = Enumerable.Range(0, deckSize).Where(i => !Played.Contains(i)).ToList();
        if (undrawn.Count == 0) return null;
        var index = undrawn[range(0, undrawn.Count)];
        Played.Add(index);
        return index;
    }
}
