using PassAround.Engine;
using PassAround.Engine.Timing;

namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// The wheel that picks whose turn it is: the sector tables, the spin and what its end decides. It is stepped with
/// the frame's time only, which it counts on a frame clock of its own in whole flicks, as the game clock does: a
/// spin keeps its start and duration on that clock and the wheel's angle is a function of the time since the
/// start, so the same spin lands on the same frame whatever sizes the frames had. The screen copies
/// <see cref="CurrentAngle"/> onto the wheel every frame and answers the events (sound, highlights, the question draw).
/// </summary>
public sealed class FortuneWheelManager
{
    /// <summary>Fifteen whole turns in the negative (clockwise) direction beyond the chosen entry's angle.</summary>
    public const float ExtraTurns = 5400;

    public const float MinSpinTime = 3;
    public const float MaxSpinTime = 6;

    /// <summary>With motion reduced a spin lasts this share of its drawn time: it still turns, but settles sooner.</summary>
    public const float ReducedSpinShare = 0.4f;

    /// <summary>Whether the players asked for less motion; read at the start of each spin.</summary>
    public Func<bool> ReducedMotion { get; set; } = () => false;

    /// <summary>Seconds from the end of a spin until <see cref="resetGame"/> hides the highlight.</summary>
    public const double ResetGameDelay = 2;

    private readonly GameRandom random;
    private int spinSectors;

    // The frame clock: flicks of frame time since the wheel was made.
    private long now;
    private long spinStart;
    private long spinDuration;
    private long? resetGameAt;

    /// <summary>Chooses the table for <paramref name="playerCount"/> players, as on every later <see cref="SelectPlayerAngles"/>.</summary>
    public FortuneWheelManager(GameRandom random, int playerCount)
    {
        this.random = random;
        SelectPlayerAngles(playerCount);
    }

    public IReadOnlyList<WheelDataClass> AnglePlayer2 { get; } = WheelLayout.Table(2);
    public IReadOnlyList<WheelDataClass> AnglePlayer3 { get; } = WheelLayout.Table(3);
    public IReadOnlyList<WheelDataClass> AnglePlayer4 { get; } = WheelLayout.Table(4);
    public IReadOnlyList<WheelDataClass> AnglePlayer5 { get; } = WheelLayout.Table(5);
    public IReadOnlyList<WheelDataClass> AnglePlayer6 { get; } = WheelLayout.Table(6);
    public IReadOnlyList<WheelDataClass> AnglePlayer7 { get; } = WheelLayout.Table(7);
    public IReadOnlyList<WheelDataClass> AnglePlayer8 { get; } = WheelLayout.Table(8);

    /// <summary>The table in use; empty until a count of 2 to 8 players has been chosen.</summary>
    public IReadOnlyList<WheelDataClass> CurrentPlayerangles { get; private set; } = [];

    /// <summary>A spin is running.</summary>
    public bool _isStarted { get; private set; }

    /// <summary>Target rotation of the running or last spin, in degrees.</summary>
    public float _finalAngle { get; private set; }

    /// <summary>Rotation the next or running spin starts from; kept from one spin to the next.</summary>
    public float _startAngle { get; private set; }

    /// <summary>Seconds since the running spin began (the duration once it has ended).</summary>
    public double _currentLerpRotationTime { get; private set; }

    /// <summary>Duration of the running or last spin, in seconds.</summary>
    public float maxLerpRotationTime { get; private set; }

    /// <summary>Entry chosen by the running or last spin.</summary>
    public int selectedIndex { get; private set; }

    /// <summary>The wheel's rotation about the screen normal now, in degrees.</summary>
    public float CurrentAngle { get; private set; }

    /// <summary>Seconds until the pending <see cref="resetGame"/>, or null when none is pending.</summary>
    public double? ResetGameIn => resetGameAt is { } due ? GameClock.ToSeconds(due - now) : null;

    /// <summary>A spin began on the entry it will end on: start the wheel sound, name the player.</summary>
    public event Action<int>? SpinStarted;

    /// <summary>This many sector boundaries passed the pointer during the last frame: one tick each.</summary>
    public event Action<int>? SectorsPassed;

    /// <summary>The spin ended on this entry: draw the question, stop the wheel sound, show the entry's highlight.</summary>
    public event Action<int>? Awarded;

    /// <summary>A running spin was ended without a result: stop the wheel sound.</summary>
    public event Action? SpinCancelled;

