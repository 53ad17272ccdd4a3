using PassAround.Engine;
using PassAround.Engine.Platform;
using PassAround.Engine.Timing;
using PassAround.Game.Content;

namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// One wheel game: its deck, the wheel and the level indicator, both stepped from one frame hook of the round's
/// scope, and the spin's sounds. Made when the game starts; stopping it ends the spin, the swing, the sounds and
/// every delayed call at once.
/// </summary>
public sealed class WheelRound
{
    public WheelRound(FrameLoop loop, ISound sound, GameRandom random, int players, IReadOnlyList<float> indicatorStops)
    {
        Scope = new RoundScope(loop, sound);
        Deck = new QuestionDeck { StartedAt = loop.Time };
        Wheel = new FortuneWheelManager(random, players) { ReducedMotion = () => loop.Tweens.ReducedMotion };
        Indicator = new LevelIndicator(indicatorStops);
        // One tick a frame at most, however many sectors passed in it: the ticks thin out as the wheel slows.
        Wheel.SectorsPassed += _ => Scope.Sound(SoundClips.WheelTick, loop: false);
        Wheel.Awarded += _ => Scope.Sound(SoundClips.WheelStop, loop: false);
        // A knock a step: the sound keeps the swing's beat and ends with it.
        Indicator.Stepped += _ =>
        {
            if (!Scope.IsStopped) Scope.Sound(SoundClips.IdentifierSound, loop: false);
        };
        Scope.OnFrame(Step);
    }

    public QuestionDeck Deck { get; }

    /// <summary>The words of the theme being played, as they were when the game started.</summary>
    public ThemeWords Words { get; init; } = ThemeWords.Default;

    /// <summary>What this game has running on the frame loop.</summary>
    public RoundScope Scope { get; }

    public FortuneWheelManager Wheel { get; }

    public LevelIndicator Indicator { get; }

    /// <summary>The pending opening of the drawn question, if any.</summary>
    public Sequence? openwheel { get; set; }

    /// <summary>The wheel and the indicator have moved for this frame of that many seconds: the screen copies them onto their nodes.</summary>
    public event Action<double>? Stepped;

    public bool IsStopped => Scope.IsStopped;

    public void Stop()
    {
        Indicator.StopDotMove();
        Scope.Stop();
    }

    private void Step(double dt)
    {
        Wheel.Update(dt);
        // An award may have ended the round (the last question drawn); nothing more moves then.
        if (Scope.IsStopped) return;
        Indicator.Update(dt);
        Stepped?.Invoke(dt);
    }
}
