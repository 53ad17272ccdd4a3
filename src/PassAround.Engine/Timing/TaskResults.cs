using System.Diagnostics.CodeAnalysis;

namespace PassAround.Engine.Timing;

public static class TaskResults
{
    /// <summary>The result of a task that has already succeeded; false (and nothing waited for) otherwise.</summary>
    public static bool TryGetResult<T>(this Task<T> task, [MaybeNullWhen(false)] out T result)
    {
        if (!task.IsCompletedSuccessfully)
        {
            result = default;
            return false;
        }
#pragma warning disable RS0030 // the task has completed: reading its result cannot block
        result = task.Result;
#pragma warning restore RS0030
        return true;
    }
}
