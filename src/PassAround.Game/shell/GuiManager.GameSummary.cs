using PassAround.Game.Content;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The last finished game, as its game-over screen shows it.</summary>
    public GameSummary? LastGame { get; private set; }

    /// <summary>Writes the game being ended onto the game-over screen; called before its round is dropped.</summary>
    private void ShowGameSummary()
    {
        if (DeckInPlay is not { } deck) return;
        var summary = deck.Summary(Loop.Time);
        LastGame = summary;
        var stats = Screens.GameOver.Parts.Stats;
        ShowCount(stats.Cards, summary.Cards);
        var level = QuestionType.LevelByType.First(l => l.Value == summary.BoldestLevel).Key;
        stats.Level.Term = level;
        stats.Level.Text = Platform.Localization.Translate(level);
        var (amount, inMinutes) = summary.Duration;
        stats.Minutes.Owner!.Active = inMinutes;
        stats.Seconds.Owner!.Active = !inMinutes;
        ShowCount(inMinutes ? stats.Minutes : stats.Seconds, amount);
    }
}
