using PassAround.Engine;
using PassAround.Engine.Platform;
using PassAround.Engine.Timing;
using PassAround.Game.Content;

namespace PassAround.Game.Modes;

/// <summary>One normal game: its deck and count. Made when the game starts, stopped and dropped when it ends or is left.</summary>
public sealed class NormalRound(FrameLoop loop, ISound sound, GameRandom random)
{
    /// <summary>Who leads the next card while turns are fair.</summary>
    public FairRotation Leaders { get; } = new(random);

    public QuestionDeck Deck { get; } = new() { StartedAt = loop.Time };

    /// <summary>The words of the theme being played, as they were when the game started.</summary>
    public ThemeWords Words { get; init; } = ThemeWords.Default;

    /// <summary>What this game has running on the frame loop.</summary>
    public RoundScope Scope { get; } = new(loop, sound);

    public void Stop() => Scope.Stop();
}
