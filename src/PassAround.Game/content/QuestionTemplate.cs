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
    public string Fill(string text, IReadOnlyList<string> everyone, bool withPlayerOnTurn)
    {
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
                piece += PlayerOnTurn;
                NamesLeft.Remove(PlayerOnTurn);
                if (PlayerOnTurn.Length > 0) Named.Add(PlayerOnTurn);
            }
            else if (j < n)
            {
                var name = DrawName(everyone, withPlayerOnTurn);
                piece += name;
                if (name.Length > 0) Named.Add(name);
            }
            Result += piece;
        }
        return Result;
    }

    private string DrawName(IReadOnlyList<string> everyone, bool withPlayerOnTurn)
    {
        if (NamesLeft.Count == 0)
        {
            NamesLeft = [.. everyone];
            if (withPlayerOnTurn && NamesLeft.Count > 1) NamesLeft.Remove(PlayerOnTurn);
        }
        if (NamesLeft.Count == 0) return "";
        var i = random.Range(0, NamesLeft.Count);
        var name = NamesLeft[i];
        NamesLeft.RemoveAt(i);
        return name;
    }
}
