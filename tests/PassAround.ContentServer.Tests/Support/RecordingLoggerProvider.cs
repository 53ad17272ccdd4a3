/*
 * Flattens what is logged into plain strings in a queue the caller supplies, so a test can search
 * the text of messages, scopes and exceptions alike, even after the provider is disposed.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>Keeps every log line the server writes, with its scopes' and exceptions' text.</summary>
internal sealed class RecordingLoggerProvider(ConcurrentQueue<string> lines) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger(categoryName, lines);

    public void Dispose()
    {
    }

    private sealed class Logger(string category, ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull
        {
            // Written once, when the scope opens; with null returned, its end leaves no trace.
            lines.Enqueue($"{category} scope: {state}");
            return null;
        }

        /// <summary>
        /// Accepts every level, so only the logging setup's own filters can hold a line back.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{category} {logLevel}: {formatter(state, exception)} {exception}");
    }
}
