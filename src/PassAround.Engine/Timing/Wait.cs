using PassAround.Engine.Tweens;

namespace PassAround.Engine.Timing;

/// <summary>What a timed sequence yields to pause. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Waits until the game clock has gone that far past the frame of the wait, in whole flicks.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(GameClock.FromSeconds(seconds));

    /// <summary>As <see cref="Seconds(double)"/>, the float taken as the decimal it was written as: 0.3f waits 0.3 s.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(GameClock.FromSeconds(seconds));

    public static readonly Wait EndOfFrame = new EndOfFrameWait();
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Waits for a task (a request) to end, however it ends.</summary>
    public static Wait For(Task task) => new UntilWait(() => task.IsCompleted);

    /// <summary>Waits for a task to end, however it ends; once the sequence resumes, the wait holds the task's result.</summary>
    public static TaskWait<T> For<T>(Task<T> task) => new(task);

    /// <summary>
    /// Waits for a tween to end: the sequence resumes on the frame the tween lands (with the other sequences of that
    /// frame, before the tweens are set, so it still finds the value of the frame before), or on the first frame
    /// after the tween was stopped. The sequence owns the tween meanwhile: stopping the sequence stops the tween
    /// where it stands. A ping-pong never lands and cannot be waited for.
    /// </summary>
    public static Wait For(Tween tween) => new TweenWait(tween);

    /// <summary>The sequence goes on once this holds (null: the wait is not a condition).</summary>
    internal virtual Func<bool>? ReadyWhen => null;

    internal sealed class SecondsWait(long flicks) : Wait
    {
        public long Flicks { get; } = flicks;
    }

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override Func<bool> ReadyWhen { get; } = condition;
    }

    internal sealed class TweenWait(Tween tween) : Wait
    {
        public Tween Tween { get; } = tween;
    }

    /// <summary>A wait for a task that carries its result, read after the sequence resumes.</summary>
    public sealed class TaskWait<T> : Wait
    {
        private readonly Task<T> task;

        internal TaskWait(Task<T> task)
        {
            this.task = task;
            ReadyWhen = () => task.IsCompleted;
        }

        internal override Func<bool> ReadyWhen { get; }

        /// <summary>The task ended with a result (it did not fail and was not cancelled).</summary>
        public bool Succeeded => task.IsCompletedSuccessfully;

        /// <summary>The task's result; only there once it <see cref="Succeeded"/>.</summary>
        public T Result => task.TryGetResult(out var result)
            ? result
            : throw new InvalidOperationException(task.IsCompleted
                ? $"The task ended without a result ({task.Status}); check Succeeded first"
                : "The task is still running: read the result after the sequence has waited for it");
    }
}
