using PassAround.Engine;

namespace PassAround.Game.Content;

/// <summary>
/// Fills a question's placeholders with players: each one a different player drawn at random; when the text names
/// more players than there are, the names are used again in a fresh order. With a player on turn, the first
/// piece always gets that player.
/// </summary>
public sealed class QuestionTemplate(GameRandom random)
{
    public string Placeholder = "[player]";

    /// <summary>The player whose turn it is (the wheel's pick, the team's player).</summary>
    public string PlayerOnTurn = "";

    /// <summary>The names not drawn yet for the text being filled.</summary>
    public List<string> NamesLeft = [];

    /// <summary>The pieces of the last text between its placeholders.</summary>
    public string[] Pieces = [];

    public string Result = "";

    /// <summary>The players the last text names, in the order they appear in it.</summary>
    public List<string> Named = [];

    /// <param name="text">The question text.</param>
    /// <param name="everyone">Every player's name, in roster order.</param>
    /// <param name="withPlayerOnTurn">True where the game has a player on turn (every mode but the normal one).</param>
    public string Fill(string text, IReadOnlyList<string> everyone, bool withPlayerOnTurn) =>
        Fill(text, everyone, withPlayerOnTurn ? PlayerOnTurn : null);

    /// <summary>Fills the text with <paramref name="leader"/> in its first placeholder; the others as <see cref="Fill(string, IReadOnlyList{string}, bool)"/> does.</summary>
    public string FillLeading(string text, IReadOnlyList<string> everyone, string leader) =>
        NamesPlayers(text) ? Fill(text, everyone, leader) : Fill(text, everyone, withPlayerOnTurn: false);

    /// <summary>Whether the text names any player.</summary>
    public bool NamesPlayers(string text) => text.Contains(Placeholder, StringComparison.Ordinal);

    private string Fill(string text, IReadOnlyList<string> everyone, string? leader)
    {
        var withPlayerOnTurn = leader != null;
        Result = "";
        Named = [];
        Pieces = text.Split(Placeholder);
        var n = Pieces.Length - 1;
        NamesLeft = [.. everyone];
        for (int j = 0; j <= n; j++)
        {
            var piece = Pieces[j];
            if (withPlayerOnTurn && j == 0)
            {
                piece += leader;
                NamesLeft.Remove(leader!);
                if (leader!.Length > 0) Named.Add(leader);
            }
            else if (j < n)
            {
                var name = DrawName(everyone, leader);
                piece += name;
                if (name.Length > 0) Named.Add(name);
            }
            Result += piece;
        }
        return Result;
    }

    private string DrawName(IReadOnlyList<string> everyone, string? leader)
    {
        if (NamesLeft.Count == 0)
        {
            NamesLeft = [.. everyone];
            if (leader != null && NamesLeft.Count > 1) NamesLeft.Remove(leader);
        }
        if (NamesLeft.Count == 0) return "";
        var i = random.Range(0, NamesLeft.Count);
        var name = NamesLeft[i];
        NamesLeft.RemoveAt(i);
        return name;
    }
}