    /// <summary>Hide every highlight of the table in use.</summary>
    public event Action? HighlightsHidden;

    /// <summary>Set the spin button's object back to rotation (0, 0, 0).</summary>
    public event Action? SpinButtonReset;

    /// <summary>The table for that many players, or null for a count no wheel is made for.</summary>
    public IReadOnlyList<WheelDataClass>? TableFor(int players) => players switch
    {
        2 => AnglePlayer2,
        3 => AnglePlayer3,
        4 => AnglePlayer4,
        5 => AnglePlayer5,
        6 => AnglePlayer6,
        7 => AnglePlayer7,
        8 => AnglePlayer8,
        _ => null,
    };

    /// <summary>Uses the table for <paramref name="players"/>; any count outside 2 to 8 keeps the table in use.</summary>
    public void SelectPlayerAngles(int players)
    {
        if (TableFor(players) is { } table) CurrentPlayerangles = table;
    }

    /// <summary>
    /// Starts a spin on an entry chosen uniformly at random. Refused (false) while a spin runs, so a second press
    /// cannot throw the wheel back to where the first spin started, and while no table is chosen.
    /// </summary>
    public bool TurnWheelWithAngle()
    {
        if (_isStarted || CurrentPlayerangles.Count == 0) return false;

        _currentLerpRotationTime = 0;
        HighlightsHidden?.Invoke();
        spinSectors = CurrentPlayerangles.Count;
        selectedIndex = random.Range(0, spinSectors);
        _finalAngle = -(CurrentPlayerangles[selectedIndex].Angle + ExtraTurns);
        maxLerpRotationTime = random.Range(MinSpinTime, MaxSpinTime);
        if (ReducedMotion()) maxLerpRotationTime *= ReducedSpinShare;
        spinStart = now;
        spinDuration = GameClock.FromSeconds(maxLerpRotationTime);
        // The same rotation as where the last spin stopped, so the wheel does not jump and no ticks are counted for it.
        CurrentAngle = _startAngle;
        _isStarted = true;
        SpinStarted?.Invoke(selectedIndex);
        return true;
    }

    /// <summary>The per-frame step: turns the wheel while a spin runs and runs the pending <see cref="resetGame"/>.</summary>
    public void Update(double dt)
    {
        now += GameClock.FromSeconds(dt);
        RunPendingReset();
        if (!_isStarted) return;

        var before = CurrentAngle;
        var spun = now - spinStart;
        // The spin ends on the first frame past its duration.
        var ended = spun > spinDuration;
        if (ended)
        {
            _currentLerpRotationTime = maxLerpRotationTime;
            _isStarted = false;
        }
        else _currentLerpRotationTime = GameClock.ToSeconds(spun);

        var eased = SpinEase.Quintic(ended || spinDuration == 0 ? 1 : spun / (double)spinDuration);
        // At the end the wheel stands exactly on the target, with no rounding left from the interpolation.
        CurrentAngle = eased >= 1 ? _finalAngle : (float)(_startAngle + ((double)_finalAngle - _startAngle) * eased);

        var ticks = WheelLayout.BoundariesCrossed(spinSectors, before, CurrentAngle);
        if (ticks > 0) SectorsPassed?.Invoke(ticks);

        if (ended) GiveAward();
    }

    /// <summary>Hides every highlight of the table in use.</summary>
    public void resetGame() => HighlightsHidden?.Invoke();

    /// <summary>Sets the spin button back to no rotation and hides every highlight; the wheel's own rotation stays.</summary>
    public void resetbottle()
    {
        SpinButtonReset?.Invoke();
        HighlightsHidden?.Invoke();
    }

    /// <summary>
    /// Ends a running spin without a result. The next spin starts where the wheel was stopped, so it does not
    /// jump back to where the ended spin began.
    /// </summary>
    public void resetWheel()
    {
        if (_isStarted)
        {
            _isStarted = false;
            _startAngle = CurrentAngle % 360;
            SpinCancelled?.Invoke();
        }
        resetbottle();
        resetGame();
    }

    private void GiveAward()
    {
        // The dividend's sign is kept: a target of -(45 + 5400) leaves -45, the same rotation as the target.
        _startAngle = _finalAngle % 360;
        resetGameAt = now + GameClock.FromSeconds(ResetGameDelay);
        Awarded?.Invoke(selectedIndex);
    }

    private void RunPendingReset()
    {
        if (resetGameAt is not { } due || now < due) return;
        resetGameAt = null;
        resetGame();
    }
}
