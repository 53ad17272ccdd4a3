using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;

namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// The level indicator of the wheel screen: it swings stop by stop along the level scale while the group waits
/// for a spin and settles on the drawn question's level. Only its local x moves; the screen copies <see cref="X"/>
/// onto it every frame. Stepped with the frame's time only, which it counts on a frame clock of its own in whole
/// flicks, as the game clock does; every step and move keeps its start and duration on that clock. A step that
/// falls due inside a frame starts its successor at its own due time, so the swing keeps the same beat at any
/// frame rate, and a step due at the end of a frame runs in that frame.
/// </summary>
public sealed class LevelIndicator
{
    public const float DefaultDelay = 0.2f;

    /// <summary>A swing move lasts this much longer than the pause between steps, so the indicator never halts.</summary>
    public const float MoveOverlap = 0.1f;

    public const float SettleTime = 0.4f;

    public const int HighestLevel = 3;

    private readonly List<IndicatorStep> steps = [];
    private readonly long pause;
    private readonly long stepMove;
    private IndicatorStep? recorded;
    private IndicatorMove move;

    // The frame clock: flicks of frame time since the indicator was made.
    private long time;

    /// <param name="positions">Local x of each stop along the scale: stops 1 to 4 are the marks of levels 0 to 3; the swing runs over all of them.</param>
    /// <param name="delay">Seconds between steps.</param>
    public LevelIndicator(IReadOnlyList<float>? positions = null, float delay = DefaultDelay)
    {
        this.positions = positions ?? DefaultPositions;
        if (this.positions.Count < StopForLevel(HighestLevel) + 1)
            throw new ArgumentException("The scale needs a stop before the lowest mark and one for each of the four levels", nameof(positions));
        if (delay <= 0) throw new ArgumentOutOfRangeException(nameof(delay), delay, "The swing needs a pause between steps");
        this.delay = delay;
        pause = GameClock.FromSeconds(delay);
        stepMove = pause + GameClock.FromSeconds(MoveOverlap);
        move = IndicatorMove.Still(this.positions[0], 0);
    }

    /// <summary>Six stops: the four level marks with room to swing past either end.</summary>
    public static IReadOnlyList<float> DefaultPositions { get; } = [-500, -300, -100, 100, 300, 500];

    public IReadOnlyList<float> positions { get; }

    public float delay { get; }

    /// <summary>The stop the swing is at.</summary>
    public int currentPosition { get; private set; }

    /// <summary>Swing direction: true means towards stop 0.</summary>
    public bool Up { get; private set; }

    /// <summary>The indicator's local x now.</summary>
    public float X => move.At(time);

    /// <summary>Where the indicator's move ends.</summary>
    public float TargetX => move.To;

    /// <summary>Steps now waiting for their successor; more than one only while two swings merge.</summary>
    public int RunningSteps => steps.Count;

    public bool IsSwinging => steps.Count > 0;

    /// <summary>A step began and moves towards this stop.</summary>
    public event Action<int>? Stepped;

    /// <summary>The stop at which the indicator settles for a question level.</summary>
    public static int StopForLevel(int level) => level + 1;

    /// <summary>
    /// Starts one step of a swing now. The step itself is not recorded; the first successor it starts is. Every step
    /// stops the recorded one before recording its own successor, so two swings started close together merge into one.
    /// </summary>
    public void DotMoveStartToend() => steps.Add(RunStep(time));

    /// <summary>Stops the swing: every running step, also one just started and not yet recorded, which would otherwise start the swing again.</summary>
    public void StopDotMove()
    {
        steps.Clear();
        recorded = null;
    }

    /// <summary>Stops the indicator's movement where it stands; a running swing moves it again on its next step.</summary>
    public void StopMovement() => move = IndicatorMove.Still(X, time);

    /// <summary>
    /// Stops the swing and moves the indicator to the mark of <paramref name="level"/>. Levels 0 to 2 also become the
    /// swing's stop; level 3 leaves <see cref="currentPosition"/> where it was, so the next swing goes on from there.
    /// </summary>
    public void DotStop(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, HighestLevel);
        StopDotMove();
        var stop = StopForLevel(level);
        move = new IndicatorMove(X, positions[stop], time, GameClock.FromSeconds(SettleTime), Ease.Default);
        if (level < HighestLevel) currentPosition = stop;
    }

    public void Update(double dt)
    {
        var end = time + GameClock.FromSeconds(dt);
        while (NextDue(end) is { } step)
        {
            time = Math.Max(time, step.Due);
            steps.Remove(step);
            if (recorded != null) steps.Remove(recorded);
            recorded = RunStep(step.Due);
            steps.Add(recorded);
        }
        time = end;
    }

    private IndicatorStep? NextDue(long end)
    {
        IndicatorStep? first = null;
        // Ties go to the step started first.
        foreach (var s in steps)
            if (s.Due <= end && (first == null || s.Due < first.Due)) first = s;
        return first;
    }

    private IndicatorStep RunStep(long at)
    {
        var last = positions.Count - 1;
        if (Up)
        {
            currentPosition--;
            if (currentPosition == 0) Up = false;
        }
        else
        {
            currentPosition++;
            if (currentPosition == last) Up = true;
        }
        move = new IndicatorMove(move.At(at), positions[currentPosition], at, stepMove, Ease.Linear);
        Stepped?.Invoke(currentPosition);
        return new IndicatorStep(at + pause);
    }
}
