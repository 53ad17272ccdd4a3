/*
 * Collects log entries in memory: the loggers a provider creates all append to its one queue,
 * which the server's threads may fill while a test reads.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>Every line a server logs, kept for the test to read.</summary>
internal sealed class LogLines : ILoggerProvider
{
    public sealed record Line(LogLevel Level, string Category, string Text, Exception? Exception);

    private readonly ConcurrentQueue<Line> _lines = new();

    /// <summary>
    /// A snapshot copied on each call, so lines logged later show up only when it is read again.
    /// </summary>
    public IReadOnlyList<Line> All => [.. _lines];

    public ILogger CreateLogger(string categoryName) => new Logger(categoryName, _lines);

    public void Dispose()
    {
    }

    private sealed class Logger(string category, ConcurrentQueue<Line> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Trace and Debug are dropped here whatever the logging filters allow; Log checks again
        /// for callers that skip this test.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
                lines.Enqueue(new Line(logLevel, category, formatter(state, exception), exception));
        }
    }
}
